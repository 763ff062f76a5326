using System.Text.RegularExpressions;

namespace Brindlow.Dev;

/// <summary>Reads a shown time left back as a wait, in each way that the game writes one.</summary>
public static partial class WaitText
{
    /// <summary>
    /// Whether a text says the wait: "6d 22h" to the hour, or "40:00", "1:02:05" and the like to the second. A text
    /// that is neither, or whose numbers are cut short of the wait, reads wrong.
    /// </summary>
    public static bool ReadsAs(string text, TimeSpan left)
    {
        if (DaysAndHours().Match(text) is { Success: true } days)
            return Number(days, "days") == left.Days && Number(days, "hours") == left.Hours;
        if (Clock().Match(text) is { Success: true } clock)
            return (Number(clock, "hours") * 60 + Number(clock, "minutes")) * 60 + Number(clock, "seconds")
                == (long)left.TotalSeconds;
        return false;
    }

    /// <remarks>A part that the text leaves out, as the hours of "40:00", reads as 0.</remarks>
    static long Number(Match read, string part) =>
        read.Groups[part] is { Success: true } group ? long.Parse(group.Value) : 0;

    [GeneratedRegex(@"^(?<days>\d{1,12})d\s?(?<hours>\d{1,2})h$")]
    private static partial Regex DaysAndHours();

    [GeneratedRegex(@"^(?:(?<hours>\d{1,12}):(?=\d{2}:))?(?<minutes>\d{1,12}):(?<seconds>\d{2})$")]
    private static partial Regex Clock();
}
