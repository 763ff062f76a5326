namespace Brindlow.Dev;

/// <summary>
/// The places that the walk goes to only where it finds them: the running event's icon and the buttons of its map,
/// the tabs, the search for an extra shift, and the levels played beside the first. A place that the unspoiled walk
/// reaches and a spoiled walk skips is a place that cannot be reached.
/// </summary>
public sealed partial class ScreenWalk
{
    /// <summary>How the first level played is named where a fault is seen in it.</summary>
    const string FirstLevel = "the level";

    /// <summary>How the levels played beside the first are named among the places; each also names its lack of a life.</summary>
    public const string ExtraShift = "the extra shift";

    public const string LostLevel = "a level to lose";
    public const string EventLevel = "a level of the event";

    /// <summary>The search for an extra shift, from a won level's popup.</summary>
    public const string ExtraShiftSearch = "the search for an extra shift";

    /// <summary>
    /// The popups of an upgrade that a later level brings, and of one that the coins fall short of, whose gems would
    /// make up the rest: each is opened where the kitchen has one, which turns on the levels won and what is owned.
    /// </summary>
    public const string LockedUpgrade = "a locked upgrade";

    public const string UpgradeShortOfCoins = "an upgrade short of coins";

    /// <summary>
    /// Each place reached, with the screen that it opens or lies on, as <see cref="Screen"/> names it: where a spoiled
    /// value rightly takes a screen away, it takes its places too.
    /// </summary>
    public Dictionary<string, string> Places { get; } = [];

    /// <summary>The places that the walk rightly left, as a level is for want of a life; each is in <see cref="Excused"/>.</summary>
    public HashSet<string> PlacesLeft { get; } = [];

    void Reach(string place, string screenType) => Places.TryAdd(place, Screen(screenType));

    /// <summary>Leaves a place that the save rightly cannot reach as it is, and says why.</summary>
    void Leave(string place, string why)
    {
        Excused.Add($"{place}: {why}");
        PlacesLeft.Add(place);
    }

    string TopScreen() => TopScreenOf(game);

    /// <summary>The type of the popup on top, or of the scene where none is up.</summary>
    public static string TopScreenOf(TestGame game) =>
        game.Shown<ScenePopup>().LastOrDefault()?.GetType().Name
        ?? game.App.Find<SceneController>()?.GetType().Name
        ?? "no scene";

    /// <summary>The type of the screen up whose own tabs name this one; else of the screen on top.</summary>
    string ScreenOfTab(string tab) =>
        Tabbed().FirstOrDefault(screen => screen.TabNames.Contains(tab))?.GetType().Name ?? TopScreen();

    /// <returns>
    /// A line for each place that the unspoiled walk reached and this one did not, but those on a screen that the
    /// spoiled value rightly takes away, or that it rightly left.
    /// </returns>
    public IEnumerable<string> PlacesMissed(
        IReadOnlyDictionary<string, string> unspoiled,
        IReadOnlyCollection<string> rightlyAway
    ) =>
        unspoiled
            .Where(place => !Places.ContainsKey(place.Key) && !PlacesLeft.Contains(place.Key))
            .Where(place => !rightlyAway.Contains(place.Value) && !rightlyAway.Contains(Place(place.Key)))
            .OrderBy(place => place.Key, StringComparer.Ordinal)
            .Select(place => $"{Place(place.Key)}, on {place.Value}, is not reached, which the unspoiled save reaches");

    /// <summary>How a place is named among the derived values that a spoiled value may rightly take away.</summary>
    public static string Place(string name) => $"the place \"{name}\"";
}
