using System.Text.Json.Nodes;

namespace Brindlow.Dev;

/// <summary>
/// An achievement's counter spoiled up to its tier's threshold has reached the tier, and play marks it reached, as the
/// map marks it announced: those marks are play's, not a repair of the spoiled record.
/// </summary>
public static class TiersReached
{
    const string Counter = "$." + nameof(DataArchievement.value);

    static readonly Lazy<Dictionary<string, BaseArchievement>> achievements = new(() =>
        BaseArchievement.All(TestGame.SharedContent).ToDictionary(each => ArrchievementControl.KeyOf(each.id))
    );

    /// <summary>
    /// The record as the start left it, with the marks of the tier that its own counter reaches taken back to those
    /// written; any other record as it is.
    /// </summary>
    /// <param name="written">The spoiled record as the game started.</param>
    /// <param name="now">The record as the start left it.</param>
    public static object? Unmarked(Spoiled spoiled, object? written, object? now)
    {
        if (spoiled.Path != Counter || !achievements.Value.TryGetValue(spoiled.Key, out var achievement))
            return now;
        if (AfterTheWalk.Parse(written) is not JsonObject was || AfterTheWalk.Parse(now) is not JsonObject record)
            return now;
        if (MarkOf(record, achievement) is not { } mark || !marks.All(field => IntIn(record, field) == mark))
            return now;
        foreach (var field in marks)
            record[field] = was[field]?.DeepClone();
        return record.ToJsonString();
    }

    static readonly string[] marks = [nameof(DataArchievement.indexIngame), nameof(DataArchievement.indexSLM)];

    /// <summary>The mark of the current tier, where the record's counter reaches it.</summary>
    static int? MarkOf(JsonObject record, BaseArchievement achievement)
    {
        var tier = IntIn(record, nameof(DataArchievement.indexOpen));
        var isReached =
            tier is >= 0 and { } current
            && current < achievement.value.Length
            && IntIn(record, nameof(DataArchievement.value)) >= achievement.value[current];
        return isReached ? tier + 1 : null;
    }

    static int? IntIn(JsonObject record, string field) =>
        record[field] is JsonValue value && value.TryGetValue<int>(out var number) ? number : null;
}
