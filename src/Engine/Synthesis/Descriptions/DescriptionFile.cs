using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brindlow.Engine.Synthesis;

/// <summary>Reads the JSON of the sound folder. A misspelt field is an error.</summary>
static class DescriptionFile
{
    static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter() },
    };

    public static T Read<T>(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), Options)
                ?? throw new JsonException("It holds nothing.");
        }
        catch (Exception error) when (error is JsonException or IOException)
        {
            var field = (error as JsonException)?.Path?.TrimStart('$', '.') ?? "";
            throw new DescriptionException(field, $"cannot be read: {error.Message}");
        }
    }
}
