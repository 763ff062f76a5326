/*
 * Draws one booster button, whose look Show sets from the tick, the unlock state, the count owned
 * and the event's gift. Nothing here watches those values, so the owner must call Show again after
 * a change.
 */
namespace Brindlow.Game;

/// <summary>One booster of a row: locked, available with its count, or ticked.</summary>
public sealed class BoosterSlot : Button
{
    const float Side = 84;

    readonly Picture card = new(null, Side, Side);
    readonly Picture animItem;
    readonly Picture lockObj = new(Icons.Lock, 44);
    readonly Badge countItem = [];
    readonly Picture checkObj = new("ui/kit/check");
    readonly Picture catCheckItem = new("icons/map-buttons/vizi", 46);

    public BoosterSlot(int booster)
        : base($"booster {booster}", null)
    {
        Item = DataLevelControl.instance.infoItemDic[booster];
        Size = new(Side);
        animItem = new Picture(Item.spriteNormal, 64);
        AddAll([card, animItem, lockObj, countItem.At(32, -32), checkObj.At(32, -32), catCheckItem.At(30, -30).Off()]);
    }

    public DataItemBoosts Item { get; }

    /// <summary>Vizi pays for this booster, so it stays ticked.</summary>
    public bool IsGift => catCheckItem.Visible;

    public void Show(bool isTicked)
    {
        // Set before the rest, because IsGift reads this visibility: a gift then shows the cat
        // mark in place of the check below.
        catCheckItem.Visible = isTicked && DataEventGameViziDelight.Gives(Item.id);
        // A ticked booster looks open even when its level is not reached, so the lock never covers
        // a tick.
        var isOpen = Item.IsUnlocked || isTicked;
        card.ArtName = isTicked ? "ui/kit/card-selected" : "ui/kit/card";
        card.Alpha = isOpen ? 1 : 0.6f;
        lockObj.Visible = !isOpen;
        animItem.Visible = isOpen;
        checkObj.Visible = isTicked && !IsGift;
        countItem.Visible = isOpen && !isTicked;
        countItem.Caption.Text = Item.Owned > 0 ? $"{Item.Owned}" : "+";
    }
}
