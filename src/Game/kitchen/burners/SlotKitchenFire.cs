/*
 * Runs one pan through wait, cook, finish and fire, with foodState as the value that both taps and
 * the frame update branch on. AddFood starts the cook deadline; Update turns cooked food to finish
 * and starts a second deadline, after which the food burns. ClickMe, ClearMe and the burn hint can
 * bring the pan back to wait through Empty. Init has to run before AddFood, since it sets the
 * length of both deadlines and fetches the slide control that shows them.
 */
namespace Brindlow.Game;

/// <summary>A pan of a burner: empty, cooking, done, or burnt.</summary>
public sealed class SlotKitchenFire : Node
{
    public FoodState foodState;

    readonly KitchenFireControl kitchenControl;
    readonly int index;
    readonly Picture look = [];
    readonly FoodRender foodRender = new FoodRender().Off();
    readonly Fumes fumes = [];
    readonly Node item = new Picture("level/parts/shield").At(-30, -18).Off();
    readonly Deadline timeCook = new();
    readonly Deadline timeFire = new();
    readonly DoubleTap doubleTap = DoubleTap.OnBurntFood();
    readonly BurnHint burnHint;
    TimerSlideControl timeSlideControl = [];

    public SlotKitchenFire(KitchenFireControl burner, int index)
    {
        kitchenControl = burner;
        this.index = index;
        // The hint gets a live test of the state, not a copy, and Empty as its way to clear the
        // pan.
        burnHint = new BurnHint(this, () => foodState == FoodState.fire, Empty);
        var button = new TapArea($"{burner.Name} {index}", () => burner.ClickMe(index), this, TapArea.SlotSize);
        AddAll([look, foodRender, fumes, item, button]);
    }

    public void Init()
    {
        timeSlideControl = TimerSlideControl.Over(kitchenControl, index);
        timeCook.Length = GameManager.instance.RowOf(kitchenControl.baseKitchen).CookSeconds;
        timeFire.Length = kitchenControl.baseKitchen.timeFire;
        foodRender.Init(kitchenControl.baseFood.id);
        look.ArtName = kitchenControl.LookOf(kitchenControl.Plan.SlotLook);
    }

    /// <summary>
    /// Does not look at the current state: on a pan in use it would overwrite the food and restart
    /// the cook time, so callers pass only a waiting pan.
    /// </summary>
    public void AddFood()
    {
        Become(FoodState.cook, FoodRender.Raw, KitchenSounds.startCook);
        timeCook.Start();
        timeSlideControl.StartCall();
    }

    /// <summary>Finished food is taken, the burner having found it a counter; burnt food needs a double tap.</summary>
    public void ClickMe()
    {
        if (foodState == FoodState.finish)
        {
            Empty();
            timeSlideControl.Out();
            KitchenSounds.clickCook.Play();
        }
        else if (foodState == FoodState.fire && doubleTap.Tap())
        {
            Empty();
            GameManager.instance.ChangeTrash(this, isItem: false, countTra: 1);
        }
    }

    /// <summary>
    /// Burnt food goes, and since Empty leaves the state at wait, the second test then returns.
    /// Cooking food returns there too and keeps its time. Only finished food goes on, to get its
    /// full time before burning again.
    /// </summary>
    public void ClearMe()
    {
        burnHint.CancelReminder();
        if (foodState == FoodState.fire)
            Empty();
        if (foodState != FoodState.finish)
            return;
        doubleTap.Reset();
        timeFire.Start();
        timeSlideControl.ChangeAmount(1);
    }

    /// <summary>The burn proofer has come on.</summary>
    public void ChangeItem()
    {
        item.Visible = true;
        if (foodState == FoodState.finish)
            StartWaiting();
    }

    protected override void Update()
    {
        if (foodState == FoodState.cook && timeCook.Cook(timeSlideControl, kitchenControl))
        {
            Become(FoodState.finish, FoodRender.Done, KitchenSounds.endCook);
            StartWaiting();
        }
        else if (foodState == FoodState.finish && !kitchenControl.isItem)
        {
            // Reached only while the burner's isItem is off; while it is on, finished food neither
            // burns nor moves the slider.
            if (timeFire.HasPassed)
                Burn();
            else
                timeSlideControl.ChangeAmount(timeFire.Progress);
        }
    }

    void StartWaiting()
    {
        timeFire.Start();
        timeSlideControl.ChangeToFinish();
    }

    void Burn()
    {
        Become(FoodState.fire, FoodRender.Burnt, KitchenSounds.overCook);
        timeSlideControl.Out();
        burnHint.AfterBurn();
    }

    void Become(FoodState state, int drawing, Sound sound)
    {
        foodState = state;
        foodRender.Show(drawing);
        fumes.Follow(state);
        sound.Play();
    }

    void Empty()
    {
        foodState = FoodState.wait;
        foodRender.Visible = false;
        fumes.Follow(foodState);
        doubleTap.Reset();
        burnHint.CancelReminder();
    }
}
