namespace Brindlow.Game.Tests;

public sealed class AchievementTests
{
    static ArrchievementControl Achievements => ArrchievementControl.instance;

    [Fact]
    public void TiersAreCollectedOneByOneAndThenTheCounterRests()
    {
        using var game = RewardSteps.QuietMap();
        Achievements.AddValueArchievement(Achievement.Tips, 30_000);
        game.OpenAchievements();
        foreach (var gems in new[] { 2, 5, 10 })
            Assert.Equal([new(RewardId.Gems, gems)], game.Tap($"achievement {Achievement.Tips}").CollectReward());
        Assert.False(game.Shows<AchievementUISLM>());

        Achievements.ChangeValueArchievement(Achievement.Tips, 0);
        Assert.Equal(30_000, Achievements.dataArchievement[Achievement.Tips].value);
        Assert.True(game.OpenAchievements().ShowsText("25000/25000"));
        Assert.False(game.Tap($"achievement {Achievement.Steaks}").Wait(1).Shows<RewardPopup>());
    }

    /// <summary>
    /// A tier that pays less than a gem is raised to pay one, one that pays past what a table may give is lowered to
    /// that, and a target not above the one before is raised to one above it, so that every tier keeps its place.
    /// </summary>
    [Theory]
    [InlineData("[0, 4000, 25000], \"reward\": [2, 5, 10]", 0, 300, 2)]
    [InlineData("[300, 4000, 25000], \"reward\": [-2, 5, 10]", 0, 300, 1)]
    [InlineData("[300, 4000, 25000], \"reward\": [2, 0, 10]", 2, 30_000, 10)]
    [InlineData("[300, 200, 25000], \"reward\": [2, 5, 10]", 2, 30_000, 10)]
    [InlineData("[300, 4000, 25000], \"reward\": [2147483647, 5, 10]", 0, 300, RewardId.MostFromATable)]
    public void ATierOfNoTargetOrOfGemsTakenIsMendedInItsPlaceAndLoggedOnce(
        string wrong,
        int collected,
        int counter,
        int gems
    )
    {
        using var broken = new ContentCopy(
            BaseArchievement.File,
            text => ContentCopy.ReplaceFirst(text, "[300, 4000, 25000], \"reward\": [2, 5, 10]", wrong)
        );
        using var game = new TestGame(content: broken.Content);
        game.Store.SetString(
            ArrchievementControl.KeyOf(Achievement.Tips),
            $$"""{"indexOpen":{{collected}},"indexIngame":{{collected}},"indexSLM":{{collected}},"value":{{counter}}}"""
        );
        game.Progress(20).Settled().EnterMap().Wait(0.5);
        var before = Wallet.Gems;

        var reward = game.OpenAchievements().Tap($"achievement {Achievement.Tips}").CollectReward();

        Assert.Equal([new(RewardId.Gems, gems)], reward);
        Assert.Equal(before + gems, Wallet.Gems);
        Assert.Single(game.Log, line => line.Contains($"Put right in {BaseArchievement.File}: {Achievement.Tips}."));
    }

    /// <summary>
    /// An achievement whose name and goal have no rows, which the check refuses, is called an achievement and told of
    /// by the goal's number alone, rather than by its keys; each lack is logged once.
    /// </summary>
    [Fact]
    public void AnAchievementWithoutItsTextsIsCalledAnAchievement()
    {
        using var broken = ContentCopy.WithoutRows("text/achievements.xml", "achievement_keep_the_change(_goal)?");
        using var game = new TestGame(content: broken.Content).Progress(20).EnterQuietMap();

        game.OpenAchievements();

        Assert.False(game.ShowsText("achievement_keep_the_change"));
        Assert.Contains(game.Shown<Label>(), label => label.Text == Languagemanager.Get("achievement"));
        Assert.True(game.ShowsText(Languagemanager.Get("goal_reach").Replace("[VALUE]", "300")));
        Assert.Single(game.Log, line => line.Contains("text achievement_keep_the_change;"));
        Assert.Single(game.Log, line => line.Contains("text achievement_keep_the_change_goal;"));
    }

    [Fact]
    public void OnTheMapOnlyASetCounterIsAnnouncedAndItsBannerLeadsToTheList()
    {
        using var game = RewardSteps.QuietMap();
        Achievements.AddValueArchievement(Achievement.Tips, 300);
        Assert.False(game.Wait(1).Shows<NotiAchievement>());
        Assert.Equal("", AchievementUISLM.CheckAchievement());
        Assert.True(game.HasDot("achievements"));

        game.OpenCollection();
        Achievements.ChangeValueArchievement(Achievement.FirstWorld, 15);
        Assert.True(game.ShowsText("Seaside Star"));
        game.Tap("achievement banner").Wait(1);
        Assert.IsType<AchievementUISLM>(Assert.Single(game.Shown<ScenePopup>()));
    }

    [Fact]
    public void TheBannerOpensTheListOverABoxThatIsBeingOpened()
    {
        using var game = RewardSteps.QuietMap();
        game.OpenBoxes(asPopup: true).Tap("free");
        Achievements.ChangeValueArchievement(Achievement.FirstWorld, 15);
        game.Tap("achievement banner").Wait(1);
        Assert.True(game.Shows<AchievementUISLM>() && game.Shows<OpenBoxSticker>());
    }

    [Fact]
    public void TheBannerKeepsTheListOpenWhenItIsAlreadyOpen()
    {
        using var game = RewardSteps.QuietMap();
        game.OpenAchievements();
        Achievements.ChangeValueArchievement(Achievement.FirstWorld, 15);
        game.Tap("achievement banner").Wait(1);
        Assert.IsType<AchievementUISLM>(Assert.Single(game.Shown<ScenePopup>()));
        Assert.False(game.Back().Wait(1).Shows<AchievementUISLM>());
    }

    [Fact]
    public void OnlyAPositiveAmountOfAKnownAchievementIsStored()
    {
        using var game = new TestGame().Start();
        var keys = game.Store.Values.Count;
        Achievements.AddValueArchievement(Achievement.Tips, 0);
        Achievements.AddValueArchievement(Achievement.Tips, -3);
        Achievements.AddValueArchievement(4, 1);
        Achievements.ChangeValueArchievement(4, 1);
        Assert.Equal(keys, game.Store.Values.Count);
    }

    [Fact]
    public void TheServersRecordsAreMatchedByPosition()
    {
        using var game = new TestGame().Start();
        var records = Achievements.GetDataArchievements();
        Assert.Equal(30, records.Length);
        records[4].value = 12;
        Achievements.SetDataArchievement([.. records, new()]);

        game.Restart().Start();
        Assert.Equal(12, Achievements.dataArchievement[Achievement.FirstWorld].value);
    }

    /// <summary>
    /// An achievement whose every tier is mended keeps its place, so that the server's records, which follow the
    /// file's order, stay on their own achievements.
    /// </summary>
    [Fact]
    public void TheServersRecordsStayOnTheirAchievementsWhenOneIsMended()
    {
        using var broken = new ContentCopy(
            BaseArchievement.File,
            text => ContentCopy.ReplaceFirst(text, "\"reward\": [3, 6, 12]", "\"reward\": [0, 0, 0]")
        );
        using var game = new TestGame(content: broken.Content).Start();
        var records = Enumerable.Range(1, 30).Select(counter => new DataArchievement { value = counter }).ToArray();

        Achievements.SetDataArchievement(records);

        var counters = Achievements.baseArchievement.Select(each => Achievements.dataArchievement[each.id].value);
        Assert.Equal(records.Select(record => record.value), counters);
    }

    /// <summary>
    /// An achievement of an id that the game never counts could never be reached, and has no icon: it is logged once
    /// and kept off the list, and keeps its place, so that the server's records stay on their own achievements; one
    /// that the server calls reached offers nothing to collect.
    /// </summary>
    [Fact]
    public void AnAchievementThatTheGameNeverCountsIsLeftOffTheListInItsPlace()
    {
        const string Uncounted =
            "{ \"id\": 4, \"nameAr\": \"achievement_fireproof\", \"desAr\": \"achievement_fireproof_goal\", "
            + "\"value\": [3, 15, 50], \"reward\": [3, 6, 12] },\n  { \"id\": 6,";
        using var broken = new ContentCopy(
            BaseArchievement.File,
            text => ContentCopy.ReplaceFirst(text, "{ \"id\": 6,", Uncounted)
        );
        using var game = new TestGame(content: broken.Content).Progress(20).EnterQuietMap();
        var records = Enumerable.Range(1, 31).Select(counter => new DataArchievement { value = counter }).ToArray();

        Achievements.SetDataArchievement(records);
        game.OpenAchievements();

        Assert.False(game.CanTap("achievement 4"));
        Assert.True(game.CanTap($"achievement {Achievement.FirstWorld}"));
        Assert.Equal(6, Achievements.dataArchievement[Achievement.FirstWorld].value);
        Assert.DoesNotContain(Achievements.Reached, each => each.id == 4);
        Assert.Single(game.Log, line => line.Contains($"Put right in {BaseArchievement.File}: 4:"));
        var refused = CheckCommand.ProblemsIn(broken.Content, new MendCheck());
        Assert.Contains(refused, problem => problem.File == BaseArchievement.File && problem.Field == "4");
    }

    /// <summary>
    /// An achievement whose icon the art lacks stays on the list, to be reached and collected, with nothing drawn for
    /// the icon; the reading logs it once, however often the list opens.
    /// </summary>
    [Fact]
    public void AnAchievementWithoutItsIconStaysOnTheListAndIsLoggedOnce()
    {
        using var broken = new ContentCopy(
            "art/icons/achievements.svg",
            text => ContentCopy.ReplaceFirst(text, "<symbol id=\"achievement-34\"", "<symbol id=\"achievement-gone\"")
        );
        using var game = new TestGame(content: broken.Content).Progress(20).EnterQuietMap();
        Achievements.AddValueArchievement(Achievement.Tips, 30_000);

        game.OpenAchievements().Back().Wait(1);
        var reward = game.OpenAchievements().Tap($"achievement {Achievement.Tips}").CollectReward();

        Assert.Equal([new(RewardId.Gems, 2)], reward);
        Assert.Single(game.Log, line => line.Contains("achievement-34"));
    }

    /// <summary>A record that the server's list holds as null says nothing of its achievement: the device keeps its own.</summary>
    [Fact]
    public void ANullRecordFromTheServerKeepsTheDevicesOwn()
    {
        using var game = new TestGame().Start();
        Achievements.AddValueArchievement(Achievement.Tips, 7);
        DataArchievement?[] records = Achievements.GetDataArchievements();
        records[Array.FindIndex(Achievements.baseArchievement, each => each.id == Achievement.Tips)] = null;
        Achievements.SetDataArchievement(records);

        game.Restart().Start();
        Assert.Equal(7, Achievements.dataArchievement[Achievement.Tips].value);
    }
}
