namespace Brindlow.Game.Tests;

/// <summary>
/// The hint after a loss and the lesson on the map, which read the levels of the first kitchen's things by id.
/// </summary>
public class UrgedUpgradeTests
{
    static GameManager Level => GameManager.instance;
    static SelectLevelControl Map => SelectLevelControl.instance;

    /// <summary>
    /// With nothing bought and the coins for the fryer, a first loss of level 5 arms the hint; a kitchen without the
    /// fryer offers the continue without it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFirstLossOfLevelFiveArmsTheHintOnlyWhereTheKitchenHasTheFryer(bool isRenamed)
    {
        using var broken = isRenamed ? new ContentCopy("kitchens/donuts.json", WithTheFryerRenamed) : null;
        using var game = new TestGame(content: broken?.Content).Progress(level: 5);
        game.Store.DeleteKey(DataUpgradeString.KeyOf(0, ""));
        foreach (var lesson in new[] { "losefirsttime", $"firsttimeendgame{(int)LossReason.OutOfTime}" })
            game.Store.SetInt(lesson, 1);
        game.EnterLevel(5).WaitFor("pause");
        Wallet.Coins = 2000;

        Level.notiEndGame.Init(LossReason.OutOfTime);
        game.Wait(1);

        Assert.True(Level.notiEndGame.Visible);
        Assert.Equal(!isRenamed, Level.notiEndGame.upgradeLevel9);
        Assert.Equal(isRenamed ? 1 : 0, game.Log.Count(line => line.Contains("kitchens/donuts.json: donutkitchen:")));
    }

    [Fact]
    public void LevelFiveOpensWithoutTheUpgradeLessonWhereTheKitchenLacksTheFryer()
    {
        using var broken = new ContentCopy("kitchens/donuts.json", WithTheFryerRenamed);
        using var game = new TestGame(content: broken.Content).Progress(level: 5);
        game.Store.SetInt(StoreKey.Tutorial, 2);
        game.Store.DeleteKey(DataUpgradeString.KeyOf(0, ""));

        game.Settled().EnterMap().CloseEverything().Tap("Level 5").Wait(1);

        Assert.False(Map.tutorialControl.Visible);
        Assert.True(game.Shows<PopUpSelectMap>());
        Assert.Single(game.Log, line => line.Contains("kitchens/donuts.json: donutkitchen:"));
    }

    /// <summary>The fryer under another id, in its station and in its holder alike.</summary>
    public static string WithTheFryerRenamed(string kitchen) => kitchen.Replace("\"donutkitchen\"", "\"donutfryer\"");
}
