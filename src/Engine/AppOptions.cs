using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Brindlow.Engine;

public sealed record AppOptions(Content Content, Store Store)
{
    public TimeProvider Time { get; init; } = TimeProvider.System;
    public int Seed { get; init; } = Random.Shared.Next();
    public ILogger Log { get; init; } = NullLogger.Instance;
    public ISpeakers? Speakers { get; init; }

    /// <summary>Tests and tools want a fault to surface; a player wants the game to go on.</summary>
    public bool RethrowsErrors { get; init; }

    /// <summary>Each step first waits for background work, which makes a run repeatable.</summary>
    public bool WaitsForWork { get; init; }
}
