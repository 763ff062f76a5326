using Microsoft.Extensions.Logging;

namespace Brindlow.Desktop;

public sealed record ScheduledNotification(DateTime Due, LocalNotification Notification);

/// <summary>Keeps the notifications that a phone would show in a file.</summary>
public sealed class NotificationFile(App app, string path) : ILocalNotifications, IDisposable
{
    bool isUnsaved;

    public List<ScheduledNotification> Scheduled { get; } =
        Json.TryRead<List<ScheduledNotification>>(File.Exists(path) ? File.ReadAllText(path) : null) ?? [];

    /// <summary>Set it to come back as if through a notification.</summary>
    public string Callback { get; set; } = "";

    public void Schedule(LocalNotification notification)
    {
        Scheduled.Add(new(app.Clock.UtcNow.AddSeconds(notification.DelaySeconds), notification));
        SaveSoon();
    }

    public void CancelScheduled(int id) => Remove(each => each.Notification.Id == id);

    public void ClearShown() => Remove(each => each.Due <= app.Clock.UtcNow);

    public string TakeCallback()
    {
        var callback = Callback;
        Callback = "";
        return callback;
    }

    public void Dispose() => Save();

    void Remove(Predicate<ScheduledNotification> which)
    {
        if (Scheduled.RemoveAll(which) > 0)
            SaveSoon();
    }

    // A schedule is dozens of calls in one frame, and the file is written once for all of them.
    void SaveSoon()
    {
        if (!isUnsaved)
            app.Work.Post(Save);
        isUnsaved = true;
    }

    void Save()
    {
        if (!isUnsaved)
            return;
        isUnsaved = false;
        try
        {
            File.WriteAllText(path, Json.Write(Scheduled));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            app.Log.LogWarning(error, "The notifications were not written to {Path}", path);
        }
    }
}
