using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Brindlow.Game.Tests;

/// <summary>
/// A stored value that is sound alone and shaped as a good one, but names what the rest of the save or the content
/// holds elsewhere or not at all: the start and the walk hold it as they hold any spoiled value.
/// </summary>
public partial class NamedElsewhereTests
{
    /// <param name="value">
    /// JSON put at the path, or "@" and a key whose whole stored value takes the key's place.
    /// </param>
    [Theory]
    // Worn and not owned, or of the other chef's wardrobe; a customer shown who is not open.
    [InlineData("veteran", "DataCustomize2", "$.selectCustomize.selectDress.HairNone0", "5")]
    [InlineData("veteran", "DataCustomize2", "$.selectCustomize.selectDress.MustacheNone0", "1")]
    [InlineData("veteran", "dataAvatar", "$.HairNone", "5")]
    [InlineData("veteran", "dataselectcustomer", "$.stringList[0]", "\"robot\"")]
    // A pack of one offer named by another, and an outfit pack bought that the wardrobe never had.
    [InlineData("veteran", "dataPackCustomize", "$.currentPack", "\"packgalatic\"")]
    [InlineData("veteran", "dataPackDaily", "$.currentPack", "\"packballroomhigh\"")]
    [InlineData("wheel", "dataPackCustomize", "$.buyPack", "[\"packgalatic0\"]")]
    // A reward that only a purchase or a level gives, in a pack's tier and in the calendar.
    [InlineData("veteran", "dataGalatic", "$.listPack[0].listItem[0]", "16")]
    [InlineData("veteran", "dataDailyRewardNew", "$.listItemCollect[0].doubleArrayInts[0].id", "15")]
    // Another world's levels, and another restaurant's level as an extra shift.
    [InlineData("veteran", "levelSave", "$", "@levelSavealps")]
    [InlineData("veteran", "dataExtraTime", "$.levelExtra[0]", "40")]
    // A restaurant of the court twice, restaurants the event does not run, a restaurant past the lorry's.
    [InlineData("court", "dataeventfoodcourt", "$.restInfoFoodCourts[0].indexRes", "2")]
    [InlineData("court", "dataeventsave", "$.dataEventSever.listRes", "[3,4,5]")]
    [InlineData("lorry", "dataeventfoodlorry", "$.indexRes", "2")]
    public void AValueNamingWhatTheRestDoesNotHoldBreaksNothing(string stage, string key, string path, string value)
    {
        var save = PlayedSave.Of(stage);
        var spoiled = new Spoiled(key, path, "named elsewhere", Spoiling(save, key, path, value));
        Assert.NotEqual(save.Values[key], spoiled.Value);
        Assert.Null(SpoiledStart.FailureOf(save, spoiled));
    }

    static object Spoiling(PlayedSave save, string key, string path, string value)
    {
        if (value.StartsWith('@'))
            return save.Values[value[1..]];
        var record = JsonNode.Parse((string)save.Values[key])!;
        var steps = Step().Matches(path).ToList();
        var parent = steps.SkipLast(1).Aggregate(record, (node, step) => Child(node, step)!);
        var last = steps[^1];
        if (IsNamed(last))
            parent[last.Groups["name"].Value] = JsonNode.Parse(value);
        else
            parent[IndexOf(last)] = JsonNode.Parse(value);
        return record.ToJsonString();
    }

    static JsonNode? Child(JsonNode node, Match step) =>
        IsNamed(step) ? node[step.Groups["name"].Value] : node[IndexOf(step)];

    static bool IsNamed(Match step) => step.Groups["name"].Success;

    static int IndexOf(Match step) => int.Parse(step.Groups["index"].Value);

    [GeneratedRegex(@"\.(?<name>\w+)|\[(?<index>\d+)\]")]
    private static partial Regex Step();
}
