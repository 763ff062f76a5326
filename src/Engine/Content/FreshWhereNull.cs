using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Brindlow.Engine;

/// <summary>
/// Reads a record whose field must hold something, but holds null or is missing, as if the field held its fresh
/// value, and keeps the rest of the record: a null list is the record's own default, or empty, and a null record
/// within it is a fresh one, a null number or flag its fresh value. A fraction or a number past its type's range, where
/// a whole number belongs, reads as the nearest whole number it holds, or as the one below where it counts what was
/// reached. The record's own repair can then run on what was kept, instead of losing all of it.
/// </summary>
static class FreshWhereNull
{
    public static void Modify(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object)
            return;
        foreach (var property in type.Properties.Where(IsPlainValue))
            if (BuiltInConverterOf(property) is { } inner)
                property.CustomConverter = FreshOnNull(
                    property.PropertyType,
                    inner,
                    NamesAKind(property),
                    WholeOfAFraction(property)
                );
        var needed = type.Properties.Where(MustHoldSomething).ToList();
        if (needed.Count == 0)
            return;
        foreach (var property in needed)
            KeepDefaultOnNull(property);
        var deserialized = type.OnDeserialized;
        type.OnDeserialized = record =>
        {
            FillMissing(record, needed);
            deserialized?.Invoke(record);
        };
    }

    static bool MustHoldSomething(JsonPropertyInfo property) =>
        !property.PropertyType.IsValueType && !property.IsSetNullable && property.Set is not null;

    static bool IsPlainValue(JsonPropertyInfo property) => IsPlain(property.PropertyType);

    static bool IsPlain(Type type) => type.IsValueType && Nullable.GetUnderlyingType(type) is null;

    /// <summary>
    /// The serialiser's own converter, or the flags' that reads a flag written as a number, each of which refuses a
    /// null; another converter of ours decides for itself.
    /// </summary>
    static JsonConverter? BuiltInConverterOf(JsonPropertyInfo property)
    {
        if (property.CustomConverter is not null)
            return null;
        var converter = property.Options.GetConverter(property.PropertyType);
        var refusesNull =
            converter.GetType().Assembly == typeof(JsonSerializer).Assembly || converter is FlagsAsNumbers;
        return refusesNull ? converter : null;
    }

    /// <summary>A number or flag that is null in the text reads as its fresh value, and is counted as mended.</summary>
    static JsonConverter FreshOnNull(Type type, JsonConverter inner, bool namesAKind, Func<double, double> toWhole) =>
        (JsonConverter)
            Activator.CreateInstance(typeof(FreshOnNull<>).MakeGenericType(type), inner, namesAKind, toWhole)!;

    static bool NamesAKind(JsonPropertyInfo property) => IsMarked<NamesAKindAttribute>(property);

    static Func<double, double> WholeOfAFraction(JsonPropertyInfo property) =>
        IsMarked<CountsWhatWasReachedAttribute>(property) ? Whole.Below : Whole.Nearest;

    static bool IsMarked<TAttribute>(JsonPropertyInfo property)
        where TAttribute : Attribute => property.AttributeProvider?.IsDefined(typeof(TAttribute), false) == true;

    /// <summary>
    /// A null in the text leaves the field as the record's constructor set it. The game never writes one there, so it
    /// is counted as mended, as a null number is; a missing field is an older form of the record, and is not.
    /// </summary>
    static void KeepDefaultOnNull(JsonPropertyInfo property)
    {
        var set = property.Set!;
        property.IsSetNullable = true;
        property.Set = (record, value) =>
        {
            if (value is null)
                DefaultWhereUnreadable.CountMended();
            else
                set(record, value);
        };
    }

    static void FillMissing(object record, List<JsonPropertyInfo> needed)
    {
        foreach (var property in needed)
            if (property.Get?.Invoke(record) is null && Fresh(property.PropertyType) is { } fresh)
                property.Set!(record, fresh);
    }

    /// <summary>The fresh value of a type, as a record missing it is given; null where the type has none.</summary>
    public static object? Fresh(Type type) =>
        type == typeof(string) ? ""
        : type.IsArray ? Array.CreateInstance(type.GetElementType()!, 0)
        : !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) is not null ? Activator.CreateInstance(type)
        : null;
}

/// <param name="namesAKind">Whether a fraction is passed over, as a null is, rather than read as a whole number.</param>
/// <param name="toWhole">The whole number that a fraction reads as, where it is not passed over.</param>
sealed class FreshOnNull<T>(JsonConverter<T> inner, bool namesAKind, Func<double, double> toWhole) : JsonConverter<T>
    where T : struct
{
    public override bool HandleNull => true;

    public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
    {
        // Passed over, the field keeps what the record's constructor gave it, which zero may not be.
        if (reader.TokenType == JsonTokenType.Null)
        {
            DefaultWhereUnreadable.PassOverNull(ref reader, reader);
            return default;
        }
        if (WholeNumber<T>.IsOutOfReach(ref reader))
        {
            if (namesAKind)
            {
                DefaultWhereUnreadable.PassOver(ref reader, reader);
                return default;
            }
            return WholeNumber<T>.Of(ref reader, toWhole);
        }
        return inner.Read(ref reader, type, options);
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        inner.Write(writer, value, options);
}

/// <summary>
/// How a number that a whole number's type cannot hold as it stands, a fraction or one past the type's range, is read
/// where the number is still meant: as the nearest whole number within the range.
/// </summary>
static class WholeNumber<T>
{
    static readonly bool isWhole = typeof(T).IsPrimitive && typeof(T) != typeof(bool) && !IsFractional;
    static bool IsFractional => typeof(T) == typeof(float) || typeof(T) == typeof(double);

    /// <summary>Whether the reader is at a number that the type is whole for, but that its own reading refuses.</summary>
    public static bool IsOutOfReach(ref Utf8JsonReader reader) =>
        isWhole && reader.TokenType == JsonTokenType.Number && !Fits(ref reader);

    /// <summary>The nearest whole number, held to the type's range, and counted as mended.</summary>
    public static T Nearest(ref Utf8JsonReader reader) => Of(ref reader, Whole.Nearest);

    /// <summary>The whole number that the fraction reads as, held to the type's range, and counted as mended.</summary>
    public static T Of(ref Utf8JsonReader reader, Func<double, double> toWhole)
    {
        DefaultWhereUnreadable.CountMended();
        var whole = Math.Clamp(toWhole(reader.GetDouble()), least, most);
        return (T)Convert.ChangeType(whole, typeof(T));
    }

    /// <summary>Whether the number is a whole one within the type's range, as its own reading asks.</summary>
    static bool Fits(ref Utf8JsonReader reader) => reader.TryGetInt64(out var whole) && whole >= least && whole <= most;

    /// <summary>The range of a whole number's type, looked up once rather than at each read.</summary>
    static readonly double least = isWhole ? Limit("MinValue") : 0;
    static readonly double most = isWhole ? Limit("MaxValue") : 0;

    static double Limit(string name) => Convert.ToDouble(typeof(T).GetField(name)!.GetValue(null));
}

/// <summary>
/// Marks a whole number that names one of a few kinds, as of an event: a fraction in its place is no kind, not the
/// kind of the nearest whole number, and the field keeps its fresh value. On a list of ids, or a dictionary of such
/// lists, a fraction or a number past the range names no id, and is left out.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NamesAKindAttribute : Attribute;

/// <summary>
/// Marks a whole number that counts what was reached, as the stretches of a route passed: a fraction in its place has
/// certainly reached only the whole number below it, and reads as that.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class CountsWhatWasReachedAttribute : Attribute;
