using System.Diagnostics;

namespace Brindlow.Game.Tests;

public class SweepCasesTests
{
    /// <summary>
    /// The sign-in restores the copy that the server's sample restores at the start, case for case, so that every key
    /// of the copy is tried there, and the sign-in's sample tries its own way back to the map, in each kind and in each
    /// stage's own records.
    /// </summary>
    [Fact]
    public void TheSignInRestoresTheCasesOfTheServersCopy()
    {
        var save = PlayedSave.Of(SweepTests.OtherSourcesStage);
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
        "unreadable date, far future, far past, before the install, past the last date"
    )]
    [InlineData("progression $", "unreadable, wrong kind, emptied, cut short, made longer")]
    public void EveryRemoteSettingGetsEveryKindThatFitsItsShape(string place, string kinds)
    {
        var cases = SweepSource.Remote.CasesOf(PlayedSave.Of("court"));
        var found = cases.Where(each => $"{each.Key} {each.Path}" == place).Select(each => each.Kind);
        Assert.Empty(kinds.Split(", ").Except(found));
    }

    /// <summary>
    /// A whole record stored as an empty text is nonsense in the store alone: the server's copy sends one for a record
    /// never written, and the service serves one for a setting it lacks, as the remote settings' own case tries.
    /// </summary>
    [Fact]
    public void AWholeRecordIsStoredEmptyByTheStoreAlone()
    {
        var save = PlayedSave.Of("court");
        bool IsEmptied(Spoiled spoiled) => spoiled.Kind == Spoilers.EmptyText;

        Assert.Contains(SweepSource.Store.CasesOf(save), each => IsEmptied(each) && each.Key == StoreKey.FoodCourt);
        Assert.All(
            new[] { SweepSource.Remote, SweepSource.Offline, SweepSource.Server },
            source => Assert.DoesNotContain(source.CasesOf(save), IsEmptied)
        );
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

    /// <summary>
    /// A list of pieces, each a record held as a text, is spoiled at each piece whose record is of a shape of its own:
    /// the wardrobe's owned clothes stand second of its four pieces, which its first, last and middle pass by.
    /// </summary>
    [Fact]
    public void AListOfRecordsHeldAsTextsIsSpoiledAtEachShapeOfRecord()
    {
        var pieces = """
            [{"key":"look","value":"{\"chef\":1}"},{"key":"clothes","value":"{\"Shirt0\":[7]}"},
            {"key":"room","value":"{\"idRoom\":1}"},{"key":"furniture","value":"{\"Wall0\":[1]}"}]
            """;
        var cases = Spoilers.Of("wardrobe", pieces.ReplaceLineEndings(""));
        var spoiledAt = cases.Select(each => each.Path).Where(path => path.StartsWith("$[")).Select(path => path[..4]);
        Assert.Equal(["$[0]", "$[1]", "$[2]", "$[3]"], spoiledAt.Distinct().Order());
    }

    /// <summary>
    /// A list of states, as a restaurant's levels won, open and locked, is spoiled also at its first element of a state
    /// that its first, last and middle lack: the one level open beside those won.
    /// </summary>
    [Theory]
    [InlineData("[2,1,0,0,0]", "0 1 2 4")]
    [InlineData("[2,2,2,1,0]", "0 2 3 4")]
    [InlineData("[2,2,1,0,0]", "0 2 4")]
    [InlineData("[1,0,0,0,0]", "0 2 4")]
    [InlineData("[3,5,8,13,21]", "0 2 4")]
    public void AListOfStatesIsSpoiledAtEachStateItHolds(string list, string sampled)
    {
        var cases = Spoilers.Of("levels", $$"""{"listLevel":{{list}}}""");
        var indexes = cases.Select(each => each.Path).Where(path => path.Contains('[')).Distinct().Order();
        Assert.Equal(sampled.Split(' ').Select(index => $"$.listLevel[{index}]"), indexes);
    }

    [Fact]
    public void EveryKeyTheGameReadsIsHeldBySomeStage()
    {
        var saves = PlayedSave.Stages.AsParallel().Select(PlayedSave.Of).ToList();
        var held = saves.SelectMany(save => save.KeysSwept).ToHashSet();
        var read = KeysTheGameReads.Value;
        Assert.Contains("suggest_name", read);
        var unheld = read.Except(held).Order().ToList();
        Assert.True(unheld.Count == 0, $"Held by no stage: {string.Join(", ", unheld)}");
    }

    /// <summary>
    /// The keys that the game reads: those it names, the boosters' and the milestones', and those that the stages'
    /// play and walks asked for, but the levels' tallies, which the stages hold under the names of the levels they won.
    /// Walked once a run, for every test that asks.
    /// </summary>
    internal static readonly Lazy<IReadOnlySet<string>> KeysTheGameReads = new(ReadByTheStages);

    static IReadOnlySet<string> ReadByTheStages()
    {
        var saves = PlayedSave.Stages.AsParallel().Select(PlayedSave.Of);
        var asked = saves.SelectMany(save => save.KeysRead.Concat(KeysReadInTheWalkOf(save)));
        var constants = typeof(StoreKey).GetFields().Where(field => field.IsLiteral);
        return constants
            .Select(field => (string)field.GetRawConstantValue()!)
            .Concat(Enumerable.Range(0, Booster.Count).Select(StoreKey.BoosterCount))
            .Concat(MilestoneKeys.All)
            .Concat(asked)
            .Where(key => !IsHeldUnderAnotherName(key))
            .ToHashSet();
    }

    /// <summary>
    /// The sweep finds the milestones' keys in the static tables that hold them, so a milestone made elsewhere would go
    /// unswept; every milestone's event but the purchase's, which is sent as a record of its own, is in a table.
    /// </summary>
    [Fact]
    public void EveryMilestoneIsInATableTheSweepFinds()
    {
        var tabled = MilestoneKeys.Milestones.Select(milestone => milestone.Event);
        var events = Enum.GetValues<ML_EVENT_TYPE>().Except([ML_EVENT_TYPE.in_app_purchase]);
        Assert.Empty(events.Except(tabled));
        Assert.Contains("count_show_ads_x2coin_event", MilestoneKeys.All);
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

    /// <summary>The printed line must reach the sweep as it stands, though a case holds what a shell would expand.</summary>
    [Theory]
    [InlineData("$[0].value")]
    [InlineData("$.it's")]
    public void TheRepeatLineSurvivesTheShell(string path)
    {
        var spoiled = new Spoiled("dataAchievement", path, "one more", 1);
        var line = SpoiledStart.RepeatLine(
            new("newcomer", new Dictionary<string, object>(), new Dictionary<string, string>(), default),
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
    [InlineData("store", "court", "dataarchievement_33 $.value one more")]
    [InlineData("store", "court", "sendeventfeatureSS73day $ zero")]
    public void TheStartMovesOnFromASaneValueUnrepaired(string source, string stage, string spoiled) =>
        PassesUnwalked(source, stage, spoiled);

    /// <summary>The case, started without a walk, fails in nothing.</summary>
    static void PassesUnwalked(string source, string stage, string spoiled)
    {
        var save = PlayedSave.Of(stage);
        var from = SweepSource.Named(source);
        var named = from.CasesOf(save).Single(each => each.ToString() == spoiled);
        Assert.Null(SpoiledStart.FailureOf(save, named, walks: false, from));
    }

    /// <summary>
    /// A level of the world played read as won further holds one more key, which the world's summary counts as the
    /// start reads the progress: from the store and from the server's copy alike, the summary may rise with it.
    /// </summary>
    [Theory]
    [InlineData("store", "levelSave $.value[29].indexChil one more")]
    [InlineData("server", "dataWorldSaveToSever $[0].levelSave$.value[29].indexChil one more")]
    [InlineData("sign-in", "dataWorldSaveToSever $[0].levelSave$.value[29].indexChil one past its table")]
    public void AKeyReadAsFoundRaisesTheSummaryOfItsWorld(string source, string spoiled) =>
        PassesUnwalked(source, "mid-game", spoiled);

    /// <summary>
    /// A counter spoiled up to its tier's threshold has reached the tier, which the start marks reached and announced:
    /// those marks owe no repair. Marks that the counter does not reach, and a counter changed beside them, do.
    /// </summary>
    [Theory]
    [InlineData(10, """{"indexOpen":0,"indexIngame":1,"indexSLM":1,"value":10}""", false)]
    [InlineData(9, """{"indexOpen":0,"indexIngame":1,"indexSLM":1,"value":9}""", true)]
    [InlineData(10, """{"indexOpen":0,"indexIngame":1,"indexSLM":1,"value":11}""", true)]
    [InlineData(10, """{"indexOpen":0,"indexIngame":1,"indexSLM":0,"value":10}""", true)]
    public void TheMarksOfATierThatASpoiledCounterReachesAreNoRepair(int counter, string now, bool isAFault)
    {
        var written = $$"""{"indexOpen":0,"indexIngame":0,"indexSLM":0,"value":{{counter}}}""";
        var key = ArrchievementControl.KeyOf(Achievement.WinsToday);
        using var game = TestGame.OnMap(level: 3).Wait(1);
        game.Store.SetValue(key, now);

        var faults = AfterTheWalk.UnloggedRepairOf(new(key, "$.value", "one more", written), written, game);

        Assert.Equal(isAFault, faults.Any());
    }

    /// <summary>The ticks of a moment within the calendar's first month.</summary>
    const long FirstDays = 30 * TimeSpan.TicksPerDay;

    static long? TicksIn(Spoiled spoiled)
    {
        var value = Json.TryReadNode((string)spoiled.Value)?[spoiled.Path[2..]];
        return value is System.Text.Json.Nodes.JsonValue number && number.TryGetValue<long>(out var ticks)
            ? ticks
            : null;
    }
}
