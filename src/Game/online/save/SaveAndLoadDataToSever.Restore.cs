namespace Brindlow.Game;

public sealed partial class SaveAndLoadDataToSever
{
    public void ChangeData(DataSaveToServer record)
    {
        var reached = Store.GetInt(StoreKey.MaxLevel);
        Store.DeleteKey(StoreKey.MaxLevel);
        Store.DeleteKey(StoreKey.Score);
        record.WriteTo(Store);
        LevelsBehindTheCopy.Rebuild(record);
        // The copy's times land after the start has put the device's right.
        StoredTimes.Mend();
        FirebaseControl.instance.LoadTimeOnline();
        GetMaxLevel();
        KeepTheLevelReachedWhereLevelsAreLost(reached);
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

        // A world's summary and progress are read here as stored, so each is held to what the world has: three
        // sub-levels to win in each level, and its levels.
        int PlaysOf(DataWorldMap world) =>
            Math.Clamp(
                Store.Load<DataWorldMapShow>(DataWorldMapShow.KeyOf(world.dataName)).countPlay,
                0,
                DataWorldMapShow.MostPlays(world.listBaseMaps.Length)
            );

        int LevelsOf(DataWorldMap world, int index) =>
            IsSaved(index) && IsSaved(index + 1)
                ? world.listBaseMaps.Length
                : Math.Clamp(DataLevelControl.StoredOpenLevel(world.dataName), 0, world.listBaseMaps.Length);

        bool IsSaved(int index) =>
            index < worlds.Length && Store.HasKey(DataLevelSaveString.KeyOf(worlds[index].dataName));
    }

    /// <summary>
    /// A world's levels that came back unreadable are rebuilt as the world loads, from the overall level; worked out of
    /// those levels, it would count them as none. The copy wins only where it is further on than the device, so the
    /// device's own overall level is the least that the player reached.
    /// </summary>
    void KeepTheLevelReachedWhereLevelsAreLost(int reached)
    {
        var isLost = DataLevelControl.instance.dataWorldMaps.Any(world =>
            DataLevelControl.HoldsNoLevel(Store.GetString(DataLevelSaveString.KeyOf(world.dataName)), world)
        );
        if (isLost && Store.GetInt(StoreKey.MaxLevel) < reached)
            Store.SetInt(StoreKey.MaxLevel, reached);
    }

    void Restore(DataSaveToServer record, DataCallBackFromSever reply)
    {
        ChangeData(record);
        RestoreDressUp(reply.dataCustomize);
        if (reply.dataAvatar is { } avatar)
            Store.SetString(StoreKey.Avatar, OwnProfile.AvatarOf(avatar));
        DataUserControl.instance.LoadIndexWorld();
        if (DataLevelControl.instance.inited)
            RunLongServices.SetUpData();
        else
            DataLevelControl.instance.LoadMyInfoGuild();
    }
}
