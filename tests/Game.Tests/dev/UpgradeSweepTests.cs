using System.Text.Json.Nodes;

namespace Brindlow.Game.Tests;

/// <summary>How the sweep holds a restaurant's upgrades, which the player bought.</summary>
public class UpgradeSweepTests
{
    /// <summary>
    /// An upgrade's id spoiled into another's takes no level away from a record in the kitchen's order, which the game
    /// reads by place, so the sweep holds every level; out of that order, the spoiled pair is held as any map's is.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnIdSpoiledIntoAnothersTakesALevelOnlyOutOfTheKitchensOrder(bool isInTheKitchensOrder)
    {
        var things = Worlds.Load(TestGame.SharedContent)[0].baseUpgrade[0].All.Select(thing => thing.id).ToList();
        var stored = isInTheKitchensOrder ? things : Enumerable.Reverse(things).ToList();
        var record = new DataUpgradeString { id = [.. stored], value = [.. stored.Select((_, place) => place % 3)] };
        var cases = Spoilers
            .Of("dataupgrade0", Json.Write(record))
            .Where(each => each.Kind == Spoilers.AnothersKey)
            .ToList();

        Assert.NotEmpty(cases);
        var taken = cases.Select(spoiled => PairedLeaves.TakenBy(JsonNode.Parse(Json.Write(record)), spoiled)!);
        Assert.All(taken, pairs => Assert.Equal(!isInTheKitchensOrder, pairs.Count > 0));
    }
}
