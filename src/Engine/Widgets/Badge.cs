namespace Brindlow.Engine;

/// <summary>A small round count on the corner of something.</summary>
public sealed class Badge : Node
{
    public Badge(Hue hue = Hue.Blue, float size = 34)
    {
        Size = new(size);
        Add(new Picture(hue.Kit("badge"), size));
        Add(Caption = new Label("", size * 0.8f, new TextStyle(size * 0.6f, Colour.White)));
    }

    public Label Caption { get; }
}
