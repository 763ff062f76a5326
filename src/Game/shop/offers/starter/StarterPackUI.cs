/*
 * Offers a small and a big pack side by side until a stored end time. The end time and the shown
 * and bought flags live in the store, so they outlast the popup. StartClock writes the end time,
 * and CheckStarterPack weighs it with the bought flag, the level and the remote switch. Either
 * price button closes the popup at once and leaves a grant with the store; both grants end in
 * Grant, whose bought flag ends the offer for both packs.
 */
using static Brindlow.Game.RewardId;

namespace Brindlow.Game;

/// <summary>The new player's offer: two days to buy one of two packs.</summary>
public sealed class StarterPackUI : OfferPopup, ISellsProducts
{
    public const string BoughtKey = "buystarterpack";
    public const string EndKey = "timestarterpack";
    public const string ShownKey = "firstopnestarterpack";

    /// <summary>How long the offer stands once the map has first shown it.</summary>
    public static readonly TimeSpan OfferLength = TimeSpan.FromDays(2);

    const int SmallTier = 3;
    const int BigTier = 9;

    public static IEnumerable<string> Products => [ProductOf(SmallTier), ProductOf(BigTier)];

    static readonly OfferItem[] small = [OfferItem.Gems(300), .. OfferItem.Each(3, ThreeCustomers, BurnProofer, Candy)];

    static readonly OfferItem[] big =
    [
        OfferItem.Gems(700),
        .. OfferItem.Each(3, ThreeCustomers, BurnProofer, CrazyCombo, ThirtySeconds, PriceDoubler, Candy),
        new(RemoveAds, 1),
    ];

    public override OfferLook Look => new("starter", Hue.Red, 0xffd37a, "starter");
    public override DateTime? EndsAt => Store.GetDate(EndKey);
    protected override string ClickName => "right_pack_starter";
    protected override bool ResumesCupcakeLesson => true;
    protected override Feature_OFFER_PACK Report => new() { type_pack = Feature_OFFER_PACK.TYPE_PACK._start_pack };

    /// <summary>
    /// Comparing with a missing end time gives false, so the negated test lets an offer through
    /// whose clock has not started. Written as "now is at or before the end" it would fail on null,
    /// and StartClock, which asks this first, could never set the end.
    /// </summary>
    public static bool CheckStarterPack() =>
        RemoteConfigController.SalePacksAreOn
        && !IsBought
        && !(App.Current.Clock.UtcNow > App.Current.Store.GetDate(EndKey))
        && Packs.CheckLevelGreaterOrEqual(5);

    /// <summary>Whether a pack was bought; a flag out of its range is kept as the nearest one.</summary>
    public static bool IsBought => Repairs.StoredInt(BoughtKey, 0, 1) == 1;

    /// <summary>The two days begin when the map first has the pack to offer.</summary>
    public void StartClock()
    {
        // An end time already stored is kept, so later calls cannot prolong the offer. A first
        // call at noon on the 1st sets noon on the 3rd.
        if (CheckStarterPack() && EndsAt is null)
            Store.SetDate(EndKey, App.Clock.UtcNow + OfferLength);
    }

    public override void Open(bool isAuto)
    {
        Store.SetInt(ShownKey, 1);
        base.Open(isAuto);
    }

    protected override Node Goods() =>
        Cards(
            PricedCard(ProductOf(SmallTier), small, BuyStarterPack3, cards: 2),
            PricedCard(ProductOf(BigTier), big, BuyStarterPack9, cards: 2).Golden()
        );

    /// <summary>
    /// TotalHours keeps the full days in the hours: one day, 23 hours, 5 minutes and 9 seconds
    /// reads 47h05m09s, where Hours would give 23.
    /// </summary>
    protected override string TimeLeftText(TimeSpan left) =>
        left > TimeSpan.Zero ? $"{(int)left.TotalHours:00}h{left.Minutes:00}m{left.Seconds:00}s" : "00h00m00s";

    void BuyStarterPack3() => CloseAndSell(ProductOf(SmallTier), () => Grant(SmallTier, small, OpenWhatIsDue));

    void BuyStarterPack9() =>
        CloseAndSell(
            ProductOf(BigTier),
            () =>
            {
                // The flag is set here because IapControl.Record sets it only for the product
                // ProductCatalogue.RemoveAds.
                Store.SetInt(StoreKey.RemoveAds, 1);
                FirebaseControl.instance.LogUserProperties(USER_PROPERTIES_TYPE.durable_remove_ads, "0");
                // Unlike the small pack, no step follows this reward, so it does not lead on to
                // the next due popup.
                Grant(BigTier, big, then: null);
            }
        );

    static string ProductOf(int tier) => $"starterpack{tier}";

    void Grant(int tier, OfferItem[] items, Action? then)
    {
        Reward(items, ProductOf(tier), then);
        LogSale(ProductOf(tier));
        HideIcon();
        Store.SetInt(BoughtKey, 1);
        // The copy adds the tier bought, which the report on opening lacks; the base then fills in
        // the action and the seconds left.
        LogBought(Report with { option_name = $"starterpack_{tier}" });
    }
}
