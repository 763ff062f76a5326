using System.Text.Json.Nodes;

namespace Brindlow.Dev;

/// <summary>
/// What play writes within an achievement's record of its own accord, held apart from a repair of it: a tier that the
/// counter reaches is marked, and a record whose tiers are all collected counts no more.
/// </summary>
public static class AchievementPlay
{
    static readonly Lazy<Dictionary<string, BaseArchievement>> achievements = new(() =>
        BaseArchievement.All(TestGame.SharedContent).ToDictionary(each => ArrchievementControl.KeyOf(each.id))
    );

    const string Counter = nameof(DataArchievement.value);

    static readonly string[] marks = [nameof(DataArchievement.indexIngame), nameof(DataArchievement.indexSLM)];

    /// <summary>
    /// The record as the start left it, where its counter was spoiled up to its tier's threshold, with the marks of that
    /// tier reached and announced taken back to those written; any other record as it is.
    /// </summary>
    /// <param name="written">The spoiled record as the game started.</param>
    /// <param name="now">The record as the start left it.</param>
    public static object? Unmarked(Spoiled spoiled, object? written, object? now)
    {
        if (spoiled.Path != $"$.{Counter}" || !achievements.Value.TryGetValue(spoiled.Key, out var achievement))
            return now;
        if (AfterTheWalk.Parse(written) is not JsonObject was || AfterTheWalk.Parse(now) is not JsonObject record)
            return now;
        if (MarkOf(record, achievement) is not { } mark || !marks.All(field => IntIn(record, field) == mark))
            return now;
        foreach (var field in marks)
            record[field] = was[field]?.DeepClone();
        return record.ToJsonString();
    }

    /// <summary>
    /// The save held against a day later, with the counter of each achievement that the spoiled start reads as done,
    /// where the unspoiled one does not, as the save was left: the day's turn moves on no counter of one done.
    /// </summary>
    /// <param name="held">The save held against, as the unspoiled start a day later left it.</param>
    /// <param name="left">The unspoiled save as it was left, before the turn.</param>
    /// <param name="store">The store as the spoiled start left it.</param>
    public static PlayedSave AsLeftWhereDone(
        PlayedSave held,
        PlayedSave left,
        IReadOnlyDictionary<string, object> store
    )
    {
        var values = new Dictionary<string, object>(held.Values);
        var doneBySpoiling = achievements
            .Value.Where(each => IsDone(store, each.Key, each.Value) && !IsDone(held.Values, each.Key, each.Value))
            .Select(each => each.Key);
        foreach (var key in doneBySpoiling)
            if (WithTheCounterOf(values.GetValueOrDefault(key), left.Values.GetValueOrDefault(key)) is { } record)
                values[key] = record;
        return held with { Values = values };
    }

    /// <summary>The mark of the current tier, where the record's counter reaches it.</summary>
    static int? MarkOf(JsonObject record, BaseArchievement achievement)
    {
        var tier = IntIn(record, nameof(DataArchievement.indexOpen));
        var isReached =
            tier is >= 0 and { } current
            && current < achievement.value.Length
            && IntIn(record, Counter) >= achievement.value[current];
        return isReached ? tier + 1 : null;
    }

    static bool IsDone(IReadOnlyDictionary<string, object> values, string key, BaseArchievement achievement) =>
        AfterTheWalk.Parse(values.GetValueOrDefault(key)) is JsonObject fields
        && IntIn(fields, nameof(DataArchievement.indexOpen)) >= achievement.value.Length;

    /// <summary>The record held, with the counter of the record as it was left.</summary>
    static string? WithTheCounterOf(object? held, object? left)
    {
        if (AfterTheWalk.Parse(held) is not JsonObject record || AfterTheWalk.Parse(left) is not JsonObject was)
            return null;
        record[Counter] = was[Counter]?.DeepClone();
        return record.ToJsonString();
    }

    static int? IntIn(JsonObject record, string field) =>
        record[field] is JsonValue value && value.TryGetValue<int>(out var number) ? number : null;
}
