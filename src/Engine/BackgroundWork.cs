using System.Collections.Concurrent;

namespace Brindlow.Engine;

/// <summary>Work done off the main thread, whose results are handed back at the start of a step.</summary>
public sealed class BackgroundWork(App app, bool waitsForWork)
{
    readonly List<(Task Task, bool Stalled, Action Finish)> running = [];
    readonly ConcurrentQueue<Action> posted = new();

    /// <summary>Hands the finished task, failed or not, to <paramref name="then"/> on the main thread.</summary>
    /// <param name="stalled">The task may never end, so a repeatable run must not wait for it.</param>
    public void When<T>(Task<T> task, Action<Task<T>> then, bool stalled = false) =>
        running.Add((task, stalled, () => then(task)));

    /// <summary>Runs the action at the start of the next step. Any thread may call this.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    internal void HandBack()
    {
        var index = 0;
        for (var left = running.Count; left > 0; left--)
        {
            var (task, stalled, finish) = running[index];
            if (waitsForWork && !stalled)
                AwaitWithoutSpinning(task);
            if (!task.IsCompleted)
            {
                index++;
                continue;
            }
            running.RemoveAt(index);
            app.Guard(finish);
        }

        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var action); left--)
            app.Guard(action);
    }

    /// <summary>
    /// Sleeps until the task ends, failed or not. A wait that spins first holds the core that the task's own
    /// threads, as a server in the same process, need to finish it.
    /// </summary>
    static void AwaitWithoutSpinning(Task task)
    {
        if (!task.IsCompleted)
            ((IAsyncResult)task).AsyncWaitHandle.WaitOne();
    }
}
