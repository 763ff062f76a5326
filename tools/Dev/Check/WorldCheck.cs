namespace Brindlow.Dev;

/// <summary>The worlds and their derived levels keep the conventions that the game relies on.</summary>
public sealed class WorldCheck : IContentCheck
{
    const string File = Worlds.File;

    public IEnumerable<ContentProblem> Run(Content content)
    {
        var plans = Worlds.Plans(content);
        var worlds = Worlds.Load(content);
        return Names(plans)
            .Concat(FirstWorld(worlds))
            .Concat(worlds.Index().SelectMany(world => Levels(content, world.Index, world.Item)));
    }

    static IEnumerable<ContentProblem> FirstWorld(DataWorldMap[] worlds)
    {
        if (
            worlds is [var first, ..]
            && Worlds.IsTooSmallToComeFirst(first.structMap.limitLevels.Length, first.listBaseMaps.Length)
        )
            yield return new(File, "[0].restaurants", Worlds.SmallFirstWorld);
    }

    static IEnumerable<ContentProblem> Names(WorldPlan[] worlds)
    {
        foreach (var (index, world) in worlds.Index())
        {
            if (world.DataName == "" != (index == 0) || char.IsDigit(world.DataName.FirstOrDefault()))
                yield return new(
                    File,
                    $"[{index}].dataName",
                    "only the first world's is empty, and none starts with a digit"
                );
            if (
                world.Currency == ""
                || worlds.Take(index).Any(other => other.Currency == world.Currency || other.DataName == world.DataName)
            )
                yield return new(File, $"[{index}]", "it needs a currency and a dataName of its own");
            if (!Art.Exists(Icons.CoinOf(index)))
                yield return new(File, $"[{index}]", $"there is no picture \"{Icons.CoinOf(index)}\"");
        }
    }

    static IEnumerable<ContentProblem> Levels(Content content, int index, DataWorldMap world) =>
        from level in world.listBaseMaps.Index()
        let restaurant = world.baseUpgrade[world.RestaurantOf(level.Index) - 1]
        let curve = LevelCurve.Load(content, restaurant.name)
        from problem in OfLevel(level.Item.baseMap, index, curve)
            .Concat(level.Item.baseMap.SelectMany(map => OfSubLevel(map, restaurant)))
        select new ContentProblem(LevelCurve.FileOf(restaurant.name), $"level {level.Index + 1}", problem);

    static IEnumerable<string> OfLevel(BaseMap[] maps, int world, LevelCurve curve)
    {
        var level = maps[0].level;
        if (maps.Count(map => map.isKey) != 1)
            yield return "it needs exactly one key";
        // Play is safe without these two, which keep the lessons true: a map's lesson closes at any tap, so a key
        // elsewhere only makes one point at a level not open yet or tell of a key already won; and a scripted level is
        // derived plain, so what it would introduce comes on a later level, with its lesson, after the script.
        if (world == 0 && level <= 11 && !maps[level == 11 ? 1 : 0].isKey)
            yield return "the map's tutorials expect its key on another sub-level";
        if (curve.Scripted.ContainsKey(level) && curve.Introduces.ContainsValue(level))
            yield return "what it introduces would take the place of its script";
    }

    static IEnumerable<string> OfSubLevel(BaseMap map, Restaurant restaurant)
    {
        if (map.typeLevel1 == TypeLevel1.time && !float.IsInteger(map.timeDelaySpawn))
            yield return "on a time level the delay between customers must be whole";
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
        if (GameManager.ComboFault(map) is { } fault)
            yield return fault;
    }
}
