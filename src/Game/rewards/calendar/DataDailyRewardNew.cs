using System.Text.Json.Serialization;

namespace Brindlow.Game;

/// <summary>The player's place in the week's calendar, and on the month's bar of boxes.</summary>
public sealed class DataDailyRewardNew : IJsonOnDeserializing
{
    public const int DaysInWeek = 7;
    public const int Steps = 30;
    const int BoxCount = 4;

    /// <summary>The UTC date for which a reward was last drawn.</summary>
    public TickDate time = new DateTime(2000, 1, 1);

    /// <summary>That day's reward was claimed.</summary>
    public bool isCollect;

    /// <summary>The rewards of this week's days so far.</summary>
    public List<ListArrayInt> listItemCollect = [];

    /// <summary>The step on the bar: 0 before the first day, then 1 to 30.</summary>
    [CountsWhatWasReached]
    public int indexProcress;

    /// <summary>Which of the bar's four boxes are open.</summary>
    [PairedByPlace]
    public bool[] isCollectproces = new bool[BoxCount];

    /// <summary>Negative when the clock was set back.</summary>
    [JsonIgnore]
    public int DaysSinceDrawn => (Today - time.Read().Date).Days;

    /// <summary>The index of the shut box that stands on the current step, if one does.</summary>
    [JsonIgnore]
    public int? DueBox =>
        DailyRewardTable
            .Boxes.Index()
            .Where(box => box.Item.Step == indexProcress && !isCollectproces[box.Index])
            .Select(box => (int?)box.Index)
            .FirstOrDefault();

    static DateTime Today => App.Current.Clock.UtcNow.Date;

    /// <summary>The stored record, brought within the calendar's bounds, or a new one if that is missing.</summary>
    public static DataDailyRewardNew Load() =>
        App.Current.Store.Load<DataDailyRewardNew>(StoreKey.DailyReward, record => record.Repair());

    /// <summary>A list of the wrong length keeps what it holds within the bounds; a box it lacks is still shut.</summary>
    /// <returns>Whether anything was out of the bounds.</returns>
    bool Repair()
    {
        var before = (isCollectproces.Length, listItemCollect.Count, indexProcress);
        var hadNoDay = time.IsNull;
        if (hadNoDay)
        {
            // Read as today, a day claimed long ago would shut today's claim; read as yesterday, it takes nothing away.
            Repairs.Note(StoreKey.DailyReward, "no day drawn", "yesterday");
            time = Today.AddDays(-1);
        }
        var hadDayAhead = KeepDayUpToNow();
        if (isCollectproces.Length != BoxCount)
        {
            Repairs.Note(StoreKey.DailyReward, $"{isCollectproces.Length} boxes", $"{BoxCount} boxes");
            Array.Resize(ref isCollectproces, BoxCount);
        }
        var days = Repairs.Clamp(
            StoreKey.DailyReward,
            "days of the calendar's week",
            listItemCollect.Count,
            0,
            DaysInWeek
        );
        listItemCollect.RemoveRange(days, listItemCollect.Count - days);
        var hadUnreadableDays = RedrawUnreadableDays();
        var hadItemsGrantingNothing = HoldItemsToTheTable();
        var hadDaysOfTooMany = HoldDaysToWhatTheyGive();
        indexProcress = Repairs.Clamp(StoreKey.DailyReward, "step on the calendar's bar", indexProcress, 0, Steps);
        var hadBoxesOpenAhead = ShutBoxesAhead();
        return hadNoDay
            || hadBoxesOpenAhead
            || hadDayAhead
            || hadUnreadableDays
            || hadItemsGrantingNothing
            || hadDaysOfTooMany
            || before != (isCollectproces.Length, listItemCollect.Count, indexProcress);
    }

    /// <summary>
    /// A box opens on its own step alone, and all shut again when the bar starts over: one marked open ahead of the
    /// step has not been opened, and would stay shut on its step.
    /// </summary>
    bool ShutBoxesAhead()
    {
        var ahead = DailyRewardTable
            .Boxes.Index()
            .Where(box => box.Item.Step > indexProcress && isCollectproces[box.Index])
            .Select(box => box.Index)
            .ToList();
        foreach (var box in ahead)
            isCollectproces[box] = false;
        if (ahead.Count > 0)
            Repairs.Note(StoreKey.DailyReward, $"{ahead.Count} boxes open ahead of step {indexProcress}", "shut");
        return ahead.Count > 0;
    }

    /// <summary>A day drawn after today is not yet come, as a clock put back leaves it, so it is taken as today.</summary>
    bool KeepDayUpToNow()
    {
        var now = App.Current.Clock.UtcNow;
        if (time.Read() <= now)
            return false;
        time = Repairs.Clamp(StoreKey.DailyReward, "day drawn", time.Read(), DateTime.MinValue, now);
        return true;
    }

    /// <summary>
    /// A day of the week whose rewards cannot be read, or that holds none, is drawn afresh, as that day of a new week
    /// would be: every day holds a reward. Only that day is drawn; the others stay as they were.
    /// </summary>
    bool RedrawUnreadableDays()
    {
        var unreadable = listItemCollect.Index().Where(day => day.Item?.doubleArrayInts is not { Count: > 0 }).ToList();
        foreach (var (day, _) in unreadable)
            listItemCollect[day] = DailyRewardTable.GetRewardItem(day);
        if (unreadable.Count > 0)
            Repairs.Note(StoreKey.DailyReward, $"{unreadable.Count} days unreadable or empty", "days drawn afresh");
        return unreadable.Count > 0;
    }

    /// <summary>
    /// A reward of no item, or of one no day gives, reads as gems, as one whose item cannot be read does, and keeps its
    /// amount: the removal of ads, say, would grant one who owns it nothing. An amount of none, or past the most that
    /// any day gives of its item, is held to the nearest the table gives, so that a claim grants and doubling fits.
    /// </summary>
    bool HoldItemsToTheTable()
    {
        var changed = false;
        foreach (var day in listItemCollect)
        {
            var held = day.doubleArrayInts.Select(HeldToTheTable).ToList();
            changed |= !held.SequenceEqual(day.doubleArrayInts);
            day.doubleArrayInts = held;
        }
        return changed;
    }

    /// <summary>
    /// A day's rewards are a draw from the table, not the player's own until claimed, and a day gives one, or two
    /// different ones. A day of more keeps the first different rewards its day gives, which a claim then grants; a day
    /// of fewer different ones keeps those and draws the rest as its day draws them.
    /// </summary>
    bool HoldDaysToWhatTheyGive()
    {
        var changed = false;
        for (var index = 0; index < listItemCollect.Count; index++)
        {
            var day = listItemCollect[index];
            var gives = DailyRewardTable.RewardsOn(index);
            // The map asks for the record every second, so a sound day is told without a list made for it.
            if (GivesAsItsDay(day.doubleArrayInts, gives))
                continue;
            var different = day.doubleArrayInts.DistinctBy(item => item.id).Take(gives).ToList();
            var given = DailyRewardTable.DrawnBeside(index, different);
            Repairs.Note(
                StoreKey.DailyReward,
                $"{day.doubleArrayInts.Count} rewards of day {index + 1}, {different.Count} different",
                $"{given.Count}, {given.Count - different.Count} drawn afresh"
            );
            day.doubleArrayInts = given;
            changed = true;
        }
        return changed;
    }

    /// <summary>As many rewards as the day gives, each a different item.</summary>
    static bool GivesAsItsDay(List<doubleArrayInt> items, int gives)
    {
        if (items.Count != gives)
            return false;
        for (var each = 1; each < items.Count; each++)
        for (var earlier = 0; earlier < each; earlier++)
            if (items[earlier].id == items[each].id)
                return false;
        return true;
    }

    static doubleArrayInt HeldToTheTable(doubleArrayInt item)
    {
        var id = ItemGiven(item.id);
        var most = DailyRewardTable.MostOf(id);
        return new(
            id,
            Repairs.Clamp(StoreKey.DailyReward, $"amount of a day's reward of item {id}", item.value, 1, most)
        );
    }

    static int ItemGiven(int id)
    {
        if (DailyRewardTable.DayItems.Contains(id))
            return id;
        Repairs.Note(StoreKey.DailyReward, $"item of a day's reward {id}", RewardId.Gems);
        return RewardId.Gems;
    }

    /// <summary>
    /// A stored record without a day reads as drawn yesterday, not as a new record's long-past day, which would start the
    /// week again.
    /// </summary>
    void IJsonOnDeserializing.OnDeserializing() => time = default;

    public void Save() => App.Current.Store.Save(StoreKey.DailyReward, this);

    /// <summary>Draws today's reward and takes a step on the bar. A missed day restarts the week, but not the bar.</summary>
    public void StartDay()
    {
        if (DaysSinceDrawn > 1 || listItemCollect.Count >= DaysInWeek)
            listItemCollect.Clear();
        listItemCollect.Add(DailyRewardTable.GetRewardItem(listItemCollect.Count));
        time = Today;
        isCollect = false;
        if (++indexProcress > Steps)
        {
            indexProcress = 1;
            Array.Clear(isCollectproces);
        }
        Save();
    }
}

public sealed class ListArrayInt
{
    public List<doubleArrayInt> doubleArrayInts = [];
}

/// <summary>A reward item's id and an amount of it.</summary>
public readonly record struct doubleArrayInt(int id, int value);
