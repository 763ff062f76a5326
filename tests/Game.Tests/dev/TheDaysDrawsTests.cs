namespace Brindlow.Game.Tests;

/// <summary>A start that turned the day holds the day's missions and deals as drawn, not by what they draw.</summary>
public class TheDaysDrawsTests
{
    const string Missions =
        """{"time":639349131971329467,"countMission":0,"itemDailyMissions":[{"id":1,"curValue":0},{"id":2,"curValue":0},{"id":3,"curValue":0}]}""";

    const string Deals =
        """{"TimeDaily":639349133496656685,"timeDaily":639349133496656685,"idIndex":[0,1,6,7],"collect":[0,0,0,0]}""";

    public static TheoryData<bool, string, string, bool> Cases =>
        new()
        {
            // A new day's other missions are the draw's, not a change the spoiled value made.
            { true, StoreKey.DailyMissions, Missions.Replace("\"id\":1", "\"id\":4"), true },
            { true, DataDailyDeal.Key, Deals.Replace("[0,1,6,7]", "[0,3,5,9]"), true },
            // The moment of the draw is the day's: a start that read the clock once more drew a tick later.
            { true, StoreKey.DailyMissions, Missions.Replace("29467", "29468"), true },
            // A minute later nothing is drawn afresh, and every value is held as it stands.
            { false, StoreKey.DailyMissions, Missions.Replace("\"id\":1", "\"id\":4"), false },
            // A draw short of a mission, or of another kind, is no sound draw.
            { true, StoreKey.DailyMissions, Missions.Replace(""",{"id":3,"curValue":0}""", ""), false },
            { true, DataDailyDeal.Key, Deals.Replace("[0,1,6,7]", """[0,3,"5",9]"""), false },
            // What the record holds beside the draw is held by value.
            { true, StoreKey.DailyMissions, Missions.Replace("\"countMission\":0", "\"countMission\":2"), false },
            {
                true,
                DataDailyDeal.Key,
                Deals.Replace("[0,1,6,7]", "[0,3,5,9]").Replace("[0,0,0,0]", "[1,0,0,0]"),
                false
            },
            { true, StoreKey.DailyMissions, Missions.Replace("639349131971329467", "639350000000000000"), false },
            { true, "coins", "7", false },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ADrawOfATurnedDayIsHeldAsDrawn(bool turned, string key, string drawn, bool isTaken)
    {
        var left = new PlayedSave("fixture", Held, new Dictionary<string, string>(), DateTimeOffset.UnixEpoch);
        var start = turned ? DayTurn.DayLater(left) : left;
        var store = new Dictionary<string, object>(Held) { [key] = drawn };

        var held = TheDaysDraws.AsDrawnIn(start, Held, store);

        Assert.Equal(isTaken ? drawn : Held[key], held[key]);
    }

    static readonly Dictionary<string, object> Held = new()
    {
        [StoreKey.DailyMissions] = Missions,
        [DataDailyDeal.Key] = Deals,
        ["coins"] = "5",
    };
}
