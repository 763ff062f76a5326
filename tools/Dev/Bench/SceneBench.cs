/*
 * Measures how long scene changes take and whether memory grows over many of them. Run builds a
 * round of actions, each entering one scene, and goes through it again and again in a single game.
 * Memory is read early and at the end by MemoryInUse, and the measures come out only after the
 * last change.
 */
using System.Diagnostics;

namespace Brindlow.Dev;

/// <summary>Goes round ten scenes, timing each change and watching the memory.</summary>
sealed class SceneBench(GameWindow window)
{
    /// <summary>
    /// Must be a multiple of the round's ten scenes, as AllChanges is: both readings then fall on
    /// round[0], level 10, and compare the same scene after 2 and after 20 rounds.
    /// </summary>
    const int EarlyChanges = 20;
    const int AllChanges = 200;
    const double Megabyte = 1024 * 1024;

    public IEnumerable<Measure> Run()
    {
        using var game = BenchScenes.Map();
        int[] levels = [10, 30, 50];
        Action[] round =
        [
            .. levels.Select(level => (Action)(() => game.EnterLevel(level))),
            .. new[] { 1, 2, 3 }
                .Select(restaurant => SceneName.Upgrade(restaurant, 0))
                .Concat([SceneName.WorldList, SceneName.DressUp, SceneName.SecondStart, SceneName.Map(0)])
                .Select(scene => (Action)(() => game.Enter(scene))),
        ];
        var slowest = 0.0;
        var early = 0L;
        for (var change = 1; change <= AllChanges; change++)
        {
            var start = Stopwatch.GetTimestamp();
            round[change % round.Length]();
            window.Show(game.App);
            // Taken before the memory is read, so that the waiting and collecting there do not
            // count as part of a change.
            slowest = Math.Max(slowest, Stopwatch.GetElapsedTime(start).TotalSeconds);
            if (change == EarlyChanges)
                early = MemoryInUse(window);
        }
        var late = MemoryInUse(window);
        yield return new("the slowest scene to be built and drawn", slowest, "s", 0.5);
        // The peak belongs to the whole process, so it includes whatever ran in it before this
        // benchmark.
        yield return new("peak memory", Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte, "MB", 450);
        yield return new(
            "memory growth from 20 to 200 scene changes",
            100.0 * (late - early) / early,
            "%",
            5,
            Detail: $"{late / Megabyte:0} MB at the end, {GC.GetTotalMemory(false) / Megabyte:0} MB of it managed"
        );
    }

    /// <summary>At rest: what a scene reads in the background is read, and the garbage is gone.</summary>
    static long MemoryInUse(GameWindow window)
    {
        window.WaitForReading();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The first collection finds objects with finalizers, and only once those have run can
        // this second one free them.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return Environment.WorkingSet;
    }
}
