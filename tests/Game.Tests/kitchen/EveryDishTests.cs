/*
 * Plays each kitchen in TestGame.Kitchens with made-up customers who together order its whole
 * menu, with no upgrades and at TestGame.TopUpgrade. Two theories share ServeTheWholeMenu and
 * differ only in whether taps or the booster hand the dishes over. The third makes a mess with
 * random taps first, then requires that the menu can still be finished. The level is read from
 * GameManager.instance, so a kitchen has to be entered before that.
 */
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

    [Theory]
    [MemberData(nameof(Cases))]
    public void NoMessOfRandomTapsLeavesAKitchenStuck(string kitchen, bool atTopUpgrade)
    {
        var dishes = Restaurant.Load(TestGame.SharedContent, kitchen).dishes;
        // The seed also sets the BurnProofer count through seed % 2, so seed 0 plays without the
        // booster and seed 1 with it.
        for (var seed = 0; seed < 2; seed++)
        {
            using var game = new TestGame(seed).EnterKitchen(
                kitchen,
                atTopUpgrade ? TestGame.TopUpgrade : 0,
                [.. dishes.Chunk(3)],
                _ => DataPlayScenes.listBoots[Booster.BurnProofer] = seed % 2
            );
            var level = GameManager.instance;
            var random = new Random(seed);
            // Keeps the hints about burning and waste from stopping the clock.
            level.notiFire = true;
            game.Store.SetInt(StoreKey.TrashHints, 3);
            var holders = level.kitchenManager.Holders.Where(holder => holder.Visible).ToList();
            for (var tap = 0; tap < 100; tap++)
                game.Tap(holders[random.Next(holders.Count)].WorldPosition).Wait(0.3);

            // Each dish was ordered once, in groups of up to three, so the target equals the
            // menu's length whatever the random taps did before.
            game.CookUntil(() => level.curTarget == dishes.Length);
        }
    }

    static void ServeTheWholeMenu(string kitchen, bool atTopUpgrade, bool automatically)
    {
        var dishes = Restaurant.Load(TestGame.SharedContent, kitchen).dishes;
        // One customer per dish, each wanting it twice: a menu of a and b becomes [a, a] and [b,
        // b], which makes the target below 4.
        string[][] orders = [.. dishes.Select(dish => new[] { dish, dish })];
        using var game = new TestGame().EnterKitchen(
            kitchen,
            atTopUpgrade ? TestGame.TopUpgrade : 0,
            orders,
            _ => DataPlayScenes.listBoots[Booster.AutoServing] = automatically ? 1 : 0
        );
        var level = GameManager.instance;

        // With the booster on, CookUntil is told not to serve, so reaching the target depends on
        // the booster alone.
        game.CookUntil(() => level.curTarget == 2 * dishes.Length, serves: !automatically);

        // The level lists a dish once, in menu order, although it was ordered twice.
        Assert.Equal(dishes, level.idFoodOder.Select(order => order.id));
        Assert.False(level.isLostCustomer);
    }
}
