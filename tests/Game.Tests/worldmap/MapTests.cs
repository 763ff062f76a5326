/*
 * These tests play the world map through a simulated game: TestGame starts it with a chosen level,
 * world and content, enters a scene, and then taps, waits and reads what is shown or logged.
 * Content tests hand the game a ContentCopy with one piece of text altered, and check that the map
 * still opens and what the log says. Game state is reached through static instances, so a test
 * sets progress or stored values before the step that reads them. Levels are numbered from 0 in
 * the data but from 1 in button names and in TestGame. Two further classes measure the memory the
 * map's regular update allocates and check that skipping unseen scenery changes nothing drawn.
 */
using System.Diagnostics;

namespace Brindlow.Game.Tests;

/// <summary>
/// Each test builds its own game and disposes it at the end. Where a ContentCopy is declared first,
/// the reverse order of disposal ends the game before the content it was started with.
/// </summary>
public class MapTests
{
    /// <summary>
    /// Both properties read the static instance at every use instead of holding it, so after an
    /// EnterMap or a Restart a test talks to the present map and progress, not to those of an
    /// earlier scene.
    /// </summary>
    static SelectLevelControl Map => SelectLevelControl.instance;
    static DataLevelControl Progress => DataLevelControl.instance;

    [Fact]
    public void AWorldOfNoLevelsIsLeftOutAndLoggedOnce()
    {
        // Taking out the sushi restaurant takes away the ranges that give the second world its
        // levels. The log then names the world by its place in the file, [1], counted from 0.
        using var broken = new ContentCopy(
            Worlds.File,
            text => text.Replace("""{ "kitchen": "sushi", "ranges": [[0, 6], [7, 13], [14, 21], [22, 29]] }""", "")
        );
        using var game = new TestGame(content: broken.Content).Progress(1, world: 2).Enter(SceneName.WorldList).Wait(2);

        var worlds = DataLevelControl.instance.dataWorldMaps.Select(world => world.nameDataPlayfab);
        Assert.Equal(["Seaside", "Mexico"], worlds.Take(2));
        // The expected count comes from the unaltered content less the one world left out, so
        // adding a world to the shared file does not break this test.
        Assert.Equal(Worlds.Plans(TestGame.SharedContent).Length - 1, worlds.Count());
        Assert.Single(game.Log, line => line.Contains("worlds/worlds.json: [1]: the world has no levels"));
    }

    /// <summary>
    /// A world's progress is stored under its dataName and its coins under its currency, so a world that would share
    /// them with an earlier world, or with another count of the player's, is left out and logged once, and what the
    /// player won in the earlier world stays.
    /// </summary>
    [Theory]
    [InlineData("\"dataName\": \"mexico\"", "\"dataName\": \"japan\"")]
    [InlineData("\"dataName\": \"mexico\"", "\"dataName\": \"\"")]
    [InlineData("\"dataName\": \"mexico\"", "\"dataName\": \"1\"")]
    [InlineData("\"currency\": \"goldmexico\"", "\"currency\": \"goldjapan\"")]
    [InlineData("\"currency\": \"goldmexico\"", "\"currency\": \"\"")]
    [InlineData("\"currency\": \"goldmexico\"", "\"currency\": \"spoon\"")]
    public void AWorldThatWouldShareAnotherWorldsRecordsIsLeftOut(string right, string wrong)
    {
        // Only the first match is altered, which turns Mexico's own entry, [2] in the file, into a
        // clash or an empty name while the worlds before it stay as they were.
        using var broken = new ContentCopy(Worlds.File, text => ContentCopy.ReplaceFirst(text, right, wrong));
        using var game = new TestGame(content: broken.Content)
            .Progress(12, world: 1)
            .Enter(SceneName.WorldList)
            .Wait(2);

        var worlds = DataLevelControl.instance.dataWorldMaps.Select(world => world.nameDataPlayfab);
        Assert.Equal(["Seaside", "Japan", "Alps", "India"], worlds);
        // Progress(12, world: 1) puts the player at level 12 of Japan, kept as index 11. Had the
        // clashing world been let in under "japan", this record is the one it would have shared.
        Assert.Equal(11, game.Store.Load<DataLevelSaveString>(DataLevelSaveString.KeyOf("japan")).levelUnlock);
        Assert.Single(game.Log, line => line.Contains("worlds/worlds.json: [2]"));
    }

    /// <summary>The first world's progress is stored under bare keys, which it keeps whatever it is named.</summary>
    [Fact]
    public void AFirstWorldWithADataNameKeepsItsProgress()
    {
        using var broken = new ContentCopy(
            Worlds.File,
            text => ContentCopy.ReplaceFirst(text, "\"dataName\": \"\"", "\"dataName\": \"seaside\"")
        );
        using var game = new TestGame(content: broken.Content).Progress(12).Settled().EnterMap();

        // The name "seaside" from the file is dropped and dataName stays empty, so the progress
        // stored under the bare key is still found: level 12 as index 11.
        Assert.Equal(("", 11), (Progress.CurrentWorld.dataName, Progress.levelSave.levelUnlock));
        Assert.Single(game.Log, line => line.Contains($"worlds/worlds.json: [0].dataName: {Worlds.FirstWorldsKeys}"));
    }

    /// <summary>
    /// Starting at 17 instead of 15 leaves indexes 15 and 16 in no range, starting at 30 instead of
    /// 27 leaves out 27 to 29, and starting at 12 claims 12 to 14 twice.
    /// </summary>
    [Theory]
    [InlineData("[[15, 20]", "[[17, 20]")]
    [InlineData("[21, 26], [27, 32]", "[21, 26], [30, 32]")]
    [InlineData("[[15, 20]", "[[12, 20]")]
    public void RangesWithAGapOrAnOverlapAreLaidEndToEndAndTheirLevelsPlay(string right, string wrong)
    {
        using var broken = new ContentCopy(Worlds.File, text => text.Replace(right, wrong));
        // Level 17 is index 16, which lies in the hole of the first case, so the level played
        // below exists only if the ranges were closed up.
        using var game = new TestGame(content: broken.Content).Progress(level: 17).Settled().EnterMap();

        game.CloseEverything().Tap("Level 17").Wait(0.5).Tap("play").WaitUntil(game.Shows<GameManager>);

        var world = Progress.CurrentWorld;
        // Together these two checks rule out holes and repeats: the array is as long as the last
        // index plus one, and the level at each index carries the number index + 1.
        Assert.Equal(world.LastLevel + 1, world.listBaseMaps.Length);
        Assert.All(world.listBaseMaps.Index(), level => Assert.Equal(level.Index + 1, level.Item.baseMap[0].level));
        Assert.Equal(17, GameManager.instance.baseMap.level);
        Assert.Single(game.Log, line => line.Contains("[0].grill: the ranges must follow each other"));
    }

    /// <summary>A range written to thousands of levels, or past what a whole number holds, is cut to a world's worth.</summary>
    [Theory]
    [InlineData("[[0, 6], [7, 13], [14, 21], [22, 20000]]")]
    [InlineData("[[0, 2147483647]]")]
    public void ARangeOfThousandsOfLevelsIsCutAndItsWorldsMapOpens(string ranges)
    {
        // The second case ends at the largest int, where counting the levels as last + 1 would
        // overflow, so the limit has to be applied before such a sum.
        using var broken = new ContentCopy(
            Worlds.File,
            text => ContentCopy.ReplaceFirst(text, "[[0, 6], [7, 13], [14, 21], [22, 29]]", ranges)
        );
        using var game = new TestGame(content: broken.Content).Progress(1, world: 1).Settled().EnterMap();

        Assert.Equal("Japan", Progress.CurrentWorld.nameDataPlayfab);
        // The map has a button for each level, so the number of buttons shows that the range was
        // cut to exactly the limit and not dropped.
        Assert.Equal(Worlds.MostLevels, Map.itemSelectLevels.Length);
        Assert.Single(game.Log, line => line.Contains($"worlds/worlds.json: [1].sushi: {Worlds.LargeWorld}"));
    }

    /// <summary>
    /// The level picks a range to land in: 11 is index 10, inside [8, 14]; 3 is index 2, where [2,
    /// 5] begins; 16 is index 15, where the fourth range begins. With the single range [0, 14],
    /// levels 2 and 12 try both its start and its later part.
    /// </summary>
    [Theory]
    [InlineData("[[0, 1], [2, 7], [8, 14]]", 11)]
    [InlineData("[[0, 14]]", 2)]
    [InlineData("[[0, 14]]", 12)]
    [InlineData("[[0, 1], [2, 5]]", 3)]
    [InlineData("[[0, 1], [2, 7], [8, 14], [15, 20]]", 16)]
    public void AFirstWorldSmallerThanItsMapPointsAtStillOpensItsMapAndLevels(string ranges, int level)
    {
        using var broken = new ContentCopy(Worlds.File, worlds => FirstWorldOfOneRestaurant(worlds, ranges));
        using var game = new TestGame(content: broken.Content).Progress(level).Settled().MarkWon(level - 1).EnterMap();

        game.Wait(2).CloseEverything().Tap($"Level {level}").Wait(0.5).Tap("play").WaitUntil(game.Shows<GameManager>);

        Assert.Equal(level, GameManager.instance.baseMap.level);
        Assert.Single(game.Log, line => line.Contains("worlds/worlds.json: [0].restaurants: the first world needs"));
    }

    /// <summary>
    /// Returns the worlds' file with the first world cut down to its first restaurant, which gets
    /// the given ranges; its other fields and the other worlds stay. A file without these entries
    /// throws here, before a game is started.
    /// </summary>
    static string FirstWorldOfOneRestaurant(string worlds, string ranges)
    {
        var all = System.Text.Json.Nodes.JsonNode.Parse(worlds)!.AsArray();
        var restaurants = all[0]!["restaurants"]!.AsArray();
        // Removing an element moves the later ones down, so taking out index 1 again and again
        // leaves just the restaurant at index 0.
        while (restaurants.Count > 1)
            restaurants.RemoveAt(1);
        // The ranges are parsed into a node of their own, since a JSON node that already has a
        // parent cannot be set into another.
        restaurants[0]!["ranges"] = System.Text.Json.Nodes.JsonNode.Parse(ranges);
        return all.ToJsonString();
    }

    [Fact]
    public void AMapWhoseRoadStopsShortOfItsTilesEdgeStillOpens()
    {
        // Without its points at x -640 and -608 the road ends short of the tile's edge. The log
        // names the entry, b, and the scene must be entered all the same.
        using var broken = new ContentCopy(Road.File, text => text.Replace("[-640, -130.0], [-608, -126.7], ", ""));
        using var game = new TestGame(content: broken.Content).Progress(level: 30).Enter(SceneName.Map(0));

        Assert.Contains(game.Log, line => line.Contains("roads.json: b:"));
    }

    [Fact]
    public void BoostersMissingFromTheirTableOrUnlockedPastTheMapStillShowAndPlay()
    {
        using var broken = new ContentCopy(ItemInfoData.File, WithoutCrazyComboAndCandy);
        using var game = new TestGame(content: broken.Content).Progress(level: 40).Settled().EnterMap();
        // The count of CrazyCombo is stored although its row is gone from the table, so the tap on
        // "booster 2" has something to take into play.
        game.Store.SetInt(StoreKey.BoosterCount(Booster.CrazyCombo), 2);

        game.Tap("Level 40").Wait(0.5).Tap("booster 2").Tap("play").WaitUntil(game.Shows<GameManager>);

        // The list is indexed by booster, so taking number 2 sets the third place and leaves the
        // others at 0.
        Assert.Equal([0, 0, 1, 0, 0], DataPlayScenes.listBoots);
        Assert.Contains(game.Log, line => line.Contains("row 8, which play looks up, is missing"));
    }

    /// <summary>
    /// Works line by line, so it depends on the table having each row on one line. It drops the
    /// rows with ids 2 and 8, then moves the unlock level 10 to 900, beyond the levels of the map.
    /// The comma in the searched text keeps an id such as 20 from matching.
    /// </summary>
    static string WithoutCrazyComboAndCandy(string table) =>
        string.Join('\n', table.Split('\n').Where(row => !row.Contains("\"id\": 2,") && !row.Contains("\"id\": 8,")))
            .Replace("\"levelUnlock\": 10,", "\"levelUnlock\": 900,");

    [Fact]
    public void RewardsFlyHomeBeforeTheNextLevelOpens()
    {
        using var game = new TestGame().Progress(level: 6).Settled().MarkWon(5);
        DataPlayScenes.newData = new()
        {
            gold = 35,
            spoon = 2,
            key = 1,
        };
        // Nothing below taps a level: the level popup has to come up by itself, and only after the
        // rewards have landed.
        DataPlayScenes.next = true;
        game.EnterMap().WaitUntil(game.Shows<CointFlySLM>);
        // The 35 gold fly as 8 coins, while the 2 spoons and the 1 key fly as one piece each, 11
        // in all.
        Assert.Equal(8 + 2 + 1, game.Shown<CointFlySLM>().Count());

        game.WaitUntil(game.Shows<PopUpSelectMap>);
        // WaitUntil stops as soon as the popup shows, so a piece still in flight at that moment
        // would be seen here.
        Assert.False(game.Shows<CointFlySLM>());
        Assert.False(game.Back().Wait(3).Shows<PopUpSelectMap>());
    }

    [Fact]
    public void TheCountersCountTheRewardsInAsTheyLand()
    {
        using var game = new TestGame().Progress(level: 6).Settled().MarkWon(5);
        // The stored totals already include the rewards. The counters therefore have to start
        // lower, at 500 - 35 = 465 coins and 20 - 2 = 18 gems, and climb to the stored amounts as
        // the pieces land.
        game.Store.SetInt("gold", 500);
        game.Store.SetInt(StoreKey.Gems, 20);
        DataPlayScenes.newData = new()
        {
            gold = 35,
            spoon = 2,
            key = 1,
        };
        var save = Progress.levelSave;
        // The key counter is measured against the next gate, the entry after indexLimit, whose
        // countTickit is the number of keys it needs.
        var needed = Progress.CurrentWorld.structMap.limitLevels[save.indexLimit + 1].countTickit;
        game.EnterMap().WaitUntil(game.Shows<CointFlySLM>);
        Assert.Equal((465, 18), (Map.hud.Coins.Value, Map.hud.Gems.Value));
        Assert.True(game.ShowsText($"{save.curKey - 1}/{needed}"));

        // The last piece disappears before the counters are read, so they get another 1.5 to reach
        // their final values.
        game.WaitUntil(() => !game.Shows<CointFlySLM>()).Wait(1.5);
        Assert.Equal((500, 20), (Map.hud.Coins.Value, Map.hud.Gems.Value));
        Assert.True(game.ShowsText($"{save.curKey}/{needed}"));
    }

    [Fact]
    public void TicketsWonInALevelFlyToTheirCounter()
    {
        using var game = EventPlay.Player().Settled().Begin();
        EventPlay.Level.valueTicket = 10;
        game.WinLevel().Tap("continue").WaitForMap();
        // The wallet holds the full 18 as soon as the map is back, while the counter on the map
        // still shows fewer; the flight is only display and does not grant the tickets.
        Assert.Equal(18, Wallet.Tickets);

        var tickets = Map.hud.Tickets;
        Assert.True(game.Shows<CointFlySLM>() && tickets.Value < 18);
        game.WaitUntil(() => !game.Shows<CointFlySLM>()).Wait(1.5);
        Assert.Equal(18, tickets.Value);
    }

    [Fact]
    public void AGateExplainsItselfUntilItsKeysAreFoundAndThenOpensOnce()
    {
        // A player at level 8 has won seven levels and holds 7 keys, one short of the 8 this gate
        // asks for, so the tap explains instead of opening.
        using var game = TestGame.OnMap(level: 8).Tap("Gate 2").Wait(0.5);
        Assert.True(game.ShowsText("7/8"));

        game.Tap("find").Wait(2).FindAllKeys().EnterMap();
        Map.CloseStartOpenPopup();
        var gifts = game.WaitUntil(game.Shows<RewardUIHaveBox>).Shown<RewardUIHaveBox>().Single().Items;
        Assert.Equal(2, gifts.DistinctBy(gift => gift.Id).Count());
        game.CloseEverything().Tap("Level 9").WaitFor("play");
        // The stored indexLimit is 2 and not 3, so the gate opened a single time, and MaxLevel is
        // 8, the index of the newly reachable level 9.
        Assert.Equal((2, 8), (Progress.StoredProgress("").indexLimit, game.Store.GetInt(StoreKey.MaxLevel)));
    }

    [Theory]
    [InlineData(8, "Level 8", false, true)]
    [InlineData(8, "Level 2", false, false)]
    [InlineData(8, "Gate 2", true, true)]
    [InlineData(8, "Restaurant 1", false, true)]
    [InlineData(12, "Restaurant 2", false, false)]
    public void ATapOnTheRoadClicksWhenItLeadsOnAndNotWhenItOnlyExplains(
        int level,
        string target,
        bool allKeys,
        bool clicks
    )
    {
        using var game = TestGame.OnMap(level).CloseEverything();
        // Level 2 is marked as finished, so a tap on it leads to no play but only to an
        // explanation, the silent case.
        Progress.levelSave.saveMap[1].indexChil = DataLevel.Done;
        if (allKeys)
            game.FindAllKeys();
        var played = new List<string>();
        // Listening starts after the map is set up, so the sounds of entering it and closing its
        // popups are not taken for the tap's own.
        game.App.Audio.Played += played.Add;
        game.Tap(target);
        Assert.Equal(clicks, played.Contains(Sounds.Button.Name));
    }

    [Fact]
    public void ARestaurantReadyToOpenCelebrates()
    {
        using var game = TestGame.OnMap(level: 15).FindAllKeys();
        // Single also checks that exactly one stop is ready; Init then draws it again and its
        // particles must be alive.
        var restaurant = Map.countKeySLMs.Single(node => node.CheckReady());
        restaurant.Init();
        Assert.NotEqual(0, restaurant.Descendants().OfType<Particles>().Single().Alive);
    }

    [Theory]
    [InlineData(6, "maps/buildings/footings")]
    [InlineData(7, "maps/buildings/covered")]
    public void ARestaurantUnderConstructionRisesOnceTwoFifthsOfItsKeysAreFound(int keys, string site)
    {
        using var game = TestGame.OnMap(level: 12);
        // Progress is counted from the previous stop's keys to this one's, here 5 to 10. With 6
        // keys one fifth is found and the footings show; with 7 it is two fifths, which is where
        // the covered building begins.
        var ranges = Progress.CurrentWorld.structMap.limitLevels;
        (ranges[2].countTickit, ranges[3].countTickit, Progress.levelSave.curKey) = (5, 10, keys);
        var restaurant = Map.countKeySLMs[3];
        restaurant.Init();
        var buildings = restaurant
            .Descendants()
            .OfType<Picture>()
            .Where(picture => picture.IsShown && picture.ArtName?.StartsWith("maps/buildings/") == true);
        // Comparing the whole list also checks that one building picture is shown, so an earlier
        // stage left visible beside the new one fails.
        Assert.Equal([site], buildings.Select(picture => picture.ArtName));
    }

    [Fact]
    public void OnlyTheNextGateShowsItsGiftBoxReadyAndTheFartherOnesWaitInTheirOwnWay()
    {
        using var game = TestGame.OnMap(level: 5);
        string[] states = [.. new[] { 1, 2, 4 }.Select(gate => Animation(Map.countKeySLMs[gate]))];
        Assert.Equal(["idle", "giftV2-idle", "idle2"], states);
    }

    /// <summary>
    /// Gives the first of the four known states that the node's animator is in, or "another" when
    /// it is in none of them. Single throws unless the node holds exactly one animator.
    /// </summary>
    static string Animation(Node node) =>
        ((string[])["idle", "idle2", "giftV2-idle", "giftV2-ready"]).FirstOrDefault(
            node.Descendants().OfType<Animator>().Single().IsIn,
            "another"
        );

    [Fact]
    public void ClosingTheWindowWhileAGateOpensKeepsItsGift()
    {
        using var game = new TestGame().Progress(level: 2).Settled().FindAllKeys().EnterMap();
        Map.CloseStartOpenPopup();
        // The restart comes at the moment the gate counts as opened, before its gift window has
        // been answered, so the gift is there afterwards only if it was stored by then.
        game.WaitUntil(() => Progress.levelSave.indexLimit == 1).Restart();
        Assert.True(Wallet.Gems > 50 && Hearts.IsUnlimited);
    }

    [Fact]
    public void ThePlayShortcutOpensAReadyRestaurantWithItsGifts()
    {
        using var game = new TestGame().Progress(level: 40).Settled().FindAllKeys().EnterMap();
        game.Tap("play now").Tap("great_job").CloseEverything().Tap("Level 41").WaitFor("play");
        Assert.Equal((53, true), (Wallet.Gems, Hearts.IsUnlimited));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void PlayNeedsAHeartAndTakesTheChosenBoosters(int hearts, bool plays)
    {
        using var game = TestGame.OnMap(level: 12);
        game.Store.SetInt(StoreKey.Hearts, hearts);
        game.Store.SetInt(StoreKey.BoosterCount(0), 1);
        // Booster 1 is tapped without the test having put any in store, so only booster 0 may be
        // taken. The choice is kept even when the missing heart stops play, which is why both
        // cases expect the same list.
        game.Tap("Level 12").Wait(0.5).Tap("booster 0").Tap("booster 1").Tap("play").Wait(2);
        Assert.Equal((plays, !plays), (game.Shows<GameManager>(), game.Shows<GetmoreHeart>()));
        Assert.Equal([1, 0, 0, 0, 0], DataPlayScenes.listBoots);
    }

    /// <summary>
    /// An extra of -1 means none was drawn. With range 0 to 1, one finished level of two is enough
    /// and index 0 is drawn; with range 0 to 6, two finished levels of seven are too few.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, -1)]
    [InlineData(1, 1, 0, -1)]
    [InlineData(1, 6, 2, -1)]
    [InlineData(1, 1, 1, 0)]
    public void AnExtraLevelIsDrawnOnlyFromEnoughFinishedLevels(int world, int maxLevel, int finished, int extra)
    {
        using var game = new TestGame().Progress(level: 1, world).Start();
        // Slot 0 depends on range 1 in the first world and on range 0 in another world, so the
        // limits are set on the range that decides the draw.
        Progress.CurrentWorld.structMap.limitLevels[world == 0 ? 1 : 0].maxLevel = maxLevel;
        Progress.CurrentWorld.structMap.limitLevels[world == 0 ? 1 : 0].minLevel = 0;
        foreach (var level in Enumerable.Range(0, finished))
            Progress.levelSave.saveMap[level].indexChil = DataLevel.Done;
        new ExtraLevels(Progress, world).Choose();
        Assert.Equal(extra, Progress.listLevelExtra.levelExtra[0]);
    }

    /// <summary>The first world's first two ranges share slot 0, and each of their finished levels may be drawn to it.</summary>
    [Fact]
    public void EveryFinishedLevelOfTheSharedRangesCanBeDrawnAsTheirExtraLevel()
    {
        using var game = new TestGame().Progress(level: 12).Start();
        var shared = Enumerable.Range(0, Progress.CurrentWorld.structMap.limitLevels[1].maxLevel + 1).ToArray();
        foreach (var level in shared)
            Progress.levelSave.saveMap[level].indexChil = DataLevel.Done;

        var drawn = new SortedSet<int>();
        // The draw is random, so it is repeated until a missed level is next to impossible: were
        // eight levels drawn evenly, one given level would stay out of 200 draws with odds of
        // (7/8)^200, about 2.5 in 10^12.
        for (var draw = 0; draw < 200; draw++)
        {
            // The slot is emptied before each draw so that every pass starts with nothing chosen.
            Progress.listLevelExtra.levelExtra[0] = ListLevelExtra.None;
            new ExtraLevels(Progress, world: 0).Choose();
            drawn.Add(Progress.listLevelExtra.levelExtra[0]);
        }

        // The sorted set drops repeats and lists its levels in ascending order, the order of the
        // expected array, so both a missing level and a foreign one fail.
        Assert.Equal(shared, drawn);
    }

    /// <summary>
    /// The search starts from index 5. Levels 3 and 7 are both 2 away, and the one later in the
    /// list wins, not the higher: { 3, 7 } gives 7 but { 7, 3, 2 } gives 3. Entries of -1 are
    /// passed over, and a list of nothing else gives -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 7 }, 7)]
    [InlineData(new[] { 7, 3, 2 }, 3)]
    [InlineData(new[] { -1, 6, -1 }, 6)]
    [InlineData(new[] { -1, -1 }, -1)]
    public void TheNearestExtraLevelIsSoughtAndOfTwoAsNearTheLater(int[] extras, int found)
    {
        using var game = new TestGame().Progress(level: 8).Settled().EnterMap();
        Progress.listLevelExtra.levelExtra = [.. extras];
        var popup = Map.PopupOf<PopUpExtraShift>();
        popup.Init(5);
        Assert.Equal(found, popup.FindJob());
    }

    [Theory]
    [InlineData("find", true)]
    [InlineData("close", false)]
    public void TheExtraShiftSearchClicksAndThePopupClosesWithoutTheBackSound(string button, bool clicks)
    {
        using var game = TestGame.OnMap(level: 8).CloseEverything();
        Progress.levelSave.saveMap[1].indexChil = DataLevel.Done;
        game.Tap("Level 2").Wait(0.5);
        // Listening begins once the popup is open, so the sound of the tap that opened it is left
        // out.
        var played = new List<string>();
        game.App.Audio.Played += played.Add;
        game.Tap(button).Wait(0.5);
        Assert.Equal((clicks, false), (played.Contains(Sounds.Button.Name), played.Contains(Sounds.Back.Name)));
        Assert.False(Map.PopupOf<PopUpExtraShift>().IsShown);
    }

    /// <summary>The popups that send the player looking for keys or levels close and search in silence, by either button or the back key.</summary>
    [Theory]
    [InlineData(8, "Gate 2", "close")]
    [InlineData(8, "Gate 2", "find")]
    [InlineData(8, "Gate 2", null)]
    [InlineData(8, "Gate 1", "find")]
    [InlineData(12, "Gate 4", "close")]
    [InlineData(12, "Restaurant 2", "close")]
    [InlineData(12, "Restaurant 2", "find")]
    [InlineData(12, "Restaurant 2", null)]
    [InlineData(30, "taxi", "close", 1)]
    [InlineData(30, "taxi", "find", 1)]
    public void TheGateAndBuildingPopupsCloseWithoutASound(int level, string target, string? button, int world = 0)
    {
        using var game = TestGame.OnMap(level, world).CloseEverything();
        Progress.levelSave.saveMap[1].indexChil = DataLevel.Done;
        game.Tap(target).Wait(0.5);
        // The popup is looked up while it is shown and kept, because after closing it could no
        // longer be found among the shown nodes and its state could not be asked.
        var popup = game.Shown<SearchPopup>().Single();
        var played = new List<string>();
        game.App.Audio.Played += played.Add;
        (button is null ? game.Back() : game.Tap(button)).Wait(1);
        Assert.Empty(played);
        Assert.False(popup.IsShown);
    }

    /// <summary>The map's notices close in silence, by their buttons and the back key alike.</summary>
    [Theory]
    [InlineData(nameof(NewWorldGiftUI), "close")]
    [InlineData(nameof(ConfirmLogin), "ok")]
    [InlineData(nameof(ConfirmLogin), null)]
    [InlineData(nameof(ConfirmQuit9k), "yes")]
    [InlineData(nameof(ConfirmQuit9k), null)]
    [InlineData(nameof(PopupLimitMinCustomer), "ok")]
    [InlineData(nameof(PopupLimitMinCustomer), null)]
    [InlineData(nameof(UpdateControl), "close")]
    [InlineData(nameof(FinishOpenSticker), "ok")]
    [InlineData(nameof(CupcakeOpen), "ok")]
    [InlineData(nameof(CupcakeOpen), null)]
    public void TheMapsNoticesCloseWithoutASound(string popup, string? button)
    {
        using var game = new TestGame().Progress(level: 20).EnterQuietMap();
        Assert.Equal("", game.HeardClosing(OpenOnMap(popup), button));
    }

    /// <summary>The collection's notices of too few fragments and of no customer to draw sound the back sound as they close.</summary>
    [Theory]
    [InlineData(nameof(NotEnoughFragmentUI), "close")]
    [InlineData(nameof(NoCustomerAvailableUI), "ok")]
    [InlineData(nameof(NoCustomerAvailableUI), null)]
    public void TheCollectionsNoticesCloseWithTheBackSound(string popup, string? button)
    {
        using var game = new TestGame().Progress(level: 20).EnterQuietMap();
        Assert.Equal(Sounds.Back.Name, game.HeardClosing(OpenOnMap(popup), button));
    }

    /// <summary>
    /// Opens the popup of the given name with arguments good enough to show it. The popups differ
    /// in how they are opened, so each one named in the theories above needs an arm here, or its
    /// case ends in an ArgumentException.
    /// </summary>
    static ScenePopup OpenOnMap(string popup) =>
        popup switch
        {
            nameof(NewWorldGiftUI) => Opened<NewWorldGiftUI>(gift => gift.Open()),
            nameof(ConfirmLogin) => Opened<ConfirmLogin>(login => login.Init(ConfirmLogin.Success)),
            nameof(ConfirmQuit9k) => Opened<ConfirmQuit9k>(confirm => confirm.Init()),
            nameof(PopupLimitMinCustomer) => Opened<PopupLimitMinCustomer>(limit => limit.Init()),
            nameof(NotEnoughFragmentUI) => Opened<NotEnoughFragmentUI>(fragments => fragments.Init()),
            nameof(NoCustomerAvailableUI) => Opened<NoCustomerAvailableUI>(none => none.Init()),
            nameof(UpdateControl) => Opened<UpdateControl>(update => update.Init("")),
            nameof(FinishOpenSticker) => Opened<FinishOpenSticker>(summary => summary.Init(2, 1, () => { })),
            nameof(CupcakeOpen) => Opened<CupcakeOpen>(notice => notice.Full()),
            _ => throw new ArgumentException(popup),
        };

    static T Opened<T>(Action<T> open)
        where T : ScenePopup, new()
    {
        var popup = Map.PopupOf<T>();
        open(popup);
        return popup;
    }

    /// <summary>A hard level's line keeps a blank before its closing tag; a super hard one's has none.</summary>
    [Theory]
    [InlineData(DifficultLevel.hard, "hard", " </size>")]
    [InlineData(DifficultLevel.superhard, "super_hard", "</size>")]
    public void AHardLevelsTitleEndsItsLineAsItsKindDoes(DifficultLevel difficulty, string key, string end)
    {
        using var game = new TestGame().Progress(level: 30).EnterQuietMap();
        var subLevels = DataLevelControl.instance.dataWorldMaps[0].listBaseMaps[20].baseMap;
        // The difficulty is changed in the loaded level data itself, so the former values are kept
        // and put back in the finally block, which runs even when the check fails.
        var held = subLevels.Select(subLevel => subLevel.difficultLevel).ToArray();
        Array.ForEach(subLevels, subLevel => subLevel.difficultLevel = difficulty);
        try
        {
            // Init takes the level's index, so 20 opens the same level whose difficulty was set
            // through listBaseMaps[20].
            Map.PopupOf<PopUpSelectMap>().Init(20);
            var title = game.Wait(0.5)
                .Shown<Label>()
                .Select(label => label.Text)
                .First(text => text.Contains("<size=25>"));
            Assert.EndsWith($"<size=25>{Languagemanager.Get(key)}{end}", title);
        }
        finally
        {
            foreach (var (subLevel, kind) in subLevels.Zip(held))
                subLevel.difficultLevel = kind;
        }
    }

    /// <summary>Every text of the tables ends in a blank; joined to a number, it leaves one blank before it, not two.</summary>
    [Theory]
    [InlineData("level gate", "Level 21")]
    [InlineData("medal gate", "Complete:3/7")]
    [InlineData("key gate", "You have: 3/7")]
    [InlineData("level", "Level 21")]
    [InlineData("extra shift", "Level 21")]
    public void ATextIsJoinedToItsNumberByOneBlank(string popup, string shown)
    {
        using var game = new TestGame().Progress(level: 30).EnterQuietMap();
        switch (popup)
        {
            case "level gate":
                // This gate is given the number to show, 21, whereas the two level popups below
                // take the index 20 and add one to show the same "Level 21".
                Map.PopupOf<GiftOpen>().Init(21, []);
                break;
            case "medal gate":
                // GiftOpen picks its kind of gate by the overload: four arguments give the medal
                // tally, and three, as in the next case, the key tally.
                Map.PopupOf<GiftOpen>().Init(0, 3, 7, []);
                break;
            case "key gate":
                Map.PopupOf<GiftOpen>().Init(3, 7, []);
                break;
            case "level":
                Map.PopupOf<PopUpSelectMap>().Init(20);
                break;
            default:
                Map.PopupOf<PopUpExtraShift>().Init(20);
                break;
        }
        // Blanks at the ends of a text do not matter here, so they are trimmed; joining by line
        // breaks keeps the end of one label from forming a double blank with the start of the
        // next.
        var texts = string.Join('\n', game.Wait(0.5).Shown<Label>().Select(label => label.Text.Trim()));
        Assert.Contains(shown, texts);
        // A hard level's line keeps its own blank before the closing tag.
        Assert.DoesNotMatch("  (?!</size>)", texts);
    }

    /// <summary>
    /// A text that ends in its own colon keeps it; the keys' count takes the colon its language writes, and the medals'
    /// runs straight on from its colon.
    /// </summary>
    [Theory]
    [InlineData("English", "Complete:3/7", "You have: 3/7")]
    [InlineData("French", "Terminez le :3/7", "Vous en avez : 3/7")]
    [InlineData("Japanese", "クリア条件：3/7", "所持数：3/7")]
    [InlineData("Korean", "완료 조건:3/7", "보유: 3/7")]
    [InlineData("ChineseSimplified", "完成：3/7", "拥有：3/7")]
    public void AGateTallyTakesOneColonAsItsLanguageWritesIt(string language, string medals, string keys)
    {
        using var game = new TestGame().Progress(level: 30).EnterQuietMap();
        // The language is chosen before the popup is initialised, so the tally is put together
        // from that language's texts.
        CustomLocalization.SelectLanguage(language);
        Map.PopupOf<GiftOpen>().Init(0, 3, 7, []);
        Assert.Contains(medals, ShownTexts(game.Wait(0.5)));
        Map.PopupOf<GiftOpen>().Init(3, 7, []);
        Assert.Contains(keys, ShownTexts(game.Wait(0.5)));
    }

    static string ShownTexts(TestGame game) => string.Join('\n', game.Shown<Label>().Select(label => label.Text));

    [Fact]
    public void AFinishedLevelLeadsToTheExtraOneWhichMovesOnOncePlayed()
    {
        using var game = new TestGame().Progress(level: 8).Settled();
        foreach (var level in Enumerable.Range(0, 7))
            Progress.levelSave.saveMap[level].indexChil = DataLevel.Done;
        game.EnterMap();
        var extra = Progress.listLevelExtra.levelExtra[0];
        // Taps a finished level that is not the extra one: with extra 2 it is "Level 4", and with
        // extra 6 the remainder wraps round to "Level 1". "find" then has to bring the player to
        // the extra level, whose tap opens play.
        game.Tap($"Level {(extra + 1) % 7 + 1}").Tap("find").Wait(1).Tap($"Level {extra + 1}").WaitFor("play");

        // Reports the extra level as played; entering the map again must then replace it with a
        // different one.
        DataPlayScenes.isFinishExtra = extra;
        game.EnterMap();
        Assert.NotEqual(extra, Progress.listLevelExtra.levelExtra[0]);
    }

    [Theory]
    [InlineData(999)]
    [InlineData(-5)]
    public void AStoredExtraLevelThatIsNoLevelIsRepairedOnceAndTheSearchLeadsToARealOne(int stored)
    {
        using var game = new TestGame().Progress(level: 8);
        // The stored value is put in place before the game settles, under the first world's key,
        // so the game meets it as a record from an earlier session: 999 lies past the levels and
        // -5 below them.
        game.Store.Save(ListLevelExtra.KeyOf(""), new ListLevelExtra { levelExtra = [stored] });
        game.Settled();
        foreach (var level in Enumerable.Range(0, 7))
            Progress.levelSave.saveMap[level].indexChil = DataLevel.Done;
        // Written to the store as well, because the restart below reads progress back from there.
        Progress.SaveDataLevel(Progress.levelSave, "");
        game.EnterMap();
        var extra = Progress.listLevelExtra.levelExtra[0];
        Assert.InRange(extra, 0, 6);
        game.Tap($"Level {(extra + 1) % 7 + 1}").Tap("find").Wait(1).Tap($"Level {extra + 1}").WaitFor("play");

        game.Restart();
        // One line over both runs shows that the repaired value was stored: had it been mended
        // only in memory, the second start would have logged it again.
        Assert.Single(game.Log, line => line.Contains("extra level"));
    }

    [Fact]
    public void AButtonFliesHomeOnACurveThatSwaysAsideWithoutTouchingTheGamesRandomSource()
    {
        // Two games with the same setup, one at rest and one with flying buttons, so a difference
        // in their random sources can come only from the flights.
        using var still = TestGame.OnMap(level: 12).CloseEverything();
        using var flown = TestGame.OnMap(level: 12).CloseEverything();
        // ToList makes the six flights happen here, once. Left lazy, each later use of the list
        // would fly the buttons again and the count of steps would no longer match.
        var sways = Enumerable.Range(0, 6).Select(level => Sway(flown, level)).ToList();
        Assert.Contains(sways, sway => sway > 5);

        // The resting game takes as many steps as the flights took, 6 × 30 = 180, so whatever the
        // map draws at random in a step is drawn equally often in both.
        still.Step(sways.Count * FlightSteps);
        Assert.Equal(still.App.Random.Next(), flown.App.Random.Next());
    }

    /// <summary>
    /// Has to be long enough for a button to reach home, which Sway checks at its end.
    /// </summary>
    const int FlightSteps = 30;

    /// <summary>How far the button strays from the straight way home while flying there.</summary>
    static float Sway(TestGame game, int level)
    {
        // Two games are alive in the test and Map reads a static instance, so this game is made
        // the current one before its buttons are fetched.
        game.App.MakeCurrent();
        var button = Map.itemSelectLevels[level];
        var start = button.Home + new Vector2(-240, -90);
        var way = Vector2.Normalize(button.Home - start);
        // The unit vector at right angles to the way home, here about (-0.35, 0.94) for a way of
        // (0.94, 0.35). The dot product with it below gives the distance from the straight line,
        // whatever stretch of the way has been covered.
        var across = new Vector2(-way.Y, way.X);
        button.Init(start);
        var most = 0f;
        for (var step = 0; step < FlightSteps; step++)
        {
            game.Step();
            most = Math.Max(most, MathF.Abs(Vector2.Dot(button.Position - start, across)));
        }
        // The button must have landed, or the largest distance would be taken over part of the
        // flight only.
        Assert.InRange(Vector2.Distance(button.Home, button.Position), 0, 0.01f);
        return most;
    }

    [Fact]
    public void FullRailsCoverNeitherEachOtherNorTheRoad()
    {
        using var game = TestGame.OnMap(level: 40);
        (Rail Rail, int Count)[] rails = [(Map.hud.Offers, 15), (Map.hud.Events, 6), (Map.hud.Bottom, 10)];
        // Each rail is topped up with sample buttons to its full count. Hidden children are not
        // counted, so a button that an offer or event keeps hidden is made up for by a visible
        // one.
        foreach (var (rail, count) in rails)
            while (rail.Children.Count(child => child.Visible) < count)
                rail.Add(new MapButton("sample", "sale", () => { }));
        var areas = Map
            .hud.Descendants()
            .OfType<Button>()
            .Where(each => each.IsShown)
            .Select(each => each.WorldBounds)
            .ToList();
        var road = Art.Named("maps/world-0/road-a").Bounds;
        // The list includes the area being checked, which overlaps itself, so a count of 1 means
        // that it touches no other button.
        Assert.All(areas, area => Assert.Equal((1, false), (areas.Count(area.Overlaps), area.Overlaps(road))));
    }

    [Fact]
    public void TheTaxiTakesAPlayerWithEveryKeyToTheNextWorldAndItsGift()
    {
        using var game = TestGame.OnMap(level: 30, world: 1).Tap("taxi").Wait(0.5);
        Assert.True(game.Shows<FullWorldControl>());

        game.Back().Wait(0.5).FindAllKeys();
        Progress.dataWorldMapShow.countStar = Progress.levelSave.curKey;
        Progress.SaveDataWorldMapShow();
        game.Tap("taxi").WaitFor(SceneName.WorldList).Wait(1).Tap(Vector2.Zero).WaitFor(SceneName.Map(2));
        // The coins are read after arrival and before the gift is collected, so the difference of
        // 500 below is the gift alone.
        var coins = Wallet.Coins;
        // The restart shows that the coins and the new world were stored, and that a gift once
        // collected is not offered again.
        game.Tap("collect").CloseEverything().Restart().EnterMap().Wait(1);
        Assert.Equal(
            (SceneName.Map(2), coins + 500, false),
            (game.SceneName, Wallet.Coins, game.Shows<NewWorldGiftUI>())
        );
    }

    /// <summary>
    /// The new world's gift shows each card as what it grants: the booster drawn as it is collected shows as a gift of
    /// its count, not as an item of no id.
    /// </summary>
    [Fact]
    public void TheNewWorldsGiftShowsTheBoosterToDrawAsAGift()
    {
        using var game = new TestGame().Progress(level: 20).EnterQuietMap();

        var gift = OpenOnMap(nameof(NewWorldGiftUI));

        Assert.Empty(RewardId.ShownNothing);
        var cards = gift.Descendants().OfType<GiftCards>().Single().Descendants().OfType<Card>().ToList();
        Assert.Equal(4, cards.Count);
        // The booster to be drawn is the last of the four cards, so the check depends on the order
        // in which the gift lists its rewards.
        Assert.Contains(cards[^1].Descendants().OfType<Picture>(), picture => picture.ArtName == "icons/wallet/gift");
        Assert.Contains(cards[^1].Descendants().OfType<Label>(), label => label.Text == "x3");
    }

    /// <summary>
    /// With 10 as the second argument a medal comes at each full ten won: 9 gives none, 10 to 19
    /// one, 20 to 29 two, and 30 all three.
    /// </summary>
    [Theory]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(19, 1)]
    [InlineData(20, 2)]
    [InlineData(29, 2)]
    [InlineData(30, 3)]
    public void AWorldsMedalsComeByThirds(int won, int medals) =>
        Assert.Equal(medals, ItemShowWorldMap.MedalsFor(won, 10));

    /// <summary>A world whose name has no text is called by its name in the worlds' file, and the lack is told.</summary>
    [Theory]
    [InlineData("world_name_2", 0)]
    [InlineData("world_name_9", 1)]
    public void AWorldsPostcardNamesIt(string key, int faults)
    {
        // The first case replaces the key by itself and leaves the text as it was. The second
        // renames it, so world_name_2 has no text, the name has to come from the worlds' file, and
        // one fault is logged.
        using var texts = new ContentCopy(
            "text/worldmap.xml",
            text => ContentCopy.ReplaceFirst(text, "key=\"world_name_2\"", $"key=\"{key}\"")
        );
        using var game = new TestGame(content: texts.Content).Start();

        var card = new ItemShowWorldMap(2);

        Assert.Contains(card.Descendants().OfType<Label>(), label => label.Text.Trim() == "Mexico");
        Assert.Equal(faults, game.Log.Faults.Count(fault => fault.Contains("world_name_2")));
    }
}

/// <summary>
/// Measures what the map's regular update allocates. The theory runs in a process of its own,
/// because the runtime setting it needs is read when a process starts and could not be changed for
/// tests already running.
/// </summary>
public class MapGarbageTests
{
    public const string SomeLevelsDone = "map garbage";
    public const string EveryLevelDone = "map garbage, every level done";

    /// <summary>
    /// The runtime compiles the code at its best from the first call: while it recompiles hot code it allocates more,
    /// for as long as it is late, and beside other work it may be late for longer than any wait.
    /// </summary>
    static readonly (string, string) OptimisedFromTheStart = ("DOTNET_TieredCompilation", "0");

    /// <summary>
    /// The map asks its buttons again every second; only the countdowns' new texts are worth their memory. With every
    /// level done, "play now" looks through them all for one still to finish.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ItsEverySecondQuestionsLeaveAlmostNoGarbage(bool isEveryLevelDone) =>
        OwnProcess.Run(isEveryLevelDone ? EveryLevelDone : SomeLevelsDone, OptimisedFromTheStart);

    /// <summary>
    /// Brings the map to rest, optionally marks each level as finished, and then holds five single
    /// updates to a limit of 64 bytes for each button that shows a countdown. With three countdowns
    /// that is 192 bytes; with none, an update may allocate nothing at all.
    /// </summary>
    internal static void Check(bool isEveryLevelDone)
    {
        using var game = TestGame.OnMap(level: 60).CloseEverything();
        if (isEveryLevelDone)
            foreach (var level in DataLevelControl.instance.levelSave.saveMap.Values)
                level.indexChil = DataLevel.Done;
        var countdowns = game.Shown<MapButton>().Count(button => button.EndsAt?.Invoke() is not null);
        var worth = 64 * countdowns;
        // One update goes unmeasured first, so that what is allocated only once, on a first call
        // or on taking in the levels just marked as done, does not count against the limit.
        Map.UiUpdate();

        Assert.All(Enumerable.Range(0, 5), _ => Assert.InRange(AllocatedBy(Map.UiUpdate), 0, worth));
    }

    /// <summary>
    /// Counts the bytes allocated by this thread alone, so work on other threads does not disturb
    /// the figure. The total only grows, and a garbage collection in between does not lower it. The
    /// delegate passed in is created before the first reading and stays out of the count.
    /// </summary>
    static long AllocatedBy(Action work)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    static SelectLevelControl Map => SelectLevelControl.instance;
}

public class MapDrawingTests
{
    /// <summary>The map's scenery and stops are passed over where out of sight, which must hide nothing in sight.</summary>
    [Fact]
    public void WhatIsPassedOverOutOfSightHidesNothingInSight()
    {
        using var game = TestGame.OnMap(level: 60).CloseEverything();
        var view = game.Shown<ScrollView>().First();
        var reaches = game.App.Stage.Descendants().Where(node => node.Reach is not null).ToList();
        // The reaches are copied out now, since the loop overwrites them on the nodes and needs
        // the former values to put back.
        var kept = reaches.Select(node => node.Reach).ToList();
        // Looks at the map from its start, its end and two places between, as shares of the scroll
        // range; a wrong reach may show only where its node lies near the edge of the view.
        foreach (var share in new[] { 0, 0.37f, 0.81f, 1 })
        {
            view.JumpTo(share * view.MaxScroll);
            var culled = Drawn(game);
            Assert.NotEmpty(culled);
            // A node without a reach is not passed over, so this drawing is the full one that the
            // shortened drawing has to equal.
            reaches.ForEach(node => node.Reach = null);
            Assert.Equal(Drawn(game), culled);

            // A reach that is wrong would hide what is in sight, as the comparison above would see.
            reaches.ForEach(node => node.Reach = new Rect(-1e6f, 0, 1, 1));
            Assert.NotEqual(Drawn(game), culled);
            // Each node gets its own reach back by position, so the next scroll place again starts
            // with the real ones.
            reaches.Zip(kept).ToList().ForEach(pair => pair.First.Reach = pair.Second);
        }
    }

    /// <summary>
    /// Paints the stage onto a recorder instead of a screen and returns what it noted, in order.
    /// The recorder gets the camera's view too, so that art outside it does not make the full
    /// drawing differ from the shortened one.
    /// </summary>
    static List<string> Drawn(TestGame game)
    {
        var notes = new ArtNotes(game.App.Camera.View);
        Painter.Paint(game.App.Stage, notes, Matrix3x2.Identity, game.App.Camera.View);
        return notes.Drawn;
    }
}
