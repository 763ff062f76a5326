namespace Brindlow.Dev;

sealed class KitchenPage : IGalleryPage
{
    const double ServiceSeconds = 17;

    public string Folder => "kitchen";

    public IEnumerable<Shot> Shots() =>
        TestGame.Kitchens.SelectMany(name =>
            new Shot[]
            {
                new($"{name}-first", game => MidService(game, name, 0)),
                new($"{name}-top", game => MidService(game, name, TestGame.TopUpgrade)),
            }
        );

    static void MidService(TestGame game, string name, int upgrade)
    {
        var dishes = Restaurant.Load(TestGame.SharedContent, name).dishes;
        game.EnterKitchen(name, upgrade, [.. dishes.Chunk(3), .. dishes.Reverse().Chunk(2)]);
        var end = game.App.Time.Now + ServiceSeconds;
        game.CookUntil(() => game.App.Time.Now >= end, serves: false);
    }
}
