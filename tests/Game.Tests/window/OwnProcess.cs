using System.Diagnostics;

namespace Brindlow.Game.Tests;

/// <summary>
/// Runs a check in a process of its own. Where the window library cannot reach the graphics driver it ends its whole
/// process, which a check that opened its window here would make the end of every other test too.
/// </summary>
public static class OwnProcess
{
    const string Ending = "ending";

    static readonly Dictionary<string, Action> checks = new()
    {
        [nameof(SceneMemoryTests)] = SceneMemoryTests.Check,
        [Ending] = () => Environment.FailFast("This check ends its process."),
    };

    public static int Main(string[] args)
    {
        checks[args[0]]();
        return 0;
    }

    /// <exception cref="Xunit.Sdk.XunitException">The check failed, or its process ended early.</exception>
    public static void Run(string check)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(OwnProcess).Assembly.Location, check])
        {
            RedirectStandardError = true,
        };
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
