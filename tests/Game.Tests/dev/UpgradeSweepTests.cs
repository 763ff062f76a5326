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

    /// <summary>
    /// A case that spoils the ids of an upgrades record in the kitchen's order, and not its levels, the list whole or
    /// one id of it, takes no level away, since the game reads a level in doubt as the kitchen's thing at its place:
    /// the sweep holds each level, so a store that read the levels by their ids alone lost some, and the game's own
    /// reading keeps them. Out of the kitchen's order the places tell nothing, and the pairs are the case's to take.
    /// </summary>
    [Theory]
    [InlineData("$.id", "emptied", true)]
    [InlineData("$.id", "null", true)]
    [InlineData("$.id[5]", "null", true)]
    [InlineData("$.id[5]", "unknown name", true)]
    [InlineData("$.id", "emptied", false)]
    [InlineData("$.id[5]", "unknown name", false)]
    public void ASpoiledIdTakesNoLevelFromARecordInTheKitchensOrder(string path, string kind, bool isInTheKitchensOrder)
    {
        var kitchen = Worlds.Load(TestGame.SharedContent)[0];
        var key = DataUpgradeString.KeyOf(0, kitchen.dataName);
        var things = kitchen.baseUpgrade[0].All.ToList();
        var stored = isInTheKitchensOrder ? things : [.. things.Skip(1), things[0]];
        var record = Json.Write(
            new DataUpgradeString
            {
                id = [.. stored.Select(thing => thing.id)],
                value = [.. stored.Select((thing, place) => Math.Min(1 + place % 2, thing.Rows.Count - 1))],
            }
        );
        var save = new PlayedSave("mid-game", new Dictionary<string, object> { [key] = record }, Empty, default);
        var spoiled = Spoilers.Of(key, record).Single(each => each.Path == path && each.Kind == kind);
        var byIdsAlone = Json.TryRead<DataUpgradeString>((string)spoiled.Value)!.ToRecord();
        foreach (var thing in things)
            byIdsAlone.info.TryAdd(thing.id, 0);
        var dropped = StoreHolding(key, byIdsAlone);
        using var game = StartedOnTheSpoiled(key, record, spoiled);

        Assert.Equal(isInTheKitchensOrder, AfterTheWalk.LostWithin(save, spoiled, dropped).Any());
        Assert.Empty(AfterTheWalk.LostWithin(save, spoiled, game.Store));
    }

    /// <summary>
    /// An id of a record as long as its kitchen spoiled into a name of no thing gives its level to the thing at its
    /// place, so a store that keeps a level for the name as well holds the one level twice, and the sweep fails it; the
    /// game's own store holds the name nowhere.
    /// </summary>
    [Fact]
    public void ASpoiledNameThatKeepsTheLevelItGaveFails()
    {
        var kitchen = Worlds.Load(TestGame.SharedContent)[0];
        var key = DataUpgradeString.KeyOf(0, kitchen.dataName);
        var things = kitchen.baseUpgrade[0].All.ToList();
        var record = Json.Write(
            new DataUpgradeString
            {
                id = [.. things.Select(thing => thing.id)],
                value = [.. things.Select(thing => Math.Min(1, thing.Rows.Count - 1))],
            }
        );
        var unspoiled = new Dictionary<string, object> { [key] = record };
        var spoiled = Spoilers.Of(key, record).Single(each => each.Path == "$.id[5]" && each.Kind == "unknown name");
        var name = (string)JsonNode.Parse((string)spoiled.Value)!["id"]![5]!;
        var bothHeld = Json.TryRead<DataUpgradeString>(record)!.ToRecord();
        bothHeld.info[name] = bothHeld.info[things[5].id];
        var heldTwice = StoreHolding(key, bothHeld);
        using var game = StartedOnTheSpoiled(key, record, spoiled);

        Assert.Single(UpgradesByPlace.HeldTwice([spoiled], unspoiled, heldTwice));
        Assert.Empty(UpgradesByPlace.HeldTwice([spoiled], unspoiled, game.Store));
    }

    static Store StoreHolding(string key, DataUpgrade upgrade)
    {
        var store = new Store();
        store.SetString(key, Json.Write(DataUpgradeString.From(upgrade)));
        return store;
    }

    /// <summary>A game started on the record unspoiled, and then on the case's spoiled value of it.</summary>
    static TestGame StartedOnTheSpoiled(string key, string record, Spoiled spoiled)
    {
        var game = new TestGame().Progress(level: 20).Start();
        game.Store.SetString(key, record);
        game.Restart();
        game.Store.SetString(key, (string)spoiled.Value);
        game.Restart();
        return game;
    }

    static readonly Dictionary<string, string> Empty = [];
}
