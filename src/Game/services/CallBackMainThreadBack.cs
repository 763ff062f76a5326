using System.Collections.Concurrent;

namespace Brindlow.Game;

/// <summary>Brings results from other threads onto the main one: what is queued runs in the next update, in order.</summary>
public sealed class CallBackMainThreadBack : Node
{
    readonly ConcurrentQueue<Action> adEventsQueue = Queue;

    CallBackMainThreadBack() => RegisterInstance();

    // The queue belongs to the game rather than to the node, so that nothing queued before Initialize is lost.
    static ConcurrentQueue<Action> Queue => App.Current.State<ConcurrentQueue<Action>>();

    public static void Initialize()
    {
        if (!IsActive())
            App.Current.Stage.Add(new CallBackMainThreadBack());
    }

    public static bool IsActive() => App.Current.Has<CallBackMainThreadBack>();

    public static void ExecuteInUpdate(Action action) => Queue.Enqueue(action);

    protected override void Update()
    {
        // What these actions queue in their turn waits for the next frame.
        for (var left = adEventsQueue.Count; left > 0 && adEventsQueue.TryDequeue(out var action); left--)
            App.Guard(action);
    }
}
