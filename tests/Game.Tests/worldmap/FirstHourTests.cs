/*
 * Plays a new save up to the first restaurant's upgrade scene, then opens the same folder in a
 * second game and checks that levels, keys, the upgrade and the coins were kept. Proceed makes one
 * move a call, and the loops around it decide when to stop.
 */
using Microsoft.Extensions.Logging.Abstractions;

namespace Brindlow.Game.Tests;

public class FirstHourTests
{
    [Fact]
    public void ANewPlayerWinsOpensAGateUpgradesAndFindsItAllKept()
    {
        var path = Directory.CreateTempSubdirectory("brindlow-").FullName;
        int coins;
        // The block ends before the folder is opened again, so the second game can only know what
        // was stored.
        using (var data = new DataFolder(path, NullLogger.Instance))
        using (var game = new TestGame(data: data))
        {
            game.Start().Tap("play");
            while (DataLevelControl.instance.levelSave.levelUnlock < 4)
                Proceed(game);
            while (game.SceneName != SceneName.Upgrade(1, 0))
                Proceed(game);
            game.CloseEverything();
            coins = UpgradeControl.instance.Gold;
        }

        using (var data = new DataFolder(path, NullLogger.Instance))
        using (var game = new TestGame(data: data).Start())
        {
            var progress = DataLevelControl.instance;
            Assert.Equal(
                (1, 4, 4),
                (progress.levelSave.indexLimit, progress.levelSave.levelUnlock, progress.levelSave.curKey)
            );
            Assert.Equal((1, coins), (progress.dataUpgrade.dataUpgrades[0].info["donutkitchen"], Wallet.Coins));
        }
        Directory.Delete(path, recursive: true);
    }

    /// <summary>Does the one thing that the screen suggests.</summary>
    static void Proceed(TestGame game)
    {
        // Every call lets 2.5 seconds of game time pass, so a game that gets nowhere reaches 1500
        // and fails instead of looping for ever.
        Assert.True(
            game.Wait(2.5).App.Time.RealNow < 1500,
            $"Stuck in {game.SceneName}: {string.Join(", ", game.Tappable())}"
        );
        if (game.SceneName == SceneName.Upgrade(1, 0))
            return;
        // The first name that can be tapped wins, so a tutorial is answered before play is
        // pressed. Going back and cooking are tried only when none can.
        if (((string[])["tutorial", "continue", "great", "play", "play now"]).FirstOrDefault(game.CanTap) is { } name)
            game.Tap(name);
        else if (SceneController.Current.actionBack.Count > 0)
            game.Back();
        else if (game.Shows<GameManager>())
            new Bot(game, Pace.Quick).Play();
    }
}
