namespace Brindlow.Game;

/// <summary>A burner: its pans cook one food, which a tap moves onto a serving counter.</summary>
public sealed class KitchenFireControl : Holder
{
    public readonly BaseKitchen baseKitchen;
    public readonly BaseFood baseFood;
    public readonly SlotKitchenFire[] slots;
    public SpaceKitchenFireToOder[] spaceKitchens = [];
    public int countSlots;

    /// <summary>The burn proofer is on.</summary>
    public bool isItem;

    /// <summary>All pans act together.</summary>
    public bool isAll;

    public KitchenFireControl(HolderPlan plan)
        : base(plan)
    {
        baseKitchen = Game.restaurant.Station(plan.Id);
        baseFood = Game.restaurant.Food(plan.Food);
        isAll = plan.IsAll;
        slots = [.. plan.Slots.Select((place, index) => new SlotKitchenFire(this, index).At(place).In(this))];
    }

    public override Upgradable Definition => baseKitchen;

    IEnumerable<SlotKitchenFire> Pans => slots.Take(countSlots);
    IEnumerable<SlotKitchenFire> EmptyPans => Pans.Where(pan => pan.foodState == FoodState.wait);

    public override void Wire(KitchenManager kitchen) =>
        spaceKitchens = kitchen.Named<SpaceKitchenFireToOder>(Plan.Feeds);

    public override void Init()
    {
        countSlots = StartUp(slots, hasLockMarker: true);
        foreach (var pan in Pans)
            pan.Init();
    }

    /// <summary>Puts food into the first empty pan, if there is one.</summary>
    public bool AddOn()
    {
        var pan = EmptyPans.FirstOrDefault();
        pan?.AddFood();
        return pan is not null;
    }

    public bool AddOnAll()
    {
        isAll = true;
        var pans = EmptyPans.ToList();
        pans.ForEach(pan => pan.AddFood());
        return pans.Count > 0;
    }

    public void ClickMe(int index)
    {
        var state = slots[isAll ? 0 : index].foodState;
        if (state == FoodState.wait && Plan.IsCanAddOn)
            _ = isAll ? AddOnAll() : AddOn();
        if (state != FoodState.fire && !(state == FoodState.finish && HandOver()))
            return;
        foreach (var pan in isAll ? Pans : [slots[index]])
            pan.ClickMe();
    }

    /// <summary>The second chance: burnt pans are emptied, and finished ones wait afresh.</summary>
    public void ClearMe()
    {
        foreach (var pan in Pans)
            pan.ClearMe();
    }

    public override bool CheckFoodOnNewSyn(string gid) =>
        spaceKitchens.Any(counter => counter.Visible && counter.ServeHeld(gid));

    public override void SwitchOn(int booster)
    {
        if (booster == Booster.BurnProofer)
            ActiveBoot1();
        else if (booster == Booster.PriceDoubler)
            ActiveBoot2();
        else if (booster == Booster.AutoServing)
            ActiveBoot4();
    }

    void ActiveBoot1()
    {
        isItem = true;
        foreach (var pan in Pans)
            pan.ChangeItem();
    }

    void ActiveBoot2()
    {
        foreach (var place in spaceKitchens.SelectMany(counter => counter.slots))
            place.item.Visible = true;
    }

    void ActiveBoot4()
    {
        foreach (var counter in spaceKitchens)
            counter.CheckInstaCookStart();
    }

    /// <summary>Offers the food to the first counter that takes it, or with <see cref="isAll"/> to every counter.</summary>
    bool HandOver()
    {
        var takers = spaceKitchens.Where(counter => counter.AddOn(baseKitchen.idAddon, baseFood.id));
        return isAll ? takers.Count() > 0 : takers.Any();
    }
}
