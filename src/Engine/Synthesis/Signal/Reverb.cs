/*
 * Apply feeds the dry samples through parallel AddEchoes loops that sum into one buffer, passes
 * that buffer through the Diffuse stages in turn, then mixes it back into the samples in place.
 * The length stays the same, so echoes that would fall past the end are lost.
 */
using System.Runtime.CompilerServices;

namespace Brindlow.Engine.Synthesis;

/// <summary>A small, warm room: four dying echoes side by side, then smeared together.</summary>
static class Reverb
{
    public const float TailSeconds = 1.5f;

    /// <summary>
    /// The longest echo takes 1931 samples, about 44 ms, a trip; at 0.78 each it is below a
    /// thousandth after 28 trips, about 1.2 s.
    /// </summary>
    const float Feedback = 0.78f;
    const float Smear = 0.6f;

    // In samples. Primes, so that the echoes never line up into a ringing note.
    static ReadOnlySpan<int> EchoDelays => [1259, 1481, 1693, 1931];
    static ReadOnlySpan<int> SmearDelays => [211, 587];

    public static void Apply(float[] samples, float amount)
    {
        if (amount == 0)
            return;
        var room = new float[samples.Length];
        foreach (var delay in EchoDelays)
            AddEchoes(samples, room, delay);
        foreach (var delay in SmearDelays)
            Diffuse(room, delay);
        Samples.Add(room, samples, amount / EchoDelays.Length);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void AddEchoes(float[] samples, float[] room, int delay)
    {
        var line = new float[delay];
        var previous = 0f;
        for (var start = 0; start < samples.Length; start += delay)
        {
            var dry = samples.AsSpan(start, Math.Min(delay, samples.Length - start));
            // The line still holds the previous stretch here, so the room hears it one delay late;
            // the loop below overwrites it.
            Samples.Add(line.AsSpan(0, dry.Length), room.AsSpan(start), 1);
            for (var index = 0; index < dry.Length; index++)
            {
                var echo = line[index];
                // Averaging with the previous echo is what dulls the treble on each trip.
                line[index] = dry[index] + (echo + previous) * (Feedback / 2);
                previous = echo;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Diffuse(float[] room, int delay)
    {
        var line = new float[delay];
        for (var start = 0; start < room.Length; start += delay)
        {
            var stretch = room.AsSpan(start, Math.Min(delay, room.Length - start));
            for (var index = 0; index < stretch.Length; index++)
            {
                var delayed = line[index];
                line[index] = stretch[index] + delayed * Smear;
                // Subtracting the line's new value makes this an all-pass: it spreads sound in
                // time but keeps each frequency's level.
                stretch[index] = delayed - line[index] * Smear;
            }
        }
    }
}
