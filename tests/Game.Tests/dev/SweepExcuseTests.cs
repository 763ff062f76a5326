namespace Brindlow.Game.Tests;

/// <summary>What the sweep excuses in a spoiled record and in the walk: no more than the case explains.</summary>
public class SweepExcuseTests
{
    const string Progress =
        """{"levelUnlock":3,"id":[0,1,2],"value":[{"indexChil":4},{"indexChil":3},{"indexChil":1}]}""";

    const string Wiped = """{"levelUnlock":3,"id":[],"value":[]}""";

    /// <summary>
    /// A map kept as a list of keys and one of values is held by its keys: a case that spoils a key, or either list,
    /// gives up the pairs it takes away and no others, and a pair left out moves the others up without losing them.
    /// </summary>
    [Theory]
    [InlineData("$.id[0]", "null", """{"levelUnlock":3,"id":[1,2],"value":[{"indexChil":3},{"indexChil":1}]}""", "")]
    [InlineData("$.id[0]", "null", Wiped, "$.id[1] $.id[2] $.value[1].indexChil $.value[2].indexChil")]
    [InlineData(
        "$.id[0]",
        "one more",
        """{"levelUnlock":3,"id":[1,2],"value":[{"indexChil":4},{"indexChil":1}]}""",
        ""
    )]
    [InlineData(
        "$.id[1]",
        "zero",
        """{"levelUnlock":3,"id":[0,2],"value":[{"indexChil":3},{"indexChil":1}]}""",
        "$.value[0].indexChil"
    )]
    [InlineData("$.value[2]", "null", """{"levelUnlock":3,"id":[0,1],"value":[{"indexChil":4},{"indexChil":3}]}""", "")]
    [InlineData("$.value[2]", "null", Wiped, "$.id[0] $.id[1] $.value[0].indexChil $.value[1].indexChil")]
    [InlineData("$.id", "cut short", """{"levelUnlock":3,"id":[0,1],"value":[{"indexChil":4},{"indexChil":3}]}""", "")]
    [InlineData("$.id", "cut short", Wiped, "$.id[0] $.id[1] $.value[0].indexChil $.value[1].indexChil")]
    [InlineData(
        "$.value",
        "made longer",
        Wiped,
        "$.id[0] $.id[1] $.id[2] $.value[0].indexChil $.value[1].indexChil $.value[2].indexChil"
    )]
    [InlineData("$.id", "emptied", Wiped, "")]
    [InlineData(
        "$.id",
        "made longer",
        """{"id":[0,1,2,2],"value":[{"indexChil":4},{"indexChil":3},{"indexChil":1}]}""",
        "$.levelUnlock"
    )]
    [InlineData(
        "$.id[1]",
        "zero",
        """{"levelUnlock":3,"id":[0,0,2],"value":[{"indexChil":4},{"indexChil":3},{"indexChil":1}]}""",
        ""
    )]
    [InlineData(
        "$.levelUnlock",
        "zero",
        """{"levelUnlock":0,"id":[1,2],"value":[{"indexChil":3},{"indexChil":1}]}""",
        "$.id[0] $.value[0].indexChil"
    )]
    public void ASpoiledPairedListGivesUpOnlyThePairsItTakes(string path, string kind, string after, string lost)
    {
        var save = new PlayedSave(
            "veteran",
            new Dictionary<string, object> { ["levelSave"] = Progress },
            Empty,
            default
        );
        var spoiled = new Spoiled(
            "levelSave",
            path,
            kind,
            kind == "one more" ? Progress.Replace("[0,1,2]", "[1,1,2]") : Progress
        );
        var store = new Store();
        store.SetString("levelSave", after);
        var expected = lost.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(each => $"\"levelSave\" lost {each}");
        Assert.Equal(expected, AfterTheWalk.LostWithin(save, spoiled, store));
    }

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

    /// <summary>A life is spent by a level lost, and lost in a walk that lost none.</summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ALifeIsExcusedOnlyWhereTheWalkLostALevel(bool lostALevel, bool isAFault)
    {
        var faults = TakenByTheWalk.FaultsOf(
            new Dictionary<string, object> { [StoreKey.Hearts] = 5 },
            new Dictionary<string, object> { [StoreKey.Hearts] = 5 },
            new Dictionary<string, object> { [StoreKey.Hearts] = 4 },
            [],
            new Dictionary<string, double>(),
            lostALevel
        );
        Assert.Equal(isAFault, faults.Any());
    }

    /// <summary>
    /// What the upgrade scene takes as it closes is spent up to the price of what it sold, in the counts it charged;
    /// anything taken beside it is lost.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(100, 0)]
    [InlineData(0, 5)]
    public void TheUpgradesSpendNoMoreThanTheirPrice(int moreCoins, int moreGems)
    {
        using var game = new TestGame().Progress(level: 9).Settled().Enter(SceneName.Upgrade(1, 0));
        var price = UpgradeControl.instance.itemUpgrades[0].Row.Price;
        Wallet.Coins = price + 500;
        var coins = Wallet.KeyOf(Currency.Coins);
        var taken = false;
        game.Stepped += () =>
        {
            if (taken || game.Store.GetInt(coins) >= price + 500)
                return;
            taken = true;
            Wallet.Coins -= moreCoins;
            Wallet.Gems -= moreGems;
        };
        var watch = new SpendWatch(game);
        game.Tap("upgrade donutkitchen").Tap("upgrade").Wait(0.5).Back().WaitFor(SceneName.Map(0));
        Assert.Equal(new Dictionary<string, double> { [coins] = price }, watch.Spent);
    }

    /// <summary>
    /// A value derived from another is excused for the cases its reason names, by the spoiled key, path or case: a
    /// fresh game follows progress that cannot be read, not a high score; a map event's records follow its adoption.
    /// </summary>
    [Theory]
    [InlineData("levelSave", "$", "unreadable", "typeuser", true)]
    [InlineData("levelSave", "$.value[3].highScore", "huge", "typeuser", false)]
    [InlineData("levelSave", "$.value[3].highScore", "huge", "the screen UICustomizeControl", false)]
    [InlineData("levelSave", "$.curKey", "one more", "dataarchievement_6", true)]
    [InlineData("levelSave", "$.levelUnlock", "zero", "dataarchievement_6", false)]
    [InlineData("levelSave", "$.id[0]", "one more", "dataarchievement_6", true)]
    [InlineData("levelSave", "$.value", "emptied", "the screen PopUpExtraShift", true)]
    [InlineData("levelSave", "$.value", "cut short", "the screen PopUpExtraShift", false)]
    [InlineData(StoreKey.AdoptedEvent, "$", "unreadable", StoreKey.FoodLorry, false)]
    [InlineData(StoreKey.AdoptedEvent, "$.isEnd", "wrong kind", StoreKey.FoodLorry, false)]
    [InlineData(StoreKey.AdoptedEvent, "$.dataEventSever.levelUnlock", "zero", StoreKey.Quest, false)]
    [InlineData(StoreKey.AdoptedEvent, "$.dataEventSever.EndDate", "far past", StoreKey.Quest, false)]
    [InlineData(MapEventRota.Key, "$.typeEvent", "zero", StoreKey.AdoptedEvent, true)]
    [InlineData(StoreKey.LevelEvent, "$.typeEvent", "zero", StoreKey.SugarCakes, true)]
    [InlineData(StoreKey.LevelEvent, "$.isFirstShow", "field missing", StoreKey.SugarCakes, false)]
    [InlineData("reward_customize", "$", "zero", "DataCustomize2", false)]
    [InlineData("versioncode", "$", "zero", "levelSave $.lastLevel", true)]
    public void ADerivedValueIsExcusedOnlyForTheCasesItsReasonNames(
        string key,
        string path,
        string kind,
        string derived,
        bool isExcused
    )
    {
        var mayChange = SpoiledStart.MayChange([key], new Spoiled(key, path, kind, ""));
        Assert.Equal(isExcused, mayChange.Contains(derived));
    }

    /// <summary>
    /// The spoiled record is held in the walk as every other value is: the level last played tells where the walk went,
    /// and a run of wins ends with a level lost, but a level's state lowered is lost.
    /// </summary>
    [Theory]
    [InlineData("""{"lastLevel":3,"levelUnlock":5,"countConsecutive":3}""", false, "")]
    [InlineData("""{"lastLevel":5,"levelUnlock":4,"countConsecutive":3}""", false, "$.levelUnlock")]
    [InlineData("""{"lastLevel":5,"levelUnlock":5,"countConsecutive":1}""", false, "$.countConsecutive")]
    [InlineData("""{"lastLevel":5,"levelUnlock":5,"countConsecutive":1}""", true, "")]
    public void TheSpoiledRecordIsHeldInTheWalkAsEveryOtherValueIs(string atEnd, bool lostALevel, string lost)
    {
        var before = new Dictionary<string, object>
        {
            [StoreKey.Quest] = """{"lastLevel":5,"levelUnlock":5,"countConsecutive":3}""",
        };
        var spoiled = new Spoiled(StoreKey.Quest, "$.keep", "null", "");
        var paths = AfterTheWalk.LostInTheWalk(
            before,
            before,
            spoiled,
            new Dictionary<string, object> { [StoreKey.Quest] = atEnd },
            lostALevel
        );
        Assert.Equal(lost.Split(' ', StringSplitOptions.RemoveEmptyEntries), paths);
    }

    /// <summary>
    /// A mission whose spoiled count or difficulty brings it to its goal is collected by the walk, as by a player; the
    /// other slots are held as they were.
    /// </summary>
    [Theory]
    [InlineData("$.itemDailyMissions[0].chilId", "")]
    [InlineData("$.itemDailyMissions[0].curValue", "")]
    [InlineData("$.itemDailyMissions[1].chilId", "$.itemDailyMissions[0].isCollect")]
    public void AMissionBroughtToItsGoalIsCollectedByTheWalk(string path, string lost)
    {
        var before = new Dictionary<string, object>
        {
            [StoreKey.DailyMissions] = """{"itemDailyMissions":[{"chilId":0,"isCollect":false},{"chilId":2}]}""",
        };
        var atEnd = new Dictionary<string, object>
        {
            [StoreKey.DailyMissions] = """{"itemDailyMissions":[{"chilId":0,"isCollect":true},{"chilId":2}]}""",
        };
        var spoiled = new Spoiled(StoreKey.DailyMissions, path, "zero", 0);
        var paths = AfterTheWalk.LostInTheWalk(before, before, spoiled, atEnd, lostALevel: false);
        Assert.Equal(lost.Split(' ', StringSplitOptions.RemoveEmptyEntries), paths);
    }

    /// <summary>A spin that the walk comes to spends the wins towards it; wins gone without a spin are lost.</summary>
    [Theory]
    [InlineData("""{"indexSpin":1,"countWin":0,"countTimeNoJackPot":10}""", "")]
    [InlineData("""{"indexSpin":0,"countWin":0,"countTimeNoJackPot":9}""", "$.countWin")]
    public void TheWinsTowardsASpinAreSpentByTheSpin(string atEnd, string lost)
    {
        var before = new Dictionary<string, object>
        {
            [StoreKey.Wheel] = """{"indexSpin":0,"countWin":1,"countTimeNoJackPot":9}""",
        };
        var spoiled = new Spoiled(StoreKey.Wheel, "$.indexSpin", "zero", 0);
        var end = new Dictionary<string, object> { [StoreKey.Wheel] = atEnd };
        var paths = AfterTheWalk.LostInTheWalk(before, before, spoiled, end, lostALevel: false);
        Assert.Equal(lost.Split(' ', StringSplitOptions.RemoveEmptyEntries), paths);
    }

    static readonly Dictionary<string, string> Empty = [];
}
