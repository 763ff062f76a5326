using System.Collections.Concurrent;

namespace Brindlow.Dev;

/// <summary>
/// A copy restored at a sign-in that cannot give a world's record: the new device keeps its own of it, which for a
/// world that it never played is none, so that the world reads afresh. A case is held against the copy restored with
/// those keys as the device holds them, and so against what a newcomer's record of that world can reach; but for the
/// levels of a world whose summary the copy gives, which are held as far as the copy still tells them.
/// </summary>
static class WorldsKept
{
    static readonly ConcurrentDictionary<(PlayedSave, string), Lazy<PlayedSave>> kept = new();

    /// <summary>Whether the key holds a world's levels.</summary>
    public static bool IsAWorldsLevels(string key) => DerivedLevels.WorldOf(key) >= 0;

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
            if (DerivedLevels.Of(restored, device, key, notGiven) is { } told)
                values[key] = told;
            else if (device.Values.TryGetValue(key, out var own))
                values[key] = own;
            else
                values.Remove(key);
        return restored with { Values = values };
    }

    /// <summary>
    /// What a start lost of the levels that the copy still tells, though it does not give them, and of the extra shifts
    /// that those levels hold finished, a line a record: the start writes the levels as it derives them, and may derive
    /// more, but never less.
    /// </summary>
    public static IEnumerable<string> LostAtTheSignIn(
        PlayedSave held,
        IReadOnlyCollection<string> notGiven,
        IReadOnlyDictionary<string, object> now
    ) =>
        from key in notGiven
        where DerivedLevels.AreTold(key, notGiven)
        from lost in new[]
        {
            (Key: key, Paths: LevelsLost(key, held, now).ToList()),
            (Key: DerivedLevels.ShiftsKeyOf(key), Paths: DerivedShifts.LostFrom(key, held, notGiven, now).ToList()),
        }
        where lost.Paths.Count > 0
        select $"\"{lost.Key}\" lost {Listed(lost.Paths)}, which the copy tells, at the sign-in";

    static IEnumerable<string> LevelsLost(string key, PlayedSave held, IReadOnlyDictionary<string, object> now)
    {
        var told = held.Values.GetValueOrDefault(key);
        return OwnedValues.LostFrom(key, told, DerivedLevels.AsRead(now.GetValueOrDefault(key), told));
    }

    /// <summary>The first few paths, and how many more: a world's levels may lose a state at each of them.</summary>
    static string Listed(List<string> paths) =>
        string.Join(", ", paths.Take(Shown)) + (paths.Count > Shown ? $" and {paths.Count - Shown} more" : "");

    const int Shown = 3;
}
