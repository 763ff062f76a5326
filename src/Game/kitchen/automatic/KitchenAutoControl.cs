namespace Brindlow.Game;

/// <summary>A station whose slots make its food untended, each for a counter of its own.</summary>
public sealed class KitchenAutoControl : Holder
{
    const double StartDelay = 0.1;

    public readonly BaseKitchen baseKitchen;
    public readonly BaseFood baseFood;
    public readonly SlotKitchenAuto[] slots;
    public readonly SpaceKitchenAuto[] spaceKitchens;
    public int countSlots;

    public KitchenAutoControl(HolderPlan plan)
        : base(plan)
    {
        baseKitchen = Game.restaurant.Station(plan.Id);
        baseFood = Game.restaurant.Food(plan.Food);
        TapOnLook(AddOn);
        slots = [.. plan.Slots.Select((place, index) => new SlotKitchenAuto(this, index).At(place).In(this))];
        spaceKitchens = [.. plan.Slots.Select((place, index) => new SpaceKitchenAuto(this, index).At(place).In(this))];
    }

    public override Upgradable Definition => baseKitchen;

    public override void Init()
    {
        countSlots = StartUp(slots, hasLockMarker: true);
        for (var index = 0; index < slots.Length; index++)
        {
            spaceKitchens[index].Visible = index < countSlots;
            if (index >= countSlots)
                continue;
            slots[index].Init();
            if (Plan.IsAuto)
                Run(AddOnStart(index));
        }
    }

    /// <summary>A tap on the station starts every idle slot.</summary>
    public void AddOn()
    {
        for (var index = 0; index < countSlots; index++)
            AddOn1(index);
    }

    /// <summary>Starts a slot if it is in use and idle.</summary>
    public bool AddOn1(int index)
    {
        if (index >= countSlots || slots[index].foodState != FoodState.wait)
            return false;
        slots[index].AddFood();
        return true;
    }

    public void FinishCook(int index) => spaceKitchens[index].AddOn(Game.RowOf(baseFood).Value);

    public override bool CheckFoodOnNewSyn(string gid) =>
        spaceKitchens.FirstOrDefault(counter => counter.slots.Any(place => place.nameId == gid))?.ClickMe(isItem: true)
        == true;

    public override void SwitchOn(int booster)
    {
        if (booster != Booster.AutoServing)
            return;
        foreach (var counter in spaceKitchens)
            counter.CheckInstaCookStart();
    }

    IEnumerator<Wait> AddOnStart(int index)
    {
        yield return Wait.Seconds(StartDelay);
        AddOn1(index);
    }
}
