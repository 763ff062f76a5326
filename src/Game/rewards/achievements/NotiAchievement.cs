namespace Brindlow.Game;

/// <summary>The banner that drops in to name a newly reached achievement, and leaves by itself.</summary>
public sealed class NotiAchievement : Node
{
    const double StaySeconds = 4;
    const float AboveTheScreen = 190;

    readonly Label txtDes = new("", 310, Palette.Body);
    readonly Animator anim;

    public NotiAchievement()
    {
        var banner = new Button("achievement banner", ClickMe)
        {
            new Picture("ui/kit/card-gold", 440, 92),
            new Picture("icons/wallet/trophy", 84).At(-168, 4).Swaying(8, 1),
            Label.Key("achievement_reached", 310, Palette.Note).At(42, 20),
            txtDes.At(42, -12),
        };
        anim = new Animator(Timeline.Real)
        {
            new Clip("animnoti", StaySeconds)
                .ShiftY(banner, (0, AboveTheScreen), (0.3, -12), (0.45, 0))
                .FollowedBy("animnotiout"),
            new Clip("animnotiout", 0.3).ShiftY(banner, (0, 0), (0.3, AboveTheScreen)).OnEnd(Deactive),
        };

        // It hangs in the top bar's gap, clear of a popup's title.
        AddAll([
            Dock.Top(
                new Node { banner.Sized(440, 92) }
                    .Scaled(0.7f)
                    .At(262, -36)
            ),
            anim,
        ]);
    }

    public void Init(string name)
    {
        Visible = true;
        Depth = Layer.Flights;
        txtDes.Text = name;
        RewardSounds.Sparkle.Play();
        anim.Play("animnoti");
    }

    void ClickMe()
    {
        var scene = SceneController.Current;
        scene.RePushValueNext();
        // Popups give way only when the player could close them; the list comes in any case.
        if (!scene.tutorialControl.Visible && scene.isCanBack)
            scene.actionBack.CloseAll();
        scene.PopupOf<AchievementUISLM>().Open();
        anim.Play("animnotiout");
    }

    void Deactive() => Visible = false;
}
