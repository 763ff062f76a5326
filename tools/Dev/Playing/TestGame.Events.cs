namespace Brindlow.Dev;

// A save written by Progress meets no live event, whose popups would depend on the date, unless it asks for them here.
public sealed partial class TestGame
{
    const string LevelEventsKey = nameof(RemoteConfigController.enableEvent);

    readonly Dictionary<string, string> eventSettings = [];
    bool meetsShippedEvents;

    /// <summary>The events that the shipped settings give for the clock's date. Call it before <see cref="Progress"/>.</summary>
    public TestGame WithShippedEvents()
    {
        meetsShippedEvents = true;
        return this;
    }

    /// <summary>From the next launch on, the remote settings hold a <see cref="MapEvent"/> that begins now.</summary>
    /// <param name="firstRow">The event's first restaurant; the others follow it round the table.</param>
    public TestGame WithMapEvent(int kind, double hours = 72, int firstRow = 0) =>
        WithMapEvent(
            MapEventRota.Definition(kind, Clock.Now.UtcDateTime, Clock.Now.UtcDateTime.AddHours(hours), firstRow)
        );

    public TestGame WithMapEvent(string definition) => ServeEventSetting(MapEventRota.Key, definition);

    /// <summary>At the next launch, a <see cref="LevelEvent"/> is running.</summary>
    public TestGame WithLevelEvent(int kind, double hours = 30, bool introSeen = true)
    {
        var end = Clock.Now.UtcDateTime.AddHours(hours);
        Store.Save(
            StoreKey.LevelEvent,
            new DataEventGame
            {
                typeEvent = kind,
                endDate = end,
                isFirstShow = introSeen,
            }
        );
        return ServeEventSetting(LevelEventsKey, "1");
    }

    void KeepEventsAway()
    {
        if (meetsShippedEvents)
            return;
        eventSettings.TryAdd(LevelEventsKey, "0");
        eventSettings.TryAdd(MapEventRota.Key, "");
        ServeEventSettings(StandIns);
    }

    TestGame ServeEventSetting(string key, string value)
    {
        eventSettings[key] = value;
        ServeEventSettings(StandIns);
        return this;
    }

    void ServeEventSettings(StandIns standIns)
    {
        foreach (var (key, value) in eventSettings)
            standIns.RemoteSettings.Values[key] = value;
    }
}
