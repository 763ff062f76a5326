using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Brindlow.Dev;

/// <summary>
/// A world's levels record that holds one value for each level of its world: the game writes the levels in order, and
/// reads them by their places where the ids do not name each level once, so a spoiled id takes no level away.
/// </summary>
static partial class LevelsByPlace
{
    static readonly DataWorldMap[] worlds = Worlds.Load(TestGame.SharedContent);

    /// <summary>
    /// The pairs that a case rightly takes from a map kept as two lists, as <see cref="PairedLeaves.TakenBy"/> tells;
    /// none where it spoils the ids of levels that are read by their places.
    /// </summary>
    public static HashSet<(string Map, int Place)>? TakenBy(JsonNode? record, Spoiled spoiled) =>
        SpoilsTheIdsOfEachLevel(spoiled) ? [] : PairedLeaves.TakenBy(record, spoiled);

    /// <summary>
    /// A record whose ids the case spoiled as the game reads it, where it holds one value for each level: another
    /// world's record is kept as it was stored until that world is played, and read by its places all the while.
    /// </summary>
    public static JsonNode? AsRead(JsonNode? record, Spoiled spoiled) =>
        SpoilsTheIdsOfEachLevel(spoiled) && Json.TryRead<DataLevelSaveString>(record!.ToJsonString()) is { } read
            ? JsonNode.Parse(Json.Write(DataLevelSaveString.From(read.ToRecord(LevelsOf(spoiled.Key)))))
            : record;

    /// <remarks>The values are those of the record as spoiled, since ids cut short are cut with their values.</remarks>
    static bool SpoilsTheIdsOfEachLevel(Spoiled spoiled) =>
        DerivedLevels.WorldOf(spoiled.Key) >= 0
        && Ids().IsMatch(spoiled.Path)
        && AfterTheWalk.Parse(spoiled.Value)?["value"] is JsonArray levels
        && levels.Count == LevelsOf(spoiled.Key);

    static int LevelsOf(string key) => worlds[DerivedLevels.WorldOf(key)].listBaseMaps.Length;

    /// <summary>The list of a levels record's ids, or an element of it.</summary>
    [GeneratedRegex(@"^\$\.id(\[\d+\])?$")]
    private static partial Regex Ids();
}
