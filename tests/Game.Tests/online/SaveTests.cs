using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brindlow.Game.Tests;

public partial class SaveTests : OnlineTest
{
    [Fact]
    public void APlayedSaveComesBackOnAnEmptyDataFolder()
    {
        using var first = new TestGame()
            .WithShippedEvents()
            .Progress(12)
            .Called("Ann")
            .Online(Address)
            .EnterLevel(12)
            .Wait(5);
        var keys = DataSaveToServer.TryRead(DataSaveToServer.Pack())?.Keys ?? throw new PlayException("No record.");
        foreach (var (index, (key, value)) in keys.Where(pair => !first.Store.HasKey(pair.Key)).ToList().Index())
            if (value is int)
                first.Store.SetInt(key, index + 1);
        // Free boxes are only ever used up from the count a player starts with, so a larger count reads as that.
        first.Store.SetInt(StoreKey.FreeBoxes, StickerBoxOffer.StartingFreeBoxes - 1);
        first.Store.SetInt("buystarterpack", 1);
        first.Store.SetInt("losefirstfood", 1);
        first.Store.SetString("datadailydeal", """{"kept":1}""");
        var outfits = DataLevelControl.instance.customizePackManager.dataPackCustomize;
        outfits.buyPack.Add("bought");
        outfits.Save();
        BaseDataClothesSence.Current.BuyNotSelected(Category.Hair, 4);
        ArrchievementControl.instance.AddValueArchievement(Achievement.Tips, 7);
        first.App.SetPaused(true);
        first.Step();

        using var second = new TestGame().Online(Address);
        second.StandIns.Device.Id = first.StandIns.Device.Id;
        second.Start();

        // The former records of single customers stay behind once there is a collection record.
        string[] left = ["buygentlemen", "buylady", "slostcustomer"];
        string[] beside =
        [
            "buystarterpack",
            "datadailydeal",
            "losefirstfood",
            "user_name",
            "maxlevel",
            "dataAvatar",
            "DataCustomize2",
        ];
        Assert.InRange(keys.Count, 170, 300);
        Assert.All(
            keys.Keys.Except(left).Concat(beside).Where(first.Store.HasKey),
            key => Assert.Equal((key, first.Store.Values[key]), (key, second.Store.Values.GetValueOrDefault(key)))
        );
        second.Step();
        Assert.Equal(["bought"], DataLevelControl.instance.customizePackManager.dataPackCustomize.buyPack);
        Assert.Equal(11, DataLevelControl.instance.levelSave.levelUnlock);
        Assert.Equal(7, ArrchievementControl.instance.dataArchievement[Achievement.Tips].value);
    }

    [Fact]
    public void SigningInOnANewDeviceRestoresTheAccountAndReturnsToTheStart()
    {
        using (
            var first = new TestGame()
                .Progress(level: 10, world: 1)
                .Called("Ann")
                .Online(Address)
                .OpenGuildWindow()
                .SignInAs("Ann Lee")
        )
            first.Store.SetInt(StoreKey.Gems, 777);

        using var second = Player("Guest", level: 8).OpenGuildWindow().SignInAs("Ann Lee");
        Assert.True(second.ShowsText("Load data success!"));
        second.Wait(3).Tap("ok").WaitFor(SceneName.SecondStart).Tap("play").WaitFor(SceneName.Map(1));

        Assert.Equal(
            (777, DataLevelControl.instance.dataWorldMaps[0].listBaseMaps.Length + 9, "Ann"),
            (Wallet.Gems, second.Store.GetInt(StoreKey.MaxLevel), second.Store.GetString("user_name"))
        );
        second.Restart();
        Assert.Equal("Ann", Assert.Single(DataLevelControl.instance.dicFriendInfo).Value.user_name_fb);
    }

    [Theory]
    [InlineData("dataPackSaveToSever", """{"dataPackNotiEndgame":["",""]}""")]
    [InlineData("dataWorldSaveToSever", """[{"dataUpgrade":[],"dataOpen":[]}]""")]
    [InlineData("dataWorldSaveToSever", "[{},{},{},{},{},{},{},{},{}]")]
    public void ARecordThatBreaksItsLimitsWritesNothing(string member, string json)
    {
        using var game = Restored(record => (record["gem"], record[member]) = (999, JsonNode.Parse(json)));
        Assert.Equal((50, 39), (Wallet.Gems, game.Store.GetInt(StoreKey.MaxLevel)));
    }

    /// <summary>A copy that wins at the start with a record that names a field twice is read by its last copy.</summary>
    [Theory]
    [InlineData("dateEventSave", """{"isEnd":true,"isEnd":true}""")]
    [InlineData(
        "datamission",
        $$"""{"time":639348264040833193,"time":null,"itemDailyMissions":{{RepeatedFieldTests.Missions}}}"""
    )]
    public void ARecordOfTheCopyThatNamesAFieldTwiceRestoresToTheMap(string member, string text)
    {
        using var game = Restored(record => record[member] = text).EnterMap();
        Assert.Empty(game.Log.Faults);
    }

    /// <summary>
    /// A member that cannot be read as it stands is read as a stored value is: a fraction or a number past the range as
    /// the nearest whole number, a text of a number's digits as that number, any other as saying nothing, so that the
    /// device keeps its own. The rest of the copy,
    /// which is further on than the device, comes back all the same, and the repair is logged once.
    /// </summary>
    [Theory]
    [InlineData("gem", "0.5", StoreKey.Gems, 1)]
    [InlineData("gem", "3000000000", StoreKey.Gems, int.MaxValue / 2)]
    [InlineData("gem", "\"x\"", StoreKey.Gems, 50)]
    [InlineData("gem", "\"171\"", StoreKey.Gems, 171)]
    [InlineData("gem", "\"\"", StoreKey.Gems, 50)]
    [InlineData("heart", "\"4\"", StoreKey.Hearts, 4)]
    [InlineData("heart", "\"five\"", StoreKey.Hearts, null)]
    [InlineData("dataUser", "7", "datauser", null)]
    [InlineData("timeUnheart", "-5", StoreKey.NextHeartTime, null)]
    [InlineData("TimeCupcake", "-1", "timecupcake", null)]
    [InlineData("time_install", "638000000000000000.5", SavedKeys.InstallTime, "2022-09-28 22:13:20.0000000")]
    [InlineData("dataAchievement", "7", "dataarchievement_0", null)]
    [InlineData("dataTutorialSaveToSever", "[]", "firstpause", null)]
    [InlineData("dataPackCustomizeSaveToSever", "7", DataPackCustomize.StoreName, null)]
    [InlineData("dataWorldSaveToSever", "7", "gold", null)]
    public void AMemberThatCannotBeReadLosesNothingElseOfTheCopy(string member, string json, string key, object? read)
    {
        string[] twins =
        [
            char.ToLowerInvariant(member[0]) + member[1..],
            char.ToUpperInvariant(member[0]) + member[1..],
        ];
        read ??= StoredAfter(key, record => Array.ForEach(twins, twin => record.Remove(twin)));
        using var game = Restored(record =>
        {
            Array.ForEach(twins, twin => record.Remove(twin));
            record[member] = JsonNode.Parse(json);
            record["ticket"] = 321;
        });

        Assert.Equal((321, read), (game.Store.GetInt(StoreKey.Tickets), game.Store.Values.GetValueOrDefault(key)));
        Assert.Single(game.Log.Repairs, repair => repair.Key == key || repair.Key == member);
    }

    /// <summary>A world's entry that is no record is logged by its place in the list, as the world it stands for.</summary>
    [Fact]
    public void AWorldThatComesBackAsNoRecordIsLoggedByItsPlace()
    {
        using var game = Restored(record => record["dataWorldSaveToSever"]![0] = 7);

        Assert.Single(game.Log.Repairs, repair => repair.Key == "dataWorldSaveToSever[0]");
        Assert.DoesNotContain(game.Log.Repairs, repair => repair.Key == "");
    }

    /// <summary>A booster gift's flag that comes back below zero was never written so: the gift is still to claim.</summary>
    [Fact]
    public void ABoosterGiftWhoseFlagComesBackBelowZeroIsStillToClaim()
    {
        var key = FirstOpenItem.KeyOf(StoreKey.BoosterCount(0));
        using var game = Restored(record =>
        {
            foreach (var twin in new[] { "dataTutorialSaveToSever", "DataTutorialSaveToSever" })
                if (record[twin] is JsonObject tutorials)
                    for (var booster = 0; booster < Booster.Count; booster++)
                        tutorials[FirstOpenItem.KeyOf(StoreKey.BoosterCount(booster))] = booster == 0 ? -5 : 1;
        });
        game.EnterMap();
        var pins = SelectLevelControl.instance.firstOpenItem.Select(pin => pin.Visible).ToArray();
        Assert.Equal((true, 0), (pins[0], game.Store.GetInt(key)));
        Assert.DoesNotContain(true, pins[1..]);
        Assert.Single(game.Log.Repairs, repair => repair.Key == key);
    }

    /// <summary>
    /// A one-time flag that the start has taken already, and that the copy then brings back below zero, is held at
    /// not yet taken as a read holds it, and the repair logged there: stored so, the next start reads a sane flag.
    /// </summary>
    [Fact]
    public void AFlagTakenAtTheStartThatComesBackBelowZeroIsStoredAsNotYetTaken()
    {
        const string key = "firsttimelogin";
        using var game = Restored(record => record[key] = -5);
        Assert.Equal(0, game.Store.Values.GetValueOrDefault(key));
        Assert.Single(game.Log.Repairs, repair => repair.Key == key);
    }

    /// <summary>What a key holds once the copy, changed, has been restored.</summary>
    object? StoredAfter(string key, Action<JsonObject> change)
    {
        using var game = Restored(change);
        return game.Store.Values.GetValueOrDefault(key);
    }

    /// <summary>
    /// A world's levels that come back unreadable are rebuilt from how far the player got. The copy wins only where it
    /// is further on than the device, so the device's own overall level is the least the player reached. An empty text
    /// is how a world never played travels, which the copy's summary says this one was not.
    /// </summary>
    [Theory]
    [InlineData("unknown")]
    [InlineData("[]")]
    [InlineData("")]
    public void LevelsThatComeBackUnreadableAreRebuiltFromTheLevelTheDeviceReached(string levels)
    {
        using var game = Restored(record => record["dataWorldSaveToSever"]![0]!["levelSave"] = levels);
        Assert.Equal((39, 39), (DataLevelControl.instance.levelSave.levelUnlock, game.Store.GetInt(StoreKey.MaxLevel)));
    }

    /// <summary>
    /// A world's levels that come back as an empty text, where the copy's summary tells that the world was played, are
    /// rebuilt once: the repair is logged as they are, and the next start reads the rebuilt levels as they are stored.
    /// </summary>
    [Fact]
    public void LevelsThatComeBackEmptyWhereTheWorldWasPlayedAreRepairedOnce()
    {
        using var game = Restored(record => record["dataWorldSaveToSever"]![0]!["levelSave"] = "");
        Assert.Single(game.Log.Repairs, repair => repair.Key == "levelSave");
        var before = game.Log.Repairs.Count;

        game.Restart();

        Assert.Equal(39, DataLevelControl.instance.levelSave.levelUnlock);
        Assert.DoesNotContain(game.Log.Repairs.Skip(before), repair => repair.Key == "levelSave");
    }

    /// <summary>
    /// An empty text is how a world never played travels: where the copy tells that the player has just entered the
    /// world, and nothing that it was played, its levels come back as none, with nothing logged, and the overall level
    /// is the copy's, not the device's further one.
    /// </summary>
    [Fact]
    public void AWorldJustEnteredThatComesBackEmptyIsNoRepair()
    {
        var worlds = Worlds.Load(TestGame.SharedContent);
        var entered = worlds[0].listBaseMaps.Length + worlds[1].listBaseMaps.Length;
        using var game = Restored(
            record =>
            {
                var list = record["dataWorldSaveToSever"]!.AsArray();
                var next = list[^1]!.DeepClone().AsObject();
                next["levelSave"] = "";
                next["dataWorldMapShow"] = """{"countStar":0,"countPlay":0}""";
                list.Add(next);
                (record["unlockWorld"], record["indexWorld"]) = (2, 2);
            },
            device => device.Store.SetInt(StoreKey.MaxLevel, entered + 10),
            progress: (worlds[1].listBaseMaps.Length, 1)
        );

        Assert.Equal(
            (0, entered),
            (DataLevelControl.instance.levelSave.levelUnlock, game.Store.GetInt(StoreKey.MaxLevel))
        );
        Assert.DoesNotContain(game.Log.Repairs, repair => repair.Key == DataLevelSaveString.KeyOf(worlds[2].dataName));
    }

    /// <summary>
    /// The copy that goes up at the launch is packed before the world loads. A world's levels that the device holds as
    /// a number come back on a new device as levels held as a text that cannot be read do, rebuilt from the copy's
    /// summary, and not as a world never played. So do levels held as a record of no fields, which holds no level and
    /// reads as a fresh one, whose numbers tell nothing of how far the player got.
    /// </summary>
    [Theory]
    [InlineData(-5)]
    [InlineData(0.5f)]
    [InlineData("{}")]
    public void LevelsHeldSpoiltComeBackOnANewDeviceAsUnreadableOnesDo(object spoilt)
    {
        var unreadable = ProgressOnANewDeviceAfterHolding("}nonsense[");

        Assert.Equal(unreadable, ProgressOnANewDeviceAfterHolding(spoilt));
        Assert.True(unreadable.Open > 0, $"The unreadable levels came back at level {unreadable.Open}.");
    }

    /// <summary>
    /// The progress restored on a new device from the copy sent as the first world's levels were held so.
    /// </summary>
    (int Open, int Keys, int Overall) ProgressOnANewDeviceAfterHolding(object levels)
    {
        using var device = Player("Ann").Start();
        // Stored between runs; the launch sends the copy, and the device is then lost before it pauses.
        device.Restart(standIns =>
        {
            device.Store.SetValue(DataLevelSaveString.KeyOf(""), levels);
            standIns.Server.Connect(Address.AbsoluteUri);
        });
        using var restored = new TestGame().Online(Address);
        restored.StandIns.Device.Id = device.StandIns.Device.Id;
        restored.Start();
        var progress = DataLevelControl.instance.levelSave;
        return (progress.levelUnlock, progress.curKey, restored.Store.GetInt(StoreKey.MaxLevel));
    }

    /// <summary>
    /// On a device that is behind the copy, as a new one is, the overall level tells less than the copy's summary of
    /// the world: a level gives a key at most, so the keys it counts were won in as many levels at least, which the
    /// rebuild keeps won.
    /// </summary>
    [Fact]
    public void LevelsThatComeBackUnreadableAreRebuiltUpToTheKeysTheirSummaryCounts()
    {
        using var game = Restored(
            record => record["dataWorldSaveToSever"]![0]!["levelSave"] = "unknown",
            device => device.Store.SetInt(StoreKey.MaxLevel, 1)
        );
        var keys = game.Store.Load<DataWorldMapShow>(DataWorldMapShow.KeyOf("")).countStar;

        Assert.True(keys > 1, $"The copy's summary counts {keys} keys.");
        Assert.Equal(
            (keys, keys),
            (DataLevelControl.instance.levelSave.levelUnlock, DataLevelControl.instance.levelSave.curKey)
        );
    }

    /// <summary>
    /// Levels rebuilt below the open one hold no more keys than the copy's summary counts, where it can be read: the
    /// levels won short of their keys cannot be told, so the last ones are left short, and no gate opens early. The
    /// rebuilt record is stored so.
    /// </summary>
    [Fact]
    public void LevelsThatComeBackUnreadableHoldNoMoreKeysThanTheirSummaryCounts()
    {
        using var game = Restored(record => record["dataWorldSaveToSever"]![0]!["levelSave"] = "unknown");
        var keys = game.Store.Load<DataWorldMapShow>(DataWorldMapShow.KeyOf("")).countStar;
        var world = DataLevelControl.instance.dataWorldMaps[0];
        int KeysOfTheLevels(DataLevelSave save) =>
            save.saveMap.Count(pair => world.KeySubLevel(pair.Key) is { } key && pair.Value.HasWon(key));

        var rebuilt = DataLevelControl.instance.levelSave;
        Assert.True(keys < rebuilt.levelUnlock, $"The copy's summary counts {keys} keys.");
        Assert.Equal((keys, keys), (rebuilt.curKey, KeysOfTheLevels(rebuilt)));
        game.Restart();
        var stored = DataLevelControl.instance.StoredProgress("");
        Assert.Equal((keys, keys), (stored.curKey, KeysOfTheLevels(stored)));
    }

    /// <summary>
    /// A world whose levels do not come back, though its summary does, keeps the device's own where they are as far on:
    /// a device behind the copy, as a new one is, has them rebuilt up to the keys the summary counts, and the overall
    /// level with them, which is logged once, and the device's own high scores kept. Levels that come back as no text
    /// have that logged already.
    /// </summary>
    [Theory]
    [InlineData("null", 2, true)]
    [InlineData("absent", 2, true)]
    [InlineData("7", 2, false)]
    [InlineData("absent", 40, false)]
    public void LevelsThatDoNotComeBackAreRebuiltUpToTheKeysTheirSummaryCounts(string levels, int device, bool isTold)
    {
        using var game = Restored(
            record =>
            {
                if (levels == "absent")
                    Omit(record, "dataWorldSaveToSever.0.levelSave", asNull: false);
                else
                    record["dataWorldSaveToSever"]![0]!["levelSave"] = JsonNode.Parse(levels);
            },
            behind => WithHighScore(behind.Progress(device), 171)
        );
        var keys = game.Store.Load<DataWorldMapShow>(DataWorldMapShow.KeyOf("")).countStar;
        var progress = DataLevelControl.instance.levelSave;
        var open = Math.Max(keys, device - 1);

        Assert.Equal(171, progress.saveMap[0].highScore);

        Assert.True(keys > 1, $"The copy's summary counts {keys} keys.");
        Assert.Equal((open, keys, open), (progress.levelUnlock, progress.curKey, game.Store.GetInt(StoreKey.MaxLevel)));
        Assert.Equal(isTold, game.Log.Any(line => line.Contains("behind the world's summary")));
        Assert.Single(game.Log.Repairs, repair => repair.Key == "levelSave");
    }

    /// <summary>
    /// Levels rebuilt from a world's summary that the copy gives, with its extra shifts but not its levels, hold each
    /// shift below the open level finished, though its key is won at its first sub-level, and the shift stays drawn.
    /// </summary>
    [Fact]
    public void AShiftBelowTheOpenLevelComesBackFinishedInLevelsRebuiltFromTheSummary()
    {
        const int slot = 2;
        const int shift = 20;
        using var game = Restored(
            record =>
            {
                var world = record["dataWorldSaveToSever"]![0]!;
                world["levelSave"] = null;
                var summary = JsonNode.Parse((string)world["dataWorldMapShow"]!)!;
                summary["countStar"] = 21;
                world["dataWorldMapShow"] = summary.ToJsonString();
                world["dataExtraTime"] = Json.Write(new ListLevelExtra { levelExtra = ShiftsWith(slot, shift) });
            },
            behind => behind.Progress(2)
        );

        var shifts = game.Store.Load<ListLevelExtra>(ListLevelExtra.KeyOf("")).levelExtra;
        Assert.Equal(
            (DataLevel.Done, shift),
            (DataLevelControl.instance.levelSave.saveMap[shift].indexChil, shifts[slot])
        );
    }

    /// <summary>
    /// A shift that the copy names at or past the open level that the summary's keys alone tell, though the keys could
    /// have won it, tells how far the player got: it comes back finished and drawn, the levels before it won, the level
    /// after it open unless a gate stands between, and no more keys held than the summary counts. A shift that those
    /// keys could not have won tells nothing, and is drawn again.
    /// </summary>
    [Theory]
    [InlineData(37, 38, 39, true)]
    [InlineData(31, 32, 32, true)]
    [InlineData(21, 38, 21, false)]
    public void AShiftPastTheKeysComesBackFinishedWhereTheKeysCouldHaveWonIt(int keys, int shift, int open, bool isKept)
    {
        var slot = SlotOf(shift);
        using var game = Restored(
            record =>
            {
                var world = record["dataWorldSaveToSever"]![0]!;
                world["levelSave"] = null;
                var summary = JsonNode.Parse((string)world["dataWorldMapShow"]!)!;
                summary["countStar"] = keys;
                world["dataWorldMapShow"] = summary.ToJsonString();
                world["dataExtraTime"] = Json.Write(new ListLevelExtra { levelExtra = ShiftsWith(slot, shift) });
            },
            behind => behind.Progress(2)
        );

        var levels = DataLevelControl.instance.levelSave;
        var world = DataLevelControl.instance.dataWorldMaps[0];
        var keysOfTheLevels = levels.saveMap.Count(pair =>
            world.KeySubLevel(pair.Key) is { } key && pair.Value.HasWon(key)
        );
        var shifts = game.Store.Load<ListLevelExtra>(ListLevelExtra.KeyOf("")).levelExtra;
        Assert.Equal((open, keys, keys), (levels.levelUnlock, levels.curKey, keysOfTheLevels));
        Assert.Equal(isKept, levels.saveMap[shift].indexChil == DataLevel.Done);
        Assert.Equal(isKept, shifts[slot] == shift);
    }

    /// <summary>The slot of the first world's shifts that holds the shift of a level's range.</summary>
    static int SlotOf(int level)
    {
        var world = Worlds.Load(TestGame.SharedContent)[0];
        var range = Array.FindIndex(world.structMap.limitLevels, each => each.Contains(level));
        return Math.Max(range - ExtraLevels.SharedSlots(0, world), 0);
    }

    /// <summary>The first world's shifts with none drawn but that level in that slot.</summary>
    static List<int> ShiftsWith(int slot, int level)
    {
        var slots = ExtraLevels.SlotsOf(0, Worlds.Load(TestGame.SharedContent)[0]);
        var shifts = Enumerable.Repeat(ListLevelExtra.None, slots).ToList();
        shifts[slot] = level;
        return shifts;
    }

    /// <summary>A device whose first level has a high score of its own.</summary>
    static void WithHighScore(TestGame device, int score)
    {
        var stored = device.Store.Load<DataLevelSaveString>(DataLevelSaveString.KeyOf(""));
        var levels = stored.ToRecord(Worlds.Load(TestGame.SharedContent)[0].listBaseMaps.Length);
        levels.saveMap[0] = new() { indexChil = DataLevel.Done, highScore = score };
        device.Store.Save(DataLevelSaveString.KeyOf(""), DataLevelSaveString.From(levels));
    }

    /// <summary>
    /// An achievement that comes back unreadable says nothing of its own, as a null one does, and moves no other out of
    /// its place: each record is matched to its achievement by where it stands.
    /// </summary>
    [Theory]
    [InlineData("7")]
    [InlineData("\"x\"")]
    [InlineData("[]")]
    public void AnAchievementThatComesBackUnreadableLeavesTheOthersInTheirPlaces(string unreadable)
    {
        var definitions = BaseArchievement.All(TestGame.SharedContent);
        using var game = Restored(
            record =>
            {
                var achievements = record["dataAchievement"]!.AsArray();
                achievements[0] = JsonNode.Parse(unreadable);
                achievements[1]!["value"] = 42;
            },
            device =>
                device.Store.SetString(
                    ArrchievementControl.KeyOf(definitions[0].id),
                    Json.Write(new DataArchievement { value = 3 })
                )
        );
        Assert.Equal(
            (3, 42),
            (
                game.Store.Load<DataArchievement>(ArrchievementControl.KeyOf(definitions[0].id)).value,
                game.Store.Load<DataArchievement>(ArrchievementControl.KeyOf(definitions[1].id)).value
            )
        );
        Assert.Single(game.Log, line => line.Contains("dataAchievement[0]"));
    }

    /// <summary>A world's summary that comes back counting past what the world holds adds no more than that to the score.</summary>
    [Fact]
    public void PlaysPastWhatAWorldHoldsAreHeldToItInTheScore()
    {
        using var game = Restored(
            record =>
                record["dataWorldSaveToSever"]![0]!["dataWorldMapShow"] = Json.Write(
                    new DataWorldMapShow { countPlay = int.MaxValue }
                ),
            device =>
                device.Store.SetString("dataworldmapshowjapan", Json.Write(new DataWorldMapShow { countPlay = 5 }))
        );
        var plays = 3 * DataLevelControl.instance.dataWorldMaps[0].listBaseMaps.Length;
        Assert.Equal((39, plays + 5), (game.Store.GetInt(StoreKey.MaxLevel), game.Store.GetInt(StoreKey.Score)));
    }

    /// <summary>
    /// The copy holds no score, and the worlds' summaries count first wins alone, where every win adds to the score,
    /// replays too: a restore keeps the device's own where it is higher.
    /// </summary>
    [Theory]
    [InlineData(200, 200)]
    [InlineData(10, 49)]
    public void ARestoreKeepsTheScoreTheDeviceReached(int own, int kept)
    {
        using var game = Restored(_ => { }, device => device.Store.SetInt(StoreKey.Score, own));
        Assert.Equal(kept, game.Store.GetInt(StoreKey.Score));
    }

    [Fact]
    public void AbsentAndOlderFormsOfMembersAreRead()
    {
        using var game = Restored(record =>
        {
            foreach (var member in "time_install Time_install timeshowadgem Timeshowadgem TimeCupcake".Split(' '))
                record.Remove(member);
            record["timeCupcake"] = "2026-03-04 05:06:07";
            record["Timestarterpack"] = 0;
            record["dataPackDailyToSever"] = new JsonObject { ["datasummer"] = "ignored" };
        });

        Assert.Equal(new DateTime(2026, 3, 4, 5, 6, 7), game.Store.GetDate("timecupcake"));
        Assert.Null(game.Store.GetDate("timeshowadgem"));
        Assert.Null(game.Store.GetDate("timestarterpack"));
        Assert.NotEqual("ignored", game.Store.GetString("datasummer"));
    }

    /// <summary>A time that comes back later than the game could have set it is held to the latest it could as it lands.</summary>
    [Fact]
    public void ATimeFarAheadInTheCopyIsHeldAsItComesBack()
    {
        var farAhead = new DateTime(9999, 12, 30).Ticks;
        using var game = Restored(record =>
        {
            record["timeCupcake"] = farAhead;
            record["TimeCupcake"] = farAhead;
        });
        var latest = game.Clock.Now.UtcDateTime + CupcakeBakery.BakingTime;
        Assert.InRange(game.Store.GetDate("timecupcake") ?? DateTime.MaxValue, DateTime.MinValue, latest);
        Assert.Single(game.Log.Repairs, repair => repair.Key == "timecupcake");
    }

    /// <summary>A sticker list that comes back one longer keeps every sticker in its place.</summary>
    [Fact]
    public void AStickerListTooLongInTheCopyKeepsTheStickersOwned()
    {
        using var game = Restored(record =>
        {
            var customers = record["dataCustomerdSaveToSever"]!.AsObject();
            var collection = JsonNode.Parse(customers["datanewcharacter"]!.GetValue<string>())!;
            var robot = collection["structCharacterChills"]!
                .AsArray()
                .First(each => each!["idCharacter"]!.GetValue<string>() == "robot")!;
            robot["listUnlock"] = new JsonArray(1, 1, 1, 0, 0, 0);
            customers["datanewcharacter"] = collection.ToJsonString();
        });
        Assert.Equal([1, 1, 1, 0, 0], StructCharacter.Load().Find("robot")?.listUnlock);
    }

    [Fact]
    public void AnOutfitPackWhoseEndCannotBeReadIsRepairedAsItComesBack()
    {
        using var game = Restored(record => record["DataPackCustomizeSaveToSever"]!["endDate"] = "soon");
        Assert.Single(game.Log.Repairs, repair => repair.Key == DataPackCustomize.StoreName);
    }

    /// <summary>
    /// A time that the copy lacks under both its names tells nothing of it: the device keeps its own, whatever the hour
    /// of the restore, so that a starter pack on its way keeps its two days.
    /// </summary>
    [Theory]
    [InlineData(-10)]
    [InlineData(0)]
    [InlineData(13)]
    public void ATimeMissingFromTheCopyKeepsTheDevicesOwnAtAnyHour(int hours)
    {
        var end = TestGame.DefaultStart.UtcDateTime.AddDays(1);
        using var game = Restored(
            record =>
            {
                record.Remove("timestarterpack");
                record.Remove("Timestarterpack");
            },
            device => device.MoveClock(TimeSpan.FromHours(hours)).Store.SetDate("timestarterpack", end)
        );

        Assert.Equal(end, game.Store.GetDate("timestarterpack"));
    }

    /// <summary>
    /// A time that comes back as no date tells nothing of it either: the device keeps its own, so that unlimited hearts
    /// on their way are not ended by the restore. That it came back so is logged.
    /// </summary>
    [Fact]
    public void ATimeThatIsNoDateInTheCopyKeepsTheDevicesOwn()
    {
        var end = TestGame.DefaultStart.UtcDateTime.AddHours(5);
        using var game = Restored(
            record =>
            {
                record["timeUnlimitHeart"] = "soon";
                record["TimeUnlimitHeart"] = "soon";
            },
            device => device.Store.SetDate("timeunlimitheart", end)
        );

        Assert.Equal(end, game.Store.GetDate("timeunlimitheart"));
        Assert.Single(game.Log.Repairs, repair => repair.Key == "timeunlimitheart");
    }

    /// <summary>
    /// A date that the copy holds as no ticks, or as an empty text, was never set where it was sent from: the restore
    /// leaves it unset, as a store holds a date never set, and no empty date is stored for a later start to repair.
    /// </summary>
    [Theory]
    [InlineData("timeUnlimitHeart", "0", StoreKey.UnlimitedHeartsEnd)]
    [InlineData("timeUnheart", "0", StoreKey.NextHeartTime)]
    [InlineData("timestarterpack", "0", StarterPackUI.EndKey)]
    [InlineData("time_install", "0", SavedKeys.InstallTime)]
    [InlineData("timeCupcake", "0", StoreKey.CupcakesReadyTime)]
    [InlineData("timeshowadgem", "0", "timeshowadgem")]
    [InlineData("datetimeItemEndGame", "0", SelectLevelControl.AdContinuesDayKey)]
    [InlineData("time_ads_cupcake", "0", StoreKey.CupcakeSkipsDay)]
    [InlineData("dayActiveAdsForce", "\"\"", "dayActiveAdsForce")]
    public void ADateTheCopyNeverSetIsLeftUnset(string member, string neverSet, string key)
    {
        var twin = char.ToUpperInvariant(member[0]) + member[1..];
        using var game = Restored(record =>
        {
            foreach (var name in new[] { member, twin }.Where(record.ContainsKey))
                record[name] = JsonNode.Parse(neverSet);
        });

        var held = game.Store.Values.GetValueOrDefault(key);
        Assert.True(held is null || Store.ParseDate(held as string) is not null, $"{key} holds \"{held}\".");
        game.Restart();
        Assert.DoesNotContain(game.Log.Repairs, repair => repair.Key == key);
    }

    /// <summary>
    /// A record that the copy sends as an empty text was never written where it was sent from, and is left unset as a
    /// date never set is: stored empty, it would be repaired by the next start as a record spoiled. A world's levels
    /// sent so tell of a world never played, and stay as they came.
    /// </summary>
    [Fact]
    public void ARecordTheCopyNeverWroteIsLeftUnset()
    {
        using var game = Restored(_ => { });

        game.Restart();
        Assert.Empty(game.Log.Repairs.Select(repair => repair.Key));
    }

    /// <summary>
    /// A record that the copy lacks, or sends as null, says nothing of it: the device keeps its own, which the start
    /// would otherwise make afresh without a word, losing what the player had of it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARecordMissingFromTheCopyKeepsTheDevicesOwn(bool isSentAsNull)
    {
        const string court = "dataeventfoodcourt";
        string? own = null;
        using var game = Restored(
            record =>
            {
                if (isSentAsNull)
                    record["dataEventFoodCourt"] = null;
                else
                    record.Remove("dataEventFoodCourt");
            },
            device =>
            {
                device.Store.SetString(court, """{"levelUnlock":3}""");
                own = device.Store.GetString(court);
            }
        );

        Assert.Equal(own, game.Store.GetString(court));
    }

    /// <summary>The copy's offer-wall gems are held to the wallet that came back with them, not to the device's.</summary>
    [Fact]
    public void OfferWallGemsAtTheLimitAreHeldToTheRestoredWallet()
    {
        using var game = Restored(record => (record["gem"], record["countgemofferwall"]) = (999, int.MaxValue));
        Assert.Equal((999, (int.MaxValue - 999) / 2), (Wallet.Gems, OfferWall.Gems));
        Assert.Single(game.Log.Repairs, repair => repair.Key == "countgemofferwall");
    }

    /// <summary>
    /// A member that the copy lacks, or sends as null, says nothing of it: the device keeps its own, where a default in
    /// its place would take away what the player owns. The rest of the copy is still written as it stands.
    /// </summary>
    [Fact]
    public void GemsMissingFromTheCopyStayWhileTheRestIsRestored()
    {
        using var game = Restored(
            record =>
            {
                record.Remove("gem");
                record["ticket"] = 321;
            },
            device => device.Store.SetInt(StoreKey.Gems, 777)
        );

        Assert.Equal((777, 321), (Wallet.Gems, game.Store.GetInt(StoreKey.Tickets)));
    }

    /// <summary>
    /// A count that the copy holds below zero could never have been owned, so it tells nothing of the count, as a
    /// member of another kind does: the device keeps its own, and that is logged once.
    /// </summary>
    [Theory]
    [InlineData("gem", "-5", StoreKey.Gems)]
    [InlineData("gem", "-2147483648", StoreKey.Gems)]
    [InlineData("gem", "-3000000000", StoreKey.Gems)]
    [InlineData("countItemCandy", "-1", StoreKey.Candy)]
    [InlineData("countItemCandy", "\"-1\"", StoreKey.Candy)]
    public void ACountBelowZeroInTheCopyKeepsTheDevicesOwn(string member, string json, string key)
    {
        using var game = Restored(
            record => (record[member], record["ticket"]) = (JsonNode.Parse(json), 321),
            device => device.Store.SetInt(key, 777)
        );

        Assert.Equal((777, 321), (game.Store.GetInt(key), game.Store.GetInt(StoreKey.Tickets)));
        Assert.Single(game.Log.Repairs, repair => repair.Key == key);
    }

    /// <summary>
    /// So does a level bought, a count held or progress made that has a top of its own: the cupcake house's level, the
    /// free sticker boxes, the offer wall's gems waiting and the highest world unlocked; and a purchase's flag, which
    /// read as other than none would remove the ads unbought. A copy that holds one in range still writes it, lower or
    /// not.
    /// </summary>
    [Theory]
    [InlineData("levelCupcake", "-5", StoreKey.CupcakeHouseLevel, 1, 1)]
    [InlineData("levelCupcake", "-1", StoreKey.CupcakeHouseLevel, 1, 1)]
    [InlineData("countfreebox", "-5", StoreKey.FreeBoxes, 2, 2)]
    [InlineData("countgemofferwall", "-5", OfferWall.Key, 40, 40)]
    [InlineData("unlockWorld", "-1", StoreKey.UnlockWorld, 1, 1)]
    [InlineData("removeAds", "-5", StoreKey.RemoveAds, 0, 0)]
    [InlineData("levelCupcake", "2", StoreKey.CupcakeHouseLevel, 1, 2)]
    [InlineData("countfreebox", "0", StoreKey.FreeBoxes, 2, 0)]
    public void AnOwnedLevelOrCountBelowZeroInTheCopyKeepsTheDevicesOwn(
        string member,
        string json,
        string key,
        int own,
        int expected
    )
    {
        using var game = Restored(
            record => (record[member], record["ticket"]) = (JsonNode.Parse(json), 321),
            device => device.Store.SetInt(key, own)
        );

        Assert.Equal((expected, 321), (game.Store.GetInt(key), game.Store.GetInt(StoreKey.Tickets)));
        Assert.Equal(expected == own ? 1 : 0, game.Log.Repairs.Count(repair => repair.Key == key));
    }

    /// <summary>No count of what the player owns is written below zero, wherever it stands in the copy.</summary>
    [Fact]
    public void NoCountOfTheCopyIsWrittenBelowZero()
    {
        using var game = new TestGame().Progress(40).Start();
        var record = JsonNode.Parse(DataSaveToServer.Pack())!;
        var whole = DataSaveToServer.TryRead(record.ToJsonString())!.Keys;
        var counts = StoreKey.Counts(DataLevelControl.instance.dataWorldMaps).Where(whole.ContainsKey).ToList();
        Assert.Contains(DataLevelControl.instance.dataWorldMaps[0].currency, counts);
        Assert.Contains(StoreKey.Medals, counts);

        SetEveryNumber(record, -1);
        var written = DataSaveToServer.TryRead(record.ToJsonString())?.Keys;

        Assert.NotNull(written);
        Assert.Contains(StoreKey.Tutorial, written.Keys);
        Assert.All(counts, key => Assert.DoesNotContain(key, written.Keys));
    }

    static void SetEveryNumber(JsonNode node, int number)
    {
        var children = node switch
        {
            JsonObject record => record.Select(pair => (Place: (object)pair.Key, Node: pair.Value)).ToList(),
            JsonArray list => list.Select((child, place) => (Place: (object)place, Node: child)).ToList(),
            _ => [],
        };
        foreach (var (place, child) in children)
            if (child is JsonValue value && value.GetValueKind() == System.Text.Json.JsonValueKind.Number)
                SetAt(node, place, number);
            else if (child is not null)
                SetEveryNumber(child, number);

        static void SetAt(JsonNode parent, object place, int number)
        {
            if (place is string name)
                parent[name] = number;
            else
                parent[(int)place] = number;
        }
    }

    /// <summary>
    /// A purchase paid once and never spent is owned whichever copy is further on: where the copy lacks it, the device
    /// keeps its own, through the map, and that is logged once.
    /// </summary>
    [Theory]
    [InlineData("removeAds", StoreKey.RemoveAds)]
    [InlineData("buyStarterPack", StarterPackUI.BoughtKey)]
    [InlineData("dataPackSaveToSever.buynoelpack1", "buynoelpack1")]
    [InlineData("dataPackSaveToSever.buynoelpack2", "buynoelpack2")]
    public void APurchaseOnTheDeviceStaysThoughTheCopyLacksIt(string path, string key)
    {
        var names = path.Split('.');
        using var game = Restored(
                record => names[..^1].Aggregate((JsonNode)record, (node, name) => node[name]!)[names[^1]] = 0,
                device => device.Store.SetInt(key, 1)
            )
            .EnterMap();

        Assert.Equal(1, game.Store.GetInt(key));
        Assert.Single(game.Log.Repairs, repair => repair.Key == key);
    }

    [Fact]
    public void RemoveAdsBoughtOnTheDeviceStillRemovesThemAfterTheRestore()
    {
        using var game = Restored(
                record => record["removeAds"] = 0,
                device => device.Store.SetInt(StoreKey.RemoveAds, 1)
            )
            .EnterMap();
        Assert.True(DataUserControl.instance.OwnsRemoveAds);
    }

    /// <summary>
    /// The packs of the days played, bought on the device, stay bought within the player's record that a copy further
    /// on brings, and the rest of that record comes back as the copy holds it. The repair is logged once.
    /// </summary>
    [Fact]
    public void APackOfTheDaysPlayedBoughtOnTheDeviceStaysThoughTheCopyLacksIt()
    {
        using var game = RestoredBesideTheDayPacksBought(info =>
        {
            (info["buyPackday3"], info["buyPackday7"], info["countIAP"]) = (0, 0, 4);
            return info.ToJsonString();
        });

        var info = game.Store.Load<InfoUser>(DataUserControl.InfoKey);
        Assert.Equal((1, 1, 4), (info.buyPackday3, info.buyPackday7, info.countIAP));
        Assert.Single(game.Log.Repairs, repair => repair.Key == DataUserControl.InfoKey);
    }

    const string LorryBought = """{"indexRes":0,"levelUnlock":4,"indexLimit":1,"buyPack":1}""";
    const string LorryUnbought = """{"indexRes":0,"levelUnlock":4,"indexLimit":1,"buyPack":0}""";
    const string Stalls = """ "collectReward":[0,0,0],"restInfoFoodCourts":[{"indexRes":0,"listLevel":[1,0,0,0,0]}]""";
    const string CourtBought = """{"IAPPack":true,""" + Stalls + "}";
    const string CourtUnbought = """{"IAPPack":false,""" + Stalls + "}";
    const string CourtWithoutThePack = "{" + Stalls + "}";

    // A number other than 1 or 0 is no flag to the court's reader, though it is above none.
    const string CourtOfNoFlag = """{"IAPPack":2,""" + Stalls + "}";
    const string LorryOfARowSpoiled = """{"indexRes":99,"levelUnlock":4,"indexLimit":1,"buyPack":0}""";
    const string LorryOfARowSpoiledBought = """{"indexRes":99,"levelUnlock":4,"indexLimit":1,"buyPack":1}""";
    const string CourtOfAStallSpoiled = """{"IAPPack":false,"restInfoFoodCourts":[{"indexRes":99,"listLevel":[1]}]}""";
    const string CourtOfAStallSpoiledBought =
        """{"IAPPack":true,"restInfoFoodCourts":[{"indexRes":99,"listLevel":[1]}]}""";
    const string CourtOfAStallNoRecord = """{"IAPPack":false,"restInfoFoodCourts":[7]}""";
    const string CourtOfAStallNoRecordBought = """{"IAPPack":true,"restInfoFoodCourts":[7]}""";
    const string CourtWithoutStalls = """{"IAPPack":false,"collectReward":[0,0,0]}""";
    const string CourtWithoutStallsBought = """{"IAPPack":true,"collectReward":[0,0,0]}""";
    const string ValentineBought = """{"buyPack":1,"timeCollect":1,"collect":[1,0,0,0,0]}""";
    const string ValentineUnbought = """{"buyPack":0,"timeCollect":1,"collect":[0,0,0,0,0]}""";

    /// <summary>
    /// An event's pack, and the valentine pack with the gifts it gave, bought on the device stay bought where the copy
    /// further on is of the same run and holds them unbought, or holds gifts that pair with none of the device's days,
    /// which is logged once. The adopted event alone tells the run, so a copy of it whose restaurants are others,
    /// spoiled or missing keeps them too; a copy of another event holds another pack, and comes back as it is.
    /// </summary>
    [Theory]
    [InlineData("dataEventFoodLorry", StoreKey.FoodLorry, LorryBought, LorryUnbought, false, LorryBought)]
    [InlineData("dataEventFoodCourt", StoreKey.FoodCourt, CourtBought, CourtUnbought, false, CourtBought)]
    [InlineData("dataEventFoodCourt", StoreKey.FoodCourt, CourtBought, CourtWithoutThePack, false, CourtBought)]
    [InlineData("dataEventFoodCourt", StoreKey.FoodCourt, CourtBought, CourtOfNoFlag, false, CourtBought)]
    [InlineData(
        "dataPackSaveToSever.dataPackValentine",
        DataValentinPack.Key,
        ValentineBought,
        ValentineUnbought,
        false,
        ValentineBought
    )]
    [InlineData(
        "dataPackSaveToSever.dataPackValentine",
        DataValentinPack.Key,
        ValentineBought,
        """{"buyPack":1,"timeCollect":1,"collect":"yes"}""",
        false,
        ValentineBought
    )]
    [InlineData(
        "dataPackSaveToSever.dataPackValentine",
        DataValentinPack.Key,
        ValentineBought,
        """{"buyPack":1,"timeCollect":1,"collect":[]}""",
        false,
        ValentineBought
    )]
    [InlineData("dataEventFoodLorry", StoreKey.FoodLorry, LorryBought, LorryUnbought, true, LorryUnbought)]
    [InlineData("dataEventFoodCourt", StoreKey.FoodCourt, CourtBought, CourtUnbought, true, CourtUnbought)]
    [InlineData(
        "dataEventFoodLorry",
        StoreKey.FoodLorry,
        LorryBought,
        """{"indexRes":1,"levelUnlock":0,"indexLimit":0,"buyPack":0}""",
        false,
        """{"indexRes":1,"levelUnlock":0,"indexLimit":0,"buyPack":1}"""
    )]
    [InlineData(
        "dataEventFoodLorry",
        StoreKey.FoodLorry,
        LorryBought,
        LorryOfARowSpoiled,
        false,
        LorryOfARowSpoiledBought
    )]
    [InlineData(
        "dataEventFoodCourt",
        StoreKey.FoodCourt,
        CourtBought,
        CourtOfAStallSpoiled,
        false,
        CourtOfAStallSpoiledBought
    )]
    [InlineData(
        "dataEventFoodCourt",
        StoreKey.FoodCourt,
        CourtBought,
        CourtOfAStallNoRecord,
        false,
        CourtOfAStallNoRecordBought
    )]
    [InlineData(
        "dataEventFoodCourt",
        StoreKey.FoodCourt,
        CourtBought,
        CourtWithoutStalls,
        false,
        CourtWithoutStallsBought
    )]
    [InlineData("dataEventFoodLorry", StoreKey.FoodLorry, LorryBought, LorryOfARowSpoiled, true, LorryOfARowSpoiled)]
    [InlineData(
        "dataEventFoodCourt",
        StoreKey.FoodCourt,
        CourtBought,
        """{"IAPPack":true,"restInfoFoodCourts":[7]}""",
        false,
        """{"IAPPack":true,"restInfoFoodCourts":[7]}"""
    )]
    public void AnEventsPackBoughtOnTheDeviceStaysWhereTheCopyOfItsRunLacksIt(
        string path,
        string key,
        string own,
        string sent,
        bool isOfAnotherEvent,
        string expected
    ) => AssertAnEventsRecordComesBackAs(path, key, own, sent, isOfAnotherEvent, expected);

    /// <summary>
    /// Restores a copy that sends an event's record at a path of its own, of the run the device plays or of another,
    /// onto a device that holds its own record; the record comes back as expected, logged once where it is not as sent.
    /// </summary>
    void AssertAnEventsRecordComesBackAs(
        string path,
        string key,
        string own,
        string sent,
        bool isOfAnotherEvent,
        string expected
    )
    {
        var names = path.Split('.');
        var adopted = "";
        using var game = Restored(
            record =>
            {
                names[..^1].Aggregate((JsonNode)record, (node, name) => node[name]!)[names[^1]] = sent;
                adopted = AdoptedBy(record, isOfAnotherEvent);
            },
            device =>
            {
                device.Store.SetString(key, own);
                device.Store.SetString(StoreKey.AdoptedEvent, adopted);
            }
        );

        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(expected), JsonNode.Parse(game.Store.GetString(key))));
        Assert.Equal(expected == sent ? 0 : 1, game.Log.Repairs.Count(repair => repair.Key == key));
    }

    /// <summary>
    /// A copy that holds no record of the court tells nothing of it, whichever event it reads as adopted: signed in on
    /// the device that plays the court, the player keeps its levels won and its pack bought. An empty text is how a
    /// player who never opened the court sends it, which is no fault to log; any other text that is no record is.
    /// </summary>
    [Theory]
    [InlineData("unreadable", "", 0)]
    [InlineData("of no kind", "", 0)]
    [InlineData("of the lorry", "", 0)]
    [InlineData("of the lorry", "{", 1)]
    public void ACopyWithNoCourtKeepsTheDevicesCourtWhateverEventItAdopted(string adopted, string court, int repairs)
    {
        // A player far enough on to play the court.
        using var game = new TestGame().WithMapEvent(MapEvent.FoodCourt).Called("Ann").Online(Address).Progress(22);
        game.Start();
        var record = JsonNode.Parse(DataSaveToServer.Pack())!.AsObject();
        record["dataEventFoodCourt"] = court;
        record["dateEventSave"] = AdoptedInTheCopy((string)record["dateEventSave"]!, adopted);
        EventControl.instance.Court.Win(slot: 0, level: 0);
        EventControl.instance.Court.IAPPack = true;
        EventControl.instance.SaveDataFoodCourtEvent();
        var own = game.Store.GetString(StoreKey.FoodCourt);
        new MadeUpPlayer(Address, "Ann Lee").SignIn().Save(500, record.ToJsonString());

        game.Settled()
            .EnterMap()
            .CloseEverything()
            .OpenGuildWindow()
            .SignInAs("Ann Lee")
            .Wait(3)
            .Tap("ok")
            .WaitFor(SceneName.SecondStart);

        Assert.Equal(own, game.Store.GetString(StoreKey.FoodCourt));
        Assert.Equal(repairs, game.Log.Repairs.Count(repair => repair.Key == StoreKey.FoodCourt));
    }

    static string AdoptedInTheCopy(string adopted, string kind)
    {
        if (kind == "unreadable")
            return "{";
        var record = JsonNode.Parse(adopted)!;
        record["dataEventSever"]!["typeEvent"] = kind == "of no kind" ? 99 : MapEvent.FoodLorry;
        return record.ToJsonString();
    }

    const string DoubleGemsBought = """{"countBuy":1,"currentBuy":0,"startDate":639040000000000000}""";
    const string DoubleGemsBoughtTwice = """{"countBuy":2,"currentBuy":0,"startDate":639040000000000000}""";
    const string DoubleGemsUnbought = """{"countBuy":0,"currentBuy":0,"startDate":639040000000000000}""";
    const string DoubleGemsOfAnotherStart = """{"countBuy":0,"currentBuy":0,"startDate":639030000000000000}""";
    const string CheapGemsBought = """{"countBuy":1,"timeEnd":639040000000000000,"TimeEnd":639040000000000000}""";
    const string CheapGemsOfAnotherEnd = """{"countBuy":0,"timeEnd":639030000000000000,"TimeEnd":639030000000000000}""";
    const string WelcomePackBought = """{"countBuy":1,"currentBuy":1,"startDate":639040000000000000}""";
    const string RescueBundleBought = """{"countBuy":1,"currentBuy":1,"endDate":639040000000000000}""";
    const string RescueBundleOfAnotherEnd = """{"countBuy":0,"currentBuy":0,"endDate":639030000000000000}""";
    const string SummerBought = """{"stringBool":[true,true,false]}""";
    const string SummerFirstTierOnly = """{"stringBool":[true,false,false]}""";
    const string GalacticBought = """{"listPack":[],"listCollect":[false,true,false]}""";
    const string GalacticUnbought = """{"listPack":[],"listCollect":[false,false,true]}""";
    const string GalacticWithBoth = """{"listPack":[],"listCollect":[false,true,true]}""";

    /// <summary>
    /// The double gems, the cheap gems, the welcome and rescue packs bought and a daily pack's tiers taken on the
    /// device stay where the copy further on is of the same offer, its start or end or the daily pack on offer, and
    /// holds them unbought or is no record, which is logged once. A copy of another period or another daily pack holds
    /// another offer, and comes back as it is.
    /// </summary>
    [Theory]
    [InlineData("dataPackSaveToSever.dataFirstx2Gem", DoubleGemsBought, DoubleGemsUnbought, false, DoubleGemsBought)]
    [InlineData(
        "dataPackSaveToSever.dataFirstx2Gem",
        DoubleGemsBoughtTwice,
        DoubleGemsBought,
        false,
        DoubleGemsBoughtTwice
    )]
    [InlineData("dataPackDailyToSever.datasummer", SummerBought, SummerFirstTierOnly, false, SummerBought)]
    [InlineData("dataPackDailyToSever.dataGalatic", GalacticBought, GalacticUnbought, false, GalacticWithBoth)]
    [InlineData(
        "dataPackSaveToSever.dataFirstx2Gem",
        DoubleGemsBought,
        DoubleGemsOfAnotherStart,
        false,
        DoubleGemsOfAnotherStart
    )]
    [InlineData("dataPackDailyToSever.datasummer", SummerBought, SummerFirstTierOnly, true, SummerFirstTierOnly)]
    [InlineData(
        "dataPackSaveToSever.dataPack9K",
        CheapGemsBought,
        """{"timeEnd":639040000000000000,"TimeEnd":639040000000000000}""",
        false,
        CheapGemsBought
    )]
    [InlineData("dataPackSaveToSever.dataPack9K", CheapGemsBought, "unknown", false, CheapGemsBought)]
    [InlineData("dataPackSaveToSever.dataPack9K", CheapGemsBought, "{}", false, """{"countBuy":1}""")]
    [InlineData(
        "dataPackSaveToSever.dataPackNotiEndgame[1]",
        RescueBundleBought,
        """{"currentBuy":1}""",
        false,
        """{"currentBuy":1,"countBuy":1}"""
    )]
    [InlineData("dataPackSaveToSever.dataPack9K", CheapGemsBought, CheapGemsOfAnotherEnd, false, CheapGemsOfAnotherEnd)]
    [InlineData(
        "dataPackSaveToSever.dataPackNewRes",
        WelcomePackBought,
        """{"countBuy":-1,"currentBuy":1,"startDate":639040000000000000}""",
        false,
        WelcomePackBought
    )]
    [InlineData(
        "dataPackSaveToSever.dataPackNotiEndgame[1]",
        RescueBundleBought,
        """{"countBuy":"one","currentBuy":1,"endDate":639040000000000000}""",
        false,
        RescueBundleBought
    )]
    [InlineData("dataPackSaveToSever.dataPackNotiEndgame[2]", RescueBundleBought, "[]", false, RescueBundleBought)]
    [InlineData(
        "dataPackSaveToSever.dataPackNotiEndgame[0]",
        RescueBundleBought,
        RescueBundleOfAnotherEnd,
        false,
        RescueBundleOfAnotherEnd
    )]
    public void AnOffersPurchaseOnTheDeviceStaysWhereTheCopyOfItsPeriodLacksIt(
        string path,
        string own,
        string sent,
        bool isOfAnotherDailyPack,
        string expected
    )
    {
        var (record, member) = (path.Split('.')[0], path.Split('.')[1]);
        var (list, place) = (member.Split('[')[0], member.Split('[').ElementAtOrDefault(1)?.TrimEnd(']'));
        var key = list + place;
        using var game = Restored(
            copy =>
            {
                if (place is null)
                    copy[record]![key] = sent;
                else
                    copy[record]![list]![int.Parse(place)] = sent;
                copy["dataPackDailyToSever"]!["dataPackDaily"] = DailyPackOnOffer(isOfAnotherDailyPack, 1);
            },
            device =>
            {
                device.Store.SetString(key, own);
                device.Store.SetString(DataPackDaily.StoreName, DailyPackOnOffer(false, 3));
            }
        );

        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(expected), JsonNode.Parse(game.Store.GetString(key))));
        Assert.Equal(expected == sent ? 0 : 1, game.Log.Repairs.Count(repair => repair.Key == key));
    }

    /// <summary>
    /// The game writes a daily pack's end under both its names, and a copy of the same pack sent before the device's
    /// last tier was bought ends earlier under both: the end is no part of the pack on offer under either name, so the
    /// tier stays, and that is logged once. A copy of another pack still holds another offer.
    /// </summary>
    [Theory]
    [InlineData(false, SummerBought)]
    [InlineData(true, SummerFirstTierOnly)]
    public void ADailyPacksTierStaysWhereTheCopyOfThePackEndsEarlierUnderBothNames(
        bool isOfAnotherDailyPack,
        string expected
    )
    {
        using var game = Restored(
            copy =>
            {
                copy["dataPackDailyToSever"]!["datasummer"] = SummerFirstTierOnly;
                copy["dataPackDailyToSever"]!["dataPackDaily"] = AsWritten(DailyPackOnOffer(isOfAnotherDailyPack, 1));
            },
            device =>
            {
                device.Store.SetString("datasummer", SummerBought);
                device.Store.SetString(DataPackDaily.StoreName, AsWritten(DailyPackOnOffer(false, 2)));
            }
        );

        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(expected), JsonNode.Parse(game.Store.GetString("datasummer"))));
        Assert.Equal(expected == SummerBought ? 1 : 0, game.Log.Repairs.Count(repair => repair.Key == "datasummer"));
    }

    /// <summary>A record of the daily pack as the game writes it, with its end under its second name too.</summary>
    static string AsWritten(string daily)
    {
        var record = JsonNode.Parse(daily)!;
        record["EndDate"] = record["endDate"]!.DeepClone();
        return record.ToJsonString();
    }

    /// <summary>
    /// The purchases that the device counts stay where the copy further on counts fewer, or cannot tell them: missing,
    /// below zero or no number. The repair is logged once. A copy that counts more holds purchases made elsewhere.
    /// </summary>
    [Theory]
    [InlineData(null, 3)]
    [InlineData("-1", 3)]
    [InlineData("\"three\"", 3)]
    [InlineData("1", 3)]
    [InlineData("5", 5)]
    public void ThePurchasesThatTheDeviceCountsStayWhereTheCopyCountsFewer(string? sent, int expected)
    {
        var own = "";
        using var game = Restored(
            record =>
            {
                var info = JsonNode.Parse((string)record["dataUser"]!)!.AsObject();
                info["countIAP"] = 3;
                own = info.ToJsonString();
                info.Remove("countIAP");
                if (sent is not null)
                    info["countIAP"] = JsonNode.Parse(sent);
                record["dataUser"] = info.ToJsonString();
            },
            device => device.Store.SetString(DataUserControl.InfoKey, own)
        );

        Assert.Equal(expected, game.Store.Load<InfoUser>(DataUserControl.InfoKey).countIAP);
        Assert.Equal(expected == 3 ? 1 : 0, game.Log.Repairs.Count(repair => repair.Key == DataUserControl.InfoKey));
    }

    /// <summary>
    /// The record of the daily pack on offer, lengthened by the tiers bought, which end it later: the summer pack, or
    /// the galactic one, drawn from what the other pools leave.
    /// </summary>
    static string DailyPackOnOffer(bool isOfAnotherPack, int tiersBought)
    {
        var end = TestGame.DefaultStart.UtcDateTime.AddHours(2 + 12 * (tiersBought - 1));
        var pack = isOfAnotherPack ? "packgalatic" : "packsummer";
        return $$"""{"endDate":{{end.Ticks}},"firstShow":true,"currentPack":"{{pack}}","listTypePack":[1,3]}""";
    }

    /// <summary>The event that the copy adopted, or one of another kind in its place.</summary>
    static string AdoptedBy(JsonObject record, bool isOfAnotherEvent)
    {
        var adopted = JsonNode.Parse((string)record["dateEventSave"]!)!;
        if (isOfAnotherEvent)
            adopted["dataEventSever"]!["typeEvent"] = MapEvent.FoodLorry;
        return adopted.ToJsonString();
    }

    /// <summary>
    /// A copy whose record of the player cannot be read tells nothing of it, so the device's own stays, and with it
    /// the day packs bought there.
    /// </summary>
    [Theory]
    [InlineData("{broken")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("")]
    public void APackOfTheDaysPlayedStaysThoughTheCopysRecordOfThePlayerCannotBeRead(string sent)
    {
        using var game = RestoredBesideTheDayPacksBought(_ => sent);

        var info = game.Store.Load<InfoUser>(DataUserControl.InfoKey);
        Assert.Equal((1, 1), (info.buyPackday3, info.buyPackday7));
        Assert.Single(game.Log.Repairs, repair => repair.Key == DataUserControl.InfoKey);
    }

    /// <summary>
    /// A device whose record of the player holds both day packs bought, given a copy further on whose record of the
    /// player is what <paramref name="sent"/> makes of the device's own.
    /// </summary>
    TestGame RestoredBesideTheDayPacksBought(Func<JsonNode, string> sent)
    {
        string own = "";
        return Restored(
            record =>
            {
                var info = JsonNode.Parse((string)record["dataUser"]!)!;
                (info["buyPackday3"], info["buyPackday7"]) = (1, 1);
                own = info.ToJsonString();
                record["dataUser"] = sent(info);
            },
            device => device.Store.SetString(DataUserControl.InfoKey, own)
        );
    }

    /// <summary>
    /// A new device restoring progress begun years before it was installed keeps the days played, though the copy
    /// cannot tell its own install day: the first day that the record holds is the player's.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANewDeviceRestoringOlderProgressKeepsItsDaysPlayed(bool isTheInstallUnreadable)
    {
        JsonObject record;
        using (var first = new TestGame().Start().Wait(2))
            record = JsonNode.Parse(DataSaveToServer.Pack())!.AsObject();
        foreach (var twin in new[] { "time_install", "Time_install" })
            if (isTheInstallUnreadable)
                record[twin] = "soon";
            else
                record.Remove(twin);
        using var game = new TestGame().Called("Ann").Online(Address);
        game.Clock.Now += TimeSpan.FromDays(3 * 365);
        game.Start().Wait(2);
        new MadeUpPlayer(Address, "Ann") { Device = game.StandIns.Device.Id }.Save(500, record.ToJsonString());

        game.Restart().Wait(2);

        Assert.Equal(3 * 365, DataUserControl.instance.dayActive);
        Assert.DoesNotContain(game.Log.Repairs, repair => repair.Key == DataUserControl.InfoKey);
    }

    /// <summary>An outfit bought on either side stays bought, and the copy's other outfits come back with it.</summary>
    [Fact]
    public void AnOutfitBoughtOnTheDeviceStaysThoughTheCopyLacksIt()
    {
        using var game = Restored(
            record =>
            {
                foreach (var twin in new[] { SavedKeys.OutfitPack, "DataPackCustomizeSaveToSever" })
                    record[twin]!["buyPack"] = new JsonArray("copy1");
            },
            device =>
            {
                var outfits = new DataPackCustomize { buyPack = ["device0"] };
                device.Store.SetString(DataPackCustomize.StoreName, Json.Write(outfits));
            }
        );

        var bought = game.Store.Load<DataPackCustomize>(DataPackCustomize.StoreName).buyPack;
        Assert.Equal(["copy1", "device0"], bought.Order());
        Assert.Single(game.Log.Repairs, repair => repair.Key == DataPackCustomize.StoreName);
    }

    /// <summary>
    /// A member that the copy sends as a text, which the store holds as a number, reads as the store reads a text
    /// there: the digits of a fraction or of a number past the range as the nearest whole number within it, and a text
    /// of no number as none.
    /// </summary>
    [Theory]
    [InlineData("1", 1)]
    [InlineData("1.0", 1)]
    [InlineData("3000000000", int.MaxValue)]
    [InlineData("x", 0)]
    public void ANumberThatTheCopySendsAsATextReadsAsTheStoreReadsIt(string sent, int read)
    {
        using var game = new TestGame().Progress(40).Start();
        var record = JsonNode.Parse(DataSaveToServer.Pack())!.AsObject();
        record["dataTutorialSaveToSever"]!["tutorialx2Coin"] = sent;

        var written = DataSaveToServer.TryRead(record.ToJsonString())!.Keys;

        Assert.Equal(read, written["tutorialx2coin"]);
    }

    /// <summary>Each kind of member, missing or null, at the top of the copy or within a record or a list of it.</summary>
    [Theory]
    [InlineData("gem", StoreKey.Gems, false)]
    [InlineData("gem", StoreKey.Gems, true)]
    [InlineData("heart", StoreKey.Hearts, true)]
    [InlineData("unlockAvatar.3", "unlockavatar3", true)]
    [InlineData("dataWorldSaveToSever.0.currencyWorld", "", false)]
    [InlineData("dataWorldSaveToSever.0.dataUpgrade", "", true)]
    [InlineData("dataTutorialSaveToSever", "firstpause", false)]
    [InlineData("dataTutorialSaveToSever.tutorialx2Coin", "tutorialx2coin", true)]
    [InlineData("dataPackSaveToSever.dataPackNotiEndgame", "dataPackNotiEndgame0", false)]
    [InlineData("dataPackCustomizeSaveToSever", DataPackCustomize.StoreName, true)]
    public void AMemberMissingFromTheCopyWritesNothingOfItsOwn(string path, string key, bool isSentAsNull)
    {
        using var game = new TestGame().Progress(40).Start();
        // The keys of a world's members end in the world's name.
        var world = DataLevelControl.instance.dataWorldMaps[0];
        key =
            path.EndsWith("currencyWorld") ? world.currency
            : path.EndsWith("dataUpgrade") ? DataUpgradeString.KeyOf(0, world.dataName)
            : key;
        var record = JsonNode.Parse(DataSaveToServer.Pack())!.AsObject();
        var whole = DataSaveToServer.TryRead(record.ToJsonString())!.Keys;
        Assert.Contains(key, whole.Keys);

        Omit(record, path, isSentAsNull);
        var written = DataSaveToServer.TryRead(record.ToJsonString())?.Keys;

        Assert.NotNull(written);
        Assert.DoesNotContain(key, written.Keys);
        Assert.All(written, pair => Assert.Equal(whole[pair.Key], pair.Value));
    }

    /// <summary>
    /// A reply whose copy wins, but that lacks the player's avatar, name or icon, or sends them as null, says nothing of
    /// them: the device keeps its own, at the start as after a sign-in.
    /// </summary>
    [Theory]
    [InlineData(false, """{}""")]
    [InlineData(true, """{"user_name":null,"icon":null}""")]
    [InlineData(true, "null")]
    public void AProfileMissingFromTheReplyKeepsTheDevicesOwn(bool atSignIn, string info)
    {
        using var game = new TestGame().Progress(40).Start();
        var avatar = Json.Write(new StructDataAvatar { indexChar = 1 });
        game.Store.SetString(StoreKey.Avatar, avatar);
        game.Store.SetString(StoreKey.UserName, "Ann");
        game.Store.SetInt(StoreKey.UserIcon, 3);
        var reply = $$"""{"status":0,"dataSaveToServer":{{Json.Write(DataSaveToServer.Pack())}},"info":{{info}}}""";
        game.App.Register<IWeb>(new OneReply("#" + reply));

        if (atSignIn)
            SaveAndLoadDataToSever.instance.CallLoadDataInGame();
        else
            SaveAndLoadDataToSever.instance.CallLoadDataOnSLMAuto();
        game.Step(2);

        Assert.Equal(
            (avatar, "Ann", 3),
            (
                game.Store.GetString(StoreKey.Avatar),
                game.Store.GetString(StoreKey.UserName),
                game.Store.GetInt(StoreKey.UserIcon)
            )
        );
    }

    /// <summary>
    /// The token of a reply whose copy wins is stored before the copy is read, so a copy that cannot be read, which
    /// changes nothing else, still leaves the new token, at the start as after a sign-in.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AReplyWhoseCopyCannotBeReadStillLeavesItsToken(bool atSignIn)
    {
        using var game = new TestGame().Progress(40).Start();
        game.Store.SetString(StoreKey.StreamToken, "older");
        game.Store.SetInt(StoreKey.Gems, 77);
        var reply = new DataCallBackFromSever
        {
            status = 0,
            token = "newer",
            dataSaveToServer = "{\"gem",
        };
        game.App.Register<IWeb>(new OneReply("#" + Json.Write(reply)));

        if (atSignIn)
            SaveAndLoadDataToSever.instance.CallLoadDataInGame();
        else
            SaveAndLoadDataToSever.instance.CallLoadDataOnSLMAuto();
        game.Step(2);

        Assert.Equal(("newer", 77), (game.Store.GetString(StoreKey.StreamToken), game.Store.GetInt(StoreKey.Gems)));
    }

    /// <summary>
    /// A name longer than the server takes would have every later save refused, so it is cut to what the server takes;
    /// one that the server takes is kept as it comes.
    /// </summary>
    [Theory]
    [InlineData(256, false, 256)]
    [InlineData(300, false, 256)]
    [InlineData(10_000, true, 256)]
    public void ANameFromTheServerIsHeldToWhatTheServerTakes(int length, bool atSignIn, int kept)
    {
        using var game = Player("Ann");
        var winning = new CopyWinning(
            game.App.Get<IWeb>(),
            reply => reply["info"]!["user_name"] = new string('n', length)
        );
        StartWithTheCopy(game, winning, atSignIn);

        Assert.Equal(kept, game.Store.GetString(StoreKey.UserName).Length);
        AssertTheNextSaveIsTaken();
    }

    /// <summary>
    /// The server takes any name, so its copy may hold one that shows nothing: that reads as none, which the start
    /// takes in place of the stored name, and which signing in leaves the stored name for.
    /// </summary>
    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "Ann")]
    public void ANameFromTheServerThatShowsNothingIsNone(bool atSignIn, string kept)
    {
        using var game = Player("Ann");
        var winning = new CopyWinning(game.App.Get<IWeb>(), reply => reply["info"]!["user_name"] = "\u3164\u200B ");
        StartWithTheCopy(game, winning, atSignIn);

        Assert.Equal(kept, game.Store.GetString(StoreKey.UserName));
    }

    /// <summary>Starts the game with the server's copy given back as it starts, or only at a sign-in after it.</summary>
    static void StartWithTheCopy(TestGame game, CopyWinning winning, bool atSignIn)
    {
        if (!atSignIn)
            game.App.Register<IWeb>(winning);
        game.Start().Wait(2);
        if (!atSignIn)
            return;
        game.App.Register<IWeb>(winning);
        SaveAndLoadDataToSever.instance.CallLoadDataInGame();
        game.Wait(2);
    }

    /// <summary>A cut that would fall inside a character of two halves leaves the whole character out.</summary>
    [Theory]
    [InlineData("", 256)]
    [InlineData("\U0001F600\U0001F600", 255)]
    public void AStoredNameLongerThanTheServerTakesIsCutOnce(string after255, int kept)
    {
        using var game = Player("Ann");
        game.Store.SetString(StoreKey.UserName, new string('n', 255) + after255.PadRight(45, 'n'));

        game.Start().Wait(2);

        var name = game.Store.GetString(StoreKey.UserName);
        Assert.Equal(new string('n', 255), name[..255]);
        Assert.Equal(kept, name.Length);
        Assert.Single(game.Log.Repairs, repair => repair.Key == StoreKey.UserName);
        AssertTheNextSaveIsTaken();
    }

    /// <summary>
    /// The avatar is kept in the game's own form, which leaves out what the game does not know; a text too long for
    /// the server that cannot be read is the fresh record.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnAvatarTooLongFromTheServerIsKeptInTheGamesOwnForm(bool isReadable)
    {
        using var game = Player("Ann");
        var avatar = new StructDataAvatar { indexChar = isReadable ? 1 : 0, HairNone = 3 };
        var extra = ",\"note\":\"" + new string('x', 1200) + "\"}";
        var text = Json.Write(avatar).TrimEnd('}') + (isReadable ? extra : extra[1..]);
        game.App.Register<IWeb>(new CopyWinning(game.App.Get<IWeb>(), reply => reply["dataAvatar"] = text));

        game.Start().Wait(2);

        var kept = isReadable ? avatar : new StructDataAvatar();
        Assert.Equal(Json.Write(kept), game.Store.GetString(StoreKey.Avatar));
        AssertTheNextSaveIsTaken();
    }

    /// <summary>
    /// The avatar is the chef's look, stored where there is none. One stored as an empty text, as none is written, is
    /// logged once as it is stored afresh; an empty one from the server is none, which is left unset for the look to
    /// fill, so that no start repairs it.
    /// </summary>
    [Theory]
    [InlineData("", null, 1)]
    [InlineData(null, null, 0)]
    [InlineData(null, "", 0)]
    public void AnAvatarStoredEmptyIsTheChefsLookStoredAfresh(string? stored, string? sent, int repairs)
    {
        using var game = Player("Ann");
        if (stored is not null)
            game.Store.SetString(StoreKey.Avatar, stored);
        if (sent is not null)
            game.App.Register<IWeb>(new CopyWinning(game.App.Get<IWeb>(), reply => reply["dataAvatar"] = sent));

        game.Start().Wait(2).Restart();

        var look = Json.Write(StructDataAvatar.Of(BaseDataClothesSence.Current.Look));
        Assert.Equal(look, game.Store.GetString(StoreKey.Avatar));
        Assert.Equal(repairs, game.Log.Repairs.Count(repair => repair.Key == StoreKey.Avatar));
    }

    /// <summary>Posts the game's next save to the server as a device of its own, so that nothing of the game's changes.</summary>
    void AssertTheNextSaveIsTaken()
    {
        var form = SaveAndLoadDataToSever.instance.SaveData()!;
        var reply = new MadeUpPlayer(Address, "probe").Post(
            "/index.php",
            [.. form.Select(field => new MadeUpPlayer.Field(field.Name, field.Value))]
        );
        Assert.True((int?)reply["status"] is 0 or 1, $"{reply}");
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("""[{"value":"{}"},{"value":"{}"},{"value":"{}"}]""")]
    public void AnUnreadableWardrobeLeavesTheLocalOne(string text)
    {
        using var game = new TestGame().Progress(40).Start();
        BaseDataClothesSence.Current.BuyNotSelected(Category.Hair, 4);
        var before = game.Store.GetString(DataCustomize2.Key);

        SaveAndLoadDataToSever.instance.ChangeDataCustomizeNew(text);
        BaseDataClothesSence.Current.SaveData();

        Assert.Equal(before, game.Store.GetString(DataCustomize2.Key));
    }

    /// <summary>
    /// Each piece of the wardrobe that can be read comes back: a selection that cannot be read gives way to the fresh
    /// one, and a list of what is owned that cannot be read says nothing, so that the device keeps its own. Either way
    /// the other pieces, and what the player owns in them, are not lost. The repair is logged once.
    /// </summary>
    [Theory]
    [InlineData(0, "x")]
    [InlineData(1, "[1]")]
    [InlineData(1, "x")]
    [InlineData(2, "x")]
    [InlineData(3, "7")]
    public void APieceOfTheWardrobeThatCannotBeReadLosesNoneOfTheOthers(int piece, string unreadable) =>
        AssertNoneOfTheOthersIsLost(piece, new JsonObject { ["value"] = unreadable });

    /// <summary>
    /// A shelf of a list of what is owned that cannot be read keeps the device's own shelf, and the list's other
    /// shelves come back: on a new device, reading the list as unreadable would lose every piece the player bought.
    /// </summary>
    [Theory]
    [InlineData("listUnlockCustomize", "7")]
    [InlineData("listUnlockCustomize", "\"x\"")]
    [InlineData("listUnlockRoom", "{}")]
    public void AShelfThatCannotBeReadLosesNoneOfTheOtherShelves(string list, string unreadable)
    {
        using var game = new TestGame().Progress(40).Start();
        var wardrobe = BaseDataClothesSence.Current;
        var own = game.Store.GetString(DataCustomize2.Key);
        wardrobe.BuyNotSelected(Category.Hair, 4);
        wardrobe.BuyNotSelected(Category.Hair, 5);
        wardrobe.ShelfOf(RoomCatalogue.Current.Categories[0]).Own(1);
        wardrobe.ShelfOf(RoomCatalogue.Current.Categories[1]).Own(2);
        wardrobe.SaveData();
        var sent = JsonNode.Parse(game.Store.GetString(DataCustomize2.Key))!;
        var shelves = sent[list]!.AsObject();
        var spoiled = shelves.First().Key;
        var text = new JsonArray([
            .. new[] { "selectCustomize", "listUnlockCustomize", "selectRoom", "listUnlockRoom" }.Select(
                name => new JsonObject
                {
                    ["value"] = name == list ? Spoiled(shelves, spoiled, unreadable) : sent[name]!.ToJsonString(),
                }
            ),
        ]);
        wardrobe.dataCustomize2 = Json.TryRead<DataCustomize2>(own)!;
        game.Store.SetString(DataCustomize2.Key, own);

        SaveAndLoadDataToSever.instance.ChangeDataCustomizeNew(text.ToJsonString());

        var restored = JsonNode.Parse(game.Store.GetString(DataCustomize2.Key))![list]!.AsObject();
        var kept = JsonNode.Parse(own)![list]![spoiled];
        Assert.All(
            shelves.Where(shelf => shelf.Key != spoiled),
            shelf => Assert.Equal(shelf.Value!.ToJsonString(), restored[shelf.Key]?.ToJsonString())
        );
        Assert.Equal(kept?.ToJsonString(), restored[spoiled]?.ToJsonString());
        Assert.Single(game.Log.Repairs, repair => repair.Key == DataCustomize2.Key);
    }

    static string Spoiled(JsonObject shelves, string shelf, string unreadable)
    {
        var copy = shelves.DeepClone().AsObject();
        copy[shelf] = JsonNode.Parse(unreadable);
        return copy.ToJsonString();
    }

    /// <summary>
    /// A piece that is no piece at all, sent as null or as another kind of JSON, still holds its place, so that the
    /// pieces after it are read in theirs.
    /// </summary>
    [Theory]
    [InlineData(0, "null")]
    [InlineData(0, "[]")]
    [InlineData(1, "null")]
    [InlineData(2, "5")]
    [InlineData(3, "\"x\"")]
    public void APieceThatIsNoPieceLosesNoneOfTheOthers(int piece, string sent) =>
        AssertNoneOfTheOthersIsLost(piece, JsonNode.Parse(sent));

    static void AssertNoneOfTheOthersIsLost(int piece, JsonNode? unreadable)
    {
        using var game = new TestGame().Progress(40).Start();
        var wardrobe = BaseDataClothesSence.Current;
        var own = game.Store.GetString(DataCustomize2.Key);
        wardrobe.BuyNotSelected(Category.Hair, 4);
        wardrobe.ShelfOf(RoomCatalogue.Current.Categories[0]).Own(1);
        wardrobe.SaveData();
        var sent = JsonNode.Parse(game.Store.GetString(DataCustomize2.Key))!;
        string[] pieces = ["selectCustomize", "listUnlockCustomize", "selectRoom", "listUnlockRoom"];
        var text = new JsonArray([
            .. pieces.Select(
                (name, place) => place == piece ? unreadable : new JsonObject { ["value"] = sent[name]!.ToJsonString() }
            ),
        ]);
        wardrobe.dataCustomize2 = Json.TryRead<DataCustomize2>(own)!;
        game.Store.SetString(DataCustomize2.Key, own);

        SaveAndLoadDataToSever.instance.ChangeDataCustomizeNew(text.ToJsonString());

        var restored = JsonNode.Parse(game.Store.GetString(DataCustomize2.Key))!;
        var kept = JsonNode.Parse(own)!;
        Assert.All(
            new[] { 1, 3 },
            owned =>
                Assert.Equal(
                    (owned == piece ? kept : sent)[pieces[owned]]!.ToJsonString(),
                    restored[pieces[owned]]!.ToJsonString()
                )
        );
        Assert.Single(game.Log.Repairs, repair => repair.Key == DataCustomize2.Key);
    }

    /// <summary>The old form is read as a JSON string is, whichever way its writer escaped the quotes.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWardrobeInTheOldFormIsMigrated(bool quotesAsCodes)
    {
        using var game = new TestGame().Progress(40).Start();
        var old = Json.Write(new { dataCustomizeSaveToSever = new DataCustomize { IndexCharacter = 1 } });

        RestoreWithTheWardrobe(game, quotesAsCodes ? JsonSerializer.Serialize(old) : Json.Write(old));

        Assert.Equal(1, game.Store.Load<DataCustomize2>(DataCustomize2.Key).selectCustomize.IndexCharacter);
    }

    [Fact]
    public void AWardrobeInTheOldFormThatCannotBeReadLeavesTheLocalOneAndIsLogged()
    {
        using var game = new TestGame().Progress(40).Start();
        BaseDataClothesSence.Current.BuyNotSelected(Category.Hair, 4);

        RestoreWithTheWardrobe(game, Json.Write("""{"dataCustomizeSaveToSever":{"""));

        Assert.Contains(4, game.Store.Load<DataCustomize2>(DataCustomize2.Key).listUnlockCustomize["HairNone0"]);
        Assert.Single(game.Log.Repairs, repair => repair.Key == DataCustomize2.Key);
    }

    static void RestoreWithTheWardrobe(TestGame game, string wardrobe)
    {
        var reply = new DataCallBackFromSever
        {
            status = 0,
            dataSaveToServer = DataSaveToServer.Pack(),
            dataCustomize = wardrobe,
        };
        game.App.Register<IWeb>(new OneReply("#" + Json.Write(reply)));
        SaveAndLoadDataToSever.instance.CallLoadDataOnSLMAuto();
        game.Step(2);
    }

    [Fact]
    public void PausingUploadsUnlessAnAdShowsAndQuittingThenDoesNot()
    {
        using var game = Player("Ann").Enter(SceneName.SecondStart);
        var reader = new MadeUpPlayer(Address, "Ann") { Device = game.StandIns.Device.Id };
        int? GemsStoredAfter(int gems, Action happening)
        {
            Wallet.Gems = gems;
            happening();
            game.Step();
            return (int?)JsonNode.Parse($"{reader.Save(0)["dataSaveToServer"]}")?["gem"];
        }

        AdsControl.instance.isShowAds = true;
        Assert.Equal(50, GemsStoredAfter(1, () => game.App.SetPaused(true)));
        AdsControl.instance.isShowAds = false;
        Assert.Equal(2, GemsStoredAfter(2, () => game.App.SetPaused(true)));
        Assert.Equal(2, GemsStoredAfter(3, game.App.Quit));
        game.App.SetPaused(false);
        Assert.Equal(4, GemsStoredAfter(4, game.App.Quit));
    }

    [Fact]
    public void QuittingInTheUpgradeScenePaysBeforeItUploads()
    {
        using var game = Player("Ann").Settled().Enter(SceneName.Upgrade(1, 0)).Tap("buy 500 coins");
        var reader = new MadeUpPlayer(Address, "Ann") { Device = game.StandIns.Device.Id };
        game.App.Quit();
        game.Step();
        Assert.Equal(0, (int?)JsonNode.Parse($"{reader.Save(0)["dataSaveToServer"]}")?["gem"]);
    }

    /// <summary>Leaves out the member at a path of names and list places, or sends it as null, under both its names.</summary>
    static void Omit(JsonObject record, string path, bool asNull)
    {
        var names = path.Split('.');
        var parent = names[..^1]
            .Aggregate((JsonNode)record, (node, name) => At(node, name) ?? throw new ArgumentException(path));
        var name = names[^1];
        if (parent is JsonArray list)
            list[int.Parse(name)] = null;
        else
            foreach (var twin in new[] { name, char.ToUpperInvariant(name[0]) + name[1..] })
                if (asNull)
                    parent[twin] = null;
                else
                    parent.AsObject().Remove(twin);

        static JsonNode? At(JsonNode node, string name) => int.TryParse(name, out var place) ? node[place] : node[name];
    }

    /// <summary>A game whose server holds its own record, changed, at a higher level.</summary>
    /// <remarks>The game that made the record is closed first, so that the restored game is the current one.</remarks>
    /// <param name="progress">How far the copy's player got; the 40th level of the first world where not given.</param>
    TestGame Restored(
        Action<JsonObject> change,
        Action<TestGame>? device = null,
        (int Level, int World)? progress = null
    )
    {
        JsonObject record;
        var (level, world) = progress ?? (40, 0);
        using (new TestGame().Progress(level, world).Start())
            record = JsonNode.Parse(DataSaveToServer.Pack())?.AsObject() ?? [];
        change(record);
        var game = Player("Ann");
        device?.Invoke(game);
        new MadeUpPlayer(Address, "Ann") { Device = game.StandIns.Device.Id }.Save(500, record.ToJsonString());
        return game.Start();
    }

    /// <summary>Answers each save exchange as the server does, but with the device's own copy winning, and changed.</summary>
    sealed class CopyWinning(IWeb inner, Action<JsonObject> change) : IWeb
    {
        public void Send(ServerRequest request, Action<string> answer) =>
            inner.Send(
                request,
                body => answer(request.Form is null || body.Length < 2 ? body : Winning(request, body))
            );

        string Winning(ServerRequest request, string body)
        {
            var reply = JsonNode.Parse(body[1..])!.AsObject();
            reply["status"] = 0;
            reply["dataSaveToServer"] = request.Form!.Single(field => field.Name == "dataSaveToServer").Value;
            change(reply);
            return "#" + reply.ToJsonString();
        }
    }

    /// <summary>Answers every save with a reply that our own server never gives.</summary>
    sealed class OneReply(string body) : IWeb
    {
        public void Send(ServerRequest request, Action<string> answer) => answer(request.Form is null ? "" : body);
    }
}
