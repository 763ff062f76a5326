namespace Brindlow.Game.Tests;

/// <summary>What the walk looks at on its way, beside the screens that its taps open.</summary>
[Collection(nameof(RunsAlone))]
public class ScreenWalkTests
{
    /// <summary>
    /// A popup that greets the player is looked at before the walk leaves it, whether the walk leaves what the start
    /// opened or the career leads on from what greets it back on the map after the first level; and the reward it
    /// holds is watched as it is collected.
    /// </summary>
    [Theory]
    [InlineData("at the start")]
    [InlineData("back on the map")]
    public void TheWalkLooksAtAGreetingBeforeItLeavesIt(string shown)
    {
        using var game = PlayedSave.Of("newcomer").Launch();
        var wasInALevel = false;
        var isShown = false;
        game.Stepped += () =>
        {
            wasInALevel |= GameManager.Exists;
            var isDue = shown == "at the start" || wasInALevel;
            if (isShown || !isDue || game.App.Find<SelectLevelControl>() is not { } map)
                return;
            isShown = true;
            map.rewardUIControl.Init([RewardId.Outfit], [1], "test");
            map.rewardUIControl.Add(new Label("-3", 100));
        };
        var walk = new ScreenWalk(game);
        if (shown == "at the start")
            walk.ReachTheMap();
        else
            walk.PlayALevel();
        Assert.True(isShown);
        Assert.Contains(walk.Faults, fault => fault.EndsWith("the text \"-3\" shows a count below zero"));
        Assert.Contains(walk.Faults, fault => fault.EndsWith("grants nothing"));
    }
}
