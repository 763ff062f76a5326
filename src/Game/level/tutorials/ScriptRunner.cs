/*
 * Steps through a script's cues: Start sets the position before the first cue, and Next hands each
 * cue in turn to the overlay as a TutorialStep. A tap or a timer leads back to Next. End, reached
 * after the last cue or through Abandon, clears the script, starts the spawner as the script asks
 * and calls ended.
 */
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

    /// <summary>Ends the script where it stands. It is not marked as finished.</summary>
    public void Abandon()
    {
        if (!IsRunning)
            return;
        // A timed cue or a wait may still have Next pending; left there, it would push a script
        // started later one cue too far.
        game.Cancel(Next);
        End();
    }

    void Next()
    {
        if (script is null)
            return;
        // Start leaves position at -1, so two cues run at 0 and 1, and the third call reaches 2
        // and finishes.
        if (++position == script.Cues.Length)
        {
            script.Finished?.Invoke();
            End();
            return;
        }

        var cue = script.Cues[position];
        // Before goes ahead of StepOf, which looks up the spotlights and may need a customer whom
        // Before seats.
        cue.Before?.Invoke();
        // A pointer leaves the game playable, so a popup that the player opens must cover it.
        game.tutorialControl.Depth = cue.Mode == TutorialMode.Pointer ? Layer.Popups - 1 : Layer.Tutorial;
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
        cue.Skipped?.Invoke();
        Abandon();
    }

    void End()
    {
        // Read before the script is cleared, which in turn comes before ended, so that the
        // callback sees IsRunning as false.
        var spawner = script?.Spawner;
        script = null;
        game.tutorialControl.Depth = Layer.Tutorial;
        game.tutorialControl.Close();
        game.GoOnUnlessHeld();
        if (spawner == SpawnerStart.Now)
            game.CallGenMap();
        else if (spawner == SpawnerStart.Delayed)
            game.Run(game.GenMapFirt);
        ended();
    }
}
