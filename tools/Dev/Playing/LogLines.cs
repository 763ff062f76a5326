using Microsoft.Extensions.Logging;

namespace Brindlow.Dev;

/// <summary>Keeps what a game writes to its log.</summary>
public sealed class LogLines : List<string>, ILogger
{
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
        lock (this)
            Add(format(state, error));
    }
}
