namespace Brindlow.Game.Tests;

public class TimeTextTests
{
    /// <summary>
    /// Minutes and seconds, with the minutes not folded into hours, for as many minutes as a counter holds; a longer
    /// wait, as a spell of unlimited hearts that grant upon grant has carried far ahead, reads in days and hours, and
    /// is never cut to a smaller number.
    /// </summary>
    [Theory]
    [InlineData(-5, "00:00")]
    [InlineData(0, "00:00")]
    [InlineData(29 * 60 + 59, "29:59")]
    [InlineData(2 * 3600, "120:00")]
    [InlineData(9999 * 60 + 59, "9999:59")]
    [InlineData(10_000 * 60, "6d 22h")]
    [InlineData(2_147_483_648L * 60, "1491308d 2h")]
    [InlineData(4_193_381_639L * 60 + 57, "2912070d 13h")]
    [InlineData(315_537_897_599L, "3652058d 23h")]
    public void MinutesAndSecondsGiveWayToDaysPastTheMinutesThatACounterHolds(long seconds, string shown) =>
        Assert.Equal(shown, TimeText.MinutesSeconds(TimeSpan.FromSeconds(seconds)));
}
