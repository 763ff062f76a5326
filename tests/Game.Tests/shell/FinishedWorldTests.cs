using System.Text.Json.Nodes;

namespace Brindlow.Game.Tests;

/// <summary>The record of a world that the player has won through, as a veteran finds it going back there.</summary>
public class FinishedWorldTests
{
    static DataLevelControl Data => DataLevelControl.instance;

    /// <summary>
    /// A player who finished a world waits at its last level, its key won. Where that level's record reads as open or
    /// locked, the count of keys and the world's summary both still hold its key, so it is the level that reads short:
    /// it reads as won up to its key and is stored so, and the key stays.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5)]
    [InlineData(1, 0.5)]
    [InlineData(1, 0)]
    public void AFinishedWorldsLastLevelReadShortOfItsKeyKeepsIt(int world, double spoiled)
    {
        using var game = new TestGame().Progress(level: 10, world: 2).Start();
        var finished = Data.dataWorldMaps[world];
        var last = finished.LastLevel;
        var keys = StoreFinished(game, finished);
        var record = JsonNode.Parse(game.Store.GetString(DataLevelSaveString.KeyOf(finished.dataName)))!;
        record["value"]![last]!["indexChil"] = spoiled;
        game.Store.SetString(DataLevelSaveString.KeyOf(finished.dataName), record.ToJsonString());
        game.Store.SetInt(StoreKey.IndexWorld, world);

        game.Restart();
        var before = game.Log.Repairs.Count;
        game.Restart();
        Assert.DoesNotContain(game.Log.Repairs.Skip(before), repair => repair.Key.StartsWith("levelSave"));
        Assert.Equal(keys, Data.levelSave.curKey);
        Assert.Equal(finished.WonUpToItsKey(last), Data.levelSave.saveMap[last].indexChil);
        var stored = Data.StoredProgress(finished.dataName);
        Assert.Equal((keys, finished.WonUpToItsKey(last)), (stored.curKey, stored.saveMap[last].indexChil));
    }

    /// <summary>
    /// A level named in a world's record past its last level or below its first is none of the world's: the name is
    /// left out of the record, and the map's way to the next level offers a level of the world. The record holds each
    /// level in order, so the level whose name was spoiled is the one at its place, its high score kept.
    /// </summary>
    [Theory]
    [InlineData(0, -5)]
    [InlineData(0, int.MaxValue)]
    [InlineData(29, 30)]
    public void ALevelNamedOutsideTheWorldIsLeftOut(int place, int stray)
    {
        using var game = new TestGame().Progress(level: 10, world: 2).Start();
        var japan = Data.dataWorldMaps[1];
        StoreFinished(game, japan);
        var record = JsonNode.Parse(game.Store.GetString("levelSavejapan"))!;
        record["levelUnlock"] = japan.LastLevel + 1;
        record["value"]![japan.LastLevel]!["indexChil"] = DataLevel.Done;
        record["value"]![place]!["highScore"] = 777;
        var state = (int)record["value"]![place]!["indexChil"]!;
        record["id"]![place] = stray;
        game.Store.SetString("levelSavejapan", record.ToJsonString());
        game.Store.SetInt(StoreKey.IndexWorld, 1);

        game.Restart();
        var before = game.Log.Repairs.Count;
        game.Restart();
        Assert.DoesNotContain(game.Log.Repairs.Skip(before), repair => repair.Key == "levelSavejapan");
        Assert.DoesNotContain(stray, Data.StoredProgress("japan").saveMap.Keys);
        Assert.InRange(Data.GetNextLevelSLM(), 0, japan.LastLevel);
        var kept = Data.levelSave.saveMap[place];
        Assert.Equal((state, 777), (kept.indexChil, kept.highScore));
    }

    /// <summary>
    /// A record that holds fewer levels than the world, as one written before the world's table grew, does not tell a
    /// level by its place: a level named outside the world is left out, and the level it stood for is found again as
    /// a lost one is, won up to its key.
    /// </summary>
    [Fact]
    public void ALevelNamedOutsideAWorldThatGrewIsFoundAgainAsALostOne()
    {
        using var game = new TestGame().Progress(level: 10, world: 2).Start();
        var japan = Data.dataWorldMaps[1];
        StoreFinished(game, japan);
        var record = JsonNode.Parse(game.Store.GetString("levelSavejapan"))!;
        record["id"]!.AsArray().RemoveAt(japan.LastLevel);
        record["value"]!.AsArray().RemoveAt(japan.LastLevel);
        record["id"]![0] = -5;
        game.Store.SetString("levelSavejapan", record.ToJsonString());
        game.Store.SetInt(StoreKey.IndexWorld, 1);

        game.Restart();
        Assert.Contains(game.Log.Repairs, repair => repair.Key == "levelSavejapan" && repair.Line.Contains("level -5"));
        Assert.DoesNotContain(-5, Data.StoredProgress("japan").saveMap.Keys);
        Assert.Equal(japan.WonUpToItsKey(0), Data.levelSave.saveMap[0].indexChil);
    }

    /// <summary>
    /// A record whose ids are lost, whole or past the first few, still holds each level's state in order: each level is
    /// read at its place, its high score kept, and the record is stored with its ids again, the repair logged once.
    /// </summary>
    [Theory]
    [InlineData("7")]
    [InlineData("[0, 1, 2]")]
    public void LevelsWhoseIdsAreLostAreReadByTheirPlaces(string ids) =>
        AssertEachLevelKeptWhere(record => record["id"] = JsonNode.Parse(ids));

    /// <summary>
    /// The record holds each level of the world in order, so one id spoiled, onto another level or past reading, or
    /// lost so that the ids after it move up a place, moves no level: each is read at its place. An id is read as the
    /// game's reader reads it: a fraction as the nearest whole number, one that cannot be read as the first level.
    /// </summary>
    [Theory]
    [InlineData("6")]
    [InlineData("5.5")]
    [InlineData("\"x\"")]
    [InlineData("null")]
    [InlineData(null)]
    public void ALevelWhoseIdIsSpoiledIsReadAtItsPlace(string? id) =>
        AssertEachLevelKeptWhere(record =>
        {
            var ids = record["id"]!.AsArray();
            if (id is null)
                ids.RemoveAt(5);
            else
                ids[5] = JsonNode.Parse(id);
        });

    /// <summary>A record whose ids name each level once is read by them, in whatever order it holds them.</summary>
    [Fact]
    public void LevelsStoredInAnotherOrderAreReadByTheirIds()
    {
        using var game = new TestGame().Progress(level: 10, world: 2).Start();
        var sane = StoreFinishedWithHighScores(game);
        var record = JsonNode.Parse(sane)!;
        record["id"] = new JsonArray([.. record["id"]!.AsArray().Reverse().Select(id => id!.DeepClone())]);
        record["value"] = new JsonArray([.. record["value"]!.AsArray().Reverse().Select(level => level!.DeepClone())]);
        game.Store.SetString("levelSavejapan", record.ToJsonString());
        var before = game.Log.Repairs.Count;

        game.Restart();
        Assert.DoesNotContain(game.Log.Repairs.Skip(before), repair => repair.Key == "levelSavejapan");
        Assert.Equal(LevelsOf(sane), LevelsOf(DataLevelSaveString.From(Data.levelSave)));
    }

    /// <summary>
    /// Spoils the ids of a world won through, each level with a high score of its own, and checks that each level keeps
    /// its state and high score, that the record is stored with its ids again, and that the repair is logged once.
    /// </summary>
    static void AssertEachLevelKeptWhere(Action<JsonNode> spoil)
    {
        using var game = new TestGame().Progress(level: 10, world: 2).Start();
        var sane = StoreFinishedWithHighScores(game);
        var record = JsonNode.Parse(sane)!;
        spoil(record);
        game.Store.SetString("levelSavejapan", record.ToJsonString());
        var before = game.Log.Repairs.Count;

        game.Restart();
        Assert.Equal(LevelsOf(sane), LevelsOf(DataLevelSaveString.From(Data.levelSave)));
        Assert.Equal(sane, game.Store.GetString("levelSavejapan"));
        game.Restart();
        Assert.Single(game.Log.Repairs.Skip(before), repair => repair.Key == "levelSavejapan");
    }

    /// <summary>Stores the second world won through, each level with a high score of its own, and plays in it.</summary>
    static string StoreFinishedWithHighScores(TestGame game)
    {
        StoreFinished(game, Data.dataWorldMaps[1]);
        var record = JsonNode.Parse(game.Store.GetString("levelSavejapan"))!;
        foreach (var (level, place) in record["value"]!.AsArray().Select((level, place) => (level!, place)))
            level["highScore"] = 100 + place;
        game.Store.SetString("levelSavejapan", record.ToJsonString());
        game.Store.SetInt(StoreKey.IndexWorld, 1);
        return record.ToJsonString();
    }

    /// <summary>Each level's id, state and high score, in the order of the ids.</summary>
    static IEnumerable<(int Id, int State, int HighScore)> LevelsOf(string stored) =>
        LevelsOf(Json.TryRead<DataLevelSaveString>(stored)!);

    static IEnumerable<(int Id, int State, int HighScore)> LevelsOf(DataLevelSaveString record) =>
        record
            .id!.Zip(record.value!)
            .Select(pair => (Id: pair.First, State: pair.Second!.indexChil, HighScore: pair.Second.highScore))
            .OrderBy(level => level.Id);

    /// <summary>Stores a world won through up to each level's key, as a veteran leaves one, and returns its keys.</summary>
    static int StoreFinished(TestGame game, DataWorldMap world)
    {
        var levels = Enumerable.Range(0, world.LastLevel + 1).ToList();
        var save = new DataLevelSave
        {
            levelUnlock = world.LastLevel,
            lastLevel = world.LastLevel,
            indexLimit = world.structMap.limitLevels.Length - 1,
            curKey = levels.Count(level => world.KeySubLevel(level) is not null),
        };
        foreach (var level in levels)
            save.saveMap[level] = new() { indexChil = world.WonUpToItsKey(level) };
        game.Store.Save(DataLevelSaveString.KeyOf(world.dataName), DataLevelSaveString.From(save));
        var plays = save.saveMap.Values.Sum(level => level.indexChil - DataLevel.Open);
        game.Store.Save(
            DataWorldMapShow.KeyOf(world.dataName),
            new DataWorldMapShow { countStar = save.curKey, countPlay = plays }
        );
        return save.curKey;
    }
}
