using System.Text.Json.Nodes;

namespace Brindlow.Dev;

/// <summary>
/// The limits of the server's copy, by which the restore may refuse it whole: a world list longer than the worlds, a
/// world's upgrades or openings shorter than its restaurants, fewer than three end-of-level packs. They are read here
/// from the content, not asked of the game, so that a copy that the game refuses for any other member is a loss.
/// </summary>
static class CopyLimits
{
    const string WorldList = "dataWorldSaveToSever";
    const int EndOfLevelPacks = 3;

    static readonly string[] ListsByRestaurant = ["dataUpgrade", "dataOpen"];

    static readonly Lazy<DataWorldMap[]> worlds = new(() => Worlds.Load(TestGame.SharedContent));

    public static bool AreBroken(string copy)
    {
        var record = Json.TryReadNode(copy)!.AsObject();
        var packs = record["dataPackSaveToSever"] is JsonObject pack ? pack["dataPackNotiEndgame"] : null;
        return IsShorter(packs, EndOfLevelPacks) || AreBroken(record, record[WorldList]);
    }

    /// <summary>
    /// The entries of worlds that the copy never reached are left out before the list is read, so only the others'
    /// lists are held to their worlds' restaurants.
    /// </summary>
    static bool AreBroken(JsonObject record, JsonNode? list)
    {
        if (list is not JsonArray entries)
            return false;
        return entries.Count > worlds.Value.Length
            || entries
                .Take(EntriesReached(record, entries))
                .Zip(worlds.Value)
                .Any(pair => IsCutShort(pair.First, Restaurants(pair.Second)));
    }

    /// <summary>
    /// The entries of the worlds that the copy reached: those up to the highest world unlocked or entered, and after
    /// them each one whose world before gave all its keys. Every entry where the copy tells no world unlocked.
    /// </summary>
    static int EntriesReached(JsonObject record, JsonArray entries)
    {
        if (WorldAt(record["unlockWorld"]) is not { } unlocked)
            return entries.Count;
        var highest = Math.Max(unlocked, WorldAt(record["indexWorld"]) ?? 0);
        return Enumerable
            .Range(0, entries.Count)
            .TakeWhile(place => place <= highest || HasGivenAllItsKeys(entries[place - 1], worlds.Value[place - 1]))
            .Count();
    }

    static int? WorldAt(JsonNode? member) =>
        member is not null && Json.TryReadValue<int>(member, out var world, out _) && world >= 0 ? world : null;

    static bool HasGivenAllItsKeys(JsonNode? entry, DataWorldMap world) =>
        Json.TryRead<DataWorldMapShow>(Mirror.TextOf(entry?["dataWorldMapShow"]))?.countStar
        >= world.listBaseMaps.Length;

    static bool IsCutShort(JsonNode? entry, int restaurants) =>
        entry is JsonObject world && ListsByRestaurant.Any(name => IsShorter(world[name], restaurants));

    static bool IsShorter(JsonNode? list, int least) => list is JsonArray elements && elements.Count < least;

    static int Restaurants(DataWorldMap world) => world.structMap.limitLevels[^1].indexScenes;
}
