/*
 * Turns a written word into names, an optional slide target, vowels and an accent, and later into
 * pitches. Parse checks only the shape of the word and reads the slide; the names stay text until
 * PitchesAlone or PitchesOver resolves them, so an unknown name throws there and not in Parse.
 */
using System.Text.RegularExpressions;

namespace Brindlow.Engine.Synthesis;

/// <summary>One written word of a line, such as "C4+E4", "C4>G4@ai" or "5!", with its place in the line.</summary>
sealed partial record Stroke(double Start, double Length, string[] Names, int? SlidesTo, string Vowels, float Accent)
{
    const string Hit = "x";
    const string WholeChord = "c";

    public static Stroke Parse(string word, double start, double length)
    {
        var match = Word().Match(word);
        if (!match.Success)
            throw new FormatException($"'{word}' is not a note");
        var names = match.Groups["names"].Value.Split('+');
        int? slidesTo = match.Groups["slide"] is { Success: true } slide ? Pitches.Parse(slide.Value) : null;
        return new Stroke(start, length, names, slidesTo, match.Groups["vowels"].Value, AccentOf(word[^1]));
    }

    /// <summary>
    /// A null SlidesTo makes the whole subtraction null, hence 0; C4&gt;G4 gives 67 - 60 = 7.
    /// </summary>
    public int SlideFrom(int pitch) => SlidesTo - pitch ?? 0;

    public int[] PitchesAlone() => [.. Names.Select(PitchOf)];

    /// <summary>
    /// Case matters: "c" is the whole chord but "C4" a fixed pitch, while "5" or "-5" is a tone of
    /// the chord.
    /// </summary>
    public int[] PitchesOver(Chord chord, int lowest) =>
        [
            .. Names.SelectMany(name =>
                name switch
                {
                    WholeChord => chord.Voiced(lowest),
                    ['-' or (>= '0' and <= '9'), ..] => [chord.Tone(name, lowest)],
                    _ => [PitchOf(name)],
                }
            ),
        ];

    static int PitchOf(string name) => name == Hit ? Pitches.ConcertA : Pitches.Parse(name);

    static float AccentOf(char mark) =>
        mark switch
        {
            '!' => 1.4f,
            '?' => 0.55f,
            _ => 1,
        };

    [GeneratedRegex("^(?<names>[^>@!?]+)(>(?<slide>[^@!?]+))?(@(?<vowels>[aeioum]+))?[!?]?$")]
    private static partial Regex Word();
}
