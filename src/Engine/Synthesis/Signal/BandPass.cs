/*
 * Filters one sample per Next call; Tune must come first, since scale starts at 0 and yields
 * silence, and retuning keeps both states.
 */
namespace Brindlow.Engine.Synthesis;

/// <summary>A state-variable band-pass filter, which stays stable while it is retuned.</summary>
sealed class BandPass
{
    const float HighestHertz = 16000;

    float slope;
    float damping;
    float scale;
    float bandState;
    float lowState;

    public void Tune(float hertz, float focus)
    {
        // The tangent shoots up towards half the sample rate, hence the cap.
        slope = MathF.Tan(MathF.PI * Math.Min(hertz, HighestHertz) / SoundLibrary.SampleRate);
        damping = 1 / focus;
        scale = 1 / (1 + slope * (slope + damping));
    }

    public float Next(float input)
    {
        var band = scale * (bandState + slope * (input - lowState));
        lowState += 2 * slope * band;
        bandState = 2 * band - bandState;
        return band * damping;
    }
}
