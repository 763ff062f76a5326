using System.Text.Json.Nodes;

namespace Brindlow.Game.Tests;

public partial class SaveTests
{
    const string LorryAtTheThirdSegment = """{"indexRes":0,"levelUnlock":7,"indexLimit":2,"buyPack":0}""";
    const string CourtWithTheFirstGift =
        """{"IAPPack":false,"collectReward":[1,0,0],"restInfoFoodCourts":[{"indexRes":0,"listLevel":[2,2,1,0,0]}]}""";

    /// <summary>
    /// A level reached or a gift collected in an event's run that the copy of that run sends below zero was never
    /// reached, and tells nothing of it, as a count below zero does: the device keeps its own, which is logged once.
    /// One sent in range comes back as it is, lower or not, and so does a copy of another event.
    /// </summary>
    [Theory]
    [InlineData(
        "dataEventFoodLorry",
        StoreKey.FoodLorry,
        LorryAtTheThirdSegment,
        """{"indexRes":0,"levelUnlock":-5,"indexLimit":2,"buyPack":0}""",
        false,
        LorryAtTheThirdSegment
    )]
    [InlineData(
        "dataEventFoodLorry",
        StoreKey.FoodLorry,
        LorryAtTheThirdSegment,
        """{"indexRes":0,"levelUnlock":-1,"indexLimit":-1,"buyPack":0}""",
        false,
        LorryAtTheThirdSegment
    )]
    [InlineData(
        "dataEventFoodCourt",
        StoreKey.FoodCourt,
        CourtWithTheFirstGift,
        """{"IAPPack":false,"collectReward":[-5,0,0],"restInfoFoodCourts":[{"indexRes":0,"listLevel":[2,2,1,0,0]}]}""",
        false,
        CourtWithTheFirstGift
    )]
    [InlineData(
        "dataEventFoodLorry",
        StoreKey.FoodLorry,
        LorryAtTheThirdSegment,
        """{"indexRes":0,"levelUnlock":4,"indexLimit":1,"buyPack":0}""",
        false,
        """{"indexRes":0,"levelUnlock":4,"indexLimit":1,"buyPack":0}"""
    )]
    [InlineData(
        "dataEventFoodLorry",
        StoreKey.FoodLorry,
        LorryAtTheThirdSegment,
        """{"indexRes":0,"levelUnlock":-5,"indexLimit":2,"buyPack":0}""",
        true,
        """{"indexRes":0,"levelUnlock":-5,"indexLimit":2,"buyPack":0}"""
    )]
    public void AnEventsProgressBelowZeroInTheCopyOfItsRunKeepsTheDevicesOwn(
        string member,
        string key,
        string own,
        string sent,
        bool isOfAnotherEvent,
        string expected
    )
    {
        var adopted = "";
        using var game = Restored(
            record =>
            {
                record[member] = sent;
                adopted = AdoptedBy(record, isOfAnotherEvent);
            },
            device =>
            {
                device.Store.SetString(key, own);
                device.Store.SetString(StoreKey.AdoptedEvent, adopted);
            }
        );

        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(expected), JsonNode.Parse(game.Store.GetString(key))));
        Assert.Equal(expected == sent ? 0 : 1, game.Log.Repairs.Count(repair => repair.Key == key));
    }
}
