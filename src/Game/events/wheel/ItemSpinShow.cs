/*
 * Draws one prize on the wheel and plays its reveal when it is won. Init sets the prize, then
 * ShowGet starts the opening clip and a timer. The timer, or an earlier call to EndShowJackpot,
 * starts the closing clip, whose end runs the caller's callback. The visibility of the rays
 * doubles as the flag that a reveal is under way.
 */
namespace Brindlow.Game;

/// <summary>One slot of the wheel. The winning one is lifted out and shown off.</summary>
public sealed class ItemSpinShow : Node
{
    const double PrizeSeconds = 2.2;
    const double JackpotSeconds = 8;
    /// <summary>
    /// The opposite of the wheel's PrizeRadius of 135, so a slot lifted at the top of the wheel
    /// comes to rest at its centre.
    /// </summary>
    const float Lift = -135;

    readonly Picture img = new(null, 72);
    readonly Label txt = new("", 76, Palette.Outlined(24));
    readonly Node rays = new Node
    {
        new Picture("ui/kit/glow", 190),
        new Picture("ui/kit/glow", 150),
        new Picture("ui/kit/rays", 210) { Tint = Palette.Gold }.Spinning(6),
    }.Off();
    readonly Animator animator;

    readonly Particles partic = new("fx/particles/star", "fx/particles/confetti")
    {
        Rate = 40,
        Speed = 150,
        Life = 1.1f,
        StartScale = 0.5f,
        EndScale = 0.2f,
        Tints = Palette.Confetti,
        Timeline = Timeline.Real,
    };

    int ina;
    Action? ended;

    public ItemSpinShow()
    {
        // The closing clip starts at the zoom of 2.6 and the shift of Lift where the opening one
        // ends. Change these together, or the slot jumps between the clips.
        animator = new Animator(Timeline.Real)
        {
            new Clip("SpinItem-Show", 0.5)
                .Zoom(this, (0, 1), (0.35, 2.9), (0.5, 2.6))
                .ShiftY(this, (0, 0), (0.4, Lift))
                .On(0.2, ActiveFX),
            new Clip("SpinItem-End", 0.3)
                .Zoom(this, (0, 2.6), (0.3, 1))
                .ShiftY(this, (0, Lift), (0.3, 0))
                .OnEnd(EndAnimShow),
        };
        AddAll([rays, partic, img.At(0, 14), txt.At(0, -32), animator]);
    }

    public void Init(RewardItem prize, int index)
    {
        ina = index;
        img.ArtName = prize.Picture;
        // A jackpot shows its bare number of gems; other prizes are worded by their reward id.
        txt.Text =
            index == DataEventGameSpin.JackpotSlot ? $"{prize.Amount}" : RewardId.CountText(prize.Id, prize.Amount);
    }

    /// <param name="onEnd">Runs when the slot is back in its place.</param>
    public void ShowGet(Action onEnd)
    {
        ended = onEnd;
        rays.Visible = true;
        animator.Play("SpinItem-Show");
        After(ina == DataEventGameSpin.JackpotSlot ? JackpotSeconds : PrizeSeconds, EndShowJackpot, Timeline.Real);
    }

    public void EndShowJackpot()
    {
        // Both the skip button and the timer come here. If a jackpot is skipped after 3 seconds,
        // the timer at 8 finds the rays hidden and returns, so the closing clip and the callback
        // do not run again.
        if (!rays.Visible)
            return;
        rays.Visible = false;
        partic.Stop();
        animator.Play("SpinItem-End");
    }

    void ActiveFX() => partic.Play();

    void EndAnimShow() => ended?.Invoke();
}
