namespace Brindlow.Game;

/// <summary>Something on which a topping can turn one dish into another.</summary>
public interface IToppable
{
    /// <summary>Turns the first dish <paramref name="id"/> ("" is an empty place) into <paramref name="_nameId"/>.</summary>
    bool AddOn(string id, string _nameId, int value);
}

public class SlotSpaceKitchenFireToOder(string name, Action onTap) : ServingPlace(name, onTap);

/// <summary>A serving counter of the burner line.</summary>
public class SpaceKitchenFireToOder : Holder, IToppable
{
    /// <summary>The tap index that means whichever dish a customer takes.</summary>
    public const int WholeCounter = 100;

    public readonly BaseSpace baseSpace;
    public readonly BaseFood baseFood;
    public readonly SlotSpaceKitchenFireToOder[] slots;
    public int countSlot;

    public SpaceKitchenFireToOder(HolderPlan plan)
        : base(plan)
    {
        baseSpace = Game.restaurant.Counter(plan.Id);
        baseFood = Game.restaurant.Food(plan.Food);
        slots =
        [
            .. plan.Slots.Select(
                (place, i) => new SlotSpaceKitchenFireToOder($"{Name} {i}", () => ClickMe(i)).At(place).In(this)
            ),
        ];
    }

    public override Upgradable Definition => baseSpace;

    protected IEnumerable<ServingPlace> Places => slots.Take(countSlot);

    public override void Init()
    {
        countSlot = StartUp(slots);
        foreach (var place in Places)
            place.plate.ArtName = LookOf(Plan.SlotLook);
    }

    /// <summary>A bare ingredient, which only a recipe counter takes.</summary>
    public virtual bool AddOn(string id, int value) => false;

    /// <summary>A burner's food <paramref name="_nameId"/>: onto an empty place, or onto the dish <paramref name="id"/>.</summary>
    public virtual bool AddOn(string id, string _nameId) =>
        AddOn(id, id == "" ? baseFood.id : $"{baseFood.id}{DishId.Joint}{_nameId}", Game.RowOf(baseFood).Value);

    public virtual bool AddOn(string id, string _nameId, int value) =>
        Places.FirstOrDefault(place => place.nameId == id) is { } found && Put(found, _nameId, value);

    public void ClickMe(int index, bool isItem = false)
    {
        if (index == WholeCounter)
            _ = Places.Any(place => place.Serve(isItem: false));
        else if (!slots[index].Serve(isItem) && !isItem)
            slots[index].ClickFail();
    }

    /// <summary>Auto serving has come on: serves whatever is wanted.</summary>
    public void CheckInstaCookStart()
    {
        foreach (var place in Places.Where(place => place.IsWanted))
            place.Serve(isItem: true);
    }

    public bool ServeHeld(string dish) =>
        Places.FirstOrDefault(place => place.nameId == dish)?.Serve(isItem: true) == true;

    protected static bool Put(ServingPlace place, string dish, int value)
    {
        place.Put(dish, value);
        if (place.IsDueForAutoServing)
            place.Serve(isItem: true);
        return true;
    }
}
