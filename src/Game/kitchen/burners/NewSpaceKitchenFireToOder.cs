namespace Brindlow.Game;

/// <summary>A serving counter that builds its dishes by a recipe, from ingredients that come in any order.</summary>
public sealed class NewSpaceKitchenFireToOder(HolderPlan plan) : SpaceKitchenFireToOder(plan)
{
    public override bool AddOn(string id, int value)
    {
        foreach (var place in Places)
            if (DishId.ByRecipe(place.nameId, id, Plan.ListID, Plan.Combinations) is { } dish)
                return Put(place, dish, value);
        return false;
    }

    public override bool AddOn(string id, string _nameId) => AddOn(_nameId, Game.RowOf(baseFood).Value);

    public override bool AddOn(string id, string _nameId, int value) => AddOn(id, Game.RowOf(baseFood).Value);
}

/// <summary>A topping for recipe counters: it only offers its food.</summary>
public sealed class NewAddOnToSpaceKitchenFire(HolderPlan plan) : AddOnToSpace(plan)
{
    protected override bool Top(Holder counter, int value) =>
        counter is SpaceKitchenFireToOder recipe && recipe.AddOn(baseFood.id, value);
}
