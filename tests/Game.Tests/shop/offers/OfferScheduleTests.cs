using System.Text.Json.Nodes;
using static Brindlow.Game.Tests.OfferPlaying;

namespace Brindlow.Game.Tests;

public class OfferScheduleTests
{
    [Fact]
    public void EveryFourDailyPacksComeFromFourPoolsAndNoneRepeatsInACycle()
    {
        using var game = Customer();
        List<string> packs = [];
        for (var day = 0; day < 12; day++)
        {
            packs.Add(Packs.dailyPackManager.CheckPackDaily());
            game.MoveClock(TimeSpan.FromDays(1));
            Packs.dailyPackManager.Init();
        }
        Assert.Distinct(packs);
        foreach (var series in packs.Chunk(4))
            Assert.All(DailyPackManager.Pools, pool => Assert.Single(pool, pack => series.Contains(pack.id)));
    }

    [Theory]
    [InlineData(20, 59, 0)]
    [InlineData(21, 0, 12)]
    public void RotatingPacksEndAtLocalMidnightOrAtNoonWhenDrawnLate(int hour, int minute, int endHour)
    {
        using var game = Customer();
        game.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(7), "east", "east");
        game.RestartAt(new(2027, 1, 12, hour - 7, minute, 0));
        var end = new DateTime(2027, 1, 13, endHour, 0, 0);
        Assert.Equal((end, end), (Daily.EndDate, Outfits.EndDate));
        Assert.Equal(end.AddHours(-7), Daily.EndUtc(), TimeSpan.FromSeconds(1));
        Assert.Equal(end.Ticks, (long?)JsonNode.Parse(game.Store.GetString("dataPackDaily"))?["EndDate"]);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData(
        """{"endDate":700000000000000000,"currentPack":"gone","listTypePack":[9,0],"idPackGem":["gone"],"idPack":["gone",null]}"""
    )]
    public void ADamagedRotationIsDrawnAfresh(string stored)
    {
        using var game = Customer();
        game.Store.SetString("dataPackDaily", stored);
        game.Store.SetString("dataPackCustomize", stored);
        RunLongServices.SetUpData();
        Assert.Contains(Packs.dailyPackManager.CheckPackDaily(), DailyPackManager.dailyPackDic.Keys);
        Assert.Contains(Packs.customizePackManager.CheckPack(), PackCustomize.packCustomize.Keys);
    }

    /// <summary>A period ends a day after it is armed at the latest; a later end would keep it from being armed again.</summary>
    [Theory]
    [InlineData("dataweeksale")]
    [InlineData("datamonthpack")]
    [InlineData("dataPackNewRes")]
    public void APeriodThatEndsPastADayIsCutToADay(string key)
    {
        using var game = Customer();
        game.Store.SetString(key, $$"""{"endDate":{{new DateTime(2400, 1, 1).Ticks}},"isShow":true}""");
        RunLongServices.SetUpData();
        PeriodRecord[] periods = [Packs.dataWeekPack, Packs.dataMonthPack, Packs.dataPackNewRes];
        Assert.All(periods, period => Assert.True(period.EndDate <= game.App.Clock.UtcNow.AddDays(1)));
        Assert.Single(game.Log.Repairs, repair => repair.Key == key);
    }

    /// <summary>
    /// Flags of the tiers taken that are damaged, while the contents are sound, are read as the tiers they name and no
    /// more, each one missing as not taken, and one that cannot be read keeps its place as not taken, so that no tier
    /// taken moves onto another: the contents stay as they were drawn.
    /// </summary>
    [Theory]
    [InlineData("[]", "false,false,false")]
    [InlineData("[null,true,false]", "false,true,false")]
    [InlineData("[\"x\",false,true]", "false,false,true")]
    [InlineData("[true]", "true,false,false")]
    [InlineData("[true,false,true,true]", "true,false,true")]
    [InlineData("7", "false,false,false")]
    public void DamagedFlagsOfSoundContentsAreMendedAndTheContentsKept(string flags, string mended)
    {
        using var game = Customer();
        var items = PackRecipes.Galactic.WriteFresh().ItemsOf(2);
        var stored = JsonNode.Parse(game.Store.GetString("dataGalatic"))!;
        stored["listCollect"] = JsonNode.Parse(flags);
        game.Store.SetString("dataGalatic", stored.ToJsonString());
        var record = PackRecipes.Galactic.Load();
        Assert.Equal(mended, string.Join(",", record.Flags()!).ToLowerInvariant());
        Assert.Equal(items, record.ItemsOf(2));
        Assert.Single(game.Log.Repairs, repair => repair.Key == "dataGalatic");
    }

    [Fact]
    public void AFlagOfThePackOfFixedTiersThatCannotBeReadKeepsItsPlace()
    {
        using var game = Customer();
        game.Store.SetString(PackRecipes.Summer.Key, """{"stringBool":[null,true,false]}""");
        Assert.Equal([false, true, false], PackRecipes.Summer.Load().Flags());
    }

    /// <summary>
    /// A tier of no items is drawn again alone, and one whose amounts are damaged has them from its recipe: the sound
    /// tiers, and the items of a tier that can still be sold, stay as they were drawn.
    /// </summary>
    [Theory]
    [InlineData("listItem", "[]")]
    [InlineData("listValue", "[]")]
    [InlineData("listValue", "[3,3]")]
    [InlineData("listValue", "7")]
    public void ADamagedTierIsMendedAloneAndTheOthersStay(string field, string stored)
    {
        using var game = Customer();
        var drawn = PackRecipes.Galactic.WriteFresh();
        var record = JsonNode.Parse(game.Store.GetString("dataGalatic"))!;
        record["listPack"]![1]![field] = JsonNode.Parse(stored);
        game.Store.SetString("dataGalatic", record.ToJsonString());
        var mended = PackRecipes.Galactic.Load();
        if (field == "listValue")
            Assert.Equal(drawn.ItemsOf(1), mended.ItemsOf(1));
        else
            Assert.NotEmpty(mended.ItemsOf(1));
        Assert.Equal([drawn.ItemsOf(0), drawn.ItemsOf(2)], [mended.ItemsOf(0), mended.ItemsOf(2)]);
    }

    /// <summary>A tier that cannot be read keeps its place, and is drawn again there: the tiers after it do not move up.</summary>
    [Theory]
    [InlineData("\"x\"")]
    [InlineData("7")]
    public void AnUnreadableTierIsDrawnAgainInItsPlace(string stored)
    {
        using var game = Customer();
        var drawn = PackRecipes.Galactic.WriteFresh();
        var record = JsonNode.Parse(game.Store.GetString("dataGalatic"))!;
        record["listPack"]![0] = JsonNode.Parse(stored);
        game.Store.SetString("dataGalatic", record.ToJsonString());
        var mended = PackRecipes.Galactic.Load();
        Assert.NotEmpty(mended.ItemsOf(0));
        Assert.Equal([drawn.ItemsOf(1), drawn.ItemsOf(2)], [mended.ItemsOf(1), mended.ItemsOf(2)]);
    }

    /// <summary>An amount of none, or past the most its tier gives, is held within them and logged: none grants nothing.</summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-5, 1)]
    [InlineData(int.MaxValue, 20)]
    [InlineData(13, 13)]
    public void ATiersAmountIsHeldWithinWhatItsRecipeGives(int stored, int held)
    {
        using var game = Customer();
        PackRecipes.Galactic.WriteFresh();
        var record = JsonNode.Parse(game.Store.GetString("dataGalatic"))!;
        record["listPack"]![1]!["listValue"]![0] = stored;
        game.Store.SetString("dataGalatic", record.ToJsonString());
        Assert.Equal(held, PackRecipes.Galactic.Load().ItemsOf(1)[0].Amount);
        Assert.Equal(stored != held, game.Log.Repairs.Any(repair => repair.Key == "dataGalatic"));
    }

    /// <summary>
    /// A rotating pack ends by noon after the next midnight, and each paid tier bought lengthens it by half a day: an
    /// end past that, as a clock put back leaves it, is cut to it, so that the pack on offer still changes.
    /// </summary>
    [Theory]
    [InlineData("dataPackDaily")]
    [InlineData("dataPackCustomize")]
    public void ARotationThatEndsPastItsLongestIsCutToIt(string key)
    {
        using var game = Customer();
        StoreFarAhead(game, key, "endDate");
        RunLongServices.SetUpData();
        var latest = game.App.Clock.LocalNow.Date.AddDays(2.5);
        Assert.All<RotationRecord>([Daily, Outfits], pack => Assert.InRange(pack.EndDate, DateTime.MinValue, latest));
        Assert.Single(game.Log.Repairs, repair => repair.Key == key);
    }

    /// <summary>A restaurant's pack begun later than now, as a clock put back leaves it, begins now and lasts its day.</summary>
    /// <summary>
    /// A double gems record that holds no start under either name reads it as now: stored so, and logged once, so
    /// that the offer ends two days on, where it would otherwise begin again at every start.
    /// </summary>
    [Fact]
    public void ADoubleGemsOfferWhoseStartIsLostEndsTwoDaysOn()
    {
        using var game = new TestGame().Progress(20).Start();
        game.Store.SetString(DataFirstx2Gem.Key, """{"countBuy":0,"currentBuy":0,"isShowFirst":true}""");

        game.Restart();
        Assert.True(DataUserControl.instance.CheckFristx2Gem());
        game.MoveClock(TimeSpan.FromDays(3)).Restart();

        Assert.False(DataUserControl.instance.CheckFristx2Gem());
        Assert.Single(game.Log.Repairs, repair => repair.Key == DataFirstx2Gem.Key);
    }

    [Fact]
    public void ARestaurantPackBegunAfterNowBeginsNow()
    {
        using var game = Customer();
        StoreFarAhead(game, "dataPackNewRes", "startDate");
        RunLongServices.SetUpData();
        Assert.InRange(Packs.dataPackNewRes.StartDate, DateTime.MinValue, game.App.Clock.UtcNow);
        Assert.Single(game.Log.Repairs, repair => repair.Key == "dataPackNewRes");
    }

    /// <summary>
    /// An offer's date is stored under two names, the field and its reading. One that cannot be read, though read
    /// after the other, gives way to it, so that an offer still open keeps its hour or day and a sale its spacing; the
    /// repair is logged once.
    /// </summary>
    [Theory]
    [InlineData("dataPack9K", "timeEnd", "TimeEnd", "\"31/31/31 25:61\"", 30)]
    [InlineData("dataPack9K", "TimeEnd", "timeEnd", "null", 30)]
    [InlineData(DataPackNewRes.StoreName, "startDate", "StartDate", "true", -30)]
    [InlineData(DataPackNewRes.StoreName, "StartDate", "startDate", "-5", -30)]
    [InlineData(DataFirstx2Gem.Key, "startDate", "StartDate", "null", -30)]
    [InlineData(DataFirstx2Gem.Key, "StartDate", "startDate", "\"31/31/31 25:61\"", -30)]
    [InlineData(DataOfferGemInGetmoreGem.Key, "timeEnd", "TimeEnd", "-5", 30)]
    [InlineData(DataOfferGemInGetmoreGem.Key, "TimeEnd", "timeEnd", "true", 30)]
    [InlineData(DataOfferGemInGetmoreGem.Key, "timeCanCreate", "TimeCanCreate", "null", 30)]
    [InlineData(DataOfferGemInGetmoreGem.Key, "TimeCanCreate", "timeCanCreate", "\"31/31/31 25:61\"", 30)]
    public void AnOffersDateStandsWhereOneOfItsTwoNamesCannotBeRead(
        string key,
        string good,
        string spoiled,
        string held,
        int minutesFromNow
    )
    {
        using var game = new TestGame().Start();
        var date = game.App.Clock.UtcNow.AddMinutes(minutesFromNow);
        game.Store.SetString(key, $$"""{"countBuy":1,"{{good}}":{{date.Ticks}},"{{spoiled}}":{{held}}}""");

        Assert.Equal(date, StoredDate(game.Store, key, good));
        Assert.Single(game.Log.Repairs, repair => repair.Key == key);
    }

    static DateTime StoredDate(Store store, string key, string name) =>
        (key, char.ToLowerInvariant(name[0]) + name[1..]) switch
        {
            ("dataPack9K", _) => store.Load<DataPack9k>(key).TimeEnd,
            (DataPackNewRes.StoreName, _) => store.Load<DataPackNewRes>(key).StartDate,
            (DataFirstx2Gem.Key, _) => store.Load<DataFirstx2Gem>(key).StartDate,
            (_, "timeEnd") => store.Load<DataOfferGemInGetmoreGem>(key).TimeEnd,
            _ => store.Load<DataOfferGemInGetmoreGem>(key).TimeCanCreate,
        };

    /// <summary>Writes a date of the stored record far ahead, in both the forms that the record keeps it.</summary>
    static void StoreFarAhead(TestGame game, string key, string field)
    {
        var stored = JsonNode.Parse(game.Store.GetString(key))!;
        var ticks = new DateTime(9999, 12, 30).Ticks;
        stored[field] = ticks;
        stored[char.ToUpperInvariant(field[0]) + field[1..]] = ticks;
        game.Store.SetString(key, stored.ToJsonString());
    }

    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("""{"listPack":[null,{"listItem":[99],"listValue":[1]},{}]}""")]
    public void DamagedContentsAreDrawnAgainAndKept(string stored)
    {
        using var game = Customer();
        game.Store.SetString("dataFlavoful", stored);
        var items = PackRecipes.Flavorful.Load().ItemsOf(2);
        Assert.Equal(12, items.DistinctBy(item => item.Id).Count());
        Assert.Equal(items, PackRecipes.Flavorful.Load().ItemsOf(2));
    }

    [Theory]
    [InlineData("2027-01-09 08:00", 23, true, false)]
    [InlineData("2027-01-09 08:00", 25, false, false)]
    [InlineData("2027-01-10 23:00", 2, false, false)]
    [InlineData("2027-01-25 08:00", 20, false, false)]
    [InlineData("2027-01-26 08:00", 23, false, true)]
    [InlineData("2027-01-26 08:00", 25, false, false)]
    [InlineData("2027-06-26 08:00", 1, true, false)]
    public void CalendarPacksLiveForADayFromTheStartThatArmsThem(string start, int hoursLater, bool weekend, bool month)
    {
        using var game = Customer().RestartAt(DateTime.Parse(start)).MoveClock(TimeSpan.FromHours(hoursLater));
        Assert.Equal((weekend, month), (Packs.CheckPackWeek(), Packs.CheckPackMonth()));
    }

    /// <summary>
    /// The day pack is due on the second and the sixth day after the first on which the game was started, but its button
    /// shows the pack of the day of play that the days since the first day tell: the third's after two, the seventh's
    /// after six, though the logins tell the third. The opening is reported.
    /// </summary>
    [Theory]
    [InlineData("day3pack", 7, 8)]
    [InlineData("day7pack", 8, 12)]
    [InlineData("day7pack", 7, 8, 9, 10, 11, 12)]
    public void ADayPackDueByLoginsShowsThePackOfTheDaysPlayed(string shown, params int[] daysOfLogin)
    {
        using var game = LoggedInOn(daysOfLogin).EnterQuietMap().Tap("open PackD3D7Control").Wait(1);
        Assert.Equal(shown, ShownDayPack(game));
        Assert.Single(game.StandIns.Analytics.Named("ui_click"), IsADayPackClick);
        Assert.Single(game.StandIns.Analytics.Named("ui_panel"), IsADayPackStart);
    }

    /// <summary>
    /// On a day of play that shows neither pack, as after a day skipped, the logins still make the day pack due, but the
    /// map has no button for it, which would open nothing when tapped.
    /// </summary>
    [Theory]
    [InlineData(7, 9)]
    [InlineData(7, 8, 9, 10, 11, 13)]
    public void ADayPackDueOnADayOfPlayThatShowsNoneHasNoButton(params int[] daysOfLogin)
    {
        using var game = LoggedInOn(daysOfLogin).EnterQuietMap();
        Assert.NotEqual(0, User.CheckPackDay3Or7());
        Assert.False(game.CanTap("open PackD3D7Control"));
    }

    /// <summary>
    /// The map's greeting opens the day pack the same way, and claims its one showing by the logins that made it due,
    /// whichever pack the days played show.
    /// </summary>
    [Fact]
    public void TheDayPacksGreetingShowsThePackOfTheDaysPlayed()
    {
        using var game = LoggedInOn(8, 12).EnterQuietMap();
        Assert.True(SelectLevelControl.instance.TimedOffers[StartPopup.DayPack].ClaimFirstShow());
        SelectLevelControl.instance.Greetings[StartPopup.DayPack]();
        game.Wait(1);
        Assert.Equal("day7pack", ShownDayPack(game));
        Assert.Equal((true, false), (User.infoUser.isShowPack3, User.infoUser.isShowPackD7));
        Assert.DoesNotContain(game.StandIns.Analytics.Named("ui_click"), IsADayPackClick);
        Assert.Single(game.StandIns.Analytics.Named("ui_panel"), IsADayPackStart);
    }

    /// <summary>
    /// A greeting of the day pack that shows nothing, as on a day played that is neither the third nor the seventh, lets
    /// the map go on at once with whatever was waiting (a hint, or the level to play next), as a pack shown and closed
    /// does.
    /// </summary>
    [Fact]
    public void ADayPackGreetingThatShowsNothingLetsTheMapGoOnAsAClosedOneDoes()
    {
        Assert.Equal((true, null), WhatFollowsTheDayPackGreeting(game => game.Back().Wait(1), 7, 8));
        Assert.Equal((true, null), WhatFollowsTheDayPackGreeting(game => game, 7, 9));
    }

    static (bool GoesOn, string? Shown) WhatFollowsTheDayPackGreeting(Func<TestGame, TestGame> close, params int[] days)
    {
        using var game = LoggedInOn(days).EnterQuietMap();
        DataPlayScenes.next = true;
        SelectLevelControl.instance.Greetings[StartPopup.DayPack]();
        close(game.Wait(1));
        var map = SelectLevelControl.instance;
        return (map.tutorialControl.Visible || map.popUpSelect.Visible, ShownDayPack(game));
    }

    /// <summary>
    /// The seventh day's pack bought while the logins still make the third's due is not offered again, lest one pack
    /// be sold twice.
    /// </summary>
    [Fact]
    public void ADayPackBoughtIsNotOfferedAgainWhileTheLoginsKeepItDue()
    {
        using var game = LoggedInOn(8, 12)
            .EnterQuietMap()
            .Tap("open PackD3D7Control")
            .Buy("day7pack")
            .CloseEverything();
        Assert.Equal(3, User.CheckPackDay3Or7());
        Assert.False(game.EnterQuietMap().CanTap("open PackD3D7Control"));
    }

    static TestGame LoggedInOn(params int[] daysOfJanuary)
    {
        var game = Customer();
        foreach (var day in daysOfJanuary)
            game.RestartAt(new(2027, 1, day, 9, 0, 0));
        return game;
    }

    static string? ShownDayPack(TestGame game) =>
        new[] { "day3pack", "day7pack" }.SingleOrDefault(product => game.CanTap($"Buy {product}"));

    static bool IsADayPackClick(LoggedEvent click) => $"{click["button_name"]}" == "right_pack_d3d7";

    static bool IsADayPackStart(LoggedEvent panel) =>
        $"{panel["panel_name"]}" == nameof(PackD3D7Control) && $"{panel["action_type"]}" == "_start";

    [Fact]
    public void TheStarterPackGreetsOnceAndLastsTwoDays()
    {
        using var game = Customer(level: 6).EnterQuietMap();
        SelectLevelControl.iShowStarterPack = true;
        game.Enter(SceneName.CurrentMap).WaitFor("Buy starterpack3", patience: 3);
        Assert.False(SelectLevelControl.instance.TimedOffers[StartPopup.StarterPack].ClaimFirstShow());

        game.MoveClock(TimeSpan.FromHours(47.9));
        Assert.True(StarterPackUI.CheckStarterPack());
        game.MoveClock(TimeSpan.FromHours(0.2));
        Assert.False(StarterPackUI.CheckStarterPack());
    }

    [Fact]
    public void TheSaleSwitchClosesEveryPack()
    {
        using var game = Customer().RestartAt(Saturday);
        User.CallWhenLoseGame();
        game.Store.SetInt("active_salepack", 0);
        Assert.DoesNotContain(game.EnterQuietMap().Shown<MapButton>(), button => button.Name.StartsWith("open "));
        Assert.False(Packs.CheckPackEndGame(0));
    }

    [Fact]
    public void TheRestaurantPackRisesOnlyWithAConfirmedPurchaseAndFallsWhenPassedOver()
    {
        using var game = Customer();
        Assert.Equal(0, OpenRestaurant());
        game.Offer<PackNewResUIControl>().Tap("Buy packnewres0").Tap("Cancel purchase").Wait(0.5);
        Assert.Equal(0, OpenRestaurant());
        game.Offer<PackNewResUIControl>().Buy("packnewres0");
        Assert.Equal((1, 0), (OpenRestaurant(), OpenRestaurant()));

        game.Offer<PackNewResUIControl>().MoveClock(TimeSpan.FromDays(1)).Wait(0.5);
        Assert.False(game.Shows<PackNewResUIControl>());
        Assert.Equal(0, SceneController.Current.actionBack.Count);

        int OpenRestaurant()
        {
            game.MoveClock(TimeSpan.FromDays(3));
            Packs.CallCreatPackNewRes(2, 0);
            Assert.True(Packs.CheckPackPackRes());
            return Packs.dataPackNewRes.typePack;
        }
    }

    /// <summary>
    /// The restaurant pack is the plain one or the richer one: a tier stored as neither is held to the nearer, so that a
    /// buyer still rises to the richer pack as the next restaurant opens.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void ARestaurantPackTierThatIsNeitherIsHeldToTheNearer(int stored)
    {
        using var game = Customer();
        game.Store.SetString(DataPackNewRes.StoreName, $$"""{"typePack":{{stored}},"countBuy":1,"countShow":1}""");
        game.Restart().MoveClock(TimeSpan.FromDays(3));
        Packs.CallCreatPackNewRes(2, 0);
        Assert.Equal(1, Packs.dataPackNewRes.typePack);
        Assert.Single(game.Log.Repairs, repair => repair.Key == DataPackNewRes.StoreName);
    }

    /// <summary>
    /// A period cannot have begun with more purchases than were made, nor were fewer than none made: a pack stored so
    /// is begun with the purchases made, and is on offer.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-1, 0)]
    public void ARestaurantPackBegunPastItsPurchasesIsOnOfferForItsDay(int countBuy, int currentBuy)
    {
        using var game = Customer().MoveClock(TimeSpan.FromDays(3));
        Packs.CallCreatPackNewRes(2, 0);
        var pack = JsonNode.Parse(game.Store.GetString(DataPackNewRes.StoreName))!;
        (pack["countBuy"], pack["currentBuy"]) = (countBuy, currentBuy);
        game.Store.SetString(DataPackNewRes.StoreName, pack.ToJsonString());
        game.Restart();
        Assert.True(Packs.CheckPackPackRes());
        Assert.Single(game.Log.Repairs, repair => repair.Key == DataPackNewRes.StoreName);
    }

    [Fact]
    public void ANewWorldArmsTheRestaurantPack()
    {
        using var game = new TestGame().Progress(level: 1, world: 1).Start();
        game.Store.SetInt(StoreKey.UnlockWorld, 0);
        User.leveldayfirebase = 0;
        game.EnterQuietMap().Tap($"open {nameof(PackNewResUIControl)}").WaitFor("Buy packnewres0");
    }

    /// <summary>The first loss of a day opens the cheap gems, a year later to the day as on the next.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(365)]
    public void ALossOpensCheapGemsForAnHourADayAndRefusalsSweetenThem(int daysLater)
    {
        using var game = Customer();
        User.CallWhenLoseGame();
        game.MoveClock(TimeSpan.FromMinutes(61));
        User.CallWhenLoseGame();
        Assert.False(User.CheckPack9kStartmenu());

        game.MoveClock(TimeSpan.FromDays(daysLater));
        User.CallWhenLoseGame();
        Assert.True(User.CheckPack9kStartmenu());
        Assert.False(User.CallWhenEndShowGem5());
        game.Offer<GEmPack9kControl>().Tap("close").Wait(0.5);
        Assert.False(game.Shows<ConfirmQuit9k>());
        game.Offer<GEmPack9kControl>().Tap("close").Tap("no").WaitFor("Buy pack9k").Tap("close").Tap("yes").Wait(0.5);
        game.Offer<GEmPack9kControl>().Buy("pack9k");
        Assert.Equal(350, Wallet.Gems);
    }

    /// <summary>
    /// Purchases of the cheap gems below zero read as none, logged once, so a loss still arms the pack for a player who
    /// never bought; a purchase counted leaves it unarmed.
    /// </summary>
    [Theory]
    [InlineData(-5, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void PurchasesOfTheCheapGemsBelowZeroReadAsNone(int stored, bool arms)
    {
        using var game = Customer();
        game.Store.SetString("dataPack9K", $$"""{"countBuy":{{stored}}}""");
        game.Restart();
        User.CallWhenLoseGame();
        Assert.Equal((arms, Math.Max(stored, 0)), (User.CheckPack9kStartmenu(), User.dataPack9K.countBuy));
        Assert.Equal(stored < 0 ? 1 : 0, game.Log.Repairs.Count(repair => repair.Key == "dataPack9K"));
    }

    [Fact]
    public void TheMapsGreetingsAreTheShowingsThatSweetenTheCheapGems()
    {
        using var game = Customer().Settled();
        User.CallWhenLoseGame();
        game.EnterQuietMap();
        Greet().Tap("close").Wait(0.5);
        Assert.Equal("_yes", game.StandIns.Analytics.Named("offer_pack").First()["isAuto"]);

        Greet().Tap("close").Wait(0.5).Tap("yes").Wait(0.5);
        Assert.Equal(3, User.dataPack9K.countTimeShow);
        Greet().Buy("pack9k");
        Assert.Equal(350, Wallet.Gems);

        TestGame Greet()
        {
            SelectLevelControl.instance.Greetings[StartPopup.NineKPack]();
            return game.WaitFor("Buy pack9k");
        }
    }

    [Fact]
    public void TheRescueBundleRestsForADayAfterItsFifthShowing()
    {
        using var game = Customer();
        for (var showing = 0; showing < 5; showing++)
        {
            Assert.True(Packs.CheckPackEndGame(1));
            Packs.dataPackNotiEndgame[1].CountShowing();
        }
        game.RestartAt(new(2027, 1, 7, 9, 0, 0));
        Assert.Equal((true, false), (Packs.CheckPackEndGame(0), Packs.CheckPackEndGame(1)));
        game.RestartAt(new(2027, 1, 7, 11, 0, 0));
        Assert.True(Packs.CheckPackEndGame(1));
    }

    /// <summary>
    /// A period holds at most the one purchase that ends it, so a count bought stored further past the period's
    /// beginning has the period begin one purchase before it: the purchases are kept, with room for the next.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 5)]
    [InlineData(987654321, 1, 987654321)]
    [InlineData(int.MaxValue, 0, int.MaxValue / 2)]
    [InlineData(1, 5, 1)]
    public void ARescueBundleKeepsItsPurchasesStoredPastItsPeriod(int countBuy, int currentBuy, int kept)
    {
        using var game = Customer();
        game.Store.SetString("dataPackNotiEndgame1", $$"""{"countBuy":{{countBuy}},"currentBuy":{{currentBuy}}}""");
        game.Restart();
        var bundle = Packs.dataPackNotiEndgame[1];
        Assert.Equal(kept, bundle.countBuy);
        Assert.InRange(bundle.currentBuy, kept - 1, kept);
        Assert.Single(game.Log.Repairs, repair => repair.Key == "dataPackNotiEndgame1");
    }

    [Theory]
    [InlineData(2)]
    [InlineData(int.MaxValue)]
    public void LossesStoredPastTheBundlesTurnAreHeldAtTheLastBeforeIt(int stored)
    {
        using var game = Customer();
        Packs.dataPackNotiEndgame[1].countShow = stored;
        Packs.dataPackNotiEndgame[1].Save();
        game.Restart();
        Assert.Equal(1, Packs.dataPackNotiEndgame[1].countShow);

        Packs.dataPackNotiEndgame[1].CountLoss();
        Packs.dataPackNotiEndgame[1].Save();
        var repairs = game.Log.Count(line => line.Contains("The stored dataPackNotiEndgame1"));
        game.Restart();
        Assert.InRange(Packs.dataPackNotiEndgame[1].countShow, 0, 1);
        Assert.Equal(1, repairs);
        Assert.Equal(repairs, game.Log.Count(line => line.Contains("The stored dataPackNotiEndgame1")));
    }
}
