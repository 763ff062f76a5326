/*
 * Plays the cupcake house from the map: baking, collecting, stock, skips by ad and upgrades.
 * Inside opens the house on a level 30 map with a chosen stock, and Collected carries a tap on
 * "collect" through to the pop-up that follows it. Tests then compare the bakery's static figures,
 * such as Stock and TimeLeft, with what the screen lets the player tap.
 */
using static Brindlow.Game.CupcakeBakery;

namespace Brindlow.Game.Tests;

public class CupcakeHouseTests
{
    static TestGame Inside(int stock = 0)
    {
        var game = TestGame.OnMap(level: 30).Wait(1);
        // Written before the house is opened, so the house opens on this stock.
        game.Store.SetInt(StoreKey.Cupcakes, stock);
        return game.Tap("cupcakes");
    }

    /// <summary>
    /// Expects a game where "collect" has just been tapped. Back is pressed only after 1.5 seconds,
    /// and the wait for the pop-up comes after it, so callers check the stock with that pop-up on
    /// screen.
    /// </summary>
    static TestGame Collected(TestGame game) =>
        game.Wait(1.5).Back().WaitUntil(game.Shows<PopupCupCakeCollect>).Wait(0.5);

    [Theory]
    [InlineData(12, 0, true)]
    [InlineData(30, 0, false)]
    [InlineData(2, 1, false)]
    public void OnlyTheFirstWorldAsksForKeys(int level, int world, bool isLocked)
    {
        using var game = TestGame.OnMap(level, world).Wait(1).Tap("cupcakes").Wait(0.5);
        // Exactly one of the two buttons may work: level 12 in world 0 offers "find", while level
        // 2 in world 1 already offers "collect".
        Assert.Equal((isLocked, !isLocked), (game.CanTap("find"), game.CanTap("collect")));
    }

    [Fact]
    public void TheLessonLeadsToAFirstBatchAndTheNextBakesWhileTheGameIsClosed()
    {
        using var game = new TestGame().Progress(30).Settled();
        // Without this key the house counts as never opened, which brings up the lesson; it must
        // go before the map is entered.
        game.Store.DeleteKey(StoreKey.CupcakeHouseOpened);
        Collected(game.EnterMap().Tap("tutorial").Tap("collect"));
        Assert.Equal((valueUpgrade[0], false), (Stock, game.CanTap("collect")));

        // The clock passes the whole baking time before the restart, so the batch has to ripen
        // from its stored time.
        game.MoveClock(BakingTime).Restart().Settled().EnterMap().Wait(1).Tap("cupcakes").WaitFor("collect");
    }

    [Fact]
    public void ANearlyFullStockIsToppedUpAndTheBackKeyStillWorks()
    {
        using var game = Collected(Inside(stock: 23).Tap("collect").Wait(0.5).Tap("collect"));
        // Only two of the batch fit from 23 up to the limit of 25, yet the batch is spent.
        Assert.Equal((StockLimit, false), (Stock, IsReady));
        game.Back().WaitFor("cupcakes");
    }

    /// <summary>Grants beside the house may bring the stock past its limit; it is kept, and never shown as past it.</summary>
    [Theory]
    [InlineData(25, "25/25")]
    [InlineData(31, "31")]
    public void AFullStockLeavesTheBatchWaiting(int stock, string shown)
    {
        using var game = Inside(stock).Tap("collect").Wait(0.5);
        Assert.Empty(ScreenWatch.FaultsOf(game));
        Assert.Contains(game.Shown<Label>(), label => label.Text == shown);
        game.Tap("ok");
        Assert.Equal((stock, true), (Stock, IsReady));
    }

    [Fact]
    public void AdsSkipAnHourEachUpToTheDailyLimit()
    {
        using var game = Collected(Inside().Tap("collect"));
        DataUserControl.instance.progressionUser.rw_cupcake = 1;
        game.Tap("skip_1_hour").WatchAd().Wait(2).Tap("skip_1_hour").WatchAd().Wait(2);
        // Hours is the whole-hour part alone, so the seconds spent waiting do not upset the check.
        Assert.Equal((1, false), (TimeLeft.Hours, game.CanTap("skip_1_hour")));

        game.MoveClock(TimeSpan.FromDays(1)).WaitFor("collect").Settled().EnterMap();
        Assert.Equal(0, game.Store.GetInt(StoreKey.CupcakeSkips));
    }

    /// <summary>A batch stored as ready far ahead, as a clock put back leaves it, is baked within the baking time.</summary>
    [Fact]
    public void ABatchStoredAsReadyFarAheadBakesWithinTheBakingTime()
    {
        using var game = new TestGame().Progress(level: 30);
        // This is within two days of the last date a DateTime can hold, so adding two days or more
        // to it would throw.
        game.Store.SetDate(StoreKey.CupcakesReadyTime, new DateTime(9999, 12, 30));
        game.Settled().EnterMap().Wait(1).Tap("cupcakes").Wait(0.5);

        Assert.Empty(ScreenWatch.FaultsOf(game));
        Assert.InRange(TimeLeft, TimeSpan.Zero, BakingTime);
    }

    [Fact]
    public void AnUpgradeCostsGemsOrElseOffersSome()
    {
        // The first tap pays from the 50 gems at the start; the second cannot be paid, so it opens
        // the offer, leaves the level at 1 and reports nothing.
        using var game = Inside().Tap("upgrade").Tap("upgrade").Wait(0.5);
        Assert.Equal((1, 50 - priceUpgrade[0], true), (Level, Wallet.Gems, game.Shows<GetMoreSpoon>()));
        // The house reports the upgrade before the gems it costs.
        Assert.Equal(
            ["cupcake_house", "gem"],
            game.StandIns.Analytics.Recent.Select(each => each.Name).Where(name => name is "cupcake_house" or "gem")
        );
    }

    [Fact]
    public void OnAnEventMapACollectSoundsTheWayBackAndAnUpgradeReportsOnlyItsGems()
    {
        using var game = new TestGame().WithMapEvent(MapEvent.FoodCourt).Progress(30).Start();
        game.Enter(SceneName.FoodCourt).Wait(1).Tap("cupcake house").Wait(0.5);
        // Cleared here so that the taps leading into the house do not count in the sound check.
        game.Sounds.Clear();
        Collected(game.Tap("collect"));
        Assert.Equal((valueUpgrade[0], false), (Stock, game.Sounds.Contains("button")));

        // Here the upgrade reports its gems alone, unlike on the ordinary map, where the house
        // reports too.
        game.Tap("upgrade").Wait(0.5);
        var log = game.StandIns.Analytics;
        Assert.Equal(
            (0, 1),
            (
                log.Named("cupcake_house").Count(each => $"{each["action_name"]}" == "_upgrade"),
                log.Named("gem").Count(each => $"{each["target"]}" == "_upgrade_cupcake")
            )
        );
    }
}
