using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Brindlow.Engine;

/// <summary>
/// Reads a record whose field must hold something, but holds null or is missing, as if the field held its fresh
/// value, and keeps the rest of the record: a null list is the record's own default, or empty, and a null record
/// within it is a fresh one, a null number zero. A number or flag of the wrong kind reads as zero or false too, and a
/// fraction or a number past its type's range as the nearest whole number it holds. The record's own repair can then
/// run on what was kept, instead of losing all of it.
/// </summary>
static class FreshWhereNull
{
    public static void Modify(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object)
            return;
        foreach (var property in type.Properties.Where(IsPlainValue))
            if (BuiltInConverterOf(property) is { } inner)
                property.CustomConverter = ZeroOnNull(property.PropertyType, inner);
        foreach (var property in type.Properties)
            if (PlainElementOf(property.PropertyType) is { } element && BuiltInConverterOf(property) is not null)
                property.CustomConverter = EachZeroOnNull(property, element);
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

    /// <summary>The element of an array or a list of numbers or flags; else null.</summary>
    static Type? PlainElementOf(Type type)
    {
        var element =
            type.IsArray ? type.GetElementType()
            : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0]
            : null;
        return element is not null && IsPlain(element) ? element : null;
    }

    /// <summary>Each number or flag of a list reads as <see cref="ZeroOnNull"/> reads one; a list of the wrong kind reads
    /// as none.</summary>
    static JsonConverter EachZeroOnNull(JsonPropertyInfo property, Type element)
    {
        var inner = ZeroOnNull(element, property.Options.GetConverter(element));
        var type = typeof(EachZeroOnNull<,>).MakeGenericType(property.PropertyType, element);
        return (JsonConverter)Activator.CreateInstance(type, inner)!;
    }

    /// <summary>The serialiser's own converter, which refuses a null; a converter of ours decides for itself.</summary>
    static JsonConverter? BuiltInConverterOf(JsonPropertyInfo property)
    {
        if (property.CustomConverter is not null)
            return null;
        var converter = property.Options.GetConverter(property.PropertyType);
        return converter.GetType().Assembly == typeof(JsonSerializer).Assembly ? converter : null;
    }

    /// <summary>A number or flag that is null, or not a number or flag, in the text reads as zero or false.</summary>
    static JsonConverter ZeroOnNull(Type type, JsonConverter inner) =>
        (JsonConverter)Activator.CreateInstance(typeof(ZeroOnNull<>).MakeGenericType(type), inner)!;

    /// <summary>A null in the text leaves the field as the record's constructor set it.</summary>
    static void KeepDefaultOnNull(JsonPropertyInfo property)
    {
        var set = property.Set!;
        property.IsSetNullable = true;
        property.Set = (record, value) =>
        {
            if (value is not null)
                set(record, value);
        };
    }

    static void FillMissing(object record, List<JsonPropertyInfo> needed)
    {
        foreach (var property in needed)
            if (property.Get?.Invoke(record) is null && Fresh(property.PropertyType) is { } fresh)
                property.Set!(record, fresh);
    }

    static object? Fresh(Type type) =>
        type == typeof(string) ? ""
        : type.IsArray ? Array.CreateInstance(type.GetElementType()!, 0)
        : !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) is not null ? Activator.CreateInstance(type)
        : null;
}

sealed class ZeroOnNull<T>(JsonConverter<T> inner) : JsonConverter<T>
    where T : struct
{
    static readonly bool isFlag = typeof(T) == typeof(bool);
    static readonly bool isWhole = typeof(T).IsPrimitive && typeof(T) != typeof(bool) && !IsFractional;
    static bool IsFractional => typeof(T) == typeof(float) || typeof(T) == typeof(double);

    public override bool HandleNull => true;

    public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null)
            return default;
        if (IsOfAnotherKind(reader.TokenType))
        {
            reader.Skip();
            return default;
        }
        if (isWhole && reader.TokenType == JsonTokenType.Number && !reader.TryGetInt64(out _))
            return WholeOf(reader.GetDouble());
        return inner.Read(ref reader, type, options);
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        inner.Write(writer, value, options);

    /// <summary>Only a flag or a number is judged; any other value keeps the serialiser's own rules.</summary>
    static bool IsOfAnotherKind(JsonTokenType token) =>
        isFlag ? token is not (JsonTokenType.True or JsonTokenType.False)
        : isWhole || IsFractional ? token != JsonTokenType.Number
        : false;

    /// <summary>The whole part of a number, held to the type's range.</summary>
    static T WholeOf(double number)
    {
        var least = Convert.ToDouble(typeof(T).GetField("MinValue")!.GetValue(null));
        var most = Convert.ToDouble(typeof(T).GetField("MaxValue")!.GetValue(null));
        return (T)Convert.ChangeType(Math.Clamp(Math.Truncate(number), least, most), typeof(T));
    }
}

sealed class EachZeroOnNull<TList, T>(JsonConverter<T> each) : JsonConverter<TList>
    where TList : class
    where T : struct
{
    public override TList? Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            reader.Skip();
            return null;
        }
        var items = new List<T>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            items.Add(each.Read(ref reader, typeof(T), options));
        return (TList)(object)(typeof(TList).IsArray ? items.ToArray() : items);
    }

    public override void Write(Utf8JsonWriter writer, TList value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, value, options);
}
