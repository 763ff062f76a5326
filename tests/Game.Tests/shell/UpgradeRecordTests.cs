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

    /// <summary>
    /// An id spoiled into that of another thing of the kitchen names that thing twice and the spoiled one nowhere:
    /// each level still stands at its thing's place in the table, where the game wrote it, so both keep theirs.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(0, 2)]
    [InlineData(10, 0)]
    public void AnIdSpoiledIntoAnothersTakesNoLevelAway(int spoiled, int named)
    {
        using var game = new TestGame().Progress(level: 20).Start();
        var (things, bought, record) = StoreLevelsBought(game);
        record["id"]![spoiled] = things[named].id;
        game.Store.SetString("dataupgrade0", record.ToJsonString());

        var before = game.Log.Repairs.Count;
        game.Restart();
        game.Restart();
        Assert.Single(game.Log.Repairs.Skip(before), repair => repair.Key == "dataupgrade0");
        Assert.Equal(bought.info, Data.dataUpgrade.dataUpgrades[0].info);
        Assert.Equal(bought.info, game.Store.Load<DataUpgradeString>("dataupgrade0").ToRecord().info);
    }

    /// <summary>
    /// An id rewritten to a name of no thing of the kitchen leaves the thing at its place named nowhere: the level is
    /// that thing's, as where the id cannot be read, and the name holds nothing, so that no level is held twice. A
    /// removed thing's pair between the kitchen's, whose places' things are named beside it, is no repair at all.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(0, false)]
    [InlineData(10, false)]
    [InlineData(5, true)]
    public void ANameOfNoThingOfTheKitchenTakesNoLevelAway(int place, bool isARemovedThingsPair)
    {
        using var game = new TestGame().Progress(level: 20).Start();
        var (things, bought, record) = StoreLevelsBought(game);
        const string name = "Nobodyknows";
        if (isARemovedThingsPair)
        {
            record["id"]!.AsArray().Insert(place, name);
            record["value"]!.AsArray().Insert(place, 2);
        }
        else
            record["id"]![place] = name;
        game.Store.SetString("dataupgrade0", record.ToJsonString());

        var before = game.Log.Repairs.Count;
        game.Restart();
        game.Restart();
        var owned = new Dictionary<string, int>(bought.info);
        if (isARemovedThingsPair)
            owned[name] = 2;
        Assert.Equal(
            isARemovedThingsPair ? 0 : 1,
            game.Log.Repairs.Skip(before).Count(each => each.Key == "dataupgrade0")
        );
        Assert.Equal(owned, Data.dataUpgrade.dataUpgrades[0].info);
        Assert.Equal(owned, game.Store.Load<DataUpgradeString>("dataupgrade0").ToRecord().info);
    }

    /// <summary>
    /// Stores a level of one or two, as its rows allow, for each thing of the first restaurant's kitchen: the things,
    /// the levels bought, and the record as the game stored it.
    /// </summary>
    static (List<Upgradable> Things, DataUpgrade Bought, JsonNode Record) StoreLevelsBought(TestGame game)
    {
        var things = Data.CurrentWorld.baseUpgrade[0].All.ToList();
        var bought = new DataUpgrade();
        foreach (var (place, thing) in things.Index())
            bought.info[thing.id] = Math.Min(1 + place % 2, thing.Rows.Count - 1);
        game.Store.Save("dataupgrade0", DataUpgradeString.From(bought));
        return (things, bought, JsonNode.Parse(game.Store.GetString("dataupgrade0"))!);
    }

    /// <summary>
    /// A name of no thing of the kitchen in a record as long as its kitchen is a spoiled id: its level is the thing's
    /// at its place, which is named nowhere else, and the name holds nothing. A record of another length was written
    /// before the kitchen gained or lost things, so there the name is a thing gone from the content, which keeps its
    /// own level, and the thing at its place, which the record never held, is left to start at its first.
    /// </summary>
    [Theory]
    [InlineData("a b c x", "1 2 3 5", "a b c d e", "a1 b2 c3 x5")]
    [InlineData("a zz c d", "1 5 3 2", "a b c d", "a1 b5 c3 d2")]
    public void ANameOfNoThingIsASpoiledIdOnlyInARecordAsLongAsItsKitchen(
        string ids,
        string levels,
        string kitchen,
        string read
    )
    {
        var record = new DataUpgradeString { id = ids.Split(' '), value = [.. levels.Split(' ').Select(int.Parse)] };

        var info = record.ToRecord(kitchen.Split(' ')).info;
        Assert.Equal(read, string.Join(' ', info.Select(thing => $"{thing.Key}{thing.Value}")));
    }

    /// <summary>
    /// A record kept from before its kitchen gained a thing holds that thing last, out of the table's order, so the
    /// places of its levels tell nothing of their things: whichever id is spoiled into another's, or not at all, no
    /// thing reads below the level it had.
    /// </summary>
    [Theory]
    [InlineData("a", "b", "c", "gained")]
    [InlineData("a", "b", "c", "a")]
    [InlineData("a", "b", "b", "gained")]
    [InlineData("c", "b", "c", "gained")]
    [InlineData("a", "b", null, "gained")]
    public void ARecordOutOfTheTablesOrderLosesNoLevelToASpoiledId(params string?[] ids)
    {
        string[] inTableOrder = ["a", "gained", "b", "c"];
        var owned = new Dictionary<string, int>
        {
            ["a"] = 1,
            ["b"] = 2,
            ["c"] = 1,
            ["gained"] = 2,
        };
        var record = new DataUpgradeString { id = ids, value = [1, 2, 1, 2] };

        var read = record.ToRecord(inTableOrder).info;
        Assert.All(owned, thing => Assert.InRange(read.GetValueOrDefault(thing.Key), thing.Value, int.MaxValue));
    }
}
