using System.Globalization;

namespace Brindlow.Dev;

/// <summary>
/// Values that a spoiled value may change to one value alone: named "key only to value", such a stored value may stay
/// as it was, or come out as that value, and as nothing else.
/// </summary>
public static class ChangedOnlyTo
{
    /// <summary>Joins a key to the value that it may change to.</summary>
    public const string To = " only to ";

    public static string Named(string key, object value) =>
        $"{key}{To}{Convert.ToString(value, CultureInfo.InvariantCulture)}";

    /// <summary>The keys so named that came out as their value, and may then differ from what was held.</summary>
    public static IEnumerable<string> CameOutSo(
        IEnumerable<string> mayChange,
        IReadOnlyDictionary<string, object> now
    ) =>
        from each in mayChange
        let at = each.IndexOf(To, StringComparison.Ordinal)
        where at > 0
        let key = each[..at]
        where now.TryGetValue(key, out var value) && Named(key, value) == each
        select key;
}
