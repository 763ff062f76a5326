using System.Diagnostics;

namespace Brindlow.Dev;

/// <summary>How fast the game plays without a window, and what a quiet frame allocates, its drawing included.</summary>
static class StepBench
{
    const int LevelsPlayed = 12;
    const int QuietFrames = 240;

    /// <summary>A second on the screen rasterises what the scene shows, which is not a quiet frame's work.</summary>
    const int FramesToSettle = 60;

    /// <summary>
    /// The thread that plays, and so the collector that runs on it, is held to one core. It comes last, so that nothing
    /// else is.
    /// </summary>
    public static IEnumerable<Measure> Run()
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsWindows())
            Process.GetCurrentProcess().ProcessorAffinity = 1;
        var speeds = Enumerable.Range(0, LevelsPlayed).Select(_ => TimesRealTime()).Order().ToList();
        yield return new(
            "the bot in the busiest kitchen",
            speeds[LevelsPlayed / 2],
            "times real time",
            300,
            IsFloor: true
        );
    }

    public static IEnumerable<Measure> Quiet(GameWindow window)
    {
        yield return Allocation("a quiet frame of a level", BenchScenes.Kitchen(), window);
        yield return Allocation("a quiet frame of the map", BenchScenes.Map(), window);
    }

    static double TimesRealTime()
    {
        using var game = BenchScenes.Kitchen();
        var bot = BenchScenes.Player(game);
        var (began, clock) = (game.App.Time.RealNow, Stopwatch.StartNew());
        while (!GameManager.instance.IsHeldByAPopup)
            bot();
        return (game.App.Time.RealNow - began) / clock.Elapsed.TotalSeconds;
    }

    /// <summary>
    /// The median frame, a step and its drawing: in a few of them something does happen, such as a countdown's tick
    /// or a customer's arrival.
    /// </summary>
    static Measure Allocation(string what, TestGame game, GameWindow window)
    {
        using (game)
        {
            for (var frame = 0; frame < FramesToSettle; frame++)
                Frame();
            var bytes = new long[QuietFrames];
            for (var frame = 0; frame < bytes.Length; frame++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                Frame();
                bytes[frame] = GC.GetAllocatedBytesForCurrentThread() - before;
            }
            Array.Sort(bytes);
            return new(
                what,
                bytes[QuietFrames / 2],
                "bytes",
                0,
                Detail: $"{bytes.Count(each => each > 0)} of {QuietFrames} frames allocate, at most {bytes[^1]} bytes"
            );
        }

        void Frame()
        {
            game.Step();
            window.Show(game.App);
        }
    }
}
