using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Brindlow.Engine;

/// <summary>
/// Reads a field that cannot be read as its type, as a text where a number belongs, as if it were missing: the field
/// keeps the record's default and the rest of the record is kept. An element of a list that cannot be read is left out
/// of it, or kept in its place where the list is paired by place. What was passed over is counted, so that the reader
/// can tell that the record was mended.
/// </summary>
static class DefaultWhereUnreadable
{
    [ThreadStatic]
    static int passedOver;

    [ThreadStatic]
    static int unreadable;

    [ThreadStatic]
    static bool lastFailed;

    /// <summary>The fields and elements passed over on this thread so far.</summary>
    public static int PassedOver => passedOver;

    /// <summary>
    /// Those of them that could not be read at all, as a text where a number belongs: not a null in a field's place,
    /// which reads as the field's fresh value, as a missing one does.
    /// </summary>
    public static int Unreadable => unreadable;

    public static void Modify(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object)
            return;
        var partners = PartnersOf(type);
        var sides = new Dictionary<string, PairedLists.Side>();
        foreach (var property in type.Properties.Where(each => each.Set is not null))
        {
            var namesKinds = NamesKinds(property);
            if (PairingOf(property) is { } pairing)
                property.CustomConverter = ReadableElements.KeepingPlaces(
                    property.PropertyType,
                    pairing.Unread,
                    namesKinds
                );
            property.CustomConverter ??= ReadableEntries.Of(property.PropertyType, namesKinds);
            property.CustomConverter ??= namesKinds ? ReadableElements.NamingKinds(property.PropertyType) : null;
            property.CustomConverter = Wrapped(property.PropertyType, property.CustomConverter);
            var set = property.Set!;
            var isPartner = partners.Any(pair => pair.Contains(property.Name));
            if (isPartner)
                sides[property.Name] = new(property.Get!, set);
            property.Set = (record, value) =>
            {
                if (isPartner)
                    PairedLists.Found(record, property.Name);
                if (!TakeFailure())
                    set(record, value);
            };
        }
        if (partners.Count > 0)
            PairedLists.CheckOnceRead(type, partners, sides);
    }

    /// <summary>The names of each list and the list that it pairs with, as the record's fields name them.</summary>
    static List<string[]> PartnersOf(JsonTypeInfo type) =>
        [
            .. type
                .Properties.Select(property => (property.Name, With: PairedWith(property)))
                .Where(each => each.With is not null)
                .Select(each => new[] { each.Name, each.With! }),
        ];

    /// <summary>Whether the list, or each list of the dictionary, holds whole numbers that name kinds, as ids.</summary>
    static bool NamesKinds(JsonPropertyInfo property) =>
        property.AttributeProvider?.IsDefined(typeof(NamesAKindAttribute), false) == true;

    static string? PairedWith(JsonPropertyInfo property) => PairingOf(property)?.With;

    static PairedByPlaceAttribute? PairingOf(JsonPropertyInfo property) =>
        property
            .AttributeProvider?.GetCustomAttributes(typeof(PairedByPlaceAttribute), false)
            .OfType<PairedByPlaceAttribute>()
            .FirstOrDefault();

    /// <summary>Moves the reader past a value that could not be read, from where it began, and counts it.</summary>
    internal static void PassOver(ref Utf8JsonReader reader, Utf8JsonReader start)
    {
        PassOverNull(ref reader, start);
        unreadable++;
    }

    /// <summary>Moves the reader past a null in a field's place, which keeps its fresh value, and counts it.</summary>
    internal static void PassOverNull(ref Utf8JsonReader reader, Utf8JsonReader start)
    {
        reader = start;
        reader.Skip();
        passedOver++;
        lastFailed = true;
    }

    /// <summary>Counts a value that was read as the nearest sane one, and so kept.</summary>
    internal static void CountMended() => passedOver++;

    internal static void BeginReading() => lastFailed = false;

    internal static bool IsUnreadable(Exception error) =>
        error is JsonException or FormatException or InvalidOperationException or OverflowException;

    static bool TakeFailure()
    {
        var failed = lastFailed;
        lastFailed = false;
        return failed;
    }

    static JsonConverter Wrapped(Type type, JsonConverter? inner) =>
        (JsonConverter)Activator.CreateInstance(typeof(UnreadableAsDefault<>).MakeGenericType(type), inner)!;
}

sealed class UnreadableAsDefault<T>(JsonConverter<T>? inner) : JsonConverter<T>
{
    /// <summary>
    /// A null in place of a value is handed to the value's own reading, which may take it, as a date that may be
    /// missing; one that refuses it then loses this field alone, not the record around it.
    /// </summary>
    public override bool HandleNull => typeof(T).IsValueType || (inner?.HandleNull ?? false);

    public override T? Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
    {
        DefaultWhereUnreadable.BeginReading();
        var start = reader;
        try
        {
            return inner is null
                ? JsonSerializer.Deserialize<T>(ref reader, options)
                : inner.Read(ref reader, type, options);
        }
        catch (Exception error) when (DefaultWhereUnreadable.IsUnreadable(error))
        {
            DefaultWhereUnreadable.PassOver(ref reader, start);
            return default;
        }
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
    {
        if (inner is null)
            JsonSerializer.Serialize(writer, value, options);
        else
            inner.Write(writer, value, options);
    }
}

/// <summary>
/// A list or an array whose elements that cannot be read are left out. A whole number past its type's range, or a
/// fraction, is read as the nearest whole number, as in a field, so that the list keeps its length and its places.
/// </summary>
/// <param name="namesKinds">Whether every list of whole numbers is one of ids, as <see cref="NamingKinds"/> reads.</param>
sealed class ReadableElements(bool namesKinds = false) : JsonConverterFactory
{
    public override bool CanConvert(Type type) => ElementOf(type) is not null;

    public override JsonConverter CreateConverter(Type type, JsonSerializerOptions options) =>
        Of(type, false, null, namesKinds);

    /// <summary>
    /// For a list paired by place with another: an element that cannot be read is read as the value given, or as its
    /// default.
    /// </summary>
    public static JsonConverter? KeepingPlaces(Type type, object? unread = null, bool namesKinds = false) =>
        ElementOf(type) is null ? null : Of(type, true, unread, namesKinds);

    /// <summary>
    /// For a list of whole numbers that name kinds, as ids: a fraction or a number past the range names none, and is
    /// left out as an element that cannot be read is, not read as the nearest, which would name another.
    /// </summary>
    public static JsonConverter? NamingKinds(Type type) => ElementOf(type) is null ? null : Of(type, false, null, true);

    static JsonConverter Of(Type type, bool keepsPlaces, object? unread = null, bool namesKinds = false) =>
        (JsonConverter)
            Activator.CreateInstance(
                typeof(ReadableElements<,>).MakeGenericType(type, ElementOf(type)!),
                [keepsPlaces, unread, namesKinds]
            )!;

    static Type? ElementOf(Type type) =>
        type.IsArray && type.GetArrayRank() == 1 ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0]
        : null;
}

sealed class ReadableElements<TList, T>(bool keepsPlaces, object? unread, bool namesKinds) : JsonConverter<TList>
    where TList : IEnumerable<T>
{
    readonly T hole = unread is T value ? value : default!;

    /// <summary>The game writes a paired list whole, so a null in its place is mended, as an empty list.</summary>
    public override bool HandleNull => keepsPlaces;

    public override TList Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null)
        {
            DefaultWhereUnreadable.CountMended();
            return ListOf(type, []);
        }
        if (reader.TokenType != JsonTokenType.StartArray)
            throw new JsonException("A list is written [ ... ].");
        var elements = new List<T>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            var start = reader;
            // A number past its type's range, or a fraction, keeps its place as the nearest whole number, as in a field.
            if (!namesKinds && WholeNumber<T>.IsOutOfReach(ref reader))
            {
                elements.Add(WholeNumber<T>.Nearest(ref reader));
                continue;
            }
            try
            {
                var element = JsonSerializer.Deserialize<T>(ref reader, options)!;
                // A hole in a paired list is never written: it keeps its place, as what an element that cannot be
                // read is read as where one is given, and is mended.
                var isHole = keepsPlaces && start.TokenType == JsonTokenType.Null;
                elements.Add(isHole && unread is not null ? hole : element);
                if (isHole)
                    DefaultWhereUnreadable.CountMended();
            }
            catch (Exception error) when (DefaultWhereUnreadable.IsUnreadable(error))
            {
                DefaultWhereUnreadable.PassOver(ref reader, start);
                if (keepsPlaces)
                    elements.Add(hole);
            }
        }
        DefaultWhereUnreadable.BeginReading();
        return ListOf(type, elements);
    }

    static TList ListOf(Type type, List<T> elements) => (TList)(object)(type.IsArray ? elements.ToArray() : elements);

    public override void Write(Utf8JsonWriter writer, TList list, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (var element in list)
            JsonSerializer.Serialize(writer, element, options);
        writer.WriteEndArray();
    }
}

/// <summary>
/// A record's dictionary whose entries that cannot be read are left out, as a list's elements are, so that one entry
/// spoilt does not lose the others. A dictionary read on its own, outside a record, fails whole on such an entry.
/// </summary>
static class ReadableEntries
{
    /// <param name="namesKinds">Whether each entry is a list of whole numbers that name kinds, as ids.</param>
    public static JsonConverter? Of(Type type, bool namesKinds = false) =>
        type.IsGenericType
        && type.GetGenericTypeDefinition() == typeof(Dictionary<,>)
        && type.GetGenericArguments()[0] == typeof(string)
            ? (JsonConverter)
                Activator.CreateInstance(
                    typeof(ReadableEntries<>).MakeGenericType(type.GetGenericArguments()[1]),
                    namesKinds ? ReadableElements.NamingKinds(type.GetGenericArguments()[1]) : null
                )!
            : null;
}

/// <param name="entryReader">How an entry is read, where it is not read as its type is anywhere else.</param>
sealed class ReadableEntries<T>(JsonConverter? entryReader) : JsonConverter<Dictionary<string, T>>
{
    readonly JsonConverter<T>? entry = entryReader as JsonConverter<T>;

    T ReadEntry(ref Utf8JsonReader reader, JsonSerializerOptions options) =>
        entry is null
            ? JsonSerializer.Deserialize<T>(ref reader, options)!
            : entry.Read(ref reader, typeof(T), options)!;

    public override Dictionary<string, T> Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("A dictionary is written { ... }.");
        var entries = new Dictionary<string, T>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var name = reader.GetString()!;
            reader.Read();
            var start = reader;
            try
            {
                entries[name] = ReadEntry(ref reader, options);
            }
            catch (Exception error) when (DefaultWhereUnreadable.IsUnreadable(error))
            {
                DefaultWhereUnreadable.PassOver(ref reader, start);
            }
        }
        DefaultWhereUnreadable.BeginReading();
        return entries;
    }

    public override void Write(Utf8JsonWriter writer, Dictionary<string, T> entries, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        foreach (var (name, value) in entries)
        {
            writer.WritePropertyName(name);
            JsonSerializer.Serialize(writer, value, options);
        }
        writer.WriteEndObject();
    }
}
