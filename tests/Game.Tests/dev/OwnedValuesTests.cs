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

    static string LastCustomer => CustomerCatalogue.Load(TestGame.SharedContent).baseCharacters[^1].id;
}
