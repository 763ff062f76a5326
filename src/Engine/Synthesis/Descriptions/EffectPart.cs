namespace Brindlow.Engine.Synthesis;

/// <summary>A part of an effect, timed in seconds.</summary>
sealed record EffectPart : Part
{
    public double At { get; init; }

    /// <summary>The length of each written step.</summary>
    public double Step { get; init; } = 0.08;

    public List<Cue> Arrange(Layer[] layers) =>
        [
            .. Line.InSteps(Play)
                .Strokes.SelectMany(stroke =>
                    CuesFor(layers, stroke, stroke.PitchesAlone(), At + stroke.Start * Step, stroke.Length * Step)
                ),
        ];
}
