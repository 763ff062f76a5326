using System.Globalization;
using System.Text.Json;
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
        Assert.Superset(
            new HashSet<string>(["far future", "last moment", "far past", "past the last date"]),
            kinds.ToHashSet()
        );
    }

    /// <summary>
    /// A date in ticks, a stored date and one in a record are each also tried as a date that a clock can hold, yet
    /// before any install, which reads as well as any day of play.
    /// </summary>
    [Theory]
    [InlineData("Time_install", SomeDay, "$")]
    [InlineData("dataDailyRewardNew", """{"time":638000000000000000}""", "$.time")]
    [InlineData("timecupcake", "2031-02-03 00:00:00.0000000", "$")]
    [InlineData("datauser", """{"DayFirstTime":"2027-01-06T10:00:01Z"}""", "$.DayFirstTime")]
    public void ADateIsTriedBeforeAnyInstall(string key, object value, string path)
    {
        var spoiled = Spoilers.Of(key, value).Single(each => each.Path == path && each.Kind == "before the install");
        var date = DateIn(spoiled, path);
        Assert.True(TickDate.IsWithinClocks(date, DateTime.UtcNow), $"{date:O} is no date a clock holds");
        Assert.True(date < DataLevelControl.EarlyInstall, $"{date:O} is no earlier than every install");
    }

    static DateTime? DateIn(Spoiled spoiled, string path)
    {
        if (spoiled.Value is long ticks)
            return new DateTime(ticks);
        var text = (string)spoiled.Value;
        var field = path == "$" ? null : Find(JsonNode.Parse(text)!, path);
        if (field is null)
            return Store.ParseDate(text);
        return field.GetValueKind() == System.Text.Json.JsonValueKind.Number
            ? new DateTime(field.GetValue<long>())
            : Store.ParseDate(field.GetValue<string>());
    }

    /// <summary>A stored date is a text, so it is emptied and made a number as any other text is.</summary>
    [Fact]
    public void AStoredDateGetsTheKindsOfAText()
    {
        var kinds = Spoilers.Of("timecupcake", Store.FormatDate(new DateTime(2031, 2, 3))).Select(each => each.Kind);
        Assert.Superset(
            new HashSet<string>(["unreadable date", "far future", "last moment", "emptied", "wrong kind"]),
            kinds.ToHashSet()
        );
    }

    /// <summary>
    /// The last moment that a date can hold reads back as that moment, in each form a date is spoiled in: the store's
    /// text, a record's text and ticks. A grant that lengthens a time from there passes the end of the calendar.
    /// </summary>
    [Theory]
    [InlineData("timecupcake", "2031-02-03 00:00:00.0000000", "$")]
    [InlineData("Time_install", SomeDay, "$")]
    [InlineData("dataDailyRewardNew", """{"time":638000000000000000}""", "$.time")]
    [InlineData("dataDailyRewardNew", """{"time":"2031-02-03T00:00:00"}""", "$.time")]
    public void TheLastMomentIsTheLastDateThatCanBeRead(string key, object value, string path)
    {
        var spoiled = Spoilers.Of(key, value).Single(each => each.Path == path && each.Kind == "last moment");
        var held =
            path == Spoilers.Whole
                ? JsonSerializer.SerializeToNode(spoiled.Value)
                : Find(JsonNode.Parse((string)spoiled.Value)!, path);
        Assert.Equal(DateTime.MaxValue, DateOf(held!));
    }

    static DateTime? DateOf(JsonNode held) =>
        held.GetValueKind() == JsonValueKind.String ? Store.ParseDate(held.GetValue<string>()) : TickDates.DateOf(held);

    /// <summary>
    /// A fraction lies next to the number it spoils, where a rounding fault shows: a whole number, a field's, a count
    /// of ticks past what a double holds whole, a fraction itself; a half where the number is none.
    /// </summary>
    [Theory]
    [InlineData("indexWorld", 5, "$", "5.5")]
    [InlineData("indexWorld", 0, "$", "0.5")]
    [InlineData("levelSave", """{"levelUnlock":5}""", "$.levelUnlock", "5.5")]
    [InlineData("levelSave", """{"id":[0,-1]}""", "$.id[1]", "-0.5")]
    [InlineData("dataDailyRewardNew", """{"time":638000000000000000}""", "$.time", "638000000000000000.5")]
    [InlineData("Time_install", SomeDay, "$", "638000000000000000.5")]
    [InlineData("volume", 0.25f, "$", "0.75")]
    public void AFractionIsTheNumberAndAHalf(string key, object value, string path, string fraction)
    {
        var spoiled = Spoilers.Of(key, value).Single(each => each.Path == path && each.Kind == "fractional");
        var written =
            value is string
                ? Find(JsonNode.Parse((string)spoiled.Value)!, path)!.ToJsonString()
                : Convert.ToString(spoiled.Value, CultureInfo.InvariantCulture);
        Assert.Equal(fraction, written);
    }

    /// <summary>The store holds a fraction as a float, of which a half of a whole number it holds is one.</summary>
    [Fact]
    public void AStoredFractionIsHeldAsTheStoreHoldsIt()
    {
        var spoiled = Spoilers.Of("indexWorld", 5).Single(each => each.Kind == "fractional");
        Assert.Equal(5.5f, Spoilers.AsStored(spoiled.Value));
    }

    [Fact]
    public void APlainNumberGetsNoDates() =>
        Assert.DoesNotContain(Spoilers.Of("dataupgrade0", """{"count":3}"""), each => each.Kind == "far future");

    /// <summary>
    /// An index is held to the table it reads: a world's level to that world's levels, a restaurant to its world's, a
    /// tier to its own achievement's tiers, a mission's difficulty to its kind's.
    /// </summary>
    [Theory]
    [InlineData("indexWorld", 1, "$", "worlds")]
    [InlineData("levelSave", """{"levelUnlock":3}""", "$.levelUnlock", "levels of world 0")]
    [InlineData("levelSavealps", """{"levelUnlock":3}""", "$.levelUnlock", "levels of world 1")]
    [InlineData("levelSavealps", """{"id":[0,1]}""", "$.id[1]", "levels of world 1")]
    [InlineData("dataPackNewRes", """{"indexWorld":1,"indexRes":0}""", "$.indexRes", "restaurants of world 1")]
    [InlineData("dataarchievement_28", """{"indexOpen":0}""", "$.indexOpen", "tiers of achievement 28, and all")]
    [InlineData("type_user", 7, "$", "segments")]
    [InlineData("levelcupcake", 2, "$", "cupcake house levels, and the top")]
    [InlineData("levelCupcake", 2, "$", "cupcake house levels, and the top")]
    [InlineData(
        "datamission",
        """{"itemDailyMissions":[{"id":2,"chilId":0}]}""",
        "$.itemDailyMissions[0].chilId",
        "difficulties of mission 2"
    )]
    public void AnIndexGetsOnePastItsOwnTable(string key, object value, string path, string table)
    {
        var worlds = Worlds.Load(TestGame.SharedContent);
        var length = table switch
        {
            "worlds" => worlds.Length,
            "levels of world 0" => worlds[0].LastLevel + 1,
            "levels of world 1" => worlds[1].LastLevel + 1,
            "restaurants of world 1" => worlds[1].baseUpgrade.Length,
            "tiers of achievement 28, and all" => BaseArchievement
                .All(TestGame.SharedContent)
                .Single(each => each.id == 28)
                .value.Length + 1,
            "segments" => ServedSegments().Max() + 1,
            "cupcake house levels, and the top" => CupcakeBakery.valueUpgrade.Count,
            _ => BaseDailyMission.All(TestGame.SharedContent)[2].value.Length,
        };
        var past = Spoilers.Of(key, value).Single(each => each.Path == path && each.Kind == "one past its table");
        var record = value is string text ? JsonNode.Parse(text)! : null;
        var changed = record is null ? past.Value : JsonNode.Parse((string)past.Value)!;
        Assert.Equal($"{length}", record is null ? $"{changed}" : $"{Find((JsonNode)changed, path)}");
    }

    /// <summary>The ids of the segments that a start reads from the served table.</summary>
    static IEnumerable<int> ServedSegments()
    {
        using var game = new TestGame().Start();
        return DataUserControl.instance.progressionUsers.Select(row => row.id).ToList();
    }

    static JsonNode? Find(JsonNode root, string path) =>
        path.Split('.')
            .Skip(1)
            .Aggregate<string, JsonNode?>(
                root,
                (node, step) =>
                    step.IndexOf('[') is var at and > 0
                        ? node![step[..at]]![int.Parse(step[(at + 1)..^1])]
                        : node![step]
            );

    const string Nested = """{"list":[{"count":3},{"count":null}],"record":{"count":1},"name":"abc","none":null}""";

    /// <summary>
    /// A list or a record within a record takes the other JSON kinds in its place, a text is emptied, and a field that
    /// is null takes what its like holds elsewhere in the record, or else a number and a text.
    /// </summary>
    [Theory]
    [InlineData("$.list", "wrong kind", "{}")]
    [InlineData("$.list", "a number instead", "7")]
    [InlineData("$.list", "a text instead", "\"x\"")]
    [InlineData("$.record", "wrong kind", "[]")]
    [InlineData("$.record", "a number instead", "7")]
    [InlineData("$.record", "a text instead", "\"x\"")]
    [InlineData("$.list[0]", "a text instead", "\"x\"")]
    [InlineData("$.name", "emptied", "\"\"")]
    [InlineData("$.list[1].count", "below zero", "-5")]
    [InlineData("$.list[1].count", "wrong kind", "\"}nonsense[\"")]
    [InlineData("$.none", "a number instead", "7")]
    [InlineData("$.none", "a text instead", "\"x\"")]
    public void AFieldWithinARecordTakesEveryKindThatFitsIt(string path, string kind, string field)
    {
        var spoiled = Spoilers.Of("nested", Nested).Single(each => each.Path == path && each.Kind == kind);
        Assert.Equal(field, Find(JsonNode.Parse((string)spoiled.Value)!, path)!.ToJsonString());
    }

    /// <summary>
    /// A text is made over-long where it stands alone or within a record, and a record by a field that the game does not
    /// know; a date and a number are not texts to be made so.
    /// </summary>
    [Theory]
    [InlineData("abc", "$", true)]
    [InlineData(Nested, "$.name", true)]
    [InlineData(Nested, "$", true)]
    [InlineData(Nested, "$.list[1].count", false)]
    [InlineData("""{"day":"2031-02-03T00:00:00"}""", "$.day", false)]
    public void ATextAloneOrWithinARecordIsMadeOverLong(string value, string path, bool isMade)
    {
        var made = Spoilers.Of("nested", value).Where(each => each.Path == path && each.Kind == Spoilers.OverLong);
        Assert.Equal(isMade, made.Any(each => ((string)each.Value).Length >= 10_000));
    }

    /// <summary>
    /// Each record, within a list as well, has its first field that holds something named twice, right after it and
    /// with its own value, so that the record means what it did; a field that is null is passed over.
    /// </summary>
    [Theory]
    [InlineData("$.list", """{"list":[{"count":3},{"count":null}],"list":[{"count":3},{"count":null}],""")]
    [InlineData("$.list[0].count", """{"list":[{"count":3,"count":3},{"count":null}],""")]
    [InlineData("$.record.count", "\"record\":{\"count\":1,\"count\":1},")]
    public void EachRecordHasAFieldNamedTwice(string path, string written)
    {
        var twice = Spoilers.Of("nested", Nested).Where(each => each.Kind == Spoilers.FieldTwice).ToList();
        Assert.Equal(["$.list", "$.list[0].count", "$.record.count"], twice.Select(each => each.Path).Order());
        var spoiled = (string)twice.Single(each => each.Path == path).Value;
        Assert.Contains(written, spoiled);
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(Nested), Json.TryReadNode(spoiled)));
    }

    /// <summary>
    /// A whole record is stored as an empty text, and one that is an object with fields as an object with none; a list
    /// has no fields to lose, nor has an object that holds none already.
    /// </summary>
    [Theory]
    [InlineData(Nested, true)]
    [InlineData("""[{"count":3}]""", false)]
    [InlineData("{}", false)]
    public void AWholeRecordIsStoredEmptyAndAnObjectWithNoFields(string record, bool losesItsFields)
    {
        var whole = Spoilers.Of("record", record).Where(each => each.Path == Spoilers.Whole).ToList();
        Assert.Equal("", whole.Single(each => each.Kind == Spoilers.EmptyText).Value);
        var noFields = whole.Where(each => each.Kind == Spoilers.NoFields).Select(each => each.Value);
        Assert.Equal(losesItsFields ? ["{}"] : [], noFields);
    }

    const string Forms = """{"count":12,"ticks":638000000000000000,"share":0.25,"on":true,"off":false,"name":"12"}""";

    /// <summary>
    /// A number is written as a text of its own digits, and a whole one as an empty text; a flag as the number it
    /// means. A stored number is held as a text, and a flag that is a whole value of the server's copy as its number.
    /// A text, though it holds digits, and a fraction, are neither.
    /// </summary>
    [Theory]
    [InlineData(Forms, "$.count", "a number as a text", "\"12\"")]
    [InlineData(Forms, "$.ticks", "a number as a text", "\"638000000000000000\"")]
    [InlineData(Forms, "$.share", "a number as a text", "\"0.25\"")]
    [InlineData(Forms, "$.count", "empty for a number", "\"\"")]
    [InlineData(Forms, "$.ticks", "empty for a number", "\"\"")]
    [InlineData(Forms, "$.share", "empty for a number", null)]
    [InlineData(Forms, "$.on", "a flag as a number", "1")]
    [InlineData(Forms, "$.off", "a flag as a number", "0")]
    [InlineData(Forms, "$.name", "a number as a text", null)]
    [InlineData(Forms, "$.name", "a flag as a number", null)]
    [InlineData(171, "$", "a number as a text", "\"171\"")]
    [InlineData(171, "$", "empty for a number", "\"\"")]
    [InlineData(0.25f, "$", "a number as a text", "\"0.25\"")]
    [InlineData(0.25f, "$", "empty for a number", null)]
    [InlineData(true, "$", "a flag as a number", "1")]
    [InlineData(false, "$", "a flag as a number", "0")]
    public void ANumberOrAFlagIsWrittenInTheFormsThatAreNotItsOwn(object value, string path, string kind, string? field)
    {
        var spoiled = Spoilers.Of("forms", value).SingleOrDefault(each => each.Path == path && each.Kind == kind);
        var written =
            spoiled is null ? null
            : value is string ? Find(JsonNode.Parse((string)spoiled.Value)!, path)!.ToJsonString()
            : JsonSerializer.Serialize(spoiled.Value);
        Assert.Equal(field, written);
    }

    /// <summary>A record held as a text is written empty before it is first set, so an empty one is no nonsense.</summary>
    [Fact]
    public void ATextThatHoldsARecordIsNotEmptied() =>
        Assert.DoesNotContain(
            Spoilers.Of("outer", """{"inner":"{\"count\":1}"}"""),
            each => each is { Path: "$.inner", Kind: "emptied" }
        );

    [Fact]
    public void AFieldThatIsNullIsNotMadeNullAgain() =>
        Assert.DoesNotContain(
            Spoilers.Of("nested", Nested),
            each => each.Kind is "null" && each.Path is "$.none" or "$.list[1].count"
        );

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

    /// <summary>
    /// Records told apart by their ids alone stand for each other, but one of another shape, as the one customer who
    /// holds a sticker, is spoiled too, wherever it stands; two of one new shape are spoiled at the first alone.
    /// </summary>
    [Fact]
    public void AListIsSpoiledAtEachRecordOfAnotherShape()
    {
        static string Customer(string id, string stickers) => $$"""{"id":"{{id}}","listUnlock":{{stickers}}}""";
        var customers = new[] { "[0,0]", "[0,0]", "[1,0]", "[0,0]", "[0,1]", "[0,0]", "[0,0]" }.Select(
            (stickers, place) => Customer($"c{place}", stickers)
        );
        var cases = Spoilers.Of("customers", $"[{string.Join(",", customers)}]");
        var spoiledAt = cases.Select(each => each.Path).Where(path => path.EndsWith(".listUnlock")).Distinct().Order();
        Assert.Equal(["$[0].listUnlock", "$[2].listUnlock", "$[3].listUnlock", "$[6].listUnlock"], spoiledAt);
    }

    /// <summary>
    /// A list paired by place is spoiled where the list it pairs with is too: the id of the one level whose record
    /// holds a high score, as well as the first, the middle and the last. Lists of the same names in a record of
    /// another shape, which holds a field no paired record has, pair with nothing.
    /// </summary>
    [Theory]
    [InlineData("", new[] { 0, 3, 4, 6 })]
    [InlineData(",\"label\":\"x\"", new[] { 0, 3, 6 })]
    public void AListPairedByPlaceIsSpoiledWhereItsPartnerIs(string otherField, int[] places)
    {
        var scores = new[] { 0, 0, 0, 0, 9, 0, 0 }.Select(score => $$"""{"highScore":{{score}}}""");
        var record = $$"""{"id":[0,1,2,3,4,5,6],"value":[{{string.Join(",", scores)}}]{{otherField}}}""";
        var cases = Spoilers.Of("levels", record);
        var spoiledAt = cases.Select(each => each.Path).Where(path => path.StartsWith("$.id[")).Distinct().Order();
        Assert.Equal(places.Select(place => $"$.id[{place}]"), spoiledAt);
    }

    /// <summary>
    /// A list paired by place is cut short with its partner, to their first pair, as a record that lost its pairs
    /// together and still reads as whole; any other list loses its last element.
    /// </summary>
    [Theory]
    [InlineData("", "[0]", """[{"highScore":1}]""")]
    [InlineData(",\"label\":\"x\"", "[0,1]", """[{"highScore":1},{"highScore":2},{"highScore":3}]""")]
    public void AListPairedByPlaceIsCutShortWithItsPartner(string otherField, string ids, string values)
    {
        var record = $$"""{"id":[0,1,2],"value":[{"highScore":1},{"highScore":2},{"highScore":3}]{{otherField}}}""";
        var cut = Spoilers.Of("levels", record).Single(each => each.Path == "$.id" && each.Kind == "cut short");
        var spoiled = JsonNode.Parse((string)cut.Value)!;
        Assert.Equal((ids, values), (spoiled["id"]!.ToJsonString(), spoiled["value"]!.ToJsonString()));
    }
}
