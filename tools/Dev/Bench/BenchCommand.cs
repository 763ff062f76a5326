/*
 * Runs the benchmarks one after another, prints each Measure as it comes and turns the whole into
 * an exit code. The same command also serves as the child process that StartBench launches: with
 * the hidden option set, it only shows a first frame.
 */
using System.CommandLine;

namespace Brindlow.Dev;

/// <summary>A measurement beside what it must reach.</summary>
public sealed record Measure(
    string What,
    double Value,
    string Unit,
    double Limit,
    bool IsFloor = false,
    string Detail = ""
)
{
    public bool IsMet => IsFloor ? Value >= Limit : Value <= Limit;

    public override string ToString() =>
        $"{(IsMet ? "ok  " : "MISS")} {What}: {Value:0.##} {Unit} ({(IsFloor ? "at least" : "at most")} {Limit}) {Detail}";
}

sealed class BenchCommand : IDevCommand
{
    public Command Describe()
    {
        var firstFrame = new Option<string?>(StartBench.ChildOption) { Hidden = true };
        var command = new Command("bench", "Measures speed and memory. Run it on a machine that is otherwise idle.")
        {
            firstFrame,
        };
        command.SetAction(parsed => parsed.GetValue(firstFrame) is { } kind ? StartBench.RunChild(kind) : Run());
        return command;
    }

    static int Run()
    {
        var measures = new List<Measure>();
        // The sequences are lazy, so each benchmark runs when the loop reaches it. StepBench.Run
        // must stay last, since it ties the whole process to one core and would slow whatever
        // followed.
        foreach (var measure in StartBench.Run().Concat(WithAWindow()).Concat(StepBench.Run()))
        {
            Console.WriteLine(measure);
            measures.Add(measure);
        }
        Console.WriteLine($"{measures.Count(measure => measure.IsMet)} of {measures.Count} measures met");
        return measures.TrueForAll(measure => measure.IsMet) ? 0 : 1;
    }

    static IEnumerable<Measure> WithAWindow()
    {
        var size = WindowSize.Standard;
        // Inside an iterator the window stays open until the last measure has been taken, so the
        // lazy benchmarks below can draw in it.
        using var window = new GameWindow(size.Width, size.Height, TestGame.SharedContent, isForPlay: false);
        var measures = new FrameBench(window).Run().Concat(new SceneBench(window).Run());
        foreach (var measure in measures.Concat(StepBench.Quiet(window)))
            yield return measure;
    }
}
