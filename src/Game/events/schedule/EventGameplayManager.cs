namespace Brindlow.Game;

/// <summary>Keeps the in-level event. The next is drawn once a launch, so one that ends meanwhile lasts the run.</summary>
public sealed class EventGameplayManager
{
    const int FromLevel = 15;

    /// <summary>The wins that earn a spin, by wheel level.</summary>
    public static readonly IReadOnlyList<int> targetWinSpin = [1, 2, 4, 8];

    /// <summary>The wins, counted from the first cake, at which each cake is full.</summary>
    public static readonly IReadOnlyList<int> targetWinSugar = [2, 5, 9, 16, 25];

    public DataEventGame dataEventGame = new();

    /// <summary>The event was loaded or drawn in this run. Nothing is written before that.</summary>
    public bool isInitEvent;

    public static EventGameplayManager instance => DataLevelControl.instance.eventGameplayManager;

    static Store Store => App.Current.Store;
    static DateTime Now => App.Current.Clock.UtcNow;

    static bool IsOffered =>
        RemoteConfigController.instance.enableEvent != 0
        && App.Current.Get<IDevice>().HasNetwork
        && DataLevelControl.instance.CheckLevelGreaterOrEqual(FromLevel);

    public void Init()
    {
        isInitEvent = false;
        TryLoad();
    }

    public void InitDataEventGame()
    {
        dataEventGame = Store.Load<DataEventGame>(StoreKey.LevelEvent);
        KeepTheEndWithinAnEvent();
        KeepAKnownKind();
        isInitEvent = true;
        GetNewEvent();
        SaveData();
    }

    /// <summary>No event is drawn to last longer: an end beyond that would keep the event for ever.</summary>
    void KeepTheEndWithinAnEvent()
    {
        var latest = Now.AddDays(EventCalendar.LongestDays);
        var end = dataEventGame.endDate.Read();
        dataEventGame.endDate = Repairs.Clamp(StoreKey.LevelEvent, "end of the event", end, DateTime.MinValue, latest);
    }

    /// <summary>An event of a kind the game does not know runs none until its end; it is the calendar's for the day.</summary>
    void KeepAKnownKind()
    {
        var kind = dataEventGame.typeEvent;
        if (LevelEvent.IsKnown(kind))
            return;
        dataEventGame.typeEvent = EventCalendar.On(Now).Kind;
        Repairs.Note(StoreKey.LevelEvent, $"an event of kind {kind}", dataEventGame.typeEvent);
    }

    public int GetNewEvent()
    {
        if (IsOffered)
            return GetEndTime() > TimeSpan.Zero ? dataEventGame.typeEvent : GenerateNewEvent();
        isInitEvent = false;
        return LevelEvent.None;
    }

    public int GenerateNewEvent()
    {
        var (kind, days) = EventCalendar.On(Now);
        ResetNewEvent(kind, days);
        return kind;
    }

    public void ResetNewEvent(int index, int days)
    {
        dataEventGame = new() { typeEvent = index, endDate = Now.AddDays(days) };
        SaveData();
        if (index == LevelEvent.Spin)
            CreateEventSpin();
        else if (index == LevelEvent.Sugar)
            CreateEventSugar();
        else if (index == LevelEvent.Vizi)
            CreateEventVizi();
    }

    /// <summary>
    /// The wheel starts at its first level again, but keeps its plan of jackpots. A spin still due from the last wheel,
    /// as where the game was closed on a level's result, is spun first: nothing else would pay it.
    /// </summary>
    public static void CreateEventSpin()
    {
        var wheel = DataEventGameSpin.Load();
        if (wheel.SpinWhatIsDue() is { } level)
            PrizeDue.LogGiven(StoreKey.Wheel, $"a spin at level {level}");
        wheel.indexSpin = wheel.countWin = 0;
        wheel.Save();
    }

    /// <summary>The cakes start afresh. A box still due from the last cakes is given first, as the spin is.</summary>
    public static void CreateEventSugar()
    {
        // A record never stored, or one that cannot be read, holds nothing due.
        if (DataEventGameSugar.Load().GiveBoxDue() is { } cake)
            PrizeDue.LogGiven(StoreKey.SugarCakes, $"the box of cake {cake}");
        new DataEventGameSugar().Save();
    }

    public static void CreateEventVizi() => new DataEventGameViziDelight().Save();

    public void SaveData()
    {
        if (isInitEvent)
            Store.Save(StoreKey.LevelEvent, dataEventGame);
    }

    /// <returns>The <see cref="LevelEvent"/> that is live.</returns>
    public int CheckEventManager() => IsOffered && TryLoad() ? dataEventGame.typeEvent : LevelEvent.None;

    /// <summary>False while the event's introduction is still due.</summary>
    public bool CheckFirstOpen() => !TryLoad() || dataEventGame.isFirstShow;

    public void SetFirstOpen()
    {
        if (!TryLoad())
            return;
        dataEventGame.isFirstShow = true;
        SaveData();
    }

    /// <summary>The time left; negative once the event is over.</summary>
    public TimeSpan GetEndTime() => dataEventGame.endDate.Read() - Now;

    bool TryLoad()
    {
        if (!isInitEvent && IsOffered && RemoteConfigController.instance.enableEvent == 1)
            InitDataEventGame();
        return isInitEvent;
    }
}
