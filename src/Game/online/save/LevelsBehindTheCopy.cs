namespace Brindlow.Game;

/// <summary>
/// A world whose levels a restored copy does not give, though it gives the world's summary: the device keeps its own
/// levels where they are as far on as that summary tells. A level gives a key at most, so the keys it counts were won
/// in as many levels at least; a device behind them, as a new one is, would show the world played no further than it
/// was played there, so its levels are rebuilt from the summary, as levels that cannot be read are. A summary that
/// counts past the world's levels tells nothing, and is built again from the levels.
/// </summary>
static class LevelsBehindTheCopy
{
    static DataLevelControl Progress => DataLevelControl.instance;

    public static void Rebuild(DataSaveToServer record)
    {
        var worlds = Progress.dataWorldMaps;
        for (var index = 0; index < worlds.Length; index++)
            if (IsBehind(record, worlds[index]))
                Rebuild(worlds, index);
    }

    static bool IsBehind(DataSaveToServer record, DataWorldMap world)
    {
        var summary = DataWorldMapShow.KeyOf(world.dataName);
        if (record.Keys.ContainsKey(DataLevelSaveString.KeyOf(world.dataName)) || !record.Keys.ContainsKey(summary))
            return false;
        var keys = DataWorldMapShow.KeysShown(world.dataName);
        return keys <= world.listBaseMaps.Length && Reached(Progress.StoredProgress(world.dataName)) < keys;
    }

    /// <summary>The highest level that the device's own levels hold open, or name as the open one.</summary>
    static int Reached(DataLevelSave levels) =>
        levels
            .saveMap.Where(level => level.Value.indexChil > DataLevel.Locked)
            .Select(level => level.Key)
            .Append(levels.levelUnlock)
            .Max();

    static void Rebuild(DataWorldMap[] worlds, int index)
    {
        var dataName = worlds[index].dataName;
        Store.LogRepair(
            DataLevelSaveString.KeyOf(dataName),
            "did not come back, and the device's own are behind the world's summary, so they are rebuilt from how far "
                + "the player got"
        );
        var levels = Progress.StoredProgress(dataName);
        new LostLevels(worlds, index, levels).Rebuild(isReadable: false);
        Progress.SaveDataLevel(levels, dataName);
    }
}
