namespace Brindlow.Game;

/// <summary>
/// A label that shows the time until a UTC moment. It reads the clock, so it is right after a pause too. It runs while
/// it is shown; one that ran out while hidden ends when it is shown again.
/// </summary>
/// <param name="format">One of <see cref="TimeText"/>; <see cref="TimeText.DaysOrClock"/> when left out.</param>
public sealed class Countdown(float width, TextStyle? style = null, Func<TimeSpan, string>? format = null)
    : Label("", width, style)
{
    DateTime? end;
    Action? ended;
    long shownSeconds;

    public bool IsRunning => end is not null;

    /// <summary>Replaces the running count. The action runs once, in a later step than this call.</summary>
    public void Start(DateTime endUtc, Action? onEnd = null)
    {
        end = endUtc;
        ended = onEnd;
        Show(endUtc - App.Clock.UtcNow);
    }

    /// <summary>Stops without the end action, and shows a text instead.</summary>
    public void Stop(string text = "")
    {
        end = null;
        Text = text;
    }

    protected override void Update()
    {
        if (end - App.Clock.UtcNow is not { } left)
            return;
        if ((long)left.TotalSeconds != shownSeconds)
            Show(left);
        if (left > TimeSpan.Zero)
            return;
        end = null;
        ended?.Invoke();
    }

    void Show(TimeSpan left)
    {
        shownSeconds = (long)left.TotalSeconds;
        Text = (format ?? TimeText.DaysOrClock)(left);
    }
}
