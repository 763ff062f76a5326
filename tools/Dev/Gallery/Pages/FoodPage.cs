namespace Brindlow.Dev;

/// <summary>
/// Every food picture of each kitchen on its backdrop: the menu's dishes at their first and top looks, then each
/// picture of the food sheet. The small sheet is the size the game shows them; the others are three times that.
/// </summary>
sealed class FoodPage : IGalleryPage
{
    const int SmallColumns = 14;
    const int LargeColumns = 4;
    const int LargeRows = 3;
    const float LargeZoom = 3;

    const float ScreenTop = 356;
    static readonly Vector2 smallCell = new(88, 90);
    static readonly Vector2 largeCell = new(310, 240);
    static readonly TextStyle caption = new(13, Palette.Ink);

    public string Folder => "food";

    public IEnumerable<Shot> Shots() => TestGame.Kitchens.SelectMany(KitchenShots);

    static IEnumerable<Shot> KitchenShots(string name)
    {
        var restaurant = Restaurant.Load(TestGame.SharedContent, name);
        var count = restaurant.dishes.Length * 2 + Sheet(restaurant).Count;
        yield return new Shot(
            $"{name}-all",
            game => Show(game, name, Grid(Entries(restaurant), SmallColumns, smallCell, 1))
        );
        const int pageSize = LargeColumns * LargeRows;
        for (var start = 0; start < count; start += pageSize)
        {
            var page = Entries(restaurant).Skip(start).Take(pageSize);
            yield return new Shot(
                $"{name}-{start / pageSize + 1}",
                game => Show(game, name, Grid(page, LargeColumns, largeCell, LargeZoom))
            );
        }
    }

    /// <summary>Captions and the pictures drawn for them, back to front.</summary>
    static IEnumerable<(string Caption, string[] Layers)> Entries(Restaurant restaurant)
    {
        foreach (var level in new[] { 0, Art.MostLooks })
        foreach (var dish in restaurant.dishes)
            yield return (
                level == 0 ? dish : $"{dish} top",
                [.. FoodRender.PicturesOf(restaurant, dish, FoodRender.Plated, _ => level)]
            );
        foreach (var (id, art) in Sheet(restaurant))
            yield return (id, [art.Name]);
    }

    static IReadOnlyDictionary<string, Art> Sheet(Restaurant restaurant) =>
        TestGame.SharedContent.Art.Sheet($"kitchens/{restaurant.name}/food");

    static void Show(TestGame game, string kitchen, Node grid)
    {
        game.App.Stage.Add(new Node { new Picture($"kitchens/{kitchen}/scene/backdrop"), grid });
        game.Wait(0.2);
    }

    /// <summary>A grid whose first row stands at the top of the screen.</summary>
    static Node Grid(IEnumerable<(string Caption, string[] Layers)> entries, int columns, Vector2 cell, float zoom)
    {
        var grid = new Grid(columns, cell.X, cell.Y).With(entries.Select(entry => Cell(entry, cell, zoom)));
        return grid.At(0, ScreenTop - grid.Size.Y / 2);
    }

    static Node Cell((string Caption, string[] Layers) entry, Vector2 cell, float zoom)
    {
        var dish = new Node { Scale = new(zoom) }.With(entry.Layers.Select(layer => new Picture(layer)));
        var shown = new Node { dish };
        if (zoom > 1)
            shown.Add(new Label(entry.Caption, cell.X - 4, caption).At(0, 8 - cell.Y / 2));
        return shown;
    }
}
