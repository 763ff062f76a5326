namespace Brindlow.Game.Tests;

/// <summary>What the sweep's excuse tests share.</summary>
static class SweepExcuseFixtures
{
    /// <summary>A save's remote settings where the case changes none.</summary>
    public static readonly Dictionary<string, string> Empty = [];
}
