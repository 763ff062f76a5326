/*
 * Lets food burn in pans, ovens and pots, and checks the explanation of the first burn, the two
 * taps that throw burnt food away, the boosters, and the level rule "all". Tests start food by
 * taps, wait for FoodState.fire on a burner, then act and read the burner's state. The stored
 * "tutorialfire" value decides whether a burn is explained: tests set it to 0 to get the
 * explanation and to 1 to keep it out of the way. The last tests cover rules and burning times
 * that have to be put right before play.
 */
using static Brindlow.Game.Tests.Kitchens;

namespace Brindlow.Game.Tests;

public class BurningTests
{
    /// <summary>
    /// Each row gives the kitchen, an order, the taps that start the food, and the pan to tap. A
    /// pan such as "fryer 0" names a holder and a slot, and the part before the space is the
    /// holder's name.
    /// </summary>
    public static readonly TheoryData<string, string, string, string> BurnersThatExplain = new()
    {
        { "donuts", "cream", "dough", "fryer 0" },
        { "pasta", "lemonade", "dough, peel", "oven 0" },
        { "masala", "lassi", "ricepot", "ricepot" },
        { "masala", "lassi", "spices", "masalapan" },
        { "sweets", "kulfi", "batter", "kadai" },
        { "dal", "chai", "dough", "tandoor" },
    };

    [Theory]
    [MemberData(nameof(BurnersThatExplain))]
    public void TheFirstBurnIsExplainedUnlessTheFoodIsAlreadyGone(
        string kitchen,
        string order,
        string start,
        string pan
    )
    {
        using var game = Open(kitchen, order);
        var burner = pan.Split(' ')[0];
        game.Store.SetInt("tutorialfire", 0);

        // Two quick taps empty the pan before the explanation opens. The burn still counts as
        // lost, but the stored value stays 0, so the next burn is the one explained.
        game.Taps(start).Until(burner, FoodState.fire).Tap(pan).Tap(pan).Wait(1);
        Assert.True(Level.isLostBurn);
        Assert.Equal((FoodState.wait, 0), (PlaceOf(burner).foodState, game.Store.GetInt("tutorialfire")));

        // This time the pan is left alone. Two taps on the explanation close it, empty the pan,
        // store 1 and let time run again.
        game.Taps(start).Until(burner, FoodState.fire).Tap("tutorial").Tap("tutorial");
        Assert.Equal((FoodState.wait, 1), (PlaceOf(burner).foodState, game.Store.GetInt("tutorialfire")));
        Assert.Equal(1, game.App.Time.Scale);
    }

    [Fact]
    public void TheRecookPotExplainsItsFirstBurnAndIsEmptiedOfTheWholeDish()
    {
        using var game = Open("dal", "chai");
        game.Store.SetInt("tutorialfire", 0);

        game.Tap("lentils").Wait(10).Tap("tomatoes").Until("pot0", FoodState.fire).Wait(0.5);
        Assert.True(Level.tutorialControl.Visible);
        // The explanation is marked as seen while it is still open and time stands still, not when
        // it is closed.
        Assert.Equal((0, 1), (game.App.Time.Scale, game.Store.GetInt("tutorialfire")));

        game.Tap("tutorial").Tap("tutorial");
        Assert.False(Level.tutorialControl.Visible);
        Assert.Equal((FoodState.wait, "", 1), (game.StateOf("pot0"), PlaceOf("pot0").nameId, game.App.Time.Scale));
        // Tomatoes alone leave the pot idle, which shows that the lentils beneath them were thrown
        // away too.
        Assert.Equal(FoodState.wait, game.Tap("tomatoes").StateOf("pot0"));
    }

    [Theory]
    [MemberData(nameof(BurnersThatExplain))]
    public void BoostersCookAtOnceAndKeepFoodFromBurning(string kitchen, string order, string start, string pan)
    {
        using var game = Open(kitchen, order);
        SwitchOn(Booster.InstantCook);
        SwitchOn(Booster.BurnProofer);

        // Two frames are enough to finish the food, and the 30 seconds that follow must not burn
        // it.
        Assert.Equal(FoodState.finish, game.Taps(start).Step(2).StateOf(pan));
        Assert.Equal(FoodState.finish, game.Wait(30).StateOf(pan));
        Assert.False(Level.isLostBurn);
    }

    [Theory]
    [InlineData("sushi", "tea", "prawntray", "fryer 0", 24)]
    [InlineData("pasta", "lemonade", "dough, peel", "oven 0", 30)]
    public void TheSecondTapMustComeInTime(string kitchen, string order, string start, string pan, int frames)
    {
        using var game = Open(kitchen, order);
        game.Taps(start).Until(pan.Split(' ')[0], FoodState.fire);

        // In sushi a second tap 24 frames after the first comes too late and empties nothing, but
        // it counts as a new first tap. The tap 23 frames after that one is in time, so one piece
        // of food is thrown away, not two.
        Assert.Equal(FoodState.fire, game.Tap(pan).Step(frames).Tap(pan).StateOf(pan));
        Assert.Equal(FoodState.wait, game.Step(frames - 1).Tap(pan).StateOf(pan));
        Assert.Equal(1, Level.countTrash);
    }

    [Fact]
    public void AutoServingPassesOverABurntDishToOneThatIsParked()
    {
        using var game = Open("pasta", "lemonade");
        // The first pizza is finished and parked by the tap on the oven; the second is left there
        // to burn. The customer set up below wants three, more than can be served.
        game.Taps("dough, peel")
            .Until("oven", FoodState.finish)
            .Taps("oven 0, dough, peel")
            .Until("oven", FoodState.fire);
        Level
            .character[0]
            .InitTuotial([.. Enumerable.Repeat(Level.restaurant.dishes.IndexOf("pizza"), 3)], Level.listPosition[0], 1);
        var oven = Get<KitchenFireInstanceServe>("oven");

        // The first question claims the parked pizza, so the second finds none, although the burnt
        // one is still in the oven.
        Assert.Equal([true, false], [oven.CheckFoodOnNewSyn("pizza"), oven.CheckFoodOnNewSyn("pizza")]);
        // The second call has nothing fit to serve: it must neither hand over the burnt pizza nor
        // throw it away.
        oven.CheckInstaCookStart();
        oven.CheckInstaCookStart();

        Assert.Equal((1, 0, FoodState.fire), (Level.curTarget, Level.countTrash, game.StateOf("oven")));
    }

    /// <summary>
    /// A second chance empties only some burners of their burnt food; under the rule "all", throwing away what it left
    /// breaks the rule again at once. Such a level, which the check refuses, is logged once and played without its
    /// rule; where the second chance empties the burner, the rule is kept and the level goes on after it.
    /// </summary>
    [Theory]
    [InlineData("sushi", "tea", "prawntray", "fryer", false)]
    [InlineData("pasta", "lemonade", "dough, peel", "oven", false)]
    [InlineData("donuts", "cream", "dough", "fryer", true)]
    public void TheRuleAllIsKeptOnlyWhereASecondChanceEmptiesTheBurners(
        string kitchen,
        string order,
        string start,
        string burner,
        bool isKept
    )
    {
        using var game = Open(kitchen, order, prepare: map => (map.typeLevel2, map.timeWait) = (TypeLevel2.all, 200));
        // The explanation would stop time at the first burn and hide what the rule does.
        game.Store.SetInt("tutorialfire", 1);
        Wallet.Gems = 1000;

        game.Taps(start).Until(burner, FoodState.fire).Wait(3.5);
        var isOffered = game.Shows<NotiEndGame>();
        if (isOffered)
            game.Tap("use").Wait(1);
        // Where the second chance was used, the burner is already empty and this is skipped.
        // Otherwise the burnt food is thrown away by hand, which would end the level if the rule
        // were still in force.
        if (game.StateOf(burner) == FoodState.fire)
            game.Tap($"{burner} 0").Tap($"{burner} 0");

        Assert.False(game.Wait(3.5).Shows<NotiEndGame>());
        Assert.Equal(isKept, isOffered);
        Assert.Equal((FoodState.wait, 1f), (game.StateOf(burner), game.App.Time.Scale));
        Assert.Equal(isKept ? TypeLevel2.all : TypeLevel2.none, Level.baseMap.typeLevel2);
        Assert.Equal(isKept ? 0 : 1, game.Log.Count(line => line.Contains("the rule \"all\"")));
    }

    /// <summary>
    /// The map's popup shows a level as it is played: one of the rule "all" in pasta, once its oven is open, shows no
    /// rule and is played without one, and the repair is logged once however often the level starts.
    /// </summary>
    [Fact]
    public void ALevelThatCannotKeepTheRuleAllIsShownAndPlayedWithoutIt_LoggedOnce()
    {
        using var game = new TestGame().Progress(60).Settled().EnterMap();
        // The list counts from 0, so level 60 is at index 59. Each sub-level gets the rule,
        // whichever of them is played.
        var subLevels = DataLevelControl.instance.CurrentWorld.listBaseMaps[59].baseMap;
        for (var sub = 0; sub < subLevels.Length; sub++)
            subLevels[sub] = subLevels[sub] with { typeLevel2 = TypeLevel2.all };

        game.Tap("Level 60").Wait(0.5);
        var isRuleShown = game.Shown<Picture>().Any(picture => picture.ArtName == Icons.Of(TypeLevel2.all));
        game.Tap("play").WaitFor("pause");
        // Level follows the level being played, so the rule is kept here before the second start
        // replaces it.
        var ruleAtFirstStart = Level.baseMap.typeLevel2;
        game.EnterLevel(60).WaitFor("pause");

        Assert.Equal(
            (false, TypeLevel2.none, TypeLevel2.none),
            (isRuleShown, ruleAtFirstStart, Level.baseMap.typeLevel2)
        );
        Assert.Single(game.Log, line => line.Contains("the rule \"all\""));
    }

    [Theory]
    [InlineData("1e400")]
    [InlineData("1e30")]
    public void AFryerWhoseFoodWouldNeverBurnBurnsAtTheFreshTimeAndItsDialStaysFilled(string time)
    {
        using var broken = new ContentCopy(
            "kitchens/donuts.json",
            text => ContentCopy.ReplaceFirst(text, "\"timeFire\": 8", $"\"timeFire\": {time}")
        );
        using var game = Open("donuts", "donut", content: broken.Content);

        game.Tap("dough").Until("fryer", FoodState.finish).Wait(4);
        var pan = Level.kitchenManager.kitchenFires[0].slots[0];
        // Measured against 1e30 seconds, a wait of 4 would leave the dial at one of its ends;
        // against 8 it would be half way. The range accepts a dial that visibly moves.
        Assert.InRange(pan.timeSlideControl.slide.FillAmount, 0.1f, 0.9f);
        game.Until("fryer", FoodState.fire);
        Assert.Single(game.Log, line => line.Contains("Put right in kitchens/donuts.json: donutkitchen.timeFire"));
    }
}
