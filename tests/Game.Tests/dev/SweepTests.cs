using System.Diagnostics;

namespace Brindlow.Game.Tests;

[Collection(nameof(RunsAlone))]
public class SweepTests
{
    public static TheoryData<string> Stages => [.. PlayedSave.Stages];

    /// <summary>The smallest case that showed each fault the sweep found, by the stage of the save it spoiled.</summary>
    public static TheoryData<string, string> Mended =>
        new()
        {
            { "veteran", "indexWorld $ huge" },
            { "veteran", "dataupgrade0alps $.isFull wrong kind" },
            { "veteran", "dataConsecutiveEvent1 $.countConsecutive below zero" },
            { "veteran", "dataEventGameSugar1 $.countWin minus one" },
            { "veteran", "dataEventGame $.typeEvent zero" },
            { "veteran", "indexWorld $ zero" },
            { "newcomer", "dataarchievement_6 $.indexOpen below zero" },
            { "newcomer", "dataeventsave $.dataEventSever.levelUnlock zero" },
            { "newcomer", "dataselectcustomer $.stringList emptied" },
            { "newcomer", "lasttimelogin $ far past" },
            { "newcomer", "levelSave $.curKey one more" },
            { "newcomer", "levelSave $.curKey below zero" },
            { "mid-game", "levelSave $.curKey huge" },
            { "newcomer", "levelSave $.value[114].indexChil huge" },
            { "mid-game", "levelSave $.value[0].indexChil zero" },
            { "mid-game", "levelSave $.levelUnlock zero" },
            { "mid-game", "levelSave $.levelUnlock minus one" },
            { "mid-game", "levelSave $.indexLimit zero" },
            { "mid-game", "levelSave $.indexLimit below zero" },
            { "mid-game", "levelSave $.levelUnlock fractional" },
            { "mid-game", "levelSave $.value[0].indexChil wrong kind" },
            { "mid-game", "levelSave $.id[0] null" },
            { "mid-game", "dataPackDaily $.endDate zero" },
            { "mid-game", "datanewcharacter $.countJiggsaw below zero" },
            { "veteran", "Language $ unknown name" },
            { "mid-game", "datanewcharacter $.structCharacterChills[20] null" },
            { "lorry", "dataeventfoodlorry $.levelUnlock huge" },
            { "lorry", "dataeventfoodlorry $.levelUnlock below zero" },
            { "lorry", "dataeventfoodlorry $.indexLimit minus one" },
            { "newcomer", "dataworldmapshowmexico $.countStar minus one" },
            { "veteran", "dataworldmapshowjapan $ wrong kind" },
            { "veteran", "dataworldmapshowmexico $.countPlay below zero" },
            { "newcomer", "dataworldmapshow $.countStar huge" },
            { "mid-game", "dataFirstx2Gem $.startDate far future" },
            { "mid-game", "levelSave $.curKey wrong kind" },
            { "veteran", "DataCustomize2 $.listUnlockCustomize.ShirtNone0[0] fractional" },
            { "veteran", "datauser $.DayFirstTime unreadable date" },
            { "veteran", "datauser $.DayFirstTime far future" },
            { "veteran", "goldalps $ below zero" },
            { "mid-game", "levelSave $.id[0] wrong kind" },
            { "mid-game", "dataDailyRewardNew $.isCollectproces[0] wrong kind" },
            { "veteran", "datadailydeal $.collect[0] fractional" },
            { "veteran", "buystarterpack $ one more" },
            { "mid-game", "dataopen0 $.value[5] null" },
            { "mid-game", "datamission $.itemDailyMissions[1].chilId huge" },
            { "mid-game", "datamission $.itemDailyMissions[0].id huge" },
            { "veteran", "dataEventGame $.EndDate null" },
        };

    /// <summary>What each stage reaches beside the map's own buttons: tabs, the extra-shift search, an event's map.</summary>
    public static TheoryData<string, string[]> Reached =>
        new()
        {
            {
                "newcomer",
                [
                    "About tab",
                    "Ranking tab",
                    "rank_players",
                    "rank_local",
                    "Friends tab",
                    "Tab gem",
                    "worlds",
                    "settings",
                    "language",
                    "help",
                ]
            },
            { "mid-game", ["tab_boxes", "room"] },
            { "veteran", ["tab_selection", "style", "find", "Chat tab", "Members tab", "own guild"] },
            { "court", ["food-court", "event pack", "gift 1"] },
            { "lorry", ["food-lorry", "event pack", "box"] },
        };

    [Theory]
    [MemberData(nameof(Reached))]
    public void AnUnspoiledSaveWalksEveryScreen(string stage, string[] reached)
    {
        using var game = PlayedSave.Of(stage).Launch();
        var walk = new ScreenWalk(game);
        walk.Walk();
        Assert.True(walk.Faults.Count == 0, string.Join("\n", walk.Faults));
        string[] expected = ["shop", "guild", "upgrade", "gifts", "menu", "profile", .. reached];
        var missed = expected.Except(walk.Tapped).ToList();
        Assert.True(
            missed.Count == 0,
            $"Not reached: {string.Join(", ", missed)}. Tapped: {string.Join(", ", walk.Tapped)}"
        );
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
        var first = AfterTheWalk.Walked(save);
        var again = AfterTheWalk.Walked(save);
        var differing = first
            .Keys.Union(again.Keys)
            .Where(key => !PlayedSave.RewrittenAtEachStart.ContainsKey(key))
            .Where(key => !Equals(first.GetValueOrDefault(key), again.GetValueOrDefault(key)))
            .ToList();
        Assert.Empty(differing);
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void TheSampleFindsNoFault(string stage) => AssertTheSampleFindsNoFault(stage, SweepSource.Store);

    /// <summary>The remote settings and the server's copy are the same at each stage but for the events, so one will do.</summary>
    [Theory]
    [InlineData("remote")]
    [InlineData("server")]
    public void TheSampleOfEachOtherSourceFindsNoFault(string source) =>
        AssertTheSampleFindsNoFault("veteran", SweepSource.Named(source));

    [Fact]
    public void EveryRemoteSettingIsSpoiledThoughTheSaveHasNoValueForIt()
    {
        var cases = SweepSource.Remote.CasesOf(PlayedSave.Of("newcomer"));
        Assert.Equal(
            RemoteConfigController.KeyNames.Order(StringComparer.Ordinal),
            cases.Select(each => each.Key).Distinct()
        );
    }

    /// <summary>
    /// The keys read are those that the store was asked for while the stages were played and walked, by constant,
    /// literal or built name, and those that the keys' own constants name. The keys that only the copy sent to the
    /// server reads are spoiled as the copy's members.
    /// </summary>
    /// <summary>The service serves text, so any setting may come empty; the event's dates are ticks, or a text.</summary>
    [Theory]
    [InlineData("ver2 $", "below zero, minus one, zero, one more, huge, fractional, wrong kind, emptied")]
    [InlineData("taichi_threshold $", "below zero, minus one, zero, one more, huge, fractional, wrong kind, emptied")]
    [InlineData("user_audiences $", "wrong kind, emptied, unknown name")]
    [InlineData("data_consecutive_event_sever_new $", "unreadable, wrong kind, emptied")]
    [InlineData(
        "data_consecutive_event_sever_new $.endDate",
        "unreadable date, far future, far past, past the last date"
    )]
    [InlineData("progression $", "unreadable, wrong kind, emptied, cut short, made longer")]
    public void EveryRemoteSettingGetsEveryKindThatFitsItsShape(string place, string kinds)
    {
        var cases = SweepSource.Remote.CasesOf(PlayedSave.Of("court"));
        var found = cases.Where(each => $"{each.Key} {each.Path}" == place).Select(each => each.Kind);
        Assert.Empty(kinds.Split(", ").Except(found));
    }

    /// <summary>A list paired by place with another may fail in the middle alone, which the sample leaves out.</summary>
    [Fact]
    public void TheMiddleOfAListIsSpoiledInTheFullSweepAlone()
    {
        var cases = Spoilers.Of("pairs", """{"id":[1,2,3],"value":[4,5]}""").ToList();
        var middle = cases.Where(each => each.IsInTheMiddle).Select(each => each.Path).Distinct();
        Assert.Equal(["$.id[1]"], middle);
        Assert.Contains(cases, each => each.Path == "$.id[2]" && !each.IsInTheMiddle);
        Assert.DoesNotContain(SweepSample.Of(cases), each => each.IsInTheMiddle);
    }

    [Fact]
    public void EveryKeyTheGameReadsIsHeldBySomeStage()
    {
        var saves = PlayedSave.Stages.AsParallel().Select(PlayedSave.Of).ToList();
        var held = saves.SelectMany(save => save.Values.Keys).ToHashSet();
        var asked = saves.AsParallel().SelectMany(save => save.KeysRead.Concat(KeysReadInTheWalkOf(save))).ToHashSet();
        Assert.Contains("suggest_name", asked);
        var constants = typeof(StoreKey).GetFields().Where(field => field.IsLiteral);
        var read = constants
            .Select(field => (string)field.GetRawConstantValue()!)
            .Concat(Enumerable.Range(0, Booster.Count).Select(StoreKey.BoosterCount))
            .Concat(asked);
        var unheld = read.Except(held).Where(key => !IsHeldUnderAnotherName(key)).Distinct().Order().ToList();
        Assert.True(unheld.Count == 0, $"Held by no stage: {string.Join(", ", unheld)}");
    }

    /// <summary>
    /// The tally of the level that the walk wins, and the progress of a world that no stage has reached, whose being
    /// there opens the world: the stages hold both under the names of the levels they won and the worlds they reached.
    /// </summary>
    static bool IsHeldUnderAnotherName(string key) =>
        System.Text.RegularExpressions.Regex.IsMatch(key, @"^\d+-\d+$")
        || Worlds.Load(TestGame.SharedContent).Any(world => key == DataLevelSaveString.KeyOf(world.dataName));

    static List<string> KeysReadInTheWalkOf(PlayedSave save)
    {
        using var game = save.Launch();
        new ScreenWalk(game).Walk();
        return [.. game.KeysRead];
    }

    /// <summary>
    /// Times larger than a 32-bit number are numbers still, and dates besides; the lower-case twins and the members of
    /// the reply beside the copy are spoiled too, and every member may be sent as null or not at all.
    /// </summary>
    [Fact]
    public void TheServerSpoilsEveryMemberTheRestoreReads()
    {
        var cases = SweepSource.Server.CasesOf(PlayedSave.Of("veteran")).Select(each => $"{each}").ToHashSet();
        string[] expected =
        [
            "Time_install $ below zero",
            "Time_install $ fractional",
            "TimeUnheart $ far future",
            "timeUnheart $ far future",
            "gem $ field missing",
            "dataAvatar $ null",
            "dataAvatar $.indexChar one more",
            "dataCustomize $[0].value unknown name",
            "info $.user_name wrong kind",
            "tournament $.time_end below zero",
        ];
        Assert.Empty(expected.Except(cases));
    }

    [Theory]
    [InlineData("server", "newcomer", "heart $ below zero")]
    [InlineData("server", "newcomer", "dataWorldSaveToSever $[0].dataWorldMapShow unknown name")]
    [InlineData("remote", "newcomer", "data_consecutive_event_sever_new $ unreadable")]
    [InlineData("remote", "veteran", "level_call_next $ zero")]
    [InlineData("remote", "veteran", "ver2 $ one more")]
    [InlineData("server", "mid-game", "dataWorldSaveToSever $[0].levelSave null")]
    [InlineData("server", "veteran", "indexWorld $ minus one")]
    [InlineData("remote", "newcomer", "AbUiGetMoreHeart $ zero")]
    [InlineData("remote", "newcomer", "taichi_threshold $ below zero")]
    [InlineData("server", "newcomer", "dataAchievement $[0].value one more")]
    [InlineData("server", "newcomer", "dataWorldSaveToSever $ made longer")]
    [InlineData("server", "newcomer", "dateEventSave $.dataEventSever.typeEvent one more")]
    [InlineData("server", "mid-game", "canSetProperties $ zero")]
    [InlineData("server", "veteran", "dataEventGamePlayDataSave $.dataEventGame unknown name")]
    [InlineData("server", "veteran", "dataAchievement $[0].indexOpen below zero")]
    [InlineData("server", "veteran", "countItemCupcake $ huge")]
    [InlineData("server", "veteran", "indexWorld $ null")]
    [InlineData("server", "veteran", "info $ wrong kind")]
    [InlineData("remote", "veteran", "active_salepack $ emptied")]
    public void AFoundFaultFromAnotherSourceStaysMended(string source, string stage, string spoiled)
    {
        var save = PlayedSave.Of(stage);
        var from = SweepSource.Named(source);
        var found = from.CasesOf(save).Single(each => each.ToString() == spoiled);
        var failure = SpoiledStart.FailureOf(save, found, source: from);
        Assert.True(failure is null, $"{failure}\nTo repeat it: {SpoiledStart.RepeatLine(save, found, from)}");
    }

    static void AssertTheSampleFindsNoFault(string stage, SweepSource source)
    {
        var save = PlayedSave.Of(stage);
        var sample = SweepSample.Of([.. source.CasesOf(save)]);
        var failures = sample
            .AsParallel()
            .Select(spoiled =>
                SpoiledStart.FailureOf(save, spoiled, source: source) is { } failure ? $"{spoiled}: {failure}" : null
            )
            .OfType<string>()
            .Order()
            .ToList();
        Assert.True(failures.Count == 0, $"{failures.Count} failures:\n{string.Join('\n', failures)}");
    }

    [Theory]
    [MemberData(nameof(Mended))]
    public void AFoundFaultStaysMended(string stage, string spoiled)
    {
        var save = PlayedSave.Of(stage);
        var found = SpoiledStart.CasesOf(save).Single(each => each.ToString() == spoiled);
        var failure = SpoiledStart.FailureOf(save, found);
        Assert.True(failure is null, $"{failure}\nTo repeat it: {SpoiledStart.RepeatLine(save, found)}");
    }

    /// <summary>The printed line must reach the sweep as it stands, though a case holds what a shell would expand.</summary>
    [Theory]
    [InlineData("$[0].value")]
    [InlineData("$.it's")]
    public void TheRepeatLineSurvivesTheShell(string path)
    {
        var spoiled = new Spoiled("dataAchievement", path, "one more", 1);
        var line = SpoiledStart.RepeatLine(
            new("newcomer", new Dictionary<string, object>(), Empty, default),
            spoiled,
            SweepSource.Server
        );
        var echo = Process.Start(
            new ProcessStartInfo("bash", ["-c", line.Replace("./dev sweep", "printf '%s\\n'")])
            {
                RedirectStandardOutput = true,
            }
        )!;
        var words = echo.StandardOutput.ReadToEnd().Split('\n');
        echo.WaitForExit();
        Assert.Equal(spoiled.ToString(), words[^2]);
    }

    [Theory]
    [InlineData("reward", RewardId.Coins, 0, true)]
    [InlineData("reward", RewardId.Gems, -3, true)]
    [InlineData("reward", 99, 5, true)]
    [InlineData("reward", -1, 5, true)]
    [InlineData("reward", RewardId.Coins, 5, false)]
    [InlineData("reward", RewardId.RemoveAds, 0, false)]
    [InlineData("tile with its own text", RewardId.Gems, 0, true)]
    [InlineData("tile with its own picture", 99, 1, true)]
    [InlineData("tile with its own text", RewardId.Gems, 50, false)]
    [InlineData("daily deal", 99, 1, true)]
    [InlineData("daily deal of coins", 9, 0, true)]
    [InlineData("daily deal of coins", 9, 500, false)]
    public void TheWatchSeesARewardThatGrantsNothing(string shownAs, int id, int amount, bool isAFault)
    {
        using var game = TestGame.OnMap(level: 3).Wait(1);
        Map.Add(Showing(shownAs, id, amount));
        var faults = ScreenWatch.FaultsOf(game.Wait(0.1)).Where(fault => fault.Contains("grants nothing"));
        Assert.Equal(isAFault, faults.Any());
    }

    static Node Showing(string shownAs, int id, int amount)
    {
        var dealCard = new itemDailydeal(1, _ => { });
        switch (shownAs)
        {
            case "tile with its own text":
                return new ItemTile(new OfferItem(id, amount), 92, "1-5");
            case "tile with its own picture":
                return new ItemTile(new OfferItem(id, amount, "icons/items/outfit"), 92);
            case "daily deal":
            case "daily deal of coins":
                dealCard.Init(new BaseDailyDeal(id, 5, amount), isTaken: false);
                return dealCard;
            default:
                return new ItemRewardUI(id, amount);
        }
    }

    [Fact]
    public void TheWatchSeesATextThatComesOutEmpty()
    {
        using var game = TestGame.OnMap(level: 3).Wait(1);
        CustomLocalization.Set("Plain", new Dictionary<string, string> { ["greeting"] = " ", ["farewell"] = "Bye" });
        Map.Add(new Label(Languagemanager.Get("greeting"), 200));
        Map.Add(new Label(Languagemanager.Get("farewell"), 200));
        Assert.Equal(["the text of the key \"greeting\" is empty"], ScreenWatch.FaultsOf(game.Wait(0.1)));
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

    [Theory]
    [InlineData("label", "Level 999", true)]
    [InlineData("label", "Level 0 of 3", true)]
    [InlineData("label", "Level 12", false)]
    [InlineData("button", "", true)]
    [InlineData("button", "Play", false)]
    [InlineData("card", "", true)]
    [InlineData("card", "x3", false)]
    public void TheWatchSeesALevelPastItsTablesAndATextLeftEmpty(string shownOn, string text, bool isAFault)
    {
        using var game = TestGame.OnMap(level: 3).Wait(1);
        Map.Add(
            shownOn switch
            {
                "button" => new TextButton(Hue.Green, text, () => { }),
                "card" => new ShopCard(text, Icons.Coin),
                _ => new Label(text, 300),
            }
        );
        Assert.Equal(isAFault, ScreenWatch.FaultsOf(game.Wait(0.1)).Any());
    }

    [Theory]
    [InlineData("x-3", true)]
    [InlineData("-5", true)]
    [InlineData("x3", false)]
    [InlineData("1-3", false)]
    [InlineData("Mix-3", false)]
    public void TheWatchSeesACountBelowZero(string text, bool isAFault)
    {
        using var game = TestGame.OnMap(level: 3).Wait(1);
        Map.Add(new Label(text, 300));
        Assert.Equal(isAFault, ScreenWatch.FaultsOf(game.Wait(0.1)).Any(fault => fault.Contains("below zero")));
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

    static readonly Dictionary<string, string> Empty = [];

    static SelectLevelControl Map => SelectLevelControl.instance;
}
