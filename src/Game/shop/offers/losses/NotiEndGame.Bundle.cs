/*
 * Offers a rescue bundle to a player who owns none of the item that the continue needs.
 * OfferBundle asks DataLevelControl whether the bundle is due, then shows the card, counts the
 * showing and logs it. Buy goes through IapControl to GrantBundle, which gives the reward and
 * records the purchase. The record for this reason of losing closes the offer after one purchase
 * or five showings.
 */
namespace Brindlow.Game;

public sealed partial class NotiEndGame : ISellsProducts
{
    const string BundleProduct = "bundleendgame";

    public static IEnumerable<string> Products => [BundleProduct];

    readonly Card pack = new Card("ui/kit/card-gold", paddingX: 16, paddingY: 10).Off();

    DataPackNotiEndgame BundleRecord => DataLevelControl.instance.dataPackNotiEndgame[(int)id];
    OfferItem[] BundleItems => [OfferItem.Gems(50), new(Kind.RewardId, 3), OfferItem.UnlimitedHearts(30)];

    /// <summary>A player who lacks the continue's item is also offered a bundle with it.</summary>
    void OfferBundle()
    {
        // Hidden first, because both early returns must leave no card from an earlier offer on
        // screen.
        pack.Visible = false;
        if (Kind.Item.Owned > 0)
            return;
        DataLevelControl.instance.CallWhenEndGame((int)id);
        if (!DataLevelControl.instance.CheckPackEndGame((int)id))
            return;
        ShowBundle();
        // Counted before logging, so number_show includes this showing: the first of a period logs
        // 1. The fifth also sets the period's end.
        BundleRecord.CountShowing();
        LogBundle(Feature_OFFER_PACK.ACTION_NAME._show);
    }

    void ShowBundle()
    {
        // The one card is refilled at each showing; without this the rows would pile up.
        pack.Body.DestroyChildren();
        pack.Add(
            new Row(gap: 8)
            {
                new Picture("packs/end-game/hero", 104).Swaying(),
                ItemTile.Arrange(BundleItems, new(270, 90)),
                new Column(gap: 2)
                {
                    Label.Key("offer_end_game", 186, Palette.Outlined(24)),
                    OfferCard.Price(BundleProduct, Buy),
                },
            }
        );
        pack.Visible = true;
    }

    void Buy() => IapControl.Instance.BuyProductID(BundleProduct, GrantBundle);

    void GrantBundle()
    {
        ProductCatalogue.Of(BundleProduct).LogSale(BundleProduct, "bundle");
        pack.Visible = false;
        Scene.rewardUIControl.Init(
            [.. BundleItems.Select(item => item.Id)],
            [.. BundleItems.Select(item => item.Amount)],
            "game_play",
            ShowPaidOption
        );
        // Lifts countBuy above currentBuy, say 1 against 0, which makes IsOpen false until the
        // next period sets them equal.
        BundleRecord.countBuy++;
        BundleRecord.Save();
        LogBundle(Feature_OFFER_PACK.ACTION_NAME._buy);
        Tracker.LogEventIAPBundleEndgame();
    }

    void LogBundle(Feature_OFFER_PACK.ACTION_NAME action) =>
        new Feature_OFFER_PACK
        {
            action_name = action,
            number_show = BundleRecord.countShowPack,
            type_pack = Feature_OFFER_PACK.TYPE_PACK._quick_sale,
        }.Log();
}
