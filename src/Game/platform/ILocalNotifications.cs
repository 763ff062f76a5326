namespace Brindlow.Game;

/// <param name="Callback">Handed back when the player opens the game through the notification.</param>
public sealed record LocalNotification(
    int Id,
    string Title,
    string Text,
    int DelaySeconds,
    bool IsSpecial,
    string Callback
);

public interface ILocalNotifications
{
    void Schedule(LocalNotification notification);

    void CancelScheduled(int id);

    /// <summary>Takes away the notifications that are already on show.</summary>
    void ClearShown();

    /// <summary>The callback of the notification that brought the player back, given once; otherwise empty.</summary>
    string TakeCallback();
}
