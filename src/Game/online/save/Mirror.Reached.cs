using System.Text.Json;
using System.Text.Json.Nodes;
using Writes = System.Collections.Generic.Dictionary<string, object?>;

namespace Brindlow.Game;

/// <summary>
/// How far the player got is theirs as a count is: a level reached, a day of a calendar, a gift collected or a sticker
/// owned that the copy sends below zero, or as anything but a number, was never so, and tells nothing of it, so the
/// device keeps its own. Brought back into range by the record's repair, or read as none, it would take away what the
/// device reached, and as a flag it would read as owned what never was.
/// </summary>
public sealed partial record Mirror
{
    /// <summary>A record as its text, whose named fields count what the player reached.</summary>
    /// <param name="reached">
    /// Each a field's path in the record, its steps set apart by dots. A list is read by the field in brackets after
    /// it, as "missions[id]", by the ids of the field in parentheses beside it, as "value(id)", else by the texts
    /// beside it that name its places, or by place.
    /// </param>
    public static Mirror TextKeepingReached(string member, string key, params string[] reached) =>
        TextKeepingReached(member, key, (_, _, _) => true, reached);

    /// <summary>
    /// As <see cref="TextKeepingReached(string, string, string[])"/>, for a record renewed with each run of its event,
    /// whose progress is the device's own only where the copy is of the device's run.
    /// </summary>
    /// <param name="run">The stored record that tells the run, whose member comes back before this one.</param>
    public static Mirror TextKeepingReachedInTheRun(
        string member,
        string key,
        RunRecord run,
        params string[] reached
    ) => TextKeepingReached(member, key, (_, _, writes) => run.IsTheDevicesIn(writes), reached);

    /// <summary>
    /// As <see cref="TextKeepingReached(string, string, string[])"/>, for a record drawn afresh each day, whose
    /// progress is the device's own only where the copy was drawn the same day.
    /// </summary>
    /// <param name="drawn">The field that holds when the record was drawn, in ticks of UTC.</param>
    public static Mirror TextKeepingReachedOfTheDay(string member, string key, string drawn, params string[] reached) =>
        TextKeepingReached(
            member,
            key,
            (own, received, _) => DayOf(own[drawn]) is { } day && day == DayOf(received[drawn]),
            reached
        );

    static Mirror TextKeepingReached(
        string member,
        string key,
        Func<JsonObject, JsonObject, Writes, bool> isOfTheSameRun,
        string[] reached
    ) =>
        Sent(
            member,
            () => Store.GetString(key),
            (node, writes) =>
            {
                WriteReadable<string>(key, node, writes, "text", text => text);
                KeepTheReachedWritten(key, reached, isOfTheSameRun, writes);
            }
        );

    /// <summary>
    /// Keeps the device's own of what was reached in the written record. A copy of another run or day holds what the
    /// device holds no record of, so it is held to the unstored record.
    /// </summary>
    static void KeepTheReachedWritten(
        string key,
        IEnumerable<string> reached,
        Func<JsonObject, JsonObject, Writes, bool> isOfTheSameRun,
        Writes writes
    )
    {
        if (writes.GetValueOrDefault(key) is not string text || Json.TryReadNode(text) is not JsonObject received)
            return;
        if (OwnRecordOf(key, received, reached) is not { } own)
            return;
        var held = isOfTheSameRun(own, received, writes) ? own : Unstored(received, reached);
        if (KeepsWhatWasReached(key, held, received, reached))
            writes[key] = received.ToJsonString();
    }

    /// <summary>
    /// The device's own record; where it holds none, as a new device, the record as the unstored one reads what was
    /// reached, at zero. A record it holds that cannot be read is left to the record's own repair.
    /// </summary>
    static JsonObject? OwnRecordOf(string key, JsonObject received, IEnumerable<string> reached)
    {
        var text = Store.GetString(key);
        return text == "" ? Unstored(received, reached) : Json.TryReadNode(text) as JsonObject;
    }

    /// <summary>The received record with each number of what was reached that lies outside any list at zero.</summary>
    static JsonObject Unstored(JsonObject received, IEnumerable<string> reached)
    {
        var record = received.DeepClone().AsObject();
        foreach (var steps in reached.Select(path => path.Split('.')))
        {
            var parent = steps[..^1].Aggregate((JsonNode?)record, (node, step) => (node as JsonObject)?[step]);
            if (parent is JsonObject fields && fields[steps[^1]] is JsonValue && !steps.Any(step => step.Contains('[')))
                fields[steps[^1]] = 0;
        }
        return record;
    }

    static long? DayOf(JsonNode? ticks) =>
        ticks is JsonValue && Json.TryReadValue<long>(ticks, out var utc, out _) ? utc / TimeSpan.TicksPerDay : null;

    /// <summary>
    /// Puts the device's own in the received record for each field of what was reached that came back as anything the
    /// record cannot read as a number at zero or more, which is logged once.
    /// </summary>
    /// <returns>Whether any field was put back.</returns>
    static bool KeepsWhatWasReached(string key, JsonObject own, JsonObject received, IEnumerable<string> reached)
    {
        var kept = reached.Where(field => KeepsTheOwn(own, received, field.Split('.'))).ToList();
        if (kept.Count > 0)
            Store.LogRepair(
                key,
                $"came back with {string.Join(", ", kept)} unreadable or below zero; it keeps the device's own"
            );
        return kept.Count > 0;
    }

    /// <summary>
    /// Within the received record, the device's own at each number that the path leads to, where it came back as no
    /// number at zero or more and the device's is one: a list is followed by the ids beside it, or else by place, into
    /// as many places as both hold.
    /// </summary>
    /// <returns>Whether any number was put back.</returns>
    static bool KeepsTheOwn(JsonNode own, JsonNode received, ReadOnlySpan<string> steps)
    {
        if (own is JsonArray held && received is JsonArray sent)
            return KeepsTheOwnAt(held, sent, PlacesOf(held, sent), steps);
        if (steps.IsEmpty || own is not JsonObject ownRecord || received is not JsonObject record)
            return false;
        var step = Step.Of(steps[0]);
        var name = step.Name;
        var rest = steps[1..];
        if (ownRecord[name] is not { } ownField || !record.ContainsKey(name))
            return false;
        var field = record[name];
        if (rest.IsEmpty && IsAtZeroOrMore(ownField) && !IsAtZeroOrMore(field))
        {
            record[name] = ownField.DeepClone();
            return true;
        }
        if (field is JsonArray list && ownField is JsonArray ownList)
            return PlacesIn(step, ownRecord, record, ownList, list) is { } places
                && KeepsTheOwnAt(ownList, list, places, rest);
        return field is not null && KeepsTheOwn(ownField, field, rest);
    }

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

    /// <param name="places">Each place of the device's list with the place of the received list that holds its
    /// like.</param>
    static bool KeepsTheOwnAt(
        JsonArray held,
        JsonArray sent,
        IEnumerable<(int Own, int Received)> places,
        ReadOnlySpan<string> steps
    )
    {
        var isKept = false;
        foreach (var (ownPlace, place) in places)
        {
            if (held[ownPlace] is not { } own || !AreOfTheSameThing(own, sent[place]))
                continue;
            if (steps.IsEmpty && IsAtZeroOrMore(own) && !IsAtZeroOrMore(sent[place]))
            {
                sent[place] = own.DeepClone();
                isKept = true;
            }
            else if (sent[place] is { } received)
                isKept |= KeepsTheOwn(own, received, steps);
        }
        return isKept;
    }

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

    /// <summary>
    /// Whether the record reads the value as a number at zero or more: a fraction is one, as the record reads it as a
    /// whole number; a text, a flag, a list, a record or a null is none, as the record reads it as nothing.
    /// </summary>
    static bool IsAtZeroOrMore(JsonNode? node) =>
        node is JsonValue && Json.TryReadValue<double>(node, out var number, out _) && number >= 0;
}
