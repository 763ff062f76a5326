namespace Brindlow.Engine;

/// <summary>Collects what a file's reader put right, so that play can go on and the check can refuse the file.</summary>
public sealed class Mending(string file)
{
    readonly List<ContentProblem> faults = [];

    public IReadOnlyList<ContentProblem> Faults => faults;

    public void Fault(string field, string problem) => faults.Add(new(file, field, problem));
}
