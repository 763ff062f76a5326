namespace Brindlow.Game.Tests;

/// <summary>
/// The walk's look at what the screens show, apart from its other tests: classes run side by side, each its own tests
/// in turn, and as one class the walk's tests ran on alone at the end, while the other cores waited.
/// </summary>
public class SweepWalkScreensTests
{
    /// <summary>
    /// An upgrade's price, its values and the gold beside their icons, each left empty, fail the walk.
    /// </summary>
    [Fact]
    public void TheWalkFailsOnTheUpgradesAmountsLeftEmpty()
    {
        var walk = WalkShowingAmountsAs<PopupUpgradeControl>("mid-game", "");
        Assert.Contains(
            walk.Faults,
            fault => fault.EndsWith($"beside an icon in {nameof(PopupUpgradeControl)} is empty")
        );
    }

    /// <summary>
    /// The walk runs out of lives as a player does, once the unlimited ones are over, and looks at the hearts' top-up:
    /// a raw key where it shows its price fails the walk.
    /// </summary>
    [Theory]
    [InlineData("newcomer")]
    [InlineData("court")]
    public void TheWalkFailsOnARawKeyInTheHeartsTopUp(string stage)
    {
        var walk = WalkShowingAmountsAs<GetmoreHeart>(stage, "get_more_heart");
        Assert.Contains(walk.Faults, fault => fault.EndsWith("the text \"get_more_heart\" is a raw text key"));
    }

    /// <summary>
    /// The walk opens by taps the screens that only some points of play show, where the stage shows them, and looks at
    /// each: a raw key where one shows its amounts fails the walk.
    /// </summary>
    [Theory]
    [InlineData("newcomer", typeof(PauseControl))]
    [InlineData("court", typeof(PopupUpgradeLockControl))]
    [InlineData("veteran", typeof(PopupUpgradeNotGoldControl))]
    [InlineData("veteran", typeof(GuildInfoUI))]
    [InlineData("veteran", typeof(InfoStickerUI))]
    [InlineData("veteran", typeof(ConsecutiveEventQuestControl))]
    [InlineData("mid-game", typeof(RestaurantSLM))]
    public void TheWalkFailsOnARawKeyInAScreenThatSomePlayShows(string stage, Type screen)
    {
        var walk = WalkShowingAmountsAs(stage, screen, "get_more_heart");
        Assert.Contains(walk.Faults, fault => fault.EndsWith("the text \"get_more_heart\" is a raw text key"));
    }

    /// <summary>
    /// The walk asks to pay an upgrade's missing coins in gems only where the gems would: with too few, it rightly
    /// leaves the question, screen and all; where the question does not show, though they would, the walk fails.
    /// </summary>
    [Theory]
    [InlineData("too few gems", false)]
    [InlineData("the question kept hidden", true)]
    public void TheWalkAsksForGemsForAnUpgradeOnlyWhereTheGemsWould(string changed, bool isAFault)
    {
        var save = PlayedSave.Of("newcomer");
        UnspoiledWalk.Of(save);
        using var game = save.Launch();
        game.Stepped += () =>
        {
            if (changed == "too few gems" && game.App.Find<UpgradeControl>() is not null)
                Wallet.Gems = 0;
            foreach (var question in game.Shown<PopupUpgradeNotGoldControl>().Where(_ => isAFault).ToList())
                question.Visible = false;
        };
        var walk = new ScreenWalk(game);
        walk.Walk();
        var missed = UnspoiledReach.MissedBy(save, walk, ["profile_name"]);
        Assert.Equal(isAFault, missed.Any(line => line.Contains(nameof(PopupUpgradeNotGoldControl))));
    }

    /// <summary>
    /// Where the map no longer shows the quest's streak, its top chest won, or shows no restaurant being built, every
    /// one having its keys, the walk rightly leaves the place, screen and all, and says why.
    /// </summary>
    [Theory]
    [InlineData("veteran", "the quest's top chest won", ScreenWalk.QuestCard, nameof(ConsecutiveEventQuestControl))]
    [InlineData("mid-game", "every restaurant's keys", ScreenWalk.BuildingSite, nameof(RestaurantSLM))]
    public void TheWalkLeavesWhatTheMapNoLongerShows(string stage, string changed, string place, string screen)
    {
        var save = PlayedSave.Of(stage);
        UnspoiledWalk.Of(save);
        using var game = save.Launch();
        if (changed == "the quest's top chest won")
            EventControl.instance.dataConsecutiveEvent!.countConsecutive = DataConsecutiveEvent.Goal;
        else
            DataLevelControl.instance.levelSave.curKey = 1000;
        var walk = new ScreenWalk(game);
        walk.Walk();
        Assert.Contains(walk.Excused, excuse => excuse.StartsWith($"{place}: "));
        var missed = UnspoiledReach.MissedBy(save, walk, ["profile_name"]);
        Assert.DoesNotContain(missed, line => line.Contains(screen));
    }

    static ScreenWalk WalkShowingAmountsAs<TScreen>(string stage, string text)
        where TScreen : Node => WalkShowingAmountsAs(stage, typeof(TScreen), text);

    /// <summary>Walks a stage with every amount that the screen shows put as the text.</summary>
    static ScreenWalk WalkShowingAmountsAs(string stage, Type screenType, string text)
    {
        using var game = PlayedSave.Of(stage).Launch();
        game.Stepped += () =>
        {
            var screens = game.Shown<Node>().Where(screenType.IsInstanceOfType);
            var labels = screens.SelectMany(screen => screen.Descendants().OfType<Label>());
            foreach (var amount in labels.Where(label => label.Text.Any(char.IsDigit)).ToList())
                amount.Text = text;
        };
        var walk = new ScreenWalk(game);
        walk.Walk();
        return walk;
    }
}
