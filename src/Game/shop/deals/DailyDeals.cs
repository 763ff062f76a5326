namespace Brindlow.Game;

/// <summary>The shop's four daily deals. They are drawn anew only when a map's shop first opens, never at midnight.</summary>
public sealed class DailyDeals : Node
{
    const int GiftGems = 2;

    readonly ShopControl shop;
    readonly itemDailydeal[] itemDailydeals;

    /// <summary>Read as the shop is built, behind the map's loading screen, rather than as it first opens.</summary>
    readonly BaseDailyDeal[] deals = BaseDailyDeal.All;
    readonly Countdown txtCoolDownNextDay = new(130, Palette.Note, FormatWait);

    public DailyDeals(ShopControl shop)
    {
        this.shop = shop;
        Json.Rehearse<DataDailyDeal>();
        itemDailydeals = [.. Enumerable.Range(0, DataDailyDeal.Slots).Select(slot => new itemDailydeal(slot, Buy))];
        Size = new(366, 2 * ShopControl.ShelfHeight - 6);
        Add(new Picture("ui/kit/inset", Size.X, Size.Y));
        Add(
            new Row(gap: 6)
            {
                Label.Key("shop_daily_deals", 190, Palette.Outlined(27, Hue.Red)),
                txtCoolDownNextDay,
            }.At(0, 202)
        );
        Add(new Grid(2, 176, 200).With(itemDailydeals).At(0, -21));
    }

    DataDailyDeal dataDailyDeal => field ??= Load();

    public void ShowDataDailyDeal()
    {
        foreach (var (slot, view) in itemDailydeals.Index())
        {
            view.Visible = IsOffered(slot);
            view.Init(DealOf(slot), isTaken: dataDailyDeal.collect[slot] == 1);
        }
    }

    static string FormatWait(TimeSpan left) =>
        left > TimeSpan.Zero ? $"{left.Hours:00}h {left.Minutes:00}m {left.Seconds:00}s " : "00h 00m 00s ";

    DataDailyDeal Load()
    {
        txtCoolDownNextDay.Start(App.Clock.UtcNow.Date.AddDays(1));
        return DataDailyDeal.LoadOrDraw(deals.Length);
    }

    /// <summary>Null for the gift, and for every deal of a table that has none.</summary>
    BaseDailyDeal? DealOf(int slot) => slot == 0 ? null : deals.ElementAtOrDefault(dataDailyDeal.idIndex[slot]);

    /// <summary>The gift is offered once a day; a slot of a table with no deal has nothing to sell or give.</summary>
    bool IsOffered(int slot) => slot == 0 || DealOf(slot) is not null;

    void Buy(int slot)
    {
        if (dataDailyDeal.collect[slot] == 1 || !IsOffered(slot))
            return;
        var deal = DealOf(slot);
        if (deal?.price > Wallet.Gems)
        {
            SceneController.Current.OpenGetmoreSpoon();
            return;
        }
        if (deal is null)
            shop.HandOut([(RewardId.Gems, GiftGems)], "daily_deal");
        else if (deal.Reward is { } item)
        {
            Wallet.Gems -= deal.price;
            shop.HandOut([(item, deal.Amount)], "daily_deal");
        }
        dataDailyDeal.Take(slot);
        ShowDataDailyDeal();
    }
}
