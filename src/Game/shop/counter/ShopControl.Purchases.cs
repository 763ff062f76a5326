/*
 * Takes gem packs and bundles from the tap to the grant. The Buy methods only ask the store, and
 * the Grant methods run as its callback, build the reward list, pass it to HandOut and log the
 * sale. The double gems offer is checked at both moments, as it can run out in between.
 */
using static Brindlow.Game.Feature_OFFER_PACK;

namespace Brindlow.Game;

// What is sold for money. The shop stays open until the store has confirmed.
public sealed partial class ShopControl : ISellsProducts
{
    public static IEnumerable<string> Products =>
        [.. ShopStock.GemPacks.Select(pack => pack.Product), .. ShopStock.Bundles.Select(bundle => bundle.Product)];

    static DataUserControl User => DataUserControl.instance;

    void BuyGems(GemPack pack)
    {
        Sounds.Button.Play();
        if (pack.CountsAsAction)
            CountAction();
        if (User.CheckFristx2Gem())
            User.dataFirstx2Gem.Log(ACTION_NAME._choice, isAuto, pack.OfferOption);
        IapControl.Instance.BuyProductID(pack.Product, () => GrantGems(pack));
    }

    void GrantGems(GemPack pack)
    {
        // Read before countBuy goes up below, which closes the offer. Doubling repeats the entry:
        // 80 gems become two rewards of 80, and HandOut waits for both to land.
        var isDoubled = User.CheckFristx2Gem();
        var items = Enumerable.Repeat((RewardId.Gems, pack.Gems), isDoubled ? 2 : 1).ToList();
        if (pack.RemovesAds && User.GetsForcedAds)
            items.Add((RewardId.RemoveAds, 1));
        HandOut(items, "shop_gem");
        ProductCatalogue.Of(pack.Product).LogSale(pack.LogName(isDoubled), "spatula");
        if (!isDoubled)
            return;
        // With currentBuy at 0, a count of 1 makes CheckFristx2Gem false from here on, and saving
        // keeps it so after a restart.
        User.dataFirstx2Gem.countBuy++;
        User.dataFirstx2Gem.Save();
        User.dataFirstx2Gem.Log(ACTION_NAME._buy, isAuto, pack.OfferOption);
        InvisibleX2();
    }

    void BuyBundle(Bundle bundle)
    {
        Sounds.Button.Play();
        IapControl.Instance.BuyProductID(bundle.Product, () => GrantBundle(bundle));
    }

    void GrantBundle(Bundle bundle)
    {
        List<(int, int)> items = [(RewardId.Gems, bundle.Gems), .. bundle.Items.Select(id => (id, bundle.Each))];
        if (User.GetsForcedAds)
            items.Add((RewardId.RemoveAds, 0));
        HandOut(items, "shop_bundle");
        ProductCatalogue.Of(bundle.Product).LogSale(bundle.LogName, "bundle");
    }
}
