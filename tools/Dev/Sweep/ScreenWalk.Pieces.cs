namespace Brindlow.Dev;

/// <summary>
/// What the walk taps within a screen, as a player who looks closer would: an upgrade's card, a locked one and one
/// short of coins, a page of outfit pieces and one of them, a customer's card and a sticker of it, a guild in the
/// rankings. Each shows its detail, its popup or its try-on. Where the calendar or the missions hold a reward that is
/// due, the walk takes it, as the player would.
/// </summary>
public sealed partial class ScreenWalk
{
    /// <summary>The screens already looked into: a screen that several buttons open is looked into once.</summary>
    readonly HashSet<string> lookedInto = [];

    /// <summary>Taps a piece of the screen up, if it is one that has pieces and it was not looked into yet.</summary>
    void LookInside()
    {
        var scene = game.App.Find<SceneController>();
        if (scene is UpgradeControl && lookedInto.Add(nameof(UpgradeControl)))
            LookAtAnUpgrade();
        else if (scene is UICustomizeControl && lookedInto.Add(nameof(UICustomizeControl)))
            TryOnAPiece();
        else if (game.Shows<CollectCustomerUI>() && lookedInto.Add(nameof(CollectCustomerUI)))
            LookAtACustomer();
        else if (game.Shows<DailyMissionSLM>() && lookedInto.Add(nameof(DailyMissionSLM)))
            TakeWhatIsDue(MissionGift() is { } gift ? [gift] : missionCollects);
        else if (game.Shows<DailyRewardControl>() && lookedInto.Add(nameof(DailyRewardControl)))
            TakeWhatIsDue(["claim"]);
    }

    /// <summary>Each mission's button that collects its gems, shown once the mission is done.</summary>
    static readonly string[] missionCollects =
    [
        .. Enumerable.Range(0, StuctDailyMission.Slots).Select(slot => $"collect mission {slot}"),
    ];

    /// <summary>A tick beneath the missions' gift, not yet ticked.</summary>
    const string UntickedBox = "ui/kit/checkbox";

    /// <summary>The missions' gift, where every tick beneath it is ticked: it opens only then.</summary>
    string? MissionGift()
    {
        var ticks = game.Shown<DailyMissionSLM>().First().Descendants().OfType<Picture>();
        return ticks.Any(tick => tick.ArtName == UntickedBox) ? null : "gift";
    }

    /// <summary>
    /// Taps the first of the buttons that is shown; the reward that it brings up is collected on the way back. None
    /// shown is nothing due.
    /// </summary>
    void TakeWhatIsDue(string[] buttons)
    {
        if (buttons.FirstOrDefault(game.CanTap) is { } due)
            TapAndLook(due);
    }

    /// <summary>
    /// A sticker box being opened holds its screen until its cards are collected, as the player must: the walk collects
    /// them once they are face up.
    /// </summary>
    void CollectTheOpenedBoxes()
    {
        while (game.Shown<StickerBoxPanel>().Any(panel => panel.IsOpening))
        {
            game.WaitUntil(() => game.CanTap("collect"), "the cards of a sticker box");
            TapAndLook("collect");
        }
    }

    /// <summary>
    /// Opens a customer's page from the collection, and a sticker of it, and goes back to the cards, where the tabs
    /// are. A missing sticker's price is looked at, and not paid.
    /// </summary>
    void LookAtACustomer()
    {
        if (
            !TapPiece<IconCollectionCustomer>(
                "a customer's card",
                card => card.Customer?.Definition.IsReachable == true
            )
        )
            return;
        if (TapPiece<IconStickerCollection>("a sticker", _ => true))
            TapAndLook("close");
        TapAndLook("back");
    }

    /// <summary>
    /// Opens an upgrade's popup, and pays for it where the coins allow; else closes it, lest what the walk reaches
    /// turn on the coins that its levels happened to earn.
    /// </summary>
    void LookAtAnUpgrade()
    {
        var cards = game.Tappable().OfType<ItemUpgrade>().ToList();
        if (!TapPiece<ItemUpgrade>("an upgrade's card", card => !card.CheckFull() && IsOpen(card)))
            return;
        var opened = cards.FirstOrDefault(card => card.Name == Tapped[^1]);
        TapAndLook(opened is { IsAffordable: true } && game.CanTap("upgrade") ? "upgrade" : "close");
        LookAtALockedUpgrade();
        LookAtAnUpgradeShortOfCoins();
    }

    /// <summary>Opens a card that a later level brings into the kitchen, which names that level, where one is locked.</summary>
    void LookAtALockedUpgrade()
    {
        if (game.Tappable().OfType<ItemUpgrade>().FirstOrDefault(card => !IsOpen(card)) is not { } locked)
        {
            Leave(LockedUpgrade, "every upgrade of the kitchen is open");
            return;
        }
        TapAndLook(locked.Name);
        Reach(LockedUpgrade, TopScreen());
        TapAndLook("ok");
    }

    /// <summary>
    /// Opens the dearest upgrade that the coins do not pay for, and asks to pay the rest in gems, where the gems
    /// would: the question is looked at, and turned down.
    /// </summary>
    void LookAtAnUpgradeShortOfCoins()
    {
        var open = game.Tappable().OfType<ItemUpgrade>().Where(card => IsOpen(card) && !card.CheckFull());
        if (open.MaxBy(card => card.Row.Price) is not { IsAffordable: false } dearest)
        {
            Leave(UpgradeShortOfCoins, "the coins pay for every upgrade of the kitchen");
            return;
        }
        TapAndLook(dearest.Name);
        if (game.CanTap("upgrade"))
        {
            TapAndLook("upgrade");
            Reach(UpgradeShortOfCoins, TopScreen());
        }
        else
            Leave(UpgradeShortOfCoins, "the gems do not make up the coins that the dearest upgrade lacks");
        // The question, then the upgrade's own popup, each where it is up.
        for (var popup = 0; popup < 2 && game.CanTap("close"); popup++)
            TapAndLook("close");
    }

    /// <summary>
    /// Opens the details of the first guild in the rankings, and shuts them, before the rankings' other choices are
    /// tapped. The guild is not joined.
    /// </summary>
    void LookAtAGuild()
    {
        if (TapPiece<GuildObjOnRanking>("a guild in the rankings", _ => true))
            TapAndLook("close");
    }

    /// <summary>Opens a page of the dress-up, tries on an open piece of it, and shuts the page.</summary>
    void TryOnAPiece()
    {
        if (!TapPiece<ClickIconUI>("a page of the dress-up", _ => true))
            return;
        if (!TapPiece<Button>("an outfit piece", IsAnOpenPiece, isAPiece: button => button.Parent is ChangeUIClothes))
            return;
        if (game.CanTap("back"))
            TapAndLook("back");
    }

    static bool IsOpen(ItemUpgrade card) =>
        card.Definition.levelUnlock <= DataLevelControl.instance.levelSave.levelUnlock;

    static bool IsAnOpenPiece(Button piece) => !Locks.IsShownOn(piece);

    /// <summary>Taps a piece that can be tapped, one that is open if any is; none at all is a screen that fails.</summary>
    /// <returns>Whether a piece was tapped.</returns>
    bool TapPiece<T>(string what, Func<T, bool> isOpen, Func<T, bool>? isAPiece = null)
        where T : Button
    {
        var pieces = game.Tappable().OfType<T>().Where(isAPiece ?? (_ => true)).ToList();
        if (pieces.OrderByDescending(isOpen).FirstOrDefault() is not { } piece)
        {
            Faults.Add($"in {game.SceneName}: {what} cannot be opened, for none can be tapped");
            return false;
        }
        TapAndLook(piece.Name);
        return true;
    }
}
