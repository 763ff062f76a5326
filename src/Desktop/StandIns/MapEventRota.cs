namespace Brindlow.Desktop;

/// <summary>Stands in for the people who would schedule the map events: the date alone decides which one runs.</summary>
public static class MapEventRota
{
    public const string Key = nameof(RemoteConfigController.data_consecutive_event_sever_new);

    const int SlotDays = 4;
    const int FromLevel = 19;
    const int Kitchens = 4;

    static readonly DateTime firstDay = new(2024, 1, 1);

    // A court's or lorry's progress is only renewed when the same kind follows itself, so each runs twice.
    static readonly int[] order =
    [
        MapEvent.Quest,
        MapEvent.FoodCourt,
        MapEvent.FoodCourt,
        MapEvent.FoodLorry,
        MapEvent.FoodLorry,
    ];

    public static string At(DateTime now)
    {
        var slot = Math.Max(0, (now - firstDay).Days / SlotDays);
        var start = firstDay.AddDays(slot * SlotDays);
        return Definition(order[slot % order.Length], start, start.AddDays(SlotDays), firstRow: slot % Kitchens);
    }

    public static string Definition(int kind, DateTime start, DateTime end, int firstRow = 0) =>
        Json.Write(
            new DataEventSever
            {
                typeEvent = kind,
                levelUnlock = FromLevel,
                startDate = start,
                endDate = end,
                listRes = [.. Enumerable.Range(firstRow, DataFoodCourtEvent.Restaurants).Select(row => row % Kitchens)],
            }
        );
}
