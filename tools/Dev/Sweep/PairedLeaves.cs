using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Brindlow.Dev;

/// <summary>
/// The values within a record, where a map kept as a list of keys and a list of values is held by its keys: a pair
/// left out moves the pairs after it up a place, and those are still the player's as long as their keys hold them.
/// Of a plain list whose places a case moves, each plain element is held by its value in the same way.
/// </summary>
public static partial class PairedLeaves
{
    const string Keys = "id";
    const string Values = "value";

    /// <summary>A value within a record: where the record holds it, the path by which it is held, and its pair.</summary>
    /// <param name="HeldAs">The path, with a pair's element named by its key in place of its place.</param>
    /// <param name="Pair">The map's path and the pair's place, where the value lies in a pair.</param>
    public sealed record Leaf(string Path, string HeldAs, string Value, (string Map, int Place)? Pair);

    /// <param name="byValue">The path of a plain list whose elements are held by their values, not their places.</param>
    public static List<Leaf> Of(JsonNode? root, string? byValue = null)
    {
        var leaves = new List<Leaf>();
        Collect(root, Spoilers.Whole, Spoilers.Whole, null, leaves, byValue);
        return leaves;
    }

    static void Collect(
        JsonNode? node,
        string path,
        string heldAs,
        (string, int)? pair,
        List<Leaf> leaves,
        string? byValue = null
    )
    {
        switch (node)
        {
            case JsonArray list when path == byValue:
                var held = HeldByValue(list);
                for (var index = 0; index < list.Count; index++)
                    Collect(list[index], $"{path}[{index}]", $"{heldAs}{held[index]}", pair, leaves);
                break;
            case JsonArray list:
                for (var index = 0; index < list.Count; index++)
                    Collect(list[index], $"{path}[{index}]", $"{heldAs}[{index}]", pair, leaves, byValue);
                break;
            case JsonObject record when KeysOf(record) is { } keys:
                foreach (var (name, field) in record)
                    if (name is Keys or Values)
                        CollectPairs(
                            (JsonArray)field!,
                            ($"{path}.{name}", $"{heldAs}.{name}"),
                            keys,
                            path,
                            leaves,
                            byValue
                        );
                    else
                        Collect(field, $"{path}.{name}", $"{heldAs}.{name}", pair, leaves, byValue);
                break;
            case JsonObject record:
                foreach (var (name, field) in record)
                    Collect(field, $"{path}.{name}", $"{heldAs}.{name}", pair, leaves, byValue);
                break;
            default:
                leaves.Add(new(path, heldAs, node?.ToJsonString() ?? "null", pair));
                break;
        }
    }

    static void CollectPairs(
        JsonArray side,
        (string Path, string HeldAs) at,
        List<string?> keys,
        string map,
        List<Leaf> leaves,
        string? byValue
    )
    {
        var isKeys = at.Path.EndsWith($".{Keys}", StringComparison.Ordinal);
        for (var place = 0; place < side.Count; place++)
        {
            var key = place < keys.Count ? keys[place] : null;
            var held = key is null ? $"{at.HeldAs}[{place}]" : $"{at.HeldAs}[key {key}]";
            // A key is held as the game reads it, which a record that it did not write again may hold otherwise.
            if (isKeys && key is not null)
                leaves.Add(new($"{at.Path}[{place}]", held, key, (map, place)));
            else
                Collect(side[place], $"{at.Path}[{place}]", held, (map, place), leaves, byValue);
        }
    }

    /// <summary>
    /// How each element of a list is held: a plain value by itself, and a record by the field that tells it from the
    /// others, where each has one, and by how many times it came before, so that a value held twice is held twice; any
    /// other by its place.
    /// </summary>
    static string[] HeldByValue(JsonArray list)
    {
        var seen = new Dictionary<string, int>();
        var held = new string[list.Count];
        var id = IdOf(list);
        for (var place = 0; place < list.Count; place++)
        {
            if (list[place] is JsonArray || (list[place] is JsonObject && id is null))
            {
                held[place] = $"[{place}]";
                continue;
            }
            var text = list[place] is JsonObject record ? $"{id} {TextOf(record[id!])}" : $"= {TextOf(list[place])}";
            seen[text] = seen.GetValueOrDefault(text) + 1;
            held[place] = $"[{text} #{seen[text]}]";
        }
        return held;
    }

    /// <summary>
    /// The plain field, named as an id, by which each record of a list is told from the others; null where a record
    /// lacks it. Records that hold the same id are told apart by their order.
    /// </summary>
    static string? IdOf(JsonArray list)
    {
        var records = list.OfType<JsonObject>().ToList();
        var named = records.FirstOrDefault()?.Select(field => field.Key) ?? [];
        return named
            .Where(name => name.StartsWith(Keys, StringComparison.Ordinal))
            .FirstOrDefault(name => records.All(record => record[name] is JsonValue));
    }

    static string TextOf(JsonNode? node) => node?.ToJsonString() ?? "null";

    /// <summary>
    /// The key of each pair of a record that keeps a map as two lists, read as the game reads them: the pairs up to
    /// the end of the shorter list, and of a repeated key the first; null for a pair that holds no key of its own, and
    /// for a record that keeps no such map.
    /// </summary>
    static List<string?>? KeysOf(JsonObject record)
    {
        if (record[Keys] is not JsonArray keys || record[Values] is not JsonArray values)
            return null;
        var isNamed = IsNamed(keys);
        var seen = new HashSet<string>();
        return
        [
            .. keys.Take(values.Count)
                .Select(key => KeyAsRead(key, isNamed) is { } read && seen.Add(read) ? read : null),
        ];
    }

    /// <summary>
    /// Whether a list holds named keys rather than numbered ones, as most of its keys tell: the game writes each key
    /// of a list as the same kind, and a spoiled one may be of another.
    /// </summary>
    static bool IsNamed(JsonArray keys) =>
        keys.Count(IsOf(JsonValueKind.String)) > keys.Count(IsOf(JsonValueKind.Number));

    static Func<JsonNode?, bool> IsOf(JsonValueKind kind) => key => key?.GetValueKind() == kind;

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
            ? PairsOfAnElement(
                (keys, IsNamed(owner[Keys]!.AsArray())),
                int.Parse(side.Groups["place"].Value),
                side.Groups["side"].Value,
                spoiled
            )
            : PairsOfAList(owner, keys, count, side.Groups["side"].Value, spoiled);
        return [.. places.Select(place => (map, place))];
    }

    /// <summary>
    /// A list spoiled whole gives up its pairs as its kind says, and one cut short with its partner all but the first;
    /// but an upgrade's level whose id alone was lost with its list is still the kitchen's thing at its place.
    /// </summary>
    static IEnumerable<int> PairsOfAList(
        JsonObject owner,
        List<string?> keys,
        int count,
        string side,
        Spoiled spoiled
    ) =>
        PositionalLists.IsCutWithItsPartners(owner, side, spoiled.Kind)
            ? Enumerable.Range(1, count - 1)
            : TakenFromAList(count, spoiled.Kind)
                .Where(place => side != Keys || !UpgradesByPlace.KeepsItsThingWithoutIds(spoiled.Key, place, keys));

    /// <summary>
    /// A pair with a side that cannot be read is left out, or made afresh, and the other pairs keep their keys. A key
    /// that still reads as the key it was keeps its pair, which is the player's still. A key spoiled into that of a
    /// later pair repeats it, and the game keeps one of the two, the first or the one further on: which of the two was
    /// the player's cannot be told, so the later one may go; but an upgrade's level is its thing's at its place.
    /// </summary>
    /// <param name="keys">The keys as read, and whether they are named keys rather than numbered ones.</param>
    static IEnumerable<int> PairsOfAnElement(
        (List<string?> Read, bool IsNamed) keys,
        int place,
        string side,
        Spoiled spoiled
    )
    {
        if (side != Keys)
        {
            yield return place;
            yield break;
        }
        var spoilt = EmbeddedTexts.NodeAt(AfterTheWalk.Parse(spoiled.Value), spoiled.Path);
        if (keys.IsNamed && UpgradesByPlace.KeepsItsThing(spoilt, spoiled.Key, place, keys.Read))
            yield break;
        var key = KeyAsRead(spoilt, keys.IsNamed);
        if (key is not null && key == keys.Read.ElementAtOrDefault(place))
            yield break;
        yield return place;
        var repeated = key is null ? -1 : keys.Read.IndexOf(key);
        if (repeated > place)
            yield return repeated;
    }

    /// <summary>
    /// The key that an element of a list of keys is read as, written as the game writes its keys; null where it reads
    /// as no key. Of numbered keys, one that cannot be read keeps its place as 0; of named keys, a text is itself, and
    /// anything else no key.
    /// </summary>
    static string? KeyAsRead(JsonNode? key, bool isNamed)
    {
        if (isNamed)
            return key?.GetValueKind() == JsonValueKind.String ? key.ToJsonString() : null;
        return key is not null && Json.TryReadValue<int>(key, out var number, out _)
            ? number.ToString(CultureInfo.InvariantCulture)
            : UnreadNumber;
    }

    /// <summary>A numbered key that cannot be read keeps its place as the default of its type.</summary>
    const string UnreadNumber = "0";

    /// <summary>
    /// The places that a spoiled list of a length gives up: cut short, its last; made longer, none, since the element
    /// that it gains stands where nothing was, and is left out. A list that is gone, or of another kind, gives up all.
    /// </summary>
    public static IEnumerable<int> TakenFromAList(int count, string kind) =>
        kind switch
        {
            "cut short" => count > 0 ? [count - 1] : [],
            "made longer" => [],
            _ => Enumerable.Range(0, count),
        };

    /// <summary>
    /// The elements of a plain list that a case spoiling the list, or an element of it, rightly takes away, by their
    /// places in the record unspoiled: those whose values the spoiled list no longer holds. Where the spoiled list
    /// cannot be told, an element gives up itself, and a list as its kind says, as does a list read by place, which is
    /// held by place. Null where the case spoils no list, or an element of a plain list that kept its places.
    /// </summary>
    /// <param name="started">
    /// The record as the start left it: a plain list that it holds with every other element where the spoiled one had
    /// it, and that the walk leaves as long, kept its places, and is held by them.
    /// </param>
    /// <param name="ended">The record as the walk left it.</param>
    public static (string List, HashSet<int> Places)? ElementsTakenBy(
        JsonNode? record,
        Spoiled spoiled,
        JsonNode? started,
        JsonNode? ended
    )
    {
        var isAnElement = spoiled.Path.EndsWith(']');
        var list = isAnElement ? spoiled.Path[..spoiled.Path.LastIndexOf('[')] : spoiled.Path;
        if (spoiled.Path == Spoilers.Whole || EmbeddedTexts.NodeAt(record, list) is not JsonArray was)
            return null;
        var spoiledRecord = AfterTheWalk.Parse(spoiled.Value);
        var spoilt = EmbeddedTexts.NodeAt(spoiledRecord, list);
        var isHeldInPlace =
            HoldsTheOthersInPlace(spoiledRecord, started, spoiled.Path, orRaised: true)
            && IsAsLong(spoilt, EmbeddedTexts.NodeAt(ended, list));
        if (IsPlain(was) && isHeldInPlace)
            return null;
        if (PositionalLists.IsAt(list))
            return (list, [.. isAnElement ? [PlaceOf(spoiled.Path, list)] : TakenFromAList(was.Count, spoiled.Kind)]);
        IEnumerable<int> places =
            spoilt is JsonArray now ? NotHeldIn(was, now)
            : isAnElement ? [PlaceOf(spoiled.Path, list)]
            : TakenFromAList(was.Count, spoiled.Kind);
        return (list, [.. places]);
    }

    /// <summary>A list of plain values, whose elements nothing but their places tells apart.</summary>
    static bool IsPlain(JsonArray list) => list.All(element => element is null or JsonValue);

    /// <summary>
    /// Whether a record holds the list of a spoiled element as the spoiled record does, as long and with every other
    /// element in its place: a start that left the element out, or added one, moved the others.
    /// </summary>
    /// <param name="orRaised">Whether a number that the start raised counts as in its place too.</param>
    public static bool HoldsTheOthersInPlace(
        JsonNode? spoiledRecord,
        JsonNode? record,
        string element,
        bool orRaised = false
    )
    {
        if (!element.EndsWith(']'))
            return false;
        var list = element[..element.LastIndexOf('[')];
        var place = PlaceOf(element, list);
        return EmbeddedTexts.NodeAt(spoiledRecord, list) is JsonArray spoilt
            && EmbeddedTexts.NodeAt(record, list) is JsonArray held
            && held.Count == spoilt.Count
            && Enumerable
                .Range(0, spoilt.Count)
                .All(each => each == place || IsKept(held[each], spoilt[each], orRaised));
    }

    /// <summary>An element as it was, or where asked a number that a repair raised, as the level after one won.</summary>
    static bool IsKept(JsonNode? held, JsonNode? was, bool orRaised) =>
        TextOf(held) == TextOf(was)
        || (
            orRaised
            && held is JsonValue now
            && was is JsonValue before
            && now.TryGetValue<double>(out var number)
            && before.TryGetValue<double>(out var earlier)
            && number > earlier
        );

    static bool IsAsLong(JsonNode? list, JsonNode? other) =>
        list is JsonArray one && other is JsonArray another && one.Count == another.Count;

    static int PlaceOf(string element, string list) => int.Parse(element[(list.Length + 1)..^1]);

    /// <summary>The places of the elements of one list whose values another no longer holds, as often as it held them.</summary>
    static IEnumerable<int> NotHeldIn(JsonArray was, JsonArray now)
    {
        var left = now.Select(TextOf).ToList();
        for (var place = 0; place < was.Count; place++)
            if (!left.Remove(TextOf(was[place])))
                yield return place;
    }

    [GeneratedRegex(@"^(?<map>\$.*?)\.(?<side>id|value)(\[(?<place>\d+)\])?$")]
    private static partial Regex SideOf();
}
