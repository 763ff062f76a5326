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

    /// <summary>1 for each deal taken today. One that is no whole number is no flag, and reads as not taken.</summary>
    [PairedByPlace]
    [NamesAKind]
    public int[] collect = [];

    public bool IsNull => timeDaily.IsNull;

    public long TimeDaily => timeDaily.Read().Ticks;

    /// <summary>
    /// The stored deals while they are today's and still in the table; otherwise a new draw. Deals whose day cannot be
    /// read cannot tell that they are today's, and are drawn afresh, so that a day's deals taken are not kept shut.
    /// </summary>
    public static DataDailyDeal LoadOrDraw(int dealCount)
    {
        var app = App.Current;
        if (app.Store.TryLoad<DataDailyDeal>(Key) is not { } stored)
            return CreateDataDailyDeal(dealCount);
        if (stored.IsNull)
        {
            Store.LogRepair(Key, "held no day, and its deals are drawn afresh");
            return CreateDataDailyDeal(dealCount);
        }
        stored.KeepDayUpToNow(app.Clock.UtcNow);
        stored.KeepEveryDeal(dealCount);
        return stored.IsGoodFor(app.Clock.UtcNow, dealCount) ? stored : CreateDataDailyDeal(dealCount);
    }

    /// <summary>
    /// Lists of the wrong length keep what they hold, and are stored so, as are the deals of a day drawn on a table
    /// with no deal, once drawn.
    /// </summary>
    void KeepEveryDeal(int dealCount)
    {
        var isChanged =
            DrawsADayDrawnOnNoDeal(dealCount)
            | KeepsEveryDealDrawn(dealCount)
            | KeepsEveryDealInTheTable(dealCount)
            | KeepsEveryDealCollected();
        if (isChanged)
            SaveDataDailyDeal();
    }

    /// <summary>
    /// A day drawn on a table with no deal names the gift's 0 in every slot, which no draw on a table with deals does,
    /// as slots 2 and 3 draw past the first pool. Once the table has deals, that day's slots are drawn from their
    /// pools; what was taken that day stays taken. It is no repair, and is not logged.
    /// </summary>
    bool DrawsADayDrawnOnNoDeal(int dealCount)
    {
        if (dealCount == 0 || idIndex.Length != Slots || idIndex.Any(deal => deal != 0))
            return false;
        for (var slot = 1; slot < Slots; slot++)
            idIndex[slot] = DrawFor(slot, dealCount);
        return true;
    }

    /// <summary>A deal that names none of the table is drawn again in its slot alone; the others stay as drawn.</summary>
    bool KeepsEveryDealInTheTable(int dealCount)
    {
        var isRepaired = false;
        for (var slot = 0; slot < idIndex.Length; slot++)
        {
            if (IsInTheTable(idIndex[slot], dealCount))
                continue;
            var drawn = DrawFor(slot, dealCount);
            Repairs.Note(Key, $"deal {idIndex[slot]} in slot {slot}", $"deal {drawn}");
            idIndex[slot] = drawn;
            isRepaired = true;
        }
        return isRepaired;
    }

    /// <summary>
    /// A list of deals of the wrong length keeps those it holds: a slot that it lacks is drawn for, and one past the
    /// slots is left out. A list of none holds nothing to keep, and the day is drawn afresh.
    /// </summary>
    bool KeepsEveryDealDrawn(int dealCount)
    {
        var held = idIndex.Length;
        if (held == 0)
            Store.LogRepair(Key, "held no deals, which are drawn afresh");
        if (held is 0 or Slots)
            return false;
        Repairs.Note(Key, $"{held} deals", $"{Slots}");
        Array.Resize(ref idIndex, Slots);
        for (var slot = held; slot < Slots; slot++)
            idIndex[slot] = DrawFor(slot, dealCount);
        return true;
    }

    /// <summary>A list of collected deals of the wrong length keeps what it holds; a deal it lacks is not yet collected.</summary>
    bool KeepsEveryDealCollected()
    {
        if (collect.Length == Slots || idIndex.Length != Slots)
            return false;
        Repairs.Note(Key, $"{collect.Length} collected deals", $"{Slots}");
        Array.Resize(ref collect, Slots);
        return true;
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
            idIndex = [.. Enumerable.Range(0, Slots).Select(slot => DrawFor(slot, dealCount))],
            collect = new int[Slots],
        };
        drawn.SaveDataDailyDeal();
        return drawn;
    }

    /// <summary>
    /// A table with no deal offers only the gift, so whatever deal a slot names stands for nothing, and is kept for
    /// when the table has deals again.
    /// </summary>
    static bool IsInTheTable(int deal, int dealCount) => dealCount == 0 || deal >= 0 && deal < dealCount;

    /// <summary>
    /// The free gift in the first slot, a deal of the first pool in the second, and of the rest after it. A table with
    /// no deal has none to draw.
    /// </summary>
    static int DrawFor(int slot, int dealCount) =>
        slot switch
        {
            _ when dealCount == 0 => 0,
            0 => 0,
            1 => App.Current.Random.Next(FirstPoolSize),
            _ => App.Current.Random.Next(FirstPoolSize, dealCount),
        };

    public void Take(int slot)
    {
        collect[slot] = 1;
        SaveDataDailyDeal();
    }

    public void SaveDataDailyDeal() => App.Current.Store.Save(Key, this);

    bool IsGoodFor(DateTime now, int dealCount) =>
        Days.AreOneDay(timeDaily.Read(), now)
        && collect.Length == Slots
        && idIndex.Length == Slots
        && idIndex.All(index => IsInTheTable(index, dealCount));
}
