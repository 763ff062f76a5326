namespace Brindlow.Dev;

/// <summary>
/// Looks out for the faults that raise no exception: a count below zero, and a screen from which no input leads on.
/// It looks after each step of a script and once a second in between, so that random play and the script that
/// repeats it meet the same faults at the same frame.
/// </summary>
public sealed class FaultWatch
{
    /// <summary>Longer than any loading screen or animation that leaves nothing to do.</summary>
    const int SecondsWithoutAWayOn = 30;

    /// <summary>The counts that may never go below zero.</summary>
    public static readonly string[] Counts = StoreKey.Counts(Worlds.Load(TestGame.SharedContent));

    /// <summary>
    /// The counts held below zero. They are looked at as they stand, since reading them through the store would
    /// repair them, and the game's own repair would then go unseen.
    /// </summary>
    public static IEnumerable<string> NegativeIn(Store store) =>
        Counts.Where(key =>
            store.Values.GetValueOrDefault(key) switch
            {
                int whole => whole < 0,
                float fraction => fraction < 0,
                _ => false,
            }
        );

    readonly TestGame game;
    long steps;
    long stepsAtLastWayOn;

    public FaultWatch(TestGame game)
    {
        this.game = game;
        game.Stepped += AfterStep;
    }

    /// <summary>Whether some input led on when last looked. None does while time stands still.</summary>
    public bool SawAWayOn { get; private set; }

    /// <exception cref="PlayException">A count is below zero, or nothing has led on for too long.</exception>
    public void Look()
    {
        if (NegativeIn(game.Store).FirstOrDefault() is { } overdrawn)
            throw new PlayException($"\"{overdrawn}\" is negative.");
        SawAWayOn = !IsFrozen() && game.Tappable().Any();
        if (SawAWayOn)
            stepsAtLastWayOn = steps;
        else if (steps - stepsAtLastWayOn >= SecondsWithoutAWayOn * GameTime.StepsPerSecond)
            throw new PlayException($"No input leads on from here, in the scene \"{game.SceneName}\".");
    }

    void AfterStep()
    {
        if (++steps % GameTime.StepsPerSecond == 0)
            Look();
    }

    /// <summary>Time stands still, and nothing is up whose closing could start it again.</summary>
    bool IsFrozen() =>
        game.App.Time.Scale == 0
        && game.App.Find<SceneController>() is { tutorialControl.Visible: false, actionBack.Count: 0 }
        && !game.Shows<SystemSheet>();
}
