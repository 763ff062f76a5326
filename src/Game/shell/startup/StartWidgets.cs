/*
 * Builds the widgets that the intro and start screens share, each laid out in its constructor. The
 * two buttons hold no action of their own and call what the screen passes in. The loading bar
 * alone takes new values afterwards, through Show and Tip.
 */
namespace Brindlow.Game;

/// <summary>The bar along the bottom of the intro and the start screen, with its percentage and a tip.</summary>
public sealed class LoadingBar : Node
{
    readonly ProgressBar slider = new(620, Hue.Green, 36);
    readonly Label txtTips = new("", 900, Palette.Outlined(26));

    public LoadingBar()
    {
        Add(Dock.Bottom(txtTips.At(0, 112), slider.At(0, 62)));
        Show(0);
    }

    public string Tip
    {
        set => txtTips.Text = value;
    }

    public void Show(float fraction)
    {
        slider.Value = fraction;
        // Halves round up, where the default would round to even: 0.125 shows 13%, not 12%.
        slider.Caption.Text = $"{Math.Round(fraction * 100, MidpointRounding.AwayFromZero)}%";
    }
}

/// <summary>The big Play button of both start screens.</summary>
public sealed class StartPanel : Node
{
    public StartPanel(Action play)
    {
        var button = new TextButton(Hue.Green, Languagemanager.Upper("play"), play, 340, 108).Named("play");
        // The button pulses inside a holder that pops in, so each motion has a node of its own.
        var holder = new Node { button.Pulsing(0.05f) }.At(0, 110);
        Add(Dock.Bottom(holder));
        Add(Animator.Playing(Motions.PopIn("in", holder), Timeline.Real));
    }
}

/// <summary>Leads from a start screen to the game's fan page.</summary>
public sealed class LikeButton : Button
{
    public LikeButton(Action onClick)
        : base("like_us", onClick)
    {
        Size = new(270, 84);
        AddAll([
            new Picture(Hue.Blue.Kit("button"), Size.X, Size.Y),
            new Picture("icons/goals/like", 50).At(-96, 4),
            Label.Key("like_us", 180, Palette.Outlined(26, Hue.Blue)).At(26, 18),
            Label.Key("on_facebook", 180, Palette.Outlined(18, Hue.Blue)).At(26, -10),
        ]);
    }
}

public sealed class VersionLabel : Node
{
    public VersionLabel(string prefix)
    {
        var version = typeof(VersionLabel).Assembly.GetName().Version?.ToString(3);
        var style = Palette.Outlined(18, Hue.Blue) with { Align = Align.Right };
        Add(Dock.TopRight(new Label(prefix + version, 200, style).At(-116, -24)));
    }
}
