namespace Brindlow.Game.Tests;

public class StartUpTests
{
    /// <summary>
    /// The two numbers bound the seconds from the scene's load until "play" can be used. Failing
    /// settings get the same 8 to 10 seconds as stalling ones, so an early failure does not shorten
    /// the wait.
    /// </summary>
    [Theory]
    [InlineData(Health.Works, 0, 3)]
    [InlineData(Health.Fails, 8, 10)]
    [InlineData(Health.Stalls, 8, 10)]
    public void AFirstRunGoesThroughIntroAndStartScreenToTheFirstLevel(Health remote, double soonest, double latest)
    {
        using var game = new TestGame();
        game.StandIns.RemoteSettings.Health = remote;
        game.BeginIntro().Wait(4.5);
        Assert.False(game.CanTap("skip"));

        game.WaitFor(SceneName.Start).WaitFor("play");
        Assert.InRange(game.App.Time.SinceSceneLoad, soonest, latest);
        game.Tap("play");

        // A first run skips the map and loads a level directly; a returning player gets a map
        // scene instead.
        Assert.Equal("GamePlay 10", LoadingControl.instance.nameScenes);
        Assert.True(DataLevelControl.instance.inited);
        Assert.Equal(
            ["_screen_home", "_screen_loading_02"],
            game.StandIns.Analytics.Named("game_start").Select(sent => sent["step"]).TakeLast(2)
        );
    }

    /// <summary>
    /// 0.125 is exactly 12.5 percent, which rounding half to even would show as 12. 0.45f is stored
    /// slightly below 0.45, so cutting off the fraction could show 44.
    /// </summary>
    [Theory]
    [InlineData(0.125f, "13%")]
    [InlineData(0.45f, "45%")]
    public void TheLoadingBarRoundsItsPercentHalfUp(float fraction, string shown)
    {
        using var game = new TestGame();
        var bar = new LoadingBar();
        bar.Show(fraction);
        Assert.Contains(bar.Descendants().OfType<Label>(), label => label.Text == shown);
    }

    /// <summary>
    /// An empty second argument means that the whole file is replaced by the third. The last row
    /// puts an extra record with id 0 in front of the one with id 1, so that id 0 occurs twice.
    /// </summary>
    [Theory]
    [InlineData(LoadingTip.File, "", "[]", "there is no tip to show")]
    [InlineData(LoadingTip.File, "", "[{\"key\": ", "there is no tip to show")]
    [InlineData(ItemInfoData.File, "{\"id\": 1,", "{\"id\": 0, \"price\": 1}, {\"id\": 1,", "the id is used before")]
    public void AGameWhoseTableHasABrokenRecordStillStartsAndLoadsTheMap(
        string file,
        string right,
        string wrong,
        string logged
    )
    {
        using var broken = new ContentCopy(
            file,
            text => right == "" ? wrong : ContentCopy.ReplaceFirst(text, right, wrong)
        );
        using var game = new TestGame(content: broken.Content).Progress(level: 7).Enter(SceneName.Map(0));

        Assert.Contains(game.Log, line => line.Contains(logged));
    }

    /// <summary>
    /// A loading tip whose text has no row, which the check refuses, is left out of the draw, and logged once; one
    /// whose text stands in its " Mobile" row alone, which the lookup reads, is drawn.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("tip_combos Mobile")]
    public void ATipWithoutItsTextIsLeftOutOfTheDraw(string? keyOfItsRow)
    {
        // Null removes the row altogether; otherwise the row keeps its text but moves to the given
        // key.
        using var broken = keyOfItsRow is null
            ? ContentCopy.WithoutRows("text/tips.xml", "tip_combos")
            : new ContentCopy("text/tips.xml", text => text.Replace("key=\"tip_combos\"", $"key=\"{keyOfItsRow}\""));
        using var game = new TestGame(content: broken.Content).Progress(level: 7).Enter(SceneName.Map(0));

        var tips = LoadingTip.All(game.App.Content);

        Assert.Equal(keyOfItsRow is not null, tips.Any(tip => tip.Key == "tip_combos"));
        // A lookup without a row returns its key, so a text containing "tip_" would mean that a
        // tip without text got through.
        Assert.All(tips, tip => Assert.DoesNotContain("tip_", tip.Text));
        // The log is read after both the map load and the direct call, and one line must cover the
        // two.
        Assert.Equal(keyOfItsRow is null ? 1 : 0, game.Log.Count(line => line.Contains("tip_combos")));
    }

    /// <summary>Each file here is one that play can do without, or that has a record to stand in for it.</summary>
    [Theory]
    [InlineData("wardrobe/male.json")]
    [InlineData("wardrobe/room.json")]
    [InlineData("levels/grill.json")]
    [InlineData("kitchens/grill.json")]
    [InlineData(Road.File)]
    [InlineData(ReminderTexts.File)]
    [InlineData(ItemInfoData.File)]
    public void AGameWithAFileThatCannotBeReadStillStartsAndLoadsTheMap(string file)
    {
        // The JSON breaks off after a key, so parsing fails whatever shape the file should have.
        using var broken = new ContentCopy(file, _ => "{\"a\": ");
        using var game = new TestGame(content: broken.Content).Progress(level: 7).Enter(SceneName.Map(0));

        Assert.Contains(game.Log, line => line.Contains(file));
    }

    [Fact]
    public void TheIntroWritesItsVersionWithAColonAndTheStartScreenWithout()
    {
        // Three parts of the assembly version are compared, leaving out the revision.
        var version = typeof(VersionLabel).Assembly.GetName().Version?.ToString(3);
        using var game = new TestGame().BeginIntro();
        Assert.True(game.ShowsText($"Version: {version}"));
        game.WaitFor(SceneName.Start);
        Assert.True(game.ShowsText($"Version {version}"));
    }

    [Fact]
    public void SkipAndAPlaybackErrorBothCutTheIntroShort()
    {
        // The patience of 0.2 seconds is what proves the cut: an intro that ran on would miss it.
        using var skipped = new TestGame().BeginIntro().Tap("skip").WaitFor(SceneName.Start, patience: 0.2);
        using var broken = new TestGame();
        broken.StandIns.Video.Health = Health.Fails;
        broken.BeginIntro().WaitFor(SceneName.Start, patience: 0.2);
        Assert.Single(broken.Shown<RunLongServices>());
    }

    [Fact]
    public void AReturningPlayerHasUnreadableDatesRepairedAndIsSentToTheMap()
    {
        using var game = new TestGame().Progress(level: 3, world: 2);
        // This text is no date, so start-up must replace it. The repair writes midnight of the
        // game's starting day, and leaves a date that was never stored absent.
        game.Store.SetString("timecupcake", "teatime");
        game.Start().Tap("play");
        Assert.Equal(TestGame.DefaultStart.Date, game.Store.GetDate("timecupcake"));
        Assert.False(game.Store.HasKey("timestarterpack"));
        Assert.Equal("SLMAP2", LoadingControl.instance.nameScenes);
    }

    /// <summary>
    /// A time stored later than the game could have set it, as a clock put back leaves it, reads as the latest the
    /// game sets: a wait is no longer than its own, and a day or a time gone by is no later than now.
    /// </summary>
    [Theory]
    [InlineData(StoreKey.CupcakesReadyTime, 4 * 60)]
    [InlineData(StoreKey.NextHeartTime, 30)]
    [InlineData(StoreKey.CupcakeSkipsDay, 0)]
    [InlineData("timestarterpack", 2 * 24 * 60)]
    [InlineData("time_install", 0)]
    [InlineData("last_time_show_ad_gem", 0)]
    [InlineData("datetimeItemEndGame", 0)]
    public void ATimeStoredFarAheadReadsAsTheLatestTheGameSetsAndIsRepairedOnce(string key, int longestMinutes)
    {
        using var game = new TestGame().Progress(level: 30);
        game.Store.SetInt(StoreKey.Hearts, 2);
        game.Store.SetDate(key, new DateTime(9999, 12, 30));
        // The map is entered twice with a restart between, so a repair that did not last would be
        // logged again and fail the Single below.
        game.Settled().EnterMap().Restart().EnterMap();

        var latest = game.Clock.Now.UtcDateTime.AddMinutes(longestMinutes);
        // A missing date becomes MaxValue and falls outside the range, so deleting the key does
        // not count as a repair.
        Assert.InRange(game.Store.GetDate(key) ?? DateTime.MaxValue, DateTime.MinValue, latest);
        Assert.Single(game.Log.Repairs, repair => repair.Key == key);
    }

    [Fact]
    public void TheBackKeyTogglesTheQuitPanel()
    {
        using var game = new TestGame().Start().Back().Wait(0.5);
        Assert.True(game.Shows<QuitControl>());
        Assert.False(game.Back().Wait(0.5).Shows<QuitControl>());
        Assert.True(game.Back().Tap("goodbye").App.QuitRequested);
    }

    [Fact]
    public void EndingASignInWaitTouchesNeitherAPopupNorASceneSwitch()
    {
        using var game = new TestGame().Start().Back().Wait(0.5);
        var loading = LoadingControl.instance;
        // No sign-in wait is running yet, so this call must leave the quit panel alone.
        loading.CloseLoadingLogin();
        loading.CallLoadLoginFB();
        // During the wait Back is swallowed: the quit panel stays open instead of closing.
        Assert.True(game.Back().Wait(0.5).Shows<QuitControl>());
        loading.CloseLoadingLogin();
        // One back action remains, the quit panel's own; the wait has taken its away again.
        Assert.Equal(1, SceneController.Current.actionBack.Count);

        loading.Loading(SceneName.SecondStart);
        // Ending a wait during a scene switch must not cancel it. The single pair of start and end
        // events below shows that the switch ran through once.
        loading.CloseLoadingLogin();
        game.WaitFor(SceneName.SecondStart).WaitFor("play");
        Assert.Equal(
            [("_start", "SPL_to_SPL1"), ("_end", "SPL_to_SPL1")],
            game.StandIns.Analytics.Named("load_scene")
                .Select(sent => ($"{sent["action_name"]}", $"{sent["name_scene"]}"))
        );
    }
}
