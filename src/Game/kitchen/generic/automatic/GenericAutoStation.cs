namespace Brindlow.Game;

/// <summary>A generic station that hands each batch straight to its counters, and starts the next when one of them asks.</summary>
public abstract class GenericAutoStation : KitchenBase
{
    protected readonly AutoSlot[] slots;

    readonly MoveObject? moveObject;

    protected GenericAutoStation(HolderPlan plan)
        : base(plan)
    {
        moveObject = MoveObject.Of(this);
        slots = [.. plan.Slots.Select((_, index) => new AutoSlot(this, index, FinishCook).Off().In(this))];
    }

    /// <summary>One that gets nothing of its id's count stays in sight, but does nothing.</summary>
    public override void Init()
    {
        countProduct = TakeShare();
        ShowIf(Game.IsInPlay(baseKitchen), announces: countProduct > 0);
        StartSlots(AddOn);
    }

    public override void AddOn(int index) => StartSlot(0);

    public abstract void FinishCook(int index);

    protected void StartSlots(Action<int> addOnStart)
    {
        if (countProduct > 0)
            moveObject?.Init();
        foreach (var (index, slot) in slots.Take(countProduct).Index())
        {
            slot.Visible = true;
            slot.Init(() => addOnStart(index));
        }
    }

    protected bool StartSlot(int index)
    {
        if (slots.ElementAtOrDefault(index)?.AddFood() != true)
            return false;
        moveObject?.AddPos(slots[index]);
        return true;
    }
}

/// <summary>Each batch fills as many counters as its upgrade level allows.</summary>
public sealed class KitchenAutoIncrease(HolderPlan plan) : GenericAutoStation(plan)
{
    public override void FinishCook(int index) =>
        _ = spaceBases.Where(counter => counter.AddOn(Plan.Food)).Take(countProduct).Count();
}

/// <summary>Each batch fills all its counters.</summary>
public sealed class KitchenAutoNormalMultiSpace(HolderPlan plan) : GenericAutoStation(plan)
{
    public override void FinishCook(int index) => Array.ForEach(spaceBases, counter => counter.AddOn(Plan.Food));
}

/// <summary>Each slot fills the counter of its index.</summary>
public abstract class PerSlotStation(HolderPlan plan) : GenericAutoStation(plan)
{
    public override void AddOn(int index) => StartSlot(index);

    public override void FinishCook(int index) => spaceBases[index].AddOn(Plan.Food);
}

/// <summary>Its plan names a mover.</summary>
public sealed class KitchenAutoMove(HolderPlan plan) : PerSlotStation(plan);

public sealed class KitchenAutoNoMoveOnce(HolderPlan plan) : PerSlotStation(plan with { Mover = null });
