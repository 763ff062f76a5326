namespace Brindlow.Game;

/// <summary>The counter of one slot of an automatic station: it serves, or tops the burner line's dishes.</summary>
public sealed class SpaceKitchenAuto(HolderPlan plan) : AutoLineCounter(plan), IToppable
{
    SpaceKitchenFireToOder[] slotspace = [];
    KitchenFireControl[] kitchenFireControl = [];

    /// <summary>One that tops the burner line's dishes never serves; one whose portions go into pans does.</summary>
    public override bool Serves => slotspace.Length == 0;

    /// <summary>What its portions count as on the burner line.</summary>
    BaseFood baseFood => Game.restaurant.Food(Plan.Food);

    public override void Wire(KitchenManager kitchen)
    {
        slotspace = kitchen.Named<SpaceKitchenFireToOder>(Plan.Feeds);
        kitchenFireControl = kitchen.Named<KitchenFireControl>(Plan.Feeds);
    }

    /// <param name="value">How many of its places are in use.</param>
    public void Init(KitchenAutoControl kitchen, int value, int index) => Join(kitchen, index, value);

    /// <summary>A finished batch fills every empty place.</summary>
    public void AddOn(string id, int value) => Fill(id, value, slots.Length);

    public bool AddOn(string id, string _nameId, int value)
    {
        if (Places.FirstOrDefault(place => place.nameId == id) is not { } found)
            return false;
        Put(found, _nameId, value);
        return true;
    }

    /// <summary>Serves, or else puts a portion onto a dish of the burner line.</summary>
    /// <returns>True when a portion has left.</returns>
    public override bool ClickMe(bool isItem = false)
    {
        if (Serves)
            return base.ClickMe(isItem);
        if (isItem || !MoveOne(TopADish))
            return false;
        Refill();
        return true;
    }

    public bool ClickMe(int index) => Serves ? Serve(slots[index], isItem: false) : ClickMe();

    /// <summary>A limited station's tap: one portion goes into a pan, or onto a recipe counter.</summary>
    public void ClickMeNew()
    {
        MoveOne(() => slotspace.Length == 0 ? kitchenFireControl.Any(burner => burner.AddOn()) : slotspace.Any(AddTo));
        animItem?.Bump();
    }

    public bool CheckCleanDish() => !Places.Any(place => place.HoldsDish);

    protected override ServingPlace NewPlace(int index) =>
        new SlotSpaceKitchenAuto(PlaceName(index), () => ClickMe(index));

    bool MoveOne(Func<bool> offer)
    {
        if (Places.FirstOrDefault(place => place.HoldsDish) is not { } portion || !offer())
            return false;
        portion.RemoveClean();
        Game.ToppingAdded();
        return true;
    }

    bool TopADish() => slotspace.Any(counter => Plan.IdAddOn.Length == 0 ? AddTo(counter) : Top(counter, baseFood));

    bool AddTo(SpaceKitchenFireToOder counter) => counter.AddOn(baseFood.id, Game.RowOf(baseFood).Value);
}
