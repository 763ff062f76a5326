namespace Brindlow.Game;

public sealed class SlotSpaceKitchenInstanceServe(string name, Action onTap) : ServingPlace(name, onTap);

/// <summary>A shelf on which dishes from an oven wait without burning.</summary>
public sealed class SpaceKitchenInstanceServe(HolderPlan plan) : PlateCounter(plan)
{
    /// <param name="obj">The dish whose look it has.</param>
    public bool AddOn(string id, int value, string obj) =>
        Places.FirstOrDefault(place => !place.HoldsDish) is { } free && Put(free, id, value, obj);

    protected override ServingPlace NewPlace(string name, Action onTap) =>
        new SlotSpaceKitchenInstanceServe(name, onTap);
}
