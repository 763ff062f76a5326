namespace Brindlow.Game;

public sealed partial class SaveAndLoadDataToSever
{
    public void ChangeData(DataSaveToServer record)
    {
        Store.DeleteKey(StoreKey.MaxLevel);
        Store.DeleteKey(StoreKey.Score);
        record.WriteTo(Store);
        FirebaseControl.instance.LoadTimeOnline();
        GetMaxLevel();
        ChangeLevelMax();
        ReportProgress();
        ArrchievementControl.instance.SetDataArchievement(record.dataAchievement);
    }

    /// <summary>Works the overall level and the score out of the worlds' saves, where they are missing.</summary>
    public void GetMaxLevel()
    {
        var data = DataLevelControl.instance;
        var worlds = data.dataWorldMaps;
        if (!Store.HasKey(StoreKey.Score))
            Store.SetInt(StoreKey.Score, worlds.Sum(PlaysOf));
        if (!Store.HasKey(StoreKey.MaxLevel))
            Store.SetInt(StoreKey.MaxLevel, worlds.Select(LevelsOf).Sum());

        int PlaysOf(DataWorldMap world) =>
            Store.Load<DataWorldMapShow>(DataWorldMapShow.KeyOf(world.dataName)).countPlay;

        // A world's progress is read here as stored, so its open level is held to the levels the world has.
        int LevelsOf(DataWorldMap world, int index) =>
            IsSaved(index) && IsSaved(index + 1)
                ? world.listBaseMaps.Length
                : Math.Clamp(DataLevelControl.StoredOpenLevel(world.dataName), 0, world.listBaseMaps.Length);

        bool IsSaved(int index) =>
            index < worlds.Length && Store.HasKey(DataLevelSaveString.KeyOf(worlds[index].dataName));
    }

    void Restore(DataSaveToServer record, DataCallBackFromSever reply)
    {
        ChangeData(record);
        RestoreDressUp(reply.dataCustomize);
        if (reply.dataAvatar is { } avatar)
            Store.SetString(StoreKey.Avatar, avatar);
        DataUserControl.instance.LoadIndexWorld();
        if (DataLevelControl.instance.inited)
            RunLongServices.SetUpData();
        else
            DataLevelControl.instance.LoadMyInfoGuild();
    }
}
