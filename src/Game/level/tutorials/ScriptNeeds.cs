namespace Brindlow.Game;

/// <summary>
/// How many holders of each family, and how many station rows, a level's script takes by position, and how many
/// customers it seats. A kitchen with fewer would end its lesson past the end of a family, and a level with fewer
/// orders, as a level sent by the server may have, past the end of its queue, and a player who chose fewer customers past
/// the end of those waiting: the level then plays without the lesson.
/// </summary>
/// <param name="Seats">The customers that the script seats itself, each with the next order of the queue.</param>
/// <param name="Counts">For each family, the least number that the script reaches; <see cref="BaseKitchen"/> counts the station rows.</param>
public sealed record ScriptNeeds(int World, int Level, int Seats, params (Type Family, int Count)[] Counts)
{
    // Declared before the table, which reads it as it is built.
    static readonly (Type, int) Machines = (typeof(KitchenAutoControl), 1);

    /// <summary>Each level that starts a script, with what the script reaches.</summary>
    public static readonly ScriptNeeds[] Scripted =
    [
        new(0, 1, 2, (typeof(AddOnToKitchenFire), 1), (typeof(AddOnToSpace), 1), Burners(1), Machines, Plates(1)),
        new(0, 8, 1, (typeof(AddOnToKitchenFire), 1), (typeof(AddOnToSpace), 4), Burners(1), Rows(1)),
        new(0, 10, 3, (typeof(AddOnToSpace), 1), Machines, Plates(2)),
        new(0, 16, 1, (typeof(AddOnToKitchenFire), 1), (typeof(AddOnToSpace), 4), Burners(1), Rows(1)),
        new(0, 17, 2),
        new(0, 18, 1, (typeof(AddOnToKitchenFire), 2), (typeof(AddOnToSpace), 5), Burners(4), Rows(4)),
        new(0, 23, 1, (typeof(AddOnToKitchenFire), 2), (typeof(AddOnToSpace), 5), Burners(4), Rows(4)),
        new(0, 24, 1),
        new(0, 25, 1, (typeof(AddOnToKitchenFire), 2), (typeof(AddOnToSpace), 4)),
        new(4, 1, 1, Stations(3), Sources(1), Counters(9)),
        new(4, 11, 0, Stations(4), Counters(1)),
        new(4, 15, 0, Stations(6), Sources(2)),
        new(4, 41, 1, Stations(1), Sources(10), Counters(1)),
        new(4, 81, 0, Stations(5), Sources(9)),
    ];

    /// <summary>A lesson taps a burner, a plate or a machine at its first slot, and a machine's first counter at its own.</summary>
    static readonly Type[] tappedAtTheFirstSlot =
    [
        typeof(KitchenFireControl),
        typeof(SpaceKitchenFireToOder),
        typeof(KitchenAutoControl),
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

    /// <summary>Whether the level has an order, and a figure, for each customer whom the script seats.</summary>
    /// <remarks>Each customer seated takes a figure from those waiting, so the player's chosen few may run out.</remarks>
    public bool CanSeat(BaseMap level, int figures) =>
        Seats == 0 || level.listOderChars.Length >= Seats && figures >= Seats;

    /// <summary>The holders of the family, from its first, that a lesson can tap as it taps them.</summary>
    static int CountOf(Restaurant restaurant, Type family) =>
        family == typeof(BaseKitchen)
            ? restaurant.baseKitchens.Length
            : restaurant
                .AllHolders.Where(holder => holder.Type?.IsAssignableTo(family) == true)
                .TakeWhile(holder => !tappedAtTheFirstSlot.Contains(family) || HasAFirstSlot(restaurant, holder))
                .Count();

    static bool HasAFirstSlot(Restaurant restaurant, HolderPlan holder) =>
        holder.Slots.Length > 0
        && (
            holder.Type != typeof(KitchenAutoControl)
            || restaurant.AllHolders.FirstOrDefault(counter => counter.Name == holder.Feeds.FirstOrDefault())
                is { Type: { } counter, Slots.Length: > 0 }
                && counter == typeof(SpaceKitchenAuto)
        );

    static (Type, int) Burners(int count) => (typeof(KitchenFireControl), count);

    static (Type, int) Plates(int count) => (typeof(SpaceKitchenFireToOder), count);

    static (Type, int) Rows(int count) => (typeof(BaseKitchen), count);

    static (Type, int) Stations(int count) => (typeof(KitchenBase), count);

    static (Type, int) Sources(int count) => (typeof(AddOnBase), count);

    static (Type, int) Counters(int count) => (typeof(SpaceBase), count);
}
