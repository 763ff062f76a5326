namespace Brindlow.Game.Tests;

public class NotificationTests
{
    /// <summary>
    /// At 4.9 hours d0-1 is still to come; at exactly 5 nothing of today is left and the series
    /// opens with d1.
    /// </summary>
    [Theory]
    [InlineData(-1.5, "d0 d0-1 d1")]
    [InlineData(4.9, "d0-1 d1 d1-1")]
    [InlineData(5, "d1 d1-1 d1-2")]
    public void TheSeriesBeginsWithWhatIsLeftOfToday(double hoursAfterTen, string first)
    {
        using var game = new TestGame().MoveClock(TimeSpan.FromHours(hoursAfterTen)).Start();
        var callbacks = Scheduled(game).Select(each => each.Callback).ToList();
        Assert.Equal(first, string.Join(' ', callbacks[..3]));
        Assert.Equal("d7", callbacks[^1]);
    }

    [Fact]
    public void QuittingReplacesTheScheduleWithTheLongOneAndThePlayersState()
    {
        using var game = new TestGame().Start();
        var now = game.App.Clock.UtcNow;
        game.Store.SetInt(StoreKey.Hearts, 2);
        game.Store.SetDate(StoreKey.NextHeartTime, now.AddSeconds(600.5));
        game.Store.SetDate("timestarterpack", now.AddHours(13).AddSeconds(0.5));
        game.App.Quit();
        var delays = Scheduled(game).ToDictionary(each => each.Callback, each => each.DelaySeconds);
        // Half seconds are cut: 4200 is the 600 to the next heart plus 3600 for the hearts after
        // it, and 3600 is the 13 hours left of the pack less 12.
        Assert.Equal((4200, 3600), (delays["fullheart"], delays["starterpack"]));
        Assert.Contains("d60-2", delays);
        Assert.DoesNotContain(Scheduled(game), each => each.Text.Contains('[') || each.Text.Contains("reminder_"));
    }

    [Fact]
    public void APoolWithoutTextsSendsNothing_AndAPlaceholderWithoutEmojiIsLeftAlone()
    {
        // Adds a mark with no emoji to go with it, and takes every listed evening key out so that
        // the pool is empty.
        using var broken = new ContentCopy(
            ReminderTexts.File,
            text =>
                text.Replace("\"[drink]\"]", "\"[drink]\", \"[cake]\"]")
                    .Replace("\"reminder_evening_1\",", "")
                    .Replace("\"reminder_evening_2\",", "")
                    .Replace("\"reminder_evening_3\"", "")
        );
        using var game = new TestGame(content: broken.Content).MoveClock(TimeSpan.FromHours(-1.5)).Start();

        var callbacks = Scheduled(game).Select(each => each.Callback);
        // With the evening pool empty, d0-1 and d1-2 are missing, while the other reminders keep
        // their callbacks.
        Assert.Equal("d0 d1 d1-1 d2", string.Join(' ', callbacks.Take(4)));
        Assert.Contains(game.Log, line => line.Contains("txt20h: a pool needs a text"));
    }

    /// <summary>
    /// A reminder whose text has no row, which the check refuses, is left out of its pool rather than sent as its key,
    /// so a pool of such reminders sends nothing; each is logged once.
    /// </summary>
    [Fact]
    public void AReminderWithoutItsTextIsLeftOutOfItsPool()
    {
        using var broken = ContentCopy.WithoutRows("text/services.xml", "reminder_(evening_[0-9]|morning_1)");
        using var game = new TestGame(content: broken.Content).MoveClock(TimeSpan.FromHours(-1.5)).Start();

        Assert.DoesNotContain(Scheduled(game), each => each.Text.Contains("reminder_"));
        // Losing one morning text costs no reminder; only the evening ones drop out.
        Assert.Equal("d0 d1 d1-1 d2", string.Join(' ', Scheduled(game).Select(each => each.Callback).Take(4)));
        Assert.Single(game.Log, line => line.Contains("reminder_morning_1"));
        Assert.Single(game.Log, line => line.Contains("reminder_evening_2"));
    }

    /// <summary>
    /// A reminder whose text holds a mark that the table gives no emoji, which would be sent as written, is left out of
    /// its pool and logged once, and the check refuses it.
    /// </summary>
    [Fact]
    public void AReminderWithAMarkThatHasNoEmojiIsLeftOutOfItsPool()
    {
        using var broken = new ContentCopy(
            ReminderTexts.File,
            text => ContentCopy.ReplaceFirst(text, "\"[burger]\", ", "")
        );
        using var game = new TestGame(content: broken.Content).Start();
        game.App.Quit();

        // Without this, an empty schedule would pass the next check.
        Assert.NotEmpty(Scheduled(game));
        Assert.DoesNotContain(Scheduled(game), each => each.Text.Contains('['));
        Assert.Single(game.Log, line => line.Contains($"Put right in {ReminderTexts.File}: reminder_noon_1:"));
        var refused = CheckCommand.ProblemsIn(broken.Content, new MendCheck());
        Assert.Contains(refused, problem => problem.File == ReminderTexts.File && problem.Field == "reminder_noon_1");
    }

    static IEnumerable<LocalNotification> Scheduled(TestGame game) =>
        game.StandIns.Notifications.Scheduled.Select(each => each.Notification);
}
