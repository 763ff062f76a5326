namespace Brindlow.Game;

/// <summary>A "+5" that floats up and puts itself back in the scene's pool.</summary>
public abstract class FloatingNumber : Node
{
    protected readonly Node look = [];
    protected readonly Label txt;

    protected FloatingNumber(float size, float rise = 50, Hue hue = Hue.Gold, Timeline timeline = Timeline.Game)
    {
        txt = new Label("", size * 5, Palette.Outlined(size, hue)) { Depth = 1 }.In(look);
        Add(look);
        var clip = Motions.FloatUp("float", look, 1, rise).OnEnd(() => SceneController.Current.DePool(this));
        Add(Animator.Playing(clip, timeline));
    }

    public void Init(int value, Vector2 position)
    {
        txt.Text = $"+{value}";
        WorldPosition = position;
    }
}

/// <summary>A combo's bonus, at the combo bar.</summary>
public sealed class TextComboUI() : FloatingNumber(28, rise: -46);

public sealed class TipTextControl() : FloatingNumber(36);

/// <summary>A balance's gain, under its counter. It keeps to real time, as counters also show over a stopped level.</summary>
public sealed class TxtFloatControl() : FloatingNumber(30, rise: 34, Hue.Green, Timeline.Real);

/// <summary>A combo's burst, at the dish that made it.</summary>
public sealed class ComboTextControl : FloatingNumber
{
    ComboTextControl(int combo)
        : base(24, rise: 30)
    {
        txt.At(0, -18);
        look.Add(new Picture($"level/parts/combo-{combo}"));
        look.Add(new Label($"{Languagemanager.Get("combo")}x{combo}", 116, Palette.Outlined(24, Hue.Red)).At(0, 10));
    }

    public static Template<ComboTextControl> TemplateFor(int combo) => new($"combo {combo}", () => new(combo));
}
