namespace Brindlow.Game;

/// <summary>
/// What every popup does: it dims the scene, springs in, holds an entry on the back stack, and blocks input while it
/// closes. A subclass builds its view in its constructor with <see cref="Frame"/>, and calls <see cref="Appear"/> from
/// its own opening method. Its clips run in real time.
/// </summary>
public abstract partial class ScenePopup : Node
{
    const double OpenSeconds = 0.32;
    const double CloseSeconds = 0.18;

    protected readonly Dimmer dimmer = [];

    /// <summary>Holds what springs in.</summary>
    protected readonly Node panel = [];

    protected readonly Animator anim = new(Timeline.Real);

    protected ScenePopup()
    {
        Visible = false;
        anim.Add(
            new Clip("open", OpenSeconds)
                .Fade(dimmer, (0, 0), (0.2, 1))
                .Fade(panel, (0, 0), (0.12, 1))
                .Zoom(panel, (0, 0.7), (0.2, 1.05), (OpenSeconds, 1))
                .OnEnd(Opened)
        );
        anim.Add(
            new Clip("close", CloseSeconds)
                .Fade(dimmer, (0, 1), (CloseSeconds, 0))
                .Fade(panel, (0.05, 1), (CloseSeconds, 0))
                .Zoom(panel, (0, 1), (CloseSeconds, 0.8))
                .OnEnd(Deactive)
        );
        AddAll([dimmer, panel, anim]);
    }

    public bool IsClosing => anim.IsIn("close");

    /// <summary>Shown and not on its way out: a closing popup may be opened again.</summary>
    public bool IsOpen => IsShown && !IsClosing;

    /// <summary>A popup open above this one hides this one's close buttons.</summary>
    public void ShowCloseButtons(bool isOnTop)
    {
        foreach (var dialog in panel.Descendants().OfType<Dialog>())
            dialog.CloseButton?.Alpha = isOnTop ? 1 : 0;
    }

    protected static SceneController Scene => SceneController.Current;

    protected Store Store => App.Store;

    /// <summary>What <see cref="Close"/> plays: the back sound, unless the popup closes in silence where it is.</summary>
    protected virtual Sound? CloseSound => Sounds.Back;

    /// <summary>The close button and the back key.</summary>
    public virtual void Close()
    {
        CloseSound?.Play();
        Disappear();
    }

    /// <summary>Hides the popup without its clip and without <see cref="Closed"/>, leaving nothing behind.</summary>
    public void HideAtOnce()
    {
        Scene.actionBack.Remove(this);
        if (IsClosing)
            Scene.DeactiveObject(this);
        Visible = false;
        Scene.RestackPopups();
        Scene.PopupsChanged();
    }

    /// <summary>Puts the popup's view, usually a <see cref="Dialog"/>, in the part that springs in.</summary>
    protected T Frame<T>(T view)
        where T : Node => view.In(panel);

    /// <summary>Shows the popup above the others.</summary>
    /// <param name="onBack">What the back key runs instead of <see cref="Close"/>.</param>
    protected void Appear(Action? onBack = null)
    {
        if (IsClosing)
            Scene.DeactiveObject(null);
        Visible = true;
        BringToFront();

        // Its first frame is faded out, which gives the other threads that frame to rasterise what it shows.
        App.Renderer?.DrawAhead(this);
        anim.Play("open");
        Sounds.Popup.Play();
        Scene.actionBack.Push(this, onBack ?? Close);
        Scene.RestackPopups();
        Scene.PopupsChanged();
    }

    /// <summary>Starts the closing clip, at whose end <see cref="Closed"/> runs. A popup that is not open ignores this.</summary>
    protected void Disappear()
    {
        Scene.actionBack.Remove(this);
        if (!IsShown || IsClosing)
            return;
        Scene.ActiveIgnoreBack();
        anim.Play("close");
        Scene.RestackPopups();
    }

    /// <summary>The opening clip has ended.</summary>
    protected virtual void Opened() { }

    /// <summary>The closing clip has ended: the popup is hidden and input is free again.</summary>
    protected virtual void Closed() { }

    void Deactive()
    {
        Scene.DeactiveObject(this);
        Visit?.End();
        Closed();
        Scene.PopupsChanged();
    }
}
