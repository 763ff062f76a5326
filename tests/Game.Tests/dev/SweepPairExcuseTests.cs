using System.Text.Json.Nodes;
using static Brindlow.Game.Tests.SweepExcuseFixtures;

namespace Brindlow.Game.Tests;

/// <summary>
/// What the sweep excuses in a map kept as a list of keys and one of values: the pairs a spoiled key or list takes, and
/// no others.
/// </summary>
public class SweepPairExcuseTests
{
    const string Progress =
        """{"levelUnlock":3,"id":[0,1,2],"value":[{"indexChil":4},{"indexChil":3},{"indexChil":1}]}""";

    const string Wiped = """{"levelUnlock":3,"id":[],"value":[]}""";

    /// <summary>
    /// A map kept as a list of keys and one of values is held by its keys: a case that spoils a key, or either list,
    /// gives up the pairs it takes away and no others, and a pair left out moves the others up without losing them. A
    /// key that still reads as the key it was, as a null read as 0 or a half as 1, takes nothing away, and one below
    /// zero, read as it stands, names another.
    /// </summary>
    [Theory]
    [InlineData(
        "$.id[0]",
        "null",
        """{"levelUnlock":3,"id":[1,2],"value":[{"indexChil":3},{"indexChil":1}]}""",
        "$.id[0] $.value[0].indexChil"
    )]
    [InlineData(
        "$.id[0]",
        "null",
        """{"levelUnlock":3,"id":[null,1,2],"value":[{"indexChil":4},{"indexChil":3},{"indexChil":1}]}""",
        ""
    )]
    [InlineData(
        "$.id[0]",
        "null",
        Wiped,
        "$.id[0] $.id[1] $.id[2] $.value[0].indexChil $.value[1].indexChil $.value[2].indexChil"
    )]
    [InlineData(
        "$.id[0]",
        "one more",
        """{"levelUnlock":3,"id":[1,2],"value":[{"indexChil":4},{"indexChil":1}]}""",
        ""
    )]
    [InlineData(
        "$.id[1]",
        "zero",
        """{"levelUnlock":3,"id":[0,2],"value":[{"indexChil":3},{"indexChil":1}]}""",
        "$.value[0].indexChil"
    )]
    [InlineData("$.value[2]", "null", """{"levelUnlock":3,"id":[0,1],"value":[{"indexChil":4},{"indexChil":3}]}""", "")]
    [InlineData("$.value[2]", "null", Wiped, "$.id[0] $.id[1] $.value[0].indexChil $.value[1].indexChil")]
    [InlineData("$.id", "cut short", """{"levelUnlock":3,"id":[0],"value":[{"indexChil":4}]}""", "")]
    [InlineData("$.id", "cut short", Wiped, "$.id[0] $.value[0].indexChil")]
    [InlineData(
        "$.value",
        "made longer",
        Wiped,
        "$.id[0] $.id[1] $.id[2] $.value[0].indexChil $.value[1].indexChil $.value[2].indexChil"
    )]
    [InlineData("$.id", "emptied", Wiped, "")]
    [InlineData(
        "$.id",
        "made longer",
        """{"id":[0,1,2,2],"value":[{"indexChil":4},{"indexChil":3},{"indexChil":1}]}""",
        "$.levelUnlock"
    )]
    [InlineData(
        "$.id[1]",
        "zero",
        """{"levelUnlock":3,"id":[0,0,2],"value":[{"indexChil":4},{"indexChil":3},{"indexChil":1}]}""",
        ""
    )]
    [InlineData(
        "$.id[0]",
        "below zero",
        """{"levelUnlock":3,"id":[0,1,2],"value":[{"indexChil":1},{"indexChil":3},{"indexChil":1}]}""",
        ""
    )]
    [InlineData(
        "$.id[0]",
        "below zero",
        """{"levelUnlock":3,"id":[1,2],"value":[{"indexChil":3},{"indexChil":1}]}""",
        ""
    )]
    [InlineData(
        "$.levelUnlock",
        "zero",
        """{"levelUnlock":0,"id":[1,2],"value":[{"indexChil":3},{"indexChil":1}]}""",
        "$.id[0] $.value[0].indexChil"
    )]
    [InlineData(
        "$.id[1]",
        "fractional",
        """{"levelUnlock":3,"id":[0,2],"value":[{"indexChil":4},{"indexChil":1}]}""",
        "$.id[1] $.value[1].indexChil"
    )]
    [InlineData(
        "$.id[1]",
        "wrong kind",
        """{"levelUnlock":3,"id":[0,"}nonsense[",2],"value":[{"indexChil":4},{"indexChil":3},{"indexChil":1}]}""",
        ""
    )]
    public void ASpoiledPairedListGivesUpOnlyThePairsItTakes(string path, string kind, string after, string lost)
    {
        var save = new PlayedSave(
            "veteran",
            new Dictionary<string, object> { ["levelSave"] = Progress },
            Empty,
            default
        );
        var spoiled = new Spoiled(
            "levelSave",
            path,
            kind,
            Progress.Replace("[0,1,2]", spoiltKeys.GetValueOrDefault($"{path} {kind}", "[0,1,2]"))
        );
        var store = new Store();
        store.SetString("levelSave", after);
        var expected = lost.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(each => $"\"levelSave\" lost {each}");
        Assert.Equal(expected, AfterTheWalk.LostWithin(save, spoiled, store));
    }

    /// <summary>
    /// A world's levels record that holds one value for each of the world's levels is read by its places where its ids
    /// do not name each level once, so a spoiled id gives up no level: the one level whose record holds a high score,
    /// whose id the sweep spoils, keeps it, and a record left as it was spoiled, as another world's is until it is
    /// played, is held as the game reads it.
    /// </summary>
    [Theory]
    [InlineData("$.id[7]", "one more", Left.Lost)]
    [InlineData("$.id[7]", "fractional", Left.Lost)]
    [InlineData("$.id[7]", "null", Left.Lost)]
    [InlineData("$.id", "emptied", Left.Lost)]
    [InlineData("$.id[7]", "one more", Left.Sane)]
    [InlineData("$.id[7]", "one more", Left.AsSpoiled)]
    [InlineData("$.id", "emptied", Left.AsSpoiled)]
    public void ASpoiledIdOfLevelsReadByTheirPlacesGivesUpNoLevel(string path, string kind, Left left)
    {
        var levels = Enumerable.Range(0, Worlds.Load(TestGame.SharedContent)[1].listBaseMaps.Length).ToList();
        var values = levels.Select(level => $$"""{"indexChil":4,"highScore":{{(level == 7 ? 300 : 0)}}}""");
        var record = Json.Write(
            Json.TryRead<DataLevelSaveString>(
                $$"""{"id":[{{string.Join(",", levels)}}],"value":[{{string.Join(",", values)}}]}"""
            )
        );
        var save = new PlayedSave(
            "veteran",
            new Dictionary<string, object> { ["levelSavejapan"] = record },
            Empty,
            default
        );
        var spoiled = Spoilers.Of("levelSavejapan", record).Single(each => each.Path == path && each.Kind == kind);
        var store = new Store();
        store.SetString(
            "levelSavejapan",
            left switch
            {
                Left.Lost => record.Replace("\"highScore\":300", "\"highScore\":0"),
                Left.AsSpoiled => (string)spoiled.Value,
                _ => record,
            }
        );
        string[] expected = left == Left.Lost ? ["\"levelSavejapan\" lost $.value[7].highScore"] : [];
        Assert.Equal(expected, AfterTheWalk.LostWithin(save, spoiled, store));
    }

    /// <summary>How the game left a record that a case spoiled.</summary>
    public enum Left
    {
        Sane,
        Lost,
        AsSpoiled,
    }

    /// <summary>The keys as a spoiled key leaves them, by the key and the kind of nonsense.</summary>
    static readonly Dictionary<string, string> spoiltKeys = new()
    {
        ["$.id[0] one more"] = "[1,1,2]",
        ["$.id[0] below zero"] = "[-5,1,2]",
        ["$.id[0] null"] = "[null,1,2]",
        ["$.id[1] zero"] = "[0,0,2]",
        ["$.id[1] fractional"] = "[0,0.5,2]",
        ["$.id[1] wrong kind"] = """[0,"}nonsense[",2]""",
    };

    /// <summary>
    /// A spoiled numbered key keeps its pair exactly where the game's reading of a record of levels reads it as the
    /// key it was, whatever became of the pair since: a fraction, a number below zero or past 32 bits, and what is no
    /// number at all, each read as the game reads it.
    /// </summary>
    [Theory]
    [InlineData("0.5")]
    [InlineData("1.5")]
    [InlineData("-0.5")]
    [InlineData("-5")]
    [InlineData("-1")]
    [InlineData("3000000000")]
    [InlineData("1e12")]
    [InlineData("\"NaN\"")]
    [InlineData("null")]
    public void ASpoiledKeyKeepsItsPairWhereTheGameReadsItAsTheKeyItWas(string key)
    {
        static string WithKey(object key) => $$"""{"id":[{{key}}],"value":[{"indexChil":4}]}""";
        var spoiled = new Spoiled("levelSave", "$.id[0]", "spoilt", WithKey(key));
        var read = Json.TryRead<DataLevelSaveString>(WithKey(key))!.id!.Single();
        bool IsTaken(long was) => PairedLeaves.TakenBy(JsonNode.Parse(WithKey(was)), spoiled)!.Count > 0;
        Assert.False(IsTaken(read), $"read as {read}");
        Assert.True(IsTaken(read - 1L), $"read as {read}");
    }

    /// <summary>
    /// An upgrade's id that cannot be read keeps its level as the kitchen's thing at its place: where that is the thing
    /// it was, a store that drops the pair lost it, and where it is another, the case took the pair.
    /// </summary>
    /// <remarks>A record of a world not played since is kept as stored, the unread id with it, and lost nothing.</remarks>
    [Theory]
    [InlineData("null", new[] { 0, 1, 2 }, false, true)]
    [InlineData("7", new[] { 0, 1, 2 }, false, true)]
    [InlineData("null", new[] { 0, 2, 3 }, false, false)]
    [InlineData("null", new[] { 0, 1, 2 }, true, false)]
    [InlineData("7", new[] { 0, 1, 2 }, true, false)]
    public void AnUnreadUpgradeIdKeepsItsLevelAsTheKitchensThingAtItsPlace(
        string spoiltId,
        int[] things,
        bool isKeptAsStored,
        bool isLost
    )
    {
        var kitchen = Worlds.Load(TestGame.SharedContent)[0];
        var ids = things.Select(thing => $"\"{kitchen.baseUpgrade[0].All.ElementAt(thing).id}\"").ToArray();
        var key = DataUpgradeString.KeyOf(0, kitchen.dataName);
        var save = new PlayedSave(
            "veteran",
            new Dictionary<string, object> { [key] = $$"""{"id":[{{string.Join(',', ids)}}],"value":[3,2,1]}""" },
            Empty,
            default
        );
        var spoilt = $$"""{"id":[{{ids[0]}},{{spoiltId}},{{ids[2]}}],"value":[3,2,1]}""";
        var store = new Store();
        store.SetString(key, isKeptAsStored ? spoilt : $$"""{"id":[{{ids[0]}},{{ids[2]}}],"value":[3,1]}""");
        var spoiled = new Spoiled(key, "$.id[1]", "null", spoilt);
        Assert.Equal(isLost, AfterTheWalk.LostWithin(save, spoiled, store).Contains($"\"{key}\" lost $.value[1]"));
    }

    /// <summary>
    /// A pair whose key the case spoiled cannot be matched by the keys that the start left, so the walk's hold of what
    /// the player owns holds it by its place: a high score that a walk led otherwise won lower than the unspoiled walk,
    /// but higher than the start held, is excused; one lowered since the start is lost, as is a pair whose key held.
    /// </summary>
    [Theory]
    [InlineData("$.id[0]", "minus one", "[-1,1]", 0, 9, "")]
    [InlineData("$.id", "a number instead", "7", 0, 9, "")]
    [InlineData("$.id[0]", "minus one", "[-1,1]", 300, 9, "$.value[0].highScore")]
    [InlineData("$.id", "a number instead", "7", 300, 9, "$.value[0].highScore")]
    [InlineData("$.id[0]", "minus one", "[-1,1]", 0, 3, "$.value[1].highScore")]
    public void APairWhoseKeyTheCaseSpoiledIsHeldByItsPlace(
        string path,
        string kind,
        string ids,
        int firstAtStart,
        int secondAtEnd,
        string lost
    )
    {
        const string unspoiledEnd = """{"id":[0,1],"value":[{"highScore":257},{"highScore":9}]}""";
        var atStart = Stored($$"""{"id":{{ids}},"value":[{"highScore":{{firstAtStart}}},{"highScore":9}]}""");
        var atEnd = Stored($$"""{"id":[0,1],"value":[{"highScore":237},{"highScore":{{secondAtEnd}}}]}""");
        var landed = new Spoiled("levelSave", path, kind, atStart["levelSave"]);
        var taken = TakenByTheWalk.FaultsOf(
            atStart,
            Stored(unspoiledEnd),
            atEnd,
            ["levelSave", $"levelSave {path}"],
            new Dictionary<string, double>()
        );
        var kept = AfterTheWalk.InPairsTheCaseTook([landed], atStart, Stored(unspoiledEnd), atEnd);
        var expected = lost.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(each => $"\"levelSave\" lost {each} in the walk");
        Assert.Equal(expected, taken.Except(kept));

        static Dictionary<string, object> Stored(string record) => new() { ["levelSave"] = record };
    }
}
