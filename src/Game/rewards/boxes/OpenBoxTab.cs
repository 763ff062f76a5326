namespace Brindlow.Game;

/// <summary>The collection screen's tab of sticker boxes.</summary>
public sealed class OpenBoxTab() : StickerBoxPanel("open_box_tab")
{
    /// <summary>The dot on the tab's button.</summary>
    public readonly Node objNoti = CollectionArt.Dot();

    public void CheckRedDot() => objNoti.Visible = StickerBoxOffer.FreeBoxesLeft > 0 || StickerBoxOffer.CanAffordOne;

    public void Close() => Visible = false;
}
