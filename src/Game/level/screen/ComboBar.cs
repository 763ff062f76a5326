/*
 * Draws the combo display but keeps no time or count itself: the bar, the dial and the markers are
 * public for the level's code to drive. Each marker plays its own clip when Light is called.
 */
namespace Brindlow.Game;

/// <summary>Five markers that fill as quick serves follow each other, and a dial of the time left for the next.</summary>
public sealed class ComboBar : Node
{
    const float Step = 30;

    public readonly ProgressBar cbImg = new(5 * Step, Hue.Red);
    public readonly Picture comboCircle = new("level/parts/timer-fill-1", 52)
    {
        FillKind = FillKind.Radial,
        FillAmount = 0,
    };
    public readonly Marker[] animCombo =
    [
        [],
        [],
        [],
        [],
        [],
    ];

    public ComboBar()
    {
        Add(new Picture("ui/kit/pill", cbImg.Size.X + 52, 50).At(0, -2));
        // Centres the five markers on the bar, at -60, -30, 0, 30 and 60, which fits its length of
        // 150.
        Add(cbImg.At(12, 0).With(animCombo.Select((marker, i) => marker.At((i - 2) * Step, 0))));
        Add(
            new Node { new Picture("level/parts/timer-1", 62), comboCircle, new Picture("icons/goals/combo", 40) }.At(
                -92,
                0
            )
        );
    }

    public sealed class Marker : Node
    {
        readonly Animator anim;

        public Marker()
        {
            var lit = new Picture("level/parts/combo-dot-on") { Alpha = 0 };
            AddAll([new Picture("level/parts/combo-dot", 18), lit]);
            // The lit dot starts at alpha 0, and the clip puts it out again by itself, fading
            // between 1.6 s and 2 s.
            anim = new Animator
            {
                new Clip("comborun", 2).Zoom(lit, (0, 0.5), (0.12, 1.5), (0.3, 0.9)).Fade(lit, (1.6, 1), (2, 0)),
            }.In(this);
        }

        public void Light() => anim.Play("comborun");
    }
}
