using System.Text.Json.Nodes;

namespace Brindlow.Dev;

/// <summary>
/// What a new day draws at random, as its missions, its deals and the calendar's reward. The player never had it, and a spoiled value that
/// moves the draws on draws other ones, so a start that turned the day is held to a draw as sound as the unspoiled
/// one's, not to its values.
/// </summary>
public static class TheDaysDraws
{
    /// <summary>
    /// The stored records, the list within each that the day draws, and the moment it was drawn, which a start that
    /// reads the clock once more draws a tick later: it is held by its day. The calendar draws the new day's reward
    /// alone, at the end of the week so far, after the packs have drawn theirs.
    /// </summary>
    static readonly (string Key, string List, string[] DrawnAt, bool DrawsTheLast)[] drawn =
    [
        (StoreKey.DailyMissions, nameof(StuctDailyMission.itemDailyMissions), [nameof(StuctDailyMission.time)], false),
        (
            DataDailyDeal.Key,
            nameof(DataDailyDeal.idIndex),
            [nameof(DataDailyDeal.timeDaily), nameof(DataDailyDeal.TimeDaily)],
            false
        ),
        (StoreKey.DailyReward, nameof(DataDailyRewardNew.listItemCollect), [nameof(DataDailyRewardNew.time)], true),
    ];

    /// <summary>The save held against, with the day's draws as the game drew them where they are sound.</summary>
    /// <param name="start">The save that the start began from, as it was left before the day turned.</param>
    public static PlayedSave AsDrawnIn(PlayedSave held, PlayedSave start, IReadOnlyDictionary<string, object> store) =>
        held with
        {
            Values = AsDrawnIn(start, held.Values, store),
        };

    /// <summary>
    /// The values held against, with each of the day's draws taken as the game drew it where the start turned the day,
    /// and the draw holds as many of the same kind as the one held, with all else in its record alike; and the day's
    /// packs as drawn.
    /// </summary>
    /// <param name="start">The save that the start began from, whose values are those left before the day turned.</param>
    public static Dictionary<string, object> AsDrawnIn(
        PlayedSave start,
        IReadOnlyDictionary<string, object> held,
        IReadOnlyDictionary<string, object> store
    )
    {
        var values = new Dictionary<string, object>(held);
        if (!start.TurnsTheDay)
            return values;
        foreach (var (key, list, drawnAt, drawsTheLast) in drawn)
            if (values.GetValueOrDefault(key) is { } was && store.GetValueOrDefault(key) is { } now)
                if (IsDrawnAlike(AfterTheWalk.Parse(was), AfterTheWalk.Parse(now), list, drawnAt, drawsTheLast))
                    values[key] = now;
        TheDaysPacks.TakeAsDrawn(start.Values, values, store);
        return values;
    }

    /// <param name="drawsTheLast">Whether the day draws only the list's last element, and those before it stand.</param>
    static bool IsDrawnAlike(JsonNode? was, JsonNode? now, string list, string[] drawnAt, bool drawsTheLast)
    {
        if (was is not JsonObject held || now is not JsonObject drawn)
            return false;
        if (held[list] is not JsonArray heldList || drawn[list] is not JsonArray drawnList)
            return false;
        if (
            heldList.Count != drawnList.Count
            || !heldList.Zip(drawnList).All(pair => IsOfAKind(pair.First, pair.Second))
        )
            return false;
        if (
            drawsTheLast
            && !heldList.SkipLast(1).Zip(drawnList).All(pair => JsonNode.DeepEquals(pair.First, pair.Second))
        )
            return false;
        if (!drawnAt.All(field => DayOf(held[field]) is { } day && day == DayOf(drawn[field])))
            return false;
        return JsonNode.DeepEquals(Beside(held, [list, .. drawnAt]), Beside(drawn, [list, .. drawnAt]));
    }

    /// <summary>The day of a moment stored in ticks, or null where it holds none.</summary>
    static long? DayOf(JsonNode? ticks) =>
        ticks is JsonValue value && value.TryGetValue<long>(out var read) ? read / TimeSpan.TicksPerDay : null;

    /// <summary>The record without the fields named.</summary>
    internal static JsonObject Beside(JsonObject record, string[] fields)
    {
        var rest = record.DeepClone().AsObject();
        foreach (var field in fields)
            rest.Remove(field);
        return rest;
    }

    /// <summary>Two elements of a draw of one kind: numbers both, or records of the same fields.</summary>
    static bool IsOfAKind(JsonNode? held, JsonNode? drawn) =>
        held?.GetValueKind() == drawn?.GetValueKind()
        && (
            held is not JsonObject record
            || record.Select(field => field.Key).SequenceEqual(drawn!.AsObject().Select(field => field.Key))
        );
}
