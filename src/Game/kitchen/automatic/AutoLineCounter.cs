namespace Brindlow.Game;

/// <summary>Holds what an automatic station has made. Taking from it restarts the slot of its index.</summary>
public abstract class AutoLineCounter : Holder
{
    public readonly ServingPlace[] slots;

    /// <summary>The counter's own tap area, which also bumps when its station's tap passes a portion on.</summary>
    protected readonly TapArea? animItem;

    AutoLineStation? station;
    int indexSlot;

    protected AutoLineCounter(HolderPlan plan)
        : base(plan)
    {
        if (plan.Look is not null)
            animItem = TapOnLook(() => ClickMe());
        slots = [.. plan.Slots.Select((place, index) => NewPlace(index).At(place).In(this))];
    }

    public override Upgradable Definition => Game.restaurant.Station(Plan.Id);

    /// <summary>False when its food goes to other holders instead of to customers.</summary>
    public virtual bool Serves => Plan.Feeds.Length == 0;

    protected IEnumerable<ServingPlace> Places => slots.Where(place => Visible && place.Visible);

    /// <summary>Its station starts it.</summary>
    public override void Init() { }

    public bool Holds(string dish) => Places.Any(place => place.nameId == dish);

    /// <summary>Serves the first dish that a customer takes.</summary>
    public virtual bool ClickMe(bool isItem = false) => Places.Any(place => Serve(place, isItem));

    public void CheckInstaCookStart()
    {
        foreach (var place in Places.Where(place => place.IsWanted))
            ClickMe(isItem: true);
    }

    protected abstract ServingPlace NewPlace(int index);

    protected string PlaceName(int index) => Plan.Slots.Length == 1 ? Name : $"{Name} {index}";

    protected void Join(AutoLineStation kitchen, int index, int places)
    {
        station = kitchen;
        indexSlot = index;
        foreach (var (number, place) in slots.Index())
            place.Visible = number < places;
        ShowIf(places > 0, announces: false);
    }

    /// <summary>Fills empty places, up to a number.</summary>
    protected void Fill(string dish, int value, int most)
    {
        foreach (var place in Places.Where(place => !place.HoldsDish).Take(most))
            Put(place, dish, value);
    }

    protected void Put(ServingPlace place, string dish, int value)
    {
        place.Put(dish, value);
        if (Serves && place.IsDueForAutoServing)
            ClickMe(isItem: true);
    }

    protected bool Serve(ServingPlace place, bool isItem)
    {
        if (place.Serve(isItem))
        {
            Refill();
            return true;
        }
        if (isItem || !place.HoldsDish)
            return false;
        if (Plan.CanTrash)
            place.ClickFail();
        else
            place.CallClickFail();
        return false;
    }

    protected void Refill()
    {
        if (!Plan.AutoAddon)
            station?.AddOn(indexSlot);
    }
}
