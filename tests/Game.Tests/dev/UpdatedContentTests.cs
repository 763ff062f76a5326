using System.Text.Json.Nodes;

namespace Brindlow.Game.Tests;

/// <summary>
/// A played save started under content that an update changed: a table cut, lengthened, renumbered or reordered. What
/// the first start puts right it puts right for good, so that the next starts repair nothing and change nothing.
/// </summary>
public class UpdatedContentTests
{
    /// <summary>Each change by its name: the file it is made in, and what it makes of the file's text.</summary>
    static readonly Dictionary<string, (string File, Func<string, string> Change)> changes = new()
    {
        ["worlds cut to two"] = (Worlds.File, InArray("$", array => Cut(array, 2))),
        ["worlds reordered"] = (Worlds.File, InArray("$", array => Swap(array, 1, 2))),
        ["the first world's first kitchens swapped"] = (Worlds.File, SwapFirstKitchens),
        ["the first world cut to three restaurants"] = (Worlds.File, InArray("$[0].restaurants", a => Cut(a, 3))),
        ["boosters cut to two"] = ("items/boosters.json", InArray("$.dataItemBoosts", array => Cut(array, 2))),
        ["boosters reordered"] = ("items/boosters.json", InArray("$.dataItemBoosts", array => Swap(array, 0, 1))),
        ["daily deals cut to two"] = ("items/daily-deals.json", InArray("$", array => Cut(array, 2))),
        ["achievements cut to two"] = ("rewards/achievements.json", InArray("$", array => Cut(array, 2))),
        ["achievements renumbered"] = ("rewards/achievements.json", InRow("$", 0, row => row["id"] = 99)),
        ["missions cut to two"] = ("rewards/missions.json", InArray("$", array => Cut(array, 2))),
        ["missions reordered"] = ("rewards/missions.json", InArray("$", array => Swap(array, 0, 1))),
        ["customers cut to four"] = ("rewards/customers.json", InArray("$.baseCharacters", array => Cut(array, 4))),
        ["customers reordered"] = ("rewards/customers.json", InArray("$.baseCharacters", array => Swap(array, 0, 1))),
        ["event kitchens cut to two"] = ("events/kitchens.json", InArray("$", array => Cut(array, 2))),
        ["an upgrade's steps cut to two"] = ("kitchens/donuts.json", InArray("$.baseKitchens[0].item", a => Cut(a, 2))),
        ["a kitchen's stations reordered"] = ("kitchens/grill.json", InArray("$.baseKitchens", a => Swap(a, 0, 1))),
        ["hairstyles cut to three"] = ("wardrobe/female.json", WardrobeCut.Of("HairNone", 3)),
        ["room pieces reordered"] = ("wardrobe/room.json", InArray("$.categories", array => Swap(array, 0, 1))),
        ["a later world cut to two ranges"] = (Worlds.File, InArray("$[3].restaurants[0].ranges", a => Cut(a, 2))),
        ["the court's kitchens cut to one"] = ("events/kitchens.json", InArray("$", array => Cut(array, 1))),
        ["mission tiers cut to two"] = (
            "rewards/missions.json",
            InRow("$", 0, row => Cut(row["result"]!.AsArray(), 2))
        ),
    };

    /// <summary>Changes that bite at a stage of their own: where the player stands past them, or in their event.</summary>
    static readonly (string Change, string Stage)[] atTheirStage =
    [
        ("worlds cut to two", "last-world"),
        ("the court's kitchens cut to one", "court"),
        ("the first world cut to three restaurants", "court"),
        ("mission tiers cut to two", "lorry"),
    ];

    public static TheoryData<string, string> Changes()
    {
        var data = new TheoryData<string, string>();
        foreach (var change in changes.Keys)
        foreach (var stage in new[] { "mid-game", "veteran" })
            data.Add(change, stage);
        foreach (var (change, stage) in atTheirStage)
            data.Add(change, stage);
        return data;
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void WhatTheFirstStartRepairsStaysRepaired(string change, string stage)
    {
        var (file, changed) = changes[change];
        using var updated = new ContentCopy(file, changed);
        var first = StartedAgain(PlayedSave.Of(stage), updated.Content, out _);

        var second = StartedAgain(first, updated.Content, out var secondRepairs);
        StartedAgain(second, updated.Content, out var thirdRepairs);

        Assert.Equal([], secondRepairs.Concat(thirdRepairs));
        Assert.Equal([], first.ChangedIn(StoreOf(second)));
    }

    /// <summary>
    /// An update that moves one key of a level won, onto a sub-level not won, or takes it away, leaves the keys found
    /// one past those that the levels hold. The level the mid-game player is at lies within its restaurant, so its key,
    /// had it been won, would have opened the next level: it stands open, and no level past it opens.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void AKeyMovedByAnUpdateWinsNoLevelThePlayerHasNotPlayed(int subLevel)
    {
        var save = PlayedSave.Of("mid-game");
        using var updated = new ContentCopy(
            "levels/donuts.json",
            text => text.Replace("\"keys\": {", $"\"keys\": {{ \"5\": {subLevel},")
        );

        var started = StartedAgain(save, updated.Content, out _);

        Assert.Equal(Progress(save), Progress(started));
        Assert.Equal(save.Values[StoreKey.MaxLevel], started.Values[StoreKey.MaxLevel]);
    }

    /// <summary>The open level, and the states of the levels from the mid-game player's on, as saved.</summary>
    static (int, string) Progress(PlayedSave save)
    {
        var world = Worlds.Load(TestGame.SharedContent)[0];
        var stored = Json.TryRead<DataLevelSaveString>((string)save.Values[DataLevelSaveString.KeyOf("")])!;
        var progress = stored.ToRecord(world.listBaseMaps.Length);
        var states = progress.saveMap.Where(level => level.Key >= PlayedSave.MidGameLevel).OrderBy(level => level.Key);
        return (progress.levelUnlock, string.Join(",", states.Select(level => level.Value.indexChil)));
    }

    /// <summary>The save as a start under the content left it, and the keys whose repair that start logged.</summary>
    static PlayedSave StartedAgain(PlayedSave save, Content content, out IReadOnlyList<string> repaired)
    {
        var game = save.Launch(content: content);
        game.App.Quit();
        repaired = [.. game.Log.Repairs.Select(repair => repair.Line)];
        var left = save with { Values = new Dictionary<string, object>(game.Store.Values), ClosedAt = game.Clock.Now };
        game.Abandon();
        return left;
    }

    static Store StoreOf(PlayedSave save)
    {
        var store = new Store();
        foreach (var (key, value) in save.Values)
            store.SetValue(key, value);
        return store;
    }

    static Func<string, string> InArray(string path, Action<JsonArray> change) =>
        text =>
        {
            var root = JsonNode.Parse(text)!;
            change(At(root, path).AsArray());
            return root.ToJsonString();
        };

    static Func<string, string> InRow(string path, int row, Action<JsonNode> change) =>
        InArray(path, array => change(array[row]!));

    /// <summary>The node at a path of names and positions, as "$[0].restaurants".</summary>
    static JsonNode At(JsonNode root, string path)
    {
        var node = root;
        foreach (var step in path[1..].Replace("[", ".[").Split('.', StringSplitOptions.RemoveEmptyEntries))
            node = step.StartsWith('[') ? node[int.Parse(step[1..^1])]! : node[step]!;
        return node;
    }

    static void Cut(JsonArray array, int kept)
    {
        while (array.Count > kept)
            array.RemoveAt(array.Count - 1);
    }

    static void Swap(JsonArray array, int first, int second)
    {
        var held = array[first]!.DeepClone();
        array[first] = array[second]!.DeepClone();
        array[second] = held;
    }

    /// <summary>The first world's first two restaurants, each given the other's kitchen, their levels kept.</summary>
    static string SwapFirstKitchens(string text)
    {
        var root = JsonNode.Parse(text)!;
        var restaurants = At(root, "$[0].restaurants");
        var first = restaurants[0]!["kitchen"]!.DeepClone();
        restaurants[0]!["kitchen"] = restaurants[1]!["kitchen"]!.DeepClone();
        restaurants[1]!["kitchen"] = first;
        return root.ToJsonString();
    }
}
