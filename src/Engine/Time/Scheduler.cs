/*
 * Keeps routines in a list in the order of their start. Start runs the first step at once; RunDue
 * and RunEndOfFrame then resume whichever are due. Stopping only clears a flag, and the entry
 * stays listed until the end of RunEndOfFrame, so stopping is possible while the list is being
 * walked.
 */
namespace Brindlow.Engine;

/// <summary>Wakes routines and delayed calls, in the order in which they were started.</summary>
internal sealed class Scheduler(App app)
{
    readonly List<Routine> routines = [];

    public Routine Start(Node owner, IEnumerator<Wait> steps, Delegate? method, bool survivesHiding)
    {
        var routine = new Routine(owner, steps, method, survivesHiding);
        // A destroyed owner, or a hidden one unless the routine survives hiding, gets back a
        // routine that is already stopped and whose steps never ran.
        if (owner.IsDestroyed || !(survivesHiding || owner.IsShown))
        {
            routine.Stop();
            return routine;
        }
        // Listed before its first step, so that Find and Stop can already reach it from within
        // that step.
        routines.Add(routine);
        Resume(routine);
        return routine;
    }

    /// <summary>The method's first routine or delayed call that has not ended.</summary>
    public Routine? Find(Node owner, Delegate method)
    {
        foreach (var routine in routines)
            if (routine.IsRunning && routine.Owner == owner && method.Equals(routine.Method))
                return routine;
        return null;
    }

    public void Stop(Node owner, Delegate method)
    {
        // Ends because Find skips stopped routines, so each turn meets another one.
        while (Find(owner, method) is { } routine)
            routine.Stop();
    }

    public void StopAll(Node owner, bool alsoDelayedCalls)
    {
        foreach (var routine in routines)
            if (routine.Owner == owner && (alsoDelayedCalls || !routine.SurvivesHiding))
                routine.Stop();
    }

    public void RunDue() => Run(atEndOfFrame: false);

    public void RunEndOfFrame()
    {
        Run(atEndOfFrame: true);
        routines.RemoveAll(static routine => !routine.IsRunning);
    }

    void Run(bool atEndOfFrame)
    {
        // The count is taken beforehand: a routine started during the pass has had its first step
        // in Start and waits for a later pass.
        var count = routines.Count;
        for (var i = 0; i < count; i++)
            if (routines[i].IsRunning && routines[i].IsDue(atEndOfFrame))
                Resume(routines[i]);
    }

    void Resume(Routine routine) => app.Guard(routine, static due => due.Resume());
}
