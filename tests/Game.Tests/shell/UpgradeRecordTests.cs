using System.Text.Json.Nodes;

namespace Brindlow.Game.Tests;

/// <summary>A restaurant's stored upgrades, which the player bought with coins.</summary>
public class UpgradeRecordTests
{
    static DataLevelControl Data => DataLevelControl.instance;

    /// <summary>
    /// The levels are stored in the order of the kitchen's table, so where the list of the things' ids is lost, or one
    /// of them cannot be read, each level without its id is the thing's at its place in the table: the levels bought
    /// stay. The record is stored whole again, and the next start finds nothing to repair.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("7")]
    [InlineData("""[null, "strawberry"]""")]
    [InlineData("""[{}, "strawberry"]""")]
    public void LevelsWithoutTheirIdsAreTheTablesThingsInTurn(string ids)
    {
        using var game = new TestGame().Progress(level: 20).Start();
        var things = Data.CurrentWorld.baseUpgrade[0].All.ToList();
        var bought = new DataUpgrade();
        foreach (var thing in things)
            bought.info[thing.id] = thing.Rows.Count - 1;
        game.Store.Save("dataupgrade0", DataUpgradeString.From(bought));
        var record = JsonNode.Parse(game.Store.GetString("dataupgrade0"))!;
        if (JsonNode.Parse(ids) is JsonArray { Count: 2 } first)
            record["id"]![0] = first[0]?.DeepClone();
        else
            record["id"] = JsonNode.Parse(ids);
        game.Store.SetString("dataupgrade0", record.ToJsonString());

        game.Restart();
        var before = game.Log.Repairs.Count;
        game.Restart();
        Assert.DoesNotContain(game.Log.Repairs.Skip(before), repair => repair.Key == "dataupgrade0");
        Assert.Equal(bought.info, game.Store.Load<DataUpgradeString>("dataupgrade0").ToRecord().info);
    }
}
