namespace Brindlow.Game;

/// <summary>The components that the start scene makes once, and that outlive every scene after it.</summary>
public sealed class RunLongServices : Node
{
    public RunLongServices()
    {
        Add(new TrackerController());
        Add(new FirebaseControl());
        Add(new FirstTime20p());
        Add(new RemoteConfigController());
        Add(new AdsControl());
        Add(new IapControl());
        Add(new DataUserControl());
        Add(new DataLevelControl());
        Add(new ArrchievementControl());
        Add(new DailyMissionBase());
        Add(new EventControl());
        Add(new LoadingControl());
        Add(new SaveAndLoadDataToSever());
        Add(new GuildAPIvsFirebase());
        Add(new FaceBookControl());
    }

    /// <summary>Loads the player's records. It runs again after a restore, so every step must be safe to repeat.</summary>
    public static void SetUpData()
    {
        MendCounts();
        DataLevelControl.instance.Init();
        DataUserControl.instance.Init();
        DailyMissionBase.instance.Init();
        EventControl.instance.Init();
        FirebaseControl.instance.PushNoti();
        DataLevelControl.instance.CreateDataPackSale();
    }

    /// <summary>
    /// A count below zero or at the 32-bit limit can only come of a damaged save, and is taken as none or halved; so
    /// can more hearts than they hold, which are taken as full, and more free sticker boxes than a player starts with.
    /// The offer wall's waiting gems are held after the wallet, whose room they depend on.
    /// </summary>
    static void MendCounts()
    {
        foreach (var key in StoreKey.Counts(DataLevelControl.instance.dataWorldMaps))
            Repairs.StoredCount(key);
        Repairs.StoredInt(StoreKey.Hearts, 0, Hearts.Max);
        Repairs.StoredInt(StoreKey.FreeBoxes, 0, StickerBoxOffer.StartingFreeBoxes);
        OfferWall.Mend();
    }

    // A phone resumes an application once as it comes up, and the server save counts on it.
    protected override void Started() => After(0, () => App.SetPaused(false), Timeline.Real);
}
