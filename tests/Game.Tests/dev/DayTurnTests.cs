using System.Text.Json.Nodes;

namespace Brindlow.Game.Tests;

/// <summary>Which cases the sweep starts a day after their save was left, and what that start shows.</summary>
public class DayTurnTests
{
    /// <summary>
    /// A calendar read as drawn on the day the game starts, as a calendar day that could not be read was once read. A
    /// minute after the save was left that is the day it was drawn, and takes nothing; a day later it keeps the new
    /// day's card and step from the player, which only the start a day later shows.
    /// </summary>
    [Fact]
    public void OnlyADayLaterShowsAClaimTakenAwayAsTheDayTurns()
    {
        var save = PlayedSave.Of(Stage);
        var spoiled = new Spoiled(StoreKey.DailyReward, "$.time", "drawn on the day of the start", "");

        Assert.Null(SpoiledStart.FailureOf(save, spoiled, source: drawnOnTheDayOfTheStart));
        var failure = SpoiledStart.FailureOf(DayTurn.DayLater(save), spoiled, source: drawnOnTheDayOfTheStart);
        Assert.Contains($"\"{StoreKey.DailyReward}\" lost", failure);
    }

    /// <summary>
    /// Each source's sample turns the day in some of its cases and not in the others, and starts a case that turns it
    /// on the day after the save was left.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sources))]
    public void EachSourceStartsSomeOfItsSampleADayLater(string name)
    {
        var source = SweepSource.Named(name);
        // The stages are played and their cases listed on every core: the sweep's batch takes them as listed here.
        var sampled = PlayedSave.Stages.OnAllCores(stage => SampleOf(source, stage)).SelectMany(each => each).ToList();
        Assert.Contains(sampled, each => !each.Turns);
        var (left, turned, _) = sampled.First(each => each.Turns);
        using var game = source.Launch(DayTurn.StartOf(left, source, turned), turned);
        Assert.Equal(left.ClosedAt.UtcDateTime.Date.AddDays(1), game.Clock.Now.UtcDateTime.Date);
    }

    static List<(PlayedSave Save, Spoiled Spoiled, bool Turns)> SampleOf(SweepSource source, string stage)
    {
        var save = PlayedSave.Of(stage);
        var sample = SweepSample.Of(source, stage, [.. source.CasesOf(save)]);
        return [.. sample.Select(spoiled => (save, spoiled, DayTurn.Turns(save, source, spoiled)))];
    }

    /// <summary>
    /// A printed line starts its case as it ran: a day later only where the line tells so, though the rule would turn
    /// it, so that a fault found a minute after its save is tried again a minute after.
    /// </summary>
    [Fact]
    public void ALineStartsItsCaseAsItRan()
    {
        var save = PlayedSave.Of(Stage);
        var spoiled = SweepSource.Store.CasesOf(save).First(each => DayTurn.Turns(save, SweepSource.Store, each));
        var later = DayTurn.DayLater(save);

        Assert.Equal(($"{spoiled}", later), DayTurn.Read($"{spoiled}{DayTurn.Told(later)}", save));
        Assert.Equal(($"{spoiled}", save), DayTurn.Read($"{spoiled}{DayTurn.Told(save)}", save));
        Assert.EndsWith($"{spoiled}, a day later'", SpoiledStart.RepeatLine(later, spoiled));
    }

    /// <summary>
    /// A day later the turn writes a value afresh, as a day's count begun again: where the unspoiled start that day
    /// writes the same, the spoiled value was not repaired, and no repair is owed; where it writes another, one is.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(null, true)]
    public void WhatTheTurnWritesAlikeIsNoRepair(int? writtenByTheTurn, bool isAFault)
    {
        using var game = TestGame.OnMap(level: 3).Wait(1);
        game.Store.SetInt("countAdsItemEndGame", 3);
        var spoiled = new Spoiled("countAdsItemEndGame", Spoilers.Whole, "huge", 1e12);

        var faults = AfterTheWalk.UnloggedRepairOf(spoiled, 1e12, game, writtenByTheTurn);

        Assert.Equal(isAFault, faults.Any());
    }

    /// <summary>
    /// A day later the turn counts the day on: the login days, and the achievement that counts them. A spoiled count
    /// that the start kept, or read as a sane one, is moved on from there as the unspoiled one is, with no repair owed
    /// for the move; and an achievement that its spoiled tiers read as all collected counts no more.
    /// </summary>
    [Theory]
    [InlineData("lorry", "counttimelogin $ huge")]
    [InlineData("lorry", "counttimelogin $ fractional")]
    [InlineData("lorry", "dataarchievement_20 $.value one more")]
    [InlineData("court", "dataarchievement_20 $.value field missing")]
    [InlineData("veteran", "dataarchievement_20 $.value field missing")]
    [InlineData("court", "dataarchievement_20 $.indexOpen huge")]
    [InlineData("veteran", "dataarchievement_20 $.indexOpen past 32 bits")]
    [InlineData("lorry", "dataarchievement_20 $.indexOpen one past its table")]
    public void ACountTheTurnMovesOnIsMovedOnFromWhatWasRead(string stage, string spoiled)
    {
        var save = PlayedSave.Of(stage);
        var named = SweepSource.Store.CasesOf(save).Single(each => $"{each}" == spoiled);
        Assert.Null(SpoiledStart.FailureOf(DayTurn.DayLater(save), named, walks: false));
    }

    public static TheoryData<object, object, object, object, bool> TurnsOfASpoiledCount =>
        new()
        {
            // A login count kept, moved on by the day as the unspoiled one is.
            { 0, 1, 987_654_321, 987_654_322, false },
            // Moved on by more than the day moves it.
            { 0, 1, 987_654_321, 987_654_323, true },
            // Brought back, silently.
            { 0, 1, 987_654_321, 5, true },
            // A count that the turn leaves alone, moved.
            { 3, 3, 9, 10, true },
            // A counter missing from its record reads as none, and is moved on from there.
            { Counted(1), Counted(2), Counted(null), Counted(1), false },
            // Read as more than none.
            { Counted(1), Counted(2), Counted(null), Counted(3), true },
            // Another number missing, which the turn leaves alone, written in as other than the none it reads as.
            { Counted(1, 4), Counted(2, 4), Counted(1), Counted(2, 7), true },
        };

    /// <summary>
    /// A day later the turn moves a count on, kept as a plain value or within a record: a spoiled count moved on by as
    /// much, from what it held or from the none that a missing one reads as, was turned, not repaired. A count moved
    /// otherwise, or one the turn leaves alone, owes a repair in the log.
    /// </summary>
    [Theory]
    [MemberData(nameof(TurnsOfASpoiledCount))]
    public void WhatTheTurnMovesASpoiledCountOnByIsNoRepair(
        object left,
        object turned,
        object written,
        object now,
        bool isAFault
    ) => Assert.Equal(isAFault, OwesARepair(new("count", Spoilers.Whole, "spoiled", written), now, turned, left));

    /// <summary>A record with a counter, and another number beside it, each missing where null.</summary>
    static string Counted(int? value, int? other = null)
    {
        var record = new JsonObject { ["indexOpen"] = 0 };
        if (value is { } count)
            record["value"] = count;
        if (other is { } number)
            record["other"] = number;
        return record.ToJsonString();
    }

    /// <summary>
    /// A day later an achievement whose spoiled tiers read as all collected counts the day no more: its counter is held
    /// as the save was left, not as the turn moved the unspoiled one on. Lowered below that it is lost, and so is the
    /// day's count of one still counting.
    /// </summary>
    [Theory]
    [InlineData(3, 1, false)]
    [InlineData(3, 0, true)]
    [InlineData(2, 1, true)]
    public void AnAchievementReadAsDoneIsHeldToItsCounterAsLeft(int collected, int counter, bool isLost)
    {
        var key = ArrchievementControl.KeyOf(Achievement.LoginDays);
        var left = PlayedSave.Of(Stage) with { Values = new Dictionary<string, object> { [key] = Tiers(0, 1) } };
        var turned = left with { Values = new Dictionary<string, object> { [key] = Tiers(0, 2) } };
        using var game = TestGame.OnMap(level: 3).Wait(1);
        game.Store.SetValue(key, Tiers(collected, counter));

        var held = AchievementPlay.AsLeftWhereDone(turned, left, game.Store.Values);
        var lost = AfterTheWalk.LostWithin(held, new(key, "$.indexOpen", "huge", Tiers(987_654_321, 1)), game.Store);

        Assert.Equal(isLost, lost.Any());
    }

    static string Tiers(int collected, int counter) =>
        $$"""{"indexOpen":{{collected}},"indexIngame":0,"indexSLM":0,"value":{{counter}}}""";

    /// <summary>A calendar of the days given, drawn at a moment and at a step of its bar.</summary>
    static string Calendar(long time, int step, params string[] days) =>
        $$"""{"time":{{time}},"isCollect":false,"listItemCollect":[{{string.Join(',', days)}}],"indexProcress":{{step}}}""";

    const string Hearts = """{"id":12,"value":15}""";
    const string MoreHearts = """{"id":12,"value":16}""";
    const string Booster = """{"id":5,"value":1}""";
    const string Gems = """{"id":0,"value":3}""";

    static readonly string leftTheDayBefore = Calendar(10, 1, Hearts);

    static readonly string turnedUnspoiled = Calendar(11, 2, Hearts, Booster);

    public static TheoryData<string, string, bool> TurnsOfASpoiledCalendar =>
        new()
        {
            // A day's reward spoiled stays, beside the turn's date, its step and its new day at the list's end.
            { Calendar(10, 1, MoreHearts), Calendar(11, 2, MoreHearts, Booster), false },
            // The new day is drawn: a shorter week draws another.
            { Calendar(10, 1), Calendar(11, 2, Gems), false },
            // A step moved on by as much as the turn moves it.
            { Calendar(10, 0, Hearts), Calendar(11, 1, Hearts, Booster), false },
            // A step held within its bar, neither set alike nor moved alike, is a repair.
            { Calendar(10, 99, Hearts), Calendar(11, 30, Hearts, Booster), true },
            // A value that the turn leaves alone, changed.
            { Calendar(10, 1, MoreHearts), Calendar(11, 2, Gems, Booster), true },
            // Two days drawn where the turn draws one.
            { Calendar(10, 1, Hearts), Calendar(11, 2, Hearts, Booster, Booster), true },
            // A field missing, as in a record of before it, reads as its fresh value, which the turn writes out.
            { Calendar(10, 1, NoItem), Calendar(11, 2, """{"id":0,"value":15}""", Booster), false },
            { Calendar(10, 1, NoItem), Calendar(11, 2, """{"id":5,"value":15}""", Booster), true },
            // A null is no older form: it is mended, and owes its line.
            {
                Calendar(10, 1, """{"id":null,"value":15}"""),
                Calendar(11, 2, """{"id":0,"value":15}""", Booster),
                true
            },
        };

    const string NoItem = """{"value":15}""";

    /// <summary>
    /// A record that the turn left alone, the turn did not write: a field missing from it, spelled out since, was
    /// written by a repair.
    /// </summary>
    [Fact]
    public void AFieldSpelledOutInARecordTheTurnLeftAloneIsARepair()
    {
        var spoiled = new Spoiled(
            StoreKey.DailyReward,
            "$.listItemCollect[0].id",
            "field missing",
            Calendar(10, 1, NoItem)
        );
        var now = Calendar(10, 1, """{"id":0,"value":15}""");
        Assert.True(OwesARepair(spoiled, now, leftTheDayBefore, leftTheDayBefore));
    }

    /// <summary>
    /// A day later the turn writes within a spoiled record as it writes within the unspoiled one: it sets the same
    /// values, moves the same numbers by as much, and adds as many elements at a list's end, drawn afresh. What it
    /// changes besides is a repair, and owes a line in the log.
    /// </summary>
    [Theory]
    [MemberData(nameof(TurnsOfASpoiledCalendar))]
    public void WhatTheTurnWritesWithinASpoiledRecordIsNoRepair(string written, string now, bool isAFault) =>
        Assert.Equal(
            isAFault,
            OwesARepair(
                new(StoreKey.DailyReward, "$.indexProcress", "spoiled", written),
                now,
                turnedUnspoiled,
                leftTheDayBefore
            )
        );

    /// <summary>
    /// A record that the turn leaves alone, spoiled past reading, owes a repair for whatever took its place: text that
    /// cannot be read either, or nothing.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Nobodyknows")]
    [InlineData("null")]
    public void WhatTakesThePlaceOfAnUnreadableRecordTheTurnLeftAloneIsARepair(string now) =>
        Assert.True(
            OwesARepair(
                new(StoreKey.DailyReward, "$", "unreadable", "}nonsense["),
                now,
                leftTheDayBefore,
                leftTheDayBefore
            )
        );

    static readonly string rotationLeft = """{"idPack":["a","b","c"],"buyPack":[],"currentPack":"m"}""";

    static readonly string rotationTurned = """{"idPack":["b","c"],"buyPack":[],"currentPack":"a"}""";

    public static TheoryData<string, string, bool> TurnsOfASpoiledRotation =>
        new()
        {
            // A purchase spoiled stays, beside the pack taken out to be offered.
            {
                """{"idPack":["a","b","c"],"buyPack":["a"],"currentPack":"m"}""",
                """{"idPack":["b","c"],"buyPack":["a"],"currentPack":"a"}""",
                false
            },
            // The packs to come cut short lose the same pack to the turn.
            {
                """{"idPack":["a","b"],"buyPack":[],"currentPack":"m"}""",
                """{"idPack":["b"],"buyPack":[],"currentPack":"a"}""",
                false
            },
            // Another pack taken out than the turn takes.
            {
                """{"idPack":["a","b","c"],"buyPack":[],"currentPack":"m"}""",
                """{"idPack":["a","c"],"buyPack":[],"currentPack":"a"}""",
                true
            },
            // One more taken out than the turn takes.
            {
                """{"idPack":["a","b","c"],"buyPack":[],"currentPack":"m"}""",
                """{"idPack":["c"],"buyPack":[],"currentPack":"a"}""",
                true
            },
        };

    /// <summary>
    /// A day later a rotation's turn takes the pack it offers out of those to come: a spoiled record that lost the same
    /// one, and changed nothing else the turn leaves alone, was turned, not repaired.
    /// </summary>
    [Theory]
    [MemberData(nameof(TurnsOfASpoiledRotation))]
    public void WhatTheTurnTakesOutOfASpoiledListIsNoRepair(string written, string now, bool isAFault) =>
        Assert.Equal(
            isAFault,
            OwesARepair(
                new(DataPackCustomize.StoreName, "$.buyPack", "spoiled", written),
                now,
                rotationTurned,
                rotationLeft
            )
        );

    /// <summary>The outfit packs as the save left them, on the last day of the magic deal, the super star's bought.</summary>
    static readonly string outfitsLeft = Outfits(1, "packmagicdeal", "packballroomhigh", "packurbanbling");

    /// <summary>The outfit packs a day later, unspoiled: the ballroom pack taken out to be offered.</summary>
    static readonly string outfitsTurned = Outfits(2, "packballroomhigh", "packurbanbling");

    /// <summary>An outfit packs' record of an end, the pack on offer and those to come, the super star's bought.</summary>
    static string Outfits(int end, string current, params string[] toCome) =>
        new JsonObject
        {
            ["idPack"] = new JsonArray([.. toCome.Select(pack => JsonValue.Create(pack))]),
            ["buyPack"] = new JsonArray("packsuperstar0"),
            ["idCharacter"] = 0,
            ["firstShow"] = false,
            ["currentPack"] = current,
            ["EndDate"] = end,
        }.ToJsonString();

    /// <summary>The record with its packs to come in place of its own; with none, or null, where they are missing.</summary>
    static string WithPacksToCome(string record, JsonNode? packs, bool missing = false)
    {
        var spoiled = JsonNode.Parse(record)!.AsObject();
        spoiled["idPack"] = packs;
        if (missing)
            spoiled.Remove("idPack");
        return spoiled.ToJsonString();
    }

    static readonly string outfitsEmptied = Outfits(1, "packmagicdeal");

    static readonly string newCycle = Outfits(2, "packballroomhigh", "packmagicdeal", "packurbanbling");

    public static TheoryData<string, string, bool> NewCyclesOfOutfits =>
        new()
        {
            // No packs to come, or a record of before them: the turn begins a new cycle of every outfit not bought.
            { outfitsEmptied, newCycle, false },
            { WithPacksToCome(outfitsEmptied, null, missing: true), newCycle, false },
            { outfitsEmptied, Outfits(2, "packurbanbling", "packmagicdeal", "packballroomhigh"), false },
            // A null in their place is mended, and owes its line.
            { WithPacksToCome(outfitsEmptied, null), newCycle, true },
            // Packs still to come are no cycle's end.
            { WithPacksToCome(outfitsEmptied, new JsonArray("packurbanbling")), newCycle, true },
            // A cycle short of a pack, one with an outfit bought offered again, or with another end than the turn's.
            { outfitsEmptied, Outfits(2, "packballroomhigh", "packmagicdeal"), true },
            {
                outfitsEmptied,
                Outfits(2, "packballroomhigh", "packmagicdeal", "packsuperstar", "packurbanbling"),
                true
            },
            { outfitsEmptied, newCycle.Replace("\"EndDate\":2", "\"EndDate\":3"), true },
        };

    /// <summary>
    /// A day later the outfit packs with none left to come begin a new cycle, as every cycle's end does: the pack drawn
    /// and those left are every outfit pack not bought, and the rest is as the turn writes it.
    /// </summary>
    [Theory]
    [MemberData(nameof(NewCyclesOfOutfits))]
    public void ANewCycleOfOutfitPacksIsNoRepair(string written, string now, bool isAFault)
    {
        var spoiled = new Spoiled(DataPackCustomize.StoreName, "$.idPack", "spoiled", written);
        Assert.Equal(isAFault, OwesARepair(spoiled, now, outfitsTurned, outfitsLeft));
    }

    /// <summary>Whether a spoiled record that a start a day later left as it is now owes a repair in the log.</summary>
    /// <param name="turned">The unspoiled record as that start left it.</param>
    /// <param name="left">The unspoiled record as the save was left.</param>
    static bool OwesARepair(Spoiled spoiled, object now, object turned, object left)
    {
        using var game = TestGame.OnMap(level: 3).Wait(1);
        game.Store.SetValue(spoiled.Key, now);
        return AfterTheWalk.UnloggedRepairOf(spoiled, spoiled.Value, game, turned, left).Any();
    }

    /// <summary>
    /// Signed in a day later, the copy written back is the one sent the day the save was left, and what it leaves, not
    /// the save started afresh that day, is what a case's walk must reach.
    /// </summary>
    [Fact]
    public void ASignInADayLaterReachesWhatItsUnspoiledRestoreReaches()
    {
        var source = SweepSource.Named("sign-in");
        var save = PlayedSave.Of("veteran");
        var spoiled = source.CasesOf(save).First(each => $"{each}" == "countItemAutoServer $ one more");

        Assert.Null(SpoiledStart.FailureOf(DayTurn.DayLater(save), spoiled, source: source));
    }

    /// <summary>
    /// A day later a tutorial not yet begun sends the start from the start screen into the first level: what the day's
    /// turn writes on the map, as the missions and the calendar's new day, that start has not written yet, and is no
    /// loss. What the turn wrote before the map, as the day's login counted, it is held to still.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("counttimelogin")]
    public void AStartSentIntoALevelIsHeldToTheTurnOfTheStartScreenAlone(string? takenBack)
    {
        var save = DayTurn.DayLater(PlayedSave.Of(Stage));
        var spoiled = new Spoiled(StoreKey.Tutorial, Spoilers.Whole, "zero", 0);

        var failure = SpoiledStart.FailureOf(save, spoiled, walks: false, new TurnTakenBack(takenBack));

        Assert.Equal(takenBack is null ? null : $"\"{takenBack}\" changed", failure);
    }

    /// <summary>The server's copy written back a day later, with a tutorial not begun, sends the start into a level too.</summary>
    [Fact]
    public void ACopyThatSendsTheStartIntoALevelIsHeldToTheTurnOfTheStartScreenAlone()
    {
        var save = DayTurn.DayLater(PlayedSave.Of(Stage));
        var spoiled = SweepSource.Server.CasesOf(save).First(each => $"{each}" == "tutorial $ zero");

        Assert.Null(SpoiledStart.FailureOf(save, spoiled, walks: false, SweepSource.Server));
    }

    public static TheoryData<string> Sources => [.. SweepSource.All.Select(source => source.Name)];

    const string Stage = "mid-game";

    /// <summary>The store, with what the start wrote to a key, if one is named, taken back to what the save held.</summary>
    sealed class TurnTakenBack(string? key) : SweepSource
    {
        public override string Name => "store";

        protected override IEnumerable<Spoiled> AllCasesOf(PlayedSave save) => [];

        public override TestGame Launch(PlayedSave save, Spoiled spoiled)
        {
            var game = Store.Launch(save, spoiled);
            if (key is not null)
                game.Store.SetValue(key, save.Values[key]);
            return game;
        }
    }

    static readonly SweepSource drawnOnTheDayOfTheStart = new DrawnOnTheDayOfTheStart();

    /// <summary>The save's own calendar, as drawn on the day the game starts.</summary>
    sealed class DrawnOnTheDayOfTheStart : SweepSource
    {
        public override string Name => "store";

        protected override IEnumerable<Spoiled> AllCasesOf(PlayedSave save) => [];

        public override TestGame Launch(PlayedSave save, Spoiled spoiled) => save.Launch(before: DrawnToday);

        static void DrawnToday(TestGame game)
        {
            var calendar = JsonNode.Parse(game.Store.Values[StoreKey.DailyReward].ToString()!)!;
            calendar["time"] = game.Clock.Now.UtcDateTime.Date.Ticks;
            game.Store.SetValue(StoreKey.DailyReward, calendar.ToJsonString());
        }
    }
}
