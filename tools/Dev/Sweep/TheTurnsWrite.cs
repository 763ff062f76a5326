using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brindlow.Dev;

/// <summary>
/// What the day's turn writes within a record, as the unspoiled start that day shows it: each value it sets, set alike
/// or moved on by as much, and the elements it adds at a list's end, which the new day draws. A spoiled record that
/// changed in these alone was turned with the day, not repaired; and so was one that lacked a field, which the turn
/// writes out as the fresh value it was read as.
/// </summary>
public static class TheTurnsWrite
{
    /// <param name="left">The unspoiled record as the save was left.</param>
    /// <param name="turned">The unspoiled record as the start a day later left it.</param>
    /// <param name="written">The spoiled record as the game started.</param>
    /// <param name="now">The spoiled record as its start a day later left it.</param>
    /// <remarks>
    /// A spoiled record that cannot be read, or one that cannot be read in its place, explains nothing; nor does a
    /// record that the turn left alone, which it did not write.
    /// </remarks>
    public static bool Explains(object? left, object? turned, object? written, object? now) =>
        IsAPlainNumberMovedAlike(left, turned, written, now)
        || AfterTheWalk.Parse(left) is { } before
            && AfterTheWalk.Parse(turned) is { } after
            && AfterTheWalk.Parse(written) is { } spoiled
            && AfterTheWalk.Parse(now) is { } result
            && (
                JsonNode.DeepEquals(before, after)
                    ? JsonNode.DeepEquals(spoiled, result)
                    : Explains(before, after, spoiled, result)
            );

    static bool Explains(JsonNode? left, JsonNode? turned, JsonNode? written, JsonNode? now)
    {
        if (JsonNode.DeepEquals(left, turned))
            return JsonNode.DeepEquals(written, now) || IsSpelledOutAsRead(left, written, now);
        return (left, turned, written, now) switch
        {
            (JsonObject was, JsonObject turnedTo, JsonObject spoiled, JsonObject after) => FieldsExplained(
                was,
                turnedTo,
                spoiled,
                after
            ),
            (JsonArray was, JsonArray turnedTo, JsonArray spoiled, JsonArray after) => ElementsExplained(
                was,
                turnedTo,
                spoiled,
                after
            ) || IsTakenFromAlike(was, turnedTo, spoiled, after),
            _ => JsonNode.DeepEquals(turned, now) || IsMovedAlike(left, turned, written, now),
        };
    }

    /// <summary>
    /// A value that the turn left alone, but wrote out in full with the record around it: a record within it that lacks
    /// a field is held as it reads.
    /// </summary>
    static bool IsSpelledOutAsRead(JsonNode? left, JsonNode? written, JsonNode? now) =>
        (left, written, now) switch
        {
            (JsonObject was, JsonObject spoiled, JsonObject after) => FieldsExplained(was, was, spoiled, after),
            (JsonArray was, JsonArray spoiled, JsonArray after) => ElementsExplained(was, was, spoiled, after),
            _ => false,
        };

    static bool FieldsExplained(JsonObject left, JsonObject turned, JsonObject written, JsonObject now)
    {
        var fields = left.Concat(turned).Concat(written).Concat(now).Select(field => field.Key).Distinct();
        return fields.All(field => Explains(left[field], turned[field], AsRead(written, field, left), now[field]));
    }

    /// <summary>
    /// A field of the spoiled record as the game reads it: one missing, as from a record of before it, reads as the
    /// fresh value of its kind, which the turn's write spells out. A null is no older form, and stands as it is.
    /// </summary>
    static JsonNode? AsRead(JsonObject written, string field, JsonObject left) =>
        written.ContainsKey(field) ? written[field] : FreshOfTheKindOf(left[field]);

    static JsonNode? FreshOfTheKindOf(JsonNode? held) =>
        held?.GetValueKind() switch
        {
            JsonValueKind.Number => 0,
            JsonValueKind.True or JsonValueKind.False => false,
            JsonValueKind.String => "",
            JsonValueKind.Array => new JsonArray(),
            _ => null,
        };

    /// <summary>
    /// A list that the turn wrote within and added to at its end: the elements that the spoiled list held are each
    /// explained as the unspoiled list's in their place, and as many are added after them, drawn anew.
    /// </summary>
    static bool ElementsExplained(JsonArray left, JsonArray turned, JsonArray written, JsonArray now)
    {
        var added = turned.Count - left.Count;
        if (added < 0 || now.Count != written.Count + added)
            return false;
        return written
            .Index()
            .All(element =>
                element.Index < left.Count
                    ? Explains(left[element.Index], turned[element.Index], element.Item, now[element.Index])
                    : JsonNode.DeepEquals(element.Item, now[element.Index])
            );
    }

    /// <summary>
    /// A list that the turn took elements out of, as a rotation takes the pack that it offers next: the spoiled list has
    /// lost those same elements, and no other.
    /// </summary>
    static bool IsTakenFromAlike(JsonArray left, JsonArray turned, JsonArray written, JsonArray now)
    {
        if (TakenOutOf(left, turned) is not { Count: > 0 } taken)
            return false;
        return TakenOutOf(written, now) is { } lost
            && lost.Count == taken.Count
            && lost.Zip(taken).All(pair => JsonNode.DeepEquals(pair.First, pair.Second));
    }

    /// <summary>The elements of the list that the shorter one lacks, where it holds the rest in their order.</summary>
    static List<JsonNode?>? TakenOutOf(JsonArray list, JsonArray shorter)
    {
        var kept = 0;
        List<JsonNode?> taken = [];
        foreach (var element in list)
            if (kept < shorter.Count && JsonNode.DeepEquals(element, shorter[kept]))
                kept++;
            else
                taken.Add(element);
        return kept == shorter.Count ? taken : null;
    }

    /// <summary>A number that the turn moved on, as a step taken, moved by as much from the spoiled one.</summary>
    static bool IsMovedAlike(JsonNode? left, JsonNode? turned, JsonNode? written, JsonNode? now) =>
        MovesAlike(NumberOf(left), NumberOf(turned), NumberOf(written), NumberOf(now));

    /// <summary>A count kept as a plain value, as the days of login are, that the turn moved on by as much.</summary>
    static bool IsAPlainNumberMovedAlike(object? left, object? turned, object? written, object? now) =>
        PlainNumberOf(left) != PlainNumberOf(turned)
        && MovesAlike(PlainNumberOf(left), PlainNumberOf(turned), PlainNumberOf(written), PlainNumberOf(now));

    static bool MovesAlike(decimal? before, decimal? after, decimal? spoiled, decimal? moved) =>
        before is { } was && after is { } turned && spoiled is { } from && moved is { } to && to - from == turned - was;

    static decimal? PlainNumberOf(object? value) =>
        value is int or long or float or double
        && Convert.ToDouble(value, CultureInfo.InvariantCulture) is var number
        && double.IsFinite(number)
            ? NumberOf(JsonValue.Create(number))
            : null;

    static decimal? NumberOf(JsonNode? node) =>
        node is JsonValue value
        && value.GetValueKind() == JsonValueKind.Number
        && decimal.TryParse(value.ToJsonString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number
            : null;
}
