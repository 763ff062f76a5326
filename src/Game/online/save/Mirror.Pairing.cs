using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brindlow.Game;

/// <summary>
/// Which record of the device's list a record of the received list stands for: by a field that names each, by the
/// ids beside the list, or by place where the records name the same things.
/// </summary>
public sealed partial record Mirror
{
    /// <summary>
    /// Each place of the device's list with the place of the received list that holds its like, as the step pairs
    /// them; null where the lists cannot be paired.
    /// </summary>
    static IEnumerable<(int, int)>? PlacesIn(
        Step step,
        JsonObject ownRecord,
        JsonObject record,
        JsonArray held,
        JsonArray sent
    )
    {
        if (step.PairedBy is { } field)
            return PlacesBy(field, held, sent);
        if (step.IdsBeside is { } ids)
            return PlacesByTheSameIds(ownRecord[ids], record[ids], held, sent);
        if (IdsBeside(ownRecord, record, step.Name, held, sent) is { } texts)
            return PlacesById(TextsOf(texts.Own), TextsOf(texts.Received));
        // A list is followed by place only where the records name the same, as else its places may hold other things.
        return NamesTheSame(ownRecord, record) ? PlacesOf(held, sent) : null;
    }

    /// <summary>
    /// Pairs the places of the two lists by the ids beside them, one to each place, only where both name the same
    /// ids each once: a record whose ids are lost or repeated may be read by its places, not by its ids.
    /// </summary>
    static IEnumerable<(int, int)>? PlacesByTheSameIds(
        JsonNode? own,
        JsonNode? received,
        JsonArray held,
        JsonArray sent
    )
    {
        if (own is not JsonArray ownIds || received is not JsonArray ids)
            return null;
        if (ownIds.Count != held.Count || ids.Count != sent.Count)
            return null;
        var (mine, theirs) = (ownIds.Select(IdOf).ToList(), ids.Select(IdOf).ToList());
        var isEachOnce = mine.All(id => id is not null) && mine.Distinct().Count() == mine.Count;
        if (!isEachOnce || !mine.Order().SequenceEqual(theirs.Order()))
            return null;
        return PlacesById(mine, theirs);
    }

    static string? IdOf(JsonNode? id) => id is JsonValue value ? value.ToJsonString() : null;

    /// <summary>
    /// A step's field, with the field by which the records of its list are paired, as in "missions[id]", or the field
    /// beside it that holds the ids of its places, as in "value(id)".
    /// </summary>
    readonly record struct Step(string Name, string? PairedBy, string? IdsBeside)
    {
        public static Step Of(string step) =>
            step.Split('[', ']', '(', ')') switch
            {
                [var name, var pairedBy, ""] when step.EndsWith(']') => new(name, pairedBy, null),
                [var name, var ids, ""] => new(name, null, ids),
                _ => new(step, null, null),
            };
    }

    /// <summary>
    /// Pairs the records of the two lists that hold the same at the field, each named once in either list.
    /// </summary>
    static IEnumerable<(int, int)> PlacesBy(string field, JsonArray held, JsonArray sent) =>
        PlacesById(held.Select(each => NameOf(each, field)), sent.Select(each => NameOf(each, field)));

    static string? NameOf(JsonNode? record, string field) =>
        record is JsonObject each && each[field] is JsonValue name ? name.ToJsonString() : null;

    static IEnumerable<(int, int)> PlacesOf(JsonArray held, JsonArray sent) =>
        Enumerable.Range(0, Math.Min(held.Count, sent.Count)).Select(place => (place, place));

    /// <summary>
    /// The ids that both records hold beside the list, one to each of its places, as an upgrade's ids beside its
    /// levels, where they are the only such list and all else they name is the same; else null.
    /// </summary>
    static (JsonArray Own, JsonArray Received)? IdsBeside(
        JsonObject own,
        JsonObject received,
        string name,
        JsonArray held,
        JsonArray sent
    )
    {
        var beside = own.Where(field =>
                field.Key != name
                && field.Value is JsonArray ids
                && ids.Count == held.Count
                && IsAName(ids)
                && received[field.Key] is JsonArray theirs
                && theirs.Count == sent.Count
                && IsAName(theirs)
            )
            .Select(field => field.Key)
            .ToList();
        if (beside is not [var key] || !NamesTheSame(own, received, key))
            return null;
        return (own[key]!.AsArray(), received[key]!.AsArray());
    }

    /// <summary>Pairs the places of each id that both lists name once: one named twice may be either's.</summary>
    static IEnumerable<(int, int)> PlacesById(IEnumerable<string?> own, IEnumerable<string?> received)
    {
        var ownPlaces = PlacesOfTheNamedOnce(own);
        return PlacesOfTheNamedOnce(received)
            .Where(id => ownPlaces.ContainsKey(id.Key))
            .Select(id => (ownPlaces[id.Key], id.Value));
    }

    static IEnumerable<string?> TextsOf(JsonArray ids) => ids.Select(id => id!.GetValue<string>());

    static Dictionary<string, int> PlacesOfTheNamedOnce(IEnumerable<string?> ids) =>
        ids.Select((id, place) => (Id: id, Place: place))
            .Where(each => each.Id is not null)
            .GroupBy(each => each.Id!)
            .Where(named => named.Count() == 1)
            .ToDictionary(named => named.Key, named => named.Single().Place);

    /// <summary>
    /// Whether two records are of the same thing, so that their lists hold the same in each place, as a customer by its
    /// id or an upgrade's levels by the ids of its items: each text, and each list of texts, that either holds, the
    /// other holds alike.
    /// </summary>
    /// <param name="apart">A field that the records may hold otherwise, as the ids that pair their lists.</param>
    static bool NamesTheSame(JsonObject own, JsonObject received, string? apart = null) =>
        own.Concat(received)
            .Where(field => field.Key != apart && IsAName(field.Value))
            .All(field => JsonNode.DeepEquals(own[field.Key], received[field.Key]));

    static bool AreOfTheSameThing(JsonNode own, JsonNode? received) =>
        own is not JsonObject held || received is not JsonObject sent || NamesTheSame(held, sent);

    static bool IsAName(JsonNode? node) =>
        node switch
        {
            JsonValue value => value.GetValueKind() == JsonValueKind.String,
            JsonArray list => list.Count > 0 && list.All(IsAName),
            _ => false,
        };
}
