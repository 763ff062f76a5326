/*
 * Holds the daily packs whose three tiers are taken one at a time. The base class builds the cards
 * from the stored record and its flags; a purchase sets the tier's flag, calls Bought, gives the
 * reward and then calls AfterPurchase, which reopens the popup or ends the pack. The classes here
 * vary how the first tier is obtained, when a tier is on sale and what follows a purchase.
 */
namespace Brindlow.Game;

/// <summary>Its tiers are bought in order.</summary>
public sealed class FlavorfullPackControl() : ProgressivePackPopup(PackRecipes.Flavorful, Tiers), ISellsProducts
{
    const string Tiers = "dataflavoful";

    /// <summary>
    /// Starts at 0 because the first tier is paid too, giving dataflavoful0 to dataflavoful2.
    /// </summary>
    public static IEnumerable<string> Products => TiersFrom(0, Tiers);

    public override OfferLook Look => new("flavorfull", Hue.Green, 0xffdd80, "steps");

    protected override OfferCard FirstCard() => PaidCard(0);

    /// <summary>
    /// Testing tier 0 first also keeps IsTaken from being asked for tier -1, which would index
    /// outside the flags.
    /// </summary>
    protected override OfferCard PaidCard(int tier) =>
        tier == 0 || IsTaken(tier - 1) ? base.PaidCard(tier) : Unavailable(tier, Languagemanager.Get("offer_next"));

    protected override void Bought(int tier)
    {
        // Buying in order means nothing is left after the last tier, so the schedule isn't
        // extended.
        if (tier == LastTier)
            HideIcon();
        else
            base.Bought(tier);
    }
}

public sealed class GalaticPackControl() : ProgressivePackPopup(PackRecipes.Galactic, Tiers), ISellsProducts
{
    const string Tiers = "packgalatic";

    public static IEnumerable<string> Products => TiersFrom(1, Tiers);

    public override OfferLook Look => new("galactic", Hue.Purple, 0x6470cf, "free");

    protected override OfferCard FirstCard() => FreeCard("packgalatic0");

    protected override void Bought(int tier)
    {
        // Runs for the last tier as well, since tiers 1 and 2 can be bought in either order.
        base.Bought(tier);
        if (tier == LastTier)
            HideIcon();
    }
}

public sealed class SummerPackControl() : ProgressivePackPopup(PackRecipes.Summer, Tiers), ISellsProducts
{
    const string Tiers = "packsummer";

    public static IEnumerable<string> Products => TiersFrom(1, Tiers);

    static readonly int[] gems = [10, 1200, 4550];

    public override OfferLook Look => new("summer", Hue.Blue, 0x7fdcff, "free");

    protected override OfferCard FirstCard() => FreeCard("packsummer");

    /// <summary>
    /// The record behind this pack has no tiers, so the base version would index an empty list.
    /// </summary>
    protected override IReadOnlyList<OfferItem> ItemsOf(int tier) => [OfferItem.Gems(gems[tier])];
}

/// <summary>Its first tier is a gift for buying the other two.</summary>
public sealed class SurprisingPackControl() : ProgressivePackPopup(PackRecipes.Surprising, Tiers), ISellsProducts
{
    const string Tiers = "packsurprising";

    public static IEnumerable<string> Products => TiersFrom(1, Tiers);

    public override OfferLook Look => new("surprising", Hue.Purple, 0xffa6d2, "gift");

    /// <summary>
    /// Hands over the gift once both paid tiers are taken, and only while flag 0 is unset.
    /// </summary>
    public void EndIn()
    {
        if (!IsSoldOut || IsTaken(0))
            return;
        Close1();
        HideIcon();
        // Stored before the reward is given, so opening the popup again can't give the gift twice.
        Take(0);
        RewardInBox(0, ItemsOf(0), "packsurprising0", EndPack);
    }

    protected override Node Goods() => Cards(PaidCard(1), PaidCard(LastTier), FirstCard());

    protected override OfferCard FirstCard()
    {
        var note = new Row(gap: 4)
        {
            new Picture("icons/wallet/gift", 66).Swaying(),
            Label.Key("offer_gift", 120, Palette.Outlined(32, Hue.Purple)),
        };
        var card = new OfferCard(Shelf, ItemsOf(0), note).Golden();
        return IsTaken(0) ? card.Taken() : card;
    }

    protected override void Opened() => EndIn();

    /// <summary>
    /// Opens even when sold out, unlike the base, because Opened is where the gift is handed over.
    /// </summary>
    protected override void AfterPurchase() => Open(isAuto: true);
}
