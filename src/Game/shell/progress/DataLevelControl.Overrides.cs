using Microsoft.Extensions.Logging;

namespace Brindlow.Game;

public sealed partial class DataLevelControl
{
    /// <summary>Alternative definitions of chosen sub-levels, by level index.</summary>
    public readonly Dictionary<int, StructMapDataLoadServerDeal> listBaseMapDeal = [];

    /// <summary>
    /// Replaces sub-levels of the current world for the rest of the run. A bad list, one with a sub-level that no level
    /// could play or whose combo table is short, or one that would leave a level with other than one key, changes
    /// nothing.
    /// </summary>
    public void ChangeBaseMap(string stringMapDataLoadServers)
    {
        var list =
            stringMapDataLoadServers.Trim() == "null"
                ? new ListStructMapDataLoadServer()
                : Json.TryRead<ListStructMapDataLoadServer>(stringMapDataLoadServers);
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
        foreach (var (levelChil, baseMap) in deals)
        {
            if (listBaseMapDeal.TryAdd(baseMap.level - 1, new(levelChil, baseMap)))
                continue;
            App.Log.LogError("Level {Level} has a deal already.", baseMap.level);
            return;
        }
        foreach (var (levelChil, baseMap) in replacements)
            CurrentWorld.listBaseMaps[baseMap.level - 1].baseMap[levelChil] = baseMap;
    }

    List<StructMapDataLoadServer>? ReadOverrides(List<StructMapDataLoadServerString?>? entries)
    {
        var read = entries?.Select(ReadOverride).OfType<StructMapDataLoadServer>().ToList();
        return read?.Count == entries?.Count ? read : null;
    }

    StructMapDataLoadServer? ReadOverride(StructMapDataLoadServerString? entry)
    {
        if (entry is null || Json.TryRead<BaseMapOut>(entry.baseMap) is not { } map)
            return null;
        if (map.PlayFault() is { } fault)
        {
            App.Log.LogError(
                "The level table's level {Level}.{SubLevel} cannot be played: {Fault}.",
                map.level,
                entry.levelChil + 1,
                fault
            );
            return null;
        }
        var level = CurrentWorld.listBaseMaps.ElementAtOrDefault(map.level - 1);
        return level?.baseMap.ElementAtOrDefault(entry.levelChil) is null ? null : new(entry.levelChil, new(map));
    }
}

public static class LevelTableKeys
{
    /// <summary>
    /// The first level, by its number, that the replacements would leave with other than one key, and the keys it
    /// would have. Its gate and the world's summary count one key a level, and the map points at a key still to win.
    /// </summary>
    public static (int Level, int Keys)? LevelLeftWithoutOneKey(
        this DataWorldMap world,
        IEnumerable<StructMapDataLoadServer> replacements
    )
    {
        foreach (var level in replacements.GroupBy(replacement => replacement.baseMap.level - 1))
        {
            var subLevels = world.listBaseMaps[level.Key].baseMap.ToArray();
            foreach (var (levelChil, baseMap) in level)
                subLevels[levelChil] = baseMap;
            var keys = subLevels.Count(subLevel => subLevel.isKey);
            if (keys != 1)
                return (level.Key + 1, keys);
        }
        return null;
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
