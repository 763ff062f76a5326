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
    TimeSpan shown;

    public bool IsRunning => end is not null;

    /// <summary>The time left that it shows while it runs.</summary>
    public TimeSpan Left => IsRunning ? shown : TimeSpan.Zero;

    /// <summary>
    /// The whole seconds until a moment, rounded up: a count shows its full length as it starts, and 0 only once
    /// the moment has come. Every time left that the game shows is read through this.
    /// </summary>
    public static TimeSpan Until(DateTime endUtc) => WholeSecondsUp(endUtc - App.Current.Clock.UtcNow);

    /// <summary>Replaces the running count. The action runs once, in a later step than this call.</summary>
    public void Start(DateTime endUtc, Action? onEnd = null)
    {
        end = endUtc;
        ended = onEnd;
        Show(Until(endUtc));
    }

    /// <summary>Stops without the end action, and shows a text instead.</summary>
    public void Stop(string text = "")
    {
        end = null;
        Text = text;
    }

    protected override void Update()
    {
        if (end is not { } endUtc)
            return;
        var left = Until(endUtc);
        if (left != shown)
            Show(left);
        if (left > TimeSpan.Zero)
            return;
        end = null;
        ended?.Invoke();
    }

    static TimeSpan WholeSecondsUp(TimeSpan left)
    {
        var seconds = left.Ticks / TimeSpan.TicksPerSecond;
        if (left.Ticks % TimeSpan.TicksPerSecond > 0)
            seconds++;
        return TimeSpan.FromSeconds(seconds);
    }

    void Show(TimeSpan left)
    {
        shown = left;
        Text = (format ?? TimeText.DaysOrClock)(left);
    }
}
