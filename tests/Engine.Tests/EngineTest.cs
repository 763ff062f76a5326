/*
 * Gives engine tests an app, a way to advance it and a list to record what happened. Step drives
 * App.Current, so a test calls NewApp first. xUnit makes a new instance for each test, so log
 * starts empty, while content is static and located once for all.
 */
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Brindlow.Engine.Tests;

/// <summary>A test with an empty game of its own.</summary>
public abstract class EngineTest
{
    static readonly Content content = Content.Locate();

    protected readonly List<string> log = [];

    protected static App NewApp(
        bool rethrows = true,
        Store? store = null,
        TimeProvider? time = null,
        ILogger? log = null
    ) =>
        new(
            new AppOptions(content, store ?? new Store())
            {
                RethrowsErrors = rethrows,
                WaitsForWork = true,
                Time = time ?? TimeProvider.System,
                Log = log ?? NullLogger.Instance,
            }
        );

    protected static void Step(int steps = 1)
    {
        for (var i = 0; i < steps; i++)
            App.Current.Step();
    }

    /// <summary>
    /// Writes its hooks into the list it is given, so passing [] keeps them out of the test's log.
    /// </summary>
    protected sealed class Probe(List<string> log) : Node
    {
        public Action? EachFrame { get; init; }

        public void Register() => RegisterInstance();

        protected override void Created() => log.Add("created");

        protected override void Shown() => log.Add("shown");

        protected override void Started() => log.Add("started");

        protected override void Hidden() => log.Add("hidden");

        protected override void Update() => EachFrame?.Invoke();
    }
}
