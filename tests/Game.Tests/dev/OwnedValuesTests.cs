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

    static string LastCustomer => CustomerCatalogue.Load(TestGame.SharedContent).baseCharacters[^1].id;
}
