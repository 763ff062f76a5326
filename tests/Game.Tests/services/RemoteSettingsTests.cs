namespace Brindlow.Game.Tests;

public class RemoteSettingsTests
{
    [Fact]
    public void TheDataFolderOverridesKeyByKeyAndAFailedRunKeepsTheLastValues()
    {
        using var game = new TestGame().Start();
        File.WriteAllText(Path.Combine(game.Folder, "remote-settings.json"), """{ "auto_cupcake": 2.9, "ver2": "" }""");
        game.Restart().WaitUntil(() => game.App.Find<RemoteConfigController>()?.canFinishLoad == true);
        var remote = RemoteConfigController.instance;
        Assert.Equal((2, 64, 1), (remote.auto_cupcake, remote.ver2, remote.active_salepack));

        remote = new RemoteConfigController();
        remote.LoadDefaultValue();
        Assert.Equal((2, 1), (remote.auto_cupcake, remote.active_salepack));
        Assert.Equal(2, game.Store.GetInt("ssfs"));
    }

    /// <summary>
    /// The shipped settings that are no JSON object are told once, and the game starts on their defaults, as it does
    /// on a data folder's file that cannot be read.
    /// </summary>
    [Theory]
    [InlineData("settings.json", "{")]
    [InlineData("remote-settings.json", "[1]")]
    public void ShippedSettingsThatCannotBeReadAreToldOnceAndTheGameStartsOnItsDefaults(string file, string text)
    {
        using var broken = new ContentCopy(file, _ => text);
        using var game = new TestGame(content: broken.Content).Start();
        game.Restart().WaitFor("play");

        Assert.Equal("", game.App.Get<OperatorSettings>().ServerAddress);
        Assert.Single(game.Log, line => line.Contains(file));
    }

    /// <summary>A number that no whole number holds is not understood, as a text that is no number is not.</summary>
    [Theory]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("3000000000")]
    [InlineData("1e12")]
    public void AServedNumberThatNoWholeNumberHoldsKeepsTheSetting(string served)
    {
        Assert.Equal(SettingsServed(_ => { }), SettingsServed(values => values["auto_cupcake"] = served));
        Assert.Equal(SettingsServed(_ => { }), SettingsServed(values => values["AbUiGetMoreHeart"] = served));
    }

    /// <summary>
    /// A served fraction is cut toward zero, so that a switch served as a half stays off, and so is one in the copy
    /// that a start without the service reads. Any other stored fraction keeps the store's own rule, the nearest whole
    /// number, which keeps what the player may have owned.
    /// </summary>
    [Theory]
    [InlineData(2.9f, 2, 3)]
    [InlineData(0.5f, 0, 1)]
    [InlineData(-2.9f, -2, -3)]
    public void AServedFractionIsCutTowardZeroAndAStoredOneReadsAsTheNearest(float served, int cut, int nearest)
    {
        var text = served.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var store = new Store();
        store.SetFloat("fraction", served);
        Assert.Equal(nearest, store.GetInt("fraction"));
        Assert.Equal(
            (cut, cut),
            SettingsServed(values =>
            {
                values["auto_cupcake"] = text;
                values["AbUiGetMoreHeart"] = text;
            })
        );
        Assert.Equal(cut, CupcakeSettingReadOffline(served));
    }

    static int CupcakeSettingReadOffline(float stored)
    {
        using var game = new TestGame();
        game.Store.SetFloat("auto_cupcake", stored);
        game.StandIns.RemoteSettings.Health = Health.Fails;
        game.Start();
        Assert.Single(game.Log.Repairs, repair => repair.Key == "auto_cupcake");
        return RemoteConfigController.instance.auto_cupcake;
    }

    /// <summary>A threshold of no finite number, or one that a float holds as none, would never be reached.</summary>
    [Theory]
    [InlineData("NaN")]
    [InlineData("-Infinity")]
    [InlineData("1e39")]
    [InlineData("-1e39")]
    public void AServedThresholdThatNoFloatHoldsKeepsTheSetting(string served)
    {
        using var game = new TestGame();
        game.StandIns.RemoteSettings.Values["taichi_threshold"] = served;
        game.Start().WaitUntil(() => game.App.Find<RemoteConfigController>()?.canFinishLoad == true);
        var stored = game.Store.GetFloat("taichi_threshold", 10);
        Assert.Equal((10f, 10f), (RemoteConfigController.instance.taichi_threshold, stored));
        Assert.Single(game.Log, line => line.Contains("taichi_threshold"));
    }

    static (int, int) SettingsServed(Action<Dictionary<string, string>> serve)
    {
        using var game = new TestGame();
        serve(game.StandIns.RemoteSettings.Values);
        game.Start().WaitUntil(() => game.App.Find<RemoteConfigController>()?.canFinishLoad == true);
        return (RemoteConfigController.instance.auto_cupcake, game.Store.GetInt("AbUiGetMoreHeart", 1));
    }

    [Fact]
    public void AFirstRunWithoutTheServiceTakesTheStoreDefaults()
    {
        using var game = new TestGame();
        game.StandIns.RemoteSettings.Health = Health.Fails;
        game.Start();
        var remote = RemoteConfigController.instance;
        Assert.Equal((100000, 1, 0), (remote.level_call_next, remote.test_forceads, remote.active_salepack));
        Assert.Equal(10, game.Store.GetFloat("taichi_threshold"));
        Assert.Equal(0, DataUserControl.instance.progressionUser.rw_gem_pd);
    }

    [Theory]
    [InlineData(null, "level", 3, 0, 2)]
    [InlineData(1, "level", 7, 0, 3)]
    [InlineData(3, "level", 16, 0, 4)]
    [InlineData(2, "level", 34, 0, 5)]
    [InlineData(1, "level", 35, 0, 1)]
    [InlineData(5, "level", 36, 0, 6)]
    [InlineData(7, "level", 36, 0, 7)]
    [InlineData(3, "iap", 1, 1, 7)]
    [InlineData(3, "iap", 1, 2, 8)]
    [InlineData(5, "iap", 1, 2, 7)]
    public void TheSegmentMovesOnWithProgressAndPurchases(int? from, string trigger, int level, int purchases, int to)
    {
        using var game = new TestGame();
        if (from is { } segment)
            game.Store.SetInt(StoreKey.Segment, segment);
        game.Start();
        DataUserControl.instance.infoUser.countIAP = purchases;
        DataUserControl.instance.SwitchUserType(trigger, level);
        Assert.Equal(to, DataUserControl.instance.progressionUser.id);
    }

    /// <summary>
    /// A served segment for new players that no rule gives would be stored as a new player's segment, and a start past
    /// the buyers' would hand one a buyer's for good: it reads as the fresh start, logged once, and the rules move the
    /// player on from there.
    /// </summary>
    [Theory]
    [InlineData("99")]
    [InlineData("0")]
    [InlineData("-1")]
    public void AServedStartThatNoRuleGivesReadsAsTheFreshStart(string served)
    {
        using var game = new TestGame();
        game.StandIns.RemoteSettings.Values["type_user_start"] = served;
        game.Start();
        DataUserControl.instance.SwitchUserType("level", 3);
        DataUserControl.instance.SwitchUserType("level", 10);
        Assert.Equal((5, 5), (DataUserControl.instance.progressionUser.id, game.Store.GetInt(StoreKey.Segment)));
        Assert.Single(game.Log.Repairs, repair => repair.Key == "type_user_start");
    }

    /// <summary>
    /// The fresh start that stands in for a served one no rule gives is stored in the copy that a start without the
    /// service reads, so that the wins after it read it sane and repair nothing again.
    /// </summary>
    [Fact]
    public void TheFreshStartThatStandsInForAServedOneIsKeptForAStartWithoutTheService()
    {
        using var game = EventPlay.Player();
        game.StandIns.RemoteSettings.Values["type_user_start"] = "99";
        game.Begin().WinLevel();
        game.Restart(standIns => standIns.RemoteSettings.Health = Health.Fails);
        game.Begin().WinLevel();
        Assert.Equal((2, 5), (game.Store.GetInt("type_user_start"), game.Store.GetInt(StoreKey.Segment)));
        var repairs = game.Log.Repairs.Concat(game.Log.RepairsAgain);
        Assert.Single(repairs, repair => repair.Key == "type_user_start");
    }

    /// <summary>
    /// A stored segment that no rule moves a player to would read as an empty row, with no ads to continue or to win
    /// more, and no rule to move it on. It is held to the nearest row, logged once and stored.
    /// </summary>
    [Theory]
    [InlineData(9, 8)]
    [InlineData(0, 1)]
    [InlineData(-5, 1)]
    [InlineData(987654321, 8)]
    public void AStoredSegmentOutsideTheTableIsPutRightOnceAndKept(int stored, int sane)
    {
        using var game = new TestGame();
        game.Store.SetInt(StoreKey.Segment, stored);
        game.Start();
        game.Restart(standIns => standIns.RemoteSettings.Health = Health.Fails);
        Assert.Equal((sane, sane), (DataUserControl.instance.progressionUser.id, game.Store.GetInt(StoreKey.Segment)));
        Assert.Single(game.Log.Repairs, repair => repair.Key == StoreKey.Segment);
    }

    /// <summary>
    /// A segment that the rules move players to is the player's own, earned by their purchases and their wins: a served
    /// table that lacks its row is the table's fault. Play reads the nearest row where the ids run without a gap, or
    /// else the row a new player starts in, as the segment's, logged once; the stored segment stays, and reads the
    /// served row again once the table holds it.
    /// </summary>
    [Theory]
    [InlineData(8, "without its last row", 7)]
    [InlineData(7, "with its row 7 unreadable", 2)]
    [InlineData(3, """[{"id":2,"rw_gem_value":3},{"id":5,"rw_gem_value":3}]""", 2)]
    [InlineData(3, """[{"id":4,"rw_gem_value":3},{"id":6,"rw_gem_value":3}]""", 4)]
    public void ASegmentThatTheServedTableLacksIsReadAsAnotherAndKept(int stored, string lacking, int read)
    {
        using var game = new TestGame();
        var served = game.StandIns.RemoteSettings.Values["progression"];
        var whole = Json.TryReadNode(served)!.AsArray();
        game.StandIns.RemoteSettings.Values["progression"] = lacking switch
        {
            "without its last row" => Json.Write(whole.Take(whole.Count - 1).Select(row => row?.DeepClone())),
            "with its row 7 unreadable" => Json.Write(
                whole.Select(row => row?["id"]?.GetValue<int>() == 7 ? null : row?.DeepClone())
            ),
            _ => lacking,
        };
        game.Store.SetInt(StoreKey.Segment, stored);
        game.Start();
        var table = Json.TryReadNode(game.StandIns.RemoteSettings.Values["progression"])!.AsArray();
        Assert.Equal(
            (StandIn(table, read, stored), stored),
            (Json.Write(DataUserControl.instance.progressionUser), game.Store.GetInt(StoreKey.Segment))
        );
        Assert.Single(game.Log.Repairs, repair => repair.Key == "progression");
        Assert.DoesNotContain(game.Log.Repairs, repair => repair.Key == StoreKey.Segment);

        game.Restart(standIns => standIns.RemoteSettings.Values["progression"] = served);
        Assert.Equal(
            (stored, stored),
            (DataUserControl.instance.progressionUser.id, game.Store.GetInt(StoreKey.Segment))
        );
    }

    /// <summary>
    /// Offline, the table is the stored copy, which no fetch puts right: a buyer's segment that it lacks is read as the
    /// row that stands in for it, and that row is kept in the copy as the segment's, so that the next start reads the
    /// same row and repairs nothing. The stored segment, which the player earned, stays.
    /// </summary>
    [Theory]
    [InlineData("with its row 7 unreadable")]
    [InlineData("without its row 7")]
    public void AnOfflineTableThatLacksTheStoredSegmentKeepsTheRowThatStandsInForIt(string table)
    {
        using var game = new TestGame();
        var whole = Json.TryReadNode(game.StandIns.RemoteSettings.Values["progression"])!.AsArray();
        var rows = whole.Select(row => row?["id"]?.GetValue<int>() == 7 ? null : row?.DeepClone());
        if (table == "without its row 7")
            rows = rows.OfType<System.Text.Json.Nodes.JsonNode>();
        game.Store.SetString("progression", Json.Write(rows));
        game.Store.SetInt(StoreKey.Segment, 7);
        game.StandIns.RemoteSettings.Health = Health.Fails;
        game.Start();
        var first = Json.Write(DataUserControl.instance.progressionUser);

        game.Restart(standIns => standIns.RemoteSettings.Health = Health.Fails);
        var row = DataUserControl.instance.progressionUser;
        Assert.Equal((first, 7), (Json.Write(row), game.Store.GetInt(StoreKey.Segment)));
        Assert.Single(game.Log.Repairs, repair => repair.Key == "progression");
        Assert.Equal(StandIn(whole, 2, 7), first);
    }

    /// <summary>The served row of a segment, as it reads where it stands in for one that the table lacks.</summary>
    static string StandIn(System.Text.Json.Nodes.JsonArray served, int segment, int lacking)
    {
        var row = served.Single(each => each?["id"]?.GetValue<int>() == segment)!.DeepClone();
        row["id"] = lacking;
        return Json.Write(Json.TryRead<ProgressionUser>(row.ToJsonString(), out _));
    }

    [Fact]
    public void SettingUpTwiceKeepsTheFirstRowOfARepeatedSegment()
    {
        using var game = new TestGame();
        game.StandIns.RemoteSettings.Values["progression"] = """[{"id":1,"fa_level":5},null,{"id":1,"fa_level":9}]""";
        game.Start();
        RunLongServices.SetUpData();
        Assert.Equal(5, DataUserControl.instance.progressionUser.fa_level);
    }

    /// <summary>A free-gem ad that paid no gems, or took some, would be an ad watched for nothing.</summary>
    [Theory]
    [InlineData(-5, 1)]
    [InlineData(0, 1)]
    [InlineData(3, 3)]
    public void ASegmentsFreeGemAdPaysAGemAtLeast(int served, int paid)
    {
        using var game = new TestGame();
        game.StandIns.RemoteSettings.Values["progression"] = $$"""[{"id":1,"rw_gem_value":{{served}}}]""";
        game.Start();
        Assert.Equal(paid, DataUserControl.instance.progressionUser.rw_gem_value);
        Assert.Equal(served == paid ? 0 : 1, game.Log.Repairs.Count(repair => repair.Key == "progression"));
    }

    /// <summary>
    /// A field of a segment that cannot be read takes the fresh row's value, and one out of its range the nearest in
    /// it; a row that is no row is left out. Either is logged once and kept, so that the next start reads it sane.
    /// </summary>
    [Theory]
    [InlineData("""{"id":1,"rw_gem_pd":4,"rw_gem_value":3,"fa_level":"x"}""", "fa_level", 0)]
    [InlineData("""{"id":1,"rw_gem_pd":4,"rw_gem_value":3,"fa_level":-3}""", "fa_level", 0)]
    [InlineData("""{"id":1,"rw_gem_pd":4,"rw_gem_value":3,"fa_win":-1}""", "fa_win", 0)]
    [InlineData("""{"id":1,"rw_gem_pd":4,"rw_gem_value":3,"fa_lose":[1]}""", "fa_lose", 0)]
    [InlineData("""{"id":1,"rw_gem_pd":4,"rw_gem_value":3,"rw_x2coin_pd":-2}""", "rw_x2coin_pd", 0)]
    [InlineData("""{"id":1,"rw_gem_pd":4,"rw_gem_value":3,"rw_x2coin_level":-8}""", "rw_x2coin_level", 0)]
    [InlineData("""{"id":1,"rw_gem_pd":4,"rw_gem_value":3,"rw_itemend_pd":-1}""", "rw_itemend_pd", 0)]
    [InlineData("""{"id":1,"rw_gem_pd":4,"rw_gem_value":3,"rw_cupcake":-4}""", "rw_cupcake", 0)]
    [InlineData("""{"id":1,"rw_gem_pd":4,"rw_gem_value":3,"rw_gem_type":"one"}""", "rw_gem_type", 0)]
    [InlineData("""{"id":1,"rw_gem_pd":4,"rw_gem_value":3,"rw_gem_level":-1}""", "rw_gem_level", 0)]
    [InlineData("""{"id":1,"rw_gem_pd":4,"rw_gem_value":"x"}""", "rw_gem_value", 1)]
    [InlineData("""{"id":1,"rw_gem_pd":4,"rw_gem_value":3,"rw_gem_time":-300}""", "rw_gem_time", 0)]
    [InlineData("""{"id":1,"rw_gem_pd":4,"rw_gem_value":3,"prioritizeShowPopup":true}""", "prioritizeShowPopup", 0)]
    [InlineData("""{"id":1,"rw_gem_pd":4,"rw_gem_value":3,"levelUnlock":-12}""", "levelUnlock", 0)]
    [InlineData("""{"id":1,"rw_gem_pd":4,"rw_gem_value":3,"cooldown":-3}""", "cooldown", 0)]
    [InlineData("""{"id":1,"rw_gem_pd":4,"rw_gem_value":3,"rndPack":250}""", "rndPack", 100)]
    [InlineData("""{"id":1,"rw_gem_pd":4,"rw_gem_value":3,"rndAds":-20}""", "rndAds", 0)]
    [InlineData("""{"id":1,"rw_gem_pd":4,"rw_gem_value":3,"amountLimitShow":1.5}""", "amountLimitShow", 2)]
    [InlineData("""{"id":1,"rw_gem_pd":4,"rw_gem_value":3,"rw_life":"x"}""", "rw_life", 0)]
    [InlineData("""{"id":1,"rw_gem_pd":4,"rw_gem_value":3,"name_type":7}""", "name_type", null)]
    [InlineData("""7,{"id":1,"rw_gem_pd":4,"rw_gem_value":3}""", "id", 1)]
    [InlineData("""null,{"id":1,"rw_gem_pd":4,"rw_gem_value":3}""", "id", 1)]
    public void ASegmentFieldThatCannotBeReadOrLiesOutOfRangeIsPutRightOnceAndKept(
        string rows,
        string field,
        object? sane
    )
    {
        using var game = new TestGame();
        game.StandIns.RemoteSettings.Values["progression"] = $"[{rows}]";
        game.Start();
        game.Restart(standIns => standIns.RemoteSettings.Health = Health.Fails);
        var row = DataUserControl.instance.progressionUser;
        Assert.Equal((sane, 4), (typeof(ProgressionUser).GetField(field)!.GetValue(row), row.rw_gem_pd));
        Assert.Single(DataUserControl.instance.progressionUsers);
        Assert.Single(game.Log.Repairs, repair => repair.Key == "progression");
    }

    /// <summary>A cap on the map's offers below zero is read, as the chooser reads it, as no offer at all in a run.</summary>
    [Fact]
    public void AnOfferCapBelowZeroIsKept()
    {
        using var game = new TestGame();
        game.StandIns.RemoteSettings.Values["progression"] = """[{"id":1,"rw_gem_value":3,"amountLimitShow":-1}]""";
        game.Start();
        Assert.Equal(-1, DataUserControl.instance.progressionUser.amountLimitShow);
        Assert.DoesNotContain(game.Log.Repairs, repair => repair.Key == "progression");
    }

    /// <summary>A table that is none is an empty one, which is kept so that an offline start reads it as it stands.</summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("[{")]
    [InlineData("7")]
    public void ASegmentTableThatCannotBeReadIsKeptEmpty(string served)
    {
        using var game = new TestGame();
        game.StandIns.RemoteSettings.Values["progression"] = served;
        game.Start();
        game.Restart(standIns => standIns.RemoteSettings.Health = Health.Fails);
        Assert.Equal("[]", game.Store.GetString("progression"));
        Assert.Empty(DataUserControl.instance.progressionUsers);
        Assert.Single(game.Log.Repairs, repair => repair.Key == "progression");
    }

    /// <summary>
    /// Offline, the table is the stored copy; a repair that stayed in memory would be made again at every start.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("null")]
    [InlineData("\"many\"")]
    [InlineData("-0.5")]
    public void AnOfflineStartStoresTheSegmentTableThatItRepaired(string stored)
    {
        using var game = new TestGame();
        game.Store.SetString("progression", $$"""[{"id":1,"rw_gem_value":{{stored}},"rw_gem_pd":4}]""");
        game.StandIns.RemoteSettings.Health = Health.Fails;
        game.Start();
        game.Restart(standIns => standIns.RemoteSettings.Health = Health.Fails);
        var row = DataUserControl.instance.progressionUser;
        Assert.Equal((1, 4), (row.rw_gem_value, row.rw_gem_pd));
        Assert.Single(game.Log.Repairs, repair => repair.Key == "progression");
    }

    [Theory]
    [InlineData("\"2027-01-06 03:00:00\"", 4)]
    [InlineData("639347904000000000", 4)]
    [InlineData("\"2027-01-05 23:00:00\"", 0)]
    [InlineData("null", 0)]
    [InlineData("-5", 0)]
    public void AnAdRecordLastsForItsDayInEitherDateForm(string date, int count)
    {
        using var game = new TestGame();
        game.Store.SetString(DataAdsGem.Key, $$"""{"lastDate":{{date}},"countShow":4,"indexShow":4}""");
        game.Start();
        var record = DataLevelControl.instance.dataAdsGem;
        Assert.Equal((count, count), (record.countShow, record.indexShow));
    }
}
