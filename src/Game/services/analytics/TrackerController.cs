/*
 * Turns the records that Tracker passes on into names and text parameters for the analytics
 * service. The first controller built registers itself and sets the user id; a later one finds it
 * there and destroys itself in Created.
 */
namespace Brindlow.Game;

/// <summary>Hands records to the analytics service. Until that is ready only milestones get through; nothing is queued.</summary>
public sealed class TrackerController : Node
{
    /// <summary>
    /// Separate from the flag of the same name in FirebaseControl; setting one does not set the
    /// other.
    /// </summary>
    public bool firebaseIsReady;

    readonly IAnalytics analytics;

    public TrackerController()
    {
        analytics = App.Get<IAnalytics>();
        if (Instance is not null)
            return;
        RegisterInstance();
        analytics.SetUserId(App.Get<IDevice>().Id);
    }

    public static TrackerController? Instance => App.Current.Find<TrackerController>();

    public void LogEvent(EventRecord record)
    {
        if (firebaseIsReady)
            analytics.LogEvent(record.eventName, [.. record.Parameters()]);
    }

    public void SetUserProperties(USER_PROPERTIES record)
    {
        // A null value is skipped, so it cannot be used to clear a property.
        if (firebaseIsReady && record.value is not null)
            analytics.SetUserProperty(record.user_properties.ToString(), record.value);
    }

    public void LogEventML(string name) => analytics.LogEvent(name);

    public void LogTaichiTroasAdRevenueEvent(float revenue)
    {
        if (firebaseIsReady)
            analytics.LogEvent("ad_revenue_with_threshold", new("value", (double)revenue), new("currency", "USD"));
    }

    protected override void Created()
    {
        // True only for a controller that did not register itself in the constructor.
        if (Instance != this)
            Destroy();
    }
}
