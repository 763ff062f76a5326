using static Brindlow.Game.Tests.SweepExcuseFixtures;

namespace Brindlow.Game.Tests;

/// <summary>
/// What the sweep excuses in the day's missions and in events: what a day's turn, a mission's kind or an event's copy
/// explains.
/// </summary>
public class SweepDayExcuseTests
{
    /// <summary>
    /// A mission made the kind of a later slot leaves two of one kind, and the later takes a kind of its own, as a
    /// value that cannot be read does when it reads as that kind; a mission made nonsense is redrawn alone, so that the
    /// later slots are held, and an earlier slot that changes its kind is lost still.
    /// </summary>
    [Theory]
    [InlineData(0, "zero", "0", "0 5 1", "")]
    [InlineData(0, "zero", "0", "0 1 2", "$.itemDailyMissions[1].id")]
    [InlineData(0, "null", "null", "0 5 1", "")]
    [InlineData(0, "huge", "987654321", "1 5 0", "")]
    [InlineData(0, "huge", "987654321", "1 2 0", "$.itemDailyMissions[1].id")]
    [InlineData(2, "one more", "1", "3 5 1", "$.itemDailyMissions[0].id")]
    public void AMissionMadeTheKindOfALaterOneMovesTheLaterOnly(
        int slot,
        string kind,
        string spoiledKind,
        string kindsAtStart,
        string lost
    )
    {
        static string Slot(string kind, int place) => $$"""{"id":{{kind}},"chilId":{{place}}}""";
        static string Day(IEnumerable<string> kinds) =>
            $$"""{"itemDailyMissions":[{{string.Join(",", kinds.Select(Slot))}}]}""";
        string[] drawn = ["4", "5", "0"];
        var save = new PlayedSave(
            "mid-game",
            new Dictionary<string, object> { [StoreKey.DailyMissions] = Day(drawn) },
            Empty,
            default
        );
        var spoilt = drawn.Select((each, place) => place == slot ? spoiledKind : each);
        var store = new Store();
        store.SetString(StoreKey.DailyMissions, Day(kindsAtStart.Split(' ')));
        var spoiled = new Spoiled(StoreKey.DailyMissions, $"$.itemDailyMissions[{slot}].id", kind, Day(spoilt));
        var expected = lost.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(each => $"\"{StoreKey.DailyMissions}\" lost {each}");
        Assert.Equal(expected, AfterTheWalk.LostWithin(save, spoiled, store));
    }

    /// <summary>
    /// A lorry level spoilt to one in the segment before the boxes opened brings the segment back to it, so that the box
    /// there waits; a level that lies elsewhere keeps the segment, which is lost if it moves.
    /// </summary>
    [Theory]
    [InlineData("fractional", "1.5", 1, 0, "")]
    [InlineData("one more", "5", 5, 1, "")]
    [InlineData("zero", "0", 0, 0, "$.indexLimit")]
    [InlineData("huge", "987654321", 15, 0, "$.indexLimit")]
    public void ALorryLevelInTheSegmentBeforeBringsTheSegmentBack(
        string kind,
        string spoilt,
        int levelAtStart,
        int segmentAtStart,
        string lost
    )
    {
        static string Route(object level, int segment) =>
            $$"""{"indexRes":0,"levelUnlock":{{level}},"indexLimit":{{segment}}}""";
        var save = new PlayedSave(
            "lorry",
            new Dictionary<string, object> { [StoreKey.FoodLorry] = Route(4, 1) },
            Empty,
            default
        );
        var store = new Store();
        store.SetString(StoreKey.FoodLorry, Route(levelAtStart, segmentAtStart));
        var spoiled = new Spoiled(StoreKey.FoodLorry, "$.levelUnlock", kind, Route(spoilt, 1));
        var expected = lost.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(each => $"\"{StoreKey.FoodLorry}\" lost {each}");
        Assert.Equal(expected, AfterTheWalk.LostWithin(save, spoiled, store));
    }

    /// <summary>
    /// A mission of a kind that the table lacks takes another kind, at a difficulty of that kind, and keeps its
    /// progress.
    /// </summary>
    [Theory]
    [InlineData("""{"id":1,"chilId":0,"curValue":3,"isCollect":true}""", "")]
    [InlineData("""{"id":1,"chilId":0,"curValue":0,"isCollect":true}""", "$.itemDailyMissions[0].curValue")]
    public void AMissionOfAKindTheTableLacksKeepsItsProgress(string atStart, string lost)
    {
        const string others = """{"id":5,"chilId":0,"curValue":0,"isCollect":false}""";
        static string Day(string first) => $$"""{"itemDailyMissions":[{{first}},{{others}}]}""";
        var save = new PlayedSave(
            "mid-game",
            new Dictionary<string, object>
            {
                [StoreKey.DailyMissions] = Day("""{"id":4,"chilId":1,"curValue":3,"isCollect":true}"""),
            },
            Empty,
            default
        );
        var spoilt = Day("""{"id":987654321,"chilId":1,"curValue":3,"isCollect":true}""");
        var store = new Store();
        store.SetString(StoreKey.DailyMissions, Day(atStart));
        var spoiled = new Spoiled(StoreKey.DailyMissions, "$.itemDailyMissions[0].id", "huge", spoilt);
        var expected = lost.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(each => $"\"{StoreKey.DailyMissions}\" lost {each}");
        Assert.Equal(expected, AfterTheWalk.LostWithin(save, spoiled, store));
    }

    /// <summary>
    /// A mission whose spoiled count or difficulty brings it to its goal is collected by the walk, as by a player; the
    /// other slots are held as they were.
    /// </summary>
    [Theory]
    [InlineData("$.itemDailyMissions[0].chilId", "")]
    [InlineData("$.itemDailyMissions[0].curValue", "")]
    [InlineData("$.itemDailyMissions[1].chilId", "$.itemDailyMissions[0].isCollect")]
    public void AMissionBroughtToItsGoalIsCollectedByTheWalk(string path, string lost)
    {
        var before = new Dictionary<string, object>
        {
            [StoreKey.DailyMissions] = """{"itemDailyMissions":[{"chilId":0,"isCollect":false},{"chilId":2}]}""",
        };
        var atEnd = new Dictionary<string, object>
        {
            [StoreKey.DailyMissions] = """{"itemDailyMissions":[{"chilId":0,"isCollect":true},{"chilId":2}]}""",
        };
        var spoiled = new Spoiled(StoreKey.DailyMissions, path, "zero", 0);
        var paths = AfterTheWalk.LostInTheWalk(before, before, spoiled, atEnd, lostALevel: false);
        Assert.Equal(lost.Split(' ', StringSplitOptions.RemoveEmptyEntries), paths);
    }

    /// <summary>
    /// A closed copy of no event that loses its definition loses the day it was made on, which alone tells whether the
    /// absence of an event served a day later is a new one, to adopt and so open: whichever the start takes, the copy
    /// holds nothing to play or claim. A minute later the day is the copy's own, and it stays closed as it was.
    /// </summary>
    [Theory]
    [InlineData("store", "dataeventsave $.dataEventSever null")]
    [InlineData("store", "dataeventsave $.dataEventSever a text instead")]
    [InlineData("server", "dateEventSave $.dataEventSever null")]
    [InlineData("server", "dateEventSave $.dataEventSever wrong kind")]
    public void AClosedCopyOfNoEventThatLostItsDefinitionMayBeOpenedADayLater(string source, string spoiled)
    {
        var save = PlayedSave.Of("mid-game");
        var from = SweepSource.Named(source);
        var named = from.CasesOf(save).Single(each => $"{each}" == spoiled);
        Assert.Null(SpoiledStart.FailureOf(DayTurn.DayLater(save), named, walks: false, from));
    }

    /// <summary>
    /// Only a closed copy's opening is excused, and only where its whole definition is gone: a copy that still names
    /// its kind keeps its dates, and an open copy, as of a running quest, is never to be closed by a start.
    /// </summary>
    [Theory]
    [InlineData("$.dataEventSever", "null", true, true)]
    [InlineData("$.dataEventSever", "field missing", true, true)]
    [InlineData("$.dataEventSever", "wrong kind", false, false)]
    [InlineData("$.dataEventSever.typeEvent", "null", true, false)]
    [InlineData("$.dataEventSever.EndDate", "zero", true, false)]
    public void OnlyAClosedCopyThatLostItsDefinitionMayBeOpened(string path, string kind, bool isClosed, bool isExcused)
    {
        var copy = $$"""{"dataEventSever":null,"isEnd":{{(isClosed ? "true" : "false")}}}""";
        var spoiled = new Spoiled(StoreKey.AdoptedEvent, path, kind, copy);
        var excused = SpoiledStart.MayChange([StoreKey.AdoptedEvent], spoiled, SweepSource.Server);
        Assert.Equal(isExcused, excused.Contains($"{StoreKey.AdoptedEvent} $.isEnd"));
    }
}
