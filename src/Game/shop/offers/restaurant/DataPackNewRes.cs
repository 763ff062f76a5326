using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using static Brindlow.Game.RewardId;

namespace Brindlow.Game;

/// <summary>The welcome pack of a new restaurant, which lives for a day.</summary>
public sealed class DataPackNewRes() : PeriodRecord(Now.AddYears(-1))
{
    public const string StoreName = "dataPackNewRes";

    /// <summary>The periods so far. It is above <see cref="countBuy"/> while the last one is unbought.</summary>
    public int countShow;

    /// <summary>0, or 1 for the richer pack that a buyer is offered.</summary>
    public int typePack;
    public int countBuy;

    /// <summary><see cref="countBuy"/> when the period began.</summary>
    public int currentBuy;

    // Written first under both names, where the record has always written it.
    [AlsoStoredAs(nameof(StartDate))]
    [JsonPropertyOrder(-1)]
    public TickDate startDate = Now.AddYears(-1);
    public int indexWorld;
    public int indexRes;

    /// <summary>The bonus items of this period.</summary>
    public List<int> listItem = [];

    [JsonIgnore]
    public DateTime StartDate
    {
        get => startDate.Read();
        set => startDate = value;
    }

    /// <summary>What of a record tells the day on offer that it is of: its start, which a purchase keeps.</summary>
    public static JsonNode? PeriodOf(JsonObject record) => record[nameof(startDate)];

    /// <summary>A start later than now, as a clock put back leaves it, is taken as now, lest the pack never close.</summary>
    public void KeepStartUpToNow()
    {
        if (StartDate <= Now)
            return;
        StartDate = Repairs.Clamp(Key(), "start of the pack", StartDate, DateTime.MinValue, Now);
        Save();
    }

    /// <summary>
    /// Holds the tier to the plain or the richer pack, lest a buyer never rise to the richer one, the purchases to a
    /// count, and those at the period's start to those made, since a period cannot have begun with more.
    /// </summary>
    public void KeepCountsInRange()
    {
        var before = (typePack, countBuy, currentBuy);
        typePack = Repairs.Clamp(Key(), "tier of the pack", typePack, 0, 1);
        countBuy = Repairs.Count(Key(), "packs bought", countBuy);
        currentBuy = Repairs.Clamp(Key(), "packs bought before the period", currentBuy, 0, countBuy);
        if (before != (typePack, countBuy, currentBuy))
            Save();
    }

    public bool IsOpen() => countBuy == currentBuy && (Now - StartDate).TotalDays < 1;

    public void Arm(int restaurant, int world)
    {
        typePack = typePack switch
        {
            1 when countShow > countBuy => 0,
            0 when countBuy >= 1 => 1,
            _ => typePack,
        };
        countShow++;
        currentBuy = countBuy;
        StartDate = Now;
        EndDate = StartDate.AddDays(1);
        (indexRes, indexWorld) = (restaurant, world);
        isShow = false;
        listItem = Lottery.Several(typePack == 1 ? 0 : 2, LifeSaver, ThreeCustomers, ThirtySeconds);
        listItem.AddRange(
            Lottery.Several(typePack == 1 ? 3 : 2, BurnProofer, CrazyCombo, InstantCook, PriceDoubler, AutoServing)
        );
        Save();
    }

    public void RecordPurchase()
    {
        currentBuy = countBuy;
        countShow = ++countBuy;
        EndDate = Now;
        Save();
    }

    protected override string Key() => StoreName;
}
