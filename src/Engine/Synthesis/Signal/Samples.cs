using System.Runtime.CompilerServices;

namespace Brindlow.Engine.Synthesis;

/// <summary>Arithmetic on runs of samples.</summary>
static class Samples
{
    public static int In(double seconds) => (int)Math.Round(seconds * SoundLibrary.SampleRate);

    public static float ToSeconds(int count) => (float)count / SoundLibrary.SampleRate;

    // Mixing is most of a tune's work, so it is done several samples at a time.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Add(ReadOnlySpan<float> source, Span<float> target, float gain)
    {
        var index = 0;
        for (; index + Vector<float>.Count <= source.Length; index += Vector<float>.Count)
        {
            var sum = Vector.Create<float>(target[index..]) + Vector.Create(source[index..]) * gain;
            sum.CopyTo(target[index..]);
        }
        for (; index < source.Length; index++)
            target[index] += source[index] * gain;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddRamped(ReadOnlySpan<float> source, Span<float> target, float firstGain, float lastGain)
    {
        var slope = (lastGain - firstGain) / source.Length;
        for (var index = 0; index < source.Length; index++)
            target[index] += source[index] * (firstGain + slope * index);
    }

    /// <summary>Brings samples from the level they measure to the level wanted. Silence stays silent.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Rescale(Span<float> samples, float measured, float wanted)
    {
        var gain = measured > 0 ? wanted / measured : 0;
        foreach (ref var sample in samples)
            sample *= gain;
    }
}
