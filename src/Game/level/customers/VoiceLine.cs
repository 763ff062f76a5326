namespace Brindlow.Game;

/// <summary>What a customer says: on sitting down to order, on leaving served and on leaving cross.</summary>
public enum VoiceLine
{
    In,
    Out,
    Angry,
}

public static class Voices
{
    /// <summary>The line in one of the catalogue's voices; every voice has every line.</summary>
    public static Sound Of(string voice, VoiceLine line) => new($"voice-{voice}-{line.ToString().ToLowerInvariant()}");
}
