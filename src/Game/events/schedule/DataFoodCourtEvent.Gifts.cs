namespace Brindlow.Game;

/// <summary>The gifts' flags, read against the levels that earn them.</summary>
public sealed partial class DataFoodCourtEvent
{
    /// <summary>A gift was collected or not; one missing reads as not collected.</summary>
    bool HoldGiftsToFlags()
    {
        if (Repairs.HeldToFlags(StoreKey.FoodCourt, "gifts collected", collectReward) is not { } held)
            return false;
        collectReward = held;
        return true;
    }

    /// <summary>
    /// A gift collected shows its levels won. Where the record lost the states of levels that may have been won, as
    /// many of them as the gifts show are won again, so that no progress made is taken away and no gift given twice.
    /// A gift that needs more levels than were lost shows nothing, and is left to be read as not collected.
    /// </summary>
    /// <param name="winsUnread">For each stall, the levels that the stored record lost and that may have been won.</param>
    bool WinLevelsTheGiftsShow(IReadOnlyList<int> winsUnread)
    {
        var before = this.LevelsDone;
        var shown = collectReward
            .Index()
            .Where(gift => gift.Item == 1)
            .Select(gift => CourtProgress.LevelsFor(gift.Index))
            .Where(levels => levels <= before + winsUnread.Sum())
            .DefaultIfEmpty(0)
            .Max();
        foreach (var slot in Enumerable.Range(0, Restaurants))
            WinLostLevels(slot, winsUnread[slot], upTo: shown);
        if (this.LevelsDone == before)
            return false;
        var stored = $"gifts collected {string.Join(",", collectReward)} with {before} levels done, and levels lost";
        Repairs.Note(StoreKey.FoodCourt, stored, $"{this.LevelsDone} levels done");
        return true;
    }

    /// <summary>For each stall, the levels that the stored record lost and that may have been won.</summary>
    List<int> WinsUnread() =>
        [
            .. Enumerable
                .Range(0, Restaurants)
                .Select(slot => RestInfoFoodCourt.WinsUnread(restInfoFoodCourts?.ElementAtOrDefault(slot))),
        ];

    /// <summary>Wins the stall's open level, as many times as it lost levels, until the court holds as many won.</summary>
    void WinLostLevels(int slot, int lost, int upTo)
    {
        var levels = restInfoFoodCourts[slot].listLevel;
        for (var win = 0; win < lost && this.LevelsDone < upTo; win++)
            if (levels.IndexOf(RestInfoFoodCourt.Open) is >= 0 and var level)
                this.Win(slot, level);
    }

    /// <summary>
    /// A gift falls due only once its levels are done, and play takes no level won away: one marked collected before
    /// them was never given, and as collected it never would be. It reads as not collected, and is given when they are.
    /// </summary>
    bool UncollectGiftsNotEarned()
    {
        var levelsDone = this.LevelsDone;
        var earned = collectReward.Select((flag, gift) => levelsDone >= CourtProgress.LevelsFor(gift) ? flag : 0);
        var held = earned.ToList();
        if (held.SequenceEqual(collectReward))
            return false;
        var stored = $"gifts collected {string.Join(",", collectReward)} with {levelsDone} levels done";
        Repairs.Note(StoreKey.FoodCourt, stored, string.Join(",", held));
        collectReward = held;
        return true;
    }
}
