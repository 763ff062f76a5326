/*
 * Forwards records, user properties and milestones to the registered TrackerController, which is
 * looked up again on each call. Rewarded ads go to FirebaseControl instead, which updates the time
 * played and then sends its ad record back through LogEvent.
 */
namespace Brindlow.Game;

/// <summary>The way out for analytics events. Without a dispatcher they are dropped.</summary>
public static partial class Tracker
{
    public static void LogEvent(EventRecord record) => TrackerController.Instance?.LogEvent(record);

    public static void SetUserProperties(USER_PROPERTIES record) =>
        TrackerController.Instance?.SetUserProperties(record);

    /// <summary>
    /// The constant's name is the event name sent, so renaming it changes the reports.
    /// </summary>
    public static void LogEventML(ML_EVENT_TYPE name) => TrackerController.Instance?.LogEventML(name.ToString());

    public static void LogTaichiTroasAdRevenueEvent(float revenue) =>
        TrackerController.Instance?.LogTaichiTroasAdRevenueEvent(revenue);

    public static void LogClick(string button) =>
        new Feature_UI_CLICK { action_name = Feature_UI_CLICK.ACTION_NAME._click_button, button_name = button }.Log();

    /// <summary>Reports how a rewarded ad ended.</summary>
    public static void LogRewardedAd(string placement, bool rewarded) =>
        FirebaseControl.instance.LogEventAds(rewarded, isForceAds: false, placement);
}
