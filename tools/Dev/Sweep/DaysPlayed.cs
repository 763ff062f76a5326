using System.Text.Json.Nodes;

namespace Brindlow.Dev;

/// <summary>
/// The days that the game counts since the player's first day, which it works out as it starts and stores nowhere:
/// a first day that the start kept, or read in place of a spoiled one, is held to a day on which the game could have
/// been played, from its install on, or one that a clock put back leaves ahead of today.
/// </summary>
public static class DaysPlayed
{
    /// <summary>
    /// As below; and where the spoil left a copy of the first day as it was, the start keeps the save's own first day,
    /// to the moment, and counts its days from it, as it reads that copy in place of a spoiled one. Only a record lost
    /// whole loses its first day.
    /// </summary>
    /// <param name="unspoiled">The values of the save that the start is held against.</param>
    /// <param name="landings">The case as each stored record it lands in holds it.</param>
    public static IEnumerable<string> FaultsOf(
        TestGame game,
        IReadOnlyDictionary<string, object> unspoiled,
        IEnumerable<Spoiled> landings
    )
    {
        foreach (var fault in FaultsOf(game))
            yield return fault;
        if (!game.App.Has<DataUserControl>() || landings.Any(IsTheWholeRecord))
            yield break;
        if (FirstDayIn(unspoiled) is not { } first)
            yield break;
        var counted = DataUserControl.instance.dayActive;
        var saves = Math.Max(0, (game.App.Clock.LocalNow.Date - first.Date).Days);
        if (counted != saves)
            yield return $"the start counts {counted} days since the first day, where the save's first day, which a "
                + $"copy kept, tells {saves}";
        // A fraction spoiled next to the ticks reads as the nearest whole tick, which may be the next one.
        if (FirstDayIn(game.Store.Values) is { } kept && Math.Abs((kept - first).Ticks) > 1)
            yield return $"the start keeps {kept:O} as the first day, where a copy kept the save's {first:O}";
    }

    public static IEnumerable<string> FaultsOf(TestGame game)
    {
        if (!game.App.Has<DataUserControl>())
            yield break;
        var counted = DataUserControl.instance.dayActive;
        var most = (game.App.Clock.LocalNow.Date - DaysOfPlay.Earliest.Date).Days;
        if (counted < 0 || counted > most)
            yield return $"the start counts {counted} days since the first day, where no more than {most} can have passed";
        if (FirstDayIn(game.Store.Values) is { } kept && !DaysOfPlay.CanBe(kept, game.App.Clock.UtcNow))
            yield return $"the start keeps {kept:O} as the first day, on which the game cannot have been played: "
                + "before its install, or past what a clock put back leaves";
    }

    static bool IsTheWholeRecord(Spoiled landed) =>
        landed.Key == DataUserControl.InfoKey && landed.Path == Spoilers.Whole;

    /// <summary>The first day that the values' record of the player holds by its ticks; null where it holds none.</summary>
    static DateTime? FirstDayIn(IReadOnlyDictionary<string, object> values) =>
        TickDates.DateOf(
            (AfterTheWalk.Parse(values.GetValueOrDefault(DataUserControl.InfoKey)) as JsonObject)?["dayFirstTime"]
        );
}
