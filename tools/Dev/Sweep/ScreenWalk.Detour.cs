namespace Brindlow.Dev;

/// <summary>
/// Where the spoiled record belongs to another world, the walk goes there by taps, as a player would, from the worlds
/// list: it looks at that world's map and its places, plays a level, and opens its upgrade scene. Where the record is
/// a restaurant's, it opens that restaurant's upgrade scene, and each card in it.
/// </summary>
public sealed partial class ScreenWalk
{
    /// <summary>Where the walk goes once its round is done; nowhere where null.</summary>
    public Detour? Detour { get; init; }

    /// <summary>How the detour's level is named where a fault is seen in it.</summary>
    public const string DetourLevel = "the level of the world gone to";

    /// <summary>Goes on from the map that is up where the detour leads, and looks at what it finds there.</summary>
    public void TakeTheDetour()
    {
        var map = game.SceneName;
        if (Detour is null)
            return;
        var there = Detour.World is { } world ? GoToWorld(map, world) : map;
        if (there is null)
            return;
        if (Detour.World is not null)
            WalkTheWorldGoneTo(there);
        if (Detour.Restaurant is { } restaurant)
            LookAtTheRestaurant(there, restaurant);
    }

    /// <summary>Opens the worlds list from the map's drawer, and taps the world's card, unless it shows a lock.</summary>
    /// <returns>The world's map, or null where it could not be reached.</returns>
    string? GoToWorld(string map, int world)
    {
        var card = $"World {world + 1}";
        foreach (var name in new[] { "menu", "worlds", card })
        {
            if (!IsInReach(name, $"{game.SceneName}, on the way to \"{card}\"") || IsLocked(name))
            {
                GoBackTo(map, $"the way to \"{card}\", in {game.SceneName}");
                return null;
            }
            TapAndLook(name);
        }
        var there = SceneName.Map(world);
        game.WaitUntil(() => game.SceneName == there && !LoadingControl.instance.CheckActtive(), $"the map of {card}");
        GoBackTo(there, $"the map of \"{card}\" as it opens");
        Reach(card, TopScreen());
        return there;
    }

    /// <summary>A world's card that shows a lock opens nothing: the world is not reached yet.</summary>
    bool IsLocked(string card)
    {
        var isLocked = Locks.IsShownOnTheCard(game, card);
        if (isLocked)
            Excused.Add($"\"{card}\": the world is locked, so the walk stays where it is");
        return isLocked;
    }

    /// <summary>The world's own places, one of each sort, a level played, and the upgrade scene of the level up.</summary>
    void WalkTheWorldGoneTo(string map)
    {
        Look("the map of the world gone to");
        foreach (var place in MapButtons().Where(name => oneOfEach.Any(name.StartsWith)))
            Visit(map, place);
        PlayALevelThere(map);
        Visit(map, OpenLevel(), "upgrade");
    }

    /// <summary>
    /// Plays the level up from its popup to its result, and counts it among the levels lost where it is lost. A world
    /// played out offers a won level to play again; the walk does not go on from its map to the next world, as a career
    /// would.
    /// </summary>
    void PlayALevelThere(string map)
    {
        var level = OpenLevel();
        if (!IsInReach(level, "the map of the world gone to"))
            return;
        var screen = TopScreen();
        TapAndLook(level);
        if (IsInReach("play", $"the popup of {level}, in the world gone to") && HasALife(DetourLevel))
        {
            WhilePlaying(DetourLevel, () => LevelsLost += PlayToItsResult(map) ? 1 : 0);
            Reach(DetourLevel, screen);
        }
        GoBackTo(map, $"after {level}, in the world gone to, in {game.SceneName}");
    }

    /// <summary>Opens the restaurant's upgrade scene from its building on the map, and each of its cards in turn.</summary>
    void LookAtTheRestaurant(string map, int restaurant)
    {
        var building = $"Restaurant {restaurant + 1}";
        if (!IsInReach(building, $"the map, on the way to the upgrades of {building}"))
            return;
        TapAndLook(building);
        // Named as a place, so that a spoiled walk whose tap opens no upgrades misses what the unspoiled one reached.
        if (game.App.Find<SceneController>() is UpgradeControl)
        {
            Reach($"the upgrades of {building}", nameof(UpgradeControl));
            LookAtEachUpgrade();
        }
        GoBackTo(map, $"after the upgrades of {building}, in {game.SceneName}");
    }

    /// <summary>Opens each upgrade's card and closes it, spending nothing: the spoiled record may hold any of them.</summary>
    void LookAtEachUpgrade()
    {
        var cards = game.Tappable().OfType<ItemUpgrade>().Select(card => card.Name).Distinct().ToList();
        foreach (var card in cards.Where(game.CanTap))
        {
            TapAndLook(card);
            if (game.CanTap("close"))
                TapAndLook("close");
        }
    }
}
