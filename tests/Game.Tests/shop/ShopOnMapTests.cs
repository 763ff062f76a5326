using System.Text.RegularExpressions;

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

    /// <summary>
    /// An ad served to pay more gems than the largest pack sells pays that pack's gems, logged once: paying the most a
    /// number holds filled the wallet, and the next ad granted nothing.
    /// </summary>
    [Theory]
    [InlineData("2147483647")]
    [InlineData("3000000000")]
    [InlineData("1000000000000")]
    public void AFreeGemAdPaysNoMoreThanTheLargestPackSoTheNextAdStillPays(string served)
    {
        using var game = new TestGame().Progress(10);
        game.Start();
        var table = Regex.Replace(
            RemoteConfigController.instance.progression,
            "\"rw_gem_value\":\\s*\\d+",
            $"\"rw_gem_value\":{served}"
        );
        game.Restart(standIns => standIns.RemoteSettings.Values["progression"] = table);
        game.EnterQuietMap();
        var largestPack = ShopStock.GemPacks.Max(pack => pack.Gems);

        game.Tap("free gems").WatchAd().TakeReward().Wait(1.5);
        game.Tap("shop").WaitFor("Deal 0").Back().Tap("Watch for gems").WatchAd().TakeReward().Wait(1.5);

        Assert.Equal(50 + 2 * largestPack, Wallet.Gems);
        Assert.Single(game.Log.Repairs, repair => repair.Key == "progression");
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

    /// <summary>Offer-wall gems at the 32-bit limit would fill the wallet, so that no reward after them could add a gem.</summary>
    [Fact]
    public void OfferWallGemsAtTheLimitLeaveTheWalletRoomForTheNextReward()
    {
        using var game = new TestGame().Progress(10);
        game.Store.SetInt("countgemofferwall", int.MaxValue);
        game.EnterQuietMap().Tap("offer wall").TakeReward().Wait(1.5);
        var collected = Wallet.Gems;
        game.Tap("free gems").WatchAd().TakeReward().Wait(1.5);

        Assert.Equal(collected + DataUserControl.instance.progressionUser.rw_gem_value, Wallet.Gems);
        Assert.Single(game.Log.Repairs, repair => repair.Key == "countgemofferwall");
    }

    /// <summary>The waiting gems are held to half the wallet's room at the start, which the next start finds sane.</summary>
    [Theory]
    [InlineData(int.MaxValue, 50, 1_073_741_798)]
    [InlineData(987_654_321, 50, 987_654_321)]
    [InlineData(5, int.MaxValue - 1, 0)]
    [InlineData(-3, 50, 0)]
    public void OfferWallGemsAreHeldToHalfTheWalletsRoom(int waiting, int gems, int held)
    {
        using var game = new TestGame().Progress(10);
        game.Store.SetInt("countgemofferwall", waiting);
        game.Store.SetInt(StoreKey.Gems, gems);
        game.Start();
        Assert.Equal((held, gems), (OfferWall.Gems, Wallet.Gems));
        Assert.Equal(waiting == held ? 0 : 1, Repaired().Count());

        var before = Repaired().Count();
        game.Restart();
        Assert.Equal(before, Repaired().Count());

        IEnumerable<string> Repaired() =>
            game.Log.Repairs.Where(repair => repair.Key == "countgemofferwall").Select(repair => repair.Line);
    }

    /// <summary>
    /// A wallet at the 32-bit limit, or read there from a larger number, has no room for free gems; it is halved once,
    /// and the gems it then grants hold at the next start. A wallet short of the limit keeps every gem.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, int.MaxValue / 2)]
    [InlineData(3_000_000_000f, int.MaxValue / 2)]
    [InlineData(1_000_000_000_000f, int.MaxValue / 2)]
    [InlineData(int.MaxValue - 1000, int.MaxValue - 1000)]
    public void AWalletAtTheLimitLeavesRoomForFreeGems(object stored, int held)
    {
        using var game = new TestGame().Progress(10);
        if (stored is float number)
            game.Store.SetFloat(StoreKey.Gems, number);
        else
            game.Store.SetInt(StoreKey.Gems, (int)stored);
        game.EnterQuietMap();
        Assert.Equal(held, Wallet.Gems);
        var reward = DataUserControl.instance.progressionUser.rw_gem_value;
        game.Tap("free gems").WatchAd().TakeReward().Wait(1.5);
        Assert.Equal(held + reward, Wallet.Gems);

        game.Restart();
        Assert.Equal(held + reward, Wallet.Gems);
        var repairs = game.Log.Repairs.Count(repair => repair.Key == StoreKey.Gems);
        Assert.Equal(Equals(stored, held) ? 0 : 1, repairs);
    }

    static TestGame QuietMap(int level) => new TestGame().Progress(level).EnterQuietMap();
}
