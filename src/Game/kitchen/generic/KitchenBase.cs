namespace Brindlow.Game;

/// <summary>A generic station, which can be wired to any generic source and counter. What it does not implement, it ignores.</summary>
public abstract class KitchenBase(HolderPlan plan) : Station(plan)
{
    /// <summary>Its share of its id's count: slots in use, or portions in a batch.</summary>
    public int countProduct;

    protected SpaceBase[] spaceBases = [];

    public override void Wire(KitchenManager kitchen) => spaceBases = kitchen.Named<SpaceBase>(Plan.Feeds);

    /// <summary>An offer of so many portions.</summary>
    /// <returns>0 when it takes none; otherwise its batch size, however many it used.</returns>
    public virtual int AddOnCount(int count, string id) => 0;

    /// <summary>An offer of enough for a whole batch.</summary>
    public virtual void AddOn(string id) { }

    /// <summary>The counter paired with this slot has been served from.</summary>
    public virtual void AddOn(int index) { }

    public virtual void ClickMe() { }

    public virtual void ClickMe(int index) { }

    public virtual void Repair() { }

    protected virtual void CallUpdate() { }

    protected sealed override void Update() => CallUpdate();

    /// <summary>Takes one unit of its id's count, or all of them, and says whether it is in play.</summary>
    protected bool StartUp(KitchenAmountType amount)
    {
        countProduct = amount == KitchenAmountType.one ? TakeShare(1) : TakeShare();
        return ShowIf(countProduct > 0);
    }
}
