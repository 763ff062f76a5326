/*
 * Stages the food court and food lorry events: their intros, maps, packs, levels and results.
 * Court and Lorry start a game with the event running and then write its progress, so they come
 * first in a chain, before the scene or level that shows that progress is entered. WorldMap and
 * LorryLevel then lead on to the world map or into a lorry level.
 */
using static Brindlow.Game.StructManager;

namespace Brindlow.Dev;

sealed class EventMapsPage : IGalleryPage
{
    public string Folder => "event-maps";

    /// <summary>
    /// Read anew at each use, because every shot plays in a game of its own and a kept reference
    /// could belong to an earlier one.
    /// </summary>
    static EventControl Events => EventControl.instance;

    public IEnumerable<Shot> Shots() =>
        [
            new("court-intro", game => WorldMap(Court(game, 7)).Tap("food-court").Wait(1)),
            new("court-map", game => Court(game, 7).Enter(SceneName.FoodCourt).Wait(0.5)),
            new("court-map-turned", game => Court(game, 0, firstRow: 1).Enter(SceneName.FoodCourt).Wait(0.5)),
            new("court-gift", game => Court(game, 15).Enter(SceneName.FoodCourt).Wait(1)),
            new(
                "court-level",
                game => Court(game, 7).Enter(SceneName.FoodCourt).Tap("Level 1-4").Tap("goal 0").Wait(1)
            ),
            new("court-pack", game => Court(game, 0).Enter(SceneName.FoodCourt).Tap("event pack").Wait(1)),
            new("court-win", game => Court(game, 7).EnterEventLevel(EventType.foodCourt, 0, 3).EndEventLevel(true)),
            new("court-loss", game => Court(game, 7).EnterEventLevel(EventType.foodCourt, 0, 3).EndEventLevel(false)),
            new("lorry-icon", game => WorldMap(Lorry(game, 4, 1))),
            new("lorry-intro", game => WorldMap(Lorry(game, 4, 1)).Tap("food-lorry").Wait(1)),
            new("lorry-map", game => Lorry(game, 4, 1).Enter(SceneName.FoodLorry).Wait(2)),
            new("lorry-box", game => Lorry(game, 9, 2).Enter(SceneName.FoodLorry).Wait(2)),
            new("lorry-level", game => Lorry(game, 1, 0).Enter(SceneName.FoodLorry).Tap("Level 2").Wait(1)),
            new("lorry-pack", game => Lorry(game, 0, 0).Enter(SceneName.FoodLorry).Tap("event pack").Wait(1)),
            new("lorry-prize", game => Lorry(game, 15, 4).Enter(SceneName.FoodLorry).Tap("box").Wait(2)),
            new("lorry-warning", game => LorryLevel(game).Tap("pause").Tap("world_map").Tap("yes").Wait(1)),
            new("lorry-win", game => LorryLevel(game).EndEventLevel(true)),
            new("lorry-loss", game => LorryLevel(game).EndEventLevel(false)),
        ];

    /// <summary>
    /// Whatever is open on the map is closed before the caller taps an event's icon or the picture
    /// is taken.
    /// </summary>
    static TestGame WorldMap(TestGame game) => game.Settled().EnterMap().CloseEverything();

    /// <param name="firstRow">The restaurant in the first stall; the others follow it round the table.</param>
    static TestGame Court(TestGame game, int wins, int firstRow = 0)
    {
        game.StartWithMapEvent(MapEvent.FoodCourt, firstRow: firstRow);
        // Deals the wins round the three slots, one level at a time. Seven wins give slot 0 levels
        // 0 to 2 and slots 1 and 2 levels 0 and 1; fifteen give each slot levels 0 to 4.
        foreach (var win in Enumerable.Range(0, wins))
            Events.Court.Win(slot: win % 3, level: win / 3);
        // The first entry is set above 5 wins and the second above 10, so 7 wins give [1, 0, 0]
        // and 15 give [1, 1, 0]. The third stays 0.
        Events.Court.collectReward = [wins > 5 ? 1 : 0, wins > 10 ? 1 : 0, 0];
        return game;
    }

    static TestGame Lorry(TestGame game, int level, int segment)
    {
        // The event is started before its progress is set, as Events.Lorry is reached through the
        // running game's control.
        game.StartWithMapEvent(MapEvent.FoodLorry);
        (Events.Lorry.levelUnlock, Events.Lorry.indexLimit) = (level, segment);
        return game;
    }

    /// <summary>
    /// Starts from no progress, and the wait of 4 lets the level run before a caller pauses or ends
    /// it.
    /// </summary>
    static TestGame LorryLevel(TestGame game) => Lorry(game, 0, 0).EnterEventLevel(EventType.foodLorry, 0, 13).Wait(4);
}
