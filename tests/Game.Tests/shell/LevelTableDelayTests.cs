using static Brindlow.Game.Tests.Donuts;
using static Brindlow.Game.Tests.LevelTablePlay;

namespace Brindlow.Game.Tests;

public class LevelTableDelayTests
{
    /// <summary>
    /// A table's delay between customers that no level could play leaves the sub-level as it was: a delay of ages
    /// keeps the last customer away and the level from its end, a delay below nothing is no delay, and on a time level
    /// a delay that is not whole, or not shorter than the level, never meets the clock, so the closed sign never
    /// shows. A delay of 0 or more that meets the clock applies. Either way the level is played to its win, and the
    /// closed sign shows on the way.
    /// </summary>
    [Theory]
    [InlineData(false, 3f, true)]
    [InlineData(false, 0f, true)]
    [InlineData(false, -1f, false)]
    [InlineData(false, 1e9f, false)]
    [InlineData(true, 3f, true)]
    [InlineData(true, 2.5f, false)]
    [InlineData(true, 12f, false)]
    [InlineData(true, 1e9f, false)]
    public void ATableDelayPlaysOrLeavesTheSubLevelAsItWas(bool isTimed, float delay, bool applies)
    {
        var shipped = isTimed ? TwelveSeconds : TwoCustomers;
        using var game = new TestGame().Progress(6).Start();

        var table = TableOf(shipped with { timeDelaySpawn = delay });
        var (played, hasClosed, refusals) = game.PlayToTheWin(
            shipped,
            table,
            _ => game.ServeCreams(shipped.valueTarget)
        );

        var expected = (applies ? delay : shipped.timeDelaySpawn, true, applies ? 0 : 1);
        Assert.Equal(expected, (played.timeDelaySpawn, hasClosed, refusals));
    }

    /// <summary>
    /// A table's delay before the first customer that no level could play leaves the sub-level as it was: a delay of
    /// ages, or one that reads as infinite, sends nobody, so a level of customers never ends, and on a time level a
    /// first customer due at the last call, or later, never comes, and the level is lost whatever the player does. A
    /// delay below nothing is no delay. A delay of up to a minute, coming a second or more before a time level's last
    /// call, applies. Either way the level is played to its win, and the closed sign shows on the way.
    /// </summary>
    [Theory]
    [InlineData(false, "0", true)]
    [InlineData(false, "2.5", true)]
    [InlineData(false, "60", true)]
    [InlineData(false, "-1", false)]
    [InlineData(false, "60.5", false)]
    [InlineData(false, "1e9", false)]
    [InlineData(false, "1e39", false)]
    [InlineData(true, "0", true)]
    [InlineData(true, "2.5", true)]
    [InlineData(true, "6", true)]
    [InlineData(true, "7", false)]
    [InlineData(true, "12", false)]
    [InlineData(true, "1e9", false)]
    [InlineData(true, "1e39", false)]
    public void ATableFirstDelayPlaysOrLeavesTheSubLevelAsItWas(bool isTimed, string delay, bool applies)
    {
        var shipped = isTimed ? TwelveSeconds : TwoCustomers;
        using var game = new TestGame().Progress(6).Start();

        var table = TableOf(shipped, "timeFirtDelaySpawn", delay);
        var (played, hasClosed, refusals) = game.PlayToTheWin(
            shipped,
            table,
            _ => game.ServeCreams(shipped.valueTarget)
        );

        var expected = (applies ? float.Parse(delay) : shipped.timeFirtDelaySpawn, true, applies ? 0 : 1);
        Assert.Equal(expected, (played.timeFirtDelaySpawn, hasClosed, refusals));
    }
}
