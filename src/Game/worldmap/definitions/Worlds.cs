namespace Brindlow.Game;

/// <summary>Builds the worlds' definitions from content/worlds.</summary>
public static partial class Worlds
{
    public const string File = "worlds/worlds.json";

    /// <summary>One game's own copy, since a level override replaces sub-levels in it.</summary>
    public static DataWorldMap[] Load(Content content)
    {
        DataWorldMap[] worlds = [.. Plans(content).Select(world => Build(content, world))];
        if (worlds is [var first, ..])
            LogKeysElsewhere(content, first);
        return worlds;
    }

    static DataWorldMap Build(Content content, WorldPlan world)
    {
        var ranges =
            from entry in world.Restaurants.Index()
            from range in entry.Item.Ranges
            select new LimitLevel
            {
                indexScenes = entry.Index + 1,
                countTickit = range[0],
                minLevel = range[0],
                maxLevel = range[1],
            };
        var levels = world.Restaurants.SelectMany(restaurant => LevelDeriver.LevelsOf(content, restaurant));
        return new DataWorldMap
        {
            listBaseMaps = [.. levels.Select(subLevels => new ListBaseMap { baseMap = [.. subLevels] })],
            structMap = new StructMap { limitLevels = [.. ranges] },
            baseUpgrade = [.. world.Restaurants.Select(restaurant => Restaurant.Load(content, restaurant.Kitchen))],
            currency = world.Currency,
            dataName = world.DataName,
            nameDataPlayfab = world.Name,
            nameDataVoru = world.Name,
        };
    }
}

public sealed record WorldPlan(string Name, string Currency, string DataName, RestaurantPlan[] Restaurants);

/// <param name="Kitchen">The name of its file in content/kitchens.</param>
/// <param name="Ranges">Each range's first and last level index.</param>
public sealed record RestaurantPlan(string Kitchen, int[][] Ranges)
{
    public int FirstLevel => Ranges[0][0];

    /// <summary>Of a plan as <see cref="Worlds.Plans"/> lays it, whose ranges follow each other and hold no more than a world.</summary>
    public int LevelCount => Ranges[^1][1] - FirstLevel + 1;
}
