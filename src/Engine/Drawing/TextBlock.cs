namespace Brindlow.Engine;

public enum Align
{
    Centre,
    Left,
    Right,
}

/// <param name="Size">The font's size in world units, before any shrinking.</param>
public sealed record TextStyle(float Size, Colour Colour, Colour? Outline = null)
{
    public Align Align { get; init; }

    /// <summary>Whether colour, size and bold tags are obeyed. Turn it off for what players wrote.</summary>
    public bool IsRich { get; init; } = true;

    /// <summary>The heavier or lighter cut of the game's typeface.</summary>
    public bool IsBold { get; init; } = true;
}

/// <summary>All that decides how a text looks, so that a renderer can keep its picture under this key.</summary>
public readonly record struct TextBlock(string Text, TextStyle Style, Vector2 Box)
{
    /// <summary>For what a player wrote, inside rich text. An empty pair of tags breaks up whatever could be a tag.</summary>
    public static string Literal(string text) => text.Replace("<", "<<b></b>");
}
