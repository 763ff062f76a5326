using System.Diagnostics;

namespace Brindlow.Game.Tests;

/// <summary>
/// Runs a check in a process of its own. Where the window library cannot reach the graphics driver it ends its whole
/// process, which a check that opened its window here would make the end of every other test too. A check of what the
/// runtime's compiled code allocates runs there too, under settings of its own that no other test should share.
/// </summary>
public static class OwnProcess
{
    const string Ending = "ending";

    static readonly Dictionary<string, Action> checks = new()
    {
        [nameof(SceneMemoryTests)] = SceneMemoryTests.Check,
        [MapGarbageTests.SomeLevelsDone] = () => MapGarbageTests.Check(isEveryLevelDone: false),
        [MapGarbageTests.EveryLevelDone] = () => MapGarbageTests.Check(isEveryLevelDone: true),
        [Ending] = () => Environment.FailFast("This check ends its process."),
    };

    public static int Main(string[] args)
    {
        checks[args[0]]();
        return 0;
    }

    /// <exception cref="Xunit.Sdk.XunitException">The check failed, or its process ended early.</exception>
    /// <param name="settings">The runtime's settings for the process, as its environment holds them.</param>
    public static void Run(string check, params (string Name, string Value)[] settings)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(OwnProcess).Assembly.Location, check])
        {
            RedirectStandardError = true,
        };
        foreach (var (name, value) in settings)
            start.Environment[name] = value;
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"The check \"{check}\" ended with {process.ExitCode}: {errors}");
    }

    public class Tests
    {
        [Fact]
        public void ACheckThatEndsItsProcessFailsAloneAndSaysHow()
        {
            var failure = Assert.ThrowsAny<Xunit.Sdk.XunitException>(() => Run(Ending));
            Assert.Contains("This check ends its process.", failure.Message);
        }
    }
}
