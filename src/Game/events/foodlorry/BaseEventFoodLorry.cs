namespace Brindlow.Game;

/// <summary>The lorry's route, and the restaurants that it may carry.</summary>
public sealed class BaseEventFoodLorry(Content content)
{
    public readonly BaseChillFoodLorry[] baseChillFoodLorries =
    [
        .. EventKitchen
            .All(content)
            .Select(row => new BaseChillFoodLorry(
                row.SceneOf(EventType.foodLorry),
                row.Food,
                row.Pictures[0],
                row.LevelsOf(content, EventType.foodLorry),
                row.Kitchen
            )),
    ];
}

/// <param name="nameFood">A key of the language table.</param>
public sealed record BaseChillFoodLorry(
    string nameScenes,
    string nameFood,
    string sprFood,
    BaseMap[] baseMaps,
    string Kitchen
)
{
    /// <summary>What it serves, in the player's language; the restaurant's name where no row has the key.</summary>
    public string FoodName => NamedTexts.Of(nameFood, RestaurantName, Languagemanager.Get);

    string RestaurantName => NamedTexts.Of(NamedTexts.RestaurantKey(Kitchen), Kitchen, Languagemanager.Get);
}

public sealed partial class EventControl
{
    public BaseEventFoodLorry baseEventFoodLorry => field ??= new(App.Content);

    /// <summary>For the lorry's own screens, which can only be reached while it has a record.</summary>
    public DataFoodLorryEvent Lorry =>
        dataFoodLorryEvent ?? throw new InvalidOperationException("No food lorry has been adopted.");

    /// <summary>A save from another version may name a row that is not there, and gets the first.</summary>
    public BaseChillFoodLorry LorryRestaurant =>
        baseEventFoodLorry.baseChillFoodLorries.ElementAtOrDefault(Lorry.indexRes)
        ?? baseEventFoodLorry.baseChillFoodLorries[0];

    public BaseMap LorryLevel => LorryRestaurant.baseMaps[Lorry.levelUnlock];

    /// <summary>Whether giving up the running level would send the lorry back.</summary>
    public bool IsLorryAtStake =>
        GameManager.instance.eventType == EventType.foodLorry
        && CheckEventInTime() == MapEvent.FoodLorry
        && Lorry.levelUnlock > Lorry.Segment.minLevel;

    public void SendLorryBack()
    {
        Lorry.levelUnlock = Lorry.Segment.minLevel;
        SaveDataFoodLorryEvent();
    }
}
