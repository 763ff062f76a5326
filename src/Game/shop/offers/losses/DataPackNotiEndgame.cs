namespace Brindlow.Game;

/// <summary>The rescue bundle for one reason of losing. A period ends with a purchase or with the fifth showing.</summary>
public sealed class DataPackNotiEndgame() : DatedRecord(Now.AddYears(-1))
{
    const int MostShowings = 5;

    /// <summary>The losses before the period's first showing.</summary>
    public int countShow;
    public int countBuy;

    /// <summary><see cref="countBuy"/> when the period began.</summary>
    public int currentBuy;
    public int countShowPack;

    string key = "";

    protected override DateTime? MissingEnd => Now;

    public static DataPackNotiEndgame Load(LossReason reason)
    {
        var key = $"dataPackNotiEndgame{(int)reason}";
        var record = App.Current.Store.LoadOrCreate(key, () => new DataPackNotiEndgame());
        record.key = key;
        record.KeepCountsAboveZero();
        if (!record.IsOpen() && record.DaysSinceEnd() > 1)
            record.BeginPeriod();
        return record;
    }

    public bool IsOpen() => countBuy == currentBuy && countShowPack < MostShowings;

    public void CountLoss()
    {
        if (countBuy == currentBuy && DaysSinceEnd() > 1 && countShowPack == 0 && ++countShow >= 2)
            BeginPeriod();
    }

    public void CountShowing()
    {
        if (++countShowPack >= MostShowings)
            EndDate = Now;
        Save();
    }

    protected override string Key() => key;

    /// <summary>A purchase count below zero would begin the next period below zero too.</summary>
    void KeepCountsAboveZero()
    {
        var bought = Repairs.Clamp(Key(), "rescue bundle purchases", countBuy, 0, int.MaxValue);
        var boughtBefore = Repairs.Clamp(
            Key(),
            "rescue bundle purchases before its period",
            currentBuy,
            0,
            int.MaxValue
        );
        if (bought == countBuy && boughtBefore == currentBuy)
            return;
        countBuy = bought;
        currentBuy = boughtBefore;
        Save();
    }

    void BeginPeriod()
    {
        currentBuy = countBuy;
        countShow = countShowPack = 0;
        Save();
    }
}
