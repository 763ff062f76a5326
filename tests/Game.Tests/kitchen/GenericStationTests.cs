/*
 * Drives single stations of shipped kitchens by tapping their buttons, then reads back the food,
 * state and stock. Open returns once the one customer is waiting for the order; after that Tap,
 * Until and StateOf move the game on, while Get and PlaceOf look into the current level. Tests of
 * faulty content load an edited ContentCopy, declared before the game so that it is disposed after
 * it, and also check what was logged.
 */
using static Brindlow.Game.Tests.Kitchens;

namespace Brindlow.Game.Tests;

public class GenericStationTests
{
    /// <summary>
    /// Parts are joined in the order of ListID, so "b" with "a", or "b_a" on an empty place, gives
    /// "a_b". A part already held is refused, and so is an offer that adds nothing.
    /// </summary>
    [Theory]
    [InlineData("b", "a", "a_b")]
    [InlineData("", "b_a", "a_b")]
    [InlineData("b", "a_b", null)]
    [InlineData("a_b", "b", null)]
    [InlineData("b", "c", null)]
    [InlineData("b", "x", null)]
    [InlineData("", "", null)]
    public void ARecipeTakesOnlyWhatMakesANewKnownCombination(string held, string offer, string? dish)
    {
        // "c" is a listed part but "b_c" is no combination, while "x" is not listed at all, so
        // both grounds for refusal are covered.
        var recipe = new HolderPlan { ListID = ["a", "b", "c"], Combinations = ["b", "a_b"] };
        Assert.Equal(dish, DishId.ByRecipe(held, offer, recipe));
    }

    [Fact]
    public void ADishPaysTheSumOfItsParts()
    {
        // With a gold target curTarget counts what dishes pay, not how many are served, so the one
        // dish below brings it to 11.
        using var game = Open("sushi", "rice_tuna_wasabi", prepare: map => map.levelTarget = TypeLevelTarget.gold);
        game.Tap("ricetub").Until("ricetub", FoodState.finish).Taps("ricetub, tunatray, wasabibowl, board0");
        Assert.Equal(3 + 6 + 2, Level.curTarget);
        Assert.Equal(2, Get<KitchenNoSpaceControl>("ricetub").currentAmountProduct);
    }

    /// <summary>
    /// Without IsOnce, an amount of 2 shows markers 0 and 1. With it, only the marker at amount - 1
    /// shows, so 5 shows marker 4, and 0 shows none in either mode.
    /// </summary>
    [Theory]
    [InlineData(false, 2, new[] { 0, 1 })]
    [InlineData(false, 0, new int[0])]
    [InlineData(true, 2, new[] { 1 })]
    [InlineData(true, 5, new[] { 4 })]
    [InlineData(true, 0, new int[0])]
    public void PortionMarkersShowEveryPortionOrOneMarkerForTheCount(bool isOnce, int amount, int[] shown)
    {
        using var game = Open("sushi", "rice_tuna_wasabi");
        var markers = new PortionMarkers(Get<KitchenNoSpaceControl>("ricetub").Plan with { IsOnce = isOnce });

        markers.ShowAmount("rice", amount);

        Assert.Equal(
            shown,
            markers.Children.Index().Where(marker => marker.Item.Visible).Select(marker => marker.Index)
        );
    }

    [Fact]
    public void ABatchIsSpreadOverThePlatesAndStaysWhenNoneTakesIt()
    {
        // The customer wants lassi, so no order takes the rice off the plates.
        using var game = Open("masala", "lassi");
        game.Tap("ricepot").Until("ricepot", FoodState.finish).Tap("ricepot");
        Assert.Equal(["rice", "rice", ""], Enumerable.Range(0, 3).Select(plate => PlaceOf($"thali{plate}").nameId));

        // The first two plates are full and thali2 takes no rice at this upgrade, so the tap
        // leaves the second batch finished in the pot.
        game.Tap("ricepot").Until("ricepot", FoodState.finish).Tap("ricepot");
        Assert.Equal(FoodState.finish, game.StateOf("ricepot"));
    }

    [Fact]
    public void AStockThatAStationOverdrawsLosesNothingOfTheNextDelivery()
    {
        using var game = Open("masala", "lassi", TestGame.TopUpgrade);
        var tray = Get<SupplyCounter>("paneertray");
        tray.AddOn("paneer", 1);

        game.Tap("paneertray");
        // The stock stops at 0 and the fryer gets just the one piece. Had the tray gone to -1, the
        // delivery of 5 below would leave only 4.
        Assert.Equal((0, 1), (tray.currentAmountProduct, Get<OnePanStation>("fryer").currentAmountProduct));

        game.Tap("paneerpot").Until("paneertray", FoodState.finish);
        Assert.Equal(5, tray.currentAmountProduct);
    }

    /// <summary>
    /// Both counters get 3 and then 2. The syrup tray adds and stops at its capacity of 3, while
    /// the kulfi rack swaps the old stock for the new 2.
    /// </summary>
    [Theory]
    [InlineData("syruptray", "jalebi", 3)]
    [InlineData("kulfirack", "kulfi", 2)]
    public void ADeliveryAddsUpToTheCapacityOrReplacesTheStock(string counter, string food, int stock)
    {
        using var game = Open("sweets", "kulfi");
        var supply = Get<SupplyCounter>(counter);
        Assert.True(supply.AddOn(food, 3) && supply.AddOn(food, 2));
        // The second call runs only because the first returns false. Neither refused delivery may
        // change the stock checked next.
        Assert.False(supply.AddOn("rose", 1) || supply.AddOn(food));
        Assert.Equal(stock, supply.currentAmountProduct);
    }

    [Fact]
    public void LentilsWaitInThePotUntilAVegetableIsCookedWithThem()
    {
        using var game = Open("dal", "chai");
        // Tomatoes tapped before the lentils, or straight after them, do not get into pot0, and
        // tapping the waiting pot does not empty it.
        game.Taps("tomatoes, lentils, tomatoes").Wait(30).Taps("pot0, pot0");
        Assert.Equal(("lentil", FoodState.wait), (PlaceOf("pot0").nameId, game.StateOf("pot0")));

        game.Tap("tomatoes").Until("pot0", FoodState.finish).Tap("pot0");
        Assert.Equal(("", "lentil_tomato"), (PlaceOf("pot0").nameId, PlaceOf("mat0").nameId));
    }

    [Fact]
    public void AWornOvenTakesNothingUntilItIsRepaired()
    {
        using var game = Open("dal", "chai");
        // Each round burns a batch and clears it with two taps. Three rounds reach the first
        // amountRepair limit, which is 3.
        for (var batch = 0; batch < 3; batch++)
            game.Tap("dough").Until("tandoor", FoodState.fire).Taps("tandoor, tandoor");
        Assert.Equal((FoodState.wait, 0), (game.Tap("dough").StateOf("tandoor"), Level.countTrash));

        // The repair takes 4, so at 3.8 the oven still refuses dough, and at 4.1 it cooks again.
        Assert.Equal(FoodState.repair, game.Tap("tandoor").Wait(3.8).Tap("dough").StateOf("tandoor"));
        Assert.Equal(FoodState.cook, game.Wait(0.3).Tap("dough").StateOf("tandoor"));
    }

    [Fact]
    public void AnOvenWhoseRepairTablesAreCutShortWearsAtItsLastLimitAndIsRepairedAtOnce()
    {
        using var broken = new ContentCopy(
            "kitchens/dal.json",
            text => text.Replace("\"amountRepair\": [3, 4, 6], \"timeRepair\": [4, 3, 2]", "\"amountRepair\": [3]")
        );
        // The top upgrade looks past the end of the shortened tables: the wear limit falls back to
        // the last entry, 3, and the missing repair time counts as none.
        using var game = Open("dal", "naan", upgrade: TestGame.TopUpgrade, content: broken.Content);
        Assert.Contains(game.Log, line => line.Contains("tandoor.timeRepair"));

        for (var batch = 0; batch < 3; batch++)
            game.Tap("dough").Until("tandoor", FoodState.fire).Taps("tandoor, tandoor");
        Assert.Equal(FoodState.wait, game.Tap("dough").StateOf("tandoor"));
        Assert.Equal(FoodState.cook, game.Tap("tandoor").Step(2).Tap("dough").StateOf("tandoor"));
        game.CookUntil(game.Shows<WinPanel>);
    }

    /// <summary>
    /// 1e400 is beyond even a double, 3e38 lies just under the largest float and 1e30 well inside
    /// it, yet each must end in the same instant repair.
    /// </summary>
    [Theory]
    [InlineData("1e400")]
    [InlineData("1e30")]
    [InlineData("3e38")]
    public void AnOvenWhoseRepairWouldOutlastAnyLevelIsRepairedAtOnce(string time)
    {
        using var broken = new ContentCopy(
            "kitchens/dal.json",
            text => text.Replace("\"timeRepair\": [4, 3, 2]", $"\"timeRepair\": [{time}, 3, 2]")
        );
        using var game = Open("dal", "chai", content: broken.Content);

        for (var batch = 0; batch < 3; batch++)
            game.Tap("dough").Until("tandoor", FoodState.fire).Taps("tandoor, tandoor");
        Assert.Equal(FoodState.wait, game.Tap("dough").StateOf("tandoor"));
        Assert.Equal(FoodState.cook, game.Tap("tandoor").Step(2).Tap("dough").StateOf("tandoor"));
        Assert.Single(game.Log, line => line.Contains("Put right in kitchens/dal.json: tandoor.timeRepair"));
    }

    /// <summary>The donut kitchen with the first row of its fryer's upgrades holding other values.</summary>
    static ContentCopy FryersFirstRowAs(string infos) =>
        new("kitchens/donuts.json", text => ContentCopy.ReplaceFirst(text, "\"infos\": [4, 2, 0]", infos));

    [Fact]
    public void AStationOfNoSlotsIsGivenOneAndCooks()
    {
        // The middle value is the number of slots; 0 is raised to 1, so one slot shows and can be
        // tapped as "fryer 0".
        using var broken = FryersFirstRowAs("\"infos\": [4, 0, 0]");
        using var game = Open("donuts", "donut", content: broken.Content);

        game.Tap("dough").Until("fryer", FoodState.finish).Tap("fryer 0");
        Assert.Equal(
            (1, "donut"),
            (Get<KitchenFireControl>("fryer").slots.Count(slot => slot.Visible), PlaceOf("plate1").nameId)
        );
        Assert.Single(game.Log, line => line.Contains("Put right in kitchens/donuts.json: donutkitchen.item[0].infos"));
    }

    [Fact]
    public void AFryerWhoseCookTimeWouldOutlastAnyLevelCooksAtOnce()
    {
        using var broken = FryersFirstRowAs("\"infos\": [2147483647, 2, 0]");
        using var game = Open("donuts", "donut", content: broken.Content);

        // The shipped cook time is 4, so a batch finished after Wait(1) shows that the huge value
        // was dropped and not merely cut down.
        Assert.Equal(FoodState.finish, game.Tap("dough").Wait(1).StateOf("fryer"));
        Assert.Single(game.Log, line => line.Contains("Put right in kitchens/donuts.json: donutkitchen.item[0].infos"));
    }

    [Fact]
    public void LadduNeverRunsOutAndStirringKeepsItFresh()
    {
        using var game = Open("sweets", "kulfi");
        game.Wait(8).Tap("laddupan refresh").Taps("laddupan, laddupan");
        Assert.False(game.CanTap("laddupan refresh"));
        Assert.Equal(["laddu", "laddu"], [PlaceOf("plate0").nameId, PlaceOf("plate1").nameId]);
        // Two servings have gone to the plates and the pan is still finished, so taking laddu does
        // not use up the batch.
        Assert.Equal(FoodState.finish, game.Wait(20).StateOf("laddupan"));

        // Left alone for long enough the pan does burn. One tap sets it cooking again with no new
        // ingredient, which counts as a burn but not as trash.
        game.Until("laddupan", FoodState.fire).Tap("laddupan");
        Assert.Equal((FoodState.cook, true, false), (game.StateOf("laddupan"), Level.isLostBurn, Level.isLostTrash));
    }
}
