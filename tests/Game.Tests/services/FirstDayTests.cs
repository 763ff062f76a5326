using System.Text.RegularExpressions;

namespace Brindlow.Game.Tests;

public class FirstDayTests
{
    /// <summary>
    /// The record's ticks of its first day, spoiled, where its reading before them still tells the day. Ticks that name
    /// a day before any clock tells, or one past all that a clock reaches, whole or next to a fraction, name no first
    /// day either.
    /// </summary>
    [Theory]
    [InlineData("-5")]
    [InlineData("-0.5")]
    [InlineData("-0.4")]
    [InlineData("0.5")]
    [InlineData("864000000000")]
    [InlineData("3155377248000000000")]
    [InlineData("\"}nonsense[\"")]
    [InlineData("\"31/31/31 25:61\"")]
    [InlineData("3155378976000000001")]
    public void AFirstDayThatCannotBeReadIsTakenFromItsOtherCopy(string ticks)
    {
        using var game = new TestGame().Start();
        game.MoveClock(TimeSpan.FromDays(3)).Restart();
        var stored = game.Store.GetString("datauser");
        game.Store.SetString("datauser", WithFirstDayTicks(stored, ticks));
        game.Restart();
        Assert.Equal(3, DataUserControl.instance.dayActive);
        Assert.Single(game.Log.Repairs, repair => repair.Key == "datauser");
    }

    /// <summary>
    /// A clock put back leaves the first day a little after today: it is kept as stored, the days read as none while
    /// it is, and once the clock is right again they count from the first day as before.
    /// </summary>
    [Fact]
    public void AClockPutBackLeavesTheFirstDayAsItWas()
    {
        using var game = new TestGame().Start();
        game.MoveClock(TimeSpan.FromDays(10)).Restart();
        var stored = game.Store.GetString("datauser");
        game.MoveClock(TimeSpan.FromDays(-12)).Restart();
        Assert.Equal(0, DataUserControl.instance.dayActive);
        Assert.Equal(stored, game.Store.GetString("datauser"));
        game.MoveClock(TimeSpan.FromDays(12)).Restart();
        Assert.Equal(10, DataUserControl.instance.dayActive);
        Assert.DoesNotContain(game.Log.Repairs, repair => repair.Key == "datauser");
    }

    /// <summary>
    /// A first day before the day the game was installed gives way to the record's other copy where that one tells a
    /// day of play, however well a clock could have written the first. The days played count from it, so that the
    /// third day of play offers its pack; the repair is kept, and logged once.
    /// </summary>
    [Fact]
    public void AFirstDayBeforeTheInstallIsHeldToItsCopy()
    {
        using var game = OfferPlaying.Customer();
        game.RestartAt(TestGame.DefaultStart.UtcDateTime.AddDays(1));
        var stored = WithFirstDayTicks(game.Store.GetString("datauser"), $"{DateTime.UnixEpoch.Ticks}");
        game.Store.SetString("datauser", stored);

        game.RestartAt(TestGame.DefaultStart.UtcDateTime.AddDays(2)).Restart().EnterQuietMap();

        Assert.Equal(2, DataUserControl.instance.dayActive);
        Assert.Equal("day3pack", OpenedDayPack(game));
        Assert.Single(game.Log.Repairs, repair => repair.Key == "datauser");
    }

    /// <summary>
    /// An install day that cannot be read, or lies past today, is put right as the game starts; the first day of play
    /// that the record holds is no less real for it, and the days played still count from it.
    /// </summary>
    [Theory]
    [InlineData("31/31/31 25:61")]
    [InlineData("9999-12-30 00:00:00.0000000")]
    [InlineData("")]
    public void AnInstallDayPutRightTakesNoDayPlayed(string install)
    {
        using var game = new TestGame().Start();
        game.MoveClock(TimeSpan.FromDays(2)).Restart();
        game.Store.SetString("time_install", install);
        game.Restart().Restart();
        Assert.Equal(2, DataUserControl.instance.dayActive);
        Assert.DoesNotContain(game.Log.Repairs, repair => repair.Key == "datauser");
    }

    static string? OpenedDayPack(TestGame game)
    {
        if (!game.CanTap("open PackD3D7Control"))
            return null;
        game.Tap("open PackD3D7Control").Wait(1);
        return new[] { "day3pack", "day7pack" }.SingleOrDefault(product => game.CanTap($"Buy {product}"));
    }

    /// <summary>
    /// A player may have first played long before the install date that older progress is given: such a first day,
    /// or one that a clock set years behind wrote, is kept and counted from.
    /// </summary>
    [Theory]
    [InlineData(2016, 6, 1)]
    [InlineData(1999, 3, 4)]
    public void AFirstDayBeforeTheInstallOfOlderProgressIsKept(int year, int month, int day)
    {
        using var game = new TestGame().Start();
        game.Store.SetDate("time_install", DataLevelControl.EarlyInstall);
        var first = new DateTime(year, month, day, 0, 0, 0, DateTimeKind.Utc);
        var stored = game.Store.GetString("datauser");
        game.Store.SetString("datauser", WithFirstDayTicks(stored, $"{first.Ticks}"));
        game.Restart();
        Assert.Equal((game.Clock.Now.LocalDateTime.Date - first).Days, DataUserControl.instance.dayActive);
        Assert.DoesNotContain(game.Log.Repairs, repair => repair.Key == "datauser");
    }

    /// <summary>
    /// A first day may lie as early as the start of the day the game was installed, and as far ahead as the start of
    /// the day a year and a day after today, where a clock put back by a year leaves it; a tick past either bound is no
    /// first day, and the record's other copy, which still tells the day, is read in its place.
    /// </summary>
    [Theory]
    [InlineData(false, 0, true)]
    [InlineData(false, -1, false)]
    [InlineData(true, 0, true)]
    [InlineData(true, 1, false)]
    public void AFirstDayIsKeptUpToATickFromEitherBound(bool isAhead, long ticksPast, bool isKept)
    {
        using var game = new TestGame().Start();
        game.MoveClock(TimeSpan.FromDays(3)).Restart();
        var now = game.Clock.Now.UtcDateTime;
        var bound = isAhead ? now.Date.AddDays(366) : TestGame.DefaultStart.UtcDateTime.Date;
        var stored = game.Store.GetString("datauser");
        game.Store.SetString("datauser", WithFirstDayTicks(stored, $"{bound.Ticks + ticksPast}"));

        DataUserControl.instance.Init();

        var first = isKept ? bound.AddTicks(ticksPast) : now.AddDays(-3);
        Assert.Equal(first, DataUserControl.instance.infoUser.DayFirstTime, TimeSpan.FromMinutes(1));
        Assert.Equal(isKept ? 0 : 1, game.Log.Repairs.Count(repair => repair.Key == "datauser"));
    }

    /// <summary>Where neither copy is a first day, the player's first day is today, as a new player's is.</summary>
    [Fact]
    public void AFirstDayThatBothCopiesPutPastAClockPutBackIsToday()
    {
        using var game = new TestGame().Start();
        game.MoveClock(TimeSpan.FromDays(3)).Restart();
        var now = game.Clock.Now.UtcDateTime;
        var info = DataUserControl.instance.infoUser;
        info.DayFirstTime = now.AddDays(368);
        DataUserControl.instance.SaveData();

        DataUserControl.instance.Init();

        Assert.Equal(now, DataUserControl.instance.infoUser.DayFirstTime, TimeSpan.FromSeconds(1));
        Assert.Equal(0, DataUserControl.instance.dayActive);
        Assert.Single(game.Log.Repairs, repair => repair.Key == "datauser");
    }

    /// <summary>The record with its ticks of the first day in place of its own; its reading of the day stays.</summary>
    static string WithFirstDayTicks(string record, string ticks) =>
        Regex.Replace(record, "\"dayFirstTime\":\\d+", $"\"dayFirstTime\":{ticks}");
}
