namespace Brindlow.Game;

/// <summary>The social network's event log.</summary>
public interface IAppEvents
{
    bool IsInitialised { get; }

    void LogAppEvent(string name);
}
