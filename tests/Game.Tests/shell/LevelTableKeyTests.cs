using static Brindlow.Game.Tests.Donuts;

namespace Brindlow.Game.Tests;

public class LevelTableKeyTests
{
    static DataLevelControl Data => DataLevelControl.instance;

    /// <summary>
    /// A level gives one key. A table that would take it away would leave the gate short of a key and the world's
    /// summary short for good; one that would give a second would point the map at a key that no win gives. Either
    /// changes nothing, and the first sub-level's win gives the level's key as it did.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(0, true, true)]
    [InlineData(1, false, true)]
    public void ALevelTableLeavesEachLevelItsOneKey(int subLevel, bool isKey, bool applies)
    {
        BaseMap[] level = [OneIceCream, OneIceCream with { isKey = false }, OneIceCream with { isKey = false }];
        var table = Table(subLevel, OneIceCream with { isKey = isKey });
        using var game = new TestGame().Progress(6).Start();
        var (keys, shown) = (Data.levelSave.curKey, Data.dataWorldMapShow.countStar);

        game.PlayAs(OneIceCream, 0, _ => Apply(level, table)).ServeCream().WaitUntil(game.Shows<WinPanel>);

        Assert.Equal((keys + 1, shown + 1), (Data.levelSave.curKey, Data.dataWorldMapShow.countStar));
        Assert.DoesNotContain(5, Data.KeyLevels());
        Assert.Equal(!applies, ReferenceEquals(level[subLevel], Data.CurrentWorld.listBaseMaps[5].baseMap[subLevel]));
        var refusals = game.Log.Count(line => line.Contains("level 6 with"));
        Assert.Equal(applies ? 0 : 1, refusals);
    }

    static void Apply(BaseMap[] level, string table)
    {
        Data.CurrentWorld.listBaseMaps[5].baseMap = [.. level];
        Data.ChangeBaseMap(table);
    }

    static string Table(int subLevel, BaseMap map) =>
        Json.Write(
            new ListStructMapDataLoadServer
            {
                listbasemap = [new() { levelChil = subLevel, baseMap = Json.Write<BaseMapOut>(map) }],
            }
        );
}
