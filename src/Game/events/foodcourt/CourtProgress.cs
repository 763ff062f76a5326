namespace Brindlow.Game;

/// <summary>The food court's rules, on its record.</summary>
public static class CourtProgress
{
    public const int LevelsPerGift = 5;

    public static readonly IReadOnlyList<PrizeList> Gifts =
    [
        new((RewardId.Candy, 1)),
        new((RewardId.CrazyCombo, 1)),
        new(
            (RewardId.AutoServing, 1),
            (RewardId.PriceDoubler, 1),
            (RewardId.ThreeCustomers, 1),
            (RewardId.UnlimitedHearts, 30)
        ),
    ];

    public static int LevelsFor(int gift) => (gift + 1) * LevelsPerGift;

    extension(DataFoodCourtEvent court)
    {
        public int LevelsDone =>
            court.restInfoFoodCourts.Sum(slot => slot.listLevel.Count(state => state == RestInfoFoodCourt.Done));

        /// <summary>The lowest gift not yet collected, if it has been reached.</summary>
        public int? DueGift =>
            court.collectReward.IndexOf(0) is >= 0 and var gift && court.LevelsDone >= LevelsFor(gift) ? gift : null;

        /// <summary>The first open level, looking from a slot onwards and then round.</summary>
        public (int Slot, int Level) NextLevel(int fromSlot)
        {
            var slots = court.restInfoFoodCourts;
            foreach (var slot in Enumerable.Range(fromSlot, slots.Count).Select(index => index % slots.Count))
                if (slots[slot].listLevel.IndexOf(RestInfoFoodCourt.Open) is >= 0 and var level)
                    return (slot, level);
            return (0, DataLevelControl.NoLevel);
        }

        /// <summary>Gives unseen every gift reached and not collected, and marks it collected.</summary>
        /// <returns>Whether any was given.</returns>
        public bool GiveGiftsDue()
        {
            var given = false;
            while (court.DueGift is { } gift)
            {
                Gifts[gift].GiveUnseen(new("food_court_event"));
                court.collectReward[gift] = 1;
                given = true;
            }
            return given;
        }

        public void Win(int slot, int level)
        {
            var levels = court.restInfoFoodCourts[slot].listLevel;
            levels[level] = RestInfoFoodCourt.Done;
            if (level + 1 < levels.Count)
                levels[level + 1] = RestInfoFoodCourt.Open;
        }
    }
}
