namespace Brindlow.Dev;

/// <summary>
/// The lives as a walk found and spent them, up to the hearts' top-up. The top-up's wait and the lives given up for it
/// leave every walk with the same few, so a spoiled walk's lives are held against the unspoiled walk's before it.
/// </summary>
/// <param name="AtStart">The count as the walk began.</param>
/// <param name="BeforeTheTopUp">The count as the walk came to the top-up; null where it did not.</param>
/// <param name="Spent">Each fall of the count on the way, which no life that came back since makes up for.</param>
/// <param name="SpentOnLosses">The levels lost while the lives were not unlimited, each of which cost one.</param>
public sealed record LivesOfTheWalk(int AtStart, int? BeforeTheTopUp, int Spent, int SpentOnLosses)
{
    /// <summary>The hearts that the top-up gave, from the count with which the walk opened it.</summary>
    public int FromTheTopUp { get; init; }

    /// <summary>
    /// The lives spent beside the levels lost beyond those that the unspoiled walk spent, and a count that came to the
    /// top-up lower, for what it rose or fell by, than the lives of the levels lost beyond the unspoiled walk's explain.
    /// </summary>
    public static IEnumerable<string> FaultsOf(LivesOfTheWalk spoiled, LivesOfTheWalk unspoiled)
    {
        var beside = spoiled.Spent - spoiled.SpentOnLosses;
        var besideUnspoiled = unspoiled.Spent - unspoiled.SpentOnLosses;
        if (beside > besideUnspoiled)
            yield return $"{Lost} in the walk, before the hearts' top-up: {beside} spent beside its lost levels, "
                + $"{besideUnspoiled} in the unspoiled walk";
        if (spoiled.Gained is { } gained && gained + spoiled.SpentBeyond(unspoiled) < unspoiled.Gained)
            yield return $"{Lost} in the walk, before the hearts' top-up: {spoiled.AtStart} went to "
                + $"{spoiled.BeforeTheTopUp}, and {unspoiled.AtStart} to {unspoiled.BeforeTheTopUp} in the unspoiled walk";
    }

    /// <summary>
    /// What the spoiled walk spent, with the lives that its levels lost beyond the unspoiled walk's cost: a spoiled value
    /// may lead the walk to lose more, but each level lost costs one life and no more. Where the top-up rightly offers
    /// no heart for an ad, the hearts that the unspoiled walk's top-up gave beyond this one's are counted so too.
    /// </summary>
    /// <param name="isTheAdRightlyAway">Whether the spoiled value rightly offers no heart for an ad in the top-up.</param>
    public static Dictionary<string, double> SpentWith(
        IReadOnlyDictionary<string, double> spent,
        LivesOfTheWalk spoiled,
        LivesOfTheWalk unspoiled,
        bool isTheAdRightlyAway = false
    )
    {
        var all = new Dictionary<string, double>(spent);
        var withheld = isTheAdRightlyAway ? Math.Max(0, unspoiled.FromTheTopUp - spoiled.FromTheTopUp) : 0;
        var beyond = spoiled.SpentBeyond(unspoiled) + withheld;
        if (beyond > 0)
            all[StoreKey.Hearts] = all.GetValueOrDefault(StoreKey.Hearts) + beyond;
        return all;
    }

    static readonly string Lost = $"\"{StoreKey.Hearts}\" lost {Spoilers.Whole}";

    /// <summary>The lives that the levels lost beyond the other walk's cost.</summary>
    int SpentBeyond(LivesOfTheWalk other) => Math.Max(0, SpentOnLosses - other.SpentOnLosses);

    /// <summary>What the count rose or fell by on the way to the top-up; none where the walk did not come to it.</summary>
    int? Gained => BeforeTheTopUp - AtStart;
}
