/*
 * Checks what greets a player on the map: offers, quest news, gifts and hints, the order they come
 * in, and that a gift is given only once. A test shapes the save through TestGame and its store,
 * then enters the map or calls one of its methods directly, and reads the result from the store,
 * the log or the popups shown. Game state is reached through shared instances such as
 * DataLevelControl.instance, which the tests change only after their game is made.
 */
namespace Brindlow.Game.Tests;

public class MapGreetingTests
{
    /// <summary>
    /// Looked up at each use, so after the map is entered again it gives the current one.
    /// </summary>
    static SelectLevelControl Map => SelectLevelControl.instance;

    [Fact]
    public void NewOffersComeInOrderAndThenRotateWithACooldown()
    {
        using var game = new TestGame().Progress(level: 20).Settled();
        DataUserControl.instance.progressionUser = new()
        {
            cooldown = 2,
            prioritizeShowPopup = 1,
            rndPack = 100,
        };
        HashSet<int> shown = [];
        // The weekly pack is listed first but expected second, so the order must come from the
        // chooser and not from the dictionary. Add answers true only the first time for a code, so
        // an offer is new just once.
        var offers = new[] { StartPopup.WeeklyPack, StartPopup.StarterPack }.ToDictionary(
            code => code,
            code => new TimedOffer(() => true, () => shown.Add(code))
        );
        var chooser = new PopupChooser(offers, () => { });
        // ToList runs the five calls once. Left lazy, the query would ask the chooser again for
        // each of the assertions below.
        var codes = Enumerable.Range(0, 5).Select(_ => chooser.AtReopening()).ToList();
        Assert.Equal([StartPopup.StarterPack, StartPopup.WeeklyPack, StartPopup.None, StartPopup.None], codes.Take(4));
        // Two new offers and a cooldown of 2 use up four calls. The fifth may bring either offer,
        // so only membership is checked.
        Assert.Contains(codes[4], offers.Keys);
    }

    [Theory]
    [InlineData(0, false, StartPopup.Quest)]
    [InlineData(5, false, StartPopup.QuestKeepOrEnd)]
    [InlineData(9, true, StartPopup.Quest)]
    [InlineData(10, true, StartPopup.QuestKeepOrEnd)]
    [InlineData(15, false, StartPopup.QuestComplete)]
    public void TheQuestGreetsByItsStreak(int wins, bool keptFirstChest, int code)
    {
        using var game = new TestGame().Progress(level: 45).WithMapEvent(MapEvent.Quest).Settled();
        // Five wins ask about the first chest. Once that is kept, 9 wins greet plainly and 10 ask
        // about the second. At 15 the quest is complete, even with neither chest kept.
        EventControl.instance.dataConsecutiveEvent = new() { countConsecutive = wins, keep = [keptFirstChest, false] };
        Assert.Equal(code, PopupChooser.AtFirstOpening());
    }

    [Fact]
    public void TheCapStopsOffersButNotEvents()
    {
        using var game = TestGame.OnMap(level: 20);
        // With a limit of 2 the code 8 opens three times and is stopped the fourth, while 15 still
        // opens after that.
        DataUserControl.instance.progressionUser.amountLimitShow = 2;
        List<int> opened = [];
        foreach (var code in (int[])[8, 8, 8, 8, 15])
        {
            // Replaces the real greeting with one that only notes its code, so no popup opens
            // between the calls.
            Map.Greetings[code] = () => opened.Add(code);
            Map.CloseDailybonus(code);
        }
        Assert.Equal([8, 8, 8, 15], opened);
    }

    /// <summary>Past the nameless levels, in a later world, or once the dress-up scene has suggested a name.</summary>
    [Theory]
    [InlineData(20, 0, false)]
    [InlineData(5, 1, false)]
    [InlineData(5, 0, true)]
    public void ANamelessPlayerWhoClosesTheAskForANameIsNotAskedAgainAtOnce(int level, int world, bool suggested)
    {
        using var game = TestGame.OnMap(level, world);
        game.Store.SetString(StoreKey.UserName, "");
        game.Store.SetInt(SelectLevelControl.SuggestsName, suggested ? 1 : 0);
        Map.PopupOf<EditProfileUI>().Init(fromSettings: false);
        game.Wait(1);
        Map.PopupOf<EditProfileUI>().Close();
        // Gives a repeated ask the time to appear; checked at once, the assertion could pass too
        // early.
        game.Wait(1);
        Assert.False(Map.Shows<EditProfileUI>());
    }

    [Fact]
    public void TheHeartHintRunsOnceAndThenTheWaitingLevelOpens()
    {
        using var game = new TestGame().Progress(level: 6).Settled();
        // The hint is set as not yet run and a heart is spent, while next asks for the coming
        // level. Two taps answer the hint, and only then is "play" there to wait for.
        game.Store.SetInt("turheart", 0);
        Hearts.Spend();
        DataPlayScenes.next = true;
        game.EnterMap().Tap("tutorial").Tap("tutorial").WaitFor("play").Back().Wait(0.5);
        // The map is asked once more, and 0 shows that the hint does not come back.
        Assert.Equal(0, Map.CloseStartOpenPopup());
    }

    [Fact]
    public void ABoostersPinIsPointedOutAndPaysOnce()
    {
        using var game = new TestGame().Progress(level: 11).Settled();
        game.Store.DeleteKey(FirstOpenItem.KeyOf(StoreKey.BoosterCount(0)));
        // The map is entered twice, so a gift that was not marked as taken would pay again and
        // raise the count above 3.
        game.EnterMap().Tap("tutorial").CloseEverything().EnterMap().CloseEverything();
        Assert.Equal((3, false), (game.Store.GetInt(StoreKey.BoosterCount(0)), game.CanTap("booster gift 0")));
    }

    /// <summary>
    /// A gift's flag is written 1 once taken, so one below zero was never written: the gift is still to claim, and the
    /// flag is held at 0 and noted once. A fraction reads as the nearest whole number first.
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(-5f)]
    [InlineData(-0.6f)]
    public void ABoostersPinWhoseFlagIsBelowZeroStillPaysOnce(float flag)
    {
        using var game = new TestGame().Progress(level: 11).Settled();
        var key = FirstOpenItem.KeyOf(StoreKey.BoosterCount(0));
        // -1 and -5 survive the cast and are stored as whole numbers. -0.6 casts to 0, which
        // differs, so it is stored as a fraction.
        if (flag == (int)flag)
            game.Store.SetInt(key, (int)flag);
        else
            game.Store.SetFloat(key, flag);
        game.EnterMap().Tap("tutorial").CloseEverything().EnterMap().CloseEverything();
        Assert.Equal((3, false), (game.Store.GetInt(StoreKey.BoosterCount(0)), game.CanTap("booster gift 0")));
        Assert.Equal(1, game.Store.GetInt(key));
        // One repair for two visits: the flag has to be put right in the store, not only as it is
        // read.
        Assert.Single(game.Log.Repairs, repair => repair.Key == key);
    }

    [Fact]
    public void ABoosterGiftOpensTheAskedNextLevelsPopupEvenWithNoHeartLeft()
    {
        using var game = new TestGame().Progress(level: 11).Settled();
        game.Store.DeleteKey(FirstOpenItem.KeyOf(StoreKey.BoosterCount(0)));
        game.EnterMap();
        // Set after the map is entered, so it is the gift's closing, not the map's opening, that
        // meets an empty heart count and a level asked for.
        game.Store.SetInt(StoreKey.Hearts, 0);
        DataPlayScenes.next = true;
        var next = DataLevelControl.instance.GetNextLevel();
        // The gift has to be collected before Back leaves it, or the test would not reach what
        // follows a paid gift.
        game.Tap("tutorial").WaitUntil(() => Map.rewardBoostControl.isCollect).Back().Wait(1);
        Assert.Equal((true, next, false), (Map.popUpSelect.Visible, Map.popUpSelect.level, game.Shows<GetmoreHeart>()));
    }

    [Fact]
    public void TheRestaurantHintSkipsAWorldWithOnlyThreeRanges()
    {
        using var game = new TestGame().Progress(level: 15, world: 1).Settled();
        var world = DataLevelControl.instance.CurrentWorld;
        // Only indexes 0 to 2 remain, so a hint that reads a fourth range throws and fails the
        // test.
        world.structMap.limitLevels = world.structMap.limitLevels[..3];
        DataLevelControl.instance.InitDataExtraTime(world.dataName, 1);
        DataLevelControl.instance.levelSave.curKey = 15;
        game.EnterMap();
        Map.PointAtReadyRestaurant();
        Assert.False(Map.tutorialControl.Visible);
    }

    [Fact]
    public void TheRestaurantHintClosesTheStarterPackOnce()
    {
        using var game = TestGame.OnMap(level: 15).Wait(0.5).FindAllKeys();
        var pack = Map.PopupOf<ChainingPack>();
        // Puts the test's own pack in the starter pack's place, so that its closing can be
        // observed.
        Map.startPackPbj = pack;
        pack.Open();
        Assert.Equal(1, Map.CloseStartOpenPopup());
        // A single answer shows that the pack was closed once, although its Close asked the map
        // for a greeting again.
        Assert.Equal([1], pack.Answers);
        game.Tap("tutorial").WaitFor("great_job");
    }

    /// <summary>A flag at 0 or below, or none, tells that the gift is still to give.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData(-3)]
    public void TheHairstyleIsGivenOnceAndLeadsToTheDressUpScene(int? flag)
    {
        using var game = new TestGame().Progress(level: 12).Settled();
        game.Store.DeleteKey("reward_customize");
        if (flag is { } stored)
            game.Store.SetInt("reward_customize", stored);
        game.EnterMap().WaitUntil(game.Shows<RewardUIControl>);
        // 8 is the gift's place among the hairstyles, the same one that a wardrobe lacking it is
        // reported for as HairNone[8].
        Assert.Contains(8, game.Store.Load<DataCustomize2>(DataCustomize2.Key).listUnlockCustomize["HairNone0"]);
        Assert.Equal(1, game.Store.GetInt("reward_customize"));

        game.CloseEverything();
        // The tuple is worked out from left to right, so the news flag is read after the map has
        // been asked for its next greeting.
        Assert.Equal((0, 1), (Map.CloseStartOpenPopup(), game.Store.GetInt(BaseDataClothesSence.NewsKey)));
        game.Tap("dress up").WaitFor(SceneName.DressUp);
    }

    /// <summary>
    /// A gift flag that reads as not yet given, for a player who owns its hairstyle already, was spoiled: the map
    /// offers no gift of nothing, marks it given again and notes that once.
    /// </summary>
    [Theory]
    [InlineData("zero")]
    [InlineData("fraction")]
    [InlineData("text")]
    [InlineData("not a number")]
    [InlineData("infinity")]
    public void AHairstyleOwnedAlreadyIsNotGivenAgainWhenItsFlagIsSpoiled(string spoiled)
    {
        using var game = new TestGame().Progress(level: 12).Settled();
        game.Store.DeleteKey("reward_customize");
        // The first visit gives the hairstyle in the ordinary way, so the player owns it before
        // the flag is spoiled.
        game.EnterMap().WaitUntil(game.Shows<RewardUIControl>).CloseEverything();
        Action spoil = spoiled switch
        {
            "zero" => () => game.Store.SetInt("reward_customize", 0),
            "fraction" => () => game.Store.SetFloat("reward_customize", 0.5f),
            "text" => () => game.Store.SetString("reward_customize", "given"),
            "not a number" => () => game.Store.SetFloat("reward_customize", float.NaN),
            _ => () => game.Store.SetFloat("reward_customize", float.PositiveInfinity),
        };

        // The flag is spoiled as part of the restart, so the next session finds it in its save.
        // The wait leaves time for a gift that should not come.
        game.Restart(_ => spoil()).EnterMap().Wait(3);
        Assert.False(game.Shows<RewardUIControl>());
        Assert.Equal(1, game.Store.GetInt("reward_customize"));
        Assert.Single(game.Log.Repairs, repair => repair.Key == "reward_customize");
        Assert.Contains(8, game.Store.Load<DataCustomize2>(DataCustomize2.Key).listUnlockCustomize["HairNone0"]);
    }

    /// <summary>
    /// A wardrobe that lacks the gift's hairstyle offers no gift of nothing, and keeps the gift to give.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWardrobeWithoutTheGiftHairstyleOffersNoGift(bool withItsCategory)
    {
        using var broken = new ContentCopy(Wardrobe.Files[0], text => WithoutGiftHair(text, withItsCategory));
        using var game = new TestGame(content: broken.Content).Progress(level: 12).Settled();
        game.Store.DeleteKey("reward_customize");

        game.EnterMap().Wait(3);

        Assert.False(game.Shows<RewardUIControl>());
        // The flag must not be used up by a gift that could not be given.
        Assert.True(game.Store.IsNotYetTaken("reward_customize"));
        var owned = game.Store.Load<DataCustomize2>(DataCustomize2.Key).listUnlockCustomize;
        // The list may be missing altogether, which counts as owning nothing.
        Assert.DoesNotContain(8, owned.GetValueOrDefault("HairNone0", []));
        Assert.Single(game.Log, line => line.Contains("wardrobe/female.json: HairNone[8]:"));
    }

    [Fact]
    public void TheCollectionTourLetsGoOfTheScreen()
    {
        using var game = TestGame.OnMap(level: 12);
        Map.InitTutorialCustomer0();
        // The tour takes three taps. If it kept the screen after the last, tutorialControl would
        // still be visible.
        game.Tap("tutorial").Wait(0.6).Tap("tutorial").Tap("tutorial").Wait(0.7);
        Assert.False(Map.tutorialControl.Visible);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheUpgradeLessonCountsAsDoneOnlyOnceAnsweredSoAGameClosedDuringItOffersItAgain(bool tapsUpgrade)
    {
        using var game = new TestGame().Progress(level: 5);
        // The lesson belongs to step 2 and moves the count to 3. The empty upgrades saved below
        // leave the player something to buy.
        game.Store.SetInt(StoreKey.Tutorial, 2);
        game.Store.Save(DataUpgradeString.KeyOf(0, ""), DataUpgradeString.From(new DataUpgrade()));
        game.Settled().EnterMap().CloseEverything().Tap("Level 5").Wait(1);
        Assert.True(Map.tutorialControl.Visible);
        // Still 2 while the lesson is on screen: showing it must not count as doing it.
        Assert.Equal(2, game.Store.GetInt(StoreKey.Tutorial));

        // The restart stands for a game closed during the lesson, which therefore has to appear
        // again.
        game.Restart().EnterMap().CloseEverything().Tap("Level 5").Wait(1);
        Assert.True(Map.tutorialControl.Visible);
        // Either answer ends the lesson: going to the upgrade, or turning it down with two taps
        // outside.
        if (tapsUpgrade)
            game.Tap("tutorial").WaitFor(SceneName.Upgrade(1, 0));
        else
            game.Tap("tutorial outside").Tap("tutorial outside");
        Assert.Equal((3, 3), (game.Store.GetInt(StoreKey.Tutorial), DataPlayScenes.indexTur));
    }

    /// <summary>The female chef's wardrobe without its last hairstyle, the gift, or without any hairstyle.</summary>
    public static string WithoutGiftHair(string wardrobe, bool withItsCategory)
    {
        var root = System.Text.Json.Nodes.JsonNode.Parse(wardrobe)!;
        var categories = root["categories"]!.AsArray();
        // Throws when there is no such category, so a renamed one fails the test instead of
        // leaving the wardrobe whole.
        var hair = categories.First(category => (string?)category!["typeClothes"] == "Hair")!;
        var items = hair["items"]!.AsArray();
        if (withItsCategory)
            categories.Remove(hair);
        else
            items.RemoveAt(items.Count - 1);
        // Both removals change nodes inside root, so writing root out includes them.
        return root.ToJsonString();
    }

    sealed class ChainingPack : ScenePopup
    {
        public List<int> Answers { get; } = [];

        public void Open() => Appear();

        public override void Close()
        {
            // Asks while the pack is still open, before the base class closes it. A map that
            // closed the pack at every ask would call itself without end here.
            Answers.Add(Map.CloseStartOpenPopup());
            base.Close();
        }
    }
}
