/*
 * Builds the reward popup's look once in the constructor, then prepares it for each reward.
 * Present calls PlayIntro and then LayOut, whose icons pair by position with the waiting items
 * when they appear and when they are collected.
 */
namespace Brindlow.Game;

public abstract partial class RewardPopup
{
    const int IconsInARow = 7;
    const float IconZoom = 1.35f;
    const float HintFadeSeconds = 0.3f;

    /// <summary>Holds the icons.</summary>
    protected readonly Node par = new Node().Scaled(IconZoom);

    protected readonly Label txtTap = Label.Key("tap_to_collect", 700, Palette.Outlined(32));

    readonly Animator intro;

    protected RewardPopup()
    {
        var confetti = Confetti.Burst();
        var title = new Node
        {
            new Picture(Hue.Gold.Kit("ribbon"), 520, 92),
            Label.Key("reward", 380, Palette.Outlined(42)).At(0, 8),
        };
        // At 0.5 s the intro sets isCanCollect, one half of the condition for a tap; the other,
        // isCollect, is set once the last icon has appeared.
        intro = new Animator(Timeline.Real)
        {
            new Clip("intro", 0.6)
                .ShiftY(title, (0, 160), (0.25, -12), (0.4, 0))
                .On(0.15, confetti.Play)
                .On(0.5, ChangeIsCollect),
        };
        dimmer.Colour = Palette.Shade with { A = 215 };
        panel.With(
            new Picture("ui/kit/rays", 680) { Tint = Palette.Gold, Alpha = 0.7f }.Spinning(),
            new Picture("ui/kit/glow", 460) { Tint = Palette.Gold, Alpha = 0.6f }.Pulsing(),
            confetti.At(0, 80),
            title.At(0, 250),
            txtTap.At(0, -290).Pulsing(),
            par
        );
        Add(intro);
        Add(new Button("collect", Collect).Sized(Camera.Width, Camera.MaxHeight));
    }

    /// <summary>Centres a portrait and the icons together, the portrait on the left.</summary>
    protected void StandBeside(Node portrait)
    {
        const float portraitWidth = 300;
        // With icons 200 wide after zoom, the portrait centres at -100 and spans -250 to 50, while
        // the icons centre at 150 and span 50 to 250. It needs the grid from LayOut as the first
        // child.
        portrait.Position = portrait.Position with { X = -par.Children[0].Size.X * IconZoom / 2 };
        par.At(portraitWidth / 2, 0);
    }

    /// <summary>The hint to tap shows only while a tap will be heard.</summary>
    protected override void Update() =>
        txtTap.Alpha = TapWorks ? Math.Min(1, txtTap.Alpha + GameTime.RealDelta / HintFadeSeconds) : 0;

    void PlayIntro()
    {
        App.Audio.Play("reward");
        txtTap.Alpha = 0;
        intro.Play("intro");
    }

    void LayOut(int count)
    {
        par.DestroyChildren();
        // Undoes the shift StandBeside gave an earlier reward, keeping the height a subclass
        // chose.
        par.Position = par.Position with { X = 0 };
        // Rounds up, then spreads the icons evenly: 8 items make 2 rows of 4, not 7 and 1. No
        // items still give one row and one column, which avoids dividing by zero.
        var rows = Math.Max(1, (count + IconsInARow - 1) / IconsInARow);
        var grid = new Grid(Math.Max(1, (count + rows - 1) / rows), count >= CrowdedFrom ? 125 : 140, 130).In(par);
        itemFlies = [.. Enumerable.Range(0, count).Select(_ => Scene.Pool(ItemFly.Template, grid))];
        // Icons stay unseen until Showitem prepares them one by one, when ItemFly.Init restores
        // the alpha.
        itemFlies.ForEach(icon => icon.Alpha = 0);
    }
}
