namespace Brindlow.Game;

/// <summary>Something for sale: a heading, its picture and the button that buys it, from top to bottom.</summary>
public class ShopCard : Node
{
    public const float ButtonHeight = 56;

    readonly Picture plate;

    public ShopCard(string heading, string? art, float width = 220, float height = 226)
    {
        Size = new(width, height);
        var room = Math.Min(height - 112, width - 24);
        Add(plate = new Picture("ui/kit/card", width, height));
        Add(new Picture("ui/kit/glow", Math.Min(room * 1.3f, width - 10)) { Tint = Palette.Gold }.At(0, 11));
        Add(Goods = new Picture(art, room).At(0, 11));
        Add(Heading = new Label(heading, width - 24, Palette.Outlined(29, Hue.Purple)).At(0, height / 2 - 28));
    }

    public Label Heading { get; }
    public Picture Goods { get; }

    protected float ButtonWidth => Size.X - 30;

    public static ShopCard OfGems(
        int gems,
        int pile,
        string productId,
        Action buy,
        float width = 220,
        float height = 226
    )
    {
        var card = new ShopCard($"{gems}", $"icons/rewards/gems-{pile}", width, height);
        card.Sell(TxtPriceIap.BuyButton(productId, buy, card.ButtonWidth, ButtonHeight));
        return card;
    }

    /// <summary>A red tag, for a sale or a bonus.</summary>
    public static Node Sticker(string text, float width = 96) =>
        new Node
        {
            new Picture(Hue.Red.Kit("button"), width, 46),
            new Label(text, width - 18, Palette.Outlined(23, Hue.Red)).At(0, 3),
        }.Rotated(-10);

    /// <summary>Gives the card a button that is no purchase for money.</summary>
    public TextButton Sell(string name, string price, string? icon, Action buy, Hue hue = Hue.Green) =>
        Sell(new TextButton(hue, price, buy, ButtonWidth, ButtonHeight, icon).Named(name));

    public TextButton Sell(TextButton button) => button.At(0, 41 - Size.Y / 2).In(this);

    /// <summary>Puts a sticker on the right shoulder of the picture.</summary>
    public Node Stick(string text, float width = 96) =>
        new Node { Sticker(text, width).Pulsing() }
            .At(Size.X / 2 - width / 2 + 4, Size.Y / 2 - 78)
            .In(this);

    public ShopCard Golden(bool isGolden = true)
    {
        plate.ArtName = isGolden ? "ui/kit/card-gold" : "ui/kit/card";
        return this;
    }
}
