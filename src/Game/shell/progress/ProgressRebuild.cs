namespace Brindlow.Game;

/// <summary>Makes a world's progress agree with its level tables, whose ranges and keys may have moved.</summary>
sealed class ProgressRebuild(DataWorldMap world, DataLevelSave save)
{
    const int FirstWon = DataLevel.Open + 1;

    /// <param name="isPassed">The player has moved on to a later world.</param>
    public void Run(bool isPassed)
    {
        foreach (var stray in save.saveMap.Keys.Where(level => level < 0 || level > world.LastLevel).ToList())
            save.saveMap.Remove(stray);
        for (var level = 0; level <= world.LastLevel; level++)
            save.saveMap.TryAdd(level, new DataLevel());
        save.lastLevel = save.levelUnlock = isPassed ? RebuildPassed() : RebuildCurrent();
    }

    int RebuildPassed()
    {
        save.indexLimit = world.structMap.limitLevels.Length - 1;
        save.curKey = world.LastLevel + 1;
        for (var level = 0; level <= world.LastLevel; level++)
            WinKey(level);
        return world.LastLevel;
    }

    int RebuildCurrent()
    {
        var highest = save.saveMap.LastOrDefault(entry => entry.Value.indexChil > DataLevel.Locked).Key;
        var ranges = world.structMap.limitLevels;
        save.indexLimit = Array.FindIndex(ranges, range => range.Contains(highest));
        var current = ranges[save.indexLimit];
        save.curKey = current.countTickit;
        for (var level = 0; level < current.minLevel; level++)
            WinKey(level);
        for (var level = current.minLevel; level <= highest; level++)
        {
            Raise(level, level < highest ? FirstWon : DataLevel.Open);
            if (world.KeySubLevel(level) is { } key && save.saveMap[level].HasWon(key))
                save.curKey++;
        }
        return highest;
    }

    void WinKey(int level) => Raise(level, world.WonUpToItsKey(level));

    void Raise(int level, int indexChil) =>
        save.saveMap[level].indexChil = Math.Max(save.saveMap[level].indexChil, indexChil);
}

public static class KeyLevels
{
    /// <summary>The first sub-level of a level that gives a key, if any does.</summary>
    public static int? KeySubLevel(this DataWorldMap world, int level) =>
        Array.FindIndex(world.listBaseMaps[level].baseMap, sub => sub.isKey) is >= 0 and < 3 and var found
            ? found
            : null;

    /// <summary>A level's state with its sub-levels won up to its key, or the first won where it gives none.</summary>
    public static int WonUpToItsKey(this DataWorldMap world, int level) =>
        DataLevel.Open + 1 + (world.KeySubLevel(level) ?? 0);

    /// <summary>
    /// The fewest keys held by a player who finished a level: every key before its range, which its gate asks for,
    /// those of the range's levels before it that any win wins, and its own. None where no range holds the level.
    /// </summary>
    public static int? KeysToFinish(this DataWorldMap world, int level)
    {
        if (world.RangeOf(level) is not { } range)
            return null;
        var before = Enumerable.Range(range.minLevel, level - range.minLevel);
        var ownKey = world.KeySubLevel(level) is null ? 0 : 1;
        return range.countTickit + before.Count(each => world.KeySubLevel(each) == 0) + ownKey;
    }

    /// <summary>The level open once a level is finished: the next, unless the level ends its range at a gate.</summary>
    public static int OpenAfterFinishing(this DataWorldMap world, int level) =>
        world.RangeOf(level) is { } range && level < range.maxLevel ? level + 1 : level;
}
