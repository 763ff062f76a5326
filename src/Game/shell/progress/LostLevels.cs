namespace Brindlow.Game;

/// <summary>
/// Rebuilds the levels of a world whose record holds none that can be read, or lost those up to its open level. A level
/// it still holds is kept where it is further on than the rebuild. Levels are won in order, so how far the
/// player got tells what was won: a world moved past was played through, and the world the player is in was played
/// up to its open level. The record tells that level where it can be read, and the overall level where it cannot; the
/// world's summary tells the keys, which the levels rebuilt hold no more of, and its extra levels the levels finished,
/// which were won after all those before them, and so reach past the keys where those keys could have finished them.
/// </summary>
sealed class LostLevels(DataWorldMap[] worlds, int index, DataLevelSave save)
{
    readonly DataWorldMap world = worlds[index];

    static Store Store => App.Current.Store;

    bool IsPassed => index < Store.GetInt(StoreKey.UnlockWorld);

    /// <param name="isReadable">The record could be read, so that its numbers stand and only its levels are lost.</param>
    public void Rebuild(bool isReadable)
    {
        var isPassed = IsPassed;
        var counted = DataWorldMapShow.KeysCounted(world.dataName);
        var shown = counted ?? 0;
        var shifts = Shifts().ToList();
        var told = isPassed || isReadable ? [] : TellingShifts(shifts, counted);
        var open = OpenLevel(isReadable, counted, () => shifts);
        var (lastLevel, keys) = isReadable ? (save.lastLevel, save.curKey) : (open, shown);
        var finished = shifts.Where(level => level < open).Union(told).ToHashSet();
        var shortOfKeys = ShortOfTheirKeys(open, finished, isReadable ? KeysBoth(counted) : counted);
        for (var level = 0; level <= world.LastLevel; level++)
            save.saveMap[level] = Rebuilt(level, StateBelow(open, level, shortOfKeys));
        foreach (var level in finished)
            save.saveMap[level].indexChil = DataLevel.Done;
        new ProgressRebuild(world, save).Run(isPassed);
        save.lastLevel = lastLevel;
        save.curKey = Math.Max(save.curKey, keys);
    }

    /// <summary>
    /// Whether a readable record lacks levels between the highest that it holds open and the open level the rebuild
    /// would give: levels are stored together, so its lists were cut short, and the levels it lost are rebuilt as those
    /// of a record that holds none are. A level held open past the open level tells nothing, lest one spoilt open others.
    /// </summary>
    public bool IsCutShort(string key)
    {
        if (HoldsEveryLevel())
            return false;
        var open = OpenLevel(isReadable: true, DataWorldMapShow.KeysCounted(world.dataName), Shifts);
        var highestHeld = save
            .saveMap.Where(entry => entry.Key >= 0 && entry.Key <= open && entry.Value.indexChil > DataLevel.Locked)
            .Select(entry => entry.Key)
            .DefaultIfEmpty(-1)
            .Max();
        var between = Enumerable.Range(highestHeld + 1, Math.Max(0, open - highestHeld - 1));
        var isCut = between.Any(level => !save.saveMap.ContainsKey(level));
        if (isCut)
            Store.LogRepair(
                key,
                $"lacked levels between {highestHeld} and its open level {open}, which are rebuilt from how far the player got"
            );
        return isCut;
    }

    /// <summary>
    /// The open level of the rebuild: the last of a world moved past; where the record cannot be read, the furthest that
    /// the overall level, the keys found and the extra levels finished tell; and where it can, the record's own, as a
    /// record that lost levels may have lost its open level too, held up to that furthest, unless the overall level is
    /// below the keys and so spoilt itself, and down to the keys where the overall level agrees.
    /// </summary>
    /// <param name="shifts">The extra levels drawn, read only where a world not moved past needs them.</param>
    int OpenLevel(bool isReadable, int? counted, Func<IEnumerable<int>> shifts)
    {
        if (IsPassed)
            return world.LastLevel;
        var shown = counted ?? 0;
        var furthest = Reached(shown, TellingShifts(shifts(), counted));
        if (!isReadable)
            return Math.Clamp(furthest, 0, world.LastLevel);
        var keys = Math.Max(save.curKey, shown);
        // A level gives a key at most, so an overall level below the keys found is spoilt itself, and bounds nothing.
        var highest = OverallOpenLevel < keys ? world.LastLevel : furthest;
        // Raised only where the keys and the overall level agree, lest either alone, spoilt, open levels never won.
        var fewest = Math.Min(keys, OverallOpenLevel);
        return Math.Clamp(Math.Clamp(save.levelUnlock, Math.Min(fewest, highest), highest), 0, world.LastLevel);
    }

    /// <summary>
    /// The keys that both the record and the world's summary count, where the record can be read: the levels it lost
    /// tell no more, and a key that one of them does not count is not taken as won.
    /// </summary>
    int? KeysBoth(int? counted) => Math.Min(counted ?? save.curKey, save.curKey);

    /// <summary>The open level that the overall level gives, past the levels of the worlds before.</summary>
    int OverallOpenLevel => Store.GetInt(StoreKey.MaxLevel) - worlds.Take(index).Sum(each => each.listBaseMaps.Length);

    bool HoldsEveryLevel() => Enumerable.Range(0, world.LastLevel + 1).All(save.saveMap.ContainsKey);

    List<int> TellingShifts(IEnumerable<int> shifts, int? counted) =>
        [.. shifts.Where(shift => CouldHaveFinished(shift, counted))];

    /// <summary>
    /// A level below the open one is won up to its key, which the next level to offer is chosen to win: so the keys
    /// that the rebuild counts are those of the levels, and no key is won twice. One left short of its key is won once.
    /// </summary>
    int StateBelow(int open, int level, IReadOnlySet<int> shortOfKeys) =>
        level < open ? (shortOfKeys.Contains(level) ? WonOnce : world.WonUpToItsKey(level))
        : level == open ? DataLevel.Open
        : DataLevel.Locked;

    const int WonOnce = DataLevel.Open + 1;

    /// <summary>
    /// The levels below the open one left short of their keys where the world's summary counts fewer keys than they
    /// hold, lest a gate open early: which were won so cannot be told, so it is the latest of those that can be, whose
    /// key is past their first sub-level, and that were not finished.
    /// </summary>
    /// <param name="counted">The keys that the summary counts; null where it cannot be read.</param>
    HashSet<int> ShortOfTheirKeys(int open, IReadOnlySet<int> finished, int? counted)
    {
        var below = Enumerable.Range(0, open).Union(finished).ToList();
        var keyed = below.Count(level => world.KeySubLevel(level) is not null);
        var uncounted = keyed - (counted ?? keyed);
        var mayBeShort = below.Where(level => world.KeySubLevel(level) > 0 && !finished.Contains(level));
        return [.. mayBeShort.Reverse().Take(uncounted)];
    }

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
    /// many levels at least; and a level finished was won after all those before it, keys left behind or not.
    /// </summary>
    int Reached(int keysShown, IEnumerable<int> finished)
    {
        var afterTheFinished = finished.Select(world.OpenAfterFinishing);
        return afterTheFinished.Append(OverallOpenLevel).Append(keysShown).Max();
    }

    /// <summary>
    /// Whether the keys counted could have been held by a player who finished a level. One the keys could not have
    /// finished tells nothing, lest a gate open early.
    /// </summary>
    bool CouldHaveFinished(int level, int? counted) =>
        world.KeysToFinish(level) is { } fewest && fewest <= (counted ?? fewest);

    /// <summary>An extra level is drawn among the levels finished of its slot's ranges.</summary>
    IEnumerable<int> Shifts()
    {
        var slots = Json.TryRead<ListLevelExtra>(Store.GetString(ListLevelExtra.KeyOf(world.dataName)))?.levelExtra;
        return (slots ?? []).Where((level, slot) => ExtraLevels.LiesIn(slot, level, index, world));
    }
}
