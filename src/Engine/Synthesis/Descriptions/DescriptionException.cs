namespace Brindlow.Engine.Synthesis;

/// <summary>A mistake in a sound's description, and the field that holds it.</summary>
sealed class DescriptionException(string field, string problem) : Exception($"{field}: {problem}")
{
    public string Field { get; } = field;
    public string Problem { get; } = problem;

    /// <summary>Reads written notes or chords, blaming any mistake in them on the field.</summary>
    public static T Blame<T>(string field, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (FormatException mistake)
        {
            throw new DescriptionException(field, mistake.Message);
        }
    }
}
