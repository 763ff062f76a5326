using Raylib_cs;

namespace Brindlow.Desktop;

/// <summary>Passes the mouse on as the finger, and Esc as the back key.</summary>
public sealed class WindowInput
{
    readonly App app;
    readonly GameWindow window;
    readonly X11Clicks? clicks;
    Vector2 lastPixel;

    public WindowInput(App app, GameWindow window)
    {
        this.app = app;
        this.window = window;
        clicks = X11Clicks.IsSupported ? new X11Clicks(OnButton) : null;
    }

    public void Poll()
    {
        var pixel = Raylib.GetMousePosition();
        if (clicks is null)
            PollButton(pixel);
        if (pixel != lastPixel)
            app.Input.Move(ToWorld(lastPixel = pixel));
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero)
            app.Input.Wheel(ToWorld(pixel), wheel.X + wheel.Y);
        PollKeys();
    }

    Vector2 ToWorld(Vector2 pixel) => window.ViewportFor(app.Camera).ToWorld(pixel);

    void PollButton(Vector2 pixel)
    {
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
            OnButton(isDown: true, pixel);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
            OnButton(isDown: false, pixel);
    }

    void PollKeys()
    {
        for (var letter = Raylib.GetCharPressed(); letter != 0; letter = Raylib.GetCharPressed())
            app.Input.Type(char.ConvertFromUtf32(letter));
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            OnKey((KeyboardKey)key);
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
            OnKey(KeyboardKey.Backspace);
    }

    void OnButton(bool isDown, Vector2 pixel)
    {
        if (isDown)
        {
            app.Input.Press(ToWorld(pixel));
            return;
        }
        app.Input.Move(ToWorld(pixel));
        app.Input.Release(ToWorld(pixel));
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
