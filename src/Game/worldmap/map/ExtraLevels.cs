namespace Brindlow.Game;

/// <summary>Draws each range's extra level: the one finished level there that can be played again.</summary>
public sealed class ExtraLevels(DataLevelControl progress, int world)
{
    readonly LimitLevel[] ranges = progress.dataWorldMaps[world].structMap.limitLevels;
    readonly List<int> slots = progress.listLevelExtra.levelExtra;

    readonly int shift = SharedSlots(world, progress.dataWorldMaps[world]);

    /// <summary>The first world's first two ranges share slot 0; a world of one range has it to itself.</summary>
    public static int SharedSlots(int index, DataWorldMap world) =>
        index == 0 && world.structMap.limitLevels.Length > 1 ? 1 : 0;

    /// <summary>A slot for each range, less those that share one.</summary>
    public static int SlotsOf(int index, DataWorldMap world) =>
        world.structMap.limitLevels.Length - SharedSlots(index, world);

    /// <summary>Whether a level lies in the ranges whose shift a slot holds: slot 0 holds those up to the shared end.</summary>
    public static bool LiesIn(int slot, int level, int index, DataWorldMap world)
    {
        var ranges = world.structMap.limitLevels;
        var shared = SharedSlots(index, world);
        return slot == 0
            ? level >= 0 && level <= ranges[shared].maxLevel
            : slot + shared < ranges.Length && ranges[slot + shared].Contains(level);
    }

    IEnumerable<int> OwnSlots => Enumerable.Range(0, slots.Count).Skip(shift).Reverse();
    int FirstSlotEnd => ranges[shift].maxLevel;

    /// <summary>The levels of slot 0, up to the shared end and with it.</summary>
    IEnumerable<int> FirstSlotLevels => Enumerable.Range(0, FirstSlotEnd + 1);

    public void Choose()
    {
        var before = slots.ToList();
        if (DataPlayScenes.isFinishExtra == ListLevelExtra.None)
            FillEmptySlots();
        else
            Replace(DataPlayScenes.isFinishExtra);
        DataPlayScenes.isFinishExtra = ListLevelExtra.None;
        if (!slots.SequenceEqual(before))
            progress.SaveDataExtraLevel(progress.CurrentWorld.dataName, world);
    }

    /// <summary>
    /// Clears each slot that holds no finished level of its own ranges that plays, so that it is drawn again: a level
    /// not finished, or of a shut restaurant, is no shift to play again, and one of another range is never drawn anew
    /// once played, so it would be played as the shift again and again.
    /// </summary>
    /// <returns>Whether any was cleared.</returns>
    public bool ClearMisplaced()
    {
        var misplaced = Enumerable.Range(0, slots.Count).Where(slot => !Fits(slot, slots[slot])).ToList();
        foreach (var slot in misplaced)
            slots[slot] = ListLevelExtra.None;
        return misplaced.Count > 0;
    }

    bool Fits(int slot, int level) =>
        level == ListLevelExtra.None
        || IsReplayable(level) && LiesIn(slot, level, world, progress.dataWorldMaps[world]);

    /// <summary>A finished level, unless its restaurant is shut.</summary>
    bool IsReplayable(int level) =>
        progress.levelSave.saveMap.TryGetValue(level, out var state)
        && state.indexChil >= DataLevel.Done
        && progress.dataWorldMaps[world].IsPlayable(level);

    void FillEmptySlots()
    {
        foreach (var slot in OwnSlots.Where(slot => slots[slot] == ListLevelExtra.None))
        {
            var range = ranges[slot + shift];
            Draw(slot, range.Levels, needed: (range.maxLevel - range.minLevel) * 0.5);
        }
        if (slots[0] == ListLevelExtra.None)
            Draw(0, FirstSlotLevels, needed: FirstSlotEnd / 2);
    }

    void Replace(int finished)
    {
        var slot = OwnSlots.FirstOrDefault(each => ranges[each + shift].Contains(finished), -1);
        var levels = slot < 0 ? FirstSlotLevels : ranges[slot + shift].Levels;
        Draw(Math.Max(slot, 0), levels.Where(level => level != finished), needed: 1);
    }

    void Draw(int slot, IEnumerable<int> levels, double needed)
    {
        var done = levels.Where(IsReplayable).ToList();
        if (done.Count > 0 && done.Count >= needed)
            slots[slot] = done[App.Current.Random.Next(done.Count)];
    }
}
