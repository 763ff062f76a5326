/*
 * Shows one daily deal as a card. The constructor builds the button and the check mark once, and
 * Init sets each part that depends on the deal, so it can be called again after a purchase.
 */
namespace Brindlow.Game;

/// <summary>One slot of the daily deals.</summary>
public sealed class itemDailydeal : ShopCard
{
    readonly TextButton price;
    readonly Picture CollectObj = new("ui/kit/check", 50);

    public itemDailydeal(int indexC, Action<int> buy)
        : base("", null, 170, 194)
    {
        price = Sell($"Deal {indexC}", "", indexC == 0 ? null : Icons.Gem, () => buy(indexC));
        Add(CollectObj.At(price.Position));
    }

    /// <param name="deal">Null for the free gift.</param>
    public void Init(BaseDailyDeal? deal, bool isTaken)
    {
        Heading.Text = deal?.AmountText ?? "x2";
        Goods.ArtName = deal is null ? "icons/rewards/gems-1" : deal.spr;
        price.Caption.Text = deal is null ? Languagemanager.Upper("free") : $"{deal.price}";
        price.Hue = deal is null ? Hue.Blue : Hue.Green;
        // Button and check mark stand in the same place, so one hides as the other shows.
        price.Visible = !isTaken;
        CollectObj.Visible = isTaken;
    }
}
