/*
 * Checks level derivation at two edges: a restaurant of a single level, and a kitchen with no
 * dishes, which must be reported as a content problem.
 */
using System.Text.RegularExpressions;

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
        // One level leaves no distance between first and last, and a share worked out as 0 / 0
        // would be NaN, which IsFinite catches.
        Assert.All(
            level,
            map => Assert.True(float.IsFinite(map.timeWait) && map.timeWait >= MathF.Floor(curve.Patience.X))
        );
    }

    [Fact]
    public void AKitchenWithNoDishToOrderIsRefused_AndTheGameStillStarts()
    {
        using var broken = new ContentCopy(
            "kitchens/tacos.json",
            text => Regex.Replace(text, "\"dishes\": \\[[^\\]]*\\]", "\"dishes\": []")
        );
        Assert.Contains(
            new ContentProblem("kitchens/tacos.json", "dishes", "no dish can be ordered at level 1"),
            CheckCommand.ProblemsIn(broken.Content)
        );

        // There is nothing to assert: an exception during the start fails the test.
        using var game = new TestGame(content: broken.Content).Start();
    }
}
