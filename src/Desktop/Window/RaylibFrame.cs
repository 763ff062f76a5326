using Raylib_cs;

namespace Brindlow.Desktop;

/// <summary>The open window, as the whole-screen switch sees it.</summary>
public sealed class RaylibFrame : IWindowFrame
{
    public Placement Placement
    {
        get
        {
            var corner = Raylib.GetWindowPosition();
            return new((int)corner.X, (int)corner.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }
        set
        {
            // The size goes first: a window moved first may be pushed back inside the screen at its old size.
            Raylib.SetWindowSize(value.Width, value.Height);
            Raylib.SetWindowPosition(value.X, value.Y);
        }
    }

    public bool HasBorder
    {
        get => !Raylib.IsWindowState(ConfigFlags.UndecoratedWindow);
        set
        {
            if (value)
                Raylib.ClearWindowState(ConfigFlags.UndecoratedWindow);
            else
                Raylib.SetWindowState(ConfigFlags.UndecoratedWindow);
        }
    }

    public Placement Screen
    {
        get
        {
            var monitor = Raylib.GetCurrentMonitor();
            var corner = Raylib.GetMonitorPosition(monitor);
            return new((int)corner.X, (int)corner.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        }
    }
}
