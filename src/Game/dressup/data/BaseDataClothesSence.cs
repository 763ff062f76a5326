namespace Brindlow.Game;

/// <summary>The dress-up record for the whole run, with what is new and what is being tried on, which are never saved.</summary>
public sealed partial class BaseDataClothesSence : Node
{
    /// <summary>1 while there is something new to see.</summary>
    public const string NewsKey = "NewItemCustomize";

    public const int minLevelUnlock = 9;
    public const int minLevelUnlockStyle = 11;
    public const int minLevelUnlockRoom = 15;

    public readonly Dictionary<int, DataUnlockItem> levelUnlockItem = [];
    public readonly Dictionary<string, bool> CheckViewShopItem = [];
    public readonly Dictionary<string, List<int>> dataNewItem = [];

    /// <summary>By category name, the item that is being tried on.</summary>
    public readonly Dictionary<string, int> idSelectNotBuy = [];

    public DataCustomize2 dataCustomize2 = new();
    public DataCustomize dataCustomizeOld = new();

    bool isLoaded;

    public static BaseDataClothesSence Current => DataLevelControl.instance.clothesSenceData;

    public SelectedDressUp Look => dataCustomize2.selectCustomize;
    public SelectedRoom Room => dataCustomize2.selectRoom;
    public int Chef => Look.IndexCharacter;

    /// <summary>The female chef's categories, then the male chef's, then the room's.</summary>
    IEnumerable<Shelf> Shelves =>
        [.. ShelvesOf(0), .. ShelvesOf(1), .. RoomCatalogue.Current.Categories.Select(ShelfOf)];

    public void LoadDataDefaut()
    {
        dataNewItem.Clear();
        var stored = App.Store.GetString(DataCustomize2.Key);
        ReadOrMigrate();
        // Only a paid purchase writes the record of the packs bought, so it tells the clothes that a spoiled wardrobe
        // lost; before the selections are mended, so that a piece worn from a pack stays worn.
        App.Store.Load<DataPackCustomize>(DataPackCustomize.StoreName).KeepClothesBought(this);
        CreatDataNew();
        SaveData();
        if (stored != "" && App.Store.GetString(DataCustomize2.Key) != stored)
            Store.LogRepair(
                DataCustomize2.Key,
                "lacked what the wardrobe gives, or dressed the chefs out of step with it"
            );
    }

    /// <summary>
    /// The wardrobe as stored. One that cannot be read, an empty text among them, is migrated from the record of
    /// earlier versions as a missing one is: that record still tells the clothes owned, which a fresh wardrobe would
    /// lose. The wardrobe is stored as the load ends.
    /// </summary>
    void ReadOrMigrate()
    {
        if (App.Store.TryLoad<DataCustomize2>(DataCustomize2.Key) is { } wardrobe)
        {
            dataCustomize2 = wardrobe;
            return;
        }
        dataCustomize2 = new();
        dataCustomizeOld = App.Store.Load<DataCustomize>(DataCustomize.Key);
        SwapDataNew();
    }

    /// <summary>Gives the record its free and default items, and works out which levels will announce an item.</summary>
    public void CreatDataNew()
    {
        isLoaded = true;
        MendSelections();
        // Of the two chefs, the nearest: a stored 2 or more is the second, as near as a fraction read up is.
        Look.IndexCharacter = Math.Clamp(Chef, 0, 1);
        Array.Resize(ref Look.isDress, Wardrobe.Files.Count);
        levelUnlockItem.Clear();
        CheckViewShopItem.Clear();
        foreach (var shelf in Shelves)
        {
            shelf.Stock();
            var ahead = shelf.Category.All.Where(item =>
                item.Level > shelf.Category.All[0].Level && !IsReached(item.Level)
            );
            foreach (var item in ahead)
                levelUnlockItem.TryAdd(item.Level, new DataUnlockItem(shelf.Key, item.id));
        }
    }

    /// <summary>Migrates <see cref="dataCustomizeOld"/> into the record, which must be fresh.</summary>
    public void SwapDataNew()
    {
        dataNewItem.Clear();
        var old = dataCustomizeOld;
        foreach (var shelf in Shelves)
        {
            var lists =
                shelf.IsRoom ? old.listItemCustomizeRoom
                : shelf.Key.EndsWith('0') ? old.listItemCustomizeFemale
                : old.listItemCustomizeMale;
            if (lists.GetValueOrDefault(shelf.Category.Name) is { } entries)
                shelf.Migrate(entries);
        }
        Look.IndexCharacter = old.IndexCharacter;
        Look.isDress = [.. old.isDress];
    }

    public void SaveData()
    {
        App.Store.Save(DataCustomize2.Key, dataCustomize2);
        if (OwnProfile.StoredAvatar() != "")
            return;
        // None is ever stored empty, so one held so was spoiled.
        if (App.Store.HasKey(StoreKey.Avatar))
            Store.LogRepair(StoreKey.Avatar, "held an empty text, and is the chef's look stored afresh");
        AvatarManger.instance.GetNewDataAvatar();
    }

    public static bool IsReached(int level) => DataLevelControl.instance.CheckLevelGreaterOrEqualCustomize(level);

    public Shelf ShelfOf(DressUpCategory category) =>
        new(category, category is BaseRoomItem ? Room.idRoom : Chef, this);

    /// <summary>A category of the current chef, or of the one named.</summary>
    public Shelf ShelfOf(string name, int? chef = null) =>
        FindShelf(name, chef) ?? throw new ArgumentException($"The chef has no \"{name}\".");

    /// <summary>A category of the current chef, or of the one named; none where the chef's wardrobe lacks it.</summary>
    public Shelf? FindShelf(string name, int? chef = null) =>
        Wardrobe.Of(chef ?? Chef).Find(name) is { } category ? new(category, chef ?? Chef, this) : null;

    public int IdSlectedCharacter(string nameItem) => Look.selectDress.GetValueOrDefault(nameItem + Chef, -1);

    public int IdSlectedRoom(string nameItem) => Room.selectRoom.GetValueOrDefault(nameItem + Room.idRoom, -1);

    /// <summary>Gives a chef an item without putting it on, and saves.</summary>
    public void BuyNotSelected(string nameItem, int index, int? chef = null)
    {
        var shelf = ShelfOf(nameItem, chef);
        shelf.Own(index);
        Announce(shelf, index);
        SaveData();
        App.Find<SceneController>()?.UiUpdate();
    }

    /// <summary>Announces the item of a level, and gives the picture of its category; null when the level has none.</summary>
    public string? ChangeDataNewItem(int level_unlock)
    {
        if (!levelUnlockItem.TryGetValue(level_unlock, out var item))
            return null;
        var shelf = Shelves.First(each => each.Key == item.nameItem);
        Announce(shelf, item.id);
        return DressUpIcons.Of(shelf.Category.Name, Chef);
    }

    protected override void ApplicationPaused(bool paused)
    {
        if (paused && App.Find<AdsControl>()?.isShowAds != true)
            ApplicationQuitting();
    }

    // Before the first load the record is blank, and must not replace the stored one.
    protected override void ApplicationQuitting()
    {
        if (isLoaded)
            SaveData();
    }

    IEnumerable<Shelf> ShelvesOf(int chef) =>
        Wardrobe.Of(chef).Categories.Select(category => new Shelf(category, chef, this));

    void Announce(Shelf shelf, int id)
    {
        shelf.HasNews = true;
        shelf.NewItems.Add(id);
        App.Store.SetInt(NewsKey, 1);
    }
}
