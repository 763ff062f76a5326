/*
 * Passes on a free-gems popup when the shop is left, and sells the removal of ads from the map;
 * ShopOnMap registers what those popups open.
 */
namespace Brindlow.Game;

public sealed partial class SelectLevelControl : ISellsProducts
{
    public static IEnumerable<string> Products => [ProductCatalogue.RemoveAds];

    public ShopControl shop => PopupOf<ShopControl>();

    public override void ShopLeft()
    {
        if (!DataUserControl.instance.progressionUser.HasSingleGemAds)
        {
            // The braces around this test keep the else below on the outer one; without them it
            // would bind to CanWatchGemAd.
            if (Progress.CanWatchGemAd)
                CloseDailybonus(StartPopup.FreeGems);
        }
        else if (GemPopupCloseShop.IsDue)
            CloseDailybonus(StartPopup.FreeGemsAfterShop);
    }

    public void BuyRemoveAdsMEnu() =>
        IapControl.Instance.BuyProductID(
            ProductCatalogue.RemoveAds,
            () =>
            {
                rewardUIControl.Init([RewardId.RemoveAds], [0], "home_menu");
                ProductCatalogue.Of(ProductCatalogue.RemoveAds).LogSale(ProductCatalogue.RemoveAds, "home_menu");
            }
        );
}
