namespace Brindlow.Game;

/// <summary>A counter with a row of plates, each of which is served, or thrown away, by taps of its own.</summary>
public abstract class PlateCounter : Holder
{
    /// <summary>The tap index that means whichever dish a customer takes.</summary>
    public const int WholeCounter = 100;

    public readonly BaseSpace baseSpace;
    public readonly ServingPlace[] slots;
    public int countSlot;

    protected PlateCounter(HolderPlan plan)
        : base(plan)
    {
        baseSpace = Game.restaurant.Counter(plan.Id);
        slots = [.. plan.Slots.Select((place, i) => NewPlace($"{Name} {i}", () => ClickMe(i)).At(place).In(this))];
    }

    public override Upgradable Definition => baseSpace;

    protected IEnumerable<ServingPlace> Places => slots.Take(countSlot);

    public override void Init()
    {
        countSlot = StartUp(slots);
        foreach (var place in Places)
            place.plate.ArtName = LookOf(Plan.SlotLook);
    }

    public void ClickMe(int index, bool isItem = false)
    {
        if (index == WholeCounter)
            _ = Places.Any(place => place.Serve(isItem: false));
        else
            slots[index].ClickMe(isItem);
    }

    /// <summary>Auto serving has come on: serves whatever is wanted.</summary>
    public void CheckInstaCookStart()
    {
        foreach (var place in Places)
            place.Serve(isItem: true);
    }

    public bool ServeHeld(string dish) =>
        Places.FirstOrDefault(place => place.nameId == dish)?.Serve(isItem: true) == true;

    protected abstract ServingPlace NewPlace(string name, Action onTap);

    protected static bool Put(ServingPlace place, string dish, int value, string? look = null)
    {
        place.Put(dish, value, look);
        if (place.IsDueForAutoServing)
            place.Serve(isItem: true);
        return true;
    }
}
