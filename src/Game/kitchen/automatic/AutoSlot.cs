namespace Brindlow.Game;

/// <summary>One slot of any automatic station: idle, or making a batch, which leaves it as soon as it is done.</summary>
public class AutoSlot : FoodPlace
{
    const double StartDelay = 0.1;

    readonly Station station;
    readonly int index;
    readonly Action<int> finishCook;
    readonly Picture look = [];
    readonly FoodRender foodRender = new FoodRender().Off();
    readonly Deadline timeCook = new();
    TimerSlideControl timeSlideControl = [];

    public AutoSlot(Station station, int index, Action<int> finishCook)
    {
        this.station = station;
        this.index = index;
        this.finishCook = finishCook;
        Position = station.Plan.Slots[index];
        AddAll([look, foodRender]);
    }

    /// <param name="addOnStart">Starts the first batch of a station that begins by itself.</param>
    public void Init(Action addOnStart)
    {
        look.ArtName = station.LookOf(station.Plan.SlotLook);
        timeSlideControl = TimerSlideControl.Over(station, index);
        timeCook.Length = station.Row.CookSeconds;
        if (station.Plan.IsAuto)
            After(StartDelay, addOnStart);
    }

    /// <summary>Starts a batch if the slot is in use and idle, and says whether it did.</summary>
    public bool AddFood()
    {
        if (!station.Visible || !Visible || foodState != FoodState.wait)
            return false;
        nameId = station.Plan.AllFoods[0];
        foodState = FoodState.cook;
        foodRender.Init(nameId);
        foodRender.Show(FoodRender.Raw);
        timeCook.Start();
        timeSlideControl.StartCall();
        KitchenSounds.Pour.Play();
        station.ChangeAnimKitchen(Station.Working);
        return true;
    }

    protected override void Update()
    {
        if (foodState != FoodState.cook || !timeCook.Cook(timeSlideControl, station))
            return;
        foodState = FoodState.wait;
        nameId = "";
        foodRender.Visible = false;
        timeSlideControl.Out();
        KitchenSounds.endCook.Play();
        station.ChangeAnimKitchen(Station.Resting);
        finishCook(index);
    }
}

public sealed class SlotKitchenAuto(KitchenAutoControl station, int index)
    : AutoSlot(station, index, station.FinishCook);

public sealed class SlotKitchenAutoMultiSpace(KitchenAutoMultiSpace station, int index)
    : AutoSlot(station, index, station.FinishCook);
