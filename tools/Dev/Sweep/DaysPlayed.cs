using System.Text.Json.Nodes;

namespace Brindlow.Dev;

/// <summary>
/// The days that the game counts since the player's first day, which it works out as it starts and stores nowhere:
/// a first day that the start kept, or read in place of a spoiled one, is held to a day on which the game could have
/// been played.
/// </summary>
public static class DaysPlayed
{
    /// <summary>
    /// As below; and where the spoil left a copy of the first day as it was, the days counted are the save's own, as
    /// the start reads that copy in place of a spoiled one. Only a record lost whole loses its first day.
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
        if (SavesDays(game, unspoiled) is not { } saves)
            yield break;
        var counted = DataUserControl.instance.dayActive;
        if (counted != saves)
            yield return $"the start counts {counted} days since the first day, where the save's first day, which a "
                + $"copy kept, tells {saves}";
    }

    public static IEnumerable<string> FaultsOf(TestGame game)
    {
        if (!game.App.Has<DataUserControl>())
            yield break;
        var counted = DataUserControl.instance.dayActive;
        var most = (game.App.Clock.LocalNow.Date - TickDate.EarliestClock.Date).Days;
        if (counted < 0 || counted > most)
            yield return $"the start counts {counted} days since the first day, where no more than {most} can have passed";
    }

    static bool IsTheWholeRecord(Spoiled landed) =>
        landed.Key == DataUserControl.InfoKey && landed.Path == Spoilers.Whole;

    /// <summary>The days from the save's first day to the game's today, none while it is ahead; null where it has none.</summary>
    static int? SavesDays(TestGame game, IReadOnlyDictionary<string, object> unspoiled)
    {
        var record = AfterTheWalk.Parse(unspoiled.GetValueOrDefault(DataUserControl.InfoKey)) as JsonObject;
        if (TickDates.DateOf(record?["dayFirstTime"]) is not { } first)
            return null;
        return Math.Max(0, (game.App.Clock.LocalNow.Date - first.Date).Days);
    }
}
