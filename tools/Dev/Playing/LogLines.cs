using Microsoft.Extensions.Logging;

namespace Brindlow.Dev;

/// <summary>
/// Keeps what a game writes to its log, and apart from it the faults, what is logged as an error, and the repairs of
/// stored values, each with the key it names.
/// </summary>
/// <remarks>A stored value put right is logged as a warning, which is no fault.</remarks>
public sealed class LogLines : List<string>, ILogger
{
    readonly List<string> faults = [];
    readonly List<(string Key, string Line)> repairs = [];
    readonly List<(string Key, string Line)> repairsAgain = [];

    /// <summary>The lines that tell of a stored value put right, in order, by the key that they name.</summary>
    public IReadOnlyList<(string Key, string Line)> Repairs
    {
        get
        {
            lock (this)
                return [.. repairs];
        }
    }

    /// <summary>
    /// The repairs of keys whose repair was logged already: kept apart from the lines, as the game's log tells of each
    /// repair once.
    /// </summary>
    public IReadOnlyList<(string Key, string Line)> RepairsAgain
    {
        get
        {
            lock (this)
                return [.. repairsAgain];
        }
    }

    /// <summary>The lines logged as an error or worse, in order.</summary>
    public IReadOnlyList<string> Faults
    {
        get
        {
            lock (this)
                return [.. faults];
        }
    }

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel level) => true;

    public void Log<TState>(
        LogLevel level,
        EventId id,
        TState state,
        Exception? error,
        Func<TState, Exception?, string> format
    )
    {
        var line = format(state, error);
        lock (this)
        {
            if (id == Store.RepairAgainEvent)
            {
                repairsAgain.Add((KeyOf(state), line));
                return;
            }
            Add(line);
            if (level >= LogLevel.Error)
                faults.Add(line);
            if (id == Store.RepairEvent)
                repairs.Add((KeyOf(state), line));
        }
    }

    static string KeyOf<TState>(TState state) =>
        state is IEnumerable<KeyValuePair<string, object?>> values
            ? values.FirstOrDefault(value => value.Key == "Key").Value?.ToString() ?? ""
            : "";
}
