namespace Brindlow.Game;

public sealed partial class SaveAndLoadDataToSever
{
    public void ChangeData(DataSaveToServer record)
    {
        var reached = (Store.GetInt(StoreKey.MaxLevel), Store.GetInt(StoreKey.Score));
        Store.DeleteKey(StoreKey.MaxLevel);
        Store.DeleteKey(StoreKey.Score);
        record.WriteTo(Store);
        LevelsBehindTheCopy.Rebuild(record);
        // The copy's times land after the start has put the device's right.
        StoredTimes.Mend();
        FirebaseControl.instance.LoadTimeOnline();
        GetMaxLevel();
        KeepWhatTheDeviceReached(reached);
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
            Store.SetInt(StoreKey.Score, ScoreOfThePlays(Store, worlds));
        if (!Store.HasKey(StoreKey.MaxLevel))
            Store.SetInt(StoreKey.MaxLevel, worlds.Select(LevelsOf).Sum());

        // A world's progress is read here as stored, so it is held to the world's levels.
        int LevelsOf(DataWorldMap world, int index) =>
            IsSaved(index) && IsSaved(index + 1)
                ? world.listBaseMaps.Length
                : Math.Clamp(DataLevelControl.StoredOpenLevel(world.dataName), 0, world.listBaseMaps.Length);

        bool IsSaved(int index) =>
            index < worlds.Length && Store.HasKey(DataLevelSaveString.KeyOf(worlds[index].dataName));
    }

    /// <summary>
    /// The score that the worlds' stored summaries give: the sub-levels won in each. A summary is read here as stored,
    /// so each is held to what its world has, three sub-levels to win in each level.
    /// </summary>
    public static int ScoreOfThePlays(Store store, IEnumerable<DataWorldMap> worlds) =>
        worlds.Sum(world =>
            Math.Clamp(
                store.Load<DataWorldMapShow>(DataWorldMapShow.KeyOf(world.dataName)).countPlay,
                0,
                DataWorldMapShow.MostPlays(world.listBaseMaps.Length)
            )
        );

    /// <summary>
    /// The copy wins only where it is further on than the device, so the device's own overall level and score are the
    /// least that the player reached. The overall level worked out of the worlds is as far as they go, save where a
    /// world's levels cannot be read, as they came back or as the device kept them, a value of another kind among them:
    /// those are rebuilt as the world loads, from the overall level, and worked out of them it would count them as
    /// none. The copy holds no score, and the one worked out of the worlds' summaries counts first wins alone, where
    /// every win adds to it, replays too.
    /// </summary>
    void KeepWhatTheDeviceReached((int Level, int Score) reached)
    {
        var isLost = DataLevelControl.instance.dataWorldMaps.Any(DataLevelControl.HoldsNoLevel);
        if (isLost)
            KeepAtLeast(StoreKey.MaxLevel, reached.Level);
        KeepAtLeast(StoreKey.Score, reached.Score);
    }

    void KeepAtLeast(string key, int reached)
    {
        if (Store.GetInt(key) < reached)
            Store.SetInt(key, reached);
    }

    void Restore(DataSaveToServer record, DataCallBackFromSever reply)
    {
        ChangeData(record);
        RestoreDressUp(reply.dataCustomize);
        if (reply.dataAvatar is { } avatar)
            RestoreAvatar(OwnProfile.AvatarOf(avatar));
        DataUserControl.instance.LoadIndexWorld();
        if (DataLevelControl.instance.inited)
            RunLongServices.SetUpData();
        else
            DataLevelControl.instance.LoadMyInfoGuild();
    }

    /// <summary>An empty avatar is none, which is left unset for the chef's look to fill.</summary>
    void RestoreAvatar(string avatar)
    {
        if (avatar == "")
            Store.DeleteKey(StoreKey.Avatar);
        else
            Store.SetString(StoreKey.Avatar, avatar);
    }
}
