namespace Brindlow.Game;

/// <summary>An automatic station each of whose slots fills a counter of its own.</summary>
public sealed class KitchenAutoControl : AutoLineStation
{
    public SpaceKitchenAuto[] spaceKitchens = [];

    public KitchenAutoControl(HolderPlan plan)
        : base(plan)
    {
        if (plan.TakesTaps)
            TapOnLook(AddOn);
    }

    protected override IReadOnlyList<AutoLineCounter> Counters => spaceKitchens;

    public override void Wire(KitchenManager kitchen) => spaceKitchens = kitchen.Named<SpaceKitchenAuto>(Plan.Feeds);

    public override void Init()
    {
        StartSlots(hasLockMarker: true);
        // What the slots left of the count becomes further places, so a one-slot station's upgrades grow its counter.
        var places = Game.listCountSlots[baseKitchen.id] + slots.Length;
        foreach (var (index, counter) in spaceKitchens.Index())
            counter.Init(this, index < countSlots ? places : 0, index);
    }

    /// <summary>A tap starts every idle slot; a limited station first passes on its portions, one a tap.</summary>
    public void AddOn()
    {
        if (!Visible)
            return;
        if (Plan.IsLimit && Array.Find(spaceKitchens, counter => !counter.CheckCleanDish()) is { } stocked)
        {
            stocked.ClickMeNew();
            return;
        }
        for (var index = 0; index < countSlots; index++)
            StartSlot(index);
    }

    public override void FinishCook(int index) => spaceKitchens[index].AddOn(baseFood.id, Game.RowOf(baseFood).Value);

    protected override AutoSlot NewSlot(int index) => new SlotKitchenAuto(this, index);
}
