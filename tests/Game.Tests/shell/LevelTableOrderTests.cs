using static Brindlow.Game.Tests.Donuts;

namespace Brindlow.Game.Tests;

public class LevelTableOrderTests
{
    static DataLevelControl Data => DataLevelControl.instance;

    /// <summary>
    /// A level table from the server may order a dish that the kitchen cannot make yet, or one past the dish table: the
    /// level's dish table reduces each dish to the parts that are unlocked, and one with none left to the first dish,
    /// so the table applies and every customer orders a dish on the menu. At level 6 the mint donut is on the menu;
    /// the sprinkles and the cocoa come later, and the table holds nine dishes.
    /// </summary>
    [Theory]
    [InlineData(MintDonut, MintDonut)]
    [InlineData(MintDonutWithSprinkles, MintDonut)]
    [InlineData(Cocoa, Plain)]
    [InlineData(9, Plain)]
    [InlineData(-1, Plain)]
    public void ALevelTableOrderingADishNotOnTheMenuPlaysItsUnlockedParts(int ordered, int served)
    {
        using var game = new TestGame().Progress(6).Start();
        var map = OneIceCream with { valueType1 = 2, listOderChars = Orders([Cream], [ordered]) };
        var table = new ListStructMapDataLoadServer
        {
            listbasemap = [new() { levelChil = 0, baseMap = Json.Write<BaseMapOut>(map) }],
        };

        Data.ChangeBaseMap(Json.Write(table));
        game.EnterLevel(6).WaitFor("pause").WaitUntil(() => Level.listCharOder.Count == 2, patience: 60);

        var wanted = Level.listCharOder.SelectMany(customer => customer.listFood).Select(slot => slot.Dish);
        Assert.Equal([Dish(Cream), Dish(served)], wanted.Order());
        Assert.Empty(game.Log.Faults);
    }

    const int MintDonut = 4;
    const int MintDonutWithSprinkles = 7;
    const int Cocoa = 8;

    static string Dish(int index) => Level.restaurant.dishes[index];
}
