namespace Brindlow.Game;

/// <summary>The targets and rewards of an achievement or a mission, read in pairs by tier.</summary>
public static class Tiers
{
    /// <summary>A tier that pays nothing, or takes gems away, is no reward for reaching it.</summary>
    const int LeastReward = 1;

    /// <summary>
    /// The tiers that play can offer. The longer list is cut to the other's length, so that every target has its
    /// reward; a tier that pays less than a gem is left out, and so is one whose target is not above the one before it
    /// (the first's above 0), since it would be reached at once.
    /// </summary>
    public static (int[] Targets, int[] Rewards) Usable(
        Mending mending,
        (string Field, int[] Values) targets,
        (string Field, int[] Values) rewards
    )
    {
        var count = Math.Min(targets.Values.Length, rewards.Values.Length);
        if (count == 0 || targets.Values.Length != rewards.Values.Length)
            mending.Fault(targets.Field, "it needs targets, and a reward for each");
        var paired = targets.Values.Zip(rewards.Values).ToList();
        var usable = Rising(Paying(paired, rewards.Field, mending), targets.Field, mending);
        return ([.. usable.Select(tier => tier.Target)], [.. usable.Select(tier => tier.Reward)]);
    }

    static List<(int Target, int Reward)> Paying(List<(int Target, int Reward)> tiers, string field, Mending mending)
    {
        if (tiers.Exists(tier => tier.Reward < LeastReward))
            mending.Fault(field, $"each tier pays {LeastReward} or more");
        return tiers.FindAll(tier => tier.Reward >= LeastReward);
    }

    static List<(int Target, int Reward)> Rising(List<(int Target, int Reward)> tiers, string field, Mending mending)
    {
        var rising = new List<(int Target, int Reward)>();
        foreach (var tier in tiers)
            if (tier.Target > (rising is [.., var last] ? last.Target : 0))
                rising.Add(tier);
        if (rising.Count < tiers.Count)
            mending.Fault(field, "the targets must rise, from above 0");
        return rising;
    }
}
