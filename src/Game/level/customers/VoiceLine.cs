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
    /// <summary>
    /// The voice of a customer whom the catalogue can give no voice with every line: it says nothing.
    /// </summary>
    public const string Silent = "";

    /// <summary>
    /// The line in one of the catalogue's voices, each of which has every line; none in the silent voice.
    /// </summary>
    public static Sound? Of(string voice, VoiceLine line) =>
        voice == Silent ? null : new($"voice-{voice}-{line.ToString().ToLowerInvariant()}");
}
