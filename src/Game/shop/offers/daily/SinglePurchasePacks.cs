using static Brindlow.Game.OfferItem;

namespace Brindlow.Game;

public sealed class CheesyPackControl : DailyPackPopup
{
    public override OfferLook Look => new("cheesy", Hue.Red, 0xffc2d6, "gems");

    protected override Node Goods() => CardOf("packcheesy", [Gems(780)]);
}

public sealed class LimitedGamePackControl : DailyPackPopup
{
    public override OfferLook Look => new("limited-game", Hue.Blue, 0x8fdcf7, "gems");

    protected override Node Goods() => CardOf("packlimitgem", [Gems(1170)]);
}

public sealed class TicketPackControl : DailyPackPopup
{
    public override OfferLook Look => new("ticket", Hue.Green, 0x7fe0d0, "tickets");

    protected override Node Goods() => CardOf("packticket", [Tickets(3000)]);
}

public sealed class RefreshingPackControl : DailyPackPopup
{
    public override OfferLook Look => new("refreshing", Hue.Blue, 0xa3f0ee, "choose");

    protected override Node Goods() =>
        Cards(
            CardOf("packrefreshing1", [Gems(780)], cards: 2, hidesIcon: false),
            CardOf("packrefreshing2", [Gems(2210)], cards: 2).Golden()
        );
}

public sealed class RetroPackControl : DailyPackPopup
{
    const string Product = "packretro";

    // 2040 gems and a bonus of 200 to 499.
    const int LeastGems = 2240;
    const int MostGems = 2539;

    public override OfferLook Look => new("retro", Hue.Purple, 0xffb37a, "luck");

    protected override Node Goods() =>
        new OfferCard(
            OfferCard.ShelfFor(1),
            new ItemTile(Gems(LeastGems), 250, $"{LeastGems}-{MostGems}"),
            new Column(gap: 0) { Label.Key("offer_only", 180), OfferCard.Price(Product, () => Buy(Product, OpenBox)) }
        );

    /// <summary>The gems of one box, which are drawn only when it is bought.</summary>
    public static int DrawGems(Random random) => random.Next(LeastGems, MostGems + 1);

    void OpenBox() => RewardInBox(1, [Gems(DrawGems(App.Random))], Product, EndPack);
}

public sealed class NaturePackControl : DailyPackPopup
{
    public override OfferLook Look => new("nature", Hue.Green, 0xb4e886, "helpers");

    protected override Node Goods() => CardsOf(PackRecipes.Nature, "packnature");

    protected override string TimeLeftText(TimeSpan left) =>
        Languagemanager.Get("offer_valid") + base.TimeLeftText(left);
}

public sealed class GreateChefPackControl : DailyPackPopup
{
    public override OfferLook Look => new("great-chef", Hue.Red, 0xffa98f, "helpers");

    protected override Node Goods() => CardsOf(PackRecipes.GreatChef, "packgreatchef");
}

public sealed class PristinePackControl : DailyPackPopup
{
    public override OfferLook Look => new("pristine", Hue.Purple, 0xd9c6ff, "everything");

    protected override Node Goods() => CardsOf(PackRecipes.Pristine, "packpristine");
}

public sealed class SentimentalPackControl : DailyPackPopup
{
    public override OfferLook Look => new("sentimental", Hue.Red, 0xffb3bd, "choose");

    protected override Node Goods() => CardsOf(PackRecipes.Sentimental, "packsentimental1", "packsentimental2");
}

public sealed class SamePricePackControl : DailyPackPopup
{
    public override OfferLook Look => new("same-price", Hue.Blue, 0x9fc2ff, "choose");

    protected override Node Goods() =>
        CardsOf(PackRecipes.SamePrice, "datasameprice0", "datasameprice1", "datasameprice2");
}
