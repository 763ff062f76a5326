namespace Brindlow.Game.Tests;

/// <summary>What the walk of each stage's save reaches, unspoiled.</summary>
public class UnspoiledWalkTests
{
    /// <summary>The map's buttons that open once the first levels are won, so that a newcomer has neither.</summary>
    static readonly string[] openedPastTheFirstLevels = ["dress up", "collection"];

    /// <summary>
    /// What each stage reaches beside the map's own buttons: tabs, the extra-shift search, an event's map, and the
    /// screens of the event or the world that the stage was made for.
    /// </summary>
    public static TheoryData<string, string[]> Reached =>
        new()
        {
            {
                "newcomer",
                [
                    "About tab",
                    "Ranking tab",
                    "rank_players",
                    "rank_local",
                    "Friends tab",
                    "Tab gem",
                    "worlds",
                    "settings",
                    "language",
                    "help",
                ]
            },
            {
                "mid-game",
                [
                    .. openedPastTheFirstLevels,
                    "tab_boxes",
                    "room",
                    "upgrade steakkitchen",
                    "Accessories",
                    "GlassNone 2",
                    "wendrik",
                    "missions",
                    "open GEmPack9kControl",
                ]
            },
            {
                "veteran",
                [
                    .. openedPastTheFirstLevels,
                    "sugar",
                    "tab_selection",
                    "style",
                    "find",
                    "Chat tab",
                    "Members tab",
                    "own guild",
                    "quit",
                    "missions",
                    "Deal 0",
                    "free",
                    "Watch for gems",
                    "Claim free tier",
                ]
            },
            {
                "court",
                [.. openedPastTheFirstLevels, "food-court", "gift 2", "Level 1-3", "find", "Level 19", "missions"]
            },
            { "lorry", [.. openedPastTheFirstLevels, "food-lorry", "event pack", "box", "Level 7", "missions"] },
            { "wheel", [.. openedPastTheFirstLevels, "wheel", "quest", "Chat tab", "find", "missions"] },
            { "vizi", [.. openedPastTheFirstLevels, "vizi", "quest", "Chat tab", "find", "missions"] },
            { "last-world", [.. openedPastTheFirstLevels, "taxi", "Level 100", "worlds", "find", "missions"] },
        };

    /// <summary>
    /// What each stage opens within the screens: an upgrade, a locked one and one short of coins, a lost level's offer,
    /// an event's level, a guild's details from the rankings, a sticker of the collection, the quest's card, and a
    /// restaurant still being built.
    /// </summary>
    public static TheoryData<string, string[]> ReachedWithin =>
        new()
        {
            {
                "newcomer",
                [
                    nameof(PopupUpgradeControl),
                    nameof(NotiEndGame),
                    nameof(EndGameControl),
                    .. shortOfCoinsOrLocked,
                    nameof(GuildInfoUI),
                    nameof(RestaurantSLM),
                ]
            },
            {
                "mid-game",
                [
                    nameof(PopupUpgradeControl),
                    nameof(NotiEndGame),
                    nameof(PopUpExtraShift),
                    nameof(PopupUpgradeNotGoldControl),
                    .. guildAndSticker,
                    nameof(RestaurantSLM),
                ]
            },
            {
                "veteran",
                [
                    nameof(NotiEndGame),
                    nameof(EndGameControl),
                    nameof(GuildMeInfoUI),
                    nameof(SugarPopupUI),
                    nameof(PopupUpgradeNotGoldControl),
                    .. guildAndSticker,
                    nameof(ConsecutiveEventQuestControl),
                ]
            },
            {
                "court",
                [
                    nameof(PopupSLMFoodCourt),
                    nameof(SLMFoodCourtControl),
                    nameof(NotiEndGame),
                    nameof(PopUpExtraShift),
                    .. shortOfCoinsOrLocked,
                    .. guildAndSticker,
                    nameof(RestaurantSLM),
                ]
            },
            {
                "lorry",
                [
                    nameof(PopupSLMFoodLorry),
                    nameof(SLMFoodLorry),
                    nameof(NotiEndGame),
                    .. shortOfCoinsOrLocked,
                    .. guildAndSticker,
                    nameof(RestaurantSLM),
                ]
            },
            {
                "wheel",
                [
                    nameof(SpinPopupUIControl),
                    nameof(EndGameControl),
                    .. guildAndSticker,
                    nameof(ConsecutiveEventQuestControl),
                ]
            },
            {
                "vizi",
                [nameof(ViziPopupUI), nameof(EndGameControl), .. guildAndSticker, nameof(ConsecutiveEventQuestControl)]
            },
            { "last-world", [nameof(EndGameControl), nameof(PopupUpgradeControl), .. guildAndSticker] },
        };

    /// <summary>The upgrades' popups where the kitchen has an upgrade locked, and one that the coins do not pay for.</summary>
    static readonly string[] shortOfCoinsOrLocked =
    [
        nameof(PopupUpgradeLockControl),
        nameof(PopupUpgradeNotGoldControl),
    ];

    /// <summary>A guild's details, which the rankings show at every stage, and a sticker, once the collection opens.</summary>
    static readonly string[] guildAndSticker = [nameof(GuildInfoUI), nameof(InfoStickerUI)];

    [Theory]
    [MemberData(nameof(Reached))]
    public void AnUnspoiledSaveWalksEveryScreen(string stage, string[] reached)
    {
        using var game = PlayedSave.Of(stage).Launch();
        var walk = new ScreenWalk(game);
        walk.Walk();
        Assert.True(walk.Faults.Count == 0, string.Join("\n", walk.Faults));
        Assert.Empty(game.Log.Repairs);
        string[] expected = ["shop", "guild", "upgrade", "gifts", "menu", "daily reward", "profile", .. reached];
        var missed = expected.Except(walk.Tapped).ToList();
        Assert.True(
            missed.Count == 0,
            $"Not reached: {string.Join(", ", missed)}. Tapped: {string.Join(", ", walk.Tapped)}"
        );
    }

    [Theory]
    [MemberData(nameof(ReachedWithin))]
    public void AnUnspoiledSaveWalksIntoTheScreens(string stage, string[] screens)
    {
        using var game = PlayedSave.Of(stage).Launch();
        var walk = new ScreenWalk(game);
        walk.Walk();
        Assert.Empty(walk.Faults);
        var missed = screens.Select(ScreenWalk.Screen).Except(walk.Reached).ToList();
        Assert.True(missed.Count == 0, $"Not reached: {string.Join(", ", missed)}.");
    }
}
