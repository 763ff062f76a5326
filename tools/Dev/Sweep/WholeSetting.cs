using System.Globalization;

namespace Brindlow.Dev;

/// <summary>
/// The whole number that the game reads a remote setting as, served or from its stored copy; none where it takes
/// nothing, and the setting keeps its default.
/// </summary>
static class WholeSetting
{
    /// <summary>The served text, read as a number cut toward zero; one that no whole number of 32 bits holds is not taken.</summary>
    public static int? AsServed(object value)
    {
        var served = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        if (!double.TryParse(served, CultureInfo.InvariantCulture, out var number) || !double.IsFinite(number))
            return null;
        var whole = Whole.TowardZero(number);
        return whole is >= int.MinValue and <= int.MaxValue ? (int)whole : null;
    }

    /// <summary>
    /// The stored copy, as the store reads a whole number: a fraction made whole as its reader asks and held to 32 bits,
    /// and what is no finite number as missing.
    /// </summary>
    public static int? AsStored(object value, Func<double, double> toWhole)
    {
        var stored = Spoilers.AsStored(value);
        if (stored is int whole)
            return whole;
        if (stored is not (float or double))
            return null;
        var number = Convert.ToDouble(stored, CultureInfo.InvariantCulture);
        return double.IsFinite(number) ? (int)Math.Clamp(toWhole(number), int.MinValue, int.MaxValue) : null;
    }
}
