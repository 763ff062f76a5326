/*
 * Lays out the tutorial overlay and fits it to one step at a time. The constructor builds the
 * nodes once, with the overlay hidden, and ShowStep then places, sizes and fills them from a
 * TutorialStep. PlaceForBubble looks for a spot where the speech bubble and its tutor clear the
 * highlights. The animators use Timeline.Real, as a step may set the game's time scale to 0.
 */
namespace Brindlow.Game;

public sealed partial class TutorialControl
{
    const float TutorReach = 300;
    /// <summary>
    /// Static, so it is set before the instance fields that read it: txtTu gets a width of 430 - 50
    /// = 380.
    /// </summary>
    static readonly Vector2 bubbleSize = new(430, 160);

    readonly Dimmer fullren = [];
    readonly Button outside;
    readonly Button btnFullnoRender;
    readonly Button btn;
    readonly Button doubleClick;
    readonly Picture circle1 = new Picture("ui/kit/ring", 0, 0).Pulsing(0.05f);
    readonly Picture circle2 = new Picture("ui/kit/ring", 0, 0).Pulsing(0.05f);
    readonly Node handObj;
    readonly Picture trsChar = new("guide/tutor/tutor");
    readonly Label txtTu = new("", bubbleSize.X - 50, lines: 4);

    /// <summary>Tells that a tap anywhere moves the tutor on.</summary>
    readonly Picture tapCue = new Picture("ui/kit/next-cue", 38, 33).Bobbing(5, 0.9);
    /// <summary>
    /// Parent of the tutor, speech, text and tap cue, so one zoom or one Visible covers them
    /// together.
    /// </summary>
    readonly Node bubble;
    readonly Animator anim;
    readonly Animator animChar;
    readonly Animator handAnim;

    public TutorialControl()
    {
        // Nested in handObj, so that the clips scale the picture while ShowStep places its parent.
        var hand = new Picture("ui/kit/hand");
        Visible = false;
        AddAll([
            fullren,
            outside = new Button("tutorial outside", ClickButtonOutSide).Sized(Camera.Width, Camera.MaxHeight),
            btnFullnoRender = new Button("tutorial", ClickButton).Sized(Camera.Width, Camera.MaxHeight),
            btn = new Button("tutorial", ClickButton),
            doubleClick = new Button("tutorial", DoubleClick),
            circle1,
            circle2,
            bubble = new Node
            {
                trsChar,
                new Picture("ui/kit/speech", bubbleSize.X, bubbleSize.Y),
                txtTu,
                tapCue.At(bubbleSize.X / 2 - 46, -bubbleSize.Y / 2 + 4),
            },
            handObj = new Node { hand },
            anim = new Animator(Timeline.Real)
            {
                new Clip("initTur", 0.2).Fade(circle1, (0, 0), (0.2, 1)).Fade(circle2, (0, 0), (0.2, 1)),
            },
            animChar = new Animator(Timeline.Real)
            {
                new Clip("tutorialCharr", 0.3).Zoom(bubble, (0, 0.9), (0.18, 1.03), (0.3, 1)),
            },
            handAnim = new Animator(Timeline.Real)
            {
                new Clip("handTur", 0.9).Zoom(hand, (0, 1), (0.3, 0.82), (0.6, 1)).Looping(),
                new Clip("handdouble", 1.1).Zoom(hand, (0, 1), (0.12, 0.8), (0.24, 1), (0.36, 0.8), (0.5, 1)).Looping(),
            },
        ]);
    }

    /// <summary>
    /// The margin multiplies the size about the same centre: at 1.14, a highlight 100 wide gets a
    /// ring of 114.
    /// </summary>
    static void Surround(Node node, Spotlight spot, float margin) =>
        node.At(spot.Position).Size = spot.Area.Size * margin;

    void ShowStep(TutorialStep step)
    {
        fullren.Holes = [step.First.Area, step.Second.Area];
        Surround(btn, step.First, 1);
        Surround(doubleClick, step.First, 1);
        Surround(circle1, step.First, 1.14f);
        Surround(circle2, step.Second, 1.14f);
        handObj.At(step.First.Position).Visible = step.ShowsHand;

        // Unflipped, the tutor stands 300 to the left; flipped, -(-1) * 300 puts it 300 to the
        // right, and the scale of -1 mirrors it.
        var facing = step.IsFlipped ? -1 : 1;
        trsChar.At(-facing * TutorReach, 10).Scale = new(facing, 1);
        bubble.At(PlaceForBubble(step, facing)).Visible = !string.IsNullOrWhiteSpace(step.Text);
        txtTu.Text = step.Text ?? "";
        anim.Play("initTur");
        animChar.Play("tutorialCharr");
    }

    /// <summary>The wanted place, or the nearest one that is on the screen and covers no highlight.</summary>
    Vector2 PlaceForBubble(TutorialStep step, int facing)
    {
        var room = App.Camera.View.Size / 2;
        // The box to keep clear is the bubble plus 90% of the tutor's width on one side. With a
        // tutor 200 wide and facing 1, it is 430 + 180 = 610 wide and centred 90 left of the
        // bubble.
        var shift = new Vector2(-facing * trsChar.Size.X * 0.45f, 0);
        var half = new Vector2(bubbleSize.X + trsChar.Size.X * 0.9f, trsChar.Size.Y) / 2;
        // Tries 25 by 17 offsets in steps of 60, each clamped to the screen. False sorts before
        // true, so clearing the first highlight counts most, then the second, then nearness to the
        // wanted place.
        var places =
            from x in Enumerable.Range(-12, 25)
            from y in Enumerable.Range(-8, 17)
            let centre = Vector2.Clamp(step.Bubble + shift + 60 * new Vector2(x, y), half - room, room - half)
            let area = Rect.Between(centre - half, centre + half)
            orderby Covers(area, step.First), Covers(area, step.Second), Vector2.Distance(centre - shift, step.Bubble)
            select centre - shift;
        return places.First();

        // A highlight left at its default has a scale of zero and must not push the bubble away.
        static bool Covers(Rect area, Spotlight spot) => spot.Scale != Vector2.Zero && area.Overlaps(spot.Area);
    }
}
