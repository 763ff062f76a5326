/*
 * Carries a content fault as a value, or inside an exception.
 */
namespace Brindlow.Engine;

/// <summary>
/// Equality by value lets TellOnce drop repeats.
/// </summary>
public sealed record ContentProblem(string File, string Field, string Problem)
{
    public override string ToString() => $"content/{File}: {Field}: {Problem}";
}

public sealed class ContentException(ContentProblem problem) : Exception(problem.ToString())
{
    public ContentProblem Problem => problem;
}
