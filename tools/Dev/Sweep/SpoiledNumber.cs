using System.Globalization;
using System.Text.Json.Nodes;
using static System.FormattableString;

namespace Brindlow.Dev;

/// <summary>
/// What the start made of a spoiled number: kept it, or brought it back toward the sane value it was spoiled from, no
/// further than that value, or to its nearest whole number. A number that the player could own is never lowered.
/// </summary>
public static class SpoiledNumber
{
    /// <param name="written">The spoiled value as it was stored, with the case as its key holds it.</param>
    /// <param name="unspoiled">What the key held in the save without the case, which is sane.</param>
    /// <param name="after">What the key holds once the start is over.</param>
    /// <param name="rows">
    /// The rows of the table that the number names, where it names one: a row is near no other, and one outside the
    /// table is none that the player could own.
    /// </param>
    /// <param name="source">Where the spoiled value came from; the store where none is given.</param>
    /// <param name="leftBeforeTheTurn">
    /// Where the start turned the day, what the key held in the unspoiled save before the turn: a number that the turn
    /// moved on, as a count of days, is held as it was read before the move, by as much as the unspoiled one moved.
    /// </param>
    public static IEnumerable<string> FaultsOf(
        Written written,
        object? unspoiled,
        object? after,
        int? rows = null,
        SweepSource? source = null,
        object? leftBeforeTheTurn = null
    )
    {
        var faults = FaultsOf(written, unspoiled, after, rows, source, movedByTheTurn: 0).ToList();
        var path = written.Landed.Path;
        if (faults.Count == 0 || NumberAt(leftBeforeTheTurn, path) is not { } left)
            return faults;
        if (NumberAt(unspoiled, path) is not { } turned || turned == left)
            return faults;
        return FaultsOf(written, unspoiled, after, rows, source, turned - left).Any() ? faults : [];
    }

    /// <param name="movedByTheTurn">How far the day's turn moved the unspoiled number, taken back from both.</param>
    static IEnumerable<string> FaultsOf(
        Written written,
        object? unspoiled,
        object? after,
        int? rows,
        SweepSource? source,
        decimal movedByTheTurn
    )
    {
        var (key, path) = (written.Landed.Key, written.Landed.Path);
        var isWrittenAnew =
            AfterTheWalk.IsRewritten(written.Landed) && !SpoiledStart.KeepsTheNumberPlayedOn(written.Landed);
        if (isWrittenAnew || SpoiledStart.IsWorkedOutAfresh(written.Landed, source))
            yield break;
        if (
            NumberAt(written.Value, path) is not { } spoilt
            || NumberAt(unspoiled, path) - movedByTheTurn is not { } sane
        )
            yield break;
        var couldBeOwned = CouldBeOwned(key, path, spoilt) && (rows is not { } count || spoilt < count);
        if (IsLeftOutOfItsList(written.Value, after, path))
        {
            if (couldBeOwned && !ListHolds(after, path, spoilt))
                yield return Invariant(
                    $"\"{key}\" lost the {spoilt} at {path} from its list, which the player could own"
                );
            yield break;
        }
        if ((NumberAt(after, path) ?? NoneOwned(key, path, after)) - movedByTheTurn is not { } now)
            yield break;
        if (now == spoilt)
        {
            if (IsPastWhatPlayReaches(key, path, spoilt, out var top))
                yield return Invariant($"\"{key}\" kept {spoilt} at {path}, past the {top} that play reaches");
            yield break;
        }
        if (IsAFractionOfWhatWasReached(key, path, spoilt))
        {
            if (!IsTheWholeBelow(now, spoilt, sane))
                yield return Invariant(
                    $"\"{key}\" came out at {now} at {path}, neither the {Math.Floor(spoilt)} that {spoilt} "
                ) + Invariant($"reached nor toward {sane}");
            yield break;
        }
        if (couldBeOwned)
        {
            if (now < spoilt)
                yield return Invariant(
                    $"\"{key}\" came out at {now} at {path}, below the {spoilt} that the player could own"
                );
        }
        else if (
            rows is null
            && !NamesNoDate(written.Landed, spoilt)
            && !WasSentAsNoDate(written.Landed)
            && !IsNearer(now, spoilt, sane)
        )
            yield return Invariant(
                $"\"{key}\" came out at {now} at {path}, neither {spoilt} nor brought toward {sane}"
            );
    }

    /// <summary>
    /// A number that the player owns, as a count, a level bought or progress made, that the server's copy sent below
    /// zero, which no copy can hold: it tells nothing, as a member of another kind does, so its sane value is the
    /// device's own, which still exists, not the copy's. Brought toward the copy's, it would take away what the device
    /// held.
    /// </summary>
    /// <param name="path">Where the number lies within the key's value: the whole, or a field of its record.</param>
    /// <param name="own">What the device held of the number before the copy came back.</param>
    /// <param name="now">What the key holds there once the start is over; none reads as unstored.</param>
    public static string? BelowTheDevicesOwn(string key, string path, decimal sent, decimal own, decimal? now)
    {
        var held = now ?? OwnedValues.UnstoredOf(key, path);
        if (sent >= 0 || !OwnedValues.IsOwned(key, path) || held >= own)
            return null;
        var at = path == Spoilers.Whole ? "" : $" at {path}";
        return Invariant(
                $"\"{key}\" came out at {held}{at}, below the device's own {own}, though the copy sent {sent}, "
            ) + "which no count holds";
    }

    /// <summary>
    /// A spoiled number that the start left in range, and the walk put out of it again: below zero, not whole, past
    /// its table or past the most a player can hold. One that the same walk unspoiled leaves out of range is play's own.
    /// </summary>
    /// <param name="atStart">What the key held as the walk began.</param>
    /// <param name="unspoiledEnd">What the key holds once the save is walked unspoiled.</param>
    public static IEnumerable<string> FaultsAfterTheWalk(
        Written written,
        object? atStart,
        object? atEnd,
        object? unspoiledEnd,
        int? rows = null
    )
    {
        var (key, path) = (written.Landed.Key, written.Landed.Path);
        var top = OwnedValues.TopOf(key, path);
        bool IsOutOfRange(decimal? number) => number is { } x && (x < 0 || x != Math.Floor(x) || x >= rows || x > top);
        var now = NumberAt(atEnd, path);
        var started = NumberAt(atStart, path);
        if (
            started is not null
            && IsOutOfRange(now)
            && !IsOutOfRange(started)
            && !IsOutOfRange(NumberAt(unspoiledEnd, path))
        )
            yield return Invariant(
                $"\"{key}\" came out at {now} at {path} after the walk, out of the range that the start left it in at {started}"
            );
        if (ReadUpInPlay(written, started, now, NumberAt(unspoiledEnd, path)) is { } readUp)
            yield return readUp;
    }

    /// <summary>
    /// A fraction of what was reached that the start left as it came is read again as play goes on: where the walk
    /// wrote it anew past where the same walk takes the whole below it, play read it up, as a streak never won.
    /// </summary>
    static string? ReadUpInPlay(Written written, decimal? started, decimal? now, decimal? unspoiledEnd)
    {
        var (key, path) = (written.Landed.Key, written.Landed.Path);
        if (NumberAt(written.Value, path) is not { } spoilt || started != spoilt || now == spoilt)
            return null;
        if (!IsAFractionOfWhatWasReached(key, path, spoilt) || now is not { } end || !(end > unspoiledEnd))
            return null;
        return Invariant(
                $"\"{key}\" came out at {end} at {path} after the walk, past the {unspoiledEnd} that the walk from "
            ) + Invariant($"{Math.Floor(spoilt)} reaches");
    }

    /// <summary>
    /// Ticks that name no date: below zero, not whole, or at or past the last date. No date is near them, so the game
    /// may read any in their place, as a record's fresh one.
    /// </summary>
    static bool NamesNoDate(Spoiled landed, decimal ticks) =>
        TickDates.Names.Contains(FieldOf(landed))
        && (ticks < 0 || ticks != Math.Floor(ticks) || ticks >= DateTime.MaxValue.Ticks);

    /// <summary>
    /// A date field that the case sent as no date: a text or number that reads as none. The game reads the record's
    /// fresh date in its place by its own clock, where the sweep, reading a copy apart, wrote down its own day's.
    /// </summary>
    static bool WasSentAsNoDate(Spoiled landed) =>
        TickDates.Names.Contains(FieldOf(landed))
        && (NumberAt(landed.Value, landed.Path) is not { } sent || NamesNoDate(landed, sent));

    /// <summary>The field that a path ends in, or the key of a whole value.</summary>
    static string FieldOf(Spoiled landed)
    {
        var path = landed.Path;
        if (path == Spoilers.Whole)
            return landed.Key;
        var field = path[(path.LastIndexOf('.') + 1)..];
        return field.Contains('[') ? field[..field.IndexOf('[')] : field;
    }

    /// <summary>Between the spoiled number and the sane one, or the spoiled number's nearest whole number.</summary>
    static bool IsNearer(decimal now, decimal spoilt, decimal sane) =>
        (now >= Math.Min(spoilt, sane) && now <= Math.Max(spoilt, sane))
        || now == Math.Floor(spoilt)
        || now == Math.Ceiling(spoilt);

    /// <summary>
    /// A count of what was reached past the most that play reaches, as an overall level past the game's last: no player
    /// reached it, and a start that keeps it lets guilds, the collection and a rebuild of lost levels see it. A fraction
    /// is read as the whole below it.
    /// </summary>
    static bool IsPastWhatPlayReaches(string key, string path, decimal spoilt, out int? top)
    {
        top = OwnedValues.ReachOf(key, path);
        return Math.Floor(spoilt) > top;
    }

    /// <summary>
    /// A fraction of a count of what was reached, as a route's levels won, which has reached only the whole number
    /// below it: read up to its nearest, it passes what was never won. It is held so though it names a place on its
    /// route.
    /// </summary>
    static bool IsAFractionOfWhatWasReached(string key, string path, decimal spoilt) =>
        spoilt != Math.Floor(spoilt) && OwnedValues.CountsWhatWasReached(key, path);

    /// <summary>The whole number below the fraction, or brought on from there toward the sane value.</summary>
    static bool IsTheWholeBelow(decimal now, decimal fraction, decimal sane)
    {
        var below = Math.Floor(fraction);
        return now <= below && now >= Math.Min(below, sane);
    }

    /// <summary>
    /// A whole number that a count of the player's can hold: none of it may be taken away. Progress that the rest of its
    /// record bounds has no top of its own, so a spoiled rise of it is none the player could own.
    /// </summary>
    static bool CouldBeOwned(string key, string path, decimal number) =>
        OwnedValues.IsOwned(key, path)
        && number >= 0
        && OwnedValues.TopOf(key, path) is { } top
        && number <= top
        && number == Math.Floor(number);

    /// <summary>
    /// Where the start moved the other elements of the number's list, as by leaving it out, its place may hold another:
    /// the list is then held to the number by its values.
    /// </summary>
    static bool IsLeftOutOfItsList(object? written, object? after, string path) =>
        path.EndsWith(']')
        && !PairedLeaves.HoldsTheOthersInPlace(AfterTheWalk.Parse(written), AfterTheWalk.Parse(after), path);

    static bool ListHolds(object? record, string element, decimal number) =>
        EmbeddedTexts.NodeAt(AfterTheWalk.Parse(record), element[..element.LastIndexOf('[')]) is JsonArray list
        && list.Any(each => each is JsonValue value && value.TryGetValue<decimal>(out var held) && held == number);

    /// <summary>A count of the player's that is gone holds none.</summary>
    static decimal? NoneOwned(string key, string path, object? after) =>
        after is null && OwnedValues.IsOwned(key, path) ? 0 : null;

    /// <summary>
    /// The finite number at the path, in a plain value or a record's text; null where there is none. It is read as a
    /// decimal, which holds ticks to the tick and their fractions, where a double rounds them to a step of 128; one
    /// beyond a decimal's reach is read at its edge, far past any that the game holds.
    /// </summary>
    public static decimal? NumberAt(object? value, string path)
    {
        var text = value switch
        {
            IFormattable number when path == Spoilers.Whole => number.ToString(null, CultureInfo.InvariantCulture),
            string record => AfterTheWalk.Leaves(AfterTheWalk.Parse(record)).GetValueOrDefault(path),
            _ => null,
        };
        if (decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var exact))
            return exact;
        if (!double.TryParse(text, CultureInfo.InvariantCulture, out var read) || !double.IsFinite(read))
            return null;
        return read < 0 ? decimal.MinValue : decimal.MaxValue;
    }
}
