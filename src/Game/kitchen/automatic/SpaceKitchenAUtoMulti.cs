namespace Brindlow.Game;

public sealed class SlotSpaceKitchenAUtoMulti(string name, Action onTap) : SlotSpaceKitchenAuto(name, onTap);

/// <summary>A tray that every batch of its station adds to. Nothing is thrown away from it.</summary>
public sealed class SpaceKitchenAUtoMulti(HolderPlan plan) : AutoLineCounter(plan with { CanTrash = false })
{
    public void Init(KitchenAutoMultiSpace kitchen, int index) =>
        Join(kitchen, index, Game.IsInPlay(Definition) ? slots.Length : 0);

    public void AddOn(string food, int value, int count) => Fill(food + Plan.BonusId, value, count);

    protected override ServingPlace NewPlace(int index) =>
        new SlotSpaceKitchenAUtoMulti(PlaceName(index), () => ClickMe());
}
