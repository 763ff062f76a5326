using System.Runtime.CompilerServices;

namespace Brindlow.Engine.Synthesis;

/// <summary>A band of noise around the layer's frequency.</summary>
sealed class NoiseSource(float focus) : ISource
{
    const int Seed = 7;

    readonly Random random = new(Seed);

    // One filter alone lets too much hiss past.
    readonly BandPass first = new();
    readonly BandPass second = new();

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Span<float> block, float hertz)
    {
        first.Tune(hertz, focus);
        second.Tune(hertz, focus);

        // A narrow band holds less of the noise; this brings any band to about the strength of a tone.
        var gain = MathF.Sqrt(focus * SoundLibrary.SampleRate / hertz);
        foreach (ref var sample in block)
            sample = gain * second.Next(first.Next(2 * random.NextSingle() - 1));
    }
}
