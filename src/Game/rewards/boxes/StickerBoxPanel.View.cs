/*
 * Builds the panel's picture and switches it between choosing an offer, shaking the pile and
 * showing the cards. ShowOffer starts the choice; after a successful draw ShakeBox plays the
 * opening clip, and ShowCards replaces the pile when SecondsToCards have passed. Each card that
 * turns over rechecks the Collect button, whose tap hides the cards and leads to the next box or
 * to the summary. The drawing, counting and saving happen in the other half of the class, which
 * must update countBuy before ShakeBox reads it.
 */
namespace Brindlow.Game;

public partial class StickerBoxPanel
{
    const string ShutBox = "icons/rewards/sticker-box";
    const float CardSpacing = 196;

    /// <summary>Where the boxes of a pile stand; the first is in front.</summary>
    static readonly (float X, float Y, float Size)[] pilePlaces =
    [
        (0, 0, 290),
        (-165, -4, 215),
        (165, -4, 215),
        (-290, -4, 165),
        (290, -4, 165),
    ];

    /// <summary>
    /// One picture per place, five in all, which matches the largest offer; a bigger offer would
    /// still show five.
    /// </summary>
    readonly Picture[] pile = [.. pilePlaces.Select(place => new Picture(ShutBox, place.Size).At(place.X, place.Y))];
    /// <summary>
    /// One card for each sticker a box can hold, reused for every box.
    /// </summary>
    readonly IconStickerOpenBox[] iconStickerOpenBoxes =
    [
        .. Enumerable.Range(0, StickerDraw.BoxSize).Select(_ => new IconStickerOpenBox()),
    ];
    readonly Label txtBoxes = new("", 90, Palette.Outlined(46, Hue.Purple));
    readonly Badge freeLeft = new Badge(Hue.Red, 40).At(110, 30);
    readonly Particles sparks = CollectionArt.Confetti();
    readonly Node boxes;
    readonly Node chooser;
    readonly Node objStickerShow;
    readonly TextButton buy;
    readonly Button collect;
    readonly Animator animBox;

    /// <param name="target">What analytics call the place of the purchase.</param>
    public StickerBoxPanel(string target)
    {
        this.target = target;
        Size = CollectionArt.PanelSize;
        // The pile is added in reverse so that its first box, the one that shakes and opens, comes
        // last and is drawn in front.
        AddAll([
            new Picture("rewards/collection/showcase", Size.X, Size.Y),
            new Picture("ui/kit/rays", 420) { Alpha = 0.7f }
                .At(0, 10)
                .Spinning(24),
            boxes = new Node().With(pile.Reverse()).At(0, 34),
            chooser = new Node
            {
                Label.Key("sticker_box_hint", 900, Palette.Outlined(24, Hue.Purple)).At(0, 186),
                txtBoxes.At(104, -56),
                Button.Round(Hue.Blue, "back", previous).Named("previous box").At(-450, 20),
                Button.Round(Hue.Blue, "next", next).Named("next box").At(450, 20),
                (FreeButton = Button.Green("free", () => OpenBtn(StickerBoxOffer.Free)).At(0, -160))
                    .With([freeLeft])
                    .Pulsing(),
                (buy = new TextButton(Hue.Gold, "", () => OpenBtn(Offer), icon: Icons.Ticket))
                    .Named("buy boxes")
                    .At(0, -160),
            },
            objStickerShow = new Node()
                .With(iconStickerOpenBoxes)
                .With([(collect = Button.Green("collect", CollectAfterShow)).At(0, -160)])
                .Off(),
            sparks.At(0, 70),
            animBox = new Animator { Motions.PopIn("stickerbox-spawn", boxes), OpeningClip() },
        ]);
        foreach (var card in iconStickerOpenBoxes)
            card.Turned += OfferCollect;
    }

    public TextButton FreeButton { get; }

    /// <summary>
    /// The shaking ends at 1 s, just as BurstOpen swaps the art, and the zoom runs on to
    /// SecondsToCards, when the cards take over. Changing one of these times means checking the
    /// others.
    /// </summary>
    Clip OpeningClip() =>
        new Clip("stickerbox-open", SecondsToCards)
            .Rotate(pile[0], (0, 0), (0.15, -5), (0.3, 6), (0.45, -8), (0.6, 9), (0.72, -11), (0.84, 11), (1, 0))
            .Zoom(boxes, (0, 1), (0.9, 0.86), (1.05, 1.2), (SecondsToCards, 1.1))
            .On(1, BurstOpen);

    void ShowOffer(StickerBoxOffer offer)
    {
        ShowPile(offer.Boxes);
        txtBoxes.Text = $"x{offer.Boxes}";
        freeLeft.Caption.Text = $"{StickerBoxOffer.FreeBoxesLeft}";
        buy.Caption.Text = $"{offer.Price}";
        // The two buttons share one spot, so exactly one is visible. For the free offer the buy
        // button's caption becomes "0" but stays hidden.
        buy.Visible = offer != StickerBoxOffer.Free;
        FreeButton.Visible = !buy.Visible;
        chooser.Visible = true;
        animBox.Play("stickerbox-spawn");
    }

    void ShowPile(int count)
    {
        boxes.Visible = true;
        // BurstOpen leaves the front box with its open art, so it is shut again before the pile is
        // shown.
        pile[0].ArtName = ShutBox;
        // A count of 3 shows indexes 0 to 2: the front box and the one on either side of it.
        foreach (var (index, box) in pile.Index())
            box.Visible = index < count;
    }

    void ShakeBox()
    {
        chooser.Visible = false;
        // DrawBox has already taken this box off countBuy, so 1 is added back. In a purchase of 3
        // the first shake finds countBuy at 2 and shows 3 boxes, the next shows 2, then 1.
        ShowPile(countBuy + 1);
        RewardSounds.BoxShake.Play();
        animBox.Play("stickerbox-open");
    }

    void BurstOpen()
    {
        pile[0].ArtName = $"{ShutBox}-open";
        RewardSounds.BoxOpen.Play();
        sparks.Play();
    }

    void ShowCards(List<StructItemCharacterOpen> stickers)
    {
        boxes.Visible = false;
        objStickerShow.Visible = true;
        // Stays hidden until OfferCollect finds the visible cards face up, so a box cannot be
        // collected before it is seen.
        collect.Visible = false;
        foreach (var (index, card) in iconStickerOpenBoxes.Index())
        {
            card.Visible = index < stickers.Count;
            // Centres the row for any count: five cards stand at -392, -196, 0, 196 and 392, and
            // two at -98 and 98, which needs the division by 2f rather than by a whole number. The
            // place is set before Init, which reads it as the target of the flight.
            if (card.Visible)
                card.At((index - (stickers.Count - 1) / 2f) * CardSpacing, 50).Init(stickers[index], index);
        }
    }

    /// <summary>Collect is offered once every card of the box is face up.</summary>
    void OfferCollect() => collect.Visible = iconStickerOpenBoxes.All(card => !card.Visible || card.IsFaceUp);

    /// <summary>
    /// The pile was hidden when the cards came, so the showcase stays empty until ShakeBox shows
    /// the next box or ShowOffer returns after the summary.
    /// </summary>
    void HideCards() => objStickerShow.Visible = false;
}
