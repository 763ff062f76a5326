namespace Brindlow.Game.Tests;

public class MapEventScheduleTests
{
    static EventControl Events => EventControl.instance;

    static TestGame Running(int kind) => new TestGame().Progress(22).WithMapEvent(kind).Start();

    static TestGame FollowedBy(TestGame game, int kind) =>
        game.MoveClock(TimeSpan.FromDays(4)).WithMapEvent(kind).Restart();

    [Fact]
    public void TheShippedRotaGivesEveryDayAnEvent()
    {
        using var game = new TestGame().WithShippedEvents().Progress(22).Start();
        List<int> kinds = [];
        for (var slot = 0; slot < 5; slot++)
        {
            kinds.Add(Events.CheckEventInTime());
            game.MoveClock(TimeSpan.FromDays(4)).Restart();
        }
        Assert.Equal([0, 1, 1, 2, 2], kinds.Order());
    }

    [Theory]
    [InlineData(22, 0, -1, MapEvent.None)]
    [InlineData(22, 0, 71.9, MapEvent.FoodCourt)]
    [InlineData(22, 0, 72, MapEvent.None)]
    [InlineData(19, 0, 1, MapEvent.None)]
    [InlineData(1, 1, 1, MapEvent.FoodCourt)]
    public void AnEventIsLiveWithinItsDatesAndFromItsLevel(int level, int world, double hours, int live)
    {
        using var game = new TestGame().Progress(level, world).WithMapEvent(MapEvent.FoodCourt).Start();
        game.MoveClock(TimeSpan.FromHours(hours));
        Assert.Equal(live, Events.CheckEventInTime());
    }

    [Fact]
    public void ProgressIsRenewedOnlyWhenAKindFollowsItself()
    {
        using var game = Running(MapEvent.FoodLorry);
        game.Store.Save(StoreKey.FoodLorry, new DataFoodLorryEvent { levelUnlock = 4 });
        FollowedBy(FollowedBy(game, MapEvent.FoodCourt), MapEvent.FoodLorry);
        Assert.Equal(4, Events.dataFoodLorryEvent?.levelUnlock);

        FollowedBy(game, MapEvent.FoodLorry);
        Assert.Equal(0, Events.dataFoodLorryEvent?.levelUnlock);
    }

    [Theory]
    [InlineData(4, false, MapEvent.FoodCourt)]
    [InlineData(5, false, MapEvent.Quest)]
    [InlineData(5, true, MapEvent.FoodCourt)]
    public void AnUnclaimedChestKeepsItsQuestAdopted(int wins, bool isClosed, int adopted)
    {
        using var game = Running(MapEvent.Quest);
        game.Store.Save(StoreKey.Quest, new DataConsecutiveEvent { countConsecutive = wins });
        Events.dataEventSave.isEnd = isClosed;
        Events.SaveDataEven();
        FollowedBy(game, MapEvent.FoodCourt);
        Assert.Equal(adopted, Events.Adopted.typeEvent);
    }

    [Fact]
    public void AnUnknownKindIsNoEventAndIsReplaced()
    {
        using var game = Running(kind: 7);
        Assert.Equal(MapEvent.None, Events.CheckEventInTime());
        FollowedBy(game, MapEvent.Quest);
        Assert.Equal(MapEvent.Quest, Events.CheckEventInTime());
    }

    [Theory]
    [InlineData("")]
    [InlineData("\"startDate\":\"soon\",")]
    public void AnEventWithoutAStartKeepsItsProgressOverARestart(string start)
    {
        var definition = $$"""{"typeEvent":2,"levelUnlock":0,{{start}}"endDate":"2027-02-01"}""";
        using var game = new TestGame().Progress(22).WithMapEvent(definition).Start();
        game.Store.Save(StoreKey.FoodLorry, new DataFoodLorryEvent { levelUnlock = 4 });
        game.MoveClock(TimeSpan.FromHours(1)).Restart();
        Assert.Equal((MapEvent.FoodLorry, 4), (Events.CheckEventInTime(), Events.dataFoodLorryEvent?.levelUnlock));
    }

    [Fact]
    public void ACourtAlwaysHasThreeRestaurants()
    {
        var definition = """{"typeEvent":1,"startDate":"2027-01-01","endDate":"2027-02-01","listRes":[2]}""";
        using var game = new TestGame().Progress(22).WithMapEvent(definition).Start();
        game.Store.SetString(StoreKey.FoodCourt, "{}");
        game.Restart();
        Assert.Equal([0, 1, 2], Events.dataFoodCourtEvent?.restInfoFoodCourts.Select(each => each.indexRes));
    }
}
