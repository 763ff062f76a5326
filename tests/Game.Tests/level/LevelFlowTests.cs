/*
 * Plays short levels through the real interface and checks how they are won, lost, paused,
 * continued and paid for. Most tests start from Donuts.OneIceCream, changed by a with expression,
 * and drive the game by button names, waits and Back, then read the level, the wallet, the hearts
 * and the store. Another group edits one content file through ContentCopy and expects the game to
 * mend it, log the mend and play on. The tests at the end call DishTable directly, with no game
 * running.
 */
using System.Text.RegularExpressions;
using static Brindlow.Game.Tests.Donuts;

namespace Brindlow.Game.Tests;

public class LevelFlowTests
{
    [Fact]
    public void AWinPaysOpensTheNextLevelAndSurvivesARestart()
    {
        using var game = Play(OneIceCream with { listOderChars = Orders([Strawberry]) });
        // The balances are taken before anything is served, because the checks below compare gains
        // and not totals.
        var (coins, gems, keys) = (Wallet.Coins, Wallet.Gems, DataLevelControl.instance.levelSave.curKey);
        // The dish is sold at the sum of its foods' values. It is read now, while the level that
        // knows the values is running.
        var price =
            Level.RowOf(Level.restaurant.Food("donut")).Value + Level.RowOf(Level.restaurant.Food("strawberry")).Value;
        game.WaitForOrder("donut_strawberry");
        game.PlateDonut().Tap("strawberry").Tap("plate1 0").WaitUntil(game.Shows<WinPanel>).Restart().Wait(6);

        // Fetched again after the restart, so the values are those that were loaded back.
        var save = DataLevelControl.instance.levelSave;
        // The 2 on top of the price is the tip for a quick serve. Five hearts mean that the win
        // cost none.
        Assert.Equal((coins + price + 2, gems + 1, 5), (Wallet.Coins, Wallet.Gems, Hearts.Count));
        // saveMap counts from 0: entry 5 is level 6, which has moved on to 2, and entry 6 is level
        // 7, now at 1.
        Assert.Equal(
            (keys + 1, 6, 2, 1),
            (save.curKey, save.levelUnlock, save.saveMap[5].indexChil, save.saveMap[6].indexChil)
        );
    }

    [Fact]
    public void ALevelInAKitchenWithNoDishesIsLeftForTheMapAndCostsNothing()
    {
        // The pattern runs to the first closing bracket, so it empties a list of plain names, even
        // one spread over several lines.
        using var broken = new ContentCopy(
            "kitchens/tacos.json",
            text => Regex.Replace(text, "\"dishes\": \\[[^\\]]*\\]", "\"dishes\": []")
        );
        using var game = new TestGame(content: broken.Content).Progress(1, world: 2).Start();
        var hearts = Hearts.Count;

        // The level is loaded directly, without EnterLevel, as the scene that must not stay open.
        LoadingControl.instance.Loading(SceneName.Level(restaurant: 1, world: 2));
        // The further 5 seconds would reveal a late change of scene or a heart taken after the map
        // has appeared.
        game.WaitUntil(() => game.App.Scenes.CurrentName == SceneName.CurrentMap, "the map").Wait(5);

        Assert.Equal((SceneName.CurrentMap, hearts), (game.App.Scenes.CurrentName, Hearts.Count));
    }

    /// <summary>Left as it is, the tip would overflow the tips of two dishes and stop the customers at the first such order.</summary>
    [Fact]
    public void ALevelFromACurvePastItsBoundsIsPutRightAndStillSeatsItsCustomers()
    {
        // Replace changes nothing when the text is not found, so these strings must match the file
        // to the character. The log checks below fail if either edit misses.
        using var broken = new ContentCopy(
            LevelCurve.FileOf("donuts"),
            text =>
                text.Replace("\"tip\": 4", "\"tip\": 1000000000")
                    .Replace("\"length\": [55, 80]", "\"length\": [100000, 100000]")
        );
        using var game = new TestGame(content: broken.Content).Progress(4).EnterLevel(4);

        // Only an order of two dishes adds two tips together, so the test has to wait for one, for
        // longer than usual.
        game.WaitUntil(() => Level.listCharOder.Any(customer => customer.countIdFood == 2), "two dishes", 120);

        Assert.Single(game.Log, line => line.Contains("Put right in levels/donuts.json: tip"));
        Assert.Single(game.Log, line => line.Contains("Put right in levels/donuts.json: length"));
    }

    [Fact]
    public void AStationWithoutItsDialsStillCooks()
    {
        // The old text must match the kitchen file exactly, spaces included, for the dials to be
        // removed.
        using var broken = new ContentCopy(
            "kitchens/donuts.json",
            text => text.Replace("\"timers\": [[-102, 8], [102, 8], [-100, 104], [100, 104]]", "\"timers\": []")
        );
        using var game = new TestGame(content: broken.Content).Progress(6).EnterLevel(6).WaitFor("pause");

        game.Tap("dough").Wait(1);

        // One second is enough to start cooking but not to finish, so the state must be cook.
        Assert.Equal(FoodState.cook, Level.kitchenManager.kitchenFires[0].slots[0].foodState);
    }

    /// <summary>Left as it is, a value below 0 would take coins off the target, and a huge one would overflow it with the tip.</summary>
    [Theory]
    [InlineData(-400, 0)]
    [InlineData(int.MaxValue, 1000)]
    public void AFoodOfAValueNoLevelCouldCountIsPutRightAndTheTargetCountsOn(int value, int putRight)
    {
        // Only the first match is changed, so a food further down with the same text keeps its
        // value.
        using var broken = new ContentCopy(
            "kitchens/donuts.json",
            text =>
                ContentCopy.ReplaceFirst(
                    text,
                    "\"levelUpgrade\": 7, \"infos\": [0, 0, 4]",
                    $"\"levelUpgrade\": 7, \"infos\": [0, 0, {value}]"
                )
        );
        // A target of 5000 coins is out of reach of one sale, so the level does not end and its
        // count can still be read.
        var map = OneIceCream with { levelTarget = TypeLevelTarget.gold, valueTarget = 5000 };
        using var game = Play(map, content: broken.Content);

        game.ServeCream().Wait(3);

        Assert.Equal(putRight, Level.RowOf(Level.restaurant.Food("cream")).Value);
        // The margin of 5 leaves room for the tip, whose size depends on how fast the cream was
        // served.
        Assert.InRange(Level.curTarget, putRight, putRight + 5);
        // The text on screen must agree with the count: 1002 coins have to read "1002/5000".
        Assert.True(game.ShowsText($"{Level.curTarget}/5000"));
        Assert.Single(game.Log, line => line.Contains("Put right in kitchens/donuts.json: cream.item[0].infos"));
    }

    [Fact]
    public void ALevelWhoseChosenCustomersTheCatalogueLacksSeatsOthers()
    {
        // Each of the five ids gets an s at its end, so "norvel" becomes "norvels". That makes two
        // kinds of fault at once: a starting customer is missing, and a customer has an id that no
        // skin bears.
        using var broken = new ContentCopy(
            CustomerCatalogue.File,
            text => Regex.Replace(text, "\"id\": \"(lumbrec|vessany|sulvana|norvel|marbesk)\"", "\"id\": \"$1s\"")
        );
        using var game = new TestGame(content: broken.Content).Progress(2).EnterLevel(2);

        game.WaitUntil(() => Level.listCharOder.Count > 0, "a customer");
        // The problem is compared by value, so the file, the place and the wording must all match.
        Assert.Contains(
            new ContentProblem(CustomerCatalogue.File, "baseCharacters", "it lacks the starting customer \"norvel\""),
            broken.Content.Mended
        );
        Assert.Contains(
            new ContentProblem(CustomerCatalogue.File, "norvels", "the customer figure has no skin of this name"),
            broken.Content.Mended
        );
    }

    /// <summary>
    /// Each case spoils one holder: an unknown class, an unknown food, another id on plate4, the id
    /// donutkitchen on the cream station, and a station with no food. None of them touches what a
    /// plain donut needs.
    /// </summary>
    [Theory]
    [InlineData(
        "\"class\": \"AddOnToSpace\", \"name\": \"strawberry\"",
        "\"class\": \"AddOnToSpaces\", \"name\": \"strawberry\""
    )]
    [InlineData("\"name\": \"strawberry\", \"food\": \"strawberry\"", "\"name\": \"strawberry\", \"food\": \"berry\"")]
    [InlineData("\"name\": \"plate4\", \"id\": \"donutspace\"", "\"name\": \"plate4\", \"id\": \"donutplace\"")]
    [InlineData("\"id\": \"creamkitchen\", \"nameObj\"", "\"id\": \"donutkitchen\", \"nameObj\"")]
    [InlineData("\"id\": \"creamkitchen\", \"food\": \"cream\",", "\"id\": \"creamkitchen\",")]
    public void AHolderThatNamesWhatTheKitchenLacksIsLeftOutAndTheLevelPlays(string right, string wrong)
    {
        using var broken = new ContentCopy("kitchens/donuts.json", text => text.Replace(right, wrong));
        using var game = new TestGame(content: broken.Content).Progress(6).EnterLevel(6).WaitFor("pause");

        game.PlateDonut().Wait(1);

        // A donut on a serving place proves that dough, fryer and plate still work together.
        Assert.Contains(game.Shown<ServingPlace>(), place => place.nameId == "donut");
        var faults = broken.Content.Mended.Where(fault => fault.File == "kitchens/donuts.json").ToList();
        Assert.NotEmpty(faults);
        // One log line for each mended fault: a fault logged twice, or not at all, breaks the
        // equality.
        Assert.Equal(faults.Count, game.Log.Count(line => line.Contains("Put right in kitchens/donuts.json")));
    }

    [Fact]
    public void AFeedThatNamesNoHolderIsLeftOutAndLoggedOnce()
    {
        // The "at" in the searched text singles out one holder, since others may have the same
        // feeds. plate1 stays in the list, so the fryer still has somewhere to put the donut.
        using var broken = new ContentCopy(
            "kitchens/donuts.json",
            text =>
                text.Replace(
                    "\"feeds\": [\"plate1\", \"plate2\", \"plate3\", \"plate4\"], \"at\": [-283",
                    "\"feeds\": [\"plate1\", \"plate9\"], \"at\": [-283"
                )
        );
        using var game = new TestGame(content: broken.Content).Progress(6).EnterLevel(6).WaitFor("pause");

        game.PlateDonut().Wait(1);

        Assert.Contains(game.Shown<ServingPlace>(), place => place.nameId == "donut");
        Assert.Single(game.Log, line => line.Contains("fryer.feeds: there is no holder \"plate9\""));
    }

    /// <summary>
    /// With 0 the target equals what one cream earns, so the level is won only if the tip is
    /// counted. With 1 it is one coin out of reach, so a tip counted twice would win it wrongly.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ATipStillOnItsWayCountsOnceBeforeTheLevelIsJudged(int coinsShort)
    {
        // This first level only serves to read the price of cream, which needs a running level.
        // The short timeMove lets the end come while the tip is still on its way.
        using var game = Play(OneIceCream with { timeMove = 0.1f });
        var earned = Level.RowOf(Level.restaurant.Food("cream")).Value + 2;
        var map = OneIceCream with { timeMove = 0.1f, valueTarget = earned + coinsShort };
        // Replaces the map in the list by hand, because the target could not be known before the
        // price; the level is then entered a second time.
        DataLevelControl.instance.CurrentWorld.listBaseMaps[map.level - 1].baseMap[0] = map;
        // Owning the item lets the "use" button continue the level without spending gems.
        game.Store.SetInt(StoreKey.ThreeCustomers, 1);
        game.EnterLevel(map.level).ServeCream().WaitUntil(() => game.Shows<WinPanel>() || game.Shows<NotiEndGame>());
        Assert.Equal((earned, coinsShort == 0), (Level.curTarget, game.Shows<WinPanel>()));

        // Tuple items are evaluated from left to right, so the tap and the wait come before
        // curTarget is read. An unchanged count shows that continuing did not pay the tip again.
        if (coinsShort > 0)
            Assert.Equal((1, earned), (game.Tap("use").Wait(3).App.Time.Scale, Level.curTarget));
    }

    [Fact]
    public void DecliningTheOfferCostsOneHeartAndTheLevelCanBeReplayed()
    {
        // With a patience of 2 the customer leaves unserved, which brings up the offer to
        // continue.
        using var game = Play(OneIceCream with { timeWait = 2 });
        var lost = Level;
        game.WaitFor("use");
        // The loss alone takes no heart; only declining the offer does.
        Assert.Equal(5, Hearts.Count);

        // Back takes back the first replay, and the second goes through. If the cancelled one also
        // charged a heart, the count below would be 3.
        game.Tap("close").Wait(1).Tap("replay").Wait(0.5).Back().Tap("replay").Tap("play").WaitFor("pause");
        Assert.NotSame(lost, Level);
        Assert.Equal((4, 1, 1), (Hearts.Count, Level.Saved.indexChil, game.Store.GetInt("count_last_level_play")));
    }

    [Theory]
    [InlineData(TypeLevel1.countOder, StoreKey.ThreeCustomers, 1, 3)]
    [InlineData(TypeLevel1.countOder, StoreKey.ThreeCustomers, 0, 3)]
    [InlineData(TypeLevel1.time, StoreKey.ThirtySeconds, 1, 29)]
    public void AContinueIsPaidWithAnItemOrElseWithGemsAndPlayGoesOn(
        TypeLevel1 limit,
        string item,
        int owned,
        int shown
    )
    {
        // The limit is 1, one customer or one second, so the level runs out at once in either
        // mode.
        using var game = Play(OneIceCream with { timeWait = 5, typeLevel1 = limit });
        game.WaitFor("use").Store.SetInt(item, owned);
        var gems = Wallet.Gems;
        game.Tap("use");
        // The item count ends at 0 in each case: an owned item is spent and gems stay, while
        // without one the gems go down.
        Assert.Equal((0, shown, owned == 0), (game.Store.GetInt(item), Level.countValueViewT1, Wallet.Gems < gems));

        // The cream is served only after the continue, so winning shows that new customers really
        // came. The hearts stay at 5, as no loss was accepted.
        game.ServeCream().WaitUntil(game.Shows<WinPanel>, patience: 60);
        Assert.Equal(5, Hearts.Count);
    }

    [Fact]
    public void ThePauseStopsTheLevelAndQuittingCostsAHeart()
    {
        using var game = Play(OneIceCream);
        // With no popup open, Back opens the pause.
        game.WaitForOrder("cream").Back();
        var patience = Level.listCharOder[0].timeWait;
        // Thirty seconds are longer than the patience of 20, so a customer whose time still ran
        // would be gone by now.
        game.Wait(30);
        Assert.Equal(patience, Level.listCharOder[0].timeWait);

        game.Tap("world_map").Tap("yes");
        Assert.Equal(("SLMAP0", 4), (LoadingControl.instance.nameScenes, Hearts.Count));
    }

    [Fact]
    public void APopupOnTopOfAnotherIsTheOnlyOneWithACloseButton()
    {
        using var game = Play(OneIceCream);
        // Held from before the pause opens, so the same button is checked at each step.
        var pauseClose = Level.PopupOf<PauseControl>().Descendants().OfType<Dialog>().Single().CloseButton!;
        game.WaitForOrder("cream").Back().Wait(1);
        Assert.Equal(1, pauseClose.Alpha);

        game.Tap("world_map").Wait(1);
        Assert.Equal(0, pauseClose.Alpha);
        // Back closes only the question on top; the pause under it stays and gets its button back.
        game.Back().Wait(1);
        Assert.Equal((1, true), (pauseClose.Alpha, game.Shows<PauseControl>()));
    }

    [Fact]
    public void ALevelThatIsBeingLeftCanNeitherBeWonNorStopTheLoading()
    {
        using var game = Play(OneIceCream);
        // Both are kept here because GameManager.instance is gone once the level has been left.
        var (left, saved) = (Level, Level.Saved);
        game.ServeCream().WaitUntil(() => left.countCustomerServe == 1).Tap("pause").Tap("world_map").Tap("yes");
        // With the order served and a position put back by hand, TestEnd is asked to judge the
        // level after "yes" has begun the leaving. The level itself fills in when posMove is null.
        left.listPosition.Add(left.listCharOder[0].posMove ?? left);
        left.TestEnd();
        // The condition also does work: on every second frame it sets the time scale to 0, as a
        // stopping level would. The loading has to finish all the same.
        game.WaitUntil(() =>
        {
            if (game.App.Time.Frame % 2 == 0)
                game.App.Time.Scale = 0;
            return !GameManager.Exists;
        });
        // Still open, so the late TestEnd did not record a win.
        Assert.Equal(DataLevel.Open, saved.indexChil);
    }

    [Fact]
    public void ClosingThePauseLeavesTheLevelStoppedUnderARulePanel()
    {
        using var game = Play(OneIceCream);
        Level.PopupOf<RulePanel>().OpenTutorialMode(RulePanel.Lessons[1]);
        // Back opens the pause over the panel and "continue" closes it. The scale must stay 0, as
        // the panel still holds the level; only "ok" lets it run.
        Assert.Equal(0, game.Wait(1).Back().Tap("continue").Wait(1).App.Time.Scale);
        Assert.Equal(1, game.Tap("ok").Wait(1).App.Time.Scale);
    }

    /// <summary>
    /// The last two rows are the counterexamples: "all" does not forbid a miss, and throwing food
    /// away is not a miss.
    /// </summary>
    [Theory]
    [InlineData(TypeLevel2.notFire, "burn", true)]
    [InlineData(TypeLevel2.notTrash, "trash", true)]
    [InlineData(TypeLevel2.noAngry, "dawdle", true)]
    [InlineData(TypeLevel2.notclickfail, "miss", true)]
    [InlineData(TypeLevel2.all, "trash", true)]
    [InlineData(TypeLevel2.all, "miss", false)]
    [InlineData(TypeLevel2.notclickfail, "trash", false)]
    public void ABrokenRuleOffersASecondChance(TypeLevel2 rule, string mistake, bool breaks)
    {
        using var game = Play(OneIceCream with { typeLevel2 = rule });
        // The order is for cream, so a donut on the plate is wanted by nobody: one tap on it is a
        // miss, and two in a row throw it away. Thirteen seconds burn the dough, and 22 outlast
        // the patience of 20.
        _ = mistake switch
        {
            "burn" => game.Tap("dough").Wait(13),
            "trash" => game.PlateDonut().Tap("plate1 0").Tap("plate1 0"),
            "miss" => game.PlateDonut().Tap("plate1 0"),
            _ => game.Wait(22),
        };
        Assert.Equal(breaks, game.Wait(3.5).Shows<NotiEndGame>());
        // Where the rule broke, the offer has to be taken before the level can be won; elsewhere
        // play simply goes on.
        if (breaks)
            game.Tap("use");
        game.ServeCream().WaitUntil(game.Shows<WinPanel>);
    }

    /// <summary>
    /// Three serves in a row pay the first combo entry, 5. Likes and foods are also turned into
    /// coins at scaleGold, 3 each: one like gives 5 + 3 = 8, three foods give 5 + 9 = 14. The combo
    /// target counts the 5 coins themselves.
    /// </summary>
    [Theory]
    [InlineData(TypeLevelTarget.like, 1, 5 + 1 * 3)]
    [InlineData(TypeLevelTarget.food, 3, 5 + 3 * 3)]
    [InlineData(TypeLevelTarget.combo, 5, 5)]
    public void ThreeQuickServesMakeAComboAndEachTargetCountsItsOwn(TypeLevelTarget target, int reached, int paid)
    {
        using var game = Play(
            OneIceCream with
            {
                levelTarget = target,
                timeWait = 60,
                listOderChars = Orders([Plain, Plain, Cream]),
            }
        );
        var coins = Wallet.Coins;
        // Both donuts wait on their plates until the cream, which is the third order, has been
        // served. By then all three customers are seated, so the serves follow fast enough for one
        // streak. The patience of 60 keeps the first two there.
        game.PlateDonut().PlateDonut().ServeCream().Tap("plate1 0").Tap("plate2 0").WaitUntil(game.Shows<WinPanel>);
        Assert.Equal((reached, 1, paid), (Level.curTarget, Level.countCombo3, Wallet.Coins - coins));
    }

    [Fact]
    public void ALevelWhoseComboTableIsShortPaysNothingForTheLongestStreakAndStillEnds()
    {
        using var game = Play(OneIceCream with { timeWait = 60, combo = [5, 10] });
        Assert.Contains(game.Log, line => line.Contains("combo table"));

        for (var serve = 0; serve < 5; serve++)
            Level.AddCombo(Level.trash);
        // The third serve pays 5, the fourth 10, and the fifth finds no entry and pays 0, which
        // makes 15. It still counts as a combo of five and sets the streak back to 0.
        Assert.Equal((0, 15, 1), (Level.combo, Level.curValueCombo, Level.countCombo5));
        game.ServeCream().WaitUntil(game.Shows<WinPanel>);
    }

    [Fact]
    public void AStreakPaysOnlyTheCombosThatHaveSoundsAndThenStartsAgain()
    {
        using var game = Play(OneIceCream with { timeWait = 60 });
        // Serves 3, 4 and 5 each pay a combo, and the fifth ends the streak. Serves 6 and 7 start
        // a new one, so combo is 2 at the end.
        for (var serve = 0; serve < 7; serve++)
            Level.AddCombo(Level.trash);
        // Compares the order as well as the names, so each sound must be played once and in turn.
        Assert.Equal(
            GameManager.ComboSounds.Select(sound => sound.Name),
            game.Sounds.Where(name => name.StartsWith("combo-"))
        );
        Assert.Equal((2, 1, 1, 1), (Level.combo, Level.countCombo3, Level.countCombo4, Level.countCombo5));
    }

    [Fact]
    public void BoostersTickedInThePauseAreSpentOnceAndWork()
    {
        using var game = Play(
            OneIceCream with
            {
                timeWait = 60,
                listOderChars = Orders([Plain]),
            },
            started =>
            {
                // Progress is set far ahead so that the boosters can be used, and each starts with
                // a stock of 2.
                DataLevelControl.instance.levelSave.levelUnlock = 39;
                for (var booster = 0; booster < Booster.Count; booster++)
                    started.Store.SetInt(StoreKey.BoosterCount(booster), 2);
            }
        );
        // Booster 1 is tapped twice, which unticks it, and booster 2 is not touched, so both must
        // keep their 2.
        game.Tap("pause")
            .Tap("booster 0")
            .Tap("booster 1")
            .Tap("booster 1")
            .Tap("booster 3")
            .Tap("booster 4")
            .Tap("continue");
        // Tapping booster 0 in a second pause must not spend another: its count stays at 1. The
        // dough then lies for 25 seconds, long past the time at which it would burn unprotected.
        game.Tap("pause").Tap("booster 0").Tap("continue").Tap("dough").Wait(25);
        Assert.Equal(
            [1, 2, 2, 1, 1],
            Enumerable.Range(0, Booster.Count).Select(booster => game.Store.GetInt(StoreKey.BoosterCount(booster)))
        );

        // The level can be won only with a donut that is still good, so this shows the booster at
        // work.
        game.Tap("fryer 0").WaitUntil(game.Shows<WinPanel>);
    }

    [Fact]
    public void CandyAndCupcakesRefillPatienceAndAreCounted()
    {
        using var game = Play(
            OneIceCream,
            started =>
            {
                DataLevelControl.instance.levelSave.levelUnlock = 39;
                started.Store.SetInt(StoreKey.Candy, 1);
                started.Store.SetInt(StoreKey.Cupcakes, 1);
            }
        );
        // The customer is kept as an object, so that both treats are measured on the same one. The
        // filter passes over figures that have no order.
        var customer = game.WaitForOrder("cream")
            .Wait(15)
            .Shown<CharcterOder>()
            .Single(each => each.listFood.Count > 0);
        game.Tap("candy").Wait(4.5);
        // Exactly 1, although 4.5 seconds out of 20 would cost more than a fifth: patience is not
        // draining yet.
        Assert.Equal(1, customer.Patience);

        game.Wait(15).Tap("cupcake").Wait(1.5);
        // Here it is draining again: 1.5 seconds out of 20 leave about 0.925.
        Assert.InRange(customer.Patience, 0.9f, 0.99f);
        Assert.Equal((1, 1, 0), (Level.countUseCandy, Level.countUseCupcake, game.Store.GetInt(StoreKey.Cupcakes)));
    }

    [Fact]
    public void TheTopUpLeavesTheLevelStoppedUnderTheOffer()
    {
        using var game = Play(OneIceCream with { timeWait = 2 }, _ => Wallet.Gems = 0);
        // With no gems and no item, "use" opens the gem shop, and Back closes the shop alone.
        game.WaitFor("use").Tap("use").WaitUntil(game.Shows<GetMoreSpoon>).Wait(0.5).Back().Wait(1);
        // The one entry left on the back stack belongs to the offer, which still holds the time at
        // 0.
        Assert.Equal((0f, true, 1), (game.App.Time.Scale, game.Shows<NotiEndGame>(), Level.actionBack.Count));
    }

    /// <summary>
    /// The first case runs short of gems during play, so time runs again at the end. In the second
    /// the loss offer lies underneath and keeps it at 0.
    /// </summary>
    [Theory]
    [InlineData(20, 1, "candy", "Buy booster")]
    [InlineData(2, 0, "use")]
    public void GemsBoughtInALevelAreCollectedWithTimeStoppedUntilTheLastPopupCloses(
        float patience,
        float after,
        params string[] shortOfGems
    )
    {
        using var game = Play(
            OneIceCream with
            {
                timeWait = patience,
            },
            _ => (Wallet.Gems, DataLevelControl.instance.levelSave.levelUnlock) = (0, 39)
        );
        foreach (var button in shortOfGems)
            game.WaitFor(button).Tap(button);
        game.WaitUntil(game.Shows<GetMoreSpoon>);
        // ToList takes a snapshot. Without it the query would be run again below and compare the
        // present values with themselves.
        var waiting = Level.listCharOder.Select(customer => customer.Patience).ToList();

        game.Tap("Buy spoonmini0new").ConfirmPurchase().Wait(3);
        Assert.Equal((0f, true), (game.App.Time.Scale, game.Shows<RewardUIControl>()));
        Assert.Equal(waiting, Level.listCharOder.Select(customer => customer.Patience));

        game.TakeReward();
        // Time may change only once the reward is taken, as that closes the last popup above the
        // level.
        Assert.Equal((after, 80), (game.App.Time.Scale, Wallet.Gems));
    }

    /// <summary>
    /// The price is 38. With exactly that the purchase succeeds and one candy is used at once,
    /// leaving 2; with 37 the gem offer opens and no candy is gained.
    /// </summary>
    [Theory]
    [InlineData(38, 2)]
    [InlineData(37, 0)]
    public void BuyingCandyUsesOneOrOffersGemsAndLeavesNothingOnTheBackStack(int gems, int left)
    {
        using var game = Play(
            OneIceCream,
            _ => (Wallet.Gems, DataLevelControl.instance.levelSave.levelUnlock) = (gems, 39)
        );
        var price = game.Tap("candy")
            .WaitFor("Buy booster")
            .Shown<TextButton>()
            .Single(button => button.Name == "Buy booster");
        Assert.Equal("38", price.Caption.Text.Trim());
        game.Tap("Buy booster").Wait(1.5).Back().Wait(2);
        Assert.Equal((left, 1f, 0), (game.Store.GetInt(StoreKey.Candy), game.App.Time.Scale, Level.actionBack.Count));
    }

    [Fact]
    public void TheBurnHintIsKeptForLaterWhenTheFoodIsAlreadyGone()
    {
        // A stored 0 makes the burn hint due, so it would come up at the first fire.
        using var game = Play(OneIceCream with { timeWait = 99 }, started => started.Store.SetInt("tutorialfire", 0));
        var pan = Level.kitchenManager.kitchenFires[0].slots[0];
        // The burnt food is thrown away by two taps before the hint can open. The hint then has
        // nothing to point at and must not count as seen.
        game.Tap("dough").WaitUntil(() => pan.foodState == FoodState.fire).Tap("fryer 0").Tap("fryer 0").Wait(1);
        Assert.Equal((0, false), (game.Store.GetInt("tutorialfire"), Level.tutorialControl.Visible));

        // The second fire is left alone, so the hint appears, and its own taps clear the pan.
        game.Tap("dough").WaitFor("tutorial").Tap("tutorial").Tap("tutorial");
        Assert.Equal((FoodState.wait, 1, 1f), (pan.foodState, Level.countTrash, game.App.Time.Scale));
    }

    [Fact]
    public void LockedIngredientsLeaveTheDishTable()
    {
        // Only "a" is unlocked. "a_2_b" loses its locked part and becomes "a_2"; "b" and "b_2"
        // have nothing left and become the first dish, "a". The number is no ingredient and is
        // kept.
        var table = DishTable.FixIdLock(["a", "a_2", "a_2_b", "b", "b_2"], food => food == "a", _ => true);
        Assert.Equal(["a", "a_2", "a_2", "a", "a"], table.Select(dish => dish.id));
    }

    /// <summary>What the kitchen cannot serve is ordered as the first dish that it can, not always the first.</summary>
    [Fact]
    public void ADishThatCannotBeServedLeavesTheDishTable()
    {
        // "a" and "a_b" cannot be served and become "b", the first dish that can; "b" and "c"
        // stay.
        var table = DishTable.FixIdLock(["a", "b", "a_b", "c"], _ => true, dish => dish is "b" or "c");
        Assert.Equal(["b", "b", "b", "c"], table.Select(dish => dish.id));
    }

    /// <summary>
    /// Orders of several indices that the table gives one dish, or that fall past its end, name that dish once.
    /// </summary>
    [Fact]
    public void ADishThatCannotBeServedIsNamedOnceHoweverManyOrdersLeadToIt()
    {
        Oder[] table = [new("a"), new("a"), new("b"), new("c")];
        // Indices 0 and 1 both lead to "a", 2 comes twice for "b", 3 is servable, and 9 lies past
        // the four entries without adding a name.
        var unservable = DishTable.Unservable(table, [0, 1, 9, 2, 3, 2], dish => dish == "c");
        Assert.Equal(["a", "b"], unservable);
    }
}
