namespace Brindlow.Game;

/// <summary>A station whose slots make its food untended, for counters that belong to it.</summary>
public abstract class AutoLineStation : Station
{
    public readonly BaseFood baseFood;
    public readonly AutoSlot[] slots;
    public int countSlots;

    readonly MoveObject? moveObject;

    protected AutoLineStation(HolderPlan plan)
        : base(plan)
    {
        baseFood = Game.restaurant.Food(plan.Food);
        moveObject = MoveObject.Of(this);
        slots = [.. plan.Slots.Select((_, index) => NewSlot(index).In(this))];
    }

    protected abstract IReadOnlyList<AutoLineCounter> Counters { get; }

    // What a limited station makes is only ever passed on by taps.
    IEnumerable<AutoLineCounter> ServingCounters =>
        Plan.IsLimit ? [] : Counters.Where(counter => counter.Visible && counter.Serves);

    /// <summary>A serve or the level's start asks for a batch. A limited station starts only on a tap.</summary>
    public void AddOn(int index) => AddOn1(index);

    public bool AddOn1(int index) => !Plan.IsLimit && StartSlot(index);

    public abstract void FinishCook(int index);

    public override void ActiveBoots4()
    {
        foreach (var counter in ServingCounters)
            counter.CheckInstaCookStart();
    }

    public override bool CheckFoodOnNewSyn(string gid) =>
        ServingCounters.FirstOrDefault(counter => counter.Holds(gid))?.ClickMe(isItem: true) == true;

    protected abstract AutoSlot NewSlot(int index);

    protected void StartSlots(bool hasLockMarker)
    {
        countSlots = StartUp(slots, hasLockMarker);
        if (countSlots > 0)
            moveObject?.Init();
        foreach (var index in Enumerable.Range(0, countSlots))
            slots[index].Init(() => AddOn(index));
    }

    protected bool StartSlot(int index)
    {
        if (index >= countSlots || !slots[index].AddFood())
            return false;
        moveObject?.AddPos(slots[index]);
        return true;
    }
}
