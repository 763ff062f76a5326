namespace Brindlow.Dev;

/// <summary>
/// The claims that the walk took and those that were refused: a claim that the unspoiled walk took, refused in a
/// spoiled walk, is a reward that the spoiled value keeps from the player, though a refusal is no fault of its own.
/// </summary>
public sealed partial class ScreenWalk
{
    /// <summary>The claims that gave something, as <see cref="Claim"/> names them.</summary>
    public HashSet<string> ClaimsGranted { get; } = [];

    /// <summary>The claims refused aloud that gave nothing, as <see cref="Claim"/> names them.</summary>
    public HashSet<string> ClaimsRefused { get; } = [];

    /// <summary>
    /// The claims that some look found ready to tap, as <see cref="Claim"/> names them: a free tile is taken only on
    /// the first screen that shows it, so one shown and left is no claim kept back.
    /// </summary>
    readonly HashSet<string> claimsShown = [];

    /// <summary>How a claim is named, by its tile and the screen it is on, where a spoiled value rightly refuses it.</summary>
    public static string Claim(string tile, string screenType) => $"the claim \"{tile}\" on {Screen(screenType)}";

    /// <param name="shown">The shown nodes, in drawing order.</param>
    void NoteTheClaimsShown(IReadOnlyList<Node> shown)
    {
        var screen = TopScreen();
        var claims = shown.OfType<Button>().Reverse().Where(button => ClaimWatch.IsAClaimOn(game, button.Name));
        foreach (var button in claims.Where(button => game.Reach(button) is not null))
            claimsShown.Add(Claim(button.Name, screen));
    }

    /// <summary>How the place of a booster's gift left to claim on the map is named.</summary>
    public static string GiftPlace(int booster) => $"booster gift {booster}";

    /// <summary>
    /// Each booster's gift that the map holds ready to claim is a place on it: one that the unspoiled walk finds and a
    /// spoiled walk does not is a gift that the spoiled value keeps from the player.
    /// </summary>
    void NoteTheGiftsShown()
    {
        if (game.App.Find<SelectLevelControl>() is not { } map)
            return;
        for (var booster = 0; booster < map.firstOpenItem.Length; booster++)
            if (map.firstOpenItem[booster].CheckOpenTur())
                Reach(GiftPlace(booster), nameof(SelectLevelControl));
    }

    void NoteWhatTheClaimGave(ClaimWatch claim)
    {
        if (claim.HasGranted())
            ClaimsGranted.Add(claim.Named);
        else if (claim.WasRefused())
            ClaimsRefused.Add(claim.Named);
    }

    /// <returns>
    /// A line for each claim that the unspoiled walk took and this one did not: refused, or never shown on a screen
    /// that it reached, as a claim that the spoiled value hides; but those that the spoiled value rightly keeps back,
    /// or where it rightly makes a fresh game of the save.
    /// </returns>
    public IEnumerable<string> ClaimsKeptFrom(IReadOnlySet<string> granted, IReadOnlyCollection<string> rightlyAway) =>
        rightlyAway.Contains(AnyScreen)
            ? []
            : granted
                .Except(ClaimsGranted)
                .Except(rightlyAway)
                .Where(claim => ClaimsRefused.Contains(claim) || IsHiddenOnAScreenReached(claim))
                .Order(StringComparer.Ordinal)
                .Select(claim =>
                    ClaimsRefused.Contains(claim)
                        ? $"{claim} is refused, which the unspoiled walk granted"
                        : $"{claim} is not shown on its screen, which the unspoiled walk granted"
                );

    bool IsHiddenOnAScreenReached(string claim) =>
        !claimsShown.Contains(claim)
        && Reached.Any(screen => claim.EndsWith($" on {screen}", StringComparison.Ordinal));

    /// <summary>Whether the walk has put off the court's gift by its own close, which it does once.</summary>
    bool isTheCourtsGiftPutOff;

    /// <summary>
    /// The court's gift opens by itself over its map, and its way back collects it, so that its close would go
    /// untapped. The walk puts it off once by that close, as a player may, and opens the map again, which offers the
    /// gift anew to be collected. A close that does nothing leaves the gift up, to be collected as it stands.
    /// </summary>
    void PutOffTheCourtsGiftOnce(string map, string icon)
    {
        if (isTheCourtsGiftPutOff || !game.Shows<RewardFoodCourtUI>() || !game.CanTap("close"))
            return;
        isTheCourtsGiftPutOff = true;
        // The bubble of the court's last gift, shown as the map opens, goes by itself, which would answer any tap.
        game.WaitUntil(
            () => !game.Shown<SliderEventFoodCourtControl>().Any(slider => slider.IsShowingAGift),
            "the bubble of the court's gift"
        );
        TapAndLook("close");
        if (game.Shows<RewardFoodCourtUI>())
            return;
        GoBackTo(map, "the court's map, its gift put off");
        OpenEventMap(icon);
    }
}
