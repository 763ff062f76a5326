/*
 * Holds the daily packs that end at their first purchase, whichever card is bought. Each popup
 * builds its cards in Goods: CardOf takes contents fixed in the code, while CardsOf loads the
 * contents drawn by a recipe. Both lead to Buy, which closes the popup, sells the product and
 * gives the reward, after which EndPack draws the next daily pack and opens what is due. The retro
 * pack builds its own card, because its gems are drawn only after the sale.
 */
using static Brindlow.Game.OfferItem;

namespace Brindlow.Game;

public sealed class CheesyPackControl : DailyPackPopup, ISellsProduct<CheesyPackControl>
{
    public static string Product => "packcheesy";

    public override OfferLook Look => new("cheesy", Hue.Red, 0xffc2d6, "gems");

    protected override Node Goods() => CardOf(Product, [Gems(780)]);
}

public sealed class LimitedGamePackControl : DailyPackPopup, ISellsProduct<LimitedGamePackControl>
{
    public static string Product => "packlimitgem";

    public override OfferLook Look => new("limited-game", Hue.Blue, 0x8fdcf7, "gems");

    protected override Node Goods() => CardOf(Product, [Gems(1170)]);
}

public sealed class TicketPackControl : DailyPackPopup, ISellsProduct<TicketPackControl>
{
    public static string Product => "packticket";

    public override OfferLook Look => new("ticket", Hue.Green, 0x7fe0d0, "tickets");

    protected override Node Goods() => CardOf(Product, [Tickets(3000)]);
}

public sealed class RefreshingPackControl : DailyPackPopup, ISellsProducts
{
    const string Small = "packrefreshing1";
    const string Big = "packrefreshing2";

    public static IEnumerable<string> Products => [Small, Big];

    public override OfferLook Look => new("refreshing", Hue.Blue, 0xa3f0ee, "choose");

    /// <summary>
    /// The cards count is 2 for both, so that they are sized to stand side by side. Buying the
    /// small one leaves the icon in place, yet either purchase leads to EndPack.
    /// </summary>
    protected override Node Goods() =>
        Cards(CardOf(Small, [Gems(780)], cards: 2, hidesIcon: false), CardOf(Big, [Gems(2210)], cards: 2).Golden());
}

public sealed class RetroPackControl : DailyPackPopup, ISellsProduct<RetroPackControl>
{
    public static string Product => "packretro";

    // 2040 gems and a bonus of 200 to 499.
    const int LeastGems = 2240;
    /// <summary>
    /// The highest amount that can be drawn, 2040 + 499. DrawGems adds 1 to it because Random.Next
    /// leaves out its upper bound.
    /// </summary>
    const int MostGems = 2539;

    public override OfferLook Look => new("retro", Hue.Purple, 0xffb37a, "luck");

    /// <summary>
    /// Doesn't use CardOf, which would give exactly the items on the card. The tile carries the
    /// least amount but is labelled with the whole range.
    /// </summary>
    protected override Node Goods() =>
        new OfferCard(
            OfferCard.ShelfFor(1),
            new ItemTile(Gems(LeastGems), 250, $"{LeastGems}-{MostGems}"),
            new Column(gap: 0) { Label.Key("offer_only", 180), OfferCard.Price(Product, () => Buy(Product, OpenBox)) }
        );

    /// <summary>The gems of one box, which are drawn only when it is bought.</summary>
    public static int DrawGems(Random random) => random.Next(LeastGems, MostGems + 1);

    /// <summary>
    /// Passed to Buy as the reward, so the draw happens within the sale and the amount isn't known
    /// while the card is on show.
    /// </summary>
    void OpenBox() => RewardInBox(1, [Gems(DrawGems(App.Random))], Product, EndPack);
}

public sealed class NaturePackControl : DailyPackPopup, ISellsProduct<NaturePackControl>
{
    public static string Product => "packnature";

    public override OfferLook Look => new("nature", Hue.Green, 0xb4e886, "helpers");

    /// <summary>
    /// One product means only tier 0 of the record is shown. If nothing is stored yet, loading
    /// draws and saves a record first.
    /// </summary>
    protected override Node Goods() => CardsOf(PackRecipes.Nature, Product);

    protected override string TimeLeftText(TimeSpan left) =>
        Languagemanager.Get("offer_valid") + base.TimeLeftText(left);
}

public sealed class GreateChefPackControl : DailyPackPopup, ISellsProduct<GreateChefPackControl>
{
    public static string Product => "packgreatchef";

    public override OfferLook Look => new("great-chef", Hue.Red, 0xffa98f, "helpers");

    protected override Node Goods() => CardsOf(PackRecipes.GreatChef, Product);
}

public sealed class PristinePackControl : DailyPackPopup, ISellsProduct<PristinePackControl>
{
    public static string Product => "packpristine";

    public override OfferLook Look => new("pristine", Hue.Purple, 0xd9c6ff, "everything");

    /// <summary>
    /// Eight items on one card, as the recipe draws two kinds of booster and one of each other
    /// share.
    /// </summary>
    protected override Node Goods() => CardsOf(PackRecipes.Pristine, Product);
}

public sealed class SentimentalPackControl : DailyPackPopup, ISellsProducts
{
    const string Small = "packsentimental1";
    const string Big = "packsentimental2";

    public static IEnumerable<string> Products => [Small, Big];

    public override OfferLook Look => new("sentimental", Hue.Red, 0xffb3bd, "choose");

    /// <summary>
    /// The order matters: the first product sells tier 0 and the second tier 1. Swapped, each
    /// product would sell the other's contents.
    /// </summary>
    protected override Node Goods() => CardsOf(PackRecipes.Sentimental, Small, Big);
}

public sealed class SamePricePackControl : DailyPackPopup, ISellsProducts
{
    const string Small = "datasameprice0";
    const string Middle = "datasameprice1";
    const string Big = "datasameprice2";

    public static IEnumerable<string> Products => [Small, Middle, Big];

    public override OfferLook Look => new("same-price", Hue.Blue, 0x9fc2ff, "choose");

    /// <summary>
    /// Products pair with the recipe's tiers by place, so there may not be more products than
    /// tiers; a fourth would index past the record's list.
    /// </summary>
    protected override Node Goods() => CardsOf(PackRecipes.SamePrice, Small, Middle, Big);
}
