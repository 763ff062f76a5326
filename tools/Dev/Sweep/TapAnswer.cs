namespace Brindlow.Dev;

/// <summary>Whether a tap was answered: something opened, changed or was refused aloud.</summary>
/// <remarks>Made before the tap, and asked after it.</remarks>
/// <param name="besidesItsRow">
/// The tap is a choice among several in a row, which lights itself whatever it does: only what it changes beside
/// its row answers it.
/// </param>
sealed class TapAnswer(TestGame game, bool besidesItsRow = false)
{
    const string LevelButton = "Level ";

    /// <summary>What a button that refuses plays, as a locked booster's pin does: it answers the tap.</summary>
    const string RefusalSound = "deny";

    readonly string shownBefore = WhatIsShown(game, besidesItsRow);
    readonly int heardBefore = game.Sounds.Count;

    /// <param name="mayDoNothing">The button rightly does nothing when tapped twice, as a tab.</param>
    public bool IsNone(string name, bool mayDoNothing) =>
        !mayDoNothing
        && !MayDoNothing(name)
        && !game.Sounds.Skip(heardBefore).Contains(RefusalSound)
        && WhatIsShown(game, besidesItsRow) == shownBefore;

    /// <summary>
    /// The heart counter while a level may be played, which opens the top-up only when none may; the guild window's
    /// header, which shows the player's own guild only when there is one; a level not yet open,
    /// on the world's map; a stop of an event's map, which opens only where the player is; and the lorry's box, which
    /// opens only once its stretch of road is done.
    /// </summary>
    bool MayDoNothing(string name) =>
        name == "top_heart" && Hearts.CanPlay
        || name == "own guild" && DataLevelControl.instance.infomyGuild.guild_info.guild_name == ""
        || game.App.Find<SelectLevelControl>() is null
            && (name == "box" && !ClaimWatch.IsABoxDue(game) || name.StartsWith(LevelButton))
        || game.App.Find<SelectLevelControl>() is not null && IsLockedLevel(name);

    static bool IsLockedLevel(string name) =>
        name.StartsWith(LevelButton)
        && int.TryParse(name[LevelButton.Length..], out var number)
        && number - 1 > DataLevelControl.instance.levelSave.levelUnlock;

    /// <summary>The popups, texts and pictures shown: a tap that changes none of them did nothing.</summary>
    /// <remarks>
    /// Numbers are left out of the texts, and the store is left out, since time alone changes them. The shown tree is
    /// walked once, and each sort is picked out of that walk.
    /// </remarks>
    static string WhatIsShown(TestGame game, bool besidesItsRow)
    {
        bool IsShownHere(Node node) => !besidesItsRow || node.Closest<ChoiceRow>() is null;
        var shown = game.Shown<Node>().ToList();
        var popups = shown.OfType<ScenePopup>().Select(popup => popup.GetType().Name);
        var texts = shown
            .OfType<Label>()
            .Where(IsShownHere)
            .Select(label => string.Concat(label.Text.Where(letter => !char.IsDigit(letter))));
        var pictures = shown.OfType<Picture>().Where(IsShownHere).Select(picture => picture.ArtName);
        return string.Join("\n", [game.SceneName, .. popups, .. texts, .. pictures]);
    }
}
