using System.Reflection;
using System.Text.Json.Nodes;

namespace Brindlow.Dev;

/// <summary>
/// A restaurant's upgrades record, whose levels the game writes in the kitchen's order: a level whose id cannot be
/// read, or names a thing that another level names too, is the kitchen's thing at its place.
/// </summary>
public static class UpgradesByPlace
{
    /// <summary>
    /// Whether a named key spoiled into one that cannot be read, into a name of no thing of the kitchen, or into
    /// another key of the record, still leaves its level to the thing it was: the level is the kitchen's thing at its
    /// place, which is the thing it was where the record keeps the kitchen's order there; and the level of the key it
    /// repeats stays that key's where that key stands at its own place.
    /// </summary>
    /// <param name="read">The keys of the record unspoiled, as the game reads them.</param>
    public static bool KeepsItsThing(JsonNode? key, string storeKey, int place, List<string?> read)
    {
        if (ThingsOf(storeKey) is not { } things || !StandsAtItsPlace(read, things, place))
            return false;
        var text = key is not null && Json.TryReadValue<string>(key, out var id, out _) ? id : null;
        if ((text ?? UnreadUpgradeId) == UnreadUpgradeId || !things.Contains(text!))
            return true;
        var repeated = read.IndexOf(Written(text!));
        return repeated != place && StandsAtItsPlace(read, things, repeated);
    }

    /// <summary>
    /// Whether the level at a place of an upgrades record stays its thing's where the list of ids is spoiled whole: a
    /// level whose id went with the list is the kitchen's thing at its place, which is the thing it was where its id
    /// stood there.
    /// </summary>
    /// <param name="read">The keys of the record unspoiled, as the game reads them.</param>
    public static bool KeepsItsThingWithoutIds(string storeKey, int place, List<string?> read) =>
        ThingsOf(storeKey) is { } things && StandsAtItsPlace(read, things, place);

    static bool StandsAtItsPlace(IReadOnlyList<string?> read, List<string> things, int place) =>
        place >= 0 && place < things.Count && read.ElementAtOrDefault(place) == Written(things[place]);

    static string Written(string id) => JsonValue.Create(id).ToJsonString();

    /// <summary>
    /// A restaurant's upgrades as the game reads them, where a level's thing is in doubt. A record of a world not
    /// played since is kept as it was stored, and read so when it is.
    /// </summary>
    public static JsonNode? AsRead(JsonNode? record, string storeKey) =>
        ThingsOf(storeKey) is { } things
        && record is not null
        && Json.TryRead<DataUpgradeString>(record.ToJsonString()) is { } read
        && read.HoldsLevelsInDoubt(things)
            ? JsonNode.Parse(Json.Write(DataUpgradeString.From(read.ToRecord(things))))
            : record;

    /// <summary>
    /// A level that the start leaves to a name which neither the kitchen nor the unspoiled record holds, in a record
    /// as long as its kitchen: there a spoiled name of no thing gives its level to the thing at its place, so a level
    /// kept for the name as well is held twice, and may pass to a thing that later takes the name's place.
    /// </summary>
    /// <param name="unspoiled">The store as the case found it before it spoiled a value.</param>
    public static IEnumerable<string> HeldTwice(
        IEnumerable<Spoiled> landings,
        IReadOnlyDictionary<string, object> unspoiled,
        Store store
    ) =>
        from key in landings.Select(landed => landed.Key).Distinct()
        from name in NamesBroughtTo(key, unspoiled.GetValueOrDefault(key), store.Values.GetValueOrDefault(key))
        select $"\"{key}\" holds a level of {name}, a name that the spoiled value brought, at the start";

    static IEnumerable<string> NamesBroughtTo(string key, object? unspoiled, object? now)
    {
        if (ThingsOf(key) is not { } things || LevelsIn(unspoiled, things) is not { } held)
            return [];
        // In a record of another length a name of no thing is a thing removed from the content, which keeps its own.
        if (held.Count != things.Count)
            return [];
        return LevelsIn(now, things)?.Keys.Where(name => !held.ContainsKey(name)) ?? [];
    }

    /// <summary>The levels of a stored record as the game reads them; null where it cannot be read.</summary>
    static Dictionary<string, int>? LevelsIn(object? stored, List<string> things) =>
        stored is string text && Json.TryRead<DataUpgradeString>(text) is { } read ? read.ToRecord(things).info : null;

    /// <summary>What the game reads an upgrade's id that cannot be read as.</summary>
    static readonly string? UnreadUpgradeId = (string?)
        typeof(DataUpgradeString)
            .GetField(nameof(DataUpgradeString.id))!
            .GetCustomAttribute<PairedByPlaceAttribute>()!
            .Unread;

    /// <summary>The ids of a restaurant's things in the kitchen's order, by the key of its upgrades; null for another key.</summary>
    static List<string>? ThingsOf(string storeKey) => upgradeTables.Value.GetValueOrDefault(storeKey);

    static readonly Lazy<Dictionary<string, List<string>>> upgradeTables = new(() =>
        (
            from world in Worlds.Load(TestGame.SharedContent)
            from restaurant in world.baseUpgrade.Index()
            select (
                Key: DataUpgradeString.KeyOf(restaurant.Index, world.dataName),
                Ids: restaurant.Item.All.Select(thing => thing.id).ToList()
            )
        ).ToDictionary(each => each.Key, each => each.Ids)
    );
}
