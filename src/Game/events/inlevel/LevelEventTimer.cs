namespace Brindlow.Game;

/// <summary>The time that the in-level event has left. It starts whenever it is shown.</summary>
public sealed class LevelEventTimer : Node
{
    readonly TimerPill pill;

    public LevelEventTimer(float width = 170, float height = 40)
    {
        pill = new TimerPill(Format, width, height).In(this);
        Size = pill.Size;
    }

    /// <summary>"01d 05h" from a day upwards, and "07:04:09" below.</summary>
    public static string Format(TimeSpan left) =>
        left.Days > 0 ? $"{left.Days:00}d {left.Hours:00}h" : TimeText.HoursMinutesSeconds(left);

    protected override void Shown() =>
        pill.Countdown.Start(App.Clock.UtcNow + EventGameplayManager.instance.GetEndTime());
}
