namespace Brindlow.Game;

/// <summary>
/// The reading of a date that a stored record keeps under two names, the field and its reading. Each name is read
/// apart, so that one that cannot be read gives way to the other, whichever of them the text holds last.
/// </summary>
public struct DateUnderTwoNames
{
    TickDate? first,
        second;

    public void ReadFirst(TickDate date) => first = date;

    public void ReadSecond(TickDate date) => second = date;

    /// <summary>
    /// The date read, from the first name or from the second where the first holds none, and the readings are
    /// forgotten; null where the record held neither name, which leaves the record's first date. Names that differ, a
    /// null among them, were not both written by the game, so the record is counted as mended and is stored again
    /// with one date.
    /// </summary>
    /// <summary>Puts the date read in the record's field, which keeps its first date where neither name was read.</summary>
    public void TakeInto(ref TickDate date) => date = Take() ?? date;

    public TickDate? Take()
    {
        var (one, other) = (first, second);
        (first, second) = (null, null);
        if (one is { } date && other is { } copy && !date.Equals(copy))
            Json.CountUnreadable();
        return one is { IsNull: false } ? one : other ?? one;
    }
}
