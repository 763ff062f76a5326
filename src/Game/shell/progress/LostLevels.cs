namespace Brindlow.Game;

/// <summary>
/// Rebuilds the levels of a world whose record holds none that can be read. Levels are won in order, so how far the
/// player got tells what was won: a world moved past was played through, and the world the player is in was played
/// up to its open level. The record tells that level where it can be read, and the overall level where it cannot; the
/// world's summary and its extra levels tell the keys and the levels finished that the rebuild would not count.
/// </summary>
sealed class LostLevels(DataWorldMap[] worlds, int index, DataLevelSave save)
{
    readonly DataWorldMap world = worlds[index];

    static Store Store => App.Current.Store;

    /// <param name="isReadable">The record could be read, so that its numbers stand and only its levels are lost.</param>
    public void Rebuild(bool isReadable)
    {
        var isPassed = index < Store.GetInt(StoreKey.UnlockWorld);
        var shown = DataWorldMapShow.KeysShown(world.dataName);
        var open = isPassed
            ? world.LastLevel
            : Math.Clamp(isReadable ? save.levelUnlock : Reached(shown), 0, world.LastLevel);
        var (lastLevel, keys) = isReadable ? (save.lastLevel, save.curKey) : (open, shown);
        for (var level = 0; level <= world.LastLevel; level++)
            save.saveMap[level] = Rebuilt(level, StateBelow(open, level));
        foreach (var finished in Finished().Where(level => level >= 0 && level < open))
            save.saveMap[finished].indexChil = DataLevel.Done;
        new ProgressRebuild(world, save).Run(isPassed);
        save.lastLevel = lastLevel;
        save.curKey = Math.Max(save.curKey, keys);
    }

    /// <summary>
    /// A level below the open one is won up to its key, which the next level to offer is chosen to win: so the keys
    /// that the rebuild counts are those of the levels, and no key is won twice.
    /// </summary>
    int StateBelow(int open, int level) =>
        level < open ? world.WonUpToItsKey(level)
        : level == open ? DataLevel.Open
        : DataLevel.Locked;

    /// <summary>A level as the rebuild gives it, or as far on as the record held it, with its high score kept.</summary>
    DataLevel Rebuilt(int level, int state)
    {
        var held = save.saveMap.GetValueOrDefault(level);
        return new()
        {
            indexChil = Math.Max(state, held?.indexChil ?? DataLevel.Locked),
            highScore = held?.highScore ?? 0,
        };
    }

    /// <summary>
    /// The open level that the overall level gives, past the levels of the worlds before. A device behind a restored
    /// copy may count less than the world's summary shows: a level gives a key at most, so its keys were won in as
    /// many levels at least.
    /// </summary>
    int Reached(int keysShown)
    {
        var earlier = worlds.Take(index).Sum(each => each.listBaseMaps.Length);
        return Math.Max(Store.GetInt(StoreKey.MaxLevel) - earlier, keysShown);
    }

    /// <summary>An extra level is drawn among the levels finished.</summary>
    IEnumerable<int> Finished() =>
        Json.TryRead<ListLevelExtra>(Store.GetString(ListLevelExtra.KeyOf(world.dataName)))?.levelExtra ?? [];
}
