namespace Brindlow.Dev;

/// <summary>The screens that the walk of each stage's unspoiled save reaches.</summary>
public static class UnspoiledReach
{
    /// <remarks>Ask it before a spoiled game starts: it runs a game of its own.</remarks>
    public static IReadOnlySet<string> Of(PlayedSave save) => UnspoiledWalk.Of(save).Reached;

    /// <returns>A line for each screen or place the unspoiled save reaches and this walk did not, and each claim that
    /// it took and this walk was refused or never showed on a screen it reached, but those the list of derived values
    /// says the spoiled keys rightly change.</returns>
    /// <param name="spoilt">The keys that hold the spoiled value.</param>
    /// <param name="landed">The case as the stored record it lands in holds it.</param>
    /// <param name="source">Where the spoiled value came from.</param>
    /// <param name="detour">Where both walks went past their round.</param>
    /// <param name="landings">What the source wrote in each stored key, where it knows.</param>
    public static IEnumerable<string> MissedBy(
        PlayedSave save,
        ScreenWalk walk,
        IEnumerable<string> spoilt,
        Spoiled? landed = null,
        SweepSource? source = null,
        Detour? detour = null,
        IReadOnlyCollection<Spoiled>? landings = null
    )
    {
        var written = spoilt.ToList();
        var mayChange = SpoiledStart.MayChange(written, landed, source, landings).ToList();
        var unspoiled = UnspoiledWalk.Of(save, detour);
        var drawn = TheDaysPacks.ScreensOf(save, unspoiled.Store);
        var left = unspoiled.Places.Where(place => walk.PlacesLeft.Contains(place.Key)).Select(place => place.Value);
        var screens = ScreensMissed(unspoiled.Reached, walk.Reached, written, landed, source, drawn, left, landings)
            .Select(screen => $"{screen} is not reached, which the unspoiled save reaches");
        return
        [
            .. screens,
            .. walk.PlacesMissed(unspoiled.Places, mayChange),
            .. walk.ClaimsKeptFrom(unspoiled.ClaimsGranted, mayChange),
        ];
    }

    /// <summary>
    /// The screens that the unspoiled walk reached and this one did not, but those that the spoiled keys rightly take
    /// out of reach, those of a group of which the spoiled value shows one in place of another, while one is shown, and
    /// those of the places that this walk rightly left.
    /// </summary>
    /// <param name="drawnThatDay">The groups of screens of which the day's draw shows one, as the day's packs.</param>
    /// <param name="leftWith">The screens of the places that this walk rightly left, which it rightly did not reach.</param>
    /// <param name="landings">What the source wrote in each stored key, where it knows.</param>
    public static IEnumerable<string> ScreensMissed(
        IEnumerable<string> unspoiled,
        IReadOnlySet<string> reached,
        IReadOnlyCollection<string> spoilt,
        Spoiled? landed = null,
        SweepSource? source = null,
        IEnumerable<string[]>? drawnThatDay = null,
        IEnumerable<string>? leftWith = null,
        IReadOnlyCollection<Spoiled>? landings = null
    )
    {
        var mayChange = SpoiledStart.MayChange(spoilt, landed, source, landings).ToList();
        if (mayChange.Contains(ScreenWalk.AnyScreen))
            return [];
        var shownInPlace = SpoiledStart
            .ShownInPlace(spoilt, landed, source, landings)
            .Concat(drawnThatDay ?? [])
            .Where(group => group.Any(reached.Contains))
            .SelectMany(group => group);
        return unspoiled.Except(reached).Except(mayChange).Except(shownInPlace).Except(leftWith ?? []).Order();
    }
}
