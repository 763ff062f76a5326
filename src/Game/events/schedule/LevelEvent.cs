namespace Brindlow.Game;

/// <summary>The kinds of event that live on the result screen of ordinary levels.</summary>
public static class LevelEvent
{
    public const int None = -1;
    public const int Spin = 0;
    public const int Sugar = 1;
    public const int Vizi = 2;

    /// <summary>One of the kinds above, no event included.</summary>
    public static bool IsKnown(int kind) => kind is >= None and <= Vizi;
}
