namespace Brindlow.Dev;

/// <summary>Measures what the reference player scores in each sub-level, and writes that to content/levels/pars.</summary>
static class Pars
{
    /// <summary>Not the seeds that the balance is judged on.</summary>
    const int FirstSeed = 101;

    public static void Measure(List<SubLevel> levels, int seeds)
    {
        var measured = levels.OnAllCores(level => (Level: level, Par: ParOf(level, seeds)));
        foreach (var restaurant in measured.GroupBy(each => each.Level.Restaurant.Kitchen))
        {
            var rows = restaurant
                .Select(each => each.Par)
                .Chunk(LevelDeriver.SubLevels)
                .Select(pars => $"  [{string.Join(", ", pars)}]");
            File.WriteAllText(
                TestGame.SharedContent.PathOf(LevelCurve.ParFileOf(restaurant.Key)),
                $"[\n{string.Join(",\n", rows)}\n]\n"
            );
        }
        Console.WriteLine($"{measured.Count} pars measured");
    }

    /// <summary>The worst score over the seeds. A quicker hand does not always score more, so it plays too.</summary>
    static int ParOf(SubLevel level, int seeds)
    {
        var reference =
            level.IsForBeginners ? Pace.Slow
            : level.Map.difficultLevel == DifficultLevel.superhard ? Pace.Keen
            : Pace.Person;
        var plays = Enumerable
            .Range(FirstSeed, seeds)
            .Select(seed => level.Play(reference, seed))
            .Append(level.Play(Pace.Quick, FirstSeed))
            .ToList();
        if (plays.Count(play => play.BrokeRule) is > 0 and var broken)
            Console.WriteLine($"{level}: the rule was broken in {broken} of {plays.Count} plays");
        return plays.Where(play => !play.BrokeRule).Select(play => play.Score).DefaultIfEmpty().Min();
    }
}
