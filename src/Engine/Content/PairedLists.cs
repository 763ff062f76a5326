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
    /// holds one without the other has lost half of its pairs, and is mended.
    /// </summary>
    public string? With { get; init; }
}

/// <summary>Tells, for each record read, which of its paired lists it held.</summary>
static class PairedLists
{
    static readonly ConditionalWeakTable<object, HashSet<string>> found = [];

    public static void Found(object record, string list) => found.GetOrCreateValue(record).Add(list);

    /// <summary>Counts as mended each pair of lists of which the record held one alone, once it is read.</summary>
    public static void CheckOnceRead(JsonTypeInfo type, List<string[]> partners)
    {
        var deserialized = type.OnDeserialized;
        type.OnDeserialized = record =>
        {
            var held = found.TryGetValue(record, out var lists) ? lists : [];
            found.Remove(record);
            foreach (var pair in partners.Where(pair => pair.Count(held.Contains) == 1))
                DefaultWhereUnreadable.CountMended();
            deserialized?.Invoke(record);
        };
    }
}
