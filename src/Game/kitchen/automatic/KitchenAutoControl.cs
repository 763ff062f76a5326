namespace Brindlow.Game;

/// <summary>An automatic station each of whose slots fills a counter of its own.</summary>
public sealed class KitchenAutoControl : AutoLineStation
{
    public SpaceKitchenAuto[] spaceKitchens = [];

    /// <summary>The press that a tap gives a limited station as it starts it, one clip for each upgrade level.</summary>
    public readonly Animator? animKitchenLimit;

    public KitchenAutoControl(HolderPlan plan)
        : base(plan)
    {
        if (plan.TakesTaps)
            TapOnLook(AddOn);
        if (plan.IsLimit)
            animKitchenLimit = Pressing(render, baseKitchen.Rows.Count).In(this);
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
        if (animKitchenLimit is not null && HasIdleSlot && !Game.IsOn(Booster.InstantCook))
            animKitchenLimit.Play($"anim{Game.LevelOf(baseKitchen.id)}");
        for (var index = 0; index < countSlots; index++)
            StartSlot(index);
    }

    bool HasIdleSlot => slots.Take(countSlots).Any(slot => slot.foodState == FoodState.wait);

    public override void FinishCook(int index) => spaceKitchens[index].AddOn(baseFood.id, Game.RowOf(baseFood).Value);

    protected override AutoSlot NewSlot(int index) => new SlotKitchenAuto(this, index);

    // A wobble, so that it does not fight the tap's bump or the working bob.
    static Animator Pressing(Node look, int levels)
    {
        var animator = new Animator();
        foreach (var level in Enumerable.Range(0, levels))
            animator.Add(new Clip($"anim{level}", 0.3).Rotate(look, (0, 0), (0.1, -6), (0.2, 4), (0.3, 0)));
        return animator;
    }
}
