namespace Brindlow.Game;

/// <summary>
/// How many holders of each family, and how many station rows, a level's script takes by position. A kitchen with
/// fewer would end its lesson past the end of a family, so the level then plays without the lesson.
/// </summary>
/// <param name="Counts">For each family, the least number that the script reaches; <see cref="BaseKitchen"/> counts the station rows.</param>
public sealed record ScriptNeeds(int World, int Level, params (Type Family, int Count)[] Counts)
{
    // Declared before the table, which reads it as it is built.
    static readonly (Type, int) Machines = (typeof(KitchenAutoControl), 1);

    /// <summary>Each level that starts a script, with what the script reaches.</summary>
    public static readonly ScriptNeeds[] Scripted =
    [
        new(0, 1, (typeof(AddOnToKitchenFire), 1), (typeof(AddOnToSpace), 1), Burners(1), Machines, Plates(1)),
        new(0, 8, (typeof(AddOnToKitchenFire), 1), (typeof(AddOnToSpace), 4), Burners(1), Rows(1)),
        new(0, 10, (typeof(AddOnToSpace), 1), Machines, Plates(2)),
        new(0, 16, (typeof(AddOnToKitchenFire), 1), (typeof(AddOnToSpace), 4), Burners(1), Rows(1)),
        new(0, 18, (typeof(AddOnToKitchenFire), 2), (typeof(AddOnToSpace), 5), Burners(4), Rows(4)),
        new(0, 23, (typeof(AddOnToKitchenFire), 2), (typeof(AddOnToSpace), 5), Burners(4), Rows(4)),
        new(0, 25, (typeof(AddOnToKitchenFire), 2), (typeof(AddOnToSpace), 4)),
        new(4, 1, Stations(3), Sources(1), Counters(9)),
        new(4, 11, Stations(4), Counters(1)),
        new(4, 15, Stations(6), Sources(2)),
        new(4, 41, Stations(1), Sources(10), Counters(1)),
        new(4, 81, Stations(5), Sources(9)),
    ];

    public static ScriptNeeds? Of(int world, int level) =>
        Array.Find(Scripted, needs => needs.World == world && needs.Level == level);

    /// <summary>What the kitchen lacks of what the script reaches, named once as a fault of the kitchen's file.</summary>
    public string[] Lacking(Content content, Restaurant restaurant) =>
        content.Derived(
            $"script {World}-{Level} in {restaurant.name}",
            $"kitchens/{restaurant.name}.json",
            mending =>
            {
                var lacking = Counts.Where(need => CountOf(restaurant, need.Family) < need.Count).ToArray();
                foreach (var (family, count) in lacking)
                    mending.Fault(family.Name, $"the lesson of level {Level} needs {count}");
                return lacking.Select(need => need.Family.Name).ToArray();
            }
        );

    static int CountOf(Restaurant restaurant, Type family) =>
        family == typeof(BaseKitchen)
            ? restaurant.baseKitchens.Length
            : restaurant.AllHolders.Count(holder => holder.Type?.IsAssignableTo(family) == true);

    static (Type, int) Burners(int count) => (typeof(KitchenFireControl), count);

    static (Type, int) Plates(int count) => (typeof(SpaceKitchenFireToOder), count);

    static (Type, int) Rows(int count) => (typeof(BaseKitchen), count);

    static (Type, int) Stations(int count) => (typeof(KitchenBase), count);

    static (Type, int) Sources(int count) => (typeof(AddOnBase), count);

    static (Type, int) Counters(int count) => (typeof(SpaceBase), count);
}
