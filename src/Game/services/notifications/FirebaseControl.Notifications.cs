namespace Brindlow.Game;

// The schedule is rebuilt from nothing at start-up, on going to the background and on quitting.
public sealed partial class FirebaseControl
{
    /// <summary>The callback of the notification through which the player came back, if any.</summary>
    public string nameNoti = "";

    /// <summary>Whether the player came back for the cupcakes. It is true once.</summary>
    public bool TakeCupcakeNotice()
    {
        if (nameNoti != Reminders.Cupcake)
            return false;
        nameNoti = "";
        return true;
    }

    public void PushNoti()
    {
        Reschedule(isLeaving: false);
        Reminders.FreeItem();
        Reminders.StarterPack();
        Reminders.Cupcakes();
    }

    /// <summary>Sends every text of the pools in a moment, to see how they look on a phone.</summary>
    public void Test()
    {
        var texts = ReminderTexts.Current;
        foreach (var key in texts.AllKeys)
            Reminders.Send(texts.TextOf(key), 10, "d0-1");
    }

    protected override void Started() => CancelNotifications();

    protected override void ApplicationPaused(bool paused)
    {
        if (AdsControl.instance.isShowAds || App.Scenes.CurrentName == SceneName.Start)
            return;
        if (paused)
            ScheduleForAbsence();
        else
        {
            CancelNotifications();
            nameNoti = MyNotification.GetNotificationCallback();
        }
    }

    protected override void ApplicationQuitting() => ScheduleForAbsence();

    static void CancelNotifications()
    {
        MyNotification.CancelAllDisplayNotification();
        MyNotification.CancelAllScheduleNotification();
    }

    void ScheduleForAbsence()
    {
        Reschedule(isLeaving: true);
        Reminders.StarterPack();
        Reminders.Cupcakes();
        Reminders.FreeItem();
    }

    void Reschedule(bool isLeaving)
    {
        LogPropertiesCountTimeOnline();
        CancelNotifications();
        Reminders.ScheduleSeries(isLeaving);
        Reminders.FullHearts();
    }
}
