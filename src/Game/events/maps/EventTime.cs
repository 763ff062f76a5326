namespace Brindlow.Game;

/// <summary>How the map events write the time that they have left.</summary>
public static class EventTime
{
    public static DateTime End => EventControl.instance.Adopted.End;

    /// <summary>"01:04:09:30" from a day upwards, and "23:59:59" below.</summary>
    public static string Clock(TimeSpan left) =>
        left.Days > 0
            ? $"{left.Days:00}:{TimeText.HoursMinutesSeconds(left - TimeSpan.FromDays(left.Days))}"
            : TimeText.HoursMinutesSeconds(left);

    /// <summary>"2d5h", "5h12m" or "12m5s".</summary>
    public static string Brief(TimeSpan left) => TimeText.TwoUnits(left).Replace(" ", "");
}
