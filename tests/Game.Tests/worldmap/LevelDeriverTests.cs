namespace Brindlow.Game.Tests;

public class LevelDeriverTests
{
    [Fact]
    public void ARestaurantOfOneLevelIsDerivedFromTheStartOfItsCurve()
    {
        var content = new Content(TestGame.SharedContent.Folder);

        var level = LevelDeriver
            .LevelsOf(
                content,
                new RestaurantPlan(
                    "donuts",
                    [
                        [0, 0],
                    ]
                )
            )
            .Single();

        var curve = content.Read<LevelCurve>(LevelCurve.FileOf("donuts"));
        Assert.All(
            level,
            map => Assert.True(float.IsFinite(map.timeWait) && map.timeWait >= MathF.Floor(curve.Patience.X))
        );
    }
}
