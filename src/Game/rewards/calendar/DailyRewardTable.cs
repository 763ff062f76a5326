using static Brindlow.Game.RewardId;

namespace Brindlow.Game;

/// <summary>What each day of the week may give, and what the month's four boxes hold.</summary>
public static class DailyRewardTable
{
    public static readonly IReadOnlyList<(int Step, doubleArrayInt[] Items)> Boxes =
    [
        (7, [new(Gems, 10), new(Cupcakes, 5), new(InstantCook, 1), new(UnlimitedHearts, 10)]),
        (15, [new(Gems, 15), new(Cupcakes, 5), new(Candy, 1), new(PriceDoubler, 1), new(UnlimitedHearts, 15)]),
        (22, [new(Gems, 20), new(Cupcakes, 5), new(Candy, 1), new(BurnProofer, 1), new(UnlimitedHearts, 30)]),
        (
            30,
            [
                new(Gems, 30),
                new(Cupcakes, 5),
                new(Candy, 1),
                new(CrazyCombo, 1),
                new(AutoServing, 1),
                new(UnlimitedHearts, 30),
            ]
        ),
    ];

    static readonly Candidate[] boosters = OneEach(PriceDoubler, AutoServing, InstantCook, CrazyCombo, BurnProofer);
    static readonly Candidate[] extras = OneEach(ThreeCustomers, ThirtySeconds, LifeSaver);

    /// <summary>The most that any day of the week gives of each item it may give.</summary>
    static readonly IReadOnlyDictionary<int, int> mostOfEach = Enumerable
        .Range(0, DataDailyRewardNew.DaysInWeek)
        .SelectMany(CandidatesOf)
        .GroupBy(candidate => candidate.Id)
        .ToDictionary(item => item.Key, item => item.Max(candidate => candidate.Most));

    /// <summary>The items a day of the week may give.</summary>
    public static readonly IReadOnlySet<int> DayItems = new HashSet<int>(mostOfEach.Keys);

    static Random Random => App.Current.Random;

    /// <summary>The most that any day of the week gives of one of its items.</summary>
    public static int MostOf(int id) => mostOfEach[id];

    /// <summary>Draws the reward of a day, counted from 0. The week's last day gives two different ones.</summary>
    public static ListArrayInt GetRewardItem(int day) => new() { doubleArrayInts = DrawnBeside(day, []) };

    /// <summary>
    /// The rewards held, then as many drawn from the day's candidates as the day gives beyond them, leaving out the
    /// items held, as the week's last day leaves its first reward out of the draw of its second.
    /// </summary>
    public static List<doubleArrayInt> DrawnBeside(int day, List<doubleArrayInt> held)
    {
        var candidates = CandidatesOf(day)
            .Where(candidate => !held.Exists(item => item.id == candidate.Id))
            .Select(candidate => candidate.Drawn())
            .ToArray();
        Random.Shuffle(candidates);
        return [.. held, .. candidates.Take(RewardsOn(day) - held.Count)];
    }

    /// <summary>How many different rewards a day of the week gives, counted from 0: two on the last, one on the rest.</summary>
    public static int RewardsOn(int day) => day == DataDailyRewardNew.DaysInWeek - 1 ? 2 : 1;

    static Candidate[] CandidatesOf(int day) =>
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

    static Candidate GemsBetween(int least, int most) => new(Gems, least, most);

    static Candidate Minutes(int minutes) => new(UnlimitedHearts, minutes);

    static Candidate[] OneEach(params int[] ids) => [.. ids.Select(id => new Candidate(id, 1))];

    /// <summary>A reward a day may give: its item, and the least and most of it, between which its amount is drawn.</summary>
    readonly record struct Candidate(int Id, int Least, int Most)
    {
        public Candidate(int id, int amount)
            : this(id, amount, amount) { }

        /// <summary>An amount that cannot vary draws nothing, so that the random source serves the gems alone.</summary>
        public doubleArrayInt Drawn() => new(Id, Least == Most ? Least : Random.Next(Least, Most + 1));
    }
}
