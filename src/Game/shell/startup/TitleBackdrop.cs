/*
 * Sets up the title picture once, in its constructor, and lets its chefs, logo and sparks move
 * with no further calls.
 */
namespace Brindlow.Game;

/// <summary>The square by the sea, with the two chefs and the logo.</summary>
public sealed class TitleBackdrop : Node
{
    public const string Logo = "shell/title/logo";

    public TitleBackdrop()
    {
        var twinkles = new Particles("fx/particles/spark")
        {
            Rate = 4,
            Speed = 12,
            Life = 1,
            IsPlaying = true,
            Timeline = Timeline.Real,
        };
        Add(new Picture("shell/title/backdrop"));
        Add(Chef(0, ChefClips.Happy).At(-300, -232));
        Add(Chef(1, ChefClips.Normal).At(300, -232));
        Add(new Picture(Logo).Scaled(1.1f).At(0, 205).Bobbing(6, 3));
        Add(twinkles.Sized(640, 170).At(0, 190));
    }

    /// <summary>
    /// The index picks the chef's figure from the wardrobe, but both wear TemplateSkin.
    /// Timeline.Real drives them, as it does the sparks.
    /// </summary>
    static Figure Chef(int chef, string clip) =>
        new Figure(Wardrobe.Of(chef).Figure, Wardrobe.TemplateSkin, Timeline.Real)
        {
            Animator = { Default = clip },
        }.Scaled(0.6f);
}
