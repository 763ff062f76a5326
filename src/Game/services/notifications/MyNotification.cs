/*
 * Hands notifications to the platform's service and keeps the ids of scheduled ones in the store
 * under one key. SendPush adds an id to that record, and CancelAllScheduleNotification reads the
 * record back, cancels each id and empties it. Notifications already shown and the callback go
 * straight to the service, without the record.
 */
using Microsoft.Extensions.Logging;

namespace Brindlow.Game;

/// <summary>Schedules notifications and remembers their ids, so that a later run can cancel them.</summary>
public static class MyNotification
{
    const string Key = "notification_data";

    static ILocalNotifications Service => App.Current.Get<ILocalNotifications>();
    static Store Store => App.Current.Store;

    public static void SendPush(string title, string des, int timeDelay, bool isSpecial, string callBack)
    {
        var id = App.Current.LookRandom.Next();
        var data = Store.Load<NotificationData>(Key);
        data.notificationID.Add(id);
        // Saved before scheduling, so a notification handed to the service already has its id on
        // record for a later cancel.
        Store.Save(Key, data);
        Service.Schedule(new(id, title, des, timeDelay, isSpecial, callBack));
    }

    public static void CancelAllScheduleNotification()
    {
        var ids = Store.Load<NotificationData>(Key).notificationID;
        App.Current.Log.LogDebug("Cancel Noti - Count {Count}", ids.Count);
        ids.ForEach(Service.CancelScheduled);
        Store.Save(Key, new NotificationData());
    }

    public static void CancelAllDisplayNotification() => Service.ClearShown();

    public static string GetNotificationCallback() => Service.TakeCallback();
}

public sealed class NotificationData
{
    public List<int> notificationID = [];
}
