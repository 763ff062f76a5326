using System.Text.Json.Nodes;

namespace Brindlow.Game;

/// <summary>
/// How far the player got in an event's run is theirs as a count is: a level reached or a gift collected that a copy
/// of the device's run sends below zero was never reached, and tells nothing of it, so the device keeps its own.
/// Brought back into range by the record's repair, it would take away what the device reached.
/// </summary>
public sealed partial record Mirror
{
    /// <summary>
    /// Puts the device's own in the received record for each field of what was reached that came back below zero,
    /// which is logged once.
    /// </summary>
    /// <returns>Whether any field was put back.</returns>
    static bool KeepsWhatWasReached(string key, JsonObject own, JsonObject received, PackOfItsRun pack)
    {
        var kept = new List<string>();
        foreach (var field in pack.ReachedFields)
            if (WithTheOwnReached(own[field], received[field]) is { } held)
            {
                received[field] = held;
                kept.Add(field);
            }
        if (kept.Count > 0)
            Store.LogRepair(key, $"came back with {string.Join(", ", kept)} below zero; it keeps the device's own");
        return kept.Count > 0;
    }

    /// <summary>
    /// The received number, or each of a list by place, with the device's own where it came back below zero and the
    /// device's is not; null where none did.
    /// </summary>
    static JsonNode? WithTheOwnReached(JsonNode? own, JsonNode? received)
    {
        if (own is JsonArray held && received is JsonArray sent)
            return WithTheOwnReachedByPlace(held, sent);
        return IsBelowZero(received) && !IsBelowZero(own) && own is JsonValue ? own.DeepClone() : null;
    }

    static JsonArray? WithTheOwnReachedByPlace(JsonArray held, JsonArray sent)
    {
        var merged = sent.DeepClone().AsArray();
        var isKept = false;
        foreach (var place in Enumerable.Range(0, Math.Min(held.Count, sent.Count)))
            if (WithTheOwnReached(held[place], sent[place]) is { } kept)
            {
                merged[place] = kept;
                isKept = true;
            }
        return isKept ? merged : null;
    }

    static bool IsBelowZero(JsonNode? node) =>
        node is JsonValue && Json.TryReadValue<int>(node, out var number, out _) && number < 0;
}
