using System.CommandLine;

namespace Brindlow.Dev;

/// <summary>One kind of thing that can be wrong in content/. A game that is not launched is current while it runs.</summary>
public interface IContentCheck
{
    IEnumerable<ContentProblem> Run(Content content);
}

public sealed class CheckCommand : IDevCommand
{
    public static List<ContentProblem> ProblemsIn(Content content) =>
        ProblemsIn(content, [.. Discovery.All<IContentCheck>()]);

    /// <summary>What these checks find, run as <c>./dev check</c> runs them.</summary>
    public static List<ContentProblem> ProblemsIn(Content content, params IContentCheck[] checks)
    {
        _ = new App(new AppOptions(content, new Store()) { RethrowsErrors = true });
        return [.. checks.SelectMany(check => Guarded(() => check.Run(content))).Distinct()];
    }

    /// <summary>Whether a failure that no reading foresaw is reported, as by <c>./dev check</c>, or let through.</summary>
    static readonly AsyncLocal<bool> reportsFailures = new();

    /// <summary>
    /// What <c>./dev check</c> reports: a record that fails in a way no reading foresaw is one more problem of its file,
    /// and the other records are still checked. Elsewhere the failure goes on as it came, for a test to fail on.
    /// </summary>
    public static List<ContentProblem> ProblemsReported(Content content, params IContentCheck[] checks)
    {
        reportsFailures.Value = true;
        try
        {
            return ProblemsIn(content, checks);
        }
        finally
        {
            reportsFailures.Value = false;
        }
    }

    /// <summary>The closing line of a check: how many files the checks read, and how many problems they found.</summary>
    public static string Tally(Content content, List<ContentProblem> problems) =>
        $"{content.FilesRead} files read, {problems.Count} problems";

    /// <summary>
    /// Turns a file that cannot be read into one more problem, so that the other files are still checked, and as
    /// <see cref="ProblemsReported"/> runs, a record that fails unforeseen as well.
    /// </summary>
    public static List<ContentProblem> Guarded(Func<IEnumerable<ContentProblem>> check)
    {
        var problems = new List<ContentProblem>();
        try
        {
            foreach (var problem in check())
                problems.Add(problem);
        }
        catch (ContentException error)
        {
            problems.Add(error.Problem);
        }
        catch (Exception error) when (reportsFailures.Value)
        {
            problems.Add(new(Content.FileOf(error) ?? "", "", $"checking it failed: {Failure(error)}"));
        }
        return problems;
    }

    /// <summary>The failure, and the place in the game's code where it arose.</summary>
    static string Failure(Exception error)
    {
        var place = error.StackTrace?.Split('\n').FirstOrDefault(line => line.Contains("Brindlow."));
        return $"{error.GetType().Name}: {error.Message} {place?.Trim()}".TrimEnd();
    }

    public Command Describe()
    {
        var command = new Command(
            "check",
            "Checks all of content/, and reports every problem with its file and field."
        );
        command.SetAction(_ =>
        {
            var content = TestGame.SharedContent;
            var problems = ProblemsReported(content, [.. Discovery.All<IContentCheck>()]);
            problems.ForEach(Console.WriteLine);
            Console.WriteLine(Tally(content, problems));
            return problems.Count == 0 ? 0 : 1;
        });
        return command;
    }
}
