using static Brindlow.Game.Tests.Kitchens;

namespace Brindlow.Game.Tests;

/// <summary>Slips in a kitchen file that the check refuses, played: each is logged once and left out.</summary>
public class BrokenKitchenTests
{
    static ContentCopy SushiWith(string right, string wrong) =>
        new("kitchens/sushi.json", text => ContentCopy.ReplaceFirst(text, right, wrong));

    /// <summary>
    /// A picture of a holder, or of its food, that the art lacks is drawn as nothing, and the holder still works. The
    /// tandoor and the laddu pan draw their wear and their stirring by their own picture's name.
    /// </summary>
    [Theory]
    [InlineData("kitchens/sushi.json", "\"look\": \"mat\"", "sushi", "miso", "scene/matlost")]
    [InlineData("kitchens/sushi.json", "\"slotLook\": \"wok\"", "sushi", "rice_prawn", "scene/woklost")]
    [InlineData("kitchens/sushi.json", "\"mover\": \"teapot\"", "sushi", "tea", "scene/teapotlost")]
    [InlineData("kitchens/dal.json", "\"look\": \"tandoor\"", "dal", "naan naan naan", "scene/tandoorlost")]
    [InlineData("kitchens/sweets.json", "\"look\": \"laddupan\"", "sweets", "laddu_rose", "scene/laddupanlost")]
    [InlineData("art/kitchens/sweets/scene.svg", "id=\"stir\"", "sweets", "laddu_rose", "scene/stir")]
    [InlineData("art/kitchens/sushi/food.svg", "id=\"salmon\"", "sushi", "rice_salmon", "food/salmon")]
    [InlineData("art/kitchens/sushi/food.svg", "id=\"rice-portion\"", "sushi", "rice_salmon", "food/rice-portion")]
    public void APictureThatIsMissingIsLoggedOnceAndTheHolderIsServedFrom(
        string file,
        string name,
        string kitchen,
        string order,
        string picture
    )
    {
        using var broken = new ContentCopy(file, text => ContentCopy.ReplaceFirst(text, name, $"{name[..^1]}lost\""));
        using var game = Open(kitchen, order, content: broken.Content);

        game.CookUntil(game.Shows<WinPanel>);

        Assert.Single(
            game.Log,
            line =>
                line.Contains($"kitchens/{kitchen}.json") && line.Contains($"picture \"kitchens/{kitchen}/{picture}\"")
        );
    }

    /// <summary>Feeds name holders by name, so a board that repeats another's name could never be fed.</summary>
    [Fact]
    public void AHolderWhoseNameCameBeforeIsLeftOut()
    {
        using var broken = SushiWith("\"name\": \"board1\"", "\"name\": \"board0\"");
        using var game = Open("sushi", "rice_tuna", content: broken.Content);

        Assert.Single(Level.kitchenManager.Holders, holder => holder.Name == "board0");
        game.CookUntil(game.Shows<WinPanel>);
        Assert.Single(game.Log, line => line.Contains("kitchens/sushi.json: board0: the holder's name is repeated"));
    }

    /// <summary>
    /// The upgrade scene pictures what is for sale by its holders and its foods: the mats' picture is missing, and the
    /// miso pot, or the boards, which name a food whose id an earlier food took or holds the joint of a dish's parts,
    /// are left out.
    /// </summary>
    [Theory]
    [InlineData("\"look\": \"mat\"", "\"look\": \"matt\"")]
    [InlineData("\"KitchenAutoIncrease\"", "\"KitchenAutoIncreaser\"")]
    [InlineData("\"name\": \"misopot\", \"id\": \"misopot\"", "\"name\": \"misopot\", \"id\": \"misopots\"")]
    [InlineData("\"id\": \"roe\"", "\"id\": \"tuna\"")]
    [InlineData("\"id\": \"roe\"", "\"id\": \"red_roe\"")]
    public void TheUpgradeSceneOfAKitchenWithAHolderLeftOutOpens(string right, string wrong)
    {
        using var broken = SushiWith(right, wrong);
        using var game = new TestGame(content: broken.Content).Progress(level: 30, world: 1).Settled();

        game.Enter(SceneName.Upgrade(1, 1));

        Assert.Empty(ScreenWatch.FaultsOf(game));
        Assert.True(game.Shows<KitchenModel>());
    }

    [Fact]
    public void AThingWhoseNameHasNoTextIsCalledByTheWordForAnUpgrade()
    {
        using var broken = SushiWith("\"station_tuna\"", "\"station_tunny\"");
        using var game = new TestGame(content: broken.Content).Progress(level: 30, world: 1).Settled();

        game.Enter(SceneName.Upgrade(1, 1)).Tap("upgrade tuna").Wait(1);

        Assert.Empty(ScreenWatch.FaultsOf(game));
        Assert.True(game.ShowsText("Upgrade"));
        Assert.Single(game.Log, line => line.Contains("kitchens/sushi.json: tuna: there is no text \"station_tunny\""));
    }
}
