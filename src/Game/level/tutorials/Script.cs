namespace Brindlow.Game;

/// <summary>One row of a scripted tutorial. What it points at is looked up only when it is shown.</summary>
public sealed record Cue(TutorialMode Mode, Func<Node>? Target = null, float Scale = 1.5f)
{
    /// <summary>A key of the language table.</summary>
    public string? Says { get; init; }

    public Vector2 Bubble { get; init; }
    public bool Hand { get; init; }
    public bool Flip { get; init; }
    public bool StopsTime { get; init; }
    public int OutsideTaps { get; init; } = 2;
    public Vector2? Stretch { get; init; }
    public Func<Spotlight>? Second { get; init; }

    /// <summary>Runs just before the cue is shown.</summary>
    public Action? Before { get; init; }

    /// <summary>What the tap does before the script goes on.</summary>
    public Action? Does { get; init; }

    /// <summary>Game seconds after which the script goes on by itself; taps then do nothing.</summary>
    public Func<double>? Lasts { get; init; }

    /// <summary>Game seconds for which the level runs, with the overlay closed, between the tap and the next cue.</summary>
    public Func<double>? ThenWaits { get; init; }

    public bool CanBeSkipped { get; init; } = true;

    /// <summary>Runs when the script is skipped at this cue.</summary>
    public Action? Skipped { get; init; }
}

/// <summary>A scripted tutorial. It holds the spawner back until it has ended or been skipped.</summary>
public sealed record Script(params Cue[] Cues)
{
    public Action? Finished { get; init; }

    /// <summary>How the spawner starts at the end: at once, or after its first delay. Null leaves it alone.</summary>
    public SpawnerStart? Spawner { get; init; } = SpawnerStart.Now;
}

public enum SpawnerStart
{
    Now,
    Delayed,
}
