namespace Brindlow.Game;

/// <summary>A daily pack of three tiers that are each taken once. It comes back after a reward while there is more to buy.</summary>
/// <param name="products">With a tier's number after it, that tier's product.</param>
public abstract class ProgressivePackPopup(PackRecipe recipe, string products) : DailyPackPopup
{
    protected const int LastTier = PackRecord.ProgressiveTiers - 1;

    /// <summary>The products of the tiers from <paramref name="first"/> on, which are sold.</summary>
    protected static IEnumerable<string> TiersFrom(int first, string products) =>
        Enumerable.Range(first, LastTier - first + 1).Select(tier => products + tier);

    protected static Vector2 Shelf => OfferCard.ShelfFor(PackRecord.ProgressiveTiers);

    protected bool IsSoldOut => IsTaken(1) && IsTaken(LastTier);

    protected bool IsTaken(int tier) => recipe.Load().Flags()?[tier] == true;

    protected virtual IReadOnlyList<OfferItem> ItemsOf(int tier) => recipe.Load().ItemsOf(tier);

    protected override Node Goods() => Cards(FirstCard(), PaidCard(1), PaidCard(LastTier));

    protected abstract OfferCard FirstCard();

    protected virtual OfferCard PaidCard(int tier) =>
        IsTaken(tier)
            ? Unavailable(tier, Languagemanager.Get("offer_purchased")).Taken()
            : new OfferCard(Shelf, ItemsOf(tier), OfferCard.Price(products + tier, () => Buy(tier)));

    protected OfferCard FreeCard(string source) =>
        IsTaken(0)
            ? Unavailable(0, Languagemanager.Get("offer_claimed")).Taken()
            : new OfferCard(
                Shelf,
                ItemsOf(0),
                OfferCard.Button(
                    "Claim free tier",
                    Languagemanager.Get("free").ToUpperInvariant(),
                    () => Claim(source),
                    Hue.Blue
                )
            ).Golden();

    protected OfferCard Unavailable(int tier, string why) => new(Shelf, ItemsOf(tier), OfferCard.Status(why));

    protected void Take(int tier)
    {
        var record = recipe.Load();
        record.Flags()?[tier] = true;
        recipe.Save(record);
    }

    /// <summary>A purchase earns the time to think about the next one.</summary>
    protected virtual void Bought(int tier) => Schedule.Extend();

    protected virtual void AfterPurchase() => ReopenOr(EndPack);

    void Buy(int tier) =>
        Buy(
            products + tier,
            () =>
            {
                Take(tier);
                Bought(tier);
                Reward(ItemsOf(tier), products + tier, AfterPurchase);
            },
            hidesIcon: false
        );

    void Claim(string source)
    {
        Take(0);
        Close1();
        Reward(ItemsOf(0), source, () => ReopenOr(OpenWhatIsDue));
    }

    void ReopenOr(Action whenSoldOut)
    {
        if (!IsSoldOut)
        {
            Open(isAuto: true);
            return;
        }
        HideIcon();
        whenSoldOut();
    }
}
