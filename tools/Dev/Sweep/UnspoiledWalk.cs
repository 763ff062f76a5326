using System.Collections.Concurrent;

namespace Brindlow.Dev;

/// <summary>
/// What the walk of a save unspoiled reaches and leaves in the store, which a spoiled walk of it is held against. Each
/// save is walked once a run.
/// </summary>
/// <param name="LevelsLost">The levels that the walk lost, each of which took a life.</param>
/// <param name="Lives">The lives as the walk found and spent them, up to the hearts' top-up.</param>
public sealed record UnspoiledWalk(
    IReadOnlySet<string> Reached,
    IReadOnlyDictionary<string, object> Store,
    IReadOnlyDictionary<string, string> Places,
    IReadOnlySet<string> ClaimsGranted,
    int LevelsLost,
    LivesOfTheWalk Lives
)
{
    /// <summary>By what the save holds and when it starts, so that a save made afresh with the same values is not walked again.</summary>
    static readonly ConcurrentDictionary<string, Lazy<UnspoiledWalk>> walked = new();

    /// <remarks>Ask it before a spoiled game starts: it runs a game of its own.</remarks>
    /// <param name="detour">Where the walk goes past its round, as the spoiled walk held against it goes.</param>
    public static UnspoiledWalk Of(PlayedSave save, Detour? detour = null) =>
        walked.GetOrAdd($"{Digest(save)}\n{detour}", _ => new(() => Afresh(save, detour))).Value;

    /// <summary>The walk of the save, walked again.</summary>
    public static UnspoiledWalk Afresh(PlayedSave save, Detour? detour = null)
    {
        var game = save.Launch();
        try
        {
            var walk = new ScreenWalk(game) { Detour = detour };
            walk.Walk();
            return new(
                walk.Reached,
                new Dictionary<string, object>(game.Store.Values),
                walk.Places,
                walk.ClaimsGranted,
                walk.LevelsLost,
                walk.Lives
            );
        }
        finally
        {
            game.Abandon();
        }
    }

    static string Digest(PlayedSave save) =>
        string.Join(
            '\n',
            [
                save.Stage,
                save.ClosedAt.UtcTicks,
                save.Away.Ticks,
                .. save
                    .Values.Concat(save.Settings.Select(pair => KeyValuePair.Create(pair.Key, (object)pair.Value)))
                    .Select(pair => $"{pair.Key}={pair.Value}")
                    .Order(StringComparer.Ordinal),
            ]
        );
}
