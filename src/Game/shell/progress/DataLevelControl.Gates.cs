namespace Brindlow.Game;

public sealed partial class DataLevelControl
{
    /// <summary>What the next-level queries answer when there is nothing to offer.</summary>
    public const int NoLevel = -100;

    /// <summary>The wardrobe counts every world as this many levels.</summary>
    public const int WardrobeLevelsPerWorld = 115;

    /// <summary>The range of levels that the player is in.</summary>
    public LimitLevel CurrentRange => CurrentWorld.structMap.limitLevels[levelSave.indexLimit];

    /// <summary>The common gate. Every later world is past all gates of the first.</summary>
    public bool CheckLevelGreaterOrEqual(int level) => WorldIndex > 0 || levelSave.levelUnlock >= level;

    public bool CheckLevelGreater(int level) => WorldIndex > 0 || levelSave.levelUnlock > level;

    public bool CheckLevelEqual(int level) => WorldIndex == 0 && levelSave.levelUnlock == level;

    public bool CheckLevelGreaterOrEqualCustomize(int level) =>
        WorldIndex >= 2 || levelSave.levelUnlock + WardrobeLevelsPerWorld * WorldIndex >= level;

    /// <summary>An overall level as the maps number it: "Level 10", or "World 2, Level 16" in a later world.</summary>
    public string LevelName(int level)
    {
        var world = 0;
        for (; level > dataWorldMaps[world].LastLevel; world++)
            level -= dataWorldMaps[world].listBaseMaps.Length;
        return world == 0
            ? $"{Languagemanager.Get("level")}{level + 1}"
            : Languagemanager.Get("world_level").Replace("[WORLD]", $"{world + 1}").Replace("[LEVEL]", $"{level + 1}");
    }

    /// <summary>The level that the map opens by itself after a level.</summary>
    public int GetNextLevel() => CurrentRange.Contains(levelSave.lastLevel) ? GetNextLevelMax() : NoLevel;

    /// <summary>The map's current level: the first that still holds a key, or else the one just opened.</summary>
    public int GetNextLevelMax()
    {
        var newest = levelSave.levelUnlock;
        if (newest > RemoteConfigController.instance.level_call_next)
            return NoLevel;
        for (var level = CurrentRange.minLevel; level <= CurrentRange.maxLevel; level++)
            if (HoldsKey(level))
                return level;
        var isUntouched = newest <= CurrentRange.maxLevel && !levelSave.saveMap[newest].HasWon(0) && IsPlayable(newest);
        return isUntouched ? newest : NoLevel;
    }

    /// <summary>The level behind the map's play shortcut.</summary>
    public int GetNextLevelSLM()
    {
        if (GetUnfinishedLevel() is not NoLevel and var level)
            return level;
        var extras = listLevelExtra.levelExtra.FindAll(IsExtra);
        return extras.Count > 0 ? extras[App.Random.Next(extras.Count)] : NoLevel;
    }

    /// <summary>Whether the play shortcut has a level to offer; where none plays, it has nothing to lead to.</summary>
    public bool HasLevelToOffer => GetUnfinishedLevel() != NoLevel || listLevelExtra.levelExtra.Exists(IsExtra);

    static bool IsExtra(int level) => level != ListLevelExtra.None;

    /// <summary>The map's current level, or else any open one still to finish.</summary>
    int GetUnfinishedLevel()
    {
        if (GetNextLevelMax() is not NoLevel and var current)
            return current;
        // By the level's number, as walking the sorted record would make garbage each time the map asks.
        var levels = levelSave.saveMap;
        for (var level = 0; level < CurrentWorld.listBaseMaps.Length; level++)
            if (
                levels.TryGetValue(level, out var progress)
                && progress.indexChil is >= DataLevel.Open and < DataLevel.Done
                && IsPlayable(level)
            )
                return level;
        return NoLevel;
    }

    /// <summary>A level of a shut restaurant keeps what was won there, and is offered to no one.</summary>
    public bool IsPlayable(int level) => CurrentWorld.IsPlayable(level);

    /// <summary>Whether a level has a key still to give, which a shut restaurant's does not while it is shut.</summary>
    public bool HoldsKey(int level)
    {
        if (!IsPlayable(level))
            return false;
        var subLevels = CurrentWorld.listBaseMaps[level].baseMap;
        for (var index = 0; index < subLevels.Length; index++)
            if (subLevels[index].isKey && !levelSave.saveMap[level].HasWon(index))
                return true;
        return false;
    }
}
