/*
 * Defines the outfit packs that rotate through PackCustomize. Each hands its static Set to
 * OutfitPackPopup, which does the selling, and adds only a look and extras. Because the sets are
 * static, OutfitSet.All can list products and clothes without building a popup.
 */
using static Brindlow.Game.RewardId;

namespace Brindlow.Game;

public sealed class UrbanBlingPack() : OutfitPackPopup(Set)
{
    /// <summary>
    /// Serves as product, as key in PackCustomize and, with the chef's digit, as the stored name of
    /// a purchase, so a changed id would no longer match purchases already recorded.
    /// </summary>
    public const string Id = "packurbanbling";

    /// <summary>
    /// The pants differ by chef: 7 for chef 0, 6 for the other.
    /// </summary>
    public static readonly OutfitSet Set = new(
        Id,
        chef =>
            [
                (Category.Shirt, 7),
                (Category.Pants, chef == 0 ? 7 : 6),
                (Category.Hair, 7),
                (Category.Glasses, 8),
                (Category.Shoes, 7),
            ]
    );

    public override OfferLook Look => new("urban-bling", Hue.Blue, 0x8fe3d6, "outfit");

    protected override OfferItem[] Extras =>
        [new(LifeSaver, 2), OfferItem.Tickets(1500), .. OfferItem.Each(2, ThreeCustomers, ThirtySeconds)];
}

public sealed class BallRoomHighPack() : OutfitPackPopup(Set)
{
    public const string Id = "packballroomhigh";

    /// <summary>
    /// The dress makes Model set isDress on the look.
    /// </summary>
    public static readonly OutfitSet Set = new(Id, _ => [(Category.Dress, 7), (Category.Shoes, 8)]);

    public override OfferLook Look => new("ballroom", Hue.Purple, 0xbdbaff, "outfit");

    protected override OfferItem[] Extras => [OfferItem.Tickets(2000)];
}

public sealed class SuperStarPack() : OutfitPackPopup(Set)
{
    public const string Id = "packsuperstar";

    public static readonly OutfitSet Set = new(
        Id,
        _ => [(Category.Glasses, 7), (Category.Hair, 6), (Category.Earrings, 7)]
    );

    public override OfferLook Look => new("super-star", Hue.Red, 0xff9ccb, "outfit");

    protected override OfferItem[] Extras => [OfferItem.Tickets(5000)];
}

/// <summary>It holds no clothes, and so comes round again after a purchase.</summary>
public sealed class MagicDealPack() : OutfitPackPopup(Set)
{
    public const string Id = "packmagicdeal";

    /// <summary>
    /// With no clothes, Goods shows the card without a model and Grant adds nothing to buyPack.
    /// </summary>
    public static readonly OutfitSet Set = new(Id, _ => []);

    public override OfferLook Look => new("magic-deal", Hue.Purple, 0x9d86e8, "everything");

    protected override OfferItem[] Extras =>
        [
            OfferItem.Tickets(5000),
            .. OfferItem.Each(2, ThirtySeconds, CrazyCombo, ThreeCustomers, LifeSaver, PriceDoubler, BurnProofer),
        ];
}
