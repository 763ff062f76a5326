namespace Brindlow.Dev;

/// <summary>The places in the game that are measured.</summary>
static class BenchScenes
{
    /// <summary>The last level of the kitchen with the most holders.</summary>
    public static (int Level, int World) Busiest =>
        Worlds
            .Load(TestGame.SharedContent)
            .SelectMany((world, index) => world.structMap.limitLevels.Select(range => (world, index, range)))
            .OrderBy(place => place.world.baseUpgrade[place.range.indexScenes - 1].holders.Length)
            .Select(place => (place.range.maxLevel + 1, place.index))
            .Last();

    public static TestGame Kitchen() => TestGame.InLevel(Busiest.Level, Busiest.World).WaitFor("pause").Wait(8);

    public static Action Player(TestGame game) => new Bot(game, Pace.Quick).Step;

    public static TestGame Map() => TestGame.OnMap(level: 60).CloseEverything();
}
