namespace Brindlow.Game;

/// <summary>
/// The times that the game keeps under store keys of their own, put right as it starts. One that cannot be read
/// reads as today. One later than the game could have set it, as a clock put back leaves it, reads as the latest it
/// could: a wait no longer than its own, and a day or a time gone by no later than now.
/// </summary>
public static class StoredTimes
{
    /// <summary>Each key, with the longest that the game sets it ahead of now; none where no end is too late.</summary>
    static readonly (string Key, TimeSpan? Longest)[] times =
    [
        // Each grant lengthens a running spell, so that the player may own any end.
        (StoreKey.UnlimitedHeartsEnd, null),
        (StoreKey.NextHeartTime, Hearts.RefillTime),
        // The count of login days holds it between the install and today.
        ("lasttimelogin", null),
        (StoreKey.CupcakesReadyTime, CupcakeBakery.BakingTime),
        (StoreKey.CupcakeSkipsDay, TimeSpan.Zero),
        (StarterPackUI.EndKey, StarterPackUI.OfferLength),
        (StoreKey.InstallDate, TimeSpan.Zero),
        // Kept for the server's copy; nothing reads it.
        ("timeshowadgem", null),
        (SingleGemAds.LastAdKey, TimeSpan.Zero),
        (SelectLevelControl.AdContinuesDayKey, TimeSpan.Zero),
    ];

    static DateTime Now => App.Current.Clock.UtcNow;

    public static void Mend()
    {
        foreach (var (key, longest) in times)
            Mend(key, longest);
    }

    static void Mend(string key, TimeSpan? longest)
    {
        var stored = App.Current.Store.GetString(key);
        if (stored == "")
            return;
        if (Store.ParseDate(stored) is not { } date)
            Replace(key, stored, Now.Date);
        else if (longest is { } wait && date > Now + wait)
            Replace(key, stored, LatestOf(key, wait));
    }

    /// <summary>The latest that the game sets the key; the install day no later than the first day of play besides.</summary>
    static DateTime LatestOf(string key, TimeSpan longest) =>
        key == StoreKey.InstallDate ? DaysOfPlay.LatestInstall(Now) : Now + longest;

    static void Replace(string key, string stored, DateTime sane)
    {
        Repairs.Note(key, stored, Store.FormatDate(sane));
        App.Current.Store.SetDate(key, sane);
    }
}
