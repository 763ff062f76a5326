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
        structDailyMission = stored is { itemDailyMissions.Count: StuctDailyMission.Slots } ? stored : null;
        if (structDailyMission is { } day && Repair(day))
            SaveDailyMission();
    }

    /// <summary>A mission of no kind is drawn afresh, and a difficulty past its mission's table brought within it.</summary>
    /// <returns>Whether any slot was repaired.</returns>
    bool Repair(StuctDailyMission day)
    {
        var isRepaired = false;
        for (var index = 0; index < day.itemDailyMissions.Count; index++)
        {
            if (IsOfAKind(day.itemDailyMissions[index]))
            {
                isRepaired |= ClampDifficulty(day.itemDailyMissions[index]);
                continue;
            }
            Repairs.Note("mission", day.itemDailyMissions[index]?.id.ToString() ?? "missing", "one drawn afresh");
            day.itemDailyMissions[index] = Draw(day);
            isRepaired = true;
        }
        return isRepaired;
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

    bool IsOfAKind(ItemDailyMission? slot) =>
        slot is { id: >= 0 }
        && baseDailyMissions.ElementAtOrDefault(slot.id) is { value.Length: > 0, result.Length: > 0 };

    /// <returns>Whether the difficulty was out of its table.</returns>
    bool ClampDifficulty(ItemDailyMission slot)
    {
        var mission = baseDailyMissions[slot.id];
        var hardest = Math.Min(mission.value.Length, mission.result.Length) - 1;
        var stored = slot.chilId;
        slot.chilId = Repairs.Clamp("mission difficulty", stored, 0, hardest);
        return slot.chilId != stored;
    }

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
        var held = day.itemDailyMissions.Where(slot => slot is not null).Select(slot => slot.id);
        var free = Enumerable.Range(0, baseDailyMissions.Length).Except(held).ToList();
        var kind = free[App.Random.Next(free.Count)];
        return new ItemDailyMission { id = kind, chilId = App.Random.Next(baseDailyMissions[kind].result.Length) };
    }
}
