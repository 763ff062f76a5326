namespace Brindlow.Game.Tests;

public class OwnedValuesTests
{
    /// <summary>
    /// A customer's record is owned for the flag that tells the customer is collected, and only a customer's: the
    /// notifications' record, whose key ends alike, owns nothing, whatever it holds.
    /// </summary>
    [Theory]
    [InlineData("a customer's record", true)]
    [InlineData("notification_data", false)]
    public void OnlyACustomersRecordOwnsItsUnlock(string key, bool isOwned)
    {
        var stored = key == "a customer's record" ? DataCustomer.KeyOf(LastCustomer) : key;
        var before = new Dictionary<string, object> { [stored] = """{"isUnlock":false}""" };
        var after = new Dictionary<string, object> { [stored] = """{"isUnlock":true}""" };
        Assert.Equal(isOwned, OwnedValues.OwnedOf(before).ContainsKey(stored));
        Assert.Equal(isOwned, OwnedValues.Gained(before, after));
    }

    /// <summary>A bought flag as the device held it, as it came back, and whether it is lost.</summary>
    public static TheoryData<string, string, bool> FlagsComeBack =>
        new()
        {
            { "true", "1", false },
            { "true", "true", false },
            { "true", "0", true },
            { "true", "2", true },
            { "true", "0.5", true },
            { "1", "true", false },
        };

    /// <summary>
    /// A flag that a copy writes as 1 or 0 is the flag it means, as the game reads it; any other number is no flag to
    /// the game, so a flag set that comes back so is lost, though the number is above one.
    /// </summary>
    [Theory]
    [MemberData(nameof(FlagsComeBack))]
    public void AFlagWrittenAsANumberIsLostUnlessItIsOne(string before, string after, bool isLost)
    {
        var lost = OwnedValues.LostFrom(
            StoreKey.FoodCourt,
            $$"""{"IAPPack":{{before}}}""",
            $$"""{"IAPPack":{{after}}}"""
        );
        Assert.Equal(isLost ? ["$.IAPPack"] : [], lost);
    }

    /// <summary>
    /// A count that appears where it was not stored is held to what the game reads for it unstored: free sticker
    /// boxes read as three, so that two is one spent; a count that reads as none unstored is gained as it appears.
    /// </summary>
    [Theory]
    [InlineData(StoreKey.FreeBoxes, null, 2, false)]
    [InlineData(StoreKey.FreeBoxes, null, 3, false)]
    [InlineData(StoreKey.FreeBoxes, 1, 2, true)]
    [InlineData(StoreKey.Hearts, null, 5, false)]
    [InlineData(StoreKey.Gems, null, 5, true)]
    public void ACountThatAppearsIsHeldToWhatItReadsUnstored(string key, int? before, int after, bool isGained)
    {
        var was = new Dictionary<string, object>();
        if (before is { } stored)
            was[key] = stored;
        Assert.Equal(isGained, OwnedValues.Gained(was, new Dictionary<string, object> { [key] = after }));
    }

    /// <summary>
    /// A map kept as a list of keys and one of values is held by its keys: a pair put before the others moves them up a
    /// place and takes nothing, but a level won fewer times under its own key is lost.
    /// </summary>
    [Theory]
    [InlineData("[-5,0,1,2]", "[0,4,3,1]", new string[0])]
    [InlineData("[0,1,2]", "[4,2,1]", new[] { "$.value[1].indexChil" })]
    public void AMapIsHeldByItsKeys(string keys, string states, string[] lost)
    {
        static string Progress(string keys, string states) =>
            $$"""{"id":{{keys}},"value":[{{string.Join(",", states.Trim('[', ']').Split(',').Select(state => $$"""{"indexChil":{{state}}}"""))}}]}""";
        var before = Progress("[0,1,2]", "[4,3,1]");
        Assert.Equal(lost, OwnedValues.LostFrom(DataLevelSaveString.KeyOf(""), before, Progress(keys, states)));
    }

    /// <summary>
    /// A list read by place, as a customer's sticker flags, is held by place: flags that keep their count and values
    /// but change places lose one sticker and grant another. A list of pieces owned is held by what it holds.
    /// </summary>
    [Theory]
    [InlineData("listUnlock", "[1,0,1]", false)]
    [InlineData("hair", "[1,0,1]", true)]
    public void AListReadByPlaceIsHeldByPlace(string list, string after, bool isExplained)
    {
        var mayRise = new[] { $"k $.{list}" };
        var changed = SpoiledStart.ChangedWithin(
            "k",
            [],
            $$"""{"{{list}}":[1,1,0]}""",
            $$"""{"{{list}}":{{after}}}""",
            mayRise
        );
        Assert.Equal(isExplained, changed);
    }

    /// <summary>
    /// A list read by place that the case cuts short gives up its last flag alone: the walk is held to the others in
    /// their places, not by their values.
    /// </summary>
    [Fact]
    public void AListReadByPlaceThatACaseCutsShortKeepsTheOthersInPlace()
    {
        var save = new PlayedSave(
            "veteran",
            new Dictionary<string, object> { ["k"] = """{"listUnlock":[1,1,0,1]}""" },
            new Dictionary<string, string>(),
            default
        );
        var spoiled = new Spoiled("k", "$.listUnlock", "cut short", """{"listUnlock":[1,1,0]}""");
        var store = new Store();
        store.SetString("k", """{"listUnlock":[1,0,1]}""");
        Assert.Equal(["\"k\" lost $.listUnlock[1]"], AfterTheWalk.LostWithin(save, spoiled, store));
    }

    static string LastCustomer => CustomerCatalogue.Load(TestGame.SharedContent).baseCharacters[^1].id;
}
