/*
 * A gene's button, which wears the gene at a tap and marks the one in effect.
 */
namespace Brindlow.Game;

/// <summary>A button of the genes page.</summary>
public sealed class ChangeUIColor : Button
{
    const float Side = 52;

    readonly DressUpItem item;
    readonly Picture card = new(null, Side, Side);

    /// <summary>
    /// The delegates run in order, so changed is called once ClickGene has updated the selection,
    /// and Init can then read it.
    /// </summary>
    public ChangeUIColor(DressUpItem item, FittingRoom fitting, Action changed)
        : base($"{item.Category.Name} {item.id}", (() => fitting.ClickGene(item)) + changed)
    {
        this.item = item;
        Size = new(Side);
        AddAll([card, new Picture(item.iconUI, Side - 12)]);
        Init();
    }

    public void Init() => card.ArtName = FittingRoom.IsInEffect(item) ? "ui/kit/card-selected" : "ui/kit/card";
}
