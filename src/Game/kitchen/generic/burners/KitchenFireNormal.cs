/*
 * Cooks separate dishes in the pans of one station. AddOnCount puts a recipe dish into the first
 * waiting pan, and a tap offers a finished one to the counters in turn, emptying the pan only when
 * one accepts. Init sets countProduct, which limits every later step to the pans in play.
 */
namespace Brindlow.Game;

/// <summary>One pan of a generic burner. Such a burner never explains a burn.</summary>
public sealed class StructSlotKitchen : Pan
{
    public StructSlotKitchen(KitchenBase station, int index)
        : base(station, index) => Hint = null;
}

/// <summary>A generic burner with several pans, each of which cooks one dish of its recipe.</summary>
public sealed class KitchenFireNormal : KitchenBase
{
    public readonly StructSlotKitchen[] structSlotKitchens;

    public KitchenFireNormal(HolderPlan plan)
        : base(plan)
    {
        var doubleTap = DoubleTap.OnBurntFood();
        // Each pan gets its own sibling of one double tap, made before any tap is wired.
        structSlotKitchens =
        [
            .. plan.Slots.Select((_, i) => new StructSlotKitchen(this, i) { DoubleTap = doubleTap.Sibling() }.In(this)),
        ];
        foreach (var pan in structSlotKitchens)
            pan.TapWith(ClickMe);
    }

    /// <summary>
    /// With a countProduct of 2, pans 0 and 1 are in play, and a tap on index 2 finds no pan and is
    /// ignored.
    /// </summary>
    IEnumerable<Pan> Pans => structSlotKitchens.Take(countProduct);

    public override void Init()
    {
        countProduct = StartUp(structSlotKitchens);
        foreach (var pan in Pans)
            pan.Init();
    }

    public override int AddOnCount(int count, string id)
    {
        // Uses one pan however large the offer is: a count of 3 still fills one and returns 1.
        var free = Pans.FirstOrDefault(pan => pan.foodState == FoodState.wait);
        if (free is null || DishId.ByRecipe("", id, Plan) is not { } dish)
            return 0;
        free.AddFood(dish);
        return 1;
    }

    public override void AddOn(string id) => AddOnCount(1, id);

    public override void ClickMe(int index)
    {
        if (Pans.ElementAtOrDefault(index) is not { } pan)
            return;
        if (pan.foodState != FoodState.finish)
            pan.TapBurnt();
        else if (spaceBases.Any(counter => counter.AddOn(pan.nameId)))
            pan.Take();
    }

    public override void ActiveBoot1()
    {
        foreach (var pan in Pans)
            pan.ChangeItem();
    }

    public void ClearMe()
    {
        foreach (var pan in Pans)
            pan.ClearMe();
    }
}
