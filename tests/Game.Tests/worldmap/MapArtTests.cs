namespace Brindlow.Game.Tests;

/// <summary>
/// The map builds the names of its buildings and pieces from the worlds, so art that lacks one of them is content that
/// the check refuses, and play logs it once and draws nothing in its place.
/// </summary>
public class MapArtTests
{
    const string Buildings = "art/maps/buildings.svg";

    static string Problem(string picture) => $"there is no picture \"{picture}\"";

    public static TheoryData<string, string, string, int, int, string, string> Slips =>
        new()
        {
            { Buildings, "id=\"grill\"", "id=\"grilll\"", 0, 6, "[0].grill", "maps/buildings/grill" },
            {
                Worlds.File,
                "\"kitchen\": \"grill\"",
                "\"kitchen\": \"grilll\"",
                0,
                6,
                "[0].grilll",
                "maps/buildings/grilll"
            },
            { "art/maps/world-4.svg", "id=\"ground-a\"", "id=\"ground-z\"", 4, 2, "[4]", "maps/world-4/ground-a" },
            { "art/maps/world-1.svg", "id=\"card\"", "id=\"cards\"", 1, 2, "[1]", "maps/world-1/card" },
        };

    [Theory]
    [MemberData(nameof(Slips))]
    public void APictureThatTheArtLacksIsRefusedAndThenLoggedOnceAndLeftOutOfTheScreens(
        string file,
        string right,
        string wrong,
        int world,
        int level,
        string field,
        string picture
    )
    {
        using var broken = new ContentCopy(file, text => ContentCopy.ReplaceFirst(text, right, wrong));
        var fault = new ContentProblem(Worlds.File, field, Problem(picture));
        Assert.Contains(fault, CheckCommand.ProblemsIn(broken.Content, new PictureNamesCheck()));
        using var game = new TestGame(content: broken.Content).Progress(level, world).Settled();

        game.Enter(SceneName.Map(world)).Enter(SceneName.WorldList).Enter(SceneName.Map(world));

        Assert.Equal(1, game.Log.Count(line => line == $"Put right in {fault.File}: {field}: {fault.Problem}"));
        Assert.Contains(fault, broken.Content.Mended);
    }

    /// <summary>
    /// A restaurant whose kitchen is lacking stands in with an empty one, so that those after it keep the places their
    /// upgrades and levels are stored by. It has no building, and stays shut to a tap even once its keys are found;
    /// once reached it shows no upgrades to buy, nor a trophy for those bought before its kitchen went missing.
    /// </summary>
    [Theory]
    [InlineData(41, false)]
    [InlineData(48, false)]
    [InlineData(48, true)]
    public void ARestaurantOfNoKitchenKeepsItsPlaceAndStaysClosed(int level, bool wasFull)
    {
        using var broken = new ContentCopy(
            Worlds.File,
            text => ContentCopy.ReplaceFirst(text, "\"kitchen\": \"pasta\"", "\"kitchen\": \"pastaa\"")
        );
        using var game = new TestGame(content: broken.Content).Progress(level).Settled().FindAllKeys();
        DataLevelControl.instance.dataUpgrade.dataUpgrades[2].isFull = wasFull;
        game.EnterMap();

        game.CloseEverything().Tap("Restaurant 3").Wait(0.5);

        Assert.Equal(
            ["maps/buildings/donuts", "maps/buildings/grill", null, "maps/buildings/curry"],
            Enumerable.Range(1, 4).Select(UpgradeSLM.BuildingOf)
        );
        Assert.Equal(SceneName.Map(0), game.SceneName);
        Assert.False(game.Shows<ScenePopup>());
        var building = game.Shown<Button>().Single(button => button.Name == "Restaurant 3");
        Assert.DoesNotContain(
            building.Descendants().OfType<Picture>().Where(picture => picture.IsShown),
            picture => picture.Art?.Name is "maps/parts/upgrade-sign" or "icons/wallet/trophy"
        );
    }

    /// <summary>A sheet that is gone takes every piece of its world's map with it, each refused at the world.</summary>
    [Fact]
    public void AWorldWhoseMapSheetIsGoneIsRefusedForEachPieceOfIt()
    {
        using var broken = new ContentCopy(Buildings, text => text);
        File.Delete(broken.Content.PathOf("art/maps/world-4.svg"));

        var problems = CheckCommand.ProblemsIn(broken.Content, new PictureNamesCheck());

        Assert.Contains(new ContentProblem(Worlds.File, "[4]", Problem("maps/world-4/card")), problems);
        Assert.Contains(new ContentProblem(Worlds.File, "[4]", Problem("maps/world-4/drift-1")), problems);
        Assert.Equal(17, problems.Count);
    }

    [Fact]
    public void EveryPictureThatTheMapNamesFromTheWorldsIsDrawn()
    {
        var named = MapArt.In(TestGame.SharedContent);

        Assert.Contains(new NamedArt("maps/buildings/sweets", Worlds.File, "[4].sweets"), named);
        Assert.Contains(new NamedArt("maps/world-2/prop-9", Worlds.File, "[2]"), named);
        Assert.Empty(new PictureNamesCheck().Run(TestGame.SharedContent));
    }
}
