/*
 * Splits the requested steps into short games, plays them in parallel on consecutive seeds, and
 * reports what broke. Live turns one game into a Fault or null; Run sorts the faults, writes a
 * replay script for each distinct one to the temp folder, and returns 1 if there were any.
 */
using System.CommandLine;

namespace Brindlow.Dev;

sealed class MonkeyCommand : IDevCommand
{
    /// <summary>Short lives keep a fault's script short, and spread the steps over the stages of the game.</summary>
    const int StepsInALife = 1000;

    public Command Describe()
    {
        var steps = new Option<int>("--steps") { HelpName = "N", DefaultValueFactory = _ => 30_000 };
        var seed = new Option<int>("--seed") { HelpName = "S", DefaultValueFactory = _ => 1 };
        var command = new Command("monkey", "Plays at random, and prints a script that repeats any fault it finds.")
        {
            steps,
            seed,
        };
        command.SetAction(parsed => Run(parsed.GetValue(steps), parsed.GetValue(seed)));
        return command;
    }

    static int Run(int steps, int firstSeed)
    {
        // Rounds up, so 2500 steps make three lives of 1000, 1000 and 500 steps; zero or fewer
        // make none.
        var lives = Math.Max(0, (steps + StepsInALife - 1) / StepsInALife);
        var faults = Enumerable
            .Range(0, lives)
            .OnAllCores(life => Live(firstSeed + life, Math.Min(StepsInALife, steps - life * StepsInALife)))
            .OfType<Fault>()
            .OrderBy(fault => fault.Script.Count)
            .ToList();
        // Faults whose reasons share their first three lines are reported once, and the sort above
        // makes the shortest script the one kept.
        foreach (var fault in faults.DistinctBy(fault => string.Concat(fault.Reason.Split('\n').Take(3))))
        {
            var file = Path.Combine(Path.GetTempPath(), $"monkey-{fault.Seed}.txt");
            File.WriteAllLines(file, fault.Script);
            Console.WriteLine($"{fault.Reason}\nTo repeat it: ./dev drive {file} --seed {fault.Seed}\n");
        }
        // This count includes the repeats that were not printed.
        Console.WriteLine($"{steps} steps in {lives} games, {faults.Count} of which ended in a fault");
        return faults.Count == 0 ? 0 : 1;
    }

    static Fault? Live(int seed, int steps)
    {
        using var monkey = new Monkey(seed);
        return monkey.Play(steps) is { } reason ? new Fault(seed, reason, monkey.Lines) : null;
    }

    sealed record Fault(int Seed, string Reason, List<string> Script);
}
