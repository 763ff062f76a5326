namespace Brindlow.Engine.Synthesis;

/// <summary>Turns a score into samples.</summary>
static class Mixer
{
    const float InaudibleLevel = 0.001f;
    const int FadeOutSamples = 256;

    public static float[] Mix(Score score)
    {
        var mix = PlayNotes(score);
        Reverb.Apply(mix, score.Room);
        var level = MathF.Pow(10, score.Loudness / 20);
        return score.LoopSeconds is { } seconds ? AsLoop(mix, Samples.In(seconds), level) : AsOneShot(mix, level);
    }

    static float[] PlayNotes(Score score)
    {
        // A tune repeats itself a lot, so each different note is synthesised once.
        var waves = score.Cues.Select(cue => cue.Note).Distinct().ToDictionary(note => note, NotePlayer.Play);
        var ends = score.Cues.Select(cue => Samples.In(cue.Start) + waves[cue.Note].Length);
        var mix = new float[ends.DefaultIfEmpty().Max() + Samples.In(Reverb.TailSeconds)];
        foreach (var cue in score.Cues)
            Samples.Add(waves[cue.Note], mix.AsSpan(Samples.In(cue.Start)), cue.Level);
        return mix;
    }

    // What rings on past the end is laid over the beginning, where it would be heard on the next time round.
    static float[] AsLoop(float[] mix, int length, float level)
    {
        var loop = new float[length];
        for (var start = 0; start < mix.Length; start += length)
            Samples.Add(mix.AsSpan(start, Math.Min(length, mix.Length - start)), loop, 1);
        Samples.Rescale(loop, Meter.Average(loop), level);
        return loop;
    }

    static float[] AsOneShot(float[] mix, float level)
    {
        Samples.Rescale(mix, Meter.Loudest(mix), level);
        var audible = Array.FindLastIndex(mix, sample => Math.Abs(sample) > InaudibleLevel) + 1;
        var shot = mix[..Math.Min(mix.Length, audible + FadeOutSamples)];
        for (var fromEnd = 0; fromEnd < FadeOutSamples; fromEnd++)
            shot[^(fromEnd + 1)] *= (float)fromEnd / FadeOutSamples;
        return shot;
    }
}
