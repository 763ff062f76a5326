using System.Reflection;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Brindlow.Dev;

/// <summary>
/// The lists whose places mean something, as a sticker's flag is that sticker's and a level's state that level's: the
/// game's records mark them as read by place. Such a list is held by place, since a flag moved to another place is a
/// sticker lost and another gained.
/// </summary>
public static class PositionalLists
{
    static readonly HashSet<string> names =
    [
        .. from type in typeof(StructCharacter).Assembly.GetTypes()
        from member in type.GetMembers(Every)
        where member.IsDefined(typeof(PairedByPlaceAttribute))
        select NameOf(member),
    ];

    /// <summary>
    /// Each list paired by place with another, as a map's keys with its values: the fields of the record that holds
    /// both, by their names, the list's name and the other's.
    /// </summary>
    static readonly List<(HashSet<string> Fields, string List, string Partner)> partners =
    [
        .. (
            from type in typeof(StructCharacter).Assembly.GetTypes()
            from member in type.GetMembers(Every)
            let with = member.GetCustomAttribute<PairedByPlaceAttribute>()?.With
            where with is not null
            let other = type.GetMember(with, Every).Single()
            let fields = FieldsOf(type)
            from pair in new[] { (NameOf(member), NameOf(other)), (NameOf(other), NameOf(member)) }
            select (fields, pair.Item1, pair.Item2)
        ),
    ];

    static HashSet<string> FieldsOf(Type type) =>
        [.. type.GetMembers(Every).Where(member => member is FieldInfo or PropertyInfo).Select(NameOf)];

    const BindingFlags Every = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    static string NameOf(MemberInfo member) =>
        member.GetCustomAttribute<JsonPropertyNameAttribute>()?.Name ?? member.Name;

    /// <summary>
    /// The names of the lists that a list of the name pairs with by place, in a record of the fields named: one whose
    /// fields are all of a record that pairs them, as a record that a spoiling left a field out of still is.
    /// </summary>
    public static IEnumerable<string> PartnersOf(IReadOnlyCollection<string> fields, string name) =>
        partners
            .Where(each => each.List == name && fields.All(each.Fields.Contains))
            .Select(each => each.Partner)
            .Distinct();

    /// <summary>
    /// Cuts a list short. One paired by place is cut with its partners to their first pair, as a record that lost its
    /// pairs together, which still reads as whole: cut alone, the pairs it lost would show as lists out of step. Any
    /// other list loses its last element.
    /// </summary>
    public static void CutShort(JsonArray list)
    {
        if (list.Parent is JsonObject record && IsCutWithItsPartners(record, list.GetPropertyName(), "cut short"))
            foreach (var each in PartnersOf(list).Prepend(list).ToList())
                KeepTheFirst(each);
        else
            list.RemoveAt(list.Count - 1);
    }

    /// <summary>Whether a case of the kind cuts the list of the record with its partners, as <see cref="CutShort"/> does.</summary>
    public static bool IsCutWithItsPartners(JsonObject record, string list, string kind) =>
        kind == "cut short" && record[list] is JsonArray { Count: > 1 } held && PartnersOf(held).Any();

    static void KeepTheFirst(JsonArray list)
    {
        while (list.Count > 1)
            list.RemoveAt(list.Count - 1);
    }

    /// <summary>The lists that hold the other sides of the pairs of a list paired by place, in the record beside it.</summary>
    public static IEnumerable<JsonArray> PartnersOf(JsonArray list) =>
        list.Parent is JsonObject record
            ? PartnersOf([.. record.Select(field => field.Key)], list.GetPropertyName())
                .Select(name => record[name])
                .OfType<JsonArray>()
            : [];

    /// <summary>Whether the list at the path, as "$.chills[2].listUnlock", is read by place.</summary>
    public static bool IsAt(string list)
    {
        var name = list[(list.LastIndexOf('.') + 1)..];
        return list.Contains('.') && !name.EndsWith(']') && names.Contains(name);
    }
}
