namespace Brindlow.Engine.Synthesis;

/// <summary>A piece of music that loops.</summary>
sealed record Tune
{
    /// <summary>Beats a minute.</summary>
    public required double Tempo { get; init; }

    /// <summary>Beats a bar.</summary>
    public int Beats { get; init; } = 4;

    /// <summary>The share of a beat that its first half takes: 0.5 is straight, 0.67 a full shuffle.</summary>
    public double Swing { get; init; } = 0.5;

    /// <summary>On average, in decibels below full scale.</summary>
    public float Loudness { get; init; } = -30;
    public float Room { get; init; } = 0.25f;

    /// <summary>The order of the sections, such as "A A B".</summary>
    public required string Form { get; init; }

    /// <summary>Each section's lines by name. The one named "chords" sets the section's length.</summary>
    public required Dictionary<string, Dictionary<string, string>> Sections { get; init; }
    public required TunePart[] Parts { get; init; }

    public double SecondsAt(double bar)
    {
        var beat = Math.Floor(bar * Beats);
        var within = bar * Beats - beat;
        var swung = within < 0.5 ? 2 * within * Swing : 1 - 2 * (1 - within) * (1 - Swing);
        return (beat + swung) * 60 / Tempo;
    }
}
