using static Brindlow.Game.Tests.Kitchens;

namespace Brindlow.Game.Tests;

public class AutomaticStationTests
{
    [Fact]
    public void ASlotThatIsNotInUseIsNeverStarted()
    {
        using var tacos = Open("tacos", "hibiscus hibiscus").Until("tray1", FoodState.finish).Tap("tray1");
        Assert.Equal((1, FoodState.wait), (Level.curTarget, PlaceOf("barrel", 1).foodState));

        using var curry = Open("curry", "tea");
        Assert.False(Get<KitchenAutoControl>("teabar").AddOn1(1));

        using var sushi = Open("sushi", "tea");
        Get<KitchenBase>("teabar").AddOn(1);
        Get<KitchenBase>("teabar").AddOn(7);
        Assert.Equal(FoodState.wait, PlaceOf("teabar", 1).foodState);
    }

    [Fact]
    public void ALimitedStationPassesOnAllItsPortionsBeforeItMakesMore()
    {
        using var game = Open("tacos", "hibiscus");
        game.Tap("mortar").Until("dips", FoodState.finish).Tap("mortar");
        Assert.Equal(FoodState.wait, game.StateOf("mortar"));

        game.Taps("shells, shells, mortar, dips");
        Assert.Equal(["taco_guacamole", "taco_guacamole"], [PlaceOf("plates").nameId, PlaceOf("plates", 1).nameId]);
        Assert.Equal(FoodState.wait, game.StateOf("mortar"));
        Assert.Equal(FoodState.cook, game.Tap("mortar").StateOf("mortar"));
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
        foreach (var slot in bar.slots.Concat(bar.slots))
            kettle.AddPos(slot);

        game.WaitUntil(() => kettle.listPos.Count == 1).Wait(0.4);

        Assert.Equal(Vector2.Zero, kettle.Position);
    }

    [Fact]
    public void OnAnEventLevelTheTraysFollowTheirStationRatherThanTheWorld()
    {
        using var game = Open("donuts", "cream");
        var curry = Restaurant.Load(TestGame.SharedContent, "curry");
        var map = new BaseMap
        {
            valueType1 = 60,
            timeFirtDelaySpawn = 60,
            baseUpgradeFoodCourt = new() { structUpgradeFoodCourts = [new() { id = "steamer", levelUnlock = 1 }] },
        };
        game.App.Scenes.Define("event", () => new GameManager(curry, EventType.foodCourt, new(map)));

        game.Enter("event").Until("leaf0", FoodState.finish);
    }
}
