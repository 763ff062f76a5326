using System.Globalization;

namespace Brindlow.Engine.Tests;

public class DatesTests
{
    /// <summary>A date moved past either end of the calendar stops there; one moved within it moves in full.</summary>
    [Theory]
    [InlineData("9999-12-31 23:59:00", 30, "9999-12-31 23:59:59.9999999")]
    [InlineData("9999-12-31 23:59:59.9999999", 1, "9999-12-31 23:59:59.9999999")]
    [InlineData("0001-01-01 00:10:00", -30, "0001-01-01 00:00:00")]
    [InlineData("2031-02-03 12:00:00", -30, "2031-02-03 11:30:00")]
    [InlineData("6000-01-01 00:00:00", int.MaxValue, "9999-12-31 23:59:59.9999999")]
    [InlineData("2031-02-03 12:00:00", int.MinValue, "0001-01-01 00:00:00")]
    public void ADateMovedPastTheCalendarStopsAtItsEnd(string date, int minutes, string expected)
    {
        var moved = DateTime.Parse(date, CultureInfo.InvariantCulture).Plus(TimeSpan.FromMinutes(minutes));
        Assert.Equal(DateTime.Parse(expected, CultureInfo.InvariantCulture), moved);
    }
}
