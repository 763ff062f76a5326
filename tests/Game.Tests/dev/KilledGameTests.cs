using System.Diagnostics;
using Microsoft.Extensions.Logging.Abstractions;

namespace Brindlow.Game.Tests;

[Collection(nameof(RunsAlone))]
public sealed class KilledGameTests : IDisposable
{
    const int KilledLives = 8;
    static readonly TimeSpan mostThatMayBeLost = TimeSpan.FromSeconds(1);

    readonly string folder = Directory.CreateTempSubdirectory().FullName;

    /// <summary>
    /// A new player's career, killed at random moments: every other time while a start writes many keys at once, the first time too,
    /// else while it plays. Each life must start from the store that the one before left.
    /// </summary>
    [Fact]
    public void EachLifeStartsFromTheStoreAsItStoodAtTheEndOfAFrameOfTheLastSecondOfTheOneBefore()
    {
        var random = new Random(1);
        var careerScript = Script("career 200");
        var left = StoreDigest.Of(new Store());
        for (var life = 0; life < KilledLives; life++)
        {
            var moment = life % 2 == 0 ? Moment.WhileStarting(random) : Moment.InPlay(random);
            var killed = Life.Play(careerScript, folder, moment);
            Assert.Equal((left, null), (killed.FirstDigest, killed.ExitCode));
            left = killed.Reloaded;
        }

        var reached = MaxLevel();
        var last = Life.Play(Script($"career {reached + 2}"), folder, killAt: null);
        Assert.Equal((left, 0), (last.FirstDigest, last.ExitCode));
        Assert.True(MaxLevel() > reached, $"The last life began at level {reached} and won none.");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string Script(string line)
    {
        var path = Path.Combine(folder, $"{line}.txt");
        File.WriteAllText(path, line);
        return path;
    }

    int MaxLevel()
    {
        using var data = new DataFolder(folder, NullLogger.Instance);
        return data.Store.GetInt(StoreKey.MaxLevel);
    }

    /// <summary>When to kill: so long after the first frame, or after the first frame that changed the store.</summary>
    sealed record Moment(TimeSpan Delay, bool AfterFirstChange)
    {
        public static Moment InPlay(Random random) => new(TimeSpan.FromSeconds(0.3 + 2 * random.NextDouble()), false);

        public static Moment WhileStarting(Random random) =>
            new(TimeSpan.FromSeconds(0.02 * random.NextDouble()), AfterFirstChange: true);
    }

    /// <summary>
    /// A run of the real program on the folder, which prints a digest of the store after each frame. Killed, it must
    /// leave the store as it stood at the end of one of the frames of its last second.
    /// </summary>
    /// <param name="ExitCode">Null if the program was killed.</param>
    sealed record Life(string FirstDigest, string Reloaded, int? ExitCode)
    {
        /// <param name="killAt">Null lets the program finish.</param>
        public static Life Play(string script, string folder, Moment? killAt)
        {
            var frames = new List<(TimeSpan At, string Digest)>();
            using var started = new ManualResetEventSlim();
            using var changed = new ManualResetEventSlim();
            var clock = Stopwatch.StartNew();
            string[] arguments = [typeof(TestGame).Assembly.Location, "drive", script, "--data", folder, "--digests"];
            using var game = Process.Start(
                new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true }
            )!;
            game.OutputDataReceived += (_, line) =>
            {
                if (line.Data?.Split(' ') is not ["frame", _, var digest])
                    return;
                lock (frames)
                    frames.Add((clock.Elapsed, digest));
                started.Set();
                if (digest != frames[0].Digest)
                    changed.Set();
            };
            game.BeginOutputReadLine();
            var hasEnded = game.WaitForExit(DelayToKill(killAt, started, changed));
            if (!hasEnded)
                game.Kill();
            var killedAt = clock.Elapsed;
            game.WaitForExit();

            var reloaded = Reload(folder);
            if (hasEnded)
                return new(frames[0].Digest, reloaded, game.ExitCode);
            var lastSecond = frames.Where(frame => frame.At >= killedAt - mostThatMayBeLost).ToList();
            Assert.True(
                lastSecond.Any(frame => frame.Digest == reloaded),
                $"The store reloaded after a kill {killedAt - frames[0].At:g} after the first frame is as it stood "
                    + $"at none of the last {lastSecond.Count} of {frames.Count} frames."
            );
            return new(frames[0].Digest, reloaded, null);
        }

        static TimeSpan DelayToKill(Moment? killAt, ManualResetEventSlim started, ManualResetEventSlim changed)
        {
            if (killAt is null)
                return Timeout.InfiniteTimeSpan;
            if (!(killAt.AfterFirstChange ? changed : started).Wait(TimeSpan.FromMinutes(1)))
                throw new TimeoutException("The game neither printed a frame nor changed its store.");
            return killAt.Delay;
        }

        static string Reload(string folder)
        {
            using var data = new DataFolder(folder, NullLogger.Instance);
            return StoreDigest.Of(data.Store);
        }
    }
}
