/*
 * Cooks one batch at a time, spreads it over the counters of its food, and counts wear in
 * amountRepair. A batch adds wear when it is served or when it is cleared away burnt; at the limit
 * for the upgrade level, AddOn refuses food until a tap starts the repair. The repair uses the
 * pan's own state, so CallUpdate acts only while that is repair, and ClearMe1 sets the wear back
 * to zero.
 */
namespace Brindlow.Game;

/// <summary>The counters of one of a station's foods.</summary>
public sealed record ArraySpace(SpaceBase[] spaceBases);

/// <summary>An oven for batches of several foods. It wears with each batch, and a tap on it then has it repaired.</summary>
public sealed class KitchenMultiFoodAndRepairFireControl : OnePanStation
{
    const int WearMeter = 1;

    /// <summary>The batches since the last repair.</summary>
    public int amountRepair;

    readonly Deadline timeRepair = new();
    readonly Picture condition = [];
    TimerSlideControl timeSlideControl1 = [];
    ArraySpace[] arraySpaces = [];

    public KitchenMultiFoodAndRepairFireControl(HolderPlan plan)
        : base(plan)
    {
        pan.Hint = new BurnHint(pan) { ThrownAwayOnReminder = Wear };
        Add(condition);
    }

    public bool IsWorn => amountRepair >= WearLimit;

    float WearLimit => baseKitchen.amountRepair[Game.LevelOf(baseKitchen.id)];

    public override void Wire(KitchenManager kitchen) =>
        arraySpaces = [.. Plan.ArraySpaces.Select(names => new ArraySpace(kitchen.Named<SpaceBase>(names)))];

    public override void Init()
    {
        base.Init();
        if (!Visible)
            return;
        timeSlideControl1 = TimerSlideControl.Over(this, WearMeter);
        timeRepair.Length = baseKitchen.timeRepair[Game.LevelOf(baseKitchen.id)];
    }

    public override void AddOn(string id)
    {
        if (IsIdle && !IsWorn && Plan.Foods.Contains(id))
            Cook(id, countProduct);
    }

    public override void ClickMe()
    {
        // A worn oven can be repaired only when idle, so a batch still in the pan has to be served
        // or cleared first.
        if (IsIdle && IsWorn)
        {
            BeginRepair();
        }
        else if (pan.foodState == FoodState.fire && pan.DoubleTap.Tap())
        {
            ClearMe();
        }
        else if (pan.foodState == FoodState.finish && Spread(arraySpaces[Plan.Foods.IndexOf(pan.nameId)].spaceBases))
        {
            pan.Take();
            Wear();
        }
    }

    /// <summary>A burnt batch wears the oven, but is not counted as thrown away.</summary>
    public override void ClearMe()
    {
        // Read before the base call, which clears the pan and with it the state to be tested.
        var wasBurnt = pan.foodState == FoodState.fire;
        base.ClearMe();
        if (wasBurnt)
            Wear();
    }

    protected override void CallUpdate()
    {
        if (pan.foodState != FoodState.repair)
            return;
        if (timeRepair.HasPassed || Game.IsOn(Booster.InstantCook))
            ClearMe1();
        else
            timeSlideControl1.ChangeAmount(1 - timeRepair.Progress);
    }

    void Wear()
    {
        // The old value is compared, so only the first batch after a repair starts the meter. With
        // a limit of 4, the meter then shows 0.25, 0.5, 0.75 and 1, and at 1 the oven is worn.
        if (amountRepair++ == 0)
            timeSlideControl1.StartCall();
        timeSlideControl1.ChangeAmount(amountRepair / WearLimit);
        ShowCondition(IsWorn ? "worn" : null);
    }

    void BeginRepair()
    {
        KitchenSounds.Repair.Play();
        pan.foodState = FoodState.repair;
        timeRepair.Start();
        ShowCondition("repair");
        // Run at once, so that with the InstantCook booster on, the repair ends within the same
        // tap.
        CallUpdate();
    }

    /// <summary>The repair is over.</summary>
    void ClearMe1()
    {
        pan.ClearFood();
        amountRepair = 0;
        timeSlideControl1.Init();
        ShowCondition(null);
    }

    /// <summary>
    /// A null state removes the picture, which is how an oven that is neither worn nor under repair
    /// looks.
    /// </summary>
    void ShowCondition(string? state) =>
        condition.ArtName = state is null ? null : Game.restaurant.SceneArt($"{Plan.Look}-{state}");
}
