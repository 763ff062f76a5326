/*
 * Lays out the page and draws it: the customer on the left, the sticker slots in the middle, and
 * the gift with its progress and hint on the right. ShowStickers fills the whole page from a
 * customer's entry and can be called again after a change. ShowListItem answers a tap on the gift
 * by listing its contents where the hint was. The pools of slots and gift items are cleared before
 * each filling, so nothing of the last customer remains.
 */
namespace Brindlow.Game;

public sealed partial class JiggsawCollectionUI
{
    readonly CustomerStage stage = new();
    readonly ProgressBar imgCount = new(196, Hue.Blue, 32);
    readonly Label txtHint = new("", 204, Palette.Note with { Size = 20 }, lines: 4);
    readonly Picture objDone = new Picture("icons/wallet/trophy", 130).Bobbing();
    readonly PooledList<IconStickerCollection> objChill;
    readonly PooledList<IconItemOnJiggsaw> listObjItem;
    readonly Button objGift;
    readonly Card objListItem;
    readonly Animator animator1;
    readonly Animator animItem;

    public JiggsawCollectionUI()
    {
        var slots = new Grid(3, 148, 196);
        var items = new Row(2);
        objChill = new(slots);
        listObjItem = new(items);
        objGift = Button.Icon("gift", GiftBox.ArtOf(0), ShowListItem, 180);
        objListItem = new Card("ui/kit/speech", paddingX: 12, paddingY: 14) { items };
        // The trophy and the gift share nearly the same place, and so do the hint and the item
        // list. Visibility alone keeps them apart, so whoever shows one must hide the other.
        var column = new Node
        {
            new Picture("ui/kit/rays", 230).At(0, 70).Spinning(),
            objGift.At(0, 80),
            objDone.At(0, 70),
            imgCount.At(0, -44),
            txtHint.At(0, -130),
            objListItem.At(0, -128).Off(),
        };
        AddAll([
            CollectionArt.Inset(),
            stage.At(-342, 0),
            slots.At(66, 0),
            column.At(408, 0),
            animator1 = new Animator(Timeline.Real) { GiftClips.Idle(objGift), GiftClips.Ready(objGift) },
            animItem = new Animator(Timeline.Real) { Motions.PopIn("show", objListItem) },
        ]);
    }

    void ShowStickers(CollectedCustomer shown)
    {
        objChill.Clear();
        // Drawing is not free of effects: each slot's Init clears the new mark of an owned sticker
        // in the customer's entry, so a second drawing no longer shows it. The caller has to save
        // the record.
        for (var index = 0; index < shown.Stickers.Length; index++)
            objChill.Take().Init(shown, index);
        shown.ShowProgress(imgCount);
        objDone.Visible = shown.Entry.isUnlock;
        // An unlocked customer has had the gift, so the trophy replaces it. This also brings the
        // gift back after AutoOpenBox hid it for another customer.
        objGift.Visible = !shown.Entry.isUnlock;
        txtHint.Text = Languagemanager.Get(shown.Entry.isUnlock ? "sticker_page_done" : "sticker_page_hint");
        txtHint.Visible = true;
        animator1.Play(GiftClips.NameOf(shown.IsReady));
    }

    void Celebrate()
    {
        stage.Figure.Animator.Play(CustomerClips.Delighted);
        RewardSounds.Unlock.Play();
    }

    /// <summary>Shows what the gift holds, in the place of the hint.</summary>
    void ShowListItem()
    {
        Sounds.Button.Play();
        txtHint.Visible = false;
        listObjItem.Clear();
        // With no customer on the page the list is empty, and the card opens without items.
        foreach (var item in customer?.Definition.itemList ?? [])
            listObjItem.Take().Init(item.value1, item.value2);
        objListItem.Visible = true;
        animItem.Play("show");
    }
}
