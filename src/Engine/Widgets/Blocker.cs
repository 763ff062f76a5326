namespace Brindlow.Engine;

/// <summary>An invisible sheet over the whole screen that lets no tap through.</summary>
public class Blocker : Node
{
    public Blocker() => TakesTaps = true;

    public override Rect Bounds => Rect.Centred(new Vector2(4 * Camera.Width));
}

/// <summary>A blocker that darkens what lies beneath, except in its holes.</summary>
public sealed class Dimmer : Blocker
{
    public Colour Colour { get; set; } = Palette.Shade;

    /// <summary>The bounds of elliptical holes, in world space.</summary>
    public Rect[] Holes { get; set; } = [];

    protected internal override void Draw(ICanvas canvas, in Matrix3x2 matrix, float alpha) =>
        canvas.Dim(Colour.Faded(alpha), Holes);
}
