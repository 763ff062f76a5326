namespace Brindlow.Engine.Synthesis;

/// <summary>A part of a tune. It plays either a line that the sections name, or a pattern of its own.</summary>
sealed record TunePart : Part
{
    /// <summary>The places in the form at which it plays, counted from 1. Without any, it plays throughout.</summary>
    public int[] In { get; init; } = [];

    /// <summary>The note from which chord tones are built upwards.</summary>
    public string From { get; init; } = "G3";

    public bool PlaysIn(int place) => In.Length == 0 || In.Contains(place);
}
