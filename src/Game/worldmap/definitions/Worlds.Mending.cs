namespace Brindlow.Game;

// A restaurant's levels are counted from its ranges, so a range that is not a first and a last level is left out.
public static partial class Worlds
{
    /// <summary>The worlds as written, less each range that names no levels and each restaurant left with none.</summary>
    public static WorldPlan[] Plans(Content content) => content.ReadMended<WorldPlan[]>(File, Mended);

    static WorldPlan[] Mended(WorldPlan[] worlds, Mending mending) =>
        [
            .. worlds.Select(
                (world, index) => world with { Restaurants = Playable(mending, $"[{index}]", world.Restaurants) }
            ),
        ];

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
