using System.Text.Json;
using System.Text.Json.Nodes;
using Writes = System.Collections.Generic.Dictionary<string, object?>;

namespace Brindlow.Game;

/// <summary>One member of the saved state, in both directions.</summary>
/// <param name="Pack">Reads the member from the store.</param>
/// <param name="Unpack">
/// Notes the keys that a received member asks for, each with its stored value, or null where it asks for the key to be
/// left unset. It throws at a list past its limits.
/// </param>
public sealed partial record Mirror(string Member, Func<JsonNode?> Pack, Action<JsonNode?, Writes> Unpack)
{
    /// <summary>The members that a record's unpacking looks at; none for a member that holds no record.</summary>
    public IReadOnlyList<string> Members { get; init; } = [];

    static Store Store => App.Current.Store;

    public static Mirror Number(string member, string? key = null, int missing = 0) =>
        Sent(
            member,
            () => Store.GetInt(key ?? member, missing),
            (node, writes) => WriteWhole(key ?? member, node, writes)
        );

    /// <summary>
    /// A number of what the player owns. One below zero could never have been owned, so it says nothing of the count,
    /// as a member of another kind does, and the device keeps its own: read as none, it would take away what the
    /// device holds.
    /// </summary>
    public static Mirror Count(string member, string key, int missing = 0) =>
        Sent(member, () => Store.GetInt(key, missing), (node, writes) => WriteCount(key, node, writes));

    static void WriteCount(string key, JsonNode node, Writes writes)
    {
        if (TryReadWhole(node, out var count, out _) && count < 0)
            KeepsItsOwn(key, node, "count");
        else
            WriteWhole(key, node, writes);
    }

    static void WriteWhole(string key, JsonNode node, Writes writes) =>
        WriteReadable<int>(key, node, writes, "whole number", number => number, TryReadWhole);

    /// <summary>A text, or a record as its text.</summary>
    public static Mirror Text(string member, string? key = null) =>
        Sent(
            member,
            () => TextToSend(key ?? member),
            (node, writes) => WriteReadable<string>(key ?? member, node, writes, "text", text => text)
        );

    /// <summary>
    /// The text under the key, or nothing where the store held a value of another kind there. Read as missing, it
    /// would travel as a text never written, which a new device takes as no progress at all, where a text that cannot
    /// be read is rebuilt as it comes back: nothing says nothing of it, and the device keeps its own.
    /// </summary>
    static JsonNode? TextToSend(string key)
    {
        var text = Store.GetString(key);
        return Store.HeldOtherThanText(key) ? null : text;
    }

    /// <summary>
    /// A date that travels as its stored text. An empty one was never set where it was sent from, so it is left unset.
    /// </summary>
    public static Mirror DateText(string member) =>
        Sent(
            member,
            () => TextToSend(member),
            (node, writes) => WriteReadable<string>(member, node, writes, "text", text => text == "" ? null : text)
        );

    /// <summary>
    /// A text in the record that is a number in the store, read as the store reads a text there; a text of no number
    /// reads as none.
    /// </summary>
    public static Mirror NumberAsText(string member, string key) =>
        Sent(
            member,
            () => Store.HasKey(key) ? $"{Store.GetInt(key)}" : "",
            (node, writes) =>
                WriteReadable<string>(
                    key,
                    node,
                    writes,
                    "text",
                    text => TryReadWhole(JsonValue.Create(text), out var number, out _) ? number : 0
                )
        );

    /// <summary>Members whose keys are their names, which are set apart by blanks.</summary>
    public static IEnumerable<Mirror> Numbers(string members) => members.Split(' ').Select(member => Number(member));

    public static IEnumerable<Mirror> Texts(string members) => members.Split(' ').Select(member => Text(member));

    /// <summary>
    /// A date, sent as ticks. An absent one keeps the device's own, as every member does, and so does one that comes
    /// back as no date, which is logged: read as the start of the day of the restore, it would end an offer or a timer
    /// on its way, as unlimited hearts, or not, by the hour at which the copy came back.
    /// </summary>
    public static Mirror Time(string member, string? key = null) =>
        Sent(
            member,
            () => Store.GetDate(key ?? member)?.Ticks ?? 0,
            (node, writes) => WriteDate(key ?? member, DateOf(key ?? member, node), writes)
        );

    static void WriteDate(string key, DateTime? date, Writes writes)
    {
        if (date is { } sent)
            writes[key] = StoredFormOrUnset(sent);
        else
            Store.LogRepair(key, "came back as no date, so the device keeps its own");
    }

    /// <summary>A stored JSON text that travels as an object.</summary>
    /// <param name="keep">Brings into the received record what the device's own holds for good.</param>
    public static Mirror Object<T>(string member, string key, Action<T, T>? keep = null)
        where T : class, new() =>
        Sent(
            member,
            () =>
                NodeOf(
                    Store.GetString(key) is { Length: > 0 } text
                        ? JsonSerializer.Deserialize<T>(text, Json.RecordOptions)
                        : new T()
                ),
            (node, writes) =>
            {
                if (Received<T>(node, key) is not { } record)
                    return;
                if (keep is not null && Json.TryRead<T>(Store.GetString(key)) is { } own)
                    keep(record, own);
                writes[key] = Json.Write(record);
            }
        );

    /// <summary>
    /// A record as it came back. Values within it that cannot be read as they stand are mended, which is logged;
    /// null, and logged, where the member is no such record.
    /// </summary>
    static T? Received<T>(JsonNode node, string key)
        where T : class, new()
    {
        var record = Json.TryRead<T>(node.ToJsonString(), out var passedOver);
        if (record is null)
            KeepsItsOwn(key, node, "record");
        else if (passedOver > 0)
            Store.LogRepair(key, $"came back with {Json.Mended(passedOver)}");
        return record;
    }

    /// <param name="mayBeShort">Whether a received array may lack elements.</param>
    public static Mirror Array(string member, IEnumerable<Mirror> elements, bool mayBeShort = false) =>
        Sent(
            member,
            () => new JsonArray([.. elements.Select(element => element.Pack())]),
            (node, writes) =>
            {
                if (node is not JsonArray received)
                {
                    KeepsItsOwn(member, node, "list");
                    return;
                }
                if (!mayBeShort && received.Count < elements.Count())
                    throw new JsonException($"{member} is too short.");
                foreach (var (element, value) in elements.Zip(received))
                    element.Unpack(value, writes);
            }
        );

    /// <summary>
    /// A record of members; one that comes back absent or null, or as no record, leaves each of them absent.
    /// </summary>
    /// <param name="restores">Given the received record and a member's name, whether that member is written back.</param>
    public static Mirror Record(string member, Mirror[] members, Func<JsonNode?, string, bool>? restores = null) =>
        new(
            member,
            () => new JsonObject(members.Select(one => KeyValuePair.Create(one.Member, one.Pack()))),
            (node, writes) =>
            {
                if (node is not (null or JsonObject))
                {
                    KeepsItsOwn(member, node, "record");
                    return;
                }
                foreach (var one in members.Where(one => restores?.Invoke(node, one.Member) != false))
                    one.Unpack(node?[one.Member], writes);
            }
        )
        {
            Members = [.. members.Select(one => one.Member)],
        };

    /// <summary>
    /// A member that comes back absent or null says nothing of its value, so the device keeps its own: a default in its
    /// place would take away what the player owns, or make a record afresh that the player had played on.
    /// </summary>
    static Mirror Sent(string member, Func<JsonNode?> pack, Action<JsonNode, Writes> unpack) =>
        new(
            member,
            pack,
            (node, writes) =>
            {
                if (node is not null)
                    unpack(node, writes);
            }
        );

    public static JsonNode? NodeOf<T>(T record) => JsonSerializer.SerializeToNode(record, Json.RecordOptions);

    // No ticks stand for a date that was never set. As a date long past, it would end an offer that has not begun; as
    // an empty text, it would be repaired by the next start as a date spoiled.
    static string? StoredFormOrUnset(DateTime date) => date.Ticks == 0 ? null : Store.FormatDate(date);
}
