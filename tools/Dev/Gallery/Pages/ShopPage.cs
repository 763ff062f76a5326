/*
 * Pictures the shop's panels and the popups that offer gems, hearts, tickets, coins and boosters.
 * Of does the shared work: it enters a quiet map at a level, finds the popup by its type, lets the
 * shot open it and may tap one thing in it. Shots that depend on sale or advert data set it just
 * before opening the popup.
 */
namespace Brindlow.Dev;

sealed class ShopPage : IGalleryPage
{
    public string Folder => "shop";

    public IEnumerable<Shot> Shots() =>
        [
            new(
                "shop-map-buttons",
                game =>
                {
                    // There is no popup here, so this shot does not use Of. The call comes after
                    // the map has been entered, and the wait gives the map time to show the
                    // result.
                    game.Progress(20).EnterQuietMap();
                    DataUserControl.instance.CallWhenEndShowGem5();
                    game.Wait(1.5);
                }
            ),
            Of<ShopControl>("shop-bundles", shop => shop.OpenShop(ShopControl.BundlesPanel, false)),
            Of<ShopControl>(
                "shop-boosters",
                shop => shop.OpenShop(ShopControl.BoostersPanel, false),
                tap: "About countitem1"
            ),
            Of<ShopControl>("shop-gems", shop => shop.OpenShop(ShopControl.GemsPanel, false), level: 45),
            Of<ShopControl>("shop-coins", shop => shop.OpenShop(ShopControl.CoinsPanel, false)),
            Of<GetMoreSpoon>(
                "shop-more-gems",
                popup =>
                {
                    // The call comes before Open, so that the popup opens with its effect already
                    // in place.
                    DataUserControl.instance.CallWhenEndShowGem5();
                    popup.Open();
                }
            ),
            Of<GetMoreSpoon>("shop-purchase-sheet", popup => popup.Open(), tap: "Buy spoonmini1"),
            Of<GetmoreHeart>("shop-more-hearts", popup => popup.Open("world_map")),
            Of<GetmoreHeart>("shop-ad", popup => popup.Open("world_map"), tap: "Watch for a heart"),
            Of<GemPopupControl>(
                "shop-free-gems",
                popup =>
                {
                    // The position in the series of free gems is set first, because the popup is
                    // opened straight afterwards.
                    DataLevelControl.instance.dataAdsGem.indexShow = 2;
                    popup.Open(false);
                }
            ),
            Of<GemPopupCloseShop>("shop-free-gems-single", popup => popup.Open(true)),
            Of<PopupSaleGemMore>(
                "shop-gem-sale",
                _ =>
                {
                    // The popup handed in is ignored: Announce does the opening, so the shot
                    // follows the path that the sale itself takes.
                    DataUserControl.instance.CallWhenEndShowGem5();
                    GemSale.Announce();
                }
            ),
            Of<X2GemFirstPack>(
                "shop-double-gems",
                popup =>
                {
                    // The check runs before Init, so that the popup is set up after the offer's
                    // state has been brought up to date.
                    DataUserControl.instance.CheckFristx2Gem();
                    popup.Init(true);
                }
            ),
            Of<NoAdsControl>("shop-no-ad", popup => popup.Init()),
            Of<buyItemControl>("shop-more-boosters", popup => popup.Init(Booster.CrazyCombo, null)),
            Of<NotEnoughTicketUI>("shop-no-tickets-for-box", popup => popup.Init()),
            Of<GetmoreTicketUI>("shop-no-tickets-for-outfit", popup => popup.Open()),
            Of<GetmoreCoinControl>("shop-no-coins", popup => popup.Open()),
        ];

    /// <summary>
    /// These popups have no opening method in common, so T is only a Node and each shot says how to
    /// open its own. The 0.6 wait lets the popup appear before the tap. Without a tap the picture
    /// is taken then; with one, a further wait of 1 follows. Level 20 applies unless a shot asks
    /// for another, as the gems panel does with 45.
    /// </summary>
    static Shot Of<T>(string name, Action<T> open, int level = 20, string? tap = null)
        where T : Node, new() =>
        new(
            name,
            game =>
            {
                game.Progress(level).EnterQuietMap();
                open(SceneController.Current.PopupOf<T>());
                game.Wait(0.6);
                if (tap is not null)
                    game.Tap(tap).Wait(1);
            }
        );
}
