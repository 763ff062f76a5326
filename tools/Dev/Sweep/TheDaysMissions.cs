using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brindlow.Dev;

/// <summary>
/// The day's missions as a walk played them. A start that turned the day may draw other missions than the unspoiled
/// start, as where a repair of the day before drew a kind of mission of its own, and the walk then does what it can in
/// its own: a mission done and collected that the unspoiled walk had not is its play, not a loss.
/// </summary>
public static class TheDaysMissions
{
    const string Slots = nameof(StuctDailyMission.itemDailyMissions);

    /// <summary>The counts that each mission collected raises by one.</summary>
    static readonly string[] raisedByACollect =
    [
        nameof(StuctDailyMission.countMission),
        nameof(StuctDailyMission.countmissionClaim),
    ];

    /// <summary>
    /// The values the walk is held against, with the missions as the spoiled walk left them where the start turned the
    /// day, the spoiled start holds other missions than the unspoiled walk, or the walk drew the day's afresh, and the walk
    /// only played on them.
    /// </summary>
    /// <param name="held">What the unspoiled walk left.</param>
    /// <param name="atStart">The store as the spoiled start left it, before the walk.</param>
    /// <param name="walk">The game's clock as the walk began and as it ended.</param>
    public static Dictionary<string, object> AsPlayedIn(
        PlayedSave start,
        IReadOnlyDictionary<string, object> held,
        IReadOnlyDictionary<string, object> atStart,
        IReadOnlyDictionary<string, object> atEnd,
        (DateTimeOffset Began, DateTimeOffset Ended) walk
    )
    {
        var values = new Dictionary<string, object>(held);
        if (
            start.TurnsTheDay
            && MissionsIn(held) is { } unspoiled
            && MissionsIn(atStart) is { } before
            && MissionsIn(atEnd) is { } after
            && (
                IsDrawnOtherwiseAtTheStart(unspoiled, before, after) || IsDrawnInTheWalk(unspoiled, before, after, walk)
            )
        )
            values[StoreKey.DailyMissions] = atEnd[StoreKey.DailyMissions];
        return values;
    }

    static bool IsDrawnOtherwiseAtTheStart(JsonObject unspoiled, JsonObject before, JsonObject after) =>
        !JsonNode.DeepEquals(DrawOf(unspoiled), DrawOf(before)) && IsPlayedOn(before, after);

    /// <summary>
    /// Whether the start kept the day before's missions and the walk drew the day's, as where a start goes into a level
    /// before the map, whose opening turns the day: a fresh draw dated within the walk, then only played on.
    /// </summary>
    static bool IsDrawnInTheWalk(
        JsonObject unspoiled,
        JsonObject before,
        JsonObject after,
        (DateTimeOffset Began, DateTimeOffset Ended) walk
    )
    {
        var drawn = AsDrawn(after);
        return !JsonNode.DeepEquals(DrawOf(unspoiled), DrawOf(after))
            && IsDrawnAfter(before, drawn, (walk.Began.UtcDateTime, walk.Ended.UtcDateTime))
            && IsPlayedOn(drawn, after);
    }

    /// <summary>The record as its draw left it, before any play: no count made, no mission collected.</summary>
    static JsonObject AsDrawn(JsonObject record)
    {
        // A count as a double, which the counts are read as.
        const double none = 0;
        var drawn = record.DeepClone().AsObject();
        foreach (var count in raisedByACollect)
            drawn[count] = none;
        foreach (var slot in drawn[Slots]!.AsArray().OfType<JsonObject>())
        {
            slot["curValue"] = none;
            slot["isCollect"] = false;
        }
        return drawn;
    }

    /// <summary>
    /// Names the day's missions as a derived value that must come out whole as one of the records that a start may
    /// leave: as the start is held to, as the copy gave them where the day's turn did not come, or as the turn draws
    /// them afresh. Nothing in between passes, as counts lowered on the missions kept.
    /// </summary>
    public static string HeldGivenOrDrawnAfresh => $"{StoreKey.DailyMissions} as held, as given or drawn afresh";

    /// <param name="given">The record as the save was left, which a restored copy gives.</param>
    /// <param name="began">The start's clock as it began, which no draw of the start comes before.</param>
    /// <param name="clock">The start's clock when its record is read, which no draw of the start comes after.</param>
    public static bool IsHeldGivenOrDrawnAfresh(
        object? held,
        object? given,
        object? now,
        DateTimeOffset began,
        DateTimeOffset clock
    ) =>
        Equals(held, now)
        || Equals(given, now)
        || IsDrawnAfter(AfterTheWalk.Parse(given), AfterTheWalk.Parse(now), (began.UtcDateTime, clock.UtcDateTime));

    /// <summary>
    /// A record as the day's turn writes it, drawn on a later UTC day than the one given: a full day of missions of
    /// kinds apart that each name a kind and a difficulty, none played on or collected, and the day's counts begun at
    /// none.
    /// </summary>
    /// <param name="start">The start's clock as it began and as its record is read, in UTC.</param>
    static bool IsDrawnAfter(JsonNode? given, JsonNode? now, (DateTime Began, DateTime Read) start)
    {
        if (now is not JsonObject record || record[Slots] is not JsonArray slots)
            return false;
        string[] counts =
        [
            nameof(StuctDailyMission.countMission),
            nameof(StuctDailyMission.countRefresh),
            nameof(StuctDailyMission.countmissionClaim),
        ];
        return IsDatedAfter(given, record, start)
            && counts.All(count => Number(record[count]) == 0)
            && slots.Count == StuctDailyMission.Slots
            && slots.DistinctBy(slot => Number(slot?["id"])).Count() == slots.Count
            && slots.All(slot => GoalOf(slot) is not null && Number(slot?["curValue"]) == 0 && !IsCollected(slot));
    }

    /// <summary>
    /// Whether the record is dated as a turn dates it: at the clock's time in UTC as the start draws it, so within the
    /// start, and on a UTC day after the given record's, for the day turns only on a later date. Where no record is
    /// given, the start alone bounds it.
    /// </summary>
    static bool IsDatedAfter(JsonNode? given, JsonObject record, (DateTime Began, DateTime Read) start)
    {
        var time = nameof(StuctDailyMission.time);
        if (TickDates.DateOf(record[time]) is not { } drawn || drawn < start.Began || drawn > start.Read)
            return false;
        return given is not JsonObject was || TickDates.DateOf(was[time]) is { } day && drawn.Date > day.Date;
    }

    static readonly Lazy<BaseDailyMission[]> kinds = new(() => BaseDailyMission.All(TestGame.SharedContent));

    /// <summary>
    /// Whether a mission's collect is the walk's one collect made in the place of the spoiled mission's: the walk takes
    /// the first mission done, so a spoiled count or goal that leaves that mission short where the unspoiled walk took
    /// it has the walk take the next one done, and no more collects than the unspoiled walk. The start must have read
    /// the spoiled count as sane, lest a count lost there pass as the spoiled value's doing.
    /// </summary>
    /// <param name="unspoiledEnd">What the unspoiled walk left.</param>
    public static bool IsCollectedInPlaceOfTheSpoiled(
        Spoiled spoiled,
        string path,
        IReadOnlyDictionary<string, object> atStart,
        IReadOnlyDictionary<string, object> unspoiledEnd,
        IReadOnlyDictionary<string, object> atEnd
    )
    {
        if (spoiled.Key != StoreKey.DailyMissions || SlotOf(spoiled.Path, "curValue|chilId") is not { } spoilt)
            return false;
        if (SlotOf(path, "isCollect") is not { } taken || taken == spoilt)
            return false;
        if (MissionsIn(atStart) is not { } before || MissionsIn(atEnd) is not { } after)
            return false;
        if (MissionsIn(unspoiledEnd) is not { } unspoiled)
            return false;
        var tookTheSpoiledOne = IsCollectedAt(unspoiled, spoilt) && !IsCollectedAt(after, spoilt);
        var tookThisOne = !IsCollectedAt(before, taken) && IsCollectedAt(after, taken);
        var collects = nameof(StuctDailyMission.countmissionClaim);
        return tookTheSpoiledOne
            && tookThisOne
            && Number(after[collects]) == Number(unspoiled[collects])
            && IsLeftShortAsRead(spoiled, spoilt, before);
    }

    /// <summary>
    /// Whether the start left the spoiled slot short of its goal with the count stored there brought to sane: as the game
    /// reads it, held to none and the goal.
    /// </summary>
    static bool IsLeftShortAsRead(Spoiled spoiled, int slot, JsonObject before)
    {
        var started = before[Slots]!.AsArray().ElementAtOrDefault(slot);
        if (GoalOf(started) is not { } goal)
            return false;
        var stored = AfterTheWalk.Parse(spoiled.Value)?[Slots]?.AsArray().ElementAtOrDefault(slot);
        var count = CountAsRead(started);
        return count < goal && count == Math.Clamp(CountAsRead(stored), 0, goal);
    }

    /// <summary>
    /// A slot's count as the game reads it: a fraction as the whole number below, since it counts progress made, and
    /// none where none can be read.
    /// </summary>
    static double CountAsRead(JsonNode? slot) =>
        Number(slot?["curValue"]) is var count && double.IsNaN(count) ? 0 : Whole.Below(count);

    /// <summary>The goal of a slot's kind and difficulty, the first where none is written; none where they name no mission.</summary>
    static int? GoalOf(JsonNode? slot)
    {
        var kind = Number(slot?["id"]);
        var difficulty = slot?["chilId"] is { } written ? Number(written) : 0;
        return
            kind == Math.Floor(kind)
            && kinds.Value.ElementAtOrDefault((int)kind) is { } mission
            && difficulty >= 0
            && difficulty < mission.value.Length
            && difficulty == Math.Floor(difficulty)
            ? mission.value[(int)difficulty]
            : null;
    }

    /// <summary>The slot whose field, one of those given, the path names; null for any other path.</summary>
    static int? SlotOf(string path, string fields)
    {
        var slot = System.Text.RegularExpressions.Regex.Match(path, $@"^\$\.{Slots}\[(\d+)\]\.(?:{fields})$");
        return slot.Success ? int.Parse(slot.Groups[1].Value) : null;
    }

    static bool IsCollectedAt(JsonObject record, int slot) =>
        IsCollected(record[Slots]?.AsArray().ElementAtOrDefault(slot));

    /// <summary>The day's record, where it holds a list of missions.</summary>
    static JsonObject? MissionsIn(IReadOnlyDictionary<string, object> store) =>
        AfterTheWalk.Parse(store.GetValueOrDefault(StoreKey.DailyMissions)) is JsonObject record
        && record[Slots] is JsonArray
            ? record
            : null;

    /// <summary>The kind and difficulty of each mission: what the day drew.</summary>
    static JsonArray DrawOf(JsonObject record) =>
        [
            .. record[Slots]!
                .AsArray()
                .Select(slot => new JsonArray(slot?["id"]?.DeepClone(), slot?["chilId"]?.DeepClone())),
        ];

    /// <summary>
    /// Each mission as it was, its count not lowered and a collect not undone; the day's counts of collects raised by
    /// those the walk made; and all else in the record alike.
    /// </summary>
    static bool IsPlayedOn(JsonObject before, JsonObject after)
    {
        var (was, now) = (before[Slots]!.AsArray(), after[Slots]!.AsArray());
        if (was.Count != now.Count || !JsonNode.DeepEquals(DrawOf(before), DrawOf(after)))
            return false;
        if (!was.Zip(now).All(slot => IsPlayedOn(slot.First, slot.Second)))
            return false;
        var collected = was.Zip(now).Count(slot => !IsCollected(slot.First) && IsCollected(slot.Second));
        if (!raisedByACollect.All(count => Number(after[count]) == Number(before[count]) + collected))
            return false;
        string[] played = [Slots, .. raisedByACollect];
        return JsonNode.DeepEquals(TheDaysDraws.Beside(before, played), TheDaysDraws.Beside(after, played));
    }

    static bool IsPlayedOn(JsonNode? was, JsonNode? now) =>
        Number(now?["curValue"]) >= Number(was?["curValue"]) && (!IsCollected(was) || IsCollected(now));

    static bool IsCollected(JsonNode? slot) => slot?["isCollect"]?.GetValueKind() == JsonValueKind.True;

    /// <summary>A count as stored, or none where it holds no number, which no count equals.</summary>
    static double Number(JsonNode? count) =>
        count is JsonValue value && value.TryGetValue<double>(out var read) ? read : double.NaN;
}
