/*
 * Sends events and user properties to the analytics service and keeps the running total of seconds
 * played. A routine started in Created raises the total in memory; the store receives it only when
 * LogPropertiesCountTimeOnline runs. Plain events, purchases and ad outcomes run that step first,
 * as does the rebuilding of the notification schedule. Ad and outfit events are built as records
 * and leave through Tracker, which has a ready flag of its own.
 */
using System.Globalization;

namespace Brindlow.Game;

/// <summary>The game's side of the analytics service: user properties, plain events, milestones and the time played.</summary>
public sealed partial class FirebaseControl : Node
{
    const string TimeOnlineKey = "counttimeonline";

    public bool firebaseIsReady;
    public double countTimeOnline;

    readonly IAnalytics analytics;

    public FirebaseControl()
    {
        RegisterInstance();
        // Fetched once and kept, so the service has to be registered before this node is built.
        analytics = App.Get<IAnalytics>();
        LoadTimeOnline();
    }

    /// <summary>Reads the time played from the store, as is needed again after a restore.</summary>
    public void LoadTimeOnline()
    {
        // Missing or malformed text leaves the total as it was, which is zero on a first run.
        if (double.TryParse(App.Store.GetString(TimeOnlineKey), CultureInfo.InvariantCulture, out var seconds))
            countTimeOnline = seconds;
    }

    public static FirebaseControl instance => App.Current.Get<FirebaseControl>();

    public void LogUserProperties(string name, EventValue value)
    {
        if (firebaseIsReady && value.Text is { } text)
            analytics.SetUserProperty(name, text);
    }

    public void LogUserProperties(USER_PROPERTIES_TYPE name, EventValue value) =>
        LogUserProperties(name.ToString(), value);

    /// <summary>
    /// Stores the total and reports it. Nothing is written while the service is not ready, so the
    /// stored figure is as old as the last call that got past the check.
    /// </summary>
    public void LogPropertiesCountTimeOnline()
    {
        if (!firebaseIsReady)
            return;
        var seconds = countTimeOnline.ToString(CultureInfo.InvariantCulture);
        App.Store.SetString(TimeOnlineKey, seconds);
        // Passed as text because the conversion from double goes through single precision, where
        // 16777217 seconds would become 16777216.
        LogUserProperties("time_online", seconds);
    }

    public void LogTime() => LogPropertiesCountTimeOnline();

    public void LogPropertiesCountItem()
    {
        // Adds the stock of each booster to the candy: counts of 2, 0 and 3 with 4 candies send
        // "9".
        var keys = Enumerable.Range(0, Booster.Count).Select(StoreKey.BoosterCount).Append(StoreKey.Candy);
        LogUserProperties("item_remain", keys.Sum(key => App.Store.GetInt(key)));
    }

    public void LogEvent(string nameevent) => LogWithTimeOnline(nameevent);

    /// <summary>A purchase: its product, its kind and its price in dollars.</summary>
    public void LogEventIAP(string idname, string idtype, string value1) =>
        LogWithTimeOnline("iap", new("iap_name", idname), new("iap_type", idtype), new("value_action", value1));

    /// <summary>An ad's outcome: whether it was shown, whether it was forced, and its placement.</summary>
    public void LogEventAds(bool rs, bool isForceAds, string n)
    {
        if (!firebaseIsReady)
            return;
        LogPropertiesCountTimeOnline();
        // The record must also pass TrackerController's own ready flag, so both flags have to be
        // set for it to be sent.
        new Feature_AD_STATUS
        {
            action_name = isForceAds
                ? Feature_AD_STATUS.ACTION_NAME._force_ads
                : Feature_AD_STATUS.ACTION_NAME._ads_reward,
            status_Ad_position = n,
            status_result = rs ? Feature_AD_STATUS.STATUS_RESULT._succeed : Feature_AD_STATUS.STATUS_RESULT._fail,
            status_internet = App.Get<IDevice>().HasNetwork,
            status_remove_ads = App.Store.GetInt(StoreKey.RemoveAds) == 1,
        }.Log();
    }

    public void LogEventFirstOpen() => analytics.LogEvent("first_open1");

    /// <summary>
    /// Leaves action_type and character at NONE, which keeps them out of the event.
    /// </summary>
    public void LogEventInOutCustomize(Feature_DRESS_UP.ACTION_NAME action, float time_out) =>
        new Feature_DRESS_UP
        {
            time_shop = time_out,
            action_name = action,
            item_name = "",
            item_price = "",
        }.Log();

    protected override void Created()
    {
        Run(CountTimeOnline);
        CallBackMainThreadBack.Initialize();
    }

    /// <summary>
    /// The time goes first, so the user property is already up to date when the event is logged.
    /// </summary>
    void LogWithTimeOnline(string name, params EventParameter[] parameters)
    {
        if (!firebaseIsReady)
            return;
        LogPropertiesCountTimeOnline();
        analytics.LogEvent(name, parameters);
    }

    IEnumerator<Wait> CountTimeOnline()
    {
        while (true)
        {
            // Waits before adding, so a second counts only once it is over.
            yield return Wait.Seconds(1);
            countTimeOnline++;
        }
    }
}
