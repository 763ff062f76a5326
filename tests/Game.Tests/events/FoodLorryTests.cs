using System.Text.Json.Nodes;
using static Brindlow.Game.Tests.EventPlay;

namespace Brindlow.Game.Tests;

public class FoodLorryTests
{
    static DataFoodLorryEvent Record => EventControl.instance.Lorry;

    static TestGame OnRoute(int level, int segment)
    {
        var game = Player().StartWithMapEvent(MapEvent.FoodLorry);
        (Record.levelUnlock, Record.indexLimit) = (level, segment);
        return game.Enter(SceneName.FoodLorry);
    }

    [Fact]
    public void ARestaurantThatNamesASubLevelTheWorldLacksIsLeftOutAndTheLorryPlaysAnother()
    {
        using var broken = new ContentCopy(EventKitchen.File, text => text.Replace("[\"18-1\"", "[\"18-x\""));
        using var game = Player(broken.Content).StartWithMapEvent(MapEvent.FoodLorry).Settled().EnterMap();
        Assert.Contains(game.Log, line => line.Contains("\"18-x\" is not a sub-level"));

        game.Tap("play").Wait(2).Tap("Level 1").Tap("play").EndEventLevel(isWin: true).Tap("continue");
        game.WaitFor(SceneName.FoodLorry);
    }

    /// <summary>
    /// A lorry level is its world's sub-level as that is played: one of the rule "all" in pasta with the oven open,
    /// whose burnt pizza a second chance leaves, shows no rule and is played without one.
    /// </summary>
    [Fact]
    public void ALorryLevelThatCannotKeepTheRuleAllIsShownAndPlayedWithoutIt()
    {
        using var broken = new ContentCopy(
            "levels/pasta.json",
            text => ContentCopy.ReplaceFirst(text, "\"notclickfail\"]", "\"notclickfail\", \"all\"]")
        );
        var pasta = Array.FindIndex(EventKitchen.All(broken.Content), row => row.Kitchen == "pasta");
        using var game = Player(broken.Content).StartWithMapEvent(MapEvent.FoodLorry, firstRow: pasta);
        (Record.levelUnlock, Record.indexLimit) = (10, 10 / LorryRoute.LevelsInASegment);

        game.Enter(SceneName.FoodLorry).Tap("Level 11");
        var isRuleShown = game.Shown<Picture>().Any(picture => picture.ArtName == Icons.Of(TypeLevel2.all));
        game.Tap("play").WaitFor("pause");

        Assert.Equal((false, TypeLevel2.none), (isRuleShown, GameManager.instance.baseMap.typeLevel2));
        Assert.Single(game.Log, line => line.Contains("the rule \"all\""));
    }

    /// <summary>
    /// The grill's file unreadable, or lacking a table: the world shuts the grill, and both events leave its row out,
    /// once, and play another in its place.
    /// </summary>
    [Theory]
    [InlineData(MapEvent.FoodLorry, "Level 1", true)]
    [InlineData(MapEvent.FoodCourt, "Level 1-1", true)]
    [InlineData(MapEvent.FoodLorry, "Level 1", false)]
    public void ARestaurantWhoseKitchenCannotBeReadIsLeftOutAndTheEventPlaysAnother(
        int kind,
        string level,
        bool unreadable
    )
    {
        using var broken = new ContentCopy("kitchens/grill.json", text => unreadable ? "{" : WithANullTable(text));
        using var game = Player(broken.Content).StartWithMapEvent(kind).Settled().EnterMap();

        game.Tap("play").Wait(2).Tap(level).Tap("play").Wait(5);

        Assert.True(GameManager.Exists);
        Assert.NotEqual("grill", GameManager.instance.restaurant.name);
        Assert.Single(game.Log, line => line.Contains(EventKitchen.File) && line.Contains("[0]"));
    }

    /// <summary>
    /// A restaurant whose food has no text, which the check refuses, is introduced by the restaurant's name, in the
    /// player's language, rather than the key, and the lack is logged once.
    /// </summary>
    [Fact]
    public void AFoodWithoutItsTextIsIntroducedByItsRestaurantsName()
    {
        using var broken = ContentCopy.WithoutRows("text/event-maps.xml", "food_burger");
        using var game = Player(broken.Content).StartWithMapEvent(MapEvent.FoodLorry).Settled().EnterMap();
        SceneController.Current.PopupOf<FoodLorryUI>().Init();
        game.Wait(1);

        var restaurant = Languagemanager.Get(NamedTexts.RestaurantKey("grill")).Trim();
        Assert.Equal((false, true), (game.ShowsText("food_burger"), game.ShowsText(restaurant)));
        Assert.Single(game.Log, line => line.Contains("food_burger"));
    }

    /// <summary>
    /// An update whose event table has no row that plays leaves no event to play and no row to read the lorry's
    /// against: the lorry keeps its row and its route for the table's return, and nothing is logged as put right.
    /// </summary>
    [Fact]
    public void UnderAnEventTableWithNoRowThatPlaysTheLorryIsKeptAsItStands()
    {
        using var played = Player().StartWithMapEvent(MapEvent.FoodLorry, firstRow: 1);
        (Record.levelUnlock, Record.indexLimit) = (4, 1);
        EventControl.instance.SaveDataFoodLorryEvent();
        using var none = new ContentCopy(EventKitchen.File, _ => "[]");
        using var game = new TestGame(content: none.Content).WithMapEvent(
            played.StandIns.RemoteSettings.Values[MapEventRota.Key]
        );
        foreach (var (key, value) in played.Store.Values)
            game.Store.SetValue(key, value);

        game.Start().Restart();

        Assert.Contains("\"indexRes\":1,", played.Store.GetString(StoreKey.FoodLorry));
        Assert.Equal(played.Store.GetString(StoreKey.FoodLorry), game.Store.GetString(StoreKey.FoodLorry));
        Assert.DoesNotContain(game.Log.Repairs, repair => repair.Key == StoreKey.FoodLorry);
    }

    static string WithANullTable(string kitchen)
    {
        var json = JsonNode.Parse(kitchen)!;
        json["baseKitchens"]![0]!["item"] = null;
        return json.ToJsonString();
    }

    [Fact]
    public void TheRouteLeadsFromTheIntroThroughEveryBox_AndTheBackKeyGrantsTheLast()
    {
        using var game = Player().StartWithMapEvent(MapEvent.FoodLorry).Settled().EnterMap();
        game.Tap("play");
        var boxes = new List<int[]>();
        for (var level = 1; level <= 15; level++)
        {
            if (level == 8)
                game.Restart().Enter(SceneName.FoodLorry).Tap("Level 8");
            if (level % 3 == 1)
                game.Wait(2).Tap($"Level {level}");
            game.Tap("play").EndEventLevel(isWin: true).Tap("continue").WaitFor(SceneName.FoodLorry).Wait(1);
            if (level % 3 != 0)
                continue;
            game.Tap("box").Wait(1.5);
            boxes.Add((level == 15 ? game.Back() : game).TakeItems());
        }
        Assert.Equal(
            [
                [0],
                [7],
                [10, 9],
                [0, 5, 7],
                [0, 8, 5, 7],
            ],
            boxes
        );
        Assert.Equal(50 + 3 + 5 + 10, Wallet.Gems);
        Assert.False(game.Restart().Enter(SceneName.FoodLorry).Wait(1).CanTap("box"));
    }

    [Fact]
    public void ABoxStaysShutUntilItsSegmentIsWon()
    {
        using var game = OnRoute(level: 5, segment: 1).Tap("box").Wait(2);
        Assert.Equal((1, 6), (Record.indexLimit, game.Shown<MileStoneFoodLorry>().Count()));
    }

    [Fact]
    public void ClosingTheGameOnTheFinalPrizeGrantsIt()
    {
        using var game = OnRoute(level: 15, segment: 4).Tap("box").WaitFor("collect").Restart();
        Assert.Equal(60, Wallet.Gems);
    }

    [Theory]
    [InlineData(7, true)]
    [InlineData(6, false)]
    public void QuittingWarnsOnlyPastASegmentsStart_AndSendsTheLorryBack(int level, bool warns)
    {
        using var game = OnRoute(level, segment: 2).Tap($"Level {level + 1}").Tap("play").WaitFor("pause").AskToQuit();
        Assert.Equal(warns, game.Shows<ConfirmQuitFoodLorry>());
        if (warns)
            game.Tap("quit");
        game.WaitFor(SceneName.FoodLorry);
        Assert.Equal((6, 4), (Record.levelUnlock, Hearts.Count));
    }

    [Theory]
    [InlineData("keep_playing")]
    [InlineData("close")]
    public void KeepingOnPlayingAfterTheWarningMakesNoSound(string button)
    {
        using var game = OnRoute(level: 7, segment: 2).Tap("Level 8").Tap("play").WaitFor("pause").AskToQuit();
        Assert.Equal("", game.HeardClosing(game.Shown<ConfirmQuitFoodLorry>().Single(), button));
    }

    [Fact]
    public void DecliningToContinueWarnsToo_AndTheLossIsSaved()
    {
        using var game = OnRoute(level: 5, segment: 1).Tap("Level 6").Tap("play").WaitFor("pause").RunOutOfTime();
        Assert.True(game.Back().Wait(0.5).Tap("keep_playing").Wait(0.5).Shows<NotiEndGame>());
        game.Back().Wait(0.5).Tap("quit").WaitFor("map").Restart();
        Assert.Equal(3, Record.levelUnlock);
    }

    /// <summary>
    /// A box opened is a segment won in full, so a level of none stored behind the boxes opened is brought to the first
    /// level after them, and the boxes stay opened; a level past its segment's box comes back to it, so that the box waits;
    /// a segment of none, or that is no segment, gives way to the level.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 3, 1)]
    [InlineData(-1, 2, 6, 2)]
    [InlineData(4, 99, 4, 1)]
    [InlineData(4, -1, 4, 1)]
    [InlineData(6, 0, 6, 1)]
    [InlineData(7, 1, 6, 1)]
    [InlineData(99, 1, 6, 1)]
    [InlineData(6, 6, 6, 1)]
    public void ALevelBehindTheBoxesOpenedIsBroughtToTheSegmentAfterThem(
        int level,
        int segment,
        int levelAfter,
        int segmentAfter
    ) => TheRouteRepairedFrom(level, segment, levelAfter, segmentAfter);

    /// <summary>
    /// A segment ahead of a level in play is the one that was spoilt: it is pulled back to the earliest that the level
    /// allows, so that no box between them is skipped, the one the level waits at included.
    /// </summary>
    [Theory]
    [InlineData(4, 2, 4, 1)]
    [InlineData(3, 2, 3, 0)]
    [InlineData(14, 5, 14, 4)]
    [InlineData(6, 4, 6, 1)]
    public void ASegmentAheadOfItsLevelIsPulledBackToTheEarliestItAllows(
        int level,
        int segment,
        int levelAfter,
        int segmentAfter
    ) => TheRouteRepairedFrom(level, segment, levelAfter, segmentAfter);

    /// <summary>Stores the route, starts twice, and finds it repaired once to the level and segment given.</summary>
    static void TheRouteRepairedFrom(int level, int segment, int levelAfter, int segmentAfter)
    {
        using var game = Player().StartWithMapEvent(MapEvent.FoodLorry);
        (Record.levelUnlock, Record.indexLimit) = (level, segment);
        EventControl.instance.SaveDataFoodLorryEvent();
        game.MoveClock(TimeSpan.FromHours(1)).Restart().Restart();
        Assert.Equal((levelAfter, segmentAfter), (Record.levelUnlock, Record.indexLimit));
        Assert.Single(game.Log.Repairs, repair => repair.Key == StoreKey.FoodLorry);
    }

    /// <summary>
    /// A segment held as a fraction has certainly reached only the one below it: the box of that segment, its levels
    /// won, still waits to be opened, and the segment is stored whole.
    /// </summary>
    [Fact]
    public void AFractionalSegmentIsTheOneBelowAndItsWonBoxWaitsToBeOpened()
    {
        using var game = TheRouteReadWholeFromAFraction(nameof(Record.indexLimit), level: 6, segment: 1);
        game.Enter(SceneName.FoodLorry).Wait(1).Tap("box").Wait(1.5);
        Assert.Equal([7], game.TakeItems());
    }

    /// <summary>
    /// A level held as a fraction has certainly won only the levels below the whole number below it: the level a half
    /// past is still to play, and the box of its segment stays shut until it is won. The level is stored whole.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    public void AFractionalLevelIsTheOneBelowAndItsSegmentsBoxStaysShut(int level)
    {
        using var game = TheRouteReadWholeFromAFraction(nameof(Record.levelUnlock), level, segment: 1);
        game.Enter(SceneName.FoodLorry).Wait(1).Tap("box").Wait(2);
        Assert.Equal(1, Record.indexLimit);
    }

    /// <summary>
    /// Stores the route with the field a half past the whole number it holds, starts twice, and finds the route read
    /// as that whole number and stored so, repaired once.
    /// </summary>
    static TestGame TheRouteReadWholeFromAFraction(string field, int level, int segment)
    {
        var game = Player().StartWithMapEvent(MapEvent.FoodLorry);
        (Record.levelUnlock, Record.indexLimit) = (level, segment);
        EventControl.instance.SaveDataFoodLorryEvent();
        var stored = game.Store.GetString(StoreKey.FoodLorry);
        var whole = field == nameof(Record.levelUnlock) ? level : segment;
        game.Store.SetString(StoreKey.FoodLorry, stored.Replace($"\"{field}\":{whole}", $"\"{field}\":{whole}.5"));
        game.MoveClock(TimeSpan.FromHours(1)).Restart().Restart();
        Assert.Equal(stored, game.Store.GetString(StoreKey.FoodLorry));
        Assert.Single(game.Log.Repairs, repair => repair.Key == StoreKey.FoodLorry);
        return game;
    }

    /// <summary>A pack is bought or not: a count past one is one, and a count below none is none.</summary>
    [Theory]
    [InlineData(987654321, 1)]
    [InlineData(-5, 0)]
    public void APackCountOutOfRangeReadsAsBoughtOrNot(int stored, int bought)
    {
        using var game = Player().StartWithMapEvent(MapEvent.FoodLorry);
        Record.buyPack = stored;
        EventControl.instance.SaveDataFoodLorryEvent();
        game.MoveClock(TimeSpan.FromHours(1)).Restart();
        Assert.Equal(bought, Record.buyPack);
        Assert.Single(game.Log.Repairs, repair => repair.Line.Contains("pack bought"));
    }

    /// <summary>A restaurant row that is not in the table is the event's own again, and the route stays where it was.</summary>
    [Theory]
    [InlineData(-5)]
    [InlineData(4)]
    [InlineData(int.MaxValue)]
    public void ARowOutsideTheTableIsTheEventsOwnAgain(int row)
    {
        using var game = Player().StartWithMapEvent(MapEvent.FoodLorry, firstRow: 2);
        (Record.indexRes, Record.levelUnlock, Record.indexLimit) = (row, 4, 1);
        EventControl.instance.SaveDataFoodLorryEvent();
        game.MoveClock(TimeSpan.FromHours(1)).Restart().Restart();
        Assert.Equal((2, 4, 1), (Record.indexRes, Record.levelUnlock, Record.indexLimit));
        Assert.Single(game.Log.Repairs, repair => repair.Key == StoreKey.FoodLorry);
    }
}
