namespace Brindlow.Game;

public sealed class SlotKitchenFire(KitchenFireControl burner, int index) : Pan(burner, index);

/// <summary>A burner: its pans cook one food, which a tap moves onto a serving counter.</summary>
public sealed class KitchenFireControl(HolderPlan plan) : PanStation<SlotKitchenFire>(plan)
{
    public readonly BaseFood baseFood = Game.restaurant.Food(plan.Food);
    public SpaceKitchenFireToOder[] spaceKitchens = [];

    /// <summary>All pans act together.</summary>
    public bool isAll = plan.IsAll;

    protected override IEnumerable<PlateCounter> Counters => spaceKitchens;

    public override void Wire(KitchenManager kitchen) =>
        spaceKitchens = kitchen.Named<SpaceKitchenFireToOder>(Plan.Feeds);

    /// <summary>Puts food into the first empty pan, if there is one.</summary>
    public bool AddOn()
    {
        var pan = EmptyPans.FirstOrDefault();
        pan?.AddFood(baseFood.id);
        return pan is not null;
    }

    public bool AddOnAll()
    {
        isAll = true;
        var pans = EmptyPans.ToList();
        pans.ForEach(pan => pan.AddFood(baseFood.id));
        return pans.Count > 0;
    }

    public override void ClickMe(int index)
    {
        var state = slots[isAll ? 0 : index].foodState;
        if (state == FoodState.wait && Plan.IsCanAddOn)
            _ = isAll ? AddOnAll() : AddOn();
        if (state != FoodState.fire && !(state == FoodState.finish && HandOver()))
            return;
        foreach (var pan in isAll ? Pans : [slots[index]])
        {
            if (pan.foodState == FoodState.finish)
                pan.Take();
            else
                pan.TapBurnt();
        }
    }

    protected override SlotKitchenFire NewPan(int index) => new(this, index);

    /// <summary>Offers the food to the first counter that takes it, or with <see cref="isAll"/> to every counter.</summary>
    bool HandOver()
    {
        var takers = spaceKitchens.Where(counter => counter.AddOn(baseKitchen.idAddon, baseFood.id));
        return isAll ? takers.Count() > 0 : takers.Any();
    }
}
