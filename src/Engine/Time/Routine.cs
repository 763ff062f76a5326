/*
 * Wraps an iterator of waits. A caller asks IsDue and then calls Resume, which runs the steps up
 * to their next yield and notes what to wait for. IsRunning only ever goes from true to false, so
 * an ended routine cannot start again.
 */
namespace Brindlow.Engine;

/// <summary>A running routine or a pending delayed call.</summary>
public sealed class Routine
{
    readonly IEnumerator<Wait> steps;
    readonly GameTime time;
    Wait.Kinds waitKind;
    double wakeAt;
    long sleptInFrame;

    internal Routine(Node owner, IEnumerator<Wait> steps, Delegate? method, bool survivesHiding)
    {
        this.steps = steps;
        time = owner.App.Time;
        Owner = owner;
        Method = method;
        SurvivesHiding = survivesHiding;
    }

    public bool IsRunning { get; private set; } = true;

    internal Node Owner { get; }
    internal Delegate? Method { get; }
    internal bool SurvivesHiding { get; }

    public void Stop() => IsRunning = false;

    /// <summary>
    /// A timed wait is not due in the frame it began, so even a wait of zero lasts until the frame
    /// number changes. An end-of-frame wait skips that test.
    /// </summary>
    internal bool IsDue(bool atEndOfFrame) =>
        waitKind switch
        {
            Wait.Kinds.EndOfFrame => atEndOfFrame,
            _ when atEndOfFrame || time.Frame == sleptInFrame => false,
            Wait.Kinds.RealSeconds => time.RealNow >= wakeAt - GameTime.Tolerance,
            _ => time.HasReached(wakeAt),
        };

    internal void Resume()
    {
        var hasMore = false;
        try
        {
            hasMore = steps.MoveNext();
        }
        finally
        {
            // With &= a Stop called from within the step holds even if more steps follow. A step
            // that throws leaves hasMore false, which ends the routine.
            IsRunning &= hasMore;
        }
        if (!IsRunning)
            return;
        waitKind = steps.Current.Kind;
        // Seconds(2) yielded at game time 10 wakes at 12; a real-time wait counts from RealNow
        // instead.
        wakeAt = steps.Current.Length + (waitKind == Wait.Kinds.RealSeconds ? time.RealNow : time.Now);
        sleptInFrame = time.Frame;
    }
}
