namespace Brindlow.Desktop;

/// <summary>A rectangle of the desktop, in the screen's pixels.</summary>
public readonly record struct Placement(int X, int Y, int Width, int Height);

/// <summary>What switching to the whole screen needs of a native window.</summary>
public interface IWindowFrame
{
    /// <summary>Where the window's inside lies, border left out.</summary>
    Placement Placement { get; set; }

    bool HasBorder { get; set; }

    /// <summary>The screen that the window is on, at the screen's own resolution.</summary>
    Placement Screen { get; }
}

/// <summary>
/// Switches a window between its own place and the whole of its screen, without a border. The screen keeps its
/// resolution, so the game is drawn at the screen's scale rather than stretched.
/// </summary>
public sealed class WholeScreen(IWindowFrame frame)
{
    /// <summary>Where the window was before it filled the screen; none while it is a window.</summary>
    Placement? windowed;

    public bool IsOn => windowed is not null;

    public void Switch()
    {
        if (windowed is { } place)
        {
            frame.HasBorder = true;
            frame.Placement = place;
            windowed = null;
            return;
        }
        windowed = frame.Placement;
        frame.HasBorder = false;
        frame.Placement = frame.Screen;
    }
}
