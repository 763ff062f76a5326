namespace Brindlow.Game;

// A stored selection or owned piece names an item by its id; one that names none, or a selection of none owned, is put
// right as the record is read or restored.
public sealed partial class BaseDataClothesSence
{
    /// <summary>
    /// Lets each selection that names no item give way to its category's default, and leaves out each owned id that
    /// could name none, as read and as restored.
    /// </summary>
    public void MendSelections()
    {
        MendLook();
        MendRoomNumber();
        MendOwned();
        MendRoom();
    }

    /// <summary>The shelf stored under the key, of either chef or of the room; null where the key names none.</summary>
    public Shelf? ShelfUnder(string key) => Shelves.FirstOrDefault(shelf => shelf.Key == key);

    /// <summary>An owned id is an item's place in its category, so one below the first place owns nothing.</summary>
    void MendOwned()
    {
        var named = Shelves.Where(shelf => shelf.LeaveOutWhatCouldNameNoItem()).Select(shelf => shelf.Key).ToList();
        if (named.Count > 0)
            Store.LogRepair(DataCustomize2.Key, $"owned ids that name no item in {string.Join(", ", named)}, left out");
    }

    /// <summary>Every piece is stored under the room's number, so another room's would hide what the player owns.</summary>
    void MendRoomNumber()
    {
        if (Room.idRoom == RoomCatalogue.OnlyRoom)
            return;
        Store.LogRepair(DataCustomize2.Key, $"named room {Room.idRoom}, which is room {RoomCatalogue.OnlyRoom}");
        Room.idRoom = RoomCatalogue.OnlyRoom;
    }

    /// <summary>
    /// Every category has a default item, so a selection that names none of the category's items, or one never bought,
    /// gives way to that default, which the player owns, and the chef and the avatar wear what a fresh record would.
    /// </summary>
    void MendLook() => GiveWayToDefaults(ShelvesOf(0).Concat(ShelvesOf(1)), "which wear their default items");

    /// <summary>
    /// A room piece is drawn by its position in its category, so a selection outside the category would show one piece
    /// while the list marks none. It gives way to the default, which the player owns, as a fresh record would.
    /// </summary>
    void MendRoom() =>
        GiveWayToDefaults(RoomCatalogue.Current.Categories.Select(ShelfOf), "which show their default pieces");

    void GiveWayToDefaults(IEnumerable<Shelf> shelves, string outcome)
    {
        var unknown = shelves.Where(shelf => shelf.SelectsNoOwnedItem).ToList();
        if (unknown.Count == 0)
            return;
        foreach (var shelf in unknown)
            shelf.GiveWayToDefault();
        var keys = string.Join(", ", unknown.Select(shelf => shelf.Key).Order());
        Store.LogRepair(DataCustomize2.Key, $"selected no item owned in {keys}, {outcome}");
    }
}
