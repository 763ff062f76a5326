using System.Text.Json.Nodes;

namespace Brindlow.Game;

/// <summary>The rescue bundle for one reason of losing. A period ends with a purchase or with the fifth showing.</summary>
public sealed class DataPackNotiEndgame() : DatedRecord(Now.AddYears(-1))
{
    const int MostShowings = 5;

    /// <summary>The loss that begins a period; the count is set back to none as it does.</summary>
    const int LossesBeforePeriod = 2;

    /// <summary>The losses before the period's first showing.</summary>
    public int countShow;
    public int countBuy;

    /// <summary><see cref="countBuy"/> when the period began.</summary>
    public int currentBuy;
    public int countShowPack;

    string key = "";

    protected override DateTime? MissingEnd => Now;

    /// <summary>What of a record tells the period that it is of: its end, which the next period waits on.</summary>
    public static JsonNode? PeriodOf(JsonObject record) => record[nameof(endDate)];

    public static DataPackNotiEndgame Load(LossReason reason)
    {
        var key = $"dataPackNotiEndgame{(int)reason}";
        var record = App.Current.Store.LoadOrCreate(key, () => new DataPackNotiEndgame());
        record.key = key;
        if (record.Repair())
            record.Save();
        if (!record.IsOpen() && record.DaysSinceEnd() > 1)
            record.BeginPeriod();
        return record;
    }

    /// <summary>
    /// Brings the counts within a period: no more showings than end one, none bought before it began that were not
    /// bought at all, and at most the one purchase that ends it. The purchases are kept: a period that would hold more
    /// is read as begun one purchase before the last.
    /// </summary>
    /// <returns>Whether a count was out of range.</returns>
    bool Repair()
    {
        var before = (countShow, countBuy, currentBuy, countShowPack);
        countShow = Repairs.Clamp(Key(), "losses before the rescue bundle", countShow, 0, LossesBeforePeriod - 1);
        countBuy = Repairs.Count(Key(), "rescue bundles bought", countBuy);
        // A period begins with the bundles bought so far, so it can never have begun with more, nor with fewer than
        // all but the purchase that ends it.
        var fewestBefore = Math.Max(countBuy - 1, 0);
        currentBuy = Repairs.Clamp(
            Key(),
            "rescue bundles bought before the period",
            currentBuy,
            fewestBefore,
            countBuy
        );
        countShowPack = Repairs.Clamp(Key(), "showings of the rescue bundle", countShowPack, 0, MostShowings);
        return before != (countShow, countBuy, currentBuy, countShowPack);
    }

    public bool IsOpen() => countBuy == currentBuy && countShowPack < MostShowings;

    public void CountLoss()
    {
        if (countBuy == currentBuy && DaysSinceEnd() > 1 && countShowPack == 0 && ++countShow >= LossesBeforePeriod)
            BeginPeriod();
    }

    public void CountShowing()
    {
        if (++countShowPack >= MostShowings)
            EndDate = Now;
        Save();
    }

    protected override string Key() => key;

    void BeginPeriod()
    {
        currentBuy = countBuy;
        countShow = countShowPack = 0;
        Save();
    }
}
