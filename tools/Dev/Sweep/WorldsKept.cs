using System.Collections.Concurrent;

namespace Brindlow.Dev;

/// <summary>
/// A copy restored at a sign-in that cannot give a world's record: the new device keeps its own of it, which for a
/// world that it never played is none, so that the world reads afresh. A case is held against the copy restored with
/// those keys as the device holds them, and so against what a newcomer's record of that world can reach.
/// </summary>
static class WorldsKept
{
    static readonly ConcurrentDictionary<(PlayedSave, string), Lazy<PlayedSave>> kept = new();

    /// <summary>Whether the key holds a world's levels.</summary>
    public static bool IsAWorldsLevels(string key) =>
        Worlds.Load(TestGame.SharedContent).Any(world => DataLevelSaveString.KeyOf(world.dataName) == key);

    /// <summary>
    /// Whether a world's levels that the copy does not give are rebuilt from the summary that it gives, as levels that
    /// cannot be read are: where that summary counts more keys than the device's levels reach. The copy's levels are
    /// what a rebuild brings back, so they are held as the copy's, not the device's.
    /// </summary>
    /// <param name="given">The keys that the copy writes, with their values.</param>
    public static bool IsRebuiltFromItsSummary(
        string key,
        IReadOnlyDictionary<string, object> given,
        PlayedSave device
    ) =>
        Worlds
            .Load(TestGame.SharedContent)
            .Any(world =>
                DataLevelSaveString.KeyOf(world.dataName) == key
                && KeysIn(given.GetValueOrDefault(DataWorldMapShow.KeyOf(world.dataName))) > Reached(device, key)
            );

    static int KeysIn(object? summary) =>
        summary is string text ? Json.TryRead<DataWorldMapShow>(text)?.countStar ?? 0 : 0;

    static int Reached(PlayedSave device, string key) =>
        device.Values.GetValueOrDefault(key) is string levels
            ? Json.TryRead<DataLevelSaveString>(levels)?.levelUnlock ?? 0
            : 0;

    /// <summary>The restored save with the keys not given as the device holds them, the same save for the same keys.</summary>
    public static PlayedSave OnTheDevice(
        PlayedSave restored,
        PlayedSave device,
        IReadOnlyCollection<string> notGiven
    ) =>
        kept.GetOrAdd(
            (restored, string.Join(' ', notGiven.Order())),
            _ => new(() => With(restored, device, notGiven))
        ).Value;

    static PlayedSave With(PlayedSave restored, PlayedSave device, IReadOnlyCollection<string> notGiven)
    {
        var values = new Dictionary<string, object>(restored.Values);
        foreach (var key in notGiven)
            if (device.Values.TryGetValue(key, out var own))
                values[key] = own;
            else
                values.Remove(key);
        return restored with { Values = values };
    }
}
