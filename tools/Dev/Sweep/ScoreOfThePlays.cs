namespace Brindlow.Dev;

/// <summary>
/// The score that a restore works out afresh where the spoiled copy writes a world's summary otherwise than its own
/// copy: the game's own sum of the worlds' plays, over the other worlds as the copy's own restore leaves them and the
/// spoiled ones at none and at the most that they may hold, each end kept no lower than the device's own. A whole
/// world's entry that the copy cannot give takes that world's plays away, and no other's.
/// </summary>
static class ScoreOfThePlays
{
    /// <summary>The score found outside what the plays give, in a line; none where no summary is spoiled.</summary>
    /// <param name="restored">The values that the copy's own restore leaves.</param>
    /// <param name="summaries">The summaries that the spoiled copy writes otherwise.</param>
    /// <param name="devicesOwn">The score that the device held before the copy came.</param>
    /// <param name="now">The score that the start left, if any.</param>
    /// <param name="scoreOf">The game's sum of the plays that a store holding the values gives.</param>
    public static IEnumerable<string> FaultsOf(
        IReadOnlyDictionary<string, object> restored,
        IReadOnlyCollection<string> summaries,
        int devicesOwn,
        object? now,
        Func<IReadOnlyDictionary<string, object>, int> scoreOf
    )
    {
        if (summaries.Count == 0)
            return [];
        var least = Math.Max(devicesOwn, scoreOf(With(restored, summaries, played: null)));
        var most = Math.Max(devicesOwn, scoreOf(With(restored, summaries, MostAWorldHolds)));
        if (now is int score && score >= least && score <= most)
            return [];
        var found = now ?? "missing";
        return [$"\"{StoreKey.Score}\" is {found}, where the plays of the worlds restored give {least} to {most}"];
    }

    /// <summary>The summaries of the worlds, by their stored keys: loading the worlds builds every level.</summary>
    public static readonly string[] SummaryKeys =
    [
        .. Worlds.Load(TestGame.SharedContent).Select(world => DataWorldMapShow.KeyOf(world.dataName)),
    ];

    /// <summary>A summary whose plays the game holds to the most that its world has.</summary>
    const string MostAWorldHolds = """{"countPlay":2147483647}""";

    /// <summary>The values with each summary as given, or missing, which reads as no plays.</summary>
    static Dictionary<string, object> With(
        IReadOnlyDictionary<string, object> values,
        IEnumerable<string> summaries,
        string? played
    )
    {
        var held = new Dictionary<string, object>(values);
        foreach (var key in summaries)
            if (played is null)
                held.Remove(key);
            else
                held[key] = played;
        return held;
    }
}
