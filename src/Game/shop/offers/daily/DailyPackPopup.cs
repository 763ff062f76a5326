namespace Brindlow.Game;

/// <summary>A daily pack. Unless it is a progressive one, its first purchase brings on the next pack.</summary>
public abstract class DailyPackPopup : RotatingPackPopup
{
    protected override RotationRecord Schedule => Packs.dailyPackManager.dataPackDaily;

    /// <summary>A card for each product, in the order of the record's tiers.</summary>
    protected Row CardsOf(PackRecipe recipe, params string[] products)
    {
        var record = recipe.Load();
        return Cards(products.Select((product, tier) => CardOf(product, record.ItemsOf(tier), products.Length)));
    }

    protected OfferCard CardOf(string product, IReadOnlyList<OfferItem> items, int cards = 1, bool hidesIcon = true) =>
        PricedCard(product, items, () => Buy(product, () => Reward(items, product, EndPack), hidesIcon), cards);

    protected void Buy(string product, Action reward, bool hidesIcon = true) =>
        CloseAndSell(
            product,
            () =>
            {
                if (hidesIcon)
                    HideIcon();
                reward();
                LogSale(product);
            }
        );

    protected static void EndPack()
    {
        Packs.dailyPackManager.CreateNewPack();
        OpenWhatIsDue();
    }
}
