namespace Brindlow.Game;

/// <summary>A board on which parts are put together, in any order, until a tap sends them to an oven.</summary>
public sealed class AddOnKitchenInstanceServe : Holder
{
    readonly TapArea anim;
    readonly Combination combination;
    readonly FoodRender[] objRenderList;
    KitchenFireInstanceServe[] kitchenFireInstanceServes = [];
    int goldValue;

    public AddOnKitchenInstanceServe(HolderPlan plan)
        : base(plan)
    {
        anim = TapOnLook(ClickMe);
        combination = new Combination().At(plan.Slots[0]).In(this);
        // Laid one over the other in the order of a dish id, so that the parts taken look like the dish.
        objRenderList = [.. plan.BaseID.Select(_ => new FoodRender().At(plan.Slots[0]).Off().In(this))];
    }

    public string curID => combination.nameId;

    /// <summary>It is always in play, and only takes its look from its oven.</summary>
    public override Upgradable Definition => Game.restaurant.Station(Plan.Id);

    public override void Wire(KitchenManager kitchen) =>
        kitchenFireInstanceServes = kitchen.Named<KitchenFireInstanceServe>(Plan.Feeds);

    public override void Init() => ShowIf(true, announces: false);

    public void AddOn(string id, int value)
    {
        if (DishId.WithPart(curID, id, Plan.BaseID) is not { } dish)
            return;
        goldValue += value;
        combination.Hold(dish);
        var preview = objRenderList[Array.IndexOf(Plan.BaseID, id)];
        preview.Init(id);
        preview.Show(FoodRender.Raw);
        anim.Bump();
        KitchenSounds.Topping.Play();
    }

    /// <summary>Sends the parts to an oven with room, looking like their dish, or else like the first dish.</summary>
    public void ClickMe()
    {
        if (curID == "")
            return;
        var look = Game.idFoodOder.Any(order => order.id == curID) ? curID : Game.idFoodOder[0].id;
        if (kitchenFireInstanceServes.Any(oven => oven.AddOn(curID, look, goldValue)))
            ClearMe();
    }

    public void ClearMe()
    {
        goldValue = 0;
        combination.Hold("");
        foreach (var preview in objRenderList)
            preview.Visible = false;
    }

    /// <summary>What the parts taken make.</summary>
    sealed class Combination : FoodPlace
    {
        public void Hold(string dish)
        {
            nameId = dish;
            foodState = dish == "" ? FoodState.wait : FoodState.finish;
        }
    }
}

/// <summary>The source of one part for a board.</summary>
public sealed class AddonToAddonKitchenInstanceServe(HolderPlan plan) : Source(plan)
{
    AddOnKitchenInstanceServe? addOnKitchenInstance;

    public override void Wire(KitchenManager kitchen) =>
        addOnKitchenInstance = kitchen.Named<AddOnKitchenInstanceServe>(Plan.Feeds).FirstOrDefault();

    public override void ClickMe() => addOnKitchenInstance?.AddOn(baseFood.id, Game.RowOf(baseFood).Value);
}
