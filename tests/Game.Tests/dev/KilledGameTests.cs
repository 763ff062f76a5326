using System.Diagnostics;
using Microsoft.Extensions.Logging.Abstractions;

namespace Brindlow.Game.Tests;

[Collection(nameof(RunsAlone))]
public sealed class KilledGameTests : IDisposable
{
    static readonly TimeSpan mostThatMayBeLost = TimeSpan.FromSeconds(1);

    readonly string folder = Directory.CreateTempSubdirectory().FullName;

    [Fact]
    public void TheStoreIsAsItStoodAtTheEndOfAFrameOfTheLastSecond()
    {
        var script = Path.Combine(folder, "count.txt");
        File.WriteAllLines(
            script,
            Enumerable.Range(1, 300_000).Select(frame => $"set left {frame}\nset right {frame}\nwait 2\nget left")
        );
        var random = new Random(1);
        for (var life = 0; life < 3; life++)
        {
            var surelySaved = RunAndKill(script, after: TimeSpan.FromSeconds(1.2 + random.NextDouble()));
            using var data = new DataFolder(folder, NullLogger.Instance);
            Assert.Equal(data.Store.GetInt("left"), data.Store.GetInt("right"));
            Assert.InRange(data.Store.GetInt("left"), surelySaved, int.MaxValue);
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <returns>The frame that the game had reached a second before it was killed.</returns>
    int RunAndKill(string script, TimeSpan after)
    {
        string[] arguments = [typeof(TestGame).Assembly.Location, "drive", script, "--data", folder];
        using var game = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        var reached = NextFrame();
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < after; )
        {
            var frame = NextFrame();
            reached = clock.Elapsed < after - mostThatMayBeLost ? frame : reached;
        }
        game.Kill();
        game.WaitForExit();
        return reached;

        int NextFrame() => int.Parse(game.StandardOutput.ReadLine()!.Split(' ')[^1]);
    }
}
