namespace Brindlow.Engine;

/// <summary>An area that can be tapped. Its children sink while it is pressed. Scripts and tests find it by name.</summary>
public class Button : Node, IPressable
{
    const float SunkZoom = 0.93f;

    bool isDown;

    public Button(string name, Action? onClick)
    {
        Name = name;
        OnClick = onClick;
        TakesTaps = true;
        base.Add(Face);
    }

    /// <summary>Holds the children, so that sinking does not shrink the area under the finger.</summary>
    public Node Face { get; } = [];

    public Action? OnClick { get; set; }
    public Action? OnPress { get; set; }
    public Action? OnRelease { get; set; }

    /// <summary>Clicks as the finger goes down. For the kitchen, where speed is the game.</summary>
    public bool ClicksOnPress { get; init; }

    /// <summary>A disabled button is faded, and swallows taps.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Face.Alpha = value ? 1 : 0.5f;
        }
    } = true;

    public static TextButton Green(string key, Action onClick, float width = 240) =>
        Keyed(Hue.Green, key, onClick, width);

    public static TextButton Red(string key, Action onClick, float width = 240) => Keyed(Hue.Red, key, onClick, width);

    public static TextButton Blue(string key, Action onClick, float width = 240) =>
        Keyed(Hue.Blue, key, onClick, width);

    /// <summary>A round button with a glyph of ui/glyphs, named after the glyph.</summary>
    public static Button Round(Hue hue, string glyph, Action onClick, float size = 64) =>
        new Button(glyph, onClick)
        {
            new Picture(hue.Kit("round"), size * 1.06f),
            new Picture($"ui/glyphs/{glyph}", size * 0.56f).At(0, size * 0.03f),
        }.Sized(size, size);

    /// <summary>A picture that is a button.</summary>
    public static Button Icon(string name, string art, Action onClick, float size = 88) =>
        new Button(name, onClick) { new Picture(art, size) }.Sized(size, size);

    public override void Add(Node child) => Face.Add(child);

    void IPressable.Press(Vector2 point)
    {
        if (!Enabled)
            return;
        isDown = true;
        Face.Zoom = SunkZoom;
        OnPress?.Invoke();
        if (ClicksOnPress)
            OnClick?.Invoke();
    }

    void IPressable.Release(bool isClick)
    {
        if (!isDown)
            return;
        isDown = false;
        Face.Zoom = 1;
        OnRelease?.Invoke();
        if (isClick && Enabled && !ClicksOnPress)
            OnClick?.Invoke();
    }

    static TextButton Keyed(Hue hue, string key, Action onClick, float width) =>
        new TextButton(hue, App.Current.Translate(key), onClick, width).Named(key);
}
