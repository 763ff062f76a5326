/*
 * Pictures the world map's events and the cupcake house at chosen moments. Each shot writes the
 * saved state it needs into its game's store and reaches the map, mostly through Map, which sets
 * the progress, settles the game and enters. Taps and waits then lead to the moment to be shown.
 * State has to be stored before the map or popup that shows it is opened.
 */
namespace Brindlow.Dev;

sealed class MapEventsPage : IGalleryPage
{
    public string Folder => "events";

    public IEnumerable<Shot> Shots() =>
        [
            new("quest", game => Quest(game, wins: 3)),
            new("quest-chest", game => Quest(game, wins: 3).Tap("chest 2").Wait(0.5)),
            new("quest-start-over-chest", game => Quest(game, wins: 0).Tap("chest 1").Wait(0.5)),
            new(
                "quest-button",
                game => Quest(game, wins: 3).Back().Wait(1).Back().Tap("quest").Tap("chest 1").Wait(0.5)
            ),
            new("quest-keep-or-end", game => Quest(game, wins: 10)),
            new("quest-end", game => Quest(game, wins: 5).Tap("end_event").Wait(1)),
            new("quest-complete", game => Quest(game, wins: 15)),
            new("quest-start-over", game => Quest(game, wins: 0)),
            new("vizi-level-popup", ViziBesideLevel),
            new("cupcake-house", game => Map(game, 24)),
            new("cupcake-house-later", game => game.Progress(4, world: 2).Settled().EnterMap().Wait(1)),
            new("cupcake-lesson", CupcakeLesson),
            new("cupcake-locked", game => Map(game, 12).Tap("cupcakes").Wait(1)),
            new("cupcake-ready", game => Map(game, 24).Tap("cupcakes").Wait(1)),
            new("cupcake-baking", Baking),
            new("cupcake-nearly-full", NearlyFull),
        ];

    /// <summary>
    /// The preparation runs after Settled and before EnterMap, so what it stores or deletes has the
    /// last word before the map opens.
    /// </summary>
    static TestGame Map(TestGame game, int level, Action? prepare = null)
    {
        game.Progress(level).Settled();
        prepare?.Invoke();
        return game.EnterMap().Wait(1.5);
    }

    /// <summary>
    /// Zero wins also sets isStartOver, so a start-over shot needs only wins: 0, while 3 or 10
    /// gives a quest under way.
    /// </summary>
    static TestGame Quest(TestGame game, int wins)
    {
        game.Store.Save(StoreKey.Quest, new DataConsecutiveEvent { countConsecutive = wins, isStartOver = wins == 0 });
        return Map(game.WithMapEvent(MapEvent.Quest), 24);
    }

    /// <summary>
    /// Save is passed as a delegate and runs only inside Map. The level tapped must match the
    /// progress of 24.
    /// </summary>
    static void ViziBesideLevel(TestGame game) =>
        Map(game.WithLevelEvent(LevelEvent.Vizi), 24, new DataEventGameViziDelight { index = 3 }.Save)
            .Tap("Level 24")
            .Wait(1);

    static void CupcakeLesson(TestGame game) => Map(game, 30, () => game.Store.DeleteKey(StoreKey.CupcakeHouseOpened));

    static void Baking(TestGame game)
    {
        game.Store.SetInt(StoreKey.CupcakeHouseLevel, 5);
        // Counted from the game's clock, not the machine's, so the time left starts at two and a
        // half hours on each run.
        game.Store.SetDate(StoreKey.CupcakesReadyTime, game.Clock.Now.UtcDateTime.AddHours(2.5));
        Map(game, 24).Tap("cupcakes").Wait(1);
    }

    static void NearlyFull(TestGame game) =>
        Map(game, 24, () => game.Store.SetInt(StoreKey.Cupcakes, 23)).Tap("cupcakes").Tap("collect").Wait(1);
}
