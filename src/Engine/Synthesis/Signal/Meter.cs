using System.Runtime.CompilerServices;

namespace Brindlow.Engine.Synthesis;

/// <summary>Measures levels, with full scale at 1.</summary>
static class Meter
{
    // About 50 ms: the ear hears anything shorter as quieter.
    const int Moment = 2048;

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
            peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }

    /// <summary>The root mean square of the whole.</summary>
    public static float Average(ReadOnlySpan<float> samples) => (float)Math.Sqrt(Energy(samples) / samples.Length);

    /// <summary>The root mean square of the loudest moment.</summary>
    public static float Loudest(ReadOnlySpan<float> samples)
    {
        var most = 0.0;
        for (var start = 0; start < samples.Length; start += Moment / 2)
            most = Math.Max(most, Energy(samples.Slice(start, Math.Min(Moment, samples.Length - start))));
        return (float)Math.Sqrt(most / Moment);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static double Energy(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var sample in samples)
            sum += sample * sample;
        return sum;
    }
}
