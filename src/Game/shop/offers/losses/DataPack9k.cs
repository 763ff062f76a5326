using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Brindlow.Game;

/// <summary>The cheap gem pack that follows a lost level.</summary>
public sealed class DataPack9k
{
    /// <summary>How often the map has opened it since it was armed, and how often it was turned down for sure.</summary>
    public int countTimeShow;

    // Written first under both names, where the record has always written it.
    [AlsoStoredAs(nameof(TimeEnd))]
    [JsonPropertyOrder(-1)]
    public TickDate timeEnd = App.Current.Clock.UtcNow;
    public int countBuy;

    /// <summary>The day on which it was last armed, as <see cref="Days.Number"/> numbers it.</summary>
    public int lastDay;
    public bool isShow;

    [JsonIgnore]
    public DateTime TimeEnd
    {
        get => timeEnd.Read();
        set => timeEnd = value;
    }

    public bool IsNull => timeEnd.IsNull;

    /// <summary>What of a record tells the hour on offer that it is of: its end, set by the level lost.</summary>
    public static JsonNode? PeriodOf(JsonObject record) => record[nameof(timeEnd)];

    /// <summary>How long the pack is on offer once a lost level has armed it.</summary>
    public static readonly TimeSpan Length = TimeSpan.FromHours(1);

    /// <summary>Brings back within range what can be stored out of it: the end of the offer and the purchases.</summary>
    /// <returns>Whether anything was out of range.</returns>
    public bool Repair(DateTime now) => KeepEndWithinItsLength(now) | KeepPurchasesFromNone();

    /// <summary>Purchases below zero read as none, as a player who never bought has.</summary>
    bool KeepPurchasesFromNone()
    {
        var stored = countBuy;
        countBuy = Repairs.Clamp(nameof(DataUserControl.dataPack9K), "purchases", stored, 0, int.MaxValue);
        return countBuy != stored;
    }

    /// <summary>An end later than an hour from now, as a clock put back leaves it, is cut to that hour.</summary>
    bool KeepEndWithinItsLength(DateTime now)
    {
        if (TimeEnd <= now + Length)
            return false;
        TimeEnd = Repairs.Clamp(
            nameof(DataUserControl.dataPack9K),
            "end of the pack",
            TimeEnd,
            DateTime.MinValue,
            now + Length
        );
        return true;
    }

    /// <summary>A player who keeps saying no is offered more.</summary>
    public bool IsSweetened() => countTimeShow > 3;
}
