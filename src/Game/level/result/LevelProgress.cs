namespace Brindlow.Game;

/// <summary>What a win did to the world's progress.</summary>
public readonly record struct LevelProgress(bool WasFinished, bool WasFrontier, bool HasUnlocked)
{
    /// <summary>Counts the won sub-level, opens the next level unless a gate is in the way, and saves.</summary>
    public static LevelProgress Advance(int level)
    {
        var progress = DataLevelControl.instance;
        var advanced = Win(progress.levelSave, level);
        if (advanced.WasFinished)
            DataPlayScenes.isFinishExtra = level;
        if (advanced.HasUnlocked)
            DataUserControl.instance.StoreOverallLevelReached();
        if (advanced.WasFrontier)
            Report(level + 1);
        progress.SaveDataLevel(progress.levelSave, progress.CurrentWorld.dataName);
        return advanced;
    }

    /// <summary>
    /// The world's progress as a win of this level will leave it, while the progress itself stays as it is: what is
    /// counted with the win is saved before the progress.
    /// </summary>
    public static DataLevelSave After(int level)
    {
        var save = DataLevelControl.instance.levelSave.Copy();
        Win(save, level);
        return save;
    }

    static LevelProgress Win(DataLevelSave save, int level)
    {
        var progress = DataLevelControl.instance;
        var wasFinished = save.saveMap[level].indexChil >= DataLevel.Done;
        if (!wasFinished)
            save.saveMap[level].indexChil++;
        save.lastLevel = level;

        var wasFrontier = level == save.levelUnlock;
        var hasUnlocked =
            wasFrontier && (level < progress.CurrentRange.maxLevel || level == progress.CurrentWorld.LastLevel);
        if (hasUnlocked)
            Unlock(save, level + 1);
        return new(wasFinished, wasFrontier, hasUnlocked);
    }

    static void Unlock(DataLevelSave save, int level)
    {
        save.levelUnlock = level;
        if (level <= DataLevelControl.instance.CurrentWorld.LastLevel)
            save.saveMap[level].indexChil = DataLevel.Open;
    }

    static void Report(int level)
    {
        var earlierWorlds = DataLevelControl.instance.dataWorldMaps.Take(DataUserControl.instance.indexWorld);
        var overall = level + earlierWorlds.Sum(world => world.listBaseMaps.Length);
        FirebaseControl.instance.LogUserProperties(USER_PROPERTIES_TYPE.unlock_level, overall);
        FirebaseControl.instance.LogEventFeatureSelectedNormal(overall);
    }
}
