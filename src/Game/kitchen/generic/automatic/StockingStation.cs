namespace Brindlow.Game;

/// <summary>A generic automatic station that a tap or an offer starts, and whose batches go to supply counters.</summary>
public abstract class StockingStation : GenericAutoStation
{
    /// <summary>The portions of the running batch.</summary>
    public int currentAmountProduct;

    protected StockingStation(HolderPlan plan)
        : base(plan) => TapOnLook(ClickMe);

    public override void Init()
    {
        StartUp(Plan.AmountType);
        StartSlots(_ => ClickMe());
    }

    public override int AddOnCount(int count, string id)
    {
        if (!StartSlot(0))
            return 0;
        currentAmountProduct = Math.Min(count, countProduct);
        return countProduct;
    }

    /// <summary>It has no paired counters to answer.</summary>
    public override void AddOn(int index) { }

    public override void ClickMe() => AddOnCount(countProduct, "");
}

/// <summary>Every counter gets the whole batch.</summary>
public sealed class KitchenAutoIncreaseControl(HolderPlan plan) : StockingStation(plan)
{
    public override void FinishCook(int index) =>
        Array.ForEach(spaceBases, counter => counter.AddOn(Plan.Food, currentAmountProduct));
}

/// <summary>Every counter gets a full batch of a food of its own.</summary>
public sealed class KitchenAutoMultiFoodControl(HolderPlan plan) : StockingStation(plan)
{
    public override void FinishCook(int index)
    {
        foreach (var (counter, food) in spaceBases.Zip(Plan.Foods))
            counter.AddOn(food, Row.Slots);
    }
}
