namespace Brindlow.Dev;

/// <summary>
/// The play of a player who has bought one of each kind of pack, each through its popup and the store, so that a
/// spoiled purchase sits beside ones made. A pack that the stage cannot put on sale is stored as its purchase leaves it.
/// </summary>
public static class PacksBought
{
    static DataLevelControl Packs => DataLevelControl.instance;
    static DataUserControl User => DataUserControl.instance;

    /// <summary>
    /// Buys a tier of each progressive pack, the gems after a loss, a new restaurant's pack and a pack of clothes, and
    /// stores the rest as bought. The galactic pack, which the map offers, is the last of the daily packs to run.
    /// </summary>
    public static TestGame OneOfEachKind(TestGame game)
    {
        BuyATier(game, "packflavoful", "dataflavoful0");
        BuyATier(game, "packsurprising", "packsurprising1");
        BuyATier(game, "packsummer", "packsummer1");
        BuyATier(game, "packgalatic", "packgalatic1");
        User.CallWhenLoseGame();
        Buy(game, Popup<GEmPack9kControl>(), GEmPack9kControl.Product);
        Packs.CallCreatPackNewRes(2, User.indexWorld);
        Buy(game, Popup<PackNewResUIControl>(), "packnewres0");
        BuyTheOutfitPack(game);
        StoreAsBoughtWhatIsNotOnSale();
        return game.Wait(3);
    }

    static void BuyATier(TestGame game, string pack, string product)
    {
        PlayedSave.OfferTheDailyPack(pack);
        Buy(game, DailyPackManager.dailyPackDic[pack].Popup(SceneController.Current), product);
    }

    /// <summary>
    /// Buys a pack of clothes, whose product is named as the pack. One that sells no clothes is not kept as bought, so
    /// it is put on offer in place of the one drawn.
    /// </summary>
    static void BuyTheOutfitPack(TestGame game)
    {
        Packs.customizePackManager.dataPackCustomize.Begin(UrbanBlingPack.Id);
        Buy(game, PackCustomize.packCustomize[UrbanBlingPack.Id](SceneController.Current), UrbanBlingPack.Id);
    }

    static void Buy(TestGame game, OfferPopup popup, string product)
    {
        popup.Open(isAuto: false);
        EventPlayed.Collect(game.Tap($"Buy {product}").ConfirmPurchase());
    }

    /// <summary>
    /// The packs of the third and the seventh day of play are sold on those days alone, and the stage is played in one;
    /// the rescue bundles are sold within a level lost, one for each way of losing, which the stage does not play; the
    /// valentine pack is on sale in no season. Each is stored as its purchase stores it, and the valentine's first gift as its claim does.
    /// </summary>
    static void StoreAsBoughtWhatIsNotOnSale()
    {
        User.infoUser.buyPackday3 = 1;
        User.infoUser.buyPackday7 = 1;
        User.SaveData();
        foreach (var bundle in Packs.dataPackNotiEndgame)
        {
            bundle.countBuy++;
            bundle.Save();
        }
        Packs.dataValentinPack.buyPack = 1;
        Packs.dataValentinPack.Claim(0);
    }

    static T Popup<T>()
        where T : Node, new() => SceneController.Current.PopupOf<T>();
}
