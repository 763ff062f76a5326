namespace Brindlow.Engine;

/// <summary>Sums of a date and a length that stop at the ends of the calendar.</summary>
public static class Dates
{
    /// <summary>
    /// The date moved by the length, or the first or last moment a date can hold where it would pass it: a stored date
    /// may stand at either end, and a wait or a spell lengthened from there must neither throw nor wrap.
    /// </summary>
    public static DateTime Plus(this DateTime date, TimeSpan length)
    {
        var room = length >= TimeSpan.Zero ? DateTime.MaxValue - date : DateTime.MinValue - date;
        var moved = length >= TimeSpan.Zero ? Min(length, room) : Max(length, room);
        return date + moved;
    }

    static TimeSpan Min(TimeSpan one, TimeSpan other) => one < other ? one : other;

    static TimeSpan Max(TimeSpan one, TimeSpan other) => one > other ? one : other;
}
