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
        from member in type.GetMembers(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
        where member.IsDefined(typeof(PairedByPlaceAttribute))
        select member.GetCustomAttribute<JsonPropertyNameAttribute>()?.Name ?? member.Name,
    ];

    /// <summary>Whether the list at the path, as "$.chills[2].listUnlock", is read by place.</summary>
    public static bool IsAt(string list)
    {
        var name = list[(list.LastIndexOf('.') + 1)..];
        return list.Contains('.') && !name.EndsWith(']') && names.Contains(name);
    }
}
