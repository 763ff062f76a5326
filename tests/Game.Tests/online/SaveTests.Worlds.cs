using System.Text.Json.Nodes;

namespace Brindlow.Game.Tests;

public partial class SaveTests
{
    /// <summary>
    /// The copy's entry for a world that it never reached, neither entered nor opened by all the keys of the world
    /// before, gives that world nothing, and is logged once: else its card would show open, with another world's
    /// progress. The entries of the worlds reached come back, and so does every entry where the copy tells no world
    /// that it reached; a world written as the text of its digits is told, as the restore reads it. An entry left out
    /// is not read, so its lists, too short for its world, refuse no copy.
    /// </summary>
    [Theory]
    [InlineData("the last entry again", 0, false)]
    [InlineData("the last entry again, after all the keys of the world before", 0, true)]
    [InlineData("the last entry again, without its upgrades", 0, false)]
    [InlineData("the last entry again, with the worlds reached as texts", 0, false)]
    [InlineData("as sent", 2, true)]
    [InlineData("without the worlds reached", 2, true)]
    public void AWorldsEntryComesBackOnlyForAWorldTheCopyReached(string change, int world, bool isKept)
    {
        var last = change.StartsWith("the last entry again") ? world + 1 : world;
        var levels = Worlds.Load(TestGame.SharedContent)[last].dataName;
        using var game = Restored(record => ChangeTheWorlds(record, change), progress: (5, world));

        Assert.Equal(
            (isKept, isKept ? 0 : 1),
            (
                game.Store.HasKey(DataLevelSaveString.KeyOf(levels)),
                game.Log.Repairs.Count(repair => repair.Key == $"{SavedKeys.WorldList}[{last}]")
            )
        );
    }

    static void ChangeTheWorlds(JsonObject record, string change)
    {
        var list = record[SavedKeys.WorldList]!.AsArray();
        if (change.Contains("after all the keys"))
        {
            var keys = Worlds.Load(TestGame.SharedContent)[list.Count - 1].listBaseMaps.Length;
            list[^1]!["dataWorldMapShow"] = Json.Write(new DataWorldMapShow { countPlay = 5, countStar = keys });
        }
        if (change.StartsWith("the last entry again"))
            list.Add(list[^1]!.DeepClone());
        if (change.EndsWith("without its upgrades"))
            list[^1]!["dataUpgrade"] = new JsonArray();
        if (change.EndsWith("as texts"))
            foreach (var member in new[] { "unlockWorld", "indexWorld" })
                record[member] = record[member]!.ToJsonString();
        if (change == "without the worlds reached")
            foreach (var member in new[] { "unlockWorld", "indexWorld" })
                record.Remove(member);
    }
}
