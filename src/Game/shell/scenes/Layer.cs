namespace Brindlow.Game;

/// <summary>The depths of a scene controller's children. The scene's own things lie at 0.</summary>
public static class Layer
{
    public const int Popups = 100;

    /// <summary>Icons on their way to a counter.</summary>
    public const int Flights = 200;

    public const int Tutorial = 300;
    public const int InputBlocker = 400;
}
