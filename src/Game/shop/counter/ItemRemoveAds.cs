/*
 * Sells the removal of forced ads as a golden shop card, whose store request carries a callback
 * that grants the reward through the shop and then logs the sale.
 */
namespace Brindlow.Game;

/// <summary>Sells the end of forced ads, to a player who gets them.</summary>
public sealed class ItemRemoveAds : ShopCard, ISellsProducts
{
    public static IEnumerable<string> Products => [ProductCatalogue.RemoveAds];

    readonly ShopControl shop;

    public ItemRemoveAds(ShopControl shop)
        : base(Languagemanager.Get("item_remove_ads"), RewardId.IconOf(RewardId.RemoveAds), ItemShopBoosts.Width)
    {
        this.shop = shop;
        Heading.Style = Palette.Heading with { Size = 23 };
        Golden().Sell(TxtPriceIap.BuyButton(ProductCatalogue.RemoveAds, Buy, ButtonWidth, ButtonHeight));
    }

    /// <summary>
    /// The card hides itself for a player who gets no forced ads, who would be paying for nothing.
    /// </summary>
    protected override void Shown() => Visible = DataUserControl.instance.GetsForcedAds;

    void Buy() =>
        IapControl.Instance.BuyProductID(
            ProductCatalogue.RemoveAds,
            () =>
            {
                // HandOut closes the shop for the reward popup and reopens it on the panel then
                // showing.
                shop.HandOut([(RewardId.RemoveAds, 1)], "shop_boost");
                ProductCatalogue.Of(ProductCatalogue.RemoveAds).LogSale(ProductCatalogue.RemoveAds, "bundle");
            }
        );
}
