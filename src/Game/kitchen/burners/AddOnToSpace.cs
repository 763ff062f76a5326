namespace Brindlow.Game;

/// <summary>A topping, which names the dishes that it goes onto.</summary>
public class AddOnToSpace(HolderPlan plan) : Source(plan)
{
    protected Holder[] counters = [];

    public override void Wire(KitchenManager kitchen) => counters = kitchen.Named<Holder>(Plan.Feeds);

    public override void ClickMe()
    {
        if (counters.Any(counter => counter.Visible && Top(counter, Game.RowOf(baseFood).Value)))
            Game.ToppingAdded();
    }

    protected virtual bool Top(Holder counter, int value) =>
        counter is IToppable toppable
        && Plan.IdAddOn.Reverse()
            .Any(dish =>
                toppable.AddOn(dish, DishId.WithTopping(dish, baseFood.id, Plan.IndexBetween, Plan.BonusId), value)
            );
}
