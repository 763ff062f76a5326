/*
 * Lays a fill picture and a caption over a track. The bar stores no value of its own: Value is the
 * fill's FillAmount.
 */
namespace Brindlow.Engine;

public class ProgressBar : Node
{
    readonly Picture fill;

    public ProgressBar(float width, Hue hue = Hue.Green, float height = 26)
    {
        Size = new(width, height);
        Add(new Picture("ui/kit/bar-track", width, height));
        Add(fill = new Picture(hue.Kit("bar"), width, height) { FillAmount = 0 });
        Add(Caption = new Label("", width - height, Palette.Outlined(height * 0.76f)));
    }

    /// <summary>The text on the bar, empty at first.</summary>
    public Label Caption { get; }

    /// <summary>From 0 to 1.</summary>
    public virtual float Value
    {
        get => fill.FillAmount;
        // The picture clamps what it is given, so 1.4 reads back as 1.
        set => fill.FillAmount = value;
    }
}
