namespace Brindlow.Game;

/// <summary>An offer that may interrupt the map. When it closes, the map goes on with whatever was waiting.</summary>
public abstract class MapOffer : Popup
{
    /// <summary>The map opened it, rather than the player.</summary>
    public bool isAuto;

    bool isCanNext;

    public override void Close()
    {
        Close1();
        isCanNext = !Scene.OpenNextStartPopup();
    }

    /// <summary>Closes with nothing to follow, as before an ad or a reward.</summary>
    public void Close1() => base.Close();

    /// <summary>Lets the map go on, once the offer and its reward are both out of the way.</summary>
    protected static void GoOn()
    {
        if (!Scene.OpenNextStartPopup())
            Scene.PlayWaitingLevel();
    }

    protected override void Closed()
    {
        if (!isCanNext)
            return;
        isCanNext = false;
        Scene.PlayWaitingLevel();
    }
}

public abstract partial class SceneController
{
    /// <summary>On a map, opens the next gate or explanation that is due. True when there was one.</summary>
    public virtual bool OpenNextStartPopup() => false;

    /// <summary>On a map, opens the level that <see cref="RePushValueNext"/> has parked, if any.</summary>
    public virtual void PlayWaitingLevel() { }
}
