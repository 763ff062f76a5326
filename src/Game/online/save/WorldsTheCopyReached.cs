using System.Text.Json.Nodes;

namespace Brindlow.Game;

/// <summary>
/// The entries of a copy's list of worlds that stand for worlds the copy reached: those up to the highest world it
/// entered or is in, and each next one that the world before opened by giving all its keys, as that world's card opens
/// then. An entry past them stands for a world never reached, and would give it the currency, summary and levels of
/// another, which show its card open. Where the copy tells no world reached that can be read, every entry stands,
/// lest a world's own progress be lost.
/// </summary>
public static class WorldsTheCopyReached
{
    /// <summary>The list without the entries of worlds that the copy never reached, each of them logged.</summary>
    public static JsonArray Of(JsonArray list, DataWorldMap[] worlds)
    {
        var reached = CountIn(list, worlds);
        if (reached == list.Count)
            return list;
        for (var index = reached; index < list.Count; index++)
            Store.LogRepair(
                $"{SavedKeys.WorldList}[{index}]",
                "came back for a world that the copy never reached, which it gives nothing"
            );
        return new JsonArray([.. list.Take(reached).Select(entry => entry?.DeepClone())]);
    }

    /// <summary>How many of the list's entries, from the first, stand for worlds that the copy reached.</summary>
    /// <remarks>The copy's own counts stand beside its list of worlds.</remarks>
    public static int CountIn(JsonArray list, DataWorldMap[] worlds)
    {
        var copy = list.Parent;
        if (WorldIn(copy?[SavedKeys.HighestWorldUnlocked]) is not { } unlocked)
            return list.Count;
        var highest = Math.Max(unlocked, WorldIn(copy?[SavedKeys.CurrentWorld]) ?? 0);
        var reached = Math.Min(highest, list.Count - 1) + 1;
        while (reached < list.Count && HasGivenAllItsKeys(list[reached - 1], worlds[reached - 1]))
            reached++;
        return reached;
    }

    /// <summary>
    /// A world's place, read as the restore reads it; null where it is absent, no number or below zero.
    /// </summary>
    static int? WorldIn(JsonNode? member) =>
        member is not null && Mirror.TryReadWhole(member, out var world, out _) && world >= 0 ? world : null;

    static bool HasGivenAllItsKeys(JsonNode? entry, DataWorldMap world) =>
        Json.TryRead<DataWorldMapShow>(Mirror.TextOf(entry?["dataWorldMapShow"]))
            ?.HasAllKeysOf(world.listBaseMaps.Length) == true;
}
