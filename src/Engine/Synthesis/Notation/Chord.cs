namespace Brindlow.Engine.Synthesis;

/// <summary>A chord symbol such as "F#m7": a root, and the semitones above it of the third, fifth and seventh.</summary>
sealed record Chord(int Root, int[] Intervals)
{
    public static Chord Parse(string symbol)
    {
        var rootLength = symbol is [_, '#' or 'b', ..] ? 2 : 1;
        return symbol[0] is >= 'A' and <= 'G' && IntervalsOf(symbol[rootLength..]) is { } intervals
            ? new Chord(Pitches.Semitone(symbol[..rootLength]), intervals)
            : throw new FormatException($"'{symbol}' is not a chord");
    }

    /// <summary>All its notes within one octave, so that one chord moves smoothly to the next.</summary>
    public int[] Voiced(int lowest) =>
        [.. Intervals.Select(interval => Pitches.AtOrAbove(lowest, Root + interval)).Distinct().Order()];

    public int Tone(string degree, int lowest) =>
        Pitches.AtOrAbove(lowest, Root)
        + degree switch
        {
            "1" => 0,
            "3" => Intervals[1],
            "5" => Intervals[2],
            "7" => Intervals.ElementAtOrDefault(3) is > 0 and var seventh ? seventh : Pitches.Octave,
            "8" => Pitches.Octave,
            "10" => Pitches.Octave + Intervals[1],
            "-5" => Intervals[2] - Pitches.Octave,
            _ => throw new FormatException($"'{degree}' is neither a note nor a tone of the chord"),
        };

    static int[]? IntervalsOf(string quality) =>
        quality switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "5" => [0, 7, 7],
            "6" => [0, 4, 7, 9],
            "m6" => [0, 3, 7, 9],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "dim" => [0, 3, 6],
            "sus2" => [0, 2, 7],
            "sus4" => [0, 5, 7],
            _ => null,
        };
}
