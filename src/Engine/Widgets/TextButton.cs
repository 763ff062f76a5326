/*
 * Stacks a plate, an optional icon and an outlined caption, and takes its name from the trimmed
 * text. Hue recolours the plate and the caption's outline together.
 */
namespace Brindlow.Engine;

/// <summary>The kit's coloured button, with a caption as it stands and perhaps an icon before it, as for a price.</summary>
public sealed class TextButton : Button
{
    const float LipRise = 4;

    readonly Picture plate;

    public TextButton(Hue hue, string text, Action? onClick, float width = 240, float height = 76, string? icon = null)
        : base(text.Trim(), onClick)
    {
        Size = new(width, height);
        // Without an icon the room is 0 and the caption stays centred. With one at height 76 it is
        // 45.6, and the caption moves right by 22.8 and narrows by 45.6.
        var iconRoom = icon is null ? 0 : height * 0.6f;
        var margin = Math.Min(18, height * 0.22f);
        plate = new Picture(null, width, height).In(this);
        Symbol = new Picture(icon, iconRoom).At(margin + (iconRoom - width) / 2, LipRise).In(this);
        Caption = new Label(text, width - 2 * margin - iconRoom, Palette.Outlined(height * 0.43f))
            .At(iconRoom / 2, LipRise)
            .In(this);
        // Set last, because the setter needs both the plate and the caption.
        Hue = hue;
    }

    public Label Caption { get; }
    public Picture Symbol { get; }

    public Hue Hue
    {
        get;
        set
        {
            field = value;
            plate.ArtName = value.Kit("button");
            Caption.Style = Caption.Style with { Outline = value.Dark };
        }
    }
}
