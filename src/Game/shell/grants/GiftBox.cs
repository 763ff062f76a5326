/*
 * Shows one box picture whose looks and timing come from three clips on a real-time animator.
 * Arrive picks the art and plays the entrance, which runs on into a looping wobble until Open
 * plays the burst.
 */
namespace Brindlow.Game;

/// <summary>A wrapped present that wobbles until it is opened, and then bursts.</summary>
public sealed class GiftBox : Node
{
    static readonly string[] looks = ["box-0", "box-1", "box-2", "box-3", "chest-2"];

    readonly Picture whole = new(null, 300);
    readonly Animator animBox;

    public GiftBox()
    {
        var stars = new Particles("fx/particles/star", "fx/particles/spark")
        {
            Burst = 30,
            Speed = 480,
            Tints = Palette.Confetti,
            Timeline = Timeline.Real,
        };
        // The opening clip appends "-open" to the current art name at 0.32 s, as the shaking ends,
        // so Arrive must set a plain name before the next opening.
        animBox = new Animator(Timeline.Real)
        {
            Motions.PopIn("anim-in", whole).FollowedBy("wobble"),
            new Clip("wobble", 1.3).Rotate(whole, (0.6, 0), (0.75, 6), (0.9, -6), (1.05, 4), (1.2, 0)).Looping(),
            new Clip("anim-open", 0.7)
                .Rotate(whole, (0, 0), (0.08, 8), (0.16, -8), (0.24, 8), (0.32, 0))
                .Zoom(whole, (0, 1), (0.3, 0.85), (0.45, 1.2))
                .On(0.32, () => whole.ArtName += "-open")
                .Fade(whole, (0.48, 1), (0.7, 0))
                .On(0.4, stars.Play),
        };
        AddAll([whole, stars, animBox]);
    }

    /// <summary>
    /// The kind indexes the looks, so it must lie from 0 to 4; 4 gives "icons/rewards/chest-2".
    /// </summary>
    public static string ArtOf(int kind) => $"icons/rewards/{looks[kind]}";

    public void Arrive(int kind)
    {
        whole.ArtName = ArtOf(kind);
        // The last opening faded the picture to 0.
        whole.Alpha = 1;
        animBox.Play("anim-in");
    }

    public void Open()
    {
        App.Audio.Play("box-open");
        animBox.Play("anim-open");
    }
}
