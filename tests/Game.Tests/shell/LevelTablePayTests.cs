using static Brindlow.Game.Tests.Donuts;
using static Brindlow.Game.Tests.LevelTablePlay;

namespace Brindlow.Game.Tests;

public class LevelTablePayTests
{
    /// <summary>
    /// A table's pay so near the top of a count that a level's pieces, its combo bonus or its tips add past it leaves
    /// the sub-level as it was: the count wraps round, so a won level of likes or dishes would take the player's coins
    /// and a level of coins would fall short of its target. A pay of a thousand applies. Either way the customer
    /// of three dishes is served in one combo, the level won, and the player's coins grow by what it pays.
    /// </summary>
    [Theory]
    [InlineData(TypeLevelTarget.food, "scaleGold", "1000", true, 5 + 3 * 1000)]
    [InlineData(TypeLevelTarget.food, "scaleGold", "2147483647", false, 5 + 3 * 3)]
    [InlineData(TypeLevelTarget.like, "combo", "[1000, 10, 15]", true, 1000 + 1 * 3)]
    [InlineData(TypeLevelTarget.like, "combo", "[2147483647, 10, 15]", false, 5 + 1 * 3)]
    [InlineData(TypeLevelTarget.gold, "tip3", "[999, 1000]", true, 16 + 5 + 999)]
    [InlineData(TypeLevelTarget.gold, "tip3", "[2147483600, 2147483647]", false, 16 + 5 + 6)]
    public void ATablePayPastACountLeavesTheSubLevelAsItWas(
        TypeLevelTarget target,
        string field,
        string json,
        bool applies,
        int paid
    )
    {
        var shipped = OneIceCream with
        {
            levelTarget = target,
            timeWait = 60,
            listOderChars = Orders([Plain, Plain, Cream]),
        };
        using var game = new TestGame().Progress(6).Start();
        var coins = 0;

        var table = TableOf(shipped, field, json);
        var (_, _, refusals) = game.PlayToTheWin(shipped, table, CountCoinsAndServe);

        Assert.Equal((applies ? 0 : 1, paid), (refusals, Wallet.Coins - coins));

        void CountCoinsAndServe(TestGame game)
        {
            coins = Wallet.Coins;
            ServeInOneCombo(game);
        }
    }

    /// <summary>
    /// A first win's gems near the top of a count, which would hand the player as many gems (or, with the cat's streak
    /// gem, wrap round and give nothing), leave the sub-level as it was, and it pays its own gems. Gems of a thousand
    /// apply.
    /// </summary>
    [Theory]
    [InlineData("1000", true, 1000)]
    [InlineData("2147483647", false, 1)]
    public void ATableFirstWinGemsPastACountLeaveTheSubLevelAsItWas(string json, bool applies, int gems)
    {
        var shipped = OneIceCream with { timeWait = 60, listOderChars = Orders([Plain, Plain, Cream]) };
        using var game = new TestGame().Progress(6).Start();
        var before = Wallet.Gems;

        var table = TableOf(shipped, "countItemBonus", json);
        var (_, _, refusals) = game.PlayToTheWin(shipped, table, ServeInOneCombo);

        Assert.Equal((applies ? 0 : 1, gems), (refusals, Wallet.Gems - before));
    }

    static void ServeInOneCombo(TestGame game) =>
        game.PlateDonut().PlateDonut().ServeCream().Tap("plate1 0").Tap("plate2 0");
}
