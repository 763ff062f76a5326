namespace Brindlow.Game;

// A stored selection names an item by its id; one that names none, or none owned, is put right as the record is read
// or restored.
public sealed partial class BaseDataClothesSence
{
    /// <summary>Lets each selection that names no item give way to its category's default, as read and as restored.</summary>
    public void MendSelections()
    {
        MendLook();
        MendRoomNumber();
        MendRoom();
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
