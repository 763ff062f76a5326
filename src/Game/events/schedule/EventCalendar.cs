using static Brindlow.Game.LevelEvent;

namespace Brindlow.Game;

/// <summary>Which in-level event starts on a day: three a week in an order that repeats after twelve, none on Sunday.</summary>
public static class EventCalendar
{
    static readonly int[][] weeks =
    [
        [Spin, Sugar, Vizi],
        [Sugar, Vizi, Spin],
        [Vizi, Sugar, Spin],
        [Vizi, Spin, Sugar],
        [Spin, Vizi, Sugar],
        [Sugar, Spin, Vizi],
        [Vizi, Sugar, Spin],
        [Sugar, Vizi, Spin],
        [Spin, Sugar, Vizi],
        [Sugar, Spin, Vizi],
        [Spin, Vizi, Sugar],
        [Vizi, Spin, Sugar],
    ];

    /// <summary>The days of the longest event: one that starts on the first day of its turn.</summary>
    public const int LongestDays = 2;

    public static (int Kind, int Days) On(DateTime day)
    {
        if (day.DayOfWeek == DayOfWeek.Sunday)
            return (None, 1);
        var week = (day.DayOfYear - 1 + DaysAfterMonday(new DateTime(day.Year, 1, 1))) / 7;
        var (turn, daysGone) = Math.DivRem(DaysAfterMonday(day), 2);
        return (weeks[week % weeks.Length][turn], LongestDays - daysGone);
    }

    static int DaysAfterMonday(DateTime day) => ((int)day.DayOfWeek + 6) % 7;
}
