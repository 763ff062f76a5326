namespace Brindlow.Game;

public sealed partial class DataLevelControl
{
    public BaseDataClothesSence clothesSenceData => field ??= new BaseDataClothesSence().In(this);

    /// <summary>After a win at the frontier: announces the item of the level now reached, and gives its picture if it is to be shown.</summary>
    public string? AnnounceOutfit(LevelProgress win)
    {
        var level = levelSave.levelUnlock + WardrobeLevelsPerWorld * DataUserControl.instance.indexWorld;
        var picture = win.WasFrontier ? clothesSenceData.ChangeDataNewItem(level) : null;
        return !win.HasUnlocked || RemoteConfigController.instance.active_customize == 0 ? picture : null;
    }
}
