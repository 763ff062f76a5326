using System.Runtime.CompilerServices;

namespace Brindlow.Engine.Synthesis;

/// <summary>Synthesises one note.</summary>
/// <remarks>The inner loops, here and in Signal, are compiled optimised at once, or the first tune would be slow.</remarks>
static class NotePlayer
{
    // Pitch, vowel and envelope move slowly, so they are worked out once a block.
    const int BlockSize = 32;

    /// <summary>Every note comes out equally loud, so a part's level means the same on any instrument.</summary>
    public static float[] Play(Note note)
    {
        var lengths = note.Instrument.Select(layer => BlockCount(layer, note) * BlockSize);
        var wave = new float[lengths.DefaultIfEmpty().Max()];
        foreach (var layer in note.Instrument)
            AddLayer(layer, note, wave);
        Samples.Rescale(wave, Meter.Loudest(wave), 1);
        return wave;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void AddLayer(Layer layer, Note note, float[] wave)
    {
        var source = SourceOf(layer, note);
        var mouth = layer.Throat is { } throat ? new Mouth(note.Vowels, throat) : null;
        Span<float> block = stackalloc float[BlockSize];
        var gain = layer.GainAt(0, note);
        var blockCount = BlockCount(layer, note);
        for (var index = 0; index < blockCount; index++)
        {
            var time = Samples.ToSeconds(index * BlockSize);
            var nextGain = layer.GainAt(time + Samples.ToSeconds(BlockSize), note);
            source.Fill(block, layer.HertzAt(time, note));
            mouth?.Shape(block, note.ProgressAt(time));
            Samples.AddRamped(block, wave.AsSpan(index * BlockSize), gain, nextGain);
            gain = nextGain;
        }
    }

    static int BlockCount(Layer layer, Note note) => Samples.In(layer.SecondsOf(note)) / BlockSize + 1;

    static ISource SourceOf(Layer layer, Note note) =>
        layer.Source switch
        {
            SourceKind.Noise => new NoiseSource(layer.Focus),
            SourceKind.Pluck => new PluckSource(ToneOf(layer, note)),
            _ => ToneOf(layer, note),
        };

    static ToneSource ToneOf(Layer layer, Note note) =>
        new(layer.Spectrum, highestHertz: Math.Max(layer.HertzAt(0, note), layer.HertzAt(note.Seconds, note)));
}
