namespace Brindlow.Game;

/// <summary>The player's state of one category, for one chef or room.</summary>
public sealed class Shelf(DressUpCategory category, int digit, BaseDataClothesSence data)
{
    public DressUpCategory Category => category;
    public string Key { get; } = $"{category.Name}{digit}";
    public bool IsRoom => category is BaseRoomItem;

    /// <summary>-1 when nothing is selected.</summary>
    public int Selected => Selections.GetValueOrDefault(Key, -1);

    /// <summary>What is being tried on, or else what is selected.</summary>
    public int InEffect => data.idSelectNotBuy.GetValueOrDefault(category.Name, Selected);

    public List<int> Owned => ListIn(IsRoom ? Record.listUnlockRoom : Record.listUnlockCustomize);
    public List<int> NewItems => ListIn(data.dataNewItem);

    /// <summary>The category's red dot.</summary>
    public bool HasNews
    {
        get => data.CheckViewShopItem.GetValueOrDefault(Key);
        set => data.CheckViewShopItem[Key] = value;
    }

    DataCustomize2 Record => data.dataCustomize2;
    Dictionary<string, int> Selections => IsRoom ? Record.selectRoom.selectRoom : Record.selectCustomize.selectDress;

    public void Select(int id)
    {
        Selections[Key] = id;
        Own(id);
    }

    public void Own(int id)
    {
        if (!Owned.Contains(id))
            Owned.Add(id);
    }

    /// <summary>
    /// A selection is stored that names none of the category's items that the player may wear; a category without
    /// items has none to name, and a piece that is nothing cannot be worn.
    /// </summary>
    public bool SelectsNoOwnedItem =>
        Selections.ContainsKey(Key)
        && category.All.Count > 0
        && !category.All.Any(item => item.id == Selected && IsOwned(item) && !item.IsNothing);

    /// <summary>
    /// Bought or given, or free to all: what is free is owned only once stocked, and a gene may be worn whatever its
    /// price.
    /// </summary>
    bool IsOwned(DressUpItem item) =>
        item.typeUnlock is TypeUnlock.Free or TypeUnlock.Default
        || DressUpPage.Genes.Contains(category.Name)
        || Owned.Contains(item.id);

    /// <summary>Drops the selection, and selects the default item in its place.</summary>
    public void GiveWayToDefault()
    {
        Selections.Remove(Key);
        Stock();
    }

    /// <summary>Owns what is free, and selects the default item if nothing is selected.</summary>
    public void Stock()
    {
        foreach (var item in category.All.Where(item => item.typeUnlock is TypeUnlock.Free or TypeUnlock.Default))
        {
            Own(item.id);
            if (item.typeUnlock == TypeUnlock.Default)
                Selections.TryAdd(Key, item.id);
        }
    }

    public void Migrate(IEnumerable<ItemCustomizeData?> old)
    {
        Selections[Key] = 0;
        foreach (var (entry, item) in old.Zip(category.All))
        {
            if (entry is { selected: true })
                Selections[Key] = item.id;
            if (entry is { unlocked: true })
                Own(item.id);
            if (entry is { newItem: true })
                NewItems.Add(item.id);
        }
    }

    /// <summary>Whether the id is one of the category's items.</summary>
    public bool Names(int id) => category.All.Any(item => item.id == id);

    /// <summary>
    /// Whether the id could name an item of some wardrobe: an item's id is its place, so one below 0 never does. One
    /// past this table's items may name a piece that an update left out and the next one brings back.
    /// </summary>
    public static bool CouldName(int id) => id >= 0;

    /// <summary>
    /// Leaves out each owned id that could name no item, and tells whether there was one. An id that this table lacks
    /// is kept as it stands, so that the piece is owned again when the table holds it: until then no list shows it.
    /// </summary>
    public bool LeaveOutWhatCouldNameNoItem() =>
        (IsRoom ? Record.listUnlockRoom : Record.listUnlockCustomize).GetValueOrDefault(Key) is { } owned
        && owned.RemoveAll(id => !CouldName(id)) > 0;

    List<int> ListIn(Dictionary<string, List<int>> lists) => lists.GetValueOrDefault(Key) ?? (lists[Key] = []);
}
