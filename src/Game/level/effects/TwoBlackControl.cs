/*
 * Dims the scene around two spotlit areas, rings both and shows a card with text and art near the
 * first. The constructor starts the clip, on real time so that stopped game time can't hold it up.
 * Init fills in the content, and the end of the clip runs the stored action.
 */
namespace Brindlow.Game;

/// <summary>Shows for a moment, with time stopped, where the level's rule was broken.</summary>
public sealed class TwoBlackControl : Node
{
    const double Seconds = 2.2;
    const float NoticeRise = 120;

    readonly Dimmer dimmer = [];
    readonly Picture circle1 = new("ui/kit/ring", 0, 0);
    readonly Picture circle2 = new("ui/kit/ring", 0, 0);
    readonly Picture img = new(null, 72);
    readonly Label t = new("", 330, lines: 2);
    readonly Card notice;
    Action? actionEnd;

    public TwoBlackControl()
    {
        Visible = false;
        notice = new Card("ui/kit/speech")
        {
            new Row { img, t },
        };
        var clip = new Clip("show", Seconds)
            .Fade(dimmer, (0, 0), (0.25, 1))
            .Zoom(notice, (0.1, 0), (0.35, 1.1), (0.45, 1));
        AddAll([dimmer, circle1, circle2, notice, Animator.Playing(clip.OnEnd(EndAnim), Timeline.Real)]);
    }

    public void Init(Spotlight first, Spotlight second, Action action, string txt, string? spr)
    {
        Visible = true;
        actionEnd = action;
        t.Text = txt;
        img.ArtName = spr;
        dimmer.Holes = [first.Area, second.Area];
        circle1.At(first.Position).Size = first.Area.Size * 1.14f;
        circle2.At(second.Position).Size = second.Area.Size * 1.14f;
        // Half the space the card leaves free: a view 1000 wide and a card 400 wide let x run from
        // -300 to 300.
        var room = (App.Camera.View.Size - notice.Size) / 2;
        notice.At(Vector2.Clamp(first.Position + new Vector2(0, NoticeRise), -room, room));
        App.Audio.Play("rule-broken");
    }

    void EndAnim()
    {
        // Cleared before the call, so an action that leads back here finds null and isn't run
        // twice.
        var action = actionEnd;
        actionEnd = null;
        action?.Invoke();
    }
}
