using System.Runtime.InteropServices;

namespace Brindlow.Desktop;

public static class Display
{
    static readonly Lazy<bool> isAvailable = new(() => !OperatingSystem.IsLinux() || CanReachX11());

    /// <summary>
    /// Asked before opening a window, since the window library crashes where there is no display. Reaching the display
    /// takes a while, so it is asked once.
    /// </summary>
    public static bool IsAvailable => isAvailable.Value;

    /// <exception cref="CannotStartException">There is no display.</exception>
    public static void Require()
    {
        if (!IsAvailable)
            throw new CannotStartException("there is no display to open a window on");
    }

    static bool CanReachX11()
    {
        try
        {
            var connection = XOpenDisplay(0);
            return connection != 0 && XCloseDisplay(connection) == 0;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libX11.so.6")]
    static extern nint XOpenDisplay(nint name);

    [DllImport("libX11.so.6")]
    static extern int XCloseDisplay(nint connection);
}
