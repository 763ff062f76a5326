using System.Text.Json.Nodes;

namespace Brindlow.Dev;

/// <summary>
/// A world's levels as a copy restored at a sign-in still tells them where it gives the world's summary but not its
/// levels: the summary's keys, the worlds unlocked and the extra shifts that those keys could have finished tell how
/// far the player got, so the open level, the keys and the levels won up to their keys are the copy's, held to what
/// those give; and the extra shifts that the copy gives below the open level, or that tell it, are levels finished.
/// A level's high score and the sub-levels won past its key no other record tells, so they are as the new device
/// keeps them.
/// </summary>
static class DerivedLevels
{
    static readonly DataWorldMap[] worlds = Worlds.Load(TestGame.SharedContent);

    /// <summary>Whether the key holds a world's levels whose summary the copy gives, though not the key.</summary>
    public static bool AreTold(string key, IReadOnlyCollection<string> notGiven) =>
        WorldOf(key) is var index && index >= 0 && !notGiven.Contains(SummaryOf(index));

    /// <summary>The levels that the copy tells; null where it tells none, or where the records cannot be read.</summary>
    public static string? Of(PlayedSave restored, PlayedSave device, string key, IReadOnlyCollection<string> notGiven)
    {
        if (!AreTold(key, notGiven))
            return null;
        var index = WorldOf(key);
        var summary = AfterTheWalk.Parse(restored.Values.GetValueOrDefault(SummaryOf(index)));
        var copy = AfterTheWalk.Parse(restored.Values.GetValueOrDefault(key));
        if (summary is null || copy is null)
            return null;
        var own = AfterTheWalk.Parse(device.Values.GetValueOrDefault(key)) ?? Fresh(copy);
        var isPassed = index < Convert.ToInt32(restored.Values.GetValueOrDefault(StoreKey.UnlockWorld) ?? 0);
        var shifts = DerivedShifts.Named(restored.Values, ShiftsKeyOf(key), notGiven);
        return Told(worlds[index], copy, own, NumberOf(summary, "countStar"), isPassed, shifts).ToJsonString();
    }

    /// <summary>
    /// A world's levels as the game reads them: as stored, or where none are, as those of a world never played, none
    /// won and nothing scored.
    /// </summary>
    public static object? AsRead(object? stored, object? told) =>
        stored ?? (AfterTheWalk.Parse(told) is { } levels ? Fresh(levels).ToJsonString() : null);

    static JsonNode Fresh(JsonNode copy)
    {
        var fresh = copy.DeepClone();
        foreach (var field in new[] { "levelUnlock", "curKey", "lastLevel", "indexLimit" })
            fresh[field] = 0;
        fresh["isCollectGiftOfWorld"] = false;
        var slots = fresh["value"]!.AsArray();
        for (var place = 0; place < slots.Count; place++)
            slots[place] = new JsonObject { ["indexChil"] = DataLevel.Locked, ["highScore"] = 0 };
        return fresh;
    }

    /// <summary>
    /// The device's levels, raised to the open level, the keys, the levels won and the shifts finished that the copy
    /// tells.
    /// </summary>
    static JsonNode Told(
        DataWorldMap world,
        JsonNode copy,
        JsonNode device,
        int keys,
        bool isPassed,
        IReadOnlyList<int> shifts
    )
    {
        var own = device.DeepClone();
        var open = NumberOf(copy, "levelUnlock");
        var finishable = shifts.Where(shift => KeysToFinish.Fewest(world, shift) <= keys).ToList();
        var reached = isPassed ? open : Math.Min(open, Reached(world, keys, NumberOf(own, "levelUnlock"), finishable));
        own["levelUnlock"] = Math.Max(reached, NumberOf(own, "levelUnlock"));
        own["curKey"] = Math.Max(NumberOf(own, "curKey"), Math.Min(NumberOf(copy, "curKey"), keys));
        var states = StatesOf(copy);
        var won = Enumerable.Range(0, reached).Union(finishable.Where(shift => shift == reached));
        var mayBeShort = !isPassed && won.Count(level => world.KeySubLevel(level) is not null) > keys;
        var ids = own["id"]!.AsArray();
        for (var place = 0; place < ids.Count; place++)
        {
            var level = ids[place]!.GetValue<int>();
            var isFinished = shifts.Contains(level) && (level < reached || finishable.Contains(level));
            var told =
                isFinished ? DataLevel.Done
                : level < reached ? StateUpToItsKey(world, states, level, mayBeShort)
                : level == reached ? DataLevel.Open
                : DataLevel.Locked;
            var slot = own["value"]![place]!;
            slot["indexChil"] = Math.Max(told, NumberOf(slot, "indexChil"));
        }
        return own;
    }

    /// <summary>
    /// The open level that the keys tell, or the device's, or the one after a shift that those keys could have
    /// finished: a level finished was won after all those before it, though keys were left behind on the way.
    /// </summary>
    static int Reached(DataWorldMap world, int keys, int ownOpen, IEnumerable<int> finishable) =>
        finishable.Select(world.OpenAfterFinishing).Append(keys).Append(ownOpen).Max();

    /// <summary>
    /// A level below the open one as the copy holds it, but no further won than up to its key; and no further than
    /// won once where more levels with keys are won than keys counted, and its key lies past its first sub-level, as
    /// which of those keys were left behind cannot be told.
    /// </summary>
    static int StateUpToItsKey(DataWorldMap world, Dictionary<int, int> states, int level, bool mayBeShort)
    {
        var most = mayBeShort && world.KeySubLevel(level) > 0 ? WonOnce : world.WonUpToItsKey(level);
        return Math.Min(states.GetValueOrDefault(level), most);
    }

    const int WonOnce = DataLevel.Open + 1;

    /// <summary>The key of the extra shifts of the world whose levels the key holds.</summary>
    public static string ShiftsKeyOf(string key) => ListLevelExtra.KeyOf(worlds[WorldOf(key)].dataName);

    /// <summary>The place of the world whose levels the key holds; -1 where it holds none.</summary>
    public static int WorldOf(string key) =>
        Array.FindIndex(worlds, world => DataLevelSaveString.KeyOf(world.dataName) == key);

    static string SummaryOf(int world) => DataWorldMapShow.KeyOf(worlds[world].dataName);

    /// <summary>Each level's state in a record of levels, by the level's id.</summary>
    public static Dictionary<int, int> StatesOf(JsonNode levels) =>
        levels["id"]!
            .AsArray()
            .Select((id, place) => (Id: id!.GetValue<int>(), State: NumberOf(levels["value"]![place]!, "indexChil")))
            .DistinctBy(each => each.Id)
            .ToDictionary(each => each.Id, each => each.State);

    static int NumberOf(JsonNode record, string field) =>
        record[field] is JsonValue value && value.TryGetValue<int>(out var number) ? number : 0;
}
