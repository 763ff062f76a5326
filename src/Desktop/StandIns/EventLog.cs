/*
 * Records what the game reports to three services in two places: a queue in memory and a file of
 * JSON lines. Events and user properties meet in Write, which first remembers them and then has
 * Append put them in the file. Once the file cannot be written it is given up for the life of the
 * log, but the queue goes on filling. The user id is only held in its property and not recorded.
 */
using Microsoft.Extensions.Logging;

namespace Brindlow.Desktop;

public sealed record LoggedEvent(string Service, string Name, IReadOnlyDictionary<string, object> Parameters)
{
    /// <summary>A parameter's value, or null when it was not sent.</summary>
    public object? this[string parameter] => Parameters.GetValueOrDefault(parameter);
}

/// <summary>Analytics, attribution and app events, as JSON lines in a file that starts over when it is full.</summary>
public sealed class EventLog(App app, string path) : IAnalytics, IAttribution, IAppEvents, IDisposable
{
    /// <summary>
    /// 1 &lt;&lt; 20 is 1,048,576 bytes. It is checked after a line is written, so a full file may
    /// run over by part of its last line.
    /// </summary>
    public const long MaxBytes = 1 << 20;

    const int MaxRemembered = 2000;

    readonly Queue<LoggedEvent> recent = [];
    StreamWriter? file;
    bool isUnwritable;

    public Health Health { get; set; }
    public InstallAttribution? Install { get; set; }
    public bool IsInitialised { get; set; } = true;
    public string UserId { get; private set; } = "";
    public Dictionary<string, string> UserProperties { get; } = [];

    /// <summary>The latest events of all three services, oldest first.</summary>
    public IEnumerable<LoggedEvent> Recent => recent;

    /// <summary>The latest analytics events of one name.</summary>
    public List<LoggedEvent> Named(string name) =>
        [.. recent.Where(each => each.Service == "analytics" && each.Name == name)];

    public void CheckDependencies(Action<bool> answer) => Health.Answer(app, answer);

    public void SetUserId(string id) => UserId = id;

    public void SetUserProperty(string name, string value)
    {
        UserProperties[name] = value;
        // Recorded under a service name of its own, so Named, which looks at analytics alone, does
        // not return it.
        Write("property", name, [new("value", value)]);
    }

    public void LogEvent(string name, params EventParameter[] parameters) => Write("analytics", name, parameters);

    public void SendEvent(string name, params EventParameter[] parameters) => Write("attribution", name, parameters);

    public void LogAppEvent(string name) => Write("social", name, []);

    public void Dispose() => file?.Dispose();

    void Write(string service, string name, EventParameter[] parameters)
    {
        // Two parameters of the same name make this throw, before the event is remembered or
        // written.
        var values = parameters.ToDictionary(each => each.Name, each => each.Value);
        recent.Enqueue(new(service, name, values));
        // Events come in one at a time, so dropping one is enough to keep the latest 2,000.
        if (recent.Count > MaxRemembered)
            recent.Dequeue();
        if (isUnwritable)
            return;
        try
        {
            Append(
                Json.Write(
                    new
                    {
                        time = app.Clock.UtcNow,
                        service,
                        name,
                        parameters = values,
                    }
                )
            );
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            isUnwritable = true;
            file = null;
            app.Log.LogWarning(error, "Events are no longer written to {Path}", path);
        }
    }

    void Append(string line)
    {
        // Opened at the first event and again after a rollover; appending keeps the lines of an
        // earlier run.
        file ??= File.AppendText(path);
        file.WriteLine(line);
        file.Flush();
        // The position tells the file's size only because the writer was flushed, and it includes
        // lines from earlier runs.
        if (file.BaseStream.Position < MaxBytes)
            return;
        // Closed before the move, since Windows does not rename a file that is held open like
        // this. The move replaces the last .old file, so only one is kept.
        file.Dispose();
        file = null;
        File.Move(path, path + ".old", overwrite: true);
    }
}
