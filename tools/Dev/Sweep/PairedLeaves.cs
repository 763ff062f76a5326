using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Brindlow.Dev;

/// <summary>
/// The values within a record, where a map kept as a list of keys and a list of values is held by its keys: a pair
/// left out moves the pairs after it up a place, and those are still the player's as long as their keys hold them.
/// </summary>
public static partial class PairedLeaves
{
    const string Keys = "id";
    const string Values = "value";

    /// <summary>A value within a record: where the record holds it, the path by which it is held, and its pair.</summary>
    /// <param name="HeldAs">The path, with a pair's element named by its key in place of its place.</param>
    /// <param name="Pair">The map's path and the pair's place, where the value lies in a pair.</param>
    public sealed record Leaf(string Path, string HeldAs, string Value, (string Map, int Place)? Pair);

    public static List<Leaf> Of(JsonNode? root)
    {
        var leaves = new List<Leaf>();
        Collect(root, Spoilers.Whole, Spoilers.Whole, null, leaves);
        return leaves;
    }

    static void Collect(JsonNode? node, string path, string heldAs, (string, int)? pair, List<Leaf> leaves)
    {
        switch (node)
        {
            case JsonArray list:
                for (var index = 0; index < list.Count; index++)
                    Collect(list[index], $"{path}[{index}]", $"{heldAs}[{index}]", pair, leaves);
                break;
            case JsonObject record when KeysOf(record) is { } keys:
                foreach (var (name, field) in record)
                    if (name is Keys or Values)
                        CollectPairs((JsonArray)field!, $"{path}.{name}", $"{heldAs}.{name}", keys, path, leaves);
                    else
                        Collect(field, $"{path}.{name}", $"{heldAs}.{name}", pair, leaves);
                break;
            case JsonObject record:
                foreach (var (name, field) in record)
                    Collect(field, $"{path}.{name}", $"{heldAs}.{name}", pair, leaves);
                break;
            default:
                leaves.Add(new(path, heldAs, node?.ToJsonString() ?? "null", pair));
                break;
        }
    }

    static void CollectPairs(
        JsonArray side,
        string path,
        string heldAs,
        List<string?> keys,
        string map,
        List<Leaf> leaves
    )
    {
        for (var place = 0; place < side.Count; place++)
        {
            var key = place < keys.Count ? keys[place] : null;
            var held = key is null ? $"{heldAs}[{place}]" : $"{heldAs}[key {key}]";
            Collect(side[place], $"{path}[{place}]", held, (map, place), leaves);
        }
    }

    /// <summary>
    /// The key of each pair of a record that keeps a map as two lists, read as the game reads them: the pairs up to
    /// the end of the shorter list, and of a repeated key the first; null for a pair that holds no plain key of its
    /// own, and for a record that keeps no such map.
    /// </summary>
    static List<string?>? KeysOf(JsonObject record)
    {
        if (record[Keys] is not JsonArray keys || record[Values] is not JsonArray values)
            return null;
        var seen = new HashSet<string>();
        return
        [
            .. keys.Take(values.Count)
                .Select(key => key is JsonValue plain && seen.Add(plain.ToJsonString()) ? plain.ToJsonString() : null),
        ];
    }

    /// <summary>
    /// The pairs that a spoiled list of keys or values, or an element of one, rightly takes away, by their places in
    /// the record unspoiled; null where the case spoils no such list, and what it spoils is held as it stands.
    /// </summary>
    public static HashSet<(string Map, int Place)>? TakenBy(JsonNode? record, Spoiled spoiled)
    {
        var side = SideOf().Match(spoiled.Path);
        if (!side.Success)
            return null;
        var map = side.Groups["map"].Value;
        if (EmbeddedTexts.NodeAt(record, map) is not JsonObject owner || KeysOf(owner) is not { } keys)
            return null;
        var count = owner[Keys]!.AsArray().Count;
        var places = side.Groups["place"].Success
            ? PairsOfAnElement(keys, int.Parse(side.Groups["place"].Value), side.Groups["side"].Value, spoiled)
            : PairsOfAList(count, spoiled.Kind);
        return [.. places.Select(place => (map, place))];
    }

    /// <summary>
    /// A pair with a side that cannot be read is left out, or made afresh, and the other pairs keep their keys. A key
    /// spoiled into that of a later pair repeats it, and the game keeps one of the two, the first or the one further
    /// on: which of the two was the player's cannot be told, so the later one may go.
    /// </summary>
    static IEnumerable<int> PairsOfAnElement(List<string?> keys, int place, string side, Spoiled spoiled)
    {
        yield return place;
        if (side != Keys || EmbeddedTexts.NodeAt(AfterTheWalk.Parse(spoiled.Value), spoiled.Path) is not JsonValue key)
            yield break;
        var repeated = keys.IndexOf(key.ToJsonString());
        if (repeated > place)
            yield return repeated;
    }

    /// <summary>
    /// A list cut short cuts off its last pair; one made longer holds an element that pairs with nothing, which is left
    /// out, and takes nothing. A list that is gone, or of another kind, leaves every pair without its key or value.
    /// </summary>
    static IEnumerable<int> PairsOfAList(int count, string kind) =>
        kind switch
        {
            "cut short" => count > 0 ? [count - 1] : [],
            "made longer" => [],
            _ => Enumerable.Range(0, count),
        };

    [GeneratedRegex(@"^(?<map>\$.*?)\.(?<side>id|value)(\[(?<place>\d+)\])?$")]
    private static partial Regex SideOf();
}
