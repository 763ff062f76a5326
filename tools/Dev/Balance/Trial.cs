/*
 * Checks promises about the difficulty by having bots play the levels. Play runs the sub-levels
 * that a Trial covers, once for each seed, and keeps the outcomes in a Record. Report then judges
 * those records restaurant by restaurant, prints the figures and returns whether the promise holds
 * for them all.
 */
namespace Brindlow.Dev;

/// <summary>A sub-level's plays over all seeds.</summary>
sealed record Record(SubLevel Level, Outcome[] Plays)
{
    /// <summary>
    /// Needs at least one play: with none this is not a number, and the average in Margin throws.
    /// </summary>
    public double ShareWon => (double)Plays.Count(play => play.IsWon) / Plays.Length;
    public double Margin => Plays.Average(play => play.Margin);
}

/// <summary>One promise about the levels: that a player of some pace wins all of some of them, or loses most.</summary>
sealed record Trial(string Name, Pace Pace, Func<SubLevel, bool> Covers, bool MustWin, bool IsUpgraded = true)
{
    /// <summary>
    /// The least share of plays that counts a sub-level as won: of 5 seeds, 4 wins are enough and 3
    /// are not.
    /// </summary>
    const double ShareThatIsAWin = 0.8;

    public static readonly Trial[] All =
    [
        new("2.5 taps a second win everything", Pace.Quick, _ => true, MustWin: true),
        new(
            "a person wins the normal levels",
            Pace.Person,
            level => level.Map.difficultLevel == DifficultLevel.normal,
            MustWin: true
        ),
        new(
            "without upgrades a person loses the last third",
            Pace.Person,
            level => level.IsInLastThird,
            MustWin: false,
            IsUpgraded: false
        ),
        new("1 tap a second wins the first five levels", Pace.Slow, level => level.IsForBeginners, MustWin: true),
        new(
            "1 tap a second loses the super-hard levels",
            Pace.Slow,
            level => level.Map.difficultLevel == DifficultLevel.superhard,
            MustWin: false
        ),
    ];

    public static readonly Trial OfEvents = new(
        "2.5 taps a second win the food court and the lorry",
        Pace.Quick,
        _ => true,
        MustWin: true
    );

    /// <summary>
    /// The seeds run from 1, and those of Pars from 101, so the two sets stay apart for up to 100
    /// seeds.
    /// </summary>
    public List<Record> Play(List<SubLevel> levels, int seeds) =>
        levels
            .Where(Covers)
            .OnAllCores(level => new Record(
                level,
                [.. Enumerable.Range(1, seeds).Select(seed => level.Play(Pace, seed, IsUpgraded))]
            ));

    /// <summary>Prints each restaurant's figures, and says whether the promise is kept.</summary>
    public bool Report(List<Record> records)
    {
        Console.WriteLine(Name);
        var isKept = true;
        foreach (var restaurant in records.GroupBy(record => record.Level.Restaurant.Kitchen))
        {
            var won = restaurant.Average(record => record.ShareWon);
            // Stays empty for a trial that must be lost, so only broken promises of winning are
            // listed sub-level by sub-level below.
            var lost = restaurant.Where(record => MustWin && record.ShareWon < ShareThatIsAWin).ToList();
            // A promise of winning fails on a single lost sub-level, however good the average. A
            // promise of losing looks only at the restaurant's average, so some sub-levels may
            // still be won often.
            var holds = MustWin ? lost.Count == 0 : won < 0.5;
            // Plays that broke the rule are left out of the lengths. If none remain, the single 0
            // keeps Min and Max from throwing.
            var lengths = restaurant
                .SelectMany(record => record.Plays)
                .Where(play => !play.BrokeRule)
                .Select(play => play.Seconds)
                .DefaultIfEmpty()
                .ToList();
            Console.WriteLine(
                $"  {(holds ? "ok  " : "MISS")} {restaurant.Key, -8} won {won, 6:P0}  margin {restaurant.Average(record => record.Margin), 6:P0}  {lengths.Min():0} to {lengths.Max():0} s"
            );
            foreach (var record in lost)
                Console.WriteLine(
                    $"         {record.Level} of {record.Level.Map.valueTarget}: {string.Join(' ', record.Plays.Select(play => play.BrokeRule ? "rule" : $"{play.Score}"))}"
                );
            // One miss settles the answer, but the loop goes on so that the other restaurants are
            // still printed.
            isKept &= holds;
        }
        return isKept;
    }
}
