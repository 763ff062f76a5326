/*
 * Plays each sub-level, those of events included, at the quick pace with seed 1, spread over the
 * cores, and then replays only the lost ones.
 */
namespace Brindlow.Game.Tests;

[Collection(nameof(RunsAlone))]
public class LevelsCanBeWonTests
{
    [Fact]
    public void AQuickPlayerWinsEverySubLevel()
    {
        var lost = SubLevel
            .All()
            .Concat(SubLevel.OfEvents())
            .OnAllCores(level => (Level: level, IsWon: Wins(level, seed: 1)))
            .Where(played => !played.IsWon)
            .Select(played => played.Level)
            .ToList();
        // Range(2, 4) gives seeds 2, 3, 4 and 5, so a level lost with seed 1 is forgiven only if
        // it wins all four replays.
        Assert.DoesNotContain(lost, level => !Enumerable.Range(2, 4).All(seed => Wins(level, seed)));

        static bool Wins(SubLevel level, int seed) => level.Play(Pace.Quick, seed).IsWon;
    }
}
