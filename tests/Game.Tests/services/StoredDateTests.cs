using System.Text.Json.Nodes;

namespace Brindlow.Game.Tests;

public class StoredDateTests
{
    /// <summary>
    /// A date within a record that cannot be read is logged once and stored readable at its reading, but the record
    /// still holds no date: what it decides from a missing date stays its own. A null is a date not yet set.
    /// </summary>
    [Theory]
    [InlineData("\"31/31/31 25:61\"", 1)]
    [InlineData("-5", 1)]
    [InlineData("true", 1)]
    [InlineData("null", 0)]
    [InlineData("638000000000000000", 0)]
    public void AnUnreadableDateIsRepairedOnceAndLeftForTheRecordToSet(string date, int repairs)
    {
        using var game = new TestGame().Start();
        game.Store.SetString(DataAdsGem.Key, $$"""{"lastDate":{{date}},"countShow":2}""");

        var record = game.Store.TryLoad<DataAdsGem>(DataAdsGem.Key);
        var again = game.Store.TryLoad<DataAdsGem>(DataAdsGem.Key);

        Assert.Equal(date is "638000000000000000", record?.IsNull == false);
        Assert.Equal(2, again?.countShow);
        Assert.Equal(repairs, game.Log.Repairs.Count(repair => repair.Key == DataAdsGem.Key));
    }

    /// <summary>
    /// Ticks with a fraction stand next to a date, and read as the nearest whole tick, of two as near the later: the
    /// date is kept, not lost to a fresh one, and stored whole, which is logged once.
    /// </summary>
    [Fact]
    public void ADateInTicksWithAFractionReadsAsItsNearestTick()
    {
        using var game = new TestGame().Start();
        game.Store.SetString(DataAdsGem.Key, """{"lastDate":638000000000000000.5,"countShow":2}""");

        var record = game.Store.TryLoad<DataAdsGem>(DataAdsGem.Key);
        var again = game.Store.TryLoad<DataAdsGem>(DataAdsGem.Key);

        Assert.Equal(638_000_000_000_000_001, record?.LastDate.Ticks);
        Assert.Equal(638_000_000_000_000_001, again?.LastDate.Ticks);
        Assert.Contains("\"lastDate\":638000000000000001,", game.Store.GetString(DataAdsGem.Key));
        Assert.Single(game.Log.Repairs, repair => repair.Key == DataAdsGem.Key);
    }

    /// <summary>
    /// A time within a record later than the game could have set it, as a clock put back leaves it, reads as the
    /// latest it could, and is stored so: a day or a time gone by is no later than now, and an end no later than
    /// the longest the game gives.
    /// </summary>
    [Theory]
    [InlineData(StoreKey.DailyMissions, "time", 0)]
    [InlineData(StoreKey.DailyReward, "time", 0)]
    [InlineData(DataAdsGemCloseShop.Key, "lastTime", 0)]
    [InlineData("dataPack9K", "timeEnd", 60)]
    public void ATimeInARecordFarAheadReadsAsTheLatestTheGameSetsAndIsRepairedOnce(
        string key,
        string field,
        int longestMinutes
    )
    {
        using var game = TestGame.OnMap(level: 30);
        var record = JsonNode.Parse(game.Store.GetString(key))!;
        var farAhead = new DateTime(9999, 12, 30).Ticks;
        record[field] = farAhead;
        if (record[Capitalised(field)] is not null)
            record[Capitalised(field)] = farAhead;
        game.Store.SetString(key, record.ToJsonString());
        game.Restart().EnterMap();

        var stored = (long?)JsonNode.Parse(game.Store.GetString(key))?[field] ?? long.MaxValue;
        Assert.InRange(stored, 0, game.Clock.Now.UtcDateTime.AddMinutes(longestMinutes).Ticks);
        Assert.Single(game.Log.Repairs, repair => repair.Key == key);
    }

    /// <summary>
    /// Deals drawn on a day after today, as a clock put back leaves them, are taken as today's: their day reads as now,
    /// a deal taken stays taken, and the repair is logged once.
    /// </summary>
    [Fact]
    public void DealsOfADayFarAheadAreTodaysAndTheirDayIsRepairedOnce()
    {
        using var game = ShopPlaying.Shopper(gems: 50).InShop(ShopControl.BundlesPanel);
        game.Tap("Deal 0").TakeReward().BackInShop();
        var record = JsonNode.Parse(game.Store.GetString(DataDailyDeal.Key))!;
        record["timeDaily"] = new DateTime(9999, 12, 30).Ticks;
        game.Store.SetString(DataDailyDeal.Key, record.ToJsonString());
        game.Restart().InShop(ShopControl.BundlesPanel).WaitFor("Deal 2");

        var stored = game.Store.Load<DataDailyDeal>(DataDailyDeal.Key);
        Assert.Equal([1, 0, 0, 0], stored.collect);
        Assert.InRange(stored.timeDaily.Read(), DateTime.MinValue, game.App.Clock.UtcNow);
        Assert.False(game.CanTap("Deal 0"));
        Assert.Single(game.Log.Repairs, repair => repair.Key == DataDailyDeal.Key);
    }

    /// <summary>
    /// An emptied date is a date that cannot be read: each that the start sets afresh in its place is logged as
    /// repaired, once over two starts, and left readable or missing.
    /// </summary>
    [Theory]
    [InlineData("timestarterpack")]
    [InlineData(SelectLevelControl.AdContinuesDayKey)]
    [InlineData("dayActiveAdsForce")]
    [InlineData("lasttimelogin")]
    [InlineData(StoreKey.CupcakeSkipsDay)]
    public void AnEmptiedDateIsRepairedOnce(string key)
    {
        using var game = new TestGame().Progress(level: 30);
        game.Store.SetString(key, "");
        game.Settled().EnterMap().Restart().EnterMap();

        Assert.NotEqual("", game.Store.Values.GetValueOrDefault(key));
        Assert.Single(game.Log.Repairs, repair => repair.Key == key);
    }

    /// <summary>
    /// A day of the ads counted after today cannot have been counted: the count is of some other day, so today's is
    /// started afresh rather than carried on, which would close today's ads. The repair is logged once.
    /// </summary>
    [Fact]
    public void AnAdsDayAfterTodayStartsTodaysCountAfresh()
    {
        using var game = TestGame.OnMap(level: 30);
        var yesterday = game.Clock.Now.UtcDateTime.AddDays(-1).Ticks;
        var farAhead = new DateTime(9999, 12, 30).Ticks;
        game.Store.SetString(
            DataAdsGemCloseShop.Key,
            $$"""{"lastDate":{{farAhead}},"countShow":5,"lastTime":{{yesterday}}}"""
        );
        game.Restart().EnterMap();

        var record = DailyAdRecord.Load<DataAdsGemCloseShop>(DataAdsGemCloseShop.Key);
        Assert.Equal(0, record.countShow);
        Assert.Equal(game.Clock.Now.UtcDateTime.Date, record.LastTime);
        Assert.Single(game.Log.Repairs, repair => repair.Key == DataAdsGemCloseShop.Key);
    }

    static string Capitalised(string name) => char.ToUpperInvariant(name[0]) + name[1..];
}
