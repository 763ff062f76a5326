using static Brindlow.Game.Tests.Donuts;

namespace Brindlow.Game.Tests;

public class LevelTableDelayTests
{
    static DataLevelControl Data => DataLevelControl.instance;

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

    /// <summary>
    /// A table's delay between customers that no level could play leaves the sub-level as it was: a delay of ages
    /// keeps the last customer away and the level from its end, a delay below nothing is no delay, and on a time level
    /// a delay that is not whole, or not shorter than the level, never meets the clock, so the closed sign never
    /// shows. A delay of 0 or more that meets the clock applies. Either way the level is played to its win, and the
    /// closed sign shows on the way.
    /// </summary>
    [Theory]
    [InlineData(false, 3f, true)]
    [InlineData(false, 0f, true)]
    [InlineData(false, -1f, false)]
    [InlineData(false, 1e9f, false)]
    [InlineData(true, 3f, true)]
    [InlineData(true, 2.5f, false)]
    [InlineData(true, 12f, false)]
    [InlineData(true, 1e9f, false)]
    public void ATableDelayPlaysOrLeavesTheSubLevelAsItWas(bool isTimed, float delay, bool applies)
    {
        var shipped = isTimed ? TwelveSeconds : TwoCustomers;
        var table = Json.Write(
            new ListStructMapDataLoadServer
            {
                listbasemap =
                [
                    new() { levelChil = 0, baseMap = Json.Write<BaseMapOut>(shipped with { timeDelaySpawn = delay }) },
                ],
            }
        );
        using var game = new TestGame().Progress(6).Start();
        var hasClosed = false;

        game.PlayAs(shipped, 0, _ => Data.ChangeBaseMap(table));
        var played = Level.baseMap;
        for (var served = 0; served < shipped.valueTarget; served++)
            game.ServeCream();
        game.WaitUntil(
            () =>
            {
                hasClosed |= Level.close.Visible;
                return game.Shows<WinPanel>();
            },
            "the win"
        );

        var refusals = game.Log.Count(line => line.Contains("level 6.1 cannot be played"));
        var expected = (applies ? delay : shipped.timeDelaySpawn, true, applies ? 0 : 1);
        Assert.Equal(expected, (played.timeDelaySpawn, hasClosed, refusals));
    }
}
