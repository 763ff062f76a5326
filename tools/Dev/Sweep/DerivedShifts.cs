using System.Text.Json.Nodes;

namespace Brindlow.Dev;

/// <summary>
/// A world's extra shifts where a copy restored at a sign-in gives them and the world's summary, though not its
/// levels. A shift is a level finished, so the levels rebuilt from the summary hold each shift below the open level
/// finished, and one that the summary's keys could have finished though it lies past them; and the shift stays in its
/// slot. One that the levels held do not hold finished may be no shift to play again, and may be drawn again.
/// </summary>
static class DerivedShifts
{
    /// <summary>The levels that the copy names as shifts, slot by slot; none where it does not give them.</summary>
    public static IReadOnlyList<int> Named(
        IReadOnlyDictionary<string, object> values,
        string key,
        IReadOnlyCollection<string> notGiven
    ) => notGiven.Contains(key) ? [] : SlotsOf(values.GetValueOrDefault(key));

    /// <summary>The slots whose shift the held levels hold finished, but that the start cleared or drew anew.</summary>
    /// <param name="levelsKey">The key of the world's levels, which the copy does not give.</param>
    public static IEnumerable<string> LostFrom(
        string levelsKey,
        PlayedSave held,
        IReadOnlyCollection<string> notGiven,
        IReadOnlyDictionary<string, object> now
    )
    {
        var key = DerivedLevels.ShiftsKeyOf(levelsKey);
        var finished = FinishedIn(held.Values.GetValueOrDefault(levelsKey));
        var after = SlotsOf(now.GetValueOrDefault(key));
        return Named(held.Values, key, notGiven)
            .Select((level, slot) => (Level: level, Slot: slot))
            .Where(each => finished.Contains(each.Level) && ShiftIn(after, each.Slot) != each.Level)
            .Select(each => $"$.levelExtra[{each.Slot}]");
    }

    static int ShiftIn(List<int> slots, int slot) => slot < slots.Count ? slots[slot] : ListLevelExtra.None;

    static List<int> SlotsOf(object? value) =>
        AfterTheWalk.Parse(value) is JsonObject record && record["levelExtra"] is JsonArray slots
            ? [.. slots.Select(LevelOf)]
            : [];

    static int LevelOf(JsonNode? slot) =>
        slot is JsonValue value && value.TryGetValue<int>(out var level) ? level : ListLevelExtra.None;

    static HashSet<int> FinishedIn(object? levels) =>
        AfterTheWalk.Parse(levels) is JsonObject record
            ? [.. DerivedLevels.StatesOf(record).Where(each => each.Value >= DataLevel.Done).Select(each => each.Key)]
            : [];
}
