namespace Brindlow.Game;

/// <summary>A counter that keeps portions of one dish. A tap gives one to the first of its counters that takes it.</summary>
public abstract class SupplyCounter : SpaceBase
{
    /// <summary>Its capacity.</summary>
    public int countProduct;

    public int currentAmountProduct;

    readonly Stock stock;
    SpaceBase[] spaceBases = [];

    protected SupplyCounter(HolderPlan plan)
        : base(plan)
    {
        TapOnLook(ClickMe);
        stock = new Stock(plan).In(this);
    }

    public string nameId => stock.nameId;

    protected virtual bool Announces => true;

    public override void Wire(KitchenManager kitchen) => spaceBases = kitchen.Named<SpaceBase>(Plan.Feeds);

    public override void Init()
    {
        countProduct = TakeShare();
        ShowIf(Game.IsInPlay(baseSpace), Announces);
    }

    public override bool AddOn(string id, int value)
    {
        if (!Visible || (nameId.Contains(id) ? nameId : DishId.ByRecipe(nameId, id, Plan)) is not { } dish)
            return false;
        currentAmountProduct = Math.Min(countProduct, StockAfter(value));
        stock.Show(dish, currentAmountProduct);
        return true;
    }

    public override void ClickMe()
    {
        if (currentAmountProduct <= 0 || HandOn() is not (> 0 and var taken))
            return;
        currentAmountProduct = Math.Max(0, currentAmountProduct - taken);
        stock.Show(currentAmountProduct > 0 ? nameId : "", currentAmountProduct);
        KitchenSounds.clickCook.Play();
    }

    protected virtual int StockAfter(int delivered) => currentAmountProduct + delivered;

    /// <returns>The portions that were taken.</returns>
    protected virtual int HandOn() => spaceBases.Any(counter => counter.AddOn(nameId)) ? 1 : 0;

    /// <summary>Drawn as a marker for each portion, or as the cooked dish where the counter has a place for one.</summary>
    sealed class Stock : FoodPlace
    {
        readonly PortionMarkers markers;
        readonly FoodRender? drawing;

        public Stock(HolderPlan plan)
        {
            markers = new PortionMarkers(plan).In(this);
            drawing = plan.Slots is [var place] ? new FoodRender().At(place).Off().In(this) : null;
        }

        public void Show(string dish, int amount)
        {
            nameId = dish;
            foodState = amount > 0 ? FoodState.finish : FoodState.wait;
            markers.ShowAmount(dish, amount);
            drawing?.Init(dish);
            if (amount > 0)
                drawing?.Show(FoodRender.Done);
            else
                drawing?.Off();
        }
    }
}

/// <summary>Deliveries add to its stock.</summary>
public sealed class SpaceToSpaceOderControl(HolderPlan plan) : SupplyCounter(plan);

/// <summary>A delivery replaces its stock.</summary>
public sealed class SpaceToSpaceOderNoIncrease(HolderPlan plan) : SupplyCounter(plan)
{
    protected override bool Announces => false;

    protected override int StockAfter(int delivered) => delivered;
}

/// <summary>Parks a single dish.</summary>
public sealed class SpaceToSpaceOnceControl(HolderPlan plan) : SupplyCounter(plan)
{
    public override void Init()
    {
        countProduct = TakeShare(1);
        ShowIf(countProduct > 0);
    }

    public override bool AddOn(string id) => AddOn(id, 1);

    public override bool AddOn(string id, int value) => !nameId.Contains(id) && base.AddOn(id, 1);
}

/// <summary>A tap offers its whole stock to a station.</summary>
public sealed class SpaceToKitchenFireMulti(HolderPlan plan) : SupplyCounter(plan)
{
    KitchenBase? kitchenBases;

    public override void Wire(KitchenManager kitchen) =>
        kitchenBases = kitchen.Named<KitchenBase>(Plan.Feeds).FirstOrDefault();

    protected override int HandOn() => kitchenBases?.AddOnCount(currentAmountProduct, nameId) ?? 0;
}
