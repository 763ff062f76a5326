using static Brindlow.Game.Tests.Donuts;

namespace Brindlow.Game.Tests;

public class LevelTableCustomerTests
{
    static readonly BaseMap TwoCustomers = OneIceCream with
    {
        valueType1 = 2,
        valueTarget = 2,
        listOderChars = Orders([Cream], [Cream]),
    };

    static readonly BaseMap TwelveSeconds = OneIceCream with
    {
        typeLevel1 = TypeLevel1.time,
        valueType1 = 12,
        timeDelaySpawn = 2,
    };

    static readonly BaseMap OneLike = OneIceCream with { levelTarget = TypeLevelTarget.like };

    static readonly BaseMap[] Shipped = [TwoCustomers, TwelveSeconds, OneLike];

    /// <summary>
    /// A table's walk or patience that no level could play leaves the sub-level as it was: a walk of ages, or one that
    /// reads as infinite, keeps the first customer from the counter and the level from its end, and a patience that
    /// never runs out has no share left to tell a calm customer, so a level of likes gets none. A walk of up to a
    /// minute, and a patience of ages that still runs out, apply. Either way the level is played to its win.
    /// </summary>
    [Theory]
    [InlineData(0, "timeMove", "60", true)]
    [InlineData(0, "timeMove", "60.5", false)]
    [InlineData(0, "timeMove", "1e9", false)]
    [InlineData(0, "timeMove", "1e39", false)]
    [InlineData(1, "timeMove", "1e9", false)]
    [InlineData(2, "timeWait", "1e30", true)]
    [InlineData(2, "timeWait", "1e39", false)]
    public void ATableWalkOrPatiencePlaysOrLeavesTheSubLevelAsItWas(int level, string field, string json, bool applies)
    {
        var shipped = Shipped[level];
        using var game = new TestGame().Progress(6).Start();

        var table = LevelTablePlay.TableOf(shipped, field, json);
        var (played, _, refusals) = game.PlayToTheWin(shipped, table, _ => game.ServeCreams(shipped.valueTarget));

        var expected = (applies ? float.Parse(json) : FloatOf(shipped, field), applies ? 0 : 1);
        Assert.Equal(expected, (FloatOf(played, field), refusals));
    }

    static float FloatOf(BaseMap map, string field) => (float)typeof(BaseMapOut).GetField(field)!.GetValue(map)!;
}
