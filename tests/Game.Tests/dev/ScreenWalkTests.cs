namespace Brindlow.Game.Tests;

/// <summary>What the walk looks at on its way, beside the screens that its taps open.</summary>
public class ScreenWalkTests
{
    /// <summary>
    /// A popup that greets the player is looked at before the walk leaves it, whether the walk leaves what the start
    /// opened or the career leads on from what greets it back on the map after the first level; and the reward it
    /// holds is watched as it is collected.
    /// </summary>
    [Theory]
    [InlineData("at the start")]
    [InlineData("back on the map")]
    public void TheWalkLooksAtAGreetingBeforeItLeavesIt(string shown)
    {
        using var game = PlayedSave.Of("newcomer").Launch();
        var wasInALevel = false;
        var isShown = false;
        game.Stepped += () =>
        {
            wasInALevel |= GameManager.Exists;
            var isDue = shown == "at the start" || wasInALevel;
            if (isShown || !isDue || game.App.Find<SelectLevelControl>() is not { } map)
                return;
            isShown = true;
            map.rewardUIControl.Init([RewardId.Outfit], [1], "test");
            map.rewardUIControl.Add(new Label("-3", 100));
        };
        var walk = new ScreenWalk(game);
        if (shown == "at the start")
            walk.ReachTheMap();
        else
            walk.PlayALevel();
        Assert.True(isShown);
        Assert.Contains(walk.Faults, fault => fault.EndsWith("the text \"-3\" shows a count below zero"));
        Assert.Contains(walk.Faults, fault => fault.EndsWith("grants nothing"));
    }

    /// <summary>A count is held to its whole in each form that the screens show it, alone or within a longer text.</summary>
    [Theory]
    [InlineData("7/5", true)]
    [InlineData("7  /  5", true)]
    [InlineData("You have: 7 / 5", true)]
    [InlineData("7m/5m", true)]
    [InlineData("7／5", true)]
    [InlineData("5 / 7", false)]
    [InlineData("5m/7m", false)]
    [InlineData("2027/01/06", false)]
    public void TheWatchHoldsACountToItsWholeInEachForm(string text, bool isAFault)
    {
        using var game = TestGame.OnMap(level: 3).Wait(1);
        Map.Add(new Label(text, 400));
        Assert.Equal(isAFault, ScreenWatch.FaultsOf(game.Wait(0.1)).Any(fault => fault.Contains("past its bound")));
    }

    /// <summary>
    /// A countdown shows no wait longer than the longest the game sets, an event's; but unlimited hearts, which each
    /// grant lengthens, may run for longer.
    /// </summary>
    [Theory]
    [InlineData("a countdown", 4, false)]
    [InlineData("a countdown", 400, true)]
    [InlineData("the unlimited hearts", 400, false)]
    public void TheWatchHoldsACountdownToTheLongestWaitTheGameSets(string shown, int days, bool isAFault)
    {
        using var game = TestGame.OnMap(level: 3).Wait(1);
        var countdown = new Countdown(200);
        Map.Add(countdown);
        if (shown == "the unlimited hearts")
        {
            Hearts.ExtendUnlimited(days * 24 * 60);
            game.Shown<HeartsCounter>().First().Refresh();
        }
        else
            countdown.Start(game.Clock.Now.UtcDateTime.AddDays(days));
        var faults = ScreenWatch.FaultsOf(game.Wait(0.1));
        Assert.Equal(isAFault, faults.Any(fault => fault.Contains("longer than")));
    }

    /// <summary>
    /// Unlimited hearts whose spell runs to the last years that a date holds are let past the longest wait only while
    /// their counter reads as the wait that is left: in days and hours as the counter writes it, or in a clock's digits.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("2147483647:57", true)]
    [InlineData("2912070d 12h", true)]
    [InlineData("99d 13h", true)]
    [InlineData("Full", true)]
    public void TheWatchHoldsAFarUnlimitedHeartsCountdownToTheWaitLeft(string? shown, bool isAFault)
    {
        using var game = TestGame.OnMap(level: 3).Wait(1);
        game.Store.SetDate(StoreKey.UnlimitedHeartsEnd, new DateTime(9999, 12, 30));
        var counter = game.Shown<HeartsCounter>().First();
        counter.Refresh();
        game.Wait(0.1);
        if (shown is not null)
            counter.txtTime.Text = shown;
        var faults = ScreenWatch.FaultsOf(game);
        Assert.Equal(isAFault, faults.Any(fault => fault.Contains(nameof(HeartsCounter))));
    }

    /// <summary>A counter's count, and each text of an achievement's or a mission's row, is never left empty.</summary>
    [Theory]
    [InlineData("counter", "", true)]
    [InlineData("counter", "12", false)]
    [InlineData("goal's name", "", true)]
    [InlineData("goal's name", "Serve", false)]
    public void TheWatchSeesACounterOrAGoalLeftEmpty(string shownOn, string text, bool isAFault)
    {
        using var game = TestGame.OnMap(level: 3).Wait(1);
        var row = new GoalRow(700);
        row.Describe(Icons.Coin, text, "Serve [VALUE]", 5);
        row.ShowProgress(1, 5, canCollect: false);
        Map.Add(shownOn == "counter" ? new Counter(text) : row);
        Assert.Equal(isAFault, ScreenWatch.FaultsOf(game.Wait(0.1)).Any(fault => fault.EndsWith("is empty")));
    }

    sealed class Counter : CounterPill
    {
        public Counter(string count)
            : base("counter", Icons.Coin, 160, null) => Add(new Label(count, TextWidth).At(TextCentre));
    }

    /// <summary>
    /// A stop of the court is held to the court's levels, and one of the lorry's route to the lorry's, not to the
    /// longer of the two; and the wheel's ladder picks out the one jackpot of the wheel's level.
    /// </summary>
    [Theory]
    [InlineData("court", 0, false)]
    [InlineData("court", 1, true)]
    [InlineData("lorry", 0, false)]
    [InlineData("lorry", 1, true)]
    [InlineData("ladder", 0, false)]
    [InlineData("ladder", 4, true)]
    [InlineData("ladder", -1, true)]
    public void TheWatchHoldsAStepToItsOwnTable(string shownOn, int past, bool isAFault)
    {
        using var game = PlayedSave.Of("court").Launch();
        var stop = new EventStop();
        var levels = shownOn == "court" ? LevelTables.CourtLevels() : LevelTables.LorryLevels();
        stop.Show(levels + past, StopState.Open);
        var ladder = new JackpotLadder(60);
        ladder.Show(past);
        Node shown = shownOn switch
        {
            "court" => new MileStoneFoodCourt(0, 0, 0) { stop },
            "lorry" => new MileStoneFoodLorry(0) { stop },
            _ => ladder,
        };
        shown.Visible = true;
        SceneController.Current.Add(shown);
        var faults = ScreenWatch
            .FaultsOf(game.Wait(0.1))
            .Where(fault => fault.Contains("step past") || fault.Contains("ladder"));
        Assert.Equal(isAFault, faults.Any());
    }

    /// <summary>
    /// Vizi's streak is shown out of its three wins, the wheel's disc at the level that its ladder picks out, and a
    /// mission's target and gems as one difficulty of its kind.
    /// </summary>
    [Theory]
    [InlineData("vizi", "3/3", false)]
    [InlineData("vizi", "4/4", true)]
    [InlineData("vizi", "2/5", true)]
    [InlineData("wheel", "2 2", false)]
    [InlineData("wheel", "1 2", true)]
    [InlineData("mission", "", false)]
    [InlineData("mission", "target", true)]
    [InlineData("mission", "gems", true)]
    public void TheWatchHoldsAnEventsStepAndAMissionsDifficultyToTheirTables(
        string shownOn,
        string shown,
        bool isAFault
    )
    {
        using var game = PlayedSave.Of("veteran").Launch();
        var node = shownOn switch
        {
            "vizi" => ViziShowing(shown),
            "wheel" => WheelShowing(shown),
            _ => MissionShowing(shown),
        };
        node.Visible = true;
        SceneController.Current.Add(node);
        var faults = ScreenWatch.FaultsOf(game.Wait(0.1)).Where(fault => fault.Contains("step past"));
        Assert.Equal(isAFault, faults.Any());
    }

    static Node ViziShowing(string count)
    {
        var icon = new IconViziEvent();
        icon.Descendants().OfType<ProgressBar>().Single().Caption.Text = count;
        return icon;
    }

    static Node WheelShowing(string levels)
    {
        var (onTheDisc, onTheLadder) = (int.Parse(levels[..1]), int.Parse(levels[2..]));
        var wheel = new PrizeWheel();
        wheel.Show(onTheDisc);
        var ladder = new JackpotLadder(60);
        ladder.Show(onTheLadder);
        return new Node { wheel, ladder };
    }

    /// <param name="broken">What the row shows out of its kind's table: nothing, its target or its gems.</param>
    static Node MissionShowing(string broken)
    {
        var row = new DailyMissionUI(SceneController.Current.PopupOf<DailyMissionSLM>(), 0);
        row.Init(new ItemDailyMission { id = Mission.Dishes, chilId = 1 });
        var kind = DailyMissionBase.instance.baseDailyMissions[Mission.Dishes];
        if (broken == "target")
            row.Progress.Text = $"0/{kind.value.Max() + 1}";
        if (broken == "gems")
            row.Reward.Text = $"{kind.result[0]}";
        return row;
    }

    /// <summary>
    /// A goal's counter may pass its target while the goal is under way, and a claimed mission's counts on; but an
    /// achievement with every tier collected shows its last threshold out of itself.
    /// </summary>
    [Theory]
    [InlineData("achievement reached", false)]
    [InlineData("achievement done", false)]
    [InlineData("achievement done, shown past its goal", true)]
    [InlineData("mission claimed", false)]
    public void TheWatchHoldsAFinishedAchievementToItsGoal(string shown, bool isAFault)
    {
        using var game = PlayedSave.Of("veteran").Launch();
        Node row = shown == "mission claimed" ? ClaimedMission() : Achievement(shown);
        row.Visible = true;
        SceneController.Current.Add(row);
        var faults = ScreenWatch.FaultsOf(game.Wait(0.1)).Where(fault => fault.Contains("past its bound"));
        Assert.Equal(isAFault, faults.Any());
    }

    static Node Achievement(string shown)
    {
        var tiers = new BaseArchievement
        {
            nameAr = "achievement",
            desAr = "achievement",
            value = [5],
            reward = [50],
        };
        var row = new AchievementUIChil(tiers, () => { });
        row.Init(new DataArchievement { value = 7, indexOpen = shown == "achievement reached" ? 0 : 1 });
        if (shown.EndsWith("past its goal"))
            row.Descendants().OfType<GoalRow>().Single().ShowProgress(7, 5, canCollect: false);
        return row;
    }

    static Node ClaimedMission()
    {
        var row = new DailyMissionUI(SceneController.Current.PopupOf<DailyMissionSLM>(), 0);
        row.Init(
            new ItemDailyMission
            {
                id = Mission.LevelsWon,
                curValue = 40,
                isCollect = true,
            }
        );
        return row;
    }

    /// <summary>
    /// A reward's count, where its item is counted, a customer's name, each text of an outfit piece's card, of a
    /// level's sub-levels and of a sub-level's goal, and each line of a popup's body must hold something; a countdown
    /// there is empty between its ticks.
    /// </summary>
    [Theory]
    [InlineData("reward of coins", "", true)]
    [InlineData("reward of coins", "x5", false)]
    [InlineData("reward of an outfit", "", false)]
    [InlineData("reward still to come", "", false)]
    [InlineData("customer's card", "", true)]
    [InlineData("customer's card", "Lumbrec", false)]
    [InlineData("customer on the stage", "", true)]
    [InlineData("outfit piece", "", true)]
    [InlineData("outfit piece", "Level 9", false)]
    [InlineData("sub-levels", "", true)]
    [InlineData("sub-levels", "1/3", false)]
    [InlineData("goal", "", true)]
    [InlineData("goal", "+3", false)]
    [InlineData("line of a popup's body", "", true)]
    [InlineData("line of a popup's body", "Serve the extra shift", false)]
    [InlineData("countdown in a popup's body", "", false)]
    public void TheWatchSeesANameOrACountLeftEmpty(string shownOn, string text, bool isAFault)
    {
        using var game = PlayedSave.Of("veteran").Launch();
        var shown = Blanked(shownOn, game);
        shown.Text = text;
        var faults = ScreenWatch.FaultsOf(game.Wait(0.1));
        Assert.True(isAFault == faults.Any(fault => fault.EndsWith("is empty")), string.Join("\n", faults));
    }

    /// <summary>A screen that shows the text in question, put up; the label that holds the text.</summary>
    static Label Blanked(string shownOn, TestGame game)
    {
        switch (shownOn)
        {
            case "reward of coins":
            case "reward of an outfit":
            case "reward still to come":
                var id = shownOn == "reward of an outfit" ? RewardId.Outfit : RewardId.Coins;
                Map.rewardUIControl.Init([id], [5], "test");
                var waited = shownOn == "reward still to come" ? 0.1 : 1;
                return game.Wait(waited).Shown<ItemFly>().Single().txtCount;
            case "customer's card":
                var card = new IconCollectionCustomer();
                card.Init(new CollectedCustomer(FirstCustomer, new StructCharacterChill(), new StructCharacter()));
                Map.Add(card);
                return card.NamePlate;
            case "customer on the stage":
                var stage = new CustomerStage();
                stage.Show(FirstCustomer);
                Map.Add(stage);
                return stage.NamePlate;
            case "outfit piece":
                var shelf = game.Enter(SceneName.DressUp).Tap("style").Tap("Shirt");
                return shelf.Shown<Label>().First(label => label.Closest<ChangeUIClothes>() is not null);
            case "sub-levels":
                var row = new SubLevelRow();
                row.Show(0);
                Map.Add(row);
                return row.Descendants().OfType<Label>().First(label => label.IsShown);
            case "line of a popup's body":
            case "countdown in a popup's body":
                var popup = Map.PopupOf<PopUpExtraShift>();
                popup.Init(5);
                var countdown = new Countdown(200);
                if (shownOn.StartsWith("countdown"))
                    popup.Descendants().OfType<Dialog>().Single().Add(countdown);
                var lines = new[] { "des_extrajob", "level_shut" }.Select(Languagemanager.Get);
                var line = popup.Descendants().OfType<Label>().Single(label => lines.Contains(label.Text));
                game.Wait(1);
                return shownOn.StartsWith("countdown") ? countdown : line;
            default:
                var goal = new GoalPanel();
                goal.AddFact(Icons.Gem, "");
                Map.Add(goal);
                return goal.Descendants().OfType<Label>().Single();
        }
    }

    static BaseCharacter FirstCustomer => CustomerCatalogue.Current.Sorted.First();

    /// <summary>
    /// A place that the unspoiled walk reaches, as a tab of a screen that opens all the same, fails a walk that cannot
    /// reach it; but not where the spoiled value rightly takes its screen away.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWalkFailsOnAPlaceThatTheUnspoiledSaveReaches(bool isRightlyAway)
    {
        var save = PlayedSave.Of("newcomer");
        var unspoiled = UnspoiledWalk.Of(save).Places;
        using var game = save.Launch();
        game.Stepped += () =>
        {
            foreach (var button in game.Shown<Button>().Where(button => button.Name == "Tab gem"))
                button.Visible = false;
        };
        var walk = new ScreenWalk(game);
        walk.Walk();
        var line =
            $"{ScreenWalk.Place("Tab gem")}, on {unspoiled["Tab gem"]}, is not reached, which the unspoiled save reaches";
        if (isRightlyAway)
            Assert.Empty(walk.PlacesMissed(unspoiled, [unspoiled["Tab gem"]]));
        else
            Assert.Contains(line, UnspoiledReach.MissedBy(save, walk, ["profile_name"]));
    }

    /// <summary>
    /// A court gift that is due opens by itself over the court's map, as a record that lost what was collected has it;
    /// the walk takes it, as a player would, and goes on to the map's own buttons.
    /// </summary>
    [Fact]
    public void TheWalkTakesWhatOpensOverTheCourtsMapAndGoesOnToItsButtons()
    {
        var save = PlayedSave.Of("court");
        var values = new Dictionary<string, object>(save.Values);
        var court = System.Text.Json.Nodes.JsonNode.Parse((string)values[StoreKey.FoodCourt])!;
        court["collectReward"]![0] = 0;
        values[StoreKey.FoodCourt] = court.ToJsonString();
        using var game = save.Launch(values);
        var walk = new ScreenWalk(game);
        walk.Walk();
        Assert.Empty(UnspoiledReach.MissedBy(save, walk, [StoreKey.FoodCourt]));
    }

    /// <summary>
    /// The walk plays one level, and goes on from the map it leads back to: though the map is still loading when the
    /// career looks, as it is where a calendar of a long past day greeted the player first.
    /// </summary>
    [Fact]
    public void TheWalkPlaysOneLevelToItsResultAndNoMore()
    {
        var save = PlayedSave.Of("court");
        var values = new Dictionary<string, object>(save.Values);
        var calendar = System.Text.Json.Nodes.JsonNode.Parse((string)values[DailyCalendarKey])!;
        calendar["time"] = 0;
        values[DailyCalendarKey] = calendar.ToJsonString();
        using var game = save.Launch(values);
        var levels = new HashSet<GameManager>();
        game.Stepped += () =>
        {
            if (game.App.Find<GameManager>() is { } level)
                levels.Add(level);
        };
        new ScreenWalk(game).PlayALevel();
        Assert.Single(levels);
    }

    /// <summary>
    /// Every level the walk plays is looked at while it is played, not only at its start and its result: the first,
    /// the extra shift, the level lost and the court's own level. The same fault in each is told once for each.
    /// </summary>
    [Fact]
    public void TheWalkLooksAtEachLevelItPlaysWhilePlaying()
    {
        using var game = PlayedSave.Of("court").Launch();
        var labels = new Dictionary<GameManager, Label>();
        var steps = new Dictionary<GameManager, int>();
        game.Stepped += () =>
        {
            if (game.App.Find<GameManager>() is not { } level || LoadingControl.instance.CheckActtive())
                return;
            if (!labels.TryGetValue(level, out var label))
                level.uIControl.Add(labels[level] = label = new Label("-3", 100));
            var played = steps[level] = steps.GetValueOrDefault(level) + 1;
            // Shown only once the level is under way, and never over a lesson, whose own look would tell it first.
            var isUnderWay = played > 4 * GameTime.StepsPerSecond;
            var isOver = level.Shows<EndGameControl>() || level.Shows<NotiEndGame>();
            var teaches = level.tutorialControl.Visible || level.Shows<RulePanel>();
            label.Visible = isUnderWay && !isOver && !teaches;
        };
        var walk = new ScreenWalk(game);
        walk.Walk();
        // The levels given up on the way to the hearts' top-up are left before a look in play is due.
        var planted = walk
            .Faults.Where(fault =>
                fault.StartsWith("during ") && fault.EndsWith("the text \"-3\" shows a count below zero")
            )
            .ToList();
        string[] places = ["the level", ScreenWalk.ExtraShift, ScreenWalk.LostLevel, ScreenWalk.EventLevel];
        Assert.All(places, place => Assert.Single(planted, fault => fault.StartsWith($"during {place} in ")));
        Assert.Equal(places.Length, planted.Count);
    }

    /// <summary>
    /// A player back in a world passed, as the world list lets one go, finds its last level won in full: its popup
    /// looks for an extra shift, and the map's play shortcut leads to a level with sub-levels left. The walk plays
    /// on from the map as the player would, and finds no fault.
    /// </summary>
    [Fact]
    public void InAWorldPassedTheWalkPlaysTheLevelThatTheMapOffers()
    {
        using var game = BackInTheFirstWorld();
        var progress = DataLevelControl.instance;
        var open = progress.levelSave.levelUnlock;
        Assert.Equal(progress.CurrentWorld.LastLevel, open);
        Assert.Equal(DataLevel.Done, progress.levelSave.saveMap[open].indexChil);
        var walk = new ScreenWalk(game);
        walk.Walk();
        Assert.Empty(walk.Faults);
    }

    /// <summary>A player put back in the first world loses nothing there: the taxi leads back to the last world.</summary>
    [Fact]
    public void FromAWorldPassedTheTaxiLeadsBackToTheLastWorld()
    {
        using var game = BackInTheFirstWorld();
        var progress = DataLevelControl.instance;
        var last = progress.dataWorldMaps.Length - 1;
        var reached = progress.StoredProgress(progress.dataWorldMaps[last].dataName).levelUnlock;
        game.Tap("taxi").Wait(2).Tap($"World {last + 1}");
        game.WaitUntil(() => game.SceneName == SceneName.Map(last), "the last world's map");
        Assert.Equal((last, reached), (DataUserControl.instance.indexWorld, progress.levelSave.levelUnlock));
    }

    /// <summary>
    /// The walk taps each card on the list of worlds, as a player would, from a passed world: a card open for a world
    /// not reached, the world before short of its keys, is a fault, and so is a locked card that stores anything.
    /// </summary>
    [Theory]
    [InlineData("as played", "")]
    [InlineData("the keys left counted", "\"World 5\" shows open")]
    [InlineData("a locked card that stores", "the locked card \"World 5\" changed tapped")]
    public void TheWalkTapsEachWorldsCard(string plant, string fault)
    {
        var save = PlayedSave.Of("veteran");
        var values = new Dictionary<string, object>(save.Values) { [StoreKey.IndexWorld] = 2 };
        if (plant == "the keys left counted")
            values[DataWorldMapShow.KeyOf("alps")] = """{"countPlay":30,"countStar":30}""";
        using var game = save.Launch(values);
        if (plant == "a locked card that stores")
            game.Stepped += () =>
            {
                foreach (var card in game.Shown<ItemShowWorldMap>().Where(Locks.IsShownOn))
                    card.OnClick = () => App.Current.Store.SetInt("tapped", 1);
            };
        var walk = new ScreenWalk(game);

        walk.ReachTheMap();
        walk.VisitTheWorldCards();

        Assert.Equal((SceneName.Map(2), 2), (game.SceneName, DataUserControl.instance.indexWorld));
        if (fault == "")
            Assert.Empty(walk.Faults);
        else
            Assert.Contains(walk.Faults, each => each.Contains(fault));
    }

    /// <summary>
    /// A world that reads as newly opened, as one whose record a sign-in could not restore does, has the worlds list
    /// teach it: the lesson takes the player to that world's map, which the walk goes on from as its own.
    /// </summary>
    [Fact]
    public void TheWalkGoesOnFromTheMapThatTheWorldsLessonOpens()
    {
        var save = PlayedSave.Of("veteran");
        var values = new Dictionary<string, object>(save.Values)
        {
            [DataWorldMapShow.KeyOf("mexico")] = """{"countPlay":0,"countStar":0}""",
        };
        values.Remove("tutorialunlockworld2");
        using var game = save.Launch(values);
        var walk = new ScreenWalk(game);

        walk.Walk();

        Assert.Empty(walk.Faults);
        Assert.Equal(2, DataUserControl.instance.indexWorld);
    }

    /// <summary>
    /// The ask for a rating and the gift of a new world come at points of play that one level never reaches, or only
    /// where the map greets the player with the gift. A save whose rating is not yet given, or that stands at the first
    /// level of a world beyond the first with the world's gift not collected, has the walk reach them, look at them
    /// and leave them as a player would: the rating by its close, which keeps the player in the game, and the gift
    /// collected. The unspoiled veteran, rated and further on in its world, reaches neither.
    /// </summary>
    [Theory]
    [InlineData(nameof(RateControl))]
    [InlineData(nameof(NewWorldGiftUI))]
    public void TheWalkReachesWhatTheMapOpensByItselfWhereTheSaveWouldShowIt(string screen)
    {
        var save = PlayedSave.Of("veteran");
        var isTheRating = screen == nameof(RateControl);
        using var game = isTheRating
            ? save.Launch(new Dictionary<string, object>(save.Values) { [RateControl.RatedKey] = 0 })
            : AtTheFirstLevelOfTheSecondWorld();
        var walk = new ScreenWalk(game);

        walk.Walk();

        Assert.Contains(ScreenWalk.Screen(screen), walk.Reached);
        Assert.DoesNotContain(ScreenWalk.Screen(screen), UnspoiledWalk.Of(save).Reached);
        Assert.Empty(game.StandIns.Device.OpenedLinks);
        Assert.Equal(isTheRating ? 0 : 1, game.Store.GetInt(RateControl.RatedKey));
        var world = DataLevelSaveString.KeyOf(Worlds.Load(TestGame.SharedContent)[1].dataName);
        Assert.True(isTheRating || game.Store.Load<DataLevelSaveString>(world).isCollectGiftOfWorld);
    }

    /// <summary>A player whom the taxi brought into the second world, whose gift is still to collect.</summary>
    static TestGame AtTheFirstLevelOfTheSecondWorld()
    {
        var game = new TestGame().Progress(1, world: 1).Settled();
        DataLevelControl.instance.levelSave.isCollectGiftOfWorld = false;
        DataLevelControl.instance.SaveProgress();
        return game.EnterMap().Wait(3);
    }

    /// <summary>The player at the end of the last world, whose stored world reads as the first.</summary>
    static TestGame BackInTheFirstWorld()
    {
        var save = PlayedSave.Of("last-world");
        var game = save.Launch(new Dictionary<string, object>(save.Values) { [StoreKey.IndexWorld] = 0 });
        Assert.Equal(SceneName.Map(0), game.SceneName);
        return game;
    }

    const string DailyCalendarKey = "dataDailyRewardNew";

    /// <summary>
    /// A player sent back to the start of the tutorial stays within the very first levels, out of which nobody walks:
    /// the walk makes the moves that the level's first lesson waits for, sees that a customer out of patience stays,
    /// and plays the level out rather than idle for ever, saying why it lost none. Past those levels, a customer out of
    /// patience who stays is a level that cannot be lost, and fails the walk.
    /// </summary>
    [Theory]
    [InlineData("newcomer", false)]
    [InlineData("mid-game", true)]
    public void TheWalkPlaysOutALevelThatCannotBeLost(string stage, bool isAFault)
    {
        var save = PlayedSave.Of(stage);
        var values = new Dictionary<string, object>(save.Values);
        if (stage == "newcomer")
            values[StoreKey.Tutorial] = 0;
        using var game = save.Launch(values);
        if (isAFault)
            game.Stepped += KeepCustomersOutOfPatience;
        var walk = new ScreenWalk(game);
        walk.Walk();
        Assert.False(walk.LostALevel);
        var stays = walk.Faults.Where(fault => fault.StartsWith(ScreenWalk.LostLevel) && fault.Contains("stays"));
        Assert.Equal(isAFault, stays.Any());
        Assert.Equal(!isAFault, walk.PlacesLeft.Contains(ScreenWalk.LostLevel));
        Assert.Equal(!isAFault, walk.Excused.Any(excuse => excuse.Contains("nobody walks out")));
    }

    /// <summary>Holds each customer whose patience is about to run out as out of patience, and seated.</summary>
    static void KeepCustomersOutOfPatience()
    {
        if (!GameManager.Exists)
            return;
        foreach (var customer in GameManager.instance.listCharOder.Where(each => each.isCoolDown && each.timeWait < 1))
        {
            customer.isCoolDown = false;
            customer.timeWait = -1;
        }
    }

    /// <summary>
    /// The hearts' top-up opens only for a player out of hearts, which no stage is: there, the walk takes a heart for
    /// an ad, which grants, and goes on to the hearts that friends sent.
    /// </summary>
    [Fact]
    public void TheWalkTakesTheHeartsTopUpsFreeTiles()
    {
        var save = PlayedSave.Of("veteran");
        var values = new Dictionary<string, object>(save.Values);
        values.Remove(StoreKey.UnlimitedHeartsEnd);
        using var game = save.Launch(values);
        foreach (var _ in Enumerable.Range(0, Hearts.Max))
            Hearts.Spend();
        var walk = new ScreenWalk(game);
        walk.WalkTheMap();
        Assert.True(walk.Faults.Count == 0, string.Join("\n", walk.Faults));
        string[] free = ["Watch for a heart", "Hearts inbox"];
        Assert.True(!free.Except(walk.Tapped).Any(), string.Join(", ", walk.Tapped));
    }

    static SelectLevelControl Map => SelectLevelControl.instance;
}
