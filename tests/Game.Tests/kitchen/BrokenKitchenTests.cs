using System.Text.RegularExpressions;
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

    /// <summary>
    /// A kitchen wired so that a dish can never be served lets its customers order the first dish that can be, so the
    /// level can be won: the prawn tray feeding a board, which it cannot, or nothing; boards whose recipes skip the
    /// tuna rolls; and wasabi named "ice", which the boards would refuse on rice, as "rice" contains it.
    /// </summary>
    [Theory]
    [InlineData(
        "\"feeds\": [\"fryer\"]",
        "\"feeds\": [\"board0\"]",
        "rice_prawn",
        "prawntray: a AddOnToKitchen cannot feed \"board0\", a SpaceToOderControl"
    )]
    [InlineData(
        "\"rice_tuna\", \"rice_prawn\", ",
        "\"rice_prawn\", ",
        "rice_tuna_roe",
        "board0: no steps through listed combinations lead to \"rice_tuna_roe\""
    )]
    [InlineData("wasabi", "ice", "rice_salmon_ice", "board0: \"ice\" is contained in \"rice\"")]
    [InlineData("\"feeds\": [\"fryer\"]", "\"feeds\": []", "rice_prawn", "dishes: \"rice_prawn\" cannot be made")]
    public void ADishThatCannotBeMadeIsOrderedAsOneThatCanAndTheSlipIsLoggedOnce(
        string right,
        string wrong,
        string ordered,
        string slip
    )
    {
        using var broken = new ContentCopy("kitchens/sushi.json", text => ReplaceEach(text, right, wrong));
        using var game = new TestGame(content: broken.Content).EnterKitchen(
            "sushi",
            0,
            [
                [ordered],
            ]
        );

        game.CookUntil(game.Shows<WinPanel>);
        Assert.Single(game.Log, line => line.Contains($"kitchens/sushi.json: {slip}"));
    }

    /// <summary>
    /// A level that orders prawn rolls before the fryer opens, though the prawns are open, lets its customers order
    /// the first dish that the open holders can serve, so the level can be won; the order is logged once.
    /// </summary>
    [Fact]
    public void ADishOrderedBeforeItsMakerOpensIsOrderedAsOneThatCanBeMade()
    {
        using var broken = FryerOpeningLate();
        using var game = PrawnRolls(broken);

        game.CookUntil(game.Shows<WinPanel>);
        Assert.Single(game.Log, line => line.Contains("\"rice_prawn\" is ordered before it can be made"));
    }

    /// <summary>A dish ordered too soon is a fault of the level's record, told once however often it starts.</summary>
    [Fact]
    public void ADishOrderedBeforeItsMakerOpensIsLoggedOnceHoweverOftenItsLevelStarts()
    {
        using var broken = FryerOpeningLate();
        using var game = PrawnRolls(broken);

        game.EnterLevel(Level.baseMap.level).WaitFor("pause");
        Assert.Single(game.Log, line => line.Contains("\"rice_prawn\" is ordered before it can be made"));
    }

    /// <summary>Sushi whose fryer opens past the kitchen's levels, after the prawns.</summary>
    static ContentCopy FryerOpeningLate() =>
        SushiWith("\"station_fryer\", \"levelUnlock\": 13", "\"station_fryer\", \"levelUnlock\": 40");

    /// <summary>A sushi level of one customer who orders prawn rolls.</summary>
    static TestGame PrawnRolls(ContentCopy content) =>
        new TestGame(content: content.Content).EnterKitchen(
            "sushi",
            0,
            [
                ["rice_prawn"],
            ]
        );

    /// <summary>
    /// An event level opens its holders by its own rows, which follow the kitchen: a court level that orders ice cream
    /// before the machine that scoops it opens lets its customer order one that the open holders can serve.
    /// </summary>
    [Fact]
    public void ADishOrderedBeforeItsMakerOpensOnAnEventLevelIsOrderedAsOneThatCanBeMade()
    {
        using var broken = new ContentCopy(
            "kitchens/donuts.json",
            text =>
                ContentCopy.ReplaceFirst(
                    text,
                    "\"station_ice_cream_machine\", \"levelUnlock\": 0",
                    "\"station_ice_cream_machine\", \"levelUnlock\": 40"
                )
        );
        using var game = new TestGame(content: broken.Content).StartWithMapEvent(MapEvent.FoodCourt);
        var row = Array.Find(EventKitchen.All(broken.Content), row => row.Kitchen == "donuts")!;
        var court = row.LevelsOf(broken.Content, EventType.foodCourt)[0];
        var donuts = Restaurant.Load(broken.Content, "donuts");
        var cream = new ListOderChar { value = [donuts.dishes.IndexOf("cream")] };
        var map = court with { listOderChars = [cream] };
        game.App.Scenes.Define("event", () => new GameManager(donuts, EventType.foodCourt, new(map)));

        game.Enter("event").WaitFor("pause").CookUntil(() => Level.curTarget > 0);
        Assert.Single(game.Log, line => line.Contains("\"cream\" is ordered before it can be made"));
    }

    /// <summary>A kitchen that can serve no dish at all is told of by its wiring alone, not by its levels.</summary>
    [Fact]
    public void AKitchenThatCanServeNoDishIsLoggedOnceByItsWiring()
    {
        using var broken = new ContentCopy(
            "kitchens/donuts.json",
            text => Regex.Replace(text, "\"dishes\": \\[[^\\]]*\\]", "\"dishes\": [\"donut_cream\"]")
        );
        using var game = Open("donuts", "donut_cream", content: broken.Content);

        Assert.Single(game.Log, line => line.Contains("donut_cream"));
        Assert.Single(game.Log, line => line.Contains("kitchens/donuts.json: dishes: \"donut_cream\" cannot be made"));
    }

    static string ReplaceEach(string text, string right, string wrong) =>
        text.Contains(right) ? text.Replace(right, wrong) : throw new InvalidOperationException($"No {right}");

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

    /// <summary>
    /// Holders that feed one another in a ring are played without the feed that closes it, so the food still goes on
    /// to where it is served: the paneer tray feeding the pot back still gives the fryer its paneer for pakoras, and a
    /// rack that feeds itself still hands its pooris on to the thalis.
    /// </summary>
    [Theory]
    [InlineData(
        KitchenCheckTests.MasalaRackFeed,
        KitchenCheckTests.MasalaRackFeedingItself,
        "rack",
        "poori_rice_masala"
    )]
    [InlineData(
        KitchenCheckTests.MasalaTrayFeed,
        KitchenCheckTests.MasalaTrayFeedingThePot,
        "paneertray",
        "pakora_mint"
    )]
    public void HoldersThatFeedOneAnotherInARingArePlayedWithoutTheFeedThatClosesIt(
        string right,
        string wrong,
        string closer,
        string dish
    )
    {
        using var broken = new ContentCopy(
            "kitchens/masala.json",
            text => ContentCopy.ReplaceFirst(text, right, wrong)
        );
        using var game = new TestGame(content: broken.Content).EnterKitchen(
            "masala",
            0,
            [
                [dish],
            ]
        );

        Assert.True(Level.restaurant.CanBeServed(dish));
        game.CookUntil(game.Shows<WinPanel>);
        Assert.Single(game.Log, line => line.Contains($"kitchens/masala.json: {closer}: its feed to"));
    }

    /// <summary>
    /// A thing is upgraded with the one that it follows, which must follow no other: the tea bar and its cups
    /// following each other would each wait for the other, and neither could be bought. The tea bar follows nothing.
    /// </summary>
    [Fact]
    public void ThingsThatFollowEachOtherAreUpgradedOnTheirOwn()
    {
        using var broken = SushiWith(
            "\"id\": \"teabar\", \"nameObj\": \"station_tea_bar\",",
            "\"id\": \"teabar\", \"nameObj\": \"station_tea_bar\", \"follows\": \"cups\","
        );
        using var game = new TestGame(content: broken.Content).Progress(level: 30, world: 1).Settled();

        game.Enter(SceneName.Upgrade(1, 1)).Wait(1);

        Assert.True(game.CanTap("upgrade teabar"));
        Assert.Single(game.Log, line => line.Contains("kitchens/sushi.json: teabar: it must follow an id that"));
    }
}
