/*
 * Builds the heart popup: two counters above three cards, whose buttons call videoAds, Buy and
 * Free. The price label and the two cards that can be hidden are fields, because Open and SetGift
 * set them anew for each visit.
 */
namespace Brindlow.Game;

public sealed partial class GetmoreHeart
{
    const float CardHeight = 280;

    readonly Label buyCostText;
    readonly ShopCard adsHeartBt = new("+1", Icons.Heart, height: CardHeight);
    readonly ShopCard giftHeartBt = new(
        Languagemanager.Get("hearts_from_friends"),
        "icons/map-buttons/inbox",
        height: CardHeight
    );

    public GetmoreHeart()
    {
        var refill = new ShopCard(
            Languagemanager.Get("hearts_refill"),
            "icons/rewards/hearts-refill",
            height: CardHeight
        ).Golden();
        // The caption starts empty, since the price is 30 or 100 gems by the remote settings. Open
        // writes it before the popup appears.
        buyCostText = refill.Sell("Refill hearts", "", Icons.Gem, Buy).Caption;
        refill.Goods.Pulsing();
        adsHeartBt.Goods.Scaled(0.7f);
        adsHeartBt.Sell("Watch for a heart", Languagemanager.Get("free"), "ui/glyphs/video", videoAds, Hue.Blue);
        giftHeartBt.Goods.Scaled(0.8f);
        giftHeartBt.Sell("Hearts inbox", Languagemanager.Get("hearts_open_inbox"), null, Free, Hue.Gold);
        Frame(
            new Dialog(title: "get_more_heart", onClose: Close)
            {
                new Row(gap: 18) { new HeartsCounter(), new WalletCounter(Currency.Gems) },
                new Row(gap: 14) { adsHeartBt, refill, giftHeartBt },
            }
        );
    }
}
