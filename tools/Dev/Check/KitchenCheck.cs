/*
 * Runs a KitchenAudit over each restaurant of each world, then over the levels played there. It
 * also compares the holder classes with those the kitchens use, and reports each class left over.
 */
namespace Brindlow.Dev;

/// <summary>Wrong wiring fails silently in play, so every kitchen and every order is checked here.</summary>
public sealed class KitchenCheck : IContentCheck
{
    public IEnumerable<ContentProblem> Run(Content content)
    {
        var worlds = Worlds.Load(content);
        var restaurants = worlds.SelectMany(world => world.baseUpgrade).ToList();
        var used = restaurants.SelectMany(restaurant => restaurant.AllHolders).Select(holder => holder.Type);
        return
        [
            .. worlds.SelectMany(world =>
                world.baseUpgrade.SelectMany(restaurant => Problems(content, world, restaurant))
            ),
            .. Holder
                .Classes.Except(used)
                .Select(type => new ContentProblem("kitchens", "class", $"no kitchen uses {type?.Name}")),
        ];
    }

    static IEnumerable<ContentProblem> Problems(Content content, DataWorldMap world, Restaurant restaurant)
    {
        var audit = new KitchenAudit(content, restaurant);
        var problems = audit.Problems();
        // Levels are matched by their index from zero, while RestaurantOf counts restaurants from
        // one, so a result of 1 means baseUpgrade[0].
        var levels = world.listBaseMaps.Where(
            (_, level) => world.baseUpgrade[world.RestaurantOf(level) - 1] == restaurant
        );
        // Levels are audited only in a kitchen without problems, since their checks build on its
        // ids and dishes.
        return problems.Count > 0 ? problems : levels.SelectMany(level => audit.Problems(level.baseMap));
    }
}
