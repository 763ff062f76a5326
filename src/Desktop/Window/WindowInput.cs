using System.Runtime.InteropServices;
using Raylib_cs;

namespace Brindlow.Desktop;

/// <summary>Passes the mouse on as the finger, and Esc as the back key.</summary>
public sealed class WindowInput
{
    const int LeftButton = 0;
    const int Pressed = 1;

    readonly App app;
    readonly GameWindow window;
    readonly ButtonCallback onButton;
    Vector2 lastPoint;

    public unsafe WindowInput(App app, GameWindow window)
    {
        this.app = app;
        this.window = window;

        // Polling would miss a click that goes down and up within one frame, as a touchpad's tap does.
        onButton = OnButton;
        glfwSetMouseButtonCallback(glfwGetCurrentContext(), onButton);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void ButtonCallback(nint window, int button, int action, int modifiers);

    Vector2 Point => window.ViewportFor(app.Camera).ToWorld(Raylib.GetMousePosition());

    public void Poll()
    {
        if (Point != lastPoint)
            app.Input.Move(lastPoint = Point);
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero)
            app.Input.Wheel(Point, wheel.X + wheel.Y);
        for (var letter = Raylib.GetCharPressed(); letter != 0; letter = Raylib.GetCharPressed())
            app.Input.Type(char.ConvertFromUtf32(letter));
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            OnKey((KeyboardKey)key);
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
            OnKey(KeyboardKey.Backspace);
    }

    [DllImport(Raylib.NativeLibName)]
    static extern nint glfwGetCurrentContext();

    [DllImport(Raylib.NativeLibName)]
    static extern nint glfwSetMouseButtonCallback(nint window, ButtonCallback callback);

    void OnButton(nint source, int button, int action, int modifiers)
    {
        if (button != LeftButton)
            return;
        if (action == Pressed)
        {
            app.Input.Press(Point);
            return;
        }
        app.Input.Move(Point);
        app.Input.Release(Point);
    }

    void OnKey(KeyboardKey key)
    {
        if (key == KeyboardKey.Escape)
            app.Input.Back();
        else if (key == KeyboardKey.Backspace)
            app.Input.Type("\b");
        else if (key is KeyboardKey.Enter or KeyboardKey.KpEnter)
            app.Input.Type("\n");
    }
}
