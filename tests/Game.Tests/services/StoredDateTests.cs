namespace Brindlow.Game.Tests;

public class StoredDateTests
{
    /// <summary>
    /// A date within a record that cannot be read is logged once and stored readable at its reading, but the record
    /// still holds no date: what it decides from a missing date stays its own. A null is a date not yet set.
    /// </summary>
    [Theory]
    [InlineData("\"31/31/31 25:61\"", 1)]
    [InlineData("-5", 1)]
    [InlineData("true", 1)]
    [InlineData("null", 0)]
    [InlineData("638000000000000000", 0)]
    public void AnUnreadableDateIsRepairedOnceAndLeftForTheRecordToSet(string date, int repairs)
    {
        using var game = new TestGame().Start();
        game.Store.SetString(DataAdsGem.Key, $$"""{"lastDate":{{date}},"countShow":2}""");

        var record = game.Store.TryLoad<DataAdsGem>(DataAdsGem.Key);
        var again = game.Store.TryLoad<DataAdsGem>(DataAdsGem.Key);

        Assert.Equal(date is "638000000000000000", record?.IsNull == false);
        Assert.Equal(2, again?.countShow);
        Assert.Equal(repairs, game.Log.Repairs.Count(repair => repair.Key == DataAdsGem.Key));
    }
}
