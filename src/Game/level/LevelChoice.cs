namespace Brindlow.Game;

/// <summary>The sub-level that a level scene plays.</summary>
public sealed record LevelChoice(BaseMap Map, bool IsBonusEvent = false)
{
    /// <summary>The developer panel's test level, or the next sub-level of the level chosen on the map.</summary>
    public static LevelChoice OfWorld()
    {
        var progress = DataLevelControl.instance;
        var levels = progress.CurrentWorld.listBaseMaps;
        if (DataPlayScenes.isTest && DataPlayScenes.levelname.Split('-') is [var level, var subLevel])
            return new(levels[int.Parse(level) - 1].baseMap[int.Parse(subLevel) - 1]);

        var maps = levels[DataPlayScenes.level].baseMap;
        var indexChil = progress.levelSave.saveMap[DataPlayScenes.level].indexChil;
        if (indexChil >= DataLevel.Done)
            return new(maps[^1]);
        var next = Math.Max(0, indexChil - 1);
        return new(maps[next], IsBonusEvent: !maps.Take(next).Any(map => map.isKey));
    }
}
