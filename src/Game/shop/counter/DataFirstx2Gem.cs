using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Brindlow.Game;

/// <summary>The two days in which a player's first gem pack pays double.</summary>
public sealed class DataFirstx2Gem
{
    public const string Key = "dataFirstx2Gem";

    public int countBuy;

    /// <summary>The offer is open while <see cref="countBuy"/> equals this.</summary>
    public int currentBuy;

    // Written under both names right after the flag of a missing date, where the record has always written it.
    [AlsoStoredAs(nameof(StartDate))]
    [JsonPropertyOrder(-1)]
    public TickDate startDate = Now;
    public bool isShowFirst;

    // First of the record, as it has always been written.
    [JsonPropertyOrder(-1)]
    public bool IsNull => startDate.IsNull;

    [JsonIgnore]
    public DateTime StartDate
    {
        get => startDate.Read();
        set => startDate = value;
    }

    public DateTime End() => StartDate.AddDays(2);

    /// <summary>
    /// The stored record. A start later than now cannot have been, and is read as now; the purchases are counted from
    /// zero, which nothing moves, so that a purchase made keeps the offer closed. A record that holds no start under
    /// either name reads it as now, which is stored, lest the offer begin again at every start.
    /// </summary>
    public static DataFirstx2Gem Load()
    {
        var isStartLost = HoldsNoStart(App.Current.Store.GetString(Key));
        var record = App.Current.Store.LoadOrCreate(Key, () => new DataFirstx2Gem());
        var before = (record.countBuy, record.currentBuy);
        record.currentBuy = Repairs.Clamp(Key, "purchases before the double gems", record.currentBuy, 0, 0);
        record.countBuy = Repairs.Clamp(Key, "double gems purchases", record.countBuy, 0, int.MaxValue);
        var start = Repairs.Clamp(Key, "start of the double gems", record.StartDate, DateTime.MinValue, Now);
        if (isStartLost)
            Repairs.Note(Key, "no start of the double gems", $"{start:u}");
        if (!isStartLost && start == record.StartDate && before == (record.countBuy, record.currentBuy))
            return record;
        record.StartDate = start;
        record.Save();
        return record;
    }

    static DateTime Now => App.Current.Clock.UtcNow;

    /// <summary>Whether the text is a record with a start under neither name; one unreadable is made afresh.</summary>
    static bool HoldsNoStart(string text) =>
        Json.TryReadNode(text) is JsonObject record
        && !record.ContainsKey(nameof(startDate))
        && !record.ContainsKey(nameof(StartDate));

    public void Save() => App.Current.Store.Save(Key, this);

    /// <summary>Notes that the offer has been announced. True the first time.</summary>
    public bool ClaimFirstShow()
    {
        if (isShowFirst)
            return false;
        isShowFirst = true;
        Save();
        return true;
    }

    public void Log(Feature_OFFER_PACK.ACTION_NAME action, bool isAuto, string? option = null) =>
        new Feature_OFFER_PACK
        {
            countdown = (End() - Now).TotalSeconds,
            option_name = option,
            action_name = action,
            type_pack = Feature_OFFER_PACK.TYPE_PACK._gemx2,
            isAuto = isAuto,
        }.Log();
}

public sealed partial class DataUserControl
{
    const int DoubleGemsLevel = 13;

    /// <summary>It has no start date until the first check that passes the gates loads it.</summary>
    public DataFirstx2Gem dataFirstx2Gem = new() { startDate = default };

    public bool CheckFristx2Gem()
    {
        if (
            !RemoteConfigController.SalePacksAreOn
            || !DataLevelControl.instance.CheckLevelGreaterOrEqual(DoubleGemsLevel)
        )
            return false;
        if (dataFirstx2Gem.IsNull)
            dataFirstx2Gem = DataFirstx2Gem.Load();
        return App.Clock.UtcNow < dataFirstx2Gem.End() && dataFirstx2Gem.countBuy == dataFirstx2Gem.currentBuy;
    }
}
