namespace Brindlow.Game.Tests;

public class EveryDishTests
{
    public static IEnumerable<object[]> Cases =>
        TestGame.Kitchens.SelectMany(name => new object[][] { [name, false], [name, true] });

    [Theory]
    [MemberData(nameof(Cases))]
    public void EveryDishIsMadeAndServedByTaps(string kitchen, bool atTopUpgrade) =>
        ServeTheWholeMenu(kitchen, atTopUpgrade, automatically: false);

    [Theory]
    [MemberData(nameof(Cases))]
    public void EveryDishIsServedByAutoServing(string kitchen, bool atTopUpgrade) =>
        ServeTheWholeMenu(kitchen, atTopUpgrade, automatically: true);

    static void ServeTheWholeMenu(string kitchen, bool atTopUpgrade, bool automatically)
    {
        var dishes = Restaurant.Load(TestGame.SharedContent, kitchen).dishes;
        string[][] orders = [.. dishes.Select(dish => new[] { dish, dish })];
        using var game = new TestGame().EnterKitchen(
            kitchen,
            atTopUpgrade ? TestGame.TopUpgrade : 0,
            orders,
            _ => DataPlayScenes.listBoots[Booster.AutoServing] = automatically ? 1 : 0
        );
        var level = GameManager.instance;

        game.CookUntil(() => level.curTarget == 2 * dishes.Length, serves: !automatically);

        Assert.Equal(dishes, level.idFoodOder.Select(order => order.id));
        Assert.False(level.isLostCustomer);
    }
}
