namespace Brindlow.Game.Tests;

/// <summary>What the sweep holds the days counted since the first day to, which no stored value shows.</summary>
public class DaysPlayedTests
{
    /// <summary>
    /// A start counts its days from a day on which the game could have been played: none before today's, and none
    /// before any clock tells, as the calendar's first days are.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(3, false)]
    [InlineData(-1, true)]
    [InlineData(739_988, true)]
    public void TheSweepFailsAStartThatCountsItsDaysFromNoDayOfPlay(int counted, bool isAFault)
    {
        using var game = new TestGame().Start();
        game.MoveClock(TimeSpan.FromDays(3)).Restart();
        DataUserControl.instance.dayActive = counted;
        Assert.Equal(isAFault, DaysPlayed.FaultsOf(game).Any());
    }

    /// <summary>
    /// A start counts no more days than have passed since the game was installed; the install date of older progress
    /// bounds nothing, as such a player may have started before it, so there they count from the earliest day that a
    /// clock tells. A day more is a fault.
    /// </summary>
    [Theory]
    [InlineData(false, 0, false)]
    [InlineData(false, 1, true)]
    [InlineData(true, 0, false)]
    [InlineData(true, 1, true)]
    public void TheSweepCountsDaysFromTheInstallAtMost(bool isOlderProgress, int daysMore, bool isAFault)
    {
        using var game = new TestGame().Start();
        game.MoveClock(TimeSpan.FromDays(3)).Restart();
        if (isOlderProgress)
            game.Store.SetDate("time_install", DataLevelControl.EarlyInstall);
        var earliest = isOlderProgress ? TickDate.EarliestClock : TestGame.DefaultStart.UtcDateTime;
        var today = game.Clock.Now.LocalDateTime.Date;
        DataUserControl.instance.dayActive = (today - earliest.Date).Days + daysMore;
        Assert.Equal(isAFault, DaysPlayed.FaultsOf(game).Any());
    }

    /// <summary>
    /// The first day that a start keeps lies where the game keeps one: from the start of the day the game was installed
    /// to the start of the day a year and a day after today, as a clock put back by a year leaves it. A tick past
    /// either is a fault.
    /// </summary>
    [Theory]
    [InlineData(false, 0, false)]
    [InlineData(false, -1, true)]
    [InlineData(true, 0, false)]
    [InlineData(true, 1, true)]
    public void TheSweepFailsAFirstDayKeptPastTheGamesBounds(bool isAhead, long ticksPast, bool isAFault)
    {
        using var game = new TestGame().Start();
        var bound = isAhead ? game.Clock.Now.UtcDateTime.Date.AddDays(366) : TestGame.DefaultStart.UtcDateTime.Date;
        DataUserControl.instance.infoUser.DayFirstTime = bound.AddTicks(ticksPast);
        DataUserControl.instance.SaveData();
        Assert.Equal(isAFault, DaysPlayed.FaultsOf(game).Any());
    }

    /// <summary>
    /// Where a spoil leaves the first day's other copy, or the whole record, as it was, the start counts the days of
    /// the save as it was: today in place of the first day is a fault there, but not where the whole record was lost.
    /// </summary>
    [Theory]
    [InlineData(3, "$.dayFirstTime", false)]
    [InlineData(0, "$.dayFirstTime", true)]
    [InlineData(0, "$.countIAP", true)]
    [InlineData(0, "$", false)]
    public void TheSweepHoldsTheDaysToTheSaveWhereAFirstDaySurvives(int counted, string spoiledPath, bool isAFault)
    {
        using var game = new TestGame().Start();
        game.MoveClock(TimeSpan.FromDays(3)).Restart();
        var unspoiled = new Dictionary<string, object>(game.Store.Values);
        DataUserControl.instance.dayActive = counted;
        var landed = new Spoiled("datauser", spoiledPath, "far future", "");
        Assert.Equal(isAFault, DaysPlayed.FaultsOf(game, unspoiled, [landed]).Any());
    }

    /// <summary>
    /// Where a copy of the first day survives, the start keeps the save's own first day, to the moment: today's, stored
    /// in its place, is a fault even on the day the save was first played, where the days counted agree. A fraction
    /// spoiled next to the ticks reads as the nearest whole tick, which may be the next.
    /// </summary>
    [Theory]
    [InlineData(TimeSpan.TicksPerMinute, "$.dayFirstTime", true)]
    [InlineData(-2, "$.dayFirstTime", true)]
    [InlineData(1, "$.dayFirstTime", false)]
    [InlineData(TimeSpan.TicksPerMinute, "$", false)]
    public void TheSweepHoldsTheFirstDayStoredToTheSavesWhereACopySurvives(
        long later,
        string spoiledPath,
        bool isAFault
    )
    {
        using var game = new TestGame().Start();
        var unspoiled = new Dictionary<string, object>(game.Store.Values);
        var info = DataUserControl.instance.infoUser;
        info.DayFirstTime = info.DayFirstTime.AddTicks(later);
        DataUserControl.instance.SaveData();
        var landed = new Spoiled("datauser", spoiledPath, "far future", "");
        Assert.Equal(isAFault, DaysPlayed.FaultsOf(game, unspoiled, [landed]).Any());
    }
}
