namespace Brindlow.Game;

/// <summary>
/// The days on which the game can have been played: none before the day it was installed, nor one that no clock could
/// have written. Older progress is given a stand-in install date that was never kept, so its days reach back as far
/// as a clock tells.
/// </summary>
public static class DaysOfPlay
{
    /// <summary>The start of the first day on which the game can have been played.</summary>
    public static DateTime Earliest
    {
        get
        {
            var install = App.Current.Store.GetDate(StoreKey.InstallDate)?.Date;
            return install is { } day && day != DataLevelControl.EarlyInstall ? day : TickDate.EarliestClock;
        }
    }

    /// <summary>
    /// The latest that the game can have been installed: the first start writes the install day and the first day of
    /// play, so it is the day of the first day that the player's record holds, where that can be; else now.
    /// </summary>
    public static DateTime LatestInstall(DateTime now)
    {
        var info = Json.TryRead<InfoUser>(App.Current.Store.GetString(DataUserControl.InfoKey));
        var first = info is { IsNull: false } ? info.DayFirstTime : info?.FirstDayAsWritten;
        return first is { } day && day < now && TickDate.IsWithinClocks(day, now) ? day.Date : now;
    }

    /// <summary>Whether the game can have been played on the date, as of <paramref name="now"/>.</summary>
    public static bool CanBe(DateTime? date, DateTime now) => date >= Earliest && TickDate.IsWithinClocks(date, now);
}
