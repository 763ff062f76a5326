namespace Brindlow.Game;

/// <summary>A scene's tutorial overlay. It has no script of its own: it shows one step, and the latest step wins.</summary>
public sealed partial class TutorialControl : Node
{
    const double DoubleTapWindow = 0.35;

    Action? actionT;
    Action? actionOutSide;
    int countClickOutSide;
    double timeDouble = double.NegativeInfinity;

    public void Init(TutorialStep step)
    {
        Visible = true;
        countClickOutSide = step.OutsideTaps;
        SceneController.Current.RePushValueNext();
        actionT = step.OnTap;
        actionOutSide = step.OnOutside;
        Time.Scale = step.TimeScale;
        ShowStep(step);
        SetMode(step.Mode);
    }

    /// <summary>Shows nothing and takes every tap, to hold the screen until the next step.</summary>
    public void Hold() => Init(new TutorialStep(TutorialMode.Message));

    /// <summary>Hides the overlay. The time scale is the caller's to restore.</summary>
    public void Close() => Visible = false;

    void ClickButton() => actionT?.Invoke();

    void ClickButtonOutSide()
    {
        if (--countClickOutSide <= 0)
            actionOutSide?.Invoke();
    }

    void DoubleClick()
    {
        var isFirstTap = timeDouble < Time.Now - DoubleTapWindow;
        timeDouble = isFirstTap ? Time.Now : double.NegativeInfinity;
        if (!isFirstTap)
            actionT?.Invoke();
    }

    void SetMode(TutorialMode mode)
    {
        var isDoubleTap = mode == TutorialMode.DoubleTap || !Enum.IsDefined(mode);
        var isDimmedMessage = mode is TutorialMode.DimmedMessage or TutorialMode.DimmedNotice;
        btn.Visible = mode is TutorialMode.Highlight or TutorialMode.UndimmedHighlight or TutorialMode.Pointer;
        btnFullnoRender.Visible = isDimmedMessage || mode == TutorialMode.Message;
        tapCue.Visible = btnFullnoRender.Visible;
        outside.Visible = mode != TutorialMode.Pointer;
        fullren.Visible = isDoubleTap || isDimmedMessage || mode == TutorialMode.Highlight;
        doubleClick.Visible = isDoubleTap;
        handAnim.Play(isDoubleTap ? "handdouble" : "handTur");
    }
}
