namespace Brindlow.Game.Tests;

/// <summary>
/// What the sweep excuses in values derived from a spoiled one: only what their reasons name, for the cases and sources
/// they name.
/// </summary>
public class SweepDerivedExcuseTests
{
    /// <summary>
    /// A sane value that the start writes anew needs no repair logged, but only where the reason says so: a quest record
    /// missing from a copy is made afresh, a field of it missing or null is not played on.
    /// </summary>
    [Theory]
    [InlineData("$", "null", false)]
    [InlineData("$", "field missing", false)]
    [InlineData("$.keep", "null", true)]
    [InlineData("$.curLevel", "field missing", false)]
    [InlineData("$.curLevel", "null", true)]
    public void AValuePlayedOnIsExcusedOnlyWhereItsReasonCovers(string path, string kind, bool isAFault)
    {
        using var game = TestGame.OnMap(level: 3).Wait(1);
        game.Store.SetString("dataConsecutiveEvent1", """{"keep":true,"curLevel":4}""");
        var spoiled = new Spoiled("dataConsecutiveEvent1", path, kind, "{}");
        Assert.Equal(isAFault, AfterTheWalk.UnloggedRepairOf(spoiled, "{}", game).Any());
    }

    /// <summary>
    /// A value derived from another is excused for the cases and the source its reason names, by the spoiled key, path
    /// or case: a fresh game follows progress that cannot be read, not a high score, and so does the popup of the extra
    /// shift, though no other screen, nor where the record still reads, as it does where a restore writes it as the
    /// copy gave it while another member is spoiled, or where the copy writes nothing there, landing as an empty text,
    /// and the device keeps its own; the popup follows a world's level states lost too, not its list of levels gone
    /// alone; a map event's records follow its adoption; the score is worked out afresh from a restored copy, never
    /// from the store; a level event's records start afresh with a new event, not with an end cut short or another
    /// kind; lives unlimited far ahead, under either of the copy's two names for them, leave no life to give up; a
    /// sign-in's copy whose starter pack reads as bought or as ended long ago gives the reopened map's first showing to
    /// the daily pack, which no other start and no flag that reads as not bought nor end that reads as none does.
    /// </summary>
    [Theory]
    [InlineData("levelSave", "$", "unreadable", "typeuser", true)]
    [InlineData("levelSave", "$", "unreadable", "the screen PopUpExtraShift", true, "store", "", "}nonsense[")]
    [InlineData("levelSave", "$", "wrong kind", "the screen PopUpExtraShift", true, "sign-in", "", "[]")]
    [InlineData("levelSave", "$", "wrong kind", "the screen PopUpExtraShift", false, "sign-in", "", "")]
    [InlineData("levelSave", "$", "unreadable", "the screen PopUpExtraShift", false, "server", "", "")]
    [InlineData("levelSave", "$", Spoilers.OverLong, "the screen PopUpExtraShift", false)]
    [InlineData("levelSave", "$", "unknown name", "the screen PopUpExtraShift", true, "server", "", "Nobodyknows")]
    [InlineData(SavedKeys.WorldList, "$", "unreadable", "the screen PopUpExtraShift", false, "sign-in", "levelSave")]
    [InlineData(SavedKeys.WorldList, "$", "null", "the screen PopUpExtraShift", false, "server", "levelSave")]
    [InlineData("levelSave", "$", "unreadable", "the screen StarterPackUI", false)]
    [InlineData("levelSave", "$", "unreadable", "the screen SLMFoodCourtControl", false)]
    [InlineData("levelSave", "$", "unreadable", "the screen AchievementUISLM", false)]
    [InlineData(StoreKey.UnlimitedHeartsEnd, "$", "far future", "the screen PauseControl", true)]
    [InlineData("TimeUnlimitHeart", "$", "far future", "the screen ConfirmQuitGameplay", true, "server")]
    [InlineData("timeUnlimitHeart", "$", "far future", "the screen PauseControl", true, "server")]
    [InlineData("timeUnlimitHeart", "$", "far future", "the screen GetmoreHeart", true, "sign-in")]
    [InlineData("TimeUnlimitHeart", "$", "last moment", "the screen PauseControl", true, "server")]
    [InlineData(StoreKey.UnlimitedHeartsEnd, "$", "last moment", "the screen GetmoreHeart", true)]
    [InlineData("timeUnlimitHeart", "$", "far past", "the screen PauseControl", false, "server")]
    [InlineData("levelSave", "$.value[3].highScore", "huge", "typeuser", false)]
    [InlineData("levelSave", "$.value[3].highScore", "huge", "the screen UICustomizeControl", false)]
    [InlineData("levelSave", "$.curKey", "one more", "dataarchievement_6", true)]
    [InlineData("levelSave", "$.levelUnlock", "zero", "dataarchievement_6", false)]
    [InlineData("levelSave", "$.id[0]", "one more", "dataarchievement_6", true)]
    [InlineData("levelSave", "$.value", "emptied", "the screen PopUpExtraShift", true)]
    [InlineData("levelSave", "$.value", "cut short", "the screen PopUpExtraShift", true)]
    [InlineData("levelSave", "$.value", "made longer", "the screen PopUpExtraShift", false)]
    [InlineData("levelSave", "$.id", "cut short", "the screen PopUpExtraShift", true)]
    [InlineData("levelSave", "$.id", "emptied", "the screen PopUpExtraShift", false)]
    [InlineData("levelSavejapan", "$.id", "null", "the screen PopUpExtraShift", false)]
    [InlineData(StoreKey.AdoptedEvent, "$", "unreadable", StoreKey.FoodLorry, false)]
    [InlineData(StoreKey.AdoptedEvent, "$.isEnd", "wrong kind", StoreKey.FoodLorry, false)]
    [InlineData(StoreKey.AdoptedEvent, "$.dataEventSever.levelUnlock", "zero", StoreKey.Quest, false)]
    [InlineData(StoreKey.AdoptedEvent, "$.dataEventSever.EndDate", "far past", StoreKey.Quest, false)]
    [InlineData(MapEventRota.Key, "$.typeEvent", "zero", StoreKey.AdoptedEvent, true)]
    [InlineData(MapEventRota.Key, "$.typeEvent", "zero", "the place \"box\"", true, "remote")]
    [InlineData(MapEventRota.Key, "$", "emptied", "the place \"box\"", true, "remote")]
    [InlineData(MapEventRota.Key, "$.typeEvent", "one more", "the place \"box\"", false, "remote")]
    [InlineData(MapEventRota.Key, "$.endDate", "far past", "the place \"box\"", false, "remote")]
    [InlineData(StoreKey.LevelEvent, "$.typeEvent", "zero", FreshSugar, false)]
    [InlineData(StoreKey.LevelEvent, "$.isFirstShow", "field missing", FreshSugar, false)]
    [InlineData("reward_customize", "$", "zero", "DataCustomize2", false)]
    [InlineData("versioncode", "$", "zero", "levelSave $.lastLevel", true)]
    [InlineData(StoreKey.FoodLorry, "$.levelUnlock", "minus one", "the screen PopupSLMFoodLorry", false)]
    [InlineData(StoreKey.FoodLorry, "$.levelUnlock", "one past its table", "the screen PopupSLMFoodLorry", true)]
    [InlineData(StoreKey.FoodLorry, "$.indexLimit", "zero", "the screen PopupSLMFoodLorry", true)]
    [InlineData(StoreKey.FoodLorry, "$.levelUnlock", "huge", "the screen FoodLorryPackSale", false)]
    [InlineData(StoreKey.FoodLorry, "$.buyPack", "one more", "the screen FoodLorryPackSale", true)]
    [InlineData(StoreKey.FoodLorry, "$.buyPack", "zero", "the screen FoodLorryPackSale", false)]
    [InlineData(DataPackCustomize.StoreName, "$.currentPack", "emptied", "the screen MagicDealPack", true)]
    [InlineData(DataPackCustomize.StoreName, "$.currentPack", "unknown name", "the screen MagicDealPack", false)]
    [InlineData(StarterPackUI.EndKey, "$", "far future", "the screen StarterPackUI", false)]
    [InlineData(StarterPackUI.EndKey, "$", "far past", "the screen StarterPackUI", true)]
    [InlineData(StarterPackUI.EndKey, "$", "last moment", "the screen StarterPackUI", false)]
    [InlineData(StoreKey.IndexWorld, "$", "one more", "dataExtraTime", true)]
    [InlineData("levelSavealps", "$", "unreadable", StoreKey.MaxLevel, true)]
    [InlineData("dataworldmapshow", "$.countPlay", "below zero", StoreKey.Score, false)]
    [InlineData("dataworldmapshowjapan", "$.countPlay", "below zero", StoreKey.Score, true, "server")]
    [InlineData("dataworldmapshowjapan", "$", "unreadable", StoreKey.Score, true, "sign-in")]
    [InlineData("dataworldmapshowjapan", "$", "unreadable", StoreKey.Score, false, "remote")]
    [InlineData("levelSavealps", "$.curKey", "one more", StoreKey.MaxLevel, false)]
    [InlineData("levelSavealps", "$.curKey", "one more", StoreKey.MaxLevel, true, "server")]
    [InlineData("levelSavejapan", "$.value[3].highScore", "huge", "dataExtraTimejapan", false)]
    [InlineData("levelSavejapan", "$.id", "emptied", "dataExtraTimejapan", true)]
    [InlineData("levelSavejapan", "$", "unreadable", "dataExtraTimejapan", true)]
    [InlineData("levelSavejapan", "$", "unreadable", "dataExtraTimealps", false)]
    [InlineData(DataPackDaily.StoreName, "$.firstShow", "wrong kind", "datasummer", false)]
    [InlineData(DataPackDaily.StoreName, "$.endDate", "far future", "datasummer", false)]
    [InlineData(DataPackDaily.StoreName, "$.EndDate", "zero", "datasummer", false)]
    [InlineData(DataPackDaily.StoreName, "$.endDate", "zero", "datasummer", true)]
    [InlineData(DataPackDaily.StoreName, "$.endDate", "far past", "datasummer", true)]
    [InlineData(DataPackDaily.StoreName, "$.endDate", "unreadable date", "datasummer", false)]
    [InlineData(DataPackDaily.StoreName, "$.endDate", "null", "datasummer", false)]
    [InlineData(DataPackDaily.StoreName, "$.endDate", "field missing", "datasummer", false)]
    [InlineData(DataPackDaily.StoreName, "$.currentPack", "unknown name", "datasummer", true)]
    [InlineData(StoreKey.LevelEvent, "$.EndDate", "far future", FreshSugar, false)]
    [InlineData(StoreKey.LevelEvent, "$.EndDate", "far past", FreshSugar, true)]
    [InlineData(StoreKey.LevelEvent, "$.EndDate", "far past", StoreKey.Wheel, false)]
    [InlineData(StoreKey.LevelEvent, "$.EndDate", "far past", StoreKey.SugarCakes, false)]
    [InlineData(StoreKey.LevelEvent, "$.endDate", "far past", FreshVizi, false)]
    [InlineData(StoreKey.LevelEvent, "$.EndDate", "past the last date", FreshVizi, true)]
    [InlineData(StoreKey.LevelEvent, "$.EndDate", "far past", $"{StoreKey.Wheel}{HeldFresh.At}$.countWin", true)]
    [InlineData(StoreKey.LevelEvent, "$.EndDate", "far past", $"{StoreKey.Wheel} $.countWin", false)]
    [InlineData(StoreKey.LevelEvent, "$.typeEvent", "one past its table", FreshVizi, false)]
    [InlineData(StoreKey.LevelEvent, "$.typeEvent", "one past its table", "the screen ViziPopupUI", true)]
    [InlineData(StoreKey.Quest, "$.countConsecutive", "zero", "dataPackDaily $.firstShow", false)]
    [InlineData("active_salepack", "$", "zero", "the screen StarterPackUI", false)]
    [InlineData("active_salepack", "$", "zero", "the screen StarterPackUI", true, "offline")]
    [InlineData("enableEvent", "$", "zero", "the place \"sugar\"", true, "remote")]
    [InlineData(StoreKey.Quest, "$.countConsecutive", "zero", "dataPackDaily $.firstShow", true, "sign-in")]
    [InlineData("levelSave", "$", "", StarterPackUI.ShownKey, false, "sign-in")]
    [InlineData("levelSave", "$", "", StoreKey.DailyMissions, false, "sign-in")]
    [InlineData("levelSave", "$", "unreadable", StarterPackUI.ShownKey, false, "server")]
    [InlineData("levelSave", "$.curKey", "one more", StarterPackUI.ShownKey, false, "sign-in")]
    [InlineData("levelSavealps", "$", "", StarterPackUI.ShownKey, false, "sign-in")]
    [InlineData("info", "$", "null", StarterPackUI.ShownKey, true, "sign-in")]
    [InlineData(StoreKey.UserName, "$", "emptied", StarterPackUI.ShownKey, true, "sign-in")]
    [InlineData(StoreKey.UserName, "$", "unknown name", StarterPackUI.ShownKey, false, "sign-in")]
    [InlineData(StoreKey.UserName, "$", "emptied", StarterPackUI.ShownKey, false, "server")]
    [InlineData("dataEventFoodLorry", "$", "null", "the claim \"box\" on the screen SLMFoodLorry", true, "sign-in")]
    [InlineData(
        "dataEventFoodLorry",
        "$",
        "field missing",
        "the claim \"box\" on the screen SLMFoodLorry",
        true,
        "sign-in"
    )]
    [InlineData("dataEventFoodLorry", "$", "null", "the claim \"box\" on the screen SLMFoodLorry", false, "server")]
    [InlineData(
        "dataEventFoodLorry",
        "$.indexLimit",
        "null",
        "the claim \"box\" on the screen SLMFoodLorry",
        false,
        "sign-in"
    )]
    [InlineData(
        "dataEventFoodLorry",
        "$.levelUnlock",
        "field missing",
        "the claim \"box\" on the screen SLMFoodLorry",
        false,
        "sign-in"
    )]
    [InlineData("levelSave", "$", "", DoubleGemsShown, true, "sign-in", "dataworldmapshow")]
    [InlineData("info", "$", "unreadable", DoubleGemsShown, true, "sign-in")]
    [InlineData(StoreKey.UserName, "$", "null", DoubleGemsShown, true, "sign-in")]
    [InlineData(StoreKey.UserName, "$", "emptied", DoubleGemsShown, true, "sign-in")]
    [InlineData(StoreKey.UserName, "$", "null", DoubleGemsShown, false, "server")]
    [InlineData("info", "$.icon", "null", DoubleGemsShown, false, "sign-in")]
    [InlineData("info", "$.icon", "null", StarterPackUI.ShownKey, false, "sign-in")]
    [InlineData("levelSave", "$", "", DoubleGemsShown, false, "sign-in")]
    [InlineData("dataworldmapshow", "$", "unreadable", DoubleGemsShown, false, "sign-in")]
    [InlineData("levelSave", "$", "", DoubleGemsShown, false, "server", "dataworldmapshow")]
    [InlineData("levelSavejapan", "$", "", DoubleGemsShown, false, "sign-in", "dataworldmapshowjapan")]
    [InlineData(StoreKey.Tutorial, "$", "zero", DoubleGemsShown, true, "sign-in")]
    [InlineData(StoreKey.Tutorial, "$", "zero", DoubleGemsShown, false, "server")]
    [InlineData(StoreKey.Tutorial, "$", "one more", DoubleGemsShown, false, "sign-in")]
    [InlineData(StoreKey.Tutorial, "$", "zero", $"{DataFirstx2Gem.Key} $.countBuy", false, "sign-in")]
    [InlineData(StoreKey.Tutorial, "$", "zero", "last_level_play", true)]
    [InlineData(StoreKey.Tutorial, "$", "one more", "last_level_play", false)]
    [InlineData(StoreKey.Tutorial, "$", "wrong kind", StarterPackUI.ShownKey, true)]
    [InlineData(StoreKey.Tutorial, "$", "huge", StarterPackUI.ShownKey, false)]
    [InlineData(StoreKey.Hearts, "$", "zero", "turheart", true, "sign-in")]
    [InlineData(StoreKey.Hearts, "$", "below zero", "turheart", false, "sign-in")]
    [InlineData(StoreKey.Hearts, "$", "one more", "turheart", false)]
    [InlineData(StoreKey.Tickets, "$", "huge", StoreKey.BoxAffordableLogged, false)]
    [InlineData(StoreKey.Tickets, "$", "not a number", StoreKey.BoxAffordableLogged, true)]
    [InlineData("reward_customize", "$", "one more", "DataCustomize2 $.listUnlockCustomize", false)]
    [InlineData("reward_customize", "$", "zero", "DataCustomize2 $.listUnlockCustomize", true)]
    [InlineData(StarterPackUI.BoughtKey, "$", "zero", StarterPackUI.ShownKey, false)]
    [InlineData(StarterPackUI.BoughtKey, "$", "one more", StarterPackUI.ShownKey, true, "sign-in")]
    [InlineData(StarterPackUI.BoughtKey, "$", "one more", StarterPackUI.ShownKey, false, "server")]
    [InlineData(StarterPackUI.BoughtKey, "$", "minus one", StarterPackUI.ShownKey, false, "sign-in")]
    [InlineData(StarterPackUI.EndKey, "$", "far future", DailyPackFirstShown, false)]
    [InlineData(StarterPackUI.EndKey, "$", "far past", DailyPackFirstShown, true, "sign-in")]
    [InlineData(StarterPackUI.EndKey, "$", "far past", DailyPackFirstShown, false)]
    [InlineData(StarterPackUI.EndKey, "$", "unreadable date", DailyPackFirstShown, false, "sign-in")]
    [InlineData("levelSave", "$", "", $"{DataFirstx2Gem.Key} $.countBuy", false, "sign-in", "dataworldmapshow")]
    [InlineData("levelSave", "$", "", $"{DataFirstx2Gem.Key} $.startDate", false, "sign-in", "dataworldmapshow")]
    [InlineData("levelSaveindia", "$", "", DoubleGemsShown, true, "sign-in", "dataworldmapshowindia")]
    [InlineData("levelSaveindia", "$", "", DoubleGemsShown, false, "server", "dataworldmapshowindia")]
    [InlineData("levelSaveindia", "$", "", DoubleGemsShown, false, "sign-in")]
    [InlineData("levelSaveindia", "$.levelUnlock", "null", DoubleGemsShown, false, "sign-in", "dataworldmapshowindia")]
    [InlineData(
        "levelSaveindia",
        "$",
        "",
        $"{DataFirstx2Gem.Key} $.countBuy",
        false,
        "sign-in",
        "dataworldmapshowindia"
    )]
    [InlineData(
        "levelSaveindia",
        "$",
        "",
        $"{DataFirstx2Gem.Key} $.currentBuy",
        false,
        "sign-in",
        "dataworldmapshowindia"
    )]
    public void ADerivedValueIsExcusedOnlyForTheCasesItsReasonNames(
        string key,
        string path,
        string kind,
        string derived,
        bool isExcused,
        string source = "store",
        string besideKey = "",
        string landedAs = ""
    )
    {
        var spoiled = new Spoiled(key, path, kind, landedAs);
        var from = SweepSource.Named(source);
        string[] written = besideKey == "" ? [key] : [key, besideKey];
        var excused = SpoiledStart
            .MayChange(written, spoiled, from)
            .Concat(SpoiledStart.MayRise(written, spoiled, from));
        Assert.Equal(isExcused, excused.Contains(derived));
    }

    /// <summary>
    /// A restore that spoils a world's summary works the score out afresh, and it is held to what the worlds' plays
    /// give: the others' as the copy's own restore leaves them, the spoiled world's at none to the most it may hold. A
    /// whole entry of the last world that the copy cannot give takes its 138 plays, and no more, from the 424 of all
    /// the worlds; a score fallen back to the device's own, as though every world's plays were dropped, fails, as one
    /// does below or past the band. Null stands for the score that the game itself leaves.
    /// </summary>
    [Theory]
    [InlineData("last-world", "sign-in", LastWorldAsText, null, false)]
    [InlineData("last-world", "sign-in", LastWorldAsText, 286, false)]
    [InlineData("last-world", "sign-in", LastWorldAsText, 285, true)]
    [InlineData("last-world", "sign-in", LastWorldAsText, 586, false)]
    [InlineData("last-world", "sign-in", LastWorldAsText, 587, true)]
    [InlineData("last-world", "sign-in", LastWorldAsText, 1, true)]
    [InlineData("veteran", "server", FirstWorldsPlaysHuge, null, false)]
    [InlineData("veteran", "server", FirstWorldsPlaysHuge, 459, false)]
    [InlineData("veteran", "server", FirstWorldsPlaysHuge, 5, true)]
    [InlineData("veteran", "server", FirstWorldsPlaysZero, 113, true)]
    [InlineData("veteran", "sign-in", FourthWorldsSummaryUnreadable, null, false)]
    [InlineData("veteran", "sign-in", FourthWorldsSummaryUnreadable, 1, true)]
    public void AScoreWorkedOutAfreshIsHeldToThePlaysOfTheWorldSpoiled(
        string stage,
        string source,
        string spoiledAt,
        int? score,
        bool isAFault
    )
    {
        var from = SweepSource.Named(source);
        var (named, save) = DayTurn.Read(spoiledAt, PlayedSave.Of(stage));
        var found = from.CasesOf(save).Single(each => each.ToString() == named);
        var held = from.Unspoiled(save, found);
        using var game = score is null ? from.Launch(save, found) : null;
        var now = new Dictionary<string, object>(game?.Store.Values ?? held.Values);
        if (score is { } planted)
            now[StoreKey.Score] = planted;

        var lost = from.LostAtTheStart(save, found, held, now);

        Assert.Equal(isAFault, lost.Any(line => line.StartsWith($"\"{StoreKey.Score}\"", StringComparison.Ordinal)));
    }

    const string LastWorldAsText = "dataWorldSaveToSever $[4] a text instead, a day later";
    const string FirstWorldsPlays = "dataWorldSaveToSever $[0].dataWorldMapShow$.countPlay";
    const string FirstWorldsPlaysHuge = $"{FirstWorldsPlays} huge";
    const string FirstWorldsPlaysZero = $"{FirstWorldsPlays} zero";
    const string FourthWorldsSummaryUnreadable = "dataWorldSaveToSever $[3].dataWorldMapShow$ unreadable";

    const string DoubleGemsShown = SpoiledStart.DoubleGemsShownAsGiven;
    const string Keys28 = """{"countPlay":37,"countStar":28}""";
    const string Keys29 = """{"countPlay":37,"countStar":29}""";
    const string Keys30 = """{"countPlay":37,"countStar":30}""";
    const string DailyPackFirstShown = $"{DataPackDaily.StoreName} $.firstShow";
    const string FreshSugar = $"{StoreKey.SugarCakes}{HeldFresh.At}$";
    const string FreshVizi = $"{StoreKey.Vizi}{HeldFresh.At}$";

    /// <summary>
    /// At a sign-in whose copy gives neither the first or the last world's levels nor its summary, the double gems'
    /// note of a first showing stands as the copy gave it: kept as held, or come out as the copy's, and never set where
    /// neither set it.
    /// </summary>
    [Theory]
    [InlineData("", false, false, true, true)]
    [InlineData("", false, true, true, false)]
    [InlineData("", true, false, false, false)]
    [InlineData("", true, true, false, true)]
    [InlineData("", false, false, false, false)]
    [InlineData("", true, true, true, false)]
    [InlineData("india", true, false, false, false)]
    [InlineData("india", false, false, true, true)]
    [InlineData("india", true, true, false, true)]
    [InlineData("india", false, false, false, false)]
    public void TheDoubleGemsFirstShowingStandsAsTheCopyGaveIt(
        string world,
        bool held,
        bool given,
        bool after,
        bool isAFault
    )
    {
        static string Record(bool shown) =>
            $$"""{"countBuy":0,"currentBuy":0,"startDate":639349129565665229,"isShowFirst":{{(shown ? "true" : "false")}}}""";
        var spoiled = new Spoiled($"levelSave{world}", "$", "", "");
        string[] written = [$"levelSave{world}", $"dataworldmapshow{world}"];
        var mayChange = SpoiledStart.MayChange(written, spoiled, SweepSource.SignIn).ToList();
        var mayRise = SpoiledStart.MayRise(written, spoiled, SweepSource.SignIn).ToList();
        var save = new PlayedSave(
            "mid-game",
            new Dictionary<string, object> { [DataFirstx2Gem.Key] = Record(held) },
            new Dictionary<string, string>(),
            default
        );
        var store = new Store();
        store.SetString(DataFirstx2Gem.Key, Record(after));
        var copy = new Dictionary<string, object> { [DataFirstx2Gem.Key] = Record(given) };

        var faults = SpoiledStart.LostIn(save, mayChange, mayRise, store, DateTimeOffset.UnixEpoch, copy);

        Assert.Equal(isAFault ? [$"\"{DataFirstx2Gem.Key}\" changed"] : [], faults);
    }

    /// <summary>
    /// A variant of the hearts' top-up offers no heart for an ad, which the walk's top-up may then not gain; it spends
    /// none at the start, so hearts lost there are lost whatever the setting is served as.
    /// </summary>
    [Theory]
    [InlineData("below zero", -5, "remote")]
    [InlineData("zero", 0, "remote")]
    [InlineData("zero", 0, "offline")]
    public void HeartsLostAtTheStartAreLostWhateverTheTopUpsVariant(string kind, int served, string source)
    {
        const string Setting = nameof(RemoteConfigController.AbUiGetMoreHeart);
        var spoiled = new Spoiled(Setting, Spoilers.Whole, kind, served);
        var from = SweepSource.Named(source);
        var mayChange = SpoiledStart.MayChange([Setting], spoiled, from).ToList();
        var mayRise = SpoiledStart.MayRise([Setting], spoiled, from).ToList();
        var save = MidGameHoldingFiveHearts();
        var store = new Store();
        store.SetInt(StoreKey.Hearts, 3);

        var faults = SpoiledStart.LostIn(save, mayChange, mayRise, store, DateTimeOffset.UnixEpoch);

        Assert.Equal([$"\"{StoreKey.Hearts}\" changed"], faults);
        Assert.Equal(served == 0, mayChange.Contains(ScreenWalk.Claim("Watch for a heart", nameof(GetmoreHeart))));
    }

    /// <summary>
    /// A count that the save does not store is held, as it appears, to what the game reads for it unstored: free
    /// sticker boxes written as none at the start, where they read as three, are taken from the player; written as
    /// three, they are as they were.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void ACountUnstoredIsHeldToWhatItReadsAsItAppears(int written, bool isAFault)
    {
        var spoiled = new Spoiled(StoreKey.Hearts, Spoilers.Whole, "one more", 6);
        var mayChange = SpoiledStart.MayChange([StoreKey.Hearts], spoiled).ToList();
        var mayRise = SpoiledStart.MayRise([StoreKey.Hearts], spoiled).ToList();
        var save = MidGameHoldingFiveHearts();
        var store = new Store();
        store.SetInt(StoreKey.Hearts, 5);
        store.SetInt(StoreKey.FreeBoxes, written);

        var faults = SpoiledStart.LostIn(save, mayChange, mayRise, store, DateTimeOffset.UnixEpoch);

        Assert.Equal(isAFault ? [$"\"{StoreKey.FreeBoxes}\" changed"] : [], faults);
    }

    /// <summary>
    /// A switch's screens are excused only for the values that the game reads as turning them off: the service's text
    /// read as a number cut toward zero, and one that no whole number holds as not served, which keeps the default of
    /// 0; the stored copy read as the store reads a whole number, a fraction cut toward zero and held to 32 bits, and
    /// what is no number as missing, which reads as 0. Packs are off at 0, level events at anything but 1, dress-up at
    /// anything but 0. The hearts' top-up offers no heart for an ad at 0 alone, read so as well but for two things: a
    /// value that it does not take keeps the 1 stored before, and its stored copy is read as the store reads any whole
    /// number, a fraction to the nearest.
    /// </summary>
    [Theory]
    [InlineData(SalePack, SalePackScreen, 0, "remote", true)]
    [InlineData(SalePack, SalePackScreen, 0.5, "remote", true)]
    [InlineData(SalePack, SalePackScreen, -0.5, "offline", true)]
    [InlineData(SalePack, SalePackScreen, 2, "remote", false)]
    [InlineData(SalePack, SalePackScreen, -1, "offline", false)]
    [InlineData(SalePack, SalePackScreen, 987654321, "remote", false)]
    [InlineData(SalePack, SalePackScreen, 1.5, "remote", false)]
    [InlineData(SalePack, SalePackScreen, 3_000_000_000L, "remote", true)]
    [InlineData(SalePack, SalePackScreen, 3_000_000_000L, "offline", false)]
    [InlineData(SalePack, SalePackScreen, float.NaN, "remote", true)]
    [InlineData(SalePack, SalePackScreen, float.PositiveInfinity, "offline", true)]
    [InlineData(SalePack, SalePackScreen, "}nonsense[", "remote", true)]
    [InlineData(SalePack, SalePackScreen, "", "remote", true)]
    [InlineData(SalePack, SalePackScreen, 2, "store", false)]
    [InlineData(Events, EventCard, 0, "remote", true)]
    [InlineData(Events, EventCard, 2, "remote", true)]
    [InlineData(Events, EventCard, 1, "remote", false)]
    [InlineData(Events, EventCard, 1.5, "offline", false)]
    [InlineData(Events, EventCard, "}nonsense[", "offline", true)]
    [InlineData(Events, EventCard, 3_000_000_000L, "remote", true)]
    [InlineData(DressUp, DressUpScreen, 1, "remote", true)]
    [InlineData(DressUp, DressUpScreen, -5, "offline", true)]
    [InlineData(DressUp, DressUpScreen, 0.5, "remote", false)]
    [InlineData(DressUp, DressUpScreen, 3_000_000_000L, "remote", false)]
    [InlineData(DressUp, DressUpScreen, 3_000_000_000L, "offline", true)]
    [InlineData(DressUp, DressUpScreen, "}nonsense[", "remote", false)]
    [InlineData(DressUp, DressUpScreen, "", "remote", false)]
    [InlineData(DressUp, DressUpScreen, float.NaN, "offline", false)]
    [InlineData(Hearts, HeartForAnAd, 0, "remote", true)]
    [InlineData(Hearts, HeartForAnAd, 0.5, "remote", true)]
    [InlineData(Hearts, HeartForAnAd, "0", "remote", true)]
    [InlineData(Hearts, HeartForAnAd, 1, "remote", false)]
    [InlineData(Hearts, HeartForAnAd, -5, "remote", false)]
    [InlineData(Hearts, HeartForAnAd, 1.5, "remote", false)]
    [InlineData(Hearts, HeartForAnAd, 3_000_000_000L, "remote", false)]
    [InlineData(Hearts, HeartForAnAd, float.NaN, "remote", false)]
    [InlineData(Hearts, HeartForAnAd, "}nonsense[", "remote", false)]
    [InlineData(Hearts, HeartForAnAd, "", "remote", false)]
    [InlineData(Hearts, HeartForAnAd, 0, "offline", true)]
    [InlineData(Hearts, HeartForAnAd, 0.4, "offline", true)]
    [InlineData(Hearts, HeartForAnAd, 0.5, "offline", false)]
    [InlineData(Hearts, HeartForAnAd, -0.5, "offline", false)]
    [InlineData(Hearts, HeartForAnAd, float.NaN, "offline", false)]
    [InlineData(Hearts, HeartForAnAd, "}nonsense[", "offline", false)]
    [InlineData(Hearts, HeartForAnAd, 0, "store", true)]
    [InlineData(Hearts, HeartForAnAd, 0.5, "store", false)]
    public void ASwitchsScreensAreExcusedOnlyForTheValuesThatTurnThemOff(
        string key,
        string screen,
        object value,
        string source,
        bool isExcused
    )
    {
        var spoiled = new Spoiled(key, Spoilers.Whole, "", value);
        var excused = SpoiledStart.MayChange([key], spoiled, SweepSource.Named(source));
        Assert.Equal(isExcused, excused.Contains(screen));
    }

    /// <summary>
    /// A value derived from a setting or a flag is excused only where the setting or flag reads as its reason says: a
    /// version of the level tables stored as older than the one shipped, or served as newer, where a fraction is cut
    /// toward zero and a number past 32 bits is not taken, though its stored copy is held to the largest; a copy in the
    /// store beside a service that answers is served over; a limit on the next level that leaves none offered, not one
    /// past every level or past its table; a revenue threshold reached at the first ad, as one below zero is and one
    /// no higher than the tally that a save holds, not a higher one or one not taken; a segment's flag that reads as
    /// not set, not one that a half rounds up to set, nor a copy's flag that is no number, which leaves the device's.
    /// </summary>
    [Theory]
    [InlineData("versioncode", "zero", 0, "store", "levelSave $.lastLevel", true)]
    [InlineData("versioncode", "wrong kind", "}nonsense[", "store", "levelSave $.lastLevel", true)]
    [InlineData("versioncode", "one more", 65, "store", "levelSave $.lastLevel", false)]
    [InlineData("versioncode", "fractional", 64.5f, "store", "levelSavealps $.lastLevel", false)]
    [InlineData("ver2", "one more", 65, "remote", "versioncode", true)]
    [InlineData("ver2", "one more", 65, "offline", "levelSave $.lastLevel", true)]
    [InlineData("ver2", "one more", 65, "store", "versioncode", false)]
    [InlineData("ver2", "fractional", 64.5f, "remote", "versioncode", false)]
    [InlineData("ver2", "zero", 0, "remote", "versioncode", false)]
    [InlineData("ver2", "past 32 bits", 3_000_000_000L, "remote", "versioncode", false)]
    [InlineData("ver2", "past 32 bits", 3_000_000_000L, "offline", "versioncode", true)]
    [InlineData("level_call_next", "zero", 0, "remote", "the screen FullWorldControl", true)]
    [InlineData("level_call_next", "minus one", -1, "offline", "dataConsecutiveEvent1 $.curLevel", true)]
    [InlineData("level_call_next", "huge", 987_654_321, "remote", "the screen GiftOpen", false)]
    [InlineData("level_call_next", "one past its table", 305, "offline", "the screen FullWorldControl", false)]
    [InlineData("level_call_next", "not a number", float.NaN, "offline", "the screen ConfirmQuitCusentiveEvent", false)]
    [InlineData("taichi_threshold", "zero", 0, "remote", "TaichiTroas", true)]
    [InlineData("taichi_threshold", "below zero", -5, "store", "TaichiTroas", true)]
    [InlineData("taichi_threshold", "one more", 2, "remote", "TaichiTroas", true)]
    [InlineData("taichi_threshold", "fractional", 10.5f, "store", "TaichiTroas", false)]
    [InlineData("taichi_threshold", "huge", 987_654_321, "offline", "TaichiTroas", false)]
    [InlineData("taichi_threshold", "wrong kind", "}nonsense[", "remote", "TaichiTroas", false)]
    [InlineData("cansetproperties", "zero", 0, "store", "typeuser", true)]
    [InlineData("cansetproperties", "not a number", float.NaN, "store", "typeuser", true)]
    [InlineData("cansetproperties", "zero", 0, "sign-in", "typeuser", true)]
    [InlineData("cansetproperties", "not a number", float.NaN, "server", "typeuser", false)]
    [InlineData("cansetproperties", "one more", 2, "store", "typeuser", false)]
    [InlineData("cansetproperties", "fractional", 1.5f, "store", "typeuser", false)]
    public void ASettingsDerivedValuesAreExcusedOnlyForTheReadingsItsReasonNames(
        string key,
        string kind,
        object value,
        string source,
        string derived,
        bool isExcused
    )
    {
        var spoiled = new Spoiled(key, Spoilers.Whole, kind, value);
        var excused = SpoiledStart.MayChange([key], spoiled, SweepSource.Named(source));
        Assert.Equal(isExcused, excused.Contains(derived));
    }

    const string SalePack = nameof(RemoteConfigController.active_salepack);
    const string SalePackScreen = $"the screen {nameof(StarterPackUI)}";
    const string Events = nameof(RemoteConfigController.enableEvent);
    const string EventCard = "the place \"sugar\"";
    const string DressUp = nameof(RemoteConfigController.active_customize);
    const string DressUpScreen = $"the screen {nameof(UICustomizeControl)}";
    const string Hearts = nameof(RemoteConfigController.AbUiGetMoreHeart);
    const string HeartForAnAd = $"the claim \"Watch for a heart\" on the screen {nameof(GetmoreHeart)}";

    const string Bought = """{"listUnlockCustomize":{"Hair":[1,2],"Shirt":[3]},"idHair":1}""";

    /// <summary>
    /// A value that the spoiled one may raise is excused a rise, and never a fall: a dress-up gift read as not given
    /// unlocks its hairstyle again, but takes no piece bought; progress read otherwise opens levels, and loses none,
    /// but where a sign-in rebuilds a world's levels from its summary, whose keys may count fewer levels than were won.
    /// </summary>
    [Theory]
    [InlineData(
        "reward_customize $",
        "zero",
        "DataCustomize2",
        Bought,
        """{"listUnlockCustomize":{"Hair":[1,2,8],"Shirt":[3]},"idHair":1}""",
        true
    )]
    [InlineData(
        "reward_customize $",
        "zero",
        "DataCustomize2",
        Bought,
        """{"listUnlockCustomize":{"Hair":[1,8],"Shirt":[3]},"idHair":1}""",
        false
    )]
    [InlineData(
        "reward_customize $",
        "huge",
        "DataCustomize2",
        Bought,
        """{"listUnlockCustomize":{"Hair":[1,2],"Shirt":[]},"idHair":1}""",
        false
    )]
    [InlineData(
        "reward_customize $",
        "zero",
        "DataCustomize2",
        Bought,
        """{"listUnlockCustomize":{"Hair":[1,2,8],"Shirt":[3]},"idHair":8}""",
        false
    )]
    [InlineData("levelSave $.curKey", "one more", StoreKey.MaxLevel, 30, 32, true)]
    [InlineData("levelSave $.curKey", "one more", StoreKey.MaxLevel, 30, 29, false)]
    [InlineData("levelSavealps $.levelUnlock", "far past 32 bits", StoreKey.MaxLevel, 130, 129, false)]
    [InlineData("levelSave $", "unreadable", StoreKey.MaxLevel, 30, 31, true)]
    [InlineData("levelSave $", "unreadable", StoreKey.MaxLevel, 30, 29, false)]
    [InlineData("levelSavealps $", "wrong kind", StoreKey.MaxLevel, 130, 129, false)]
    [InlineData("levelSave $", "unreadable", StoreKey.MaxLevel, 30, 29, false, "server")]
    [InlineData("levelSave $", "unreadable", StoreKey.MaxLevel, 30, 29, true, "sign-in")]
    [InlineData("levelSave $.curKey", "one more", StoreKey.MaxLevel, 30, 29, false, "sign-in")]
    [InlineData(
        "levelSavealps $.levelUnlock",
        "far past 32 bits",
        "dataarchievement_6",
        """{"value":130}""",
        """{"value":131}""",
        false
    )]
    [InlineData("levelSave $.value[29].indexChil", "one more", "dataworldmapshow", Keys29, Keys30, true)]
    [InlineData("levelSave $.value[29].indexChil", "one more", "dataworldmapshow", Keys29, Keys28, false)]
    [InlineData("levelSave $.value[29].indexChil", "one more", "dataworldmapshowalps", Keys29, Keys30, false)]
    [InlineData("levelSavealps $.value[21].indexChil", "huge", "dataworldmapshowalps", Keys29, Keys30, true)]
    [InlineData("levelSavealps $.value[21].indexChil", "huge", "dataworldmapshowalps", Keys29, Keys28, false)]
    [InlineData("levelSavealps $.value[21].indexChil", "huge", "dataworldmapshowjapan", Keys29, Keys30, false)]
    [InlineData("lasttimelogin $", "null", "dataarchievement_20", """{"value":4}""", """{"value":5}""", true)]
    [InlineData("lasttimelogin $", "null", "dataarchievement_20", """{"value":4}""", """{"value":0}""", false)]
    [InlineData("lasttimelogin $", "emptied", "counttimelogin", 4, 5, true)]
    [InlineData("lasttimelogin $", "emptied", "counttimelogin", 4, 0, false)]
    [InlineData("lasttimelogin $", "emptied", "dataarchievement_33", """{"value":0}""", """{"value":3}""", true)]
    public void AValueThatMayRiseIsExcusedNoFall(
        string spoiledAt,
        string kind,
        string key,
        object before,
        object after,
        bool isExplained,
        string source = "store"
    )
    {
        var (spoiledKey, path) = (spoiledAt.Split(' ')[0], spoiledAt.Split(' ')[1]);
        var spoiled = new Spoiled(spoiledKey, path, kind, 987654321);
        var from = SweepSource.Named(source);
        var mayChange = SpoiledStart.MayChange([spoiledKey], spoiled, from);
        var mayRise = SpoiledStart.MayRise([spoiledKey], spoiled, from);
        Assert.Equal(isExplained, SpoiledStart.ChangedWithin(key, mayChange, before, after, mayRise));
    }

    /// <summary>
    /// A field worked out from another is excused in the records that work it out so, not in every record with a field
    /// of that name: a purchase read as not made shows the double gems afresh, and no other offer.
    /// </summary>
    [Theory]
    [InlineData(DataFirstx2Gem.Key, "")]
    [InlineData("dataPackNewRes", "$.isShowFirst")]
    public void AFieldWorkedOutWithinARecordIsExcusedInThatRecordAlone(string key, string lost)
    {
        var before = new Dictionary<string, object> { [key] = """{"countBuy":1,"isShowFirst":true}""" };
        var atEnd = new Dictionary<string, object> { [key] = """{"countBuy":0,"isShowFirst":false}""" };
        var spoiled = new Spoiled(key, "$.countBuy", "zero", 0);
        var paths = AfterTheWalk.LostInTheWalk(before, before, spoiled, atEnd, lostALevel: false);
        Assert.Equal(lost.Split(' ', StringSplitOptions.RemoveEmptyEntries), paths);
    }

    /// <summary>
    /// Deals drawn afresh are excused where their day was spoiled into one gone by or none, not into one far ahead,
    /// which reads as today's and keeps the deals drawn.
    /// </summary>
    [Theory]
    [InlineData("far past", "")]
    [InlineData("unreadable date", "")]
    [InlineData("far future", "$.idIndex[2]")]
    [InlineData("last moment", "$.idIndex[2]")]
    public void DealsDrawnAfreshAreExcusedForADayThatIsNotTodays(string kind, string lost)
    {
        var before = new Dictionary<string, object>
        {
            [DataDailyDeal.Key] = """{"timeDaily":1,"idIndex":[0,1,7,12],"collect":[0,0,0,0]}""",
        };
        var atEnd = new Dictionary<string, object>
        {
            [DataDailyDeal.Key] = """{"timeDaily":2,"idIndex":[0,1,5,12],"collect":[0,0,0,0]}""",
        };
        var spoiled = new Spoiled(DataDailyDeal.Key, "$.timeDaily", kind, 0);
        var paths = AfterTheWalk.LostInTheWalk(before, before, spoiled, atEnd, lostALevel: false);
        Assert.Equal(lost.Split(' ', StringSplitOptions.RemoveEmptyEntries), paths);
    }

    const string Vizi = StoreKey.Vizi;
    const string Sugar = StoreKey.SugarCakes;
    const string Wheel = StoreKey.Wheel;
    const string SugarAfresh = """{"indexCake":0,"countWin":0,"isCollect":false,"isShow":false}""";
    const string WheelAt = """{"indexSpin":SPIN,"countWin":WINS,"indexJackPot":1,"nextTimeCanJackpot":20}""";

    /// <summary>
    /// A new level event's records may start only as the game's fresh records do, or stay as they were where another
    /// kind is drawn: a vizi streak begun at its longest, cakes with a win, or a wheel with wins of old are faults, as
    /// is a record that the save lacked begun otherwise.
    /// </summary>
    [Theory]
    [InlineData(Vizi, "", """{"index":3}""", true)]
    [InlineData(Vizi, "", """{"index":0}""", false)]
    [InlineData(Wheel, "", "0 0", false)]
    [InlineData(Wheel, "", "0 1", true)]
    [InlineData(Vizi, """{"index":1}""", """{"index":0}""", false)]
    [InlineData(Vizi, """{"index":1}""", """{"index":3}""", true)]
    [InlineData(Vizi, """{"index":3}""", """{"index":3}""", false)]
    [InlineData(Sugar, """{"indexCake":2,"countWin":1,"isCollect":false,"isShow":true}""", SugarAfresh, false)]
    [InlineData(
        Sugar,
        """{"indexCake":2,"countWin":1,"isCollect":false,"isShow":true}""",
        """{"indexCake":0,"countWin":1,"isCollect":false,"isShow":false}""",
        true
    )]
    [InlineData(Wheel, "2 5", "0 0", false)]
    [InlineData(Wheel, "2 5", "0 5", true)]
    [InlineData(Wheel, "2 5", "1 0", true)]
    public void ANewLevelEventStartsItsRecordsAsFreshOnly(string key, string held, string after, bool isAFault)
    {
        static string Record(string key, string value) =>
            key == Wheel ? WheelAt.Replace("SPIN", value.Split(' ')[0]).Replace("WINS", value.Split(' ')[1]) : value;
        var spoiled = new Spoiled(StoreKey.LevelEvent, Spoilers.Whole, "unreadable", "");
        var mayChange = SpoiledStart.MayChange([StoreKey.LevelEvent], spoiled).ToList();
        var save = new PlayedSave(
            "wheel",
            held == "" ? [] : new Dictionary<string, object> { [key] = Record(key, held) },
            new Dictionary<string, string>(),
            default
        );
        var store = new Store();
        store.SetString(key, Record(key, after));

        var faults = SpoiledStart.LostIn(save, mayChange, [], store, DateTimeOffset.UnixEpoch);

        Assert.Equal(isAFault ? [$"\"{key}\" changed"] : [], faults);
    }

    /// <summary>
    /// A player left without a name is asked for one as the map opens, and the profile editor saves the name with the
    /// first icon, whatever icon the player held: the walk's lowered icon is excused for the cases that leave the
    /// player nameless, from the sources where they do, and for no other. A restore that sends the name as null keeps
    /// the device's own, and a name that shows is never asked for again.
    /// </summary>
    [Theory]
    [InlineData("emptied", "store", false)]
    [InlineData("wrong kind", "store", false)]
    [InlineData("emptied", "server", false)]
    [InlineData("null", "sign-in", false)]
    [InlineData("field missing", "sign-in", false)]
    [InlineData("wrong kind", "sign-in", false)]
    [InlineData("null", "server", true)]
    [InlineData("wrong kind", "server", true)]
    [InlineData("unknown name", "store", true)]
    [InlineData(Spoilers.OverLong, "sign-in", true)]
    public void TheIconThatTheNameSavedOnTheMapSendsIsExcusedWhereTheCaseLeftNoName(
        string kind,
        string source,
        bool isAFault
    )
    {
        using var game = new TestGame().Progress(20).Settled().Called("");
        game.Store.SetInt(StoreKey.UserIcon, 2);
        game.EnterMap();
        var atStart = new Dictionary<string, object>(game.Store.Values);
        game.Tap("player name").Type("Robin").Tap("name_save").Wait(1);
        var spoiled = new Spoiled(StoreKey.UserName, Spoilers.Whole, kind, "");
        var mayChange = SpoiledStart.MayChange([StoreKey.UserName], spoiled, SweepSource.Named(source)).ToList();

        var faults = TakenByTheWalk.FaultsOf(
            atStart,
            atStart,
            game.Store.Values,
            mayChange,
            new Dictionary<string, double>()
        );

        Assert.Equal(0, game.Store.GetInt(StoreKey.UserIcon));
        Assert.Equal(isAFault ? [$"\"{StoreKey.UserIcon}\" lost $ in the walk"] : [], faults);
    }

    /// <summary>
    /// The excuse of a case that leaves the player nameless covers the icon that the name's save sends, the first, and
    /// no other: an icon lowered to another in the walk, or changed to another at the start, is a fault.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(3, true)]
    public void ANamelessCaseExcusesTheIconOnlyWhereItComesOutAsTheFirst(int icon, bool isAFault)
    {
        var spoiled = new Spoiled(StoreKey.UserName, Spoilers.Whole, "emptied", "");
        var mayChange = SpoiledStart.MayChange([StoreKey.UserName], spoiled, SweepSource.Store).ToList();
        var held = new Dictionary<string, object> { [StoreKey.UserIcon] = 2 };
        var now = new Dictionary<string, object> { [StoreKey.UserIcon] = icon };
        var store = new Store();
        store.SetInt(StoreKey.UserIcon, icon);
        var save = new PlayedSave("named", held, new Dictionary<string, string>(), default);

        var inTheWalk = TakenByTheWalk.FaultsOf(held, held, now, mayChange, new Dictionary<string, double>());
        var atTheStart = SpoiledStart.LostIn(save, mayChange, [], store, DateTimeOffset.UnixEpoch);

        var isLowered = isAFault && icon < 2;
        Assert.Equal(isLowered ? [$"\"{StoreKey.UserIcon}\" lost $ in the walk"] : [], inTheWalk);
        Assert.Equal(isAFault ? [$"\"{StoreKey.UserIcon}\" changed"] : [], atTheStart);
    }

    /// <summary>A mid-game save that holds five hearts and nothing else.</summary>
    static PlayedSave MidGameHoldingFiveHearts() =>
        new(
            "mid-game",
            new Dictionary<string, object> { [StoreKey.Hearts] = 5 },
            new Dictionary<string, string>(),
            default
        );
}
