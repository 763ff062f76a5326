namespace Brindlow.Game;

// A restaurant's levels are counted from its ranges, so a range that is not a first and a last level is left out.
public static partial class Worlds
{
    const string NoWorld = "there is no world with levels";

    /// <summary>
    /// The worlds as written, less each range that names no levels, each restaurant left with none and each world left
    /// with none.
    /// </summary>
    public static WorldPlan[] Plans(Content content) => content.ReadMended<WorldPlan[]>(File, Mended);

    static WorldPlan[] Mended(WorldPlan[] worlds, Mending mending)
    {
        List<WorldPlan> playable = [];
        foreach (var (index, world) in worlds.Index())
        {
            var restaurants = Playable(mending, $"[{index}]", world.Restaurants ?? []);
            if (restaurants is [])
                mending.Fault($"[{index}]", "the world has no levels");
            else
                playable.Add(world with { Restaurants = restaurants });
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

    static RestaurantPlan[] Playable(Mending mending, string field, RestaurantPlan[] restaurants)
    {
        List<RestaurantPlan> playable = [];
        foreach (var restaurant in restaurants)
        {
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
}
