namespace Brindlow.Game;

/// <summary>The player's progress in the current world. Other features add their members from their own folders.</summary>
public sealed partial class DataLevelControl : Node
{
    public readonly DataWorldMap[] dataWorldMaps;
    public DataLevelSave levelSave = new();
    public ListDataUpgrade dataUpgrade = new();
    public ListDataOpen dataOpen = new();

    public DataLevelControl()
    {
        RegisterInstance();
        dataWorldMaps = Worlds.Load(App.Content);
    }

    public static DataLevelControl instance => App.Current.Get<DataLevelControl>();

    public DataWorldMap CurrentWorld => dataWorldMaps[DataUserControl.instance.indexWorld];

    /// <summary>1 at 16:9, and 4/3 at 4:3.</summary>
    public float scaleScreen => App.Camera.Height / Camera.MinHeight;

    /// <summary>The common gate. Every later world is past all gates of the first.</summary>
    public bool CheckLevelGreaterOrEqual(int level) =>
        DataUserControl.instance.indexWorld > 0 || levelSave.levelUnlock >= level;

    public void Init()
    {
        InitNormalData();
        var restaurants = CurrentWorld.baseUpgrade;
        for (var level = 0; level <= CurrentWorld.LastLevel; level++)
            levelSave.saveMap[level] = new DataLevel { indexChil = level == 0 ? DataLevel.Open : DataLevel.Locked };
        dataUpgrade.dataUpgrades =
        [
            .. restaurants.Select(each => new DataUpgrade { info = each.All.ToDictionary(item => item.id, _ => 0) }),
        ];
        dataOpen.dataOpens =
        [
            .. restaurants.Select(each => new DataOpen
            {
                data = each.All.ToDictionary(item => item.id, _ => new ItemDataOpen()),
            }),
        ];
        LoadRewards();
    }
}
