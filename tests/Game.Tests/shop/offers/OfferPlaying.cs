namespace Brindlow.Game.Tests;

static class OfferPlaying
{
    public static readonly DateTime Saturday = new(2027, 1, 9, 8, 0, 0);
    public static readonly DateTime EndOfMonth = new(2027, 1, 27, 8, 0, 0);

    public static DataLevelControl Packs => DataLevelControl.instance;
    public static DataUserControl User => DataUserControl.instance;
    public static DataPackDaily Daily => Packs.dailyPackManager.dataPackDaily;
    public static DataPackCustomize Outfits => Packs.customizePackManager.dataPackCustomize;

    public static TestGame Customer(int level = 45) => ShopPlaying.Shopper(level, gems: 0);

    /// <summary>Opens a pack as the map would, in the scene that the game is in.</summary>
    public static TestGame Offer<T>(this TestGame game)
        where T : OfferPopup, new()
    {
        ShopPlaying.Popup<T>().Open(isAuto: true);
        return game;
    }

    public static TestGame Buy(this TestGame game, string product) =>
        game.Tap($"Buy {product}").ConfirmPurchase().Collect();

    /// <summary>Taps through a reward, and through its box if it has one.</summary>
    public static TestGame Collect(this TestGame game)
    {
        var reward = game.WaitUntil(() => game.Shows<RewardPopup>()).Shown<RewardPopup>().Single();
        do game.WaitUntil(() => reward is { isCollect: true, isCanCollect: true }).Tap("collect");
        while (!reward.IsClosing);
        return game.Wait(0.3);
    }
}
