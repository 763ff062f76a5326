/*
 * A tap on the idle pan cooks countProduct portions of Plan.Food, and later taps on the finished
 * pan reach HandOver through the base ClickMe.
 */
namespace Brindlow.Game;

/// <summary>Keeps its batch, which never burns, and gives out one portion for each tap.</summary>
public sealed class KitchenNoSpaceControl(HolderPlan plan) : OnePanStation(plan, canBurn: false)
{
    public override void AddOn(string id)
    {
        if (IsIdle && DishId.ByRecipe("", id, Plan) is { } dish)
            Cook(dish, countProduct);
    }

    public override void ClickMe()
    {
        if (IsIdle)
            AddOn(Plan.Food);
        else
            base.ClickMe();
    }

    protected override bool HandOver()
    {
        if (!spaceBases.Any(counter => counter.AddOn(pan.nameId)))
            return false;
        ShowAmount(currentAmountProduct - 1);
        if (currentAmountProduct > 0)
            KitchenSounds.clickCook.Play();
        // True only once the last portion has gone, so the base ClickMe takes the pan then and not
        // before.
        return currentAmountProduct == 0;
    }
}
