namespace Brindlow.Game.Tests;

/// <summary>What the sweep holds the days counted since the first day to, which no stored value shows.</summary>
public class DaysPlayedTests
{
    /// <summary>
    /// A start counts its days from a day on which the game could have been played: none before today's, and none
    /// before the first day that the game was played anywhere, as the calendar's first days are.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(3, false)]
    [InlineData(-1, true)]
    [InlineData(739_988, true)]
    public void TheSweepFailsAStartThatCountsItsDaysFromNoDayOfPlay(int counted, bool isAFault)
    {
        using var game = new TestGame().Start();
        DataUserControl.instance.dayActive = counted;
        Assert.Equal(isAFault, DaysPlayed.FaultsOf(game).Any());
    }

    /// <summary>The first day that the game was played anywhere is a day of play, and the day before it none.</summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void TheSweepCountsDaysFromTheGamesFirstDayAtMost(int daysBefore, bool isAFault)
    {
        using var game = new TestGame().Start();
        var today = game.Clock.Now.LocalDateTime.Date;
        DataUserControl.instance.dayActive = (today - DataLevelControl.EarlyInstall.Date).Days + daysBefore;
        Assert.Equal(isAFault, DaysPlayed.FaultsOf(game).Any());
    }
}
