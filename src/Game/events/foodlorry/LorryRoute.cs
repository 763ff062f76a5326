namespace Brindlow.Game;

/// <summary>The route: five segments of three levels, with a box at the end of each.</summary>
public static class LorryRoute
{
    public const string Source = "event_foodlorry";
    public const int LevelsInASegment = 3;

    public static readonly IReadOnlyList<PrizeList> Boxes =
    [
        new((RewardId.Gems, 3)),
        new((RewardId.Candy, 1)),
        new((RewardId.AutoServing, 1), (RewardId.PriceDoubler, 1)),
        new((RewardId.Gems, 5), (RewardId.BurnProofer, 1), (RewardId.Candy, 1)),
        new((RewardId.Gems, 10), (RewardId.InstantCook, 1), (RewardId.BurnProofer, 1), (RewardId.Candy, 1)),
    ];

    public static readonly IReadOnlyList<LimitLevel> limitLevels =
    [
        .. Boxes.Select(
            (_, segment) =>
                new LimitLevel
                {
                    minLevel = segment * LevelsInASegment,
                    maxLevel = (segment + 1) * LevelsInASegment - 1,
                }
        ),
    ];

    public static int LastSegment => limitLevels.Count - 1;

    /// <summary>
    /// The least level that a stored segment allows. A box opened is a segment won in full, so a level behind it would
    /// take away levels won; but a level in the segment just before is the nearer reading, and keeps that segment's
    /// box waiting.
    /// </summary>
    static int LeastLevelOf(int level, int segment)
    {
        if (segment < 0 || segment > Boxes.Count)
            return 0;
        return IsInTheSegmentBefore(level, segment) ? level : segment * LevelsInASegment;
    }

    /// <summary>Whether the level lies in the segment just before this one. A level of none, as one unread, does not.</summary>
    public static bool IsInTheSegmentBefore(int level, int segment) =>
        level > 0 && level >= (segment - 1) * LevelsInASegment && level < segment * LevelsInASegment;

    extension(DataFoodLorryEvent lorry)
    {
        /// <summary>The one that the lorry is in; the last, once the route is finished.</summary>
        public LimitLevel Segment => limitLevels[Math.Min(lorry.indexLimit, LastSegment)];

        /// <summary>None while a box waits to be opened, and after the last.</summary>
        public int NextLevel =>
            lorry.indexLimit > LastSegment || lorry.levelUnlock > lorry.Segment.maxLevel
                ? DataLevelControl.NoLevel
                : lorry.levelUnlock;

        /// <summary>
        /// Brings a stored route back onto the road: the level within the route and past the boxes opened, and the
        /// segment to one that this level is in, or whose box it waits at. The pack is bought or not.
        /// </summary>
        /// <returns>Whether anything was put right.</returns>
        public bool Repair()
        {
            var bought = lorry.buyPack;
            lorry.buyPack = Repairs.Clamp(StoreKey.FoodLorry, "pack bought", bought, 0, 1);
            return lorry.RepairRoute() || lorry.buyPack != bought;
        }

        bool RepairRoute()
        {
            var (level, segment) = (lorry.levelUnlock, lorry.indexLimit);
            var least = LeastLevelOf(level, segment);
            var last = Boxes.Count * LevelsInASegment;
            lorry.levelUnlock = Repairs.Clamp(StoreKey.FoodLorry, "level", level, least, last);
            var reached = lorry.levelUnlock;
            var earliest = (reached - 1) / LevelsInASegment;
            lorry.indexLimit = Repairs.Clamp(
                StoreKey.FoodLorry,
                "segment",
                segment,
                earliest,
                reached / LevelsInASegment
            );
            return (level, segment) != (lorry.levelUnlock, lorry.indexLimit);
        }

        public StopState StateOf(int level) =>
            level < lorry.levelUnlock ? StopState.Done
            : level == lorry.levelUnlock ? StopState.Open
            : StopState.Locked;
    }
}
