namespace Brindlow.Game;

/// <summary>The targets and rewards of an achievement or a mission, read in pairs by tier.</summary>
public static class Tiers
{
    /// <summary>A tier that pays nothing, or takes gems away, is no reward for reaching it.</summary>
    public const int LeastReward = 1;

    /// <summary>A target of 0 or less would be reached before anything is done.</summary>
    public const int LeastTarget = 1;

    /// <summary>
    /// The tiers that play can offer. The longer list is cut to the other's length, so that every target has its
    /// reward. A tier out of range is mended where it stands, since stored progress counts tiers by position: one that
    /// pays less than a gem pays one, one that pays more than a table may give pays that most, and a target not above
    /// the one before it is raised to one above it.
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
        return (
            Rising(targets.Values[..count], targets.Field, mending),
            Paying(rewards.Values[..count], rewards.Field, mending)
        );
    }

    static int[] Paying(int[] rewards, string field, Mending mending)
    {
        if (Array.Exists(rewards, reward => reward is < LeastReward or > RewardId.MostFromATable))
            mending.Fault(field, $"each tier pays {LeastReward} to {RewardId.MostFromATable}");
        return [.. rewards.Select(reward => Math.Clamp(reward, LeastReward, RewardId.MostFromATable))];
    }

    static int[] Rising(int[] targets, string field, Mending mending)
    {
        var rising = new int[targets.Length];
        var least = LeastTarget;
        foreach (var (tier, target) in targets.Index())
        {
            rising[tier] = Math.Max(target, least);
            // The top of the numbers has none above it, so a target there holds the tiers after it there too.
            least = rising[tier] == int.MaxValue ? int.MaxValue : rising[tier] + 1;
        }
        if (!rising.SequenceEqual(targets))
            mending.Fault(field, "the targets must rise, from above 0");
        return rising;
    }
}
