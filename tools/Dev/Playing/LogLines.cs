using Microsoft.Extensions.Logging;

namespace Brindlow.Dev;

/// <summary>Keeps what a game writes to its log, and apart from it the faults: what is logged as an error.</summary>
/// <remarks>A stored value put right is logged as a warning, which is no fault.</remarks>
public sealed class LogLines : List<string>, ILogger
{
    readonly List<string> faults = [];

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
            Add(line);
            if (level >= LogLevel.Error)
                faults.Add(line);
        }
    }
}
