namespace Brindlow.Dev;

/// <summary>
/// The levels that the walk plays beside the first: an extra shift, a level lost through its continue offer, and a
/// level of the running court or lorry, each to its result.
/// </summary>
public sealed partial class ScreenWalk
{
    /// <summary>
    /// The warnings that an event's progress is at stake, which show as the levels won before this one had it: they
    /// are answered, but not held against the unspoiled walk.
    /// </summary>
    static readonly string[] warnings =
    [
        Screen(nameof(ConfirmQuitCusentiveEvent)),
        Screen(nameof(ConfirmQuitFoodLorry)),
    ];

    /// <summary>Longer than any level lasts, continue and all, when nothing is served.</summary>
    const double LongestIdleLevel = 900;

    /// <summary>Longer than a customer out of patience takes to leave.</summary>
    const double LongestWalkOut = 10;

    /// <summary>Starts the level whose popup is up, and plays it to its result.</summary>
    /// <returns>Whether the level was lost.</returns>
    bool PlayToItsResult(string back)
    {
        TapAndLook("play");
        return PlayTheLevelUp(back);
    }

    /// <summary>
    /// Plays the level that is loading or up by the bot to its result, declining a continue offer, and goes back to
    /// the map it was started from.
    /// </summary>
    /// <returns>Whether the level was lost.</returns>
    bool PlayTheLevelUp(string back)
    {
        var level = LevelUp();
        new Bot(game, Pace.Quick).Play();
        var isLost = level.Shows<NotiEndGame>();
        Reached.UnionWith(ScreensUp());
        if (isLost)
            Decline(level);
        else
            Look($"the result of {level.restaurant.name}");
        GoBackTo(back, $"the result of {level.restaurant.name}, in {game.SceneName}");
        return isLost;
    }

    GameManager LevelUp()
    {
        game.WaitUntil(() => GameManager.Exists && !LoadingControl.instance.CheckActtive(), "the level", 60);
        return game.App.Get<GameManager>();
    }

    /// <summary>Goes to the extra shift that the search found, where the save has one, and plays it.</summary>
    void PlayTheExtraShift(string map)
    {
        var job = game.App.Get<SelectLevelControl>().PopupOf<PopUpExtraShift>().FindJob();
        if (job == ListLevelExtra.None)
            return;
        if (!IsInReach($"Level {job + 1}", "the map, after the search for an extra shift"))
            return;
        TapAndLook($"Level {job + 1}");
        if (!IsInReach("play", "the popup of the extra shift") || !HasALife(ExtraShift))
            return;
        WhilePlaying(ExtraShift, () => LevelsLost += PlayToItsResult(map) ? 1 : 0);
        Reach(ExtraShift, nameof(PopUpExtraShift));
    }

    /// <summary>
    /// Starts the level up and serves nobody, until the continue offer: it is taken where the save can pay for it,
    /// and declined the next time, warnings and all, so that the level is lost to its result.
    /// </summary>
    void LoseALevel(string map)
    {
        if (!HasALife(LostLevel) || !IsInReach(OpenLevel(), "the map, to lose a level"))
            return;
        TapAndLook(OpenLevel());
        if (!IsInReach("play", "the popup of the level up"))
            return;
        WhilePlaying(LostLevel, () => LoseTheLevelUp(map));
    }

    /// <summary>Starts the level whose popup is up, and loses it; or plays it out where none walks out of it.</summary>
    void LoseTheLevelUp(string map)
    {
        TapAndLook("play");
        if (IdleUntilTheOffer() is not { } level)
        {
            NoteACustomerWhoStays();
            PlayTheLevelUp(map);
            return;
        }
        if (CanPayToContinue(level))
        {
            // The lesson points at the button that spends the item, so following it pays as a tap on the button does.
            Paying(() => AnswerLessons(level));
            if (level.Shows<NotiEndGame>() && game.CanTap("use"))
                PayFor("use");
            IdleUntilTheOffer();
        }
        Decline(level);
        LevelsLost++;
        Reach(LostLevel, nameof(NotiEndGame));
        GoBackTo(map, $"the result of a lost level, in {game.SceneName}");
    }

    /// <summary>A customer out of patience stays only in the very first levels; anywhere else, no level could be lost.</summary>
    void NoteACustomerWhoStays()
    {
        if (CharcterOder.IsPastFirstLevels)
        {
            Faults.Add($"{LostLevel}: a customer out of patience stays, past the very first levels");
            return;
        }
        Excused.Add($"{LostLevel}: nobody walks out of the very first levels, so none is lost by idling");
        PlacesLeft.Add(LostLevel);
    }

    /// <summary>Taps a button that spends, so that what it takes is counted as spent, not as lost.</summary>
    void PayFor(string button) => Paying(() => TapAndLook(button));

    void Paying(Action pay)
    {
        spending.IsBuying = true;
        try
        {
            pay();
        }
        finally
        {
            spending.IsBuying = false;
        }
    }

    bool HasALife(string level)
    {
        if (Hearts.CanPlay)
            return true;
        Excused.Add($"{level}: without a life, no level can be started");
        PlacesLeft.Add(level);
        return false;
    }

    /// <summary>
    /// Lets the level run, answering only its lessons and rules, until it asks whether to go on. A lesson that stops
    /// the clock until the moves it teaches are made has them made, as the player would.
    /// </summary>
    /// <returns>The level; null where a customer out of patience stays, as nobody walks out of the first levels.</returns>
    GameManager? IdleUntilTheOffer()
    {
        var level = LevelUp();
        var teacher = new Bot(game, Pace.Quick);
        var deadline = game.App.Time.RealNow + LongestIdleLevel;
        var secondsStayedOutOfPatience = 0.0;
        while (!level.Shows<NotiEndGame>() && !level.Shows<EndGameControl>())
        {
            if (game.App.Time.RealNow > deadline)
                throw new PlayException($"The level in {level.restaurant.name} is never lost. {game.Situation()}");
            if (level.tutorials.IsScriptRunning)
            {
                teacher.Step();
                continue;
            }
            if (LessonOf(level) is { } lesson)
                TapALesson(level, lesson);
            game.Wait(0.5);
            secondsStayedOutOfPatience = level.listCharOder.Any(customer => customer.Patience < 0)
                ? secondsStayedOutOfPatience + 0.5
                : 0;
            if (secondsStayedOutOfPatience > LongestWalkOut)
                return null;
        }
        Reached.UnionWith(ScreensUp());
        Look($"the continue offer of {level.restaurant.name}");
        return level;
    }

    /// <summary>The first offer may point at the button that spends an owned item: the lesson is followed first.</summary>
    void AnswerLessons(GameManager level)
    {
        for (var lesson = 0; lesson < MostWaysBack && LessonOf(level) is { } way; lesson++)
        {
            TapALesson(level, way);
            game.Wait(0.5);
        }
    }

    void TapALesson(GameManager level, string way)
    {
        Look($"before \"{way}\", a lesson of the level in {level.restaurant.name}");
        game.Tap(way);
    }

    string? LessonOf(GameManager level)
    {
        if (level.Shows<RulePanel>() && game.CanTap("ok"))
            return "ok";
        return level.tutorialControl.Visible ? tutorialWays.FirstOrDefault(game.CanTap) : null;
    }

    /// <summary>The continue is paid with an item that the player owns, or with gems enough for it.</summary>
    static bool CanPayToContinue(GameManager level)
    {
        var item = ContinueKind.Of(level.notiEndGame.id).Item;
        return level.Shows<NotiEndGame>() && (item.Owned >= 1 || Wallet.Gems >= item.price);
    }

    /// <summary>Turns the offer down, and answers a warning that the level's or the map's event is at stake.</summary>
    void Decline(GameManager level)
    {
        for (var answer = 0; answer < 3 && !level.Shows<EndGameControl>(); answer++)
            TapAndLook(game.Shows<MapEventWarning>() && game.CanTap("quit") ? "quit" : "close");
        Reached.ExceptWith(warnings);
        game.WaitUntil(level.Shows<EndGameControl>, "the result of a lost level");
        Reached.UnionWith(ScreensUp());
        Look($"the result of a lost level in {level.restaurant.name}");
    }

    /// <summary>Opens the level of the event that is up next on its map, and plays it.</summary>
    void PlayAnEventLevel(string eventMap)
    {
        if (NextEventStop() is not { } stop)
        {
            NoteNoEventLevelOpen(eventMap);
            return;
        }
        if (!IsInReach(stop, $"the map of the event, {eventMap}"))
            return;
        var eventScreen = TopScreen();
        TapAndLook(stop);
        if (!IsInReach("play", $"the popup of {stop}, in {eventMap}") || !HasALife(EventLevel))
            return;
        WhilePlaying(EventLevel, () => LostAnEventLevel |= PlayToItsResult(eventMap));
        LevelsLost += LostAnEventLevel ? 1 : 0;
        Reach(EventLevel, eventScreen);
    }

    /// <summary>
    /// An event's map opens no level only where every level of the court is won, or where the lorry waits at the box
    /// of its segment, or has passed its last.
    /// </summary>
    void NoteNoEventLevelOpen(string eventMap)
    {
        var isLorry = game.App.Find<SLMFoodLorry>() is not null;
        var (isRightlyShut, why, whyNot) = isLorry
            ? (LorryWaits(), "the lorry waits at a box, or has passed its last", "no box waits")
            : (EveryCourtLevelIsWon(), "every level is won", "not every level is won");
        if (!isRightlyShut)
        {
            Faults.Add($"the map of the event, {eventMap}: no level is open, though {whyNot}");
            return;
        }
        Excused.Add($"a level of {eventMap}: {why}");
        PlacesLeft.Add(EventLevel);
    }

    static bool LorryWaits()
    {
        var lorry = EventControl.instance.Lorry;
        return lorry.levelUnlock > lorry.Segment.maxLevel;
    }

    static bool EveryCourtLevelIsWon() =>
        EventControl.instance.Court.restInfoFoodCourts.All(court =>
            court.listLevel.All(state => state == RestInfoFoodCourt.Done)
        );

    /// <summary>The name of the court's first open level, or of the lorry's next stop; null where there is none.</summary>
    string? NextEventStop()
    {
        var events = EventControl.instance;
        if (game.App.Find<SLMFoodLorry>() is not null)
            return events.Lorry.NextLevel is var next && next != DataLevelControl.NoLevel ? $"Level {next + 1}" : null;
        var courts = events.Court.restInfoFoodCourts;
        var open = courts
            .SelectMany(
                (court, slot) => court.listLevel.Select((state, level) => (State: state, Slot: slot, Level: level))
            )
            .Where(each => each.State == RestInfoFoodCourt.Open)
            .Select(each => $"Level {each.Slot + 1}-{each.Level + 1}");
        return open.FirstOrDefault();
    }
}
