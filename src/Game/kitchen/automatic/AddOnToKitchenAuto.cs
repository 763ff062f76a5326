namespace Brindlow.Game;

/// <summary>A source that starts the first slot of an automatic station.</summary>
public sealed class AddOnToKitchenAuto(HolderPlan plan) : Source(plan)
{
    KitchenAutoControl[] kitchen = [];

    public override void Wire(KitchenManager manager) => kitchen = manager.Named<KitchenAutoControl>(Plan.Feeds);

    public override void ClickMe() => _ = kitchen.Any(station => station.AddOn1(0));
}
