using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Brindlow.Game.Tests;

public class SweepChecksTests
{
    /// <summary>
    /// A derived value may name a field of a record: the record may change there, as a rebuilt progress counts its open
    /// level as the last played, and nowhere else.
    /// </summary>
    [Theory]
    [InlineData("""{"levelUnlock":30,"lastLevel":30}""", true)]
    [InlineData("""{"levelUnlock":29,"lastLevel":29}""", false)]
    [InlineData("""{"levelUnlock":30""", false)]
    public void ARecordMayChangeInTheFieldsDerivedAlone(string after, bool isExplained)
    {
        const string before = """{"levelUnlock":30,"lastLevel":29}""";
        var older = new Spoiled("versioncode", Spoilers.Whole, "zero", 0);
        var derived = SpoiledStart.MayChange(["versioncode"], older);
        Assert.Equal(isExplained, SpoiledStart.ChangedWithin("levelSave", derived, before, after));
    }

    /// <summary>A spoiled value that the start changed must have its repair logged, under its own key.</summary>
    [Theory]
    [InlineData("heart", null, true)]
    [InlineData("heart", "heart", false)]
    [InlineData("heart", "gold", true)]
    public void TheSweepFailsWhereASpoiledValueChangedUnlogged(string changed, string? repairLogged, bool isAFault)
    {
        using var game = TestGame.OnMap(level: 3).Wait(1);
        game.Store.SetInt(changed, 3);
        if (repairLogged is not null)
            Store.LogRepair(repairLogged, "held -5, which reads as 0");
        var spoiled = new Spoiled(changed, Spoilers.Whole, "below zero", -5);
        Assert.Equal(isAFault, AfterTheWalk.UnloggedRepairOf(spoiled, -5, game).Any());
    }

    /// <summary>
    /// A date spoiled past any clock and left by the start as it came is put right by the screen that reads it, which
    /// logs the repair: unless the same walk unspoiled writes that date too, as play does, it was a day gone by, or it
    /// is the reading written beside the field, which the game writes anew from the field.
    /// </summary>
    [Theory]
    [InlineData("timeDaily", "far future", true, false, false, true)]
    [InlineData("timeDaily", "last moment", true, false, false, true)]
    [InlineData("timeDaily", "far future", true, true, false, false)]
    [InlineData("timeDaily", "far future", false, false, false, false)]
    [InlineData("timeDaily", "far future", true, false, true, false)]
    [InlineData("timeDaily", "far past", true, false, false, false)]
    [InlineData("TimeDaily", "far future", true, false, false, false)]
    public void TheSweepFailsWhereAWalkPutsADateFarAheadRightUnlogged(
        string field,
        string kind,
        bool isChanged,
        bool isLogged,
        bool isWrittenUnspoiled,
        bool isAFault
    )
    {
        using var game = TestGame.OnMap(level: 3).Wait(1);
        var held = new JsonObject { ["TimeDaily"] = 639_000_000_000_000_000, ["timeDaily"] = 639_000_000_000_000_000 };
        var now = new JsonObject
        {
            ["TimeDaily"] = game.Clock.Now.UtcDateTime.Ticks,
            ["timeDaily"] = game.Clock.Now.UtcDateTime.Ticks,
        };
        var spoilt = (JsonObject)held.DeepClone();
        spoilt[field] = kind == "far past" ? new DateTime(1, 1, 2).Ticks : new DateTime(9999, 12, 30).Ticks;
        game.Store.SetString(DataDailyDeal.Key, (isChanged ? now : spoilt).ToJsonString());
        if (isLogged)
            Store.LogRepair(DataDailyDeal.Key, "held a day far ahead, which reads as now");
        var spoiled = new Spoiled(DataDailyDeal.Key, $"$.{field}", kind, spoilt.ToJsonString());
        var unspoiled = (held.ToJsonString(), (isWrittenUnspoiled ? now : held).ToJsonString());
        var written = spoilt.ToJsonString();
        Assert.Equal(isAFault, AfterTheWalk.UnloggedRepairInTheWalk(spoiled, written, written, game, unspoiled).Any());
    }

    /// <summary>
    /// A record made over-long by a field that the game does not know may come back without that field, which the game
    /// never reads, unlogged; any other change of it is a repair to be logged.
    /// </summary>
    [Theory]
    [InlineData("""{"count":1}""", false)]
    [InlineData("""{"count":2}""", true)]
    public void TheSweepLetsTheGameLeaveOutAFieldItDoesNotKnow(string now, bool isAFault)
    {
        using var game = TestGame.OnMap(level: 3).Wait(1);
        var spoiled = Spoilers.Of("dataweeksale", """{"count":1}""").Single(each => each.Kind == Spoilers.OverLong);
        game.Store.SetString("dataweeksale", now);
        Assert.Equal(isAFault, AfterTheWalk.UnloggedRepairOf(spoiled, spoiled.Value, game).Any());
    }

    /// <summary>
    /// A record that names a field twice is read by the sweep's checks as the game reads it, by the last copy: a day's
    /// date that cannot be read either time is repaired and logged, which passes.
    /// </summary>
    [Fact]
    public void TheSweepReadsAFieldNamedTwiceByItsLastCopy()
    {
        var save = PlayedSave.Of("veteran");
        var held = (string)save.Values[StoreKey.DailyMissions];
        var twice = new Regex("\"time\":[^,]+").Replace(held, "\"time\":\"x\",\"time\":\"y\"", 1);
        var spoiled = new Spoiled(StoreKey.DailyMissions, "$.time", Spoilers.FieldTwice, twice);
        Assert.NotEqual(held, twice);
        Assert.Null(SpoiledStart.FailureOf(save, spoiled, walks: false));
    }

    /// <summary>
    /// A record with a field named twice may come back without the repeat, unlogged, as it reads the same; any other
    /// change of it is a repair to be logged.
    /// </summary>
    [Theory]
    [InlineData("""{"count":1,"shown":true}""", false)]
    [InlineData("""{"count":2,"shown":true}""", true)]
    public void TheSweepLetsTheGameWriteAFieldNamedTwiceOnce(string now, bool isAFault)
    {
        using var game = TestGame.OnMap(level: 3).Wait(1);
        var spoiled = Spoilers
            .Of("dataweeksale", """{"count":1,"shown":true}""")
            .Single(each => each.Kind == Spoilers.FieldTwice);
        game.Store.SetString("dataweeksale", now);
        Assert.Equal(isAFault, AfterTheWalk.UnloggedRepairOf(spoiled, spoiled.Value, game).Any());
    }

    /// <summary>A save that the server refuses fails the sweep, as the server's copy stops there.</summary>
    [Theory]
    [InlineData(10, false)]
    [InlineData(2_100_000, true)]
    public void TheSweepFailsWhereTheServerRefusesTheNextSave(int length, bool isAFault)
    {
        using var game = TestGame.OnMap(level: 3).Wait(1);
        game.Store.SetString("dataConsecutiveEvent1", $$"""{"note":"{{new string('x', length)}}"}""");
        Assert.Equal(isAFault, NextSave.FaultsOf(game, "at the start").Any());
    }

    /// <summary>
    /// The log tells of a key's repair once a run, but the same repair made again fails the sweep, as a mend that did
    /// not hold. A value mended in steps, each told of once, is mended once.
    /// </summary>
    [Theory]
    [InlineData("held -5, which reads as 0", null, false)]
    [InlineData(
        "held 1 values that could not be read; they read as their defaults",
        "held no day, which reads as today",
        false
    )]
    [InlineData(
        "held no day, which reads as today",
        "held 1 values that could not be read; they read as their defaults",
        false
    )]
    [InlineData("held -5, which reads as 0", "held -5, which reads as 0", true)]
    [InlineData("held -5, which reads as 0", "held 7 spins, which reads as 3", false)]
    [InlineData(
        "held 1 values that could not be read; they read as their defaults",
        "held 1 values that could not be read; they read as their defaults",
        true
    )]
    public void TheSweepFailsWhereARepairIsMadeAgain(string first, string? again, bool isAFault)
    {
        using var game = TestGame.OnMap(level: 3).Wait(1);
        Store.LogRepair("spoon", first);
        if (again is not null)
            Store.LogRepair("spoon", again);
        Store.LogRepair("gold", "held -5, which reads as 0");
        var faults = AfterTheWalk.RepairedAgain(game.Log).ToList();
        Assert.Equal(isAFault ? ["spoon"] : [], faults.Select(fault => fault.Split('"')[1]));
    }

    /// <summary>
    /// The next start looks at the map alone, not at what its buttons open, only where the store holds the spoiled value
    /// as it came and unrepaired: else the next start reads what the first did not.
    /// </summary>
    [Theory]
    [InlineData(-5, null, true)]
    [InlineData(0, null, false)]
    [InlineData(-5, "heart", false)]
    [InlineData(-5, "gold", true)]
    public void TheNextStartSkipsTheScreensOnlyWhereTheSpoiledValueStayedAsItCame(
        int stored,
        string? repairLogged,
        bool isAsItCame
    )
    {
        using var game = TestGame.OnMap(level: 3).Wait(1);
        game.Store.SetInt("heart", stored);
        if (repairLogged is not null)
            Store.LogRepair(repairLogged, "held -5, which reads as 0");
        var spoiled = new Spoiled("heart", Spoilers.Whole, "below zero", -5);
        Assert.Equal(isAsItCame, SpoiledStart.IsStoredAsItCame(new Written(spoiled, -5), game));
    }

    /// <summary>
    /// A map event's row names a restaurant of its table, and the lorry's level and segment a place on its route, which
    /// may be one past the last once the route is done; the court's stalls and the lorry are held to their tables alike,
    /// and the wheel's level and the level of its next jackpot to the wheel's levels. Every other key that indexes a
    /// table is held to it too, whole or within its record, but where the value outside is a state that the game means,
    /// as no extra level, no event or every level won, or is read safely, as a piece owned that no shelf holds, or is of
    /// another world, which is repaired as the world is entered.
    /// </summary>
    [Theory]
    [InlineData(StoreKey.FoodLorry, """{"indexRes":0,"levelUnlock":15,"indexLimit":5,"buyPack":1}""", null)]
    [InlineData(StoreKey.FoodLorry, """{"indexRes":-1,"levelUnlock":4,"indexLimit":1}""", "$.indexRes")]
    [InlineData(StoreKey.FoodLorry, """{"indexRes":99,"levelUnlock":4,"indexLimit":1}""", "$.indexRes")]
    [InlineData(StoreKey.FoodLorry, """{"indexRes":0,"levelUnlock":16,"indexLimit":5}""", "$.levelUnlock")]
    [InlineData(StoreKey.FoodLorry, """{"indexRes":0,"levelUnlock":15,"indexLimit":6}""", "$.indexLimit")]
    [InlineData(StoreKey.FoodCourt, """{"restInfoFoodCourts":[{"indexRes":0,"listLevel":[2,1]}]}""", null)]
    [InlineData(
        StoreKey.FoodCourt,
        """{"restInfoFoodCourts":[{"indexRes":0},{"indexRes":99}]}""",
        "$.restInfoFoodCourts[1].indexRes"
    )]
    [InlineData(StoreKey.Wheel, """{"indexSpin":3,"indexJackPot":0}""", null)]
    [InlineData(StoreKey.Wheel, """{"indexSpin":3,"indexJackPot":987654321}""", "$.indexJackPot")]
    [InlineData(StoreKey.Wheel, """{"indexSpin":0,"indexJackPot":-1}""", "$.indexJackPot")]
    [InlineData(StoreKey.IndexWorld, "99", "$")]
    [InlineData(DataPackNewRes.StoreName, """{"typePack":2,"indexWorld":0,"indexRes":0}""", "$.typePack")]
    [InlineData(DataFirstx2Gem.Key, """{"countBuy":2147483647,"currentBuy":0}""", null)]
    [InlineData(DataFirstx2Gem.Key, """{"countBuy":1,"currentBuy":2}""", "$.currentBuy")]
    [InlineData("dataExtraTime", """{"levelExtra":[-1,3]}""", null)]
    [InlineData("levelSave", """{"levelUnlock":115}""", null)]
    [InlineData("levelSave", """{"levelUnlock":116}""", "$.levelUnlock")]
    [InlineData("levelSavejapan", """{"levelUnlock":31,"id":[30]}""", null)]
    [InlineData(StoreKey.AdoptedEvent, """{"dataEventSever":{"typeEvent":-100}}""", null)]
    [InlineData(DataCustomize2.Key, """{"listUnlockCustomize":{"NoneSkin0":[0,2]}}""", null)]
    [InlineData(DataCustomize2.Key, """{"listUnlockCustomize":{"NoneSkin0":[0,99]}}""", null)]
    [InlineData(DataCustomize2.Key, """{"listUnlockRoom":{"Floor0":[0,99]}}""", null)]
    [InlineData(DataCustomize2.Key, """{"listUnlockRoom":{"Floor0":[-1]}}""", "$.listUnlockRoom.Floor0[0]")]
    [InlineData(
        DataCustomize2.Key,
        """{"selectCustomize":{"selectDress":{"NoneSkin0":99}}}""",
        "$.selectCustomize.selectDress.NoneSkin0"
    )]
    public void TheWalkFailsOnAnIndexOutsideItsTable(string key, string record, string? outside)
    {
        var store = new Store();
        if (int.TryParse(record, out var whole))
            store.SetInt(key, whole);
        else
            store.SetString(key, record);
        var faults = AfterTheWalk.OutsideTheirTables(IndexedTables.OfFirstWorld, store).ToList();
        Assert.Equal(outside is null ? 0 : 1, faults.Count);
        Assert.All(faults, fault => Assert.Contains($"at {outside},", fault));
    }

    /// <summary>The wheel's next jackpot waits for no more spins than a plan draws: a longer wait holds it back for good.</summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(79, false)]
    [InlineData(80, true)]
    [InlineData(987654321, true)]
    [InlineData(-5, true)]
    public void TheWalkFailsOnAWheelWhosePlanWaitsLongerThanAnyPlan(int wait, bool fails)
    {
        var store = new Store();
        store.SetString(StoreKey.Wheel, $$"""{"indexJackPot":1,"nextTimeCanJackpot":{{wait}}}""");
        var faults = WheelPlan.FaultsOf(store).ToList();
        Assert.Equal(fails ? 1 : 0, faults.Count);
        Assert.All(faults, fault => Assert.Contains($"after {wait} spins", fault));
    }

    /// <summary>
    /// Play leaves a restaurant's levels as those won, then the one open, then those locked, or all won; a restaurant
    /// out of that order has a level that can never be played, or one played out of turn.
    /// </summary>
    [Theory]
    [InlineData("[2,1,0,0,0]", null)]
    [InlineData("[2,2,2,2,2]", null)]
    [InlineData("[0,0,0,0,0]", "[0,0,0,0,0]")]
    [InlineData("[2,0,0,0,0]", "[2,0,0,0,0]")]
    [InlineData("[1,1,0,0,0]", "[1,1,0,0,0]")]
    [InlineData("[2,1,2,0,0]", "[2,1,2,0,0]")]
    public void TheWalkFailsOnACourtRestaurantOutOfPlaysOrder(string levels, string? outOfOrder)
    {
        var store = new Store();
        var played = """{"indexRes":1,"listLevel":[2,2,1,0,0]}""";
        store.SetString(
            StoreKey.FoodCourt,
            $$"""{"restInfoFoodCourts":[{{played}},{"indexRes":0,"listLevel":{{levels}}},{{played}}]}"""
        );
        var faults = AfterTheWalk.OutOfPlaysOrder(store, "after the walk").ToList();
        Assert.Equal(outOfOrder is null ? 0 : 1, faults.Count);
        Assert.All(faults, fault => Assert.Contains($"{outOfOrder} at $.restInfoFoodCourts[1].listLevel", fault));
    }

    /// <summary>
    /// A case of a world's levels may raise its summary, as the start counts the keys that the levels hold: no further.
    /// The first world's first two levels give their keys at their first sub-levels; the summary counted one key, and
    /// the levels as the start left them hold the key of the first, or of both. The keys found count the summary's.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(2, 2, false)]
    [InlineData(1, 2, true)]
    [InlineData(2, 3, true)]
    public void ASummaryMayRiseWithTheKeysOfItsLevelsAndNoFurther(int keysHeld, int shown, bool fails)
    {
        var second = keysHeld > 1 ? 2 : 1;
        var now = new Dictionary<string, object>
        {
            ["levelSave"] =
                $$"""{"curKey":{{shown}},"levelUnlock":1,"id":[0,1],"value":[{"indexChil":2},"""
                + $$"""{"indexChil":{{second}}}]}""",
            ["dataworldmapshow"] = $$"""{"countPlay":2,"countStar":{{shown}}}""",
        };
        var before = new Dictionary<string, object> { ["dataworldmapshow"] = """{"countPlay":2,"countStar":1}""" };
        var spoiled = new Spoiled("levelSave", "$.value[1].indexChil", "one more", 2);
        var mayRise = SpoiledStart.MayRise(["levelSave"], spoiled);

        var faults = SummaryKeys.RaisedPastTheLevels(mayRise, before, now).ToList();

        Assert.Equal(fails ? 1 : 0, faults.Count);
        Assert.All(faults, fault => Assert.Contains($"counts {shown} keys", fault));
    }
}
