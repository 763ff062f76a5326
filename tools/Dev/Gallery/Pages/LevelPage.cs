/*
 * Stages moments of ordinary levels: the banner, tutorials, busy service, pause, offers to
 * continue, and the win and loss screens. Then carries the shared path: it sets progress, enters
 * the level, waits for the pause button, performs an action and waits again. Losses and wins are
 * opened directly on the level's controls, so no shot has to play to the end. The early tutorial
 * shots enter level 1 without it.
 */
namespace Brindlow.Dev;

sealed class LevelPage : IGalleryPage
{
    public string Folder => "level";

    /// <summary>
    /// Read anew at each use, as each shot has its own game and level.
    /// </summary>
    static GameManager Level => GameManager.instance;

    public IEnumerable<Shot> Shots() =>
        [
            new("banner", game => game.Progress(14).EnterLevel(14).Wait(0.9)),
            new("first-tutorial", game => game.EnterLevel(1).Tap("tutorial").Wait(0.5)),
            new("first-tutorial-serve", game => TapThrough(game.EnterLevel(1), 4).Wait(0.5)),
            new("service", game => Busy(game, 14)),
            new("service-grill", game => Busy(game, 36)),
            new("burn-hint", BurnHint),
            new(
                "rule-panel",
                game => Then(game, 14, () => Level.PopupOf<RulePanel>().OpenTutorialMode(RulePanel.Lessons[1]))
            ),
            new("pause", game => Then(game, 22, () => game.Tap("pause"))),
            new("quit", game => Then(game, 22, () => game.Tap("pause").Tap("world_map"))),
            new("continue-time", game => Then(game, 22, () => Offer(game, LossReason.OutOfTime))),
            new("continue-rule", game => Then(game, 22, () => Offer(game, LossReason.RuleBroken))),
            new("win", game => Then(game, 22, Win).Wait(1)),
            new("lose", game => Then(game, 22, () => Level.endGameControl.Init(42, isCoin: false))),
            new(
                "replay",
                game => Then(game, 22, () => Level.endGameControl.Init(42, isCoin: false)).Tap("replay").Wait(0.6)
            ),
        ];

    /// <summary>
    /// The action runs once the level has been going for 5 after the pause button appears, so it
    /// may rely on the level's controls.
    /// </summary>
    static TestGame Then(TestGame game, int level, Action act)
    {
        game.Progress(level).EnterLevel(level).WaitFor("pause").Wait(5);
        act();
        return game.Wait(1);
    }

    static TestGame TapThrough(TestGame game, int steps)
    {
        // Only the third tap, step 2, has to wait until game time stands still; for the other
        // steps the condition holds at once. Tapping earlier would come before that step has
        // paused the game.
        for (var step = 0; step < steps; step++)
            game.WaitUntil(() => game.App.Time.Scale == 0 || step != 2).Tap("tutorial").Wait(0.2);
        return game;
    }

    static void Busy(TestGame game, int level)
    {
        // With Then's own waits this makes 5 + 4 + 1 = 10 after the pause button appears, time for
        // customers to arrive.
        Then(game, level, () => game.Wait(4));
        var kitchen = Level.kitchenManager;
        Node[] sources = [.. kitchen.addOnToKitchenFires, .. kitchen.addOnToSpaces.Reverse()];
        // The doubled list taps each source twice. Where is evaluated as the loop goes, so
        // visibility is checked right before each tap and a source hidden by then is skipped.
        foreach (var source in sources.Concat(sources).Where(source => source.Visible))
            game.Tap(source);
        // The wait of 5.1 gives the food time to cook before it is taken from the first slot.
        // Tapping sources[0] afterwards puts something on again, so the picture shows cooking and
        // plated food together.
        game.Wait(5.1).Tap(kitchen.kitchenFires[0].slots[0]).Tap(kitchen.addOnToSpaces[0]).Tap(sources[0]).Wait(1.5);
    }

    static void BurnHint(TestGame game)
    {
        // The hint's flag is reset while the dough is already on, and the wait below lasts until
        // its tutorial shows.
        Then(game, 3, () => game.Tap("dough").Store.SetInt("tutorialfire", 0));
        game.WaitFor("tutorial").Wait(0.5);
    }

    static void Offer(TestGame game, LossReason reason)
    {
        // These three flags are set before Init so that the first-loss cases don't take the place
        // of the plain offer.
        game.Store.SetInt("losefirsttime", 1);
        game.Store.SetInt("losefirstlike", 1);
        game.Store.SetInt("losefirstfood", 1);
        Level.notiEndGame.Init(reason);
    }

    /// <summary>
    /// Sets the tickets before Init, as the end screen is opened at once without the level being
    /// won.
    /// </summary>
    static void Win()
    {
        Level.valueTicket = 12;
        Level.endGameControl.Init(186, combo: 25);
    }
}
