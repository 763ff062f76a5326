using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brindlow.Dev;

/// <summary>One stored value made nonsense, or one field within it, in one way.</summary>
/// <param name="Path">Where in a JSON record the nonsense is, "$" for the whole value.</param>
public sealed record Spoiled(string Key, string Path, string Kind, object Value)
{
    /// <summary>Whether it lies within an element between a list's first and last, which the sample leaves out.</summary>
    public bool IsInTheMiddle { get; init; }

    /// <summary>A case of the key, or of the text that a member of the server's copy holds under that name.</summary>
    public bool IsOf(string key) => Key == key || Path.Contains($".{key}{Spoilers.Whole}", StringComparison.Ordinal);

    public override string ToString() => $"{Key} {Path} {Kind}";
}

/// <summary>
/// The kinds of nonsense that are shaped like good input: numbers out of range, the wrong JSON kind, lists of the
/// wrong length, dates that cannot be read or are far away. A JSON record is spoiled a field at a time.
/// </summary>
public static class Spoilers
{
    public const string Whole = "$";

    /// <summary>
    /// The kinds that the values of every source carry, so that each source's sample can take each of them once at
    /// least.
    /// </summary>
    public static readonly string[] Kinds =
    [
        "below zero",
        "minus one",
        "zero",
        "one more",
        "one past its table",
        "huge",
        "fractional",
        "wrong kind",
        "a number instead",
        "a text instead",
        "unknown name",
        "unreadable",
        "emptied",
        "cut short",
        "made longer",
        "unreadable date",
        "far future",
        LastMoment,
        "far past",
        BeforeTheInstall,
        "past the last date",
        "null",
        "field missing",
        "largest whole number",
        "past 32 bits",
        "far past 32 bits",
        "not a number",
        "infinity",
        NumberAsText,
        EmptyForANumber,
    ];

    /// <summary>
    /// The kinds that only a map kept as two lists carries, as the stored records do and no remote setting: a named
    /// key spoiled into another of its keys.
    /// </summary>
    public static readonly string[] KindsOfMaps = [AnothersKey];

    /// <summary>The kinds that only a text carries, whether plain or a record written as one.</summary>
    public static readonly string[] KindsOfTexts = [OverLong];

    /// <summary>The kinds that only a JSON record carries, whatever the source.</summary>
    public static readonly string[] KindsOfRecords = [FieldTwice, EmptyText, NoFields, FlagAsANumber];

    /// <summary>Every kind, which a sample takes once at least where its cases carry it.</summary>
    public static readonly string[] AllKinds = [.. Kinds, .. KindsOfMaps, .. KindsOfTexts, .. KindsOfRecords];

    /// <summary>
    /// The last moment that a date can hold, which a clock never reaches: a time lengthened from there passes the end
    /// of the calendar.
    /// </summary>
    public const string LastMoment = "last moment";

    /// <summary>The dates so far ahead that no clock reaches them, each of which the game reads as a date.</summary>
    public static readonly string[] FarAhead = ["far future", LastMoment];

    /// <summary>A named key spoiled into another key of its map.</summary>
    public const string AnothersKey = "another's key";

    /// <summary>
    /// A text far longer than any the game writes or the server takes; a record written as a text is made so by a field
    /// that the game does not know.
    /// </summary>
    public const string OverLong = "over-long";

    /// <summary>
    /// A field of a record named again right after it, with its own value: the record means what it did, to a reader
    /// that takes the last copy of a name, as the game's does.
    /// </summary>
    public const string FieldTwice = "a field twice";

    /// <summary>A whole record stored as an empty text, as no reader of the game writes one.</summary>
    public const string EmptyText = "stored empty";

    /// <summary>A whole record that is an object stored with no field at all, each read as its default.</summary>
    public const string NoFields = "no fields";

    /// <summary>
    /// A true or a false written as 1 or 0, as an older writer or another language writes a flag: a lenient reader
    /// takes it as the flag it means, a strict one as no flag at all.
    /// </summary>
    public const string FlagAsANumber = "a flag as a number";

    /// <summary>
    /// A number written as a text of its own digits, "12" for 12: the same number to a lenient reader, no number to a
    /// strict one. A stored number is held as a text, which is another kind of stored value.
    /// </summary>
    public const string NumberAsText = "a number as a text";

    /// <summary>An empty text where a whole number belongs, as a form left blank is sent.</summary>
    public const string EmptyForANumber = "empty for a number";

    /// <summary>The kinds that write a value in another form than its own, which a reader may take as meant.</summary>
    static readonly string[] OtherForms = [FlagAsANumber, NumberAsText, EmptyForANumber];

    /// <summary>Whether a kind writes a value in another form than its own.</summary>
    public static bool IsAnotherForm(string kind) => OtherForms.Contains(kind);

    static readonly string longText = new('x', 10_000);

    const int Huge = 987_654_321;
    const string Broken = "}nonsense[";

    /// <summary>A date of no calendar, written as the store writes dates.</summary>
    public const string UnreadableDate = "31/31/31 25:61";

    /// <summary>
    /// A date that a clock can hold, yet before the game was installed: the earliest that a clock tells, before every
    /// save's install, older progress's stand-in among them. It reads as well as any day of play.
    /// </summary>
    public const string BeforeTheInstall = "before the install";

    public static readonly DateTime BeforeAnyInstall = TickDate.EarliestClock;

    /// <summary>A text that names nothing the game knows: a language, a customer, an item.</summary>
    const string Unknown = "Nobodyknows";

    /// <param name="tables">The tables that an index is held to, which follow the save's current world.</param>
    public static IEnumerable<Spoiled> Of(string key, object value, IndexedTables? tables = null)
    {
        var indexed = tables ?? IndexedTables.OfFirstWorld;
        return value switch
        {
            int whole => NumbersOf(indexed.LengthOf(key, key), key, whole, whole)
                .Concat(OtherFormsOf(value))
                .Select(each => new Spoiled(key, Whole, each.Kind, each.Value)),
            long or float => NumbersOf(indexed.LengthOf(key, key), key, 1, Convert.ToDecimal(value))
                .Concat(OtherFormsOf(value))
                .Select(each => new Spoiled(key, Whole, each.Kind, each.Value)),
            bool flag => [.. OfAPlainText(key), new(key, Whole, FlagAsANumber, NumberOf(flag))],
            string text when Store.ParseDate(text) is not null =>
            [
                .. Dates(Store.FormatDate).Select(each => Plain(key, each)),
                .. OfAnyText(key),
            ],
            string text when Parse(text) is { } record => OfRecord(key, record, indexed),
            _ => OfAPlainText(key),
        };
    }

    /// <summary>What a text that is neither a date nor a record may be made, and a flag too.</summary>
    static Spoiled[] OfAPlainText(string key) =>
        [.. OfAnyText(key), new(key, Whole, "unknown name", Unknown), new(key, Whole, OverLong, longText)];

    static int NumberOf(bool flag) => flag ? 1 : 0;

    /// <summary>
    /// A number in the forms that are not a number: its own digits as a text, and where it is whole, an empty text.
    /// </summary>
    static IEnumerable<(string Kind, object Value)> OtherFormsOf(object number)
    {
        yield return (NumberAsText, Convert.ToString(number, System.Globalization.CultureInfo.InvariantCulture)!);
        if (number is int or long)
            yield return (EmptyForANumber, "");
    }

    /// <summary>What any stored text may be made: a number, or empty.</summary>
    static Spoiled[] OfAnyText(string key) => [new(key, Whole, "wrong kind", 7), new(key, Whole, "emptied", "")];

    static Spoiled Plain(string key, (string Kind, string Text) each) => new(key, Whole, each.Kind, each.Text);

    /// <param name="whole">The number as a whole number of 32 bits, or 1 where it is none.</param>
    /// <param name="held">
    /// The number as it is held, whose fraction lies next to it, where a rounding shows: a decimal holds a half of
    /// any count of ticks, which a double rounds away.
    /// </param>
    static IEnumerable<(string Kind, object Value)> Numbers(int whole, decimal held) =>
        [
            ("below zero", -5),
            ("minus one", -1),
            ("zero", 0),
            ("one more", whole + 1),
            ("huge", Huge),
            ("fractional", held + 0.5m),
            ("wrong kind", Broken),
            .. Outsized,
        ];

    /// <summary>
    /// Numbers that a whole number cannot hold, or holds only at its very edge: past 32 bits they are whole numbers as
    /// JSON writes them, and for a stored value the number the store holds them as; not a number and infinity are
    /// numbers there, and texts in JSON, which has no form of its own for them.
    /// </summary>
    static readonly (string Kind, object Value)[] Outsized =
    [
        ("largest whole number", int.MaxValue),
        ("past 32 bits", 3_000_000_000L),
        ("far past 32 bits", 1_000_000_000_000L),
        ("not a number", float.NaN),
        ("infinity", float.PositiveInfinity),
    ];

    /// <summary>Whether a kind is past what its value can hold: a number too large, or a text too long.</summary>
    public static bool IsOutsized(string kind) => kind == OverLong || Outsized.Any(each => each.Kind == kind);

    /// <summary>
    /// Whether a kind joins a sample once, outside the turn that each key takes through its cases: those past what a
    /// value can hold, those of records alone, the last moment, at the very edge of what a date holds, and a value in
    /// another form than its own, which came after the turn was set and leave each key's choice as it was.
    /// </summary>
    public static bool JoinsOnce(string kind) =>
        IsOutsized(kind) || KindsOfRecords.Contains(kind) || kind == LastMoment || IsAnotherForm(kind);

    /// <summary>
    /// A spoiled value as the store holds it: the store holds whole numbers of 32 bits alone, and reads a larger one
    /// from its file, and a fraction, as a float.
    /// </summary>
    public static object AsStored(object value) =>
        value switch
        {
            long whole => (float)whole,
            decimal fraction => (float)fraction,
            _ => value,
        };

    /// <summary>A spoiled number as JSON holds it.</summary>
    public static JsonNode JsonOf(object number) =>
        number is float fraction && !float.IsFinite(fraction)
            ? JsonValue.Create(fraction.ToString(System.Globalization.CultureInfo.InvariantCulture))
            : JsonSerializer.SerializeToNode(number)!;

    /// <summary>
    /// The numbers that a value can take; dates besides where it is a date in ticks, and the first index past its
    /// table where it indexes one.
    /// </summary>
    /// <param name="length">The length of the table that the value indexes, if it indexes one.</param>
    static IEnumerable<(string Kind, object Value)> NumbersOf(int? length, string name, int whole, decimal held)
    {
        IEnumerable<(string Kind, object Value)> numbers = Numbers(whole, held);
        if (TickDates.Names.Contains(name))
            numbers = numbers.Concat(TickDates.Spoiled);
        if (length is not null)
            numbers = numbers.Append(("one past its table", length));
        return numbers;
    }

    /// <param name="form">How the date is written where it is: the store's own form, or a record's.</param>
    static IEnumerable<(string Kind, string Text)> Dates(Func<DateTime, string> form) =>
        [
            ("unreadable date", UnreadableDate),
            ("far future", form(new DateTime(9999, 12, 30))),
            (LastMoment, form(DateTime.MaxValue)),
            ("far past", form(new DateTime(1, 1, 2))),
            (BeforeTheInstall, form(BeforeAnyInstall)),
        ];

    /// <summary>A number of a record as it is written there: a whole one as whole, whatever its size.</summary>
    static object WrittenNumberOf(JsonValue value) =>
        value.TryGetValue<long>(out var whole) ? whole : value.ToJsonString();

    /// <summary>A date as a record holds it, which the JSON reader reads back.</summary>
    static string InRecord(DateTime date) => JsonSerializer.SerializeToNode(date)!.GetValue<string>();

    static JsonNode? Parse(string text) => text is ['{' or '[', ..] ? Json.TryReadNode(text) : null;

    static IEnumerable<Spoiled> OfRecord(string key, JsonNode record, IndexedTables tables)
    {
        yield return new(key, Whole, "unreadable", Broken);
        yield return new(key, Whole, "wrong kind", record is JsonArray ? "{}" : "[]");
        yield return new(key, Whole, EmptyText, "");
        if (record is JsonObject { Count: > 0 })
            yield return new(key, Whole, NoFields, "{}");
        foreach (
            var (path, kind, spoil) in Within(
                record,
                Whole,
                (member, value) =>
                    tables.LengthOf(key, member, IndexedTables.HolderOf(value), IndexedTables.PlaceOf(value))
            )
        )
        {
            var copy = record.DeepClone();
            var changed = spoil(Find(copy, path) ?? StandIn(copy, path));
            yield return new(key, path, kind, changed ?? copy.ToJsonString())
            {
                IsInTheMiddle = IsInTheMiddle(record, path),
            };
        }
        if (record is JsonObject fields)
            yield return new(key, Whole, OverLong, WithAnUnknownField(fields));
    }

    static string WithAnUnknownField(JsonObject record)
    {
        var longer = (JsonObject)record.DeepClone();
        longer[Unknown] = longText;
        return longer.ToJsonString();
    }

    /// <summary>
    /// Whether a value is a record made over-long by a field that the game does not know, as the game writes it back:
    /// without that field, which is not repaired but never read.
    /// </summary>
    public static bool IsWrittenWithoutTheUnknownField(object? written, object? value)
    {
        if (written is not string text || Parse(text) is not JsonObject record || !record.Remove(Unknown))
            return false;
        return value is string now && Parse(now) is { } read && JsonNode.DeepEquals(record, read);
    }

    /// <summary>
    /// Whether a record with a field named twice is written back as it reads, the last copy alone: no repair, as the
    /// record means what it meant.
    /// </summary>
    public static bool IsWrittenWithoutTheRepeat(string kind, object? written, object? value) =>
        kind == FieldTwice
        && written is string text
        && value is string now
        && Parse(text) is { } read
        && JsonNode.DeepEquals(read, Parse(now));

    /// <summary>Each change a field can take: it is given the copy's node at the path and changes it in place.</summary>
    /// <remarks>A change that replaces the whole record returns the new text.</remarks>
    /// <param name="lengthOf">The length of the table that a field indexes, given the field and its value.</param>
    /// <param name="like">For a field that is null, a field of its kind elsewhere in the record, if there is one.</param>
    static IEnumerable<(string Path, string Kind, Func<JsonNode?, string?> Spoil)> Within(
        JsonNode? node,
        string path,
        Func<string, JsonNode, int?> lengthOf,
        JsonNode? like = null
    )
    {
        if (node is not null && path != Whole)
            yield return (path, "null", target => Replace(target, null));
        if (path != Whole)
            foreach (var each in OtherKinds(node, path, lengthOf, like))
                yield return each;
        switch (node)
        {
            case JsonArray list:
                foreach (var each in Lists(list, path))
                    yield return each;
                var element = list.FirstOrDefault(each => each is not null);
                foreach (var index in Sampled(list))
                foreach (var each in Within(list[index], $"{path}[{index}]", lengthOf, element))
                    yield return each;
                foreach (var each in AnothersKeys(list, path))
                    yield return each;
                break;
            case JsonObject record:
                foreach (var (name, field) in record)
                {
                    if (field is not null)
                        yield return ($"{path}.{name}", "field missing", target => Remove(target!.Parent!, name));
                    foreach (
                        var each in Within(
                            field,
                            $"{path}.{name}",
                            lengthOf,
                            field is null ? LikeIn(record, name) : null
                        )
                    )
                        yield return each;
                }
                foreach (var each in FieldsTwice(record, path))
                    yield return each;
                break;
            case JsonValue value when value.GetValueKind() == JsonValueKind.Number:
                var member = Steps(path).LastOrDefault() as string ?? "";
                var length = lengthOf(Steps(path).OfType<string>().LastOrDefault() ?? "", value);
                var current = value.TryGetValue<int>(out var whole) ? whole : 1;
                var held = value.TryGetValue<decimal>(out var exact) ? exact : current;
                foreach (var (kind, number) in NumbersOf(length, member, current, held))
                    yield return (path, kind, target => Replace(target, JsonOf(number)));
                foreach (var (kind, form) in OtherFormsOf(WrittenNumberOf(value)))
                    yield return (path, kind, target => Replace(target, JsonValue.Create((string)form)));
                break;
            case JsonValue value when value.GetValueKind() == JsonValueKind.String:
                var text = value.GetValue<string>();
                if (Store.ParseDate(text) is not null)
                    foreach (var (kind, date) in Dates(InRecord))
                        yield return (path, kind, target => Replace(target, JsonValue.Create(date)));
                // An empty text is how a record held as a text is written before it is first set, which is sane.
                if (path != Whole && Parse(text) is null)
                    yield return (path, "emptied", target => Replace(target, JsonValue.Create("")));
                yield return (path, "wrong kind", target => Replace(target, JsonValue.Create(7)));
                yield return (path, "unknown name", target => Replace(target, JsonValue.Create(Unknown)));
                if (Parse(text) is null && Store.ParseDate(text) is null)
                    yield return (path, OverLong, target => Replace(target, JsonValue.Create(longText)));
                break;
            case JsonValue value:
                if (value.TryGetValue<bool>(out var flag))
                    yield return (path, FlagAsANumber, target => Replace(target, JsonValue.Create(NumberOf(flag))));
                yield return (path, "wrong kind", target => Replace(target, JsonValue.Create("x")));
                break;
        }
    }

    /// <summary>
    /// A named key of a map kept as two lists spoiled into another of its keys: the map names one thing twice, and the
    /// thing that the key named not at all.
    /// </summary>
    static IEnumerable<(string Path, string Kind, Func<JsonNode?, string?> Spoil)> AnothersKeys(
        JsonArray list,
        string path
    )
    {
        if (!list.All(IsText) || !PartnersOf(list).Any())
            yield break;
        foreach (var index in Sampled(list))
            if (list.FirstOrDefault(other => !JsonNode.DeepEquals(other, list[index])) is { } another)
                yield return ($"{path}[{index}]", AnothersKey, target => Replace(target, another.DeepClone()));
    }

    /// <summary>
    /// The record's first field that holds something named twice: any field named twice breaks a reading of the record
    /// by name that does not take the last copy, so one stands for all.
    /// </summary>
    static IEnumerable<(string Path, string Kind, Func<JsonNode?, string?> Spoil)> FieldsTwice(
        JsonObject record,
        string path
    ) =>
        record
            .Where(field => field.Value is not null)
            .Take(1)
            .Select(field => ($"{path}.{field.Key}", FieldTwice, (Func<JsonNode?, string?>)WithTheFieldTwice));

    /// <summary>The whole record's text with the field at the node written twice; no node can hold a name twice.</summary>
    static string? WithTheFieldTwice(JsonNode? field)
    {
        using var text = new MemoryStream();
        using (var writer = new Utf8JsonWriter(text))
            WriteWithTwice(writer, field!.Root, field);
        return System.Text.Encoding.UTF8.GetString(text.ToArray());
    }

    static void WriteWithTwice(Utf8JsonWriter writer, JsonNode? node, JsonNode twice)
    {
        switch (node)
        {
            case JsonObject record:
                writer.WriteStartObject();
                foreach (var (name, value) in record)
                {
                    WriteFieldWithTwice(writer, name, value, twice);
                    if (ReferenceEquals(value, twice))
                        WriteFieldWithTwice(writer, name, value, twice);
                }
                writer.WriteEndObject();
                break;
            case JsonArray list:
                writer.WriteStartArray();
                foreach (var element in list)
                    WriteWithTwice(writer, element, twice);
                writer.WriteEndArray();
                break;
            case null:
                writer.WriteNullValue();
                break;
            default:
                node.WriteTo(writer);
                break;
        }
    }

    static void WriteFieldWithTwice(Utf8JsonWriter writer, string name, JsonNode? value, JsonNode twice)
    {
        writer.WritePropertyName(name);
        WriteWithTwice(writer, value, twice);
    }

    static bool IsText(JsonNode? node) => node?.GetValueKind() == JsonValueKind.String;

    /// <summary>
    /// A list or a record in place of which stands a value of another JSON kind; and a field that is null, which is
    /// given what a field of its kind holds spoiled, or a number and a text where nothing tells what it holds.
    /// </summary>
    static IEnumerable<(string Path, string Kind, Func<JsonNode?, string?> Spoil)> OtherKinds(
        JsonNode? node,
        string path,
        Func<string, JsonNode, int?> lengthOf,
        JsonNode? like
    )
    {
        if (node is null && like is not null)
            return Within(like, path, lengthOf)
                .Where(each => each.Path == path && each.Kind != "null")
                .Select(each => (each.Path, each.Kind, Spoil: InPlaceOfNull(like, each.Spoil)));
        if (node is JsonValue)
            return [];
        var instead = new List<(string Path, string Kind, Func<JsonNode?, string?> Spoil)>
        {
            (path, "a number instead", target => Replace(target, JsonValue.Create(7))),
            (path, "a text instead", target => Replace(target, JsonValue.Create("x"))),
        };
        if (node is not null)
            instead.Add(
                (path, "wrong kind", target => Replace(target, node is JsonArray ? new JsonObject() : new JsonArray()))
            );
        return instead;
    }

    /// <summary>The same field of another record of the list that holds this one.</summary>
    static JsonNode? LikeIn(JsonObject record, string name) =>
        record.Parent is JsonArray list
            ? list.OfType<JsonObject>().Select(other => other[name]).FirstOrDefault(each => each is not null)
            : null;

    /// <summary>A spoiling of a field's like, put in place of a field that is null.</summary>
    static Func<JsonNode?, string?> InPlaceOfNull(JsonNode like, Func<JsonNode?, string?> spoil) =>
        target =>
        {
            var holder = new JsonArray(like.DeepClone());
            spoil(holder[0]);
            return Replace(target, holder[0]?.DeepClone());
        };

    static IEnumerable<(string Path, string Kind, Func<JsonNode?, string?> Spoil)> Lists(JsonArray list, string path)
    {
        if (list.Count == 0)
        {
            yield return (path, "made longer", target => Change(target, each => each.Add(FillerFor(each))));
            yield break;
        }
        yield return (path, "emptied", target => Change(target, each => each.Clear()));
        yield return (path, "cut short", target => Change(target, PositionalLists.CutShort));
        yield return (path, "made longer", target => Change(target, each => each.Add(each[^1]?.DeepClone())));
    }

    /// <summary>An element for an empty list: one of a sibling list's, which is likely of its kind, or else a number.</summary>
    static JsonNode FillerFor(JsonArray list)
    {
        var siblings = list.Parent is JsonObject record ? record.Select(pair => pair.Value) : [];
        var sibling = siblings.OfType<JsonArray>().FirstOrDefault(each => each.Count > 0);
        return sibling?[0]?.DeepClone() ?? JsonValue.Create(0);
    }

    /// <summary>
    /// The first, the last and the middle of a list: the fields of one stand for those of all, but for a list paired
    /// by place with another, or read by position, whose fault may show in the middle alone. Where two of those three
    /// are alike, as placeholders of a list with one element in play, or states as a restaurant's levels won, open and
    /// locked, the first element unlike all three as well: the one in play, or the one level open. And the first of
    /// each shape that those three lack, as the one customer of many who holds stickers, whose fields no other has. A
    /// list paired by place holds one side of each pair, so it is sampled where the list it pairs with is, too: the id
    /// of the one level whose record holds a high score.
    /// </summary>
    internal static IEnumerable<int> Sampled(JsonArray list) =>
        SampledAlone(list)
            .Concat(PartnersOf(list).SelectMany(SampledAlone))
            .Where(index => index < list.Count)
            .Distinct();

    /// <summary>The lists that hold the other sides of the pairs of a list paired by place, in the record beside it.</summary>
    static IEnumerable<JsonArray> PartnersOf(JsonArray list) => PositionalLists.PartnersOf(list);

    static IEnumerable<int> SampledAlone(JsonArray list)
    {
        var count = list.Count;
        var ends = count == 0 ? [] : new[] { 0, count - 1, count / 2 }.Distinct().ToList();
        var repeats = ends.Select(index => list[index]?.ToJsonString()).Distinct().Count() < ends.Count;
        var unlike = Enumerable
            .Range(0, count)
            .FirstOrDefault(index => !ends.Any(end => JsonNode.DeepEquals(list[index], list[end])), -1);
        var sampled = repeats && unlike >= 0 ? [.. ends, unlike] : ends;
        return sampled.Concat(OtherShapes(list, sampled)).Distinct();
    }

    /// <summary>The first element of each shape that none of the sampled elements has.</summary>
    static IEnumerable<int> OtherShapes(JsonArray list, List<int> sampled)
    {
        var shapes = sampled.Select(index => ShapeOf(list[index])).ToHashSet();
        return Enumerable.Range(0, list.Count).Where(index => shapes.Add(ShapeOf(list[index])));
    }

    /// <summary>
    /// What a value holds, each value told only as none or some: the fields of a record, and the shapes that a list
    /// holds, whatever their number or order. So a customer who holds a sticker is of another shape than those who
    /// hold none, while records that differ only by their ids or their counts are of one. A record held as a text is
    /// of the record's shape, as the wardrobe's pieces, each a text, hold the clothes owned in one alone.
    /// </summary>
    static string ShapeOf(JsonNode? node) =>
        node switch
        {
            JsonValue value when value.TryGetValue<string>(out var text) && Parse(text) is { } record =>
                $"text {ShapeOf(record)}",
            JsonObject record =>
                $"{{{string.Join(",", record.Select(field => $"{field.Key}:{ShapeOf(field.Value)}"))}}}",
            JsonArray list => $"[{string.Join(",", list.Select(ShapeOf).Distinct().Order(StringComparer.Ordinal))}]",
            null => "null",
            _ => IsNone(node) ? $"no {node.GetValueKind()}" : $"{node.GetValueKind()}",
        };

    static bool IsNone(JsonNode value) => value.ToJsonString() is "0" or "false" or "\"\"";

    /// <summary>Whether a path passes through an element that is neither the first nor the last of its list.</summary>
    internal static bool IsInTheMiddle(JsonNode root, string path)
    {
        var node = root;
        foreach (var step in Steps(path))
        {
            if (step is int index && index > 0 && index < node!.AsArray().Count - 1)
                return true;
            node = step is int at ? node![at] : node![(string)step];
        }
        return false;
    }

    static string? Change(JsonNode? target, Action<JsonArray> change)
    {
        change(target!.AsArray());
        return null;
    }

    static string? Replace(JsonNode? target, JsonNode? replacement)
    {
        switch (target!.Parent)
        {
            case null:
                return replacement!.ToJsonString();
            case JsonArray list:
                list[target.GetElementIndex()] = replacement;
                break;
            case JsonObject record:
                record[target.GetPropertyName()] = replacement;
                break;
        }
        return null;
    }

    static string? Remove(JsonNode record, string name)
    {
        record.AsObject().Remove(name);
        return null;
    }

    /// <summary>A value put at a path where a null stands, for a spoiling to take the place of.</summary>
    static JsonNode StandIn(JsonNode root, string path)
    {
        var holder = Find(root, path[..path.LastIndexOfAny(['.', '['])]);
        var standIn = JsonValue.Create(0);
        if (holder is JsonArray list)
            list[int.Parse(path[(path.LastIndexOf('[') + 1)..^1])] = standIn;
        else
            holder![(string)Steps(path).Last()] = standIn;
        return standIn;
    }

    /// <summary>The node at a path written by <see cref="Within"/>.</summary>
    static JsonNode? Find(JsonNode root, string path)
    {
        var node = root;
        foreach (var step in Steps(path))
            node = step is int index ? node![index] : node![(string)step];
        return node;
    }

    static IEnumerable<object> Steps(string path)
    {
        var rest = path[1..];
        while (rest != "")
        {
            if (rest[0] == '[')
            {
                var end = rest.IndexOf(']');
                yield return int.Parse(rest[1..end]);
                rest = rest[(end + 1)..];
            }
            else
            {
                var end = rest.IndexOfAny(['.', '['], 1);
                end = end < 0 ? rest.Length : end;
                yield return rest[1..end];
                rest = rest[end..];
            }
        }
    }
}
