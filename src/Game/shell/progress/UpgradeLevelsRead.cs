namespace Brindlow.Game;

/// <summary>
/// A restaurant's stored upgrades read where a level's thing may be in doubt. A record whose kept ids each stand at
/// their thing's place in the kitchen's table is stored in the table's order, as the game writes it, so a level in
/// doubt is the table's thing at its place. A record kept from before its kitchen gained a thing holds that thing
/// last, and there the places tell nothing: each thing in doubt keeps the highest level in doubt, which may be its
/// own. A name of no thing of the kitchen that stands for a thing removed from the content keeps its own pair; one
/// read as a spoiled id gives its level to the kitchen's thing and holds none itself, so that nothing is held twice.
/// </summary>
public sealed class UpgradeLevelsRead
{
    readonly int[] levels;
    readonly IReadOnlyList<string> inTableOrder;

    /// <summary>The id beside each level, as stored; null past the end of the ids.</summary>
    readonly List<string?> ids;

    /// <summary>How many levels each id that can be read names.</summary>
    readonly Dictionary<string, int> counts;

    /// <summary>
    /// The id beside each level, where the level is its own: a thing of the kitchen named once, or a thing removed
    /// from the content, which keeps the higher of its levels where it is named twice; null where it is in doubt.
    /// </summary>
    readonly List<string?> kept;

    /// <param name="inTableOrder">The ids of the kitchen's things, in the order of its table.</param>
    public UpgradeLevelsRead(DataUpgradeString record, IReadOnlyList<string> inTableOrder)
    {
        levels = record.value ?? [];
        this.inTableOrder = inTableOrder;
        ids = [.. levels.Select((_, place) => record.id?.ElementAtOrDefault(place))];
        counts = ids.Where(IsRead).CountBy(each => each!).ToDictionary();
        kept = [.. ids.Select((each, place) => IsKept(each, place) ? each : null)];
    }

    /// <summary>The level of each thing the record holds.</summary>
    public Dictionary<string, int> Levels() =>
        IsInTableOrder()
            ? ParallelArrays.ToMap(ThingsByPlace(), levels, Comparer<int>.Default)
            : WithTheHighestInDoubt();

    /// <summary>
    /// Whether a level's thing is in doubt: its id is lost or cannot be read, or names a thing that another level
    /// names too, as where one id was spoiled into another's, or is read as a spoiled name of no thing of the kitchen.
    /// </summary>
    public bool HoldsLevelsInDoubt() => kept.Contains(null) || counts.Values.Any(count => count > 1);

    static bool IsRead(string? id) => id is not (null or DataUpgradeString.Unread);

    bool IsKept(string? id, int place) =>
        IsRead(id) && (inTableOrder.Contains(id!) ? counts[id!] == 1 : IsAThingRemoved(place));

    /// <summary>
    /// Whether a name of no thing of the kitchen at a place stands for a thing removed from the content: the game
    /// writes a level for each thing of the kitchen, so in a record as long as the kitchen a name where the thing at
    /// its place is named nowhere is rather a spoiled id of that thing. A record of another length was written before
    /// the kitchen gained or lost things, and there the name is a thing removed.
    /// </summary>
    bool IsAThingRemoved(int place) =>
        levels.Length != inTableOrder.Count
        || inTableOrder.ElementAtOrDefault(place) is not { } own
        || counts.ContainsKey(own);

    bool IsInTableOrder() =>
        kept.Select((each, place) => each is null || each == inTableOrder.ElementAtOrDefault(place)).All(isAt => isAt);

    /// <summary>
    /// The thing of each level: its kept id; or else the table's thing at its place, where no kept id names it; or
    /// else its id as it stands, which keeps the higher level of a thing named twice.
    /// </summary>
    IEnumerable<string?> ThingsByPlace()
    {
        var named = kept.OfType<string>().ToHashSet();
        return kept.Select(
            (stored, place) =>
                stored
                ?? (
                    inTableOrder.ElementAtOrDefault(place) is { } own && !named.Contains(own) ? own
                    : IsRead(ids[place]) ? ids[place]
                    : null
                )
        );
    }

    /// <summary>
    /// The levels kept, and the highest level in doubt for each thing of the kitchen that no kept id names, as one
    /// named twice: a level in doubt may be any of theirs.
    /// </summary>
    Dictionary<string, int> WithTheHighestInDoubt()
    {
        var read = ParallelArrays.ToMap(kept, levels, Comparer<int>.Default);
        var inDoubt = Enumerable.Range(0, kept.Count).Where(place => kept[place] is null).ToList();
        if (inDoubt.Count == 0)
            return read;
        var highest = inDoubt.Max(place => levels[place]);
        foreach (var thing in inTableOrder)
            read.TryAdd(thing, highest);
        return read;
    }
}
