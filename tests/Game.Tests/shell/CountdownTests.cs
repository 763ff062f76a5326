/*
 * Checks the text that a countdown shows for the time left, and that its end callback runs once,
 * when the clock has passed the end.
 */
namespace Brindlow.Game.Tests;

public class CountdownTests
{
    static readonly TimeSpan step = TimeSpan.FromSeconds(GameTime.RealDelta);

    /// <summary>
    /// Rounding up carries into the minutes: 59.25 seconds count as 60 and show 00:01:00, while
    /// 3725 are 1 hour, 2 minutes and 5 seconds.
    /// </summary>
    [Theory]
    [InlineData(3725, "01:02:05")]
    [InlineData(4 * 3600, "04:00:00")]
    [InlineData(59.25, "00:01:00")]
    [InlineData(0.01, "00:00:01")]
    public void ACountShowsTheWholeSecondsLeftRoundedUp(double seconds, string first)
    {
        using var game = new TestGame().Start();
        var countdown = new Countdown(200, format: TimeText.HoursMinutesSeconds).In(SceneController.Current);
        countdown.Start(game.App.Clock.UtcNow.AddSeconds(seconds));
        Assert.Equal(first, countdown.Text);
    }

    [Fact]
    public void ACountReachesZeroAtItsEndAndNotBefore()
    {
        using var game = new TestGame().Start();
        var countdown = new Countdown(200, format: TimeText.HoursMinutesSeconds).In(SceneController.Current);
        var ended = 0;
        var end = game.App.Clock.UtcNow.AddSeconds(3);
        countdown.Start(end, () => ended++);

        // Starting two steps short leaves time on the count after one step, which must still show
        // as a whole second.
        game.Clock.Now = new DateTimeOffset(end - 2 * step);
        game.Step();
        Assert.Equal(("00:00:01", 0), (countdown.Text, ended));
        game.Step(2);
        Assert.Equal(("00:00:00", 1), (countdown.Text, ended));
    }
}
