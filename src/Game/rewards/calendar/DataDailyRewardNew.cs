namespace Brindlow.Game;

/// <summary>The player's place in the week's calendar, and on the month's bar of boxes.</summary>
public sealed class DataDailyRewardNew
{
    public const int DaysInWeek = 7;
    public const int Steps = 30;

    /// <summary>The UTC date for which a reward was last drawn.</summary>
    public TickDate time = new DateTime(2000, 1, 1);

    /// <summary>That day's reward was claimed.</summary>
    public bool isCollect;

    /// <summary>The rewards of this week's days so far.</summary>
    public List<ListArrayInt> listItemCollect = [];

    /// <summary>The step on the bar: 0 before the first day, then 1 to 30.</summary>
    public int indexProcress;

    /// <summary>Which of the bar's four boxes are open.</summary>
    public bool[] isCollectproces = new bool[4];
}

public sealed class ListArrayInt
{
    public List<doubleArrayInt> doubleArrayInts = [];
}

/// <summary>A reward item's id and an amount of it.</summary>
public readonly record struct doubleArrayInt(int id, int value);
