namespace Brindlow.Engine.Synthesis;

/// <summary>What a listener would object to, found by measuring.</summary>
static class Flaws
{
    const float FaintestPeak = 0.01f;
    const float FaintestClick = 0.01f;
    const float ClickToSlopeRatio = 3;
    const int SamplesBeforeSeam = 256;
    const int SamplesAfterSeam = 4;

    public static IEnumerable<string> In(float[] samples, bool loops)
    {
        var peak = Meter.Peak(samples);
        if (!float.IsFinite(peak))
            yield return "cannot be rendered: a number in one of its instruments is out of range";
        else if (peak < FaintestPeak)
            yield return "is silent";
        else if (peak >= 1)
            yield return $"clips: lower its loudness by {Math.Floor(20 * Math.Log10(peak)) + 1} dB";

        if (loops && ClicksAtSeam(samples))
            yield return "clicks at the loop point";
    }

    // A click is a jump much steeper than anything in the wave that leads up to it.
    static bool ClicksAtSeam(float[] samples)
    {
        if (samples.Length < SamplesBeforeSeam)
            return false;
        var jump = SteepestStep([samples[^1], .. samples[..SamplesAfterSeam]]);
        return jump > Math.Max(FaintestClick, SteepestStep(samples[^SamplesBeforeSeam..]) * ClickToSlopeRatio);
    }

    static float SteepestStep(float[] wave) =>
        wave.Zip(wave.Skip(1), (before, after) => Math.Abs(after - before)).Max();
}
