namespace Brindlow.Game;

/// <summary>The card of an in-level event, beside a level's result or its popup on the map. A tap explains the event.</summary>
public abstract class LevelEventIcon : Button
{
    /// <summary>A change waits until the result has been taken in.</summary>
    protected const double ChangeDelay = 1;

    protected readonly Picture img = Picture.Fitted(null, 136, 124);
    protected readonly ProgressBar imgBar = new(140, Hue.Green, 30);

    readonly Animator anim;

    protected LevelEventIcon(string name)
        : base(name, null)
    {
        OnClick = ClickButton;
        Size = new(168, 232);
        anim = new Animator(Timeline.Real)
        {
            Motions.PopIn("in", this, 0.4),
            new Clip("out", 0.15).Zoom(this, (0, 1), (0.15, 0)).OnEnd(EndDeactive),
        };
        AddAll([
            new Picture("ui/kit/card-gold", 168, 204).At(0, 12),
            img.At(0, 40).Swaying(3),
            imgBar.At(0, -46),
            new LevelEventTimer(150, 34).At(0, -92),
            anim,
        ]);
    }

    protected static SceneController Scene => SceneController.Current;

    protected abstract LevelEventPopup Popup { get; }

    /// <summary>A new icon for a <see cref="LevelEvent"/>; null for none.</summary>
    public static LevelEventIcon? Of(int kind) =>
        kind switch
        {
            LevelEvent.Spin => new IconSpinEvent(),
            LevelEvent.Sugar => new IconSugarEvent(),
            LevelEvent.Vizi => new IconViziEvent(),
            _ => null,
        };

    /// <summary>Comes up, and counts a level's result into the event.</summary>
    public void Init(LevelResult result)
    {
        ActiveObj();
        Apply(result);
    }

    public void ActiveObj()
    {
        this.CancelTweens();
        Visible = true;
        Redraw();
        anim.Play("in");
    }

    public void DeActive()
    {
        if (IsShown)
            anim.Play("out");
    }

    public void ClickButton() => Scene.ExplainLevelEvent(Popup);

    /// <summary>Shows the stored state.</summary>
    protected abstract void Redraw();

    protected abstract void Apply(LevelResult result);

    protected void ShowCount(int count, int target)
    {
        imgBar.Caption.Text = $"{count}/{target}";
        imgBar.Value = (float)count / target;
    }

    protected void ChangeAmount(int from, int to, int target, Action? then = null) =>
        this.TweenValue(from, to, 0.4, count => imgBar.Value = count / target)
            .Delayed(ChangeDelay)
            .InRealTime()
            .Then(() =>
            {
                ShowCount(to, target);
                if (to > from)
                    App.Audio.Play("star");
                then?.Invoke();
            });

    void EndDeactive() => Visible = false;
}
