namespace Brindlow.Dev;

/// <summary>
/// The list of worlds, its cards tapped as a player would: an open card leads to its world's map, which a world not
/// reached may be only where the world before has given all its keys; a card that shows a lock opens nothing and
/// stores nothing. The walk goes back to its own world's map after each.
/// </summary>
public sealed partial class ScreenWalk
{
    const string ListOfWorlds = "the list of worlds";

    /// <summary>The name of a world's card on the list, by the world's place.</summary>
    static string CardOf(int world) => $"World {world + 1}";

    /// <summary>
    /// Taps each world's card shown on the list of worlds, and comes back to the map of the world it is in.
    /// </summary>
    public void VisitTheWorldCards()
    {
        var home = DataUserControl.instance.indexWorld;
        var map = SceneName.Map(home);
        foreach (var world in Enumerable.Range(0, DataLevelControl.instance.dataWorldMaps.Length))
        {
            if (!OpenTheListOfWorlds(map))
            {
                LeaveTheListOfWorlds(map);
                return;
            }
            if (world == 0)
                NoteTheCardsOpenPastTheWorldsReached();
            var card = CardOf(world);
            if (!game.Shown<ItemShowWorldMap>().Any(shown => shown.Name == card) || !IsInReach(card, ListOfWorlds))
                continue;
            if (Locks.IsShownOnTheCard(game, card))
                TapTheLockedCard(card);
            else if (!TappedTheOpenCard(card, world, home))
                return;
            GoBackTo(map, $"after \"{card}\", in {game.SceneName}");
        }
    }

    /// <summary>
    /// Opens the list from the map's drawer, where the drawer offers it and no lesson stands over it.
    /// </summary>
    bool OpenTheListOfWorlds(string map) =>
        game.SceneName == map
        && TappedThroughTheDrawer($"{game.SceneName}, on the way to the worlds")
        && game.SceneName == SceneName.WorldList
        && IsAlone();

    /// <summary>Taps the map's drawer through to the list of worlds, and waits for what it opens to load.</summary>
    /// <returns>Whether each tap could be made.</returns>
    bool TappedThroughTheDrawer(string where)
    {
        if (!TappedInTurn(["menu", "worlds"], where))
            return false;
        game.WaitUntil(() => !LoadingControl.instance.CheckActtive(), ListOfWorlds);
        return true;
    }

    /// <summary>
    /// A lesson over the list is followed, as it leads to the world it teaches; the walk goes on from there.
    /// </summary>
    void LeaveTheListOfWorlds(string map)
    {
        if (game.SceneName == SceneName.WorldList)
            GoBackTo(map, $"{ListOfWorlds}, which the walk leaves");
    }

    void TapTheLockedCard(string card)
    {
        var before = new Dictionary<string, object>(game.Store.Values);
        Tapped.Add(card);
        game.Tap(card).Wait(SecondsToLook);
        Look($"after \"{card}\", in {game.SceneName}");
        var changed = game
            .Store.Values.Keys.Union(before.Keys)
            .Where(key => !Equals(before.GetValueOrDefault(key), game.Store.Values.GetValueOrDefault(key)))
            .ToList();
        if (game.SceneName != SceneName.WorldList)
            Faults.Add($"{ListOfWorlds}: the locked card \"{card}\" opened {game.SceneName}");
        if (changed.Count > 0)
            Faults.Add($"{ListOfWorlds}: the locked card \"{card}\" changed {string.Join(", ", changed)}");
    }

    /// <returns>Whether the walk is back on its own world's map, or on the list still, to go on from.</returns>
    bool TappedTheOpenCard(string card, int world, int home)
    {
        TapAndLook(card);
        var there = SceneName.Map(world);
        game.WaitUntil(() => !LoadingControl.instance.CheckActtive(), $"the map of {card}");
        if (game.SceneName != there)
        {
            Faults.Add($"{ListOfWorlds}: the open card \"{card}\" led to {game.SceneName}, not to its world's map");
            return true;
        }
        GoBackTo(there, $"the map of \"{card}\" as it opens");
        return world == home || WentBackHome(home);
    }

    /// <summary>
    /// Goes back to the walk's own world by its card; or by the lesson that stands over the list where a world newly
    /// open is not yet played, which leads there, as the walk's own world may be.
    /// </summary>
    bool WentBackHome(int home)
    {
        var map = SceneName.Map(home);
        if (!TappedThroughTheDrawer($"{game.SceneName}, on the way back to {map}"))
            return false;
        var isTaught = SceneController.Current.tutorialControl.Visible && game.CanTap("tutorial");
        var way = isTaught ? "tutorial" : CardOf(home);
        if (!IsInReach(way, ListOfWorlds))
            return false;
        Tapped.Add(way);
        game.Tap(way);
        game.WaitUntil(
            () => game.SceneName != SceneName.WorldList && !LoadingControl.instance.CheckActtive(),
            $"the map that \"{way}\" leads to"
        );
        GoBackTo(game.SceneName, $"the map that \"{way}\" leads to, as it opens");
        return game.SceneName == map;
    }

    /// <summary>
    /// A card shown open for a world not reached leads there, though the world before has not given all its keys: the
    /// cards are judged before any is tapped, as a world gone to repairs its records.
    /// </summary>
    void NoteTheCardsOpenPastTheWorldsReached()
    {
        var open = game.Shown<ItemShowWorldMap>().Where(card => !Locks.IsShownOn(card)).Select(card => card.Name);
        var worlds = Enumerable.Range(0, DataLevelControl.instance.dataWorldMaps.Length);
        foreach (var world in worlds.Where(world => open.Contains(CardOf(world)) && !IsReached(world)))
            Faults.Add(
                $"{ListOfWorlds}: \"{CardOf(world)}\" shows open, though the world before has not given all its keys"
            );
    }

    /// <summary>
    /// A world reached, or the next one once the world before has given all its keys, as its progress holds them.
    /// </summary>
    static bool IsReached(int world)
    {
        var progress = DataLevelControl.instance;
        if (world == 0 || world <= App.Current.Store.GetInt(StoreKey.UnlockWorld))
            return true;
        var before = progress.dataWorldMaps[world - 1];
        return progress.StoredProgress(before.dataName).curKey >= before.listBaseMaps.Length;
    }
}
