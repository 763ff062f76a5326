/*
 * Passes a tap to the visible burners in plan order, each of which adds its own food.
 */
namespace Brindlow.Game;

/// <summary>The source of the raw food for burners.</summary>
public sealed class AddOnToKitchenFire(HolderPlan plan) : Source(plan)
{
    KitchenFireControl[] kitchen = [];

    public override void Wire(KitchenManager manager) => kitchen = manager.Named<KitchenFireControl>(Plan.Feeds);

    public override void ClickMe()
    {
        foreach (var burner in kitchen.Where(burner => burner.Visible))
        {
            // Without IsAddAll, one pan is filled and the search ends there.
            if (Plan.IsAddAll)
                burner.AddOnAll();
            else if (burner.AddOn())
                return;
        }
    }
}
