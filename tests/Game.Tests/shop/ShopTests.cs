using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using static Brindlow.Game.Tests.ShopPlaying;

namespace Brindlow.Game.Tests;

public class ShopTests
{
    [Theory]
    [InlineData("spoon0new", ShopControl.GemsPanel, 80, 0)]
    [InlineData("spoon1", ShopControl.GemsPanel, 300, 0)]
    [InlineData("spoon2", ShopControl.GemsPanel, 650, 1)]
    [InlineData("spoon3", ShopControl.GemsPanel, 1700, 1)]
    [InlineData("spoon35", ShopControl.GemsPanel, 2350, 1)]
    [InlineData("spoon4", ShopControl.GemsPanel, 3500, 1)]
    [InlineData("spoon5", ShopControl.GemsPanel, 7200, 1)]
    [InlineData("bundle15", ShopControl.BundlesPanel, 1000, 1)]
    [InlineData("bundle30", ShopControl.BundlesPanel, 2000, 1)]
    [InlineData("bundle60", ShopControl.BundlesPanel, 4000, 1)]
    [InlineData("bundle110", ShopControl.BundlesPanel, 8000, 1)]
    [InlineData("remove_ads", ShopControl.BoostersPanel, 0, 1)]
    public void AProductPaysOnlyWhenConfirmedAndTheShopComesBack(string product, int panel, int gems, int adsRemoved)
    {
        using var game = Shopper(level: 45, gems: 0);
        game.Store.SetInt("active_salepack", 0);
        game.InShop(panel).Tap($"Buy {product}").Tap("Cancel purchase").Wait(0.5);
        Assert.False(game.Shows<RewardUIControl>());

        game.Tap($"Buy {product}").ConfirmPurchase().TakeReward().BackInShop();
        Assert.Equal((gems, adsRemoved), (Wallet.Gems, game.Store.GetInt(StoreKey.RemoveAds)));
        Assert.Equal(panel, Assert.Single(game.Shown<ShopControl>()).oldIndex);
        Assert.Single(game.StandIns.Analytics.Named("iap"));
    }

    /// <summary>
    /// A booster that an update left out of the table, while the save still owns some, is sold under the general words
    /// for a booster, with nothing logged but the row that the table lacks.
    /// </summary>
    [Fact]
    public void ABoosterLeftOutOfTheTableIsSoldUnderTheGeneralWords()
    {
        using var copy = new ContentCopy(ItemInfoData.File, text => Regex.Replace(text, "\n\\s*\\{\"id\": 5,.*", ""));
        using var game = Shopper(level: 45, gems: 0, content: copy.Content);
        game.Store.SetInt(StoreKey.ThreeCustomers, 4);

        game.InShop(ShopControl.BoostersPanel).Wait(1);

        Assert.True(game.ShowsText(Languagemanager.Get(GeneralWords.Booster).Trim()));
        Assert.All(game.Log.Faults, fault => Assert.StartsWith("Put right in ", fault));
    }

    [Theory]
    [InlineData("\"bundle30\"", "\"bundle31\"")]
    [InlineData("[", "{")]
    public void AProductMissingFromTheListIsShownNotForSale_AndItsTapGrantsNothing(string listed, string broken)
    {
        using var copy = new ContentCopy(ProductCatalogue.File, text => text.Replace(listed, broken));
        using var game = Shopper(level: 45, gems: 0, content: copy.Content).InShop(ShopControl.BundlesPanel);

        game.Tap("Buy bundle30").Wait(1);

        Assert.True(game.ShowsText("Not for sale"));
        Assert.Equal(0, Wallet.Gems);
        Assert.False(game.Shows<RewardUIControl>());
    }

    [Fact]
    public void TheCheckRefusesEveryProductOnSaleThatIsNotListed()
    {
        using var broken = new ContentCopy(
            ProductCatalogue.File,
            text =>
                text.Replace("\"spoonmini1\"", "\"spoonmini9\"")
                    .Replace("\"packnewres1\"", "\"packnewres7\"")
                    .Replace("\"packspacialsale\"", "\"packspacialsale2\"")
        );

        var problems = new ProductCheck().Run(broken.Content);

        Assert.Equal(
            [
                new(ProductCatalogue.File, "spoonmini1", "GetMoreSpoon sells it, and it is not listed"),
                new(ProductCatalogue.File, "packnewres1", "PackNewResUIControl sells it, and it is not listed"),
                new(ProductCatalogue.File, "packspacialsale", "SpecialPackControl sells it, and it is not listed"),
            ],
            problems
        );
    }

    [Fact]
    public void OnlyTheFirstGemPackPaysDouble()
    {
        using var game = Shopper(level: 14, gems: 0).InShop(ShopControl.GemsPanel);
        game.Tap("Buy spoon1").ConfirmPurchase().TakeReward();
        Assert.Equal(600, Wallet.Gems);
        game.Tap("Buy spoon1").ConfirmPurchase().TakeReward();
        Assert.Equal(900, Wallet.Gems);
    }

    [Fact]
    public void TheDoubleGemsWindowDoesNotStartOverWithTheGame()
    {
        using var game = Shopper(level: 14);
        Assert.True(DataUserControl.instance.CheckFristx2Gem());
        game.MoveClock(TimeSpan.FromHours(47));
        RunLongServices.SetUpData();
        Assert.True(DataUserControl.instance.CheckFristx2Gem());
        game.MoveClock(TimeSpan.FromHours(2));
        RunLongServices.SetUpData();
        Assert.False(DataUserControl.instance.CheckFristx2Gem());
    }

    [Fact]
    public void TheTabsShowOnePanelAtATimeAndCoinsCostExactlyTheirGems()
    {
        using var game = Shopper(gems: 50).InShop(ShopControl.GemsPanel);
        game.Tap("Tab shop_coins").Tap("Tab gem").WaitFor("Buy spoon1");
        Assert.False(game.ShowsText("3300"));

        game.Tap("Tab shop_coins").Tap("Buy 500 coins").TakeReward();
        Assert.Equal((0, 1000), (Wallet.Gems, Wallet.Coins));
        game.Tap("Buy 500 coins");
        Assert.True(game.Shows<GetMoreSpoon>());
    }

    [Fact]
    public void BoostersAreSoldInThreesUnlessLocked()
    {
        using var game = Shopper(level: 12, gems: 50).InShop(ShopControl.BoostersPanel);
        var owned = game.Store.GetInt("countitem0");
        game.Tap("Buy countitem4");
        Assert.True(game.Shows<ItemDetailBuy>());
        game.Tap("Buy countitem0").TakeReward();
        Assert.Equal(owned + 3, game.Store.GetInt("countitem0"));
        Assert.Equal(50 - DataLevelControl.instance.infoItemDic[0].price, Wallet.Gems);
    }

    /// <summary>The gallery's look at the shop shows one booster's bubble; each card has one.</summary>
    [Fact]
    public void WhatABoosterDoesIsToldBesideItsPictureOnTheScreenCoveringNoTextOrButton()
    {
        using var game = Shopper(level: 12).InShop(ShopControl.BoostersPanel).Wait(0.5);
        var texts = new TextLayouts();
        foreach (var card in game.Shown<ItemShopBoosts>().ToList())
        {
            var about = card.Descendants().OfType<Button>().Single(button => button.Name.StartsWith("About"));
            game.Tap(about.Name).Wait(0.5);
            var bubble = game.Shown<ItemDetailBuy>().Single().Descendants().OfType<Card>().Single().WorldBounds;
            var picture = card.Goods.WorldBounds;
            Assert.Equal(bubble, bubble.Intersect(game.App.Camera.View));
            Assert.True(bubble.Left >= picture.Right || bubble.Right <= picture.Left, about.Name);
            Assert.InRange(bubble.Centre.Y, picture.Bottom, picture.Top);
            Assert.Empty(ScreenAudit.FaultsOf(game, texts));
        }
    }

    /// <summary>
    /// A booster whose name or detail has no row, which the check refuses, is called a booster and told of by what all
    /// boosters do, on its card and in its bubble, rather than by its keys; each lack is logged once.
    /// </summary>
    [Fact]
    public void ABoosterWithoutItsTextsIsCalledABooster()
    {
        using var broken = ContentCopy.WithoutRows("text/items.xml", "item_burn_proofer(_detail)?");
        using var game = Shopper(level: 12, content: broken.Content).InShop(ShopControl.BoostersPanel);
        game.Tap("About countitem0").Wait(0.5);

        Assert.Equal((false, false), (game.ShowsText("item_burn_proofer"), game.ShowsText("item_burn_proofer_detail")));
        Assert.True(game.ShowsText(Languagemanager.Get("item_booster")));
        Assert.True(game.ShowsText(Languagemanager.Get("tip_boosters")));
        Assert.Single(game.Log, line => line.Contains("text item_burn_proofer;"));
        Assert.Single(game.Log, line => line.Contains("text item_burn_proofer_detail;"));
    }

    /// <summary>Deals taken are shut for the day alone: the next day, or the same day of another year, they are open.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(365)]
    public void EachDealCanBeTakenOnceADay(int daysLater)
    {
        using var game = Shopper(gems: 50).InShop(ShopControl.BundlesPanel);
        var deal = BaseDailyDeal.All[game.Store.Load<DataDailyDeal>(DataDailyDeal.Key).idIndex[1]];
        game.Tap("Deal 0").TakeReward().Tap("Deal 1").TakeReward().BackInShop();
        Assert.Equal(52 - deal.price, Wallet.Gems);
        Assert.Equal([false, false, true], Enumerable.Range(0, 3).Select(slot => game.CanTap($"Deal {slot}")));
        Assert.Equal([1, 1, 0, 0], DataDailyDeal.LoadOrDraw(BaseDailyDeal.All.Length).collect);

        game.MoveClock(TimeSpan.FromDays(daysLater));
        Assert.Equal([0, 0, 0, 0], DataDailyDeal.LoadOrDraw(BaseDailyDeal.All.Length).collect);
    }

    /// <summary>
    /// A deal of unlimited hearts taken while the spell already ends near the last moment a date can hold is paid for
    /// and lengthens the spell to that moment.
    /// </summary>
    [Fact]
    public void AnUnlimitedHeartsDealTakenNearTheLastDateIsPaidAndGranted()
    {
        using var game = Shopper(level: 40, gems: 100);
        game.Store.SetString(StoreKey.UnlimitedHeartsEnd, "9999-12-31 23:59:00.0000000");
        var hearts = Array.FindIndex(BaseDailyDeal.All, deal => deal.Reward == RewardId.UnlimitedHearts);
        var deals = new DataDailyDeal
        {
            timeDaily = game.App.Clock.UtcNow,
            idIndex = [0, 1, hearts, hearts],
            collect = [0, 0, 0, 0],
        };
        game.Store.Save(DataDailyDeal.Key, deals);
        game.InShop(ShopControl.BundlesPanel).Tap("Deal 2").TakeReward().BackInShop();
        Assert.Equal(100 - BaseDailyDeal.All[hearts].price, Wallet.Gems);
        Assert.Equal(DateTime.MaxValue, Hearts.UnlimitedEnd);
    }

    /// <summary>
    /// The day after a deal was taken, the deals are drawn afresh, also where the day they were drawn on cannot be read:
    /// that day cannot tell that they are today's, so it takes nothing away.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("\"}nonsense[\"")]
    [InlineData("-5")]
    public void TheDayAfterADealWasTakenTheDealsAreOpen_ThoughTheirDayCannotBeRead(string? day)
    {
        using var game = Shopper(gems: 50).InShop(ShopControl.BundlesPanel);
        game.Tap("Deal 0").TakeReward().BackInShop();
        var stored = JsonNode.Parse(game.Store.GetString(DataDailyDeal.Key))!;
        if (day is not null)
            stored["timeDaily"] = JsonNode.Parse(day);
        game.Store.SetString(DataDailyDeal.Key, stored.ToJsonString());

        game.MoveClock(TimeSpan.FromDays(1));
        Assert.Equal([0, 0, 0, 0], DataDailyDeal.LoadOrDraw(BaseDailyDeal.All.Length).collect);
    }

    [Fact]
    public void AShortDealTableStillFillsEverySlot_AndNoDealPaysItsBuyer()
    {
        using var broken = new ContentCopy(
            BaseDailyDeal.File,
            _ => """[{"id": 0, "price": 4}, {"id": 9, "price": -5, "value": 200}]"""
        );
        using var game = Shopper(gems: 50, content: broken.Content).InShop(ShopControl.BundlesPanel);

        game.Tap("Deal 1").TakeReward().Tap("Deal 2").TakeReward().BackInShop();
        Assert.InRange(Wallet.Gems, 0, 50);
    }

    /// <summary>
    /// A deal of more coins or minutes than a table may give grants that most, one of none or less grants one, and
    /// either is logged.
    /// </summary>
    [Theory]
    [InlineData(9, 2147483647, RewardId.MostFromATable)]
    [InlineData(10, 2147483647, RewardId.MostFromATable)]
    [InlineData(9, -5, 1)]
    [InlineData(10, -5, 1)]
    public void ADealsValueOutOfRangeGrantsTheNearestThatATableMayGive(int deal, int value, int grants)
    {
        using var broken = new ContentCopy(
            BaseDailyDeal.File,
            _ => $$"""[{"id": {{deal}}, "price": 1, "value": {{value}}}]"""
        );
        using var game = Shopper(level: 40, gems: 50, content: broken.Content).InShop(ShopControl.BundlesPanel);
        var before = (Wallet.Coins, game.App.Clock.UtcNow);

        game.Tap("Deal 1").TakeReward().BackInShop();

        var minutes = Hearts.UnlimitedEnd is { } end ? (int)Math.Round((end - before.UtcNow).TotalMinutes) : 0;
        var granted = deal == 9 ? Wallet.Coins - before.Coins : minutes;
        Assert.Equal(grants, granted);
        Assert.Contains(game.Log, line => line.Contains($"Put right in {BaseDailyDeal.File}: [0]"));
    }

    /// <summary>
    /// A deal table with no deal that play can use still opens the shop: the gift is offered once a day, as ever, and
    /// the slots with no deal to sell show nothing rather than three gifts more. A gift taken stays taken when the shop
    /// opens again, and the table's faults are logged once.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("{")]
    [InlineData("""[{"id": 99, "price": 4}]""")]
    public void ADealTableWithNoDealToDrawStillOpensTheShop_AndAGiftTakenStaysTaken(string deals)
    {
        using var broken = new ContentCopy(BaseDailyDeal.File, _ => deals);
        using var game = Shopper(gems: 50, content: broken.Content).InShop(ShopControl.BundlesPanel);

        game.Tap("Deal 0").TakeReward().BackInShop();

        Assert.Equal(52, Wallet.Gems);
        Assert.Equal([false, false, false], [game.CanTap("Deal 1"), game.CanTap("Deal 2"), game.CanTap("Deal 3")]);
        Assert.Equal([1, 0, 0, 0], DataDailyDeal.LoadOrDraw(BaseDailyDeal.All.Length).collect);
        var faults = game.Log.Faults.Where(fault => fault.Contains(BaseDailyDeal.File)).ToList();
        Assert.NotEmpty(faults);
        Assert.Equal(faults.Distinct(), faults);
    }

    /// <summary>
    /// A day of deals drawn on a table with no deal has none to draw. Should the table have deals again that day, as
    /// after a change of content, its slots are drawn from their pools, not left on the first deal, which slots 2 and
    /// 3 never draw; deals drawn earlier that day on a table with deals are kept. Either way the gift taken on the
    /// table with no deal stays taken.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADayDrawnOnATableWithNoDealDrawsItsDealsOnceTheTableHasSome(bool isDrawnOnDealsFirst)
    {
        using var noDeals = new ContentCopy(BaseDailyDeal.File, _ => "[]");
        var drawn = isDrawnOnDealsFirst ? DealsAfterTheShopOpens(null, null) : null;
        var withTheGiftTaken = DealsAfterTheShopOpens(noDeals.Content, drawn, takesTheGift: true);

        var deals = Json.TryRead<DataDailyDeal>(DealsAfterTheShopOpens(null, withTheGiftTaken))!;

        Assert.Equal([1, 0, 0, 0], deals.collect);
        if (drawn is not null)
            Assert.Equal(Json.TryRead<DataDailyDeal>(drawn)!.idIndex, deals.idIndex);
        Assert.InRange(deals.idIndex[1], 0, DataDailyDeal.FirstPoolSize - 1);
        Assert.All(
            deals.idIndex[2..],
            deal => Assert.InRange(deal, DataDailyDeal.FirstPoolSize, BaseDailyDeal.All.Length - 1)
        );
    }

    /// <summary>The deals stored once the shop opens on the content and deals given, the gift taken if told.</summary>
    static string DealsAfterTheShopOpens(Content? content, string? stored, bool takesTheGift = false)
    {
        using var game = Shopper(content: content);
        if (stored is not null)
            game.Store.SetString(DataDailyDeal.Key, stored);
        game.InShop(ShopControl.BundlesPanel).Wait(0.5);
        if (takesTheGift)
            game.Tap("Deal 0").TakeReward().BackInShop();
        return game.Store.GetString(DataDailyDeal.Key);
    }

    /// <summary>Deals that cannot be shown, or whose day is not set, are drawn afresh, and logged once.</summary>
    [Theory]
    [InlineData("""{"timeDaily":"2027-01-06","idIndex":[],"collect":[1,1,1,1]}""")]
    [InlineData("not a record")]
    [InlineData("""{"idIndex":[0,1,5,6],"collect":[1,0,0,0]}""")]
    [InlineData("""{"timeDaily":null,"idIndex":[0,1,5,6],"collect":[1,0,0,0]}""")]
    public void DealsThatCannotBeShownAreDrawnAfresh(string stored)
    {
        using var game = Shopper();
        game.Store.SetString(DataDailyDeal.Key, stored);
        game.InShop(ShopControl.BundlesPanel).WaitFor("Deal 0").WaitFor("Deal 2");
        Assert.Single(game.Log.Repairs, repair => repair.Key == DataDailyDeal.Key);
    }

    /// <summary>
    /// A list of deals or of collected deals of the wrong length keeps today's deals and what was collected of them: a
    /// slot that the deals lack is drawn for, and a deal that the collected lack is not yet collected.
    /// </summary>
    [Theory]
    [InlineData("[0,1,5,6]", "[1]", "[1,0,0,0]")]
    [InlineData("[0,1,5]", "[1,1,0,0]", "[1,1,0,0]")]
    [InlineData("[0,1,5,6,6]", "[1,0,0,1]", "[1,0,0,1]")]
    public void DealsWhoseListsAreOfTheWrongLengthAreKept(string deals, string collected, string kept)
    {
        using var game = ShopOpenedOnDeals(deals, collected);
        var stored = game.Store.Load<DataDailyDeal>(DataDailyDeal.Key);
        Assert.Equal([0, 1, 5], stored.idIndex.Take(3));
        Assert.Equal(DataDailyDeal.Slots, stored.idIndex.Length);
        Assert.Equal(kept, System.Text.Json.JsonSerializer.Serialize(stored.collect));
        Assert.Single(game.Log.Repairs, repair => repair.Key == DataDailyDeal.Key);
    }

    /// <summary>
    /// A deal that names none of the table is drawn again in its slot alone, from that slot's pool; the other deals and
    /// what was collected are kept, and the repair is logged once.
    /// </summary>
    [Theory]
    [InlineData("[0,1,-5,6]", 2)]
    [InlineData("[0,1,99,6]", 2)]
    [InlineData("[0,-1,5,6]", 1)]
    public void ADealOutOfTheTableIsDrawnAgainInItsSlotAlone(string deals, int slot)
    {
        using var game = ShopOpenedOnDeals(deals, "[1,0,0,1]");
        var stored = game.Store.Load<DataDailyDeal>(DataDailyDeal.Key);
        var expected = System.Text.Json.JsonSerializer.Deserialize<int[]>(deals)!;
        Assert.Equal(expected.Where((_, each) => each != slot), stored.idIndex.Where((_, each) => each != slot));
        var pool = slot == 1 ? (0, DataDailyDeal.FirstPoolSize - 1) : (DataDailyDeal.FirstPoolSize, int.MaxValue);
        Assert.InRange(stored.idIndex[slot], pool.Item1, pool.Item2);
        Assert.Equal([1, 0, 0, 1], stored.collect);
        Assert.Single(game.Log.Repairs, repair => repair.Key == DataDailyDeal.Key);
    }

    /// <summary>
    /// A deal's flag or id that is no whole number, or past the range, keeps its place as not taken, or as a deal drawn
    /// again: a half is not read as taken, which would shut today's deal.
    /// </summary>
    [Theory]
    [InlineData("[0,1,5,6]", "[0.5,0,0,1]", new[] { 0, 0, 0, 1 })]
    [InlineData("[0,1,5,6]", "[3000000000,0,0,1]", new[] { 0, 0, 0, 1 })]
    [InlineData("[0,1.5,5,6]", "[1,0,0,1]", new[] { 1, 0, 0, 1 })]
    public void ADealsFlagOrIdThatIsNoWholeNumberTakesNoDeal(string deals, string collected, int[] kept)
    {
        using var game = ShopOpenedOnDeals(deals, collected);
        var stored = game.Store.Load<DataDailyDeal>(DataDailyDeal.Key);
        Assert.Equal(kept, stored.collect);
        Assert.Equal([5, 6], stored.idIndex.Skip(2));
        Assert.Equal(kept[0] == 0, game.CanTap("Deal 0"));
    }

    /// <summary>Opens the shop on today's deals stored as given, and waits for them to be shown.</summary>
    static TestGame ShopOpenedOnDeals(string deals, string collected)
    {
        var game = Shopper();
        game.Store.SetString(
            DataDailyDeal.Key,
            $$"""{"timeDaily":"2027-01-06","idIndex":{{deals}},"collect":{{collected}}}"""
        );
        return game.InShop(ShopControl.BundlesPanel).WaitFor("Deal 2");
    }

    [Fact]
    public void ABoosterRowGrantedAsAnotherRewardStillGivesTheBoosterBought()
    {
        using var broken = new ContentCopy(
            ItemInfoData.File,
            text => text.Replace("\"indexOnRewarded\": 5,", "\"indexOnRewarded\": 50,")
        );
        using var game = Shopper(level: 12, content: broken.Content).InShop(ShopControl.BoostersPanel).Wait(0.5);
        var owned = game.Store.GetInt(StoreKey.BoosterCount(Booster.BurnProofer));

        game.Tap("Buy countitem0").TakeReward();

        Assert.True(game.Store.GetInt(StoreKey.BoosterCount(Booster.BurnProofer)) > owned);
        Assert.Single(game.Log, line => line.Contains("boosters.json: [0]: row 0 is counted as"));
    }
}
