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
        TextKeepingReached(member, key, RunCheck.Always, reached);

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
    ) => TextKeepingReached(member, key, new((_, _, writes) => run.IsTheDevicesIn(writes), "run"), reached);

    /// <summary>
    /// As <see cref="TextKeepingReached(string, string, string[])"/>, for a record drawn afresh each day, whose
    /// progress is the device's own only where the copy was drawn the same day.
    /// </summary>
    /// <param name="drawn">The field that holds when the record was drawn, in ticks of UTC.</param>
    public static Mirror TextKeepingReachedOfTheDay(string member, string key, string drawn, params string[] reached) =>
        TextKeepingReached(
            member,
            key,
            new((own, received, _) => DayOf(own[drawn]) is { } day && day == DayOf(received[drawn]), "day"),
            reached
        );

    static Mirror TextKeepingReached(string member, string key, RunCheck run, string[] reached) =>
        Sent(
            member,
            () => TextToSend(key),
            (node, writes) =>
            {
                WriteReadable<string>(key, node, writes, "text", text => text);
                KeepTheReachedWritten(key, reached, run, writes);
            }
        );

    /// <summary>
    /// Whether a copy is of the device's run, and what the record is renewed with, "run" or "day", by which the
    /// repair names a copy of another.
    /// </summary>
    sealed record RunCheck(Func<JsonObject, JsonObject, Writes, bool> IsOfTheSameRun, string RenewedEach)
    {
        /// <summary>For a record that is never renewed, whose every copy is of the device's run.</summary>
        public static readonly RunCheck Always = new((_, _, _) => true, "");
    }

    /// <summary>The record that the received one is held to, and what a field put back from it becomes.</summary>
    sealed record HeldRecord(JsonObject Record, string Outcome)
    {
        public static HeldRecord Own(JsonObject record) => new(record, "it keeps the device's own");

        /// <summary>The received record as the unstored one reads what was reached, at zero.</summary>
        public static HeldRecord AtZero(JsonObject received, IEnumerable<string> reached, string why) =>
            new(Unstored(received, reached), $"it is put at zero, as {why}");
    }

    /// <summary>
    /// Keeps the device's own of what was reached in the written record. A copy of another run or day holds what the
    /// device holds no record of, so it is held to the unstored record.
    /// </summary>
    static void KeepTheReachedWritten(string key, IEnumerable<string> reached, RunCheck run, Writes writes)
    {
        if (writes.GetValueOrDefault(key) is not string text || Json.TryReadNode(text) is not JsonObject received)
            return;
        if (HeldAgainst(key, received, reached, run, writes) is not { } held)
            return;
        if (KeepsWhatWasReached(key, held, received, reached))
            writes[key] = received.ToJsonString();
    }

    /// <summary>
    /// The device's own record, where the copy is of its run; else the record as the unstored one reads what was
    /// reached, at zero, as where the device holds none, as a new device. A record it holds that cannot be read is
    /// left to the record's own repair.
    /// </summary>
    static HeldRecord? HeldAgainst(
        string key,
        JsonObject received,
        IEnumerable<string> reached,
        RunCheck run,
        Writes writes
    )
    {
        var text = Store.GetString(key);
        if (text == "")
            return HeldRecord.AtZero(received, reached, "the device holds no record of it");
        if (Json.TryReadNode(text) is not JsonObject own)
            return null;
        return run.IsOfTheSameRun(own, received, writes)
            ? HeldRecord.Own(own)
            : HeldRecord.AtZero(received, reached, $"the copy is of another {run.RenewedEach}");
    }

    /// <summary>The received record with each number of what was reached at zero, in every place of a list.</summary>
    static JsonObject Unstored(JsonObject received, IEnumerable<string> reached)
    {
        var record = received.DeepClone().AsObject();
        foreach (var path in reached)
            PutAtZero(record, path.Split('.'));
        return record;
    }

    static void PutAtZero(JsonNode? node, ReadOnlySpan<string> steps)
    {
        if (node is JsonArray list)
        {
            foreach (var place in Enumerable.Range(0, list.Count))
                if (steps.IsEmpty && list[place] is JsonValue)
                    list[place] = 0;
                else
                    PutAtZero(list[place], steps);
            return;
        }
        if (steps.IsEmpty || node is not JsonObject fields)
            return;
        var name = Step.Of(steps[0]).Name;
        if (steps.Length == 1 && fields[name] is JsonValue)
            fields[name] = 0;
        else
            PutAtZero(fields[name], steps[1..]);
    }

    static long? DayOf(JsonNode? ticks) =>
        ticks is JsonValue && Json.TryReadValue<long>(ticks, out var utc, out _) ? utc / TimeSpan.TicksPerDay : null;

    /// <summary>
    /// Puts the held record's value, the device's own or zero, in the received record for each field of what was
    /// reached that came back as anything the record cannot read as a number at zero or more, which is logged once,
    /// as what became of it.
    /// </summary>
    /// <returns>Whether any field was put back.</returns>
    static bool KeepsWhatWasReached(string key, HeldRecord held, JsonObject received, IEnumerable<string> reached)
    {
        var kept = reached.Where(field => KeepsTheOwn(held.Record, received, field.Split('.'))).ToList();
        if (kept.Count > 0)
            Store.LogRepair(key, $"came back with {string.Join(", ", kept)} unreadable or below zero; {held.Outcome}");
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
        // A list of what was reached sent as no list tells nothing of it; its places stand for the same things only
        // where the records name the same. A list of records is left to the record's repair, which reads them from
        // the rest of the record.
        if (rest.IsEmpty && ownField is JsonArray && field is not JsonArray && NamesTheSame(ownRecord, record, name))
        {
            record[name] = ownField.DeepClone();
            return true;
        }
        if (field is JsonArray list && ownField is JsonArray ownList)
            return PlacesIn(step, ownRecord, record, ownList, list) is { } places
                && KeepsTheOwnAt(ownList, list, places, rest);
        return field is not null && KeepsTheOwn(ownField, field, rest);
    }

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
    /// Whether the record reads the value as a number at zero or more: a fraction is one, as the record reads it as a
    /// whole number; a text, a flag, a list, a record or a null is none, as the record reads it as nothing.
    /// </summary>
    static bool IsAtZeroOrMore(JsonNode? node) =>
        node is JsonValue && Json.TryReadValue<double>(node, out var number, out _) && number >= 0;
}
