using Brindlow.Desktop;

namespace Brindlow.Game.Tests;

public class RepeatedFieldTests
{
    /// <summary>A day's three missions, sane but for the date that each row spoils.</summary>
    public const string Missions = """
        [{"id":3,"chilId":1,"curValue":5,"isCollect":false},{"id":1,"chilId":0,"curValue":0,"isCollect":false},
        {"id":2,"chilId":0,"curValue":0,"isCollect":false}]
        """;

    /// <summary>
    /// A record that names a field twice means what its last copy says, as the game reads every record; a reading of
    /// it field by field must agree, or the start stops before the map. The record is repaired once at most, and the
    /// next start finds nothing more to repair.
    /// </summary>
    [Theory]
    [InlineData(StoreKey.AdoptedEvent, """{"isEnd":true,"isEnd":true}""")]
    [InlineData(StoreKey.AdoptedEvent, """{"dataEventSever":{"typeEvent":0,"typeEvent":0}}""")]
    [InlineData(MapEventRota.Key, """{"typeEvent":0,"typeEvent":0,"levelUnlock":19}""")]
    [InlineData(
        StoreKey.DailyMissions,
        $$"""{"time":639348264040833193,"time":null,"itemDailyMissions":{{Missions}}}"""
    )]
    [InlineData(StoreKey.DailyMissions, $$"""{"time":"x","time":"y","itemDailyMissions":{{Missions}}}""")]
    public void ARecordWithAFieldTwiceReadsAsItsLastCopyAndStartsToTheMap(string key, string text)
    {
        using var game = new TestGame().Progress(level: 30);
        Give(game, key, text);

        game.EnterMap();
        game.Restart().EnterMap();

        Assert.Empty(game.Log.Faults);
        Assert.InRange(game.Log.Repairs.Count(repair => repair.Key == key), 0, 1);
    }

    static void Give(TestGame game, string key, string text)
    {
        if (key == MapEventRota.Key)
            game.WithMapEvent(text);
        else
            game.Store.SetString(key, text);
    }
}
