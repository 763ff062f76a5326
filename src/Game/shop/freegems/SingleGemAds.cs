/*
 * Keeps the date of the last single ad in the store and derives from it whether the map's button
 * is due.
 */
namespace Brindlow.Game;

/// <summary>The wait between two single free-gem ads, for which the map's button goes away.</summary>
public static class SingleGemAds
{
    public const string LastAdKey = "last_time_show_ad_gem";

    public static bool IsButtonDue
    {
        get
        {
            var segment = DataUserControl.instance.progressionUser;
            var now = App.Current.Clock.UtcNow;
            // With no date stored, the wait counts from midnight: an rw_gem_time of 600 ends at
            // 00:10.
            var lastAd = App.Current.Store.GetDate(LastAdKey) ?? now.Date;
            var isWaiting = segment.HasSingleGemAds && now < lastAd.AddSeconds(segment.rw_gem_time);
            return DataLevelControl.instance.CanWatchGemAd && !isWaiting;
        }
    }

    public static void StartWait()
    {
        // Stored before the update, so whatever that redraws reads the new wait.
        App.Current.Store.SetDate(LastAdKey, App.Current.Clock.UtcNow);
        SceneController.Current.UiUpdate();
    }
}
