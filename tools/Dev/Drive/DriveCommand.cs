/*
 * Defines the "drive" command and runs a script file against a test game. Describe declares the
 * arguments and hands the parsed values to Drive, which sets up the game, the optional digests and
 * the script runner. The result is the exit code: 0 with a count of steps when the script runs
 * through, 1 with a message on the error stream when a step fails or the game cannot start.
 */
using System.CommandLine;
using Microsoft.Extensions.Logging.Abstractions;

namespace Brindlow.Dev;

sealed class DriveCommand : IDevCommand
{
    public Command Describe()
    {
        var script = new Argument<FileInfo>("SCRIPT") { Description = DriveScript.Help }.AcceptExistingOnly();
        var data = new Option<string?>("--data")
        {
            Description = "A data folder; an empty one if left out.",
            HelpName = "DIR",
        };
        var seed = new Option<int>("--seed") { HelpName = "N", DefaultValueFactory = _ => 1 };
        var digests = new Option<bool>("--digests")
        {
            Description = "Prints, after each frame, its number and a digest of the store as it left it.",
        };
        var size = WindowSize.Option();
        var command = new Command("drive", "Plays the real game from a script, faster than real time.")
        {
            script,
            data,
            seed,
            digests,
            size,
        };
        command.SetAction(parsed =>
            Drive(
                parsed.GetRequiredValue(script),
                parsed.GetValue(data),
                parsed.GetValue(seed),
                parsed.GetValue(size),
                parsed.GetValue(digests)
            )
        );
        return command;
    }

    static int Drive(FileInfo file, string? dataPath, int seed, WindowSize size, bool printsDigests)
    {
        // Created only when a script first takes a shot, so a script without shots opens no
        // window; later shots use the same one.
        var window = new Lazy<GameWindow>(() => new(size.Width, size.Height, TestGame.SharedContent, isForPlay: false));
        try
        {
            // Declared before the game so that it is disposed after it, since the game is given
            // this folder. Without --data it is null.
            using var data = dataPath is null ? null : new DataFolder(dataPath, NullLogger.Instance);
            using var game = new TestGame(seed, data) { Size = size };
            // Subscribed before the script runs, so that the first frame is printed too.
            if (printsDigests)
                game.Stepped += new FrameDigests(game.Store, Console.Out).Print;
            var script = new DriveScript(game, Console.Out, path => window.Value.SaveShot(game.App, path));
            Console.WriteLine($"{script.Run(File.ReadLines(file.FullName))} steps done");
            return 0;
        }
        catch (Exception error) when (error is PlayException or CannotStartException)
        {
            Console.Error.WriteLine($"{file.Name}: {error.Message}");
            return 1;
        }
    }
}
