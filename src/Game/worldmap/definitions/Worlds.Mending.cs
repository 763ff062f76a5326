namespace Brindlow.Game;

// A restaurant's levels are counted from its ranges, so a range that is not a first and a last level is left out, and
// the ranges are laid end to end, since a level is found by its position among all of the world's levels.
public static partial class Worlds
{
    const string NoWorld = "there is no world with levels";

    /// <summary>
    /// The map's lessons point at the first world's ranges, and its cupcake house stands at one of its levels; a smaller
    /// world goes without those lessons, and has the house at its last level.
    /// </summary>
    public static readonly string SmallFirstWorld =
        $"the first world needs {SelectLevelControl.FirstWorldRanges} ranges, which its map's lessons point at, "
        + $"and {CupcakeBakery.OpensAtLevel} levels, at the last of which its cupcake house stands";

    public static bool IsTooSmallToComeFirst(int ranges, int levels) =>
        ranges < SelectLevelControl.FirstWorldRanges || levels < CupcakeBakery.OpensAtLevel;

    /// <summary>
    /// The worlds as written, less each range that names no levels, each restaurant left with none and each world left
    /// with none, and with each range moved to begin where the one before it ends.
    /// </summary>
    public static WorldPlan[] Plans(Content content) => content.ReadMended<WorldPlan[]>(File, Mended);

    static WorldPlan[] Mended(WorldPlan[] worlds, Mending mending)
    {
        List<WorldPlan> playable = [];
        foreach (var (index, world) in worlds.Index())
        {
            var restaurants = Playable(mending, $"[{index}]", world.Restaurants ?? []);
            if (world.Name is null || world.Currency is null || world.DataName is null)
                mending.Fault($"[{index}]", "a world needs a name, a currency and a dataName");
            else if (restaurants is [])
                mending.Fault($"[{index}]", "the world has no levels");
            else
            {
                if (playable is [] && IsTooSmallToComeFirst(RangesOf(restaurants).Count(), LevelsOf(restaurants)))
                    mending.Fault($"[{index}].restaurants", SmallFirstWorld);
                playable.Add(world with { Restaurants = EndToEnd(mending, $"[{index}]", restaurants) });
            }
        }
        if (playable is [])
            mending.Fault("", NoWorld);
        return [.. playable];
    }

    /// <summary>Stops the start of a game that has no world to play.</summary>
    public static void Require(Content content)
    {
        if (Plans(content) is [])
            throw new ContentException(new(File, "", NoWorld));
    }

    static IEnumerable<int[]> RangesOf(RestaurantPlan[] restaurants) =>
        restaurants.SelectMany(restaurant => restaurant.Ranges);

    static int LevelsOf(RestaurantPlan[] restaurants) => RangesOf(restaurants).Sum(range => range[1] - range[0] + 1);

    static RestaurantPlan[] Playable(Mending mending, string field, RestaurantPlan[] restaurants)
    {
        List<RestaurantPlan> playable = [];
        foreach (var restaurant in restaurants)
        {
            if (restaurant.Kitchen is null)
            {
                mending.Fault($"{field}.restaurants", "a restaurant needs a kitchen");
                continue;
            }
            int[][] ranges =
            [
                .. (restaurant.Ranges ?? []).Where(range =>
                    range is [var first, var last] && first >= 0 && last >= first
                ),
            ];
            if (ranges.Length < restaurant.Ranges?.Length)
                mending.Fault(
                    $"{field}.{restaurant.Kitchen}",
                    "each range needs a first level and a last at or after it"
                );
            if (ranges is [])
                mending.Fault($"{field}.{restaurant.Kitchen}", "the restaurant has no levels");
            else
                playable.Add(restaurant with { Ranges = ranges });
        }
        return [.. playable];
    }

    /// <summary>Keeps the length of each range and moves it to begin right after the one before it.</summary>
    static RestaurantPlan[] EndToEnd(Mending mending, string field, RestaurantPlan[] restaurants)
    {
        var next = 0;
        List<RestaurantPlan> laid = [];
        foreach (var restaurant in restaurants)
        {
            List<int[]> ranges = [];
            foreach (var range in restaurant.Ranges)
            {
                ranges.Add([next, next + range[1] - range[0]]);
                next += range[1] - range[0] + 1;
            }
            if (ranges.Zip(restaurant.Ranges).Any(pair => !pair.First.SequenceEqual(pair.Second)))
                mending.Fault(
                    $"{field}.{restaurant.Kitchen}",
                    "the ranges must follow each other from level 0, each beginning after the one before it ends"
                );
            laid.Add(restaurant with { Ranges = [.. ranges] });
        }
        return [.. laid];
    }
}
