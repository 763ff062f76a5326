namespace Brindlow.Game;

/// <summary>The last word before a level is given up, and the quest's streak with it.</summary>
public sealed class ConfirmQuitCusentiveEvent : LevelPopup
{
    readonly QuestTrack track = new(480);

    public ConfirmQuitCusentiveEvent() =>
        Frame(
            new Dialog(title: "quest_title", KeepPlaying)
            {
                Label.Key("confirm_quit_event", 520, lines: 3),
                track,
                new Row { Shouting(Hue.Red, "quit", CloseQuit), Shouting(Hue.Green, "keep_playing", KeepPlaying, 280) },
            }
        );

    /// <summary>Otherwise the warning came from the continue offer.</summary>
    static bool IsFromPause => Game.Shows<PauseControl>();

    public void Init()
    {
        track.Show(EventControl.instance.dataConsecutiveEvent ?? new());
        AppearWithChef(ChefMood.Angry, onBack: CloseQuit);
    }

    public void KeepPlaying()
    {
        Sounds.Back.Play();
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
}
