/*
 * Parses a file into a JSON document, refuses a null at any depth, and only then binds it to the
 * asked type; bad JSON or a failed read surfaces as a DescriptionException.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brindlow.Engine.Synthesis;

/// <summary>Reads the JSON of the sound folder. A misspelt field is an error.</summary>
static class DescriptionFile
{
    /// <summary>
    /// A constructor parameter without a default must be present in the JSON, and enum values may
    /// be written by name.
    /// </summary>
    static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter() },
    };

    public static T Read<T>(string path)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            return !HoldsNull(document.RootElement) && document.Deserialize<T>(Options) is { } description
                ? description
                : throw new JsonException("null is not allowed; leave the field out instead.");
        }
        catch (Exception error) when (error is JsonException or IOException)
        {
            // A path of "$.parts[0].level" becomes "parts[0].level"; a refused null or an
            // IOException carries no path, so the field is empty.
            var field = (error as JsonException)?.Path?.TrimStart('$', '.') ?? "";
            throw new DescriptionException(field, $"cannot be read: {error.Message}");
        }
    }

    // The serialiser itself lets a null through inside a list or a table.
    static bool HoldsNull(JsonElement element) =>
        element.ValueKind switch
        {
            JsonValueKind.Object => element.EnumerateObject().Any(property => HoldsNull(property.Value)),
            JsonValueKind.Array => element.EnumerateArray().Any(HoldsNull),
            var kind => kind == JsonValueKind.Null,
        };
}
