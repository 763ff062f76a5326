namespace Brindlow.Dev;

/// <summary>
/// The keys that a world's summary counts where a case of the world's levels may raise it: the start counts the keys
/// that the levels hold, so the summary rises with them and no further.
/// </summary>
public static class SummaryKeys
{
    static readonly DataWorldMap[] worlds = Worlds.Load(TestGame.SharedContent);

    /// <summary>Each summary that the case raised past the keys that its world's levels hold.</summary>
    /// <param name="mayRise">What the case may raise, as <see cref="SpoiledStart.MayRise"/> names them.</param>
    /// <param name="before">The store as the start is held to begin.</param>
    /// <param name="now">The store as the start left it.</param>
    public static IEnumerable<string> RaisedPastTheLevels(
        IEnumerable<string> mayRise,
        IReadOnlyDictionary<string, object> before,
        IReadOnlyDictionary<string, object> now
    )
    {
        var rising = mayRise.ToHashSet();
        foreach (var world in worlds)
        {
            var key = DataWorldMapShow.KeyOf(world.dataName);
            if (!rising.Contains($"{key} $.countStar"))
                continue;
            var was = KeysShown(before, key) ?? 0;
            if (KeysShown(now, key) is not { } shown || KeysHeld(now, world) is not { } held)
                continue;
            if (shown > was && shown > held)
                yield return $"\"{key}\" counts {shown} keys, up from {was} and past the {held} that its levels hold";
        }
    }

    static int? KeysShown(IReadOnlyDictionary<string, object> store, string key) =>
        Json.TryRead<DataWorldMapShow>(store.GetValueOrDefault(key) as string ?? "")?.countStar;

    /// <summary>The levels won up to their keys in the world's stored progress; none where it cannot be read.</summary>
    static int? KeysHeld(IReadOnlyDictionary<string, object> store, DataWorldMap world)
    {
        var stored = store.GetValueOrDefault(DataLevelSaveString.KeyOf(world.dataName)) as string ?? "";
        if (Json.TryRead<DataLevelSaveString>(stored)?.ToRecord(world.listBaseMaps.Length) is not { } progress)
            return null;
        return progress.saveMap.Count(level =>
            level.Key >= 0
            && level.Key <= world.LastLevel
            && world.KeySubLevel(level.Key) is { } sub
            && level.Value.HasWon(sub)
        );
    }
}
