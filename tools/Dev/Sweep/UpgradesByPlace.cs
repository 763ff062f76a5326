using System.Reflection;
using System.Text.Json.Nodes;

namespace Brindlow.Dev;

/// <summary>
/// A restaurant's upgrades record, whose levels the game writes in the kitchen's order: a level whose id cannot be read
/// is the kitchen's thing at its place.
/// </summary>
static class UpgradesByPlace
{
    /// <summary>
    /// Whether a named key that reads as its list's stand-in for a key that cannot be read still names the thing it
    /// was: an upgrade's level without its id is the kitchen's thing at its place, which is the thing it was where the
    /// levels were written in the kitchen's order.
    /// </summary>
    /// <param name="was">The key at the place, as the record unspoiled holds it.</param>
    public static bool KeepsItsThing(JsonNode? key, string storeKey, int place, string? was)
    {
        if (ThingsOf(storeKey) is not { } things || place >= things.Count)
            return false;
        var read = key is not null && Json.TryReadValue<string>(key, out var text, out _) ? text : null;
        var isUnread = (read ?? UnreadUpgradeId) == UnreadUpgradeId;
        return isUnread && was == JsonValue.Create(things[place]).ToJsonString();
    }

    /// <summary>
    /// A restaurant's upgrades as the game reads them, where an id cannot be read: the level is the kitchen's thing at
    /// its place. A record of a world not played since is kept as it was stored, and read so when it is.
    /// </summary>
    public static JsonNode? AsRead(JsonNode? record, string storeKey) =>
        ThingsOf(storeKey) is { } things
        && record is not null
        && Json.TryRead<DataUpgradeString>(record.ToJsonString()) is { HoldsLevelsInDoubt: true } read
            ? JsonNode.Parse(Json.Write(DataUpgradeString.From(read.ToRecord(things))))
            : record;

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
