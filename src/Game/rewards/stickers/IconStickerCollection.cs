namespace Brindlow.Game;

/// <summary>A sticker's place on a page: owned, new, missing, or within reach of the player's fragments.</summary>
public sealed class IconStickerCollection : Button
{
    readonly StickerFace face = new();
    readonly Node objNew = CollectionArt.NewMark().At(-38, 72);
    readonly Node objJiggsaw = new Node
    {
        new Picture("ui/kit/round-gold", 72),
        new Picture(CollectionArt.Fragment, 46).At(0, 3),
    }.Pulsing();

    public IconStickerCollection()
        : base("", null)
    {
        Size = new(130, 170);
        AddAll([face, objJiggsaw.At(0, 16), objNew]);
    }

    /// <summary>Showing a sticker clears its mark as new; the page stores that.</summary>
    public void Init(CollectedCustomer customer, int index)
    {
        var isOwned = customer.Entry.Owns(index);
        Name = $"sticker {index}";
        OnClick = () => SceneController.Current.PopupOf<InfoStickerUI>().Init(customer, index);
        face.Show(customer.Stickers[index], isOwned);
        objJiggsaw.Visible = customer.CanBuy(index);
        objNew.Visible = isOwned && customer.Entry.listUnlockNew[index] != 0;
        if (isOwned)
            customer.Entry.listUnlockNew[index] = 0;
    }
}
