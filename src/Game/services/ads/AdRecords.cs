namespace Brindlow.Game;

/// <summary>How many ads of one kind were rewarded on one UTC day.</summary>
public abstract class DailyAdRecord(string key)
{
    public TickDate lastDate = App.Current.Clock.LocalNow;
    public int countShow;

    public virtual bool IsNull => lastDate.IsNull;

    public DateTime LastDate
    {
        get => lastDate.Read();
        set => lastDate = value;
    }

    /// <summary>The stored record, started afresh when there is none or its day is not today.</summary>
    public static T Load<T>(string key)
        where T : DailyAdRecord, new()
    {
        var today = App.Current.Clock.UtcNow.Date;
        if (App.Current.Store.TryLoad<T>(key) is { lastDate.IsNull: false } stored && stored.IsCountedToday(today))
        {
            if (stored.KeepTimesUpToNow(App.Current.Clock.UtcNow))
                stored.Save();
            return stored;
        }
        var record = new T { LastDate = today };
        record.StartDay(today);
        record.Save();
        return record;
    }

    /// <summary>
    /// Whether the stored count is today's. A day after today cannot have been counted, so its count is of some other
    /// day: carried into today, it would close today's ads.
    /// </summary>
    bool IsCountedToday(DateTime today)
    {
        if (LastDate.Date <= today)
            return LastDate >= today;
        Repairs.Note(key, $"a count of the ads of {LastDate:yyyy-MM-dd}, after today", "today's count, started afresh");
        return false;
    }

    public void Save() => App.Current.Store.Save<object>(key, this);

    /// <summary>Counts one more ad and stores the record.</summary>
    public void Count()
    {
        countShow++;
        Save();
    }

    protected virtual void StartDay(DateTime today) { }

    /// <summary>Brings a time of the day's ads that is later than now, as a clock put back leaves it, to now.</summary>
    /// <returns>Whether one was later.</returns>
    protected virtual bool KeepTimesUpToNow(DateTime now) => false;
}

/// <summary>Free gems. It counts single ads, or whole rounds of five.</summary>
public sealed class DataAdsGem() : DailyAdRecord(Key)
{
    public const string Key = "datashowadsgem";

    /// <summary>The next slot of the round.</summary>
    public int indexShow;
}

/// <summary>The free gems offered when the shop closes.</summary>
public sealed class DataAdsGemCloseShop() : DailyAdRecord(Key)
{
    public const string Key = "datashowadsgemcloseshop";

    public TickDate lastTime = App.Current.Clock.LocalNow;

    public DateTime LastTime
    {
        get => lastTime.Read();
        set => lastTime = value;
    }

    protected override void StartDay(DateTime today) => LastTime = today;

    /// <summary>A last reward after now would keep the next one away for ever.</summary>
    protected override bool KeepTimesUpToNow(DateTime now)
    {
        if (LastTime <= now)
            return false;
        LastTime = Repairs.Clamp(Key, "last reward", LastTime, DateTime.MinValue, now);
        return true;
    }
}

public sealed class DataAdsItem() : DailyAdRecord(Key)
{
    public const string Key = "datashowadsitem";

    public TickDate timeCoolDown = App.Current.Clock.LocalNow;

    public override bool IsNull => timeCoolDown.IsNull;

    public DateTime TimeCoolDown
    {
        get => timeCoolDown.Read();
        set => timeCoolDown = value;
    }

    protected override void StartDay(DateTime today) => TimeCoolDown = today;
}

/// <summary>Doubled coins on the win screen.</summary>
public sealed class DataAdsx2Coin() : DailyAdRecord(Key)
{
    public const string Key = "datashowadsx2coin";
}
