namespace Brindlow.Game;

/// <summary>Explains an in-level event: once as its introduction on the map, and whenever its icon is tapped.</summary>
public abstract class LevelEventPopup : ScenePopup
{
    /// <summary>The map is to offer the next level once this has closed.</summary>
    public bool isNext;

    protected virtual bool ReportsVisits => true;

    /// <summary>Inside a level it closes in silence; on a map it sounds its way back.</summary>
    protected override Sound? CloseSound => Scene is GameManager ? null : Sounds.Back;

    public void Open(bool _isNext)
    {
        isNext = _isNext;
        EventGameplayManager.instance.SetFirstOpen();
        Scene.RePushValueNext();
        Appear();
        Fill();
        if (ReportsVisits)
            BeginVisit(GetType().Name, isAuto: true);
    }

    public override void Close()
    {
        base.Close();
        if (!isNext)
            Scene.OpenNextStartPopup();
    }

    public virtual void Play()
    {
        base.Close();
        isNext = !Scene.OpenNextStartPopup();
    }

    /// <summary>Shows the stored state.</summary>
    protected abstract void Fill();

    protected override void Closed() => Scene.LevelEventExplained(isNext);

    /// <summary>Frames the event's picture of itself between its description and the timer.</summary>
    protected void Frame(string title, Hue hue, string description, Node body)
    {
        var dialog = new Dialog(title, Close, gap: 12)
        {
            Label.Key(description, 720, lines: 2),
            body,
            new Row(gap: 40) { new LevelEventTimer(190, 46), Button.Green("play", Play) },
        };
        dialog.RibbonHue = hue;
        Frame(dialog).At(0, -14);
    }
}
