namespace Brindlow.Game;

public sealed partial class DataFoodCourtEvent
{
    public const int Restaurants = 3;

    public bool firstTimeShow;

    /// <summary>The event's pack was bought.</summary>
    public bool IAPPack;

    /// <summary>1 for each milestone whose reward was collected.</summary>
    /// <remarks>
    /// Read by place, as a flag's place is which gift it is: one that cannot be read, a fraction among them, is no
    /// flag, and reads as not collected.
    /// </remarks>
    [PairedByPlace(Unread = NoFlag)]
    [NamesAKind]
    public List<int> collectReward = [];

    const int NoFlag = int.MinValue;

    /// <summary>A stall's place is its slot of the event, so one that cannot be read keeps it, and is made anew.</summary>
    [PairedByPlace]
    public List<RestInfoFoodCourt> restInfoFoodCourts = [];

    public static DataFoodCourtEvent Fresh(IEnumerable<int> rows) =>
        new() { collectReward = [0, 0, 0], restInfoFoodCourts = [.. rows.Select(RestInfoFoodCourt.Fresh)] };

    bool IsSound =>
        collectReward?.Count == CourtProgress.Gifts.Count
        && restInfoFoodCourts?.Count == Restaurants
        && restInfoFoodCourts.All(restaurant => restaurant?.listLevel?.Count == RestInfoFoodCourt.Levels);

    /// <summary>Fills in what a record of another version lacks, and keeps all that the player has done.</summary>
    /// <param name="rows">The event's rows, one for each stall.</param>
    /// <param name="tableSize">The number of rows in the food court's table.</param>
    /// <returns>Whether anything was put right.</returns>
    public bool Repair(IReadOnlyList<int> rows, int tableSize)
    {
        var winsUnread = WinsUnread();
        var isRepaired = RepairShape(rows) | HoldGiftsToFlags();
        foreach (var slot in Enumerable.Range(0, Restaurants))
            isRepaired |= restInfoFoodCourts[slot].RepairRow(rows[slot], tableSize);
        // The gifts are read against the levels done, so after the levels are put right.
        return isRepaired | RepairLevelStates() | WinLevelsTheGiftsShow(winsUnread) | UncollectGiftsNotEarned();
    }

    bool RepairLevelStates()
    {
        // Counted, not asked with Any, so that every restaurant's states are put right at once.
        if (restInfoFoodCourts.Count(restaurant => restaurant.RepairStates() | restaurant.RepairOrder()) == 0)
            return false;
        Store.LogRepair(
            StoreKey.FoodCourt,
            "held a level state that is none of locked, open or done, or levels out of the order that play leaves"
        );
        return true;
    }

    bool RepairShape(IReadOnlyList<int> rows)
    {
        if (IsSound)
            return false;
        collectReward = [.. Enumerable.Range(0, CourtProgress.Gifts.Count).Select(Collected)];
        restInfoFoodCourts = [.. Enumerable.Range(0, Restaurants).Select(slot => Restaurant(slot, rows))];
        foreach (var restaurant in restInfoFoodCourts)
            restaurant.RepairLevels();
        Store.LogRepair(StoreKey.FoodCourt, "lacked restaurants or levels, which are made afresh");
        return true;
    }

    int Collected(int gift) => collectReward?.ElementAtOrDefault(gift) ?? 0;

    /// <summary>A restaurant that is missing, or stored as null, is made anew.</summary>
    RestInfoFoodCourt Restaurant(int slot, IReadOnlyList<int> rows) =>
        restInfoFoodCourts?.ElementAtOrDefault(slot) ?? RestInfoFoodCourt.Fresh(rows[slot]);
}

public sealed class RestInfoFoodCourt
{
    public const int Locked = 0;
    public const int Open = 1;
    public const int Done = 2;

    public const int Levels = 5;

    /// <summary>The restaurant's row in the food court's table.</summary>
    public int indexRes;

    /// <remarks>
    /// Read by place, as a level's place is which level it is: a state that cannot be read is none of the three. A
    /// list that is missing or cannot be read holds no level, not a fresh restaurant's, so that the repair can tell
    /// levels lost from levels not yet played.
    /// </remarks>
    [PairedByPlace(Unread = Unknown)]
    public List<int> listLevel = [];

    /// <summary>A state that could not be read, which the repair works out from the levels beside it.</summary>
    const int Unknown = -1;

    /// <summary>A stall of the row given, with its first level open.</summary>
    public static RestInfoFoodCourt Fresh(int row) =>
        new() { indexRes = row, listLevel = [Open, Locked, Locked, Locked, Locked] };

    /// <summary>
    /// The levels of a stored restaurant that may have been won, though the record lost their states: where it is
    /// missing, or its list ends after levels won, the levels after them. After a level not won, none could be.
    /// </summary>
    public static int WinsUnread(RestInfoFoodCourt? stored)
    {
        var states = stored?.listLevel?.Take(Levels).ToList() ?? [];
        return states.All(state => state == Done) ? Levels - states.Count : 0;
    }

    /// <summary>
    /// A row that is not in the table names no restaurant to play, so the stall takes the event's row for it again;
    /// its levels stay as they are.
    /// </summary>
    /// <returns>Whether the row was put right.</returns>
    public bool RepairRow(int eventRow, int tableSize)
    {
        var row = indexRes;
        indexRes = Repairs.Row(StoreKey.FoodCourt, "a stall's row", row, tableSize, eventRow);
        return indexRes != row;
    }

    /// <summary>
    /// A state that is none of the three is worked out from the levels beside it: done where the next is played or open,
    /// open where the one before is done, and locked otherwise, so no level won is taken away. The last level has no
    /// next to tell, so after a done one it reads as done: only a win opened it, and done takes no win away.
    /// </summary>
    /// <returns>Whether a state was put right.</returns>
    public bool RepairStates()
    {
        var repaired = false;
        for (var level = listLevel.Count - 1; level >= 0; level--)
        {
            if (listLevel[level] is Locked or Open or Done)
                continue;
            listLevel[level] = StateBeside(level);
            repaired = true;
        }
        return repaired;
    }

    /// <summary>
    /// Play leaves the levels won, then the one open, then those locked; levels out of that order are put back in it.
    /// Every level up to the last won counts as won, and so does every level before the last open, as only a win opens
    /// a level; so none won is taken away, and the one after them is open.
    /// </summary>
    /// <returns>Whether the order was put right.</returns>
    public bool RepairOrder()
    {
        var won = Math.Max(listLevel.LastIndexOf(Done) + 1, listLevel.LastIndexOf(Open));
        var ordered = Enumerable.Range(0, listLevel.Count).Select(level => InPlayOrder(level, won)).ToList();
        if (ordered.SequenceEqual(listLevel))
            return false;
        listLevel = ordered;
        return true;
    }

    static int InPlayOrder(int level, int won) =>
        level < won ? Done
        : level == won ? Open
        : Locked;

    int StateBeside(int level)
    {
        var next = listLevel.ElementAtOrDefault(level + 1);
        if (next is Open or Done)
            return Done;
        var before = level == 0 ? Done : listLevel[level - 1];
        if (before != Done)
            return Locked;
        return level == listLevel.Count - 1 ? Done : Open;
    }

    /// <summary>Gives the restaurant five levels: a missing one is open after a done one, and locked otherwise.</summary>
    public void RepairLevels()
    {
        var levels = (listLevel ?? []).Take(Levels).ToList();
        while (levels.Count < Levels)
            levels.Add(levels.LastOrDefault(Done) == Done ? Open : Locked);
        listLevel = levels;
    }
}
