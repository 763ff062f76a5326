namespace Brindlow.Game;

public static class Confetti
{
    /// <summary>A shower that bursts upwards at each <see cref="Particles.Play"/>, also while the game is paused.</summary>
    public static Particles Burst() =>
        new("fx/particles/confetti", "fx/particles/star")
        {
            Burst = 50,
            Life = 1.7f,
            Speed = 560,
            Spread = 170,
            Gravity = 620,
            EndScale = 0.8f,
            Tints = Palette.Confetti,
            Timeline = Timeline.Real,
        };
}
