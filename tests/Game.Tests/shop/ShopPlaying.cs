namespace Brindlow.Game.Tests;

static class ShopPlaying
{
    /// <summary>A quiet scene, since the shop's popups work in any, and a map would open offers of its own.</summary>
    public static TestGame Shopper(int level = 10, int gems = 50, Content? content = null)
    {
        var game = new TestGame(content: content).Progress(level);
        game.Store.SetInt(StoreKey.Gems, gems);
        return game.Start();
    }

    public static T Popup<T>()
        where T : Node, new() => SceneController.Current.PopupOf<T>();

    public static TestGame InShop(this TestGame game, int panel)
    {
        Popup<ShopControl>().OpenShop(panel, isAuto: false);
        return game;
    }

    public static TestGame TakeReward(this TestGame game) =>
        game.WaitUntil(() => Popup<RewardUIControl>() is { isCollect: true, isCanCollect: true })
            .Tap("collect")
            .Wait(0.6)
            .WaitUntil(() => !game.Shows<ItemFly>(), "the items to land");

    /// <summary>The shop comes back once the reward's counters have counted it.</summary>
    public static TestGame BackInShop(this TestGame game) =>
        game.WaitUntil(() => game.Shows<ShopControl>(), "the shop to come back");
}
