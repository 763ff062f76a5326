/*
 * Opens kitchens, taps food parts onto holders and checks how the result is named and drawn. The
 * expected art names come from FoodRender.PicturesOf for a dish and state, and the actual ones are
 * read from the visible pictures in the scene. One test also checks that a holder moves when a
 * part reaches it.
 */
using static Brindlow.Game.Tests.Kitchens;

namespace Brindlow.Game.Tests;

public class AssemblyBoardTests
{
    [Fact]
    public void EachPartTakenShowsItsOwnPreviewUntilTheBoardIsSent()
    {
        using var game = Open("pasta", "pizza_mushroom").Taps("mushrooms, dough");
        var board = Get<AddOnKitchenInstanceServe>("peel");

        // The mushrooms are tapped before the dough, yet the id begins with "pizza": it does not
        // follow the order of the taps.
        Assert.Equal("pizza_mushroom", board.curID);
        Assert.Equal([Drawn("pizza", FoodRender.Raw), Drawn("mushroom", FoodRender.Raw)], Previews(board));

        game.Tap("peel");
        Assert.Equal(("", 0), (board.curID, Previews(board).Count));
    }

    [Theory]
    [InlineData("dough, salamis, peel", "pizza_salami", "pizza_salami")]
    [InlineData("salamis, peel", "salami", "pastafood_tomato")]
    public void ACombinationThatIsNoDishIsCookedAndParkedWithTheLookOfTheFirstDish(
        string taps,
        string dish,
        string look
    )
    {
        using var game = Open("pasta", "lemonade").Taps(taps);
        Assert.Equal(dish, PlaceOf("oven").nameId);
        Assert.Equal(Drawn(look, FoodRender.Raw), DrawingOn(PlaceOf("oven")));

        game.Until("oven", FoodState.finish).Tap("oven 0");
        Assert.Equal(dish, PlaceOf("shelf").nameId);
        Assert.Equal(Drawn(look, FoodRender.Plated), DrawingOn(PlaceOf("shelf")));
    }

    [Theory]
    [InlineData("pasta", "lemonade", "dough", "peel")]
    [InlineData("curry", "tea", "ice", "shaver")]
    public void TheHolderThatTakesAPartBumps(string kitchen, string order, string source, string holder)
    {
        using var game = Open(kitchen, order);
        var bump = BumpOf(holder);

        game.Tap(source);

        Assert.True(bump.IsIn("item-anim") && bump.IsMoving);
    }

    static string[] Drawn(string dish, int state) =>
        [.. FoodRender.PicturesOf(Level.restaurant, dish, state, Level.ShownLevelOf)];

    /// <summary>
    /// Hidden previews are left out, so a board that has been sent counts 0 even if preview nodes
    /// remain its children.
    /// </summary>
    static List<string[]> Previews(Node board) =>
        [.. board.Children.OfType<FoodRender>().Where(preview => preview.Visible).Select(PicturesIn)];

    static string[] DrawingOn(FoodPlace place) => PicturesIn(place.Descendants().OfType<FoodRender>().First());

    static string[] PicturesIn(FoodRender drawing) =>
        [
            .. drawing
                .Descendants()
                .OfType<Picture>()
                .Where(picture => picture.Visible)
                .Select(picture => picture.ArtName!),
        ];
}
