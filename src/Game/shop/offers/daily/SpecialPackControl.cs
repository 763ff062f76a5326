/*
 * Sells a pack of three fixed items plus one pick from each row of choices. Goods lays out the
 * empty slots and a disabled buy button; a tap on a slot opens a panel with that row's items, and
 * a pick fills the slot. The rows, the picks and the slots share one index. Once no pick is null
 * the button works, and a purchase runs Grant.
 */
namespace Brindlow.Game;

/// <summary>Three fixed items, and three that the player picks.</summary>
public sealed class SpecialPackControl : DailyPackPopup, ISellsProduct<SpecialPackControl>
{
    public static string Product => "packspacialsale";
    const float Side = 108;

    static readonly OfferItem[] included = [OfferItem.Gems(450), OfferItem.Tickets(1000), new(RewardId.RemoveAds, 1)];

    /// <summary>
    /// Goods makes one slot for each row, so adding a row adds a slot and one more pick that the
    /// purchase waits for.
    /// </summary>
    static readonly OfferItem[][] choices =
    [
        [.. OfferItem.Each(6, RewardId.ThreeCustomers, RewardId.ThirtySeconds, RewardId.LifeSaver)],
        [
            .. OfferItem.Each(
                6,
                RewardId.BurnProofer,
                RewardId.PriceDoubler,
                RewardId.CrazyCombo,
                RewardId.InstantCook,
                RewardId.AutoServing
            ),
        ],
        [new(RewardId.Cupcakes, 10), new(RewardId.Candy, 5)],
    ];

    OfferItem?[] picked = [];
    Button[] slots = [];
    Node panelItem = [];
    Button? buy;

    public override OfferLook Look => new("special", Hue.Red, 0xffb59c, "pick");

    public void clickItem(int index)
    {
        Sounds.Button.Play();
        var rows = choices[index]
            .Select(item =>
                new Button($"Choose {item.Id}", () => ChooseItem(index, item)) { new ItemTile(item, 92) }.Sized(92, 92)
            );
        // Clears the choices of a slot tapped earlier, so that two cards don't lie on top of each
        // other in the panel.
        ClosePanelItem();
        new Card("ui/kit/card-selected", paddingX: 14, paddingY: 14) { new Row(gap: 2).With(rows) }
            .In(panelItem)
            .TakesTaps = true;
    }

    public void ClosePanelItem() => panelItem.DestroyChildren();

    protected override Node Goods()
    {
        // Each build starts with no picks, to match the empty slots and the disabled button made
        // below.
        picked = new OfferItem?[choices.Length];
        slots = [.. Enumerable.Range(0, choices.Length).Select(EmptySlot)];
        buy = OfferCard.Price(Product, () => Buy(Product, Grant));
        buy.Enabled = false;
        var shelf = new Column(gap: 14)
        {
            new Row().With(included.Select(item => new ItemTile(item, Side))),
            new Row().With(slots),
        };
        var card = new OfferCard(new(500, 264), shelf, buy);
        card.Pin(panelItem = new Node().At(0, 102));
        return card;
    }

    Button EmptySlot(int index) =>
        new Button($"Slot {index}", () => clickItem(index))
        {
            new Picture("shop/offers/empty-tile", Side - 6),
            new Node { new Picture(Hue.Green.Kit("round"), 56), new Picture("ui/glyphs/plus", 30).At(0, 2) }.Pulsing(
                0.1f
            ),
        }.Sized(Side, Side);

    void ChooseItem(int index, OfferItem item)
    {
        Sounds.Button.Play();
        picked[index] = item;
        // Removes the plus sign or an earlier pick, so a slot can be changed until the purchase
        // and the last pick counts.
        slots[index].Face.DestroyChildren();
        slots[index].AddAll([new ItemTile(item, Side), new Picture("ui/kit/check", 32).At(40, 40)]);
        buy?.Enabled = !picked.Contains(null);
        ClosePanelItem();
    }

    /// <summary>
    /// With all three slots filled this hands over six items, the fixed ones first and then the
    /// picks in slot order.
    /// </summary>
    void Grant() => Reward([.. included, .. picked.OfType<OfferItem>()], Product, EndPack);
}
