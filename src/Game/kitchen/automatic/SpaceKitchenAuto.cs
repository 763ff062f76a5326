namespace Brindlow.Game;

/// <summary>A place that can be tapped only while it holds a dish, so that the station behind it gets the other taps.</summary>
public sealed class SlotSpaceKitchenAuto : ServingPlace
{
    public SlotSpaceKitchenAuto(string name, Action onTap)
        : base(name, onTap) => Button.Sized(60, 84).Off();

    public override void Put(string id, int vlua)
    {
        base.Put(id, vlua);
        Button.Visible = true;
    }

    public override void Remove()
    {
        base.Remove();
        Button.Visible = false;
    }
}

/// <summary>Holds what one slot of an automatic station has made. Serving from it restarts that slot.</summary>
public sealed class SpaceKitchenAuto : Node
{
    public readonly SlotSpaceKitchenAuto[] slots;

    readonly KitchenAutoControl kitchen;
    readonly int indexSlot;

    public SpaceKitchenAuto(KitchenAutoControl kitchen, int indexSlot)
    {
        this.kitchen = kitchen;
        this.indexSlot = indexSlot;
        slots = [new SlotSpaceKitchenAuto($"{kitchen.Name} {indexSlot}", () => ClickMe()).In(this)];
    }

    /// <summary>A finished batch fills every empty place.</summary>
    public void AddOn(int value)
    {
        foreach (var place in slots.Where(place => Visible && !place.HoldsDish))
        {
            place.Put(kitchen.baseFood.id, value);
            if (place.IsDueForAutoServing)
                ClickMe(isItem: true);
        }
    }

    /// <summary>Serves the first dish that a customer takes.</summary>
    public bool ClickMe(bool isItem = false) => slots.Any(place => Serve(place, isItem));

    public void CheckInstaCookStart()
    {
        foreach (var place in slots.Where(place => place.IsWanted))
            ClickMe(isItem: true);
    }

    bool Serve(ServingPlace place, bool isItem)
    {
        var isTaken = place.Serve(isItem);
        if (isTaken && !kitchen.Plan.AutoAddon)
            kitchen.AddOn1(indexSlot);
        if (isTaken || isItem || !place.HoldsDish)
            return isTaken;
        if (kitchen.Plan.CanTrash)
            place.ClickFail();
        else
            place.CallClickFail();
        return false;
    }
}
