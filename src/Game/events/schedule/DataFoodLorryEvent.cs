namespace Brindlow.Game;

public sealed class DataFoodLorryEvent
{
    /// <summary>The restaurant's row in the food lorry's table.</summary>
    public int indexRes;

    /// <summary>The level of the route that is open next, from 0.</summary>
    public int levelUnlock;

    /// <summary>The boxes opened so far, and so the current segment of the route.</summary>
    public int indexLimit;

    /// <summary>1 once the event's pack was bought.</summary>
    public int buyPack;
}
