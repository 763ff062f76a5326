using System.Text.Json.Nodes;

namespace Brindlow.Game.Tests;

/// <summary>What the sweep excuses in a spoiled record and in the walk: no more than the case explains.</summary>
public class SweepExcuseTests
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
    [InlineData("$.id", "cut short", """{"levelUnlock":3,"id":[0,1],"value":[{"indexChil":4},{"indexChil":3}]}""", "")]
    [InlineData("$.id", "cut short", Wiped, "$.id[0] $.id[1] $.value[0].indexChil $.value[1].indexChil")]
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

    const string Hair = """{"hair":[1,2,8]}""";

    const string InAPair = """{"id":[0],"value":[{"hair":[1,2,8]}]}""";

    /// <summary>
    /// A plain list is held by its elements' values, since an element left out moves the others up a place: a spoiled
    /// element gives up only itself, a list cut short its last element, one made longer nothing, one emptied all.
    /// </summary>
    [Theory]
    [InlineData(Hair, "$.hair[0]", "null", """{"hair":[null,2,8]}""", """{"hair":[]}""", "$.hair[1] $.hair[2]")]
    [InlineData(Hair, "$.hair[0]", "null", """{"hair":[null,2,8]}""", """{"hair":[2,8]}""", "")]
    [InlineData(Hair, "$.hair[1]", "below zero", """{"hair":[1,-5,8]}""", """{"hair":[1,0]}""", "$.hair[2]")]
    [InlineData(Hair, "$.hair", "cut short", """{"hair":[1,2]}""", """{"hair":[]}""", "$.hair[0] $.hair[1]")]
    [InlineData(Hair, "$.hair", "cut short", """{"hair":[1,2]}""", """{"hair":[2,1]}""", "")]
    [InlineData(Hair, "$.hair", "made longer", """{"hair":[1,2,8,8]}""", """{"hair":[1,2]}""", "$.hair[2]")]
    [InlineData(Hair, "$.hair", "made longer", """{"hair":[1,2,8,8]}""", Hair, "")]
    [InlineData(Hair, "$.hair", "emptied", """{"hair":[]}""", """{"hair":[]}""", "")]
    [InlineData(Hair, "$.hair", "a number instead", """{"hair":7}""", """{"hair":[]}""", "")]
    [InlineData(
        InAPair,
        "$.value[0].hair[0]",
        "null",
        """{"id":[0],"value":[{"hair":[null,2,8]}]}""",
        """{"id":[0],"value":[{"hair":[2,8]}]}""",
        ""
    )]
    public void ASpoiledPlainListGivesUpOnlyTheElementsItTakes(
        string before,
        string path,
        string kind,
        string spoilt,
        string after,
        string lost
    )
    {
        var save = new PlayedSave(
            "veteran",
            new Dictionary<string, object> { ["DataCustomize2"] = before },
            Empty,
            default
        );
        var store = new Store();
        store.SetString("DataCustomize2", after);
        var expected = lost.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(each => $"\"DataCustomize2\" lost {each}");
        var spoiled = new Spoiled("DataCustomize2", path, kind, spoilt);
        Assert.Equal(expected, AfterTheWalk.LostWithin(save, spoiled, store));
    }

    const string Chills =
        """{"chills":[{"idCharacter":"a","n":1},{"idCharacter":"b","n":2},{"idCharacter":"c","n":3}]}""";

    /// <summary>
    /// The records of a spoiled list are held by the field that tells each from the others, where every record has
    /// one, so that a record left out and made afresh at the end moves none; and by their places where they have none.
    /// </summary>
    [Theory]
    [InlineData(
        Chills,
        """{"chills":[{"idCharacter":"b","n":2},{"idCharacter":"c","n":3},{"idCharacter":"a","n":0}]}""",
        ""
    )]
    [InlineData(
        Chills,
        """{"chills":[{"idCharacter":"b","n":1},{"idCharacter":"c","n":3},{"idCharacter":"a","n":0}]}""",
        "$.chills[1].n"
    )]
    [InlineData("""{"chills":[{"n":1},{"n":2},{"n":3}]}""", """{"chills":[{"n":2},{"n":3}]}""", "$.chills[2].n")]
    public void ASpoiledListOfRecordsIsHeldByWhatTellsThemApart(string before, string after, string lost)
    {
        var save = new PlayedSave(
            "veteran",
            new Dictionary<string, object> { ["datanewcharacter"] = before },
            Empty,
            default
        );
        var spoilt = before.Replace("""{"idCharacter":"a","n":1}""", "null").Replace("""{"n":1}""", "null");
        var store = new Store();
        store.SetString("datanewcharacter", after);
        var expected = lost.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(each => $"\"datanewcharacter\" lost {each}");
        var spoiled = new Spoiled("datanewcharacter", "$.chills[0]", "null", spoilt);
        Assert.Equal(expected, AfterTheWalk.LostWithin(save, spoiled, store));
    }

    /// <summary>
    /// An element that the start left out has moved the others up a place, so that the walk is held by value against
    /// the start and the unspoiled walk alike.
    /// </summary>
    [Fact]
    public void AnElementTheWalkTakesFromAListWhosePlacesMovedIsLost()
    {
        var spoiled = new Spoiled("DataCustomize2", "$.hair[0]", "null", """{"hair":[null,2,8]}""");
        var paths = AfterTheWalk.LostInTheWalk(
            new Dictionary<string, object> { ["DataCustomize2"] = """{"hair":[2,8]}""" },
            new Dictionary<string, object> { ["DataCustomize2"] = Hair },
            spoiled,
            new Dictionary<string, object> { ["DataCustomize2"] = """{"hair":[2]}""" },
            lostALevel: false
        );
        Assert.Equal(["$.hair[1]"], paths);
    }

    /// <summary>
    /// A list whose places the start kept is held by place, so that a flag the walk raises beside the spoiled one is not
    /// read as another of the same value taken away; one that the walk takes is lost still.
    /// </summary>
    [Theory]
    [InlineData("""{"collect":[1,0,987654321,1]}""", "")]
    [InlineData("""{"collect":[1,0,987654321,0]}""", "$.collect[3]")]
    public void AListWhosePlacesTheStartKeptIsHeldByPlace(string atEnd, string lost)
    {
        const string spoilt = """{"collect":[0,0,987654321,1]}""";
        var spoiled = new Spoiled("datadailydeal", "$.collect[2]", "huge", spoilt);
        var paths = AfterTheWalk.LostInTheWalk(
            new Dictionary<string, object> { ["datadailydeal"] = spoilt },
            new Dictionary<string, object> { ["datadailydeal"] = """{"collect":[1,0,0,1]}""" },
            spoiled,
            new Dictionary<string, object> { ["datadailydeal"] = atEnd },
            lostALevel: false
        );
        Assert.Equal(lost.Split(' ', StringSplitOptions.RemoveEmptyEntries), paths);
    }

    /// <summary>
    /// A mission made the kind of a later slot leaves two of one kind, and the later takes a kind of its own, as a
    /// value that cannot be read does when it reads as that kind; a mission made nonsense is redrawn alone, so that the
    /// later slots are held, and an earlier slot that changes its kind is lost still.
    /// </summary>
    [Theory]
    [InlineData(0, "zero", "0", "0 5 1", "")]
    [InlineData(0, "zero", "0", "0 1 2", "$.itemDailyMissions[1].id")]
    [InlineData(0, "null", "null", "0 5 1", "")]
    [InlineData(0, "huge", "987654321", "1 5 0", "")]
    [InlineData(0, "huge", "987654321", "1 2 0", "$.itemDailyMissions[1].id")]
    [InlineData(2, "one more", "1", "3 5 1", "$.itemDailyMissions[0].id")]
    public void AMissionMadeTheKindOfALaterOneMovesTheLaterOnly(
        int slot,
        string kind,
        string spoiledKind,
        string kindsAtStart,
        string lost
    )
    {
        static string Slot(string kind, int place) => $$"""{"id":{{kind}},"chilId":{{place}}}""";
        static string Day(IEnumerable<string> kinds) =>
            $$"""{"itemDailyMissions":[{{string.Join(",", kinds.Select(Slot))}}]}""";
        string[] drawn = ["4", "5", "0"];
        var save = new PlayedSave(
            "mid-game",
            new Dictionary<string, object> { [StoreKey.DailyMissions] = Day(drawn) },
            Empty,
            default
        );
        var spoilt = drawn.Select((each, place) => place == slot ? spoiledKind : each);
        var store = new Store();
        store.SetString(StoreKey.DailyMissions, Day(kindsAtStart.Split(' ')));
        var spoiled = new Spoiled(StoreKey.DailyMissions, $"$.itemDailyMissions[{slot}].id", kind, Day(spoilt));
        var expected = lost.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(each => $"\"{StoreKey.DailyMissions}\" lost {each}");
        Assert.Equal(expected, AfterTheWalk.LostWithin(save, spoiled, store));
    }

    /// <summary>
    /// A lorry level spoilt to one in the segment before the boxes opened brings the segment back to it, so that the box
    /// there waits; a level that lies elsewhere keeps the segment, which is lost if it moves.
    /// </summary>
    [Theory]
    [InlineData("fractional", "0.5", 1, 0, "")]
    [InlineData("one more", "5", 5, 1, "")]
    [InlineData("zero", "0", 0, 0, "$.indexLimit")]
    [InlineData("huge", "987654321", 15, 0, "$.indexLimit")]
    public void ALorryLevelInTheSegmentBeforeBringsTheSegmentBack(
        string kind,
        string spoilt,
        int levelAtStart,
        int segmentAtStart,
        string lost
    )
    {
        static string Route(object level, int segment) =>
            $$"""{"indexRes":0,"levelUnlock":{{level}},"indexLimit":{{segment}}}""";
        var save = new PlayedSave(
            "lorry",
            new Dictionary<string, object> { [StoreKey.FoodLorry] = Route(4, 1) },
            Empty,
            default
        );
        var store = new Store();
        store.SetString(StoreKey.FoodLorry, Route(levelAtStart, segmentAtStart));
        var spoiled = new Spoiled(StoreKey.FoodLorry, "$.levelUnlock", kind, Route(spoilt, 1));
        var expected = lost.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(each => $"\"{StoreKey.FoodLorry}\" lost {each}");
        Assert.Equal(expected, AfterTheWalk.LostWithin(save, spoiled, store));
    }

    /// <summary>
    /// A mission of a kind that the table lacks takes another kind, at a difficulty of that kind, and keeps its
    /// progress.
    /// </summary>
    [Theory]
    [InlineData("""{"id":1,"chilId":0,"curValue":3,"isCollect":true}""", "")]
    [InlineData("""{"id":1,"chilId":0,"curValue":0,"isCollect":true}""", "$.itemDailyMissions[0].curValue")]
    public void AMissionOfAKindTheTableLacksKeepsItsProgress(string atStart, string lost)
    {
        const string others = """{"id":5,"chilId":0,"curValue":0,"isCollect":false}""";
        static string Day(string first) => $$"""{"itemDailyMissions":[{{first}},{{others}}]}""";
        var save = new PlayedSave(
            "mid-game",
            new Dictionary<string, object>
            {
                [StoreKey.DailyMissions] = Day("""{"id":4,"chilId":1,"curValue":3,"isCollect":true}"""),
            },
            Empty,
            default
        );
        var spoilt = Day("""{"id":987654321,"chilId":1,"curValue":3,"isCollect":true}""");
        var store = new Store();
        store.SetString(StoreKey.DailyMissions, Day(atStart));
        var spoiled = new Spoiled(StoreKey.DailyMissions, "$.itemDailyMissions[0].id", "huge", spoilt);
        var expected = lost.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(each => $"\"{StoreKey.DailyMissions}\" lost {each}");
        Assert.Equal(expected, AfterTheWalk.LostWithin(save, spoiled, store));
    }

    /// <summary>
    /// A start that raises a number beside the spoiled one, as the court opens the level after one made won, keeps the
    /// list's places, and is held by them, so that the others raised are no loss.
    /// </summary>
    [Fact]
    public void AStartThatRaisesANumberBesideTheSpoiledOneKeepsTheListsPlaces()
    {
        static string Court(string levels) => $$"""{"restInfoFoodCourts":[{"listLevel":{{levels}}}]}""";
        var save = new PlayedSave(
            "court",
            new Dictionary<string, object> { [StoreKey.FoodCourt] = Court("[1,0,0,0,0]") },
            Empty,
            default
        );
        var path = "$.restInfoFoodCourts[0].listLevel[0]";
        var spoiled = new Spoiled(StoreKey.FoodCourt, path, "one more", Court("[2,0,0,0,0]"));
        var store = new Store();
        store.SetString(StoreKey.FoodCourt, Court("[2,1,0,0,0]"));
        Assert.Empty(AfterTheWalk.LostWithin(save, spoiled, store));
    }

    /// <summary>
    /// A pack's tier whose items cannot all be read is drawn again whole, as it is not the player's until bought; the
    /// other tiers stay as they were drawn.
    /// </summary>
    [Theory]
    [InlineData("""[{"listItem":[8,10]},{"listItem":[7,5,0,4,3,8,10,11]}]""", "")]
    [InlineData("""[{"listItem":[8]},{"listItem":[7,5,0,4,3,8,10,11]}]""", "$.listPack[0].listItem[1]")]
    public void APackTierWithAnItemUnreadIsDrawnAgainWhole(string tiersAtEnd, string lost)
    {
        const string drawn = """[{"listItem":[8,10]},{"listItem":[6,5,1,2,3,8,10,11]}]""";
        var spoilt = $$"""{"listPack":{{drawn.Replace("[6,", "[null,")}}}""";
        var spoiled = new Spoiled(PackRecipes.Galactic.Key, "$.listPack[1].listItem[0]", "null", spoilt);
        var paths = AfterTheWalk.LostInTheWalk(
            new Dictionary<string, object> { [PackRecipes.Galactic.Key] = spoilt },
            new Dictionary<string, object> { [PackRecipes.Galactic.Key] = $$"""{"listPack":{{drawn}}}""" },
            spoiled,
            new Dictionary<string, object> { [PackRecipes.Galactic.Key] = $$"""{"listPack":{{tiersAtEnd}}}""" },
            lostALevel: false
        );
        Assert.Equal(lost.Split(' ', StringSplitOptions.RemoveEmptyEntries), paths);
    }

    /// <summary>
    /// A sane value that the start writes anew needs no repair logged, but only where the reason says so: a quest record
    /// missing from a copy is made afresh, a field of it missing or null is not played on.
    /// </summary>
    [Theory]
    [InlineData("$", "null", false)]
    [InlineData("$", "field missing", false)]
    [InlineData("$.keep", "null", true)]
    [InlineData("$.curLevel", "field missing", false)]
    [InlineData("$.curLevel", "null", true)]
    public void AValuePlayedOnIsExcusedOnlyWhereItsReasonCovers(string path, string kind, bool isAFault)
    {
        using var game = TestGame.OnMap(level: 3).Wait(1);
        game.Store.SetString("dataConsecutiveEvent1", """{"keep":true,"curLevel":4}""");
        var spoiled = new Spoiled("dataConsecutiveEvent1", path, kind, "{}");
        Assert.Equal(isAFault, AfterTheWalk.UnloggedRepairOf(spoiled, "{}", game).Any());
    }

    /// <summary>
    /// A rescue bundle whose period began before its last purchase is the state that a purchase leaves, on which the
    /// next period begins without a repair; only the count at the period's beginning is played on so.
    /// </summary>
    [Theory]
    [InlineData("$.currentBuy", "zero", false)]
    [InlineData("$.currentBuy", "field missing", false)]
    [InlineData("$.countShow", "zero", true)]
    public void ARescueBundleBoughtInItsPeriodBeginsTheNextUnrepaired(string path, string kind, bool isAFault)
    {
        using var game = TestGame.OnMap(level: 3).Wait(1);
        const string written = """{"countBuy":1,"currentBuy":0}""";
        game.Store.SetString("dataPackNotiEndgame0", written);
        DataPackNotiEndgame.Load(LossReason.RuleBroken);
        var spoiled = new Spoiled("dataPackNotiEndgame0", path, kind, written);
        Assert.Equal(isAFault, AfterTheWalk.UnloggedRepairOf(spoiled, written, game).Any());
    }

    /// <summary>
    /// Only a rescue bundle that reads as bought once in its period is played on unrepaired: one spoiled into more
    /// purchases than a period holds, by either count, and written anew without a repair, is a fault.
    /// </summary>
    [Theory]
    [InlineData("$.currentBuy", "zero", """{"countBuy":1,"currentBuy":0}""", false)]
    [InlineData("$.countBuy", "one more", """{"countBuy":2,"currentBuy":1}""", false)]
    [InlineData("$.currentBuy", "zero", """{"countBuy":3,"currentBuy":0}""", true)]
    [InlineData("$.currentBuy", "field missing", """{"countBuy":3}""", true)]
    [InlineData("$.countBuy", "huge", """{"countBuy":987654321,"currentBuy":1}""", true)]
    [InlineData("$.countBuy", "largest whole number", """{"countBuy":2147483647,"currentBuy":1}""", true)]
    public void ABundleIsPlayedOnOnlyWhereItReadsAsBoughtOnceInItsPeriod(
        string path,
        string kind,
        string written,
        bool isAFault
    )
    {
        using var game = TestGame.OnMap(level: 3).Wait(1);
        game.Store.SetString("dataPackNotiEndgame0", """{"countBuy":1,"currentBuy":1}""");
        var spoiled = new Spoiled("dataPackNotiEndgame0", path, kind, written);
        Assert.Equal(isAFault, AfterTheWalk.UnloggedRepairOf(spoiled, written, game).Any());
    }

    /// <summary>
    /// A life is spent by a level lost, and lost in a walk that lost none; the lorry is sent back to its segment's first
    /// stop by a lorry's level lost alone, not by a world's.
    /// </summary>
    [Theory]
    [InlineData("a life", false, false, true)]
    [InlineData("a life", true, false, false)]
    [InlineData("a lorry's stop", true, false, true)]
    [InlineData("a lorry's stop", true, true, false)]
    public void WhatALossTakesIsExcusedOnlyWhereTheWalkLostSuchALevel(
        string taken,
        bool lostALevel,
        bool lostAnEventLevel,
        bool isAFault
    )
    {
        var (key, before, after) =
            taken == "a life"
                ? (StoreKey.Hearts, (object)5, (object)4)
                : (StoreKey.FoodLorry, """{"levelUnlock":4,"indexLimit":1}""", """{"levelUnlock":3,"indexLimit":1}""");
        var faults = TakenByTheWalk.FaultsOf(
            new Dictionary<string, object> { [key] = before },
            new Dictionary<string, object> { [key] = before },
            new Dictionary<string, object> { [key] = after },
            [],
            new Dictionary<string, double>(),
            lostALevel,
            lostAnEventLevel
        );
        Assert.Equal(isAFault, faults.Any());
    }

    /// <summary>
    /// Within a record that the spoiled value may change, what the player owns is held in the walk, but for the wins
    /// that a spin made on the way spends, and a path that the case names, as the spoiled field itself, whose reading
    /// the start was held to.
    /// </summary>
    [Theory]
    [InlineData("2, 3, 5", "3, 0, 6", null, false)]
    [InlineData("2, 3, 5", "2, 0, 5", null, true)]
    [InlineData("\"x\", 3, 5", "1, 3, 5", "$.indexSpin", false)]
    [InlineData("\"x\", 3, 5", "1, 3, 5", null, true)]
    public void TheWalkHoldsAWheelThatTheCaseMayChangeByWhatItsPlayMoves(
        string atStart,
        string atEnd,
        string? named,
        bool isAFault
    )
    {
        static Dictionary<string, object> Wheel(string fields)
        {
            var each = fields.Split(", ");
            return new()
            {
                [StoreKey.Wheel] =
                    $$"""{"indexSpin":{{each[0]}},"countWin":{{each[1]}},"countTimeNoJackPot":{{each[2]}}}""",
            };
        }
        string[] mayChange = named is null ? [StoreKey.Wheel] : [StoreKey.Wheel, $"{StoreKey.Wheel} {named}"];
        var faults = TakenByTheWalk.FaultsOf(
            Wheel(atStart),
            Wheel("3, 3, 5"),
            Wheel(atEnd),
            mayChange,
            new Dictionary<string, double>()
        );
        Assert.Equal(isAFault, faults.Any());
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

    /// <summary>
    /// What the upgrade scene takes as it closes is spent up to the price of what it sold, in the counts it charged;
    /// anything taken beside it is lost.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(100, 0)]
    [InlineData(0, 5)]
    public void TheUpgradesSpendNoMoreThanTheirPrice(int moreCoins, int moreGems)
    {
        using var game = new TestGame().Progress(level: 9).Settled().Enter(SceneName.Upgrade(1, 0));
        var price = UpgradeControl.instance.itemUpgrades[0].Row.Price;
        Wallet.Coins = price + 500;
        var coins = Wallet.KeyOf(Currency.Coins);
        var taken = false;
        game.Stepped += () =>
        {
            if (taken || game.Store.GetInt(coins) >= price + 500)
                return;
            taken = true;
            Wallet.Coins -= moreCoins;
            Wallet.Gems -= moreGems;
        };
        var watch = new SpendWatch(game);
        game.Tap("upgrade donutkitchen").Tap("upgrade").Wait(0.5).Back().WaitFor(SceneName.Map(0));
        Assert.Equal(new Dictionary<string, double> { [coins] = price }, watch.Spent);
    }

    /// <summary>
    /// A value derived from another is excused for the cases and the source its reason names, by the spoiled key, path
    /// or case: a fresh game follows progress that cannot be read, not a high score; a map event's records follow its
    /// adoption; the score is worked out afresh from a restored copy, never from the store; a level event's records
    /// start afresh with a new event, not with an end cut short or another kind.
    /// </summary>
    [Theory]
    [InlineData("levelSave", "$", "unreadable", "typeuser", true)]
    [InlineData("levelSave", "$.value[3].highScore", "huge", "typeuser", false)]
    [InlineData("levelSave", "$.value[3].highScore", "huge", "the screen UICustomizeControl", false)]
    [InlineData("levelSave", "$.curKey", "one more", "dataarchievement_6", true)]
    [InlineData("levelSave", "$.levelUnlock", "zero", "dataarchievement_6", false)]
    [InlineData("levelSave", "$.id[0]", "one more", "dataarchievement_6", true)]
    [InlineData("levelSave", "$.value", "emptied", "the screen PopUpExtraShift", true)]
    [InlineData("levelSave", "$.value", "cut short", "the screen PopUpExtraShift", false)]
    [InlineData(StoreKey.AdoptedEvent, "$", "unreadable", StoreKey.FoodLorry, false)]
    [InlineData(StoreKey.AdoptedEvent, "$.isEnd", "wrong kind", StoreKey.FoodLorry, false)]
    [InlineData(StoreKey.AdoptedEvent, "$.dataEventSever.levelUnlock", "zero", StoreKey.Quest, false)]
    [InlineData(StoreKey.AdoptedEvent, "$.dataEventSever.EndDate", "far past", StoreKey.Quest, false)]
    [InlineData(MapEventRota.Key, "$.typeEvent", "zero", StoreKey.AdoptedEvent, true)]
    [InlineData(MapEventRota.Key, "$.typeEvent", "zero", "the place \"box\"", true, "remote")]
    [InlineData(MapEventRota.Key, "$", "emptied", "the place \"box\"", true, "remote")]
    [InlineData(MapEventRota.Key, "$.typeEvent", "one more", "the place \"box\"", false, "remote")]
    [InlineData(MapEventRota.Key, "$.endDate", "far past", "the place \"box\"", false, "remote")]
    [InlineData(StoreKey.LevelEvent, "$.typeEvent", "zero", StoreKey.SugarCakes, false)]
    [InlineData(StoreKey.LevelEvent, "$.isFirstShow", "field missing", StoreKey.SugarCakes, false)]
    [InlineData("reward_customize", "$", "zero", "DataCustomize2", false)]
    [InlineData("versioncode", "$", "zero", "levelSave $.lastLevel", true)]
    [InlineData(StoreKey.FoodLorry, "$.levelUnlock", "minus one", "the screen PopupSLMFoodLorry", false)]
    [InlineData(StoreKey.FoodLorry, "$.levelUnlock", "one past its table", "the screen PopupSLMFoodLorry", true)]
    [InlineData(StoreKey.FoodLorry, "$.indexLimit", "zero", "the screen PopupSLMFoodLorry", true)]
    [InlineData(StoreKey.FoodLorry, "$.levelUnlock", "huge", "the screen FoodLorryPackSale", false)]
    [InlineData(StoreKey.FoodLorry, "$.buyPack", "one more", "the screen FoodLorryPackSale", true)]
    [InlineData(StoreKey.FoodLorry, "$.buyPack", "zero", "the screen FoodLorryPackSale", false)]
    [InlineData(DataPackCustomize.StoreName, "$.currentPack", "emptied", "the screen MagicDealPack", true)]
    [InlineData(DataPackCustomize.StoreName, "$.currentPack", "unknown name", "the screen MagicDealPack", false)]
    [InlineData(StarterPackUI.EndKey, "$", "far future", "the screen StarterPackUI", false)]
    [InlineData(StarterPackUI.EndKey, "$", "far past", "the screen StarterPackUI", true)]
    [InlineData(StoreKey.IndexWorld, "$", "one more", "dataExtraTime", true)]
    [InlineData("levelSavealps", "$", "unreadable", StoreKey.MaxLevel, true)]
    [InlineData("dataworldmapshow", "$.countPlay", "below zero", StoreKey.Score, false)]
    [InlineData("dataworldmapshowjapan", "$.countPlay", "below zero", StoreKey.Score, true, "server")]
    [InlineData("dataworldmapshowjapan", "$", "unreadable", StoreKey.Score, true, "sign-in")]
    [InlineData("dataworldmapshowjapan", "$", "unreadable", StoreKey.Score, false, "remote")]
    [InlineData("levelSavealps", "$.curKey", "one more", StoreKey.MaxLevel, false)]
    [InlineData("levelSavealps", "$.curKey", "one more", StoreKey.MaxLevel, true, "server")]
    [InlineData("levelSavejapan", "$.value[3].highScore", "huge", "dataExtraTimejapan", false)]
    [InlineData("levelSavejapan", "$.id", "emptied", "dataExtraTimejapan", true)]
    [InlineData("levelSavejapan", "$", "unreadable", "dataExtraTimejapan", true)]
    [InlineData("levelSavejapan", "$", "unreadable", "dataExtraTimealps", false)]
    [InlineData(DataPackDaily.StoreName, "$.firstShow", "wrong kind", "datasummer", false)]
    [InlineData(DataPackDaily.StoreName, "$.endDate", "far future", "datasummer", false)]
    [InlineData(DataPackDaily.StoreName, "$.EndDate", "zero", "datasummer", true)]
    [InlineData(DataPackDaily.StoreName, "$.currentPack", "unknown name", "datasummer", true)]
    [InlineData(StoreKey.LevelEvent, "$.EndDate", "far future", StoreKey.SugarCakes, false)]
    [InlineData(StoreKey.LevelEvent, "$.EndDate", "far past", StoreKey.SugarCakes, true)]
    [InlineData(StoreKey.LevelEvent, "$.EndDate", "far past", StoreKey.Wheel, false)]
    [InlineData(StoreKey.LevelEvent, "$.endDate", "far past", StoreKey.Vizi, false)]
    [InlineData(StoreKey.LevelEvent, "$.EndDate", "past the last date", StoreKey.Vizi, true)]
    [InlineData(StoreKey.LevelEvent, "$.EndDate", "far past", $"{StoreKey.Wheel} $.countWin", true)]
    [InlineData(StoreKey.LevelEvent, "$.typeEvent", "one past its table", StoreKey.Vizi, false)]
    [InlineData(StoreKey.LevelEvent, "$.typeEvent", "one past its table", "the screen ViziPopupUI", true)]
    [InlineData(StoreKey.Quest, "$.countConsecutive", "zero", "dataPackDaily $.firstShow", false)]
    [InlineData("active_salepack", "$", "zero", "the screen StarterPackUI", false)]
    [InlineData("active_salepack", "$", "zero", "the screen StarterPackUI", true, "offline")]
    [InlineData("enableEvent", "$", "zero", "the place \"sugar\"", true, "remote")]
    [InlineData(StoreKey.Quest, "$.countConsecutive", "zero", "dataPackDaily $.firstShow", true, "sign-in")]
    [InlineData("levelSave", "$", "", StarterPackUI.ShownKey, false, "sign-in")]
    [InlineData("levelSave", "$", "", StoreKey.DailyMissions, false, "sign-in")]
    [InlineData("levelSave", "$", "unreadable", StarterPackUI.ShownKey, false, "server")]
    [InlineData("levelSave", "$.curKey", "one more", StarterPackUI.ShownKey, false, "sign-in")]
    [InlineData("levelSavealps", "$", "", StarterPackUI.ShownKey, false, "sign-in")]
    [InlineData("info", "$", "null", StarterPackUI.ShownKey, true, "sign-in")]
    [InlineData(StoreKey.UserName, "$", "emptied", StarterPackUI.ShownKey, true, "sign-in")]
    [InlineData(StoreKey.UserName, "$", "unknown name", StarterPackUI.ShownKey, false, "sign-in")]
    [InlineData(StoreKey.UserName, "$", "emptied", StarterPackUI.ShownKey, false, "server")]
    [InlineData("dataEventFoodLorry", "$", "null", "the claim \"box\" on the screen SLMFoodLorry", true, "sign-in")]
    [InlineData(
        "dataEventFoodLorry",
        "$",
        "field missing",
        "the claim \"box\" on the screen SLMFoodLorry",
        true,
        "sign-in"
    )]
    [InlineData("dataEventFoodLorry", "$", "null", "the claim \"box\" on the screen SLMFoodLorry", false, "server")]
    [InlineData(
        "dataEventFoodLorry",
        "$.indexLimit",
        "null",
        "the claim \"box\" on the screen SLMFoodLorry",
        false,
        "sign-in"
    )]
    [InlineData(
        "dataEventFoodLorry",
        "$.levelUnlock",
        "field missing",
        "the claim \"box\" on the screen SLMFoodLorry",
        false,
        "sign-in"
    )]
    public void ADerivedValueIsExcusedOnlyForTheCasesItsReasonNames(
        string key,
        string path,
        string kind,
        string derived,
        bool isExcused,
        string source = "store"
    )
    {
        var spoiled = new Spoiled(key, path, kind, "");
        var from = SweepSource.Named(source);
        var excused = SpoiledStart.MayChange([key], spoiled, from).Concat(SpoiledStart.MayRise([key], spoiled, from));
        Assert.Equal(isExcused, excused.Contains(derived));
    }

    const string Bought = """{"listUnlockCustomize":{"Hair":[1,2],"Shirt":[3]},"idHair":1}""";

    /// <summary>
    /// A value that the spoiled one may raise is excused a rise, and never a fall: a dress-up gift read as not given
    /// unlocks its hairstyle again, but takes no piece bought; progress read otherwise opens levels, and loses none.
    /// </summary>
    [Theory]
    [InlineData(
        "reward_customize $",
        "zero",
        "DataCustomize2",
        Bought,
        """{"listUnlockCustomize":{"Hair":[1,2,8],"Shirt":[3]},"idHair":1}""",
        true
    )]
    [InlineData(
        "reward_customize $",
        "zero",
        "DataCustomize2",
        Bought,
        """{"listUnlockCustomize":{"Hair":[1,8],"Shirt":[3]},"idHair":1}""",
        false
    )]
    [InlineData(
        "reward_customize $",
        "huge",
        "DataCustomize2",
        Bought,
        """{"listUnlockCustomize":{"Hair":[1,2],"Shirt":[]},"idHair":1}""",
        false
    )]
    [InlineData(
        "reward_customize $",
        "zero",
        "DataCustomize2",
        Bought,
        """{"listUnlockCustomize":{"Hair":[1,2,8],"Shirt":[3]},"idHair":8}""",
        false
    )]
    [InlineData("levelSave $.curKey", "one more", StoreKey.MaxLevel, 30, 32, true)]
    [InlineData("levelSave $.curKey", "one more", StoreKey.MaxLevel, 30, 29, false)]
    [InlineData("levelSavealps $.levelUnlock", "far past 32 bits", StoreKey.MaxLevel, 130, 129, false)]
    [InlineData(
        "levelSavealps $.levelUnlock",
        "far past 32 bits",
        "dataarchievement_6",
        """{"value":130}""",
        """{"value":131}""",
        false
    )]
    [InlineData("lasttimelogin $", "null", "dataarchievement_20", """{"value":4}""", """{"value":5}""", true)]
    [InlineData("lasttimelogin $", "null", "dataarchievement_20", """{"value":4}""", """{"value":0}""", false)]
    [InlineData("lasttimelogin $", "emptied", "counttimelogin", 4, 5, true)]
    [InlineData("lasttimelogin $", "emptied", "counttimelogin", 4, 0, false)]
    [InlineData("lasttimelogin $", "emptied", "dataarchievement_33", """{"value":0}""", """{"value":3}""", true)]
    public void AValueThatMayRiseIsExcusedNoFall(
        string spoiledAt,
        string kind,
        string key,
        object before,
        object after,
        bool isExplained
    )
    {
        var (spoiledKey, path) = (spoiledAt.Split(' ')[0], spoiledAt.Split(' ')[1]);
        var spoiled = new Spoiled(spoiledKey, path, kind, 987654321);
        var mayChange = SpoiledStart.MayChange([spoiledKey], spoiled);
        var mayRise = SpoiledStart.MayRise([spoiledKey], spoiled);
        Assert.Equal(isExplained, SpoiledStart.ChangedWithin(key, mayChange, before, after, mayRise));
    }

    /// <summary>
    /// A pack due afresh has another drawn in its place, so the walk may miss the one that the unspoiled walk met,
    /// while it meets one of them; a value, or a field of the pack's record, that draws no pack excuses no pack missed.
    /// </summary>
    [Theory]
    [InlineData(DataPackDaily.StoreName, "FlavorfullPackControl", "")]
    [InlineData(DataPackDaily.StoreName, "", "CheesyPackControl")]
    [InlineData(DataPackDaily.StoreName, "MagicDealPack", "CheesyPackControl")]
    [InlineData("datamission", "FlavorfullPackControl", "CheesyPackControl")]
    [InlineData(DataPackCustomize.StoreName, "", "CheesyPackControl")]
    [InlineData(DataPackDaily.StoreName, "FlavorfullPackControl", "CheesyPackControl", "$.firstShow")]
    public void APackDrawnInPlaceOfAnotherStillShowsOne(
        string spoiledKey,
        string reached,
        string missed,
        string path = "$.endDate"
    )
    {
        var screens = (string names) =>
            names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(ScreenWalk.Screen);
        var found = UnspoiledReach.ScreensMissed(
            screens("CheesyPackControl"),
            screens(reached).ToHashSet(),
            [spoiledKey],
            new Spoiled(spoiledKey, path, "unreadable date", "")
        );
        Assert.Equal(screens(missed), found);
    }

    /// <summary>
    /// A field worked out from another is excused in the records that work it out so, not in every record with a field
    /// of that name: a purchase read as not made shows the double gems afresh, and no other offer.
    /// </summary>
    [Theory]
    [InlineData(DataFirstx2Gem.Key, "")]
    [InlineData("dataPackNewRes", "$.isShowFirst")]
    public void AFieldWorkedOutWithinARecordIsExcusedInThatRecordAlone(string key, string lost)
    {
        var before = new Dictionary<string, object> { [key] = """{"countBuy":1,"isShowFirst":true}""" };
        var atEnd = new Dictionary<string, object> { [key] = """{"countBuy":0,"isShowFirst":false}""" };
        var spoiled = new Spoiled(key, "$.countBuy", "zero", 0);
        var paths = AfterTheWalk.LostInTheWalk(before, before, spoiled, atEnd, lostALevel: false);
        Assert.Equal(lost.Split(' ', StringSplitOptions.RemoveEmptyEntries), paths);
    }

    /// <summary>
    /// A gem top-up opened more times than it was reaches the count that starts the next sale sooner, and a sale begun
    /// is one whose popup is not yet shown, the next in the turn of offers; in another record no such fall is excused.
    /// </summary>
    [Theory]
    [InlineData(DataOfferGemInGetmoreGem.Key, "")]
    [InlineData("dataPackNewRes", "$.countTimeCreate $.isShow")]
    public void AGemSaleBegunSoonerByItsCountOfShowingsIsNotYetShown(string key, string lost)
    {
        var before = new Dictionary<string, object>
        {
            [key] = """{"countTimeCreate":2,"countShowGetmoreGem":1,"indexOffer":0,"isShow":true}""",
        };
        var atEnd = new Dictionary<string, object>
        {
            [key] = """{"countTimeCreate":0,"countShowGetmoreGem":0,"indexOffer":1,"isShow":false}""",
        };
        var spoiled = new Spoiled(key, "$.countShowGetmoreGem", "one more", 2);
        var paths = AfterTheWalk.LostInTheWalk(before, before, spoiled, atEnd, lostALevel: false);
        Assert.Equal(lost.Split(' ', StringSplitOptions.RemoveEmptyEntries), paths);
    }

    /// <summary>
    /// A rescue bundle's period begins with the bundles bought so far, so a count bought that reads lower takes the
    /// period's beginning down with it; another field spoiled, or another offer's record, excuses no such fall.
    /// </summary>
    [Theory]
    [InlineData("dataPackNotiEndgame0", "$.countBuy", "")]
    [InlineData("dataPackNotiEndgame2", "$.countBuy", "")]
    [InlineData("dataPackNotiEndgame0", "$.countShow", "$.countBuy $.currentBuy")]
    [InlineData("dataPackNewRes", "$.countBuy", "$.currentBuy")]
    public void ABundlesPeriodFollowsItsCountBoughtDown(string key, string path, string lost)
    {
        var before = new Dictionary<string, object> { [key] = """{"countBuy":1,"currentBuy":1}""" };
        var atEnd = new Dictionary<string, object> { [key] = """{"countBuy":0,"currentBuy":0}""" };
        var spoiled = new Spoiled(key, path, "zero", 0);
        var paths = AfterTheWalk.LostInTheWalk(before, before, spoiled, atEnd, lostALevel: false);
        Assert.Equal(lost.Split(' ', StringSplitOptions.RemoveEmptyEntries), paths);
    }

    /// <summary>
    /// An offer that names no pack it sells makes way for the next, whose end is stored by its field and by its reading
    /// alike.
    /// </summary>
    [Theory]
    [InlineData(DataPackCustomize.StoreName)]
    [InlineData(DataPackDaily.StoreName)]
    public void AnOfferOfAnUnknownPackMakesWayWithItsEndStoredBothWays(string key)
    {
        var before = new Dictionary<string, object> { [key] = """{"currentPack":"","EndDate":5,"endDate":5}""" };
        var atEnd = new Dictionary<string, object>
        {
            [key] = """{"currentPack":"packsuperstar","EndDate":3,"endDate":3}""",
        };
        var spoiled = new Spoiled(key, "$.currentPack", "unknown name", "Nobodyknows");
        Assert.Empty(AfterTheWalk.LostInTheWalk(before, before, spoiled, atEnd, lostALevel: false));
    }

    /// <summary>
    /// The spoiled record is held in the walk as every other value is: the level last played tells where the walk went,
    /// and a run of wins ends with a level lost, but a level's state lowered is lost.
    /// </summary>
    [Theory]
    [InlineData("""{"lastLevel":3,"levelUnlock":5,"countConsecutive":3}""", false, "")]
    [InlineData("""{"lastLevel":5,"levelUnlock":4,"countConsecutive":3}""", false, "$.levelUnlock")]
    [InlineData("""{"lastLevel":5,"levelUnlock":5,"countConsecutive":1}""", false, "$.countConsecutive")]
    [InlineData("""{"lastLevel":5,"levelUnlock":5,"countConsecutive":1}""", true, "")]
    public void TheSpoiledRecordIsHeldInTheWalkAsEveryOtherValueIs(string atEnd, bool lostALevel, string lost)
    {
        var before = new Dictionary<string, object>
        {
            [StoreKey.Quest] = """{"lastLevel":5,"levelUnlock":5,"countConsecutive":3}""",
        };
        var spoiled = new Spoiled(StoreKey.Quest, "$.keep", "null", "");
        var paths = AfterTheWalk.LostInTheWalk(
            before,
            before,
            spoiled,
            new Dictionary<string, object> { [StoreKey.Quest] = atEnd },
            lostALevel
        );
        Assert.Equal(lost.Split(' ', StringSplitOptions.RemoveEmptyEntries), paths);
    }

    /// <summary>
    /// A mission whose spoiled count or difficulty brings it to its goal is collected by the walk, as by a player; the
    /// other slots are held as they were.
    /// </summary>
    [Theory]
    [InlineData("$.itemDailyMissions[0].chilId", "")]
    [InlineData("$.itemDailyMissions[0].curValue", "")]
    [InlineData("$.itemDailyMissions[1].chilId", "$.itemDailyMissions[0].isCollect")]
    public void AMissionBroughtToItsGoalIsCollectedByTheWalk(string path, string lost)
    {
        var before = new Dictionary<string, object>
        {
            [StoreKey.DailyMissions] = """{"itemDailyMissions":[{"chilId":0,"isCollect":false},{"chilId":2}]}""",
        };
        var atEnd = new Dictionary<string, object>
        {
            [StoreKey.DailyMissions] = """{"itemDailyMissions":[{"chilId":0,"isCollect":true},{"chilId":2}]}""",
        };
        var spoiled = new Spoiled(StoreKey.DailyMissions, path, "zero", 0);
        var paths = AfterTheWalk.LostInTheWalk(before, before, spoiled, atEnd, lostALevel: false);
        Assert.Equal(lost.Split(' ', StringSplitOptions.RemoveEmptyEntries), paths);
    }

    /// <summary>A spin that the walk comes to spends the wins towards it; wins gone without a spin are lost.</summary>
    [Theory]
    [InlineData("""{"indexSpin":1,"countWin":0,"countTimeNoJackPot":10}""", "")]
    [InlineData("""{"indexSpin":0,"countWin":0,"countTimeNoJackPot":9}""", "$.countWin")]
    public void TheWinsTowardsASpinAreSpentByTheSpin(string atEnd, string lost)
    {
        var before = new Dictionary<string, object>
        {
            [StoreKey.Wheel] = """{"indexSpin":0,"countWin":1,"countTimeNoJackPot":9}""",
        };
        var spoiled = new Spoiled(StoreKey.Wheel, "$.indexSpin", "zero", 0);
        var end = new Dictionary<string, object> { [StoreKey.Wheel] = atEnd };
        var paths = AfterTheWalk.LostInTheWalk(before, before, spoiled, end, lostALevel: false);
        Assert.Equal(lost.Split(' ', StringSplitOptions.RemoveEmptyEntries), paths);
    }

    /// <summary>
    /// A closed copy of no event that loses its definition loses the day it was made on, which alone tells whether the
    /// absence of an event served a day later is a new one, to adopt and so open: whichever the start takes, the copy
    /// holds nothing to play or claim. A minute later the day is the copy's own, and it stays closed as it was.
    /// </summary>
    [Theory]
    [InlineData("store", "dataeventsave $.dataEventSever null")]
    [InlineData("store", "dataeventsave $.dataEventSever a text instead")]
    [InlineData("server", "dateEventSave $.dataEventSever null")]
    [InlineData("server", "dateEventSave $.dataEventSever wrong kind")]
    public void AClosedCopyOfNoEventThatLostItsDefinitionMayBeOpenedADayLater(string source, string spoiled)
    {
        var save = PlayedSave.Of("mid-game");
        var from = SweepSource.Named(source);
        var named = from.CasesOf(save).Single(each => $"{each}" == spoiled);
        Assert.Null(SpoiledStart.FailureOf(DayTurn.DayLater(save), named, walks: false, from));
    }

    /// <summary>
    /// Only a closed copy's opening is excused, and only where its whole definition is gone: a copy that still names
    /// its kind keeps its dates, and an open copy, as of a running quest, is never to be closed by a start.
    /// </summary>
    [Theory]
    [InlineData("$.dataEventSever", "null", true, true)]
    [InlineData("$.dataEventSever", "field missing", true, true)]
    [InlineData("$.dataEventSever", "wrong kind", false, false)]
    [InlineData("$.dataEventSever.typeEvent", "null", true, false)]
    [InlineData("$.dataEventSever.EndDate", "zero", true, false)]
    public void OnlyAClosedCopyThatLostItsDefinitionMayBeOpened(string path, string kind, bool isClosed, bool isExcused)
    {
        var copy = $$"""{"dataEventSever":null,"isEnd":{{(isClosed ? "true" : "false")}}}""";
        var spoiled = new Spoiled(StoreKey.AdoptedEvent, path, kind, copy);
        var excused = SpoiledStart.MayChange([StoreKey.AdoptedEvent], spoiled, SweepSource.Server);
        Assert.Equal(isExcused, excused.Contains($"{StoreKey.AdoptedEvent} $.isEnd"));
    }

    static readonly Dictionary<string, string> Empty = [];
}
