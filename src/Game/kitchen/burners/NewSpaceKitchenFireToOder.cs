namespace Brindlow.Game;

public sealed class NEwSlotSpaceKitchenToOder(string name, Action onTap) : SlotSpaceKitchenFireToOder(name, onTap);

/// <summary>A serving counter that builds its dishes by a recipe, from ingredients that come in any order.</summary>
public sealed class NewSpaceKitchenFireToOder(HolderPlan plan) : SpaceKitchenFireToOder(plan)
{
    public override bool AddOn(string id, int value)
    {
        foreach (var place in Places)
            if (DishId.ByRecipe(place.nameId, id, Plan) is { } dish)
                return Put(place, dish, value);
        return false;
    }

    public override bool AddOn(string id, string _nameId) => AddOn(_nameId, Game.RowOf(baseFood).Value);

    public override bool AddOn(string id, string _nameId, int value) => AddOn(id, Game.RowOf(baseFood).Value);

    protected override ServingPlace NewPlace(string name, Action onTap) => new NEwSlotSpaceKitchenToOder(name, onTap);
}

/// <summary>A topping for recipe counters: it only offers its food.</summary>
public sealed class NewAddOnToSpaceKitchenFire(HolderPlan plan) : AddOnToSpace(plan)
{
    protected override bool Offer(Holder counter) =>
        counter is SpaceKitchenFireToOder recipe && recipe.AddOn(baseFood.id, Game.RowOf(baseFood).Value);
}
