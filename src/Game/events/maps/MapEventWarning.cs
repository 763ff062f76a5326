namespace Brindlow.Game;

/// <summary>The last word before a level is given up, and a map event's progress with it.</summary>
public abstract class MapEventWarning : LevelPopup
{
    /// <summary>Otherwise the warning came from the continue offer.</summary>
    static bool IsFromPause => Game.Shows<PauseControl>();

    public virtual void Init() => AppearWithChef(ChefMood.Angry, onBack: CloseQuit);

    public void KeepPlaying()
    {
        DisappearWithChef();
        if (!IsFromPause)
            Game.notiEndGame.Init();
    }

    public void CloseQuit()
    {
        DisappearWithChef();
        if (IsFromPause)
            Game.uIControl.WorldMapBt1();
        else
            Game.notiEndGame.ChekcClose();
    }

    protected void Frame(string title, Node stake) =>
        Frame(
            new Dialog(title, KeepPlaying)
            {
                Label.Key("confirm_quit_event", 520, lines: 3),
                stake,
                new Row { Shouting(Hue.Red, "quit", CloseQuit), Shouting(Hue.Green, "keep_playing", KeepPlaying, 280) },
            }
        );
}
