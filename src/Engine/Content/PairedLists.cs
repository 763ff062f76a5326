using System.Collections;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization.Metadata;

namespace Brindlow.Engine;

/// <summary>
/// Marks a list whose elements pair by place with those of another, as the keys and the values of a dictionary: an
/// element that cannot be read keeps its place, as its default, so that the pairs after it stay paired.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class PairedByPlaceAttribute : Attribute
{
    /// <summary>
    /// The field of the list that this one pairs with, where the two are always written together: a record that
    /// holds one without the other has lost half of its pairs, and is mended. A pair with a side that is null, or
    /// could not be read, is of no use, and is left out of both lists.
    /// </summary>
    public string? With { get; init; }

    /// <summary>What an element that cannot be read is read as, where its type's default means something else.</summary>
    public object? Unread { get; init; }
}

/// <summary>Tells, for each record read, which of its paired lists it held, and mends the pairs.</summary>
static class PairedLists
{
    /// <summary>How a paired list is read from its record, and how it is set without the reader's bookkeeping.</summary>
    public sealed record Side(Func<object, object?> Get, Action<object, object?> Set);

    static readonly ConditionalWeakTable<object, HashSet<string>> found = [];

    public static void Found(object record, string list) => found.GetOrCreateValue(record).Add(list);

    /// <summary>
    /// Counts as mended each pair of lists of which the record held one alone, once it is read, and leaves out of
    /// both lists each pair with a side that is null. The null itself was counted where it was read.
    /// </summary>
    public static void CheckOnceRead(JsonTypeInfo type, List<string[]> partners, Dictionary<string, Side> sides)
    {
        var deserialized = type.OnDeserialized;
        type.OnDeserialized = record =>
        {
            var held = found.TryGetValue(record, out var lists) ? lists : [];
            found.Remove(record);
            foreach (var pair in partners.Where(pair => pair.Count(held.Contains) == 1))
                DefaultWhereUnreadable.CountMended();
            foreach (var pair in partners)
                if (sides.TryGetValue(pair[0], out var first) && sides.TryGetValue(pair[1], out var second))
                    DropUnusablePairs(record, first, second);
            deserialized?.Invoke(record);
        };
    }

    /// <summary>
    /// A pair without its key is of no use, and is left out of both lists; a key without its value keeps its place
    /// with a fresh value where one can be made, so that what the player owns under the key stays theirs.
    /// </summary>
    static void DropUnusablePairs(object record, Side first, Side second)
    {
        if (first.Get(record) is not IList keys || second.Get(record) is not IList values)
            return;
        var count = Math.Min(keys.Count, values.Count);
        var fresh = FreshMaker(values);
        for (var place = 0; place < count; place++)
            if (keys[place] is not null && values[place] is null && fresh is not null)
                values[place] = fresh();
        var unusable = Enumerable.Range(0, count).Where(place => keys[place] is null || values[place] is null).ToList();
        if (unusable.Count == 0)
            return;
        first.Set(record, Without(keys, unusable));
        second.Set(record, Without(values, unusable));
    }

    /// <summary>Makes a fresh element of a list of records; null for one of texts or of types with no fresh value.</summary>
    static Func<object>? FreshMaker(IList list)
    {
        var type = list.GetType();
        var element = type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[0];
        if (element == typeof(string) || element.IsValueType || FreshWhereNull.Fresh(element) is null)
            return null;
        return () => FreshWhereNull.Fresh(element)!;
    }

    /// <summary>A list of the same type as the one given, with the elements at the given places left out.</summary>
    static IList Without(IList list, List<int> places)
    {
        var kept = Enumerable.Range(0, list.Count).Where(place => !places.Contains(place)).Select(place => list[place]);
        var type = list.GetType();
        if (!type.IsArray)
        {
            var copy = (IList)Activator.CreateInstance(type)!;
            foreach (var element in kept)
                copy.Add(element);
            return copy;
        }
        var elements = kept.ToList();
        var array = Array.CreateInstance(type.GetElementType()!, elements.Count);
        for (var place = 0; place < elements.Count; place++)
            array.SetValue(elements[place], place);
        return array;
    }
}
