/*
 * Checks that the game bears spoiled saves, settings and server copies: each case puts one kind of
 * nonsense at one place in a source's data at one stage of a played save. The tests that try cases
 * share one static batch, whose rows SampleRows, MendedRows and DetourRows supply, and each test
 * asks that batch for its outcome by source, stage and name. A name asked for must therefore be
 * one that a row was made under, which is why the rows are read back from the theories' own
 * attributes by reflection. The remaining tests try nothing on the game: they compare what
 * SweepSample picks with the cases it picks from, so that a passing sample means broad coverage.
 */
using System.Reflection;

namespace Brindlow.Game.Tests;

[Collection(nameof(RunsAlone))]
public partial class SweepTests
{
    /// <summary>
    /// The stages are spread into theory data, so each stage is a test of its own and a failure
    /// names the stage it belongs to. A stage added to PlayedSave.Stages is picked up here and in
    /// SampleRows alike.
    /// </summary>
    public static TheoryData<string> Stages => [.. PlayedSave.Stages];

    /// <summary>The smallest case that showed each fault the sweep found, by the stage of the save it spoiled.</summary>
    public static TheoryData<string, string> Mended =>
        new()
        {
            { "veteran", "indexWorld $ huge" },
            { "veteran", "datadailydeal $.collect[0] one more" },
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
            { "veteran", "dataupgrade0japan $.id[9] another's key" },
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
            { "veteran", "lasttimelogin $ emptied" },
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
            { "wheel", "dataEventGameSpin $.indexJackPot huge" },
            { "wheel", "dataEventGameSpin $.nextTimeCanJackpot huge" },
            { "veteran", "dataEventGame $.EndDate far past" },
            { "veteran", "buystarterpack $ one more" },
            { "mid-game", "dataopen0 $.value[5] null" },
            { "mid-game", "datamission $.itemDailyMissions[1].chilId huge" },
            { "veteran", "dataEventGame $.EndDate null" },
            { "veteran", "datadailydeal $.timeDaily zero" },
            { "veteran", "levelSavealps $.curKey huge" },
            { "veteran", "levelSavealps $.id[15] one past its table" },
            { "veteran", "levelSavealps $.id[17] one more" },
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
            { "court", "dataeventfoodcourt $.collectReward[1] one more" },
            { "veteran", "DataCustomize2 $.listUnlockCustomize.PantsNone0 a number instead" },
            { "veteran", "dataEventGame $.typeEvent below zero" },
            { "wheel", "dataEventGameSpin $.countWin below zero" },
            { "wheel", "dataEventGameSpin $.indexSpin zero" },
            { "last-world", "indexWorld $ fractional" },
            { "newcomer", "timeitem $ fractional" },
            { "wheel", "datavalentine $.collect[0] past 32 bits" },
            { "lorry", "DataCustomize2 $.selectCustomize.IndexCharacter fractional, a day later" },
            { "veteran", "dataPackDaily $ wrong kind, a day later" },
            { "veteran", "dataPackDaily $.idPackAll[0] emptied, a day later" },
            { "veteran", "dataPackDaily $.endDate far future, a day later" },
            { "veteran", "dataDailyRewardNew $.listItemCollect cut short, a day later" },
            { "veteran", "dataDailyRewardNew $.listItemCollect made longer, a day later" },
            { "veteran", "dataDailyRewardNew $.listItemCollect[0].doubleArrayInts made longer, a day later" },
            { "veteran", "dataDailyRewardNew $.listItemCollect[0].doubleArrayInts[0].value one more, a day later" },
            { "veteran", "dataDailyRewardNew $.indexProcress zero, a day later" },
            { "veteran", "dataDailyRewardNew $.listItemCollect[0].doubleArrayInts a number instead, a day later" },
            { "veteran", "dataDailyRewardNew $.listItemCollect[0].doubleArrayInts cut short, a day later" },
            { "veteran", "dataDailyRewardNew $.listItemCollect[0].doubleArrayInts[0] a text instead, a day later" },
            { "veteran", "dataPackCustomize $.idPack[2] null, a day later" },
            { "veteran", "dataPackCustomize $.idPack[2] unknown name, a day later" },
            { "veteran", "dataPackCustomize $.idPack[1] emptied, a day later" },
            { "veteran", "dataPackCustomize $.buyPack made longer, a day later" },
            { "lorry", "dataPackCustomize $.idPack field missing, a day later" },
            { "lorry", "dataPackCustomize $.idPack emptied, a day later" },
            { "lorry", "dataPackDaily $.listTypePack null, a day later" },
            { "lorry", "dataDailyRewardNew $.listItemCollect null, a day later" },
            { "lorry", "dataDailyRewardNew $.listItemCollect[0].doubleArrayInts[0].id field missing, a day later" },
            { "veteran", "dataPackDaily $.listTypePack cut short, a day later" },
            { "veteran", "dataPackDaily $.listTypePack made longer, a day later" },
            { "veteran", "dataPackDaily $.listTypePack[0] minus one, a day later" },
            { "veteran", "dataPackDaily $.listTypePack[0] largest whole number, a day later" },
            { "veteran", "dataPackDaily $.listTypePack[0] far past 32 bits, a day later" },
            { "veteran", "dataPackDaily $.listTypePack[0] infinity, a day later" },
            { "veteran", "dataPackDaily $.listTypePack[2] one past its table, a day later" },
            { "veteran", "dataPackDaily $.listTypePack[1] huge, a day later" },
            { "veteran", "dataPackDaily $.idPackGem cut short, a day later" },
            { "veteran", "dataPackDaily $.idPackGem made longer, a day later" },
            { "veteran", "dataPackDaily $.idPackGem[0] emptied, a day later" },
            { "veteran", "dataPackDaily $.idPackAll a number instead, a day later" },
            { "veteran", "dataPackDaily $.idPackAll cut short, a day later" },
            { "veteran", "dataPackDaily $.idPackAll made longer, a day later" },
            { "veteran", "dataPackDaily $.idPackAll[3] null, a day later" },
            { "veteran", "dataPackDaily $.idPackAll[3] unknown name, a day later" },
            { "veteran", "dataPackDaily $.idPackItem field missing, a day later" },
            { "veteran", "dataPackDaily $.idPackItem a text instead, a day later" },
            { "veteran", "dataPackDaily $.idPackItem emptied, a day later" },
            { "veteran", "dataPackDaily $.idPackItem[2] emptied, a day later" },
            { "veteran", "dataPackDaily $.idPackOne[2] null, a day later" },
            { "veteran", "dataPackDaily $.idPackOne[2] unknown name, a day later" },
            { "veteran", "dataPackDaily $.idPackOne[1] emptied, a day later" },
            { "veteran", "levelSavealps $.value[17] null" },
            { "mid-game", "levelSave $.id cut short" },
            { "veteran", "levelSavealps $.value cut short" },
            { "veteran", "levelSavejapan $.id cut short" },
            { "mid-game", "tutorial $ zero, a day later" },
            { "mid-game", "datauser $.dayFirstTime far past" },
            { "newcomer", "gold $ a number as a text" },
            { "newcomer", "tutorial $ empty for a number" },
            { "newcomer", "datamonthpack $.IsNull a flag as a number" },
            { "veteran", "dataEventGame $.IsNull a flag as a number" },
            { "lorry", "dataeventfoodlorry $.levelUnlock a number as a text, a day later" },
        };

    /// <summary>
    /// The outcome comes from the row that SampleRows makes for the store at this stage. Only
    /// failures are checked here, so a sample of no cases would pass;
    /// TheSampleOfEachStageHoldsSomeCasesAndAVariantsOwnKeys is what rules that out wherever the
    /// store has cases.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stages))]
    public void TheSampleFindsNoFault(string stage) => AssertTheSampleFindsNoFault(stage, SweepSource.Store);

    /// <summary>
    /// The remote settings and the server's copy are the same at each stage but for the events, so the other stages
    /// add what the first one lacks, and each kind once. The sign-in restores the server's copy over a game on the map,
    /// in each kind once and in each stage's own records.
    /// </summary>
    [Theory]
    [InlineData("remote")]
    [InlineData("server")]
    [InlineData("offline")]
    [InlineData("sign-in")]
    public void TheSampleOfEachOtherSourceFindsNoFault(string source)
    {
        // Every stage is asked before anything is asserted, so one run reports the failures of all
        // stages together. The list is made at once because it is read twice below, and a lazy
        // query would ask the batch again each time.
        var outcomes = PlayedSave.Stages.Select(stage => batch.Of(source, stage, nameof(SweepSample))).ToList();
        // Failures of all stages are joined into one list in stage order, so the message below
        // shows them side by side and a fault that recurs over several stages is seen as one.
        var failures = outcomes.SelectMany(outcome => outcome.Failures).ToList();
        // The count is summed over the stages, since a source may have no case at some of them.
        // Without this check a source whose cases all vanished would show zero failures and pass.
        Assert.True(outcomes.Sum(outcome => outcome.Tried) > 0, $"The {source} has no sample.");
        // The message lists each failure in full on its own line, because the assertion itself
        // would say no more than that a condition was false.
        Assert.True(failures.Count == 0, $"{failures.Count} failures:\n{string.Join('\n', failures)}");
    }

    /// <summary>
    /// Beside the sign-in's sample, a few members are restored this way at the first stage: a number, a record within
    /// a world's member, a piece of the wardrobe, and a status that lets the device keep its state.
    /// </summary>
    [Theory]
    [InlineData("heart $ below zero")]
    [InlineData("dataWorldSaveToSever $[0].levelSave$.curKey one more")]
    [InlineData("dataCustomize $[3].value$ wrong kind")]
    [InlineData("status $ wrong kind")]
    public void TheSampleOfTheSignInRestoreFindsNoFault(string spoiled)
    {
        // The stage is fixed, so the inline data holds only the case's text. SampleRows reads
        // those same attributes and makes a row for each under this source and stage, so a new
        // line of inline data is enough to have its case tried.
        var outcome = batch.Of(SweepSource.SignIn.Name, OtherSourcesStage, spoiled);
        // Exactly one case must bear the text. With none, as after a member is renamed or a list
        // in the save grows shorter, nothing would be tried and the test would pass for no reason;
        // with two, the text would not say which case is meant.
        Assert.True(outcome.Tried == 1, $"The {OtherSourcesStage}'s sign-in has {outcome.Tried} cases \"{spoiled}\".");
        // The message is worked out before the assertion runs, also when there is no failure.
        // FirstOrDefault then gives null, which the assertion accepts, where First would throw on
        // the very case that passes.
        Assert.True(outcome.Failures.Count == 0, outcome.Failures.FirstOrDefault());
    }

    /// <summary>
    /// Both the sign-in test and SampleRows use this stage: the one to ask for an outcome, the
    /// other to make the row. Sharing the constant keeps the two in step, and a change here needs
    /// each case text of that test to exist at the new stage.
    /// </summary>
    internal const string OtherSourcesStage = "veteran";

    /// <summary>
    /// Over the stages, each source's sample that the tests run tries every key that its cases hold anywhere, in two
    /// kinds where they hold two, every kind of nonsense there is, so that a kind that none of a source's cases carries
    /// fails here, and every kind that its cases carry besides, as those of maps, texts and records alone.
    /// </summary>
    [Theory]
    [InlineData("store")]
    [InlineData("remote")]
    [InlineData("server")]
    [InlineData("offline")]
    public void TheSampleOfEachSourceHoldsEveryKeyInTwoKindsAndEveryKind(string name)
    {
        // Attributes can carry only constants, so the theory passes the source's name and the
        // source itself is looked up here.
        var source = SweepSource.Named(name);
        // The stage is kept beside its cases because SweepSample chooses by stage as well as by
        // source.
        var stages = CasesAtEachStage(source);
        // Cases marked as in the middle are not demanded of the sample. They are left out only of
        // this measure: the sample below is still drawn from the full list of each stage.
        var all = stages.SelectMany(each => each.Cases).Where(each => !each.IsInTheMiddle).ToList();
        // The samples of all stages are joined before they are measured, so a key or kind passed
        // over at one stage counts as covered when another stage tries it.
        var sample = stages.SelectMany(each => SweepSample.Of(source, each.Stage, each.Cases)).ToList();
        // What remains after Except is the keys that have a case but are never tried, and
        // Assert.Empty prints them. RecordOf splits a member that holds a text of its own: a path
        // such as $[0].levelSave$.curKey counts under its member and $[0].levelSave, while a plain
        // $.curKey counts under its key alone.
        Assert.Empty(all.Select(RecordOf).Distinct().Except(sample.Select(RecordOf)));
        // The union demands two things at once. If the known kinds are A, B and C and the cases
        // carry A, B and D, the sample must hold all four: C then fails, as no case carries it and
        // a sample drawn from the cases cannot either, and D fails if the sample passes over it.
        var kinds = Spoilers.Kinds.Union(all.Select(each => each.Kind));
        // Kinds are compared over all keys together, so this says nothing of which key a kind was
        // tried on; the check of keys in one kind below covers that side.
        Assert.Empty(kinds.Except(sample.Select(each => each.Kind)));
        // A key is at fault only when its cases offer more kinds than the sample used. A key with
        // cases "zero" and "huge" that is sampled only as "zero" remains in the list, while a key
        // whose cases are all "zero" stands in both sets and is taken out.
        var inOneKind = KeysInOneKind(sample).Except(KeysInOneKind(all)).ToList();
        // The count in the condition is of all such keys, but the message names nine at the most
        // to stay readable.
        Assert.True(inOneKind.Count == 0, $"Tried in one kind: {string.Join(", ", inOneKind.Take(9))}");
    }

    /// <summary>
    /// Counts different kinds, not cases: a key tried as "zero" at two stages still has one kind
    /// and is returned. Grouping by RecordOf keeps each text within a server member apart, so two
    /// kinds on one such text do not make up for a single kind on another.
    /// </summary>
    static IEnumerable<string> KeysInOneKind(IEnumerable<Spoiled> cases) =>
        cases.GroupBy(RecordOf).Where(key => key.DistinctBy(each => each.Kind).Count() == 1).Select(key => key.Key);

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
        // Unlike the test of each source over all stages, this one measures each stage by itself,
        // and it takes in the sign-in too.
        var source = SweepSource.Named(name);
        // A stage where the source has no case is passed over, as its sample can only be empty.
        // All the cases are gathered before the loop starts, whatever stage then fails first.
        foreach (var (stage, cases) in CasesAtEachStage(source).Where(each => each.Cases.Count > 0))
        {
            // The sample is drawn by the same call that SampleOf makes for the batch, so what is
            // measured here is what the tests run.
            var sample = SweepSample.Of(source, stage, cases);
            // This is the check that TheSampleFindsNoFault leans on, since that test looks only at
            // failures and not at how many cases were tried.
            Assert.True(sample.Count > 0, $"The {name} sample at {stage} is empty.");
            // An ordinary stage needs no more than some case, because its missing keys may be
            // tried at another stage. A variant exists for its own keys, so its sample must hold
            // them itself.
            if (!PlayedSave.IsAVariant(stage))
                continue;
            // As in the test over all stages, cases in the middle are not demanded, though the
            // sample may draw on them.
            var all = cases.Where(each => !each.IsInTheMiddle).ToList();
            // Missed records and missed kinds go into one list, as both are texts and either is
            // enough to fail. Except works on sets, so a key with ten cases that is never tried
            // appears once. A key tried in one kind passes here, as long as every kind is met on
            // some key of the variant.
            var missed = all.Select(RecordOf)
                .Except(sample.Select(RecordOf))
                .Concat(all.Select(each => each.Kind).Except(sample.Select(each => each.Kind)))
                .ToList();
            // One message names all that this stage lacks, but the loop ends with it, so later
            // stages are not reported until this one holds.
            Assert.True(missed.Count == 0, $"The {name} sample at {stage} lacks {string.Join(", ", missed)}.");
        }
    }

    /// <summary>
    /// Where the court or the lorry runs, the store's sample tries the event's records, which only there do the
    /// event's screens show, though it leaves the first world's other records to the stages before.
    /// </summary>
    [Theory]
    [InlineData("court", StoreKey.FoodCourt)]
    [InlineData("lorry", StoreKey.FoodLorry)]
    public void TheStoresSampleWhereAnEventRunsTriesTheEventsRecords(string stage, string record)
    {
        // The sample is drawn here afresh and no case is run; that the game bears these cases is
        // for TheSampleFindsNoFault to show.
        var sample = SweepSample.Of(SweepSource.Store, stage, SweepSource.Store.CasesOf(PlayedSave.Of(stage)));

        // The key must match exactly. The record differs by stage, the court's for the one and the
        // lorry's for the other, so each is looked for only where its event runs.
        Assert.Contains(sample, each => each.Key == record);
        // This record is looked for at both stages, as it belongs to neither event's own record
        // but must be tried wherever one of them runs.
        Assert.Contains(sample, each => each.Key == StoreKey.AdoptedEvent);
    }

    /// <summary>
    /// Where the court or the lorry runs, the store's sample tries each key that the event's screens read while they
    /// are up, as the gems and the hearts that the event's map shows, though not the gold that the map it leaves for
    /// shows; and a key that both stages read in another kind at each.
    /// </summary>
    [Fact]
    public void TheStoresSampleWhereAnEventRunsTriesWhatTheEventsScreensRead()
    {
        // Gathers over both stages which kind each key was tried in, for the comparison after the
        // loop; neither stage can be judged alone on that.
        var met = new List<(string Key, string Kind)>();
        foreach (var stage in new[] { "court", "lorry" })
        {
            // Made into a list because the query for the keys read goes through the cases again
            // for each key, besides the sample drawn from them.
            var cases = SweepSource.Store.CasesOf(PlayedSave.Of(stage)).ToList();
            // The whole list of cases is handed over, not only those of keys the event reads, so
            // the choice is the one made in a real run.
            var sample = SweepSample.Of(SweepSource.Store, stage, cases);
            // Keys that the screens read but that have no case at this stage are dropped, since no
            // sample could hold them. The query is lazy and runs again at each use below, which
            // gives the same keys as long as the save and its cases stay unchanged.
            var read = PlayedSave.Of(stage).KeysReadOnEventScreens.Where(key => cases.Any(each => each.Key == key));
            // Gems and hearts are named outright so that the check of the sample below cannot pass
            // on an empty list: if the record of keys read came out empty, nothing would be
            // missing from any sample.
            Assert.Contains(StoreKey.Gems, read);
            Assert.Contains(StoreKey.Hearts, read);
            // The reverse bound: the first world's currency must not be among the keys, or the
            // record would also hold what is read on the map outside the event's screens, and the
            // sample would be made to cover more than the event.
            Assert.DoesNotContain(Worlds.Load(TestGame.SharedContent)[0].currency, read);
            // Each key read must have at least one case in the sample. This must come before the
            // next line, which takes the first case of each key and would throw where there is
            // none.
            Assert.Empty(read.Except(sample.Select(each => each.Key)));
            // Only the first sampled kind of each key is kept. Should the sample try a key in
            // several kinds at one stage, the later ones do not count in the comparison between
            // the stages.
            met.AddRange(read.Select(key => (key, sample.First(each => each.Key == key).Kind)));
        }
        // A group of two is one pair from the court and one from the lorry, which holds as long as
        // a stage gives each key once. Keys read at a single stage form groups of one and have
        // nothing to be compared with.
        var readAtBoth = met.GroupBy(each => each.Key).Where(key => key.Count() == 2).ToList();
        // Without a key read at both stages the next check would pass with nothing compared.
        Assert.NotEmpty(readAtBoth);
        // A key tried as "zero" at both stages has one distinct kind and is reported; "zero" at
        // the court and "huge" at the lorry make two and pass. Trying the same nonsense twice
        // would spend a run on little that is new.
        Assert.Empty(readAtBoth.Where(key => key.DistinctBy(each => each.Kind).Count() < 2).Select(key => key.Key));
    }

    /// <summary>
    /// The sign-in's sample tries every kind of nonsense that its cases carry, over the stages: the first stage's
    /// kinds once each, though not each of its keys, which the server's sample tries at the start.
    /// </summary>
    [Fact]
    public void TheSampleOfTheSignInHoldsEveryKind()
    {
        // The sign-in has its own test because less is asked of it: its keys are not checked, and
        // its kinds are measured only against those its cases carry, not against Spoilers.Kinds.
        var stages = CasesAtEachStage(SweepSource.SignIn);
        // Each stage is sampled by itself and the results joined, so a kind may be covered at any
        // stage.
        var sample = stages.SelectMany(each => SweepSample.Of(SweepSource.SignIn, each.Stage, each.Cases)).ToList();
        // Cases in the middle are left out of the demand here as well, so a kind carried by them
        // alone is not required.
        var all = stages.SelectMany(each => each.Cases).Where(each => !each.IsInTheMiddle);
        Assert.Empty(all.Select(each => each.Kind).Distinct().Except(sample.Select(each => each.Kind)));
    }

    /// <summary>
    /// Stages are worked out in parallel, so PlayedSave.Of and CasesOf are called from several
    /// threads at once and have to bear that. AsOrdered keeps the result in the order of
    /// PlayedSave.Stages, whichever finishes first. The inner ToList makes the cases on the worker
    /// thread; a lazy sequence would put that work off to the reader and repeat it at each pass.
    /// </summary>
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
    /// Each line gives source, stage and the case's text: key, path and kind, with ", a day later"
    /// where the case starts so. A second $ in a path marks the root of a text held within a
    /// member. MendedRows finds these lines through RowsOf, which looks the method up by name among
    /// public ones and reads only inline data, so the method must stay public, without an overload,
    /// and without rows from member data.
    /// </summary>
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
    [InlineData("store", "mid-game", "dataPack9K $.countBuy fractional")]
    [InlineData("store", "mid-game", "datauser $.countIAP fractional")]
    [InlineData("server", "veteran", "dataCustomerdSaveToSever $.datanewcharacter$.countJiggsaw largest whole number")]
    [InlineData("remote", "mid-game", "progression $[4].rw_gem_value largest whole number")]
    [InlineData("sign-in", "veteran", "dataConsecutiveEvent1 $.countConsecutive zero")]
    [InlineData("sign-in", "veteran", "dataCustomerdSaveToSever $.dataselectcustomer$.stringList[2] null")]
    [InlineData("sign-in", "veteran", "dataCustomize $[0] null")]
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
    [InlineData("remote", "last-world", "level_call_next $ fractional, a day later")]
    [InlineData("offline", "last-world", "level_call_next $ minus one, a day later")]
    [InlineData("server", "mid-game", "dataPackDailyToSever $.dataPackDaily$.listTypePack a text instead, a day later")]
    [InlineData("server", "wheel", "dataPackCustomizeSaveToSever $.endDate far past, a day later")]
    [InlineData("sign-in", "veteran", "DataPackCustomizeSaveToSever $.idPack[0] emptied, a day later")]
    [InlineData("server", "court", "dataAchievement $[13].indexOpen largest whole number, a day later")]
    [InlineData("server", "veteran", "dataWorldSaveToSever $[3].levelSave$.value[17].indexChil zero")]
    [InlineData("server", "veteran", "dataWorldSaveToSever $[0].dataUpgrade[0]$.id[10] another's key")]
    [InlineData("store", "mid-game", "DataCustomize2 $.listUnlockCustomize.NoneSkin1[0] one past its table")]
    [InlineData("server", "veteran", "dataCustomize $[1].value$.ShirtNone0[1] one past its table")]
    [InlineData("server", "veteran", "dataCustomize $[3].value$.Carpet0[0] one past its table")]
    [InlineData(
        "server",
        "veteran",
        "dataDailyRewardNew $.listItemCollect[0].doubleArrayInts a number instead, a day later"
    )]
    [InlineData(
        "sign-in",
        "veteran",
        "dataDailyRewardNew $.listItemCollect[0].doubleArrayInts field missing, a day later"
    )]
    [InlineData(
        "server",
        "veteran",
        "dataPackDailyToSever $.dataPackDaily$.listTypePack[0] one past its table, a day later"
    )]
    [InlineData("server", "veteran", "dataEventGamePlayDataSave $.dataEventGame$.IsNull a flag as a number")]
    [InlineData("server", "court", "dataEventFoodCourt $.IAPPack a flag as a number, a day later")]
    [InlineData("server", "wheel", "dataPackDailyToSever $.datasummer$.stringBool[1] a flag as a number")]
    public void AFoundFaultFromAnotherSourceStaysMended(string source, string stage, string spoiled) =>
        AssertStaysMended(source, stage, spoiled);

    /// <summary>
    /// The rows are those of Mended, which MendedRows reads too, so a line added there is both put
    /// in the batch and tested. The source is not in the line: all of these are cases of the store,
    /// and faults of other sources go in the theory above.
    /// </summary>
    [Theory]
    [MemberData(nameof(Mended))]
    public void AFoundFaultStaysMended(string stage, string spoiled) =>
        AssertStaysMended(SweepSource.Store.Name, stage, spoiled);

    /// <summary>
    /// The text is handed on whole, with any ", a day later", because FoundFault makes its row
    /// under the whole text. The same spoiling with and without a day's turn is thus two rows with
    /// two outcomes.
    /// </summary>
    static void AssertStaysMended(string source, string stage, string spoiled)
    {
        // Source, stage and text must be the same three that the row was made with.
        var outcome = batch.Of(source, stage, spoiled);
        // Guards against a line that no longer names a case, for instance when a stage's save
        // changes and loses the member: with nothing tried there would be no failure to see. The
        // message gives the number found, which tells a lost case from an ambiguous one.
        Assert.True(outcome.Tried == 1, $"The {stage}'s {source} has {outcome.Tried} cases \"{spoiled}\".");
        // Only the first failure is shown, which is enough as a single case was tried; with no
        // failure the message is null and unused.
        Assert.True(outcome.Failures.Count == 0, outcome.Failures.FirstOrDefault());
    }

    /// <summary>
    /// Takes the source itself, not its name, so a caller cannot pass a misspelt one.
    /// </summary>
    static void AssertTheSampleFindsNoFault(string stage, SweepSource source)
    {
        // A sample is filed under the name of SweepSample in the place where a found fault has its
        // own text. SampleOf uses the same nameof, so renaming the type keeps the two together.
        var failures = batch.Of(source.Name, stage, nameof(SweepSample)).Failures;
        // A sample holds many cases, so all failures are listed here, unlike a found fault, where
        // the first says it all.
        Assert.True(failures.Count == 0, $"{failures.Count} failures:\n{string.Join('\n', failures)}");
    }

    /// <summary>
    /// The sample and the found faults, tried as one batch: no core waits while the last case of one runs alone before
    /// the other begins.
    /// </summary>
    static readonly SpoiledBatch batch = new(() => [.. SampleRows(), .. MendedRows(), .. DetourRows()]);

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

    /// <summary>The sample, each case a day later where the sweep's rule turns it.</summary>
    static SpoiledBatch.Row SampleOf(string source, string stage) =>
        new(
            source,
            stage,
            nameof(SweepSample),
            cases =>
                [
                    .. SweepSample
                        .Of(SweepSource.Named(source), stage, cases)
                        .Select(each => (each, DayTurn.StartOf(PlayedSave.Of(stage), SweepSource.Named(source), each))),
                ]
        );

    /// <summary>Each found fault of each source.</summary>
    static IEnumerable<SpoiledBatch.Row> MendedRows() =>
        [
            .. Mended.Select(row => FoundFault(SweepSource.Store.Name, (string)row[0], (string)row[1])),
            .. RowsOf(nameof(AFoundFaultFromAnotherSourceStaysMended))
                .Select(row => FoundFault((string)row[0], (string)row[1], (string)row[2])),
        ];

    /// <summary>A found fault, started as it was found: a day later only where its line says so.</summary>
    static SpoiledBatch.Row FoundFault(string source, string stage, string spoiled) =>
        new(
            source,
            stage,
            spoiled,
            cases =>
            {
                // Splits the line into the case's own name and the moment the game starts at. The
                // save of the stage is needed for the start, which is reckoned from it. The name
                // must come out without the ending about the day, or it would match no case below.
                var (named, start) = DayTurn.Read(spoiled, PlayedSave.Of(stage));
                // The match is on the exact text of the case, so a changed wording of a kind or a
                // path breaks the line that uses it. Nothing is thrown when no case matches: the
                // empty list leads to a count of zero, which the asserting test then reports.
                // Cases in the middle are not filtered out, so a found fault may be one of them.
                return [.. cases.Where(each => each.ToString() == named).Select(each => (each, start))];
            }
        );

    /// <summary>The rows of a theory of this class, as its attributes give them.</summary>
    static IEnumerable<object[]> RowsOf(string theory) =>
        typeof(SweepTests)
            .GetMethod(theory)!
            .GetCustomAttributes<InlineDataAttribute>()
            .SelectMany(row => row.GetData(null!));
}
