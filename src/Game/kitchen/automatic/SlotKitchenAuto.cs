/*
 * Cooks one batch at a time for its station: AddFood starts the timer, Update polls it, and the
 * finished batch is handed over through FinishCook.
 */
namespace Brindlow.Game;

/// <summary>One slot of an automatic station: idle, or making a batch, which leaves it as soon as it is done.</summary>
public sealed class SlotKitchenAuto(KitchenAutoControl kitchenControl, int index) : Node
{
    public FoodState foodState;

    readonly FoodRender foodRender = new FoodRender().Off();
    readonly Deadline timeCook = new();
    TimerSlideControl timeSlideControl = [];

    public void Init()
    {
        AddAll([new Picture(kitchenControl.LookOf(kitchenControl.Plan.SlotLook)), foodRender]);
        timeSlideControl = TimerSlideControl.Over(kitchenControl, index);
        timeCook.Length = GameManager.instance.RowOf(kitchenControl.baseKitchen).CookSeconds;
        foodRender.Init(kitchenControl.baseFood.id);
    }

    /// <summary>
    /// Does not look at the current state, so the caller has to know that the slot is idle.
    /// </summary>
    public void AddFood()
    {
        foodRender.Show(FoodRender.Raw);
        foodState = FoodState.cook;
        timeCook.Start();
        timeSlideControl.StartCall();
        KitchenSounds.Pour.Play();
    }

    protected override void Update()
    {
        if (foodState != FoodState.cook || !timeCook.Cook(timeSlideControl, kitchenControl))
            return;
        // The slot is idle and cleared before FinishCook, because filling a counter can serve a
        // dish at once, and that serve asks the station for the next batch.
        foodState = FoodState.wait;
        foodRender.Visible = false;
        timeSlideControl.Out();
        kitchenControl.FinishCook(index);
        KitchenSounds.endCook.Play();
    }
}
