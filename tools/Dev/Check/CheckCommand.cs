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

    /// <summary>The closing line of a check: how many files the checks read, and how many problems they found.</summary>
    public static string Tally(Content content, List<ContentProblem> problems) =>
        $"{content.FilesRead} files read, {problems.Count} problems";

    /// <summary>Turns a file that cannot be read into one more problem, so that the other files are still checked.</summary>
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
        return problems;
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
            var problems = ProblemsIn(content);
            problems.ForEach(Console.WriteLine);
            Console.WriteLine(Tally(content, problems));
            return problems.Count == 0 ? 0 : 1;
        });
        return command;
    }
}
