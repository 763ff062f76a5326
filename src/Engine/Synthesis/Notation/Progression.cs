namespace Brindlow.Engine.Synthesis;

/// <summary>The chords of a section. Those in one bar share it equally.</summary>
sealed class Progression(string text)
{
    readonly Chord[][] bars = [.. text.Split('|').Select(ParseBar)];

    public int BarCount => bars.Length;

    public Chord At(double bar)
    {
        var chords = bars[(int)bar];
        return chords[(int)(bar % 1 * chords.Length + 1e-6)];
    }

    static Chord[] ParseBar(string bar) =>
        Line.Words(bar) is { Length: > 0 } symbols
            ? [.. symbols.Select(Chord.Parse)]
            : throw new FormatException("a bar has no chord");
}
