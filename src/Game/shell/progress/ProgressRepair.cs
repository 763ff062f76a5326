namespace Brindlow.Game;

/// <summary>
/// Brings a world's stored counters within what its levels allow. The levels are won in order, so the open level lies
/// between the first level not won (or the last won, before a gate not yet opened) and the highest one open, the range is the one that holds the open level, and the
/// keys are at least those of the levels won in a row. One spoiled level alone moves none of them.
/// </summary>
/// <param name="keysShown">The keys that the world's summary counts, which it counts as they are won.</param>
sealed class ProgressRepair(DataWorldMap world, DataLevelSave save, string key, int keysShown)
{
    /// <returns>Whether anything was out of range.</returns>
    public bool Run()
    {
        var before = (save.levelUnlock, save.indexLimit, save.curKey);
        var hadOthers = LeaveOutOthers();
        var hadScores = ClearScoresBelowZero();
        var hadLost = FillLost();
        var hadItsKey = WinTheCountedKey();
        Clamp();
        var hadStrays = HoldLevelsWithin();
        var hasOpened = OpenTheOpenLevel();
        return hadOthers
            || hadScores
            || hadLost
            || hadItsKey
            || hadStrays
            || hasOpened
            || before != (save.levelUnlock, save.indexLimit, save.curKey);
    }

    /// <summary>
    /// A level named past the world's last or below its first is none of its levels, and would be offered as the next
    /// to play: it is left out, and the level whose name it took is found again as a lost one is.
    /// </summary>
    bool LeaveOutOthers()
    {
        var others = save.saveMap.Keys.Where(level => !IsOfTheWorld(level)).ToList();
        if (others.Count == 0)
            return false;
        Store.LogRepair(key, $"held level {string.Join(", ", others)}, which the world has not, which is left out");
        foreach (var level in others)
            save.saveMap.Remove(level);
        return true;
    }

    /// <summary>A best score below zero was never scored, and is no score, as one never played holds.</summary>
    bool ClearScoresBelowZero()
    {
        var levels = save.saveMap.Where(entry => entry.Value.highScore < 0).Select(entry => entry.Key).ToList();
        if (levels.Count == 0)
            return false;
        Store.LogRepair(key, $"held a best score below zero at level {string.Join(", ", levels)}, which reads as none");
        foreach (var level in levels)
            save.saveMap[level].highScore = 0;
        return true;
    }

    /// <summary>
    /// A level has three sub-levels to win; and levels open in order, so that none past the open level is open, where
    /// the record holds that level. One that lacks it has lost count, and a rebuild takes its highest open level.
    /// </summary>
    bool HoldLevelsWithin()
    {
        var isRepaired = false;
        var holdsTheOpenLevel = save.saveMap.ContainsKey(save.levelUnlock);
        foreach (var (level, entry) in save.saveMap)
        {
            var most = level > save.levelUnlock && holdsTheOpenLevel ? DataLevel.Locked : DataLevel.Done;
            var sane = Repairs.Clamp(key, $"level {level} at", entry.indexChil, DataLevel.Locked, most);
            isRepaired |= sane != entry.indexChil;
            entry.indexChil = sane;
        }
        return isRepaired;
    }

    /// <summary>
    /// The level the player is at is open, though the record may hold it locked: the map's play button and a rebuild
    /// of the progress take the highest open level for it.
    /// </summary>
    bool OpenTheOpenLevel()
    {
        var hasOpenLevels = save.saveMap.Values.Any(level => level.indexChil > DataLevel.Locked);
        if (!hasOpenLevels || IsOpen(save.levelUnlock) || save.levelUnlock > world.LastLevel)
            return false;
        Store.LogRepair(key, $"held its open level {save.levelUnlock} locked, which is opened");
        save.saveMap.TryAdd(save.levelUnlock, new DataLevel());
        save.saveMap[save.levelUnlock].indexChil = DataLevel.Open;
        return true;
    }

    /// <summary>
    /// Levels are won in order, so one below an open level was won at least once, though its record be lost or read
    /// as not won; and won up to its key where the keys found count more than the other levels hold, or that key could
    /// be won twice and open a gate early. The stored open level bounds it too, so that one level spoiled to read as
    /// open opens no others.
    /// </summary>
    bool FillLost()
    {
        lost.UnionWith(Enumerable.Range(0, HighestOpen()).Where(level => !IsWon(level)));
        if (lost.Count == 0)
            return false;
        Repairs.Note(key, $"level {string.Join(", ", lost)} not won", "won, up to the keys found");
        var keysOfTheLost = save.curKey - KeysBesideTheLost();
        foreach (var level in lost)
        {
            var hasKey = keysOfTheLost > 0 && world.KeySubLevel(level) is not null;
            keysOfTheLost -= hasKey ? 1 : 0;
            var state = hasKey ? world.WonUpToItsKey(level) : WonOnce;
            save.saveMap[level] = new() { indexChil = state, highScore = HighScoreOf(level) };
        }
        return true;
    }

    /// <summary>
    /// The level the player is at holds its key where the keys found and the world's summary both count one past those
    /// of the other levels: two records agree, so it is the level's that reads short, and its key could be won twice.
    /// Where the keys found count more than one past, one level cannot account for them: the world's keys have moved
    /// between its levels, as an update that gives a restaurant another kitchen moves them, and the level stands. It
    /// stands too where its range goes on past it: its key won would have opened the next level, so that one key moved
    /// by an update is what counts one past.
    /// </summary>
    bool WinTheCountedKey()
    {
        var level = TheLevelAt();
        if (level > world.LastLevel || world.KeySubLevel(level) is not { } sub || !EndsItsRange(level))
            return false;
        if (save.saveMap.TryGetValue(level, out var entry) && entry.HasWon(sub))
            return false;
        var others = KeysWonBeside(each => each == level);
        if (save.curKey != others + 1 || keysShown <= others)
            return false;
        Store.LogRepair(key, $"held level {level} short of the key that the keys found count, which it is won up to");
        save.saveMap[level] = new() { indexChil = world.WonUpToItsKey(level), highScore = HighScoreOf(level) };
        return true;
    }

    /// <summary>Whether the player waits at the level once it is won: the last of its range, or of the world.</summary>
    bool EndsItsRange(int level) => world.RangeOf(level) is not { } range || range.maxLevel == level;

    /// <summary>The highest open level, or the first not won where it lies past them.</summary>
    int TheLevelAt() => Math.Max(OpenLevels().DefaultIfEmpty(0).Max(), FirstNotWon());

    IEnumerable<int> OpenLevels() => save.saveMap.Keys.Where(level => IsOfTheWorld(level) && IsOpen(level));

    int KeysBesideTheLost() => KeysWonBeside(lost.Contains);

    int KeysWonBeside(Func<int, bool> isLeftOut) =>
        save.saveMap.Keys.Where(level => IsOfTheWorld(level) && !isLeftOut(level)).Count(HasWonKey);

    bool IsOfTheWorld(int level) => level >= 0 && level <= world.LastLevel;

    /// <summary>The levels read as not won below the open ones: what they were is lost, their keys among it.</summary>
    readonly SortedSet<int> lost = [];

    const int WonOnce = DataLevel.Open + 1;

    int HighestOpen() =>
        save
            .saveMap.Where(entry =>
                entry.Key >= 0 && entry.Key <= world.LastLevel && entry.Value.indexChil > DataLevel.Locked
            )
            .Select(entry => entry.Key)
            .DefaultIfEmpty(0)
            .Max(level => Math.Clamp(save.levelUnlock, 0, level));

    int HighScoreOf(int level) => save.saveMap.TryGetValue(level, out var entry) ? entry.highScore : 0;

    void Clamp()
    {
        if (!OpenLevels().Any())
        {
            save.levelUnlock = Repairs.Clamp(key, "open level", save.levelUnlock, 0, world.LastLevel);
            save.indexLimit = Repairs.Clamp(key, "range", save.indexLimit, 0, world.structMap.limitLevels.Length - 1);
            return;
        }
        var firstNotWon = FirstNotWon();
        var highest = TheLevelAt();
        save.levelUnlock = Repairs.Clamp(key, "open level", save.levelUnlock, LowestOpen(firstNotWon), highest);
        var range = Array.FindIndex(world.structMap.limitLevels, each => each.Contains(save.levelUnlock));
        save.indexLimit =
            range >= 0
                ? Repairs.Clamp(key, "range", save.indexLimit, range, range)
                : Repairs.Clamp(key, "range", save.indexLimit, 0, world.structMap.limitLevels.Length - 1);
        var keys = Enumerable.Range(0, firstNotWon).Count(HasWonKey);
        save.curKey = Repairs.Clamp(key, "keys found", save.curKey, keys, MostKeys(highest));
    }

    /// <summary>
    /// A key for each level up to the highest open one whose key sub-level is won, or whose record is lost, for its key
    /// may have been won: a level won short of its key holds none, or its gate would open early. Where the world's
    /// summary counts more, a level's record may have come to read as won short of its key, and the summary's count
    /// stands, up to what the open level allows.
    /// </summary>
    int MostKeys(int highest) =>
        Math.Max(KeysOfTheLevels(highest), Math.Min(keysShown, KeysTheOpenLevelAllows(highest)));

    /// <summary>
    /// The most keys that the world's summary may count, and the keys found with it: those of <see cref="MostKeys"/>,
    /// by the summary's own.
    /// </summary>
    public int MostKeysShown() => MostKeys(TheLevelAt());

    int KeysOfTheLevels(int highest) => Enumerable.Range(0, Math.Min(highest, world.LastLevel) + 1).Count(MayHoldKey);

    bool MayHoldKey(int level) =>
        world.KeySubLevel(level) is { } sub
        && (lost.Contains(level) || !save.saveMap.TryGetValue(level, out var entry) || entry.HasWon(sub));

    /// <summary>
    /// A key for each level below the highest open one, and for that one unless its record shows the key still to win:
    /// a player there before a closed gate would otherwise find it open.
    /// </summary>
    int KeysTheOpenLevelAllows(int highest)
    {
        var isKeyToWin =
            highest <= world.LastLevel
            && save.saveMap.TryGetValue(highest, out var entry)
            && entry.indexChil >= DataLevel.Open
            && world.KeySubLevel(highest) is { } sub
            && !entry.HasWon(sub);
        return Math.Min(isKeyToWin ? highest : highest + 1, world.LastLevel + 1);
    }

    /// <summary>
    /// The first level not won, or the last won where a closed gate follows it, for the player waits there. A gate is
    /// closed until it opens the first level past it.
    /// </summary>
    int LowestOpen(int firstNotWon)
    {
        var waitsAtGate =
            !IsOpen(firstNotWon) && world.structMap.limitLevels.Any(range => range.maxLevel == firstNotWon - 1);
        return Math.Min(waitsAtGate ? firstNotWon - 1 : firstNotWon, world.LastLevel);
    }

    /// <summary>The first level whose sub-levels are not all to come; after the last level, one past it.</summary>
    int FirstNotWon()
    {
        var level = 0;
        while (level <= world.LastLevel && IsWon(level))
            level++;
        return level;
    }

    bool IsOpen(int level) => save.saveMap.TryGetValue(level, out var entry) && entry.indexChil > DataLevel.Locked;

    bool IsWon(int level) => save.saveMap.TryGetValue(level, out var entry) && entry.indexChil > DataLevel.Open;

    bool HasWonKey(int level) => world.KeySubLevel(level) is { } key && save.saveMap[level].HasWon(key);
}
