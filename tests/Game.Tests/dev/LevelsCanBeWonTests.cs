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
            .AsParallel()
            .Where(level => !Wins(level, seed: 1))
            .ToList();
        Assert.DoesNotContain(lost, level => !Enumerable.Range(2, 4).All(seed => Wins(level, seed)));

        static bool Wins(SubLevel level, int seed) => level.Play(Pace.Quick, seed).IsWon;
    }

    [Fact]
    public void ACareerGetsThroughTheFirstTwoRestaurants()
    {
        const int firstLevelOfTheThird = 40;
        using var game = new TestGame();
        var career = new Career(game, Pace.Keen);
        career.PlayUntil(() => DataLevelControl.instance.levelSave.levelUnlock >= firstLevelOfTheThird);
        Assert.InRange(career.Losses, 0, career.Wins / 3);
        Assert.NotEqual(0, career.UpgradesBought);
    }
}
