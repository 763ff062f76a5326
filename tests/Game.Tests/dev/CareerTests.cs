namespace Brindlow.Game.Tests;

/// <summary>A career is one game on one core, so it runs beside the other tests.</summary>
public class CareerTests
{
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
