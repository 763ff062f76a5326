using static Brindlow.Game.Tests.Donuts;
using static Brindlow.Game.Tests.LevelTablePlay;

namespace Brindlow.Game.Tests;

public class LevelTableCustomerTests
{
    static readonly BaseMap OneLike = OneIceCream with { levelTarget = TypeLevelTarget.like };

    static readonly Dictionary<string, BaseMap> Shipped = new()
    {
        [nameof(TwoCustomers)] = TwoCustomers,
        [nameof(TwelveSeconds)] = TwelveSeconds,
        [nameof(OneLike)] = OneLike,
    };

    /// <summary>
    /// A table's walk or patience that no level could play leaves the sub-level as it was: a walk of ages, or one that
    /// reads as infinite, keeps the first customer from the counter and the level from its end, and a patience that
    /// never runs out has no share left to tell a calm customer, so a level of likes gets none. A walk of up to a
    /// minute, and a patience of ages that still runs out, apply. Either way the level is played to its win.
    /// </summary>
    [Theory]
    [InlineData(nameof(TwoCustomers), "timeMove", "60", true)]
    [InlineData(nameof(TwoCustomers), "timeMove", "60.5", false)]
    [InlineData(nameof(TwoCustomers), "timeMove", "1e9", false)]
    [InlineData(nameof(TwoCustomers), "timeMove", "1e39", false)]
    [InlineData(nameof(TwelveSeconds), "timeMove", "1e9", false)]
    [InlineData(nameof(OneLike), "timeWait", "1e30", true)]
    [InlineData(nameof(OneLike), "timeWait", "1e39", false)]
    public void ATableWalkOrPatiencePlaysOrLeavesTheSubLevelAsItWas(string map, string field, string json, bool applies)
    {
        var shipped = Shipped[map];
        using var game = new TestGame().Progress(6).Start();

        var table = TableOf(shipped, field, json);
        var (played, _, refusals) = game.PlayToTheWin(shipped, table, _ => game.ServeCreams(shipped.valueTarget));

        var expected = (applies ? float.Parse(json) : FloatOf(shipped, field), applies ? 0 : 1);
        Assert.Equal(expected, (FloatOf(played, field), refusals));
    }

    static float FloatOf(BaseMap map, string field) => (float)typeof(BaseMapOut).GetField(field)!.GetValue(map)!;
}
