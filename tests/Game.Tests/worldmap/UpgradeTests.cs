/*
 * Plays the upgrade shop of the first restaurant through taps and checks what a purchase leaves in
 * the wallet, the stored levels and the log. Many tests open the shop with InDonutShop, others on
 * a ContentCopy whose kitchen text was edited before the game starts, and then read Scene, Levels
 * and Wallet. These are static and follow the game that is running, so a game must be started
 * before they are read. Where a test restarts the game before asserting, the values come from what
 * was saved.
 */
namespace Brindlow.Game.Tests;

public class UpgradeTests
{
    static UpgradeControl Scene => UpgradeControl.instance;
    /// <summary>
    /// Levels by thing id: 0 is not yet bought, and a higher number is the row reached. The
    /// instance is looked up at each read, so after a restart this shows the reloaded record.
    /// </summary>
    static Dictionary<string, int> Levels => DataLevelControl.instance.dataUpgrade.dataUpgrades[0].info;

    /// <summary>
    /// The wallet starts with 50 gems. Lacking 5 coins costs 1 gem and lacking 129 costs 12, and
    /// either way no coins are left over; a surplus of 30 coins stays and costs no gems.
    /// </summary>
    [Theory]
    [InlineData(0, 50, 0)]
    [InlineData(5, 49, 0)]
    [InlineData(129, 38, 0)]
    [InlineData(-30, 50, 30)]
    public void MissingCoinsAreMadeUpInGems(int missing, int gemsLeft, int coinsLeft)
    {
        using var game = InDonutShop();
        Wallet.Coins = Scene.itemUpgrades[0].Row.Price - missing;
        game.Tap("upgrade donutkitchen").Tap("upgrade");
        // With too few coins the first tap does not complete the purchase; a second one accepts
        // paying the rest in gems.
        if (missing > 0)
            game.Tap("upgrade");
        game.Wait(0.5).Back().WaitFor(SceneName.Map(0)).Restart();
        Assert.Equal((2, gemsLeft, coinsLeft), (Levels["donutkitchen"], Wallet.Gems, Wallet.Coins));
    }

    /// <summary>
    /// Taken at its word, a price of -420 would turn the 100 coins into 520. Put right to nothing,
    /// it leaves exactly 100, and the level still rises to 2 although 100 coins would not cover the
    /// usual 420.
    /// </summary>
    [Theory]
    [InlineData("\"pirceUpgrade\": 420", "\"pirceUpgrade\": -420", "donutkitchen")]
    [InlineData("\"spriceUpgrade\": 360", "\"spriceUpgrade\": -360", "donutspace")]
    public void ANegativePriceIsPutRightToNothingAndPaysThePlayerNothing(string right, string wrong, string id)
    {
        using var broken = new ContentCopy(
            "kitchens/donuts.json",
            text => ContentCopy.ReplaceFirst(text, right, wrong)
        );
        using var game = new TestGame(content: broken.Content).Progress(level: 9).Settled();
        Wallet.Coins = 100;
        game.Enter(SceneName.Upgrade(1, 0)).Tap($"upgrade {id}").Tap("upgrade");
        game.Wait(0.5).Back().WaitFor(SceneName.Map(0)).Restart();
        Assert.Equal((2, 100), (Levels[id], Wallet.Coins));
        Assert.Single(game.Log, line => line.Contains($"Put right in kitchens/donuts.json: {id}.item[1]:"));
    }

    [Fact]
    public void AKitchenRowOfMoreThanThreeValuesIsCutToThreeAndItsUpgradeOpens()
    {
        // Replace changes each row with these values, so the added fourth value may reach several
        // rows; the log is checked only for the first row of donutkitchen.
        using var broken = new ContentCopy(
            "kitchens/donuts.json",
            text =>
                text.Replace("\"infos\": [4, 2, 0]", "\"infos\": [4, 2, 0, 5]")
                    .Replace("\"infos\": [4, 3, 0]", "\"infos\": [4, 3, 0, 5]")
        );
        using var game = new TestGame(content: broken.Content).Progress(level: 9).Settled();

        game.Enter(SceneName.Upgrade(1, 0)).Tap("upgrade donutkitchen");

        Assert.True(game.CanTap("upgrade"));
        Assert.Single(game.Log, line => line.Contains("Put right in kitchens/donuts.json: donutkitchen.item[0].infos"));
    }

    [Fact]
    public void TheGemCounterCountsATenthOfASecondAGemAsCoinsDo()
    {
        using var game = InDonutShop();
        Wallet.Coins = Scene.itemUpgrades[0].Row.Price - 20;
        // The 20 missing coins cost 2 gems. At a tenth of a second each, the counter needs 0.2
        // seconds from 50 to 48, so it must have arrived after 0.25.
        game.Tap("upgrade donutkitchen").Tap("upgrade").Tap("upgrade").Wait(0.25);
        var gems = game.Shown<WalletCounter>().Single(counter => counter.Currency == Currency.Gems);
        Assert.Equal(48, gems.Value);
    }

    [Fact]
    public void WithoutGemsEitherTheTopUpOpens()
    {
        using var game = InDonutShop();
        (Wallet.Coins, Wallet.Gems) = (0, 0);
        // Calls the purchase directly to see its result: false, with the level still at 1 and the
        // top-up window open.
        Assert.False(Scene.itemUpgrades[0].UpgradeSpoon());
        Assert.Equal((1, true), (Levels["donutkitchen"], game.Shows<GetMoreSpoon>()));
    }

    [Fact]
    public void ClosingTheWindowKeepsTheUpgradeAndSettlesTheExchange()
    {
        using var game = InDonutShop();
        var price = Scene.itemUpgrades[0].Row.Price;
        // Restarts straight after the last tap, with no wait, so both the upgrade and the exchange
        // must already be saved. From 500 coins and 50 gems, the exchange adds 500 coins for all
        // the gems, which leaves 1000 less the price.
        game.Tap("upgrade donutkitchen").Tap("upgrade").Tap("buy 500 coins").Restart();
        Assert.Equal((2, 0, 1000 - price), (Levels["donutkitchen"], Wallet.Gems, Wallet.Coins));
    }

    [Fact]
    public void LeavingWhileBoughtGemsAndCoinsStillFlyKeepsThem()
    {
        using var game = InDonutShop()
            .Tap("top_gems")
            .Tap("Buy spoonmini0new")
            .ConfirmPurchase()
            .Wait(2)
            .Back()
            .Wait(0.25);
        game.Tap("buy 500 coins").Wait(2).Back().Wait(0.25);
        // Proves that something is still flying when the shop is left; otherwise the test would
        // not cover an interrupted flight. The totals are 50 + 80 - 50 = 80 gems and 500 + 500 =
        // 1000 coins.
        Assert.True(game.Shows<ItemFly>());
        game.Back().WaitFor(SceneName.Map(0));
        Assert.Equal((80, 1000), (Wallet.Gems, Wallet.Coins));
    }

    /// <summary>
    /// Needs no running game, as the restaurant is built by hand. Levels count rows from 0, so the
    /// oven and the rack with three rows can rise from 1 to 2, while the bun with two is already at
    /// its last row and stays at 1.
    /// </summary>
    [Fact]
    public void FollowersAreNotSoldAndRiseAsFarAsTheirRowsGo()
    {
        var oven = new BaseKitchen { id = "oven", item = [new(), new(), new()] };
        var bakery = new Restaurant
        {
            baseKitchens = [oven],
            baseSpaces =
            [
                new()
                {
                    id = "rack",
                    follows = "oven",
                    item = [new(), new(), new()],
                },
            ],
            baseFoods =
            [
                new()
                {
                    id = "bun",
                    follows = "oven",
                    item = [new(), new()],
                },
            ],
        };
        var levels = bakery.All.ToDictionary(thing => thing.id, _ => 1);
        bakery.Raise(oven, levels);
        Assert.Equal((2, 2, 1), (levels["oven"], levels["rack"], levels["bun"]));
        Assert.Equal([oven], UpgradeCatalogue.OnSale(bakery));
    }

    [Fact]
    public void ALockedItemNeverWearsTheBadge()
    {
        using var game = InDonutShop();
        var locked = Scene.itemUpgrades.Single(item => item.Definition.id == "cocoakitchen");
        // Matches ads to the item's own levelUpgrade before the check runs, so that the lock is
        // what must keep the badge away.
        Scene.ads = locked.Row.levelUpgrade;
        locked.CheckRecomment();
        Assert.False(locked.IsRecommended);
        Assert.True(game.Tap(locked).Shows<PopupUpgradeLockControl>());
    }

    /// <summary>Japanese and Chinese run the number into the sentence; Korean binds the particle after it.</summary>
    [Theory]
    [InlineData("English", "Reach level 11 to unlock this.")]
    [InlineData("French", "Atteins le niveau 11 pour le débloquer.")]
    [InlineData("Japanese", "レベル11で解放されます。")]
    [InlineData("Korean", "레벨 11에서 잠금 해제돼요.")]
    [InlineData("ChineseSimplified", "到达关卡11即可解锁。")]
    public void TheLockPopupSetsItsLevelInTheSentenceAsTheLanguageWritesIt(string language, string shown)
    {
        using var game = InDonutShop();
        CustomLocalization.SelectLanguage(language);
        var locked = Scene.itemUpgrades.Single(item => item.Definition.id == "cocoakitchen");
        // levelUnlock counts from 0, so 10 is the level that players see as 11.
        Assert.Equal(10, locked.Definition.levelUnlock);
        game.Tap(locked).Wait(0.5);
        // Compares the whole text of the one label holding the number, so the sentence may not be
        // split over several labels; only white space around it is ignored.
        Assert.Equal(
            shown,
            game.Shown<PopupUpgradeLockControl>()
                .Single()
                .Descendants()
                .OfType<Label>()
                .Single(label => label.Text.Contains("11"))
                .Text.Trim()
        );
    }

    [Theory]
    [InlineData("ok")]
    [InlineData("close")]
    [InlineData(null)]
    public void TheLockPopupClosesWithoutASound(string? button)
    {
        using var game = InDonutShop();
        game.Tap(Scene.itemUpgrades.Single(item => item.Definition.id == "cocoakitchen"));
        Assert.Equal("", game.HeardClosing(game.Shown<PopupUpgradeLockControl>().Single(), button));
    }

    [Fact]
    public void TheTutorialBuysTheFryerThePlatesAndTheCreamMachine()
    {
        using var game = new TestGame().Progress(level: 5).Settled();
        Wallet.Coins = 2000;
        game.Enter(SceneName.Upgrade(1, 0));
        // Follows the lesson wherever it points until it hides, pausing after each tap so that the
        // next step can appear.
        while (Scene.tutorialControl.Visible)
            game.Tap("tutorial").Wait(0.6);
        // The ids are sorted by Order, so the expected list is alphabetical and says nothing about
        // the order of buying.
        Assert.Equal(["creamkitchen", "donutkitchen", "donutspace"], Levels.Keys.Where(id => Levels[id] > 0).Order());
    }

    [Fact]
    public void ADonutShopWithFewerThingsOnSaleThanItsLessonPointsAtOpensWithoutTheLesson()
    {
        using var broken = new ContentCopy("kitchens/donuts.json", WithThreeFoodsOffSale);
        using var game = new TestGame(content: broken.Content).Progress(level: 5).Settled();
        // The fryer and the plates are owned beforehand, so of the three things the lesson buys
        // only the cream machine is left. The three foods made followers shorten the list on sale,
        // and the lesson's item 9 is no longer in it.
        Wallet.Coins = 2000;
        (Levels["donutkitchen"], Levels["donutspace"]) = (1, 1);

        game.Enter(SceneName.Upgrade(1, 0)).Wait(1);

        Assert.False(Scene.tutorialControl.Visible);
        Assert.Single(game.Log, line => line.Contains("kitchens/donuts.json: : the upgrade lesson points at item 9"));
    }

    [Fact]
    public void TheFirstLessonLeavesTheCardsInSightAndOpen()
    {
        using var game = new TestGame().Progress(level: 5).Settled();
        // Clears the upgrade marks before the shop opens, so that its things count as not yet seen
        // there.
        foreach (var seen in DataLevelControl.instance.dataOpen.dataOpens[0].data.Values)
            seen.upgrade = 0;
        game.Enter(SceneName.Upgrade(1, 0));
        var cards = Scene.itemUpgrades.Select(item => item.WorldBounds).ToList();
        var tutor = game.Shown<Picture>().Where(picture => picture.ArtName is "ui/kit/speech" or "guide/tutor/tutor");

        // Both pictures must be found first, or the overlap check below would pass with nothing to
        // compare.
        Assert.Equal(2, tutor.Count());
        Assert.DoesNotContain(tutor, picture => cards.Any(card => card.Overlaps(picture.WorldBounds)));
        Assert.DoesNotContain(game.Shown<Picture>(), picture => picture.ArtName == Icons.Lock && IsOnSale(picture));

        // Only the first two cards have to be open; later ones may rightly show a lock, as
        // cocoakitchen does at this progress.
        static bool IsOnSale(Picture lockPicture) =>
            Scene.itemUpgrades.Take(2).Any(item => item.Descendants().Contains(lockPicture));
    }

    [Fact]
    public void EveryItemOfEveryRestaurantHasAPictureAtEachLevel()
    {
        using var game = new TestGame().Start();
        // Covers each world's restaurants and each row of a thing, from level 0 to Rows.Count - 1,
        // so a thing with three rows is drawn at 0, 1 and 2. One portrait without a picture fails
        // the test.
        foreach (var restaurant in DataLevelControl.instance.dataWorldMaps.SelectMany(world => world.baseUpgrade))
        foreach (var thing in UpgradeCatalogue.OnSale(restaurant))
        foreach (var level in Enumerable.Range(0, thing.Rows.Count))
            Assert.NotEmpty(
                UpgradeCatalogue.Portrait(restaurant, thing, level, Vector2.One).Descendants().OfType<Picture>()
            );
    }

    [Theory]
    [InlineData("", "it needs an id")]
    [InlineData("2", "its id is a digit that names a dish's variant")]
    public void AThingWithoutAnIdOrWithAVariantsDigitForOneIsLeftOutOfTheShop(string id, string problem)
    {
        using var broken = new ContentCopy(
            "kitchens/donuts.json",
            text => text.Replace("\"id\": \"mint\"", $"\"id\": \"{id}\"")
        );
        using var game = new TestGame(content: broken.Content).Progress(level: 9).Settled();

        game.Enter(SceneName.Upgrade(1, 0)).Wait(1);

        Assert.DoesNotContain(Scene.itemUpgrades, item => item.Definition.id == id);
        // The problem names the thing by its place, since its id cannot be used: index 4 is the
        // fifth food in the file.
        Assert.Contains(new ContentProblem("kitchens/donuts.json", "baseFoods[4]", problem), broken.Content.Mended);
    }

    /// <summary>The donut shop with three foods that only follow the fryer, and so are not on sale of their own.</summary>
    public static string WithThreeFoodsOffSale(string kitchen) =>
        System.Text.RegularExpressions.Regex.Replace(
            kitchen,
            "\"id\": \"(donut|strawberry|chocolate)\", \"nameObj\"",
            "\"id\": \"$1\", \"follows\": \"donutkitchen\", \"nameObj\""
        );

    /// <summary>A thing named twice in a restaurant's stored upgrades keeps the higher of its two levels, which was bought.</summary>
    [Fact]
    public void AThingNamedTwiceKeepsItsHigherLevel()
    {
        using var game = new TestGame().Progress(level: 9).Settled();
        Levels["donutkitchen"] = 1;
        // Saves first, so that the store holds a record that can be edited below.
        DataLevelControl.instance.SaveUpgrade(DataLevelControl.instance.dataUpgrade.dataUpgrades[0], 0, "");
        var key = DataUpgradeString.KeyOf(0, "");
        var record = System.Text.Json.Nodes.JsonNode.Parse(game.Store.GetString(key))!;
        // Ids and values are parallel arrays, so both get their new entry at the front to stay
        // aligned. The record then lists donutkitchen at 0 and again at 1, and keeping the first
        // entry would give 0.
        record["id"]!.AsArray().Insert(0, "donutkitchen");
        record["value"]!.AsArray().Insert(0, 0);
        game.Store.SetString(key, record.ToJsonString());

        game.Restart();
        Assert.Equal(1, Levels["donutkitchen"]);
    }

    /// <summary>
    /// The caller owns the game and must dispose of it. At this progress cocoakitchen is still
    /// locked, which the lock tests rely on.
    /// </summary>
    static TestGame InDonutShop() => new TestGame().Progress(level: 9).Settled().Enter(SceneName.Upgrade(1, 0));
}
