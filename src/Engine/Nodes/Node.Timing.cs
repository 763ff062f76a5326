namespace Brindlow.Engine;

public partial class Node
{
    bool hasRoutines;

    public GameTime Time => App.Time;

    /// <summary>Runs a routine at once up to its first wait. It ends when this node hides, and a hidden node starts none.</summary>
    public Routine Run(IEnumerator<Wait> routine) => Schedule(routine, null, survivesHiding: false);

    /// <summary>Runs a routine that <see cref="Stop"/> can find by its method.</summary>
    public Routine Run(Func<IEnumerator<Wait>> routine) => Schedule(routine(), routine, survivesHiding: false);

    public void Stop(Func<IEnumerator<Wait>> routine) => App.Scheduler.Stop(this, routine);

    public Routine Restart(Func<IEnumerator<Wait>> routine)
    {
        Stop(routine);
        return Run(routine);
    }

    /// <summary>Calls a method after a delay, even if this node is hidden by then.</summary>
    public Routine After(double seconds, Action call, Timeline timeline = Timeline.Game)
    {
        var wait = timeline == Timeline.Real ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds);
        Routine? pending = null;
        return pending = Schedule(WaitThenCall(), call, survivesHiding: true);

        IEnumerator<Wait> WaitThenCall()
        {
            yield return wait;
            pending?.Stop();
            call();
        }
    }

    public void Cancel(Action call) => App.Scheduler.Stop(this, call);

    public bool IsPending(Action call) => App.Scheduler.Find(this, call) is not null;

    Routine Schedule(IEnumerator<Wait> steps, Delegate? method, bool survivesHiding)
    {
        hasRoutines = true;
        return App.Scheduler.Start(this, steps, method, survivesHiding);
    }
}
