using System.Text.Json.Nodes;

namespace Brindlow.Dev;

/// <summary>
/// An achievement whose tiers all read as collected counts no more, so the day's turn leaves its counter as it was: a
/// spoiled record read so is held to its counter as the save was left, not as the unspoiled turn moved it on.
/// </summary>
public static class AchievementsDone
{
    static readonly Lazy<(string Key, int Tiers)[]> achievements = new(() =>
        [
            .. BaseArchievement
                .All(TestGame.SharedContent)
                .Select(each => (ArrchievementControl.KeyOf(each.id), each.value.Length)),
        ]
    );

    /// <param name="held">The save held against, as the unspoiled start a day later left it.</param>
    /// <param name="left">The unspoiled save as it was left, before the turn.</param>
    /// <param name="store">The store as the spoiled start left it.</param>
    public static PlayedSave AsLeftIn(PlayedSave held, PlayedSave left, IReadOnlyDictionary<string, object> store)
    {
        var values = new Dictionary<string, object>(held.Values);
        foreach (var (key, tiers) in achievements.Value)
            if (IsDone(store.GetValueOrDefault(key), tiers) && !IsDone(values.GetValueOrDefault(key), tiers))
                if (WithTheCounterOf(values.GetValueOrDefault(key), left.Values.GetValueOrDefault(key)) is { } record)
                    values[key] = record;
        return held with { Values = values };
    }

    static bool IsDone(object? record, int tiers) =>
        AfterTheWalk.Parse(record)?[nameof(DataArchievement.indexOpen)] is JsonValue open
        && open.TryGetValue<int>(out var collected)
        && collected >= tiers;

    /// <summary>The record held, with the counter of the record as it was left.</summary>
    static string? WithTheCounterOf(object? held, object? left)
    {
        if (AfterTheWalk.Parse(held) is not JsonObject record || AfterTheWalk.Parse(left) is not JsonObject was)
            return null;
        record[Counter] = was[Counter]?.DeepClone();
        return record.ToJsonString();
    }

    const string Counter = nameof(DataArchievement.value);
}
