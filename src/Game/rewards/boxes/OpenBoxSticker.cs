/*
 * Puts a StickerBoxPanel and the fragment purse in one dialog, and leaves buying and opening to
 * the panel. Open loads the record and hands it over; Close is refused while boxes are being
 * opened, and otherwise may pass the player on to the map's tutorial step. The tutorial methods
 * form a chain from tapping the free box, through the cards and the summary, to the collection
 * screen, with the screen held between steps.
 */
namespace Brindlow.Game;

/// <summary>The map's own popup of sticker boxes. It also carries the boxes' part of the collection's tutorial.</summary>
public sealed class OpenBoxSticker : ScenePopup
{
    static readonly Vector2 buttonSpot = new(2.6f, 1);

    readonly StickerBoxPanel boxes = new("open_box_sticker");
    readonly CollectionPurse purse = new();

    public OpenBoxSticker()
    {
        // Subscribed before any Open, since the panel raises the event while it opens and the
        // purse gets its first number from that.
        boxes.FragmentsChanged += purse.ShowFragments;
        Frame(new Dialog("sticker_box", Close, gap: 8) { purse, boxes }).At(0, -16).RibbonHue = Hue.Purple;
    }

    static TutorialControl Tutor => Scene.tutorialControl;

    public void Open()
    {
        Scene.RePushValueNext();
        Appear();
        // The panel keeps this loaded record, adds the drawn stickers to it and saves it after
        // each box.
        boxes.Open(StructCharacter.Load());
    }

    public override void Close()
    {
        if (boxes.IsOpening)
            return;
        Leave();
        StickerTutorial.TryHandOver();
    }

    /// <summary>Closes for a caller that decides what comes next.</summary>
    public void Leave() => base.Close();

    /// <summary>Walks the player through a free box. Nothing starts it at present.</summary>
    public void InitTutorialCustomer2() =>
        PointAt(
            boxes.FreeButton,
            Languagemanager.Get("tutorial_sticker_box"),
            () =>
            {
                // The cards are dealt 1.5 s after the tap and the fifth starts to turn 0.94 s
                // later, at 2.44 s, so a hold of 2.6 s outlasts the start of the last turn.
                boxes.OpenBtn(StickerBoxOffer.Free);
                HoldThen(2.6, InitTutorialCustomer3);
            }
        );

    protected override void Closed() => Scene.UiUpdate();

    static void PointAt(Node button, string? text, Action onTap) =>
        Tutor.Init(
            new TutorialStep(TutorialMode.Highlight)
            {
                First = new Spotlight(button.WorldPosition, buttonSpot),
                ShowsHand = true,
                Text = text,
                Bubble = new(-350, 0),
                OnTap = onTap,
            }
        );

    void InitTutorialCustomer3() =>
        Tutor.Init(
            new TutorialStep(TutorialMode.Message)
            {
                OnTap = () =>
                {
                    // The free offer is a single box, so none is left shut and this call goes
                    // straight to the summary that the next step points at.
                    boxes.CollectAfterShow();
                    HoldThen(0.6, InitTutorialCustomer4);
                },
            }
        );

    void InitTutorialCustomer4()
    {
        var summary = Scene.PopupOf<FinishOpenSticker>();
        var collection = Scene.PopupOf<CollectCustomerUI>();
        PointAt(
            summary.posButton,
            null,
            () =>
            {
                summary.Close();
                // Leave, not Close, because Close could start the map's hand-over while this chain
                // is leading to the collection itself.
                Leave();
                collection.Init();
                HoldThen(0.5, collection.InitTutorialCustomer5);
            }
        );
    }

    void HoldThen(double seconds, Action step)
    {
        // Holds the tutorial layer during the wait, until the next step replaces the hold.
        Tutor.Hold();
        After(seconds, step);
    }
}
