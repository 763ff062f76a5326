namespace Brindlow.Game;

// A kitchen reads its tables by upgrade level, so a file that lacks a level's values is put right as it is read.
public sealed partial class Restaurant
{
    public static Restaurant Load(Content content, string name) =>
        content.ReadMended<Restaurant>($"kitchens/{name}.json", Mended, () => new Restaurant { name = name });

    static Restaurant Mended(Restaurant restaurant, Mending mending)
    {
        foreach (var thing in restaurant.All)
            thing.Mend(mending);
        var stations = restaurant.baseKitchens.ToDictionary(station => station.id);
        foreach (var holder in restaurant.AllHolders)
            if (stations.GetValueOrDefault(holder.Id) is { } station)
                station.MendByLevel(mending, Repairs(holder), Refreshes(holder));
        return restaurant;
    }

    static bool Repairs(HolderPlan holder) =>
        holder.Type?.IsAssignableTo(typeof(KitchenMultiFoodAndRepairFireControl)) == true;

    static bool Refreshes(HolderPlan holder) => holder.Type?.IsAssignableTo(typeof(KitchenCanRefresh)) == true;
}
