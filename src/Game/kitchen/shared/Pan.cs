namespace Brindlow.Game;

/// <summary>The cook cycle of every burner: empty, cooking, done, burnt, and thrown away by a double tap.</summary>
public class Pan : FoodPlace
{
    /// <summary>The burn proofer is on.</summary>
    public bool isItem;

    public TimerSlideControl timeSlideControl = [];

    readonly Station station;
    readonly int index;
    readonly Picture look = [];
    readonly FoodRender foodRender = new FoodRender().Off();
    readonly Fumes fumes = [];
    readonly Node item = new Picture("level/parts/shield").At(-30, -18).Off();
    readonly Deadline timeCook = new();
    readonly Deadline timeFire = new();

    public Pan(Station station, int index = 0)
    {
        this.station = station;
        this.index = index;
        Position = station.Plan.Slots[index];
        Hint = new BurnHint(this);
        Cooked = Finish;
        AddAll([look, foodRender, fumes, item]);
    }

    /// <summary>The pan has just become empty.</summary>
    public event Action? Emptied;

    public DoubleTap DoubleTap { get; init; } = DoubleTap.OnBurntFood();

    /// <summary>Null on a burner that never explains a burn.</summary>
    public BurnHint? Hint { get; set; }

    /// <summary>What happens when the cook time is over.</summary>
    public Action Cooked { get; set; }

    /// <summary>False for food that keeps once it is done.</summary>
    public bool CanBurn { get; init; } = true;

    public float SecondsUntilBurnt =>
        foodState == FoodState.finish && CanBurn && !isItem ? timeFire.Left : float.PositiveInfinity;

    /// <summary>Gives the pan a button of its own.</summary>
    public void TapWith(Action<int> onTap) =>
        Add(new TapArea($"{station.Name} {index}", () => onTap(index), this, TapArea.SlotSize));

    public void Init()
    {
        timeSlideControl = TimerSlideControl.Over(station, index);
        timeCook.Length = station.Row.CookSeconds;
        timeFire.Length = station.baseKitchen.timeFire;
        look.ArtName = station.LookOf(station.Plan.SlotLook);
    }

    /// <param name="look">The dish that it looks like, when that is another.</param>
    public void AddFood(string dish, string? look = null)
    {
        nameId = dish;
        foodRender.Init(look ?? dish);
        Become(FoodState.cook, FoodRender.Raw, KitchenSounds.startCook);
        timeCook.Start();
        timeSlideControl.StartCall();
    }

    /// <summary>The food is ready, and its time until it burns begins.</summary>
    public void Finish()
    {
        ShowCooked(FoodState.finish);
        if (CanBurn)
            StartWaiting();
        else
            timeSlideControl.Out();
    }

    /// <summary>Shows the food as cooked, in a state that the station looks after.</summary>
    public void ShowCooked(FoodState state) => Become(state, FoodRender.Done, KitchenSounds.endCook);

    /// <summary>The finished food has gone elsewhere.</summary>
    public void Take()
    {
        ClearFood();
        if (CanBurn)
            timeSlideControl.Out();
        KitchenSounds.clickCook.Play();
    }

    /// <summary>A tap on burnt food: the second of two throws it away.</summary>
    public void TapBurnt()
    {
        if (foodState != FoodState.fire || !DoubleTap.Tap())
            return;
        ClearFood();
        Game.ChangeTrash(this, isItem: false, countTra: 1);
    }

    /// <summary>The second chance: burnt food goes uncounted, and finished food waits afresh.</summary>
    public void ClearMe()
    {
        Hint?.CancelReminder();
        if (foodState == FoodState.fire)
            ClearFood();
        if (foodState != FoodState.finish)
            return;
        DoubleTap.Reset();
        timeFire.Start();
        timeSlideControl.ChangeAmount(1);
    }

    /// <summary>The burn proofer has come on.</summary>
    public void ChangeItem()
    {
        isItem = true;
        item.Visible = true;
        if (foodState == FoodState.finish)
            StartWaiting();
    }

    /// <summary>Takes the food out of the pan, without counting it as thrown away.</summary>
    public void ClearFood()
    {
        foodState = FoodState.wait;
        nameId = "";
        foodRender.Visible = false;
        fumes.Follow(foodState);
        DoubleTap.Reset();
        Hint?.CancelReminder();
        Emptied?.Invoke();
    }

    protected override void Update()
    {
        if (foodState == FoodState.cook)
        {
            if (timeCook.Cook(timeSlideControl, station is KitchenBase ? this : station))
                Cooked();
        }
        else if (foodState == FoodState.finish && CanBurn && !isItem)
        {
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
        Game.isLostBurn = true;
        if (Hint is null)
            Game.CheckType2(TypeLevel2.notFire, this);
        else
            Hint.AfterBurn();
    }

    void Become(FoodState state, int drawing, Sound sound)
    {
        foodState = state;
        foodRender.Show(drawing);
        fumes.Follow(state);
        sound.Play();
    }
}
