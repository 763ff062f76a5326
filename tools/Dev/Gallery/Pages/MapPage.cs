/*
 * Pictures the world map, its popups and the upgrade screen of each restaurant. Shots are built by
 * On, which brings a game to the map at a given level and world and then runs the shot's own
 * action. Helpers change the live map or level data, so they work only once the map has been
 * entered. Shots of other scenes, such as upgrades, also pass through the map first.
 */
namespace Brindlow.Dev;

sealed class MapPage : IGalleryPage
{
    public string Folder => "worldmap";

    /// <summary>
    /// Looked up at each use, because each shot enters a map of its own. Use it only within an
    /// action given to On, which runs after EnterMap.
    /// </summary>
    static SelectLevelControl Map => SelectLevelControl.instance;

    /// <summary>
    /// The worlds are loaded while the list is being built, since the kitchen shots take their
    /// names and levels from that data before a game runs.
    /// </summary>
    public IEnumerable<Shot> Shots() =>
        [
            .. Enumerable.Range(0, 5).Select(world => On($"map-world-{world}", 4, game => game.Wait(0.1), world)),
            On("map-menu", 38, game => game.Tap("menu")),
            On("map-crowded", 14, Crowd),
            On("map-level", 21, game => game.Tap("Level 21").Wait(0.5).Tap("booster 0").Back().Wait(0.5).Tap("goal 0")),
            On("map-level-plain", 3, game => game.Tap("Level 3")),
            On("map-extra-shift", 12, _ => Map.PopupOf<PopUpExtraShift>().Init(3)),
            On("map-gate-keys", 5, game => game.Tap("Gate 2")),
            On("map-gate-medal", 5, game => game.Tap("Gate 1")),
            On("map-gate-far", 5, game => game.Tap("Gate 4")),
            On("map-restaurant-to-come", 12, game => game.Tap("Restaurant 2")),
            On("map-site-footings", 12, _ => ShowSite(share: 0)),
            On("map-site-covered", 12, _ => ShowSite(share: 0.5f)),
            On("map-restaurant-ready", 15, game => EarnRestaurant(game)),
            On("map-restaurant-opened", 15, game => EarnRestaurant(game).Tap("tutorial")),
            On("map-rate", 12, _ => Map.PopupOf<RateControl>().Open()),
            On("map-taxi", 30, game => game.Wait(0.1), world: 1),
            On("map-taxi-too-early", 28, game => game.Tap("taxi"), world: 1),
            On("map-new-world", 1, _ => Map.PopupOf<NewWorldGiftUI>().Open(), world: 2),
            On("map-world-list", 12, game => game.Enter(SceneName.WorldList), world: 1),
            .. Worlds.Load(TestGame.SharedContent).SelectMany(Kitchens),
            On("upgrade-details", 9, game => Upgrades(game).Tap("upgrade donutkitchen")),
            On("upgrade-locked", 9, game => Upgrades(game).Tap("upgrade cocoakitchen")),
            On("upgrade-short", 9, game => Upgrades(game).Tap("upgrade creamkitchen")),
            On("upgrade-with-gems", 9, game => Upgrades(game).Tap("upgrade creamkitchen").Wait(0.5).Tap("upgrade")),
            On("upgrade-tutorial", 5, game => Upgrades(game)),
        ];

    /// <summary>
    /// The map is already open when the keys are found, so each gate node is initialised again
    /// afterwards. The start popup is closed to leave the map free for a tap.
    /// </summary>
    static TestGame EarnRestaurant(TestGame game)
    {
        game.FindAllKeys();
        Array.ForEach(Map.countKeySLMs, node => node.Init());
        Map.CloseStartOpenPopup();
        return game;
    }

    /// <summary>The second restaurant with this share of its keys found since the last gate.</summary>
    static void ShowSite(float share)
    {
        // The key total lies between the needs of two neighbouring ranges, and the share is
        // rounded up. With 10 before, 15 needed and a share of 0.5, Ceiling(2.5) gives 3 and the
        // total is 13; a share of 0 gives exactly 10. The world needs at least four ranges.
        var ranges = DataLevelControl.instance.CurrentWorld.structMap.limitLevels;
        var (before, needed) = (ranges[2].countTickit, ranges[3].countTickit);
        DataLevelControl.instance.levelSave.curKey = before + (int)MathF.Ceiling(share * (needed - before));
        Map.countKeySLMs[3].Init();
        Map.SetScroll(ranges[2].maxLevel);
    }

    static TestGame Upgrades(TestGame game) => game.Enter(SceneName.Upgrade(1, 0));

    /// <summary>
    /// Restaurants are counted from 0 here but from 1 in indexScenes and scene names, so number 1
    /// looks for indexScenes 2. The level is one past the start of the last range with that
    /// restaurant; Last throws if no range has it.
    /// </summary>
    static IEnumerable<Shot> Kitchens(DataWorldMap world, int index) =>
        world.baseUpgrade.Select(
            (restaurant, number) =>
                On(
                    $"upgrade-{restaurant.name}",
                    world.structMap.limitLevels.Last(range => range.indexScenes == number + 1).minLevel + 1,
                    game => game.Enter(SceneName.Upgrade(number + 1, index)),
                    index
                )
        );

    /// <summary>
    /// The short wait before the action lets the map appear, and the longer one after it lets the
    /// result of the last tap settle.
    /// </summary>
    static Shot On(string name, int level, Action<TestGame> act, int world = 0) =>
        new(
            name,
            game =>
            {
                act(game.Progress(level, world).Settled().EnterMap().Wait(0.3));
                game.Wait(0.8);
            }
        );

    static void Crowd(TestGame game)
    {
        var end = game.App.Clock.UtcNow.AddHours(7);
        // Each rail is topped up to its count: one with 9 visible buttons and a count of 12 gets 3
        // more. Hidden children do not count, so the loop ends only because an added button is
        // visible. All new buttons share one end time, seven hours ahead.
        foreach (var (rail, count) in new[] { (Map.hud.Offers, 12), (Map.hud.Events, 4), (Map.hud.Bottom, 7) })
            while (rail.Children.Count(child => child.Visible) < count)
                rail.Add(new MapButton("sample", "sale", Sounds.Button.Play) { EndsAt = () => end });
        Map.UiUpdate();
    }
}
