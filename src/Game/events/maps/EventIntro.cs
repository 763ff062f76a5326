/*
 * Introduces a map event in a popup with the time it has left. Init brings it up and starts the
 * countdown; Play leaves for the event's scene, while closing it otherwise lets the world map
 * carry on with its own offers.
 */
namespace Brindlow.Game;

/// <summary>On the world map: presents the food court or the food lorry, and leads to its map.</summary>
public abstract class EventIntro : ScenePopup
{
    protected override Sound? CloseSound => null;

    readonly TimerPill txtTimer = new(EventTime.Brief, 190, 46);
    readonly string scene;

    protected EventIntro(string scene, string title, Hue hue, string header, Node details)
    {
        this.scene = scene;
        var play = new TextButton(Hue.Green, Languagemanager.Get("play").ToUpperInvariant(), Play).Named("play");
        var dialog = new Dialog(title, Close)
        {
            new Row(gap: 26) { new Picture(header, 420, 300), details },
            new Row(gap: 40) { txtTimer, play.Pulsing(0.04f) },
        };
        Frame(dialog).RibbonHue = hue;
    }

    public void Init()
    {
        Scene.RePushValueNext();
        Appear();
        // The popup hides itself when the event ends, so that its map cannot be entered from here
        // afterwards.
        txtTimer.Countdown.Start(EventTime.End, HideAtOnce);
    }

    public void Play()
    {
        Sounds.Button.Play();
        // Set before the scene is loaded, because Closed reads iShowStarterPack to tell leaving
        // for the event from putting the popup away.
        SelectLevelControl.iShowStarterPack = DataPlayScenes.firstShowEvent = true;
        LoadingControl.instance.Loading(scene);
    }

    protected override void Closed()
    {
        // With the flag unset the player stays on the map, which then offers the starter pack or
        // resumes.
        if (!SelectLevelControl.iShowStarterPack)
            SelectLevelControl.instance.OfferStarterPackOrResume();
    }
}
