namespace Brindlow.Game;

/// <summary>When the map's free-gem button is there.</summary>
public static class FreeGemsButton
{
    const string LastAdKey = "last_time_show_ad_gem";

    /// <summary>The seconds until the button may show: 0 for now, and null when it will not come back today.</summary>
    public static double? SecondsUntilDue
    {
        get
        {
            var segment = DataUserControl.instance.progressionUser;
            if (!DataLevelControl.instance.CanWatchGemAd)
                return null;
            if (!segment.HasSingleGemAds)
                return 0;
            var now = App.Current.Clock.UtcNow;
            var lastAd = App.Current.Store.GetDate(LastAdKey) ?? now.Date;
            return Math.Max(0, (lastAd.AddSeconds(segment.rw_gem_time) - now).TotalSeconds);
        }
    }

    public static void StartWait()
    {
        App.Current.Store.SetDate(LastAdKey, App.Current.Clock.UtcNow);
        SceneController.Current.RefreshShopButtons();
    }
}
