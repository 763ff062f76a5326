using System.Runtime.InteropServices;

namespace Brindlow.Desktop;

/// <summary>
/// Hears every press and release of the left button on X11. The window library only tells the button's state once a
/// frame, and so misses a click that goes down and up in between, as a touchpad's tap does.
/// </summary>
public sealed unsafe class X11Clicks
{
    const int ButtonPress = 4;
    const int ButtonRelease = 5;
    const int LeftButton = 1;

    readonly Action<bool, Vector2> heard;
    readonly Converter hook;
    readonly Converter convert;

    /// <param name="heard">Gets whether the button went down, and the pixel at which it did.</param>
    public X11Clicks(Action<bool, Vector2> heard)
    {
        this.heard = heard;
        hook = Listen;
        var display = glXGetCurrentDisplay();
        convert = XESetWireToEvent(display, ButtonPress, hook);
        XESetWireToEvent(display, ButtonRelease, hook);
    }

    /// <summary>Xlib runs one of these on each event as it arrives.</summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int Converter(nint display, ButtonEvent* converted, nint wire);

    public static bool IsSupported => OperatingSystem.IsLinux() && glXGetCurrentDisplay() != 0;

    [DllImport("libGL.so.1")]
    static extern nint glXGetCurrentDisplay();

    [DllImport("libX11.so.6")]
    static extern Converter XESetWireToEvent(nint display, int eventType, Converter converter);

    int Listen(nint display, ButtonEvent* converted, nint wire)
    {
        var isKept = convert(display, converted, wire);
        if (converted->Button == LeftButton)
            heard(converted->Type == ButtonPress, new Vector2(converted->X, converted->Y));
        return isKept;
    }

    [StructLayout(LayoutKind.Explicit)]
    struct ButtonEvent
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(64)]
        public int X;

        [FieldOffset(68)]
        public int Y;

        [FieldOffset(84)]
        public int Button;
    }
}
