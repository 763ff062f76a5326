namespace Brindlow.Engine;

/// <summary>How a fraction held where a whole number belongs is read.</summary>
public static class Whole
{
    /// <summary>
    /// The nearest whole number, and of two as near the one further from zero, so that a bought flag or an owned count
    /// held as a half keeps what it may have held.
    /// </summary>
    public static double Nearest(double fraction) => Math.Round(fraction, MidpointRounding.AwayFromZero);

    /// <summary>As <see cref="Nearest(double)"/>, for a number too long for a double to hold its fraction, as ticks.</summary>
    public static decimal Nearest(decimal fraction) => Math.Round(fraction, MidpointRounding.AwayFromZero);

    /// <summary>
    /// The whole number below, as a count of what was reached is read: a stretch of road half done is not passed.
    /// </summary>
    public static double Below(double fraction) => Math.Floor(fraction);

    /// <summary>The whole number toward zero, as a remote setting is read, so that a switch held as a half stays off.</summary>
    public static double TowardZero(double fraction) => Math.Truncate(fraction);
}
