namespace Brindlow.Game;

/// <summary>One thing to buy or to claim: what it holds, above its button.</summary>
public sealed class OfferCard : Card
{
    const float ButtonWidth = 186;
    const float ButtonHeight = 66;

    /// <param name="shelf">The room for the items.</param>
    public OfferCard(Vector2 shelf, Node goods, Node button)
        : base("ui/kit/card", paddingX: 12, paddingY: 14, gap: 6) =>
        AddAll([new Node { goods }.Sized(shelf.X, shelf.Y), button]);

    public OfferCard(Vector2 shelf, IReadOnlyList<OfferItem> items, Node button)
        : this(shelf, ItemTile.Arrange(items, shelf), button) { }

    /// <summary>The room for the items of each card, when this many stand side by side.</summary>
    public static Vector2 ShelfFor(int cards) =>
        cards switch
        {
            1 => new(440, 264),
            2 => new(290, 290),
            3 => new(228, 312),
            _ => new(172, 300),
        };

    public static TextButton Price(string product, Action buy) =>
        TxtPriceIap.BuyButton(product, buy, ButtonWidth, ButtonHeight);

    public static TextButton Button(
        string name,
        string text,
        Action? onClick,
        Hue hue = Hue.Green,
        float width = ButtonWidth
    ) => new TextButton(hue, text, onClick, width, ButtonHeight).Named(name);

    /// <summary>Stands in the button's place, and says why there is nothing to tap.</summary>
    public static TextButton Status(string text) => Button(text.Trim(), text, null, Hue.Grey);

    public OfferCard Golden()
    {
        Plate.ArtName = "ui/kit/card-gold";
        return this;
    }

    /// <summary>Fades the items behind a tick.</summary>
    public OfferCard Taken()
    {
        Body.Children[0].Alpha = 0.45f;
        Pin(new Picture("ui/kit/check", 84).At(0, 36));
        return this;
    }

    public OfferCard Stuck(string text)
    {
        Pin(new Node { ShopCard.Sticker(text, 140).Pulsing() }.At(Size.X / 2 - 70, Size.Y / 2 - 40));
        return this;
    }
}
