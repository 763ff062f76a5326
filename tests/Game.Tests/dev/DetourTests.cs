namespace Brindlow.Game.Tests;

/// <summary>Where the walk goes past its round for a spoiled record that the round does not show, and what it walks there.</summary>
public class DetourTests
{
    /// <summary>
    /// The veteran is in the fourth world with the three before it passed; the player at mid-game is in the first
    /// world, at its third restaurant. A record of the world the player is in, and one of no world, call for none.
    /// </summary>
    [Theory]
    [InlineData("veteran", "levelSavejapan", "world 1")]
    [InlineData("veteran", "goldmexico", "world 2")]
    [InlineData("veteran", "dataupgrade1", "world 0, restaurant 1")]
    [InlineData("veteran", "dataopen0alps", "restaurant 0")]
    [InlineData("veteran", "levelSavealps", null)]
    [InlineData("veteran", StoreKey.IndexWorld, null)]
    [InlineData("mid-game", "dataopen1", "restaurant 1")]
    [InlineData("mid-game", "dataworldmapshow", null)]
    public void ARecordOfAnotherWorldOrOfARestaurantCallsForADetour(string stage, string key, string? detour)
    {
        var spoiled = new Spoiled(key, Spoilers.Whole, "zero", 0);
        Assert.Equal(detour, Detour.For(PlayedSave.Of(stage), spoiled)?.ToString());
    }

    /// <summary>
    /// A passed world is reached from the worlds list: its map, a level and its upgrade scene are walked there. The
    /// veteran played the second and third worlds through to their last levels, which are offered again, and the walk
    /// stays in the world rather than go on to the next, as a career would.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TheWalkGoesToAPassedWorldAndPlaysALevelThere(int world)
    {
        using var game = PlayedSave.Of("veteran").Launch();
        var walk = DetourFromTheMap(game, new(world, null));
        Assert.Empty(walk.Faults);
        Assert.Equal(SceneName.Map(world), game.SceneName);
        Assert.Contains(ScreenWalk.DetourLevel, walk.Places.Keys);
        Assert.Contains(ScreenWalk.Screen(nameof(UpgradeControl)), walk.Reached);
    }

    /// <summary>
    /// A level played in the world gone to may be lost, as where its restaurant's upgrades start afresh, and costs a
    /// life as any level lost does: the walk counts it among its lost levels, so that the life is no loss of its own.
    /// </summary>
    [Fact]
    public void ALevelLostInTheWorldGoneToCountsAsALostLevel()
    {
        var save = PlayedSave.Of("veteran");
        var key = DataUpgradeString.KeyOf(0, "mexico");
        var afresh = new Dictionary<string, object>(save.Values) { [key] = """{"isFull":false,"value":null}""" };
        // A day later, as the veteran's lives are unlimited on the day the save was left.
        using var game = DayTurn.DayLater(save with { Values = afresh }).Launch();

        var walk = DetourFromTheMap(game, new(2, null));

        Assert.Equal(1, walk.LevelsLost);
        Assert.Equal(walk.Lives.Spent, walk.Lives.SpentOnLosses);
    }

    /// <summary>A world not reached yet shows a lock on its card, and the walk stays, with nothing to fault.</summary>
    [Fact]
    public void TheWalkStaysWhereTheWorldIsLocked()
    {
        using var game = PlayedSave.Of("newcomer").Launch();
        var walk = DetourFromTheMap(game, new(2, null));
        Assert.Empty(walk.Faults);
        Assert.Equal(SceneName.Map(0), game.SceneName);
        Assert.Single(walk.Excused, line => line.StartsWith("\"World 3\""));
    }

    /// <summary>A restaurant's record may hold any of its things, so the walk opens the card of each.</summary>
    [Fact]
    public void TheWalkOpensEachCardOfTheRestaurantsUpgradeScene()
    {
        using var game = PlayedSave.Of("mid-game").Launch();
        var walk = DetourFromTheMap(game, new(null, 1));
        var restaurant = DataLevelControl.instance.CurrentWorld.baseUpgrade[1];
        var cards = UpgradeCatalogue.OnSale(restaurant).Select(thing => $"upgrade {thing.id}");
        Assert.Empty(walk.Faults);
        Assert.Subset(walk.Tapped.ToHashSet(), cards.ToHashSet());
    }

    /// <summary>
    /// A restaurant's building whose tap does not open its upgrade scene, as one still being built shows what it lacks,
    /// leaves the walk short of a place that the unspoiled walk reached, where the same detour went. The mid-game
    /// player's booster gift, which the newcomer has not, is taken first, so as to leave the detour's places alone.
    /// </summary>
    [Fact]
    public void AWalkWhoseBuildingOpensNoUpgradesMissesThem()
    {
        var detour = new Detour(null, 1);
        Dictionary<string, string> reached;
        var played = PlayedSave.Of("mid-game");
        var gift = FirstOpenItem.KeyOf(StoreKey.BoosterCount(PlayedSave.UnclaimedGift));
        using (var unspoiled = played.Launch(new Dictionary<string, object>(played.Values) { [gift] = 1 }))
            reached = DetourFromTheMap(unspoiled, detour).Places;
        using var game = PlayedSave.Of("newcomer").Launch();

        var walk = DetourFromTheMap(game, detour);

        Assert.Empty(walk.Faults);
        Assert.Equal(
            [
                $"{ScreenWalk.Place("the upgrades of Restaurant 2")}, on {ScreenWalk.Screen(nameof(UpgradeControl))}, is not reached, which the unspoiled save reaches",
            ],
            walk.PlacesMissed(reached, [])
        );
    }

    static ScreenWalk DetourFromTheMap(TestGame game, Detour detour)
    {
        var walk = new ScreenWalk(game) { Detour = detour };
        walk.ReachTheMap();
        walk.TakeTheDetour();
        return walk;
    }
}
