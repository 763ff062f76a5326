/*
 * Offers the topping to visible counters in plan order until one takes it; a tap that none takes
 * reports nothing.
 */
namespace Brindlow.Game;

/// <summary>A topping, which names the dishes that it goes onto.</summary>
public class AddOnToSpace(HolderPlan plan) : Source(plan)
{
    protected Holder[] counters = [];

    public override void Wire(KitchenManager kitchen) => counters = kitchen.Named<Holder>(Plan.Feeds);

    public override void ClickMe()
    {
        if (counters.Any(counter => counter.Visible && Offer(counter)))
            Game.ToppingAdded();
    }

    /// <summary>
    /// Subclasses override this to reach counters by another route.
    /// </summary>
    protected virtual bool Offer(Holder counter) => counter is IToppable toppable && Top(toppable, baseFood);
}
