using System.Text.Json.Nodes;

namespace Brindlow.Dev;

/// <summary>
/// The JSON texts that a member of the server's copy holds within it, as each world's level save or the wardrobe's
/// pieces: each is spoiled a field at a time, as a stored record is. The path of such a case runs to the text, and
/// then on from its own "$" within it.
/// </summary>
static class EmbeddedTexts
{
    /// <param name="member">The member as it travels: a record, a list, or a text that holds one.</param>
    public static IEnumerable<Spoiled> Of(string name, JsonNode? member)
    {
        var isText = member is JsonValue value && value.TryGetValue<string>(out _);
        var root = isText ? RecordIn(member!.GetValue<string>()) : member;
        foreach (var (path, text) in TextsIn(root, Spoilers.Whole))
        foreach (var inner in Spoilers.Of(name, text))
        {
            var copy = root!.DeepClone();
            Put(copy, path, JsonValue.Create((string)inner.Value));
            yield return inner with
            {
                Path = path + inner.Path,
                Value = copy.ToJsonString(),
            };
        }
    }

    /// <summary>The part of a path that lies within the innermost text it runs into, or null where it runs into none.</summary>
    public static string? InnerPath(string path) =>
        path.LastIndexOf(Spoilers.Whole, StringComparison.Ordinal) is > 0 and var start ? path[start..] : null;

    /// <summary>The part of a path that runs to the innermost text.</summary>
    public static string OuterPath(string path) => path[..(path.Length - (InnerPath(path)?.Length ?? 0))];

    /// <summary>The texts that hold a record, by their paths; of a list, the first and the last stand for all.</summary>
    static IEnumerable<(string Path, string Text)> TextsIn(JsonNode? node, string path)
    {
        switch (node)
        {
            case JsonArray list:
                foreach (var index in new[] { 0, list.Count - 1 }.Where(_ => list.Count > 0).Distinct())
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

    static JsonNode? RecordIn(string text)
    {
        if (text is not ['{' or '[', ..])
            return null;
        try
        {
            return JsonNode.Parse(text);
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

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
