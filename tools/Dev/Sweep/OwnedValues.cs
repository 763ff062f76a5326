using System.Globalization;
using System.Text.Json.Nodes;

namespace Brindlow.Dev;

/// <summary>The stored values, leaf by leaf, as what the player owns: what was lost between two stores, and what was won.</summary>
public static class OwnedValues
{
    /// <summary>Each leaf of the value before that is gone or lowered after, by its path.</summary>
    public static IEnumerable<string> LostFrom(object? before, object? after)
    {
        var now = LeavesOf(after);
        return LeavesOf(before)
            .Where(leaf => IsLost(leaf.Value, now.GetValueOrDefault(leaf.Key)))
            .Select(leaf => leaf.Key);
    }

    /// <summary>Whether a number rose, a value appeared, or a flag was set anywhere in the store.</summary>
    public static bool Gained(IReadOnlyDictionary<string, object> before, IReadOnlyDictionary<string, object> after) =>
        after.Any(pair =>
            !Equals(before.GetValueOrDefault(pair.Key), pair.Value)
            && IsGained(before.GetValueOrDefault(pair.Key), pair.Value)
        );

    static bool IsGained(object? before, object after)
    {
        var was = LeavesOf(before);
        return LeavesOf(after).Any(leaf => was.GetValueOrDefault(leaf.Key) is not { } old || IsRaised(old, leaf.Value));
    }

    static bool IsRaised(string before, string after) =>
        AsNumber(before) is { } was && AsNumber(after) is { } now ? now > was : before == "false" && after == "true";

    /// <summary>
    /// A value gone, a number lowered, a flag cleared, or another value changed; a flag set, an empty value filled or a
    /// date that moves takes nothing away.
    /// </summary>
    static bool IsLost(string before, string? after)
    {
        if (before is "false" or "" or "null")
            return false;
        if (after is null)
            return true;
        if (AsNumber(before) is { } was && AsNumber(after) is { } now)
            return now < was;
        return before != after && !(IsDate(before) && IsDate(after));
    }

    static double? AsNumber(string text) =>
        double.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;

    static bool IsDate(string text) =>
        DateTime.TryParse(text.Trim('"'), CultureInfo.InvariantCulture, DateTimeStyles.None, out _);

    /// <summary>Each value within a stored value by its path; a value that is no record is a leaf of its own.</summary>
    static Dictionary<string, string> LeavesOf(object? value) =>
        value switch
        {
            null => [],
            string text when AfterTheWalk.Parse(text) is (JsonObject or JsonArray) and var record =>
                AfterTheWalk.Leaves(record),
            bool flag => new() { [Spoilers.Whole] = flag ? "true" : "false" },
            IFormattable number => new() { [Spoilers.Whole] = number.ToString(null, CultureInfo.InvariantCulture) },
            _ => new() { [Spoilers.Whole] = $"{value}" },
        };
}
