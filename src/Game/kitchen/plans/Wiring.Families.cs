namespace Brindlow.Game;

// What each family of holders can feed.
public sealed partial class Wiring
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

    /// <summary>Whether the giver's family hands food to the taker's; a feed that it cannot is not followed.</summary>
    public static bool CanFeed(HolderPlan giver, HolderPlan taker) =>
        partners.Where(row => giver.IsA(row.Giver)).Take(1).Any(row => row.Takers.Any(taker.IsA));
}
