namespace Brindlow.Game;

/// <summary>A burner that cooks a batch of its own food, whatever it is offered.</summary>
public abstract class BatchBurner(HolderPlan plan) : OnePanStation(plan)
{
    protected override KitchenAmountType AmountType => Plan.AmountType;

    /// <summary>A tap on the idle burner starts a batch.</summary>
    protected virtual bool StartsOnATap => false;

    public override int AddOnCount(int count, string id) => Start(count);

    public override void AddOn(string id) => Start(countProduct);

    public override void ClickMe()
    {
        if (IsIdle && StartsOnATap)
            Start(countProduct);
        else
            base.ClickMe();
    }

    int Start(int portions)
    {
        if (!IsIdle)
            return 0;
        Cook(Plan.Food, Math.Min(portions, countProduct));
        return countProduct;
    }
}

/// <summary>Started by a source or a supply counter; a tap spreads the batch over its counters.</summary>
public sealed class KitchenFireCountControl(HolderPlan plan) : BatchBurner(plan);

/// <summary>Started by a tap; another spreads the batch over its counters.</summary>
public sealed class KitchenFireClickMeControl(HolderPlan plan) : BatchBurner(plan)
{
    protected override bool StartsOnATap => Plan.IsCanAdd;

    public override int AddOnCount(int count, string id) => 0;
}

/// <summary>A tap moves its whole batch to a supply counter.</summary>
public sealed class KitchenFireToIncreaseSpace(HolderPlan plan) : BatchBurner(plan)
{
    protected override KitchenAmountType AmountType => KitchenAmountType.multi;
    protected override bool StartsOnATap => true;

    protected override bool HandOver() => spaceBases[0].AddOn(pan.nameId, currentAmountProduct);
}
