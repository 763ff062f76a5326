namespace Brindlow.Dev;

/// <summary>
/// The fewest keys that a player who finished a level holds, worked out from the rules of keys and gates on their
/// own rather than asked of the game, so that a wrong count in the game's rebuild cannot pass the sweep by agreeing
/// with itself.
/// </summary>
public static class KeysToFinish
{
    /// <summary>
    /// The keys at which the level's restaurant opens, which are counted and never spent; one for each level of the
    /// restaurant before it whose key is its first sub-level, as the win that opened the next level won that one; and
    /// the level's own key, which finishing it won. Null where no restaurant holds the level.
    /// </summary>
    public static int? Fewest(DataWorldMap world, int level)
    {
        var restaurant = world.structMap.limitLevels.FirstOrDefault(each =>
            each.minLevel <= level && level <= each.maxLevel
        );
        if (restaurant is null)
            return null;
        var wonByOpeningTheNext = Enumerable
            .Range(restaurant.minLevel, level - restaurant.minLevel)
            .Count(before => SubLevelsOf(world, before) is [{ isKey: true }, ..]);
        var ownKey = SubLevelsOf(world, level).Take(3).Any(sub => sub.isKey) ? 1 : 0;
        return restaurant.countTickit + wonByOpeningTheNext + ownKey;
    }

    /// <summary>A level's sub-levels; none where the world lists no such level.</summary>
    static BaseMap[] SubLevelsOf(DataWorldMap world, int level) =>
        world.listBaseMaps.ElementAtOrDefault(level)?.baseMap ?? [];
}
