namespace Brindlow.Game;

/// <summary>One item in the preview of a page's gift.</summary>
public sealed class IconItemOnJiggsaw : Node
{
    readonly Picture img = new Picture(null, 52).At(0, 12);
    readonly Label txt = new Label("", 64, Palette.Body with { Size = 20 }).At(0, -27);

    public IconItemOnJiggsaw() => this.With(img, txt).Sized(64, 80);

    public void Init(int id, int amount)
    {
        img.ArtName = RewardId.IconOf(id);
        // A gift's preview writes every amount the same way, minutes of hearts too; the popup that grants it does not.
        txt.Text = $"x{amount}";
    }
}
