namespace Brindlow.Game;

/// <summary>Today's deals, and which of them were taken. Slot 0 is the free gift.</summary>
public sealed class DataDailyDeal
{
    public const string Key = "datadailydeal";
    public const int Slots = 4;

    /// <summary>The first deals of the table are the pool of slot 1, and the rest that of slots 2 and 3.</summary>
    public const int FirstPoolSize = 5;

    public TickDate timeDaily;

    [PairedByPlace]
    public int[] idIndex = [];

    [PairedByPlace]
    public int[] collect = [];

    public bool IsNull => timeDaily.IsNull;

    public long TimeDaily => timeDaily.Read().Ticks;

    /// <summary>The stored deals while they are today's and still in the table; otherwise a new draw.</summary>
    public static DataDailyDeal LoadOrDraw(int dealCount)
    {
        var app = App.Current;
        if (app.Store.TryLoad<DataDailyDeal>(Key) is not { } stored)
            return CreateDataDailyDeal(dealCount);
        stored.KeepDayUpToNow(app.Clock.UtcNow);
        stored.KeepEveryDeal();
        return stored.IsGoodFor(app.Clock.UtcNow, dealCount) ? stored : CreateDataDailyDeal(dealCount);
    }

    /// <summary>A list of collected deals of the wrong length keeps what it holds; a deal it lacks is not yet collected.</summary>
    void KeepEveryDeal()
    {
        if (collect.Length == Slots || idIndex.Length != Slots)
            return;
        Repairs.Note(Key, $"{collect.Length} collected deals", $"{Slots}");
        Array.Resize(ref collect, Slots);
        SaveDataDailyDeal();
    }

    /// <summary>A day after today is not yet come, so its deals are taken as today's.</summary>
    void KeepDayUpToNow(DateTime now)
    {
        var day = timeDaily.Read();
        var sane = Repairs.Clamp(Key, "day of the deals", day, DateTime.MinValue, now);
        if (sane == day)
            return;
        timeDaily = sane;
        SaveDataDailyDeal();
    }

    /// <summary>Draws today's deals, none of them taken yet.</summary>
    public static DataDailyDeal CreateDataDailyDeal(int dealCount)
    {
        var app = App.Current;
        var drawn = new DataDailyDeal
        {
            timeDaily = app.Clock.UtcNow,
            idIndex =
            [
                0,
                app.Random.Next(FirstPoolSize),
                app.Random.Next(FirstPoolSize, dealCount),
                app.Random.Next(FirstPoolSize, dealCount),
            ],
            collect = new int[Slots],
        };
        drawn.SaveDataDailyDeal();
        return drawn;
    }

    public void Take(int slot)
    {
        collect[slot] = 1;
        SaveDataDailyDeal();
    }

    public void SaveDataDailyDeal() => App.Current.Store.Save(Key, this);

    bool IsGoodFor(DateTime now, int dealCount) =>
        timeDaily.Read().DayOfYear == now.DayOfYear
        && collect.Length == Slots
        && idIndex.Length == Slots
        && idIndex.All(index => index >= 0 && index < dealCount);
}
