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
        return IsShorter(packs, EndOfLevelPacks) || AreBroken(record[WorldList]);
    }

    /// <summary>
    /// The game leaves out the entries of worlds that the copy never reached before it reads the list, so only the
    /// others' lists are held to their worlds' restaurants; which those are is the game's own rule.
    /// </summary>
    static bool AreBroken(JsonNode? list)
    {
        if (list is not JsonArray entries)
            return false;
        return entries.Count > worlds.Value.Length
            || entries
                .Take(WorldsTheCopyReached.CountIn(entries, worlds.Value))
                .Zip(worlds.Value)
                .Any(pair => IsCutShort(pair.First, Restaurants(pair.Second)));
    }

    static bool IsCutShort(JsonNode? entry, int restaurants) =>
        entry is JsonObject world && ListsByRestaurant.Any(name => IsShorter(world[name], restaurants));

    static bool IsShorter(JsonNode? list, int least) => list is JsonArray elements && elements.Count < least;

    static int Restaurants(DataWorldMap world) => world.structMap.limitLevels[^1].indexScenes;
}
