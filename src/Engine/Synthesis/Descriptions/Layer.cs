using System.Runtime.CompilerServices;

namespace Brindlow.Engine.Synthesis;

/// <summary>One strand of an instrument's sound. Times are in seconds, intervals in semitones.</summary>
sealed record Layer
{
    const int MostHarmonics = 40;

    // After its decay time a layer is 60 dB down: e to the power of -6.9.
    const float DecaySteepness = 6.9f;

    public SourceKind Source { get; init; }
    public float Level { get; init; } = 1;

    /// <summary>The strength of each harmonic, from the fundamental up.</summary>
    public float[] Harmonics { get; init; } = [1];

    /// <summary>In place of a list, all harmonics, the nth at 1 / n^rolloff: 1 is buzzy, 3 is mellow.</summary>
    public float? Rolloff { get; init; }

    /// <summary>How narrow a band of noise is: 1 hisses, 20 whistles.</summary>
    public float Focus { get; init; } = 1;

    /// <summary>Makes the layer speak the note's vowels: 1 is a large mouth, 1.4 a child's.</summary>
    public float? Throat { get; init; }

    /// <summary>The layer's frequency as a multiple of the note's.</summary>
    public float Ratio { get; init; } = 1;

    /// <summary>A frequency that ignores the note, as a drum's does.</summary>
    public float? Hertz { get; init; }

    /// <summary>How far off pitch the layer starts. It settles within about <see cref="BendTime"/>.</summary>
    public float Bend { get; init; }
    public float BendTime { get; init; } = 0.05f;
    public float Vibrato { get; init; }
    public float Tremolo { get; init; }

    /// <summary>Cycles a second of the vibrato and the tremolo.</summary>
    public float Rate { get; init; } = 5.5f;
    public float Attack { get; init; } = 0.003f;

    /// <summary>The time it takes to die away by itself. Without one, it holds for as long as the note.</summary>
    public float? Decay { get; init; }

    /// <summary>The fade after the note's end. A decaying layer without one rings out.</summary>
    public float? Release { get; init; }

    public IEnumerable<float> Spectrum =>
        Rolloff is { } rolloff ? Enumerable.Range(1, MostHarmonics).Select(n => MathF.Pow(n, -rolloff)) : Harmonics;

    float FadeSeconds => Release ?? Decay ?? 0.05f;

    public float SecondsOf(Note note) =>
        Math.Max(0, Math.Min(note.Seconds + FadeSeconds, Attack + Decay ?? float.MaxValue));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float HertzAt(float time, Note note)
    {
        var bend = Bend == 0 ? 0 : Bend * MathF.Exp(-3 * time / BendTime);
        var vibrato = Vibrato == 0 ? 0 : Vibrato * Wobble(time) * Math.Min(1, time * Rate / 2);
        return (Hertz ?? note.HertzAt(time) * Ratio) * Pitches.Ratio(bend + vibrato);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float GainAt(float time, Note note)
    {
        var rise = time < Attack ? time / Attack : 1;
        var decay = Decay is { } seconds ? MathF.Exp(-DecaySteepness * Math.Max(0, time - Attack) / seconds) : 1;
        var fade = time > note.Seconds ? Math.Max(0, 1 - (time - note.Seconds) / FadeSeconds) : 1;
        var tremolo = Tremolo == 0 ? 1 : 1 + Tremolo * Wobble(time);
        return Level * rise * decay * fade * tremolo;
    }

    float Wobble(float time) => MathF.Sin(MathF.Tau * Rate * time);
}
