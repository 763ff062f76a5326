namespace Brindlow.Game.Tests;

public class GalleryTests
{
    /// <summary>The booster reward takes its description as shown, so its picture shows the text.</summary>
    [Fact]
    public void TheBoosterRewardsPictureShowsItsDescriptionRatherThanItsKey()
    {
        var shot = Discovery.All<IGalleryPage>().SelectMany(page => page.Shots()).Single(IsTheBoosterReward);
        using var game = new TestGame();

        shot.Stage(game);

        var description = Languagemanager.Get("item_burn_proofer_detail");
        Assert.Equal((false, true), (game.ShowsText("item_burn_proofer_detail"), game.ShowsText(description)));
    }

    /// <summary>
    /// The largest reward is shown on a pack drawn afresh, as a player who has none of it sees it: its record is
    /// cleared, not stored empty, which the pack would read and log as one spoiled.
    /// </summary>
    [Fact]
    public void TheLargestRewardsPackIsDrawnAfreshWithoutARepair()
    {
        var shot = Discovery.All<IGalleryPage>().SelectMany(page => page.Shots()).Single(IsTheLargestReward);
        using var game = new TestGame();

        shot.Stage(game);

        Assert.DoesNotContain(game.Log.Repairs, repair => repair.Key == "dataFlavoful");
    }

    static bool IsTheBoosterReward(Shot shot) => shot.Name == "reward-booster";

    static bool IsTheLargestReward(Shot shot) => shot.Name == "offer-largest-reward";
}
