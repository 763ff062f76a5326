using System.Text.Json.Nodes;

namespace Brindlow.Game.Tests;

public class SpoilersTests
{
    const long SomeDay = 638_000_000_000_000_000;

    public static TheoryData<string, object, string> DatesInTicks =>
        new()
        {
            { "dataDailyRewardNew", $$"""{"time":{{SomeDay}}}""", "$.time" },
            {
                "data_consecutive_event_sever_new",
                $$$"""{"dataEventSever":{"StartDate":{{{SomeDay}}}}}""",
                "$.dataEventSever.StartDate"
            },
            { "dataPack9K", $$"""[{"TimeEnd":{{SomeDay}}}]""", "$[0].TimeEnd" },
            { "Time_install", SomeDay, "$" },
            { "timeUnheart", 0, "$" },
        };

    [Theory]
    [MemberData(nameof(DatesInTicks))]
    public void ADateInTicksGetsDatesNoClockReaches(string key, object value, string path)
    {
        var kinds = Spoilers.Of(key, value).Where(each => each.Path == path).Select(each => each.Kind);
        Assert.Superset(new HashSet<string>(["far future", "far past", "past the last date"]), kinds.ToHashSet());
    }

    [Fact]
    public void APlainNumberGetsNoDates() =>
        Assert.DoesNotContain(Spoilers.Of("dataupgrade0", """{"count":3}"""), each => each.Kind == "far future");

    [Theory]
    [InlineData("indexWorld", 1, "$")]
    [InlineData("levelSave", """{"levelUnlock":3}""", "$.levelUnlock")]
    [InlineData("dataPackNewRes", """{"indexRes":0}""", "$.indexRes")]
    public void AnIndexGetsOnePastItsTable(string key, object value, string path)
    {
        var worlds = Worlds.Load(TestGame.SharedContent);
        var length =
            path == "$.indexRes" ? worlds.Max(world => world.baseUpgrade.Length)
            : path == "$" ? worlds.Length
            : worlds.Max(world => world.LastLevel) + 1;
        var past = Spoilers.Of(key, value).Single(each => each.Path == path && each.Kind == "one past its table");
        Assert.Contains($"{length}", $"{past.Value}");
    }

    /// <summary>An empty pair of a dictionary's arrays comes apart when one of them is made longer.</summary>
    [Fact]
    public void AnEmptyListIsMadeLongerLikeItsSibling()
    {
        var longer = Spoilers
            .Of("dataPackItem", """{"listItem":[],"listValue":[],"listTypePack":[4]}""")
            .Single(each => each.Path == "$.listItem" && each.Kind == "made longer");
        var record = JsonNode.Parse((string)longer.Value)!;
        Assert.Equal("[4]", record["listItem"]!.ToJsonString());
        Assert.Empty(record["listValue"]!.AsArray());
    }

    /// <summary>The members the sweep takes for ticks are those that the restore writes back as dates.</summary>
    [Fact]
    public void TheServerTimesAreTheMembersRestoredAsDates()
    {
        using var game = TestGame.OnMap(level: 3);
        var copy = JsonNode.Parse(DataSaveToServer.Pack())!.AsObject();
        var date = new DateTime(2031, 2, 3);
        var dated = copy.Select(pair => pair.Key).Where(member => WritesTheDate(copy, member, date)).ToList();
        Assert.Equal(TickDates.Names.Intersect(copy.Select(pair => pair.Key)).Order(), dated.Order());
    }

    static bool WritesTheDate(JsonObject copy, string member, DateTime date)
    {
        var changed = copy.DeepClone().AsObject();
        foreach (var name in new[] { member, char.ToUpperInvariant(member[0]) + member[1..] })
            if (changed.ContainsKey(name))
                changed[name] = date.Ticks;
        var written = DataSaveToServer.TryRead(changed.ToJsonString())?.Keys.Values;
        return written?.Contains(Store.FormatDate(date)) == true;
    }
}
