namespace Brindlow.Engine.Synthesis;

/// <summary>A sound that is played once.</summary>
/// <param name="Loudness">Of its loudest moment, in decibels below full scale.</param>
/// <param name="Room">How much reverberation is added.</param>
sealed record Effect(EffectPart[] Parts, float Loudness = -16, float Room = 0)
{
    public Score Arrange(string name, Dictionary<string, Layer[]> instruments)
    {
        List<Cue> cues = [];
        foreach (var (index, part) in Parts.Index())
        {
            var field = $"{name}.parts[{index}]";
            var layers = part.InstrumentFrom(instruments, field);
            cues.AddRange(DescriptionException.Blame($"{field}.play", () => part.Arrange(layers)));
        }
        return new Score(cues, Loudness, Room);
    }
}
