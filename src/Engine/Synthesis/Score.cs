namespace Brindlow.Engine.Synthesis;

/// <summary>An effect or a tune with every note written out, ready to be mixed.</summary>
sealed record Score(IReadOnlyList<Cue> Cues, float Loudness, float Room, double? LoopSeconds = null);

/// <summary>A note, the second at which it starts, and how strongly it is played.</summary>
readonly record struct Cue(Note Note, double Start, float Level);
