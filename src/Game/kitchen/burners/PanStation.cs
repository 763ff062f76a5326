/*
 * Gives burners their shared pan handling: the constructor makes a pan for each planned slot, Init
 * sets how many are in use, and boosters and serving then go to those pans or to the counters they
 * feed. Subclasses supply the pans, the counters and the tap.
 */
namespace Brindlow.Game;

/// <summary>A burner with a row of pans, of which its upgrade level decides how many are in use.</summary>
public abstract class PanStation<TPan> : Station
    where TPan : Pan
{
    public readonly TPan[] slots;
    public int countSlots;

    protected PanStation(HolderPlan plan)
        : base(plan)
    {
        // NewPan runs before the body of a subclass's constructor, so it must not rely on anything
        // set there.
        slots = [.. plan.Slots.Select((_, index) => NewPan(index).In(this))];
        foreach (var pan in slots)
            pan.TapWith(ClickMe);
    }

    /// <summary>
    /// Empty until Init has set countSlots.
    /// </summary>
    protected IEnumerable<TPan> Pans => slots.Take(countSlots);
    protected IEnumerable<TPan> EmptyPans => Pans.Where(pan => pan.foodState == FoodState.wait);

    protected abstract IEnumerable<PlateCounter> Counters { get; }

    public override void Init()
    {
        countSlots = StartUp(slots, hasLockMarker: true);
        foreach (var pan in Pans)
            pan.Init();
    }

    public abstract void ClickMe(int index);

    /// <summary>The second chance: burnt pans are emptied, and finished ones wait afresh.</summary>
    public void ClearMe()
    {
        foreach (var pan in Pans)
            pan.ClearMe();
    }

    public override void ActiveBoot1()
    {
        foreach (var pan in Pans)
            pan.ChangeItem();
    }

    public override void ActiveBoot2()
    {
        foreach (var place in Counters.SelectMany(counter => counter.slots))
            place.item.Visible = true;
    }

    /// <summary>
    /// Sealed, so subclasses change this booster through ActiveBoot4.
    /// </summary>
    public sealed override void ActiveBoots4() => ActiveBoot4();

    public virtual void ActiveBoot4()
    {
        foreach (var counter in Counters)
            counter.CheckInstaCookStart();
    }

    /// <summary>
    /// Stops at the first counter that serves the dish.
    /// </summary>
    public override bool CheckFoodOnNewSyn(string gid) => Counters.Any(counter => counter.ServeHeld(gid));

    protected abstract TPan NewPan(int index);
}
