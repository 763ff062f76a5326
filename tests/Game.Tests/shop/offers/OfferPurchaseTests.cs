/*
 * Tests what the offer packs pay, when they may be bought and how their stored records are mended.
 * Most tests start from a level 45 customer without gems, bring a pack on offer through
 * BringAbout, WithPack or Offer, and then tap through a cancelled or a confirmed purchase.
 * Holdings is compared before and after, so that a cancelled purchase is seen to give nothing and
 * a confirmed one to pay once. Other tests spoil a copy of the content or a stored record first,
 * and check both the result and what was logged.
 */
using static Brindlow.Game.Tests.OfferPlaying;

namespace Brindlow.Game.Tests;

public class OfferPurchaseTests
{
    [Fact]
    public void TheNewRestaurantPackIsReportedByTheSameNameInEveryLanguage()
    {
        using var game = Customer();
        BringAbout(game, "restaurant");
        CustomLocalization.SelectLanguage("French");
        game.EnterQuietMap().Tap($"open {nameof(PackNewResUIControl)}");
        var reported = game.StandIns.Analytics.Named("offer_pack").Select(each => each["pack_name"]).OfType<string>();
        // An empty restaurant name would give " Welcome Pack0", which has the right ending but
        // starts with a space, so both conditions are needed.
        Assert.Contains(reported, name => name.EndsWith(" Welcome Pack0") && !name.StartsWith(' '));
    }

    /// <summary>A restaurant whose name has no text is called by its kitchen's name, in the title and the reports.</summary>
    [Theory]
    [InlineData("key=\"restaurant_pasta\"", "Pasta Place Welcome Pack", 0)]
    [InlineData("key=\"restaurant_pastaa\"", "pasta Welcome Pack", 1)]
    public void TheNewRestaurantPackNamesItsRestaurant(string row, string title, int faults)
    {
        // The first row replaces the key with itself and leaves the text whole, as the case to
        // compare with. The second renames the key, so the lookup of the restaurant's name finds
        // nothing.
        using var texts = new ContentCopy("text/offers.xml", text => text.Replace("key=\"restaurant_pasta\"", row));
        using var game = ShopPlaying.Shopper(45, gems: 0, texts.Content);
        BringAbout(game, "restaurant");

        game.EnterQuietMap().Tap($"open {nameof(PackNewResUIControl)}");

        Assert.True(game.ShowsText(title));
        Assert.Contains(title + "0", game.StandIns.Analytics.Named("offer_pack").Select(each => each["pack_name"]));
        // The name is needed for the title and for the report, yet its missing text may be logged
        // only once.
        Assert.Equal(faults, game.Log.Faults.Count(fault => fault.Contains("restaurant_pasta")));
    }

    /// <summary>
    /// A row gives the occasion for BringAbout, the popup, the product, and the gems, tickets and
    /// candy that it adds. A row without a last number expects no candy: packpristine adds 300,
    /// 1500 and 10, packticket just 3000 tickets.
    /// </summary>
    [Theory]
    [InlineData("packcheesy", nameof(CheesyPackControl), "packcheesy", 780, 0)]
    [InlineData("packlimitgem", nameof(LimitedGamePackControl), "packlimitgem", 1170, 0)]
    [InlineData("packticket", nameof(TicketPackControl), "packticket", 0, 3000)]
    [InlineData("packrefreshing", nameof(RefreshingPackControl), "packrefreshing1", 780, 0)]
    [InlineData("packrefreshing", nameof(RefreshingPackControl), "packrefreshing2", 2210, 0)]
    [InlineData("packnature", nameof(NaturePackControl), "packnature", 0, 0, 10)]
    [InlineData("packgreatchef", nameof(GreateChefPackControl), "packgreatchef", 0, 0, 10)]
    [InlineData("packpristine", nameof(PristinePackControl), "packpristine", 300, 1500, 10)]
    [InlineData("packsentimental", nameof(SentimentalPackControl), "packsentimental1", 0, 0, 10)]
    [InlineData("packsentimental", nameof(SentimentalPackControl), "packsentimental2", 0, 0, 15)]
    [InlineData("packsameprice", nameof(SamePricePackControl), "datasameprice0", 0, 0, 10)]
    [InlineData("packsameprice", nameof(SamePricePackControl), "datasameprice1", 300, 2000)]
    [InlineData("packsameprice", nameof(SamePricePackControl), "datasameprice2", 815, 0)]
    [InlineData("packballroomhigh", nameof(BallRoomHighPack), "packballroomhigh", 0, 2000)]
    [InlineData("packmagicdeal", nameof(MagicDealPack), "packmagicdeal", 0, 5000)]
    [InlineData("packsuperstar", nameof(SuperStarPack), "packsuperstar", 0, 5000)]
    [InlineData("packurbanbling", nameof(UrbanBlingPack), "packurbanbling", 0, 1500)]
    [InlineData("starter", nameof(StarterPackUI), "starterpack3", 300, 0, 3)]
    [InlineData("starter", nameof(StarterPackUI), "starterpack9", 700, 0, 3)]
    [InlineData("weekend", nameof(PackWeeklyControl), "packweek", 600, 0, 3)]
    [InlineData("month", nameof(PackMonthControl), "packmonth", 1250, 0, 10)]
    [InlineData("third day", nameof(PackD3D7Control), "day3pack", 500, 0)]
    [InlineData("seventh day", nameof(PackD3D7Control), "day7pack", 1000, 0, 6)]
    [InlineData("restaurant", nameof(PackNewResUIControl), "packnewres0", 650, 0, 3)]
    [InlineData("another restaurant", nameof(PackNewResUIControl), "packnewres1", 1300, 0, 9)]
    [InlineData("loss", nameof(GEmPack9kControl), "pack9k", 300, 0)]
    public void APackPaysOnlyWhenConfirmedAndThenLeavesTheMap(
        string occasion,
        string popup,
        string product,
        int gems,
        int tickets,
        int candy = 0
    )
    {
        using var game = Customer();
        BringAbout(game, occasion);
        game.EnterQuietMap().Tap($"open {popup}");
        var before = Holdings(game);

        game.Tap($"Buy {product}").Tap("Cancel purchase").Wait(1);
        Assert.Equal(before, Holdings(game));
        // These products leave their popup open when the purchase is cancelled. The others close
        // it, so it has to be opened again from the map before the product can be bought.
        var staysOpen = product is "packweek" or "packmonth" or "day3pack" or "day7pack" or "pack9k";
        Assert.Equal(staysOpen, game.Shows<OfferPopup>());
        if (!staysOpen)
            game.Tap($"open {popup}");

        game.Buy(product).Wait(1.1);
        // The sum starts from the holdings before the cancelled attempt, so a payment made twice
        // or too early would show here. The single "iap" event shows that the cancelled attempt
        // was not reported as a purchase.
        Assert.Equal((before.Gems + gems, before.Tickets + tickets, before.Candy + candy), Holdings(game));
        Assert.Single(game.StandIns.Analytics.Named("iap"));
        // The wait of 1.1 seconds after the reward gives the map time to drop the button of the
        // pack that was sold.
        Assert.DoesNotContain(game.Shown<MapButton>(), button => button.Name == $"open {popup}");
    }

    /// <summary>
    /// The products are listed in the order in which the test buys them, and the gems are the total
    /// once the last is sold.
    /// </summary>
    [Theory]
    [InlineData("packflavoful", "dataflavoful0 dataflavoful1 dataflavoful2", 900)]
    [InlineData("packgalatic", "packgalatic2 packgalatic1", 0)]
    [InlineData("packsummer", "packsummer1 packsummer2", 5750)]
    [InlineData("packsurprising", "packsurprising2 packsurprising1", 600)]
    public void AProgressivePackComesBackWithMoreTimeUntilItIsSoldOut(string pack, string products, int gems)
    {
        using var game = Customer().WithPack(pack);
        var popup = DailyPackManager.dailyPackDic[pack].Popup(SceneController.Current);
        // The end date before any purchase is the base for the sums below. Index pairs each
        // product with the number bought before it, so the third of packflavoful expects 12 * 2 =
        // 24 hours more.
        var midnight = Daily.EndDate;
        foreach (var (bought, product) in products.Split(' ').Index())
        {
            popup.Open(isAuto: false);
            game.Tap($"Buy {product}").Tap("Cancel purchase").Wait(0.5);
            // Checked after a cancelled attempt, which must not lengthen the offer: only the
            // purchases already made count.
            Assert.Equal(midnight.AddHours(12 * bought), Daily.EndDate);
            popup.Open(isAuto: false);
            game.Buy(product);
            // While tiers remain, the pack is still current and its end has moved, so the popup
            // stays. After the last tier the end is back at its first value, and the popup must be
            // gone.
            Assert.Equal(Daily.currentPack == pack && Daily.EndDate != midnight, popup.Visible);
            Assert.False(game.CanTap($"Buy {product}"));
        }
        // This pack has one more reward to take after its last tier, which must be collected
        // before the popup and wallet are settled.
        if (popup is SurprisingPackControl)
            game.Collect();
        Assert.Equal((gems, midnight), (Wallet.Gems, Daily.EndDate));
    }

    [Fact]
    public void LaterTiersWaitTheirTurnAndAFreeTierIsClaimedOnce()
    {
        using var game = Customer().Offer<FlavorfullPackControl>().WaitFor("Buy dataflavoful0");
        Assert.False(game.CanTap("Buy dataflavoful1"));

        // This is the whole stored record, not just its end date. Comparing it later shows that
        // claiming the free tier, unlike buying a paid one, gives the pack no more time.
        var end = game.Back().Wait(0.3).WithPack("packsummer").Store.GetString("dataPackDaily");
        game.Offer<SummerPackControl>().Tap("Claim free tier").Collect().WaitFor("Buy packsummer1");
        Assert.False(game.CanTap("Claim free tier"));
        Assert.Equal((10, end), (Wallet.Gems, game.Store.GetString("dataPackDaily")));
    }

    [Fact]
    public void TheSpecialSaleSellsNothingUntilThreeItemsArePicked()
    {
        using var game = Customer().Offer<SpecialPackControl>();
        var lifeSavers = game.Store.GetInt(StoreKey.LifeSavers);
        // Slot 0 is picked twice, so three choices fill only two slots. A count of choices instead
        // of filled slots would let the purchase through.
        game.Tap("Slot 0").Tap("Choose 3").Tap("Slot 0").Tap("Choose 2").Tap("Slot 1").Tap("Choose 9");
        game.Tap(game.Shown<Button>().Single(button => button.Name == "Buy packspacialsale")).Wait(0.5);
        Assert.False(game.CanTap("Confirm purchase"));

        // The third slot completes the set, and the choices 2, 9 and 7 together give 450 gems and
        // six life savers.
        game.Tap("Slot 2").Tap("Choose 7").Buy("packspacialsale");
        Assert.Equal((450, lifeSavers + 6), (Wallet.Gems, game.Store.GetInt(StoreKey.LifeSavers)));
    }

    [Fact]
    public void ACancelledSpecialSaleGivesNothing()
    {
        using var game = Customer().Offer<SpecialPackControl>();
        // Life savers are stored apart from what Holdings reads, so they are compared beside it.
        var before = (Holdings(game), game.Store.GetInt(StoreKey.LifeSavers));
        // All three slots are filled, since with fewer the purchase would not reach the
        // confirmation that is cancelled here.
        game.Tap("Slot 0").Tap("Choose 2").Tap("Slot 1").Tap("Choose 9").Tap("Slot 2").Tap("Choose 7");
        game.Tap("Buy packspacialsale").Tap("Cancel purchase").Wait(1);
        Assert.Equal(before, (Holdings(game), game.Store.GetInt(StoreKey.LifeSavers)));
    }

    [Fact]
    public void TheRetroBoxHoldsWhatItsCardPromises()
    {
        using var game = Customer().Offer<RetroPackControl>();
        Assert.True(game.ShowsText("2240-2539"));
        var before = Holdings(game);
        // The purchase is cancelled inside the argument, before Holdings reads the game. The popup
        // is then offered again for the real purchase.
        Assert.Equal(before, Holdings(game.Tap("Buy packretro").Tap("Cancel purchase").Wait(1)));

        game.Offer<RetroPackControl>().Buy("packretro");
        Assert.InRange(Wallet.Gems, 2240, 2539);
    }

    [Fact]
    public void TheRetroBoxCanHoldAnyAmountOfItsRange()
    {
        // The fixed seed makes the draws repeatable. The range holds 2539 - 2240 + 1 = 300
        // amounts, so each is drawn about 33 times on average, and the count with both ends shows
        // that none is left out.
        var random = new Random(7);
        var draws = Enumerable.Range(0, 10_000).Select(_ => RetroPackControl.DrawGems(random)).ToHashSet();
        Assert.Equal(300, draws.Count);
        Assert.Equal((2240, 2539), (draws.Min(), draws.Max()));
    }

    [Fact]
    public void AnOutfitGoesToTheChefOfThePickBeforeItsRewardIsCollected()
    {
        using var game = Customer().WithPack(UrbanBlingPack.Id);
        // The wardrobe is turned to chef 1, yet the piece must be stored under the key ending in
        // 0. The reward is not collected before the check, so ownership has to be saved on
        // confirmation.
        Packs.clothesSenceData.Look.IndexCharacter = 1;
        game.Offer<UrbanBlingPack>().Tap("Buy packurbanbling").ConfirmPurchase();
        var owned = game.Store.Load<DataCustomize2>(DataCustomize2.Key).listUnlockCustomize;
        Assert.Contains(8, owned["GlassNone0"]);
        Assert.DoesNotContain(8, owned["GlassNone1"]);

        Packs.clothesSenceData.Look.IndexCharacter = 0;
        // With this list emptied, it cannot be what keeps the bought pack away in the draws that
        // follow.
        Outfits.idPack.Clear();
        Assert.Equal("", Packs.customizePackManager.CheckPack());
        for (var day = 0; day < 6; day++)
        {
            // Two days go past the longest end of a fresh rotation, noon after the next midnight,
            // so every turn of the loop draws anew. Each draw must find a pack, and not the one
            // already owned.
            game.MoveClock(TimeSpan.FromDays(2));
            Assert.DoesNotContain(Packs.customizePackManager.CheckPack(), new[] { "", UrbanBlingPack.Id });
        }
    }

    [Fact]
    public void AnOutfitPackLeavesOutAPieceThatTheWardrobeLacks_AndSellsTheRest()
    {
        using var broken = new ContentCopy("wardrobe/female.json", WithoutTheLastShirt);
        using var game = ShopPlaying.Shopper(45, gems: 0, content: broken.Content).WithPack(UrbanBlingPack.Id);

        game.Offer<UrbanBlingPack>().Tap("Buy packurbanbling").ConfirmPurchase();

        var owned = game.Store.Load<DataCustomize2>(DataCustomize2.Key).listUnlockCustomize;
        // The missing shirt must not be stored as owned, while the trousers of the same pack are,
        // and the log names the piece and the pack.
        Assert.DoesNotContain(7, owned["ShirtNone0"]);
        Assert.Contains(7, owned["PantsNone0"]);
        Assert.Contains(game.Log, line => line.Contains("ShirtNone[7]: the pack \"packurbanbling\" sells it"));
    }

    /// <summary>The daily packs and every grant of gems go through the booster table's gems row.</summary>
    [Fact]
    public void ABoosterTableWithoutItsGemsRowStillGrantsGems_AndSellsThePristinePack()
    {
        using var broken = new ContentCopy(ItemInfoData.File, WithoutTheGemsRow);
        using var game = ShopPlaying.Shopper(45, gems: 10, content: broken.Content).WithPack("packpristine");
        var coins = Wallet.Coins;

        new RewardGrant("level_win").Give(RewardId.Gems, 7);
        // Coins are compared too, so that gems granted without their row are not paid in another
        // currency.
        Assert.Equal((17, coins), (Wallet.Gems, Wallet.Coins));

        game.EnterQuietMap().Tap($"open {nameof(PristinePackControl)}").Buy("packpristine").Wait(1.1);
        Assert.Equal(17 + 300, Wallet.Gems);
        // Both the grant and the pack need the row, but its absence is logged once. The pack's
        // stored contents must not be taken for damaged because of it.
        Assert.Single(game.Log, line => line.Contains("dataItemBoosts: row 13, which play looks up, is missing"));
        Assert.DoesNotContain(game.Log.Repairs, repair => repair.Key == PackRecipes.Pristine.Key);
    }

    /// <summary>
    /// The comma before the row goes with it, so the list stays valid JSON. The pattern runs to the
    /// first closing brace, which suits a row without nested objects.
    /// </summary>
    static string WithoutTheGemsRow(string boosters) =>
        System.Text.RegularExpressions.Regex.Replace(boosters, ",\\s*\\{\"id\": 13[^}]*\\}", "");

    static string WithoutTheLastShirt(string wardrobe)
    {
        // The search starts at the "Shirt" section, since other sections may hold a row with the
        // same id. It relies on the file's exact line breaks and indentation.
        var shirt = wardrobe.IndexOf(
            ",\n        { \"id\": 7,",
            wardrobe.IndexOf("\"Shirt\""),
            StringComparison.Ordinal
        );
        // Starting two characters on skips the comma and the line break that were matched, so the
        // next line break found is the end of the row. The whole row goes with the comma before
        // it, which leaves valid JSON only because no row follows.
        return wardrobe.Remove(shirt, wardrobe.IndexOf('\n', shirt + 2) - shirt);
    }

    [Fact]
    public void TheRescueBundleTurnsTheContinueIntoAnOwnedOne()
    {
        // The store is set before play begins, so the count checked at the end starts from none.
        using var game = Donuts.Play(Donuts.OneIceCream, before => before.Store.SetInt(StoreKey.ThirtySeconds, 0));
        var gems = Wallet.Gems;
        ShopPlaying.Popup<NotiEndGame>().Init(LossReason.OutOfTime);
        // The cancelled attempt leaves the bundle on offer, so it can be bought at once without
        // another Init.
        game.Tap("Buy bundleendgame").Tap("Cancel purchase").Buy("bundleendgame");
        Assert.False(game.CanTap("Buy bundleendgame"));
        Assert.True(game.ShowsText("USE") && Hearts.IsUnlimited);

        game.Tap("use");
        // The 50 gems are added once despite the two attempts, and two of the thirty-second items
        // are left after the use.
        Assert.Equal((gems + 50, 2), (Wallet.Gems, game.Store.GetInt(StoreKey.ThirtySeconds)));
        Assert.False(Packs.CheckPackEndGame((int)LossReason.OutOfTime));
    }

    [Fact]
    public void TheSeasonalPacksCannotBeBoughtAndGiveOneGiftADayEvenOverNewYear()
    {
        using var game = Customer().RestartAt(new(2027, 12, 31, 9, 0, 0));
        game.Offer<Pack1NoelControl>().Tap("Buy packnoel1_op1").Wait(0.5);
        Assert.False(game.CanTap("Confirm purchase"));

        // The second claim falls on the same day and must leave the flags at one gift.
        game.Back().Wait(0.3).Offer<ValentinePackUI>().Tap("claim").Collect().Tap("claim").Wait(0.5);
        Assert.Equal([1, 0, 0, 0, 0], Packs.dataValentinPack.collect);
        // The clock passes from 31 December to 1 January, where the day of the year drops from 365
        // to 1, so the new day must be recognised although its number is smaller.
        game.MoveClock(TimeSpan.FromDays(1)).Tap("claim").Collect();
        Assert.Equal([1, 1, 0, 0, 0], Packs.dataValentinPack.collect);
    }

    /// <summary>
    /// A day's flag says claimed only where it is 1: any other number, or one that is no whole number, is no flag and
    /// reads as not claimed, which may offer a gift again but never takes one away; it is stored so, and logged once.
    /// </summary>
    [Theory]
    [InlineData("[1,0.5,0,0,0]")]
    [InlineData("[1,\"yes\",0,0,0]")]
    [InlineData("[1,987654321,0,0,0]")]
    [InlineData("[1,-1,0,0,0]")]
    [InlineData("[1,3000000000,0,0,0]")]
    public void AValentineDayWhoseFlagIsNotOneIsNotClaimed(string collect)
    {
        using var game = new TestGame();
        // Day 0 is soundly claimed and must stay so, while day 1 holds the damaged flag. The
        // values cover a fraction, a text, a large number, a negative one and one above
        // int.MaxValue.
        game.Store.SetString(DataValentinPack.Key, $$"""{"buyPack":0,"timeCollect":1,"collect":{{collect}}}""");

        var pack = DataValentinPack.Load();
        Assert.Equal([1, 0, 0, 0, 0], pack.collect);
        Assert.Equal(1, pack.NextDay());
        // The second load reads what the first stored. A repair that was not saved would be made
        // and logged again, which the single entry rules out.
        Assert.Equal([1, 0, 0, 0, 0], DataValentinPack.Load().collect);
        Assert.Single(game.Log.Repairs, repair => repair.Key == DataValentinPack.Key);
    }

    /// <summary>
    /// A list of days short of the pack's, as one that could not be read and so reads as none, would leave no day to
    /// claim, and a bought pack's gifts would stop: the days that it lacks are not claimed yet. It is stored so, and
    /// logged once.
    /// </summary>
    [Theory]
    [InlineData("[1]", new[] { 1, 0, 0, 0, 0 })]
    [InlineData("[]", new[] { 0, 0, 0, 0, 0 })]
    [InlineData("\"yes\"", new[] { 0, 0, 0, 0, 0 })]
    [InlineData("null", new[] { 0, 0, 0, 0, 0 })]
    [InlineData(null, new[] { 0, 0, 0, 0, 0 })]
    public void AValentinePackShortOfItsDaysStillGivesTheDaysItLacks(string? collect, int[] expected)
    {
        using var game = new TestGame();
        // A null argument leaves the field out altogether, unlike the text "null", which stores a
        // JSON null. The comma belongs to the inserted part, so the record is valid JSON either
        // way.
        var days = collect is null ? "" : $",\"collect\":{collect}";
        game.Store.SetString(DataValentinPack.Key, $$"""{"buyPack":1,"timeCollect":1{{days}}}""");

        var pack = DataValentinPack.Load();
        Assert.Equal(expected, pack.collect);
        // The next day is the index of the first flag that is 0: 1 for [1,0,0,0,0], and 0 where no
        // day is claimed.
        Assert.Equal(Array.IndexOf(expected, 0), pack.NextDay());
        Assert.Equal(expected, DataValentinPack.Load().collect);
        Assert.Single(game.Log.Repairs, repair => repair.Key == DataValentinPack.Key);
    }

    /// <summary>
    /// A tuple compares by value, so two snapshots can be checked with a single assertion. Tickets
    /// and candy are read from the store, gems from the wallet.
    /// </summary>
    static (int Gems, int Tickets, int Candy) Holdings(TestGame game) =>
        (Wallet.Gems, game.Store.GetInt(StoreKey.Tickets), game.Store.GetInt(StoreKey.Candy));

    /// <summary>
    /// The first matching branch decides, by the start or the end of the word. "starter" matches
    /// none, because the level 45 customer is offered that pack without further steps. The calendar
    /// packs are armed by a start of the game, so those occasions restart it at a date.
    /// </summary>
    static void BringAbout(TestGame game, string occasion)
    {
        if (occasion.StartsWith("pack"))
            game.WithPack(occasion);
        else if (occasion is "weekend" or "month")
            game.RestartAt(occasion == "month" ? EndOfMonth : Saturday);
        else if (occasion.EndsWith("day"))
            game.OnDayOfPlay(occasion == "third day" ? 3 : 7);
        else if (occasion == "loss")
            User.CallWhenLoseGame();
        else if (occasion.EndsWith("restaurant"))
        {
            // The count of purchases is set before the pack is created, since it decides which one
            // is offered: 0 leads to packnewres0 and 1 to the richer packnewres1.
            Packs.dataPackNewRes.countBuy = occasion == "restaurant" ? 0 : 1;
            Packs.CallCreatPackNewRes(2, 0);
        }
    }
}
