/*
 * Deals one drawn sticker from the middle of the row to its place, waits for its turn and flips it
 * face up. StickerBoxPanel places the card and then calls Init, which resets what the last box
 * left and schedules the flip. CardFlip calls Revealed at the end of the turn, and Turned then
 * lets the panel check whether the whole box is face up.
 */
namespace Brindlow.Game;

/// <summary>One card of an opened box. It flies out face down, and turns over in its turn.</summary>
public sealed class IconStickerOpenBox : Node
{
    const double DealSeconds = 0.3;
    const double SecondsBetweenCards = 0.16;

    readonly StickerFace face = new();
    readonly Picture back = new("icons/rewards/card-back");
    readonly Picture fxEpic = new Picture("ui/kit/rays", 270) { Tint = Palette.Gold }.Spinning(6);
    readonly Label txtFragments = new("", 50, Palette.Outlined(24));
    readonly Label txtName = new("", 186, Palette.Outlined(20, Hue.Purple));
    readonly Node objNew = CollectionArt.NewMark().At(-44, 72);
    readonly Node objDuplicate;
    readonly Node front;
    readonly CardFlip flip;
    bool isEpic;

    /// <summary>Raised when the card has come to rest face up.</summary>
    public event Action? Turned;

    public bool IsFaceUp { get; private set; }

    public IconStickerOpenBox()
    {
        objDuplicate = new Node
        {
            new Picture("ui/kit/toast", 104, 48),
            new Picture(CollectionArt.Fragment, 32).At(-26, 0),
            txtFragments.At(18, 0),
        };
        front = new Node { face, objNew, objDuplicate.At(0, 76) };
        flip = new CardFlip(back, front, Revealed);
        AddAll([fxEpic, flip.Scaled(1.3f), txtName.At(0, -134)]);
    }

    /// <param name="turn">How many cards turn over before this one.</param>
    public void Init(StructItemCharacterOpen structItemCharacterOpen, int turn)
    {
        var sticker = structItemCharacterOpen;
        face.Show(sticker.structItemCharacter, isOwned: true);
        objDuplicate.Visible = sticker.isJiggsaw;
        objNew.Visible = !sticker.isJiggsaw;
        // The panel adds duplicates to the record from this same table, indexed by quality, so the
        // number on the card matches what is credited.
        var fragments = CustomerCatalogue.Current.rewardSameJiggsaw[sticker.Quality];
        txtFragments.Text = sticker.isJiggsaw ? RewardId.CountText("fragments", fragments, RewardId.Plus) : "";
        txtName.Text = sticker.Customer.Name;
        // The rays and the rare sound need a sticker that is both new and of the top quality; a
        // top-quality duplicate gets neither.
        isEpic = !sticker.isJiggsaw && sticker.Quality == StructItemCharacter.TopQuality;
        // Cards are reused from box to box, so a stale IsFaceUp would let the panel offer Collect
        // too early.
        fxEpic.Visible = txtName.Visible = IsFaceUp = false;
        flip.Lay(faceUp: false);

        // The place given before Init is the target of the flight; the card starts at X 0 on the
        // same height.
        var place = Position;
        Position = place with { X = 0 };
        this.MoveLocalTo(place, DealSeconds).Eased(Ease.OutBack);
        // Drops a turn still pending from an earlier Init, which would flip the card out of its
        // order.
        Cancel(flip.TurnOver);
        // The first card turns after 0.3 s and the fifth after 0.3 + 4 × 0.16 = 0.94 s.
        After(DealSeconds + turn * SecondsBetweenCards, flip.TurnOver);
    }

    void Revealed()
    {
        // IsFaceUp must be set before Turned is raised, because the panel's handler reads it from
        // the cards.
        txtName.Visible = IsFaceUp = true;
        Turned?.Invoke();
        fxEpic.Visible = isEpic;
        if (isEpic)
            RewardSounds.Rare.Play();
    }
}
