using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;

namespace Brindlow.Dev;

/// <summary>
/// The JSON texts that a member of the server's copy holds within it, as each world's level save or the wardrobe's
/// pieces: each is spoiled a field at a time, as the stored record that it is written to is, and held to that record's
/// tables. The path of such a case runs to the text, and then on from its own "$" within it.
/// </summary>
static class EmbeddedTexts
{
    static readonly ConditionalWeakTable<PlayedSave, Dictionary<string, string>> writtenKeys = [];

    /// <summary>A text that no stored value holds, which tells where a text of the copy is written.</summary>
    const string Marker = "written here";

    /// <summary>
    /// The mark as a record: a restore keeps the device's own record in place of a text that is no record, and writes
    /// a record with what the device bought added, so the mark is found within what it writes.
    /// </summary>
    static readonly string MarkedRecord = new JsonObject { [Marker] = Marker }.ToJsonString();

    /// <param name="member">The member as it travels: a record, a list, or a text that holds one.</param>
    public static IEnumerable<Spoiled> Of(string name, JsonNode? member, PlayedSave save)
    {
        var isText = member is JsonValue value && value.TryGetValue<string>(out _);
        var root = isText ? RecordIn(member!.GetValue<string>()) : member;
        var tables = IndexedTables.Of(save);
        foreach (var (path, text) in TextsIn(root, Spoilers.Whole))
        foreach (var inner in Spoilers.Of(StoredKeyOf(save, name, path), text, tables))
        {
            var copy = root!.DeepClone();
            Put(copy, path, JsonValue.Create((string)inner.Value));
            yield return inner with
            {
                Key = name,
                Path = path + inner.Path,
                Value = copy.ToJsonString(),
                IsInTheMiddle = inner.IsInTheMiddle || Spoilers.IsInTheMiddle(root, path),
            };
        }
    }

    /// <summary>
    /// The stored key that the text at a path within a member is written to; the member's name where the restore
    /// writes it to none alone.
    /// </summary>
    static string StoredKeyOf(PlayedSave save, string name, string path) =>
        ServerReply.IsMember(name)
            ? ServerReply.Landed(new(name, path, "", "")).Key
            : writtenKeys.GetValue(save, WrittenKeys).GetValueOrDefault($"{name} {path}", name);

    /// <summary>
    /// The case as the stored record it reaches is spoiled: a case within a text of a member by the key that the text
    /// is written to and the path within it; any other case as it stands.
    /// </summary>
    public static Spoiled AsWritten(PlayedSave save, Spoiled spoiled) =>
        InnerPath(spoiled.Path) is { } inner
            ? spoiled with
            {
                Key = StoredKeyOf(save, spoiled.Key, OuterPath(spoiled.Path)),
                Path = inner,
            }
            : spoiled;

    /// <summary>The stored key of each text within the save's copy, by member and path, as the restore writes them.</summary>
    static Dictionary<string, string> WrittenKeys(PlayedSave save)
    {
        var game = save.Launch();
        try
        {
            var copy = JsonNode.Parse(DataSaveToServer.Pack())!.AsObject();
            return (
                from member in copy
                where member.Value is JsonObject or JsonArray
                from text in TextsIn(member.Value, Spoilers.Whole)
                let key = KeyWrittenFrom(member.Key, member.Value!, text.Path)
                where key is not null
                select (Place: $"{member.Key} {text.Path}", Key: key)
            ).ToDictionary(each => each.Place, each => each.Key);
        }
        finally
        {
            game.Abandon();
        }
    }

    /// <summary>The key that the restore writes the text at a path to, found by marking the text and reading the member.</summary>
    static string? KeyWrittenFrom(string name, JsonNode member, string path)
    {
        var marked = member.DeepClone();
        Put(marked, path, JsonValue.Create(MarkedRecord));
        var writes = DataSaveToServer.TryRead(new JsonObject { [name] = marked }.ToJsonString())?.Keys;
        return writes?.FirstOrDefault(pair => pair.Value is string text && text.Contains(Marker)).Key;
    }

    /// <summary>The part of a path that lies within the innermost text it runs into, or null where it runs into none.</summary>
    public static string? InnerPath(string path) =>
        path.LastIndexOf(Spoilers.Whole, StringComparison.Ordinal) is > 0 and var start ? path[start..] : null;

    /// <summary>The spoiled text that a case's path runs into, as it is written to its stored key.</summary>
    public static string TextAt(Spoiled spoiled)
    {
        return NodeAt(Json.TryReadNode((string)spoiled.Value), OuterPath(spoiled.Path))!.GetValue<string>();
    }

    /// <summary>The part of a path that runs to the innermost text.</summary>
    public static string OuterPath(string path) => path[..(path.Length - (InnerPath(path)?.Length ?? 0))];

    /// <summary>The texts that hold a record, by their paths; of a list, those sampled as a record's lists are.</summary>
    static IEnumerable<(string Path, string Text)> TextsIn(JsonNode? node, string path)
    {
        switch (node)
        {
            case JsonArray list:
                foreach (var index in Spoilers.Sampled(list))
                foreach (var each in TextsIn(list[index], $"{path}[{index}]"))
                    yield return each;
                break;
            case JsonObject record:
                foreach (var (name, field) in record)
                foreach (var each in TextsIn(field, $"{path}.{name}"))
                    yield return each;
                break;
            case JsonValue value when value.TryGetValue<string>(out var text) && RecordIn(text) is not null:
                yield return (path, text);
                break;
        }
    }

    static JsonNode? RecordIn(string text) => text is ['{' or '[', ..] ? Json.TryReadNode(text) : null;

    static void Put(JsonNode root, string path, JsonNode value)
    {
        var parent = ParentOf(root, path, out var step);
        if (step is int index)
            parent!.AsArray()[index] = value;
        else
            parent!.AsObject()[(string)step] = value;
    }

    /// <summary>The node that holds the last step of a path written as the spoilers write them, and that step.</summary>
    static JsonNode? ParentOf(JsonNode root, string path, out object last)
    {
        var steps = Steps(path).ToList();
        var node = root;
        foreach (var step in steps[..^1])
            node = step is int index ? node![index] : node![(string)step];
        last = steps[^1];
        return node;
    }

    /// <summary>The node at a path written as the spoilers write them, or null where the record has none there.</summary>
    /// <summary>The path that every one of the paths lies within.</summary>
    public static string CommonPath(IEnumerable<string> paths)
    {
        List<string>? common = null;
        foreach (var path in paths)
        {
            var steps = Steps(path).Select(step => step is int place ? $"[{place}]" : $".{step}").ToList();
            common = common is null
                ? steps
                : [.. common.Zip(steps).TakeWhile(pair => pair.First == pair.Second).Select(pair => pair.First)];
        }
        return Spoilers.Whole + string.Concat(common ?? []);
    }

    public static JsonNode? NodeAt(JsonNode? root, string path) =>
        Steps(path)
            .Aggregate(
                root,
                (node, step) =>
                    step is int at
                        ? node is JsonArray list && at < list.Count
                            ? list[at]
                            : null
                        : (node as JsonObject)?[(string)step]
            );

    static IEnumerable<object> Steps(string path)
    {
        var rest = path[1..];
        while (rest != "")
        {
            var isIndex = rest[0] == '[';
            var end = isIndex ? rest.IndexOf(']') : rest.IndexOfAny(['.', '['], 1);
            end = end < 0 ? rest.Length : end;
            yield return isIndex ? int.Parse(rest[1..end]) : rest[1..end];
            rest = rest[(isIndex ? end + 1 : end)..];
        }
    }
}
