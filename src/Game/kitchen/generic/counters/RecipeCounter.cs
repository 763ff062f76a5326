namespace Brindlow.Game;

/// <summary>A generic counter that builds one dish by its recipe, and serves it.</summary>
public abstract class RecipeCounter : SpaceBase
{
    protected readonly ServingPlace place;

    protected RecipeCounter(HolderPlan plan)
        : base(plan)
    {
        TapOnLook(() => ClickMe(isItem: false));
        place = new ServingPlace(Name, () => ClickMe(isItem: false)).At(plan.Slots[0]).In(this);
    }

    public string nameId => place.nameId;

    public override bool AddOn(string id)
    {
        if (!Visible || DishId.ByRecipe(nameId, id, Plan) is not { } dish)
            return false;
        place.Put(dish, Game.ValueOf(dish) - place.goldValue);
        if (Game.IsOn(Booster.AutoServing))
            CheckInstaCookStart();
        return true;
    }

    public override void ActiveBoots4() => CheckInstaCookStart();

    public void CheckInstaCookStart() => ClickMe(isItem: true);

    public override bool CheckFoodOnNewSyn(string gid)
    {
        if (nameId != gid)
            return false;
        ClickMe(isItem: true);
        return true;
    }
}

/// <summary>The generic plate. A dish that nobody wants is thrown away by a double tap.</summary>
public sealed class SpaceToOderControl(HolderPlan plan) : RecipeCounter(plan)
{
    public override void Init() => ShowIf(TakeShare(1) > 0);

    public override void ClickMe(bool isItem) => place.ClickMe(isItem);

    public override void ActiveBoot2() => place.item.Visible = true;
}

/// <summary>The counter of an automatic station. Its dish stays until it is served, which has the station make another.</summary>
public sealed class SpaceAutoToOder(HolderPlan plan) : RecipeCounter(plan)
{
    KitchenBase? kitchenbase;
    int index;

    public override void Wire(KitchenManager kitchen)
    {
        kitchenbase = Array.Find(kitchen.kitchenBases, station => station.Plan.Feeds.Contains(Name));
        index = kitchenbase?.Plan.Feeds.IndexOf(Name) ?? 0;
    }

    public override void Init() => ShowIf(TakeShare(1) > 0, announces: false);

    public override void ClickMe(bool isItem)
    {
        if (!place.Serve(isItem))
        {
            if (!isItem && place.HoldsDish)
                place.CallClickFail();
        }
        else if (!Plan.AutoAddon)
        {
            kitchenbase?.AddOn(index);
        }
    }
}
