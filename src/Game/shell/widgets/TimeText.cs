namespace Brindlow.Game;

/// <summary>The ways in which a time left is written. A negative time reads as zero.</summary>
public static class TimeText
{
    /// <summary>
    /// "04:09". Minutes are not folded into hours, so two hours are "120:00"; but a wait past the four digits of
    /// minutes that a counter holds, as a spell of unlimited hearts that many grants have lengthened, is "6d 22h".
    /// </summary>
    public static string MinutesSeconds(TimeSpan left)
    {
        var time = Floored(left);
        if (time >= ShortestInDays)
            return DaysOrClock(time);
        return $"{(int)time.TotalMinutes:00}{ConstantBrindlow.haicham}{time.Seconds:00}";
    }

    /// <summary>The first wait that five digits of minutes would write.</summary>
    static readonly TimeSpan ShortestInDays = TimeSpan.FromMinutes(10_000);

    /// <summary>"27:04:09".</summary>
    public static string HoursMinutesSeconds(TimeSpan left)
    {
        var time = Floored(left);
        return $"{(int)time.TotalHours:00}{ConstantBrindlow.haicham}{time.Minutes:00}{ConstantBrindlow.haicham}{time.Seconds:00}";
    }

    /// <summary>"2d 5h" from a day upwards, and "05:04:09" below.</summary>
    public static string DaysOrClock(TimeSpan left) =>
        left.Days > 0 ? $"{left.Days}{ConstantBrindlow.d}{left.Hours}{ConstantBrindlow.h}" : HoursMinutesSeconds(left);

    /// <summary>The two largest units: "2d 5h", "5h 4m" or "4m 9s".</summary>
    public static string TwoUnits(TimeSpan left) =>
        Floored(left) switch
        {
            { Days: > 0 } => DaysOrClock(left),
            { Hours: > 0 } => $"{left.Hours}{ConstantBrindlow.h} {left.Minutes}{ConstantBrindlow.m}",
            var rest => $"{rest.Minutes}{ConstantBrindlow.m} {rest.Seconds}{ConstantBrindlow.s}",
        };

    static TimeSpan Floored(TimeSpan left) => left < TimeSpan.Zero ? TimeSpan.Zero : left;
}

public static class ConstantBrindlow
{
    public const string d = "d ";
    public const string h = "h";
    public const string m = "m";
    public const string s = "s";
    public const string haicham = ":";

    /// <summary>One tick of a countdown.</summary>
    public static readonly TimeSpan o = TimeSpan.FromSeconds(1);
}
