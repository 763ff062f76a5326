namespace Brindlow.Game;

/// <summary>An oven that cooks whatever a board has put together. A tap serves the dish, or parks it if nobody wants it.</summary>
public sealed class KitchenFireInstanceServe(HolderPlan plan) : PanStation<SlotKitchenFireInstanceServe>(plan)
{
    public SpaceKitchenInstanceServe[] spaceKitchens = [];

    protected override IEnumerable<PlateCounter> Counters => spaceKitchens;

    public override void Wire(KitchenManager kitchen) =>
        spaceKitchens = kitchen.Named<SpaceKitchenInstanceServe>(Plan.Feeds);

    /// <param name="obj">The dish whose look it has.</param>
    public bool AddOn(string nameid, string obj, int value)
    {
        var pan = EmptyPans.FirstOrDefault();
        pan?.AddFood(nameid, obj, value);
        return pan is not null;
    }

    public override void ClickMe(int index)
    {
        var pan = slots[index];
        if (pan.foodState != FoodState.finish)
            pan.TapBurnt();
        else if (
            !pan.Serve(isItem: false)
            && spaceKitchens.Any(counter => counter.AddOn(pan.nameId, pan.goldValue, pan.objRender))
        )
            pan.Take();
    }

    public override void ActiveBoot4()
    {
        CheckInstaCookStart();
        base.ActiveBoot4();
    }

    public void CheckInstaCookStart()
    {
        foreach (var pan in Pans)
            pan.Serve(isItem: true);
    }

    /// <summary>A dish that still cooks answers for the order too: it is served when it is done.</summary>
    public override bool CheckFoodOnNewSyn(string gid)
    {
        var found = Pans.FirstOrDefault(pan => pan.nameId == gid && pan.foodState != FoodState.fire);
        found?.Serve(isItem: true);
        return found is not null || base.CheckFoodOnNewSyn(gid);
    }

    protected override SlotKitchenFireInstanceServe NewPan(int index) => new(this, index);
}
