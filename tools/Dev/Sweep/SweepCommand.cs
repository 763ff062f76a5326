/*
 * Turns the command line into a run over spoiled saves and an exit code. Describe declares the
 * options and hands their parsed values to Run, which gathers the cases of each stage and source
 * through Chosen, narrows them by the Filter and by an earlier log, and tries the rest in parallel
 * through Try. The output doubles as a log: its head line and the lines that OkLine words are what
 * SweepLog reads back when a later run is given that log.
 */
using System.CommandLine;

namespace Brindlow.Dev;

sealed class SweepCommand : IDevCommand
{
    public Command Describe()
    {
        var stage = new Option<string?>("--stage") { HelpName = string.Join("|", PlayedSave.Stages) };
        var source = new Option<string?>("--source")
        {
            HelpName = string.Join("|", SweepSource.All.Select(each => each.Name)),
            Description = "where the spoiled value comes from; every source when left out",
        };
        var only = new Option<string?>("--only")
        {
            HelpName = "CASE",
            Description = "one case, as the sweep prints it",
        };
        var sample = new Option<bool>("--sample") { Description = "only the sample that the tests run" };
        var kind = new Option<string?>("--kind") { Description = "only the cases of one kind of nonsense" };
        var keys = new Option<string?>("--keys")
        {
            HelpName = "KEY,KEY",
            Description = "only the cases of these keys or members, or of the texts under these names within a member",
        };
        var middle = new Option<bool>("--middle") { Description = "only the cases within a middle element of a list" };
        var done = new Option<FileInfo?>("--done")
        {
            HelpName = "LOG",
            Description =
                "leaves out the cases that this earlier sweep's output tells passed, to go on with a sweep stopped early",
        };
        var command = new Command(
            "sweep",
            "Starts played saves with one stored value, remote setting or member of the server's copy spoiled at a time, "
                + "walks the screens, and prints what failed."
        )
        {
            stage,
            source,
            only,
            sample,
            kind,
            keys,
            middle,
            done,
        };
        // The number that Run returns becomes the exit code of the command.
        command.SetAction(parsed =>
            Run(
                parsed.GetValue(stage),
                parsed.GetValue(source),
                parsed.GetValue(only),
                parsed.GetValue(sample),
                new(parsed.GetValue(kind), parsed.GetValue(keys)?.Split(','), parsed.GetValue(middle)),
                parsed.GetValue(done)
            )
        );
        return command;
    }

    /// <summary>Which of the cases are tried, beside the stage and the source.</summary>
    sealed record Filter(string? Kind, string[]? Keys, bool MiddleOnly)
    {
        /// <summary>
        /// Run asks this only to tell an empty result that the filter may have caused from a stage
        /// and source that have no cases.
        /// </summary>
        public bool IsSet => Kind is not null || Keys is not null || MiddleOnly;

        /// <summary>
        /// A condition left out admits every case, and those given must all hold, while one
        /// matching key is enough: keys "a,b" with the middle flag admit a case of a or of b, if it
        /// lies within a middle element.
        /// </summary>
        public bool Admits(Spoiled spoiled) =>
            (Kind is null || spoiled.Kind == Kind)
            && (Keys is null || Keys.Any(spoiled.IsOf))
            && (!MiddleOnly || spoiled.IsInTheMiddle);
    }

    /// <summary>
    /// Returns 0 when no case failed, 1 when any did, and 2 when the log is refused or nothing
    /// matches what was asked.
    /// </summary>
    static int Run(string? stage, string? source, string? only, bool sample, Filter filter, FileInfo? done)
    {
        // Printed before anything else, since PassedIn refuses a log without this line.
        Console.WriteLine(SweepLog.Head);
        HashSet<string> passed;
        try
        {
            passed = done is null ? [] : SweepLog.PassedIn(File.ReadLines(done.FullName));
        }
        catch (InvalidDataException refused)
        {
            Console.Error.WriteLine($"{done?.Name}: {refused.Message}");
            return 2;
        }
        var stages = stage is null ? PlayedSave.Stages : [stage];
        var sources = source is null ? SweepSource.All : [SweepSource.Named(source)];
        var saves = stages.OnAllCores(PlayedSave.Of);
        // The filter comes after Chosen, so with the sample flag it narrows the sample already
        // drawn and does not draw a new one from the matching cases.
        var asked = (
            from played in saves
            from origin in sources
            from chosen in Chosen(played, origin, only, sample)
            where filter.Admits(chosen.Spoiled)
            select (save: chosen.Start, origin, spoiled: chosen.Spoiled)
        ).ToList();
        if (asked.Count == 0 && (only is not null || filter.IsSet))
        {
            Console.Error.WriteLine("No case matches the cases asked for.");
            return 2;
        }
        // A case is left out only if its whole ok line, with source, stage and turn of the day,
        // stands in the log.
        var cases = asked.Where(each => !passed.Contains(OkLine(each.origin, each.save, each.spoiled))).ToList();
        if (done is not null)
            Console.WriteLine($"{asked.Count - cases.Count} cases passed already");
        Console.WriteLine($"{cases.Count} cases");
        // Try gives null for a pass, which OfType drops, so only the reports remain.
        var failures = cases.OnAllCores(each => Try(each.save, each.origin, each.spoiled)).OfType<string>().ToList();
        // Told again after the run, as the lines printed during it are scattered among the passes.
        foreach (var failure in failures)
            Console.WriteLine(failure);
        foreach (var group in cases.GroupBy(each => each.origin))
            Console.WriteLine($"{group.Key}: {group.Count()} cases");
        Console.WriteLine($"{cases.Count} cases tried, {failures.Count} failed");
        return failures.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Try prints this line and Run looks it up, so both must word it here; it must also start with
    /// "ok ", by which PassedIn picks out the passes.
    /// </summary>
    static string OkLine(SweepSource source, PlayedSave save, Spoiled spoiled) =>
        $"ok   {source} {save.Stage} {spoiled}{DayTurn.Told(save)}";

    /// <summary>The cases asked for, each with the save it starts from: a day later where the case turns the day.</summary>
    static IEnumerable<(Spoiled Spoiled, PlayedSave Start)> Chosen(
        PlayedSave save,
        SweepSource source,
        string? only,
        bool sample
    )
    {
        var cases = source.CasesOf(save).ToList();
        // A case asked for by name is sought among all of the source's cases, whatever the sample
        // flag says, and starts from the save that DayTurn reads out of the same text.
        if (only is not null)
        {
            var (named, start) = DayTurn.Read(only, save);
            return cases.Where(each => each.ToString() == named).Select(each => (each, start));
        }
        var chosen = sample ? SweepSample.Of(source, save.Stage, cases) : cases;
        return chosen.Select(each => (each, DayTurn.StartOf(save, source, each)));
    }

    /// <summary>
    /// Runs on several cores at once, so each outcome goes out in a single write. Returns null for
    /// a pass and the report for a failure.
    /// </summary>
    static string? Try(PlayedSave save, SweepSource source, Spoiled spoiled)
    {
        var failure = SpoiledStart.FailureOf(save, spoiled, source: source);
        if (failure is null)
        {
            Console.WriteLine(OkLine(source, save, spoiled));
            return null;
        }
        var report =
            $"{source} {save.Stage} {spoiled}{DayTurn.Told(save)}: {failure}\n  To repeat it: {SpoiledStart.RepeatLine(save, spoiled, source)}";
        // Printed as it fails too, so that a long sweep stopped early still tells why.
        Console.WriteLine($"FAIL {report}");
        return report;
    }
}
