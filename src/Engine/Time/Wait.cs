/*
 * Pairs a kind of clock with a length, which a routine reads once, just after the yield.
 */
namespace Brindlow.Engine;

/// <summary>What a routine yields: how long it sleeps.</summary>
public readonly record struct Wait(Wait.Kinds Kind, double Length)
{
    public enum Kinds
    {
        GameSeconds,
        RealSeconds,
        EndOfFrame,
    }

    /// <summary>
    /// Real time, so that it also ends while game time stands still.
    /// </summary>
    public static Wait NextFrame => RealSeconds(0);
    public static Wait EndOfFrame => new(Kinds.EndOfFrame, 0);

    public static Wait Seconds(double seconds) => new(Kinds.GameSeconds, seconds);

    public static Wait RealSeconds(double seconds) => new(Kinds.RealSeconds, seconds);
}
