using System.Text.RegularExpressions;

namespace Brindlow.Engine.Synthesis;

/// <summary>Note names, as semitones with middle C (C4) at 60.</summary>
static partial class Pitches
{
    public const int Octave = 12;
    public const int ConcertA = 69;

    const string LettersBySemitone = "C D EF G A B";

    public static float Ratio(float semitones) => semitones == 0 ? 1 : MathF.Pow(2, semitones / Octave);

    public static float Hertz(float pitch) => 440 * Ratio(pitch - ConcertA);

    public static int Parse(string name) =>
        NoteName().IsMatch(name)
            ? Semitone(name[..^1]) + Octave * (name[^1] - '0' + 1)
            : throw new FormatException($"'{name}' is not a note");

    /// <summary>How far a name without an octave, such as "F#", lies above C.</summary>
    public static int Semitone(string name) => LettersBySemitone.IndexOf(name[0]) + name.Count('#') - name.Count('b');

    /// <summary>The first pitch, from the lowest upwards, that is the given semitone of some octave.</summary>
    public static int AtOrAbove(int lowest, int semitone) => lowest + ((semitone - lowest) % Octave + Octave) % Octave;

    [GeneratedRegex("^[A-G][#b]?[0-8]$")]
    private static partial Regex NoteName();
}
