/*
 * Takes the paid impressions that ad units raise and moves the work into the update queue. There
 * the revenue joins a stored running total, while the analytics events go out from a further
 * queued step.
 */
namespace Brindlow.Game;

/// <summary>Reports each paid impression, and their sum whenever it reaches the threshold.</summary>
static class AdRevenue
{
    const string TotalKey = "TaichiTroas";

    public static void Report(AdImpression? impression)
    {
        if (impression is null)
            return;
        CallBackMainThreadBack.ExecuteInUpdate(() =>
        {
            CallBackMainThreadBack.ExecuteInUpdate(() => LogImpression(impression));
            AddToTotal(impression.Revenue);
        });
    }

    static void LogImpression(AdImpression impression)
    {
        // An impression that comes before analytics is ready is not logged later, though its
        // revenue still counts towards the total.
        if (!FirebaseControl.instance.firebaseIsReady)
            return;
        EventParameter[] parameters =
        [
            new("ad_platform", App.Current.Get<IAdMediation>().Platform),
            new("ad_source", impression.Network),
            new("ad_unit_name", impression.UnitId),
            new("ad_format", impression.Placement),
            new("currency", "USD"),
            new("value", impression.Revenue),
        ];
        var analytics = App.Current.Get<IAnalytics>();
        analytics.LogEvent("ad_impression", parameters);
        analytics.LogEvent("paid_ad_impression", parameters);
    }

    static void AddToTotal(double revenue)
    {
        var store = App.Current.Store;
        var total = (float)(store.GetFloat(TotalKey) + revenue);
        // The member's name doubles as the store key, so renaming it would lose the stored
        // threshold.
        var threshold = store.GetFloat(
            nameof(RemoteConfigController.taichi_threshold),
            RemoteConfigController.DefaultTaichiThreshold
        );
        // The whole sum is sent and nothing is carried over: with a threshold of 0.05, a stored
        // 0.04 plus 0.02 sends 0.06 and leaves 0.
        if (total >= threshold)
        {
            Tracker.LogTaichiTroasAdRevenueEvent(total);
            total = 0;
        }
        store.SetFloat(TotalKey, total);
    }
}
