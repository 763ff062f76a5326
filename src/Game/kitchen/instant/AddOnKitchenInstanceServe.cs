namespace Brindlow.Game;

/// <summary>A board on which parts are put together, in any order, until a tap sends them to an oven.</summary>
public sealed class AddOnKitchenInstanceServe : Holder
{
    readonly Preview preview;
    KitchenFireInstanceServe[] kitchenFireInstanceServes = [];
    int goldValue;

    public AddOnKitchenInstanceServe(HolderPlan plan)
        : base(plan)
    {
        TapOnLook(ClickMe);
        preview = new Preview().At(plan.Slots[0]).In(this);
    }

    public string curID => preview.nameId;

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
        preview.Show(dish);
        KitchenSounds.Topping.Play();
    }

    public void ClickMe()
    {
        if (curID != "" && kitchenFireInstanceServes.Any(oven => oven.AddOn(curID, goldValue)))
            ClearMe();
    }

    public void ClearMe()
    {
        goldValue = 0;
        preview.Clear();
    }

    sealed class Preview : FoodPlace
    {
        readonly FoodRender drawing = new FoodRender().Off();

        public Preview() => Add(drawing);

        public void Show(string dish)
        {
            nameId = dish;
            foodState = FoodState.finish;
            drawing.Init(dish);
            drawing.Show(FoodRender.Raw);
        }

        public void Clear()
        {
            nameId = "";
            foodState = FoodState.wait;
            drawing.Visible = false;
        }
    }
}

/// <summary>The source of one part for a board.</summary>
public sealed class AddonToAddonKitchenInstanceServe(HolderPlan plan) : Source(plan)
{
    AddOnKitchenInstanceServe? addOnKitchenInstance;

    public override void Wire(KitchenManager kitchen) =>
        addOnKitchenInstance = kitchen.Named<AddOnKitchenInstanceServe>(Plan.Feeds).Single();

    public override void ClickMe() => addOnKitchenInstance?.AddOn(baseFood.id, Game.RowOf(baseFood).Value);
}
