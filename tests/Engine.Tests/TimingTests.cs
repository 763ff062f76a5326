/*
 * Steps an app frame by frame and checks routines, delayed calls, clips and tweens by the order of
 * what they write to a log. Steps run at 60 to the second, so a wait of 1 s ends on the 60th and
 * one of 0.5 s on the 30th. A Time.Scale of 0 stops game time while real time runs on, which tells
 * the two apart. The spline and clock tests take no steps.
 */
namespace Brindlow.Engine.Tests;

public class TimingTests : EngineTest
{
    [Fact]
    public void ARoutineRunsAtOnceSleepsOnItsClockAndEndsWhenItsOwnerHides()
    {
        var app = NewApp();
        var node = new Node().In(app.Stage);
        node.Run(Steps);
        Assert.Equal(["begun"], log);

        app.Time.Scale = 0;
        // The real second ends at frame 60. The game second that begins there gets nowhere at
        // scale 0, so the other 140 frames add nothing.
        Step(200);
        Assert.Equal(["begun", "real"], log);

        app.Time.Scale = 1;
        Step(59);
        Assert.Equal(2, log.Count);
        Step();
        // Hiding ends the routine for good: shown again before the next frame, it would otherwise
        // log "never" within these five steps.
        node.Visible = false;
        node.Visible = true;
        Step(5);
        Assert.Equal(["begun", "real", "game"], log);

        IEnumerator<Wait> Steps()
        {
            log.Add("begun");
            yield return Wait.RealSeconds(1);
            log.Add("real");
            yield return Wait.Seconds(1);
            log.Add("game");
            yield return Wait.NextFrame;
            log.Add("never");
        }
    }

    [Fact]
    public void RestartLeavesOneRoutineOfAMethod()
    {
        var stage = NewApp().Stage;
        var node = new Node().In(stage);
        node.Run(Tick);
        node.Restart(Tick);
        Step(60);
        // Had the routine from Run survived, both would tick on frame 60.
        Assert.Single(log);

        IEnumerator<Wait> Tick()
        {
            yield return Wait.Seconds(1);
            log.Add("tick");
        }
    }

    [Fact]
    public void DelayedCallsFireWhileHiddenAndCanBeCancelledByMethod()
    {
        var stage = NewApp().Stage;
        var node = new Node().In(stage);
        node.After(0.5, Kept);
        node.After(0.5, Dropped);
        node.Cancel(Dropped);
        node.Visible = false;
        Assert.Equal((true, false), (node.IsPending(Kept), node.IsPending(Dropped)));
        Step(30);
        Assert.Equal(["kept, pending False"], log);

        // Asking from inside the call shows that it stops being pending before it runs.
        void Kept() => log.Add($"kept, pending {node.IsPending(Kept)}");
        void Dropped() => log.Add("dropped");
    }

    [Fact]
    public void ANewClipDropsUnfiredEventsAndRealClipsIgnoreThePause()
    {
        var app = NewApp();
        var anim = new Animator(Timeline.Real)
        {
            new Clip("first", 1).On(0.2, () => log.Add("early")).OnEnd(() => log.Add("dropped")),
            new Clip("second", 0.5).OnEnd(() => log.Add("end")).FollowedBy("loop"),
            new Clip("loop", 0.5).OnEnd(() => log.Add("round")).Looping(),
        }.In(app.Stage);
        app.Time.Scale = 0;
        anim.Play("first");
        Step(30);
        anim.Play("second");
        // 90 frames are 1.5 s: second ends at 0.5 s, and the loop's rounds at 1.0 and 1.5 s.
        Step(90);
        Assert.Equal(["early", "end", "round", "round"], log);
        Assert.Throws<ArgumentException>(() => anim.Play("missing"));
    }

    [Fact]
    public void TweensWaitOutTheirDelayCompleteAtLengthZeroAndCancelByOwner()
    {
        var stage = NewApp().Stage;
        var (moved, cancelled) = (new Node().In(stage), new Node().In(stage));
        moved.MoveTo(new(100, 0), 1).Delayed(0.5).Then(() => log.Add("arrived"));
        moved.ScaleTo(2, 0).Then(() => log.Add("scaled"));
        cancelled.MoveTo(new(100, 0), 1).Then(() => log.Add("never"));
        cancelled.CancelTweens();
        Step(60);
        // Of the first second, half goes on the delay and half on the move, so X is halfway.
        Assert.Equal(50, moved.Position.X, 0.1);
        Step(30);
        Assert.Equal(["scaled", "arrived"], log);
    }

    [Fact]
    public void ASplinePassesThroughItsInnerPoints()
    {
        Vector2[] inner = [new(2, -1), new(-0.5f, -0.25f), new(-1, 3)];
        // The end points are doubled so that the curve starts and stops on inner points.
        var spline = new Spline([inner[0], .. inner, inner[2]]);
        Assert.Equal(inner, new[] { spline.At(0), spline.At(0.5f), spline.At(1) });
    }

    [Fact]
    public void TheClockAlwaysMovesOnButCanBeSetBack()
    {
        var time = new ManualTime(DateTimeOffset.UnixEpoch);
        var app = NewApp(time: time);
        app.Store.SetDate("now", app.Clock.UtcNow);
        // Nothing here moves time.Now between the two readings, yet the second must be later.
        Assert.True(app.Store.GetDate("now") < app.Clock.UtcNow);
        time.Now -= TimeSpan.FromHours(1);
        Assert.Equal(time.Now.UtcDateTime, app.Clock.UtcNow);
    }
}
