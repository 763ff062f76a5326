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

    /// <summary>
    /// A table may move a level's key to another sub-level while the player is part-way through it. Where the player
    /// has won the one sub-level and not the other, the key would be counted twice over or never: the map would point
    /// at a key already won, or the gate and the world's summary would stay a key short. Such a table changes nothing,
    /// and any other applies. Either way the level gives its one key, the map points at it while it is still to win,
    /// and a start counts the keys as the wins left them.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, false)]
    [InlineData(1, 2, 2, false)]
    [InlineData(1, 1, 0, false)]
    [InlineData(2, 2, 1, false)]
    [InlineData(0, 0, 1, true)]
    [InlineData(1, 2, 0, true)]
    [InlineData(2, 1, 2, true)]
    public void ALevelGivesItsOneKeyThoughATableMovesIt(int keyBefore, int wonBefore, int keyAfter, bool applies)
    {
        using var game = new TestGame().Progress(6).Start();
        var (keys, shown) = (Data.levelSave.curKey, Data.dataWorldMapShow.countStar);
        Data.CurrentWorld.listBaseMaps[5].baseMap = [.. Enumerable.Range(0, 3).Select(sub => KeyAt(keyBefore, sub))];
        for (var sub = 0; sub < wonBefore; sub++)
            Win(game, sub);
        var hasKey = wonBefore > keyBefore;
        var replaced = Data.CurrentWorld.listBaseMaps[5].baseMap[keyBefore];
        var table = new ListStructMapDataLoadServer
        {
            listbasemap = [Entry(keyBefore, KeyAt(keyAfter, keyBefore)), Entry(keyAfter, KeyAt(keyAfter, keyAfter))],
        };

        Data.ChangeBaseMap(Json.Write(table));

        var isApplied = !ReferenceEquals(replaced, Data.CurrentWorld.listBaseMaps[5].baseMap[keyBefore]);
        Assert.Equal(hasKey, Data.levelSave.curKey > keys);
        Assert.Equal(!hasKey, Data.KeyLevels().Contains(5));
        for (var sub = wonBefore; sub < 3; sub++)
            Win(game, sub);
        Assert.Equal((keys + 1, shown + 1), (Data.levelSave.curKey, Data.dataWorldMapShow.countStar));
        Assert.DoesNotContain(5, Data.KeyLevels());
        var refusals = game.Log.Count(line => line.Contains("the key of level 6"));
        game.Restart();
        Assert.Equal((keys + 1, shown + 1), (Data.levelSave.curKey, Data.dataWorldMapShow.countStar));
        Assert.Equal((applies, applies ? 0 : 1), (isApplied, refusals));
    }

    static BaseMap KeyAt(int keySubLevel, int subLevel) => OneIceCream with { isKey = subLevel == keySubLevel };

    static void Win(TestGame game, int subLevel) =>
        game.PlayAs(Data.CurrentWorld.listBaseMaps[5].baseMap[subLevel], subLevel)
            .ServeCream()
            .WaitUntil(game.Shows<WinPanel>);

    static void Apply(BaseMap[] level, string table)
    {
        Data.CurrentWorld.listBaseMaps[5].baseMap = [.. level];
        Data.ChangeBaseMap(table);
    }

    static string Table(int subLevel, BaseMap map) =>
        Json.Write(new ListStructMapDataLoadServer { listbasemap = [Entry(subLevel, map)] });

    static StructMapDataLoadServerString Entry(int subLevel, BaseMap map) =>
        new() { levelChil = subLevel, baseMap = Json.Write<BaseMapOut>(map) };
}
