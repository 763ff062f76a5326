using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brindlow.Engine;

public static partial class Json
{
    /// <summary>
    /// The text as nodes, read as <see cref="TryRead{T}(string?)"/> reads a record: a field named twice holds its last
    /// copy, at any depth. The node API would throw on such a field when the record is first indexed. Null where the
    /// text is empty or no JSON, as where it is JSON's null.
    /// </summary>
    public static JsonNode? TryReadNode(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        try
        {
            return NodeOf(JsonElement.Parse(text));
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static JsonNode? NodeOf(JsonElement element) =>
        element.ValueKind switch
        {
            JsonValueKind.Object => ObjectOf(element),
            JsonValueKind.Array => new JsonArray([.. element.EnumerateArray().Select(NodeOf)]),
            JsonValueKind.Null => null,
            _ => JsonValue.Create(element),
        };

    /// <summary>Each field set in turn, so that a later copy of a name takes the place of the earlier.</summary>
    static JsonObject ObjectOf(JsonElement element)
    {
        var record = new JsonObject();
        foreach (var field in element.EnumerateObject())
            record[field.Name] = NodeOf(field.Value);
        return record;
    }
}
