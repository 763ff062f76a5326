namespace Brindlow.Engine;

/// <summary>A node that stays on an edge or a corner of the screen, whatever the window's shape.</summary>
public sealed class Dock : Node
{
    readonly Vector2 corner;

    Dock(float x, float y)
    {
        corner = new(x, y);
        Update();
    }

    public static Dock Top(params Node[] children) => new Dock(0, 1).With(children);

    public static Dock TopLeft(params Node[] children) => new Dock(-1, 1).With(children);

    public static Dock TopRight(params Node[] children) => new Dock(1, 1).With(children);

    public static Dock Bottom(params Node[] children) => new Dock(0, -1).With(children);

    public static Dock BottomLeft(params Node[] children) => new Dock(-1, -1).With(children);

    public static Dock BottomRight(params Node[] children) => new Dock(1, -1).With(children);

    protected internal override void Update() => Position = corner * App.Camera.View.Size / 2;
}
