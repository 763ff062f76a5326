using System.Reflection;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Brindlow.Dev;

/// <summary>
/// The values that hold a date as a count of ticks, which look like any other number: the date fields of stored
/// records, found where the game's records declare them, and the times of the server's copy.
/// </summary>
public static class TickDates
{
    /// <summary>The members of the server's copy that travel as ticks, each also under its name with a capital.</summary>
    public static readonly string[] ServerTimes =
    [
        .. "timeUnlimitHeart timeUnheart timestarterpack time_install timeCupcake timeshowadgem".Split(' '),
        .. "datetimeItemEndGame time_ads_cupcake".Split(' '),
    ];

    /// <summary>A count of ticks that names no date, and so is near no date the game could read in its place.</summary>
    public const string PastTheLastDate = "past the last date";

    /// <summary>The names of fields, members and keys whose numbers are ticks.</summary>
    /// <remarks>A record that holds a date field may also write it as ticks under its name with a capital.</remarks>
    public static readonly HashSet<string> Names =
    [
        .. RecordFields().Concat(ServerTimes).SelectMany(name => new[] { name, Capitalised(name) }),
    ];

    /// <summary>
    /// Dates that no clock reaches, one that a clock holds but before any install, one past the last date there is,
    /// and a text that is no date, which a ticks field also reads, as earlier versions wrote its date so.
    /// </summary>
    public static readonly (string Kind, object Value)[] Spoiled =
    [
        ("unreadable date", Spoilers.UnreadableDate),
        ("far future", new DateTime(9999, 12, 30).Ticks),
        (Spoilers.LastMoment, DateTime.MaxValue.Ticks),
        ("far past", new DateTime(1, 1, 2).Ticks),
        (Spoilers.BeforeTheInstall, Spoilers.BeforeAnyInstall.Ticks),
        (PastTheLastDate, DateTime.MaxValue.Ticks + 1),
    ];

    /// <summary>The UTC date that a count of ticks names, or null where it names none: not whole, or outside the calendar.</summary>
    public static DateTime? DateOf(JsonNode? ticks) =>
        ticks is JsonValue value
        && value.TryGetValue<long>(out var read)
        && read >= 0
        && read <= DateTime.MaxValue.Ticks
            ? new DateTime(read, DateTimeKind.Utc)
            : null;

    /// <summary>The fields of the game's records that are written as ticks.</summary>
    public static IEnumerable<string> RecordFields() =>
        from type in typeof(TickDate).Assembly.GetTypes()
        from member in type.GetMembers(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
        where IsTickDate(member)
        select member.GetCustomAttribute<JsonPropertyNameAttribute>()?.Name ?? member.Name;

    static bool IsTickDate(MemberInfo member) =>
        member switch
        {
            FieldInfo field => field.FieldType == typeof(TickDate),
            PropertyInfo property => property.PropertyType == typeof(TickDate),
            _ => false,
        };

    static string Capitalised(string name) => char.ToUpperInvariant(name[0]) + name[1..];
}
