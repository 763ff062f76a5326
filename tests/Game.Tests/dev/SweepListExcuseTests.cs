using static Brindlow.Game.Tests.SweepExcuseFixtures;

namespace Brindlow.Game.Tests;

/// <summary>
/// What the sweep excuses in a spoiled list: the elements it takes, held by value, by place or by what tells them
/// apart.
/// </summary>
public class SweepListExcuseTests
{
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
}
