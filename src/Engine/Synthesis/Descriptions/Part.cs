namespace Brindlow.Engine.Synthesis;

/// <summary>An instrument and what it plays.</summary>
abstract record Part
{
    public required string Instrument { get; init; }
    public required string Play { get; init; }
    public float Level { get; init; } = 1;

    /// <summary>Semitones added to every note.</summary>
    public int Transpose { get; init; }

    /// <summary>The share of its written length for which a note is held: less is more detached.</summary>
    public float Hold { get; init; } = 0.95f;

    /// <summary>Seconds between the notes of a chord.</summary>
    public float Strum { get; init; }

    public Layer[] InstrumentFrom(Dictionary<string, Layer[]> instruments, string field) =>
        instruments.GetValueOrDefault(Instrument)
        ?? throw new DescriptionException($"{field}.instrument", $"there is no instrument '{Instrument}'");

    public IEnumerable<Cue> CuesFor(Layer[] layers, Stroke stroke, int[] pitches, double start, double seconds)
    {
        // Whole milliseconds, so that notes of the same written length are equal and synthesised once.
        var held = (float)Math.Max(0.001, Math.Round(seconds * Hold, 3));
        var level = Level * stroke.Accent / MathF.Sqrt(pitches.Length);
        foreach (var (index, pitch) in pitches.Index())
        {
            var note = new Note(layers, pitch + Transpose, stroke.SlideFrom(pitches[0]), held, stroke.Vowels);
            yield return new Cue(note, Math.Max(0, start + index * Strum), level);
        }
    }
}
