/*
 * Drives a slot's dial, with a TimerState that decides how it treats new amounts and a Phase that
 * picks its pictures. Over makes and places it, StartCall opens it for cooking, and ChangeAmount
 * then fills it. ChangeToFinish and ChangeToRepair play a turn that begins the next state partway
 * through, and Out shrinks the dial away.
 */
namespace Brindlow.Game;

/// <summary>The dial over a slot while it cooks, waits to burn or is repaired.</summary>
public sealed class TimerSlideControl : Node
{
    const float AboutToBurnFrom = 0.8f;

    public readonly Picture slide = new() { FillKind = FillKind.Radial };
    public TimerState timerState;

    readonly Picture bg = [];
    readonly Animator anim;

    public TimerSlideControl()
    {
        var dial = new Node { bg, slide }.In(this);
        anim = new Animator
        {
            new Clip("idle0", 0).Zoom(dial, (0, 0)),
            Motions.PopIn("spawn", dial, 0.2),
            Turn("change", ChangeImageFinish),
            Turn("change1", ChangeImageRepair),
            new Clip("run", 0.3).Zoom(dial, (0, 1), (0.15, 1.25), (0.3, 1)).Looping(),
            new Clip("out", 0.15).Zoom(dial, (0, 1), (0.15, 0)),
        }.In(this);

        Clip Turn(string name, Action atTurningPoint) =>
            new Clip(name, 0.24).Zoom(dial, (0, 1), (0.1, 0.3), (0.24, 1)).On(0.1, atTurningPoint);
    }

    /// <summary>
    /// The numbers go into the picture names in ShowPhase, so reordering these changes which art is
    /// shown: Cook uses timer-0, Repair timer-3.
    /// </summary>
    enum Phase
    {
        Cook,
        Finished,
        AboutToBurn,
        Repair,
    }

    /// <summary>Makes a slot's dial, above the whole kitchen.</summary>
    public static TimerSlideControl Over(Holder holder, int slot)
    {
        var bar = new TimerSlideControl().In(GameManager.instance.canvasCam);
        bar.WorldPosition = holder.WorldPosition + holder.Plan.Timers[slot];
        bar.Init();
        return bar;
    }

    public void Init()
    {
        Begin(TimerState.start, Phase.Cook);
        anim.Play("idle0");
    }

    public void StartCall()
    {
        Begin(TimerState.start, Phase.Cook);
        anim.Play("spawn");
    }

    public void ChangeAmount(float value)
    {
        if (timerState != TimerState.outS)
            slide.FillAmount = value;
        // A finished dial at 0.8 stays as it is; above that it changes to AboutToBurn once, as
        // endfinish no longer passes this test.
        if (value <= AboutToBurnFrom || timerState != TimerState.finish)
            return;
        timerState = TimerState.endfinish;
        ShowPhase(Phase.AboutToBurn);
        anim.Play("run");
    }

    public void ChangeToFinish() => Leave("change");

    public void ChangeToRepair() => Leave("change1");

    public void Out() => Leave("out");

    void ChangeImageFinish() => Begin(TimerState.finish, Phase.Finished);

    void ChangeImageRepair() => Begin(TimerState.repair, Phase.Repair);

    void Leave(string clip)
    {
        // Set before the clip plays, so that amounts arriving meanwhile leave the fill alone; a
        // turn accepts them again once Begin runs, 0.1 into it.
        timerState = TimerState.outS;
        anim.Play(clip);
    }

    void Begin(TimerState state, Phase phase)
    {
        timerState = state;
        slide.FillAmount = 0;
        ShowPhase(phase);
    }

    void ShowPhase(Phase phase)
    {
        bg.ArtName = $"level/parts/timer-{(int)phase}";
        slide.ArtName = $"level/parts/timer-fill-{(int)phase}";
    }
}
