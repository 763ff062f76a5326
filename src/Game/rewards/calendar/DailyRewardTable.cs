using static Brindlow.Game.RewardId;

namespace Brindlow.Game;

/// <summary>What each day of the week may give, and what the month's four boxes hold.</summary>
public static class DailyRewardTable
{
    public static readonly IReadOnlyList<(int Step, doubleArrayInt[] Items)> Boxes =
    [
        (7, [new(Gems, 10), new(Cupcakes, 5), new(InstantCook, 1), Minutes(10)]),
        (15, [new(Gems, 15), new(Cupcakes, 5), new(Candy, 1), new(PriceDoubler, 1), Minutes(15)]),
        (22, [new(Gems, 20), new(Cupcakes, 5), new(Candy, 1), new(BurnProofer, 1), Minutes(30)]),
        (30, [new(Gems, 30), new(Cupcakes, 5), new(Candy, 1), new(CrazyCombo, 1), new(AutoServing, 1), Minutes(30)]),
    ];

    static readonly doubleArrayInt[] boosters = OneEach(
        PriceDoubler,
        AutoServing,
        InstantCook,
        CrazyCombo,
        BurnProofer
    );
    static readonly doubleArrayInt[] extras = OneEach(ThreeCustomers, ThirtySeconds, LifeSaver);

    /// <summary>The items a day of the week may give.</summary>
    public static readonly IReadOnlySet<int> DayItems = new HashSet<int>([
        Gems,
        Candy,
        UnlimitedHearts,
        .. boosters.Select(item => item.id),
        .. extras.Select(item => item.id),
    ]);

    /// <summary>The largest amount of any reward the table gives: half an hour of hearts.</summary>
    public const int MostAmount = 30;

    static Random Random => App.Current.Random;

    /// <summary>Draws the reward of a day, counted from 0. The week's last day gives two different ones.</summary>
    public static ListArrayInt GetRewardItem(int day)
    {
        var candidates = CandidatesOf(day);
        Random.Shuffle(candidates);
        return new() { doubleArrayInts = [.. candidates.Take(RewardsOn(day))] };
    }

    /// <summary>How many different rewards a day of the week gives, counted from 0: two on the last, one on the rest.</summary>
    public static int RewardsOn(int day) => day == DataDailyRewardNew.DaysInWeek - 1 ? 2 : 1;

    static doubleArrayInt[] CandidatesOf(int day) =>
        day switch
        {
            0 => [GemsBetween(3, 4), Minutes(15)],
            1 => [GemsBetween(5, 7), .. boosters, new(Candy, 1), Minutes(15)],
            2 => [.. boosters, new(Candy, 1), Minutes(15)],
            3 => [GemsBetween(7, 10), .. boosters, new(Candy, 2), Minutes(15)],
            4 => [.. extras, .. boosters, new(Candy, 2), Minutes(30)],
            5 => [GemsBetween(10, 15), .. extras, .. boosters, new(Candy, 3), Minutes(30)],
            6 => [GemsBetween(10, 20), .. extras, .. boosters, new(Candy, 3), Minutes(30)],
            _ => [],
        };

    static doubleArrayInt GemsBetween(int least, int most) => new(Gems, Random.Next(least, most + 1));

    static doubleArrayInt Minutes(int minutes) => new(UnlimitedHearts, minutes);

    static doubleArrayInt[] OneEach(params int[] ids) => [.. ids.Select(id => new doubleArrayInt(id, 1))];
}
