namespace Brindlow.Game;

/// <param name="Value">A text or a double.</param>
public readonly record struct EventParameter(string Name, object Value);

public interface IAnalytics
{
    /// <summary>Asks whether the service can be used here. The answer comes on the main thread, if it comes.</summary>
    void CheckDependencies(Action<bool> answer);

    void SetUserId(string id);

    void SetUserProperty(string name, string value);

    void LogEvent(string name, params EventParameter[] parameters);
}
