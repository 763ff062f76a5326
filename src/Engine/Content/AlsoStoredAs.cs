using System.Runtime.CompilerServices;
using System.Text.Json.Serialization.Metadata;

namespace Brindlow.Engine;

/// <summary>
/// Marks a value that its record stores under its own name and again under a second one, as earlier versions of the
/// record wrote it: both names are written, one right after the other. Once the record is read, the value is the one
/// under its own name, or the one under the second where its own holds none, its type's default, as a value that could
/// not be read leaves it; a record that holds neither keeps the value it was made with. Names that disagree were not
/// both written by the game, so the record is counted as mended, and is stored again with one value.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AlsoStoredAsAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>Writes and reads each value marked <see cref="AlsoStoredAsAttribute"/> under both of its names.</summary>
static class AlsoStoredAs
{
    /// <summary>What a value's two names held in a record being read; null where the name was not read.</summary>
    sealed class Readings
    {
        public Held? Own;
        public Held? Second;
    }

    sealed record Held(object? Value);

    /// <summary>The readings of each record being read, by the value's own name, until the record is read.</summary>
    static readonly ConditionalWeakTable<object, Dictionary<string, Readings>> reading = [];

    public static void Modify(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object)
            return;
        var marked = type.Properties.Where(property => SecondNameOf(property) is not null).ToList();
        if (marked.Count == 0)
            return;
        var takers = marked.Select(own => StoreUnderBothNames(type, own)).ToList();
        var deserialized = type.OnDeserialized;
        type.OnDeserialized = record =>
        {
            foreach (var take in takers)
                take(record);
            reading.Remove(record);
            deserialized?.Invoke(record);
        };
    }

    static string? SecondNameOf(JsonPropertyInfo property) =>
        property
            .AttributeProvider?.GetCustomAttributes(typeof(AlsoStoredAsAttribute), false)
            .OfType<AlsoStoredAsAttribute>()
            .FirstOrDefault()
            ?.Name;

    /// <summary>Adds the second name right after the value's own, and has each of them keep what it reads.</summary>
    /// <returns>What sets the value from what its names held, once the record is read.</returns>
    static Action<object> StoreUnderBothNames(JsonTypeInfo type, JsonPropertyInfo own)
    {
        var set = own.Set!;
        var name = own.Name;
        var none = own.PropertyType.IsValueType ? Activator.CreateInstance(own.PropertyType) : null;
        var second = type.CreateJsonPropertyInfo(own.PropertyType, SecondNameOf(own)!);
        second.Get = own.Get;
        second.ShouldSerialize = own.ShouldSerialize;
        second.CustomConverter = own.CustomConverter;
        second.AttributeProvider = own.AttributeProvider;
        second.Order = own.Order;
        own.Set = (record, value) => ReadingsOf(record, name).Own = new(value);
        second.Set = (record, value) => ReadingsOf(record, name).Second = new(value);
        RemoveUnused(type, second.Name);
        type.Properties.Insert(type.Properties.IndexOf(own) + 1, second);
        return record =>
        {
            if (Taken(record, name, none) is { } held)
                set(record, held.Value);
        };
    }

    /// <summary>
    /// Leaves out a member of the second name that the serialiser neither writes nor reads, as the value's reading kept
    /// from it: the name is the value's now, and no two members may share one.
    /// </summary>
    static void RemoveUnused(JsonTypeInfo type, string name)
    {
        var unused = type.Properties.Where(property =>
            property.Name == name && property.Get is null && property.Set is null
        );
        foreach (var property in unused.ToList())
            type.Properties.Remove(property);
    }

    static Readings ReadingsOf(object record, string name)
    {
        var values = reading.GetOrCreateValue(record);
        if (!values.TryGetValue(name, out var readings))
            values[name] = readings = new();
        return readings;
    }

    /// <summary>The value that the record holds under the two names; null where it holds neither.</summary>
    static Held? Taken(object record, string name, object? none)
    {
        if (!reading.TryGetValue(record, out var values) || !values.TryGetValue(name, out var readings))
            return null;
        var (own, second) = (readings.Own, readings.Second);
        if (own is not null && second is not null && !Equals(own.Value, second.Value))
            DefaultWhereUnreadable.CountMended();
        return own is not null && !Equals(own.Value, none) ? own : second ?? own;
    }
}
