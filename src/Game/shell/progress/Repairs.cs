namespace Brindlow.Game;

/// <summary>
/// Brings a stored value that reads but lies out of its range to the nearest sane one. The player is not told; the
/// log is, as the value is read, and the caller stores what it repaired so that the next start finds it sane.
/// </summary>
public static class Repairs
{
    /// <param name="key">The stored key that holds the value.</param>
    /// <param name="what">The value within the record, or the record itself.</param>
    /// <returns>The value within the bounds.</returns>
    public static int Clamp(string key, string what, int value, int lowest, int highest)
    {
        var sane = Math.Clamp(value, lowest, Math.Max(lowest, highest));
        if (sane != value)
            Note(key, $"{what} {value}", sane);
        return sane;
    }

    public static DateTime Clamp(string key, string what, DateTime value, DateTime earliest, DateTime latest)
    {
        var sane =
            value < earliest ? earliest
            : value > latest ? latest
            : value;
        if (sane != value)
            Note(key, $"{what} {value:u}", $"{sane:u}");
        return sane;
    }

    /// <summary>The whole number under the key, within the bounds; one out of them is logged and stored so.</summary>
    public static int StoredInt(string key, int lowest, int highest)
    {
        var store = App.Current.Store;
        var stored = store.GetInt(key);
        var sane = Math.Clamp(stored, lowest, Math.Max(lowest, highest));
        if (sane == stored)
            return stored;
        Note(key, stored, sane);
        store.SetInt(key, sane);
        return sane;
    }

    /// <summary>A count under the key, held as <see cref="Count"/> holds one, and stored so.</summary>
    public static int StoredCount(string key)
    {
        var stored = App.Current.Store.GetInt(key);
        var sane = Count(key, "", stored);
        if (sane != stored)
            App.Current.Store.SetInt(key, sane);
        return sane;
    }

    /// <summary>
    /// A count from none up. One at the 32-bit limit has no room left, so that a reward would grant nothing and one
    /// more would wrap below none; no play earns near so many, so it is halved, which leaves room for all that follow.
    /// </summary>
    /// <param name="what">The count within the record, or empty for the whole value.</param>
    public static int Count(string key, string what, int count)
    {
        const int roomy = int.MaxValue / 2;
        var sane =
            count < 0 ? 0
            : count == int.MaxValue ? roomy
            : count;
        if (sane != count)
            Note(key, what == "" ? count : $"{what} {count}", sane);
        return sane;
    }

    /// <summary>
    /// A row that is not in its table names nothing, and is read as the sane one given. A table with no row gives no
    /// row to read it against and nothing to play, so the row is kept for the table's return.
    /// </summary>
    /// <returns>The row, or the sane one.</returns>
    public static int Row(string key, string what, int row, int tableSize, int sane)
    {
        if (tableSize == 0 || (row >= 0 && row < tableSize))
            return row;
        Note(key, $"{what} {row}", sane);
        return sane;
    }

    /// <summary>
    /// Flags of gifts taken, held to what a flag can say: only a 1 says that a gift was taken; any other number reads
    /// as not taken, which may offer a gift again but never takes one away.
    /// </summary>
    /// <param name="what">What the flags tell, as "gifts collected".</param>
    /// <returns>The flags, or null where each was 0 or 1 already.</returns>
    public static List<int>? HeldToFlags(string key, string what, IReadOnlyList<int> flags)
    {
        if (flags.All(flag => flag is 0 or 1))
            return null;
        var held = flags.Select(flag => flag == 1 ? 1 : 0).ToList();
        Note(key, $"{what} {string.Join(",", flags)}", string.Join(",", held));
        return held;
    }

    /// <summary>Logs a stored value that was read as another.</summary>
    public static void Note(string key, object stored, object sane) =>
        Store.LogRepair(key, $"held {stored}, which reads as {sane}");
}
