/*
 * Lays out four gem packs in a dialog, of which the sale's card shows only when Open finds a sale
 * on. Each card's own method passes its product, gems and log name to the shared Buy, which hands
 * out the gems only in the callback of the store's purchase.
 */
namespace Brindlow.Game;

/// <summary>Sells gems to a player who is short of them, in any scene.</summary>
public sealed class GetMoreSpoon : ScenePopup, ISellsProducts
{
    const float CardHeight = 300;
    /// <summary>
    /// These ids must match rows of products.json, as ProductCatalogue.Of throws for one that is
    /// not listed.
    /// </summary>
    const string Small = "spoonmini0new";
    const string Middle = "spoonmini1";
    const string Big = "spoonmini2";

    public static IEnumerable<string> Products => [Small, Middle, GemSale.Product, Big];

    public readonly Node objSale;

    /// <summary>
    /// False until the first Open and true from then on.
    /// </summary>
    bool isFirstShow;

    /// <summary>The dress-up scene lets it go in silence.</summary>
    protected override Sound? CloseSound => Scene is UICustomizeControl ? null : Sounds.Back;

    public GetMoreSpoon()
    {
        var sale = ShopCard.OfGems(GemSale.Gems, 4, GemSale.Product, Buy3, height: CardHeight).Golden();
        sale.Stick(Languagemanager.Get("shop_sale"), 110);
        objSale = sale;
        Frame(
            new Dialog(title: "get_more_gem", onClose: Close)
            {
                Label.Key("get_more_gem_hint", 640),
                new Row(gap: 14)
                {
                    ShopCard.OfGems(80, 1, Small, Buy1, height: CardHeight),
                    ShopCard.OfGems(300, 3, Middle, Buy2, height: CardHeight),
                    objSale,
                    ShopCard.OfGems(1700, 5, Big, Buy4, height: CardHeight),
                },
            }
        );
    }

    public void Open()
    {
        var user = DataUserControl.instance;
        // Only the first opening counts towards a sale and may start one. Later ones just ask
        // whether the offer holds, so opening the popup again and again does not raise the count.
        objSale.Visible = isFirstShow ? user.CheckPackOfferGetmoreGem() : user.CallWhenShowGetmoreGem();
        isFirstShow = true;
        Appear();
        BeginVisit(nameof(GetMoreSpoon));
    }

    void Buy1() => Buy(Small, 80, "spatula_x80", Tracker.LogEventIAPSpoonmini0);

    void Buy2() => Buy(Middle, 300, "spatula_x300", Tracker.LogEventIAPSpoonmini1);

    void Buy3() => Buy(GemSale.Product, GemSale.Gems, GemSale.Product, GemSale.End);

    void Buy4() => Buy(Big, 1700, "spatula_x1700", null);

    /// <summary>
    /// The bought action runs last, after the sale is logged, the popup closed and the reward
    /// begun. It is null where a pack has nothing more to do.
    /// </summary>
    void Buy(string productId, int gems, string logName, Action? bought)
    {
        Sounds.Button.Play();
        CountAction();
        IapControl.Instance.BuyProductID(
            productId,
            () =>
            {
                ProductCatalogue.Of(productId).LogSale(logName, "spatula");
                Close();
                Scene.rewardUIControl.Init([RewardId.Gems], [gems], Scene.BoughtGemsSource);
                bought?.Invoke();
            }
        );
    }
}
