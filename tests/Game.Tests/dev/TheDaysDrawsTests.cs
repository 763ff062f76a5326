namespace Brindlow.Game.Tests;

/// <summary>A start that turned the day holds the day's missions and deals as drawn, not by what they draw.</summary>
public class TheDaysDrawsTests
{
    const string Missions =
        """{"time":639349131971329467,"countMission":0,"itemDailyMissions":[{"id":1,"curValue":0},{"id":2,"curValue":0},{"id":3,"curValue":0}]}""";

    const string Deals =
        """{"TimeDaily":639349133496656685,"timeDaily":639349133496656685,"idIndex":[0,1,6,7],"collect":[0,0,0,0]}""";

    const string DailyPack =
        """{"listTypePack":[2,3],"idPackAll":["packsameprice"],"idPackItem":["packnature","packgalatic"],"currentPack":"packpristine","EndDate":5}""";

    const string OutfitPack =
        """{"idPack":["packsuperstar","packurbanbling"],"buyPack":[],"currentPack":"packballroomhigh","EndDate":5}""";

    const string Calendar =
        """{"time":639349131971329467,"isCollect":false,"listItemCollect":[{"doubleArrayInts":[{"id":1,"value":100}]},{"doubleArrayInts":[{"id":6,"value":1}]}],"indexProcress":9,"isCollectproces":[true,false,false,false]}""";

    /// <summary>The daily pack as a draw from the same packs took the galactic one in the pristine one's place.</summary>
    const string GalacticDrawn =
        """{"listTypePack":[1,3],"idPackAll":["packsameprice","packpristine"],"idPackItem":["packnature"],"currentPack":"packgalatic","EndDate":5}""";

    public static TheoryData<bool, string, string, bool> Cases =>
        new()
        {
            // A new day's other missions are the draw's, not a change the spoiled value made.
            { true, StoreKey.DailyMissions, Missions.Replace("\"id\":1", "\"id\":4"), true },
            { true, DataDailyDeal.Key, Deals.Replace("[0,1,6,7]", "[0,3,5,9]"), true },
            // The moment of the draw is the day's: a start that read the clock once more drew a tick later.
            { true, StoreKey.DailyMissions, Missions.Replace("29467", "29468"), true },
            // The calendar draws the new day's reward at the end of the week, and what came before stands.
            { true, StoreKey.DailyReward, Calendar.Replace("\"id\":6,\"value\":1", "\"id\":2,\"value\":3"), true },
            { true, StoreKey.DailyReward, Calendar.Replace("\"id\":1,\"value\":100", "\"id\":2,\"value\":3"), false },
            { false, StoreKey.DailyReward, Calendar.Replace("\"id\":6,\"value\":1", "\"id\":2,\"value\":3"), false },
            // A minute later nothing is drawn afresh, and every value is held as it stands.
            { false, StoreKey.DailyMissions, Missions.Replace("\"id\":1", "\"id\":4"), false },
            // A draw short of a mission, or of another kind, is no sound draw.
            { true, StoreKey.DailyMissions, Missions.Replace(""",{"id":3,"curValue":0}""", ""), false },
            { true, DataDailyDeal.Key, Deals.Replace("[0,1,6,7]", """[0,3,"5",9]"""), false },
            // What the record holds beside the draw is held by value.
            { true, StoreKey.DailyMissions, Missions.Replace("\"countMission\":0", "\"countMission\":2"), false },
            {
                true,
                DataDailyDeal.Key,
                Deals.Replace("[0,1,6,7]", "[0,3,5,9]").Replace("[0,0,0,0]", "[1,0,0,0]"),
                false
            },
            { true, StoreKey.DailyMissions, Missions.Replace("639349131971329467", "639350000000000000"), false },
            { true, "coins", "7", false },
            // The day's pack is drawn from those still to come: another of them is the draw's.
            { true, DataPackDaily.StoreName, GalacticDrawn, true },
            {
                true,
                DataPackCustomize.StoreName,
                OutfitPack
                    .Replace("packballroomhigh", "packurbanbling")
                    .Replace("\"packurbanbling\"]", "\"packballroomhigh\"]"),
                true
            },
            { false, DataPackDaily.StoreName, GalacticDrawn, false },
            // A pack lost from those to come, a pool more or less, another end, or an outfit bought, is no sound draw.
            { true, DataPackDaily.StoreName, GalacticDrawn.Replace("\"packnature\"", ""), false },
            { true, DataPackDaily.StoreName, GalacticDrawn.Replace("[1,3]", "[1]"), false },
            { true, DataPackDaily.StoreName, GalacticDrawn.Replace("\"EndDate\":5", "\"EndDate\":6"), false },
            { true, DataPackCustomize.StoreName, OutfitPack.Replace("[]", "[\"packsuperstar0\"]"), false },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ADrawOfATurnedDayIsHeldAsDrawn(bool turned, string key, string drawn, bool isTaken)
    {
        var left = new PlayedSave("fixture", Held, new Dictionary<string, string>(), DateTimeOffset.UnixEpoch);
        var start = turned ? DayTurn.DayLater(left) : left;
        var store = new Dictionary<string, object>(Held) { [key] = drawn };

        var held = TheDaysDraws.AsDrawnIn(start, Held, store);

        Assert.Equal(isTaken ? drawn : Held[key], held[key]);
    }

    /// <summary>
    /// A start that turned the day shows the pack it drew, one of the daily packs and one of the outfit packs, in place
    /// of the one the unspoiled start drew; a minute later it draws none, and shows the same.
    /// </summary>
    [Theory]
    [InlineData(true, "GalaticPackControl UrbanBlingPack", "")]
    [InlineData(false, "GalaticPackControl UrbanBlingPack", "BallRoomHighPack PristinePackControl")]
    [InlineData(true, "GalaticPackControl", "BallRoomHighPack")]
    public void APackDrawnThatDayShowsInPlaceOfAnother(bool turned, string reached, string missed) =>
        AssertMissed(turned, reached, missed, drew: true);

    /// <summary>A day later, where the unspoiled start left the packs as they stood, it drew none to show instead.</summary>
    [Fact]
    public void NoPackShowsInPlaceOfAnotherWhereTheDayDrewNone() =>
        AssertMissed(true, "GalaticPackControl UrbanBlingPack", "BallRoomHighPack PristinePackControl", drew: false);

    static void AssertMissed(bool turned, string reached, string missed, bool drew)
    {
        var screens = (string names) =>
            names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(ScreenWalk.Screen);
        var left = new PlayedSave("fixture", Held, new Dictionary<string, string>(), DateTimeOffset.UnixEpoch);
        var start = turned ? DayTurn.DayLater(left) : left;

        var found = UnspoiledReach.ScreensMissed(
            screens("PristinePackControl BallRoomHighPack"),
            screens(reached).ToHashSet(),
            [StoreKey.DailyReward],
            drawnThatDay: TheDaysPacks.ScreensOf(start, drew ? DrawnThatDay : Held)
        );

        Assert.Equal(screens(missed), found);
    }

    static Dictionary<string, object> DrawnThatDay =>
        new(Held)
        {
            [DataPackDaily.StoreName] = GalacticDrawn,
            [DataPackCustomize.StoreName] = OutfitPack.Replace("packballroomhigh", "packurbanbling"),
        };

    static readonly Dictionary<string, object> Held = new()
    {
        [StoreKey.DailyMissions] = Missions,
        [DataDailyDeal.Key] = Deals,
        [StoreKey.DailyReward] = Calendar,
        [DataPackDaily.StoreName] = DailyPack,
        [DataPackCustomize.StoreName] = OutfitPack,
        ["coins"] = "5",
    };

    const string Pristine = """{"listItem":[13,12],"listValue":[300,1500],"listAction":[2,0]}""";

    const string Galactic =
        """{"listCollect":[false,false,false],"listPack":[{"listItem":[8,10],"listValue":[1,1],"listAction":[0,1]}]}""";

    const string GalacticLeft =
        """{"listCollect":[true,false,false],"listPack":[{"listItem":[10,8],"listValue":[1,1],"listAction":[1,0]}]}""";

    public static TheoryData<bool, string, string?, string, bool> Contents =>
        new()
        {
            // A pack not drawn keeps its contents as they were left, and one drawn has them drawn afresh.
            { true, GalacticDrawn, null, Galactic, true },
            { false, GalacticDrawn, null, Galactic, false },
            // The day's pack as drawn unspoiled keeps its contents held.
            { true, DailyPack, null, Galactic, false },
            // A pack not drawn whose contents changed, or one drawn with a tier already taken, is no sound draw, and
            // the contents of every pack are held as they stand.
            { true, GalacticDrawn, Pristine.Replace("300", "301"), Galactic, false },
            { true, GalacticDrawn, null, GalacticLeft, false },
            // The server's copy writes back an empty text for each pack it holds no contents of, which reads as none.
            { true, GalacticDrawn, "", Galactic, true },
            // Restored over a device that holds contents of its own where the copy holds none, the device keeps them,
            // as the start held to does.
            { true, GalacticDrawn, Pristine, Galactic, true },
            // A series of pools repaired before the draw drew another pack, whose contents are as sound a draw.
            { true, GalacticDrawn.Replace("[1,3]", "[3]"), null, Galactic, true },
        };

    /// <summary>
    /// A pack drawn in place of another has its contents drawn as it is drawn, and the one it took the place of keeps
    /// its contents as the save left them: held so, where the start turned the day and drew the packs soundly.
    /// </summary>
    [Theory]
    [MemberData(nameof(Contents))]
    public void ThePacksContentsAreHeldAsTheDayDrewThem(
        bool turned,
        string dailyPack,
        string? pristine,
        string galactic,
        bool isTaken
    )
    {
        var drawn = ContentsHeld(turned, dailyPack, pristine, galactic, leftPack: null);

        Assert.Equal(isTaken ? pristine : Pristine, drawn.GetValueOrDefault(PackRecipes.Pristine.Key));
        Assert.Equal(isTaken ? galactic : GalacticLeft, drawn[PackRecipes.Galactic.Key]);
    }

    /// <summary>
    /// Where the unspoiled start left the day's pack as the save did, it drew no contents afresh, and a pack that the
    /// spoiled start drew otherwise than from the same ones leaves every pack's contents held as they stand.
    /// </summary>
    [Fact]
    public void NoContentsAreTakenAsDrawnWhereTheUnspoiledStartDrewNone()
    {
        var drawn = ContentsHeld(true, GalacticDrawn.Replace("[1,3]", "[3]"), null, Galactic, leftPack: DailyPack);

        Assert.Equal(Pristine, drawn.GetValueOrDefault(PackRecipes.Pristine.Key));
        Assert.Equal(GalacticLeft, drawn[PackRecipes.Galactic.Key]);
    }

    const string FlavorfulTaken =
        """{"listCollect":[true,false,false],"listPack":[{"listItem":[13],"listValue":[200],"listAction":[2]}]}""";

    /// <summary>
    /// A pack not drawn whose contents are neither as the save left them nor as the start held to has them, as one
    /// whose tier taken is no longer taken, leaves every pack's contents held as they stand, so that the loss shows.
    /// </summary>
    [Fact]
    public void APackNotDrawnThatLostATierTakenLeavesTheContentsHeld()
    {
        var lost = (FlavorfulTaken, FlavorfulTaken.Replace("[true,", "[false,"));

        var drawn = ContentsHeld(true, GalacticDrawn, Pristine, Galactic, leftPack: null, flavorful: lost);

        Assert.Equal(FlavorfulTaken, drawn[PackRecipes.Flavorful.Key]);
        Assert.Equal(GalacticLeft, drawn[PackRecipes.Galactic.Key]);
    }

    /// <param name="leftPack">The day's pack as the save left it, or null where it held none.</param>
    /// <param name="flavorful">The flavourful pack as the start held to has it and as the store has it, if at all.</param>
    static Dictionary<string, object> ContentsHeld(
        bool turned,
        string dailyPack,
        string? pristine,
        string galactic,
        string? leftPack,
        (string Held, string Stored)? flavorful = null
    )
    {
        var leftValues = new Dictionary<string, object> { [PackRecipes.Galactic.Key] = GalacticLeft };
        if (leftPack is not null)
            leftValues[DataPackDaily.StoreName] = leftPack;
        var left = new PlayedSave("fixture", leftValues, new Dictionary<string, string>(), DateTimeOffset.UnixEpoch);
        var start = turned ? DayTurn.DayLater(left) : left;
        var held = new Dictionary<string, object>
        {
            [DataPackDaily.StoreName] = DailyPack,
            [PackRecipes.Pristine.Key] = Pristine,
            [PackRecipes.Galactic.Key] = GalacticLeft,
        };
        var store = new Dictionary<string, object>
        {
            [DataPackDaily.StoreName] = dailyPack,
            [PackRecipes.Galactic.Key] = galactic,
        };
        if (pristine is not null)
            store[PackRecipes.Pristine.Key] = pristine;
        if (flavorful is var (heldFlavorful, storedFlavorful))
            (held[PackRecipes.Flavorful.Key], store[PackRecipes.Flavorful.Key]) = (heldFlavorful, storedFlavorful);
        return TheDaysDraws.AsDrawnIn(start, held, store);
    }
}
