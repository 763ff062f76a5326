/*
 * Reads the restaurants of the food court and the food lorry, and keeps those whose levels the
 * first world can supply. All hands Playable to the content reader, Playable asks each row for its
 * Fault, and a faulty row is reported by its index and dropped while the rest stay in order.
 */
namespace Brindlow.Game;

// The events play their levels by position: a row that lacks one, or names one the world lacks or shuts, is left out.
public sealed partial record EventKitchen
{
    /// <summary>The rows that both events can play.</summary>
    public static EventKitchen[] All(Content content) =>
        content.ReadMended<EventKitchen[]>(File, (rows, mending) => Playable(content, rows, mending));

    static EventKitchen[] Playable(Content content, EventKitchen[] rows, Mending mending)
    {
        List<EventKitchen> playable = [];
        // Only the first world is looked at; without one there is nothing to check against, and no
        // row is kept.
        if (Worlds.Load(content) is not [var world, ..])
            return [];
        foreach (var (index, row) in rows.Index())
            if (row.Fault(world) is { } fault)
                mending.Fault($"[{index}]", fault);
            else
                playable.Add(row);
        // Losing the last row is reported as a fault of its own, and the result is then empty.
        if (playable is [])
            mending.Fault("", "the events need a restaurant");
        return [.. playable];
    }

    /// <summary>
    /// Gives the first fault found, or null for a row that can be played. The order matters: the
    /// null checks come first because the later ones use these values.
    /// </summary>
    string? Fault(DataWorldMap world)
    {
        if (Kitchen is null || Food is null)
            return "a restaurant needs a kitchen and a food";
        // A court level counts once for each restaurant, so 5 levels in 3 restaurants make the
        // same 15 as the lorry's.
        if (
            Court is null
            || Lorry is null
            || Court.Length * DataFoodCourtEvent.Restaurants != EventIcon.Levels
            || Lorry.Length != EventIcon.Levels
        )
            return "the court needs 5 levels, and the lorry 15";
        if (Pictures is not { Length: PictureCount } || Pictures.Any(string.IsNullOrEmpty))
            return "a restaurant needs three pictures";
        if (Array.Exists(world.baseUpgrade, restaurant => restaurant.name == Kitchen && restaurant.IsStandIn))
            return "its kitchen cannot be read, so its levels are shut";
        // Both lists must name sub-levels of this row's own kitchen: "2-1" is found only if the
        // world's second level belongs to it and has a sub-level. The first name not found is
        // reported.
        var sources = SubLevelsIn(world);
        return Court.Concat(Lorry).FirstOrDefault(name => !sources.Contains(name)) is { } stray
            ? $"\"{stray}\" is not a sub-level of this kitchen in the first world"
            : null;
    }

    /// <summary>Each as "level-sublevel", counted from 1.</summary>
    HashSet<string> SubLevelsIn(DataWorldMap world) =>
        [
            .. from level in world.listBaseMaps.Index()
            where world.baseUpgrade[world.RestaurantOf(level.Index) - 1].name == Kitchen
            from sub in level.Item.baseMap.Index()
            select $"{level.Index + 1}-{sub.Index + 1}",
        ];
}
