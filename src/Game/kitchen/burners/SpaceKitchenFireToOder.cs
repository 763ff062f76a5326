namespace Brindlow.Game;

/// <summary>Something on which a topping can turn one dish into another.</summary>
public interface IToppable
{
    /// <summary>Turns the first dish <paramref name="id"/> ("" is an empty place) into <paramref name="_nameId"/>.</summary>
    bool AddOn(string id, string _nameId, int value);
}

public class SlotSpaceKitchenFireToOder(string name, Action onTap) : ServingPlace(name, onTap);

/// <summary>A serving counter of the burner line.</summary>
public class SpaceKitchenFireToOder(HolderPlan plan) : PlateCounter(plan), IToppable
{
    public readonly BaseFood baseFood = Game.restaurant.Food(plan.Food);

    /// <summary>A bare ingredient, which only a recipe counter takes.</summary>
    public virtual bool AddOn(string id, int value) => false;

    /// <summary>A burner's food <paramref name="_nameId"/>: onto an empty place, or onto the dish <paramref name="id"/>.</summary>
    public virtual bool AddOn(string id, string _nameId) =>
        AddOn(id, id == "" ? baseFood.id : $"{baseFood.id}{DishId.Joint}{_nameId}", Game.RowOf(baseFood).Value);

    public virtual bool AddOn(string id, string _nameId, int value) =>
        Places.FirstOrDefault(place => place.nameId == id) is { } found && Put(found, _nameId, value);

    protected override ServingPlace NewPlace(string name, Action onTap) => new SlotSpaceKitchenFireToOder(name, onTap);
}
