namespace Brindlow.Game.Tests;

/// <summary>
/// The levels of a restaurant whose kitchen is lacking keep their places and what the player won there, but none of
/// them plays: a tap on one says that it is shut and leads on, and nothing else on the map points at one.
/// </summary>
public class ShutRestaurantLevelTests
{
    /// <summary>The first world's levels at the grill, by index: those numbered 16 to 40.</summary>
    static readonly int[] grillLevels = [.. Enumerable.Range(15, 25)];

    static DataLevelControl Progress => DataLevelControl.instance;

    static ContentCopy LackingGrill(string kitchen = "grilll") => Renamed("grill", kitchen);

    /// <summary>The worlds with the first restaurant of a kitchen naming another, which may not exist.</summary>
    static ContentCopy Renamed(string kitchen, string renamed) =>
        new(
            Worlds.File,
            text => ContentCopy.ReplaceFirst(text, $"\"kitchen\": \"{kitchen}\"", $"\"kitchen\": \"{renamed}\"")
        );

    /// <summary>
    /// A fresh game starts in the first level, unless the first restaurant is shut: then on the map, with nothing
    /// logged but the content that play put right.
    /// </summary>
    [Fact]
    public void AFreshGameWhoseFirstRestaurantIsShutStartsOnTheMap()
    {
        using var broken = Renamed("donuts", "donutz");
        using var game = new TestGame(content: broken.Content);

        game.Start().Tap("play").WaitUntil(() => game.SceneName == SceneName.Map(0), "the map");
        game.Wait(3);

        Assert.False(game.Shows<GameManager>());
        Assert.Equal(SceneName.Map(0), game.SceneName);
        Assert.All(game.Log.Faults, fault => Assert.StartsWith("Put right in ", fault));
    }

    /// <summary>
    /// A lacking kitchen is named once, as the file that is not there, and so is its building and the event row that
    /// points at the kitchen it replaced; the stand-in's levels name nothing more.
    /// </summary>
    [Theory]
    [InlineData("donuts", 1)]
    [InlineData("grill", 20)]
    public void ALackingKitchenIsLoggedOnceAsTheMapOpens(string kitchen, int reached)
    {
        using var broken = Renamed(kitchen, $"{kitchen}z");
        using var game = new TestGame(content: broken.Content).Progress(reached).Settled();

        game.EnterMap().Wait(2);

        var faults = game.Log.Faults;
        Assert.True(faults.Count <= 3, string.Join("\n", faults));
        Assert.Single(faults, fault => fault.Contains($"kitchens/{kitchen}z.json"));
    }

    /// <summary>
    /// The open level, one whose first sub-level is won, and a finished one that an older save holds as its range's
    /// extra shift.
    /// </summary>
    [Theory]
    [InlineData(20, "Level 20", "Level 1")]
    [InlineData(48, "Level 20", "Level 48")]
    [InlineData(48, "Level 19", "Level 48")]
    public void ATapOnALevelOfAShutRestaurantSaysSoAndLeadsToOneThatPlays(int reached, string tapped, string found)
    {
        using var broken = LackingGrill();
        using var game = new TestGame(content: broken.Content).Progress(reached);
        game.Store.Save(
            ListLevelExtra.KeyOf(""),
            new ListLevelExtra { levelExtra = [ListLevelExtra.None, ListLevelExtra.None, 18] }
        );
        game.Settled().EnterMap().CloseEverything();
        var unlocked = Progress.levelSave.levelUnlock;
        var keys = Progress.levelSave.curKey;
        var button = game.Shown<ItemSelectLevel>().Single(each => each.Name == tapped);
        Assert.Contains("maps/parts/stop-shut", button.Descendants().OfType<Picture>().Select(stop => stop.Art?.Name));

        game.Tap(tapped).Wait(0.5);

        Assert.True(game.ShowsText(Languagemanager.Get("level_shut")));
        Assert.False(game.CanTap("play"));
        game.Tap("find").Wait(3);
        Assert.True(game.CanTap(found));
        game.Tap("play now").Wait(0.5).Tap("play").WaitUntil(game.Shows<GameManager>);
        Assert.Equal(found, $"Level {GameManager.instance.baseMap.level}");
        Assert.Equal((unlocked, keys), (Progress.levelSave.levelUnlock, Progress.levelSave.curKey));
    }

    /// <summary>
    /// Where every level that could play is shut, no button leads to one: the map's play shortcut is gone, the shut
    /// level's message offers no search, and too few tickets for a sticker box offer no way to earn them.
    /// </summary>
    [Theory]
    [InlineData("donuts", 0)]
    [InlineData("sushi", 1)]
    public void WhereNoLevelPlaysNoButtonOffersToFindOne(string kitchen, int world)
    {
        using var broken = Renamed(kitchen, $"{kitchen}z");
        using var game = new TestGame(content: broken.Content).Progress(1, world);
        game.Settled().EnterMap().CloseEverything();

        Assert.False(game.CanTap("play now"));
        game.Tap("Level 1").Wait(0.5);
        Assert.True(game.ShowsText(Languagemanager.Get("level_shut")));
        Assert.False(game.CanTap("find"));

        game.CloseEverything();
        SelectLevelControl.instance.PopupOf<CollectCustomerUI>().Init();
        game.Wait(0.5).Tap("tab_boxes").Tap("next box").Tap("buy boxes").Wait(0.5);
        Assert.True(game.Shows<NotEnoughTicketUI>());
        Assert.False(game.CanTap("Earn tickets"));
    }

    /// <summary>The donut levels 9 to 15 and the grill's 16 to 21 are all finished: only the former are drawn.</summary>
    [Fact]
    public void AShutRestaurantsFinishedLevelsAreKeptButNeverDrawnAsAnExtraShift()
    {
        using var broken = LackingGrill();
        using var game = new TestGame(content: broken.Content).Progress(48).Settled();
        foreach (var level in Enumerable.Range(8, 13))
            Progress.levelSave.saveMap[level].indexChil = DataLevel.Done;

        game.EnterMap();

        var extras = Progress.listLevelExtra.levelExtra;
        Assert.InRange(extras[1], 8, 14);
        Assert.DoesNotContain(extras, grillLevels.Contains);
        Assert.All(
            Enumerable.Range(8, 13),
            level => Assert.Equal(DataLevel.Done, Progress.levelSave.saveMap[level].indexChil)
        );
    }

    /// <summary>
    /// The donut levels are all done and the grill's are shut, so play now draws an extra shift, which only two of the
    /// slots hold: each tap opens one of those two.
    /// </summary>
    [Fact]
    public void PlayNowDrawsOnlyAmongTheExtraShiftsThatAreThere()
    {
        using var broken = LackingGrill();
        using var game = new TestGame(content: broken.Content).Progress(20).Settled();
        foreach (var level in Enumerable.Range(0, 15))
            Progress.levelSave.saveMap[level].indexChil = DataLevel.Done;
        game.EnterMap().CloseEverything();
        Assert.Equal(2, Progress.listLevelExtra.levelExtra.Count(extra => extra != ListLevelExtra.None));

        var opened = 0;
        for (var tap = 0; tap < 8; tap++)
        {
            opened += game.Tap("play now").Wait(0.5).Shows<PopUpSelectMap>() ? 1 : 0;
            game.CloseEverything();
        }

        Assert.Equal(8, opened);
    }

    /// <summary>The lesson that points at the second restaurant once its keys are found waits for one that opens.</summary>
    [Theory]
    [InlineData("grill", true)]
    [InlineData("grilll", false)]
    public void TheLessonOfTheReadySecondRestaurantPointsOnlyAtOneThatOpens(string kitchen, bool points)
    {
        using var content = LackingGrill(kitchen);
        using var game = new TestGame(content: content.Content).Progress(15).Settled().FindAllKeys().EnterMap();

        game.Wait(2);

        Assert.Equal(points, SelectLevelControl.instance.tutorialControl.Visible);
    }

    /// <summary>A quest marks the level to play in a row, which a shut restaurant's open level is not.</summary>
    [Theory]
    [InlineData("grill", 21)]
    [InlineData("grilll", null)]
    public void AQuestMarksNoLevelOfAShutRestaurant(string kitchen, int? marked)
    {
        using var content = LackingGrill(kitchen);
        using var game = new TestGame(content: content.Content).Progress(22).WithMapEvent(MapEvent.Quest);

        game.Settled().EnterMap().Wait(1);

        Assert.Equal(marked, EventControl.instance.QuestLevel);
    }

    /// <summary>The gates and the cupcake house send the player to find keys, which a shut restaurant holds none of.</summary>
    [Fact]
    public void TheSearchesForKeysLeadToNoLevelOfAShutRestaurant()
    {
        using var broken = LackingGrill();
        using var game = new TestGame(content: broken.Content).Progress(20).Settled().EnterMap();

        Assert.Empty(Progress.KeyLevels());
        Assert.Empty(CupcakeBakery.LevelsWithKeys());
    }

    /// <summary>The medal of an open range points at the levels still to win, which a shut restaurant has none of.</summary>
    [Theory]
    [InlineData("grill", true)]
    [InlineData("grilll", false)]
    public void TheGateOfAShutRestaurantsRangeShowsNoMedalToWin(string kitchen, bool shows)
    {
        using var content = LackingGrill(kitchen);
        using var game = new TestGame(content: content.Content).Progress(22).Settled().EnterMap();

        game.CloseEverything().Tap("Gate 4").Wait(0.5);

        Assert.Equal(shows, game.Shows<GiftOpen>());
    }
}
