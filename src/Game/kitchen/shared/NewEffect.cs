namespace Brindlow.Game;

/// <summary>The sparkle on a holder in the first level in which it is in play.</summary>
public sealed class NewEffect : Node
{
    const double Seconds = 3;

    public NewEffect()
    {
        Add(
            new Particles("fx/particles/star")
            {
                Rate = 14,
                Speed = 70,
                Tints = Palette.Confetti,
                IsPlaying = true,
            }.Sized(80, 50)
        );
        Add(Animator.Playing(new Clip("new", Seconds).Fade(this, (Seconds - 0.5, 1), (Seconds, 0)).OnEnd(Destroy)));
    }
}
