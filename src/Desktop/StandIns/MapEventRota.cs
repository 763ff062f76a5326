namespace Brindlow.Desktop;

/// <summary>
/// Stands in for the people who would schedule the map events: the week decides which one runs, from Monday to Monday
/// in UTC.
/// </summary>
public static class MapEventRota
{
    public const string Key = nameof(RemoteConfigController.data_consecutive_event_sever_new);

    const int SlotDays = 7;
    const int FromLevel = 19;
    const int Kitchens = 4;

    /// <summary>A Monday.</summary>
    static readonly DateTime firstDay = new(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Both dates of an event that is adopted and never live.</summary>
    static readonly DateTime placeholderDate = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    static readonly int[] order = [MapEvent.Quest, MapEvent.FoodCourt, MapEvent.FoodLorry];

    /// <param name="store">The player's store, which tells whether this week's event can begin at once.</param>
    public static string At(DateTime now, Store store)
    {
        var slot = Math.Max(0, (now - firstDay).Days / SlotDays);
        var kind = order[slot % order.Length];
        var start = firstDay.AddDays(slot * SlotDays);
        if (NeedsAPlaceholder(kind, start, store))
            return Definition(kind, placeholderDate, placeholderDate);
        return Definition(kind, start, start.AddDays(SlotDays), firstRow: slot % Kitchens);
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

    // The game renews a court's or a lorry's record only when an event of its kind follows one of the same kind, and
    // otherwise goes on with the record that the last one left. So when another kind was adopted, one launch meets a
    // placeholder of this week's kind, and the next meets the real event, which then begins afresh.
    static bool NeedsAPlaceholder(int kind, DateTime start, Store store) =>
        RecordKeyOf(kind) is { } key && store.GetString(key) != "" && !HasAdopted(kind, start, store);

    static string? RecordKeyOf(int kind) =>
        kind switch
        {
            MapEvent.FoodCourt => StoreKey.FoodCourt,
            MapEvent.FoodLorry => StoreKey.FoodLorry,
            _ => null,
        };

    /// <summary>
    /// Whether this week's event, or a placeholder of its kind, is the adopted one. This week's event is known by its
    /// start too, so that an adopted copy whose kind can no longer be read is not made to start its record afresh; and
    /// a copy that names no kind at all, as one whose definition is lost, tells of no other kind, so it is taken for
    /// this week's. The record is only looked at: the game repairs it where it reads it, and logs that once.
    /// </summary>
    static bool HasAdopted(int kind, DateTime start, Store store)
    {
        var stored = store.GetString(StoreKey.AdoptedEvent);
        if (!EventDefinitionText.HoldsItsKind(stored))
            return true;
        return Json.TryRead<DataEventSave>(stored)?.dataEventSever is { } adopted
            && (adopted.typeEvent == kind || adopted.Start == start);
    }
}
