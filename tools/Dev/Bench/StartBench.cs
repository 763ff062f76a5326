/*
 * Times how long a new process takes to show its first frame, for the game and for an empty
 * window, and compares the medians. Seconds launches this same program with the hidden option,
 * which leads the child to RunChild. The child's first line on standard output is the signal that
 * stops the parent's clock, so nothing may be printed before the frame is shown.
 */
using System.Diagnostics;
using Raylib_cs;

namespace Brindlow.Dev;

/// <summary>Times new processes up to their first frame: the game's, and a bare window's.</summary>
static class StartBench
{
    public const string ChildOption = "--first-frame";
    const int Tries = 5;

    public static IEnumerable<Measure> Run()
    {
        var (game, bare) = (MedianSeconds("game"), MedianSeconds("bare"));
        yield return new(
            "process start to first frame",
            game / bare,
            "times a bare window",
            3,
            Detail: $"{game:0.00} s against {bare:0.00} s"
        );
    }

    /// <summary>Prints a line once the first frame is on the screen.</summary>
    public static int RunChild(string kind)
    {
        if (kind == "game")
            return ShowGame();
        // Raylib logs its start to standard output, and the parent would take the first such line
        // for the frame.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitWindow(WindowSize.Standard.Width, WindowSize.Standard.Height, "Bare");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.White);
        Raylib.EndDrawing();
        Console.WriteLine();
        return 0;
    }

    static int ShowGame()
    {
        var folder = Directory.CreateTempSubdirectory("brindlow-");
        // The combined delegate runs in order: the line is written first, then the game is asked
        // to quit.
        var exitCode = Launcher.Play(
            folder.FullName,
            firstFrameShown: app => ((Action)Console.WriteLine + app.RequestQuit)()
        );
        folder.Delete(recursive: true);
        return exitCode;
    }

    /// <summary>
    /// The middle of five sorted times, at index 2, so one or two slow starts do not shift the
    /// result much.
    /// </summary>
    static double MedianSeconds(string kind) =>
        Enumerable.Range(0, Tries).Select(_ => Seconds(kind)).Order().ElementAt(Tries / 2);

    static double Seconds(string kind)
    {
        var clock = Stopwatch.StartNew();
        var start = new ProcessStartInfo("dotnet", [typeof(StartBench).Assembly.Location, "bench", ChildOption, kind])
        {
            RedirectStandardOutput = true,
        };
        using var child = Process.Start(start) ?? throw new PlayException("dotnet could not be started.");
        // An empty line is enough. ReadLine gives null only if the child closes its output without
        // having written one.
        _ = child.StandardOutput.ReadLine() ?? throw new PlayException($"The {kind} window showed no frame.");
        // Read before waiting for the exit, so that closing down is not counted. The wait keeps
        // one run from overlapping the next.
        var seconds = clock.Elapsed.TotalSeconds;
        child.WaitForExit();
        return seconds;
    }
}
