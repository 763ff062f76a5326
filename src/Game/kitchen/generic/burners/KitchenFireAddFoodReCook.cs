namespace Brindlow.Game;

/// <summary>A pot that cooks again with each ingredient, until it holds a dish that can be served.</summary>
public sealed class KitchenFireAddFoodReCook : OnePanStation
{
    public KitchenFireAddFoodReCook(HolderPlan plan)
        : base(plan) => pan.Cooked = EndStage;

    protected override KitchenAmountType AmountType => KitchenAmountType.one;

    public override int AddOnCount(int count, string id)
    {
        if (!IsIdle || pan.nameId.Contains(id))
            return 0;
        // What is no ingredient of the recipe only warms the pot up again.
        var dish = DishId.WithPart(pan.nameId, id, Plan.ListID) ?? pan.nameId;
        if (!Plan.Combinations.Contains(dish))
            return 0;
        Cook(dish, 1);
        return 1;
    }

    void EndStage()
    {
        if (!Plan.Unfinished.Contains(pan.nameId))
        {
            pan.Finish();
            return;
        }
        pan.ShowCooked(FoodState.wait);
        pan.timeSlideControl.Out();
    }
}
