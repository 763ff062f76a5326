namespace Brindlow.Game.Tests;

/// <summary>A world's summary on the list of worlds, which counts its sub-levels won and its keys.</summary>
public class WorldSummaryTests
{
    /// <summary>
    /// A level won stores the world's progress with its summary, so a summary that counts anything in a world with no
    /// progress stored is built again from that progress, and counts nothing: else it would open a world not reached.
    /// A summary of a world played stands as it is, within what the world holds.
    /// </summary>
    [Theory]
    [InlineData("mexico", 0)]
    [InlineData("", 1)]
    public void ASummaryCountsOnlyWhereTheWorldHasProgress(string world, int plays)
    {
        using var game = new TestGame().Progress(level: 5, world: 1).Start();
        game.Store.Save(DataWorldMapShow.KeyOf(world), new DataWorldMapShow { countPlay = 1 });

        game.Restart();
        var before = game.Log.Repairs.Count;
        game.Restart();
        Assert.DoesNotContain(game.Log.Repairs.Skip(before), repair => repair.Key == DataWorldMapShow.KeyOf(world));
        Assert.Equal(plays, game.Store.Load<DataWorldMapShow>(DataWorldMapShow.KeyOf(world)).countPlay);
    }

    /// <summary>
    /// A world the player has passed or plays has progress though its levels are missing from the store: its summary,
    /// which tells how far it went, stands.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("japan")]
    public void AWorldReachedKeepsItsSummaryThoughItsLevelsAreMissing(string world)
    {
        using var game = new TestGame().Progress(level: 10, world: 2).Start();
        var summary = game.Store.GetString(DataWorldMapShow.KeyOf(world));
        game.Store.DeleteKey(DataLevelSaveString.KeyOf(world));

        game.Restart().Restart();

        Assert.Equal(summary, game.Store.GetString(DataWorldMapShow.KeyOf(world)));
    }
}
