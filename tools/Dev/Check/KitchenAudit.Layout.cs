namespace Brindlow.Dev;

// What each family can feed, and the slots, markers and pictures that it needs.
public sealed partial class KitchenAudit
{
    /// <summary>The first row that fits a giver names the families that take from it.</summary>
    static readonly (Type Giver, Type[] Takers)[] partners =
    [
        (typeof(AddOnToKitchen), [typeof(KitchenBase)]),
        (typeof(SpaceToKitchenFireMulti), [typeof(KitchenBase)]),
        (typeof(StockingStation), [typeof(SupplyCounter)]),
        (typeof(KitchenFireToIncreaseSpace), [typeof(SupplyCounter)]),
        (typeof(KitchenBase), [typeof(RecipeCounter), typeof(SpaceToSpaceOnceControl)]),
        (typeof(SupplyCounter), [typeof(RecipeCounter), typeof(SpaceToSpaceOnceControl)]),
        (typeof(AddonToSpaceOder), [typeof(RecipeCounter), typeof(SpaceToSpaceOnceControl)]),
        (typeof(AddOnToKitchenFire), [typeof(KitchenFireControl)]),
        (typeof(KitchenFireControl), [typeof(SpaceKitchenFireToOder)]),
        (typeof(NewAddOnToSpaceKitchenFire), [typeof(NewSpaceKitchenFireToOder)]),
        (typeof(AddOnToSpace), [typeof(IToppable)]),
        (typeof(AddOnToKitchenAuto), [typeof(KitchenAutoControl)]),
        (typeof(KitchenAutoControl), [typeof(SpaceKitchenAuto)]),
        (typeof(SpaceKitchenAuto), [typeof(SpaceKitchenFireToOder), typeof(KitchenFireControl)]),
        (typeof(KitchenAutoMultiSpace), [typeof(SpaceKitchenAUtoMulti)]),
        (typeof(AddonToAddonKitchenInstanceServe), [typeof(AddOnKitchenInstanceServe)]),
        (typeof(AddOnKitchenInstanceServe), [typeof(KitchenFireInstanceServe)]),
        (typeof(KitchenFireInstanceServe), [typeof(SpaceKitchenInstanceServe)]),
        (typeof(AddOnToSpaceMultiToCustomer), [typeof(SpaceMultAddOnToCustomer)]),
    ];

    static bool CanFeed(HolderPlan giver, HolderPlan taker) =>
        partners.Where(row => giver.IsA(row.Giver)).Take(1).Any(row => row.Takers.Any(taker.IsA));

    /// <summary>How much of its id's count a holder can show. Null when its count is not something that it shows.</summary>
    int? Capacity(HolderPlan holder)
    {
        if (holder.Is<KitchenAutoControl>())
            return holder.Slots.Length - 1 + holders.First(other => other.Name == holder.Feeds[0]).Slots.Length;
        if (holder.Is<KitchenAutoIncrease>())
            return holder.Feeds.Length;
        if (holder.Is<StockingStation>() || holder.Is<AutoLineCounter>() || holder.Is<AddOnKitchenInstanceServe>())
            return null;
        return Math.Max(holder.Slots.Length, holder.Portions.Length);
    }

    IEnumerable<ContentProblem> Room(HolderPlan holder)
    {
        if (DefinitionOf(holder) is not { } definition || holder.Is<Source>())
            yield break;
        var most = definition.Rows.Max(row => row.Slots);
        var room = holders.Where(other => other.Id == holder.Id).Sum(Capacity);
        if (Capacity(holder) is not null && room < most)
            yield return Problem(holder.Id, $"an upgrade gives {most}, but there are slots or markers for {room}");
    }

    IEnumerable<ContentProblem> Pictures(HolderPlan holder) =>
        restaurant
            .PicturesOf(holder)
            .Where(art => content.Art.Find(art) is null)
            .Select(art => Problem(holder.Name, $"there is no picture \"{art}\""));
}
