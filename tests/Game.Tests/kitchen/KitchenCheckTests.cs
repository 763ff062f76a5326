namespace Brindlow.Game.Tests;

public class KitchenCheckTests
{
    [Theory]
    [InlineData("\"id\": \"roe\"", "\"id\": \"tuna\"", "the id is repeated")]
    [InlineData("\"id\": \"roe\"", "\"id\": \"red_roe\"", "may not contain")]
    [InlineData("wasabi", "ice", "\"ice\" is contained in \"rice\"")]
    [InlineData("\"rice_tuna\", \"rice_prawn\", ", "\"rice_prawn\", ", "lead to \"rice_tuna_roe\"")]
    [InlineData("[3, 5, 0]", "[3, 6, 0]", "slots or markers for 5")]
    [InlineData("\"feeds\": [\"fryer\"]", "\"feeds\": [\"board0\"]", "cannot feed")]
    [InlineData("\"feeds\": [\"fryer\"]", "\"feeds\": []", "\"rice_prawn\" cannot be made")]
    [InlineData(
        "\"station_fryer\", \"levelUnlock\": 13",
        "\"station_fryer\", \"levelUnlock\": 14",
        "ordered before it can be made"
    )]
    [InlineData("\"station_tuna\"", "\"station_tunny\"", "no text \"station_tunny\"")]
    [InlineData("\"name\": \"board1\"", "\"name\": \"board0\"", "the holder's name is repeated")]
    [InlineData("\"follows\": \"teabar\"", "\"follows\": \"teapot\"", "must follow an id that exists")]
    [InlineData("\"KitchenAutoIncrease\"", "\"KitchenAutoIncreaser\"", "there is no class")]
    [InlineData(
        "\"name\": \"misopot\", \"id\": \"misopot\"",
        "\"name\": \"misopot\", \"id\": \"misopots\"",
        "no station or counter \"misopots\""
    )]
    [InlineData("\"food\": \"salmon\", \"feeds\"", "\"food\": \"salmn\", \"feeds\"", "no food \"salmn\"")]
    [InlineData("\"feeds\": [\"mat0\", \"mat1\"]", "\"feeds\": [\"mat0\", \"mat9\"]", "no holder \"mat9\"")]
    [InlineData("\"look\": \"mat\"", "\"look\": \"matt\"", "no picture")]
    public void AFaultInAKitchenFileIsReported(string right, string wrong, string report)
    {
        var content = TestGame.SharedContent;
        var text = File.ReadAllText(content.PathOf("kitchens/sushi.json")).Replace(right, wrong);
        var sushi = System.Text.Json.JsonSerializer.Deserialize<Restaurant>(text, Json.ContentOptions);
        Assert.NotNull(sushi);
        var prawn = new ListOderChar { value = [sushi.dishes.IndexOf("rice_prawn")] };
        var audit = new KitchenAudit(content, sushi);

        var problems = audit.Problems() is [_, ..] found
            ? found
            : audit.Problems([new BaseMap { level = 14, listOderChars = [prawn] }]);

        Assert.Contains(problems, problem => problem.Problem.Contains(report));
    }

    /// <summary>
    /// A second chance leaves the fryer's burnt prawns, which the rule "all" forbids throwing away. The fryer opens at
    /// level 14, and a level before it is replayed with the fryer open, so the rule is refused there too.
    /// </summary>
    [Theory]
    [InlineData(TypeLevel2.none, 14, false)]
    [InlineData(TypeLevel2.all, 14, true)]
    [InlineData(TypeLevel2.all, 12, true)]
    public void TheRuleAllIsRefusedInAKitchenWithABurner(TypeLevel2 rule, int level, bool isRefused)
    {
        var content = TestGame.SharedContent;
        var sushi = Restaurant.Load(content, "sushi");
        var prawn = new ListOderChar { value = [sushi.dishes.IndexOf("rice_prawn")] };
        var audit = new KitchenAudit(content, sushi);

        var problems = audit.Problems([
            new BaseMap
            {
                level = level,
                typeLevel2 = rule,
                listOderChars = [prawn],
            },
        ]);

        Assert.Equal(isRefused, problems.Any(problem => problem.Problem.Contains("the rule \"all\" cannot be used")));
    }

    /// <summary>
    /// The tea bar is the only holder of its class, so a kitchen without it leaves the class to no kitchen.
    /// </summary>
    [Fact]
    public void AHolderClassThatNoKitchenUsesIsRefused()
    {
        using var broken = new ContentCopy(
            "kitchens/sushi.json",
            text => text.Replace("\"class\": \"KitchenAutoMove\"", "\"class\": \"KitchenAutoNormalMultiSpace\"")
        );

        var problems = CheckCommand.ProblemsIn(broken.Content, new KitchenCheck());

        Assert.Contains(new ContentProblem("kitchens", "class", "no kitchen uses KitchenAutoMove"), problems);
    }

    /// <summary>
    /// The juicer feeds no holder, so its room is its own slots: with none, that is reported, and its kitchen's other
    /// findings with it, where counting it by the holder it feeds would stop the check of the whole kitchen.
    /// </summary>
    [Fact]
    public void AnAutomaticStationThatFeedsNoHolderIsCountedByItsOwnSlots()
    {
        using var broken = new ContentCopy(
            "kitchens/grill.json",
            text => text.Replace("\"slots\": [[-39, -46], [39, -46]]", "\"slots\": []")
        );

        var problems = CheckCommand.ProblemsIn(broken.Content, new KitchenCheck()).Select(each => each.Problem);

        Assert.Contains("an upgrade gives 2, but there are slots or markers for 0", problems);
        Assert.Contains("\"orange\" cannot be made", problems);
    }

    /// <summary>
    /// Food is followed from holder to holder, so holders that feed one another, or one that feeds itself, are refused
    /// by the ring that they make, before the wiring is followed.
    /// </summary>
    [Theory]
    [InlineData(MasalaRackFeed, MasalaRackFeedingItself, "rack: its feed to \"rack\" closes a ring: rack, rack")]
    [InlineData(
        MasalaTrayFeed,
        MasalaTrayFeedingThePot,
        "paneertray: its feed to \"paneerpot\" closes a ring: paneerpot, paneertray, paneerpot"
    )]
    public void HoldersThatFeedOneAnotherInARingAreRefused(string right, string wrong, string report)
    {
        using var broken = new ContentCopy(
            "kitchens/masala.json",
            text => ContentCopy.ReplaceFirst(text, right, wrong)
        );
        var text = File.ReadAllText(broken.Content.PathOf("kitchens/masala.json"));
        var masala = System.Text.Json.JsonSerializer.Deserialize<Restaurant>(text, Json.ContentOptions);
        Assert.NotNull(masala);

        var problems = new KitchenAudit(broken.Content, masala).Problems();

        Assert.Equal([$"content/kitchens/masala.json: {report}"], problems.Select(problem => problem.ToString()));
    }

    public const string MasalaRackFeed = "\"feeds\": [\"thali0\", \"thali1\", \"thali2\"], \"listID\": [\"poori\"]";
    public const string MasalaRackFeedingItself =
        "\"feeds\": [\"rack\", \"thali0\", \"thali1\", \"thali2\"], \"listID\": [\"poori\"]";
    public const string MasalaTrayFeed = "\"feeds\": [\"fryer\"], \"listID\": [\"paneer\"]";
    public const string MasalaTrayFeedingThePot = "\"feeds\": [\"fryer\", \"paneerpot\"], \"listID\": [\"paneer\"]";
}
