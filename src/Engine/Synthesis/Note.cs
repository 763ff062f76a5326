namespace Brindlow.Engine.Synthesis;

/// <summary>All that decides how one note sounds. Pitches are in semitones, middle C being 60.</summary>
readonly record struct Note(Layer[] Instrument, int Pitch, int Slide, float Seconds, string Vowels)
{
    /// <summary>How much of the written length has passed, from 0 to 1.</summary>
    public float ProgressAt(float time) => Math.Min(1, time / Seconds);

    public float HertzAt(float time)
    {
        var progress = ProgressAt(time);
        var eased = progress * progress * (3 - 2 * progress);
        return Pitches.Hertz(Pitch + Slide * eased);
    }
}
