namespace Brindlow.Desktop;

/// <summary>The stand-in for the realtime database: it asks the game server for news a few times a second.</summary>
public sealed class PolledDatabase(App app, IWeb web) : IRealtimeDatabase
{
    /// <summary>How long a stream waits between two asks for news.</summary>
    public double PollSeconds { get; init; } = 0.4;

    public void SignIn(string token, string guild, Action<IMessageStream?> answer)
    {
        var stream = new PolledStream(app, web, token, guild, PollSeconds);
        stream.Write("signin", isOpen => answer(isOpen ? stream : null));
    }

    sealed record Child(string key, string json, int is_change = 0);

    sealed record Reply(int status = 0, long cursor = 0, Child[]? children = null);

    sealed class PolledStream(App app, IWeb web, string token, string guild, double pollSeconds) : IMessageStream
    {
        const double RetrySeconds = 3;

        /// <summary>Lives as long as one listener listens, and carries the wait for its next poll.</summary>
        Node? session;

        public void Listen(IStreamListener listener)
        {
            StopListening();
            TakeSnapshot(session = new Node().In(app.Stage), listener, isRetry: false);
        }

        public void StopListening() => session?.Destroy();

        public void Push(string json, Action<bool> done) => Write("push", done, new WebField("message", json));

        public void Increment(string key, Action<bool> done) => Write("increment", done, new WebField("key", key));

        public void Write(string action, Action<bool> done, params WebField[] fields) =>
            Send(action, fields, reply => done(reply?.status == 1));

        static StreamChild Plain(Child child) => new(child.key ?? "", child.json ?? "");

        void TakeSnapshot(Node owner, IStreamListener listener, bool isRetry) =>
            Send(
                "snapshot",
                [],
                reply =>
                {
                    if (owner.IsDestroyed)
                        return;
                    var children = reply?.children?.Select(Plain).ToList();

                    // After a first snapshot, even a failed one, the listener would take the replay for news.
                    if (!isRetry && children is [.., var last])
                        listener.ChildAdded(last);
                    listener.Snapshot(children);
                    if (reply is null || children is null)
                        owner.After(RetrySeconds, () => TakeSnapshot(owner, listener, isRetry: true), Timeline.Real);
                    else if (guild != "")
                        Poll(owner, listener, reply.cursor);
                }
            );

        void Poll(Node owner, IStreamListener listener, long cursor)
        {
            if (!owner.IsDestroyed)
                Send("events", [new WebField("after", $"{cursor}")], Deliver);

            void Deliver(Reply? reply)
            {
                foreach (var child in (reply?.children ?? []).TakeWhile(_ => !owner.IsDestroyed))
                    app.Guard(() =>
                        (child.is_change == 0 ? listener.ChildAdded : (Action<StreamChild>)listener.ChildChanged)(
                            Plain(child)
                        )
                    );
                var (wait, next) = reply?.children is null ? (RetrySeconds, cursor) : (pollSeconds, reply.cursor);
                if (!owner.IsDestroyed)
                    owner.After(wait, () => Poll(owner, listener, next), Timeline.Real);
            }
        }

        // In the form, so that neither the token nor the guild's name is ever part of an address.
        void Send(string action, WebField[] fields, Action<Reply?> answer) =>
            web.Send(
                new ServerRequest(
                    "/stream",
                    [new("action", action), new("token", token), new("guild", guild), .. fields],
                    GameServer.Patience
                ),
                body => answer(GameServer.Read<Reply>(body))
            );
    }
}
