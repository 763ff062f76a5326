using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brindlow.Game;

/// <summary>Draws three missions for each UTC day, and counts the player's progress in them.</summary>
public sealed class DailyMissionBase : Node
{
    const int FirstLevel = 6;
    const int NoKind = -1;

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
        var isUsable = stored is { itemDailyMissions.Count: > 0 };
        structDailyMission = isUsable ? stored : null;
        if (stored is not null && !isUsable)
            Store.LogRepair(StoreKey.DailyMissions, "held a day of no missions, which is drawn afresh");
        // No day is drawn before the missions open, so what cannot be used is put away: none is the fresh record.
        if (!isUsable)
            App.Store.DeleteKey(StoreKey.DailyMissions);
        if (structDailyMission is { } day && (Repair(day) | ForgetsAnUnreadableDate(day)))
            SaveDailyMission();
    }

    /// <summary>
    /// A day whose date is written but cannot be read is stored as a day not yet dated, which is drawn afresh; a date
    /// not yet written is no fault.
    /// </summary>
    static bool ForgetsAnUnreadableDate(StuctDailyMission day)
    {
        if (!day.time.IsNull || WrittenDate() is not { } written)
            return false;
        Store.LogRepair(StoreKey.DailyMissions, $"held the day {written}, which is no date; a new day is drawn");
        return true;
    }

    static string? WrittenDate() =>
        Json.TryReadNode(App.Current.Store.GetString(StoreKey.DailyMissions))?[nameof(StuctDailyMission.time)]
            is { } written
        && written.GetValueKind() != JsonValueKind.Null
            ? written.ToJsonString()
            : null;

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
        slot.curValue = Counting.AddedUpToTheTop(slot.curValue, amount);
        SaveDailyMission();
    }

    /// <summary>Puts a mission of a kind that no slot holds into a slot, counted from 1.</summary>
    public void CreateNewMission(int slotNumber) => Today.itemDailyMissions[slotNumber - 1] = Draw(Today);

    public void SaveDailyMission() => App.Store.Save(StoreKey.DailyMissions, Today);

    public int TargetOf(ItemDailyMission slot) => baseDailyMissions[slot.id].value[slot.chilId];

    public int RewardOf(ItemDailyMission slot) => baseDailyMissions[slot.id].result[slot.chilId];

    public bool CanCollect(ItemDailyMission slot) => !slot.isCollect && slot.curValue >= TargetOf(slot);

    /// <summary>
    /// A slot whose kind names no mission, or the kind of an earlier slot, or a kind left out while one offered is free,
    /// takes a kind that no slot holds; a difficulty
    /// past those of its kind reads as the nearest. The progress made in the slot is kept, and progress below zero
    /// reads as none. The gift counts no more missions than the day holds, as each may be collected before the gift is
    /// opened, and replacements below zero read as none.
    /// </summary>
    /// <returns>Whether a slot or a count was out of range.</returns>
    bool Repair(StuctDailyMission day)
    {
        var slots = day.itemDailyMissions;
        var isRepaired = RepairedCounts(day) | KeepDayUpToNow(day) | KeepsTheFirstMissions(slots);
        for (var index = 0; index < slots.Count; index++)
        {
            isRepaired |= slots[index] is null;
            slots[index] ??= new ItemDailyMission { id = NoKind };
            isRepaired |= Repaired(day, index);
        }
        return FillsEverySlot(day) | isRepaired;
    }

    /// <summary>A day of more missions than slots keeps the first, and the progress made in them.</summary>
    static bool KeepsTheFirstMissions(List<ItemDailyMission> slots)
    {
        if (slots.Count <= StuctDailyMission.Slots)
            return false;
        Repairs.Note(StoreKey.DailyMissions, $"{slots.Count} missions", $"{StuctDailyMission.Slots}");
        slots.RemoveRange(StuctDailyMission.Slots, slots.Count - StuctDailyMission.Slots);
        return true;
    }

    /// <summary>A day of fewer missions than slots keeps those it holds, and draws a mission for each slot it lacks.</summary>
    bool FillsEverySlot(StuctDailyMission day)
    {
        var held = day.itemDailyMissions.Count;
        if (held >= StuctDailyMission.Slots)
            return false;
        Repairs.Note(StoreKey.DailyMissions, $"{held} missions", $"{StuctDailyMission.Slots}");
        DrawEmptySlots(day);
        return true;
    }

    void DrawEmptySlots(StuctDailyMission day)
    {
        while (day.itemDailyMissions.Count < StuctDailyMission.Slots)
            day.itemDailyMissions.Add(Draw(day));
    }

    /// <summary>A day after today is not yet come, as a clock put back leaves it, so its missions are taken as today's.</summary>
    static bool KeepDayUpToNow(StuctDailyMission day)
    {
        var now = App.Current.Clock.UtcNow;
        if (day.time.IsNull || day.time.Read() <= now)
            return false;
        day.time = Repairs.Clamp(
            StoreKey.DailyMissions,
            "day of the missions",
            day.time.Read(),
            DateTime.MinValue,
            now
        );
        return true;
    }

    static bool RepairedCounts(StuctDailyMission day)
    {
        var before = (day.countMission, day.countRefresh);
        day.countMission = Repairs.Clamp(
            StoreKey.DailyMissions,
            "gift count",
            day.countMission,
            0,
            StuctDailyMission.Slots
        );
        day.countRefresh = Repairs.Clamp(StoreKey.DailyMissions, "replacements", day.countRefresh, 0, int.MaxValue);
        return before != (day.countMission, day.countRefresh);
    }

    bool IsStandIn(int kind) => baseDailyMissions.ElementAtOrDefault(kind)?.IsLeftOut == true;

    bool Repaired(StuctDailyMission day, int index)
    {
        var slot = day.itemDailyMissions[index];
        var before = (slot.id, slot.chilId, slot.curValue);
        if (TakesAnotherKind(day, index))
        {
            // What was counted toward a stand-in's least target completes nothing of a mission the table offers.
            if (IsStandIn(slot.id))
                slot.curValue = 0;
            slot.id = FreeKind(day);
            Repairs.Note(StoreKey.DailyMissions, $"mission {before.id}", $"mission {slot.id}");
        }
        var kind = baseDailyMissions[slot.id];
        var hardest = Math.Min(kind.value.Length, kind.result.Length) - 1;
        slot.chilId = Repairs.Clamp(StoreKey.DailyMissions, "difficulty of a mission", slot.chilId, 0, hardest);
        slot.curValue = Repairs.Clamp(StoreKey.DailyMissions, "progress of a mission", slot.curValue, 0, int.MaxValue);
        return before != (slot.id, slot.chilId, slot.curValue);
    }

    /// <summary>
    /// A slot names no mission, or the kind of an earlier slot, or a kind left out of the content while a kind that is
    /// offered is free: the stand-in it counted toward is worth the least reward alone.
    /// </summary>
    bool TakesAnotherKind(StuctDailyMission day, int index)
    {
        var kind = day.itemDailyMissions[index].id;
        var earlier = day.itemDailyMissions.Take(index).Select(each => each.id);
        if (kind < 0 || kind >= baseDailyMissions.Length || earlier.Contains(kind))
            return true;
        return baseDailyMissions[kind].IsLeftOut && FreeKinds(day).Exists(IsOffered);
    }

    StuctDailyMission Renew()
    {
        var day = new StuctDailyMission { time = App.Clock.UtcNow };
        DrawEmptySlots(day);
        structDailyMission = day;
        SaveDailyMission();
        return day;
    }

    ItemDailyMission Draw(StuctDailyMission day)
    {
        var kind = FreeKind(day);
        return new ItemDailyMission { id = kind, chilId = App.Random.Next(baseDailyMissions[kind].result.Length) };
    }

    /// <summary>A kind that the day does not hold yet: one left out of the content only where no other is free.</summary>
    int FreeKind(StuctDailyMission day)
    {
        var free = FreeKinds(day);
        var offered = free.FindAll(IsOffered);
        var drawn = offered.Count > 0 ? offered : free;
        return drawn[App.Random.Next(drawn.Count)];
    }

    List<int> FreeKinds(StuctDailyMission day)
    {
        var held = day.itemDailyMissions.Select(slot => slot.id);
        return [.. Enumerable.Range(0, baseDailyMissions.Length).Except(held)];
    }

    bool IsOffered(int kind) => !baseDailyMissions[kind].IsLeftOut;
}
