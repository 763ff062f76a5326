using Raylib_cs;

namespace Brindlow.Desktop;

/// <summary>What a key means to the game, or to the window around it.</summary>
public enum KeyMeaning
{
    None,
    Back,
    Erase,
    NewLine,
    SwitchScreen,
}

/// <summary>
/// Passes the mouse on as the finger, and Esc as the back key. F11, and Alt+Enter, switch between the window and the
/// whole screen, and the game never hears them.
/// </summary>
public sealed class WindowInput
{
    readonly App app;
    readonly GameWindow window;
    readonly X11Clicks? clicks;
    Vector2 lastPixel;
    bool wasAltInFrame;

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

    public static KeyMeaning MeaningOf(KeyboardKey key, bool isAltDown) =>
        key switch
        {
            KeyboardKey.F11 => KeyMeaning.SwitchScreen,
            KeyboardKey.Enter or KeyboardKey.KpEnter => isAltDown ? KeyMeaning.SwitchScreen : KeyMeaning.NewLine,
            KeyboardKey.Escape => KeyMeaning.Back,
            KeyboardKey.Backspace => KeyMeaning.Erase,
            _ => KeyMeaning.None,
        };

    static bool IsAlt(KeyboardKey key) => key is KeyboardKey.LeftAlt or KeyboardKey.RightAlt;

    static bool IsAltHeld => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);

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
        // The keys are read once a frame. An Alt let go by then, in this frame or just before it, still came first.
        var isAltInFrame = IsAltHeld;
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            isAltInFrame |= IsAlt((KeyboardKey)key);
            OnKey((KeyboardKey)key, isAltInFrame || wasAltInFrame);
        }
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
            OnKey(KeyboardKey.Backspace, isAltDown: false);
        wasAltInFrame = isAltInFrame;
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

    void OnKey(KeyboardKey key, bool isAltDown)
    {
        switch (MeaningOf(key, isAltDown))
        {
            case KeyMeaning.Back:
                app.Input.Back();
                break;
            case KeyMeaning.Erase:
                app.Input.Type("\b");
                break;
            case KeyMeaning.NewLine:
                app.Input.Type("\n");
                break;
            case KeyMeaning.SwitchScreen:
                window.SwitchScreen();
                break;
        }
    }
}
