namespace Brindlow.Engine.Synthesis;

/// <summary>Written music: words between spaces, where "." rests and "-" holds the word before.</summary>
sealed class Line
{
    readonly List<Stroke> strokes = [];
    bool sounding;

    Line() { }

    public IReadOnlyList<Stroke> Strokes => strokes;
    public int Length { get; private set; }

    /// <summary>Time is counted in words. Bar lines only help the eye.</summary>
    public static Line InSteps(string text)
    {
        var line = new Line();
        foreach (var word in Words(text.Replace('|', ' ')))
            line.Add(word, start: line.Length++, length: 1);
        return line;
    }

    /// <summary>Time is counted in bars, and the words of a bar share it equally.</summary>
    public static Line InBars(string text, int beats)
    {
        var line = new Line();
        foreach (var bar in text.Split('|'))
            line.AddBar(Words(bar), beats);
        return line;
    }

    public static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    void AddBar(string[] words, int beats)
    {
        if (words.Length == 0 || (words.Length % beats != 0 && beats % words.Length != 0))
            throw new FormatException($"bar {Length + 1} has {words.Length} steps, which do not fit {beats} beats");
        foreach (var (index, word) in words.Index())
            Add(word, Length + (double)index / words.Length, 1.0 / words.Length);
        Length++;
    }

    void Add(string word, double start, double length)
    {
        if (word == ".")
        {
            sounding = false;
        }
        else if (word != "-")
        {
            strokes.Add(Stroke.Parse(word, start, length));
            sounding = true;
        }
        else if (sounding)
        {
            strokes[^1] = strokes[^1] with { Length = strokes[^1].Length + length };
        }
    }
}
