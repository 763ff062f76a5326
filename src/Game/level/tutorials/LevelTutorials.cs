/*
 * Picks at most one script for a level by its world and number, and runs it through ScriptRunner.
 * Dispatch is the entry at a level's start: it weighs scripts against the rule panel, starts the
 * spawner where no script brings one, and then asks for the booster hints. Those hints wait while
 * a script runs and are asked for again when it ends. What has been shown is remembered in the
 * Store, and the hints share the game's one tutorial overlay.
 */
using Microsoft.Extensions.Logging;

namespace Brindlow.Game;

/// <summary>Decides which first-time explanation a level begins with, and starts the spawner unless a script will.</summary>
public sealed partial class LevelTutorials
{
    const int MostTrashHints = 3;

    readonly GameManager game;
    readonly Scripts scripts;
    readonly ScriptRunner runner;

    public LevelTutorials(GameManager game)
    {
        this.game = game;
        scripts = new Scripts(game);
        // Booster hints held back by a running script get their turn when it ends.
        runner = new ScriptRunner(game, ended: CheckInitTutorialItem);
    }

    public bool IsScriptRunning => runner.IsRunning;

    Store Store => game.App.Store;
    BaseMap Map => game.baseMap;

    /// <summary>The world and the level number that scripts go by. Event restaurants have none.</summary>
    (int World, int Level) Place =>
        game.eventType == EventType.none ? (DataUserControl.instance.indexWorld, Map.level) : (-1, -1);

    /// <summary>
    /// Scripts guarded by this stay away once the saved index has moved on from Open.
    /// </summary>
    bool IsFirstSubLevel => game.Saved.indexChil == DataLevel.Open;

    public void Dispatch()
    {
        if (game.IsTimeLevel && Store.FirstTime("firstleveltime"))
            Hint(Languagemanager.Get("txt_tutorial_6"), new(game.uIControl.avarType1));
        var fits = LevelFitsScript();
        // An opening script wins outright, and the rule panel is then not asked. Otherwise
        // OpenPanel is called before the fit is looked at, so a level whose script cannot run
        // still has its rule explained. An opened panel keeps WorldScript from being asked at all,
        // which leaves that script's first-time key for a later start.
        var script = (fits ? OpeningScript() : null) ?? (OpenPanel() || !fits ? null : WorldScript());
        if (script is not null)
            runner.Start(script);
        // True both without a script and with one that has no spawner of its own. Without this, no
        // customers would be started in either case.
        if (script?.Spawner is null)
            game.Run(game.GenMapFirt);
        CheckInitTutorialItem();
    }

    /// <summary>The continue offer needs the overlay, and a level that goes on after it needs its spawner.</summary>
    public void AbandonScript() => runner.Abandon();

    public void CheckInitTutorialItem()
    {
        game.uIControl.ShowBoosters();
        // The runner is checked after the delay, in inittutorialBoost, and not here.
        game.After(0.1, inittutorialBoost);
    }

    /// <summary>The third piece of food has just been thrown away.</summary>
    public void ShowTrashHint()
    {
        // The count is kept in the Store, so the limit of three holds across levels. A running
        // script or a visible twoBlack skips the hint without using up one of the three.
        if (Store.GetInt(StoreKey.TrashHints) >= MostTrashHints || runner.IsRunning || game.twoBlack.Visible)
            return;
        Store.AddInt(StoreKey.TrashHints, 1);
        game.tutorialControl.Init(
            new TutorialStep(TutorialMode.Highlight)
            {
                TimeScale = 0,
                Text = Languagemanager.Get("txt_tutorial_26"),
                OutsideTaps = 3,
                OnOutside = Resume,
            }
        );
    }

    /// <summary>
    /// A kitchen that lacks what the level's script reaches plays the level without it, and so does a level without
    /// the orders for those whom it seats. The kitchen's lack is logged once.
    /// </summary>
    bool LevelFitsScript()
    {
        // A level without listed needs always fits. That includes event restaurants, whose place
        // of (-1, -1) matches no script either.
        if (ScriptNeeds.Of(Place.World, Place.Level) is not { } needs)
            return true;
        if (needs.Lacking(game.App.Content, game.restaurant) is not [])
            return false;
        if (needs.CanSeat(game.baseMap, game.character.Count))
            return true;
        // Only a lack of seats or orders reaches this warning, as a kitchen that lacks something
        // has already returned above.
        game.App.Log.LogWarning(
            "The lesson of level {Level} is left out: it seats {Seats}, and the level has {Orders} orders and {Figures} customers.",
            Place.Level,
            needs.Seats,
            game.baseMap.listOderChars.Length,
            game.character.Count
        );
        return false;
    }

    /// <summary>
    /// These scripts go before the rule panel. The one for level 16 depends on its key alone,
    /// whatever the sub-level.
    /// </summary>
    Script? OpeningScript() =>
        Place switch
        {
            (0, 1) when DataPlayScenes.indexTur == 0 && IsFirstSubLevel => scripts.FirstDonut(),
            (0, 16) when Store.IsNotYetTaken("tutorial2") => scripts.Burger(),
            _ => null,
        };

    /// <summary>
    /// In each guard the key comes last, so a failed condition leaves it untouched: level 17 played
    /// without a candy keeps its lesson for a time when there is one. Level 10 has no key, and its
    /// script returns at each start until the first sub-level is won.
    /// </summary>
    Script? WorldScript() =>
        Place switch
        {
            (0, 8) when IsFirstSubLevel && Store.FirstTime("tutorial_res1_w1") => scripts.Sprinkles(),
            (0, 10) when IsFirstSubLevel => scripts.Combos(),
            (0, 17) when Store.GetInt(StoreKey.Candy) >= 1 && Store.FirstTime("firstcandy") => scripts.Candy(),
            (0, 18) when IsFirstSubLevel && Store.IsNotYetTaken("tutorial3") => scripts.Steak(),
            (0, 22) when Store.FirstTime("firstpause") => scripts.Pause(),
            (0, 23) when IsFirstSubLevel && Store.IsNotYetTaken("tutorial4") => scripts.Sauce(),
            (0, 24) when Store.FirstTime("firstcupcake") => scripts.Cupcake(),
            (0, 25) when IsFirstSubLevel && Store.IsNotYetTaken("tutorial5") => scripts.TwoAtOnce(),
            (4, 1) when Store.FirstTime("tutoriall1_w5") => scripts.Thali(),
            (4, 11) when Store.FirstTime("tutoriall11_w5") => scripts.Pakora(),
            (4, 15) when Store.FirstTime("tutoriall14_w5") => scripts.Poori(),
            (4, 41) when Store.FirstTime("tutoriall41_w5") => scripts.Dal(),
            (4, 81) when Store.FirstTime("tutoriall81_w5") => scripts.Laddu(),
            _ => null,
        };

    /// <summary>Explains the level's rule or target if it is new. The all-rules hint does not keep a script from running.</summary>
    bool OpenPanel()
    {
        // The search stops at the first lesson that applies and is new. AppliesTo goes before
        // FirstTime, so lessons for other levels keep their keys, and a second new lesson waits
        // for a later start.
        if (
            RulePanel.Lessons.FirstOrDefault(lesson => lesson.AppliesTo(Map) && Store.FirstTime(lesson.SeenKey)) is
            { } due
        )
        {
            game.PopupOf<RulePanel>().OpenTutorialMode(due);
            return true;
        }
        if (Map.typeLevel2 == TypeLevel2.all && Store.FirstTime("firstallscenes"))
            Hint(Languagemanager.Get("tutorial_all_rules"), new(game.uIControl.avarType2), bubble: new(0, -100));
        return false;
    }

    void inittutorialBoost()
    {
        if (runner.IsRunning)
            return;
        // Shows one hint per pass, and its tap calls this method again. With boosters 0 and 2 on
        // and both new, the first pass shows 0, the second skips it and shows 2, and the third
        // finds nothing and ends the chain.
        foreach (var booster in Enumerable.Range(0, Booster.Count).Where(game.IsOn))
        {
            if (!Store.FirstTime($"turotiralboost{booster}"))
                continue;
            var text = DataLevelControl.instance.infoItemDic[booster].Tutorial;
            Hint(text, new(game.uIControl.itemObj[booster], 0.5f), then: inittutorialBoost);
            return;
        }
    }

    /// <summary>
    /// The tap runs Resume before the follow-up, so the overlay is closed before the next hint
    /// opens on it. A null follow-up adds nothing to the delegate, and Resume runs alone.
    /// </summary>
    void Hint(string text, Spotlight spot, Vector2 bubble = default, Action? then = null) =>
        game.tutorialControl.Init(
            new TutorialStep(TutorialMode.DimmedMessage)
            {
                TimeScale = 0,
                Text = text,
                First = spot,
                Bubble = bubble,
                OnTap = Resume + then,
            }
        );

    void Resume()
    {
        game.tutorialControl.Close();
        game.GoOnUnlessHeld();
    }
}
