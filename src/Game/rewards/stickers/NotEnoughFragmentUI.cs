namespace Brindlow.Game;

/// <summary>Says that the fragments do not suffice, and leads to the boxes that give more.</summary>
public sealed class NotEnoughFragmentUI()
    : CollectionNotice("fragments", CollectionArt.Fragment, "not_enough_fragments", "get_stickers")
{
    public void GetSTicker() => Scene.PopupOf<CollectCustomerUI>().ClickOnStickerBox();

    protected override void Confirm() => GetSTicker();
}
