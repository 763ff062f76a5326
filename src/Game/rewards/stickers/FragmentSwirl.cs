/*
 * Runs the effect from one clip: Play shows the ring and starts it, Place moves the pieces as it
 * progresses, and Meet swaps the ring for the burst at its end.
 */
namespace Brindlow.Game;

/// <summary>Fragments that circle ever faster and closer, and burst where they meet.</summary>
public sealed class FragmentSwirl : Node
{
    const int Pieces = 8;
    const float Radius = 170;
    const float Turns = 3;

    readonly Node ring = new Node().With(Enumerable.Range(0, Pieces).Select(_ => new Picture(CollectionArt.Fragment)));
    readonly Particles burst = CollectionArt.Confetti();
    readonly Animator animFX;

    public FragmentSwirl(double seconds) =>
        AddAll([
            ring.Off(),
            burst,
            animFX = new Animator { new Clip("Fragment-buy", seconds).Track(Place).OnEnd(Meet) },
        ]);

    public void Play()
    {
        ring.Visible = true;
        RewardSounds.Sparkle.Play();
        animFX.Play("Fragment-buy");
    }

    void Place(float progress)
    {
        // The ring opens to nearly full size in the first eighth, then closes by the cube: 136 at
        // progress 0.1, about 149 at 0.5 and 0 at 1.
        var radius = Radius * Math.Min(progress * 8, 1 - MathF.Pow(progress, 3));
        foreach (var (index, piece) in ring.Children.Index())
        {
            // Squared progress speeds the turning up: 0.75 of a turn by half time, 3 at the end.
            // Without the cast, whole-number division would put all the pieces at one angle.
            var angle = MathF.Tau * ((float)index / Pieces + Turns * progress * progress);
            piece.At(radius * MathF.Cos(angle), radius * MathF.Sin(angle));
        }
    }

    void Meet()
    {
        ring.Visible = false;
        RewardSounds.BoxOpen.Play();
        burst.Play();
    }
}
