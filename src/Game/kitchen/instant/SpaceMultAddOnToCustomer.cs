/*
 * A tap on a topping source passes its food's id and value to the first counter it feeds, which
 * extends the dish id held by its ServingPlace. The dish leaves through that place on a tap, when
 * auto-serving is due, or when CheckFoodOnNewSyn asks for exactly its id. A source finds its
 * counter in Wire, and until then its taps do nothing.
 */
namespace Brindlow.Game;

/// <summary>A counter on which toppings alone make a dish, in any order and with nothing to cook.</summary>
public sealed class SpaceMultAddOnToCustomer : Holder
{
    public readonly BaseSpace baseSpace;

    readonly ServingPlace place;
    readonly TapArea anim;

    public SpaceMultAddOnToCustomer(HolderPlan plan)
        : base(plan)
    {
        baseSpace = Game.restaurant.Counter(plan.Id);
        anim = TapOnLook(() => ClickMe(isItem: false));
        place = new ServingPlace(Name, () => ClickMe(isItem: false)).At(plan.Slots[0]).In(this);
    }

    public string curID => place.nameId;

    public override Upgradable Definition => baseSpace;

    public override void Init() => ShowIf(Game.IsInPlay(baseSpace), announces: false);

    public void AddOn(string id, int value)
    {
        if (!Visible || DishId.WithPart(curID, id, Plan.BaseID) is not { } dish)
            return;
        // Only this topping's value is passed, as an increment, just as RecipeCounter passes the
        // dish's value less the gold already there.
        place.Put(dish, value);
        Game.ToppingAdded();
        anim.Bump();
        // Runs after Put, so that the auto-serving check sees the dish with its new topping.
        ActiveBoots4();
    }

    public void ClickMe(bool isItem) => place.ClickMe(isItem);

    public override void ActiveBoots4()
    {
        if (place.IsDueForAutoServing)
            ClickMe(isItem: true);
    }

    public override bool CheckFoodOnNewSyn(string gid) => curID == gid && place.Serve(isItem: true);
}

/// <summary>The source of one topping for such a counter.</summary>
public sealed class AddOnToSpaceMultiToCustomer(HolderPlan plan) : Source(plan)
{
    SpaceMultAddOnToCustomer? spaceMultAddOnToCustomers;

    public override void Wire(KitchenManager kitchen) =>
        spaceMultAddOnToCustomers = kitchen.Named<SpaceMultAddOnToCustomer>(Plan.Feeds).FirstOrDefault();

    public override void ClickMe() => spaceMultAddOnToCustomers?.AddOn(baseFood.id, Game.RowOf(baseFood).Value);
}
