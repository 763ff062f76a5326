namespace Brindlow.Dev;

/// <summary>How quick a player is.</summary>
/// <param name="Lag">Seconds until a change is noticed.</param>
public sealed record Pace(double TapsPerSecond, double Lag)
{
    public static readonly Pace Quick = new(2.5, 0);
    public static readonly Pace Keen = new(2, 0.3);
    public static readonly Pace Person = new(1.5, 0.5);
    public static readonly Pace Slow = new(1, 0.5);
}
