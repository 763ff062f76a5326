/*
 * Plays reward popups in a running TestGame and checks what reaches the store and the wallet, and
 * when. A typical test starts a game, hands parallel lists of reward ids and amounts to Init, then
 * moves time on with Wait or Step, because a tap or Back collects only once the show has ended.
 * Scene reads the current scene anew at each use, so a game has to be started first.
 */
namespace Brindlow.Game.Tests;

public class RewardPopupTests
{
    static SceneController Scene => SceneController.Current;

    [Fact]
    public void EachItemGoesToItsOwnKey()
    {
        // A key's position is its reward id, and id i is given i + 1 pieces: "spoon" (id 0) must
        // rise by 1 and "cupcake" (id 11) by 12.
        string[] keys =
        [
            "spoon",
            "goldmexico",
            "second",
            "customer",
            "timeitem",
            "countitem0",
            "countitem2",
            "candy",
            "countitem3",
            "countitem1",
            "countitem4",
            "cupcake",
        ];
        using var game = new TestGame().Progress(level: 2, world: 2).Start();
        // ToList reads the amounts now; a lazy query would read them after the grant.
        var before = keys.Select(key => game.Store.GetInt(key)).ToList();
        Scene.rewardUIControl.Init([.. Enumerable.Range(0, 18)], [.. Enumerable.Range(1, 18)], "test");
        game.Wait(2.5).Tap("collect").Wait(2);

        Assert.Equal(Enumerable.Range(1, keys.Length), keys.Select((key, i) => game.Store.GetInt(key) - before[i]));
        Assert.Equal((1, 15, true), (game.Store.GetInt("removeads"), Wallet.Tickets, Hearts.IsUnlimited));
        Assert.False(game.Shows<ItemFly>());
    }

    [Fact]
    public void NothingIsGrantedBeforeTheShowEndsOrTwice()
    {
        using var game = new TestGame().Start();
        var counter = new WalletCounter(Currency.Gems);
        var happened = new List<string>();
        Scene.Add(new TopBar(counter));
        // With game time stopped, the popup has to run on unscaled time to finish.
        game.App.Time.Scale = 0;
        Scene.rewardUIControl.Init([0], [7], "test", () => happened.Add("closed"), [() => happened.Add("landed")]);
        game.Wait(0.2).Back();
        Assert.Equal(0, Wallet.Gems);

        game.Wait(1).Back();
        // Back has already collected, so this second call must leave 7 gems, not 14. The counter
        // still reads 0 until the flying item lands.
        Scene.rewardUIControl.Collect();
        Assert.Equal((7, 0), (Wallet.Gems, counter.Value));
        game.Wait(2);
        Assert.Equal(["closed", "landed"], happened);
        Assert.Equal((7, 0), (counter.Value, Scene.actionBack.Count));
        Assert.Equal(7, game.Restart().Store.GetInt("spoon"));
    }

    [Fact]
    public void TheHintToTapShowsExactlyWhileATapWouldCollect()
    {
        using var game = new TestGame().Start();
        var popup = Scene.rewardUIControl;
        popup.Init([.. Enumerable.Range(0, 7)], [.. Enumerable.Repeat(1, 7)], "test");
        var hint = game.Shown<Label>().Single(label => label.Text.Contains("Tap to collect"));
        for (var step = 0; step < 120; step++)
        {
            Assert.Equal(popup.isCanCollect && popup.isCollect, hint.Alpha > 0);
            game.Step();
        }
        // Without this, a hint that never showed would pass the loop.
        Assert.Equal(1, hint.Alpha);
    }

    [Fact]
    public void AnUncollectedRewardSurvivesASecondRewardAndClosingTheGame()
    {
        using var game = new TestGame().Start();
        var closed = false;
        Scene.rewardUIControl.Init([0], [7], "test");
        // The second Init must not drop the first reward: 7 + 30 = 37 after the restart.
        Scene.rewardUIControl.Init([0], [30], "test", () => closed = true);
        game.Restart();
        Assert.Equal((37, false), (Wallet.Gems, closed));
    }

    [Fact]
    public void OnTheMapAnItemFliesToTheButtonBehindWhichItIsKept()
    {
        using var game = TestGame.OnMap(level: 30);
        int[] items = [RewardId.AutoServing, RewardId.RemoveAds, RewardId.Cupcakes, RewardId.Tickets];
        Assert.Equal(["shop", "shop", "cupcakes", "collection"], items.Select(id => Scene.RewardTarget(id)?.Name));
        Assert.Same(SelectLevelControl.instance.hud.Coins.Symbol, Scene.RewardTarget(RewardId.Coins));
    }

    [Fact]
    public void TheFirstTapOnlyOpensABox()
    {
        using var game = new TestGame().Start();
        Scene.rewardBoxUIControl.Init(4, Scene, [14, 15], [10, 1], "daily_reward");
        // The first tap opens the box, and the second comes too early to collect.
        game.Wait(1).Tap("collect").Wait(0.5).Tap("collect");
        Assert.Equal(0, Wallet.Tickets);
        game.Wait(0.3).Tap("collect");
        Assert.Equal(10, Wallet.Tickets);
        Assert.Equal("ui_box", Assert.Single(game.StandIns.Analytics.Named("ticket"))["placement"]);
    }
}
