using System.Diagnostics;
using System.Reflection;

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
            { "mid-game", "dayActiveAdsForce $ unreadable date" },
            { "mid-game", "dataupgrade0 $.id null" },
            { "mid-game", "dataopen0 $.id[0] null" },
            { "mid-game", "levelSave $.levelUnlock minus one" },
            { "mid-game", "levelSave $.indexLimit zero" },
            { "mid-game", "levelSave $.indexLimit below zero" },
            { "mid-game", "levelSave $.levelUnlock fractional" },
            { "mid-game", "levelSave $.value[0].indexChil wrong kind" },
            { "mid-game", "levelSave $.id[0] null" },
            { "mid-game", "dataPackDaily $.endDate zero" },
            { "mid-game", "datanewcharacter $.countJiggsaw below zero" },
            { "mid-game", "dataPack9K $.countBuy below zero" },
            { "mid-game", "dataPack9K $.countBuy one more" },
            { "veteran", "Language $ unknown name" },
            { "mid-game", "datanewcharacter $.structCharacterChills[20] null" },
            { "lorry", "dataeventfoodlorry $.levelUnlock huge" },
            { "lorry", "dataeventfoodlorry $.levelUnlock below zero" },
            { "lorry", "dataeventfoodlorry $.indexLimit minus one" },
            { "lorry", "dataeventfoodlorry $.buyPack huge" },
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
            { "veteran", "countitem4 $ below zero" },
            { "veteran", "lasttimelogin $ unreadable date" },
            { "veteran", "versioncode $ wrong kind" },
            { "veteran", "dataExtraTimealps $.levelExtra null" },
            { "veteran", "DataCustomize2 $.selectCustomize.isDress cut short" },
            { "newcomer", "dataweeksale $.endDate zero" },
            { "mid-game", "dataDailyRewardNew $.isCollectproces cut short" },
            { "veteran", "datadailydeal $.timeDaily far future" },
            { "newcomer", "dataPackCustomize $.EndDate null" },
            { "newcomer", "dataeventsave $.dataEventSever.typeEvent huge" },
            { "newcomer", "dataPackNotiEndgame0 $.countBuy below zero" },
            { "newcomer", "dataopen0 $.value[0] null" },
            { "mid-game", "dataOfferGemInGetmoreGem $.timeEnd far future" },
            { "mid-game", "datamission $.itemDailyMissions[0].id huge" },
            { "mid-game", "datamission $.itemDailyMissions[2].chilId minus one" },
            { "mid-game", "datashowadsgem $.lastDate far future" },
            { "veteran", "dataFirstx2Gem $.currentBuy one more" },
            { "mid-game", "datamission $.itemDailyMissions[2].chilId one past its table" },
            { "mid-game", "datamission $.itemDailyMissions[0].id one past its table" },
            { "mid-game", "datamission $.itemDailyMissions[1].curValue one more" },
            { "newcomer", "dataeventsave $.dataEventSever.typeEvent one past its table" },
            { "veteran", "dataEventGameSugar1 $.countWin huge" },
            { "veteran", "dataEventGame $.EndDate far past" },
            { "veteran", "buystarterpack $ one more" },
            { "mid-game", "dataopen0 $.value[5] null" },
            { "mid-game", "datamission $.itemDailyMissions[1].chilId huge" },
            { "veteran", "dataEventGame $.EndDate null" },
            { "veteran", "datadailydeal $.timeDaily zero" },
            { "veteran", "levelSavealps $.curKey huge" },
            { "veteran", "levelSavealps $.id[15] one past its table" },
            { "newcomer", "DataCustomize2 $ wrong kind" },
            { "court", "levelSave $.levelUnlock wrong kind" },
            { "lorry", "dataeventsave $.dataEventSever.typeEvent null" },
            { "lorry", "dataeventsave $.dataEventSever.typeEvent fractional" },
            { "mid-game", "dataweeksale $.endDate unreadable date" },
            { "mid-game", "dataPackDaily $.endDate unreadable date" },
            { "mid-game", "datashowadsgem $.lastDate unreadable date" },
            { "mid-game", "datamission $.time unreadable date" },
            { "mid-game", "dataupgrade0 $.id field missing" },
            { "mid-game", "dataupgrade1 $.value field missing" },
            { "veteran", "guild_name $ wrong kind" },
            { "mid-game", "dataweeksale $.isShow field missing" },
            { "mid-game", "dataPack9K $.timeEnd unreadable date" },
            { "mid-game", "dataweeksale $.EndDate far future" },
            { "mid-game", "dataPackDaily $.currentPack field missing" },
            { "veteran", "dataEventGame $.isFirstShow field missing" },
            { "court", "heart $ below zero" },
            { "veteran", "heart $ largest whole number" },
            { "veteran", "dataPackNotiEndgame0 $.currentBuy one past its table" },
            { "veteran", "dataPackNotiEndgame0 $.countBuy one more" },
            { "newcomer", "DataCustomize2 $ unreadable" },
            { "veteran", "dataConsecutiveEvent1 $.curLevel huge" },
            { "veteran", "dataConsecutiveEvent1 $.curLevel one past its table" },
            { "veteran", "dataPackNotiEndgame0 $.countBuy huge" },
            { "veteran", "dataPackNotiEndgame1 $.currentBuy huge" },
            { "veteran", "dataPackNotiEndgame2 $.countShowPack huge" },
            { "veteran", "dataPackCustomize $.endDate huge" },
            { "veteran", "dataarchievement_3 $.value huge" },
            { "veteran", "datashowadsgemcloseshop $.lastDate huge" },
            { "veteran", "datashowadsx2coin $.lastDate huge" },
            { "newcomer", "Language $ emptied" },
            { "mid-game", "dataDailyRewardNew $.time field missing" },
            { "veteran", "dataDailyRewardNew $.time field missing" },
            { "newcomer", "versioncode $ below zero" },
            { "newcomer", "versioncode $ minus one" },
            { "newcomer", "versioncode $ zero" },
            { "veteran", "dataConsecutiveEvent1 $.countConsecutive field missing" },
            { "veteran", "dataConsecutiveEvent1 $.keep field missing" },
            { "veteran", "dataConsecutiveEvent1 $.keep null" },
            { "mid-game", "dataarchievement_6 $.indexSLM field missing" },
            { "mid-game", "dataarchievement_6 $.indexSLM zero" },
            { "veteran", "dataEventGame $.endDate field missing" },
            { "veteran", "dataEventGame $.IsNull field missing" },
            { "veteran", "dataEventGame $.typeEvent field missing" },
            { "veteran", "dataEventGame $.IsNull null" },
            { "veteran", "dataEventGame $.endDate null" },
            { "veteran", "maxlevel $ zero" },
            { "newcomer", "tutorial $ wrong kind" },
            { "court", "dataExtraTime $ unreadable" },
            { "veteran", "DataCustomize2 $.listUnlockCustomize.PantsNone0 a number instead" },
            { "veteran", "dataEventGame $.typeEvent below zero" },
            { "wheel", "dataEventGameSpin $.countWin below zero" },
            { "wheel", "dataEventGameSpin $.indexSpin zero" },
        };

    /// <summary>The map's buttons that open once the first levels are won, so that a newcomer has neither.</summary>
    static readonly string[] openedPastTheFirstLevels = ["dress up", "collection"];

    /// <summary>
    /// What each stage reaches beside the map's own buttons: tabs, the extra-shift search, an event's map, and the
    /// screens of the event or the world that the stage was made for.
    /// </summary>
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
            {
                "mid-game",
                [
                    .. openedPastTheFirstLevels,
                    "tab_boxes",
                    "room",
                    "upgrade steakkitchen",
                    "Accessories",
                    "GlassNone 2",
                    "wendrik",
                    "missions",
                    "open GEmPack9kControl",
                ]
            },
            {
                "veteran",
                [
                    .. openedPastTheFirstLevels,
                    "sugar",
                    "tab_selection",
                    "style",
                    "find",
                    "Chat tab",
                    "Members tab",
                    "own guild",
                    "quit",
                    "missions",
                    "Deal 0",
                    "free",
                    "Watch for gems",
                    "Claim free tier",
                ]
            },
            {
                "court",
                [
                    .. openedPastTheFirstLevels,
                    "food-court",
                    "event pack",
                    "gift 1",
                    "Level 1-1",
                    "find",
                    "Level 19",
                    "missions",
                ]
            },
            { "lorry", [.. openedPastTheFirstLevels, "food-lorry", "event pack", "box", "Level 1", "missions"] },
            { "wheel", [.. openedPastTheFirstLevels, "wheel", "quest", "Chat tab", "find", "missions"] },
            { "vizi", [.. openedPastTheFirstLevels, "vizi", "quest", "Chat tab", "find", "missions"] },
            { "last-world", [.. openedPastTheFirstLevels, "taxi", "Level 100", "worlds", "find", "missions"] },
        };

    /// <summary>What each stage opens within the screens: an upgrade, a lost level's offer, an event's level.</summary>
    public static TheoryData<string, string[]> ReachedWithin =>
        new()
        {
            { "newcomer", [nameof(PopupUpgradeControl), nameof(NotiEndGame), nameof(EndGameControl)] },
            { "mid-game", [nameof(PopupUpgradeControl), nameof(NotiEndGame), nameof(PopUpExtraShift)] },
            { "veteran", [nameof(NotiEndGame), nameof(EndGameControl), nameof(GuildMeInfoUI), nameof(SugarPopupUI)] },
            {
                "court",
                [nameof(PopupSLMFoodCourt), nameof(SLMFoodCourtControl), nameof(NotiEndGame), nameof(PopUpExtraShift)]
            },
            { "lorry", [nameof(PopupSLMFoodLorry), nameof(SLMFoodLorry), nameof(NotiEndGame)] },
            { "wheel", [nameof(SpinPopupUIControl), nameof(EndGameControl)] },
            { "vizi", [nameof(ViziPopupUI), nameof(EndGameControl)] },
            { "last-world", [nameof(EndGameControl), nameof(PopupUpgradeControl)] },
        };

    [Theory]
    [MemberData(nameof(Reached))]
    public void AnUnspoiledSaveWalksEveryScreen(string stage, string[] reached)
    {
        using var game = PlayedSave.Of(stage).Launch();
        var walk = new ScreenWalk(game);
        walk.Walk();
        Assert.True(walk.Faults.Count == 0, string.Join("\n", walk.Faults));
        Assert.Empty(game.Log.Repairs);
        string[] expected = ["shop", "guild", "upgrade", "gifts", "menu", "daily reward", "profile", .. reached];
        var missed = expected.Except(walk.Tapped).ToList();
        Assert.True(
            missed.Count == 0,
            $"Not reached: {string.Join(", ", missed)}. Tapped: {string.Join(", ", walk.Tapped)}"
        );
    }

    [Theory]
    [MemberData(nameof(ReachedWithin))]
    public void AnUnspoiledSaveWalksIntoTheScreens(string stage, string[] screens)
    {
        using var game = PlayedSave.Of(stage).Launch();
        var walk = new ScreenWalk(game);
        walk.Walk();
        Assert.Empty(walk.Faults);
        var missed = screens.Select(ScreenWalk.Screen).Except(walk.Reached).ToList();
        Assert.True(missed.Count == 0, $"Not reached: {string.Join(", ", missed)}.");
    }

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

    [Theory]
    [MemberData(nameof(Stages))]
    public void TheSampleFindsNoFault(string stage) => AssertTheSampleFindsNoFault(stage, SweepSource.Store);

    /// <summary>
    /// The remote settings and the server's copy are the same at each stage but for the events, so the other stages
    /// add what the first one lacks, and each kind once.
    /// </summary>
    [Theory]
    [InlineData("remote")]
    [InlineData("server")]
    [InlineData("offline")]
    public void TheSampleOfEachOtherSourceFindsNoFault(string source)
    {
        var outcomes = PlayedSave.Stages.Select(stage => batch.Of(source, stage, nameof(SweepSample))).ToList();
        var failures = outcomes.SelectMany(outcome => outcome.Failures).ToList();
        Assert.True(outcomes.Sum(outcome => outcome.Tried) > 0, $"The {source} has no sample.");
        Assert.True(failures.Count == 0, $"{failures.Count} failures:\n{string.Join('\n', failures)}");
    }

    /// <summary>
    /// A restore on signing in takes long, so the sample restores a few members this way: a number, a record within a
    /// world's member, a piece of the wardrobe, and a status that lets the device keep its state.
    /// </summary>
    [Theory]
    [InlineData("heart $ below zero")]
    [InlineData("dataWorldSaveToSever $[0].levelSave$.curKey one more")]
    [InlineData("dataCustomize $[3].value$ wrong kind")]
    [InlineData("status $ wrong kind")]
    public void TheSampleOfTheSignInRestoreFindsNoFault(string spoiled)
    {
        var outcome = batch.Of(SweepSource.SignIn.Name, OtherSourcesStage, spoiled);
        Assert.True(outcome.Tried == 1, $"The {OtherSourcesStage}'s sign-in has {outcome.Tried} cases \"{spoiled}\".");
        Assert.True(outcome.Failures.Count == 0, outcome.Failures.FirstOrDefault());
    }

    const string OtherSourcesStage = "veteran";

    /// <summary>
    /// Over the stages, each source's sample that the tests run tries every key that its cases hold anywhere, and every
    /// kind of nonsense there is, so that a kind that none of a source's cases carries fails here.
    /// </summary>
    [Theory]
    [InlineData("store")]
    [InlineData("remote")]
    [InlineData("server")]
    [InlineData("offline")]
    public void TheSampleOfEachSourceHoldsEveryKeyAndEveryKind(string name)
    {
        var source = SweepSource.Named(name);
        var stages = CasesAtEachStage(source);
        var all = stages.SelectMany(each => each.Cases).Where(each => !each.IsInTheMiddle).ToList();
        var sample = stages.SelectMany(each => SweepSample.Of(source, each.Stage, each.Cases)).ToList();
        Assert.Empty(all.Select(RecordOf).Distinct().Except(sample.Select(RecordOf)));
        Assert.Empty(Spoilers.Kinds.Except(sample.Select(each => each.Kind)));
    }

    /// <summary>
    /// At every stage where a source has cases, its sample tries some, so that no stage's screens go without the
    /// source; and a variant of a stage, whose cases are those of the keys it was made for, tries each of those keys,
    /// each record of them that the server's copy carries, and each kind that they carry.
    /// </summary>
    [Theory]
    [InlineData("store")]
    [InlineData("remote")]
    [InlineData("server")]
    [InlineData("offline")]
    [InlineData("sign-in")]
    public void TheSampleOfEachStageHoldsSomeCasesAndAVariantsOwnKeys(string name)
    {
        var source = SweepSource.Named(name);
        foreach (var (stage, cases) in CasesAtEachStage(source).Where(each => each.Cases.Count > 0))
        {
            var sample = SweepSample.Of(source, stage, cases);
            Assert.True(sample.Count > 0, $"The {name} sample at {stage} is empty.");
            if (!PlayedSave.IsAVariant(stage))
                continue;
            var all = cases.Where(each => !each.IsInTheMiddle).ToList();
            var missed = all.Select(RecordOf)
                .Except(sample.Select(RecordOf))
                .Concat(all.Select(each => each.Kind).Except(sample.Select(each => each.Kind)))
                .ToList();
            Assert.True(missed.Count == 0, $"The {name} sample at {stage} lacks {string.Join(", ", missed)}.");
        }
    }

    static List<(string Stage, List<Spoiled> Cases)> CasesAtEachStage(SweepSource source) =>
        [
            .. PlayedSave
                .Stages.AsParallel()
                .AsOrdered()
                .Select(stage => (stage, source.CasesOf(PlayedSave.Of(stage)).ToList())),
        ];

    /// <summary>The key of a case, or for a text within a member of the server's copy, the member and the path to it.</summary>
    static string RecordOf(Spoiled spoiled) =>
        spoiled.Path.LastIndexOf(Spoilers.Whole, StringComparison.Ordinal) is > 0 and var text
            ? $"{spoiled.Key} {spoiled.Path[..text]}"
            : spoiled.Key;

    /// <summary>
    /// A restore on signing in takes long, so the tests do not run the sign-in's sample: it restores the copy that the
    /// server's sample restores at the start, case for case, so that every key and kind of the copy is tried there, and
    /// the sign-in's own way back to the map is tried by the rows of <see cref="TheSampleOfTheSignInRestoreFindsNoFault"/>.
    /// </summary>
    [Fact]
    public void TheSignInRestoresTheCasesOfTheServersCopy()
    {
        var save = PlayedSave.Of(OtherSourcesStage);
        var cases = (SweepSource source) => source.CasesOf(save).Select(each => $"{each}");
        Assert.Equal(cases(SweepSource.Server), cases(SweepSource.SignIn));
    }

    /// <summary>The settings are those that the game asks the service for as it starts, not the list the cases come from.</summary>
    [Fact]
    public void EveryRemoteSettingIsSpoiledThoughTheSaveHasNoValueForIt()
    {
        var save = PlayedSave.Of("newcomer");
        var asked = new HashSet<string>();
        save.Launch(before: game =>
                game.App.Register<IRemoteSettings>(new AskedSettings(game.App.Get<IRemoteSettings>(), asked))
            )
            .Abandon();

        var spoiled = SweepSource.Remote.CasesOf(save).Select(each => each.Key);
        Assert.Contains(nameof(RemoteConfigController.level_call_next), asked);
        Assert.Empty(asked.Except(spoiled));
    }

    /// <summary>The service as it is, noting each setting that the game asks it for.</summary>
    sealed class AskedSettings(IRemoteSettings service, HashSet<string> asked) : IRemoteSettings
    {
        public void Fetch(TimeSpan cacheLifetime, Action<bool> answer) => service.Fetch(cacheLifetime, answer);

        public void Activate(Action done) => service.Activate(done);

        public string GetValue(string key)
        {
            lock (asked)
                asked.Add(key);
            return service.GetValue(key);
        }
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

    /// <summary>
    /// Every number that is named as the game names its indexes, wherever the cases of the store, the remote settings
    /// or the server's copy meet it, is tried one past the table it indexes, so that a new one cannot go untried.
    /// </summary>
    [Fact]
    public void EveryFieldNamedAsAnIndexIsHeldToItsTable()
    {
        SweepSource[] sources = [SweepSource.Store, SweepSource.Remote, SweepSource.Server];
        var cases = PlayedSave
            .Stages.AsParallel()
            .Select(PlayedSave.Of)
            .SelectMany(save => sources.SelectMany(source => source.CasesOf(save)))
            .ToList();
        var held = cases.Where(each => each.Kind == "one past its table").Select(PlaceOf).ToHashSet();
        var unheld = cases
            .Where(each => each.Kind == "one more" && !held.Contains(PlaceOf(each)))
            .Select(each => $"{NumberedOut(each.Key)} {MemberOf(each)}")
            .Where(field => IsNamedAsAnIndex(field.Split(' ')[1]) && !NotIndexes.ContainsKey(field))
            .Distinct()
            .ToList();
        Assert.True(unheld.Count == 0, $"Held to no table: {string.Join(", ", unheld)}");
    }

    /// <summary>The fields named as indexes that name a thing by its id, or that nothing reads.</summary>
    static readonly Dictionary<string, string> NotIndexes = new Dictionary<string, string>
    {
        ["progression id"] = "the id of a segment, by which its row is found",
        ["dataDailyRewardNew id"] = "the id of a reward, which the walk sees when it grants nothing",
        ["dataEventGameSpin indexCountBuffWinJackPot"] = "nothing reads it",
        ["dataEventGamePlayDataSave indexCountBuffWinJackPot"] = "the spin's, as the server's copy holds it",
    };

    /// <summary>An index is named index…, id…, current… or type… (which is one of a few kinds).</summary>
    static bool IsNamedAsAnIndex(string member) =>
        System.Text.RegularExpressions.Regex.IsMatch(member, "^([Ii]ndex|id|current|type)([A-Z]|$)|^typeuser$");

    static string PlaceOf(Spoiled spoiled) => $"{spoiled.Key} {spoiled.Path}";

    static string MemberOf(Spoiled spoiled) =>
        spoiled.Path == Spoilers.Whole
            ? spoiled.Key
            : System.Text.RegularExpressions.Regex.Match(spoiled.Path, @"([A-Za-z_0-9]+)(\[\d+\])*$").Groups[1].Value;

    /// <summary>The records of each restaurant and achievement are alike, so one line tells of them all.</summary>
    static string NumberedOut(string key) => System.Text.RegularExpressions.Regex.Replace(key, @"\d+", "N");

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

    /// <summary>A list of placeholders is spoiled also at its one element in play, in the full sweep.</summary>
    [Fact]
    public void AListWhoseSampledElementsAreAlikeIsSpoiledAtItsFirstOtherElementToo()
    {
        var cases = Spoilers.Of("extras", """{"levelExtra":[-1,-1,18,-1,7,-1,-1]}""").ToList();
        var spoiledAt = cases.Select(each => each.Path).Where(path => path.Contains('[')).Distinct().Order();
        Assert.Equal(["$.levelExtra[0]", "$.levelExtra[2]", "$.levelExtra[3]", "$.levelExtra[6]"], spoiledAt);
        Assert.All(cases.Where(each => each.Path == "$.levelExtra[2]"), each => Assert.True(each.IsInTheMiddle));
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

    /// <summary>The tally of the level that the walk wins: the stages hold it under the names of the levels they won.</summary>
    static bool IsHeldUnderAnotherName(string key) => System.Text.RegularExpressions.Regex.IsMatch(key, @"^\d+-\d+$");

    static List<string> KeysReadInTheWalkOf(PlayedSave save)
    {
        using var game = save.Launch();
        new ScreenWalk(game).Walk();
        return [.. game.KeysRead];
    }

    /// <summary>
    /// Times larger than a 32-bit number are numbers still, and dates besides; the lower-case twins and the members of
    /// the reply beside the copy are spoiled too, and every member may be sent as null or not at all. The JSON texts
    /// within a member, and the wardrobe in its old form, are spoiled field by field.
    /// </summary>
    [Fact]
    public void TheServerSpoilsEveryMemberTheRestoreReads()
    {
        var save = PlayedSave.Of("veteran");
        var read = MembersTheRestoreReads(save);
        var spoiled = SweepSource.Server.CasesOf(save).ToList();
        Assert.Empty(read.Except(spoiled.Select(each => each.Key)));

        var cases = spoiled.Select(each => $"{each}").ToHashSet();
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
            "status $ wrong kind",
            "token $ null",
            "dataWorldSaveToSever $[0].levelSave$.curKey one more",
            "dataWorldSaveToSever $[3].dataOpen[0]$.id field missing",
            "dataWorldSaveToSever $[0].dataWorldMapShow$ unreadable",
            "dataCustomize $[3].value$ wrong kind",
            "DataCustomizeSaveToSever $.dataCustomizeSaveToSever.IndexCharacter one more",
        ];
        Assert.Empty(expected.Except(cases));
    }

    /// <summary>The members of the copy that its reader looks at, and those of the reply that it is read into.</summary>
    static List<string> MembersTheRestoreReads(PlayedSave save)
    {
        using var game = save.Launch();
        var reply = typeof(DataCallBackFromSever)
            .GetFields()
            .Select(field => field.Name)
            .Where(name => name != nameof(DataCallBackFromSever.dataSaveToServer));
        return [.. DataSaveToServer.MembersRead, .. reply];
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
    [InlineData("server", "veteran", "status $ wrong kind")]
    [InlineData("server", "veteran", "status $ field missing")]
    [InlineData("server", "mid-game", "buyStarterPack $ below zero")]
    [InlineData("server", "mid-game", "buyStarterPack $ huge")]
    [InlineData("server", "newcomer", "dataPackDailyToSever $.dataPackDaily$.endDate zero")]
    [InlineData("server", "newcomer", "dataPackSaveToSever $.dataPackNotiEndgame[0]$.countBuy below zero")]
    [InlineData("remote", "court", "data_consecutive_event_sever_new $ unreadable")]
    [InlineData("remote", "court", "data_consecutive_event_sever_new $.typeEvent one past its table")]
    [InlineData("remote", "veteran", "active_salepack $ emptied")]
    [InlineData("remote", "mid-game", "active_salepack $ zero")]
    [InlineData("store", "mid-game", "datauser $.countIAP huge")]
    [InlineData("server", "veteran", "dataCustomerdSaveToSever $.datanewcharacter$.countJiggsaw largest whole number")]
    [InlineData("remote", "mid-game", "progression $[4].rw_gem_value largest whole number")]
    [InlineData("sign-in", "veteran", "dataConsecutiveEvent1 $.countConsecutive zero")]
    [InlineData("sign-in", "veteran", "dataCustomerdSaveToSever $.dataselectcustomer$.stringList[2] null")]
    [InlineData("remote", "mid-game", "active_customize $ huge")]
    [InlineData("server", "veteran", "heart $ huge")]
    [InlineData("server", "veteran", "datamission $.time wrong kind")]
    [InlineData("server", "veteran", "datetimeItemEndGame $ zero")]
    [InlineData("server", "veteran", "unlockWorld $ zero")]
    [InlineData("offline", "court", "data_consecutive_event_sever_new $.typeEvent field missing")]
    [InlineData("server", "court", "dataEventFoodCourt $ wrong kind")]
    [InlineData("server", "court", "dateEventSave $ wrong kind")]
    [InlineData("server", "lorry", "dataWorldSaveToSever $[0].levelSave$.value[57] null")]
    [InlineData("remote", "veteran", "active_customize $ largest whole number")]
    [InlineData("server", "veteran", "dataWorldSaveToSever $[3].levelSave$.levelUnlock far past 32 bits")]
    [InlineData("server", "veteran", "dataConsecutiveEvent1 $.curLevel below zero")]
    [InlineData("server", "veteran", "dataConsecutiveEvent1 $ null")]
    [InlineData("remote", "court", "data_consecutive_event_sever_new $.typeEvent zero")]
    public void AFoundFaultFromAnotherSourceStaysMended(string source, string stage, string spoiled) =>
        AssertStaysMended(source, stage, spoiled);

    [Theory]
    [MemberData(nameof(Mended))]
    public void AFoundFaultStaysMended(string stage, string spoiled) =>
        AssertStaysMended(SweepSource.Store.Name, stage, spoiled);

    static void AssertStaysMended(string source, string stage, string spoiled)
    {
        var outcome = batch.Of(source, stage, spoiled);
        Assert.True(outcome.Tried == 1, $"The {stage}'s {source} has {outcome.Tried} cases \"{spoiled}\".");
        Assert.True(outcome.Failures.Count == 0, outcome.Failures.FirstOrDefault());
    }

    static void AssertTheSampleFindsNoFault(string stage, SweepSource source)
    {
        var failures = batch.Of(source.Name, stage, nameof(SweepSample)).Failures;
        Assert.True(failures.Count == 0, $"{failures.Count} failures:\n{string.Join('\n', failures)}");
    }

    /// <summary>
    /// The sample and the found faults, tried as one batch: no core waits while the last case of one runs alone before
    /// the other begins.
    /// </summary>
    static readonly SpoiledBatch batch = new(() => [.. SampleRows(), .. MendedRows()]);

    /// <summary>The sample of each stage's store, and of each other source at each stage.</summary>
    static IEnumerable<SpoiledBatch.Row> SampleRows() =>
        [
            .. PlayedSave.Stages.Select(stage => SampleOf(SweepSource.Store.Name, stage)),
            .. (
                from row in RowsOf(nameof(TheSampleOfEachOtherSourceFindsNoFault))
                from stage in PlayedSave.Stages
                select SampleOf((string)row[0], stage)
            ),
            .. RowsOf(nameof(TheSampleOfTheSignInRestoreFindsNoFault))
                .Select(row => FoundFault(SweepSource.SignIn.Name, OtherSourcesStage, (string)row[0])),
        ];

    static SpoiledBatch.Row SampleOf(string source, string stage) =>
        new(source, stage, nameof(SweepSample), cases => SweepSample.Of(SweepSource.Named(source), stage, cases));

    /// <summary>Each found fault of each source.</summary>
    static IEnumerable<SpoiledBatch.Row> MendedRows() =>
        [
            .. Mended.Select(row => FoundFault(SweepSource.Store.Name, (string)row[0], (string)row[1])),
            .. RowsOf(nameof(AFoundFaultFromAnotherSourceStaysMended))
                .Select(row => FoundFault((string)row[0], (string)row[1], (string)row[2])),
        ];

    static SpoiledBatch.Row FoundFault(string source, string stage, string spoiled) =>
        new(source, stage, spoiled, cases => [.. cases.Where(each => each.ToString() == spoiled)]);

    /// <summary>The rows of a theory of this class, as its attributes give them.</summary>
    static IEnumerable<object[]> RowsOf(string theory) =>
        typeof(SweepTests)
            .GetMethod(theory)!
            .GetCustomAttributes<InlineDataAttribute>()
            .SelectMany(row => row.GetData(null!));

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
    [InlineData("calendar card", RewardId.Gems, 0, true)]
    [InlineData("calendar card", RewardId.Gems, 5, false)]
    [InlineData("calendar card", RewardId.UnlimitedHearts, 0, true)]
    [InlineData("achievement caption", RewardId.Gems, 0, true)]
    [InlineData("achievement caption", RewardId.Gems, 50, false)]
    [InlineData("gem-ads popup", RewardId.Gems, 0, true)]
    [InlineData("gem-ads popup", RewardId.Gems, 2, false)]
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
            case "calendar card":
                var card = new ItemDailyReward(0, () => { });
                card.Init(new() { doubleArrayInts = [new(id, amount)] }, isWaiting: true, staysHidden: false);
                return card;
            case "achievement caption":
                var tier = new BaseArchievement
                {
                    nameAr = "achievement",
                    desAr = "achievement",
                    value = [5],
                    reward = [amount],
                };
                var row = new AchievementUIChil(tier, () => { });
                row.Init(new DataArchievement());
                return row;
            case "gem-ads popup":
                DataUserControl.instance.progressionUser.rw_gem_value = amount;
                SceneController.Current.PopupOf<GemPopupCloseShop>().Open(isAuto: false);
                return new Node();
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

    /// <summary>A key shown as it stands is raw, unless the language shown writes it so, as English writes "or".</summary>
    [Theory]
    [InlineData("upgrade_max", true)]
    [InlineData("or", false)]
    public void TheWatchSeesARawKeyByTheLanguageShown(string shown, bool isAFault)
    {
        using var game = TestGame.OnMap(level: 3).Wait(1);
        Map.Add(new Label(shown, 600));
        var faults = ScreenWatch.FaultsOf(game.Wait(0.1)).Where(fault => fault.Contains("raw text key"));
        Assert.Equal(isAFault, faults.Any());
    }

    /// <summary>A repair is never shown: neither the texts of a failed request nor the log's wording may come up.</summary>
    [Theory]
    [InlineData("what_wrong", true)]
    [InlineData("login_fail_des", true)]
    [InlineData("The stored levelSave held open level 200, which reads as 114.", true)]
    [InlineData("play", false)]
    public void TheWatchSeesATextThatTellsOfAnError(string shown, bool isAFault)
    {
        using var game = TestGame.OnMap(level: 3).Wait(1);
        var text = shown.Contains(' ') ? shown : Languagemanager.Get(shown);
        Map.Add(new Label(text, 600));
        var faults = ScreenWatch.FaultsOf(game.Wait(0.1)).Where(fault => fault.Contains("error or a repair"));
        Assert.Equal(isAFault, faults.Any());
    }

    /// <summary>
    /// A derived value may name a field of a record: the record may change there, as a rebuilt progress counts its open
    /// level as the last played, and nowhere else.
    /// </summary>
    [Theory]
    [InlineData("""{"levelUnlock":30,"lastLevel":30}""", true)]
    [InlineData("""{"levelUnlock":29,"lastLevel":29}""", false)]
    [InlineData("""{"levelUnlock":30""", false)]
    public void ARecordMayChangeInTheFieldsDerivedAlone(string after, bool isExplained)
    {
        const string before = """{"levelUnlock":30,"lastLevel":29}""";
        var derived = SpoiledStart.MayChange(["versioncode"]);
        Assert.Equal(isExplained, SpoiledStart.ChangedWithin("levelSave", derived, before, after));
    }

    /// <summary>A spoiled value that the start changed must have its repair logged, under its own key.</summary>
    [Theory]
    [InlineData("heart", null, true)]
    [InlineData("heart", "heart", false)]
    [InlineData("heart", "gold", true)]
    public void TheSweepFailsWhereASpoiledValueChangedUnlogged(string changed, string? repairLogged, bool isAFault)
    {
        using var game = TestGame.OnMap(level: 3).Wait(1);
        game.Store.SetInt(changed, 3);
        if (repairLogged is not null)
            Store.LogRepair(repairLogged, "held -5, which reads as 0");
        var spoiled = new Spoiled(changed, Spoilers.Whole, "below zero", -5);
        Assert.Equal(isAFault, AfterTheWalk.UnloggedRepairOf(spoiled, -5, game).Any());
    }

    /// <summary>
    /// The log tells of a key's repair once a run, but the same repair made again fails the sweep, as a mend that did
    /// not hold. A value mended in steps, each told of once, is mended once.
    /// </summary>
    [Theory]
    [InlineData("held -5, which reads as 0", null, false)]
    [InlineData(
        "held 1 values that could not be read; they read as their defaults",
        "held no day, which reads as today",
        false
    )]
    [InlineData(
        "held no day, which reads as today",
        "held 1 values that could not be read; they read as their defaults",
        false
    )]
    [InlineData("held -5, which reads as 0", "held -5, which reads as 0", true)]
    [InlineData("held -5, which reads as 0", "held 7 spins, which reads as 3", false)]
    [InlineData(
        "held 1 values that could not be read; they read as their defaults",
        "held 1 values that could not be read; they read as their defaults",
        true
    )]
    public void TheSweepFailsWhereARepairIsMadeAgain(string first, string? again, bool isAFault)
    {
        using var game = TestGame.OnMap(level: 3).Wait(1);
        Store.LogRepair("spoon", first);
        if (again is not null)
            Store.LogRepair("spoon", again);
        Store.LogRepair("gold", "held -5, which reads as 0");
        var faults = AfterTheWalk.RepairedAgain(game.Log).ToList();
        Assert.Equal(isAFault ? ["spoon"] : [], faults.Select(fault => fault.Split('"')[1]));
    }

    /// <summary>
    /// The next start looks at the map alone, not at what its buttons open, only where the store holds the spoiled value
    /// as it came and unrepaired: else the next start reads what the first did not.
    /// </summary>
    [Theory]
    [InlineData(-5, null, true)]
    [InlineData(0, null, false)]
    [InlineData(-5, "heart", false)]
    [InlineData(-5, "gold", true)]
    public void TheNextStartSkipsTheScreensOnlyWhereTheSpoiledValueStayedAsItCame(
        int stored,
        string? repairLogged,
        bool isAsItCame
    )
    {
        using var game = TestGame.OnMap(level: 3).Wait(1);
        game.Store.SetInt("heart", stored);
        if (repairLogged is not null)
            Store.LogRepair(repairLogged, "held -5, which reads as 0");
        var spoiled = new Spoiled("heart", Spoilers.Whole, "below zero", -5);
        Assert.Equal(isAsItCame, SpoiledStart.IsStoredAsItCame(new Written(spoiled, -5), game));
    }

    /// <summary>
    /// Where play moves on from a date in ticks long past, every whole number that it is spoiled with and that reads as
    /// a moment of the calendar's first days is such a date, however many bits it takes: none needs a repair.
    /// </summary>
    [Fact]
    public void EveryNumberOfTheFirstDaysIsALongPastDateThatPlayMovesOnFrom()
    {
        using var game = TestGame.OnMap(level: 3).Wait(1);
        var longPast = (
            from each in SpoiledStart.PlayedOn
            where each.Kinds.Contains("far past") && each.Spoiled.Contains(" $.")
            let key = each.Spoiled.Split(' ')[0]
            let field = each.Spoiled.Split(" $.")[1]
            from spoiled in Spoilers.Of(key, $$"""{"{{field}}":{{DateTime.UtcNow.Ticks}}}""")
            where spoiled.Path == $"$.{field}" && TicksIn(spoiled) is >= 0 and < FirstDays
            select spoiled
        ).ToList();
        Assert.NotEmpty(longPast);
        foreach (var spoiled in longPast)
        {
            game.Store.SetString(spoiled.Key, "{}");
            Assert.True(
                !AfterTheWalk.UnloggedRepairOf(spoiled, spoiled.Value, game).Any(),
                $"{spoiled} needs a repair"
            );
        }
    }

    /// <summary>A value that play moves on from when it is huge does so at the largest whole number too, past it.</summary>
    [Fact]
    public void WhereAHugeNumberIsPlayedOnSoIsTheLargestWholeNumber()
    {
        var playedOnWhenHuge = SpoiledStart.PlayedOn.Where(each => each.Kinds.Contains("huge")).ToList();
        Assert.NotEmpty(playedOnWhenHuge);
        Assert.All(playedOnWhenHuge, each => Assert.Contains("largest whole number", each.Kinds));
    }

    /// <summary>A sane value that the start writes anew, as play moves on from it, needs no repair: the start shows it.</summary>
    [Theory]
    [InlineData("store", "veteran", "dataConsecutiveEvent1 $.curLevel zero")]
    [InlineData("server", "newcomer", "dataTutorialSaveToSever $.firstkey2 zero")]
    [InlineData("store", "mid-game", "defaultlanguage $ zero")]
    [InlineData("store", "mid-game", "firsttimelogin $ zero")]
    [InlineData("server", "mid-game", "reward_customize $ zero")]
    [InlineData("store", "mid-game", "reward_customize $ below zero")]
    [InlineData("store", "veteran", "dataarchievement_29 $.indexSLM zero")]
    [InlineData("store", "veteran", "dataarchievement_35 $.indexOpen one more")]
    public void TheStartMovesOnFromASaneValueUnrepaired(string source, string stage, string spoiled)
    {
        var save = PlayedSave.Of(stage);
        var from = SweepSource.Named(source);
        var named = from.CasesOf(save).Single(each => each.ToString() == spoiled);
        Assert.Null(SpoiledStart.FailureOf(save, named, walks: false, from));
    }

    /// <summary>The ticks of a moment within the calendar's first month.</summary>
    const long FirstDays = 30 * TimeSpan.TicksPerDay;

    static long? TicksIn(Spoiled spoiled)
    {
        var value = System.Text.Json.Nodes.JsonNode.Parse((string)spoiled.Value)?[spoiled.Path[2..]];
        return value is System.Text.Json.Nodes.JsonValue number && number.TryGetValue<long>(out var ticks)
            ? ticks
            : null;
    }

    /// <summary>A level is held to the table of its world: the current one's, or that of the world it is named with.</summary>
    [Theory]
    [InlineData(0, null, 0, false)]
    [InlineData(1, null, 0, false)]
    [InlineData(1, null, 1, true)]
    [InlineData(1, 4, 0, false)]
    [InlineData(0, 1, 1, true)]
    [InlineData(0, 9, 1, true)]
    public void TheWatchHoldsALevelToTheTableOfItsWorld(int current, int? named, int past, bool isAFault)
    {
        var worlds = Worlds.Load(TestGame.SharedContent);
        using var game = TestGame.OnMap(level: 3, world: current).Wait(1);
        var levels = worlds.ElementAtOrDefault(named ?? current)?.LastLevel + 1 ?? 1;
        var text = named is { } world ? $"World {world + 1}, Level {levels + past}" : $"Level {levels + past}";
        Map.Add(new Label(text, 400));
        Assert.Equal(isAFault, ScreenWatch.FaultsOf(game.Wait(0.1)).Any());
    }

    /// <summary>The level's score, and a goal's counter until it is collected, alone may pass what they are out of.</summary>
    [Theory]
    [InlineData("label", true)]
    [InlineData("level score", false)]
    [InlineData("goal counter", false)]
    [InlineData("goal description", true)]
    public void TheWatchHoldsEveryOtherCountToItsWhole(string shownOn, bool isAFault)
    {
        using var game = TestGame.OnMap(level: 3).Wait(1);
        var row = new GoalRow(700);
        row.Describe(Icons.Coin, "Serve", shownOn == "goal description" ? "7/5 served" : "Serve [VALUE]", 5);
        row.ShowProgress(shownOn == "goal counter" ? 7 : 1, 5, canCollect: false);
        Map.Add(
            shownOn switch
            {
                "label" => new Label("7/5", 300),
                "level score" => new Label("7/5", 300) { Name = LevelScore.Name },
                _ => row,
            }
        );
        Assert.Equal(isAFault, ScreenWatch.FaultsOf(game.Wait(0.1)).Any(fault => fault.Contains("past its bound")));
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
    /// A map event's row names a restaurant of its table, and the lorry's level and segment a place on its route, which
    /// may be one past the last once the route is done; the court's stalls and the lorry are held to their tables alike.
    /// </summary>
    [Theory]
    [InlineData(StoreKey.FoodLorry, """{"indexRes":0,"levelUnlock":15,"indexLimit":5,"buyPack":1}""", null)]
    [InlineData(StoreKey.FoodLorry, """{"indexRes":-1,"levelUnlock":4,"indexLimit":1}""", "$.indexRes")]
    [InlineData(StoreKey.FoodLorry, """{"indexRes":99,"levelUnlock":4,"indexLimit":1}""", "$.indexRes")]
    [InlineData(StoreKey.FoodLorry, """{"indexRes":0,"levelUnlock":16,"indexLimit":5}""", "$.levelUnlock")]
    [InlineData(StoreKey.FoodLorry, """{"indexRes":0,"levelUnlock":15,"indexLimit":6}""", "$.indexLimit")]
    [InlineData(StoreKey.FoodCourt, """{"restInfoFoodCourts":[{"indexRes":0,"listLevel":[2,1]}]}""", null)]
    [InlineData(
        StoreKey.FoodCourt,
        """{"restInfoFoodCourts":[{"indexRes":0},{"indexRes":99}]}""",
        "$.restInfoFoodCourts[1].indexRes"
    )]
    public void TheWalkFailsOnAMapEventsRowOutsideItsTable(string key, string record, string? outside)
    {
        var store = new Store();
        store.SetString(key, record);
        var faults = AfterTheWalk.OutsideTheirTables(IndexedTables.OfFirstWorld, store).ToList();
        Assert.Equal(outside is null ? 0 : 1, faults.Count);
        Assert.All(faults, fault => Assert.Contains($"at {outside},", fault));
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

    /// <summary>A step is held to its table, as a day to the calendar's week and a stop to the event's levels.</summary>
    [Theory]
    [InlineData("calendar day", 6, false)]
    [InlineData("calendar day", 7, true)]
    [InlineData("event stop", 1, false)]
    [InlineData("event stop", 0, true)]
    [InlineData("event stop past the levels", 1, true)]
    public void TheWatchHoldsAStepToItsTable(string shownOn, int step, bool isAFault)
    {
        using var game = TestGame.OnMap(level: 3).Wait(1);
        if (shownOn == "calendar day")
            Map.Add(new ItemDailyReward(step, () => { }));
        else
        {
            var stop = new EventStop();
            stop.Show(shownOn == "event stop" ? step : LevelTables.MostEventLevels() + step, StopState.Open);
            Map.Add(stop);
        }
        var faults = ScreenWatch.FaultsOf(game.Wait(0.1)).Where(fault => fault.Contains("shows a step past"));
        Assert.Equal(isAFault, faults.Any());
    }

    /// <summary>
    /// A reward collected, or a claim that grants at once, must raise something the player owns, as a popup that shows
    /// nothing to collect does not: an outfit's picture is granted by whoever shows it, as it lands or as it is shown,
    /// and one whose unlock was left out grants nothing, though it shows a count of one. A tally, or the time online
    /// that every event logged writes, is owned by nobody.
    /// A claim is named by its caption in any case, or is one of the free tiles.
    /// </summary>
    [Theory]
    [InlineData("coins collected", false)]
    [InlineData("nothing collected", true)]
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
    /// from where the start left it, by what the player owns within it.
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
    [InlineData("outfits", "[3,4]", "[3,4]", "[3]", false, "\"outfits\" lost $[1] in the walk")]
    [InlineData(
        "pack",
        """{"endDate":"2027-01-06"}""",
        """{"endDate":"2027-01-06"}""",
        """{"endDate":"2027-01-09"}""",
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

    /// <summary>A whole number is stored as a number, a flag as a flag, a record as its text.</summary>
    static object Stored(string value) =>
        int.TryParse(value, out var whole) ? whole
        : bool.TryParse(value, out var flag) ? flag
        : value;

    static readonly Dictionary<string, string> Empty = [];

    static SelectLevelControl Map => SelectLevelControl.instance;
}
