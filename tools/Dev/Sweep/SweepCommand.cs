using System.CommandLine;

namespace Brindlow.Dev;

sealed class SweepCommand : IDevCommand
{
    public Command Describe()
    {
        var stage = new Option<string?>("--stage") { HelpName = string.Join("|", PlayedSave.Stages) };
        var only = new Option<string?>("--only")
        {
            HelpName = "CASE",
            Description = "one case, as the sweep prints it",
        };
        var sample = new Option<bool>("--sample") { Description = "only the sample that the tests run" };
        var kind = new Option<string?>("--kind") { Description = "only the cases of one kind of nonsense" };
        var command = new Command(
            "sweep",
            "Starts played saves with one stored value spoiled at a time, walks the screens, and prints what failed."
        )
        {
            stage,
            only,
            sample,
            kind,
        };
        command.SetAction(parsed =>
            Run(parsed.GetValue(stage), parsed.GetValue(only), parsed.GetValue(sample), parsed.GetValue(kind))
        );
        return command;
    }

    static int Run(string? stage, string? only, bool sample, string? kind)
    {
        var stages = stage is null ? PlayedSave.Stages : [stage];
        var saves = stages.OnAllCores(PlayedSave.Of);
        var cases = saves
            .SelectMany(save =>
                Chosen(save, only, sample)
                    .Where(each => kind is null || each.Kind == kind)
                    .Select(spoiled => (save, spoiled))
            )
            .ToList();
        Console.WriteLine($"{cases.Count} cases");
        var failures = cases.OnAllCores(each => Try(each.save, each.spoiled)).OfType<string>().ToList();
        foreach (var failure in failures)
            Console.WriteLine(failure);
        Console.WriteLine($"{cases.Count} cases tried, {failures.Count} failed");
        return failures.Count == 0 ? 0 : 1;
    }

    static IEnumerable<Spoiled> Chosen(PlayedSave save, string? only, bool sample)
    {
        var cases = SpoiledStart.CasesOf(save).ToList();
        if (only is not null)
            return cases.Where(each => each.ToString() == only);
        return sample ? SweepSample.Of(cases) : cases;
    }

    static string? Try(PlayedSave save, Spoiled spoiled)
    {
        var failure = SpoiledStart.FailureOf(save, spoiled);
        Console.WriteLine($"{(failure is null ? "ok  " : "FAIL")} {save.Stage} {spoiled}");
        return failure is null
            ? null
            : $"{save.Stage} {spoiled}: {failure}\n  To repeat it: {SpoiledStart.RepeatLine(save, spoiled)}";
    }
}
