namespace Brindlow.Game;

/// <summary>One day's missions.</summary>
public sealed class StuctDailyMission
{
    public const int Slots = 3;

    /// <summary>The missions to collect for the gift.</summary>
    public const int MissionsPerGift = 2;

    /// <summary>When they were drawn, in UTC.</summary>
    public TickDate time;

    /// <summary>
    /// Missions collected towards the gift, up to <see cref="Slots"/>: each may be collected before the gift is opened,
    /// which opens from <see cref="MissionsPerGift"/> and puts the count back at none.
    /// </summary>
    public int countMission;

    /// <summary>Missions replaced today.</summary>
    public int countRefresh;

    /// <summary>Missions collected today.</summary>
    public int countmissionClaim;

    public List<ItemDailyMission> itemDailyMissions = [];
}

public sealed class ItemDailyMission
{
    /// <summary>The kind: see <see cref="Mission"/>.</summary>
    public int id;

    /// <summary>The difficulty.</summary>
    public int chilId;

    /// <summary>The progress made toward the mission's goal.</summary>
    [CountsWhatWasReached]
    public int curValue;
    public bool isCollect;
}
