/*
 * Runs one clip in real time, so a notice fades even while the game is paused. The clip's end
 * hides the node, so Init makes it visible again before each play.
 */
namespace Brindlow.Game;

/// <summary>A short notice that fades by itself: <c>PopupOf&lt;NotiFadeUI&gt;().Init(text)</c>.</summary>
public sealed class NotiFadeUI : Node
{
    readonly Label txt = new("", 640, new TextStyle(26, Colour.White) { IsRich = false }, lines: 2);
    readonly Animator anim;

    public NotiFadeUI()
    {
        var toast = new Picture("ui/kit/toast", 700, 96) { txt };
        // Full opacity holds from 0.15 to 1.9 seconds, which leaves 1.75 seconds for reading.
        anim = new Animator(Timeline.Real)
        {
            new Clip("fade", 2.4)
                .Fade(toast, (0, 0), (0.15, 1), (1.9, 1), (2.4, 0))
                .ShiftY(toast, (0, -30), (0.25, 0), (1.9, 0), (2.4, 40))
                .OnEnd(Deavtive),
        };
        AddAll([toast, anim]);
    }

    public void Init(string content)
    {
        Visible = true;
        BringToFront();
        txt.Text = content;
        anim.Play("fade");
    }

    public void Deavtive() => Visible = false;
}
