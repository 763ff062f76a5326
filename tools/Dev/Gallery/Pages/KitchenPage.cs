/*
 * Stages kitchens at work: each one at upgrade 0 and at the top upgrade, a worn oven, half-built
 * dishes on boards, and two lessons. The stagers enter a kitchen with chosen orders or a level
 * with its lesson reset, then play by tapping and waiting until the wanted moment. MidService
 * serves the kitchen shots and ends by putting more food on to cook.
 */
namespace Brindlow.Dev;

sealed class KitchenPage : IGalleryPage
{
    /// <summary>
    /// Measured on the game's own clock, from the moment the kitchen has been entered.
    /// </summary>
    const double ServiceSeconds = 17;

    public string Folder => "kitchen";

    public IEnumerable<Shot> Shots() =>
        [
            .. TestGame.Kitchens.Select(name => new Shot($"{name}-first", game => MidService(game, name, 0))),
            .. TestGame.Kitchens.Select(name => new Shot(
                $"{name}-top",
                game => MidService(game, name, TestGame.TopUpgrade)
            )),
            new("worn-oven", WornOven),
            new("pizza-board", game => OnTheBoard(game, "pasta", "pizza_salami", "salamis", "dough")),
            new("rosti-board", game => OnTheBoard(game, "waffles", "rosti_egg", "eggs", "potatoes")),
            new("thali-lesson", game => Lesson(game, 1).Tap("tutorial").Tap("tutorial").Tap("tutorial").Wait(0.5)),
            new("dal-lesson", game => Lesson(game, 41).Wait(0.5)),
        ];

    static void WornOven(TestGame game)
    {
        // Four identical orders keep naan and tikka cooking long enough to wear the oven. Single
        // throws unless exactly one such oven is shown.
        game.EnterKitchen("dal", 0, [.. Enumerable.Repeat<string[]>(["naan", "tikka"], 4)]);
        var oven = game.Shown<KitchenMultiFoodAndRepairFireControl>().Single();
        game.CookUntil(() => oven.IsWorn).Wait(0.5);
    }

    // Parts put on a board, which no tap has sent to be cooked yet.
    static void OnTheBoard(TestGame game, string kitchen, string order, params string[] sources)
    {
        game.EnterKitchen(
            kitchen,
            TestGame.TopUpgrade,
            [
                [order],
            ]
        );
        foreach (var source in sources)
            game.Tap(source);
        game.Wait(0.5);
    }

    /// <summary>
    /// The lesson's flag is cleared after Progress and before the level is entered, so the lesson
    /// is still due when it starts. The world is 4 in the call but w5 in the key, as in
    /// "tutoriall41_w5".
    /// </summary>
    static TestGame Lesson(TestGame game, int level)
    {
        game.Progress(level, world: 4).Store.SetInt($"tutoriall{level}_w5", 0);
        return game.EnterLevel(level).WaitFor("tutorial");
    }

    static void MidService(TestGame game, string name, int upgrade)
    {
        var dishes = Restaurant.Load(TestGame.SharedContent, name).dishes;
        // Orders every dish twice in different company. Seven dishes give orders of 3, 3 and 1,
        // then, from the last dish back, 2, 2, 2 and 1.
        game.EnterKitchen(name, upgrade, [.. dishes.Chunk(3), .. dishes.Reverse().Chunk(2)]);
        var end = game.App.Time.Now + ServiceSeconds;
        game.CookUntil(() => game.App.Time.Now >= end, serves: false);

        // By now most food is plated, so put more on to cook.
        var kitchen = GameManager.instance.kitchenManager;
        // Reverse collects the matching holders before the first tap, so taps can't disturb the
        // list. CanTap is asked just before each tap, since an earlier one may have changed the
        // answer.
        foreach (var holder in kitchen.Holders.Where(holder => StartsCooking(kitchen, holder)).Reverse())
            if (game.CanTap(holder.Name))
                game.Tap(holder.Name);
        game.Wait(2);
    }

    /// <summary>
    /// True for the four listed kinds, and for any other holder whose plan feeds at least one
    /// Station by name.
    /// </summary>
    static bool StartsCooking(KitchenManager kitchen, Holder holder) =>
        holder is Station or AutoLineCounter or SpaceAutoToOder or AddonToAddonKitchenInstanceServe
        || kitchen.Named<Station>(holder.Plan.Feeds).Length > 0;
}
