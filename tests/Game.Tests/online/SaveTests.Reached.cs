using System.Text.Json.Nodes;

namespace Brindlow.Game.Tests;

public partial class SaveTests
{
    const string LorryAtTheThirdSegment = """{"indexRes":0,"levelUnlock":7,"indexLimit":2,"buyPack":0}""";
    const string CourtWithTheFirstGift =
        """{"IAPPack":false,"collectReward":[1,0,0],"restInfoFoodCourts":[{"indexRes":0,"listLevel":[2,2,1,0,0]}]}""";

    /// <summary>
    /// A level reached or a gift collected in an event's run, or a day's gift of the valentine pack collected, that the
    /// copy of that run sends below zero was never reached, and tells nothing of it, as a count below zero does: the
    /// device keeps its own, which is logged once. One sent in range comes back as it is, lower or not, and so does a
    /// copy of another event, but for the quest's streak below zero, which the device holds of no such run: it reads
    /// as the unstored record reads it, at zero.
    /// </summary>
    [Theory]
    [InlineData(
        "dataEventFoodLorry",
        StoreKey.FoodLorry,
        LorryAtTheThirdSegment,
        """{"indexRes":0,"levelUnlock":-5,"indexLimit":2,"buyPack":0}""",
        false,
        LorryAtTheThirdSegment
    )]
    [InlineData(
        "dataEventFoodLorry",
        StoreKey.FoodLorry,
        LorryAtTheThirdSegment,
        """{"indexRes":0,"levelUnlock":-1,"indexLimit":-1,"buyPack":0}""",
        false,
        LorryAtTheThirdSegment
    )]
    [InlineData(
        "dataEventFoodCourt",
        StoreKey.FoodCourt,
        CourtWithTheFirstGift,
        """{"IAPPack":false,"collectReward":[-5,0,0],"restInfoFoodCourts":[{"indexRes":0,"listLevel":[2,2,1,0,0]}]}""",
        false,
        CourtWithTheFirstGift
    )]
    [InlineData(
        "dataEventFoodLorry",
        StoreKey.FoodLorry,
        LorryAtTheThirdSegment,
        """{"indexRes":0,"levelUnlock":4,"indexLimit":1,"buyPack":0}""",
        false,
        """{"indexRes":0,"levelUnlock":4,"indexLimit":1,"buyPack":0}"""
    )]
    [InlineData(
        "dataEventFoodLorry",
        StoreKey.FoodLorry,
        LorryAtTheThirdSegment,
        """{"indexRes":0,"levelUnlock":-5,"indexLimit":2,"buyPack":0}""",
        true,
        """{"indexRes":0,"levelUnlock":-5,"indexLimit":2,"buyPack":0}"""
    )]
    [InlineData(
        "dataPackSaveToSever.dataPackValentine",
        DataValentinPack.Key,
        ValentineBought,
        """{"buyPack":1,"timeCollect":1,"collect":[-1,0,0,0,0]}""",
        false,
        ValentineBought
    )]
    [InlineData(
        "dataPackSaveToSever.dataPackValentine",
        DataValentinPack.Key,
        ValentineBought,
        """{"buyPack":1,"timeCollect":1,"collect":[0,1,0,0,0]}""",
        false,
        """{"buyPack":1,"timeCollect":1,"collect":[0,1,0,0,0]}"""
    )]
    [InlineData(
        "dataConsecutiveEvent1",
        StoreKey.Quest,
        """{"countConsecutive":3}""",
        """{"countConsecutive":-5}""",
        true,
        """{"countConsecutive":0}"""
    )]
    public void AnEventsProgressBelowZeroInTheCopyOfItsRunKeepsTheDevicesOwn(
        string member,
        string key,
        string own,
        string sent,
        bool isOfAnotherEvent,
        string expected
    ) => AssertAnEventsRecordComesBackAs(member, key, own, sent, isOfAnotherEvent, expected);

    /// <summary>
    /// So does a step of the calendar, a streak or a level event's progress, an upgrade's level, and a sticker's or a
    /// purchase's flag or count, which below zero would read as owned though it never was: the device, which plays the
    /// copy's run, keeps its own, which is logged once. One sent in range comes back as it is, lower or not.
    /// </summary>
    [Theory]
    [InlineData("dataDailyRewardNew", StoreKey.DailyReward, "indexProcress", 4, -5, 4)]
    [InlineData("dataDailyRewardNew", StoreKey.DailyReward, "indexProcress", 4, 2, 2)]
    [InlineData(
        "dataCustomerdSaveToSever.datanewcharacter",
        StoreKey.Collection,
        "structCharacterChills[0].listUnlock[0]",
        0,
        -5,
        0
    )]
    [InlineData(
        "dataCustomerdSaveToSever.datanewcharacter",
        StoreKey.Collection,
        "structCharacterChills[0].listUnlock[0]",
        1,
        -1,
        1
    )]
    [InlineData("dataCustomerdSaveToSever.datanewcharacter", StoreKey.Collection, "countJiggsaw", 12, -1, 12)]
    [InlineData("dataWorldSaveToSever[0].dataUpgrade[0]", "dataupgrade0", "value[0]", 1, -5, 1)]
    [InlineData("dataWorldSaveToSever[0].dataUpgrade[0]", "dataupgrade0", "value[0]", 1, 0, 0)]
    [InlineData("dataUser", DataUserControl.InfoKey, "buyPackday3", 0, -5, 0)]
    [InlineData("dataUser", DataUserControl.InfoKey, "countIAP", 3, -1, 3)]
    [InlineData("dataConsecutiveEvent1", StoreKey.Quest, "countConsecutive", 3, -5, 3)]
    [InlineData("dataEventGamePlayDataSave.dataEventGameSugar1", StoreKey.SugarCakes, "countWin", 0, -5, 0)]
    [InlineData("dataEventGamePlayDataSave.dataEventGameSpin", StoreKey.Wheel, "indexSpin", 2, -1, 2)]
    public void ANumberOfThePlayersBelowZeroInTheCopysRecordKeepsTheDevicesOwn(
        string member,
        string key,
        string field,
        int own,
        int sent,
        int expected
    )
    {
        var (held, adopted) = ("", "");
        using var game = Restored(
            record =>
            {
                var text = NumberAt(record, member);
                held = WithNumberAt(RecordOf(key, (string)text!, field), field, own);
                text.ReplaceWith(WithNumberAt(held, field, sent));
                adopted = AdoptedBy(record, isOfAnotherEvent: false);
            },
            device =>
            {
                device.Store.SetString(key, held);
                device.Store.SetString(StoreKey.AdoptedEvent, adopted);
            }
        );

        Assert.Equal(expected, NumberAt(JsonNode.Parse(game.Store.GetString(key))!, field).GetValue<int>());
        Assert.Equal(expected == sent ? 0 : 1, game.Log.Repairs.Count(repair => repair.Key == key));
    }

    /// <summary>
    /// A world's keys found, its open level and range, and a level's state or best score that the copy sends below
    /// zero keep the device's own, logged once; a level is paired with the device's by its id, wherever the copy holds
    /// it. One sent in range comes back as it is, lower or not. The player plays on in the next world, so that the
    /// world's record is not read again, and repaired, at the start.
    /// </summary>
    [Theory]
    [InlineData("value[3].highScore", -5, false, null)]
    [InlineData("value[3].highScore", -1, true, null)]
    [InlineData("value[3].highScore", 200, true, 200)]
    [InlineData("value[3].indexChil", -1, true, null)]
    [InlineData("value[3].indexChil", 2, false, 2)]
    [InlineData("curKey", -1, false, null)]
    [InlineData("levelUnlock", -5, false, null)]
    [InlineData("indexLimit", -1, false, null)]
    public void AWorldsLevelNumberBelowZeroInTheCopyKeepsTheDevicesOwn(
        string path,
        int sent,
        bool isReordered,
        int? expected
    )
    {
        using var game = RestoredWithTheLevels(
            held => NumberAt(held, "value[3]")["highScore"] = 500,
            levels =>
            {
                NumberAt(levels, path).ReplaceWith(sent);
                if (isReordered)
                    SwapPlaces(levels, 3, 4);
            },
            out var held
        );

        var stored = JsonNode.Parse(game.Store.GetString("levelSave"))!;
        SwapPlaces(stored, 3, Places(stored["id"]!).IndexOf(3));
        Assert.Equal(expected ?? NumberAt(held, path).GetValue<int>(), NumberAt(stored, path).GetValue<int>());
        Assert.Equal(expected is null ? 1 : 0, game.Log.Repairs.Count(repair => repair.Key == "levelSave"));
    }

    static List<int> Places(JsonNode ids) => [.. ids.AsArray().Select(id => id!.GetValue<int>())];

    /// <summary>Swaps two levels of a world's record, each id with its state.</summary>
    static void SwapPlaces(JsonNode levels, int place, int other)
    {
        foreach (var list in new[] { levels["id"]!.AsArray(), levels["value"]!.AsArray() })
        {
            var (one, two) = (list[place]!.DeepClone(), list[other]!.DeepClone());
            (list[place], list[other]) = (two, one);
        }
    }

    /// <summary>
    /// A count of what was reached that the copy of the device's run sends as something the record cannot read as a
    /// number at zero or more keeps the device's own, logged once: the record would read it as none. A fraction in
    /// range comes back as sent.
    /// </summary>
    [Theory]
    [InlineData("\"-1\"", "3")]
    [InlineData("\"7\"", "3")]
    [InlineData("true", "3")]
    [InlineData("{}", "3")]
    [InlineData("[5]", "3")]
    [InlineData("null", "3")]
    [InlineData("-0.5", "3")]
    [InlineData("1.5", "1.5")]
    public void AStreakTheRecordCannotReadInTheCopyKeepsTheDevicesOwn(string sent, string expected)
    {
        var adopted = "";
        using var game = Restored(
            record =>
            {
                record[StoreKey.Quest] = $$"""{"countConsecutive":{{sent}}}""";
                adopted = AdoptedBy(record, isOfAnotherEvent: false);
            },
            device =>
            {
                device.Store.SetString(StoreKey.Quest, """{"countConsecutive":3}""");
                device.Store.SetString(StoreKey.AdoptedEvent, adopted);
            }
        );

        var stored = JsonNode.Parse(game.Store.GetString(StoreKey.Quest))!["countConsecutive"];
        Assert.Equal(expected, stored?.ToJsonString());
        Assert.Equal(expected == sent ? 0 : 1, game.Log.Repairs.Count(repair => repair.Key == StoreKey.Quest));
    }

    /// <summary>
    /// An upgrade's levels are paired with the device's by the id beside each, not by place, so that a copy that holds
    /// the ids in another order keeps the device's own level of the thing whose level came back below zero, and gives
    /// no other thing a level it never had.
    /// </summary>
    [Theory]
    [InlineData(1, -1, 1, 1)]
    [InlineData(-1, 1, 0, 1)]
    public void AnUpgradesLevelBelowZeroInACopyOfIdsInAnotherOrderKeepsTheDevicesOwnOfThatThing(
        int sentForTheSecond,
        int sentForTheFirst,
        int expectedOfTheSecond,
        int expectedOfTheFirst
    )
    {
        const string key = "dataupgrade0";
        var things = Worlds.Load(TestGame.SharedContent)[0].baseUpgrade[0].All.Select(thing => thing.id).ToList();
        var own = new DataUpgradeString { id = [.. things], value = [1, .. things.Skip(1).Select(_ => 0)] };
        string[] swapped = [things[1], things[0], .. things.Skip(2)];
        var sent = new DataUpgradeString
        {
            id = swapped,
            value = [sentForTheSecond, sentForTheFirst, .. things.Skip(2).Select(_ => 0)],
        };
        using var game = Restored(
            record => NumberAt(record, "dataWorldSaveToSever[0].dataUpgrade[0]").ReplaceWith(Json.Write(sent)),
            device => device.Store.SetString(key, Json.Write(own))
        );

        var levels = Json.TryRead<DataUpgradeString>(game.Store.GetString(key))!.ToRecord().info;
        Assert.Equal((expectedOfTheFirst, expectedOfTheSecond), (levels[things[0]], levels[things[1]]));
        Assert.Equal(1, game.Log.Repairs.Count(repair => repair.Key == key));
    }

    /// <summary>
    /// An upgrade's list of levels that the copy sends as anything but a list tells nothing of them, so the device
    /// keeps its own list, logged once; where the copy names other things, the record's own repair reads it.
    /// </summary>
    [Theory]
    [InlineData("\"x\"", true)]
    [InlineData("7", true)]
    [InlineData("null", true)]
    [InlineData("""{"a":1}""", true)]
    [InlineData("\"x\"", false)]
    public void AnUpgradesLevelsSentAsNoListKeepTheDevicesOwn(string sent, bool namesTheSame)
    {
        const string key = "dataupgrade0";
        var things = Worlds.Load(TestGame.SharedContent)[0].baseUpgrade[0].All.Select(thing => thing.id).ToList();
        var own = new DataUpgradeString { id = [.. things], value = [2, 1, .. things.Skip(2).Select(_ => 0)] };
        var copy = JsonNode.Parse(Json.Write(own))!;
        copy["value"] = JsonNode.Parse(sent);
        if (!namesTheSame)
            copy["id"] = new JsonArray([.. things.Select(thing => (JsonNode)$"{thing}-old")]);
        using var game = Restored(
            record => NumberAt(record, "dataWorldSaveToSever[0].dataUpgrade[0]").ReplaceWith(copy.ToJsonString()),
            device => device.Store.SetString(key, Json.Write(own))
        );

        var levels = Json.TryRead<DataUpgradeString>(game.Store.GetString(key))?.ToRecord().info;
        if (namesTheSame)
            Assert.Equal((2, 1), (levels![things[0]], levels[things[1]]));
        Assert.Equal(1, game.Log.Repairs.Count(repair => repair.Key == key));
    }

    /// <summary>
    /// A world's levels sent as no list are left to the record's repair, which reads them from the copy's open level
    /// and keys: the device's own list, beside the copy's other fields, would be of another progress, or beside other
    /// ids of other levels.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWorldsLevelsSentAsNoListAreLeftToTheRecordsRepair(bool isOfTheSameLevels)
    {
        using var game = RestoredWithTheLevels(
            _ => { },
            levels =>
            {
                levels["value"] = "x";
                if (!isOfTheSameLevels)
                    levels["id"]!.AsArray().RemoveAt(0);
            },
            out var held
        );

        var stored = JsonNode.Parse(game.Store.GetString("levelSave"))!;
        Assert.False(JsonNode.DeepEquals(held["value"], stored["value"]));
    }

    /// <summary>
    /// A customer's stickers are paired with the device's only where the copy holds the same customer at that place: a
    /// sticker of another customer below zero takes nothing from the customer the device holds there.
    /// </summary>
    [Fact]
    public void AStickerBelowZeroOfAnotherCustomerAtThePlaceTakesNothingOfTheDevicesCustomer()
    {
        var customers = CustomerCatalogue.Load(TestGame.SharedContent).baseCharacters.Where(each => each.HasStickers);
        var (first, second) = (customers.First(), customers.Skip(1).First());
        JsonObject Entry(BaseCharacter customer, int sticker) =>
            new()
            {
                ["idCharacter"] = customer.id,
                ["isUnlock"] = true,
                ["listUnlock"] = new JsonArray([
                    sticker,
                    .. customer.structItemCharacters.Skip(1).Select(_ => (JsonNode)0),
                ]),
            };
        string Collection(params JsonObject[] entries) =>
            new JsonObject { ["structCharacterChills"] = new JsonArray(entries) }.ToJsonString();
        using var game = Restored(
            record =>
                NumberAt(record, "dataCustomerdSaveToSever.datanewcharacter")
                    .ReplaceWith(Collection(Entry(second, -1), Entry(first, 1))),
            device => device.Store.SetString(StoreKey.Collection, Collection(Entry(first, 1), Entry(second, 0)))
        );

        var stored = JsonNode.Parse(game.Store.GetString(StoreKey.Collection))!;
        Assert.Equal(-1, NumberAt(stored, "structCharacterChills[0].listUnlock[0]").GetValue<int>());
        Assert.Equal(1, NumberAt(stored, "structCharacterChills[1].listUnlock[0]").GetValue<int>());
    }

    /// <summary>
    /// A mission's progress below zero in the copy keeps the device's own where the copy's mission is the same one, of
    /// the same kind and drawn the same day, wherever it stands in the list; one of another day is left to the record.
    /// </summary>
    [Theory]
    [InlineData(0, """[{"id":3,"curValue":-1},{"id":1,"curValue":0}]""", 2, 1)]
    [InlineData(0, """[{"id":1,"curValue":0},{"id":3,"curValue":-1}]""", 2, 1)]
    [InlineData(0, """[{"id":1,"curValue":-1},{"id":3,"curValue":0}]""", 0, 1)]
    [InlineData(-1, """[{"id":3,"curValue":-1},{"id":1,"curValue":0}]""", 0, 1)]
    public void AMissionsProgressBelowZeroInTheCopyKeepsTheDevicesOwnOfThatMission(
        int daysApart,
        string sent,
        int expectedOfTheFirstKind,
        int expectedRepairs
    )
    {
        var today = TestGame.DefaultStart.UtcDateTime.Ticks;
        var sentOn = today + daysApart * TimeSpan.TicksPerDay;
        const string held = """[{"id":3,"curValue":2},{"id":1,"curValue":0}]""";
        using var game = Restored(
            record => record[StoreKey.DailyMissions] = $$"""{"time":{{sentOn}},"itemDailyMissions":{{sent}}}""",
            device =>
                device.Store.SetString(StoreKey.DailyMissions, $$"""{"time":{{today}},"itemDailyMissions":{{held}}}""")
        );

        var missions = JsonNode.Parse(game.Store.GetString(StoreKey.DailyMissions))!["itemDailyMissions"]!.AsArray();
        var ofTheFirstKind = missions.Single(mission => mission!["id"]!.GetValue<int>() == 3)!;
        Assert.Equal(expectedOfTheFirstKind, ofTheFirstKind["curValue"]!.GetValue<int>());
        Assert.Equal(expectedRepairs, game.Log.Repairs.Count(repair => repair.Key == StoreKey.DailyMissions));
    }

    /// <summary>
    /// The repair of a streak sent below zero says what became of it: the device's own stays where the copy is of the
    /// device's run, and it is put at zero where the copy is of another run, or where the device holds no record.
    /// </summary>
    [Theory]
    [InlineData("its own run", "it keeps the device's own")]
    [InlineData("another run", "it is put at zero, as the copy is of another run")]
    [InlineData("no record", "it is put at zero, as the device holds no record of it")]
    public void TheRepairOfAStreakSentBelowZeroSaysWhatBecameOfIt(string device, string outcome)
    {
        var adopted = "";
        using var game = Restored(
            record =>
            {
                record["dataConsecutiveEvent1"] = """{"countConsecutive":-5}""";
                adopted = AdoptedBy(record, isOfAnotherEvent: device == "another run");
            },
            own =>
            {
                own.Store.SetString(StoreKey.Quest, """{"countConsecutive":3}""");
                if (device == "no record")
                    own.Store.DeleteKey(StoreKey.Quest);
                own.Store.SetString(StoreKey.AdoptedEvent, adopted);
            }
        );

        var repair = Assert.Single(game.Log.Repairs, repair => repair.Key == StoreKey.Quest);
        Assert.Contains($"came back with countConsecutive unreadable or below zero; {outcome}.", repair.Line);
    }

    /// <summary>
    /// On a device that holds no record of its own, as a new one at a sign-in, what the copy sends below zero of what
    /// was reached is read as the unstored record reads it, at zero, which is logged once; one in range comes as sent.
    /// </summary>
    [Theory]
    [InlineData("dataEventGamePlayDataSave.dataEventGameSpin", StoreKey.Wheel, "indexSpin", -1, 0)]
    [InlineData("dataEventGamePlayDataSave.dataEventGameSpin", StoreKey.Wheel, "countWin", -5, 0)]
    [InlineData("dataConsecutiveEvent1", StoreKey.Quest, "countConsecutive", -5, 0)]
    [InlineData("dataEventGamePlayDataSave.dataEventGameSpin", StoreKey.Wheel, "indexSpin", 2, 2)]
    public void ANumberBelowZeroInTheCopysRecordOfOneTheDeviceLacksIsStoredAtZero(
        string member,
        string key,
        string field,
        int sent,
        int expected
    )
    {
        using var game = Restored(
            record =>
            {
                var text = NumberAt(record, member);
                text.ReplaceWith(WithNumberAt(RecordOf(key, (string)text!, field), field, sent));
            },
            device => device.Store.DeleteKey(key)
        );

        Assert.Equal(expected, NumberAt(JsonNode.Parse(game.Store.GetString(key))!, field).GetValue<int>());
        Assert.Equal(expected == sent ? 0 : 1, game.Log.Repairs.Count(repair => repair.Key == key));
    }

    /// <summary>
    /// So is one within a list, as a level's state or best score of a world passed, which a new device holds no record
    /// of, and which the player, playing on in a later world, does not read again at the start.
    /// </summary>
    [Theory]
    [InlineData("value[3].highScore")]
    [InlineData("value[3].indexChil")]
    public void ANumberBelowZeroInAListOfARecordTheDeviceLacksIsStoredAtZero(string path)
    {
        var key = DataLevelSaveString.KeyOf(Worlds.Load(TestGame.SharedContent)[1].dataName);
        using var game = Restored(
            record =>
            {
                var text = NumberAt(record, "dataWorldSaveToSever[1].levelSave");
                var sent = JsonNode.Parse((string)text!)!;
                NumberAt(sent, path).ReplaceWith(-5);
                text.ReplaceWith(sent.ToJsonString());
            },
            device => device.Store.SetInt("versioncode", int.MaxValue),
            progress: (5, 2)
        );

        Assert.Equal(0, NumberAt(JsonNode.Parse(game.Store.GetString(key))!, path).GetValue<int>());
        Assert.Single(game.Log.Repairs, repair => repair.Key == key);
    }

    /// <summary>
    /// A restore whose copy holds the first world's levels as <paramref name="spoil"/> leaves them, onto a device that
    /// holds them as the copy had them, as <paramref name="own"/> leaves them. The player plays on in the next world,
    /// so that the world's record is not read again, and repaired, at the start.
    /// </summary>
    TestGame RestoredWithTheLevels(Action<JsonNode> own, Action<JsonNode> spoil, out JsonNode held)
    {
        JsonNode kept = new JsonObject();
        var game = Restored(
            record =>
            {
                var text = NumberAt(record, "dataWorldSaveToSever[0].levelSave");
                kept = JsonNode.Parse((string)text!)!;
                own(kept);
                var levels = kept.DeepClone();
                spoil(levels);
                text.ReplaceWith(levels.ToJsonString());
            },
            device =>
            {
                device.Store.SetString("levelSave", kept.ToJsonString());
                device.Store.SetInt("versioncode", int.MaxValue);
            },
            progress: (5, 1)
        );
        held = kept;
        return game;
    }

    /// <summary>
    /// A record of the key that holds the field: the calendar's drawn today, a restaurant's upgrades, the stickers of
    /// the first customer who has any, all unowned, or the copy's own where it holds a record, else the field alone.
    /// </summary>
    static string RecordOf(string key, string copys, string field)
    {
        if (key == StoreKey.DailyReward)
            return $$"""{"time":{{TestGame.DefaultStart.UtcDateTime.Date.Ticks}},"indexProcress":0}""";
        if (key == DataUpgradeString.KeyOf(0, ""))
        {
            var things = Worlds.Load(TestGame.SharedContent)[0].baseUpgrade[0].All.Select(thing => thing.id).ToList();
            return Json.Write(new DataUpgradeString { id = [.. things], value = [.. things.Select(_ => 0)] });
        }
        if (key != StoreKey.Collection)
            return Json.TryReadNode(copys) is JsonObject ? copys : $$"""{"{{field}}":0}""";
        var customer = CustomerCatalogue.Load(TestGame.SharedContent).baseCharacters.First(each => each.HasStickers);
        var stickers = new JsonArray([.. customer.structItemCharacters.Select(_ => (JsonNode)0)]);
        var entry = new JsonObject
        {
            ["idCharacter"] = customer.id,
            ["isUnlock"] = true,
            ["listUnlock"] = stickers,
        };
        return new JsonObject { ["structCharacterChills"] = new JsonArray(entry), ["countJiggsaw"] = 0 }.ToJsonString();
    }

    static string WithNumberAt(string record, string path, int number)
    {
        var root = JsonNode.Parse(record)!;
        NumberAt(root, path).ReplaceWith(number);
        return root.ToJsonString();
    }

    /// <summary>The node at a path of fields set apart by dots, with places in brackets.</summary>
    static JsonNode NumberAt(JsonNode root, string path) =>
        System
            .Text.RegularExpressions.Regex.Matches(path, @"([^.\[\]]+)|\[(\d+)\]")
            .Aggregate(
                root,
                (node, step) => step.Groups[2].Success ? node[int.Parse(step.Groups[2].Value)]! : node[step.Value]!
            );
}
