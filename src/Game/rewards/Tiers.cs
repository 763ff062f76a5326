namespace Brindlow.Game;

/// <summary>The targets and rewards of an achievement or a mission, read in pairs by tier.</summary>
public static class Tiers
{
    /// <summary>Cuts the longer of the two to the other's length, so that every target has its reward.</summary>
    public static (int[] Targets, int[] Rewards) Paired(Mending mending, string field, int[] targets, int[] rewards)
    {
        var count = Math.Min(targets.Length, rewards.Length);
        if (count == 0 || targets.Length != rewards.Length)
            mending.Fault(field, "it needs targets, and a reward for each");
        return ([.. targets.Take(count)], [.. rewards.Take(count)]);
    }
}
