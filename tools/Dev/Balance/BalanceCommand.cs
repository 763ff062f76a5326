/*
 * Has a bot play the chosen sub-levels and reports through the exit code whether the game keeps
 * its balance promises. Describe declares the options and hands their values to Run, which either
 * measures the pars and stops, or plays each trial and counts the reports that hold. The result is
 * 0 only if all of them do, so a script can rely on it.
 */
using System.CommandLine;

namespace Brindlow.Dev;

sealed class BalanceCommand : IDevCommand
{
    public Command Describe()
    {
        var seeds = new Option<int>("--seeds") { HelpName = "N", DefaultValueFactory = _ => 5 };
        var world = new Option<int?>("--world") { Description = "Only this world, from 0.", HelpName = "W" };
        var measure = new Option<bool>("--measure")
        {
            Description = "Measures the pars that the targets are derived from, and writes them to content/.",
        };
        var command = new Command("balance", "Has a bot play every sub-level at several paces.")
        {
            seeds,
            world,
            measure,
        };
        command.SetAction(parsed => Run(parsed.GetValue(world), parsed.GetValue(seeds), parsed.GetValue(measure)));
        return command;
    }

    static int Run(int? world, int seeds, bool measures)
    {
        var levels = SubLevel.All(world);
        if (levels.Count == 0 || seeds < 1)
        {
            Console.Error.WriteLine("There is no such world, or no seed to play on.");
            return 1;
        }
        if (measures)
        {
            Pars.Measure(levels, seeds);
            return 0;
        }

        var kept = 0;
        foreach (var trial in Trial.All)
        {
            var records = trial.Play(levels, seeds);
            kept += trial.Report(records) ? 1 : 0;
            // Only a run over all worlds may save the chart, as the records of a single world
            // would replace it with a partial one.
            if (trial.Pace == Pace.Quick && world is null)
                DifficultyChart.Save(records, TestGame.SharedContent.PathOf("../docs/difficulty.svg"));
        }
        var promises = Trial.All.Length;
        // The event levels are one more promise, tested with world 0 or with no world given; for
        // any other world both counts leave them out.
        if (world is null or 0)
        {
            promises++;
            kept += Trial.OfEvents.Report(Trial.OfEvents.Play(SubLevel.OfEvents(), seeds)) ? 1 : 0;
        }
        Console.WriteLine($"{kept} of {promises} promises kept");
        return kept == promises ? 0 : 1;
    }
}
