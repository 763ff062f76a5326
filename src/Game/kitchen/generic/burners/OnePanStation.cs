namespace Brindlow.Game;

/// <summary>A generic burner with a single pan, which may hold several portions. The whole burner is its button.</summary>
public abstract class OnePanStation : KitchenBase
{
    public readonly Pan pan;

    /// <summary>The portions in the pan.</summary>
    public int currentAmountProduct;

    readonly PortionMarkers markers;

    protected OnePanStation(HolderPlan plan, bool canBurn = true)
        : base(plan)
    {
        TapOnLook(ClickMe);
        pan = new Pan(this) { CanBurn = canBurn }.In(this);
        markers = new PortionMarkers(plan).In(this);
        pan.Emptied += () => ShowAmount(0);
    }

    protected virtual KitchenAmountType AmountType => KitchenAmountType.multi;

    protected bool IsIdle => Visible && pan.foodState == FoodState.wait;

    public override void Init()
    {
        if (StartUp(AmountType))
            pan.Init();
    }

    public override void ClickMe()
    {
        if (pan.foodState != FoodState.finish)
            pan.TapBurnt();
        else if (HandOver())
            pan.Take();
    }

    public override void ActiveBoot1()
    {
        if (pan.CanBurn)
            pan.ChangeItem();
    }

    public virtual void ClearMe() => pan.ClearMe();

    /// <summary>Passes the finished food on, and says whether that empties the pan.</summary>
    protected virtual bool HandOver() => Spread(spaceBases);

    /// <summary>One portion for each counter that takes one. Once any has, those left over are lost.</summary>
    protected bool Spread(SpaceBase[] counters) =>
        counters.Where(counter => counter.AddOn(pan.nameId)).Take(currentAmountProduct).Count() > 0;

    protected void Cook(string dish, int portions)
    {
        pan.AddFood(dish);
        ShowAmount(portions);
    }

    protected void ShowAmount(int portions)
    {
        currentAmountProduct = portions;
        markers.ShowAmount(pan.nameId, portions);
    }
}
