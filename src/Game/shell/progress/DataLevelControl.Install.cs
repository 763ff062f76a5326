namespace Brindlow.Game;

public sealed partial class DataLevelControl
{
    const double FirstOpenDelay = 4;
    const int FirstOpenGift = 3;
    const int TypeUndecided = -100;

    /// <summary>
    /// The install date given to a player whose progress is older than the install keys. It stands in for a date that
    /// was never kept, and bounds nothing: such a player may have first played well before it.
    /// </summary>
    public static readonly DateTime EarlyInstall = new(2017, 12, 12, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Gives a new player three of each way to continue a level.</summary>
    public void LogEventFirstOpen()
    {
        var grant = new RewardGrant("start_game") { ItemPlacement = "start_game" };
        foreach (var id in new[] { RewardId.LifeSaver, RewardId.ThreeCustomers, RewardId.ThirtySeconds })
            if (App.Store.FirstTime("bonus" + RewardId.RowOf(id)?.idItem))
                grant.Give(id, FirstOpenGift);
        FirebaseControl.instance.LogUserProperties(USER_PROPERTIES_TYPE.consumable_heart, Hearts.Count);
        FirebaseControl.instance.LogEventFirstOpen();
    }

    void SetInstallKeys(string dataName, bool hasProgress)
    {
        var store = App.Store;
        var isFreshGame = !hasProgress && dataName == "";
        if (isFreshGame || store.IsNotYetTaken("cansetproperties"))
            store.SetInt("typeuser", 2);
        if (isFreshGame)
        {
            store.SetInt("cansetproperties", 1);
            store.SetDate("time_install", App.Clock.UtcNow.Date);
            Cancel(LogEventFirstOpen);
            After(FirstOpenDelay, LogEventFirstOpen);
        }
        if (!store.HasKey("time_install"))
            store.SetDate("time_install", EarlyInstall);
        foreach (var key in new[] { "type_user_ads", "type_user_iap", "type_user_skill" })
            if (!store.HasKey(key))
                store.SetInt(key, hasProgress ? 0 : TypeUndecided);
    }

    /// <summary>
    /// A last login before the earliest day of play, or after today, reads as the nearer of the two. One on a day after today
    /// cannot be placed, so it reads as none, as one that cannot be read does: today counts as one more day, which
    /// the player may not have had counted.
    /// </summary>
    DateTime? LastLogin(DateTime today)
    {
        if (App.Store.GetDate("lasttimelogin") is not { } stored)
            return null;
        var earliest = DaysOfPlay.Earliest;
        var sane = Repairs.Clamp("lasttimelogin", "last login", stored, earliest < today ? earliest : today, today);
        if (sane != stored)
            App.Store.SetDate("lasttimelogin", sane);
        return stored.Date > today ? null : sane;
    }

    void CountLoginDay()
    {
        var today = App.Clock.UtcNow.Date;
        var last = LastLogin(today);
        if (last >= today)
            return;
        // A count held without a last login that can be placed is a player's who has logged in before, not a new one's.
        var isFirst = last is null && !App.Store.HasKey("counttimelogin");
        App.Store.SetDate("lasttimelogin", today);
        App.Store.SetInt("counttimelogin", isFirst ? 0 : Repairs.StoredCount("counttimelogin") + 1);
        ArrchievementControl.instance.AddValueArchievement(Achievement.LoginDays, 1);
        if (last is not null)
            ArrchievementControl.instance.ChangeValueArchievement(Achievement.WinsToday, 0);
    }
}
