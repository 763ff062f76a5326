namespace Brindlow.Game;

/// <summary>The player's progress in the current world. Other features add their members from their own folders.</summary>
public sealed partial class DataLevelControl : Node
{
    public readonly DataWorldMap[] dataWorldMaps;
    public readonly ItemInfoData itemInfoData;

    /// <summary>The booster table by row id. A row's reward item is its <c>indexOnRewarded</c>.</summary>
    public readonly Dictionary<int, DataItemBoosts> infoItemDic;

    public DataLevelSave levelSave = new();
    public ListDataUpgrade dataUpgrade = new();
    public ListDataOpen dataOpen = new();
    public DataWorldMapShow dataWorldMapShow = new();
    public ListLevelExtra listLevelExtra = new();

    /// <summary><see cref="Init()"/> has run at least once.</summary>
    public bool inited;

    public DataLevelControl()
    {
        RegisterInstance();
        dataWorldMaps = Worlds.Load(App.Content);
        itemInfoData = ItemInfoData.Load(App.Content);
        infoItemDic = itemInfoData.dataItemBoosts.ToDictionary(row => row.id);
    }

    public static DataLevelControl instance => App.Current.Get<DataLevelControl>();

    public DataWorldMap CurrentWorld => dataWorldMaps[WorldIndex];

    /// <summary>1 at 16:9, and 4/3 at 4:3.</summary>
    public float scaleScreen => App.Camera.Height / Camera.MinHeight;

    static int WorldIndex => DataUserControl.instance.indexWorld;

    /// <summary>Loads every record that the manager holds. It is safe to repeat.</summary>
    public void Init()
    {
        inited = true;
        InitNormalData();
        Init(CurrentWorld.dataName, WorldIndex);
        clothesSenceData.LoadDataDefaut();
        dailyPackManager.Init();
        customizePackManager.Init();
        eventGameplayManager.Init();
        new CreateNewDataCharacter().CallAgain();
    }

    /// <summary>Loads the records of the world that has just become the current one.</summary>
    public void Init(string dataName, int indexW)
    {
        if (!ApplyDataVersion(indexW))
            InitLevelSave(dataName);
        CountLoginDay();
        InitDataWorldShow();
        InitDataOpenAndDataUpgrade(dataName);
        InitDataExtraTime(dataName, indexW);
        LoadMyInfoGuild();
    }

    public void SaveDataLevel(DataLevelSave levelSave, string dataName) =>
        App.Store.Save(DataLevelSaveString.KeyOf(dataName), DataLevelSaveString.From(levelSave));

    public void SaveUpgrade(DataUpgrade upgrade, int index, string dataName) =>
        App.Store.Save(DataUpgradeString.KeyOf(index, dataName), DataUpgradeString.From(upgrade));

    public void SaveOpen(DataOpen open, int index, string dataName) =>
        App.Store.Save(DataOpenString.KeyOf(index, dataName), DataOpenString.From(open));

    public void SaveDataWorldMapShow() =>
        App.Store.Save(DataWorldMapShow.KeyOf(CurrentWorld.dataName), dataWorldMapShow);

    public void SaveDataExtraLevel(string dataName, int index) =>
        App.Store.Save(ListLevelExtra.KeyOf(dataName), listLevelExtra);

    /// <summary>
    /// A world's progress as it is stored; a fresh record when it is missing or unreadable. An empty text is how a copy
    /// brought back stores a world never played, which is no record spoiled.
    /// </summary>
    public DataLevelSave StoredProgress(string dataName)
    {
        var key = DataLevelSaveString.KeyOf(dataName);
        var stored = App.Store.GetString(key) == "" ? new() : App.Store.Load<DataLevelSaveString>(key);
        return stored.ToRecord(WorldNamed(dataName).listBaseMaps.Length);
    }

    /// <summary>The world of the name; the first where none has it.</summary>
    DataWorldMap WorldNamed(string dataName) => dataWorldMaps[IndexOf(dataName)];

    int IndexOf(string dataName) => Math.Max(Array.FindIndex(dataWorldMaps, world => world.dataName == dataName), 0);

    /// <summary>A world's open level as it is stored, only looked at: the world's loader repairs it, and logs that.</summary>
    public static int StoredOpenLevel(string dataName) =>
        Json.TryRead<DataLevelSaveString>(App.Current.Store.GetString(DataLevelSaveString.KeyOf(dataName)))?.levelUnlock
        ?? 0;
}
