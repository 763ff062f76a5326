using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Brindlow.Engine;

/// <summary>
/// A table whose row is written as null would hand every reader of the table a row that is not there, so such rows are
/// left out before the file is read into its record. Lists of texts and of numbers keep theirs, for their own readers.
/// </summary>
static class EmptyRows
{
    /// <returns>The file as it was when no row is null, or else as it is without them.</returns>
    public static byte[] LeftOut(byte[] file, Type type, JsonSerializerOptions options, Mending mending)
    {
        var leftOut = new List<string>();
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(file);
            Walk(root, type, options, leftOut);
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            // The reader names what is wrong with the file, and reads a field given twice as its second.
            return file;
        }
        foreach (var row in leftOut)
            mending.Fault(row, "the row is nothing, and is left out");
        return leftOut is [] ? file : JsonSerializer.SerializeToUtf8Bytes(root);
    }

    static void Walk(JsonNode? node, Type type, JsonSerializerOptions options, List<string> leftOut)
    {
        var info = options.GetTypeInfo(type);
        switch (node)
        {
            case JsonArray rows when info.ElementType is { } row:
                LeaveOutNulls(rows, row, options, leftOut);
                foreach (var each in rows)
                    Walk(each, row, options, leftOut);
                break;
            case JsonObject values when info is { Kind: JsonTypeInfoKind.Dictionary, ElementType: { } value }:
                foreach (var (_, each) in values)
                    Walk(each, value, options, leftOut);
                break;
            case JsonObject fields when info.Kind == JsonTypeInfoKind.Object:
                foreach (var (name, each) in fields)
                    if (info.Properties.FirstOrDefault(field => Is(field, name)) is { } field)
                        Walk(each, field.PropertyType, options, leftOut);
                break;
        }
    }

    static void LeaveOutNulls(JsonArray rows, Type row, JsonSerializerOptions options, List<string> leftOut)
    {
        if (row.IsValueType || options.GetTypeInfo(row).Kind != JsonTypeInfoKind.Object)
            return;
        var empty = Enumerable.Range(0, rows.Count).Where(index => rows[index] is null).ToList();
        leftOut.AddRange(empty.Select(index => $"{rows.GetPath()}[{index}]"));
        foreach (var index in Enumerable.Reverse(empty))
            rows.RemoveAt(index);
    }

    static bool Is(JsonPropertyInfo field, string name) =>
        string.Equals(field.Name, name, StringComparison.OrdinalIgnoreCase);
}
