namespace Brindlow.Game;

// A kitchen reads its tables by upgrade level, so a file that lacks a level's values is put right as it is read.
public sealed partial class Restaurant
{
    /// <summary>A kitchen that cannot be read stands in empty, so that the restaurants after it keep their places.</summary>
    public static Restaurant Load(Content content, string name) =>
        content.ReadMended<Restaurant>(
            $"kitchens/{name}.json",
            (restaurant, mending) => Mended(restaurant, content, mending),
            () => new Restaurant { name = name, IsStandIn = true }
        );

    static readonly Type[] servedAtTheFirstSlot =
    [
        typeof(RecipeCounter),
        typeof(SpaceMultAddOnToCustomer),
        typeof(AddOnKitchenInstanceServe),
    ];

    /// <summary>The stations whose done food burns in time; one that keeps its food is left out below.</summary>
    static readonly Type[] burners =
    [
        typeof(OnePanStation),
        typeof(KitchenFireNormal),
        typeof(KitchenFireControl),
        typeof(KitchenFireInstanceServe),
    ];

    static Restaurant Mended(Restaurant restaurant, Content content, Mending mending)
    {
        var ids = new HashSet<string>();
        restaurant.dishes = Named(restaurant.dishes, mending);
        restaurant.baseFoods = Unrepeated(restaurant.baseFoods, nameof(baseFoods), ids, mending);
        restaurant.baseKitchens = Unrepeated(restaurant.baseKitchens, nameof(baseKitchens), ids, mending);
        restaurant.baseSpaces = Unrepeated(restaurant.baseSpaces, nameof(baseSpaces), ids, mending);
        foreach (var thing in restaurant.All)
            thing.Mend(mending);
        restaurant.FollowOnlyLeaders(mending);
        restaurant.NameWhatHasNoText(content, mending);
        restaurant.holders = [.. restaurant.holders.Select(holder => WithoutNamesThatAreNothing(holder, mending))];
        restaurant.holders = Unrepeated(restaurant.holders, mending);
        var named = restaurant.AllHolders.Select(holder => holder.Name).ToHashSet();
        restaurant.holders = [.. restaurant.holders.Where(holder => CanBeBuilt(restaurant, holder, mending))];
        var kept = restaurant.AllHolders.Select(holder => holder.Name).ToHashSet();
        restaurant.holders =
        [
            .. restaurant.holders.Select(holder => Fitted(WithFeedsThatExist(holder, named, kept, mending), mending)),
        ];
        restaurant.LeaveOutRingFeeds(mending);
        restaurant.TellOfLackedPictures(content.Art, mending);
        restaurant.TellOfWiringSlips(mending);
        var stations = restaurant.baseKitchens.ToDictionary(station => station.id);
        foreach (var holder in restaurant.AllHolders)
            if (stations.GetValueOrDefault(holder.Id) is { } station)
            {
                station.MendByLevel(mending, Repairs(holder), Refreshes(holder));
                if (Burns(holder))
                    station.MendBurn(mending);
            }
        return restaurant;
    }

    /// <summary>
    /// A thing is upgraded with the one that it follows, so one that follows nothing that the kitchen has, or a thing
    /// that follows another, as two that follow each other do, would never be upgraded: it is upgraded on its own.
    /// </summary>
    void FollowOnlyLeaders(Mending mending)
    {
        var leaders = All.Where(thing => thing.follows == "").Select(thing => thing.id).ToHashSet();
        foreach (var thing in All.Where(thing => thing.follows != "" && !leaders.Contains(thing.follows)))
        {
            mending.Fault(
                thing.id,
                "it must follow an id that exists and follows no other, and is upgraded on its own"
            );
            thing.follows = "";
        }
    }

    /// <summary>An order names its dishes by their place in the table, and a dish is made from the parts of its name.</summary>
    static string[] Named(string[] dishes, Mending mending)
    {
        foreach (var (index, dish) in dishes.Index().Where(dish => string.IsNullOrEmpty(dish.Item)))
            mending.Fault($"dishes[{index}]", "a dish needs a name, and is left out");
        return [.. dishes.Where(dish => !string.IsNullOrEmpty(dish))];
    }

    static HolderPlan Fitted(HolderPlan holder, Mending mending) =>
        WithDials(
            WithACounterForEachSlot(WithASlot(WithCountersForEachFood(holder, mending), mending), mending),
            mending
        );

    /// <summary>A station of several foods hands each to the counters at its food's place; a food without them keeps its own.</summary>
    static HolderPlan WithCountersForEachFood(HolderPlan holder, Mending mending)
    {
        if (
            holder.Type != typeof(KitchenMultiFoodAndRepairFireControl)
            || holder.ArraySpaces.Length >= holder.Foods.Length
        )
            return holder;
        mending.Fault($"{holder.Name}.arraySpaces", "each of its foods needs its counters");
        var missing = Enumerable.Repeat(Array.Empty<string>(), holder.Foods.Length - holder.ArraySpaces.Length);
        return holder with { ArraySpaces = [.. holder.ArraySpaces, .. missing] };
    }

    /// <summary>A station that hands each slot's food to its own counter keeps only the slots that have one.</summary>
    static HolderPlan WithACounterForEachSlot(HolderPlan holder, Mending mending)
    {
        var feedsEachSlot =
            holder.Type?.IsAssignableTo(typeof(PerSlotStation)) == true
            || holder.Type == typeof(KitchenAutoControl) && holder.Feeds.Length > 0;
        if (!feedsEachSlot || holder.Feeds.Length >= holder.Slots.Length)
            return holder;
        mending.Fault(holder.Name, "each of its slots needs a counter");
        return holder with { Slots = holder.Slots[..holder.Feeds.Length] };
    }

    /// <summary>A holder that serves at its first slot and has none serves where it stands.</summary>
    static HolderPlan WithASlot(HolderPlan holder, Mending mending)
    {
        if (holder.Slots.Length > 0 || !servedAtTheFirstSlot.Any(family => holder.Type?.IsAssignableTo(family) == true))
            return holder;
        mending.Fault(holder.Name, "it needs a slot");
        return holder with { Slots = [Vector2.Zero] };
    }

    /// <summary>A station shows a dial for each slot, and one more while it is repaired; one that is missing stands over its slot.</summary>
    static HolderPlan WithDials(HolderPlan holder, Mending mending)
    {
        var needed = holder.Slots.Length + (Repairs(holder) ? 1 : 0);
        if (holder.Type?.IsAssignableTo(typeof(Station)) != true || holder.Timers.Length >= needed)
            return holder;
        mending.Fault(holder.Name, "it has too few timers");
        var missing = Enumerable.Range(holder.Timers.Length, needed - holder.Timers.Length);
        return holder with { Timers = [.. holder.Timers, .. missing.Select(holder.Slots.ElementAtOrDefault)] };
    }

    static bool Repairs(HolderPlan holder) =>
        holder.Type?.IsAssignableTo(typeof(KitchenMultiFoodAndRepairFireControl)) == true;

    static bool Burns(HolderPlan holder) =>
        holder.Type is { } type && type != typeof(KitchenNoSpaceControl) && burners.Any(type.IsAssignableTo);

    static bool Refreshes(HolderPlan holder) => holder.Type?.IsAssignableTo(typeof(KitchenCanRefresh)) == true;
}
