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

    /// <summary>
    /// The wardrobe counts each world as this many levels, so a larger one would unlock what it counts as the next
    /// world's. The largest world shipped is as large; every level of a world is derived as the game starts, and stands
    /// on its map.
    /// </summary>
    public const int MostLevels = DataLevelControl.WardrobeLevelsPerWorld;

    public static readonly string LargeWorld =
        $"a world holds at most {MostLevels} levels, which the wardrobe counts it as; those past them are left out";

    public static bool IsTooSmallToComeFirst(int ranges, int levels) =>
        ranges < SelectLevelControl.FirstWorldRanges || levels < CupcakeBakery.OpensAtLevel;

    /// <summary>
    /// The worlds as written, less each range that names no levels, each restaurant left with none and each world left
    /// with none, and with each range moved to begin where the one before it ends, up to the levels a world holds.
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
            else if (WithKeysOfItsOwn(index, world, playable, mending) is { } owning)
            {
                var laid = EndToEnd(mending, $"[{index}]", restaurants);
                if (playable is [] && IsTooSmallToComeFirst(RangesOf(laid).Count(), LevelsOf(laid)))
                    mending.Fault($"[{index}].restaurants", SmallFirstWorld);
                playable.Add(owning with { Restaurants = laid });
            }
        }
        if (playable is [])
            mending.Fault("", NoWorld);
        return [.. playable];
    }

    public const string FirstWorldsKeys =
        "the first world's progress is stored under bare keys, so its dataName is empty";

    const string NamedKeys =
        "a world's dataName ends its progress's keys, so only the first world's is empty, "
        + "and none starts with a digit";

    const string KeysOfItsOwn =
        "a world's progress and coins are stored under its dataName and its currency, "
        + "which no earlier world nor other count may have";

    /// <summary>
    /// A world whose progress or coins would be stored under another's keys would take them over, so it is left out,
    /// and the first world in the file keeps the bare keys that its progress has always been stored under.
    /// </summary>
    static WorldPlan? WithKeysOfItsOwn(int index, WorldPlan world, List<WorldPlan> earlier, Mending mending)
    {
        if (index == 0 && world.DataName != "")
        {
            mending.Fault("[0].dataName", FirstWorldsKeys);
            world = world with { DataName = "" };
        }
        if (index > 0 && (world.DataName == "" || char.IsDigit(world.DataName[0])))
        {
            mending.Fault($"[{index}].dataName", NamedKeys);
            return null;
        }
        if (
            world.Currency == ""
            || StoreKey.Counts([]).Contains(world.Currency)
            || StoreKey.CountsOfWhatWasReached.Contains(world.Currency)
            || earlier.Exists(other => other.Currency == world.Currency || other.DataName == world.DataName)
        )
        {
            mending.Fault($"[{index}]", KeysOfItsOwn);
            return null;
        }
        return world;
    }

    /// <summary>Stops the start of a game that has no world to play.</summary>
    public static void Require(Content content)
    {
        if (Plans(content) is [])
            throw new ContentException(new(File, "", NoWorld));
    }

    static IEnumerable<int[]> RangesOf(RestaurantPlan[] restaurants) =>
        restaurants.SelectMany(restaurant => restaurant.Ranges);

    /// <summary>Of ranges as laid, which are no more than a world holds.</summary>
    static int LevelsOf(RestaurantPlan[] restaurants) => RangesOf(restaurants).Sum(range => (int)LengthOf(range));

    /// <summary>As written, a range may reach past what a whole number holds.</summary>
    static long LengthOf(int[] range) => (long)range[1] - range[0] + 1;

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

    /// <summary>Moves each range to begin right after the one before it, keeping the world's first levels.</summary>
    static RestaurantPlan[] EndToEnd(Mending mending, string field, RestaurantPlan[] restaurants)
    {
        var laying = new Laying();
        return
        [
            .. restaurants
                .Select(restaurant => laying.Lay(mending, $"{field}.{restaurant.Kitchen}", restaurant))
                .Where(restaurant => restaurant.Ranges is not []),
        ];
    }

    /// <summary>Where the next range begins, and whether the world's levels have run out before a range's end.</summary>
    sealed class Laying
    {
        int next;
        bool isCut;

        public RestaurantPlan Lay(Mending mending, string field, RestaurantPlan restaurant)
        {
            var (wasCut, isMoved) = (isCut, false);
            List<int[]> ranges = [];
            foreach (var range in restaurant.Ranges)
            {
                isMoved |= range[0] != next && !isCut;
                if (Lay(range) is { } laid)
                    ranges.Add(laid);
            }
            if (isCut && !wasCut)
                mending.Fault(field, LargeWorld);
            if (isMoved)
                mending.Fault(
                    field,
                    "the ranges must follow each other from level 0, each beginning after the one before it ends"
                );
            return restaurant with { Ranges = [.. ranges] };
        }

        /// <summary>None once the world is full.</summary>
        int[]? Lay(int[] range)
        {
            var length = (int)Math.Min(LengthOf(range), MostLevels - next);
            isCut |= length < LengthOf(range);
            next += length;
            return length > 0 ? [next - length, next - 1] : null;
        }
    }
}
