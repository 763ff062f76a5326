using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Brindlow.Dev;

/// <summary>
/// A share of the cases starts a day after its save was closed, not a minute: a value that does harm only as the day
/// turns, as a calendar day, a deals' day, a count's day or a streak, shows there alone. Which cases turn is fixed by
/// the case, so that a case repeats as it ran.
/// </summary>
public static class DayTurn
{
    /// <summary>One case in so many turns the day.</summary>
    const int OneIn = 4;

    static readonly TimeSpan ADayLater = TimeSpan.FromDays(1) + PlayedSave.AMinute;

    /// <summary>One save a day later for each save, so that what is worked out for it, as its unspoiled walk, is kept.</summary>
    static readonly ConditionalWeakTable<PlayedSave, PlayedSave> turned = [];

    static readonly ConditionalWeakTable<PlayedSave, PlayedSave> left = [];

    /// <summary>By the unspoiled save, which is one object for each save and source, and the source that starts it.</summary>
    static readonly ConcurrentDictionary<(PlayedSave, SweepSource), Lazy<PlayedSave>> started = new();

    public static bool Turns(PlayedSave save, SweepSource source, Spoiled spoiled) =>
        SweepSample.Scattered($"{source} {save.Stage} {spoiled}") % OneIn == 0;

    /// <summary>The save that the case starts from: the save itself, or the save a day later.</summary>
    public static PlayedSave StartOf(PlayedSave save, SweepSource source, Spoiled spoiled) =>
        Turns(save, source, spoiled) ? DayLater(save) : save;

    public static PlayedSave DayLater(PlayedSave save) => turned.GetValue(save, _ => Turned(save));

    static PlayedSave Turned(PlayedSave save)
    {
        var later = save with { Away = ADayLater };
        left.AddOrUpdate(later, save);
        return later;
    }

    /// <summary>What a case's printed line adds, to tell that its start turned the day.</summary>
    public static string Told(PlayedSave start) => start.TurnsTheDay ? Suffix : "";

    const string Suffix = ", a day later";

    /// <summary>
    /// The case a printed line names, and the save it starts from: a line that tells of the turn starts a day later,
    /// and one that does not a minute later, whatever the rule would pick, so that a fault repeats as it was found.
    /// </summary>
    public static (string Case, PlayedSave Start) Read(string line, PlayedSave save) =>
        line.EndsWith(Suffix, StringComparison.Ordinal) ? (line[..^Suffix.Length], DayLater(save)) : (line, save);

    /// <summary>
    /// What a case is held against at the start: the unspoiled save, or where the start turns the day, that save as a
    /// start of the source leaves it. What the turn writes, as a new day's card or counts begun afresh, every start that
    /// day writes too, so it is no change the spoiled value made. A source whose unspoiled save is what a start leaves,
    /// as the server's copy written back, has it started already.
    /// </summary>
    /// <remarks>Ask it before a spoiled game starts: it runs a game of its own.</remarks>
    public static PlayedSave AsStarted(PlayedSave save, PlayedSave unspoiled, SweepSource source) =>
        !save.TurnsTheDay || !ReferenceEquals(unspoiled, save)
            ? unspoiled
            : started.GetOrAdd((unspoiled, source), _ => new(() => StartedBy(unspoiled, source))).Value;

    static PlayedSave StartedBy(PlayedSave unspoiled, SweepSource source)
    {
        var game = source.LaunchNext(unspoiled);
        var started = LeftBy(game, unspoiled);
        game.Abandon();
        return started;
    }

    /// <summary>
    /// The save as a start of its own left it. Where that start turned the day on the map, what the save held when
    /// play was tapped is kept too, for a spoiled start that went no further.
    /// </summary>
    public static PlayedSave LeftBy(TestGame game, PlayedSave save)
    {
        var started = save with { Values = new Dictionary<string, object>(game.Store.Values) };
        if (save.TurnsTheDay && !IsInALevel(game) && PlayedSave.BeforeThePlay(game) is { } beforeTheMap)
            atThePlay.Add(started, save with { Values = beforeTheMap });
        return started;
    }

    static bool IsInALevel(TestGame game) => game.App.Has<GameManager>();

    /// <summary>By the save as a start of its own left it on the map, that save as it stood when play was tapped.</summary>
    static readonly ConditionalWeakTable<PlayedSave, PlayedSave> atThePlay = [];

    /// <summary>
    /// What a start that turned the day is held against where it went from the start screen into a level: the turn
    /// that the map writes, as the day's missions and the calendar's new day, it has not reached, so what the map wrote
    /// stands as it was when play was tapped. The walk holds the rest of the turn once the map is reached.
    /// </summary>
    public static PlayedSave AsFarAsItWent(PlayedSave started, TestGame game) =>
        IsInALevel(game) && atThePlay.TryGetValue(started, out var beforeTheMap) ? beforeTheMap : started;

    /// <summary>The save as it was left, before any turn: the server's copy of it is the one sent then.</summary>
    public static PlayedSave AsLeft(PlayedSave save) => left.TryGetValue(save, out var own) ? own : save;
}
