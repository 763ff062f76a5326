/*
 * Keeps one dish cooking, stirred or ready in a single pan, and serves copies of it without
 * emptying the pan. A cooked dish goes first to the repair state, where timeRecook runs, and
 * CallUpdate then finishes it. From finish, the refresh button starts another stir; from fire, a
 * tap or the button cooks the dish anew.
 */
namespace Brindlow.Game;

/// <summary>Holds a dish that never runs out, but goes stale unless it is stirred now and then.</summary>
public sealed class KitchenCanRefresh : OnePanStation
{
    public readonly Button btnRepair;

    readonly Deadline timeRecook = new();
    readonly Picture buttonLook = [];
    readonly Picture stirring;

    public KitchenCanRefresh(HolderPlan plan)
        : base(plan)
    {
        pan.Hint = null;
        pan.Cooked = () =>
        {
            pan.ShowCooked(FoodState.repair);
            BeginRefresh();
        };
        stirring = new Picture(Game.restaurant.SceneArt($"{plan.Look}-stir")).Bobbing(3, 0.4).Off().In(this);
        btnRepair = new TapArea($"{Name} refresh", Repair, buttonLook, TapArea.SlotSize) { buttonLook }
            .At(plan.RefreshButton?.At ?? default)
            .In(this);
    }

    public override void Init()
    {
        base.Init();
        if (!Visible)
            return;
        timeRecook.Length = baseKitchen.timeRecook[Game.LevelOf(baseKitchen.id)];
        buttonLook.ArtName = LookOf(Plan.RefreshButton?.Look);
        // Cooks and finishes in one go, so the station opens with a dish ready instead of a
        // cooking time and a stir.
        AddOn(Plan.Food);
        pan.Finish();
    }

    public override void AddOn(string id)
    {
        if (IsIdle && DishId.ByRecipe("", id, Plan) is { } dish)
            Cook(dish, 1);
    }

    public override void ClickMe()
    {
        // Besides finish, the repair state also serves, so stirring does not stop sales. The pan
        // is not told that a dish was taken, which is why it never runs out.
        if (pan.foodState is FoodState.wait or FoodState.fire)
            CookAfresh();
        else if (pan.foodState != FoodState.cook && spaceBases.Any(counter => counter.AddOn(pan.nameId)))
            KitchenSounds.clickCook.Play();
    }

    public override void Repair()
    {
        if (pan.foodState == FoodState.fire)
            CookAfresh();
        else if (pan.foodState == FoodState.finish)
            BeginRefresh();
    }

    protected override void CallUpdate()
    {
        if (pan.foodState == FoodState.repair)
        {
            if (timeRecook.HasPassed)
                pan.Finish();
            else
                pan.timeSlideControl.ChangeAmount(1 - timeRecook.Progress);
        }
        ShowState();
    }

    /// <summary>What goes stale is not counted as thrown away.</summary>
    void CookAfresh()
    {
        // Has to come first, because AddOn does nothing unless the station is idle.
        ClearMe();
        AddOn(Plan.Food);
    }

    void BeginRefresh()
    {
        pan.foodState = FoodState.repair;
        timeRecook.Start();
        pan.timeSlideControl.ChangeToRepair();
        KitchenSounds.Repair.Play();
        ShowState();
    }

    void ShowState()
    {
        btnRepair.Visible = pan.foodState == FoodState.finish;
        stirring.Visible = pan.foodState == FoodState.repair;
    }
}
