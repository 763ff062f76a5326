using Microsoft.Extensions.Logging;

namespace Brindlow.Game;

public sealed partial class DataLevelControl
{
    /// <summary>Alternative definitions of chosen sub-levels, by level index.</summary>
    public readonly Dictionary<int, StructMapDataLoadServerDeal> listBaseMapDeal = [];

    /// <summary>
    /// Replaces sub-levels of the current world for the rest of the run. A bad list, one with a value that cannot be
    /// read as it stands, one with a sub-level that no level could play or whose combo table is short, one that would
    /// leave a level with other than one key, or one that would move a key between a sub-level the player has won and
    /// one still to win, changes nothing. A list that applies with a fraction or a null read as its nearest or fresh
    /// value is logged so.
    /// </summary>
    public void ChangeBaseMap(string stringMapDataLoadServers)
    {
        var passedOverBefore = Json.PassedOverSoFar;
        var list =
            stringMapDataLoadServers.Trim() == "null"
                ? new ListStructMapDataLoadServer()
                : Json.TryReadAsItStands<ListStructMapDataLoadServer>(stringMapDataLoadServers);
        if (list is not null && list.indexWorld != WorldIndex)
            return;
        if (
            ReadOverrides(list?.listbasemap) is not { } replacements
            || ReadOverrides(list?.listbasemapdeal) is not { } deals
        )
        {
            App.Log.LogError("The level table cannot be read, or names a level that this world lacks.");
            return;
        }
        if (CurrentWorld.LevelLeftWithoutOneKey(replacements) is var (level, keys))
        {
            App.Log.LogError(
                "The level table would leave level {Level} with {Keys} keys, where it gives one.",
                level,
                keys
            );
            return;
        }
        if (CurrentWorld.LevelWhoseKeyMovesPastAWin(levelSave, replacements) is { } moved)
        {
            App.Log.LogError(
                "The level table would move the key of level {Level} between a sub-level won and one still to win.",
                moved
            );
            return;
        }
        foreach (var (levelChil, baseMap) in deals)
        {
            if (listBaseMapDeal.TryAdd(baseMap.level - 1, new(levelChil, baseMap)))
                continue;
            App.Log.LogError("Level {Level} has a deal already.", baseMap.level);
            return;
        }
        foreach (var (levelChil, baseMap) in replacements)
            CurrentWorld.listBaseMaps[baseMap.level - 1].baseMap[levelChil] = baseMap;
        if (Json.PassedOverSoFar - passedOverBefore is > 0 and var mended)
            App.Log.LogWarning("The level table is applied with {Mended}.", Json.Mended(mended));
    }

    List<StructMapDataLoadServer>? ReadOverrides(List<StructMapDataLoadServerString?>? entries)
    {
        var read = entries?.Select(ReadOverride).OfType<StructMapDataLoadServer>().ToList();
        return read?.Count == entries?.Count ? read : null;
    }

    StructMapDataLoadServer? ReadOverride(StructMapDataLoadServerString? entry)
    {
        if (entry is null || BaseMapOut.FromTransfer(entry.baseMap) is not ({ } map, var fault))
            return null;
        if (fault is not null)
        {
            App.Log.LogError(
                "The level table's level {Level}.{SubLevel} cannot be played: {Fault}.",
                map.level,
                entry.levelChil + 1,
                fault
            );
            return null;
        }
        return CurrentWorld.HasSubLevel(map.level, entry.levelChil) ? new(entry.levelChil, new(map)) : null;
    }
}

public static class LevelTableKeys
{
    /// <summary>Whether the world has the sub-level, by the level's number and the sub-level's place.</summary>
    public static bool HasSubLevel(this DataWorldMap world, int level, int subLevel) =>
        world.listBaseMaps.ElementAtOrDefault(level - 1)?.baseMap.ElementAtOrDefault(subLevel) is not null;

    /// <summary>
    /// The first level, by its number, that the replacements would leave with other than one key, and the keys it
    /// would have. Its gate and the world's summary count one key a level, and the map points at a key still to win.
    /// </summary>
    public static (int Level, int Keys)? LevelLeftWithoutOneKey(
        this DataWorldMap world,
        IEnumerable<StructMapDataLoadServer> replacements
    )
    {
        foreach (var (level, subLevels) in world.Replaced(replacements))
        {
            var keys = subLevels.Count(subLevel => subLevel.isKey);
            if (keys != 1)
                return (level + 1, keys);
        }
        return null;
    }

    /// <summary>
    /// The first level, by its number, whose key the replacements would move from a sub-level the player has won to one
    /// still to win, or the other way. The key is counted as its sub-level is won: the level would give it twice, the
    /// map pointing at it, or never, its gate and the world's summary a key short.
    /// </summary>
    public static int? LevelWhoseKeyMovesPastAWin(
        this DataWorldMap world,
        DataLevelSave save,
        IEnumerable<StructMapDataLoadServer> replacements
    )
    {
        foreach (var (level, subLevels) in world.Replaced(replacements))
        {
            if (!save.saveMap.TryGetValue(level, out var progress) || world.KeySubLevel(level) is not { } before)
                continue;
            var after = Array.FindIndex(subLevels, subLevel => subLevel.isKey);
            if (after >= 0 && progress.HasWon(before) != progress.HasWon(after))
                return level + 1;
        }
        return null;
    }

    /// <summary>Each level that the replacements touch, by its key, with its sub-levels as they would be.</summary>
    static IEnumerable<(int Level, BaseMap[] SubLevels)> Replaced(
        this DataWorldMap world,
        IEnumerable<StructMapDataLoadServer> replacements
    )
    {
        foreach (var level in replacements.GroupBy(replacement => replacement.baseMap.level - 1))
        {
            var subLevels = world.listBaseMaps[level.Key].baseMap.ToArray();
            foreach (var (levelChil, baseMap) in level)
                subLevels[levelChil] = baseMap;
            yield return (level.Key, subLevels);
        }
    }
}

public sealed class ListStructMapDataLoadServer
{
    public int indexWorld;
    public List<StructMapDataLoadServerString?> listbasemap = [];
    public List<StructMapDataLoadServerString?> listbasemapdeal = [];
}

public sealed class StructMapDataLoadServerString
{
    public int levelChil;

    /// <summary>The JSON of a <see cref="BaseMapOut"/>.</summary>
    public string baseMap = "";
}

public sealed record StructMapDataLoadServer(int levelChil, BaseMap baseMap);

public sealed record StructMapDataLoadServerDeal(int levelChil, BaseMap baseMap)
{
    /// <summary>How often the continue offer has opened on this sub-level.</summary>
    public int count;
}
