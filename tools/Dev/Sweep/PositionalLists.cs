using System.Reflection;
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

    /// <summary>Whether the list at the path, as "$.chills[2].listUnlock", is read by place.</summary>
    public static bool IsAt(string list)
    {
        var name = list[(list.LastIndexOf('.') + 1)..];
        return list.Contains('.') && !name.EndsWith(']') && names.Contains(name);
    }
}
