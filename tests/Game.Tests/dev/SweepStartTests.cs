using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;

namespace Brindlow.Game.Tests;

/// <summary>How the sweep starts a spoiled save from each source, and what it holds the start after it to.</summary>
public class SweepStartTests
{
    /// <summary>Where the fetch is refused, the game takes the stored copy of each remote setting in its place.</summary>
    [Theory]
    [InlineData("store", false)]
    [InlineData("offline", true)]
    public void AnOfflineStartReadsTheStoredCopyOfEachSetting(string source, bool readsTheCopy)
    {
        var save = PlayedSave.Of("newcomer");
        var spoiled = Case(SweepSource.Store, save, "active_ow $ huge");
        using var game = SweepSource.Named(source).Launch(save, spoiled);
        Assert.Equal(readsTheCopy, Equals(spoiled.Value, RemoteConfigController.instance.active_ow));
    }

    /// <summary>The server's copy is restored as the game starts, or as the player signs in on the map.</summary>
    [Theory]
    [InlineData("server")]
    [InlineData("sign-in")]
    public void TheServersCopyIsRestoredAtTheStartOrOnSigningIn(string source)
    {
        var save = PlayedSave.Of("veteran");
        var spoiled = Case(SweepSource.Named(source), save, "gem $ one more");
        using var game = SweepSource.Named(source).Launch(save, spoiled);
        Assert.Equal((spoiled.Value, true), (game.Store.Values[StoreKey.Gems], game.SceneName.StartsWith("SLMAP")));
    }

    /// <summary>
    /// A value changed at the start must have its repair logged, under the stored key that it lands in: as the fetch
    /// stores a setting, a number cut toward zero, or as the server's copy writes a member. A copy in the store is
    /// written anew by the fetch, unless the fetch is refused.
    /// </summary>
    [Theory]
    [InlineData("remote", "ver2 $ fractional", "ver2", 64)]
    [InlineData("remote", "user_audiences $ unknown name", "user_audiences", "Nobodyknows")]
    [InlineData("remote", "ver2 $ emptied", null, null)]
    [InlineData("server", "typeUser $ below zero", "typeuser", -5)]
    [InlineData("offline", "ver2 $ below zero", "ver2", -5)]
    [InlineData("store", "ver2 $ below zero", null, null)]
    public void TheRepairCheckHoldsTheKeyThatTheValueIsStoredIn(
        string source,
        string spoiled,
        string? key,
        object? value
    )
    {
        var from = SweepSource.Named(source);
        var save = PlayedSave.Of("veteran");
        var spoilt = Case(from, save, spoiled);
        // As in the sweep, it is asked while the spoiled game runs: the copy is read against the game's tables.
        using var game = from.Launch(save, spoilt);
        var written = from.WrittenAs(save, spoilt);
        Assert.Equal((key, value), (written?.Landed.Key, written?.Value));
    }

    /// <summary>A repair that holds is logged once: the start after it repairs nothing, logs no fault, shows a sane map.</summary>
    [Theory]
    [InlineData(
        "a repair",
        "\"The stored heart held five, which is no whole number; it reads as missing.\" at the next start"
    )]
    [InlineData(
        "the same repair",
        "\"The stored heart held five, which is no whole number; it reads as missing.\" again"
    )]
    [InlineData("a fault", "a fault was logged: The oven is on fire.")]
    [InlineData("a dead button", "after \"dead\", in SLMAP0: the button does nothing when tapped")]
    [InlineData("gems taken", "at the next start, \"spoon\" lost $")]
    [InlineData(
        "a repair in a screen",
        "\"The stored dataarchievement_1 held a tier past its table; it reads as the last.\" again"
    )]
    [InlineData("an open level taken", "at the next start, \"levelSave\" lost $.levelUnlock")]
    [InlineData("the starter pack unbought", $"at the next start, \"{StarterPackUI.BoughtKey}\" lost $")]
    [InlineData("unlimited hearts cut short", $"at the next start, \"{StoreKey.UnlimitedHeartsEnd}\" lost $")]
    [InlineData("the calendar's step lowered", $"at the next start, \"{StoreKey.DailyReward}\" lost $.indexProcress")]
    [InlineData("the wheel's wins lowered", $"at the next start, \"{StoreKey.Wheel}\" lost $.countWin")]
    public void TheNextStartFailsOnWhatTheSpoiledStartLeft(string left, string fault)
    {
        const string achievement = "dataarchievement_1";
        const string pastItsTable = "held a tier past its table; it reads as the last";
        var save = PlayedSave.Of("newcomer");
        using var first = save.Launch();
        if (left.EndsWith("repair"))
            first.Store.SetString(StoreKey.Hearts, "five");
        if (left == "gems taken")
            first.Store.SetInt(StoreKey.Gems, 50);
        if (left == "the starter pack unbought")
            first.Store.SetInt(StarterPackUI.BoughtKey, 1);
        var unlimitedEnd = first.Clock.Now.UtcDateTime.AddHours(3);
        var lowered = left switch
        {
            "the calendar's step lowered" => (StoreKey.DailyReward, "indexProcress"),
            "the wheel's wins lowered" => (StoreKey.Wheel, "countWin"),
            _ => ((string, string)?)null,
        };
        if (lowered is var (key, field))
        {
            // A whole record of the day, so that the next start has nothing of it to repair.
            if (key == StoreKey.DailyReward)
                first.Store.Save(key, new DataDailyRewardNew { time = first.Clock.Now.UtcDateTime.Date });
            SetField(first.Store, key, field, 2);
        }
        if (left == "unlimited hearts cut short")
            first.Store.SetDate(StoreKey.UnlimitedHeartsEnd, unlimitedEnd);
        if (left == "the same repair")
            Store.LogRepair(StoreKey.Hearts, "held five, which is no whole number; it reads as missing");
        // A reader within the achievements, which repairs the value as it opens and stores nothing.
        var isRepairedInAScreen = left == "a repair in a screen";
        if (isRepairedInAScreen)
            Store.LogRepair(achievement, pastItsTable);
        var logged = false;
        var next = new Surrounded(game =>
            game.Stepped += () =>
            {
                if (game.App.Find<SelectLevelControl>() is not { } map)
                    return;
                if (left == "a dead button" && !game.Shown<Button>().Any(button => button.Name == "dead"))
                    map.Add(new TextButton(Hue.Green, "Dead", () => { }) { Name = "dead" }.At(0, 200));
                if (left == "a fault" && !logged)
                    game.App.Log.LogError("The oven is on fire.");
                if (left == "gems taken" && !logged)
                    game.Store.SetInt(StoreKey.Gems, 10);
                if (isRepairedInAScreen && map.Shows<AchievementUISLM>())
                    Store.LogRepair(achievement, pastItsTable);
                if (left == "an open level taken" && !logged)
                    LowerTheOpenLevel(game.Store);
                if (lowered is var (loweredKey, loweredField) && !logged)
                    SetField(game.Store, loweredKey, loweredField, 1);
                if (left == "the starter pack unbought" && !logged)
                    game.Store.SetInt(StarterPackUI.BoughtKey, 0);
                if (left == "unlimited hearts cut short" && !logged)
                    game.Store.SetDate(StoreKey.UnlimitedHeartsEnd, unlimitedEnd.AddHours(-2));
                logged = true;
            }
        );
        var faults = NextStart.FaultsAfter(save, first, next, repairedInAScreen: isRepairedInAScreen);
        Assert.Contains(faults, each => each.Contains(fault));
        Assert.True(faults.Count == 1, string.Join("\n", faults));
    }

    /// <summary>
    /// A key that play reads only from a later start on, as a tally at the seventh session, is first read and repaired
    /// at the next start: a start after it holds that repair, as the next start holds the first's.
    /// </summary>
    [Theory]
    [InlineData(true, new string[0])]
    [InlineData(false, new[] { "\"The stored laterstally held nonsense.\" again at the next start" })]
    public void AKeyFirstReadAtTheNextStartIsHeldToItsRepairByTheStartAfter(bool repairHolds, string[] faults)
    {
        const string tally = "laterstally";
        var save = PlayedSave.Of("newcomer");
        using var first = save.Launch();
        var next = new Surrounded(game =>
            game.Stepped += () =>
            {
                if (game.App.Find<SelectLevelControl>() is null || game.Store.Values.ContainsKey(tally))
                    return;
                Store.LogRepair(tally, "held nonsense");
                if (repairHolds)
                    game.Store.SetInt(tally, 1);
            }
        );
        Assert.Equal(faults, NextStart.FaultsAfter(save, first, next));
    }

    /// <summary>
    /// A record first read, and so first repaired, at the next start is held as the first start holds the spoiled
    /// one: the spoiled field may come out repaired, but nothing else the player owns in it may go. A record that the
    /// case did not spoil may lose nothing at all.
    /// </summary>
    [Theory]
    [InlineData("$.indexSpin", false, new string[0])]
    [InlineData("$.indexSpin", true, new[] { $"at the next start, \"{StoreKey.Wheel}\" lost $.countWin" })]
    [InlineData("$.countWin", false, new[] { $"at the next start, \"{StoreKey.Wheel}\" lost $.indexSpin" })]
    [InlineData(null, false, new[] { $"at the next start, \"{StoreKey.Wheel}\" lost $.indexSpin" })]
    public void ARecordFirstRepairedAtTheNextStartKeepsAllButItsSpoiledField(
        string? spoiledPath,
        bool repairTakesTheWins,
        string[] faults
    )
    {
        var save = PlayedSave.Of("newcomer");
        using var first = save.Launch();
        Assert.DoesNotContain(StoreKey.Wheel, first.KeysRead);
        // Written unread, as the first start left it.
        first.Store.SetString(StoreKey.Wheel, """{"indexSpin":99,"countWin":4}""");
        var spoiled = spoiledPath is null ? null : new Spoiled(StoreKey.Wheel, spoiledPath, "huge", 99);
        var next = new Surrounded(game =>
            game.Stepped += () =>
            {
                if (game.App.Find<SelectLevelControl>() is null || Store.WasRepaired(StoreKey.Wheel))
                    return;
                if (JsonNode.Parse(game.Store.GetString(StoreKey.Wheel))!["indexSpin"]!.GetValue<int>() != 99)
                    return;
                Store.LogRepair(StoreKey.Wheel, "held a wheel level past its table; it reads as the first");
                SetField(game.Store, StoreKey.Wheel, "indexSpin", 0);
                if (repairTakesTheWins)
                    SetField(game.Store, StoreKey.Wheel, "countWin", 0);
            }
        );
        // Named as the spoiled start names them, where every key written may change whole.
        List<Spoiled> landings = spoiled is null ? [] : [spoiled];
        var mayChange = SpoiledStart.MayChange(landings.Select(each => each.Key), spoiled);
        var asHeld = CaseAsHeld.Of(landings, mayChange);
        Assert.Equal(faults, NextStart.FaultsAfter(save, first, next, spoiled: spoiled, asHeld: asHeld));
    }

    /// <summary>
    /// The spoiled number of a record first repaired at the next start must come out as the first start holds it to:
    /// back toward the sane value, not wiped past it.
    /// </summary>
    [Theory]
    [InlineData(4, new string[0])]
    [InlineData(
        0,
        new[]
        {
            $"at the next start, \"{StoreKey.Wheel}\" came out at 0 at $.countWin, neither 99 nor brought toward 4",
        }
    )]
    public void TheSpoiledNumberOfARecordFirstRepairedAtTheNextStartComesOutSane(int repairedTo, string[] faults)
    {
        const string sane = """{"indexSpin":2,"countWin":4}""";
        const string spoilt = """{"indexSpin":2,"countWin":99}""";
        var save = PlayedSave.Of("newcomer");
        using var first = save.Launch();
        Assert.DoesNotContain(StoreKey.Wheel, first.KeysRead);
        first.Store.SetString(StoreKey.Wheel, spoilt);
        var spoiled = new Spoiled(StoreKey.Wheel, "$.countWin", "huge", spoilt);
        var written = new Written(spoiled, spoilt);
        var next = new Surrounded(game =>
            game.Stepped += () =>
            {
                if (game.App.Find<SelectLevelControl>() is null || Store.WasRepaired(StoreKey.Wheel))
                    return;
                if (JsonNode.Parse(game.Store.GetString(StoreKey.Wheel))!["countWin"]!.GetValue<int>() != 99)
                    return;
                Store.LogRepair(StoreKey.Wheel, "held more wins than a spin takes");
                SetField(game.Store, StoreKey.Wheel, "countWin", repairedTo);
            }
        );
        var asHeld = CaseAsHeld.Of(
            [spoiled],
            [StoreKey.Wheel],
            (StoreKey.Wheel, now => SpoiledNumber.FaultsOf(written, sane, now))
        );
        Assert.Equal(faults, NextStart.FaultsAfter(save, first, next, spoiled: spoiled, asHeld: asHeld));
    }

    /// <summary>
    /// A record of another world is shown only where the walk goes there, so the next start's walk goes where the
    /// first walk went, and fails on what it finds there.
    /// </summary>
    [Fact]
    public void TheNextStartGoesWhereTheFirstWalkWent()
    {
        var save = PlayedSave.Of("veteran");
        using var first = save.Launch();
        var logged = false;
        var next = new Surrounded(game =>
            game.Stepped += () =>
            {
                if (logged || game.SceneName != SceneName.Map(1) || LoadingControl.instance.CheckActtive())
                    return;
                game.App.Log.LogError("The oven is on fire in the second world.");
                logged = true;
            }
        );

        var faults = NextStart.FaultsAfter(save, first, next, detour: new(1, null));

        Assert.Contains(faults, each => each.EndsWith("a fault was logged: The oven is on fire in the second world."));
    }

    static void LowerTheOpenLevel(Store store)
    {
        var key = DataLevelSaveString.KeyOf("");
        SetField(store, key, "levelUnlock", (int)JsonNode.Parse(store.GetString(key))!["levelUnlock"]! - 1);
    }

    /// <summary>Writes a number into a stored record, made where the store holds none.</summary>
    static void SetField(Store store, string key, string field, int value)
    {
        var text = store.GetString(key);
        var record = text == "" ? new JsonObject() : JsonNode.Parse(text)!;
        record[field] = value;
        store.SetString(key, record.ToJsonString());
    }

    /// <summary>
    /// Whether the game takes a copy is judged before the case's game starts, on a thread where no game may be running;
    /// a copy that the game takes is held against the save it restores all the same.
    /// </summary>
    [Fact]
    public async Task ACopyThatTheGameTakesIsHeldAgainstTheRestoredSaveWhereNoGameIsRunning()
    {
        var save = PlayedSave.Of("veteran");
        var spoiled = Case(SweepSource.Server, save, "buyStarterPack $ one more");

        Task<PlayedSave> unspoiled;
        using (ExecutionContext.SuppressFlow())
            unspoiled = Task.Run(() => SweepSource.Server.Unspoiled(save, spoiled));

        Assert.NotSame(save, await unspoiled);
    }

    /// <summary>
    /// A copy restored on signing in goes back through the start screen to the map, which moves on from a sane value
    /// that it restored, and opens its popups afresh: what they then write is no repair, nor anything taken.
    /// </summary>
    [Theory]
    [InlineData("Time_ads_cupcake $ zero")]
    [InlineData("Timestarterpack $ zero")]
    [InlineData("Timestarterpack $ one more")]
    [InlineData("buyStarterPack $ one more")]
    public void TheMapAfterASignInMovesOnFromWhatTheCopyRestored(string spoiled)
    {
        var save = PlayedSave.Of("mid-game");
        var found = Case(SweepSource.SignIn, save, spoiled);
        var failure = SpoiledStart.FailureOf(save, found, walks: false, source: SweepSource.SignIn);
        Assert.True(failure is null, failure);
    }

    /// <summary>
    /// A double gems offer that the copy closes, by a purchase made or by a start long past, is not announced on the
    /// map after the sign-in, whose first showing goes to the daily pack instead.
    /// </summary>
    [Theory]
    [InlineData("dataPackSaveToSever $.dataFirstx2Gem$.countBuy one more")]
    [InlineData("dataPackSaveToSever $.dataFirstx2Gem$.countBuy far past 32 bits")]
    [InlineData("dataPackSaveToSever $.dataFirstx2Gem$.startDate far past")]
    [InlineData("dataPackSaveToSever $.dataFirstx2Gem$.startDate zero")]
    public void ADoubleGemsOfferClosedByTheCopyLeavesTheMapsFirstShowingToTheDailyPack(string spoiled)
    {
        var save = PlayedSave.Of("lorry");
        var found = Case(SweepSource.SignIn, save, spoiled);
        var failure = SpoiledStart.FailureOf(save, found, walks: false, source: SweepSource.SignIn);
        Assert.True(failure is null, failure);
    }

    /// <summary>
    /// A lorry level held as a fraction midway along its segment, where no box end holds it back, comes out at the level
    /// below it: a start that reads it up, as a level won that was never played, fails.
    /// </summary>
    [Fact]
    public void ALorryLevelHeldAsAFractionMidwayAlongItsSegmentComesOutAtTheLevelBelow()
    {
        var save = WithTheLorryAt(PlayedSave.Of("lorry"), level: 4);
        var found = Case(SweepSource.Store, save, $"{StoreKey.FoodLorry} $.levelUnlock fractional");
        var failure = SpoiledStart.FailureOf(save, found, walks: false);
        Assert.True(failure is null, failure);
    }

    static PlayedSave WithTheLorryAt(PlayedSave save, int level)
    {
        var lorry = JsonNode.Parse((string)save.Values[StoreKey.FoodLorry])!;
        lorry["levelUnlock"] = level;
        var values = new Dictionary<string, object>(save.Values) { [StoreKey.FoodLorry] = lorry.ToJsonString() };
        return save with { Values = values };
    }

    static Spoiled Case(SweepSource source, PlayedSave save, string spoiled) =>
        source.CasesOf(save).Single(each => $"{each}" == spoiled);

    /// <summary>Starts the next game with a change to its surroundings.</summary>
    sealed class Surrounded(Action<TestGame> before) : SweepSource
    {
        public override string Name => "surrounded";

        protected override IEnumerable<Spoiled> AllCasesOf(PlayedSave save) => [];

        public override TestGame Launch(PlayedSave save, Spoiled spoiled) => save.Launch(before: before);

        public override TestGame LaunchNext(PlayedSave next) => next.Launch(before: before);
    }
}
