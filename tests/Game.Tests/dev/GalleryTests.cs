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

    static bool IsTheBoosterReward(Shot shot) => shot.Name == "reward-booster";
}
