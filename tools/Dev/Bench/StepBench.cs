using System.Diagnostics;

namespace Brindlow.Dev;

/// <summary>The game without a window: how fast it plays, and what a quiet step allocates.</summary>
static class StepBench
{
    const int LevelsPlayed = 12;
    const int QuietSteps = 240;

    public static IEnumerable<Measure> Run()
    {
        var speeds = Enumerable.Range(0, LevelsPlayed).Select(_ => TimesRealTime()).Order().ToList();
        yield return new(
            "the bot in the busiest kitchen",
            speeds[LevelsPlayed / 2],
            "times real time",
            300,
            IsFloor: true
        );
        yield return Allocation("a quiet frame of a level", BenchScenes.Kitchen());
        yield return Allocation("a quiet frame of the map", BenchScenes.Map());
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

    /// <summary>The median step: in a few of them something does happen, such as a countdown's tick.</summary>
    static Measure Allocation(string what, TestGame game)
    {
        using (game)
        {
            var bytes = new long[QuietSteps];
            for (var step = 0; step < bytes.Length; step++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                game.Step();
                bytes[step] = GC.GetAllocatedBytesForCurrentThread() - before;
            }
            Array.Sort(bytes);
            return new(
                what,
                bytes[QuietSteps / 2],
                "bytes",
                0,
                Detail: $"{bytes.Count(each => each > 0)} of {QuietSteps} steps allocate"
            );
        }
    }
}
