using System.Text.Json.Serialization;

namespace Brindlow.Game;

/// <summary>
/// The stored record of an offer that ends. The end is stored under two names, the field and its reading: a copy that
/// cannot be read gives way to the other.
/// </summary>
public abstract class DatedRecord(DateTime firstEnd)
{
    [AlsoStoredAs(nameof(EndDate))]
    public TickDate endDate = firstEnd;

    /// <summary>The names that the end is stored under.</summary>
    public static readonly string[] EndNames = [nameof(endDate), nameof(EndDate)];

    [JsonIgnore]
    public DateTime EndDate
    {
        get => endDate.Read(MissingEnd);
        set => endDate = value;
    }

    protected static DateTime Now => App.Current.Clock.UtcNow;

    protected virtual DateTime? MissingEnd => null;

    public double DaysSinceEnd() => (Now - EndDate).TotalDays;

    public void Save() => App.Current.Store.Save<object>(Key(), this);

    protected abstract string Key();
}

/// <summary>A weekend, month or restaurant offer, which the map announces once in each period.</summary>
public abstract class PeriodRecord(DateTime firstEnd) : DatedRecord(firstEnd)
{
    public bool isShow;

    public bool IsNull => endDate.IsNull;

    public static T Load<T>()
        where T : PeriodRecord, new()
    {
        var fresh = new T();
        var record = App.Current.Store.LoadOrCreate(fresh.Key(), () => fresh);
        if (record.IsNull)
        {
            record.EndDate = Now;
            record.Save();
        }
        else if (record.EndDate > LatestEnd)
        {
            record.EndDate = Repairs.Clamp(
                record.Key(),
                "end of the period",
                record.EndDate,
                DateTime.MinValue,
                LatestEnd
            );
            record.Save();
        }
        return record;
    }

    /// <summary>A period is armed to last a day at most: a later end would keep it from ever being armed again.</summary>
    static DateTime LatestEnd => Now.AddDays(1);
}

/// <summary>A pack that changes daily. Its end is in local time.</summary>
public abstract class RotationRecord() : DatedRecord(new DateTime(2000, 1, 1))
{
    const int LateHour = 21;

    /// <summary>How much each paid tier bought lengthens a pack.</summary>
    static readonly TimeSpan lengthening = TimeSpan.FromHours(12);

    /// <summary>The map has announced the current pack.</summary>
    public bool firstShow;
    public string currentPack = "";

    static DateTime LocalNow => App.Current.Clock.LocalNow;

    public bool HasEnded() => LocalNow >= EndDate;

    /// <summary>
    /// Whether the pack on offer is one of those given. A stored one that is not, before its end, was damaged: that
    /// is logged, and the caller draws another in its place.
    /// </summary>
    public bool Offers(Func<string, bool> isKnown)
    {
        if (isKnown(currentPack))
            return true;
        if (App.Current.Store.HasKey(Key()))
            Store.LogRepair(Key(), $"offered the pack \"{currentPack}\", which is none of its packs; another is drawn");
        return false;
    }

    public DateTime EndUtc() => Now + (EndDate - LocalNow);

    /// <summary>The end of a pack drawn late in the evening and lengthened by every paid tier.</summary>
    static DateTime LatestEnd => LocalNow.Date.AddDays(1.5) + (PackRecord.ProgressiveTiers - 1) * lengthening;

    /// <summary>An end that cannot be read is set, and one out of reach is cut to it.</summary>
    /// <returns>Whether the end was mended.</returns>
    public bool KeepEndSound() => KeepsAnEnd() || KeepEndWithinReach();

    /// <summary>
    /// A pack whose end cannot be read may have had tiers bought, so it stays until the end of the day, as a pack
    /// drawn that day would; a later end would hold it past the day for all the packs that had none bought.
    /// </summary>
    bool KeepsAnEnd()
    {
        if (!endDate.IsNull)
            return false;
        EndDate = LocalNow.Date.AddDays(1);
        Store.LogRepair(Key(), $"held no end that could be read, which reads as the end of the day, {EndDate:u}");
        return true;
    }

    /// <summary>
    /// An end later than any pack is given, as a clock put back leaves it, is cut to the latest: else the pack on
    /// offer would never change.
    /// </summary>
    /// <returns>Whether the end was later.</returns>
    bool KeepEndWithinReach()
    {
        if (EndDate <= LatestEnd)
            return false;
        EndDate = Repairs.Clamp(Key(), "end of the pack", EndDate, DateTime.MinValue, LatestEnd);
        return true;
    }

    /// <summary>A pack lasts until midnight, or until the next noon when the evening is nearly over.</summary>
    public void Begin(string pack)
    {
        currentPack = pack;
        firstShow = false;
        EndDate = LocalNow.Date.AddDays(LocalNow.Hour >= LateHour ? 1.5 : 1);
        Save();
    }

    public void Extend()
    {
        EndDate += lengthening;
        Save();
    }
}
