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
    /// The least level that a stored segment allows. A box opened is a segment won in full, so a level of none, as one
    /// that could not be read, is brought past the boxes opened rather than take away the levels they prove. A level in
    /// play is believed over a segment ahead of it, which then comes back to the level.
    /// </summary>
    static int LeastLevelOf(int level, int segment) =>
        level > 0 || !IsASegment(segment) ? 0 : segment * LevelsInASegment;

    /// <summary>
    /// The most that a stored segment allows: its end, where its box waits to be opened. A segment of none, as one that
    /// could not be read, says nothing of the level.
    /// </summary>
    static int MostLevelOf(int segment) =>
        segment > 0 && IsASegment(segment) ? Math.Min((segment + 1) * LevelsInASegment, LastLevel) : LastLevel;

    static int LastLevel => Boxes.Count * LevelsInASegment;

    /// <summary>Whether a stored segment is one of the route's, or the end of it.</summary>
    static bool IsASegment(int segment) => segment >= 0 && segment <= Boxes.Count;

    /// <summary>
    /// Whether a level in play lies behind the segment, so that the segment is the one brought back to the level.
    /// </summary>
    public static bool IsBehindTheSegment(int level, int segment) =>
        level > 0 && IsASegment(segment) && level < segment * LevelsInASegment;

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
        /// Brings a stored route back onto the road: the level within the route, past the boxes opened where it reads
        /// as none, and no further than its segment's box; and the segment to the earliest that this level is in, or
        /// whose box it waits at. The pack is bought or not.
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
            lorry.levelUnlock = Repairs.Clamp(
                StoreKey.FoodLorry,
                "level",
                level,
                LeastLevelOf(level, segment),
                MostLevelOf(segment)
            );
            var reached = lorry.levelUnlock;
            var earliest = (reached - 1) / LevelsInASegment;
            var latest = reached / LevelsInASegment;
            // A segment past the level comes back to the earliest the level allows, so that no box it won is skipped.
            lorry.indexLimit = Repairs.Clamp(
                StoreKey.FoodLorry,
                "segment",
                segment,
                earliest,
                segment > latest ? earliest : latest
            );
            return (level, segment) != (lorry.levelUnlock, lorry.indexLimit);
        }

        /// <summary>Gives unseen the box that waits to be opened, if one does, and moves past it.</summary>
        /// <returns>Whether it was given.</returns>
        public bool GiveBoxDue()
        {
            if (lorry.indexLimit > LastSegment || lorry.levelUnlock <= lorry.Segment.maxLevel)
                return false;
            Boxes[lorry.indexLimit].GiveUnseen(new(Source));
            lorry.indexLimit++;
            return true;
        }

        public StopState StateOf(int level) =>
            level < lorry.levelUnlock ? StopState.Done
            : level == lorry.levelUnlock ? StopState.Open
            : StopState.Locked;
    }
}
