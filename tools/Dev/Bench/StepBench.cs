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
    /// A frame in which nothing happens shows only what the frame before it showed, however it moves, and asks for
    /// nothing new to be drawn. The frames in which a countdown ticks or a customer arrives are counted apart. Only the
    /// game's own thread is counted: the work on other threads is what a frame asks for, and a quiet frame asks for
    /// none, while the runtime's own threads and the finalisers allocate at times of their own.
    /// </summary>
    static Measure Allocation(string what, TestGame game, GameWindow window)
    {
        using (game)
        {
            for (var frame = 0; frame < FramesToSettle; frame++)
                Frame();
            var quiet = new List<long>(QuietFrames);
            var eventful = new List<long>(QuietFrames);
            for (var frame = 0; frame < QuietFrames; frame++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                Frame();
                var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                (window.NewPictures == 0 ? quiet : eventful).Add(bytes);
            }
            return new(
                what,
                quiet.DefaultIfEmpty(long.MaxValue).Max(),
                "bytes",
                0,
                Detail: $"at most, in {quiet.Count} of {QuietFrames} frames; the others, which show something new, at most {eventful.DefaultIfEmpty().Max()}"
            );
        }

        void Frame()
        {
            game.Step();
            window.Show(game.App);
        }
    }
}
