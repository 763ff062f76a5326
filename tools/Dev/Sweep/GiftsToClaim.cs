using System.Text.Json.Nodes;

namespace Brindlow.Dev;

/// <summary>
/// The gifts of a bought valentine pack that the player has still to take: a day unclaimed is a gift owned, which only
/// a claim takes. A start claims nothing, so a day that it leaves claimed, where nothing the game read held it so, was
/// taken from the player.
/// </summary>
public static class GiftsToClaim
{
    /// <param name="read">
    /// The stores that the start read the pack from, as the device's, the one the start is held to and the spoiled
    /// one: a day that any of them holds claimed may end so.
    /// </param>
    /// <param name="now">The store once the start is over.</param>
    public static IEnumerable<string> LostFrom(
        IEnumerable<IReadOnlyDictionary<string, object>?> read,
        IReadOnlyDictionary<string, object> now
    )
    {
        var after = RecordOf(now);
        if (!IsBought(after))
            return [];
        var before = read.Select(RecordOf).ToList();
        return from day in Enumerable.Range(0, DataValentinPack.Days)
            where IsClaimed(after, day) && !before.Any(record => IsClaimed(record, day))
            select $"\"{DataValentinPack.Key}\" lost $.collect[{day}], a gift bought and not yet claimed, at the start";
    }

    static bool IsBought(JsonNode? record) => NumberAt(record?["buyPack"]) >= 1;

    /// <summary>Whether the day reads as claimed as the game reads it: only a whole 1 is.</summary>
    static bool IsClaimed(JsonNode? record, int day) =>
        record?["collect"] is JsonArray days && day < days.Count && NumberAt(days[day]) == 1;

    static int? NumberAt(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue<int>(out var number) ? number : null;

    static JsonNode? RecordOf(IReadOnlyDictionary<string, object>? values) =>
        values?.GetValueOrDefault(DataValentinPack.Key) is string text ? Json.TryReadNode(text) : null;
}
