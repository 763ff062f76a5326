using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Brindlow.Engine;

/// <summary>The two JSON forms: records that are stored or sent, and hand-written content.</summary>
public static partial class Json
{
    /// <summary>
    /// Fields included, names as written and case-sensitive, enumerations as numbers. A null or missing field that
    /// must hold something reads as fresh; a field that cannot be read keeps its default, and an element of a list that
    /// cannot be read is left out. A flag written as 1 or 0 reads as the flag it means.
    /// </summary>
    public static readonly JsonSerializerOptions RecordOptions = new(Shared())
    {
        TypeInfoResolver = new DefaultJsonTypeInfoResolver
        {
            Modifiers = { AlsoStoredAs.Modify, FreshWhereNull.Modify, DefaultWhereUnreadable.Modify },
        },
        Converters = { new ReadableElements(), new FlagsAsNumbers() },
    };

    /// <summary>
    /// As <see cref="RecordOptions"/>, for a text whose lists of whole numbers are lists of ids, read outside the record
    /// that marks them: a fraction or a number past the range names no id, and is left out.
    /// </summary>
    public static readonly JsonSerializerOptions IdListOptions = WithIdLists(RecordOptions);

    static JsonSerializerOptions WithIdLists(JsonSerializerOptions record)
    {
        var options = new JsonSerializerOptions(record);
        options.Converters.Insert(0, new ReadableElements(namesKinds: true));
        return options;
    }

    /// <summary>Camel case, enumerations by name, points as [x, y]. A misspelt field is an error.
    /// A null where something must be is an error too.</summary>
    public static readonly JsonSerializerOptions ContentOptions = new(Shared())
    {
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
        PropertyNameCaseInsensitive = true,
        AllowOutOfOrderMetadataProperties = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(), new PointConverter(), new ColourConverter() },
    };

    static JsonSerializerOptions Shared() =>
        new()
        {
            IncludeFields = true,
            RespectNullableAnnotations = true,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };

    [ThreadStatic]
    static bool isWritingAsRead;

    /// <summary>
    /// Tells the reading of a record that a value within it could not be read and took its fresh value, so that the
    /// record is stored again as it was read and the repair logged once. For converters of the game's own types.
    /// </summary>
    public static void CountUnreadable() => DefaultWhereUnreadable.CountMended();

    /// <summary>
    /// Whether a record is being stored again as it was read. A value that the record fills in on first use, as a date
    /// not yet set, is then written without being filled in, so that the record still decides as it would have.
    /// </summary>
    public static bool IsWritingAsRead => isWritingAsRead;

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, RecordOptions);

    /// <summary>Writes a record just read, leaving it as it was read: see <see cref="IsWritingAsRead"/>.</summary>
    public static string WriteAsRead<T>(T record)
    {
        isWritingAsRead = true;
        try
        {
            return Write(record);
        }
        finally
        {
            isWritingAsRead = false;
        }
    }

    /// <summary>
    /// Writes a fresh record of the type and reads it back, keeping nothing. The serialiser takes milliseconds over a
    /// type the first time it meets one: this lets that time fall behind a loading screen.
    /// </summary>
    public static void Rehearse<T>()
        where T : class, new() => TryRead<T>(Write(new T()));

    /// <summary>The record in the text, or null when the text is empty or holds no such record.</summary>
    public static T? TryRead<T>(string? text)
        where T : class => TryRead<T>(text, out _);

    /// <param name="passedOver">
    /// The fields and elements that could not be read as they stood, and were read as <see cref="Mended"/> tells.
    /// </param>
    public static T? TryRead<T>(string? text, out int passedOver)
        where T : class
    {
        var before = DefaultWhereUnreadable.PassedOver;
        try
        {
            return string.IsNullOrEmpty(text) ? null : JsonSerializer.Deserialize<T>(text, RecordOptions);
        }
        catch (JsonException)
        {
            return null;
        }
        finally
        {
            passedOver = DefaultWhereUnreadable.PassedOver - before;
        }
    }

    /// <param name="unreadable">
    /// Those of the values passed over that could not be read at all, as a text where a number belongs, and were read
    /// as their default: a fraction read as its nearest whole number, or a null as the field's fresh value, is not.
    /// </param>
    public static T? TryRead<T>(string? text, out int passedOver, out int unreadable)
        where T : class
    {
        var before = DefaultWhereUnreadable.Unreadable;
        var record = TryRead<T>(text, out passedOver);
        unreadable = DefaultWhereUnreadable.Unreadable - before;
        return record;
    }

    /// <summary>
    /// The record in the text, or null where the text holds none, or holds a value that could not be read at all: for
    /// a text that is taken whole or not at all, where a value read as its default, as a number written as a text read
    /// as 0, would change unseen what the text says. A whole number written as a fraction reads as its nearest, and a
    /// field sent as null as its fresh value, as <see cref="TryRead{T}(string?, out int)"/> reads them.
    /// </summary>
    public static T? TryReadAsItStands<T>(string? text)
        where T : class => TryRead<T>(text, out _, out var unreadable) is { } record && unreadable == 0 ? record : null;

    /// <summary>
    /// The values that the readings of records on this thread have passed over or mended so far: across a reading with
    /// options of its own, it tells what that reading mended, as <see cref="TryRead{T}(string?, out int)"/> tells.
    /// </summary>
    public static int PassedOverSoFar => DefaultWhereUnreadable.PassedOver;

    /// <summary>What the reading of a record made of the values within it that it could not read as they stood.</summary>
    public static string Mended(int passedOver) =>
        $"{passedOver} values that could not be read as they stood; a fraction where a whole number is meant reads "
        + "as its nearest whole number, or the one below where it counts what was reached, a whole number past its "
        + "type's range as the nearest within it, and any other value as its default, or is left out of its list";

    /// <summary>
    /// A value on its own, read as a record's field of its type is: a fraction or a number past the range, where a whole
    /// number belongs, as the nearest whole number within it. False where it cannot be read as the type at all.
    /// </summary>
    /// <param name="isMended">Whether the value was read as the nearest sane one, not as it stands.</param>
    public static bool TryReadValue<T>(JsonNode node, out T value, out bool isMended)
    {
        var reader = new Utf8JsonReader(JsonSerializer.SerializeToUtf8Bytes(node));
        reader.Read();
        isMended = WholeNumber<T>.IsOutOfReach(ref reader);
        try
        {
            value = isMended
                ? WholeNumber<T>.Nearest(ref reader)
                : JsonSerializer.Deserialize<T>(ref reader, RecordOptions)!;
            return value is not null;
        }
        catch (Exception error) when (DefaultWhereUnreadable.IsUnreadable(error))
        {
            value = default!;
            return false;
        }
    }

    sealed class PointConverter : JsonConverter<Vector2>
    {
        public override Vector2 Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            JsonSerializer.Deserialize<float[]>(ref reader, options) is [var x, var y]
                ? new Vector2(x, y)
                : throw new JsonException("A point is written [x, y].");

        public override void Write(Utf8JsonWriter writer, Vector2 point, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, new[] { point.X, point.Y }, options);
    }

    sealed class ColourConverter : JsonConverter<Colour>
    {
        public override Colour Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            Colour.TryParse(reader.GetString() ?? "", out var colour)
                ? colour
                : throw new JsonException("A colour is written \"#rrggbb\".");

        public override void Write(Utf8JsonWriter writer, Colour colour, JsonSerializerOptions options) =>
            writer.WriteStringValue(colour.ToString());
    }
}
