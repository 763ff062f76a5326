/*
 * Stages the events that run alongside a level: their results, popups, the wheel and the warnings
 * on quitting. Vizi, Sugar and Wheel each prepare a progress record and pass its saving to Play,
 * which brings the game into level 22. Win or Quit then ends that level, and Spin goes on from a
 * win to stop the wheel. Win and Quit act on a running level, so Play has to come first.
 */
namespace Brindlow.Dev;

sealed class LevelEventsPage : IGalleryPage
{
    public string Folder => "events";

    static GameManager Level => GameManager.instance;

    public IEnumerable<Shot> Shots() =>
        [
            new("vizi-result", game => Win(Vizi(game, 2))),
            new("vizi-popup", game => Win(Vizi(game, 1)).Tap("vizi").Wait(1)),
            new("vizi-warning", game => Quit(Vizi(game, 2))),
            new("sugar-result", game => Win(Sugar(game, 2))),
            new("sugar-popup", game => Win(Sugar(game, 1)).Tap("sugar").Wait(1)),
            new("sugar-popup-late", game => Win(Sugar(game, 4)).Tap("sugar").Wait(3)),
            new("sugar-popup-done", game => Win(Sugar(game, 4, isCollect: true)).Tap("sugar").Wait(1)),
            new("wheel-popup", game => Win(Wheel(game, 1)).Tap("wheel").Wait(1)),
            new("wheel", game => Win(Wheel(game, 0)).Back().WaitFor("wheel_stop").Wait(0.2)),
            new("wheel-prize", game => Spin(Wheel(game, 2))),
            new("wheel-jackpot", game => Spin(Wheel(game, 3))),
            new("quest-warning", QuestWarning),
        ];

    /// <summary>
    /// Save is handed over as a delegate and runs only inside Play, after the progress has been
    /// set.
    /// </summary>
    static TestGame Vizi(TestGame game, int streak) =>
        Play(game.WithLevelEvent(LevelEvent.Vizi), new DataEventGameViziDelight { index = streak }.Save);

    static TestGame Sugar(TestGame game, int cake, bool isCollect = false)
    {
        var cakes = new DataEventGameSugar
        {
            indexCake = cake,
            countWin = 1,
            isCollect = isCollect,
        };
        return Play(game.WithLevelEvent(LevelEvent.Sugar), cakes.Save);
    }

    /// <summary>
    /// The win count is one short of the target for this level, so a single further win fills it.
    /// The level must be a valid index of targetWinSpin.
    /// </summary>
    static TestGame Wheel(TestGame game, int level)
    {
        var record = new DataEventGameSpin
        {
            indexSpin = level,
            countWin = EventGameplayManager.targetWinSpin[level] - 1,
            indexJackPot = DataEventGameSpin.TopLevel,
            nextTimeCanJackpot = 0,
        };
        return Play(game.WithLevelEvent(LevelEvent.Spin), record.Save);
    }

    static void QuestWarning(TestGame game)
    {
        // The record stands at level 21 with 4 in a row, just before the level 22 that Play enters
        // and Quit abandons.
        var quest = new DataConsecutiveEvent { curLevel = 21, countConsecutive = 4 };
        Quit(Play(game.WithMapEvent(MapEvent.Quest), () => game.Store.Save(StoreKey.Quest, quest))).Tap("chest 2");
    }

    /// <summary>
    /// The order matters: progress first, then the event's record, then the level, so that the
    /// record is in the store when the level starts. The pause button's appearance shows that play
    /// is under way.
    /// </summary>
    static TestGame Play(TestGame game, Action prepare)
    {
        game.Progress(22);
        prepare();
        return game.EnterLevel(22).WaitFor("pause").Wait(4);
    }

    /// <summary>
    /// Opens the end screen directly with fixed figures instead of playing the level out, which
    /// keeps the pictures alike from run to run. The ticket count is set before Init so that it is
    /// there when the screen is filled.
    /// </summary>
    static TestGame Win(TestGame game)
    {
        Level.valueTicket = 12;
        Level.endGameControl.Init(186, combo: 25);
        return game.Wait(2);
    }

    static TestGame Quit(TestGame game) => game.Tap("pause").Tap("world_map").Tap("yes").Wait(1);

    /// <summary>
    /// Waits for the wheel to report that it has stopped, however long that takes, and only then
    /// 1.2 more for what follows. Tapping wheel_stop needs the wheel on screen, which Back brings
    /// up after the win.
    /// </summary>
    static TestGame Spin(TestGame game) =>
        Win(game)
            .Back()
            .Tap("wheel_stop")
            .WaitUntil(() => Level.PopupOf<SpinUIControl>().isCanClickStop == SpinUIControl.State.Stopped)
            .Wait(1.2);
}
