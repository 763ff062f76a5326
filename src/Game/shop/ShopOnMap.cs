/*
 * Hooks the shop into the world map through Join, which adds buttons to three areas of the hud and
 * fills the map's Greetings and TimedOffers, both keyed by StartPopup. Conditions are handed over
 * as delegates, so they are evaluated when the map or a button asks, not while Join runs.
 */
namespace Brindlow.Game;

/// <summary>The shop's buttons on the world map, and the popups of its own with which the map can greet the player.</summary>
public sealed class ShopOnMap : IMapFeature
{
    static DataUserControl User => DataUserControl.instance;

    public void Join(SelectLevelControl map)
    {
        map.hud.Bottom.Add(new ShopButton(map) { Depth = -1 });
        map.hud.Offers.Add(new GemSaleButton(map));
        map.hud.Offers.Add(
            new MapButton("free gems", "free-gems", () => map.PopupOf<GemPopupControl>().ShowAdsMenu(), "free")
            {
                IsLive = () => SingleGemAds.IsButtonDue,
            }
        );
        map.hud.Offers.Add(
            new MapButton("offer wall", "icons/rewards/gems-2", OfferWall.CollectOfferWall, "collect")
            {
                IsLive = () => OfferWall.Gems > 0,
            }
        );
        map.hud.Menu.Add(
            new MapButton("remove ads", "no-ads", map.BuyRemoveAdsMEnu, "item_remove_ads")
            {
                IsLive = () => User.GetsForcedAds,
                Depth = 2,
            }
        );

        // Stored as actions, so a popup is fetched only when its greeting runs. Greetings pass
        // isAuto as true, while the button classes below pass false for a tap.
        map.Greetings[StartPopup.FreeGems] = () => map.PopupOf<GemPopupControl>().Open(isAuto: true);
        map.Greetings[StartPopup.FreeGemsAfterShop] = () => map.PopupOf<GemPopupCloseShop>().Open(isAuto: true);
        map.Greetings[StartPopup.GemSale] = GemSale.Announce;
        map.Greetings[StartPopup.DoubleGems] = () => map.PopupOf<X2GemFirstPack>().Init(isAuto: true);
        map.TimedOffers[StartPopup.GemSale] = new(User.CheckPackOfferGetmoreGem, ClaimGemSale);
        map.TimedOffers[StartPopup.DoubleGems] = new(User.CheckFristx2Gem, () => User.dataFirstx2Gem.ClaimFirstShow());
    }

    /// <summary>
    /// Returns true only when it turns isShow on, and saves that at once. A second call finds the
    /// flag set and returns false, so the first showing is claimed once.
    /// </summary>
    static bool ClaimGemSale()
    {
        if (User.dataOfferGemInGetmoreGem.isShow)
            return false;
        User.dataOfferGemInGetmoreGem.isShow = true;
        User.SaveDataGetmoreGem();
        return true;
    }

    sealed class ShopButton : MapButton
    {
        readonly Node x2GemInButton = ShopCard.Sticker("x2", 64).Scaled(0.7f).At(28, 34);

        public ShopButton(SelectLevelControl map)
            : base("shop", "shop", () => map.shop.OpenShop(ShopControl.BundlesPanel, isAuto: false), "shop_title")
        {
            ClickName = "topright_Shop";
            Receives = [.. RewardId.LevelAids, RewardId.RemoveAds];
            Add(x2GemInButton);
        }

        public override void Refresh()
        {
            base.Refresh();
            // The same test backs the DoubleGems timed offer in Join, so the sticker and that
            // offer agree at each refresh.
            x2GemInButton.Visible = User.CheckFristx2Gem();
        }
    }

    sealed class GemSaleButton : MapButton
    {
        readonly Countdown timeLeft = new(Side + 4, Palette.Outlined(18), GemSale.TimeText);

        public GemSaleButton(SelectLevelControl map)
            : base("gem sale", "sale", () => map.PopupOf<PopupSaleGemMore>().Open(isAuto: false))
        {
            IsLive = User.CheckPackOfferGetmoreGem;
            Add(timeLeft.At(0, -33));
        }

        /// <summary>
        /// Reads the end time anew at each showing. No end action is given, so a count that runs
        /// out just rests at zero.
        /// </summary>
        protected override void Shown() => timeLeft.Start(GemSale.EndsAt);
    }
}
