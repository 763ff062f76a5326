/*
 * Runs a station whose slots share their counters: Wire finds the trays, Init starts the slots and
 * joins each tray to the slot of its own index, and FinishCook fills them all.
 */
namespace Brindlow.Game;

/// <summary>An automatic station each of whose batches goes to all of its counters.</summary>
public sealed class KitchenAutoMultiSpace(HolderPlan plan) : AutoLineStation(plan)
{
    public SpaceKitchenAUtoMulti[] spaceKitchens = [];

    protected override IReadOnlyList<AutoLineCounter> Counters => spaceKitchens;

    public override void Wire(KitchenManager kitchen) =>
        spaceKitchens = kitchen.Named<SpaceKitchenAUtoMulti>(Plan.Feeds);

    public override void Init()
    {
        StartSlots(hasLockMarker: false);
        foreach (var (index, counter) in spaceKitchens.Index())
            counter.Init(this, index);
    }

    /// <summary>
    /// Row.Slots caps the portions for each tray: with 3 and two empty places, two are filled.
    /// </summary>
    public override void FinishCook(int index)
    {
        foreach (var counter in spaceKitchens)
            counter.AddOn(baseFood.id, Game.RowOf(baseFood).Value, Row.Slots);
    }

    protected override AutoSlot NewSlot(int index) => new SlotKitchenAutoMultiSpace(this, index);
}
