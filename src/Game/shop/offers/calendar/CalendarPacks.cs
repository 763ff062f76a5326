/*
 * Sells two packs tied to the calendar, one by week and one by month, through a shared popup base.
 * Goods builds the card from the subclass's Contents, and a sale runs Grant, which marks the
 * period as bought, saves its record, hides the icon, gives the reward and logs the sale. The
 * subclasses supply the period record, the contents for the current UTC date and the mark. That
 * mark closes the offer, since the records' IsOpen requires it to be -1.
 */
using static Brindlow.Game.OfferItem;
using static Brindlow.Game.RewardId;

namespace Brindlow.Game;

/// <summary>The weekend and the month pack. Both also remove the ads of a player who gets any.</summary>
public abstract class CalendarPackPopup(string product, string option) : OfferPopup
{
    public override DateTime? EndsAt => Period.EndDate;

    protected abstract PeriodRecord Period { get; }
    protected abstract OfferItem[] Contents { get; }

    protected override Feature_OFFER_PACK Report =>
        new() { option_name = option, type_pack = Feature_OFFER_PACK.TYPE_PACK._frequency_sale };

    protected abstract void MarkBought();

    protected override Node Goods()
    {
        // Fixed once here and captured by the sale, so the buyer gets what the card showed even if
        // the clock has moved on to another table since.
        OfferItem[] items = User.GetsForcedAds ? [.. Contents, new(RemoveAds, 0)] : Contents;
        return PricedCard(product, items, () => SellAndClose(product, () => Grant(items)));
    }

    void Grant(OfferItem[] items)
    {
        // Changes the record only in memory, so it has to come before Save; otherwise the stored
        // record would still read as not bought.
        MarkBought();
        Period.Save();
        HideIcon();
        Reward(items, product, GoOn);
        LogSale(product, HomeMenu);
        LogBought(Report);
    }
}

public sealed class PackWeeklyControl() : CalendarPackPopup(Product, "week_pack"), ISellsProduct<PackWeeklyControl>
{
    public static string Product => "packweek";

    /// <summary>By week of the month.</summary>
    static readonly OfferItem[][] tables =
    [
        [
            OfferItem.Gems(600),
            .. Each(3, BurnProofer, PriceDoubler, ThirtySeconds, Candy),
            OfferItem.UnlimitedHearts(60),
        ],
        [
            OfferItem.Gems(600),
            .. Each(3, CrazyCombo, InstantCook, ThreeCustomers, Candy),
            OfferItem.UnlimitedHearts(60),
        ],
        [OfferItem.Gems(600), .. Each(3, AutoServing, BurnProofer, LifeSaver, Candy), OfferItem.UnlimitedHearts(60)],
        [
            OfferItem.Gems(600),
            .. Each(3, PriceDoubler, CrazyCombo, ThirtySeconds, ThreeCustomers),
            OfferItem.UnlimitedHearts(60),
        ],
    ];

    public override OfferLook Look => new("weekly", Hue.Blue, 0x96d2ff, "weekend");
    protected override string ClickName => "right_pack_weeklysale";
    protected override PeriodRecord Period => Packs.dataWeekPack;
    /// <summary>
    /// Days 1 to 6 give 0, 7 to 13 give 1, 14 to 20 give 2 and 21 to 27 give 3. Days 28 to 31 would
    /// give 4, past the last table, so Min holds them at 3.
    /// </summary>
    protected override OfferItem[] Contents => tables[Math.Min(App.Clock.UtcNow.Day / 7, 3)];

    protected override void MarkBought() => Packs.dataWeekPack.weekBuy = Packs.dataWeekPack.weekShow;
}

public sealed class PackMonthControl() : CalendarPackPopup(Product, "month_pack"), ISellsProduct<PackMonthControl>
{
    public static string Product => "packmonth";

    /// <summary>For even months, and for odd ones.</summary>
    static readonly OfferItem[][] tables =
    [
        [
            OfferItem.Gems(1250),
            .. Each(5, BurnProofer, PriceDoubler, InstantCook, ThirtySeconds, LifeSaver),
            OfferItem.UnlimitedHearts(120),
            new(Candy, 10),
        ],
        [
            OfferItem.Gems(1250),
            .. Each(5, CrazyCombo, AutoServing, PriceDoubler, ThreeCustomers, LifeSaver),
            OfferItem.UnlimitedHearts(120),
            new(Candy, 10),
        ],
    ];

    public override OfferLook Look => new("monthly", Hue.Purple, 0xc3a0fa, "everything");
    protected override string ClickName => "right_pack_monthlysale";
    protected override PeriodRecord Period => Packs.dataMonthPack;
    /// <summary>
    /// April gives 4 % 2 = 0, the first table, and May gives 5 % 2 = 1, the second.
    /// </summary>
    protected override OfferItem[] Contents => tables[App.Clock.UtcNow.Month % 2];

    /// <summary>
    /// A month is 1 to 12, so monthBuy can't stay at -1, and IsOpen is false until Renew resets it.
    /// </summary>
    protected override void MarkBought() => Packs.dataMonthPack.monthBuy = Packs.dataMonthPack.monthShow;
}
