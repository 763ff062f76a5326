namespace Brindlow.Dev;

/// <summary>
/// The values that index a table of the content, by field or key, with the table's length: one past it is the
/// first index at which nothing stands.
/// </summary>
public static class IndexedTables
{
    static readonly Lazy<Dictionary<string, int>> lengths = new(() => LengthsIn(Worlds.Load(TestGame.SharedContent)));

    public static int? LengthOf(string name) => lengths.Value.TryGetValue(name, out var length) ? length : null;

    /// <remarks>A value that may index any world's table is one past them all where it is past the longest.</remarks>
    static Dictionary<string, int> LengthsIn(DataWorldMap[] worlds)
    {
        var levels = worlds.Max(world => world.LastLevel) + 1;
        var restaurants = worlds.Max(world => world.baseUpgrade.Length);
        return new()
        {
            [StoreKey.IndexWorld] = worlds.Length,
            [StoreKey.UnlockWorld] = worlds.Length,
            ["unlockWorld"] = worlds.Length,
            [StoreKey.MaxLevel] = levels,
            ["levelUnlock"] = levels,
            ["level_call_next"] = levels,
            ["indexRes"] = restaurants,
            ["indexLimit"] = worlds.Max(world => world.structMap.limitLevels.Length),
        };
    }
}
