namespace Brindlow.Game;

/// <summary>
/// Brings a world's stored counters in line with its levels, from which each can be worked out: the open level is
/// the highest level open, the range is the one that holds it, and the keys are at least those won.
/// </summary>
sealed class ProgressRepair(DataWorldMap world, DataLevelSave save)
{
    public void Run()
    {
        var known = save.saveMap.Where(entry => entry.Key >= 0 && entry.Key <= world.LastLevel).ToList();
        var open = known.Where(entry => entry.Value.indexChil > DataLevel.Locked).Select(entry => entry.Key).ToList();
        var highest = open.Count > 0 ? open.Max() : Math.Clamp(save.levelUnlock, 0, world.LastLevel);
        save.levelUnlock = Repairs.Clamp("open level", save.levelUnlock, highest, highest);
        var range = Array.FindIndex(world.structMap.limitLevels, each => each.Contains(save.levelUnlock));
        var lastRange = world.structMap.limitLevels.Length - 1;
        save.indexLimit =
            range >= 0
                ? Repairs.Clamp("range", save.indexLimit, range, range)
                : Math.Clamp(save.indexLimit, 0, lastRange);
        if (open.Count == 0)
            return;
        var keys = known.Count(entry => world.KeySubLevel(entry.Key) is { } key && entry.Value.HasWon(key));
        var won = known.Count(entry => entry.Value.indexChil > DataLevel.Open);
        save.curKey = Repairs.Clamp("keys found", save.curKey, keys, Math.Max(keys, won));
    }
}
