namespace Brindlow.Game;

/// <summary>
/// The days that the game's offers count, in UTC. Two moments are of one day only where their whole dates are: the same
/// day of the year in another year is another day.
/// </summary>
public static class Days
{
    public static bool AreOneDay(DateTime one, DateTime other) => one.Date == other.Date;

    /// <summary>
    /// A day as a record stores it, a whole number that no other day shares. Earlier versions stored the day of the
    /// year, which numbers a day of the calendar's first year, and so reads as a day long gone.
    /// </summary>
    public static int Number(DateTime moment) => DateOnly.FromDateTime(moment).DayNumber;
}
