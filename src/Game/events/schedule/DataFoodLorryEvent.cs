namespace Brindlow.Game;

public sealed class DataFoodLorryEvent
{
    /// <summary>The restaurant's row in the food lorry's table.</summary>
    public int indexRes;

    /// <summary>The level of the route that is open next, from 0, and so the count of its levels won.</summary>
    [CountsWhatWasReached]
    public int levelUnlock;

    /// <summary>The boxes opened so far, and so the current segment of the route.</summary>
    [CountsWhatWasReached]
    public int indexLimit;

    /// <summary>1 once the event's pack was bought.</summary>
    public int buyPack;

    /// <summary>A row that is not in the table names no restaurant to play, so the lorry takes the event's row again.</summary>
    /// <returns>Whether the row was put right.</returns>
    public bool RepairRow(int eventRow, int tableSize)
    {
        var row = indexRes;
        indexRes = Repairs.Row(StoreKey.FoodLorry, "the restaurant's row", row, tableSize, eventRow);
        return indexRes != row;
    }
}
