using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;

namespace Brindlow.Desktop;

static class SettingsFile
{
    /// <summary>A JSON object of the content, overridden key by key by the data folder's file of the same name.</summary>
    public static JsonObject Read(App app, string dataFolder, string name)
    {
        var settings = Shipped(app.Content, name);
        var own = Path.Combine(dataFolder, name);
        try
        {
            foreach (var (key, value) in File.Exists(own) ? Parse(own) : [])
                settings[key] = value?.DeepClone();
        }
        catch (Exception error)
            when (error is JsonException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            app.Log.LogWarning("{File} is ignored: {Reason}", own, error.Message);
        }
        return settings;
    }

    public static T Read<T>(App app, string dataFolder, string name)
        where T : class, new() => Json.TryRead<T>(Read(app, dataFolder, name).ToJsonString()) ?? new T();

    /// <summary>
    /// The content's file, read as any content is: one that cannot be read is told once, and stands in as no settings,
    /// so that each takes its default. A copy, which the data folder's file may change.
    /// </summary>
    static JsonObject Shipped(Content content, string name) =>
        content.ReadMended<JsonObject>(name, (settings, _) => settings, () => []).DeepClone().AsObject();

    static JsonObject Parse(string path) =>
        JsonNode.Parse(File.ReadAllText(path)) as JsonObject ?? throw new JsonException("It holds no object.");
}
