namespace Brindlow.Game;

// The map's lessons speak of the keys of the first world's first levels. A key elsewhere only makes a lesson point at a
// level not open yet, or tell of a key already won, and each lesson closes at a tap: play goes on with it as derived.
public static partial class Worlds
{
    public const string KeyElsewhere = "the map's tutorials expect its key on another sub-level";

    /// <summary>
    /// The sub-level, from 0, on which the map's lessons expect a first-world level's key: the second at the replay
    /// lesson's level, the first before it; null past it.
    /// </summary>
    public static int? LessonsKeyOf(int level) =>
        (level - 1 - SelectLevelControl.ReplayLevel) switch
        {
            < 0 => 0,
            0 => 1,
            _ => null,
        };

    /// <summary>
    /// Logs once, by the curve that places it, each key of the first world that its lessons expect elsewhere. A shut
    /// restaurant's levels are not played, and their keys are nowhere to be found.
    /// </summary>
    static void LogKeysElsewhere(Content content, DataWorldMap first)
    {
        var slips =
            from level in first.listBaseMaps.Index()
            where first.IsPlayable(level.Index)
            let maps = level.Item.baseMap
            where LessonsKeyOf(maps[0].level) is { } sub && maps.ElementAtOrDefault(sub)?.isKey != true
            group maps[0].level by first.baseUpgrade[first.RestaurantOf(level.Index) - 1].name;
        foreach (var kitchen in slips)
            content.Derived(
                $"{kitchen.Key} keys for the map's lessons",
                LevelCurve.FileOf(kitchen.Key),
                mending => LoggedAsElsewhere([.. kitchen], mending)
            );
    }

    static int[] LoggedAsElsewhere(int[] levels, Mending mending)
    {
        foreach (var level in levels)
            mending.Fault($"keys.{level}", KeyElsewhere);
        return levels;
    }
}
