namespace Brindlow.Game;

/// <summary>Plays a script on the level's overlay, cue by cue.</summary>
public sealed class ScriptRunner(GameManager game, Action ended)
{
    Script? script;
    int position;

    /// <summary>Also while the script waits with the overlay closed.</summary>
    public bool IsRunning => script is not null;

    public void Start(Script lesson)
    {
        script = lesson;
        position = -1;
        Next();
    }

    void Next()
    {
        if (script is null)
            return;
        if (++position == script.Cues.Length)
        {
            script.Finished?.Invoke();
            End();
            return;
        }

        var cue = script.Cues[position];
        cue.Before?.Invoke();
        game.tutorialControl.Init(StepOf(cue));
        if (cue.Lasts is not null)
            game.After(cue.Lasts(), Next);
    }

    TutorialStep StepOf(Cue cue) =>
        new(cue.Mode)
        {
            First = cue.Target is null ? default : new(cue.Target().WorldPosition, cue.Stretch ?? new(cue.Scale)),
            Second = cue.Second?.Invoke() ?? default,
            Text = cue.Says is null ? null : Languagemanager.Get(cue.Says),
            Bubble = cue.Bubble,
            ShowsHand = cue.Hand,
            IsFlipped = cue.Flip,
            TimeScale = cue.StopsTime ? 0 : 1,
            OutsideTaps = cue.OutsideTaps,
            OnTap = cue.Lasts is null ? () => Tap(cue) : null,
            OnOutside = cue.CanBeSkipped ? () => Skip(cue) : null,
        };

    void Tap(Cue cue)
    {
        cue.Does?.Invoke();
        if (cue.ThenWaits is null)
        {
            Next();
            return;
        }
        game.tutorialControl.Close();
        game.After(cue.ThenWaits(), Next);
    }

    void Skip(Cue cue)
    {
        game.Cancel(Next);
        cue.Skipped?.Invoke();
        End();
    }

    void End()
    {
        var spawner = script?.Spawner;
        script = null;
        game.tutorialControl.Close();
        game.Time.Scale = game.IsHeldByAPopup ? 0 : 1;
        if (spawner == SpawnerStart.Now)
            game.CallGenMap();
        else if (spawner == SpawnerStart.Delayed)
            game.Run(game.GenMapFirt);
        ended();
    }
}
