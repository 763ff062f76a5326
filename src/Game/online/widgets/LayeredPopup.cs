namespace Brindlow.Game;

/// <summary>A popup that takes the place of the one it was opened from, and gives that place back when it closes.</summary>
public abstract class LayeredPopup : ScenePopup
{
    const double FadeSeconds = 0.18;

    LayeredPopup? covered;

    protected LayeredPopup() =>
        anim.Add(
            new Clip("cover", FadeSeconds)
                .Fade(dimmer, (0, 1), (FadeSeconds, 0))
                .Fade(panel, (0, 1), (FadeSeconds, 0))
                .Zoom(panel, (0, 1), (FadeSeconds, 0.8))
        );

    protected static GuildUIControl Window => Scene.PopupOf<GuildUIControl>();

    public override void Close()
    {
        base.Close();
        covered?.ActiveObj();
        covered = null;
    }

    /// <summary>Fades out, keeping its state and its entry on the back stack.</summary>
    public void DeactiveObj() => anim.Play("cover");

    public void ActiveObj() => anim.Play("open");

    protected void AppearOver(LayeredPopup beneath)
    {
        covered = beneath;
        beneath.DeactiveObj();
        Appear();
    }

    /// <summary>Closes whatever lies between this popup and the guild window too.</summary>
    protected void CloseToWindow()
    {
        while (covered is { covered: { } next })
        {
            covered.HideAtOnce();
            covered = next;
        }
        Close();
    }
}
