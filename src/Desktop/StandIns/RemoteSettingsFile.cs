/*
 * Serves settings in two steps: Fetch copies Values into the fetched set, and Activate makes that
 * set the one GetValue reads. Until then GetValue answers from the set before, which is empty at
 * first.
 */
using System.Text.Json;

namespace Brindlow.Desktop;

/// <summary>Remote settings that come from remote-settings.json. A value that is no text is served as its JSON.</summary>
public sealed class RemoteSettingsFile(App app, string dataFolder) : IRemoteSettings
{
    Dictionary<string, string> fetched = [];
    Dictionary<string, string> active = [];

    public Health Health { get; set; }

    /// <summary>What the next fetch brings.</summary>
    public Dictionary<string, string> Values { get; } =
        SettingsFile
            .Read(app, dataFolder, "remote-settings.json")
            .ToDictionary(
                each => each.Key,
                each =>
                    (
                        each.Value?.GetValueKind() == JsonValueKind.String
                            ? each.Value.ToString()
                            : each.Value?.ToJsonString()
                    ) ?? ""
            );

    public void Fetch(TimeSpan cacheLifetime, Action<bool> answer)
    {
        var health = app.Get<IDevice>().HasNetwork ? Health : Health.Fails;
        // A failed or stalled fetch leaves the set fetched earlier as it was.
        if (health == Health.Works)
        {
            // A copy, so later changes to Values wait for another fetch. The week's map event is
            // added only when Values has no entry under its key.
            fetched = new(Values);
            fetched.TryAdd(MapEventRota.Key, MapEventRota.At(app.Clock.UtcNow, app.Store));
        }
        health.Answer(app, answer);
    }

    public void Activate(Action done)
    {
        active = fetched;
        done();
    }

    /// <summary>
    /// An unknown key gives an empty text, not null.
    /// </summary>
    public string GetValue(string key) => active.GetValueOrDefault(key, "");
}
