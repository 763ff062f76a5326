using System.Text.Json;
using System.Text.Json.Nodes;
using Writes = System.Collections.Generic.Dictionary<string, object?>;

namespace Brindlow.Game;

/// <summary>
/// A member that came back is read as a stored value is: a fraction or a number past the range, where a whole number
/// belongs, as the nearest whole number within it; one of another kind says nothing of its value, so that the device
/// keeps its own, as it does for an absent member. Refused, it would refuse the whole copy, which is further on than
/// the device, and the player would get none of it back.
/// </summary>
public sealed partial record Mirror
{
    /// <summary>The text, or the empty text where the member is absent or no text.</summary>
    public static string TextOf(JsonNode? node) =>
        node is not null && Json.TryReadValue<string>(node, out var text, out _) ? text : "";

    delegate bool ValueReader<T>(JsonNode node, out T value, out bool isMended);

    /// <param name="kind">What the member should be, for the log.</param>
    /// <param name="stored">The value as the store holds it, or null where it is left unset.</param>
    /// <param name="read">How the member is read; as a record's field of its type is, where none is given.</param>
    static void WriteReadable<T>(
        string key,
        JsonNode node,
        Writes writes,
        string kind,
        Func<T, object?> stored,
        ValueReader<T>? read = null
    )
    {
        if (!(read ?? Json.TryReadValue)(node, out var value, out var isMended))
        {
            KeepsItsOwn(key, node, kind);
            return;
        }
        if (isMended)
            Store.LogRepair(key, $"came back as {node.ToJsonString()}, where a {kind} belongs; it reads as {value}");
        writes[key] = stored(value);
    }

    /// <summary>
    /// A whole number as a member that came back is read: as a record's field is, and a text of a number's digits, as
    /// the store reads one, as that number, mended. Said to be none, it would keep the device's own, and a new
    /// device would lose the count.
    /// </summary>
    public static bool TryReadWhole(JsonNode node, out int whole, out bool isMended)
    {
        var number = DigitsIn(node) is { } spelt ? JsonValue.Create(spelt) : node;
        var isRead = Json.TryReadValue(number, out whole, out isMended);
        isMended |= number != node;
        return isRead;
    }

    static double? DigitsIn(JsonNode node) =>
        node is JsonValue value && value.TryGetValue<string>(out var text) ? Store.NumberIn(text) : null;

    static void KeepsItsOwn(string key, JsonNode node, string kind) =>
        Store.LogRepair(key, $"came back as {node.ToJsonString()}, which is no {kind}, so the device keeps its own");

    /// <summary>A date as date text, or as ticks; null where it can be no date.</summary>
    static DateTime? DateOf(string key, JsonNode node) =>
        node.GetValueKind() switch
        {
            JsonValueKind.String => Store.ParseDate(TextOf(node)),
            JsonValueKind.Number => DateOfTicks(key, node),
            _ => null,
        };

    static DateTime? DateOfTicks(string key, JsonNode node)
    {
        if (!Json.TryReadValue<long>(node, out var ticks, out var isMended))
            return null;
        if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
            return null;
        if (isMended)
            Store.LogRepair(key, $"came back as {node.ToJsonString()}, where whole ticks belong; it reads as {ticks}");
        return new DateTime(ticks);
    }
}
