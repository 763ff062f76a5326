namespace Brindlow.Game.Tests;

public class LevelTableCheckTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory().FullName;

    [Fact]
    public void AComboTableTooShortForTheLongestStreakIsRefused()
    {
        Directory.CreateDirectory(Path.Combine(folder, "overrides"));
        File.WriteAllText(
            Path.Combine(folder, "overrides", "level0.json"),
            """
            {
              "indexWorld": 0,
              "listbasemap": [
                { "levelChil": 0, "baseMap": "{\"level\": 3, \"combo\": [5, 10, 15]}" },
                { "levelChil": 1, "baseMap": "{\"level\": 3, \"combo\": [5, 10]}" }
              ],
              "listbasemapdeal": [{ "levelChil": 0, "baseMap": "{\"level\": 4}" }]
            }
            """
        );

        var problems = new LevelTableCheck().Run(new Content(folder)).Select(problem => problem.Field);
        Assert.Equal(["listbasemap[1]", "listbasemapdeal[0]"], problems);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
