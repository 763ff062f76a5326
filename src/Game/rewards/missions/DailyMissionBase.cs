namespace Brindlow.Game;

/// <summary>Draws three missions for each UTC day, and counts the player's progress in them.</summary>
public sealed class DailyMissionBase : Node
{
    const int FirstLevel = 6;

    public readonly BaseDailyMission[] baseDailyMissions;

    /// <summary>Null until the first missions are drawn.</summary>
    public StuctDailyMission? structDailyMission;

    public DailyMissionBase()
    {
        RegisterInstance();
        baseDailyMissions = BaseDailyMission.All(App.Content);
    }

    public static DailyMissionBase instance => App.Current.Get<DailyMissionBase>();

    public static bool IsUnlocked => DataLevelControl.instance.CheckLevelGreaterOrEqual(FirstLevel);

    /// <summary>The missions as they stand, drawn now if there are none.</summary>
    public StuctDailyMission Today => structDailyMission ?? Renew();

    public void Init()
    {
        var stored = App.Store.TryLoad<StuctDailyMission>(StoreKey.DailyMissions);
        var isUsable =
            stored is { itemDailyMissions: { Count: StuctDailyMission.Slots } slots }
            && slots.All(slot => slot is not null);
        structDailyMission = isUsable ? stored : null;
        if (structDailyMission is { } day && Mend(day))
            SaveDailyMission();
    }

    /// <summary>
    /// A mission of a kind that the table does not have is drawn afresh, and a difficulty past its kind's is the
    /// hardest; the other missions of the day stay as they are.
    /// </summary>
    bool Mend(StuctDailyMission day)
    {
        var isMended = false;
        foreach (var (index, slot) in day.itemDailyMissions.ToList().Index())
        {
            if (IsDefined(slot))
                continue;
            isMended = true;
            if (slot.id >= 0 && baseDailyMissions.ElementAtOrDefault(slot.id) is { } kind)
                slot.chilId = Repairs.Clamp("difficulty of a daily mission", slot.chilId, 0, kind.value.Length - 1);
            else
            {
                Repairs.Note("kind of a daily mission", slot.id, "a new mission");
                day.itemDailyMissions[index] = Draw(day);
            }
        }
        return isMended;
    }

    /// <summary>Renews the missions on a new day. True when there is something for the player to look at.</summary>
    public bool CheckRedMission()
    {
        if (structDailyMission is { time.IsNull: false } day && App.Clock.UtcNow.Date <= day.time.Read().Date)
            return day.itemDailyMissions.Any(CanCollect);
        Renew();
        return true;
    }

    public void CheckMissionCount(int kind, int amount)
    {
        if (!IsUnlocked || structDailyMission?.itemDailyMissions.Find(each => each.id == kind) is not { } slot)
            return;
        slot.curValue += amount;
        SaveDailyMission();
    }

    /// <summary>Puts a mission of a kind that no slot holds into a slot, counted from 1.</summary>
    public void CreateNewMission(int slotNumber) => Today.itemDailyMissions[slotNumber - 1] = Draw(Today);

    public void SaveDailyMission() => App.Store.Save(StoreKey.DailyMissions, Today);

    public int TargetOf(ItemDailyMission slot) => baseDailyMissions[slot.id].value[slot.chilId];

    public int RewardOf(ItemDailyMission slot) => baseDailyMissions[slot.id].result[slot.chilId];

    public bool CanCollect(ItemDailyMission slot) => !slot.isCollect && slot.curValue >= TargetOf(slot);

    bool IsDefined(ItemDailyMission? slot) =>
        slot is { chilId: >= 0 } && slot.chilId < baseDailyMissions.ElementAtOrDefault(slot.id)?.value.Length;

    StuctDailyMission Renew()
    {
        var day = new StuctDailyMission { time = App.Clock.UtcNow };
        while (day.itemDailyMissions.Count < StuctDailyMission.Slots)
            day.itemDailyMissions.Add(Draw(day));
        structDailyMission = day;
        SaveDailyMission();
        return day;
    }

    ItemDailyMission Draw(StuctDailyMission day)
    {
        var held = day.itemDailyMissions.Select(slot => slot.id);
        var free = Enumerable.Range(0, baseDailyMissions.Length).Except(held).ToList();
        var kind = free[App.Random.Next(free.Count)];
        return new ItemDailyMission { id = kind, chilId = App.Random.Next(baseDailyMissions[kind].result.Length) };
    }
}
