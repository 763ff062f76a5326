namespace Brindlow.Game.Tests;

public class ShopOnMapTests
{
    [Fact]
    public void TheFreeGemButtonWaitsBetweenSingleAds()
    {
        using var game = QuietMap(10);
        var segment = DataUserControl.instance.progressionUser;
        game.Tap("free gems").WatchAd().TakeReward().Wait(1.5);
        Assert.Equal(50 + segment.rw_gem_value, Wallet.Gems);
        Assert.False(game.CanTap("free gems"));
        game.MoveClock(TimeSpan.FromSeconds(segment.rw_gem_time)).WaitFor("free gems", 2);
    }

    [Fact]
    public void LeavingTheShopOffersFreeGemsAndBringsTheTopBarBack()
    {
        using var game = QuietMap(10);
        game.Tap("shop").WaitFor("Deal 0").Back().Tap("Watch for gems").WatchAd().TakeReward();
        Assert.Equal(1, DataLevelControl.instance.dataAdsGemCloseShop.countShow);
        Assert.True(game.Shows<TopBar>());
    }

    [Fact]
    public void TheMenuSellsRemoveAds()
    {
        using var game = QuietMap(45);
        game.Tap("menu").Wait(0.5).Tap("remove ads").ConfirmPurchase().TakeReward();
        Assert.False(DataUserControl.instance.GetsForcedAds);
    }

    [Fact]
    public void BoughtGemsCountAsTheyLandBeforeTheShopComesBack()
    {
        using var game = QuietMap(45);
        var counter = SelectLevelControl.instance.hud.Gems;
        game.Tap("shop").Tap("Tab gem").Tap("Buy spoon1").ConfirmPurchase();
        game.WaitUntil(() => ShopPlaying.Popup<RewardUIControl>() is { isCollect: true, isCanCollect: true });
        game.Tap("collect").Wait(0.2);
        Assert.True(game.Shows<ItemFly>());
        Assert.Equal(50, counter.Value);

        game.BackInShop();
        Assert.False(game.Shows<ItemFly>());
        Assert.Equal(Wallet.Gems, counter.Value);
    }

    static TestGame QuietMap(int level) => new TestGame().Progress(level).EnterQuietMap();
}
