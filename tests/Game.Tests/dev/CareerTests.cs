namespace Brindlow.Game.Tests;

/// <summary>A career is one game on one core, so it runs beside the other tests.</summary>
public class CareerTests
{
    /// <summary>
    /// A career from a fresh game wins its keys by winning the levels that give them, and in no other way: the keys
    /// found and the world's summary count those of the levels, which the repair of a level read short of its key,
    /// where both count one past the others, relies on.
    /// </summary>
    [Fact]
    public void ACareerGetsThroughTheFirstTwoRestaurants()
    {
        const int firstLevelOfTheThird = 40;
        using var game = new TestGame();
        var career = new Career(game, Pace.Keen);
        career.PlayUntil(() => DataLevelControl.instance.levelSave.levelUnlock >= firstLevelOfTheThird);
        Assert.InRange(career.Losses, 0, career.Wins / 3);
        Assert.NotEqual(0, career.UpgradesBought);
        var progress = DataLevelControl.instance;
        var world = progress.CurrentWorld;
        var keysOfTheLevels = progress.levelSave.saveMap.Count(pair =>
            world.KeySubLevel(pair.Key) is { } key && pair.Value.HasWon(key)
        );
        Assert.Equal(
            (keysOfTheLevels, keysOfTheLevels),
            (progress.levelSave.curKey, progress.dataWorldMapShow.countStar)
        );
    }

    /// <summary>
    /// A player back in a world played out, all its keys found, takes the taxi to the list of worlds, and goes on in the
    /// newest world open: a newer world's card that shows a lock opens nothing, and would hold the career there.
    /// </summary>
    [Fact]
    public void FromAWorldPlayedOutACareerGoesOnInTheNewestWorldOpen()
    {
        var save = PlayedSave.Of("veteran");
        using var game = save.Launch(new Dictionary<string, object>(save.Values) { [StoreKey.IndexWorld] = 2 });
        new Career(game, Pace.Quick).PlayOnUntil(() => game.SceneName == SceneName.Map(3));
    }
}
