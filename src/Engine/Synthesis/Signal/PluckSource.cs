using System.Runtime.CompilerServices;

namespace Brindlow.Engine.Synthesis;

/// <summary>A string: one cycle of a tone goes round a delay, and loses a little treble on each trip.</summary>
sealed class PluckSource(ToneSource pluck) : ISource
{
    const int Capacity = 4096;
    const int Wrap = Capacity - 1;

    // Averaging two neighbours dulls the wave, and delays it by half a sample.
    const float AveragingDelay = 0.5f;

    readonly float[] history = new float[Capacity];
    int written;
    bool released;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Span<float> block, float hertz)
    {
        var period = Math.Clamp(SoundLibrary.SampleRate / hertz, 2, Capacity - 2);
        if (!released)
            pluck.Fill(block, hertz);
        foreach (ref var sample in block)
        {
            released |= written > period + 1;
            if (released)
                sample = Echo(period - AveragingDelay);
            history[written++ & Wrap] = sample;
        }
    }

    float Echo(float delay)
    {
        var whole = (int)delay;
        var newer = history[(written - whole) & Wrap];
        var middle = history[(written - whole - 1) & Wrap];
        var older = history[(written - whole - 2) & Wrap];
        return float.Lerp(newer + middle, middle + older, delay - whole) / 2;
    }
}
