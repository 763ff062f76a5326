using System.Text.Json.Nodes;

namespace Brindlow.Game.Tests;

public class FoodCourtTests
{
    static DataFoodCourtEvent Court => EventControl.instance.Court;

    static TestGame OnCourt(int wins = 0)
    {
        var game = new TestGame().StartWithMapEvent(MapEvent.FoodCourt);
        WinLevels(wins);
        return game.Enter(SceneName.FoodCourt).Wait(0.5);
    }

    /// <summary>Wins the court's levels in the order of play, from the first stall on.</summary>
    static void WinLevels(int count, int from = 0)
    {
        foreach (var win in Enumerable.Range(from, count))
            Court.Win(slot: win / RestInfoFoodCourt.Levels, level: win % RestInfoFoodCourt.Levels);
    }

    static void AssertLevels(params IEnumerable<int>[] levels) =>
        Assert.Equal(levels, Court.restInfoFoodCourts.Select(slot => slot.listLevel));

    [Fact]
    public void FifteenLevelsLeadFromTheIntroToTheLastGift_ThroughARestart()
    {
        using var game = new TestGame().StartWithMapEvent(MapEvent.FoodCourt).Settled().EnterMap();
        game.Tap("play").Tap("Level 2-1");
        var gifts = new List<int[]>();
        for (var wins = 1; wins <= 15; wins++)
        {
            // The popup opens by itself, going round the stalls from the one that was played.
            game.WaitFor("goal 0");
            Assert.Equal(
                ((1 + (wins - 1) / 5) % 3, (wins - 1) % 5),
                (DataPlayScenes.indexData, DataPlayScenes.levelChil)
            );
            game.Tap("play").EndEventLevel(isWin: true).Tap("continue").WaitFor(SceneName.FoodCourt);
            if (wins % 5 == 0)
                gifts.Add(game.Tap("collect").TakeItems());
            if (wins == 7)
                game.Restart().Enter(SceneName.FoodCourt).Tap("Level 3-3");
        }
        Assert.Equal(
            [
                [7],
                [6],
                [10, 9, 3, 12],
            ],
            gifts
        );
        Assert.True(Hearts.IsUnlimited);
        Assert.Equal(0, game.Wait(2).App.Get<EventMap>().actionBack.Count);
        game.Back().WaitFor(SceneName.Map(0));
    }

    [Fact]
    public void ALossCostsAHeartAndNoProgress_AndOnlyOpenLevelsAnswer()
    {
        using var game = OnCourt(wins: 1).Tap("Level 1-1").Tap("Level 1-3");
        Assert.False(game.Shows<PopupSLMFoodCourt>());
        game.Tap("Level 1-2").Tap("play").EndEventLevel(isWin: false).Tap("map").WaitFor("Level 1-2").Wait(2);
        Assert.Equal((1, 4, false), (Court.LevelsDone, Hearts.Count, game.Shows<PopupSLMFoodCourt>()));

        game.Store.SetInt(StoreKey.Hearts, 0);
        Assert.True(game.Tap("Level 1-2").Tap("play").Shows<GetmoreHeart>());
    }

    [Fact]
    public void TheLowestGiftIsOfferedWithEveryMapUntilItIsCollected()
    {
        using var game = OnCourt(wins: 12).Back().Wait(0.5).Enter(SceneName.Map(0)).Enter(SceneName.FoodCourt);
        Assert.Equal([RewardId.Candy], game.Tap("collect").TakeItems());
        game.Enter(SceneName.Map(0)).Enter(SceneName.FoodCourt);
        Assert.Equal([RewardId.CrazyCombo], game.Tap("collect").TakeItems());
    }

    [Fact]
    public void ALevelHasItsOwnKitchen_WhateverThePlayerOwns()
    {
        // The second stall cooks curry, which this player is fifty levels away from.
        using var game = OnCourt().Tap("Level 2-1").Tap("play").WaitFor("pause");
        new Bot(game, Pace.Quick).Play();
        Assert.Equal(("curry", 1), (GameManager.instance.restaurant.name, Court.LevelsDone));
    }

    [Fact]
    public void EachStallShowsThePictureOfItsPlace()
    {
        var definition = """{"typeEvent":1,"startDate":"2027-01-01","endDate":"2027-02-01","listRes":[3,0,1]}""";
        using var game = new TestGame().WithMapEvent(definition).Progress(22).Start().Enter(SceneName.FoodCourt);
        var rows = EventControl.instance.baseDataFoodCourt.structBaseDataFoodCourts;
        Assert.Equal(
            [rows[3].sprFood2, rows[0].sprFood, rows[1].sprFood1],
            SLMFoodCourtControl.instance.imgFood.Select(picture => picture.ArtName)
        );
    }

    [Theory]
    [InlineData("[3, 1, 2]", new[] { 3, 1, 2 })]
    [InlineData("[3, 1, 99]", new[] { 0, 1, 2 })]
    public void RowsOutsideTheTableGiveWayToTheFirstThree(string listRes, int[] expected)
    {
        var definition = $$"""{"typeEvent":1,"startDate":"2027-01-01","endDate":"2027-02-01","listRes":{{listRes}}}""";
        using var game = new TestGame().WithMapEvent(definition).Progress(22).Start();
        Assert.Equal(expected, Court.restInfoFoodCourts.Select(slot => slot.indexRes));
    }

    /// <summary>
    /// With fewer kitchens than stalls, the stalls take the table's rows over again, so none plays a row that the table
    /// lacks. A stall stored at such a row is given its row within the table, which is stored, and logged once.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(2, 1)]
    public void WithFewerKitchensThanStallsEachStallTakesARowOfTheTable(int? storedRow, int repairs)
    {
        using var two = new ContentCopy(EventKitchen.File, text => FirstRows(text, 2));
        using var game = new TestGame(content: two.Content).StartWithMapEvent(MapEvent.FoodCourt);
        if (storedRow is { } row)
        {
            Court.restInfoFoodCourts[2].indexRes = row;
            EventControl.instance.SaveDataFoodCourtEvent();
        }
        game.Restart().Restart();
        Assert.Equal([0, 1, 0], Court.restInfoFoodCourts.Select(slot => slot.indexRes));
        Assert.Equal(repairs, game.Log.Repairs.Count(repair => repair.Key == StoreKey.FoodCourt));
    }

    /// <summary>
    /// An update whose event table has no row that plays leaves no event to play and no row to read a stall against:
    /// each stall keeps its row and its levels for the table's return, and nothing is logged as put right.
    /// </summary>
    [Fact]
    public void UnderAnEventTableWithNoRowThatPlaysTheCourtIsKeptAsItStands()
    {
        using var played = new TestGame().StartWithMapEvent(MapEvent.FoodCourt, firstRow: 1);
        Court.Win(slot: 0, level: 0);
        EventControl.instance.SaveDataFoodCourtEvent();
        using var none = new ContentCopy(EventKitchen.File, text => FirstRows(text, 0));
        using var game = new TestGame(content: none.Content).WithMapEvent(
            played.StandIns.RemoteSettings.Values[MapEventRota.Key]
        );
        foreach (var (key, value) in played.Store.Values)
            game.Store.SetValue(key, value);

        game.Start().Restart();

        Assert.Equal(played.Store.GetString(StoreKey.FoodCourt), game.Store.GetString(StoreKey.FoodCourt));
        Assert.DoesNotContain(game.Log.Repairs, repair => repair.Key == StoreKey.FoodCourt);
    }

    static string FirstRows(string table, int count) =>
        new JsonArray([.. JsonNode.Parse(table)!.AsArray().Take(count).Select(row => row?.DeepClone())]).ToJsonString();

    /// <summary>
    /// The levels lost are made afresh, save that the gift collected shows five levels won: the first stall's list ended
    /// after two, so its three lost are won again.
    /// </summary>
    [Theory]
    [InlineData("""{"indexRes":3,"listLevel":[2,2]},{"indexRes":1,"listLevel":[1]},{"indexRes":2}""")]
    [InlineData("""{"indexRes":3,"listLevel":[2,2]},{"indexRes":1,"listLevel":[1]}""")]
    [InlineData("""{"indexRes":3,"listLevel":[2,2]},null,{"indexRes":2}""")]
    [InlineData("""{"indexRes":3,"listLevel":[2,2]},{"indexRes":1,"listLevel":null},{"indexRes":2,"listLevel":null}""")]
    public void AStoredRecordThatLacksLevelsIsMendedOnce_KeepingAllThatWasDone(string restaurants)
    {
        using var game = new TestGame().StartWithMapEvent(MapEvent.FoodCourt);
        game.Store.SetString(
            StoreKey.FoodCourt,
            $$"""{"IAPPack":true,"collectReward":[1],"restInfoFoodCourts":[{{restaurants}}]}"""
        );
        game.Restart().Restart().Enter(SceneName.FoodCourt).Wait(0.5);
        Assert.Equal([3, 1, 2], Court.restInfoFoodCourts.Select(slot => slot.indexRes));
        AssertLevels([2, 2, 2, 2, 2], [1, 0, 0, 0, 0], [1, 0, 0, 0, 0]);
        Assert.Equal([1, 0, 0], Court.collectReward);
        Assert.True(Court.IAPPack);
        Assert.Single(game.Log.Repairs, repair => repair.Key == StoreKey.FoodCourt);
    }

    /// <summary>
    /// A restaurant that cannot be read is made afresh in its place, and those after it keep their levels won. The gift
    /// collected shows five levels won, where the others hold three, so two of those lost are won again.
    /// </summary>
    [Theory]
    [InlineData("\"x\"")]
    [InlineData("7")]
    [InlineData("[2,2]")]
    public void AnUnreadableRestaurantIsMadeAfreshInItsPlace_AndTheOthersKeepTheirs(string unreadable)
    {
        using var game = new TestGame().StartWithMapEvent(MapEvent.FoodCourt);
        var played = """{"indexRes":1,"listLevel":[2,2,1,0,0]},{"indexRes":2,"listLevel":[2,1,0,0,0]}""";
        game.Store.SetString(
            StoreKey.FoodCourt,
            $$"""{"IAPPack":true,"collectReward":[1,0,0],"restInfoFoodCourts":[{{unreadable}},{{played}}]}"""
        );
        game.Restart().Restart();
        Assert.Equal([0, 1, 2], Court.restInfoFoodCourts.Select(slot => slot.indexRes));
        AssertLevels([2, 2, 1, 0, 0], [2, 2, 1, 0, 0], [2, 1, 0, 0, 0]);
        Assert.Equal([1, 0, 0], Court.collectReward);
        Assert.Single(game.Log.Repairs, repair => repair.Key == StoreKey.FoodCourt);
    }

    /// <summary>A stall whose row is not in the table is given the event's row for it again, with its levels as they were.</summary>
    [Theory]
    [InlineData(-5)]
    [InlineData(-1)]
    [InlineData(4)]
    [InlineData(int.MaxValue)]
    public void AStallOutsideTheTableTakesTheEventsRowAgain_KeepingItsLevels(int row)
    {
        using var game = new TestGame().StartWithMapEvent(MapEvent.FoodCourt, firstRow: 1);
        Court.Win(slot: 0, level: 0);
        Court.restInfoFoodCourts[0].indexRes = row;
        EventControl.instance.SaveDataFoodCourtEvent();
        game.Restart().Restart();
        Assert.Equal([1, 2, 3], Court.restInfoFoodCourts.Select(slot => slot.indexRes));
        Assert.Equal([2, 1, 0, 0, 0], Court.restInfoFoodCourts[0].listLevel);
        Assert.Single(game.Log.Repairs, repair => repair.Key == StoreKey.FoodCourt);
    }

    /// <summary>A level state that is none of locked, open or done is worked out again from the levels beside it.</summary>
    [Theory]
    [InlineData(0, -5, new[] { 2, 1, 0, 0, 0 })] // the next is open, so this one was done
    [InlineData(1, 3, new[] { 2, 1, 0, 0, 0 })] // the one before is done, so this one is open
    [InlineData(4, int.MinValue, new[] { 2, 1, 0, 0, 0 })]
    [InlineData(2, -1, new[] { 2, 2, 1, 0, 0 })]
    public void ALevelStateOutsideItsKindsIsWorkedOutFromItsNeighbours(int level, int state, int[] expected)
    {
        using var game = new TestGame().StartWithMapEvent(MapEvent.FoodCourt, firstRow: 1);
        Court.Win(slot: 0, level: 0);
        if (expected[1] == 2)
            Court.Win(slot: 0, level: 1);
        Court.restInfoFoodCourts[0].listLevel[level] = state;
        Court.restInfoFoodCourts[1].listLevel[4] = -9;
        EventControl.instance.SaveDataFoodCourtEvent();
        game.Restart().Restart();
        Assert.Equal(expected, Court.restInfoFoodCourts[0].listLevel);
        Assert.Equal([1, 0, 0, 0, 0], Court.restInfoFoodCourts[1].listLevel);
        Assert.Single(game.Log.Repairs, repair => repair.Key == StoreKey.FoodCourt);
    }

    /// <summary>
    /// Play leaves a restaurant's levels as those won, the one open, then those locked; levels stored out of that order
    /// are put back in it, with every level up to the last won or the last open still won, and the one after it open. A
    /// state that cannot be read keeps its place, so the levels after it keep theirs. The last level after four won,
    /// held as no state, reads as won: no level after it can tell, and won takes no win away.
    /// </summary>
    [Theory]
    [InlineData("[0,0,0,0,0]", new[] { 1, 0, 0, 0, 0 })]
    [InlineData("[2,0,0,0,0]", new[] { 2, 1, 0, 0, 0 })]
    [InlineData("[\"x\",1,0,0,0]", new[] { 2, 1, 0, 0, 0 })]
    [InlineData("[null,2,1,0,0]", new[] { 2, 2, 1, 0, 0 })]
    [InlineData("[2.5,2,1,0,0]", new[] { 2, 2, 1, 0, 0 })]
    [InlineData("[2,0,1,0,0]", new[] { 2, 2, 1, 0, 0 })]
    [InlineData("[2,2,1,\"x\",0]", new[] { 2, 2, 1, 0, 0 })]
    [InlineData("[2,1,1,0,0]", new[] { 2, 2, 1, 0, 0 })]
    [InlineData("[1,0,2,0,0]", new[] { 2, 2, 2, 1, 0 })]
    [InlineData("[2,2,2,2,2]", new[] { 2, 2, 2, 2, 2 })]
    [InlineData("[2,2,2,2,3]", new[] { 2, 2, 2, 2, 2 })]
    [InlineData("[2,2,2,2,987654321]", new[] { 2, 2, 2, 2, 2 })]
    [InlineData("[2,2,2,2,null]", new[] { 2, 2, 2, 2, 2 })]
    [InlineData("[2,2,2,2,\"x\"]", new[] { 2, 2, 2, 2, 2 })]
    [InlineData("[2,2,1,0,3]", new[] { 2, 2, 1, 0, 0 })]
    public void LevelsOutOfPlaysOrderArePutBackInIt_KeepingEveryLevelWon(string stored, int[] expected)
    {
        using var game = new TestGame().StartWithMapEvent(MapEvent.FoodCourt, firstRow: 1);
        var record = JsonNode.Parse(game.Store.GetString(StoreKey.FoodCourt))!;
        record["restInfoFoodCourts"]![0]!["listLevel"] = JsonNode.Parse(stored);
        game.Store.SetString(StoreKey.FoodCourt, record.ToJsonString());
        game.Restart().Restart();
        Assert.Equal(expected, Court.restInfoFoodCourts[0].listLevel);
        Assert.Equal([1, 0, 0, 0, 0], Court.restInfoFoodCourts[1].listLevel);
        var isSound = stored == "[2,2,2,2,2]";
        Assert.Equal(isSound ? 0 : 1, game.Log.Repairs.Count(repair => repair.Key == StoreKey.FoodCourt));
    }

    /// <summary>
    /// A gift's flag past the range of its number, a fraction, or a number that is no flag keeps its place, so the
    /// gifts after it keep theirs. Any of them, even one next to a flag, reads as not collected: a gift offered twice
    /// takes nothing away, where one read as collected would never be given.
    /// </summary>
    [Theory]
    [InlineData("3000000000", 0)]
    [InlineData("1000000000000", 0)]
    [InlineData("-3000000000", 0)]
    [InlineData("987654321", 0)]
    [InlineData("0.5", 0)]
    [InlineData("null", 0)]
    [InlineData("\"x\"", 0)]
    [InlineData("2", 0)]
    [InlineData("-1", 0)]
    public void AGiftsFlagOutOfItsRangeKeepsItsPlace_AsNotCollected(string stored, int flag)
    {
        using var game = new TestGame().StartWithMapEvent(MapEvent.FoodCourt, firstRow: 1);
        WinLevels(CourtProgress.LevelsFor(1));
        EventControl.instance.SaveDataFoodCourtEvent();
        var record = JsonNode.Parse(game.Store.GetString(StoreKey.FoodCourt))!;
        record["collectReward"] = JsonNode.Parse($"[{stored},1,0]");
        game.Store.SetString(StoreKey.FoodCourt, record.ToJsonString());
        game.Restart().Restart();
        Assert.Equal([flag, 1, 0], Court.collectReward);
        Assert.Single(game.Log.Repairs, repair => repair.Key == StoreKey.FoodCourt);
    }

    /// <summary>
    /// A gift reads as collected only where the levels that earn it are done: one marked collected before them has not
    /// been given, and would never be. One earned and collected stays so, in whatever order the gifts were taken, and
    /// the map offers the lowest gift still due.
    /// </summary>
    [Theory]
    [InlineData(7, new[] { 1, 1, 0 }, new[] { 1, 0, 0 }, null)]
    [InlineData(10, new[] { 1, 1, 0 }, new[] { 1, 1, 0 }, null)]
    [InlineData(4, new[] { 1, 0, 0 }, new[] { 0, 0, 0 }, null)]
    [InlineData(10, new[] { 0, 0, 1 }, new[] { 0, 0, 0 }, RewardId.Candy)]
    [InlineData(12, new[] { 1, 0, 1 }, new[] { 1, 0, 0 }, RewardId.CrazyCombo)]
    [InlineData(12, new[] { 0, 1, 0 }, new[] { 0, 1, 0 }, RewardId.Candy)]
    [InlineData(15, new[] { 0, 1, 1 }, new[] { 0, 1, 1 }, RewardId.Candy)]
    [InlineData(15, new[] { 1, 0, 1 }, new[] { 1, 0, 1 }, RewardId.CrazyCombo)]
    public void AGiftIsCollectedOnlyOnceItsLevelsAreDone(int wins, int[] stored, int[] read, int? offered)
    {
        using var game = new TestGame().StartWithMapEvent(MapEvent.FoodCourt);
        WinLevels(wins);
        Court.collectReward = [.. stored];
        EventControl.instance.SaveDataFoodCourtEvent();
        game.Restart().Restart().Enter(SceneName.FoodCourt).Wait(0.5);
        Assert.Equal(read, Court.collectReward);
        var repairs = stored.SequenceEqual(read) ? 0 : 1;
        Assert.Equal(repairs, game.Log.Repairs.Count(repair => repair.Key == StoreKey.FoodCourt));
        Assert.Equal(offered is not null, game.Shows<RewardFoodCourtUI>());
        if (offered is { } first)
            Assert.Equal(first, game.Tap("collect").TakeItems()[0]);
    }

    /// <summary>
    /// Levels lost are won again only as far as the gifts collected show, and only where the record lost them: after a
    /// level open, none could have been won. A gift that the levels lost cannot account for reads as not collected.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("""{"indexRes":2}""")]
    [InlineData("""{"indexRes":2,"listLevel":null}""")]
    [InlineData("""{"indexRes":2,"listLevel":"x"}""")]
    [InlineData("""{"indexRes":2,"listLevel":[]}""")]
    public void LevelsLostAreWonAgainAsFarAsAGiftShows_AndNoFurther(string lost)
    {
        using var game = new TestGame().StartWithMapEvent(MapEvent.FoodCourt);
        var played = $$"""{"indexRes":0,"listLevel":[2,1]},{"indexRes":1,"listLevel":[1,0,0,0,0]},{{lost}}""";
        game.Store.SetString(StoreKey.FoodCourt, $$"""{"collectReward":[1,1,0],"restInfoFoodCourts":[{{played}}]}""");
        game.Restart().Restart();
        AssertLevels([2, 1, 0, 0, 0], [1, 0, 0, 0, 0], [2, 2, 2, 2, 1]);
        Assert.Equal([1, 0, 0], Court.collectReward);
    }
}
