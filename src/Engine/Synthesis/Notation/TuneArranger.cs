/*
 * Flattens a tune's form into one list of cues timed in seconds. Arrange checks the timing, then
 * walks the form's section names with a running bar count; for each, ReadSection parses the chords
 * and ArrangePart turns the strokes of each playing part into cues. Positions stay in bars until
 * CuesOf converts them to seconds.
 */
namespace Brindlow.Engine.Synthesis;

/// <summary>Writes a tune out: every part, through every section of the form.</summary>
sealed class TuneArranger(Tune tune, Dictionary<string, Layer[]> instruments)
{
    const string ChordLine = "chords";
    const int SlowestTempo = 20;
    const int FastestTempo = 600;

    public Score Arrange()
    {
        CheckTiming();
        List<Cue> cues = [];
        var bar = 0;
        foreach (var (index, name) in Line.Words(tune.Form).Index())
        {
            var section = ReadSection(name, firstBar: bar);
            // PlaysIn gets the section's place in the form counted from 1, while the field path
            // keeps the part's index from 0.
            foreach (var (partIndex, part) in tune.Parts.Index().Where(each => each.Item.PlaysIn(index + 1)))
                cues.AddRange(ArrangePart(part, $"parts[{partIndex}]", section));
            bar += section.Chords.BarCount;
        }
        return new Score(cues, tune.Loudness, tune.Room, LoopSeconds: tune.SecondsAt(bar));
    }

    void CheckTiming()
    {
        if (tune.Tempo is < SlowestTempo or > FastestTempo)
            throw new DescriptionException("tempo", $"must be from {SlowestTempo} to {FastestTempo}");
        // Line.AddBar takes a remainder by the beats, so 0 would divide by zero.
        if (tune.Beats < 1)
            throw new DescriptionException("beats", "must be at least 1");
        if (string.IsNullOrWhiteSpace(tune.Form))
            throw new DescriptionException("form", "names no section");
    }

    Section ReadSection(string name, int firstBar)
    {
        if (!tune.Sections.TryGetValue(name, out var lines))
            throw new DescriptionException("form", $"there is no section '{name}'");
        // A missing chord line becomes an empty text, which Progression rejects as a bar without a
        // chord.
        var chords = DescriptionException.Blame(
            $"sections.{name}.{ChordLine}",
            () => new Progression(lines.GetValueOrDefault(ChordLine, ""))
        );
        return new Section(name, lines, chords, firstBar);
    }

    List<Cue> ArrangePart(TunePart part, string field, Section section)
    {
        var layers = part.InstrumentFrom(instruments, field);
        var lowest = DescriptionException.Blame($"{field}.from", () => Pitches.Parse(part.From));
        var (text, textField) = section.Lines.TryGetValue(part.Play, out var named)
            ? (named, $"sections.{section.Name}.{part.Play}")
            : (part.Play, $"{field}.play");
        // ToList runs the lazy parsing inside Blame; otherwise it would run, and throw, only after
        // Blame had returned.
        return DescriptionException.Blame(textField, () => StrokesThrough(section, text).SelectMany(CuesOf).ToList());

        IEnumerable<Cue> CuesOf(Stroke stroke)
        {
            var start = tune.SecondsAt(section.FirstBar + stroke.Start);
            var end = tune.SecondsAt(section.FirstBar + stroke.Start + stroke.Length);
            // The chord is taken at the stroke's start, so a held stroke keeps it across later
            // changes.
            var pitches = stroke.PitchesOver(section.Chords.At(stroke.Start), lowest);
            return part.CuesFor(layers, stroke, pitches, start, end - start);
        }
    }

    // A line shorter than its section is repeated to fill it.
    IEnumerable<Stroke> StrokesThrough(Section section, string text)
    {
        var line = Line.InBars(text, tune.Beats);
        var barCount = section.Chords.BarCount;
        // The line has at least one bar, since AddBar rejects an empty one. Two bars fill eight in
        // four rounds, the last shifted by 6; a line longer than its section leaves a remainder
        // and throws.
        if (barCount % line.Length != 0)
            throw new FormatException($"its {line.Length} bars do not fit the {barCount} of section {section.Name}");
        return Enumerable
            .Range(0, barCount / line.Length)
            .SelectMany(round =>
                line.Strokes.Select(stroke => stroke with { Start = stroke.Start + round * line.Length })
            );
    }

    sealed record Section(string Name, Dictionary<string, string> Lines, Progression Chords, int FirstBar);
}
