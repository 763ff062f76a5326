/*
 * Shows the running gem sale with its countdown and one buy button. Open serves both the map,
 * which passes isAuto as true, and a player's tap. After a purchase the popup closes without
 * moving the map on, and the reward is given GoOn to do that instead.
 */
namespace Brindlow.Game;

/// <summary>The gem sale's own popup on the map.</summary>
public sealed class PopupSaleGemMore : MapOffer, ISellsProducts
{
    public static IEnumerable<string> Products => [GemSale.Product];

    const string Source = "gempackgetmoregem";

    readonly Countdown txtTime = new(170, Palette.Outlined(32, Hue.Red), GemSale.TimeText);

    public PopupSaleGemMore() =>
        Frame(
            new Dialog(title: "gem_sale_title", onClose: Close, gap: 12) { RibbonHue = Hue.Purple }.With(
                new Showcase("icons/rewards/gems-4", 230)
                {
                    new Label($"{GemSale.Gems}", 200, Palette.Outlined(58, Hue.Purple)).At(0, -88),
                    new Node { ShopCard.Sticker(Languagemanager.Get("shop_sale"), 130).Pulsing() }.At(150, 60),
                },
                Label.Key("gem_sale_hint", 540),
                new Row(gap: 4) { new Picture("icons/goals/clock", 44), txtTime },
                TxtPriceIap.BuyButton(GemSale.Product, Buy, 260, 76)
            )
        );

    public override void Open(bool isAuto)
    {
        Scene.RePushValueNext();
        // The end is read afresh at each opening, since every new sale moves it.
        txtTime.Start(GemSale.EndsAt);
        Appear();
        this.isAuto = isAuto;
        // An opening by the map is no click, so only the player's is logged as one.
        if (!isAuto)
            Tracker.LogClick("right_pack_limitedoffer");
        BeginVisit(nameof(PopupSaleGemMore), isAuto);
    }

    void Buy() =>
        IapControl.Instance.BuyProductID(
            GemSale.Product,
            () =>
            {
                // Close would open the map's next popup or waiting level over the reward. Close1
                // leaves that to GoOn, passed to the reward below.
                Close1();
                GemSale.End();
                Scene.rewardUIControl.Init([RewardId.Gems], [GemSale.Gems], Source, GoOn);
                ProductCatalogue.Of(GemSale.Product).LogSale(Source, "home_menu");
            }
        );
}
