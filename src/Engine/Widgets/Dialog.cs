namespace Brindlow.Engine;

/// <summary>The framed paper of a popup, with a title on a ribbon and a close button. It grows around its children.</summary>
public class Dialog : Card
{
    const float RibbonRoom = 16;

    readonly Picture ribbon = new(null, 0, 92);

    /// <param name="title">A key of the language table; null for no ribbon.</param>
    public Dialog(string? title, Action? onClose = null, float gap = 18)
        : base("ui/kit/dialog", paddingX: 48, paddingY: 52, gap)
    {
        Title = new Label(title is null ? "" : App.Translate(title), 0, Palette.Outlined(38)).At(0, 8).In(ribbon);
        ribbon.Visible = title is not null;
        RibbonHue = Hue.Red;
        TakesTaps = true;
        Pin(ribbon);
        if (onClose is not null)
            Pin(CloseButton = Button.Round(Hue.Red, "close", onClose, 56));
        Body.At(0, title is null ? 4 : 4 - RibbonRoom / 2);
        MinSize = new(480, 240);
    }

    public Label Title { get; }
    public Button? CloseButton { get; }

    public Hue RibbonHue
    {
        set
        {
            ribbon.ArtName = value.Kit("ribbon");
            Title.Style = Title.Style with { Outline = value.Dark };
        }
    }

    /// <summary>A dialog whose title is no key, or is set later.</summary>
    public static Dialog Titled(string text, Action? onClose = null, float gap = 18) =>
        new("", onClose, gap) { Title = { Text = text } };

    protected override void Resized()
    {
        // The base constructor sizes the card before the title exists.
        if (Title is null)
            return;
        var width = Math.Clamp(Size.X - 110, 340, 560);
        ribbon.At(0, Size.Y / 2 - 4).Sized(width, ribbon.Size.Y);
        Title.Sized(width - 130, 52);
        CloseButton?.At(Size / 2 - new Vector2(18, 16));
    }
}
