namespace Brindlow.Game;

public sealed class DataFoodCourtEvent
{
    public const int Restaurants = 3;

    public bool firstTimeShow;

    /// <summary>The event's pack was bought.</summary>
    public bool IAPPack;

    /// <summary>1 for each milestone whose reward was collected.</summary>
    public List<int> collectReward = [];
    public List<RestInfoFoodCourt> restInfoFoodCourts = [];

    public static DataFoodCourtEvent Fresh(IEnumerable<int> rows) =>
        new()
        {
            collectReward = [0, 0, 0],
            restInfoFoodCourts = [.. rows.Select(row => new RestInfoFoodCourt { indexRes = row })],
        };
}

public sealed class RestInfoFoodCourt
{
    public const int Locked = 0;
    public const int Open = 1;
    public const int Done = 2;

    /// <summary>The restaurant's row in the food court's table.</summary>
    public int indexRes;
    public List<int> listLevel = [Open, Locked, Locked, Locked, Locked];
}
