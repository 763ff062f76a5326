namespace Brindlow.Game.Tests;

public class SweepWalkTests
{
    /// <summary>
    /// A button that the walk means to tap and cannot fails the walk, but where the save rightly cannot reach it: a
    /// newcomer's guild window offers no guild to join, and the walk says so.
    /// </summary>
    [Fact]
    public void TheWalkFailsWhereAButtonItMeansToTapCannotBeTapped()
    {
        using var game = PlayedSave.Of("newcomer").Launch();
        var walk = WalkHiding(game, "help");
        Assert.Contains(
            walk.Faults,
            fault => fault.EndsWith("\"help\" cannot be tapped, so what it opens cannot be opened")
        );
        Assert.Contains(walk.Excused, excuse => excuse.StartsWith("\"Join tab\""));
    }

    /// <summary>
    /// The walk asks for no purchase, though a way back leaves the map's drawer open: in a world whose open level
    /// offers no upgrade, the map stays up, and the drawer's purchase of no ads is among the buttons brought out.
    /// </summary>
    [Fact]
    public void TheWalkBuysNothingFromTheDrawerLeftOpen()
    {
        using var game = BackInAPassedWorld();
        new ScreenWalk(game).Walk();
        Assert.Empty(game.StandIns.Purchases.Requested);
    }

    /// <summary>
    /// Once the walk has won the last level of a world passed, the level open lies past the world's last, and the walk
    /// goes on from the level that the map's play leads to, to the upgrades and to a level lost.
    /// </summary>
    [Fact]
    public void TheWalkGoesOnInAPassedWorldOnceItsLastLevelIsWon()
    {
        using var game = BackInAPassedWorld();
        var walk = new ScreenWalk(game);
        walk.Walk();
        Assert.True(walk.Faults.Count == 0, string.Join("\n", walk.Faults));
        Assert.True(walk.LostALevel);
    }

    /// <summary>The player at the end of the last world, back in the second, its last level still to win.</summary>
    static TestGame BackInAPassedWorld()
    {
        var save = PlayedSave.Of("last-world");
        return save.Launch([.. save.Values, new(StoreKey.IndexWorld, 1)]);
    }

    /// <summary>
    /// The lesson of a newcomer's first continue offer points at the button that uses an owned item: the item that
    /// following it spends is spent by the walk, as a tap on the button itself is, and not lost.
    /// </summary>
    [Fact]
    public void TheWalkSpendsTheItemThatTheContinuesLessonUses()
    {
        using var game = PlayedSave.Of("newcomer").Launch();
        var walk = new ScreenWalk(game);
        walk.Walk();
        Assert.Equal(1, walk.Spent.GetValueOrDefault(StoreKey.ThirtySeconds));
    }

    /// <summary>A level event that runs and has no card in the level's popup cannot be opened, and fails the walk.</summary>
    [Fact]
    public void TheWalkFailsWhereTheRunningLevelEventShowsNoCard()
    {
        using var game = PlayedSave.Of("veteran").Launch();
        var walk = WalkHiding(game, "sugar");
        Assert.Contains(walk.Faults, fault => fault.EndsWith("the level event that runs shows no card"));
    }

    /// <summary>
    /// The banner of a newly reached achievement leaves by itself within seconds, so the walk opens the achievements
    /// from the map's drawer too: a walk slower to reach the map than the banner's stay still reaches them.
    /// </summary>
    [Fact]
    public void TheWalkReachesTheAchievementsThoughTheBannerHasGone()
    {
        using var game = PlayedSave.Of("court").Launch();
        var walk = WalkHiding(game, "achievement banner");
        Assert.Contains(ScreenWalk.Screen(nameof(AchievementUISLM)), walk.Reached);
    }

    /// <summary>
    /// The calendar and the missions open from the map's drawer, and the walk opens them so, whether the map greets
    /// with them or not: a count below zero on either, or a day's reward that grants nothing, fails the walk there, as
    /// the day's card shows it.
    /// </summary>
    [Theory]
    [InlineData("a step below zero", "daily reward", "shows a count below zero")]
    [InlineData("a day of nothing", "daily reward", "grants nothing")]
    [InlineData("a mission below zero", "missions", "shows a count below zero")]
    public void TheWalkLooksAtTheCalendarAndTheMissionsFromTheDrawer(string spoiled, string tapped, string fault)
    {
        using var game = PlayedSave.Of("mid-game").Launch();
        var calendar = DataLevelControl.instance.dataDailyRewardNew;
        var today = calendar.listItemCollect[^1].doubleArrayInts;
        switch (spoiled)
        {
            case "a step below zero":
                calendar.indexProcress = -300;
                break;
            case "a day of nothing":
                today = [.. today.Select(item => item with { value = 0 })];
                calendar.listItemCollect[^1].doubleArrayInts = today;
                break;
            default:
                DailyMissionBase.instance.Today.itemDailyMissions[0].curValue = -300;
                break;
        }
        var walk = new ScreenWalk(game);
        walk.Walk();
        var seenThere = walk.Faults.Where(seen => seen.StartsWith($"after \"{tapped}\""));
        Assert.True(seenThere.Any(seen => seen.EndsWith(fault)), string.Join("\n", walk.Faults));
    }

    /// <summary>
    /// A lesson over the map at the start, as the one pointing at a booster's gift still to claim, is followed before
    /// the walk opens the level up itself: the gift is claimed, and nothing is bought on the way to the level.
    /// </summary>
    [Fact]
    public void TheWalkFollowsALessonOverTheMapBeforeItPlaysTheLevelUp()
    {
        var save = PlayedSave.Of("mid-game");
        var gift = FirstOpenItem.KeyOf(StoreKey.BoosterCount(3));
        using var game = save.Launch(new Dictionary<string, object>(save.Values) { [gift] = 0 });
        Assert.True(Map.tutorialControl.Visible);
        var walk = new ScreenWalk(game);
        walk.PlayALevel();
        Assert.Equal(1, game.Store.GetInt(gift));
        Assert.Empty(walk.Spent);
    }

    /// <summary>Walks the game with the buttons of a name hidden at every step.</summary>
    static ScreenWalk WalkHiding(TestGame game, string name)
    {
        game.Stepped += () =>
        {
            foreach (var button in game.Shown<Button>().Where(button => button.Name == name))
                button.Visible = false;
        };
        var walk = new ScreenWalk(game);
        walk.Walk();
        return walk;
    }

    /// <summary>A guild that is still loading keeps the window shut; one never asked for opens it, but not its members.</summary>
    [Theory]
    [InlineData(LoadState.Loading, "the guild window cannot be opened")]
    [InlineData(LoadState.NotAsked, "the page of the tab \"Members tab\" cannot be opened")]
    public void TheWalkFailsWhereTheGuildWindowOrATabCannotBeOpened(LoadState guild, string fault)
    {
        using var game = PlayedSave.Of("veteran").Launch();
        DataLevelControl.instance.indexLoadG = guild;
        var walk = new ScreenWalk(game);
        walk.Walk();
        Assert.Contains(walk.Faults, seen => seen.EndsWith(fault));
    }

    /// <summary>A spoiled walk is held against the unspoiled one, which must leave the same store each time.</summary>
    [Fact]
    public void TheWalkOfASaveLeavesTheSameStoreEachTime()
    {
        var save = PlayedSave.Of("veteran");
        var first = UnspoiledWalk.Afresh(save).Store;
        var again = UnspoiledWalk.Afresh(save).Store;
        var differing = first
            .Keys.Union(again.Keys)
            .Where(key => !PlayedSave.RewrittenAtEachStart.ContainsKey(key))
            .Where(key => !Equals(first.GetValueOrDefault(key), again.GetValueOrDefault(key)))
            .ToList();
        Assert.Empty(differing);
    }

    [Fact]
    public void TheWalkFailsOnAFaultLogged()
    {
        using var game = PlayedSave.Of("newcomer").Launch();
        DataLevelControl.instance.ChangeBaseMap("{");
        var walk = new ScreenWalk(game);
        walk.Walk();
        Assert.Contains(walk.Faults, fault => fault.Contains("a fault was logged: The level table cannot be read"));
    }

    [Fact]
    public void TheWalkFailsOnAButtonThatDoesNothing()
    {
        using var game = PlayedSave.Of("newcomer").Launch();
        game.Stepped += () =>
        {
            if (
                game.App.Find<SelectLevelControl>() is { } map
                && !game.Shown<Button>().Any(button => button.Name == "dead")
            )
                map.Add(new TextButton(Hue.Green, "Dead", () => { }) { Name = "dead" }.At(0, 200));
        };
        var walk = new ScreenWalk(game);
        walk.Walk();
        Assert.Equal(["after \"dead\", in SLMAP0: the button does nothing when tapped"], walk.Faults);
    }

    /// <summary>
    /// Each screen is left once by its own close, though the back key would leave it: a close that does nothing fails
    /// the walk, as any button that does nothing.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWalkFailsOnACloseThatDoesNothing(bool isDead)
    {
        using var game = PlayedSave.Of("newcomer").Launch();
        game.Stepped += () =>
        {
            foreach (var shop in game.Shown<ShopControl>().Where(_ => isDead))
                shop.Descendants().OfType<Dialog>().Single().CloseButton!.OnClick = () => { };
        };
        var walk = new ScreenWalk(game);
        walk.WalkTheMap();
        var dead = walk.Faults.Where(fault => fault.StartsWith("after \"close\"")).ToList();
        Assert.Equal(isDead ? ["after \"close\", in SLMAP0: the button does nothing when tapped"] : [], dead);
        Assert.True(isDead || walk.Faults.Count == 0, string.Join("\n", walk.Faults));
    }

    /// <summary>
    /// A choice of the rankings not yet lit must change the list it chooses: one that only lights itself fails the
    /// walk, as a choice that does something does not.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWalkFailsOnARankingsChoiceThatChangesNothing(bool isDead)
    {
        using var game = PlayedSave.Of("newcomer").Launch();
        var shown = new Label("Guilds", 300);
        game.Stepped += () =>
        {
            if (game.App.Find<SelectLevelControl>() is not { } map || shown.Parent is not null)
                return;
            Action<int> choose = isDead ? _ => { } : index => shown.Text = index == 0 ? "Guilds" : "Players";
            map.Add(new Column { new ChoiceRow(380, ["rank_guilds", "rank_players"], choose), shown }.At(0, 200));
        };
        var walk = new ScreenWalk(game);
        walk.WalkTheMap();
        Assert.Contains("rank_players", walk.Tapped);
        var dead = walk.Faults.Where(fault => fault.StartsWith("after \"rank_players\""));
        Assert.True(isDead == dead.Any(), string.Join("\n", walk.Faults));
    }

    [Fact]
    public void TheWalkFailsOnATabThatDoesNotOpenItsPage()
    {
        using var game = PlayedSave.Of("newcomer").Launch();
        game.Stepped += () =>
        {
            foreach (var deals in game.Shown<DailyDeals>())
                deals.Parent!.Visible = false;
        };
        var walk = new ScreenWalk(game);
        walk.Walk();
        Assert.Contains(walk.Faults, fault => fault.EndsWith("the page of the tab \"Tab bundle\" cannot be opened"));
    }

    [Fact]
    public void TheWalkFailsOnAScreenThatTheUnspoiledSaveReaches()
    {
        var save = PlayedSave.Of("veteran");
        UnspoiledReach.Of(save);
        using var game = save.Launch();
        game.Stepped += () =>
        {
            foreach (var button in game.Shown<Button>().Where(button => button.Name == "cupcakes"))
                button.Visible = false;
        };
        var walk = new ScreenWalk(game);
        walk.Walk();
        Assert.Equal(
            ["the screen PopupCupCakeCollect is not reached, which the unspoiled save reaches"],
            UnspoiledReach.MissedBy(save, walk, ["profile_name"])
        );
    }

    /// <summary>
    /// A claim that the unspoiled walk took, refused in a spoiled walk or hidden on a screen that it reached, keeps a
    /// reward from the player, though a claim refused aloud is no fault of its own; unless the spoiled value names it as
    /// one it rightly keeps back.
    /// </summary>
    [Theory]
    [InlineData("refused", "is refused, which the unspoiled walk granted")]
    [InlineData("hidden", "is not shown on its screen, which the unspoiled walk granted")]
    public void TheWalkFailsOnAClaimKeptBackThatTheUnspoiledWalkGranted(string keptBack, string fault)
    {
        var save = PlayedSave.Of("veteran");
        var granted = UnspoiledWalk.Of(save).ClaimsGranted;
        using var game = save.Launch();
        game.Stepped += () =>
        {
            foreach (var deal in game.Shown<Button>().Where(button => button.Name == "Deal 0"))
                if (keptBack == "hidden")
                    deal.Visible = false;
                else
                    deal.OnClick = () => game.App.Audio.Play("deny");
        };
        var walk = new ScreenWalk(game);
        walk.Walk();
        var claim = ScreenWalk.Claim("Deal 0", nameof(ShopControl));
        Assert.Contains(claim, granted);
        Assert.Equal([$"{claim} {fault}"], UnspoiledReach.MissedBy(save, walk, ["profile_name"]));
        Assert.Empty(walk.ClaimsKeptFrom(granted, [claim]));
    }

    /// <summary>
    /// The sweep looks at a count below zero as it stands: read through the store, it would be repaired and logged by
    /// the look itself, and a repair the game failed to make would pass for one it made.
    /// </summary>
    [Fact]
    public void TheLookAtCountsBelowZeroRepairsNothing()
    {
        var store = new Store();
        var count = FaultWatch.Counts[0];
        store.SetFloat(count, -2.5f);
        Assert.Equal([count], FaultWatch.NegativeIn(store));
        Assert.Equal(-2.5f, store.Values[count]);
    }

    /// <summary>A count that goes wrong only while a level is played is seen there, though the result hides it again.</summary>
    [Fact]
    public void TheWalkLooksAtTheLevelWhilePlaying()
    {
        using var game = PlayedSave.Of("newcomer").Launch();
        var planted = new Label("-3", 100) { Name = "planted" };
        game.Stepped += () =>
        {
            if (game.App.Find<GameManager>() is not { } level)
                return;
            if (planted.Parent is null)
                level.uIControl.Add(planted);
            planted.Visible = !level.Shows<EndGameControl>() && !level.Shows<NotiEndGame>();
        };
        var walk = new ScreenWalk(game);
        walk.PlayALevel();
        var fault = Assert.Single(walk.Faults);
        Assert.StartsWith("during the level in", fault);
        Assert.EndsWith("the text \"-3\" shows a count below zero", fault);
    }

    /// <summary>
    /// A reward collected, or a claim that grants at once, must raise something the player owns, as a popup that shows
    /// nothing to collect does not: an outfit's picture is granted by whoever shows it, as it lands or as it is shown,
    /// and one whose unlock was left out grants nothing, though it shows a count of one. A tally, or the time online
    /// that every event logged writes, is owned by nobody.
    /// A claim is named by its caption in any case, or is one of the free tiles. Unlimited hearts that already run to
    /// the last moment a date holds are owned for all time, so that a grant of them alone can add nothing.
    /// </summary>
    [Theory]
    [InlineData("coins collected", false)]
    [InlineData("nothing collected", true)]
    [InlineData("unlimited hearts collected", false)]
    [InlineData("unlimited hearts collected at the last moment", false)]
    [InlineData("unlimited hearts and an outfit never unlocked collected at the last moment", true)]
    [InlineData("outfit collected, unlocked as it lands", false)]
    [InlineData("outfit collected, unlocked as it is shown", false)]
    [InlineData("outfit collected, never unlocked", true)]
    [InlineData("claim of coins", false)]
    [InlineData("claim of nothing", true)]
    [InlineData("claim of nothing but an event logged", true)]
    [InlineData("claim of nothing but a tally", true)]
    [InlineData("claim of nothing", true, "Claim free tier")]
    [InlineData("claim of coins", false, "Claim free tier")]
    [InlineData("claim of nothing", true, "Deal 0")]
    [InlineData("claim of nothing", true, "Watch for a heart")]
    public void TheWalkFailsOnARewardThatGrantsNothing(string taken, bool isAFault, string claimedBy = "claim")
    {
        using var game = TestGame.OnMap(level: 3).Wait(1);
        if (taken.EndsWith("at the last moment"))
            game.Store.SetDate(StoreKey.UnlimitedHeartsEnd, DateTime.MaxValue);
        var showings = RewardShowings.Of(game);
        var scene = SceneController.Current;
        var name = taken.StartsWith("claim") ? claimedBy : "collect";
        if (name != "collect")
        {
            Action claim = taken switch
            {
                "claim of coins" => () => Wallet.Coins += 20,
                "claim of nothing but an event logged" => () => FirebaseControl.instance.LogEvent("claim"),
                "claim of nothing but a tally" => () => game.Store.AddInt("level_win_feature", 1),
                _ => () => { },
            };
            Map.Add(new TextButton(Hue.Green, "Claim", () => claim()) { Name = name }.At(0, 200));
        }
        else if (taken == "coins collected")
            scene.rewardUIControl.Init([RewardId.Coins], [5], "test");
        else if (taken == "nothing collected")
            scene.rewardUIControl.Init([], [], "test");
        else if (taken.StartsWith("unlimited hearts"))
        {
            int[] outfit = taken.Contains("outfit") ? [RewardId.Outfit] : [];
            scene.rewardUIControl.Init([RewardId.UnlimitedHearts, .. outfit], [30, .. outfit.Select(_ => 1)], "test");
        }
        else
        {
            Action unlock = () =>
                game.Store.SetString(DataCustomize2.Key, """{"listUnlockCustomize":{"ShirtNone9":[1]}}""");
            if (taken.EndsWith("as it is shown"))
                unlock();
            var landed = taken.EndsWith("as it lands") ? unlock : null;
            scene.rewardUIControl.Init([RewardId.Outfit], [1], "test", actionEndmove: [landed]);
        }
        game.Wait(2.5);
        var watch = new ClaimWatch(game, name, showings);
        game.Tap(name).Wait(2);
        Assert.Equal(isAFault, watch.FaultOf() is not null);
    }

    /// <summary>
    /// Any value the player owns that the walk lowered is a fault, unless the unspoiled walk lowers it too, a purchase
    /// on the way spent it, or it is written afresh at each start. A value that the spoiled start may change is held
    /// from where the start left it, by what the player owns within it. An end of unlimited hearts put earlier is
    /// lowered; a date that the player does not own moves either way.
    /// </summary>
    [Theory]
    [InlineData("gold", "100", "100", "40", false, "\"gold\" lost $ in the walk")]
    [InlineData("gold", "100", "40", "40", false, null)]
    [InlineData("goldalps", "100", "100", "40", false, null)]
    [InlineData("gold", "100", "100", "140", false, null)]
    [InlineData("gold", "100", "100", "40", true, "\"gold\" lost $ in the walk")]
    [InlineData("gold", "100", "40", "40", true, null)]
    [InlineData("level", "9", "9", "1", true, null)]
    [InlineData("ssfs", "9", "9", "1", false, null)]
    [InlineData("last_level_play", "9", "9", "1", false, null)]
    [InlineData("outfit", "true", "true", "false", false, "\"outfit\" lost $ in the walk")]
    [InlineData("outfit", "false", "false", "true", false, null)]
    [InlineData("timeunlimitheart", "", "", "2027-01-06 10:19:41", false, null)]
    [InlineData("timeunlimitheart", "2027-01-06 13:00:00", "2027-01-06 13:00:00", "2027-01-06 14:00:00", true, null)]
    [InlineData(
        "timeunlimitheart",
        "2027-01-06 13:00:00",
        "2027-01-06 13:00:00",
        "2027-01-06 10:00:00",
        true,
        "\"timeunlimitheart\" lost $ in the walk"
    )]
    [InlineData("outfits", "[3,4]", "[3,4]", "[3]", false, "\"outfits\" lost $[1] in the walk")]
    [InlineData(
        "dataEventGameSpin",
        """{"indexSpin":2}""",
        """{"indexSpin":2}""",
        """{"indexSpin":1}""",
        true,
        "\"dataEventGameSpin\" lost $.indexSpin in the walk"
    )]
    [InlineData(
        "pack",
        """{"endDate":"2027-01-06"}""",
        """{"endDate":"2027-01-06"}""",
        """{"endDate":"2027-01-09"}""",
        false,
        null
    )]
    [InlineData(
        "pack",
        """{"endDate":"2027-01-09"}""",
        """{"endDate":"2027-01-09"}""",
        """{"endDate":"2027-01-06"}""",
        false,
        null
    )]
    public void TheWalkFailsOnAnyOtherValueTakenAway(
        string key,
        string atStart,
        string unspoiledEnd,
        string atEnd,
        bool isDerived,
        string? fault
    )
    {
        var faults = TakenByTheWalk.FaultsOf(
            new Dictionary<string, object> { [key] = Stored(atStart), ["heart"] = 5 },
            new Dictionary<string, object> { [key] = Stored(unspoiledEnd), ["heart"] = 5 },
            new Dictionary<string, object> { [key] = Stored(atEnd), ["heart"] = 5 },
            isDerived ? ["heart", key] : ["heart"],
            new Dictionary<string, double> { ["goldalps"] = 60 }
        );
        Assert.Equal(fault is null ? [] : [fault], faults);
    }

    /// <summary>
    /// Both walks lose a level on purpose, so what a level lost takes is held against the unspoiled walk like any other
    /// value: a life taken beside the level that both walks lost is lost.
    /// </summary>
    [Fact]
    public void TheWalkFailsOnALifeTakenBesideTheLevelThatBothWalksLost()
    {
        var save = PlayedSave.Of("mid-game");
        var unspoiled = UnspoiledWalk.Of(save);
        using var game = save.Launch();
        var atStart = new Dictionary<string, object>(game.Store.Values);
        var walk = new ScreenWalk(game);
        walk.Walk();
        game.Store.SetInt(StoreKey.Hearts, game.Store.GetInt(StoreKey.Hearts) - 1);
        Assert.Equal(unspoiled.LevelsLost, walk.LevelsLost);
        var faults = AfterTheWalk.FaultsOf(save, [], atStart, [], walk, game);
        Assert.Contains($"\"{StoreKey.Hearts}\" lost $ in the walk", faults);
    }

    /// <summary>
    /// A life taken early in the walk, from a full count, has come back by the time the walk gives up the lives left
    /// for the hearts' top-up, after which both walks hold what the top-up leaves: it is lost still.
    /// </summary>
    [Fact]
    public void TheWalkFailsOnALifeTakenEarlyThatCameBackBeforeTheTopUp()
    {
        var save = PlayedSave.Of("mid-game");
        var unspoiled = UnspoiledWalk.Of(save);
        using var game = save.Launch();
        var atStart = new Dictionary<string, object>(game.Store.Values);
        TakeALifeAsTheLevelsPopupFirstOpens(game);
        var walk = new ScreenWalk(game);
        walk.Walk();
        Assert.Equal(unspoiled.LevelsLost, walk.LevelsLost);
        Assert.Equal(unspoiled.Lives.BeforeTheTopUp, walk.Lives.BeforeTheTopUp);
        var faults = AfterTheWalk.FaultsOf(save, [], atStart, [], walk, game);
        Assert.Contains(faults, fault => fault.StartsWith($"\"{StoreKey.Hearts}\" lost $ in the walk"));
    }

    /// <summary>Takes a life once, as the level's popup first opens with more than one life left.</summary>
    static void TakeALifeAsTheLevelsPopupFirstOpens(TestGame game)
    {
        var isTaken = false;
        game.Stepped += () =>
        {
            if (isTaken || !game.Shows<PopUpSelectMap>() || Hearts.Count <= 1)
                return;
            isTaken = true;
            Hearts.Spend();
        };
    }

    /// <summary>A whole number is stored as a number, a flag as a flag, a record as its text.</summary>
    static object Stored(string value) =>
        int.TryParse(value, out var whole) ? whole
        : bool.TryParse(value, out var flag) ? flag
        : value;

    static SelectLevelControl Map => SelectLevelControl.instance;
}
