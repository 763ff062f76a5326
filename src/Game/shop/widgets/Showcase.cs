namespace Brindlow.Game;

/// <summary>A picture that floats in front of turning rays.</summary>
public sealed class Showcase : Node
{
    public Showcase(string? art, float size)
    {
        Size = new(size);
        Add(new Picture("ui/kit/rays", size * 1.25f) { Tint = Palette.Gold }.Spinning());
        Add(new Node { (Goods = new Picture(art, size)) }.Bobbing(4));
    }

    public Picture Goods { get; }
}
