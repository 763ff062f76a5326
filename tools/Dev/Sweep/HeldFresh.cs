namespace Brindlow.Dev;

/// <summary>
/// Fields that a spoiled value may only start afresh: named "key as fresh at $.path", such a field may stay as it was,
/// or come out as the game's own fresh record of the key holds it, and as nothing else.
/// </summary>
public static class HeldFresh
{
    /// <summary>Joins a key to the path of the field held fresh.</summary>
    public const string At = " as fresh at ";

    /// <summary>The game's fresh record of each key whose fields may be held fresh.</summary>
    static readonly Dictionary<string, Func<object>> freshRecords = new()
    {
        [StoreKey.Wheel] = () => new DataEventGameSpin(),
        [StoreKey.SugarCakes] = () => new DataEventGameSugar(),
        [StoreKey.Vizi] = () => new DataEventGameViziDelight(),
    };

    /// <summary>Names a field of the key, or the whole record, as one that may only start afresh.</summary>
    public static string Named(string key, string path = Spoilers.Whole) =>
        freshRecords.ContainsKey(key)
            ? $"{key}{At}{path}"
            : throw new ArgumentException($"The sweep knows no fresh record of \"{key}\".", nameof(key));

    /// <summary>
    /// The keys held fresh that the save lacked, and that the start wrote with a field held fresh other than fresh: the
    /// rest of a record begun is the start's own, which held nothing of the player's.
    /// </summary>
    public static IEnumerable<string> BegunOtherwise(
        IReadOnlyDictionary<string, object> held,
        IReadOnlyDictionary<string, object> now,
        IReadOnlyCollection<string> mayChange
    ) =>
        freshRecords.Keys.Where(key =>
            !held.ContainsKey(key)
            && now.TryGetValue(key, out var begun)
            && mayChange.Any(each => each.StartsWith($"{key}{At}", StringComparison.Ordinal))
            && !CameOutFresh(key, mayChange, begun).Any()
        );

    /// <summary>
    /// The fields of the key held fresh, named "key $.path", where all of them came out as its fresh record holds them:
    /// a record starts afresh whole, and a field started afresh beside one kept is no fresh start.
    /// </summary>
    public static IEnumerable<string> CameOutFresh(string key, IEnumerable<string> mayChange, object? after)
    {
        var named = $"{key}{At}";
        var paths = mayChange
            .Where(each => each.StartsWith(named, StringComparison.Ordinal))
            .Select(each => each[named.Length..])
            .ToList();
        if (paths.Count == 0)
            return [];
        var fresh = AfterTheWalk.Leaves(AfterTheWalk.Parse(Json.Write(freshRecords[key]())));
        var now = AfterTheWalk.Leaves(AfterTheWalk.Parse(after));
        return paths.All(path => IsAlikeUnder(path, fresh, now)) ? paths.Select(path => $"{key} {path}") : [];
    }

    static bool IsAlikeUnder(string path, Dictionary<string, string> fresh, Dictionary<string, string> now)
    {
        var freshUnder = fresh.Where(leaf => AfterTheWalk.IsUnder(leaf.Key, path));
        var nowUnder = now.Where(leaf => AfterTheWalk.IsUnder(leaf.Key, path));
        return freshUnder.ToHashSet().SetEquals(nowUnder);
    }
}
