using static Brindlow.Game.Tests.ShopPlaying;

namespace Brindlow.Game.Tests;

public class TopUpTests
{
    [Theory]
    [InlineData("spoonmini0new", 80)]
    [InlineData("spoonmini1", 300)]
    [InlineData("spoonmini2", 1700)]
    [InlineData("packmoregem1", 845)]
    public void GemsCanBeToppedUp(string product, int gems)
    {
        using var game = Shopper(level: 16, gems: 0);
        DataUserControl.instance.CallWhenEndShowGem5();
        SceneController.Current.OpenGetmoreSpoon();
        game.Tap($"Buy {product}").Back().Tap($"Buy {product}").ConfirmPurchase().TakeReward();
        Assert.Equal(gems, Wallet.Gems);
        Assert.Equal(product != GemSale.Product, DataUserControl.instance.CheckPackOfferGetmoreGem());
        Assert.Equal(0, SceneController.Current.actionBack.Count);
    }

    [Fact]
    public void APastBuyerGetsAnHourOfSaleEveryTwoDays()
    {
        using var game = Shopper(level: 16);
        var user = DataUserControl.instance;
        user.infoUser.countIAP = 1;
        Assert.False(user.CallWhenShowGetmoreGem());
        Assert.True(user.CallWhenShowGetmoreGem());
        game.MoveClock(TimeSpan.FromMinutes(61));
        Assert.False(user.CallWhenShowGetmoreGem() || user.CallWhenEndShowGem5());
        game.MoveClock(TimeSpan.FromDays(2));
        Assert.True(user.CallWhenShowGetmoreGem());
    }

    [Fact]
    public void HeartsComeFromAnAdOrForGemsAndNeverPassFive()
    {
        using var game = Shopper(gems: 30);
        for (var lost = 0; lost < 3; lost++)
            Hearts.Spend();
        SceneController.Current.OpenGetMoreHeart("world_map");
        game.Tap("Watch for a heart").WatchAd();
        Assert.Equal(3, Hearts.Count);
        game.Tap("Refill hearts").Wait(0.5);
        Assert.Equal((5, 0), (Hearts.Count, Wallet.Gems));

        SceneController.Current.OpenGetMoreHeart("world_map");
        game.Tap("Watch for a heart").WatchAd().Tap("Refill hearts");
        Assert.Equal(5, Hearts.Count);
        Assert.True(game.Shows<GetMoreSpoon>());
    }

    [Fact]
    public void ARoundOfFiveAdsPaysItsSlotsAndThenOpensTheSale()
    {
        using var game = Shopper(level: 16, gems: 0);
        DataUserControl.instance.progressionUser = new() { rw_gem_pd = 1 };
        Popup<GemPopupControl>().Open(isAuto: false);
        for (var slot = 0; slot < 5; slot++)
            game.Tap("Watch for gems").WatchAd().TakeReward();
        Assert.Equal((26, 1), (Wallet.Gems, game.Store.Load<DataAdsGem>(DataAdsGem.Key).countShow));
        Assert.False(game.Shows<GemPopupControl>());

        game.Tap($"Buy {GemSale.Product}").ConfirmPurchase().TakeReward();
        Assert.Equal(26 + GemSale.Gems, Wallet.Gems);
    }

    [Fact]
    public void WithoutAnAdNothingIsCounted()
    {
        using var game = Shopper();
        game.StandIns.Ads.RewardedUnit.Health = Health.Fails;
        Popup<GemPopupControl>().Open(isAuto: false);
        game.Tap("Watch for gems");
        Assert.True(game.Shows<NoAdsControl>());
        Assert.Equal(0, DataLevelControl.instance.dataAdsGem.indexShow);
    }
}
