/*
 * Stages the pictures of the dress-up scene. Tapping builds the shots that only enter the scene
 * and press buttons in order, while the gift, the skin lesson and the item grids each have a
 * stager of their own. The grids leave the scene out and put models straight on the stage, one
 * grid for each of the characters 0 and 1.
 */
namespace Brindlow.Dev;

sealed class DressUpPages : IGalleryPage
{
    public string Folder => "dressup";

    public IEnumerable<Shot> Shots() =>
        [
            new Shot("gift", GiveHair),
            Tapping("personality"),
            Tapping("genes", "Genes"),
            Tapping("genes-male", "Genes", "chef-male"),
            new Shot("skin-lesson", PointAtSkin),
            Tapping("hair", "HairStyle", "HairNone 3"),
            Tapping("make-up", "MakeUp", "lipstick"),
            Tapping("accessories", "Accessories", "GlassNone 2"),
            Tapping("style", "style"),
            Tapping("shirts", "style", "Shirt", "ShirtNone 3"),
            Tapping("too-few-medals", "style", "Dress", "DressNone 3", "buy DressNone 3"),
            Tapping("room", "room"),
            Tapping("room-sofa", "room", "Sofa", "Sofa 1"),
            .. Enumerable.Range(0, 2).Select(chef => new Shot($"every-item-{chef}", game => ShowEveryItem(game, chef))),
        ];

    /// <summary>
    /// Folds the button names over the game, waiting 0.4 after each tap so the next button is
    /// looked for only then. "genes-male" taps Genes, waits, taps chef-male, waits, then waits 0.6
    /// more. With no names only the last wait is left.
    /// </summary>
    static Shot Tapping(string name, params string[] buttons) =>
        new(
            name,
            game =>
                buttons
                    .Aggregate(
                        game.Progress(100).Enter(SceneName.DressUp),
                        (played, button) => played.Tap(button).Wait(0.4)
                    )
                    .Wait(0.6)
        );

    static void GiveHair(TestGame game)
    {
        // The key is deleted before the map is entered, since the reward popup awaited below is
        // expected on arrival.
        game.Progress(12).Settled().Store.DeleteKey("reward_customize");
        game.EnterMap().WaitUntil(game.Shows<RewardUIControl>).Wait(1.5);
    }

    static void PointAtSkin(TestGame game)
    {
        game.Progress(100).Enter(SceneName.DressUp).Tap("Genes").Wait(0.5);
        // The lesson is called directly on the control, so the scene has to be open first.
        UICustomizeControl.instance.TutorialClickColorSkin();
        game.Step();
    }

    /// <summary>Look n wears item n of every category: a row with shirts and trousers, and a row with dresses.</summary>
    static void ShowEveryItem(TestGame game, int chef)
    {
        game.Start();
        var categories = Wardrobe.Of(chef).Categories;
        var looks = categories.Max(category => category.items.Length);
        // Twice as many models as columns makes two rows, and dividing 1260 by the column count
        // keeps the grid's width the same however many looks there are.
        var grid = new Grid(looks, 1260f / looks, 350).At(0, -165).With(Enumerable.Range(0, 2 * looks).Select(Model));
        game.App.Stage.Add(new Block(Colour.Hex(0xcfe3df)) { grid }.Sized(Camera.Width, Camera.MaxHeight));
        game.Step();

        // Looks below the column count set both isDress flags to false and the rest set them to
        // true. The item index wraps twice: with 5 looks and a category of 3 items, look 9 gives 9
        // % 5 = 4, then 4 % 3 = 1. A category therefore needs at least one item, or the remainder
        // throws.
        Node Model(int look)
        {
            var model = new ChangeCharacter().Scaled(0.68f);
            model.LoadDataSever(
                new SelectedDressUp
                {
                    IndexCharacter = chef,
                    isDress = [look >= looks, look >= looks],
                    selectDress = categories.ToDictionary(
                        category => category.Name + chef,
                        category => look % looks % category.items.Length
                    ),
                }
            );
            return model;
        }
    }
}
