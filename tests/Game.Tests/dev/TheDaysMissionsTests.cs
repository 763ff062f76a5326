using System.Globalization;
using System.Text.Json.Nodes;

namespace Brindlow.Game.Tests;

/// <summary>
/// A walk from a start that turned the day and drew other missions than the unspoiled start plays its own missions,
/// and is held to having played them on, not to what the unspoiled walk did in others.
/// </summary>
public class TheDaysMissionsTests
{
    /// <summary>The day's missions as the unspoiled walk left them.</summary>
    const string UnspoiledEnd =
        """{"time":5,"countMission":0,"countRefresh":0,"countmissionClaim":0,"itemDailyMissions":[{"id":1,"chilId":0,"curValue":0,"isCollect":false},{"id":6,"chilId":2,"curValue":0,"isCollect":false},{"id":4,"chilId":0,"curValue":1,"isCollect":false}]}""";

    /// <summary>Other missions, drawn after a repair of the day before had drawn a kind of its own.</summary>
    const string OtherDraw =
        """{"time":5,"countMission":0,"countRefresh":0,"countmissionClaim":0,"itemDailyMissions":[{"id":2,"chilId":2,"curValue":0,"isCollect":false},{"id":5,"chilId":1,"curValue":0,"isCollect":false},{"id":1,"chilId":1,"curValue":0,"isCollect":false}]}""";

    /// <summary>The other missions once the walk did the second and collected it.</summary>
    const string OtherCollected =
        """{"time":5,"countMission":1,"countRefresh":0,"countmissionClaim":1,"itemDailyMissions":[{"id":2,"chilId":2,"curValue":16,"isCollect":false},{"id":5,"chilId":1,"curValue":1070,"isCollect":true},{"id":1,"chilId":1,"curValue":0,"isCollect":false}]}""";

    public static TheoryData<bool, string, string, bool> Cases =>
        new()
        {
            // Missions of another draw, done and collected or only counted on, are the walk's play.
            { true, OtherDraw, OtherCollected, true },
            {
                true,
                OtherDraw,
                OtherDraw.Replace("\"curValue\":0,\"isCollect\":false}]", "\"curValue\":3,\"isCollect\":false}]"),
                true
            },
            // A minute later the day draws nothing, and the walks play the same missions.
            { false, OtherDraw, OtherCollected, false },
            // The same missions as the unspoiled start's are held by what the unspoiled walk did in them.
            {
                true,
                UnspoiledEnd,
                UnspoiledEnd.Replace("\"curValue\":1,\"isCollect\":false", "\"curValue\":9,\"isCollect\":true"),
                false
            },
            // A walk that lowered a count, undid a collect, changed a mission or miscounted its collects did more
            // than play on.
            { true, OtherCollected, OtherCollected.Replace("1070", "1069"), false },
            { true, OtherCollected, OtherCollected.Replace("true", "false"), false },
            { true, OtherDraw, OtherCollected.Replace("\"id\":2,\"chilId\":2", "\"id\":3,\"chilId\":2"), false },
            {
                true,
                OtherDraw,
                OtherCollected.Replace("\"chilId\":1,\"curValue\":1070", "\"chilId\":0,\"curValue\":1070"),
                false
            },
            { true, OtherDraw, OtherCollected.Replace("\"countmissionClaim\":1", "\"countmissionClaim\":0"), false },
            { true, OtherDraw, OtherCollected.Replace("\"countMission\":1", "\"countMission\":2"), false },
            { true, OtherDraw, OtherCollected.Replace("\"countRefresh\":0", "\"countRefresh\":1"), false },
            {
                true,
                OtherDraw,
                OtherCollected.Replace(""",{"id":1,"chilId":1,"curValue":0,"isCollect":false}""", ""),
                false
            },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheWalksOwnMissionsAreHeldAsPlayedOn(bool turned, string atStart, string atEnd, bool isTaken)
    {
        var played = HeldAgainst(turned, atStart, atEnd);

        Assert.Equal(isTaken ? atEnd : UnspoiledEnd, played[StoreKey.DailyMissions]);
    }

    /// <summary>
    /// A repaired mission of the day before drew a kind of its own, so the new day drew other missions, one of which the
    /// walk did and collected: it lost nothing in the walk.
    /// </summary>
    [Fact]
    public void AMissionCollectedOfAnotherDrawIsNoLoss()
    {
        var spoiled = new Spoiled(StoreKey.DailyMissions, "$.itemDailyMissions[0].id", "below zero", -5);
        var atStart = new Dictionary<string, object> { [StoreKey.DailyMissions] = OtherDraw };
        var atEnd = new Dictionary<string, object> { [StoreKey.DailyMissions] = OtherCollected };

        var lost = AfterTheWalk.LostInTheWalk(
            atStart,
            HeldAgainst(true, OtherDraw, OtherCollected),
            spoiled,
            atEnd,
            false
        );

        Assert.Empty(lost);
    }

    /// <summary>
    /// The missions that the game draws as the map opens on the next day pass as drawn afresh after the day before's,
    /// by the clock of that start, and not by the clock of the day before, nor by a start that began after the draw.
    /// </summary>
    [Fact]
    public void TheGamesOwnDrawOnTheNextDayPassesAsDrawnAfresh()
    {
        var save = PlayedSave.Of("mid-game");
        var later = DayTurn.DayLater(save);
        using var game = later.Launch();
        var yesterdays = save.Values[StoreKey.DailyMissions];
        var drawn = game.Store.Values[StoreKey.DailyMissions];
        bool IsDrawnAfreshWithin(DateTimeOffset began, DateTimeOffset clock) =>
            TheDaysMissions.IsHeldGivenOrDrawnAfresh(null, yesterdays, drawn, began, clock);

        Assert.NotEqual(yesterdays, drawn);
        Assert.True(IsDrawnAfreshWithin(later.StartsAt, game.Clock.Now));
        Assert.False(IsDrawnAfreshWithin(DateTimeOffset.MinValue, save.ClosedAt));
        Assert.False(IsDrawnAfreshWithin(game.Clock.Now, game.Clock.Now));
    }

    /// <summary>
    /// A turn draws the day's missions at the clock's time in UTC, as the start reads it. A draw dated on a day before
    /// the clock's, though after the copy's, or before the start began, or after the clock, is none that the start made.
    /// </summary>
    [Theory]
    [InlineData("2027-01-07T10:02:36", true)]
    [InlineData("2027-01-06T10:02:36", false)]
    [InlineData("2027-01-07T10:01:59", false)]
    [InlineData("2027-01-07T10:03:01", false)]
    public void AFreshDrawIsDatedWithinTheStart(string drawnAt, bool isDrawnAfresh)
    {
        var began = new DateTimeOffset(2027, 1, 7, 10, 2, 0, TimeSpan.Zero);
        var clock = began.AddMinutes(1);
        var given = DatedAt(UnspoiledEnd, "2027-01-05T10:00:00");
        var drawn = DatedAt(OtherDraw, drawnAt);

        Assert.Equal(isDrawnAfresh, TheDaysMissions.IsHeldGivenOrDrawnAfresh(null, given, drawn, began, clock));
    }

    /// <summary>
    /// A start that goes into a level before the map keeps the day before's missions, and the map draws the day's as it
    /// opens in the walk. A fresh draw dated within the walk and only played on is the walk's own; one dated before the
    /// walk, or on the kept record's own day, or replaced or miscounted since, is held.
    /// </summary>
    [Theory]
    [InlineData("2027-01-07T10:03:00", "", true)]
    [InlineData("2027-01-07T10:01:00", "", false)]
    [InlineData("2027-01-07T10:06:00", "", false)]
    [InlineData("2027-01-07T10:03:00", "\"countRefresh\":0>\"countRefresh\":1", false)]
    [InlineData("2027-01-07T10:03:00", "\"countmissionClaim\":1>\"countmissionClaim\":0", false)]
    [InlineData("2027-01-07T10:03:00", "\"curValue\":1070>\"curValue\":-1", false)]
    public void MissionsDrawnAsTheMapOpensInTheWalkAreItsOwn(string drawnAt, string changed, bool isTaken)
    {
        var kept = DatedAt(UnspoiledEnd, "2027-01-06T10:00:00");
        var played = DatedAt(OtherCollected, drawnAt);
        if (changed.Split('>') is [var was, var now])
            played = played.Replace(was, now);

        var held = HeldAgainst(true, kept, played);

        Assert.Equal(isTaken ? played : UnspoiledEnd, held[StoreKey.DailyMissions]);
    }

    [Fact]
    public void MissionsDrawnInTheWalkAreHeldWhereTheDayDidNotTurn()
    {
        var kept = DatedAt(UnspoiledEnd, "2027-01-07T01:00:00");
        var played = DatedAt(OtherCollected, "2027-01-07T10:03:00");

        Assert.Equal(UnspoiledEnd, HeldAgainst(true, kept, played)[StoreKey.DailyMissions]);
        Assert.Equal(UnspoiledEnd, HeldAgainst(false, kept, played)[StoreKey.DailyMissions]);
    }

    /// <summary>The day's missions, dated at a moment in UTC.</summary>
    static string DatedAt(string missions, string utc)
    {
        var moment = DateTime.Parse(
            utc,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal
        );
        return missions.Replace("\"time\":5", $"\"time\":{moment.Ticks}");
    }

    /// <summary>The missions of a sign-in's walk: the first and the third done, none collected.</summary>
    const string TwoDone =
        """{"countmissionClaim":0,"itemDailyMissions":[{"id":3,"curValue":0,"isCollect":false},{"id":6,"curValue":0,"isCollect":false},{"id":4,"curValue":5,"isCollect":false}]}""";

    /// <summary>
    /// The walk collects the first mission done. Where the spoiled count of the first leaves it short, the walk's one
    /// collect goes to the third in its place; a collect more than the unspoiled walk's, or one where it made none, or
    /// one with the spoiled slot's collected as well, is still held.
    /// </summary>
    [Theory]
    [InlineData("$.itemDailyMissions[0].curValue", "1 2", "1 0", "")]
    [InlineData("$.itemDailyMissions[0].chilId", "1 2", "1 0", "")]
    [InlineData("$.itemDailyMissions[0].curValue", "1 2", "0 -", "$.itemDailyMissions[2].isCollect")]
    [InlineData(
        "$.itemDailyMissions[0].curValue",
        "2 1 2",
        "1 0",
        "$.itemDailyMissions[1].isCollect $.itemDailyMissions[2].isCollect"
    )]
    [InlineData("$.itemDailyMissions[0].curValue", "1 0 2", "1 0", "$.itemDailyMissions[2].isCollect")]
    [InlineData("$.itemDailyMissions[1].curValue", "1 2", "1 0", "$.itemDailyMissions[2].isCollect")]
    [InlineData("$.itemDailyMissions[0].id", "1 2", "1 0", "$.itemDailyMissions[2].isCollect")]
    public void ACollectTakenInThePlaceOfTheSpoiledMissionIsNoLoss(
        string path,
        string spoiledWalk,
        string unspoiledWalk,
        string lost
    )
    {
        var atStart = new Dictionary<string, object> { [StoreKey.DailyMissions] = TwoDone };
        var spoiled = new Spoiled(StoreKey.DailyMissions, path, "zero", TwoDone);

        var paths = AfterTheWalk.LostInTheWalk(
            atStart,
            Collected(unspoiledWalk),
            spoiled,
            Collected(spoiledWalk),
            lostALevel: false
        );

        Assert.Equal(lost.Split(' ', StringSplitOptions.RemoveEmptyEntries), paths);
    }

    /// <summary>
    /// The walk's one collect goes to the third mission in the place of the first only where the start read the first's
    /// spoiled count as sane, below zero as none, a fraction as the whole below it and one missing or unreadable as none,
    /// and left it short of its goal of 500: a count reset to none where it should have been held to the goal has lost
    /// the first its collect.
    /// </summary>
    [Theory]
    [InlineData("-1", "0", "")]
    [InlineData("0.5", "0", "")]
    [InlineData("499", "499", "")]
    [InlineData("\"a text\"", "0", "")]
    [InlineData("none", "none", "")]
    [InlineData("3767", "none", "$.itemDailyMissions[2].isCollect")]
    [InlineData("987654321", "0", "$.itemDailyMissions[2].isCollect")]
    [InlineData("7", "0", "$.itemDailyMissions[2].isCollect")]
    [InlineData("987654321", "987654321", "$.itemDailyMissions[2].isCollect")]
    public void ACollectInTheSpoiledOnesPlaceIsNoLossOnlyWhereItsCountReadsSane(
        string stored,
        string started,
        string lost
    )
    {
        var atStart = WithFirstCount(TwoDone, started);
        var spoiled = new Spoiled(
            StoreKey.DailyMissions,
            "$.itemDailyMissions[0].curValue",
            "huge",
            WithFirstCount(TwoDone, stored)
        );

        var paths = AfterTheWalk.LostInTheWalk(
            new Dictionary<string, object> { [StoreKey.DailyMissions] = atStart },
            Collected("1 0", atStart),
            spoiled,
            Collected("1 2", atStart),
            lostALevel: false
        );

        Assert.Equal(lost.Split(' ', StringSplitOptions.RemoveEmptyEntries), paths);
    }

    /// <summary>The missions with the first one's count as given, or without one where it is "none".</summary>
    static string WithFirstCount(string record, string count)
    {
        var first = JsonNode.Parse(record)!;
        var slot = first["itemDailyMissions"]![0]!.AsObject();
        if (count == "none")
            slot.Remove("curValue");
        else
            slot["curValue"] = JsonNode.Parse(count);
        return first.ToJsonString();
    }

    /// <summary>The missions once a walk collected some: the count of collects, then the slots collected.</summary>
    static Dictionary<string, object> Collected(string walk, string from = TwoDone)
    {
        var (count, slots) = (walk.Split(' ')[0], walk.Split(' ')[1..]);
        var record = JsonNode.Parse(from)!;
        record["countmissionClaim"] = int.Parse(count);
        foreach (var slot in slots.Where(slot => slot != "-"))
            record["itemDailyMissions"]![int.Parse(slot)]!["isCollect"] = true;
        return new() { [StoreKey.DailyMissions] = record.ToJsonString() };
    }

    static readonly DateTimeOffset WalkBegan = new(2027, 1, 7, 10, 2, 0, TimeSpan.Zero);

    static Dictionary<string, object> HeldAgainst(bool turned, string atStart, string atEnd)
    {
        var left = new PlayedSave(
            "fixture",
            new Dictionary<string, object>(),
            new Dictionary<string, string>(),
            DateTimeOffset.UnixEpoch
        );
        var start = turned ? DayTurn.DayLater(left) : left;
        var unspoiledEnd = new Dictionary<string, object> { [StoreKey.DailyMissions] = UnspoiledEnd };

        return TheDaysMissions.AsPlayedIn(
            start,
            unspoiledEnd,
            new Dictionary<string, object> { [StoreKey.DailyMissions] = atStart },
            new Dictionary<string, object> { [StoreKey.DailyMissions] = atEnd },
            (WalkBegan, WalkBegan.AddMinutes(3))
        );
    }
}
