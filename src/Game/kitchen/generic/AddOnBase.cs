namespace Brindlow.Game;

/// <summary>A generic source.</summary>
public abstract class AddOnBase(HolderPlan plan) : Source(plan);

/// <summary>Gives one portion to the first station that takes it, or a whole batch to each.</summary>
public sealed class AddOnToKitchen(HolderPlan plan) : AddOnBase(plan)
{
    KitchenBase[] kitchenBase = [];

    public override void Wire(KitchenManager kitchen) => kitchenBase = kitchen.Named<KitchenBase>(Plan.Feeds);

    public override void ClickMe()
    {
        if (Plan.AmountType == KitchenAmountType.one)
            _ = kitchenBase.Any(station => station.AddOnCount(1, baseFood.id) > 0);
        else
            Array.ForEach(kitchenBase, station => station.AddOn(baseFood.id));
    }
}

/// <summary>Gives its food to the first counter that takes it.</summary>
public sealed class AddonToSpaceOder(HolderPlan plan) : AddOnBase(plan)
{
    SpaceBase[] spaceBases = [];

    public override void Wire(KitchenManager kitchen) => spaceBases = kitchen.Named<SpaceBase>(Plan.Feeds);

    public override void ClickMe()
    {
        if (spaceBases.Any(counter => counter.AddOn(baseFood.id)))
            KitchenSounds.Topping.Play();
    }
}
