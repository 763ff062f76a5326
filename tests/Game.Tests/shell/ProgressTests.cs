namespace Brindlow.Game.Tests;

public class ProgressTests
{
    static DataLevelControl Data => DataLevelControl.instance;

    /// <summary>
    /// The overall level that opens the collection's customers is written as each level opens: a stored one below the
    /// level open, as a veteran's 0, reads as that level once and is stored so, lest every customer show as locked.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-5, true)]
    [InlineData(200, false)]
    public void AStoredOverallLevelBelowTheLevelOpenReadsAsItOnce(int stored, bool isRepaired)
    {
        using var game = new TestGame().Progress(level: 10, world: 2).Start();
        var open = DataUserControl.instance.OverallLevel;
        game.Store.SetInt(StoreKey.MaxLevel, stored);
        game.Restart().Start();
        Assert.Equal(isRepaired ? open : stored, game.Store.GetInt(StoreKey.MaxLevel));
        game.Restart().Start();
        Assert.Equal(isRepaired ? 1 : 0, game.Log.Repairs.Count(repair => repair.Key == StoreKey.MaxLevel));
    }

    /// <summary>
    /// Winning the last level of the last world opens one past it, so the overall level reaches the count of every
    /// world's levels, and no further: one stored past it reads as it once and is stored so, lest a guild, the
    /// collection and a rebuild of lost levels see levels that the game has not.
    /// </summary>
    [Theory]
    [InlineData(305, 305)]
    [InlineData(306, 305)]
    [InlineData(500, 305)]
    [InlineData(2_000_000_000, 305)]
    public void AStoredOverallLevelPastTheLastLevelReadsAsTheTopOnce(int stored, int readAs)
    {
        using var game = new TestGame().Progress(level: 10, world: 2).Start();
        Assert.Equal(305, Data.dataWorldMaps.Sum(world => world.listBaseMaps.Length));
        game.Store.SetInt(StoreKey.MaxLevel, stored);
        game.Restart().Start();
        Assert.Equal(readAs, game.Store.GetInt(StoreKey.MaxLevel));
        game.Restart().Start();
        Assert.Equal(stored == readAs ? 0 : 1, game.Log.Repairs.Count(repair => repair.Key == StoreKey.MaxLevel));
    }

    /// <summary>The player who won every level of every world stores the count of their levels as the overall level.</summary>
    [Fact]
    public void WinningTheLastLevelOfTheLastWorldReachesTheTop()
    {
        var last = Worlds.Load(TestGame.SharedContent).Length - 1;
        using var game = new TestGame().Progress(level: 100, world: last).Start();
        LevelProgress.Advance(Data.CurrentWorld.LastLevel);
        Assert.Equal(305, game.Store.GetInt(StoreKey.MaxLevel));
    }

    /// <summary>
    /// A restaurant refused at load leaves the game fewer levels than the player may have reached: what they reached is
    /// kept, so that it stands once the restaurant is back.
    /// </summary>
    [Fact]
    public void ARestaurantRefusedAtLoadLosesNoOverallLevelReached()
    {
        using var broken = new ContentCopy(
            Worlds.File,
            worlds => ContentCopy.ReplaceFirst(worlds, "[[80, 86], [87, 93], [94, 99]]", "[[86, 80]]")
        );
        using var game = new TestGame(content: broken.Content).Progress(level: 10).Start();
        Assert.Equal(285, Data.dataWorldMaps.Sum(world => world.listBaseMaps.Length));
        game.Store.SetInt(StoreKey.MaxLevel, 300);
        game.Restart().Start();
        Assert.Equal(300, game.Store.GetInt(StoreKey.MaxLevel));
    }

    /// <summary>
    /// The overall level held as a fraction has certainly reached only the level below it: read up, it would let a
    /// guild, the collection and a rebuild of lost levels see a level never reached. It is stored whole, logged once.
    /// </summary>
    [Fact]
    public void AFractionOfTheOverallLevelIsTheLevelBelow()
    {
        using var game = new TestGame().Progress(level: 10).Start();
        game.Store.SetFloat(StoreKey.MaxLevel, 19.5f);
        var earlier = game.Log.Repairs.Count;
        game.Restart();
        Assert.Equal(19, game.Store.GetInt(StoreKey.MaxLevel));
        game.Restart();
        Assert.Single(game.Log.Repairs.Skip(earlier), repair => repair.Key == StoreKey.MaxLevel);
    }

    /// <summary>
    /// The overall level is the furthest the player has reached: a win that opens a level of a world passed, to which
    /// the player went back, leaves it where it was; a win in the world the player reached raises it.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void AWinThatOpensALevelRaisesTheOverallLevelOnly(int world, int raised)
    {
        using var game = new TestGame().Progress(level: 10, world: 2).Start();
        var reached = game.Store.GetInt(StoreKey.MaxLevel);
        game.Store.SetInt(StoreKey.IndexWorld, world);
        game.Restart().Start();
        LevelProgress.Advance(Data.levelSave.levelUnlock);
        Assert.Equal(reached + raised, game.Store.GetInt(StoreKey.MaxLevel));
    }

    /// <summary>
    /// A count of login days below none, or at the top of the numbers, is read from none up as the next day is
    /// counted, logged once: it never wraps below none, where no day's pack would be offered again.
    /// </summary>
    [Theory]
    [InlineData(-1, 1)]
    [InlineData(int.MaxValue, int.MaxValue / 2 + 1)]
    public void ALoginDaysCountOutOfRangeIsCountedOnFromNoneUp(int stored, int counted)
    {
        using var game = new TestGame().Start().Wait(4);
        game.Store.SetInt("counttimelogin", stored);
        game.Restart().MoveClock(TimeSpan.FromDays(1)).Restart().Wait(4);
        Assert.Equal(counted, game.Store.GetInt("counttimelogin"));
        Assert.Equal(1, game.Log.Repairs.Count(repair => repair.Key == "counttimelogin"));
    }

    /// <summary>
    /// A player who has counted login days, and whose last login is emptied, or lies on a day after today, counts
    /// today as one more day: the count goes on, and is not begun again as a new player's is, nor skips today as a
    /// login already counted would. The repair is logged once.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("2100-01-01 00:00:00.0000000")]
    public void ALastLoginThatCannotBePlacedCountsTodayAsOneMoreDay(string stored)
    {
        using var game = new TestGame().Start().Wait(4);
        game.Store.SetInt("counttimelogin", 4);
        game.Store.SetString("lasttimelogin", stored);
        game.MoveClock(TimeSpan.FromDays(1)).Restart().Wait(4).Restart().Wait(4);
        Assert.Equal(5, game.Store.GetInt("counttimelogin"));
        Assert.Single(game.Log.Repairs, repair => repair.Key == "lasttimelogin");
    }

    /// <summary>
    /// Older progress is given an install date that was never kept, so a last login before it may be real: it is kept,
    /// and today counts as one more day.
    /// </summary>
    [Fact]
    public void ALastLoginBeforeTheInstallOfOlderProgressIsKept()
    {
        using var game = new TestGame().Start().Wait(4);
        game.Store.SetDate("time_install", DataLevelControl.EarlyInstall);
        game.Store.SetInt("counttimelogin", 4);
        game.Store.SetDate("lasttimelogin", new DateTime(2016, 6, 1));
        game.Restart().Wait(4);
        Assert.Equal(5, game.Store.GetInt("counttimelogin"));
        Assert.DoesNotContain(game.Log.Repairs, repair => repair.Key == "lasttimelogin");
    }

    [Fact]
    public void ANewPlayerGetsTheFirstOpenGiftOnceAndLoginDaysAreCounted()
    {
        using var game = new TestGame().Start().Wait(4);
        Assert.Equal((3, -100), (game.Store.GetInt("second"), game.Store.GetInt("type_user_skill")));
        game.Restart().MoveClock(TimeSpan.FromDays(1)).Restart().Restart().Wait(4);
        Assert.Equal((3, 1), (game.Store.GetInt("timeitem"), game.Store.GetInt("counttimelogin")));
    }

    [Fact]
    public void ANewDataVersionRebuildsEveryReachedWorldAndEndsOnTheCurrent()
    {
        using var game = new TestGame().Progress(level: 10, world: 2);
        game.Store.SetInt(StoreKey.IndexWorld, 0);
        game.Start();

        var highest = Data.StoredProgress(Data.dataWorldMaps[2].dataName);
        Assert.Equal((9, 1), (highest.levelUnlock, highest.indexLimit));
        Assert.Equal(Data.dataWorldMaps[2].listBaseMaps.Length, highest.saveMap.Count);
        Assert.All(highest.saveMap.Values.Take(9), level => Assert.True(level.HasWon(0)));
        Assert.Equal(Data.CurrentWorld.LastLevel + 1, Data.levelSave.curKey);
    }

    /// <summary>
    /// The highest world entered, held as a fraction, has certainly reached only the world below it: a new data version
    /// rebuilds the world the player is in as that world, not as one passed with its levels won, and the count is
    /// stored whole, logged once.
    /// </summary>
    [Fact]
    public void AFractionOfTheHighestWorldEnteredIsTheWorldBelowAndWinsNoLevelOfTheWorldPlayed()
    {
        using var game = new TestGame().Progress(level: 10, world: 2).Start();
        var open = Data.levelSave.levelUnlock;
        game.Store.SetFloat(StoreKey.UnlockWorld, 2.5f);
        game.Store.SetInt("versioncode", 0);
        var earlier = game.Log.Repairs.Count;
        game.Restart();
        Assert.Equal((open, 2), (Data.levelSave.levelUnlock, game.Store.GetInt(StoreKey.UnlockWorld)));
        Assert.Single(game.Log.Repairs.Skip(earlier), repair => repair.Key == StoreKey.UnlockWorld);
    }

    /// <summary>
    /// The highest world entered past the last world is none that a player entered: kept, a new data version would
    /// rebuild every world as passed, the last one's levels won too. It reads as the last world, stored so, logged once.
    /// </summary>
    [Theory]
    [InlineData(4, 4)]
    [InlineData(5, 4)]
    [InlineData(2_000_000_000, 4)]
    public void TheHighestWorldEnteredPastTheLastWorldReadsAsTheLastOnce(int stored, int readAs)
    {
        using var game = new TestGame().Progress(level: 10, world: 2).Start();
        var last = Data.dataWorldMaps[^1];
        game.Store.SetInt(StoreKey.UnlockWorld, stored);
        game.Store.SetInt("versioncode", 0);
        var earlier = game.Log.Repairs.Count;
        game.Restart().Start();
        Assert.Equal(readAs, game.Store.GetInt(StoreKey.UnlockWorld));
        Assert.DoesNotContain(Data.StoredProgress(last.dataName).saveMap.Values, level => level.HasWon(0));
        game.Restart().Start();
        Assert.Equal(
            stored == readAs ? 0 : 1,
            game.Log.Repairs.Skip(earlier).Count(repair => repair.Key == StoreKey.UnlockWorld)
        );
    }

    /// <summary>
    /// The keys of a world's summary, held as a fraction, have certainly reached only the key below it: a player a key
    /// short of all of them, at the last level, still finds the next world locked on the list of worlds.
    /// </summary>
    [Fact]
    public void AFractionOfTheKeysOfAWorldIsTheKeyBelowAndTheNextWorldStaysLocked()
    {
        var last = Worlds.Load(TestGame.SharedContent)[0].LastLevel;
        using var game = new TestGame().Progress(level: last + 1).Settled();
        var key = DataWorldMapShow.KeyOf(Data.CurrentWorld.dataName);
        var keys = Data.dataWorldMapShow.countStar = last;
        Data.SaveDataWorldMapShow();
        var stored = game.Store.GetString(key);
        game.Store.SetString(key, stored.Replace($"\"countStar\":{keys}", $"\"countStar\":{keys}.5"));
        game.Restart().Enter(SceneName.WorldList).Wait(2);
        Assert.True(Locks.IsShownOnTheCard(game, "World 2"));
        Assert.Equal(keys, DataWorldMapShow.KeysShown(Data.CurrentWorld.dataName));
    }

    [Theory]
    [InlineData("""{"id":[0,1,2],"value":[{"indexChil":3}]}""")]
    [InlineData("""{"id":[0,0],"value":[{"indexChil":3},{"indexChil":1}]}""")]
    [InlineData("""{"id":[0,5,7],"value":[{"indexChil":3},{"indexChil":0},null]}""")]
    [InlineData("""{"indexLimit":99,"levelUnlock":-4,"id":[0],"value":[{"indexChil":3}]}""")]
    public void ADamagedLevelRecordKeepsItsCompletePairs(string stored)
    {
        using var game = new TestGame().Start();
        game.Store.SetString("levelSave", stored);
        game.Restart();
        Assert.Equal(3, Data.levelSave.saveMap[0].indexChil);
        Assert.Equal(Enumerable.Range(0, Data.CurrentWorld.LastLevel + 1), Data.levelSave.saveMap.Keys);
        Assert.Contains(Data.GetNextLevelSLM(), Data.levelSave.saveMap.Keys);
    }

    /// <summary>A player who has won the last level before a gate, and has not opened it, waits there.</summary>
    [Fact]
    public void AWinBeforeAClosedGateIsNoDamage()
    {
        using var game = new TestGame().Progress(level: 10).Start();
        var (last, range) = WaitAtTheGateWithItsKeys(game);
        game.Log.Clear();
        game.Restart();
        Assert.Equal((last, range), (Data.levelSave.levelUnlock, Data.levelSave.indexLimit));
        Assert.DoesNotContain(game.Log, line => line.StartsWith("The stored", StringComparison.Ordinal));
    }

    /// <summary>
    /// The range opened is held to the one that holds the open level, so a range stored a half past the one reached
    /// opens no restaurant: the one past the gate still waits to be opened, with its reward, and the range is stored
    /// whole.
    /// </summary>
    [Fact]
    public void ARangeStoredAHalfPastTheOneReachedOpensNoRestaurant()
    {
        using var game = new TestGame().Progress(level: 10).Settled();
        var (_, range) = WaitAtTheGateWithItsKeys(game);
        var stored = game.Store.GetString("levelSave");
        game.Store.SetString("levelSave", stored.Replace($"\"indexLimit\":{range},", $"\"indexLimit\":{range}.5,"));
        var earlier = game.Log.Repairs.Count;
        game.Restart().EnterMap().Wait(1);
        Assert.Equal(range, Data.levelSave.indexLimit);
        Assert.True(SelectLevelControl.instance.countKeySLMs[range + 1].CheckReady());
        Assert.Equal(stored, game.Store.GetString("levelSave"));
        Assert.Single(game.Log.Repairs.Skip(earlier), repair => repair.Key == "levelSave");
    }

    /// <summary>Wins every level up to the gate that closes the player's range, with their keys, and stores them.</summary>
    /// <returns>The last level before the gate, and the range it closes.</returns>
    static (int Last, int Range) WaitAtTheGateWithItsKeys(TestGame game)
    {
        var (last, range) = (Data.CurrentRange.maxLevel, Data.levelSave.indexLimit);
        Data.levelSave.levelUnlock = Data.levelSave.lastLevel = last;
        Data.levelSave.curKey = last + 1;
        foreach (var level in Enumerable.Range(0, last + 1))
            Data.levelSave.saveMap[level].indexChil = DataLevel.Done;
        Data.SaveDataLevel(Data.levelSave, Data.CurrentWorld.dataName);
        // The overall level is written as each level opens, and the world's summary counts each key, as these wins
        // would have.
        game.Store.SetInt(StoreKey.MaxLevel, DataUserControl.instance.leveldayfirebase + last);
        Data.dataWorldMapShow.countStar = last + 1;
        Data.SaveDataWorldMapShow();
        return (last, range);
    }

    /// <summary>
    /// A player on the last level before a gate holds no key of it until it is won, so too many keys are cut to those
    /// won; where that level's record is lost its key may have been won, and one more is kept.
    /// </summary>
    [Theory]
    [InlineData(999, false, 0)]
    [InlineData(999, true, 1)]
    [InlineData(-1, true, 1)]
    public void KeysPastThoseTheOpenLevelAllowsAreCutAndNoneThatMayHaveBeenWon(int keys, bool isLost, int more)
    {
        using var game = new TestGame().Progress(level: 10).Start();
        var last = Data.CurrentRange.maxLevel;
        Data.levelSave.levelUnlock = Data.levelSave.lastLevel = last;
        Data.levelSave.curKey = keys < 0 ? last + 1 : keys;
        foreach (var level in Enumerable.Range(0, last))
            Data.levelSave.saveMap[level].indexChil = DataLevel.Done;
        Data.levelSave.saveMap[last].indexChil = DataLevel.Open;
        if (isLost)
            Data.levelSave.saveMap.Remove(last);
        Data.SaveDataLevel(Data.levelSave, Data.CurrentWorld.dataName);
        game.Restart();
        Assert.Equal(last + more, Data.levelSave.curKey);
    }

    /// <summary>
    /// A level won only up to a sub-level before its key has not given that key, so a count that holds it anyway is cut,
    /// and the map's gate waits for it. Where the world's summary counts that key, it is the level's record that reads
    /// short, and the key stays. Either way the count is stored, and the next start finds nothing to repair.
    /// </summary>
    [Theory]
    [InlineData(false, -1)]
    [InlineData(true, 0)]
    public void AKeyStillToWinBelowTheOpenLevelCountsOnlyWhereTheSummaryCountsIt(bool isShown, int more)
    {
        using var game = new TestGame().Progress(level: 30).Start();
        var keys = Data.levelSave.curKey;
        var level = Enumerable
            .Range(0, Data.levelSave.levelUnlock)
            .First(each => Data.CurrentWorld.KeySubLevel(each) > 0);
        Data.levelSave.saveMap[level].indexChil = DataLevel.Open + 1;
        Data.SaveDataLevel(Data.levelSave, Data.CurrentWorld.dataName);
        Data.dataWorldMapShow.countStar = isShown ? keys : keys - 1;
        Data.SaveDataWorldMapShow();
        game.Restart();
        Assert.Equal((keys + more, keys + more), (Data.levelSave.curKey, Data.StoredProgress("").curKey));
        var before = game.Log.Repairs.Count;
        game.Restart();
        Assert.DoesNotContain(game.Log.Repairs.Skip(before), repair => repair.Key == "levelSave");
    }

    /// <summary>
    /// Levels are won in order, so a level lost from below those open was won: up to its key where the keys found
    /// count it, so that none is won twice and no gate opens before the level in front of it is won, and no further.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(DataLevel.Locked, false)]
    [InlineData(DataLevel.Open, false)]
    [InlineData(null, true)]
    [InlineData(DataLevel.Locked, true)]
    [InlineData(DataLevel.Open, true)]
    public void ALevelLostBelowTheOpenOnesReadsAsWonAsFarAsTheKeysShowAndIsStoredSo(int? stored, bool hadItsKey)
    {
        using var game = new TestGame().Progress(level: 14).Start();
        var lost = Enumerable.Range(0, 14).First(level => Data.CurrentWorld.KeySubLevel(level) > 0);
        var keySubLevel = Data.CurrentWorld.KeySubLevel(lost)!.Value;
        if (hadItsKey)
        {
            Data.levelSave.saveMap[lost].indexChil = Data.CurrentWorld.WonUpToItsKey(lost);
            Data.levelSave.curKey++;
        }
        var (next, keys) = (Data.GetNextLevelSLM(), Data.levelSave.curKey);
        if (stored is { } indexChil)
            Data.levelSave.saveMap[lost].indexChil = indexChil;
        else
            Data.levelSave.saveMap.Remove(lost);
        Data.SaveDataLevel(Data.levelSave, Data.CurrentWorld.dataName);
        var before = game.Log.Repairs.Count;
        game.Restart();
        Assert.Equal(
            (true, hadItsKey),
            (Data.levelSave.saveMap[lost].HasWon(0), Data.levelSave.saveMap[lost].HasWon(keySubLevel))
        );
        Assert.Equal((next, keys), (Data.GetNextLevelSLM(), Data.levelSave.curKey));
        game.Restart();
        Assert.Single(game.Log.Repairs.Skip(before), repair => repair.Key == "levelSave");
    }

    /// <summary>Past a gate that was opened, the first level of the next range is open, and the player is there.</summary>
    [Fact]
    public void AnOpenLevelThatIsLostIsFoundPastAnOpenedGate()
    {
        using var game = new TestGame().Progress(level: 10).Start();
        var (first, opened) = (Data.CurrentRange.maxLevel + 1, Data.levelSave.indexLimit + 1);
        foreach (var level in Enumerable.Range(0, first))
            Data.levelSave.saveMap[level].indexChil = DataLevel.Done;
        Data.levelSave.saveMap[first].indexChil = DataLevel.Open;
        (Data.levelSave.indexLimit, Data.levelSave.curKey) = (opened, first);
        Data.levelSave.levelUnlock = 0;
        Data.SaveDataLevel(Data.levelSave, Data.CurrentWorld.dataName);
        game.Restart();
        Assert.Equal((first, opened), (Data.levelSave.levelUnlock, Data.levelSave.indexLimit));
    }

    /// <summary>The open level is the first not won; it must be open too, or the map's play button has none to open.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWonOpenLevelLeavesTheNextOneOpen(bool isRebuilt)
    {
        using var game = new TestGame().Progress(level: 22).Start();
        var won = Data.levelSave.levelUnlock;
        Data.levelSave.saveMap[won].indexChil = DataLevel.Done;
        Data.SaveDataLevel(Data.levelSave, Data.CurrentWorld.dataName);
        if (isRebuilt)
            game.Store.SetInt("versioncode", 0);
        game.Restart();
        Assert.Equal(won + 1, Data.levelSave.levelUnlock);
        Assert.Equal(DataLevel.Open, Data.levelSave.saveMap[Data.GetNextLevelSLM()].indexChil);
        Assert.Equal(DataLevel.Open, Data.StoredProgress(Data.CurrentWorld.dataName).saveMap[won + 1].indexChil);
    }

    /// <summary>
    /// A world's record that holds no level that can be read is rebuilt from how far the player got: its open level
    /// where the record can be read, and the overall level where it cannot. Levels are won in order, so those below
    /// count as won as a rebuild on new level tables counts them; the rebuilt record is stored, and read as it is. A
    /// record whose ids are lost holds fewer values than the world has levels, as one written before the world grew,
    /// lest its places tell its levels.
    /// </summary>
    [Theory]
    [InlineData(null, "}nonsense[", 22)]
    [InlineData(null, "[]", 22)]
    [InlineData("id", "null", 10)]
    [InlineData("id", null, 10)]
    [InlineData("id", "[]", 10)]
    [InlineData("value", "null", 10)]
    [InlineData("value", null, 10)]
    [InlineData("value", "[]", 10)]
    public void ALevelRecordThatHoldsNoLevelIsRebuiltFromHowFarThePlayerGot(string? field, string? spoilt, int last)
    {
        using var game = new TestGame().Progress(level: 23, world: 3).Start();
        Data.levelSave.lastLevel = 10;
        Data.SaveDataLevel(Data.levelSave, "alps");
        var record = System.Text.Json.Nodes.JsonNode.Parse(game.Store.GetString("levelSavealps"))!.AsObject();
        record["lastLevel"] = last;
        var rebuilt = record.ToJsonString();
        if (field is null)
            record = null;
        else
            Spoil(record, field, spoilt);
        game.Store.SetString("levelSavealps", record?.ToJsonString() ?? spoilt!);

        game.Restart();
        Assert.Equal(rebuilt, game.Store.GetString("levelSavealps"));
        var before = game.Log.Repairs.Count;
        game.Restart();
        Assert.DoesNotContain(game.Log.Repairs.Skip(before), repair => repair.Key == "levelSavealps");
    }

    /// <summary>
    /// A world's record stored as a number, which the store removes as it reads it, is rebuilt from how far the player
    /// got as one that cannot be read is: its open level and keys come back, and the repair is logged once.
    /// </summary>
    [Theory]
    [InlineData(-5)]
    [InlineData(0.5f)]
    [InlineData(987_654_321)]
    public void ALevelRecordStoredAsANumberIsRebuiltAsOneThatCannotBeRead(object spoilt)
    {
        var unreadable = ProgressAfterStoring("}nonsense[");

        Assert.Equal(unreadable, ProgressAfterStoring(spoilt));
        Assert.Equal((22, 22, 1), (unreadable.Open, unreadable.Keys, unreadable.Logged));
    }

    /// <summary>
    /// A world's record stored as an empty text, as a copy brought back stores a world never played, where the overall
    /// level and the world's summary tell that it was played: its levels were lost, and are rebuilt as those of one
    /// that cannot be read, and the repair logged once.
    /// </summary>
    [Fact]
    public void ALevelRecordStoredEmptyInAWorldPlayedIsRebuiltAsOneThatCannotBeRead()
    {
        Assert.Equal(ProgressAfterStoring("}nonsense["), ProgressAfterStoring(""));
    }

    /// <summary>
    /// The first world's record stored as an empty text, where the overall level tells that it was played, is a
    /// player's who played, not a new one's: the levels are rebuilt, and the install day is kept.
    /// </summary>
    [Fact]
    public void TheFirstWorldStoredEmptyWherePlayedIsNoNewPlayer()
    {
        using var game = new TestGame().Progress(level: 10).Start();
        var installed = game.Store.GetDate("time_install");
        var before = game.Log.Repairs.Count;

        game.MoveClock(TimeSpan.FromDays(3)).Restart(_ => game.Store.SetValue("levelSave", ""));

        Assert.Equal((9, installed), (Data.levelSave.levelUnlock, game.Store.GetDate("time_install")));
        Assert.Single(game.Log.Repairs.Skip(before), repair => repair.Key == "levelSave");
    }

    /// <summary>
    /// An empty text is how a world never played comes back with a copy and is stored: where nothing tells that the
    /// world was played, it reads as no progress, and no repair is logged.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "levelSave")]
    [InlineData(23, 3, "levelSaveindia")]
    public void ALevelRecordStoredEmptyInAWorldNotPlayedIsNoRepair(int level, int world, string key)
    {
        using var game = new TestGame().Progress(level, world).Start();
        var before = game.Log.Repairs.Count;

        game.Restart(_ => game.Store.SetValue(key, ""));

        Assert.Equal(level - 1, Data.levelSave.levelUnlock);
        Assert.DoesNotContain(game.Log.Repairs.Skip(before), repair => repair.Key == key);
    }

    /// <summary>
    /// A new player's first world, missing or stored as an empty text before the first start, sets up a new player:
    /// the install keys are a fresh game's, the first-open gift is given, and no repair is logged.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void ANewPlayersFirstWorldMissingOrEmptyIsSetUpAsNew(string? stored)
    {
        var game = new TestGame();
        if (stored is not null)
            game.Store.SetValue("levelSave", stored);
        using var started = game.Start().Wait(4);

        Assert.Equal((3, -100), (game.Store.GetInt("second"), game.Store.GetInt("type_user_skill")));
        Assert.Equal(game.Clock.Now.UtcDateTime.Date, game.Store.GetDate("time_install"));
        Assert.DoesNotContain(game.Log.Repairs, repair => repair.Key == "levelSave");
    }

    /// <summary>
    /// A world the player moved past and went back to, stored as an empty text, was played through: it is rebuilt as
    /// one that cannot be read, and logged once. So is the world the player is in where its summary is lost too, which
    /// is then built again from the rebuilt levels.
    /// </summary>
    [Theory]
    [InlineData(1, null)]
    [InlineData(3, "missing")]
    [InlineData(3, "}nonsense[")]
    public void ALevelRecordStoredEmptyIsRebuiltAsOneThatCannotBeReadWhereThePlayerMovedPastOrTheSummaryIsLost(
        int world,
        string? summary
    )
    {
        var unreadable = ProgressAfterStoring("}nonsense[", world, summary);

        Assert.Equal(unreadable, ProgressAfterStoring("", world, summary));
        Assert.Equal(1, unreadable.Logged);
    }

    /// <summary>
    /// A world's summary lost beside its levels, in a world that the player is not in, is built from the levels as
    /// they are rebuilt, not from a fresh record: as the player goes back to the world, its levels are rebuilt to the
    /// keys that its summary shows, and the summary is not put right again at the next start.
    /// </summary>
    [Theory]
    [InlineData("", 1, 30)]
    [InlineData("}nonsense[", 1, 30)]
    [InlineData("", 3, 22)]
    [InlineData("}nonsense[", 3, 22)]
    [InlineData(-5, 1, 30)]
    [InlineData(-5, 3, 22)]
    public void ASummaryLostBesideTheLevelsOfAnotherWorldIsBuiltFromTheRebuiltLevels(object spoilt, int world, int keys)
    {
        using var game = new TestGame().Progress(level: 23, world: 3).Start();
        var dataName = Data.dataWorldMaps[world].dataName;
        var summary = DataWorldMapShow.KeyOf(dataName);
        game.Restart(_ =>
        {
            game.Store.SetInt(StoreKey.IndexWorld, world == 3 ? 1 : 3);
            game.Store.SetValue(DataLevelSaveString.KeyOf(dataName), spoilt);
            game.Store.DeleteKey(summary);
        });

        game.Restart(_ => game.Store.SetInt(StoreKey.IndexWorld, world));
        Assert.Equal((keys, keys), (Data.levelSave.curKey, Data.dataWorldMapShow.countStar));
        var before = game.Log.Repairs.Count;
        game.Restart();
        Assert.DoesNotContain(game.Log.Repairs.Skip(before), repair => repair.Key == summary);
    }

    /// <summary>The current world's progress, as stored and as shown, after its record was stored as given.</summary>
    /// <param name="world">The world the player is in, at or below the highest world entered, the fourth.</param>
    /// <param name="summary">The world's summary as stored, "missing" for none; null leaves it as it was.</param>
    static (int Open, int Keys, int KeysShown, string Stored, int Logged) ProgressAfterStoring(
        object spoilt,
        int world = 3,
        string? summary = null
    )
    {
        using var game = new TestGame().Progress(level: 23, world: 3).Start();
        var before = game.Log.Repairs.Count;
        var dataName = Data.dataWorldMaps[world].dataName;
        var key = DataLevelSaveString.KeyOf(dataName);

        // Stored between runs, as the device's store would hold it at launch.
        game.Restart(_ =>
        {
            game.Store.SetInt(StoreKey.IndexWorld, world);
            game.Store.SetValue(key, spoilt);
            if (summary == "missing")
                game.Store.DeleteKey(DataWorldMapShow.KeyOf(dataName));
            else if (summary is not null)
                game.Store.SetValue(DataWorldMapShow.KeyOf(dataName), summary);
        });
        return (
            Data.levelSave.levelUnlock,
            Data.levelSave.curKey,
            Data.dataWorldMapShow.countStar,
            game.Store.GetString(key),
            game.Log.Repairs.Skip(before).Count(repair => repair.Key == key)
        );
    }

    /// <summary>
    /// A world's record cut to some of its levels, its counts kept, has lost the others: levels are won in order, so
    /// its open level tells what was won, with its keys as the keys found count them, and they are rebuilt in one start
    /// as a record that holds no level is. A level kept reads as far on as the rebuild or the record holds it.
    /// </summary>
    [Theory]
    [InlineData(30, 0, "0", """[{"indexChil":2,"highScore":0}]""")]
    [InlineData(23, 3, "0", """[{"indexChil":2,"highScore":0}]""")]
    [InlineData(30, 0, "0,1,2", null)]
    [InlineData(30, 0, "0,7,15", null)]
    [InlineData(30, 0, "0,1,2,3,4,5,6,7,8,9", null)]
    [InlineData(23, 3, "0,1,2,3,4,5", null)]
    public void ALevelRecordCutToSomeOfItsLevelsIsRebuiltFromItsCounts(
        int level,
        int world,
        string kept,
        string? values
    )
    {
        using var game = new TestGame().Progress(level, world).Start();
        var key = DataLevelSaveString.KeyOf(Data.CurrentWorld.dataName);
        var whole = game.Store.GetString(key);
        game.Store.SetString(key, CutTo(whole, kept, values).ToJsonString());
        var before = game.Log.Repairs.Count;

        game.Restart();
        Assert.Equal(whole, game.Store.GetString(key));
        game.Restart();

        Assert.Equal(whole, game.Store.GetString(key));
        Assert.Single(game.Log.Repairs.Skip(before), repair => repair.Key == key);
    }

    /// <summary>
    /// A record cut short whose open level is spoilt too is held to what the overall level and the keys found tell: its
    /// open level past them would rebuild as won levels never played, and one short of the keys it holds would lose
    /// levels it won.
    /// </summary>
    [Theory]
    [InlineData(30, 0, 30)]
    [InlineData(30, 0, 200)]
    [InlineData(23, 3, 100)]
    [InlineData(30, 0, 0)]
    [InlineData(30, 0, -5)]
    [InlineData(23, 3, 4)]
    public void ALevelRecordCutShortWithItsOpenLevelSpoiltIsRebuiltToTheOverallLevel(int level, int world, int open)
    {
        using var game = new TestGame().Progress(level, world).Start();
        var key = DataLevelSaveString.KeyOf(Data.CurrentWorld.dataName);
        var whole = game.Store.GetString(key);
        var overall = game.Store.GetInt(StoreKey.MaxLevel);
        var record = CutTo(whole, "0,1,2", values: null);
        record["levelUnlock"] = open;
        game.Store.SetString(key, record.ToJsonString());

        game.Restart();

        Assert.Equal(whole, game.Store.GetString(key));
        Assert.Equal(overall, game.Store.GetInt(StoreKey.MaxLevel));
    }

    /// <summary>
    /// A record cut short beside another count spoilt keeps its sound open level and keys: an overall level below the
    /// keys found is spoilt itself and bounds nothing, and a summary counting keys past the record's own opens nothing.
    /// At level 15 two levels of the range were won short of their keys, as a range's levels may be.
    /// </summary>
    [Theory]
    [InlineData(15, "maxlevel", 0)]
    [InlineData(15, "maxlevel", -5)]
    [InlineData(15, "summary", 999)]
    [InlineData(30, "maxlevel", 0)]
    [InlineData(30, "summary", 999)]
    public void ALevelRecordCutShortBesideAnotherSpoiltCountKeepsItsOpenLevelAndKeys(
        int level,
        string spoilt,
        int value
    )
    {
        using var game = new TestGame().Progress(level).Start();
        var key = DataLevelSaveString.KeyOf(Data.CurrentWorld.dataName);
        var sound = game.Store.GetString(key);
        var overall = game.Store.GetInt(StoreKey.MaxLevel);
        game.Store.SetString(key, CutTo(sound, "0,1,2", values: null).ToJsonString());
        if (spoilt == "maxlevel")
            game.Store.SetInt(StoreKey.MaxLevel, value);
        else
            game.Store.SetString(
                DataWorldMapShow.KeyOf(Data.CurrentWorld.dataName),
                $$"""{"countPlay":30,"countStar":{{value}}}"""
            );

        game.Restart();

        Assert.Equal(sound, game.Store.GetString(key));
        Assert.Equal(overall, game.Store.GetInt(StoreKey.MaxLevel));
    }

    /// <summary>A world's stored record cut to the levels at the places kept, with those values or its own.</summary>
    static System.Text.Json.Nodes.JsonObject CutTo(string whole, string kept, string? values)
    {
        var record = System.Text.Json.Nodes.JsonNode.Parse(whole)!.AsObject();
        var places = kept.Split(',').Select(int.Parse).ToList();
        var held = record["value"]!.AsArray();
        record["id"] = new System.Text.Json.Nodes.JsonArray([
            .. places.Select(place => (System.Text.Json.Nodes.JsonNode)place),
        ]);
        record["value"] = System.Text.Json.Nodes.JsonNode.Parse(
            values ?? $"[{string.Join(",", places.Select(place => held[place]!.ToJsonString()))}]"
        );
        return record;
    }

    /// <summary>
    /// The record with that field spoilt, or removed where it is null. One whose ids are spoilt loses its last value,
    /// as a record with one value for each level is read by its places.
    /// </summary>
    static void Spoil(System.Text.Json.Nodes.JsonObject record, string field, string? spoilt)
    {
        if (field == "id")
            record["value"]!.AsArray().RemoveAt(record["value"]!.AsArray().Count - 1);
        if (spoilt is null)
            record.Remove(field);
        else
            record[field] = System.Text.Json.Nodes.JsonNode.Parse(spoilt);
    }

    /// <summary>
    /// A level named twice in a world's record holds, of its two states, the one further on: which of the two was the
    /// player's cannot be told, and the other could take away sub-levels won. The record is stored so. It holds fewer
    /// levels than the world, as one written before the world grew, so that its places do not tell its levels.
    /// </summary>
    [Theory]
    [InlineData(3, 4)]
    [InlineData(4, 3)]
    public void ALevelNamedTwiceKeepsTheStateFurtherOn(int place, int repeated)
    {
        using var game = new TestGame().Progress(level: 10).Start();
        Data.levelSave.saveMap[3].indexChil = DataLevel.Open + 1;
        Data.levelSave.saveMap[4] = new() { indexChil = DataLevel.Done, highScore = 500 };
        Data.SaveDataLevel(Data.levelSave, "");
        var record = System.Text.Json.Nodes.JsonNode.Parse(game.Store.GetString("levelSave"))!;
        record["id"]![place] = repeated;
        record["id"]!.AsArray().RemoveAt(Data.CurrentWorld.LastLevel);
        record["value"]!.AsArray().RemoveAt(Data.CurrentWorld.LastLevel);
        game.Store.SetString("levelSave", record.ToJsonString());

        game.Restart();
        var kept = Data.levelSave.saveMap[repeated];
        Assert.Equal((DataLevel.Done, 500), (kept.indexChil, kept.highScore));
        Assert.Equal(DataLevel.Done, Data.StoredProgress("").saveMap[repeated].indexChil);
    }

    /// <summary>Levels open in order, so none above the open level is open, and none has more than three sub-levels won.</summary>
    [Theory]
    [InlineData(29, 1, DataLevel.Locked)]
    [InlineData(29, 987654321, DataLevel.Locked)]
    [InlineData(5, 987654321, DataLevel.Done)]
    public void ALevelStatePastWhatTheOpenLevelAllowsIsBroughtWithin(int level, int stored, int sane)
    {
        using var game = new TestGame().Progress(level: 23).Start();
        Data.levelSave.saveMap[level].indexChil = stored;
        Data.SaveDataLevel(Data.levelSave, "");
        var before = game.Log.Repairs.Count;
        game.Restart();
        Assert.Equal(sane, Data.levelSave.saveMap[level].indexChil);
        Assert.Equal(sane, Data.StoredProgress("").saveMap[level].indexChil);
        game.Restart();
        Assert.Single(game.Log.Repairs.Skip(before), repair => repair.Key == "levelSave");
    }

    /// <summary>
    /// A best score below zero was never scored, and is no score: it reads as none, and is stored so, which is logged
    /// once for the record however many levels held one. A score of zero or more is left as it is.
    /// </summary>
    [Fact]
    public void ABestScoreBelowZeroReadsAsNoneLoggedOnce()
    {
        using var game = new TestGame().Progress(level: 10).Start();
        Data.levelSave.saveMap[3].highScore = -5;
        Data.levelSave.saveMap[4].highScore = 500;
        Data.levelSave.saveMap[5].highScore = int.MinValue;
        Data.SaveDataLevel(Data.levelSave, "");
        var before = game.Log.Repairs.Count;

        game.Restart();
        game.Restart();

        int[] expected = [0, 500, 0];
        Assert.Equal(expected, new[] { 3, 4, 5 }.Select(level => Data.levelSave.saveMap[level].highScore));
        Assert.Equal(expected, new[] { 3, 4, 5 }.Select(level => Data.StoredProgress("").saveMap[level].highScore));
        Assert.Single(game.Log.Repairs.Skip(before), repair => repair.Key == "levelSave");
    }

    /// <summary>A world rebuilt on new level tables while the player is in another is held to its own tables.</summary>
    [Fact]
    public void AWorldRebuiltWhileThePlayerIsInAnotherIsHeldToItsOwnTables()
    {
        using var game = new TestGame().Progress(level: 23, world: 3).Start();
        var alps = game.Store.GetString("levelSavealps");
        game.Store.SetInt(StoreKey.IndexWorld, 0);
        game.Store.SetInt("versioncode", 0);
        var before = game.Log.Repairs.Count;
        game.Restart();
        Assert.Equal(alps, game.Store.GetString("levelSavealps"));
        Assert.DoesNotContain(game.Log.Repairs.Skip(before), repair => repair.Key == "levelSavealps");
    }

    [Fact]
    public void AKeptUpgradeRecordThatLacksAThingIsLoggedOnceAsRepaired()
    {
        using var game = new TestGame().Progress(level: 20).Start();
        var things = Data.CurrentWorld.baseUpgrade[1].All.ToList();
        game.Store.Save("dataupgrade1", new DataUpgradeString { id = [things[0].id], value = [1] });
        var before = game.Log.Repairs.Count;
        game.Restart();
        var stored = game.Store.Load<DataUpgradeString>("dataupgrade1").ToRecord().info;
        Assert.Equal((1, 0), (stored[things[0].id], stored[things[1].id]));
        Assert.Single(game.Log.Repairs.Skip(before), repair => repair.Key == "dataupgrade1");
    }

    [Fact]
    public void UpgradeAndExtraLevelRecordsAreFittedToTheTables()
    {
        using var game = new TestGame().Progress(level: 20).Start();
        var things = Data.CurrentWorld.baseUpgrade[1].All.ToList();
        game.Store.Save(
            "dataupgrade1",
            new DataUpgradeString { id = [things[0].id, things[0].id, things[1].id], value = [99, 0] }
        );
        game.Store.SetString("dataExtraTime", """{"levelExtra":[4]}""");
        Data.levelSave.saveMap[4].indexChil = DataLevel.Done;
        Data.SaveDataLevel(Data.levelSave, "");
        game.Restart();

        var stored = game.Store.Load<DataUpgradeString>("dataupgrade1").ToRecord().info;
        Assert.Equal((things[0].Rows.Count - 1, 0), (stored[things[0].id], stored[things[1].id]));
        var ranges = Data.CurrentWorld.structMap.limitLevels.Length;
        Assert.Equal([4, .. Enumerable.Repeat(-1, ranges - 2)], Data.listLevelExtra.levelExtra);
        var repair = Assert.Single(game.Log.Repairs, repair => repair.Key == "dataExtraTime");
        Assert.Contains($"{ranges - 1} slots", repair.Line);
    }

    /// <summary>
    /// At level 22 the first world has levels 18 and 20 finished, both of the range of slot 2. A level not finished
    /// cannot be played as the extra shift, and one of another range is never drawn again once played.
    /// </summary>
    [Theory]
    [InlineData(2, 18, true)]
    [InlineData(2, 19, false)]
    [InlineData(3, 20, false)]
    [InlineData(0, 18, false)]
    [InlineData(0, 6, false)]
    public void AStoredExtraLevelIsKeptOnlyWhereItIsAFinishedLevelOfItsOwnRestaurant(int slot, int level, bool kept)
    {
        using var game = new TestGame().Progress(level: 22).Start();
        var stored = Enumerable.Repeat(ListLevelExtra.None, Data.listLevelExtra.levelExtra.Count).ToList();
        stored[slot] = level;
        game.Store.Save("dataExtraTime", new ListLevelExtra { levelExtra = stored });
        game.Restart().Restart();

        var repaired = game.Store.Load<ListLevelExtra>("dataExtraTime").levelExtra;
        Assert.Equal(kept ? level : ListLevelExtra.None, repaired[slot]);
        Assert.Equal(kept ? 0 : 1, game.Log.Repairs.Count(repair => repair.Key == "dataExtraTime"));
    }

    /// <summary>
    /// An extra level that cannot be read leaves its restaurant without one, to be drawn again, and the extra levels of
    /// the other restaurants stay in their places.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("0.5")]
    [InlineData("\"x\"")]
    public void AnUnreadableExtraLevelKeepsTheOthersInTheirPlaces(string unreadable)
    {
        using var game = new TestGame().Progress(level: 22).Start();
        var stored = Enumerable.Repeat("-1", Data.listLevelExtra.levelExtra.Count).ToArray();
        (stored[1], stored[2]) = (unreadable, "18");
        game.Store.SetString("dataExtraTime", $$"""{"levelExtra":[{{string.Join(',', stored)}}]}""");
        game.Restart();

        var read = game.Store.Load<ListLevelExtra>("dataExtraTime").levelExtra;
        Assert.Equal((ListLevelExtra.None, 18), (read[1], read[2]));
        Assert.Equal(stored.Length, read.Count);
    }

    [Fact]
    public void TheNextLevelIsTheFirstThatStillHoldsAKey()
    {
        using var game = new TestGame().Progress(level: 6).Start();
        Assert.Equal(5, Data.GetNextLevel());
        Data.levelSave.saveMap[3].indexChil = DataLevel.Open;
        Assert.Equal(3, Data.GetNextLevel());

        Data.levelSave.lastLevel = 0;
        Assert.Equal((-100, 3), (Data.GetNextLevel(), Data.GetNextLevelMax()));
        RemoteConfigController.instance.level_call_next = 4;
        Assert.Equal((-100, 0), (Data.GetNextLevelMax(), Data.GetNextLevelSLM()));
    }

    [Theory]
    [InlineData(0, 2, 0, true)]
    [InlineData(1, 2, 0, false)]
    [InlineData(0, 999, 0, false)]
    [InlineData(0, 2, 3, false)]
    public void AnOverrideListAppliesWholeOrNotAtAll(int world, int secondLevel, int secondSubLevel, bool applies)
    {
        using var game = new TestGame().Start();
        var list = new ListStructMapDataLoadServer
        {
            indexWorld = world,
            listbasemap = [Entry(1, 0), Entry(secondLevel, secondSubLevel)],
            listbasemapdeal = [Entry(3, 1)],
        };
        Data.ChangeBaseMap("{ not json");
        Data.ChangeBaseMap(Json.Write(list));
        Assert.Equal(applies, Data.CurrentWorld.listBaseMaps[0].baseMap[0].valueTarget == 4242);
        Assert.Equal(applies, Data.listBaseMapDeal.ContainsKey(2));

        // Each replacement keeps the key of the sub-level it replaces, so that the level keeps its one key.
        static StructMapDataLoadServerString Entry(int level, int subLevel) =>
            new()
            {
                levelChil = subLevel,
                baseMap = Json.Write(
                    new BaseMapOut
                    {
                        isKey = ShippedAt(level, subLevel)?.isKey == true,
                        level = level,
                        valueType1 = 20,
                        valueTarget = 4242,
                        timeWait = 30,
                        listOderChars = [new()],
                        combo = [2, 3, 5],
                    }
                ),
            };

        static BaseMap? ShippedAt(int level, int subLevel) =>
            Data.CurrentWorld.listBaseMaps.ElementAtOrDefault(level - 1)?.baseMap.ElementAtOrDefault(subLevel);
    }

    /// <summary>
    /// An override is read in its transfer form, which holds no ticket range: a range it names, even one below zero, is
    /// left out, and the level it replaces pays its tickets from its customers as any other.
    /// </summary>
    [Fact]
    public void AnOverrideCarriesNoTicketRange()
    {
        using var game = TestGame.OnMap(level: 5).CloseEverything();
        var shipped = Data.CurrentWorld.listBaseMaps[4].baseMap[0];
        var spoilt = System.Text.Json.Nodes.JsonNode.Parse(Json.Write<BaseMapOut>(shipped))!;
        spoilt["ticket"] = System.Text.Json.Nodes.JsonNode.Parse("[-5, -3]");
        var entry = new StructMapDataLoadServerString { levelChil = 0, baseMap = spoilt.ToJsonString() };

        Data.ChangeBaseMap(Json.Write(new ListStructMapDataLoadServer { listbasemap = [entry] }));

        var replaced = Data.CurrentWorld.listBaseMaps[4].baseMap[0];
        Assert.NotSame(shipped, replaced);
        Assert.Empty(replaced.ticket);
    }

    [Theory]
    [InlineData("levelTarget", "9")]
    [InlineData("typeLevel1", "2")]
    [InlineData("typeLevel2", "-1")]
    [InlineData("listOderChars", "[]")]
    [InlineData("listOderChars", "[{\"value\": []}]")]
    [InlineData("listOderChars", "[{\"value\": [0, 1, 0, 1]}]")]
    [InlineData("timeWait", "0")]
    [InlineData("valueType1", "0")]
    [InlineData("valueTarget", "-5")]
    [InlineData("timeMove", "-1")]
    [InlineData("combo", "[5, 10]")]
    [InlineData("combo", "null")]
    [InlineData("tip1", "[9, 3]")]
    [InlineData("tip3", "[-2, 4]")]
    [InlineData("countItemBonus", "-2")]
    public void AnOverrideThatNoLevelCouldPlayChangesNothingAndTheLevelStillOpens(string field, string value)
    {
        using var game = TestGame.OnMap(level: 5).CloseEverything();
        var shipped = Data.CurrentWorld.listBaseMaps[4].baseMap[0];
        var spoilt = System.Text.Json.Nodes.JsonNode.Parse(Json.Write<BaseMapOut>(shipped))!;
        spoilt[field] = System.Text.Json.Nodes.JsonNode.Parse(value);
        var entry = new StructMapDataLoadServerString { levelChil = 0, baseMap = spoilt.ToJsonString() };

        Data.ChangeBaseMap(Json.Write(new ListStructMapDataLoadServer { listbasemap = [entry] }));

        Assert.Same(shipped, Data.CurrentWorld.listBaseMaps[4].baseMap[0]);
        Assert.Contains(game.Log, line => line.Contains("level 5.1 cannot be played: "));
        Assert.Contains(game.Log, line => line.Contains("The level table cannot be read"));
        game.Tap("Level 5").WaitFor("play");
    }

    /// <summary>
    /// A value of the table that cannot be read as it stands, as a number written as a text, would be read as its
    /// default and play a sub-level that nobody wrote: the table is refused whole, as one with an unplayable
    /// sub-level is, and logged once. That holds for the table's own fields as for those of each sub-level; the same
    /// table with a number that reads applies.
    /// </summary>
    [Theory]
    [InlineData("scaleGold", "\"NaN\"", false)]
    [InlineData("timeFirtDelaySpawn", "\"Infinity\"", false)]
    [InlineData("timeMove", "\"1e999\"", false)]
    [InlineData("countItemBonus", "\"abc\"", false)]
    [InlineData("scaleGold", "\"\"", false)]
    [InlineData("levelChil", "\"NaN\"", false)]
    [InlineData("indexWorld", "\"-Infinity\"", false)]
    [InlineData("scaleGold", "20", true)]
    public void AnOverrideWithAValueThatCannotBeReadChangesNothing(string field, string value, bool applies)
    {
        using var game = TestGame.OnMap(level: 5).CloseEverything();
        var subLevels = Data.CurrentWorld.listBaseMaps[4].baseMap.ToArray();

        Data.ChangeBaseMap(FirstSubLevelOfLevel5With(field, value));

        Assert.Equal(!applies, subLevels.SequenceEqual(Data.CurrentWorld.listBaseMaps[4].baseMap));
        Assert.Equal(applies ? 0 : 1, game.Log.Count(line => line.Contains("The level table cannot be read")));
        game.Tap("Level 5").WaitFor("play");
    }

    /// <summary>
    /// A whole number written as a fraction, as 5.0, and a field sent as null, as an optional one may be, read as they
    /// did before the table was read as it stands: the nearest whole number, and the field's fresh value. The table
    /// applies, and the repair is logged once.
    /// </summary>
    [Theory]
    [InlineData("scaleGold", "5.0", "scaleGold", "5")]
    [InlineData("scaleGold", "20.4", "scaleGold", "20")]
    [InlineData("countItemBonus", "null", "countItemBonus", "0")]
    [InlineData("isCanUseBoot", "null", "isCanUseBoot", "true")]
    [InlineData("tip1", "null", "tip1", "[]")]
    [InlineData("levelChil", "0.0", "valueTarget", "4242")]
    [InlineData("listbasemapdeal", "null", "valueTarget", "4242")]
    public void AnOverrideWithAFractionOrANullAppliesAsItsNearestAndIsLogged(
        string field,
        string value,
        string shownField,
        string shown
    )
    {
        using var game = TestGame.OnMap(level: 5).CloseEverything();

        Data.ChangeBaseMap(FirstSubLevelOfLevel5With(field, value));

        var applied = System.Text.Json.Nodes.JsonNode.Parse(
            Json.Write<BaseMapOut>(Data.CurrentWorld.listBaseMaps[4].baseMap[0])
        )!;
        Assert.Equal((4242, shown), ((int)applied["valueTarget"]!, applied[shownField]!.ToJsonString()));
        Assert.DoesNotContain(game.Log, line => line.Contains("The level table cannot be read"));
        Assert.Single(game.Log, line => line.Contains("The level table is applied with"));
        game.Tap("Level 5").WaitFor("play");
    }

    /// <summary>
    /// A table that replaces the first sub-level of level 5 with its shipped one, whose target is 4242, and whose field
    /// so named, in the sub-level, its entry or the table, holds the JSON value given.
    /// </summary>
    static string FirstSubLevelOfLevel5With(string field, string value)
    {
        var shipped = Data.CurrentWorld.listBaseMaps[4].baseMap[0];
        var map = System.Text.Json.Nodes.JsonNode.Parse(Json.Write<BaseMapOut>(shipped with { valueTarget = 4242 }))!;
        var entry = System.Text.Json.Nodes.JsonNode.Parse(Json.Write(new StructMapDataLoadServerString()))!;
        var table = System.Text.Json.Nodes.JsonNode.Parse(Json.Write(new ListStructMapDataLoadServer()))!;
        foreach (var record in new[] { map, entry, table }.Where(record => record[field] is not null))
            record[field] = System.Text.Json.Nodes.JsonNode.Parse(value);
        entry["baseMap"] = map.ToJsonString();
        table["listbasemap"] = new System.Text.Json.Nodes.JsonArray(entry);
        return table.ToJsonString();
    }
}
