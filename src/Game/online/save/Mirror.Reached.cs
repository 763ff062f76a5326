using System.Text.Json;
using System.Text.Json.Nodes;
using Writes = System.Collections.Generic.Dictionary<string, object?>;

namespace Brindlow.Game;

/// <summary>
/// How far the player got is theirs as a count is: a level reached, a day of a calendar, a gift collected or a sticker
/// owned that the copy sends below zero was never so, and tells nothing of it, so the device keeps its own. Brought
/// back into range by the record's repair, it would take away what the device reached, and as a flag it would read as
/// owned what never was.
/// </summary>
public sealed partial record Mirror
{
    /// <summary>A record as its text, whose named fields count what the player reached.</summary>
    /// <param name="reached">
    /// Each a field's path in the record, its steps set apart by dots; lists are read by place.
    /// </param>
    public static Mirror TextKeepingReached(string member, string key, params string[] reached) =>
        Sent(
            member,
            () => Store.GetString(key),
            (node, writes) =>
            {
                WriteReadable<string>(key, node, writes, "text", text => text);
                KeepTheReachedWritten(key, reached, writes);
            }
        );

    static void KeepTheReachedWritten(string key, IEnumerable<string> reached, Writes writes)
    {
        if (writes.GetValueOrDefault(key) is not string text || Json.TryReadNode(text) is not JsonObject received)
            return;
        if (
            Json.TryReadNode(Store.GetString(key)) is JsonObject own
            && KeepsWhatWasReached(key, own, received, reached)
        )
            writes[key] = received.ToJsonString();
    }

    /// <summary>
    /// Puts the device's own in the received record for each field of what was reached that came back below zero,
    /// which is logged once.
    /// </summary>
    /// <returns>Whether any field was put back.</returns>
    static bool KeepsWhatWasReached(string key, JsonObject own, JsonObject received, IEnumerable<string> reached)
    {
        var kept = reached.Where(field => KeepsTheOwn(own, received, field.Split('.'))).ToList();
        if (kept.Count > 0)
            Store.LogRepair(key, $"came back with {string.Join(", ", kept)} below zero; it keeps the device's own");
        return kept.Count > 0;
    }

    /// <summary>
    /// Within the received record, the device's own at each number that the path leads to, where it came back below
    /// zero and the device's is not: a list is followed by place, into as many places as both hold.
    /// </summary>
    /// <returns>Whether any number was put back.</returns>
    static bool KeepsTheOwn(JsonNode own, JsonNode received, ReadOnlySpan<string> steps)
    {
        if (own is JsonArray held && received is JsonArray sent)
            return KeepsTheOwnByPlace(held, sent, steps);
        if (steps.IsEmpty || own is not JsonObject ownRecord || received is not JsonObject record)
            return false;
        var name = steps[0];
        var rest = steps[1..];
        if (ownRecord[name] is not { } ownField || record[name] is not { } field)
            return false;
        // A list is followed by place only where the records name the same, as else its places may hold other things.
        if (field is JsonArray && !NamesTheSame(ownRecord, record))
            return false;
        if (rest.IsEmpty && field is JsonValue && IsBelowZero(field) && IsAtZeroOrMore(ownField))
        {
            record[name] = ownField.DeepClone();
            return true;
        }
        return KeepsTheOwn(ownField, field, rest);
    }

    static bool KeepsTheOwnByPlace(JsonArray held, JsonArray sent, ReadOnlySpan<string> steps)
    {
        var isKept = false;
        for (var place = 0; place < Math.Min(held.Count, sent.Count); place++)
        {
            if (held[place] is not { } own || sent[place] is not { } received || !AreOfTheSameThing(own, received))
                continue;
            if (steps.IsEmpty && IsBelowZero(received) && IsAtZeroOrMore(own))
            {
                sent[place] = own.DeepClone();
                isKept = true;
            }
            else
                isKept |= KeepsTheOwn(own, received, steps);
        }
        return isKept;
    }

    /// <summary>
    /// Whether two records are of the same thing, so that their lists hold the same in each place, as a customer by its
    /// id or an upgrade's levels by the ids of its items: each text, and each list of texts, that either holds, the
    /// other holds alike.
    /// </summary>
    static bool NamesTheSame(JsonObject own, JsonObject received) =>
        own.Concat(received)
            .Where(field => IsAName(field.Value))
            .All(field => JsonNode.DeepEquals(own[field.Key], received[field.Key]));

    static bool AreOfTheSameThing(JsonNode own, JsonNode received) =>
        own is not JsonObject held || received is not JsonObject sent || NamesTheSame(held, sent);

    static bool IsAName(JsonNode? node) =>
        node switch
        {
            JsonValue value => value.GetValueKind() == JsonValueKind.String,
            JsonArray list => list.Count > 0 && list.All(IsAName),
            _ => false,
        };

    static bool IsBelowZero(JsonNode node) => node is JsonValue && NumberOf(node) < 0;

    static bool IsAtZeroOrMore(JsonNode node) => node is JsonValue && NumberOf(node) >= 0;

    static int? NumberOf(JsonNode node) => Json.TryReadValue<int>(node, out var number, out _) ? number : null;
}
