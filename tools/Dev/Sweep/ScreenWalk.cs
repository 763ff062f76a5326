namespace Brindlow.Dev;

/// <summary>
/// Walks by taps what a save can reach: a level to its result, then each button of the map and whatever it opens,
/// and back. It notes each fault that a player would see on the way.
/// </summary>
public sealed partial class ScreenWalk(TestGame game)
{
    const double SecondsToLook = 1.5;

    /// <summary>Long enough for what a collected reward grants to land.</summary>
    const double SecondsToLand = 1;
    const int SecondsBetweenLooksInPlay = 2;

    /// <summary>Of the map's many places, one of each sort is opened: their popups differ only in what they show.</summary>
    static readonly string[] oneOfEach = ["Level ", "Gate ", "Restaurant ", "World "];

    /// <summary>
    /// What spends what the player owns, or leaves the game, is looked at and not tapped; so is the purchase of no ads,
    /// which the map's drawer shows wherever a way back left the drawer open.
    /// </summary>
    static readonly string[] untouched = ["buy", "remove ads", "quit", "exit", "restore", "log out", "delete"];

    /// <summary>The icons of the running court and lorry, which lead to their maps.</summary>
    static readonly string[] eventIcons = ["food-court", "food-lorry"];

    /// <summary>What leaves an event's map for another scene; the walk looks at the event map's popups alone.</summary>
    static readonly string[] leaveEventMap = ["back", "cupcake house"];

    /// <summary>The rankings' tab, and its choices of whom and where.</summary>
    static readonly string[] rankings = [$"{GuildTab.Ranking} tab", "rank_players", "rank_local"];

    /// <summary>
    /// The tabs of the collection, the guild window and its rankings, dress-up and the shop, each tapped once on the
    /// screen it is on.
    /// </summary>
    static readonly string[] tabs =
    [
        "tab_collection",
        "tab_selection",
        "tab_boxes",
        .. Enum.GetNames<GuildTab>().SelectMany(tab => tab == nameof(GuildTab.Ranking) ? rankings : [$"{tab} tab"]),
        "personality",
        "style",
        "room",
        "Tab boosts",
        "Tab gem",
        "Tab shop_coins",
        "Tab bundle",
    ];

    /// <summary>
    /// What opens from another popup or the map's drawer: the worlds, the achievements, the calendar, the missions,
    /// the settings with their languages, help and profile, and the guild window's own guild and search for another.
    /// The banner of a reached achievement, and the map's greetings, open some of them too, but the banner leaves by
    /// itself and a greeting comes only on some days, so what the walk reaches would turn on its pace or its date.
    /// The drawer's purchase of no ads is left alone, as every purchase is.
    /// </summary>
    static readonly string[][] popupsOfPopups =
    [
        ["menu", "worlds"],
        ["menu", "achievements"],
        ["menu", "daily reward"],
        ["menu", "missions"],
        ["menu", "settings", "language"],
        ["menu", "settings", "help"],
        ["menu", "settings", "profile"],
        ["guild", "own guild"],
        ["guild", $"{GuildTab.Join} tab", "search"],
    ];

    /// <summary>
    /// What a player takes for free within the screens: the free tiles that grant, and the way from the hearts' top-up
    /// to the hearts that friends sent. Each is taken once, on the first screen that shows it.
    /// </summary>
    static readonly string[] freeTiles = [.. ClaimWatch.FreeTiles, "Claim free tier", "Hearts inbox"];

    /// <summary>A lesson goes on at a tap on itself or beside it; one that points at a button waits for that.</summary>
    static readonly string[] tutorialWays = ["tutorial", "tutorial outside"];

    readonly FaultWatch watch = new(game);
    int faultsLogged;

    /// <summary>The level being played, as the places name it; null between levels.</summary>
    string? playing;

    /// <summary>The game, its step, its faults logged and the level played when the walk last looked.</summary>
    (App, long, int, string?)? lastLook;

    /// <summary>Each fault that a look told, with the level it was seen in; null outside levels.</summary>
    readonly HashSet<(string? Level, string Fault)> seen = [];

    /// <summary>The game's clock as the walk began, which nothing the walk does comes before.</summary>
    public DateTimeOffset Began { get; } = game.Clock.Now;

    /// <summary>Each fault seen, with the screen it was seen on.</summary>
    public List<string> Faults { get; } = [];

    readonly SpendWatch spending = new(game);
    readonly RewardShowings showings = RewardShowings.Of(game);

    /// <summary>What the upgrades and the continues bought on the way took from each count, by its key.</summary>
    public IReadOnlyDictionary<string, double> Spent => spending.Spent;

    /// <summary>A level played was lost, as the walk also loses one on purpose where it can.</summary>
    public bool LostALevel => LevelsLost > 0;

    /// <summary>The levels played to a loss, each of which spent a life.</summary>
    public int LevelsLost
    {
        get;
        private set
        {
            lives.Lost(value - field);
            field = value;
        }
    }

    /// <summary>A level of the court or the lorry was played to a loss.</summary>
    public bool LostAnEventLevel { get; private set; }

    /// <summary>The buttons tapped, in order.</summary>
    public List<string> Tapped { get; } = [];

    /// <summary>Each scene and popup that a tap opened, as <see cref="Screen"/> names it.</summary>
    public HashSet<string> Reached { get; } = [];

    /// <summary>How a scene or a popup is named among what is reached.</summary>
    public static string Screen(string typeName) => $"the screen {typeName}";

    /// <summary>Stands for every screen, where a spoiled value rightly makes a fresh game of the save.</summary>
    public static readonly string AnyScreen = Screen("of any sort");

    public void Walk()
    {
        NoteTheGiftWaiting();
        PlayALevel();
        var map = game.SceneName;
        GoBackTo(map, "the map after a level");
        Look("the map");
        foreach (var name in MapButtons())
            Visit(map, name);
        foreach (var popup in popupsOfPopups)
            Visit(map, popup);
        VisitTheRating(map);
        VisitTheNewWorldGift(map);
        VisitTheQuest(map);
        VisitABuildingSite(map);
        Visit(map, OpenLevel(), "upgrade");
        VisitTheLevelEvent(map);
        if (FinishedLevel() is { } finished)
        {
            Visit(map, finished, "find");
            Reach(ExtraShiftSearch, nameof(PopUpExtraShift));
            PlayTheExtraShift(map);
        }
        LoseALevel(map);
        foreach (var name in ButtonsBroughtOut())
            Visit(map, name);
        foreach (var icon in eventIcons.Where(game.CanTap))
            VisitEventMap(map, icon);
        VisitTheWorldCards();
        TakeTheDetour();
        VisitTheHeartsTopUp();
        NoteFaultsLogged("after the walk");
    }

    /// <summary>Plays out a level that is up, and leaves whatever is over the map.</summary>
    public void ReachTheMap()
    {
        if (GameManager.Exists)
            PlayALevel();
        GoBackTo(game.SceneName, "the map at the start");
    }

    /// <summary>Looks at the map as the start leaves it, and at what each of its buttons opens, without playing.</summary>
    /// <returns>Whether the start showed the map; it may have opened a level instead.</returns>
    public bool WalkTheMap()
    {
        if (!LookAtTheMap())
            return false;
        var map = game.SceneName;
        foreach (var name in MapButtons())
            Visit(map, name);
        NoteFaultsLogged("after the walk of the map");
        return true;
    }

    /// <summary>Leaves what the start opened over the map, and looks at the map alone.</summary>
    /// <returns>Whether the start showed the map; it may have opened a level instead.</returns>
    public bool LookAtTheMap()
    {
        if (GameManager.Exists)
            return false;
        GoBackTo(game.SceneName, "the map at the start");
        Look("the map");
        return true;
    }

    /// <summary>
    /// Opens the card of the running level event from the level's popup, where a level event runs: the card explains
    /// the event, and shows its wins, its streak or its jackpots as the record holds them.
    /// </summary>
    void VisitTheLevelEvent(string map)
    {
        var isRunning = EventGameplayManager.instance.CheckEventManager() != LevelEvent.None;
        if (!isRunning || !IsInReach(OpenLevel(), "the map, to open the level event"))
            return;
        TapAndLook(OpenLevel());
        if (game.Shown<LevelEventIcon>().FirstOrDefault(card => game.CanTap(card.Name)) is { } card)
        {
            TapAndLook(card.Name);
            Reach(card.Name, TopScreen());
        }
        else
            Faults.Add($"the popup of {OpenLevel()}: the level event that runs shows no card");
        GoBackTo(map, $"after the level event's card, in {game.SceneName}");
    }

    /// <summary>Opens a running court's or lorry's map from its icon and its intro, and then each of its popups.</summary>
    void VisitEventMap(string map, string icon)
    {
        OpenEventMap(icon);
        var eventMap = game.SceneName;
        Reach(icon, TopScreen());
        PutOffTheCourtsGiftOnce(map, icon);
        // A gift that is due opens by itself over the event's map, and is taken before the map's own buttons.
        var giftsCollected = CourtGiftsCollected();
        if (eventMap != map)
            GoBackTo(eventMap, $"the map of \"{icon}\" as it opens");
        foreach (var gift in CourtGiftsCollected().Except(giftsCollected))
            Leave(
                $"gift {gift + 1}",
                "the walk collected the gift as it opened, which takes its box off the court's map"
            );
        foreach (var name in eventMap == map ? [] : MapButtons().Except(leaveEventMap))
        {
            if (game.SceneName != eventMap || !game.CanTap(name))
                continue;
            TapAndLook(name);
            // A stop goes by its number, which moves on with the event; the event's level is a place of its own.
            if (!oneOfEach.Any(name.StartsWith))
                Reach(name, TopScreen());
            GoBackTo(eventMap, $"after \"{name}\", in {game.SceneName}");
        }
        if (eventMap != map)
            PlayAnEventLevel(eventMap);
        GoBackTo(map, $"the map of \"{icon}\", in {game.SceneName}");
    }

    /// <summary>Opens a running court's or lorry's map from its icon, and from its intro where that is up.</summary>
    void OpenEventMap(string icon)
    {
        TapAndLook(icon);
        if (game.CanTap("play"))
            TapAndLook("play");
        game.WaitUntil(() => !LoadingControl.instance.CheckActtive(), "the event's map").Wait(1);
    }

    /// <summary>The court's gifts collected, by their place among its gifts; none where no court runs.</summary>
    static int[] CourtGiftsCollected() =>
        [
            .. (EventControl.instance.dataFoodCourtEvent?.collectReward ?? [])
                .Index()
                .Where(gift => gift.Item == 1)
                .Select(gift => gift.Index),
        ];

    /// <summary>Plays the level that is up, or the one the map offers, to its result, and goes on to the map.</summary>
    public void PlayALevel() => WhilePlaying(FirstLevel, PlayToTheMap);

    /// <summary>
    /// Plays a level as told, looking at its own display every few seconds of play, while its counts, its clock and
    /// the customers' patience move. A fault seen within the level is told for it, though another screen or level
    /// showed it before.
    /// </summary>
    void WhilePlaying(string place, Action play)
    {
        var steps = 0L;
        void LookDuringPlay()
        {
            if (++steps % (SecondsBetweenLooksInPlay * GameTime.StepsPerSecond) == 0 && LevelInPlay() is { } level)
                Look($"during {place} in {level.restaurant.name}");
        }
        playing = place;
        game.Stepped += LookDuringPlay;
        try
        {
            play();
        }
        finally
        {
            game.Stepped -= LookDuringPlay;
            playing = null;
        }
    }

    /// <summary>The level being played, with no result over it; null where none is.</summary>
    GameManager? LevelInPlay() =>
        game.App.Find<SceneController>() is GameManager level
        && !level.Shows<EndGameControl>()
        && !level.Shows<NotiEndGame>()
        && !LoadingControl.instance.CheckActtive()
            ? level
            : null;

    void PlayToTheMap()
    {
        var career = new Career(game, Pace.Quick);
        WatchTheWaysOn(career);
        var ended = false;
        career.LevelEnded += (level, isWon) =>
        {
            ended = true;
            LevelsLost += isWon ? 0 : 1;
            if (!level.Shows<EndGameControl>() && !level.Shows<NotiEndGame>())
                Faults.Add($"the level in {level.restaurant.name} ended with no result shown");
            Look($"the result of {level.restaurant.name}");
        };
        FollowALessonOverTheMap();
        if (!GameManager.Exists && game.CanTap(OpenLevel()))
            game.Tap(OpenLevel()).Wait(1).Tap("play");
        career.PlayOnUntil(() => ended && IsOnMapAlone());
    }

    /// <summary>
    /// A lesson over the map at the start, as the one that points at a booster's gift still to claim, is followed and
    /// what it hands out collected, as a player follows the hand before choosing a level: the level up is then in
    /// reach, and is not left to the career, which would shop on the way or take the taxi.
    /// </summary>
    void FollowALessonOverTheMap()
    {
        if (game.App.Find<SceneController>() is SelectLevelControl { tutorialControl.Visible: true })
            GoBackTo(game.SceneName, "the lesson over the map at the start");
    }

    /// <summary>
    /// Looks at each screen before the career leads on from it, as at every other, and watches what it collects: the
    /// first level's result, and whatever greets the player back on the map.
    /// </summary>
    void WatchTheWaysOn(Career career)
    {
        ClaimWatch? claim = null;
        career.Tapping += name =>
        {
            Look($"before \"{name}\", in {game.SceneName}");
            claim = new ClaimWatch(game, name, showings);
        };
        career.Tapped += name =>
        {
            if (claim!.MayTakeAReward)
                game.Wait(SecondsToLand);
            NoteClaim(claim, $"after \"{name}\", in {game.SceneName}");
        };
    }

    /// <summary>
    /// The won level nearest the current one that is not an extra one, among those open on the map: it opens the popup
    /// that looks for an extra shift.
    /// </summary>
    static string? FinishedLevel()
    {
        var progress = DataLevelControl.instance;
        var levels = progress.levelSave.saveMap;
        var won = levels
            .Where(each => each.Value.indexChil >= DataLevel.Done && each.Key <= progress.levelSave.levelUnlock)
            .Select(each => each.Key)
            .OrderDescending();
        var finished = won.Where(level => !progress.listLevelExtra.levelExtra.Contains(level));
        return finished.Select(level => $"Level {level + 1}").FirstOrDefault();
    }

    /// <summary>
    /// The map's buttons that the levels played brought out since the walk went through them, as the offer that a
    /// lost level makes; the event's icons are visited on their own.
    /// </summary>
    List<string> ButtonsBroughtOut() =>
        [.. MapButtons().Where(name => !oneOfEach.Any(name.StartsWith)).Except(Tapped).Except(eventIcons)];

    /// <summary>
    /// The level up, whose popup offers play: the level open, unless it is won in full, as a passed world's last level
    /// may be, or lies past the world's last, as a passed world's open level does once its last level is won; then the
    /// one that the map's play shortcut leads to, where it leads to one.
    /// </summary>
    static string OpenLevel()
    {
        var progress = DataLevelControl.instance;
        var open = progress.levelSave.levelUnlock;
        var isPlayedOut = progress.levelSave.saveMap.GetValueOrDefault(open) is not { indexChil: < DataLevel.Done };
        var level = isPlayedOut && progress.GetNextLevelSLM() is >= 0 and var offered ? offered : open;
        return $"Level {level + 1}";
    }

    IEnumerable<string> MapButtons()
    {
        var names = game.Tappable().Select(button => button.Name).Distinct().ToList();
        var chosen = names.Where(name => !oneOfEach.Any(name.StartsWith));
        var firsts = oneOfEach.Select(sort => names.FirstOrDefault(name => name.StartsWith(sort))).OfType<string>();
        return [.. chosen.Where(name => !untouched.Any(name.Contains)), .. firsts];
    }

    /// <summary>
    /// Taps the buttons in turn, each on the screen the one before opened, then each tab there not yet tapped, those named
    /// above and those of any tabbed screen up, and goes back to the map.
    /// </summary>
    void Visit(string map, params string[] names)
    {
        TappedInTurn(names, $"{game.SceneName}, on the way to \"{string.Join("\", \"", names)}\"");
        LookInside();
        foreach (var tab in tabs.Except(Tapped).Where(game.CanTap))
            TapTab(tab);
        foreach (var tab in TabsShown().Except(Tapped).ToList().Where(game.CanTap))
            TapTab(tab);
        GoBackTo(map, $"after \"{string.Join("\", \"", names)}\", in {game.SceneName}");
    }

    /// <summary>Taps the buttons in turn, each on the screen that the one before opened.</summary>
    /// <returns>Whether each could be tapped; if not, the fault is noted, or why the save rightly cannot.</returns>
    bool TappedInTurn(string[] names, string where)
    {
        foreach (var (index, name) in names.Index())
        {
            // A drawer that a way back left open shows what comes next already; another tap would shut it.
            if (index + 1 < names.Length && game.CanTap(names[index + 1]))
                continue;
            if (!IsInReach(name, where))
                return false;
            TapAndLook(name);
        }
        return true;
    }

    /// <summary>
    /// Taps a free tile shown and not taken yet. The walk takes them on its way back, after the tabs, as taking one may
    /// close its screen; and a popup that a reward or the shop's leaving brings up may offer one.
    /// </summary>
    /// <returns>Whether one was taken.</returns>
    bool TookAFreeTile()
    {
        if (freeTiles.Except(Tapped).FirstOrDefault(game.CanTap) is not { } tile)
            return false;
        TapAndLook(tile);
        CollectTheOpenedBoxes();
        return true;
    }

    void TapTab(string tab)
    {
        var screen = ScreenOfTab(tab);
        TapAndLook(tab);
        Reach(tab, screen);
        if (tab == rankings[0])
            LookAtAGuild();
    }

    void TapAndLook(string name)
    {
        Look($"before \"{name}\", in {game.SceneName}");
        var isAChoice = tabs.Contains(name) && IsAChoiceToMake(name);
        var answer = new TapAnswer(game, besidesItsRow: isAChoice);
        var claim = new ClaimWatch(game, name, showings);
        Tapped.Add(name);
        game.Tap(name).Wait(SecondsToLook);
        var playedAnAd = WatchAnAdToItsEnd();
        var where = $"after \"{name}\", in {game.SceneName}";
        NoteClaim(claim, where);
        var isATab = tabs.Contains(name) || TabsShown().Contains(name);
        if (!playedAnAd && answer.IsNone(name, mayDoNothing: isATab && !isAChoice))
            Faults.Add($"{where}: the button does nothing when tapped");
        Reached.UnionWith(ScreensUp());
        Look(where);
        if ((GuildFault(name) ?? TabFault(name)) is { } fault)
            Faults.Add($"{where}: {fault}");
    }

    /// <summary>
    /// An ad that a tap began pays only once watched to its end, and a way back would close it early. The ad answers
    /// the tap, though what it pays may change only a number.
    /// </summary>
    /// <returns>Whether the tap played an ad.</returns>
    bool WatchAnAdToItsEnd()
    {
        if (!game.Shows<AdCard>())
            return false;
        game.WaitUntil(() => !game.Shows<AdCard>(), "the end of an ad", patience: 2 * AdCard.Seconds);
        game.Wait(SecondsToLand);
        return true;
    }

    /// <summary>
    /// The rankings' choices that pick the same list on the stand-in server, where everybody is a neighbour: the local
    /// list is the global one, so that choosing it rightly changes nothing shown.
    /// </summary>
    static readonly string[] choicesOfTheSameList = ["rank_local"];

    /// <summary>
    /// A choice of a row, not the one lit: it picks another list, which must be shown, as a tab tapped twice need not.
    /// </summary>
    bool IsAChoiceToMake(string name) =>
        !choicesOfTheSameList.Contains(name)
        && game.Shown<TextButton>()
            .Any(button => button.Name == name && button is { Parent: ChoiceRow, Hue: not Hue.Gold });

    /// <summary>The screens up whose tabs each open a page.</summary>
    IEnumerable<ITabbed> Tabbed() =>
        game.Shown<ScenePopup>().Append<Node?>(game.App.Find<SceneController>()).OfType<ITabbed>();

    IEnumerable<string> TabsShown() => Tabbed().SelectMany(screen => screen.TabNames);

    /// <summary>A tab that can be opened shows its page once tapped; a tab is let off doing nothing for that alone.</summary>
    string? TabFault(string tapped) =>
        Tabbed()
            .Any(screen => screen.TabNames.Contains(tapped) && screen.CanOpen(tapped) && !screen.ShowsPageOf(tapped))
            ? $"the page of the tab \"{tapped}\" cannot be opened"
            : null;

    /// <summary>With the stand-in server to answer, the guild window opens, and each of its tabs shows its page.</summary>
    string? GuildFault(string tapped)
    {
        if (game.App.Find<SceneController>() is not { } scene)
            return null;
        if (tapped == "guild" && !scene.Shows<GuildUIControl>())
            return "the guild window cannot be opened";
        var tab = Enum.GetValues<GuildTab>().Where(tab => tapped == $"{tab} tab");
        return tab.Any(tab => !scene.PopupOf<GuildUIControl>().PageOf(tab).IsShown)
            ? $"the page of the tab \"{tapped}\" cannot be opened"
            : null;
    }

    IEnumerable<string> ScreensUp() =>
        game.Shown<ScenePopup>()
            .Select(popup => popup.GetType().Name)
            .Append(game.App.Find<SceneController>()?.GetType().Name ?? "no scene")
            .Select(Screen);

    /// <summary>Looks at what is shown, and tells each fault once for the level it is seen in, or once outside levels.</summary>
    void Look(string where)
    {
        var moment = (game.App, game.StepsTaken, game.Log.Faults.Count, playing);
        // What is shown changes only as the game steps: a look again before the next step would see what this one saw.
        if (moment == lastLook)
            return;
        lastLook = moment;
        watch.Look();
        NoteFaultsLogged(where);
        // The shown tree is walked once a look, and each check picks its sorts of node out of that one walk.
        var shown = game.Shown<Node>().ToList();
        NoteTheClaimsShown(shown);
        NoteTheGiftsShown();
        var place = GameManager.Exists ? playing : null;
        foreach (var fault in ScreenWatch.FaultsOf(game, shown))
            if (seen.Add((place, fault)))
                Faults.Add($"{where}: {fault}");
    }

    /// <summary>A fault the game logged since the last look; a stored value put right is logged as no fault.</summary>
    void NoteFaultsLogged(string where)
    {
        var logged = game.Log.Faults;
        foreach (var line in logged.Skip(faultsLogged))
            Faults.Add($"{where}: a fault was logged: {line}");
        faultsLogged = logged.Count;
    }

    /// <summary>
    /// The map of the world that the worlds list's lesson opened, where it taught one: the lesson takes the player
    /// there, and the walk goes on from it as from its own map.
    /// </summary>
    string? mapTheLessonOpened;

    bool IsOn(string map) => game.SceneName == map || game.SceneName == mapTheLessonOpened;

    void TakeTheLesson(string lesson)
    {
        var isOnTheWorldsList = game.SceneName == SceneName.WorldList;
        game.Tap(lesson);
        if (isOnTheWorldsList)
            mapTheLessonOpened = SceneName.Map(DataUserControl.instance.indexWorld);
    }

    void NoteClaim(ClaimWatch claim, string where)
    {
        if (claim.FaultOf() is { } fault)
            Faults.Add($"{where}: {fault}");
        NoteWhatTheClaimGave(claim);
    }

    /// <summary>
    /// The map is up with nothing over it, once it has loaded: else the career would lead on from it, as into another
    /// level, while it next waits to look.
    /// </summary>
    bool IsOnMapAlone()
    {
        if (game.App.Find<SceneController>() is SelectLevelControl)
            game.WaitUntil(() => !LoadingControl.instance.CheckActtive(), "the map");
        return game.App.Find<SceneController>() is SelectLevelControl && IsAlone();
    }

    /// <summary>The scene is up with nothing over it.</summary>
    bool IsAlone() =>
        game.App.Find<SceneController>() is { actionBack.Count: 0, tutorialControl.Visible: false }
        && !LoadingControl.instance.CheckActtive();
}
