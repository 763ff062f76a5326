namespace Brindlow.Engine;

/// <summary>Text in a box of a fixed size. It wraps and shrinks to fit, so a layout never depends on the language.</summary>
public class Label : Node
{
    const float LineHeight = 1.3f;

    /// <summary>Shows the text as it stands.</summary>
    public Label(string text, float width, TextStyle? style = null, int lines = 1)
    {
        Text = text;
        Style = style ?? Palette.Body;
        Size = new(width, Style.Size * LineHeight * lines);
    }

    public string Text { get; set; }
    public TextStyle Style { get; set; }

    public Colour Colour
    {
        get => Style.Colour;
        set => Style = Style with { Colour = value };
    }

    /// <summary>Shows the text of a key of the language table.</summary>
    public static Label Key(string key, float width, TextStyle? style = null, int lines = 1) =>
        new(App.Current.Translate(key), width, style, lines);

    protected internal override void Draw(ICanvas canvas, in Matrix3x2 matrix, float alpha)
    {
        if (Text != "")
            canvas.DrawText(new TextBlock(Text, Style, Size), matrix, alpha);
    }
}
