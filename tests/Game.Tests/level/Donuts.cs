/*
 * Sets up a level small enough for a test to finish in a few taps. Play starts a fresh game at the
 * map's level and hands over to PlayAs, which puts the map into the current world and enters it.
 * The remaining helpers chain on the game that comes back.
 */
namespace Brindlow.Game.Tests;

/// <summary>Small levels in the donut shop, whatever the shipped ones are like.</summary>
static class Donuts
{
    /// <summary>
    /// Orders name a dish by its index in the kitchen's dish table: [Strawberry] brings a customer
    /// who wants "donut_strawberry".
    /// </summary>
    public const int Plain = 0;
    public const int Strawberry = 1;
    public const int Cream = 2;

    public static readonly BaseMap OneIceCream = new()
    {
        level = 6,
        isKey = true,
        typeLevel1 = TypeLevel1.countOder,
        valueType1 = 1,
        valueTarget = 1,
        countItemBonus = 1,
        scaleGold = 3,
        timeDelaySpawn = 1,
        timeMove = 2,
        timeWait = 20,
        listOderChars = Orders([Cream]),
        tip1 = [2, 3],
        tip2 = [4, 5],
        tip3 = [6, 7],
        combo = [5, 10, 15],
    };

    /// <summary>
    /// Read anew on each use, so after a replay it gives the new level; keep a copy to compare with
    /// the old one.
    /// </summary>
    public static GameManager Level => GameManager.instance;

    public static ListOderChar[] Orders(params int[][] orders) =>
        [.. orders.Select(order => new ListOderChar { value = order })];

    /// <summary>A game in which this sub-level has just begun.</summary>
    public static TestGame Play(BaseMap map, Action<TestGame>? prepare = null, Content? content = null) =>
        new TestGame(content: content).Progress(map.level).Start().PlayAs(map, subLevel: 0, prepare);

    extension(TestGame game)
    {
        /// <summary>In a game already started, begins this map as that sub-level of its level.</summary>
        public TestGame PlayAs(BaseMap map, int subLevel, Action<TestGame>? prepare = null)
        {
            // A stored 1 marks a lesson as seen, which keeps it from covering the level.
            foreach (
                var lesson in new[]
                {
                    "losefirsttime",
                    "losefirstlike",
                    "losefirstfood",
                    "firsttimeendgame0",
                    "firsttimeendgame1",
                    "firsttimeendgame2",
                }
            )
                game.Store.SetInt(lesson, 1);
            // Levels count from 1 and the list from 0. The map must be in place before EnterLevel,
            // and prepare runs last so that it can override what is set here.
            DataLevelControl.instance.CurrentWorld.listBaseMaps[map.level - 1].baseMap[subLevel] = map;
            prepare?.Invoke(game);
            return game.EnterLevel(map.level).WaitFor("pause");
        }

        public TestGame WaitForOrder(string dish) => game.WaitUntil(() => Level.IsWanted(dish), $"an order for {dish}");

        public TestGame ServeCream() => game.WaitForOrder("cream").Tap("cream 0");

        public TestGame PlateDonut() =>
            game.Tap("dough")
                .WaitUntil(() => Level.kitchenManager.kitchenFires[0].slots[0].foodState == FoodState.finish)
                .Tap("fryer 0");
    }
}
