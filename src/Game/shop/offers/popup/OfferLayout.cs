/*
 * Builds the dialog that an offer shows. The constructor takes ribbon, title, hero picture, pitch
 * key and backdrop colour from the look, stacks the picture over the clock, and sets the pitch
 * line above the goods. OfferPopup makes a new one at each opening and passes in the goods, the
 * countdown and the close action, so nothing here reads a pack's record.
 */
namespace Brindlow.Game;

/// <summary>Every pack's screen: its picture and the time left on the left, and what it sells on the right.</summary>
public sealed class OfferLayout : Dialog
{
    const float HeroSize = 280;

    static readonly (float X, float Y, float Size)[] sparkles =
    [
        (-118, 128, 34),
        (122, 104, 24),
        (-126, -96, 22),
        (116, -122, 30),
    ];

    public OfferLayout(OfferLook look, Node goods, Countdown? timer, Action close)
        : base("", close)
    {
        RibbonHue = look.Ribbon;
        Title.Text = look.Title;
        var showcase = new Column(gap: 14) { Hero(look) };
        if (timer is not null)
            showcase.Add(Clock(timer));
        // The line is as wide as the goods but at least 380: goods 300 wide give 380, goods 756
        // wide give 756.
        var pitch = Label.Key($"pitch_{look.Pitch}", Math.Max(goods.Size.X, 380), Palette.Outlined(27, look.Ribbon));
        var backdrop = new Card("shop/offers/backdrop", paddingX: 16, paddingY: 16)
        {
            new Row(gap: 14)
            {
                showcase,
                new Column(gap: 8) { pitch, goods },
            },
        };
        backdrop.Plate.Tint = Colour.Hex(look.Backdrop);
        Add(backdrop);
    }

    static Node Hero(OfferLook look)
    {
        var hero = new Node
        {
            new Picture("ui/kit/rays", HeroSize * 1.12f).Spinning(24),
            new Node { new Picture(look.Hero, HeroSize) }.Bobbing(5, 2.6),
        };
        // Dividing by 18 gives each sparkle its own second pulse value, about 1.89 for size 34 and
        // 1.22 for size 22.
        foreach (var (x, y, size) in sparkles)
            hero.Add(new Node { new Picture("shop/offers/sparkle", size).Pulsing(0.35f, size / 18) }.At(x, y));
        return hero.Sized(HeroSize, HeroSize + 16);
    }

    static Node Clock(Countdown timer) =>
        new Node
        {
            new Picture("ui/kit/pill", timer.Size.X + 56, 48).At(8, 0),
            new Picture("icons/goals/clock", 56).At(-timer.Size.X / 2 - 8, 2),
            timer.At(22, 1),
        }.Sized(timer.Size.X + 72, 56);
}
