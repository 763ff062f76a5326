namespace Brindlow.Game;

/// <summary>The weekend pack lives for a day from the first start on a Saturday or a Sunday.</summary>
public sealed class DataWeekPack() : PeriodRecord(Now.AddDays(-10))
{
    public const string StoreName = "dataweeksale";

    /// <summary>Labels the period, as a day of the year.</summary>
    public int weekShow = Now.DayOfYear;

    /// <summary>The period's label once bought, and -1 until then.</summary>
    public int weekBuy = -1;

    static bool IsWeekend => Now.DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday;

    public bool IsOpen() => IsWeekend && weekBuy == -1 && Now < EndDate;

    public void Renew()
    {
        if (DaysSinceEnd() <= 3)
            return;
        weekShow = Now.DayOfYear - (IsWeekend ? 0 : (int)Now.DayOfWeek);
        if (IsWeekend)
            EndDate = Now.AddDays(1);
        weekBuy = -1;
        isShow = false;
        Save();
    }

    protected override string Key() => StoreName;
}

/// <summary>The month pack lives for a day from the first start after the 25th.</summary>
public sealed class DataMonthPack() : PeriodRecord(Now.AddDays(-10))
{
    public const string StoreName = "datamonthpack";

    public int monthShow = Now.Month;

    /// <summary>The period's month once bought, and -1 until then.</summary>
    public int monthBuy = -1;

    static bool IsEndOfMonth => Now.Day > 25;

    public bool IsOpen() => IsEndOfMonth && monthBuy == -1 && Now < EndDate;

    public void Renew()
    {
        if (DaysSinceEnd() <= 10)
            return;
        monthShow = Now.Month - (IsEndOfMonth ? 0 : 1);
        if (IsEndOfMonth)
            EndDate = Now.AddDays(1);
        monthBuy = -1;
        isShow = false;
        Save();
    }

    protected override string Key() => StoreName;
}
