namespace Brindlow.Game.Tests;

/// <summary>Tests that measure real time, or that take every core and would starve the other tests' servers.</summary>
[CollectionDefinition(nameof(RunsAlone), DisableParallelization = true)]
public sealed class RunsAlone;
