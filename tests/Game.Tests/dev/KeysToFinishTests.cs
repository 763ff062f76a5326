namespace Brindlow.Game.Tests;

/// <summary>
/// The sweep tells which extra shifts a restored copy's keys could have finished by its own count of keys, not the
/// game's, so that a wrong count in either shows here rather than passing both.
/// </summary>
public class KeysToFinishTests
{
    /// <summary>Every level of every world, and one on either side of a world's levels, which no restaurant holds.</summary>
    [Fact]
    public void TheSweepsCountOfKeysToFinishALevelIsTheGames()
    {
        var differing =
            from each in Worlds.Load(TestGame.SharedContent).Select((world, index) => (world, index))
            from level in Enumerable.Range(-1, each.world.LastLevel + 3)
            let sweeps = KeysToFinish.Fewest(each.world, level)
            let games = each.world.KeysToFinish(level)
            where sweeps != games
            select $"world {each.index} level {level}: the sweep counts {sweeps}, the game {games}";
        Assert.Empty(differing);
    }
}
