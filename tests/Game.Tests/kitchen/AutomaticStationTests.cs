/*
 * Drives stations that cook on their own or at a tap, and checks when they start, when they pass
 * portions on and when they must stay idle. Most tests open a kitchen, tap until a holder reaches
 * a FoodState, then compare the states and food ids of its places. Event levels go through
 * EnterEventLevel, which builds a map with its own list of stations, and the tests of closed
 * stations share AssertIgnoresRequests. Tests of the rule against wrong taps read the outcome from
 * the time scale, where 0 means that the game has stopped.
 */
using static Brindlow.Game.Tests.Kitchens;

namespace Brindlow.Game.Tests;

public class AutomaticStationTests
{
    [Fact]
    public void ASlotThatIsNotInUseIsNeverStarted()
    {
        // Two hibiscus are ordered, so serving one leaves the level running with a target of 1,
        // and the barrel's second slot can still be seen to stay idle.
        using var tacos = Open("tacos", "hibiscus hibiscus").Until("tray1", FoodState.finish).Tap("tray1");
        Assert.Equal((1, FoodState.wait), (Level.curTarget, PlaceOf("barrel", 1).foodState));

        using var curry = Open("curry", "tea");
        Assert.False(Get<KitchenAutoControl>("teabar").AddOn1(1));

        using var sushi = Open("sushi", "tea");
        Get<KitchenBase>("teabar").AddOn(1);
        // The far index must be ignored without an exception; the state is then read from slot 1.
        Get<KitchenBase>("teabar").AddOn(7);
        Assert.Equal(FoodState.wait, PlaceOf("teabar", 1).foodState);
    }

    [Theory]
    [InlineData("sushi", "tea", "misopot")]
    [InlineData("sushi", "tea", "roller")]
    [InlineData("sweets", "jalebi", "freezer")]
    public void AStationNotYetUnlockedIgnoresWhatIsAskedOfIt(string kitchen, string order, string name)
    {
        var definition = Restaurant.Load(TestGame.SharedContent, kitchen).Station(name);
        // The level is taken from the kitchen's own definition, so a station that opens at 5 would
        // be tried at 4, the last level at which it is closed.
        using var game = Open(
            kitchen,
            order,
            prepare: _ => DataLevelControl.instance.levelSave.levelUnlock = definition.levelUnlock - 1
        );

        AssertIgnoresRequests(game, name);
    }

    [Fact]
    public void AStationSwitchedOffOnAnEventLevelIgnoresWhatIsAskedOfIt()
    {
        using var game = Open("donuts", "cream");
        EnterEventLevel(
            game,
            "sushi",
            [new() { id = "teabar", levelUnlock = 0 }, new() { id = "misopot", levelUnlock = 1 }]
        );

        // The miso pot is listed at level 1 and cooks by itself. Waiting for it proves that the
        // level is running, so an idle tea bar is idle because its row has 0.
        game.Until("misopot", FoodState.cook);
        AssertIgnoresRequests(game, "teabar");
    }

    // An event level lists which of its kitchen's stations are in play, each with the level it opens at.
    static void EnterEventLevel(TestGame game, string kitchen, StructUpgradeFoodCourt[] stations)
    {
        var restaurant = Restaurant.Load(TestGame.SharedContent, kitchen);
        var map = new BaseMap
        {
            valueType1 = 60,
            timeFirtDelaySpawn = 60,
            baseUpgradeFoodCourt = new() { structUpgradeFoodCourts = stations },
        };
        game.App.Scenes.Define("event", () => new GameManager(restaurant, EventType.foodCourt, new(map)));
        game.Enter("event");
    }

    static void AssertIgnoresRequests(TestGame game, string name)
    {
        // The station is asked by slot, by tap and by count. The wait then outlasts one cooking
        // time by a second, so a batch begun by mistake would have had time to show.
        var station = Get<KitchenBase>(name);
        station.AddOn(0);
        station.AddOn(1);
        station.ClickMe();
        Assert.Equal(0, station.AddOnCount(3, ""));
        game.Wait(station.Row.CookSeconds + 1);

        Assert.False(station.Visible);
        // A finished portion could have left the station already, so the counters that it feeds
        // are searched as well as its own places.
        var counters = Level.kitchenManager.Named<SpaceBase>(station.Plan.Feeds);
        var places = station.Descendants().Concat(counters.SelectMany(counter => counter.Descendants()));
        Assert.All(
            places.OfType<FoodPlace>(),
            place => Assert.Equal((FoodState.wait, ""), (place.foodState, place.nameId))
        );
    }

    [Fact]
    public void ALimitedStationPassesOnAllItsPortionsBeforeItMakesMore()
    {
        using var game = Open("tacos", "hibiscus");
        game.Tap("mortar").Until("dips", FoodState.finish).Tap("mortar");
        Assert.Equal(FoodState.wait, game.StateOf("mortar"));

        // One batch fills both tacos: the tap on the mortar passes on one portion and the tap on
        // the dips the other. With the counter empty, the next tap on the mortar cooks again.
        game.Taps("shells, shells, mortar, dips");
        Assert.Equal(["taco_guacamole", "taco_guacamole"], [PlaceOf("plates").nameId, PlaceOf("plates", 1).nameId]);
        Assert.Equal(FoodState.wait, game.StateOf("mortar"));
        Assert.Equal(FoodState.cook, game.Tap("mortar").StateOf("mortar"));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ALimitedStationPressesOnlyWhenATapStartsABatchThatTakesTime(bool instantCook, bool presses)
    {
        using var game = Open("tacos", "hibiscus", TestGame.TopUpgrade);
        var press = Get<KitchenAutoControl>("mortar").animKitchenLimit!;
        if (instantCook)
            SwitchOn(Booster.InstantCook);

        game.Tap("mortar");
        // The animation is named after the station's level, so level 3 would play "anim3".
        Assert.Equal(presses, press.IsIn($"anim{Level.LevelOf("mortar")}"));

        // Stopping the press clears what the first tap played, so anything current afterwards
        // would come from the second tap, which starts no batch.
        press.Stop();
        game.Tap("mortar");
        Assert.Null(press.Current);
    }

    [Fact]
    public void ALimitedStationsTapBumpsTheCounterWhosePortionItPassesOn()
    {
        using var game = Open("tacos", "hibiscus").Tap("mortar").Until("dips", FoodState.finish);
        var bump = BumpOf("dips");

        game.Tap("mortar");

        Assert.True(bump.IsIn("item-anim") && bump.IsMoving);
    }

    [Fact]
    public void ATapOnAStationOnlyStartsIt()
    {
        using var game = Open("curry", "rice_karefood").Tap("cooker").Until("bowls", FoodState.finish);

        // The cauldron's tap leaves plain rice on the plates and the curry in the bowls; the tap
        // on the bowls is what joins them.
        game.Tap("cauldron");
        Assert.Equal(("rice", FoodState.finish), (PlaceOf("plates").nameId, game.StateOf("bowls")));

        game.Tap("bowls");
        Assert.Equal("rice_karefood", PlaceOf("plates").nameId);
        Assert.Equal(FoodState.cook, game.StateOf("cauldron"));
    }

    [Fact]
    public void ATapOnALimitedStationsCounterOffersItsPortionToTheCustomers()
    {
        using var game = Open("pasta", "pastafood_tomato", prepare: map => map.typeLevel2 = TypeLevel2.notclickfail);
        game.Tap("press").Until("rack", FoodState.finish);

        game.Tap("rack");
        Assert.Equal((FoodState.wait, FoodState.finish), (game.StateOf("boiler"), game.StateOf("rack")));
        game.Wait(1);
        // Nobody takes the portion, so under this rule the tap counts as wrong and stops the game,
        // which shows that it was offered.
        Assert.Equal(0, game.App.Time.Scale);
    }

    [Fact]
    public void ACounterOfToppingsDoesNotAnswerForAnOrder()
    {
        using var game = Open("waffles", "cocoa").Until("jugs", FoodState.finish);
        Assert.False(Level.kitchenManager.CheckFoodOnNewSyn("melt"));
    }

    [Fact]
    public void AWrongTapIsForgottenWhenThePortionMovesOn()
    {
        using var game = Open("tacos", "hibiscus", prepare: map => map.typeLevel2 = TypeLevel2.notclickfail);
        game.Taps("shells, mortar").Until("dips", FoodState.finish);
        // The wrong tap is recorded straight on the portion. The mortar must be tapped before time
        // passes, as a wrong tap left standing would stop the game within the second waited below.
        Get<SpaceKitchenAuto>("dips").slots[0].ClickFail();

        game.Tap("mortar").Wait(1);

        Assert.Equal(1, game.App.Time.Scale);
    }

    [Fact]
    public void TheMoverWorksOffALongQueueAndGoesHome()
    {
        using var game = Open("curry", "tea", TestGame.TopUpgrade);
        var bar = Get<KitchenAutoControl>("teabar");
        var kettle = bar.Children.OfType<MoveObject>().Single();
        // Every slot is queued twice, so a bar of three slots would give six stops. The wait ends
        // with one stop left, and the mover must be back at its origin 0.4 seconds later.
        foreach (var slot in bar.slots.Concat(bar.slots))
            kettle.AddPos(slot);

        game.WaitUntil(() => kettle.listPos.Count == 1).Wait(0.4);

        Assert.Equal(Vector2.Zero, kettle.Position);
    }

    [Fact]
    public void OnAnEventLevelTheTraysFollowTheirStationRatherThanTheWorld()
    {
        using var game = Open("donuts", "cream");
        // The list has a row for the steamer and none for the tray, so "leaf0" can fill only if it
        // opens along with its station.
        EnterEventLevel(game, "curry", [new() { id = "steamer", levelUnlock = 1 }]);

        game.Until("leaf0", FoodState.finish);
    }
}
