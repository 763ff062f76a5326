namespace Brindlow.Dev;

/// <summary>
/// Every customer in every mood, at the size that a level shows them, and the chefs in a few looks in each clip.
/// Each picture holds one moment of one clip, so that the customers can be told apart side by side.
/// </summary>
sealed class PeoplePage : IGalleryPage
{
    const int Columns = 7;
    const float CellWidth = Camera.Width / Columns;
    const float CellHeight = 236;

    /// <summary>A clip, and the moment of it that shows it best.</summary>
    static readonly (string Name, string Clip, double At)[] moods =
    [
        ("rest", "idle", 0.3),
        ("blink", "idle", 0.95),
        ("glance", "idle", 2.1),
        ("wait", "wait", 0.3),
        ("run", "run", 0.16),
        ("run-late", "run", 0.48),
        ("runangry", "runangry", 0.12),
        ("runangry-swing", "runangry", 0.24),
        ("angry", "angry", 0.4),
        ("angry-shake", "angry", 1.1),
        ("happy1", "happy1", 0.35),
        ("happy2", "happy2", 0.27),
        ("happy2-land", "happy2", 0.45),
    ];

    static readonly (string Name, string Clip, double At)[] chefMoods =
    [
        ("normal", "idle-normal", 0.4),
        ("blink", "idle-normal", 2.25),
        ("show", "idle-show", 0.4),
        ("happy", "idle-happy", 0.4),
        ("angry", "idle-angry", 0.4),
        ("sad", "idle-sad", 0.4),
        ("rank", "idle-rank", 0.4),
        ("equip", "idle-equip", 0.38),
        ("walk", "walk", 0.2),
    ];

    public string Folder => "people";

    public IEnumerable<Shot> Shots() =>
        [
            .. moods.Select(mood => new Shot($"customers-{mood.Name}", game => Customers(game, mood.Clip, mood.At))),
            .. chefMoods.Select(mood => new Shot($"chefs-{mood.Name}", game => Chefs(game, mood.Clip, mood.At))),
        ];

    static void Customers(TestGame game, string clip, double at)
    {
        game.Start();
        var ids = CustomerCatalogue.Current.baseCharacters.Select(customer => customer.id);
        var grid = new Grid(Columns, CellWidth, CellHeight).With(ids.Select(id => Seated(id, clip)));
        game.App.Stage.Add(new Node { new Picture("kitchens/pasta/scene/backdrop"), grid.At(0, -8) });
        game.Wait(at);
    }

    /// <summary>A customer behind a length of counter, as at a seat.</summary>
    static Node Seated(string id, string clip) =>
        new Node
        {
            new Figure("customer", id) { Animator = { Default = clip } }.At(0, -96),
            new Block(Colour.Hex(0xf4d9c6)).Sized(CellWidth, 40).At(0, -112),
            new Block(Colour.Hex(0xc9a48c)).Sized(CellWidth, 4).At(0, -93),
        };

    static void Chefs(TestGame game, string clip, double at)
    {
        game.Start();
        var looks = Enumerable.Range(0, 8).Select(look => Chef(look % 2, look / 2, clip));
        var grid = new Grid(4, Camera.Width / 4, 340).With(looks);
        game.App.Stage.Add(new Block(Colour.Hex(0xcfe3df)) { grid.At(0, -170) }.Sized(Camera.Width, Camera.MaxHeight));
        game.Wait(at);
    }

    /// <summary>Look n wears item 3n of each category, so that look 0 is the default one; odd looks wear a dress.</summary>
    static Node Chef(int chef, int look, string clip)
    {
        var categories = Wardrobe.Of(chef).Categories;
        var model = new ChangeCharacter().Scaled(0.62f);
        model.LoadDataSever(
            new SelectedDressUp
            {
                IndexCharacter = chef,
                isDress = [look % 2 == 1, look % 2 == 1],
                selectDress = categories.ToDictionary(
                    category => category.Name + chef,
                    category => look * 3 % category.items.Length
                ),
            }
        );
        model.Play(clip);
        return model;
    }
}
