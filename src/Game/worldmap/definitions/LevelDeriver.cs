/*
 * Turns a restaurant's plan into its levels, each an array of three sub-levels, by fixed formulas
 * over the dishes on the menu at that level.
 */
namespace Brindlow.Game;

/// <summary>Derives a restaurant's sub-levels, the same every time.</summary>
public static class LevelDeriver
{
    const int SubLevels = 3;

    public static BaseMap[][] LevelsOf(Content content, RestaurantPlan plan) =>
        content.Cached<BaseMap[][]>(
            plan.Kitchen,
            () =>
            {
                var restaurant = Restaurant.Load(content, plan.Kitchen);
                // Spans the first range's start to the last one's end, so ranges must follow
                // without gaps: [0, 4] and [5, 9] give levels 0 to 9.
                var levels = Enumerable.Range(plan.Ranges[0][0], plan.Ranges[^1][1] - plan.Ranges[0][0] + 1);
                return
                [
                    .. levels.Select(level =>
                        Enumerable.Range(0, SubLevels).Select(sub => Derive(restaurant, level, sub)).ToArray()
                    ),
                ];
            }
        );

    static BaseMap Derive(Restaurant restaurant, int level, int sub)
    {
        // Indexed before filtering, so the numbers kept are places in the whole dish table, as
        // orders need.
        var menu = restaurant
            .dishes.Index()
            .Where(dish => restaurant.IsOnMenu(dish.Item, level))
            .Select(dish => dish.Index)
            .ToList();
        // 5, 7 and 9 customers, hence targets of 30, 42 and 54.
        var customers = 5 + 2 * sub;
        // Orders cycle through the menu, one dish each; an empty menu divides by 1 and yields dish
        // 0.
        return new BaseMap
        {
            level = level + 1,
            isKey = sub == 0,
            typeLevel1 = TypeLevel1.countOder,
            valueType1 = customers,
            valueTarget = 6 * customers,
            timeFirtDelaySpawn = 1,
            timeDelaySpawn = 5,
            timeMove = 4,
            timeWait = 30,
            listOderChars =
            [
                .. Enumerable
                    .Range(0, customers)
                    .Select(i => new ListOderChar { value = [menu.ElementAtOrDefault(i % Math.Max(1, menu.Count))] }),
            ],
            tip1 = [2, 5],
            tip2 = [4, 8],
            tip3 = [6, 12],
            combo = [5, 10, 15],
        };
    }
}
