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

    /// <summary>Each list paired by place with another, as a map's keys with its values, by its name and the other's.</summary>
    static readonly ILookup<string, string> partners = (
        from type in typeof(StructCharacter).Assembly.GetTypes()
        from member in type.GetMembers(Every)
        let with = member.GetCustomAttribute<PairedByPlaceAttribute>()?.With
        where with is not null
        let other = type.GetMember(with, Every).Single()
        from pair in new[] { (NameOf(member), NameOf(other)), (NameOf(other), NameOf(member)) }
        select pair
    )
        .Distinct()
        .ToLookup(pair => pair.Item1, pair => pair.Item2);

    const BindingFlags Every = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    static string NameOf(MemberInfo member) =>
        member.GetCustomAttribute<JsonPropertyNameAttribute>()?.Name ?? member.Name;

    /// <summary>The names of the lists that a list of the name pairs with by place, in the record that holds both.</summary>
    public static IEnumerable<string> PartnersOf(string name) => partners[name];

    /// <summary>Whether the list at the path, as "$.chills[2].listUnlock", is read by place.</summary>
    public static bool IsAt(string list)
    {
        var name = list[(list.LastIndexOf('.') + 1)..];
        return list.Contains('.') && !name.EndsWith(']') && names.Contains(name);
    }
}
