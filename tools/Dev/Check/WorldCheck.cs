namespace Brindlow.Dev;

/// <summary>The worlds and their derived levels keep the conventions that the game relies on.</summary>
public sealed class WorldCheck : IContentCheck
{
    const string File = Worlds.File;

    public IEnumerable<ContentProblem> Run(Content content)
    {
        var plans = Worlds.Plans(content);
        var worlds = Worlds.Load(content);
        return Coins(plans).Concat(FirstWorld(worlds)).Concat(worlds.SelectMany(Levels));
    }

    static IEnumerable<ContentProblem> FirstWorld(DataWorldMap[] worlds)
    {
        if (
            worlds is [var first, ..]
            && Worlds.IsTooSmallToComeFirst(first.structMap.limitLevels.Length, first.listBaseMaps.Length)
        )
            yield return new(File, "[0].restaurants", Worlds.SmallFirstWorld);
    }

    static IEnumerable<ContentProblem> Coins(WorldPlan[] worlds)
    {
        foreach (var (index, _) in worlds.Index())
            if (!Art.Exists(Icons.CoinOf(index)))
                yield return new(File, $"[{index}]", $"there is no picture \"{Icons.CoinOf(index)}\"");
    }

    static IEnumerable<ContentProblem> Levels(DataWorldMap world) =>
        from level in world.listBaseMaps.Index()
        let restaurant = world.baseUpgrade[world.RestaurantOf(level.Index) - 1]
        from problem in ProblemsOf(level.Item.baseMap, restaurant)
        select new ContentProblem(LevelCurve.FileOf(restaurant.name), $"level {level.Index + 1}", problem);

    /// <summary>
    /// What is wrong with a level's sub-levels. The curve's reading puts a key on a sub-level there is and rounds the
    /// delay, and the deriving deals an order for each customer, so these hold of every derived level as long as the
    /// reading and the deriving do.
    /// </summary>
    public static IEnumerable<string> ProblemsOf(BaseMap[] maps, Restaurant restaurant) =>
        OfLevel(maps).Concat(maps.SelectMany(map => OfSubLevel(map, restaurant)));

    /// <remarks>
    /// A key elsewhere than the map's lessons expect, and a target introduced on a scripted level, are logged as the
    /// game loads them, so the mend check refuses them with the rest of what play puts right.
    /// </remarks>
    static IEnumerable<string> OfLevel(BaseMap[] maps)
    {
        if (maps.Count(map => map.isKey) != 1)
            yield return "it needs exactly one key";
    }

    static IEnumerable<string> OfSubLevel(BaseMap map, Restaurant restaurant)
    {
        if (map.typeLevel1 == TypeLevel1.countOder && map.listOderChars.Length < map.valueType1)
            yield return "it has fewer orders than customers";
        if (
            map
                .listOderChars.SelectMany(order => order.value)
                .Any(dish =>
                    restaurant.dishes.ElementAtOrDefault(dish) is not { } id || !restaurant.IsOnMenu(id, map.level - 1)
                )
        )
            yield return "an order asks for a dish that is not on the menu yet";
        if (map.PlayFault() is { } fault)
            yield return fault;
    }
}
