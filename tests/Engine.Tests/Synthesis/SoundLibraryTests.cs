/*
 * Renders small sounds from descriptions written to a temporary folder, and measures the samples
 * instead of comparing them with stored audio. EffectOf and TuneOf build the JSON, Load writes it
 * beside the shared instruments and opens the folder, and Between and AssertPitch cut out a
 * stretch and measure its pitch. The faulty descriptions go through Check instead, which must name
 * the file, the field and the problem.
 */
using Brindlow.Engine.Synthesis;

namespace Brindlow.Engine.Tests;

public sealed class SoundLibraryTests : IDisposable
{
    const string Effects = "effects/test.json";
    const string Tune = "music/test.json";
    const string Instruments = """
        {
          "sine": [{}],
          "string": [{ "source": "pluck", "decay": 3 }],
          "bell": [{ "decay": 3 }],
          "hiss": [{ "source": "noise", "decay": 0.3 }],
          "abrupt": [{ "source": "noise", "hertz": 8000, "attack": 0, "decay": 0.8 }]
        }
        """;

    readonly string folder = Directory.CreateTempSubdirectory("sound").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("sine", "A4", 440)]
    [InlineData("sine", "Eb3", 155.56)]
    [InlineData("string", "F#2", 92.5)]
    [InlineData("string", "C6", 1046.5)]
    public void ANoteSoundsAtItsPitch(string instrument, string note, double hertz)
    {
        var samples = Load(Effects, EffectOf(instrument, note)).Render("test");

        AssertPitch(hertz, Between(samples, 0.1, 0.6));
    }

    [Fact]
    public void APatternFollowsTheChords()
    {
        var samples = Load(Tune, TuneOf("sine", "1 3", chords: "Am | F")).Render("music/test");

        // Two steps share each two-second bar, so a note lasts one second: the first and third of
        // Am, then those of F. Each window leaves out 0.2 seconds at both ends of its step, away
        // from the neighbouring notes.
        AssertPitch(220, Between(samples, 0.2, 0.8));
        AssertPitch(261.63, Between(samples, 1.2, 1.8));
        AssertPitch(349.23, Between(samples, 2.2, 2.8));
        AssertPitch(440, Between(samples, 3.2, 3.8));
    }

    [Fact]
    public void ALoopsTailWrapsOntoItsStart()
    {
        var library = Load(Tune, TuneOf("bell", ". . . A4"));

        var samples = library.Render("music/test");

        // The note starts on the last of four steps, at 1.5 seconds, and rings on past the end,
        // yet the loop stays exactly one bar long.
        Assert.Equal(2 * SoundLibrary.SampleRate, samples.Length);
        // The end and the start are joined as playback would join them. The 0.2 seconds hold about
        // 88 periods, so a slip of half a period at the seam would move the result by some 0.6
        // percent, beyond the tolerance.
        AssertPitch(440, [.. Between(samples, 1.9, 2), .. Between(samples, 0, 0.1)]);
        // The tail goes on dying away across the seam, so the first hundredth of a second peaks
        // just below the last.
        Assert.InRange(Between(samples, 0, 0.01).Max() / Between(samples, 1.99, 2).Max(), 0.9, 1);
        Assert.Empty(library.Check());
    }

    [Fact]
    public void NoiseIsTheSameOnEveryThread()
    {
        var library = Load(Effects, EffectOf("hiss", "C6"));

        // One library is shared by all eight renderings, so noise drawn from state that they
        // change together would make them differ.
        var renderings = ParallelEnumerable.Range(0, 8).Select(_ => library.Render("test")).ToList();

        Assert.All(renderings, samples => Assert.Equal(renderings[0], samples));
    }

    /// <summary>
    /// Each row holds the file, its description, the field expected and a piece of the problem's
    /// text. The field is empty where the fault belongs to the file as a whole.
    /// </summary>
    public static TheoryData<string, string, string, string> Faults =>
        new()
        {
            { Effects, "{ not json", "", "cannot be read" },
            { Effects, """{ "test": null }""", "", "cannot be read" },
            { Effects, """{ "test": { "parts": [], "lodness": -9 } }""", "test.lodness", "cannot be read" },
            { Effects, EffectOf("kazoo", "C4"), "test.parts[0].instrument", "no instrument 'kazoo'" },
            { Effects, EffectOf("sine", "H4"), "test.parts[0].play", "'H4' is not a note" },
            { Effects, EffectOf("sine", ". ."), "test", "silent" },
            { Effects, EffectOf("sine", "C4", loudness: -1), "test", "clips" },
            { Tune, TuneOf("sine", "1", chords: "Cx"), "sections.A.chords", "'Cx' is not a chord" },
            { Tune, TuneOf("sine", "1 3 5"), "parts[0].play", "bar 1 has 3 steps" },
            { Tune, TuneOf("sine", "1 | 5"), "parts[0].play", "2 bars do not fit" },
            { Tune, TuneOf("abrupt", "x ."), "", "clicks" },
        };

    [Theory]
    [MemberData(nameof(Faults))]
    public void CheckNamesTheFaultAndItsPlace(string file, string description, string field, string problem)
    {
        // Single also fails when one mistake brings further faults with it.
        var found = Assert.Single(Load(file, description).Check());

        Assert.Equal((file, field), (found.File, found.Field));
        Assert.Contains(problem, found.Problem);
    }

    static string EffectOf(string instrument, string play, int loudness = -16) =>
        $$"""
            { "test": { "loudness": {{loudness}}, "parts": [{ "instrument": "{{instrument}}", "play": "{{play}}", "step": 1 }] } }
            """;

    // Each bar lasts two seconds.
    static string TuneOf(string instrument, string play, string chords = "C") =>
        $$"""
            {
              "tempo": 120, "room": 0, "form": "A",
              "sections": { "A": { "chords": "{{chords}}" } },
              "parts": [{ "instrument": "{{instrument}}", "play": "{{play}}", "hold": 1 }]
            }
            """;

    /// <summary>
    /// The end is exclusive, so windows that meet share no sample.
    /// </summary>
    static float[] Between(float[] samples, double from, double to) =>
        samples[(int)(from * SoundLibrary.SampleRate)..(int)(to * SoundLibrary.SampleRate)];

    /// <summary>
    /// Counts the places where the wave rises through zero: n rises enclose n - 1 whole periods,
    /// and measuring from the first to the last leaves out the cut periods at the edges. It needs
    /// at least two rises, and a wave that rises once in each period. The tolerance of 0.2 percent
    /// is far below a semitone, which is about 6 percent.
    /// </summary>
    static void AssertPitch(double hertz, float[] samples)
    {
        var rises = Enumerable.Range(1, samples.Length - 1).Where(i => samples[i - 1] < 0 && samples[i] >= 0).ToList();
        var measured = (rises.Count - 1.0) * SoundLibrary.SampleRate / (rises[^1] - rises[0]);
        Assert.InRange(measured / hertz, 0.998, 1.002);
    }

    SoundLibrary Load(string file, string description)
    {
        Directory.CreateDirectory(Path.Combine(folder, "effects"));
        Directory.CreateDirectory(Path.Combine(folder, "music"));
        File.WriteAllText(Path.Combine(folder, "instruments.json"), Instruments);
        File.WriteAllText(Path.Combine(folder, file), description);
        return SoundLibrary.Load(folder);
    }
}
