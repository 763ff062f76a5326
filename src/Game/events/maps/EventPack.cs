/*
 * Sells one product on an event's map and hands out what it holds. Open shows the pack with a
 * countdown to the event's end, and Buy starts the purchase with Grant as its callback. Grant has
 * the subclass save the sale, hides the map's button and passes the prizes to the reward screen.
 */
namespace Brindlow.Game;

/// <summary>The pack that an event's map sells once in each event.</summary>
public abstract class EventPack : MapOffer
{
    readonly string product;
    readonly string source;
    readonly PrizeList contents;
    readonly TimerPill txtTime = new(EventTime.Clock, 230, 46);
    readonly Node objRemoveAds = new Row(gap: 8)
    {
        new Picture(RewardId.IconOf(RewardId.RemoveAds), 48),
        Label.Key("item_remove_ads", 220),
    };

    protected EventPack(string product, string source, string title, string header, PrizeList contents)
    {
        this.product = product;
        this.source = source;
        this.contents = contents;
        var dialog = new Dialog(title, Close, gap: 10)
        {
            new Row(gap: 30) { new Picture(header, 336, 240), new Showcase("icons/rewards/gems-4", 200) },
            new Card("ui/kit/inset", 22, 10, gap: 0) { contents.Show(78), objRemoveAds },
            new Row(gap: 40) { txtTime, TxtPriceIap.BuyButton(product, Buy, 230) },
        };
        Frame(dialog).At(0, -14).RibbonHue = Hue.Purple;
    }

    public void Open()
    {
        // Moves a pending request for the next level into the map's own flag, so that it waits
        // until this popup has closed.
        Scene.RePushValueNext();
        // Grant reads this visibility again to decide whether removing the ads is among the
        // rewards.
        objRemoveAds.Visible = DataUserControl.instance.CheckCanShowFA();
        Appear();
        txtTime.Countdown.Start(EventTime.End, HideAtOnce);
    }

    public void Buy() => IapControl.Instance.BuyProductID(product, Grant);

    protected abstract void SaveAsBought(EventControl events);

    void Grant()
    {
        // The countdown may have hidden the popup before the purchase calls back.
        if (Visible)
            Close1();
        SaveAsBought(EventControl.instance);
        icon?.Visible = false;
        // The extra 0 keeps the amounts in step with the ids, which gain one entry.
        if (objRemoveAds.Visible)
            Scene.rewardUIControl.Init([.. contents.Ids, RewardId.RemoveAds], [.. contents.Amounts, 0], source, GoOn);
        else
            Scene.rewardUIControl.Init(contents.Ids, contents.Amounts, source, GoOn);
        ProductCatalogue.Of(product).LogSale(source, source);
    }
}
