namespace Brindlow.Game;

public sealed class DataValentinPack
{
    public const int Days = 5;
    public const string Key = "datavalentine";

    public int buyPack;

    /// <summary>The day of the year from which the next gift may be claimed.</summary>
    public int timeCollect;

    /// <summary>
    /// By day, 1 once its gift has been claimed. Any other number, or one that is no whole number, reads as not
    /// claimed.
    /// </summary>
    [PairedByPlace]
    [NamesAKind]
    public int[] collect = [];

    static int Today => App.Current.Clock.UtcNow.DayOfYear;

    public static DataValentinPack Load()
    {
        var pack = App.Current.Store.LoadOrCreate(
            Key,
            () => new DataValentinPack { timeCollect = Today, collect = new int[Days] }
        );
        var held = HeldToItsDays(pack.collect);
        if (held.SequenceEqual(pack.collect))
            return pack;
        pack.collect = [.. held];
        pack.Save();
        return pack;
    }

    /// <summary>
    /// Each day's flag, and a day for each of the pack's: a list short of them, as one that could not be read and so
    /// reads as none, would leave no day to claim, so the days it lacks are not claimed yet.
    /// </summary>
    static List<int> HeldToItsDays(int[] collect)
    {
        var held = Repairs.HeldToFlags(Key, "days claimed", collect) ?? [.. collect];
        if (held.Count >= Days)
            return held;
        Repairs.Note(Key, $"{held.Count} of its {Days} days", "the days it lacks not claimed");
        held.AddRange(new int[Days - held.Count]);
        return held;
    }

    /// <summary>The first day that is not claimed, or -1.</summary>
    public int NextDay() => Array.IndexOf(collect, 0) is var day and < Days ? day : -1;

    // Only tomorrow can be waited for: any later day was one of last year.
    public bool CanClaim() => NextDay() >= 0 && timeCollect != Today + 1;

    public void Claim(int day)
    {
        collect[day] = 1;
        timeCollect = Today + 1;
        Save();
    }

    public void Save() => App.Current.Store.Save(Key, this);
}
