namespace Brindlow.Game;

public sealed record StreamChild(string Key, string Json);

/// <summary>The guilds' messages. Every answer and event comes on the main thread.</summary>
public interface IRealtimeDatabase
{
    /// <summary>Answers with the guild's stream, or with null when the token does not open it.</summary>
    /// <param name="guild">One opaque key, whatever characters it holds.</param>
    void SignIn(string token, string guild, Action<IMessageStream?> answer);
}

public interface IMessageStream
{
    /// <summary>Replays the last child, gives the snapshot, and then follows all writes, one's own too.</summary>
    void Listen(IStreamListener listener);

    void StopListening();

    void Push(string json, Action<bool> done);

    /// <summary>Adds one to a child's "value" in a single step.</summary>
    void Increment(string key, Action<bool> done);
}

public interface IStreamListener
{
    /// <param name="children">The last 50, oldest first; null when they could not be read.</param>
    void Snapshot(IReadOnlyList<StreamChild>? children);

    void ChildAdded(StreamChild child);

    void ChildChanged(StreamChild child);
}
