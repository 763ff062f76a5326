using System.Collections.Immutable;
using System.Runtime.CompilerServices;

namespace Brindlow.Engine.Synthesis;

/// <summary>A steady wave built from harmonics.</summary>
sealed class ToneSource : ISource
{
    const int CycleLength = 1024;

    // Harmonics above this are left out: they would sound sharp, and the highest would alias.
    const float CeilingHertz = 9000;

    static readonly ImmutableArray<float> Sine =
    [
        .. Enumerable.Range(0, CycleLength).Select(index => MathF.Sin(MathF.Tau * index / CycleLength)),
    ];

    // The extra sample stands for the next cycle's first, which is zero.
    readonly float[] cycle = new float[CycleLength + 1];
    double position;

    public ToneSource(IEnumerable<float> harmonics, float highestHertz)
    {
        foreach (var (index, strength) in harmonics.Take((int)(CeilingHertz / highestHertz)).Index())
            AddHarmonic(index + 1, strength);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Span<float> block, float hertz)
    {
        var step = (hertz > 0 ? Math.Min(hertz, CeilingHertz) : 0) * (double)CycleLength / SoundLibrary.SampleRate;
        foreach (ref var sample in block)
        {
            var index = (int)position;
            sample = float.Lerp(cycle[index], cycle[index + 1], (float)(position - index));
            position += step;
            if (position >= CycleLength)
                position -= CycleLength;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void AddHarmonic(int number, float strength)
    {
        for (var index = 0; index < CycleLength; index++)
            cycle[index] += strength * Sine[index * number % CycleLength];
    }
}
