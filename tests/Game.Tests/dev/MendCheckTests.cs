/*
 * Checks that faulty content is both reported and, where play can go on, mended. Tests write a
 * small broken file into a temporary folder, run MendCheck over a Content of that folder and look
 * for the expected field among the problems of that file. Several then load the same content
 * through Restaurant, Worlds, Wardrobe or LevelCurve to see what play gets in place of the fault.
 * Others edit one file of a ContentCopy instead, since lessons and event restaurants are checked
 * against fuller content. Fill and Write turn the short fixtures of the test rows into files, and
 * Dispose removes the folder.
 */
using System.Text.RegularExpressions;

namespace Brindlow.Game.Tests;

/// <summary>Each fixture holds one file with one record that play would index past its end or divide by.</summary>
public class MendCheckTests : IDisposable
{
    /// <summary>
    /// REPAIRS stands where members of the station go, so a test can put any members there, not
    /// only repair values. The station has two item rows, which is why the fixtures give two
    /// amounts and two times, and one amount beside two times is refused. Until REPAIRS is replaced
    /// the text is not JSON.
    /// </summary>
    const string Station = """
        {"name": "grill", "holders": [{"class": "KitchenMultiFoodAndRepairFireControl", "name": "grill", "id": "grill"}],
         "baseKitchens": [{"id": "grill", "item": [{"infos": [4, 1, 0]}, {"infos": [4, 2, 0]}], REPAIRS}]}
        """;

    /// <summary>A kitchen of a pan whose food is cooked again, with its rows and its times of cooking again.</summary>
    const string Pan = """
        {"name": "grill", "baseFoods": [{"id": "laddu"}],
         "holders": [{"class": "KitchenCanRefresh", "name": "pan", "id": "pan", "food": "laddu", "slots": [[0, 0]]}],
         "baseKitchens": [{"id": "pan", "item": [ITEMS], RECOOK}]}
        """;

    /// <summary>A kitchen whose oven's first row follows.</summary>
    const string Rows = """{"name": "grill", "baseKitchens": [{"id": "oven", "item": [""";

    /// <summary>
    /// PRICES and QUALITY are replaced by a test row's values. The list sprFood is empty in each
    /// filled copy and is itself a fault, so a test of the prices or the quality has to look for
    /// its own field among several problems.
    /// </summary>
    const string Customers = """
        {"baseCharacters": [{"id": "ada", "nameCharacter": "n", "voice": "low",
                             "structItemCharacters": [{"qualityItem": QUALITY, "sprActiveItem": "s"}]}],
         "rewardSameJiggsaw": [1, 2, 3, 4], "priceJiggsaw": PRICES, "sprFood": []}
        """;

    /// <summary>
    /// Two restaurants with a fault each: the second range of sushi has one number instead of a
    /// first and a last, and pasta has no range. The text must start and end with its square
    /// brackets, because the tests cut off one character at each end to get the bare world for use
    /// inside another list.
    /// </summary>
    const string World = """
        [{"name": "A", "currency": "c", "dataName": "",
          "restaurants": [{"kitchen": "sushi", "ranges": [[0, 4], [5]]}, {"kitchen": "pasta", "ranges": []}]}]
        """;

    /// <summary>
    /// Each range is well formed, but they do not follow on: after levels 0 to 4 the next range
    /// starts at 7, so levels 5 and 6 belong to no restaurant.
    /// </summary>
    const string WorldWithAGap = """
        [{"name": "A", "currency": "c", "dataName": "", "restaurants": [{"kitchen": "sushi", "ranges": [[0, 4], [7, 9]]}]}]
        """;

    /// <summary>
    /// Unlike World this is a bare object without a list around it, so it goes into a fixture's
    /// list as it is.
    /// </summary>
    const string WorldOfNoLevels = """{"name": "B", "currency": "c", "dataName": "b", "restaurants": []}""";

    /// <summary>
    /// One text serves three test rows. Row 1 is refused for its id of 99, while row 2, with a
    /// price of -1 and a value of 0, is refused as a whole row.
    /// </summary>
    const string Deals = """[{"id": 0, "price": 4}, {"id": 99, "price": 1}, {"id": 9, "price": -1, "value": 0}]""";

    /// <summary>
    /// A type without items beside a type with a negative price. The expected fields join the type
    /// to None, as in HeadNone, and ShoesNone[7] is expected although neither of the two shoes has
    /// 7 as its id or its place.
    /// </summary>
    const string Clothes = """
        {"figure": "chef", "categories": [{"typeClothes": "Head", "items": []},
          {"typeClothes": "Shoes", "items": [{"id": 1, "price": -3}, {"id": 0}]}]}
        """;

    /// <summary>Hats whose first is sold, which a take-off would give away.</summary>
    const string SoldFirst = """
        {"figure": "chef", "categories": [{"typeClothes": "Head",
          "items": [{"id": 0, "typeUnlock": "Buy", "price": 4}, {"id": 1, "typeUnlock": "Default"}]}]}
        """;

    /// <summary>A room of a floor, and a wall numbered for a room that the table does not hold.</summary>
    const string Rooms = """
        {"categories": [{"nameRoomItem": "Floor", "indexRoom": 0, "items": [{"id": 0, "typeUnlock": "Default"}]},
          {"nameRoomItem": "Wall", "indexRoom": 1, "items": [{"id": 0, "typeUnlock": "Default"}]}]}
        """;

    /// <summary>
    /// The second booster repeats id 0 and has a price below zero. The repeat is reported on the
    /// later row, as [1].id, and the price on the row itself, as [1].
    /// </summary>
    const string Boosters = """{"dataItemBoosts": [{"id": 0}, {"id": 0, "price": -1}]}""";

    /// <summary>
    /// Three lists are wrong at once: nine ids, no text at all for txt8h, and a null among the
    /// texts of txt12h. The one text of txt20h is not asked about by a test row.
    /// </summary>
    const string Reminders = """
        {"id": ["a", "b", "c", "d", "e", "f", "g", "h", "i"], "txt8h": [], "txt12h": ["n", null], "txt20h": ["e"]}
        """;

    // A value given twice is read as the second.
    const string Curve = """
        {"secondsPerDish": [4, 2], "dishesPerOrder": [1, 2], "patience": [40, 30], "length": [60, 90],
         "share": [0.6, 0.8], VALUE}
        """;

    /// <summary>
    /// Row 1 repeats the id of row 0 and is reported as [1].id; row 2 has an id of its own but a
    /// price of -1 and is reported as [2].
    /// </summary>
    const string Products = """
        [{"id": "a", "title": "t", "price": 1}, {"id": "a", "title": "t", "price": 2},
         {"id": "b", "title": "t", "price": -1}]
        """;

    /// <summary>
    /// Road a runs from -640 to 640 but turns back on the way, from 100 to 0. Road b only goes
    /// forward but starts at -300. Each is reported under its own key.
    /// </summary>
    const string Roads = """{"a": [[-640, 0], [100, 5], [0, 3], [640, 0]], "b": [[-300, 0], [640, 1]]}""";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each row of a theory starts
    /// with an empty folder and sees no file of another row.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory().FullName;

    /// <summary>
    /// Each row gives a file, its text and a field that must be among the problems. The text is
    /// whole JSON, or pairs such as PRICES=[1, 2, 3]|QUALITY=0 that Fill puts into a template. A
    /// field that begins with $ is the path to JSON of the wrong kind, as $[0].key for a key of 3;
    /// other fields are named by the record, as grill.timeRepair. The value 2147483647 is the
    /// largest int, which overflows as soon as anything is added to it.
    /// </summary>
    [Theory]
    [InlineData("items/tips.json", """[{"key": "tip_a", "pictures": ["a", "b"]}]""", "[0]")]
    [InlineData("items/tips.json", """[{"key": "tip_a", "pictures": ["a", null, "b"]}]""", "[0]")]
    [InlineData("items/tips.json", "[]", "")]
    [InlineData("items/tips.json", "[{\"key\": 3}]", "$[0].key")]
    [InlineData("rewards/customers.json", "PRICES=[1, 2, 3]|QUALITY=0", "priceJiggsaw")]
    [InlineData("rewards/customers.json", "PRICES=[1, 2, 3, 4]|QUALITY=4", "ada.structItemCharacters[0]")]
    [InlineData("rewards/customers.json", "PRICES=[1, 2, 3, 4]|QUALITY=0", "sprFood")]
    [InlineData(
        "rewards/achievements.json",
        """[{"id": 1, "nameAr": "a", "desAr": "d", "value": [1, 2], "reward": [5]}]""",
        "1.value"
    )]
    [InlineData(
        "rewards/achievements.json",
        """[{"id": 1, "nameAr": "a", "desAr": "d", "value": [], "reward": []}]""",
        "1.value"
    )]
    [InlineData(
        "rewards/achievements.json",
        """[{"id": 1, "nameAr": "a", "desAr": "d", "value": [1], "reward": [2147483647]}]""",
        "1.reward"
    )]
    [InlineData(
        "rewards/missions.json",
        """[{"nameMission": "m", "desMission": "d", "value": [1], "result": [2147483647]}]""",
        "[0].result"
    )]
    [InlineData(
        "rewards/customers.json",
        """
            {"baseCharacters": [], "rewardSameJiggsaw": [1, 2, 3, 2147483647], "priceJiggsaw": [1, 2, 3, 4],
             "sprFood": ["s"]}
            """,
        "rewardSameJiggsaw"
    )]
    [InlineData("rewards/missions.json", "[]", "")]
    [InlineData(ReminderTexts.File, Reminders, "id")]
    [InlineData(ReminderTexts.File, Reminders, "txt8h")]
    [InlineData(ReminderTexts.File, Reminders, "txt12h")]
    [InlineData("kitchens/grill.json", "{\"name\": 3}", "$.name")]
    [InlineData("kitchens/grill.json", """REPAIRS="amountRepair": [3, 3], "timeRepair": [2, 2]""", "grill")]
    [InlineData("kitchens/grill.json", """REPAIRS="amountRepair": [3], "timeRepair": [2, 2]""", "grill.amountRepair")]
    [InlineData(
        "kitchens/grill.json",
        """REPAIRS="amountRepair": [0, 3], "timeRepair": [2, 2]""",
        "grill.amountRepair"
    )]
    [InlineData("kitchens/grill.json", """REPAIRS="amountRepair": [3, 3], "timeRepair": []""", "grill.timeRepair")]
    [InlineData(
        "kitchens/grill.json",
        """REPAIRS="amountRepair": [3, 3], "timeRepair": [1e400, 2]""",
        "grill.timeRepair"
    )]
    [InlineData(
        "kitchens/grill.json",
        """ITEMS={"infos": [4, 1, 0]}, {"infos": [3, 1, 0]}|RECOOK="timeRecook": [3]""",
        "pan.timeRecook"
    )]
    [InlineData("kitchens/grill.json", """ITEMS={"infos": [4, 1, 0]}|RECOOK="timeRecook": [1e400]""", "pan.timeRecook")]
    [InlineData(
        "kitchens/grill.json",
        """REPAIRS="amountRepair": [3, 3], "timeRepair": [1e30, 2]""",
        "grill.timeRepair"
    )]
    [InlineData("kitchens/grill.json", """ITEMS={"infos": [4, 1, 0]}|RECOOK="timeRecook": [3e38]""", "pan.timeRecook")]
    [InlineData("kitchens/grill.json", Rows + """{"infos": [2147483647, 1, 0]}]}]}""", "oven.item[0].infos")]
    [InlineData("kitchens/grill.json", Rows + """{"infos": [4, 1, 0, 5]}]}]}""", "oven.item[0].infos")]
    [InlineData("kitchens/grill.json", Rows + """{"pirceUpgrade": -420, "infos": [4, 1, 0]}]}]}""", "oven.item[0]")]
    [InlineData("kitchens/grill.json", Rows + """{"infos": [-4, 1, 0]}]}]}""", "oven.item[0].infos")]
    [InlineData("kitchens/grill.json", Rows + """{"infos": [4, 0, 0]}]}]}""", "oven.item[0].infos")]
    [InlineData(
        "kitchens/grill.json",
        Rows
            + """{"infos": [4, 1, 0]}]}], "baseSpaces": [{"id": "plate", "item": [{"spriceUpgrade": -150, "infos": [0, 2, 0]}]}]}""",
        "plate.item[0]"
    )]
    [InlineData(
        "kitchens/grill.json",
        Rows + """{"infos": [4, 1, 0]}]}], "baseSpaces": [{"id": "plate", "item": [{"infos": [0, 0, 0]}]}]}""",
        "plate.item[0].infos"
    )]
    [InlineData(
        "kitchens/grill.json",
        Rows + """{"infos": [4, 1, 0]}]}], "baseFoods": [{"id": "egg", "item": [{"infos": [0, 0, -400]}]}]}""",
        "egg.item[0].infos"
    )]
    [InlineData(
        "kitchens/grill.json",
        Rows + """{"infos": [4, 1, 0]}]}], "baseFoods": [{"id": "egg", "item": [{"infos": [0, 0, 2147483647]}]}]}""",
        "egg.item[0].infos"
    )]
    [InlineData(
        "kitchens/grill.json",
        Rows
            + """{"infos": [4, 1, 0]}]}], "baseFoods": [{"id": "egg", "item": [{"spriceUpgrade": -1, "infos": [0, 0, 3]}]}]}""",
        "egg.item[0]"
    )]
    [InlineData(
        "kitchens/grill.json",
        """
            {"name": "grill", "baseFoods": [{"id": "egg"}],
             "holders": [{"class": "AddOnToKitchenFire", "name": "dough", "food": "egg", "feeds": ["fryer"]}]}
            """,
        "dough.feeds"
    )]
    [InlineData("kitchens/grill.json", """{"name": "grill", "baseFoods": [{"id": "3"}]}""", "baseFoods[0]")]
    [InlineData("levels/pars/grill.json", "[[10, 20, 30], [10, 20], null]", "[1]")]
    [InlineData("levels/pars/grill.json", "[[10, 20, 30], null]", "[1]")]
    [InlineData(Worlds.File, World, "[0].sushi")]
    [InlineData(Worlds.File, World, "[0].pasta")]
    [InlineData(Worlds.File, World, "[0].restaurants")]
    [InlineData(Worlds.File, WorldWithAGap, "[0].sushi")]
    [InlineData(Worlds.File, "[]", "")]
    [InlineData(
        Worlds.File,
        """[{"name": "A", "dataName": "", "restaurants": [{"kitchen": "sushi", "ranges": [[0, 4]]}]}]""",
        "[0]"
    )]
    [InlineData(
        Worlds.File,
        """[{"name": "A", "currency": "c", "dataName": "", "restaurants": [{"ranges": [[0, 4]]}, {"kitchen": "sushi", "ranges": [[5, 9]]}]}]""",
        "[0].restaurants"
    )]
    [InlineData("kitchens/grill.json", """{"name": "grill", "dishes": [null, "", "egg"]}""", "dishes[0]")]
    [InlineData("kitchens/grill.json", """{"name": "grill", "dishes": [null, "", "egg"]}""", "dishes[1]")]
    [InlineData(
        "rewards/customers.json",
        """{"baseCharacters": [], "rewardSameJiggsaw": [1, 2, 3, 4], "priceJiggsaw": [1, 2, 3, 4], "sprFood": [null, "s"]}""",
        "sprFood"
    )]
    [InlineData(Worlds.File, "[WORLD_OF_NO_LEVELS]", "")]
    [InlineData(Worlds.File, "[WORLD_OF_NO_LEVELS, WORLD]", "[0]")]
    [InlineData(BaseDailyDeal.File, Deals, "[1].id")]
    [InlineData(BaseDailyDeal.File, Deals, "[2]")]
    [InlineData(BaseDailyDeal.File, Deals, "")]
    [InlineData(BaseDailyDeal.File, """[{"id": 9, "price": 1, "value": 2147483647}]""", "[0]")]
    [InlineData("wardrobe/male.json", Clothes, "HeadNone")]
    [InlineData("wardrobe/male.json", Clothes, "ShoesNone")]
    [InlineData("wardrobe/male.json", Clothes, "ShoesNone[1]")]
    [InlineData("wardrobe/male.json", Clothes, "ShoesNone[7]")]
    [InlineData("wardrobe/male.json", SoldFirst, "HeadNone")]
    [InlineData(RoomCatalogue.File, Rooms, "Wall.indexRoom")]
    [InlineData(ItemInfoData.File, Boosters, "[1].id")]
    [InlineData(ItemInfoData.File, Boosters, "[1]")]
    [InlineData(ItemInfoData.File, Boosters, "dataItemBoosts")]
    [InlineData(
        "kitchens/grill.json",
        """
            {"name": "grill", "baseKitchens": [{"id": "kadai", "item": [{"infos": [4, 1, 0]}]}],
             "baseFoods": [{"id": "jalebi", "item": [{"infos": [0, 0, 3]}]}],
             "holders": [{"class": "KitchenFireToIncreaseSpace", "name": "kadai", "id": "kadai", "food": "jalebi"}]}
            """,
        "kadai"
    )]
    [InlineData(ProductCatalogue.File, "{", "$")]
    [InlineData(ProductCatalogue.File, Products, "[1].id")]
    [InlineData(ProductCatalogue.File, Products, "[2]")]
    [InlineData(Road.File, Roads, "a")]
    [InlineData(Road.File, Roads, "b")]
    public void ARecordThatPlayCannotUseIsRefused(string file, string fixture, string field)
    {
        // The longer word must be replaced first, because WORLD is its beginning: the other way
        // round, WORLD_OF_NO_LEVELS would become a world followed by _OF_NO_LEVELS. Cutting the
        // brackets off World lets [WORLD_OF_NO_LEVELS, WORLD] become one list of two worlds.
        // Fixtures without these words pass through unchanged.
        Write(file, Fill(file, fixture.Replace("WORLD_OF_NO_LEVELS", WorldOfNoLevels).Replace("WORLD", World[1..^1])));

        // The folder holds only the one file under test, so whatever the check has to say about
        // other files is filtered out here.
        var problems = new MendCheck().Run(new Content(folder)).Where(problem => problem.File == file);

        // It is enough that the field is among the problems. That lets a fixture such as Deals or
        // Clothes hold several faults and be used by a row for each of them.
        Assert.Contains(field, problems.Select(problem => problem.Field));
    }

    /// <summary>
    /// A null in a list is reported by its JSON path, counted from zero: in [WORLD, null] the null
    /// is $[1]. The paths reach down through nested lists, as in $.baseFoods[0].item[0].
    /// </summary>
    [Theory]
    [InlineData("rewards/achievements.json", "[null]", "$[0]")]
    [InlineData("rewards/missions.json", "[null]", "$[0]")]
    [InlineData(Worlds.File, "[WORLD, null]", "$[1]")]
    [InlineData(
        Worlds.File,
        """[{"name": "A", "currency": "c", "dataName": "", "restaurants": [null]}]""",
        "$[0].restaurants[0]"
    )]
    [InlineData(EventKitchen.File, "[null]", "$[0]")]
    [InlineData(ItemInfoData.File, """{"dataItemBoosts": [null, {"id": 0}]}""", "$.dataItemBoosts[0]")]
    [InlineData(
        "rewards/customers.json",
        """{"baseCharacters": [null], "rewardSameJiggsaw": [1, 2, 3, 4], "priceJiggsaw": [1, 2, 3, 4], "sprFood": []}""",
        "$.baseCharacters[0]"
    )]
    [InlineData("wardrobe/male.json", """{"figure": "chef", "categories": [null]}""", "$.categories[0]")]
    [InlineData(
        "wardrobe/male.json",
        """{"figure": "chef", "categories": [{"typeClothes": "Head", "items": [null]}]}""",
        "$.categories[0].items[0]"
    )]
    [InlineData(RoomCatalogue.File, """{"categories": [null]}""", "$.categories[0]")]
    [InlineData("figures/cook.json", """{"bones": [null], "slots": [], "skins": {}, "clips": {}}""", "$.bones[0]")]
    [InlineData("kitchens/grill.json", """{"name": "grill", "holders": [null]}""", "$.holders[0]")]
    [InlineData("kitchens/grill.json", """{"name": "grill", "baseSpaces": [null]}""", "$.baseSpaces[0]")]
    [InlineData(
        "kitchens/grill.json",
        """{"name": "grill", "baseFoods": [{"id": "egg", "item": [null]}]}""",
        "$.baseFoods[0].item[0]"
    )]
    public void ARowThatIsNothingIsRefused(string file, string fixture, string field)
    {
        // These fixtures are whole files, so Fill is not needed, and only WORLD has to be put in.
        Write(file, fixture.Replace("WORLD", World[1..^1]));

        var problems = new MendCheck().Run(new Content(folder)).Where(problem => problem.File == file);

        Assert.Contains(field, problems.Select(problem => problem.Field));
    }

    /// <summary>
    /// Both ends are tried. A burning time of 0 or -2 would burn the food as soon as it is done;
    /// 1e400 is too large for a float and is read as infinity, and 1e30 fits a float but is far too
    /// long to wait for. The last two classes take a time of 0 without a fault, so the rule depends
    /// on the holder's class and not on the number alone.
    /// </summary>
    [Theory]
    [InlineData("KitchenFireControl", "0", true)]
    [InlineData("KitchenFireNormal", "-2", true)]
    [InlineData("KitchenFireCountControl", "0", true)]
    [InlineData("KitchenFireInstanceServe", "0", true)]
    [InlineData("KitchenFireControl", "1e400", true)]
    [InlineData("KitchenFireControl", "1e30", true)]
    [InlineData("KitchenFireControl", "6", false)]
    [InlineData("KitchenNoSpaceControl", "0", false)]
    [InlineData("KitchenAutoControl", "0", false)]
    public void AStationWhoseFoodWouldBurnAsItIsDoneOrNeverIsRefusedAndBurnsInTime(
        string station,
        string burn,
        bool refused
    )
    {
        // With two dollar signs only doubled braces are filled in, and the single ones stay as
        // JSON. The burning time goes in without quotes, as a number. Station and holder share the
        // id fryer, which gives the field fryer.timeFire.
        Write(
            "kitchens/grill.json",
            $$"""
            {"name": "grill", "baseFoods": [{"id": "egg"}], "baseKitchens": [{"id": "fryer", "timeFire": {{burn}}}],
             "holders": [{"class": "{{station}}", "name": "fryer", "id": "fryer", "food": "egg", "slots": [[0, 0]]}]}
            """
        );
        var content = new Content(folder);

        var problems = new MendCheck().Run(content).Where(problem => problem.Field == "fryer.timeFire");

        Assert.Equal(refused, problems.Any());
        var timeFire = Restaurant.Load(content, "grill").baseKitchens[0].timeFire;
        // A refused time must have been replaced on loading by one above 0 and no longer than
        // LongestSeconds. An accepted time must come through as written, so 6 stays 6, and the 0
        // of the last two classes stays 0. The text is parsed only for those accepted rows.
        Assert.True(refused ? timeFire is > 0 and <= UpgradeRow.LongestSeconds : timeFire == float.Parse(burn));
    }

    /// <summary>
    /// An endless amount is allowed where an endless time is not: 1e400 is read as infinity, which
    /// for amountRepair means a station that never needs repair, while the same number in
    /// timeRepair is refused by a row of the large theory above.
    /// </summary>
    [Fact]
    public void AStationThatNeverWearsIsNoFault()
    {
        // The text after REPAIRS= is pasted in whole, so it can bring timeFire along with the two
        // repair lists.
        Write(
            "kitchens/grill.json",
            Fill(
                "kitchens/grill.json",
                """REPAIRS="amountRepair": [1e400, 1e400], "timeRepair": [2, 2], "timeFire": 8"""
            )
        );
        var content = new Content(folder);

        // The dot in the prefix matters: it picks the problems of the station's single values and
        // passes over one filed under plain grill, which the large theory expects from this same
        // template with ordinary repair values.
        var problems = new MendCheck().Run(content).Where(problem => problem.Field.StartsWith("grill."));

        Assert.Empty(problems);
        // Loading must keep the infinities as they are, one for each item row, and not cut them to
        // some largest number.
        Assert.Equal(
            [float.PositiveInfinity, float.PositiveInfinity],
            Restaurant.Load(content, "grill").baseKitchens[0].amountRepair
        );
    }

    /// <summary>
    /// Each row gives one holder named tray with a null in one of its lists, at the start or at the
    /// end, beside at least one other entry. The second argument is the list's name in the JSON,
    /// which is also the last part of the expected field.
    /// </summary>
    [Theory]
    [InlineData("""{"class": "AddOnToSpace", "name": "tray", "food": "egg", "feeds": ["tray", null]}""", "feeds")]
    [InlineData("""{"class": "AddOnToSpace", "name": "tray", "food": "egg", "idAddOn": ["", null]}""", "idAddOn")]
    [InlineData(
        """{"class": "KitchenMultiFoodAndRepairFireControl", "name": "tray", "id": "oven", "foods": ["egg", null]}""",
        "foods"
    )]
    [InlineData(
        """{"class": "SpaceToOderControl", "name": "tray", "id": "plate", "listID": ["egg", null], "slots": [[0, 0]]}""",
        "listID"
    )]
    [InlineData(
        """{"class": "SpaceToOderControl", "name": "tray", "id": "plate", "combinations": ["egg", null], "slots": [[0, 0]]}""",
        "combinations"
    )]
    [InlineData(
        """{"class": "SpaceToOderControl", "name": "tray", "id": "plate", "baseID": [null, "egg"], "slots": [[0, 0]]}""",
        "baseID"
    )]
    public void ANameInAHoldersListThatIsNothingIsRefusedAndLeftOut(string holder, string list)
    {
        // The food, the station and the space that the holders refer to are all declared, so that
        // the null in the list is the fault under test and not a name that leads nowhere.
        Write(
            "kitchens/grill.json",
            $$"""
            {"name": "grill", "baseFoods": [{"id": "egg"}], "baseKitchens": [{"id": "oven"}], "baseSpaces": [{"id": "plate"}],
             "holders": [{{holder}}]}
            """
        );
        var content = new Content(folder);

        var problems = new MendCheck().Run(content).Where(problem => problem.File == "kitchens/grill.json");

        Assert.Contains($"tray.{list}", problems.Select(problem => problem.Field));
        // Single also proves that the holder itself is kept: a null in a list costs only that
        // entry, not the whole holder.
        var plan = Assert.Single(Restaurant.Load(content, "grill").holders);
        // All six lists are checked, whichever one the row broke. Five or so are missing from the
        // JSON in each row, and they must still load as lists, since SelectMany would throw on a
        // null one.
        string[][] lists = [plan.Feeds, plan.IdAddOn, plan.Foods, plan.ListID, plan.Combinations, plan.BaseID];
        Assert.DoesNotContain(null, lists.SelectMany(names => names));
    }

    /// <summary>
    /// MendCheck is not run here. The load alone has to drop the nulls, so a kitchen can be played
    /// whether or not its content was checked before.
    /// </summary>
    [Fact]
    public void AKitchenPlaysWithoutItsRowsAndDishesThatAreNothing()
    {
        Write(
            "kitchens/grill.json",
            """{"name": "grill", "baseKitchens": [null, {"id": "oven"}], "dishes": [null, "egg"], "holders": [null]}"""
        );

        var restaurant = Restaurant.Load(new Content(folder), "grill");

        // The null stood before oven, so the rows behind a dropped one move up, and oven is now at
        // place 0. The dishes close up in the same way.
        Assert.Equal(["oven"], restaurant.baseKitchens.Select(station => station.id));
        Assert.Empty(restaurant.holders);
        Assert.Equal(["egg"], restaurant.dishes);
    }

    /// <summary>
    /// The figure is either named but without a file in the folder, as cook is, or not given at
    /// all. Both are reported under the same field.
    /// </summary>
    [Theory]
    [InlineData("""{"figure": "cook", "categories": []}""")]
    [InlineData("""{"categories": []}""")]
    public void AWardrobeWhoseFigureIsNotThereIsRefusedAndDrawsTheChefOfItsFile(string wardrobe)
    {
        Write("wardrobe/male.json", wardrobe);
        var content = new Content(folder);

        var problems = new MendCheck().Run(content).Where(problem => problem.File == "wardrobe/male.json");

        Assert.Contains("figure", problems.Select(problem => problem.Field));
        // The load does not keep the bad name cook. For the file male.json it answers chef-male in
        // both rows.
        Assert.Equal("chef-male", Wardrobe.Load(content, "wardrobe/male.json").Figure);
    }

    /// <summary>
    /// A world holds as many levels as the wardrobe counts it as, however far past a whole number its ranges are
    /// written; play keeps its first levels and leaves out the ranges and restaurants past them, with the one fault.
    /// </summary>
    [Theory]
    [InlineData("[[0, 114]]", false, "[[[0,114]]]")]
    [InlineData("[[0, 100], [101, 115]]", true, "[[[0,100],[101,114]]]")]
    [InlineData("[[0, 4], [5, 20000]]", true, "[[[0,4],[5,114]]]")]
    [InlineData("[[0, 2147483647]]", true, "[[[0,114]]]")]
    [InlineData("[[0, 2147483646], [2147483647, 2147483647]]", true, "[[[0,114]]]")]
    [InlineData("[[0, 100]]}, {\"kitchen\": \"pasta\", \"ranges\": [[101, 200]]", true, "[[[0,100]],[[101,114]]]")]
    [InlineData("[[0, 200]]}, {\"kitchen\": \"pasta\", \"ranges\": [[201, 205]]", true, "[[[0,114]]]")]
    public void AWorldLargerThanTheWardrobeCountsIsRefusedAndCutToIt(string ranges, bool isRefused, string laid)
    {
        // The limit is 115 levels, numbered 0 to 114. The ranges [0, 100] and [101, 115] make 116,
        // so the second is cut to [101, 114]. The rows with 2147483647 guard the counting: last
        // minus first plus one is then 2147483648, which does not fit an int and would turn
        // negative.
        Write(Worlds.File, WorldOfSushi(ranges));
        var content = new Content(folder);

        var problems = new MendCheck().Run(content).Where(problem => problem.File == Worlds.File).ToList();

        // However many ranges or restaurants go past the limit, the world gets this fault once and
        // not once for each of them.
        Assert.Equal(isRefused ? 1 : 0, problems.Count(problem => problem.Problem == Worlds.LargeWorld));
        // Ranges that are cut or left out must not look like a gap as well, which would add a
        // second, misleading fault.
        Assert.DoesNotContain(problems, problem => problem.Problem.StartsWith("the ranges must follow"));
        // Restaurants that start past the limit are gone from the plan: with sushi at [0, 200] and
        // pasta at [201, 205], only sushi is left, with [0, 114].
        var restaurants = Worlds.Plans(content)[0].Restaurants;
        // Comparing the JSON text checks restaurants, ranges and numbers at one go. The serializer
        // writes no spaces, so the expected texts must have none either.
        Assert.Equal(laid, System.Text.Json.JsonSerializer.Serialize(restaurants.Select(each => each.Ranges)));
    }

    /// <summary>
    /// The ranges are pasted in as raw text. That lets a row close the first restaurant and open a
    /// second one, pasta, whose last brackets are then supplied by this template.
    /// </summary>
    static string WorldOfSushi(string ranges) =>
        $$"""[{"name": "A", "currency": "c", "dataName": "", "restaurants": [{"kitchen": "sushi", "ranges": {{ranges}}}]}]""";

    /// <summary>
    /// The order has four dishes, and three is the most that is kept. It is cut from the end, and
    /// the repeated egg is not merged.
    /// </summary>
    [Fact]
    public void AScriptedOrderLongerThanABubbleKeepsTheDishesItShows()
    {
        Write("kitchens/grill.json", """{"name": "grill", "dishes": ["egg", "ham"]}""");
        // The VALUE word at the end of Curve takes a further member, here the scripted orders.
        // Their key is the text "3" in the JSON and the number 3 once loaded.
        Write(
            LevelCurve.FileOf("grill"),
            Curve.Replace("VALUE", "\"scripted\": {\"3\": [[\"ham\", \"egg\", \"egg\", \"ham\"]]}")
        );

        var curve = LevelCurve.Load(new Content(folder), "grill");

        Assert.Equal(["ham", "egg", "egg"], curve.Scripted[3][0]);
    }

    /// <summary>
    /// The three classes share the rule that a holder needs at least one slot. The holder below is
    /// otherwise complete, with its space and its food declared, and leaves out the slots member
    /// altogether.
    /// </summary>
    [Theory]
    [InlineData("SpaceToOderControl")]
    [InlineData("SpaceMultAddOnToCustomer")]
    [InlineData("AddOnKitchenInstanceServe")]
    public void AHolderThatServesAtItsFirstSlotWithoutOneIsRefused(string holder)
    {
        Write(
            "kitchens/grill.json",
            $$"""
            {"name": "grill", "baseSpaces": [{"id": "tray"}], "baseFoods": [{"id": "egg"}],
             "holders": [{"class": "{{holder}}", "name": "tray", "id": "tray", "food": "egg"}]}
            """
        );

        var problems = new MendCheck().Run(new Content(folder)).Where(problem => problem.File == "kitchens/grill.json");

        // The whole problem is compared, its wording included, so a change to the message in the
        // check must be made here too.
        Assert.Contains(new ContentProblem("kitchens/grill.json", "tray", "it needs a slot"), problems);
    }

    /// <summary>
    /// The station has three slots and three timers but feeds only the two counters a and b, so
    /// food done in the third slot would have nowhere to go. Both counters are declared as holders,
    /// which keeps their names from being a fault of their own.
    /// </summary>
    [Theory]
    [InlineData("KitchenAutoNoMoveOnce")]
    [InlineData("KitchenAutoControl")]
    public void AStationWithMoreSlotsThanCountersIsRefusedAndPlaysWithASlotForEach(string station)
    {
        Write(
            "kitchens/grill.json",
            $$"""
            {"name": "grill", "baseKitchens": [{"id": "churn"}], "baseSpaces": [{"id": "cup"}], "baseFoods": [{"id": "milk"}],
             "holders": [{"class": "{{station}}", "name": "churn", "id": "churn", "food": "milk", "feeds": ["a", "b"],
             "slots": [[0, 0], [1, 0], [2, 0]], "timers": [[0, 0], [1, 0], [2, 0]]},
             {"class": "SpaceKitchenAuto", "name": "a", "id": "cup"}, {"class": "SpaceKitchenAuto", "name": "b", "id": "cup"}]}
            """
        );
        var content = new Content(folder);

        var problems = new MendCheck().Run(content).Where(problem => problem.File == "kitchens/grill.json");

        Assert.Contains(
            new ContentProblem("kitchens/grill.json", "churn", "each of its slots needs a counter"),
            problems
        );
        // Loading cuts the slots to the number of counters: three slots and two feeds leave two
        // slots.
        Assert.Equal(2, Restaurant.Load(content, "grill").holders[0].Slots.Length);
    }

    /// <summary>
    /// The lists of arraySpaces go by the place of the food: the first is for naan, the second for
    /// tikka. Only one list is given, so tikka has none.
    /// </summary>
    [Fact]
    public void AStationOfTwoFoodsWithCountersForOneIsRefusedAndPlaysWithNoneForTheOther()
    {
        Write(
            "kitchens/grill.json",
            """
            {"name": "grill", "baseKitchens": [{"id": "oven"}], "baseSpaces": [{"id": "dish"}],
             "baseFoods": [{"id": "naan"}, {"id": "tikka"}],
             "holders": [{"class": "KitchenMultiFoodAndRepairFireControl", "name": "oven", "id": "oven",
                          "foods": ["naan", "tikka"], "arraySpaces": [["basket"]]},
                         {"class": "SpaceToOderControl", "name": "basket", "id": "dish", "slots": [[0, 0]]}]}
            """
        );
        var content = new Content(folder);

        var problems = new MendCheck().Run(content).Where(problem => problem.File == "kitchens/grill.json");

        Assert.Contains(
            new ContentProblem("kitchens/grill.json", "oven.arraySpaces", "each of its foods needs its counters"),
            problems
        );
        // The missing list is added as an empty one, which keeps arraySpaces as long as foods, so
        // the place of a food can be used as an index into both.
        Assert.Equal(
            [
                ["basket"],
                [],
            ],
            Restaurant.Load(content, "grill").holders[0].ArraySpaces
        );
    }

    /// <summary>
    /// The egg's row has two values in infos where the other fixtures have three, and ham has no
    /// item rows at all. The first is reported on the row and the second on the food.
    /// </summary>
    [Fact]
    public void AKitchenRowWithoutItsValuesIsRefused()
    {
        Write(
            "kitchens/grill.json",
            """{"name": "grill", "baseFoods": [{"id": "egg", "item": [{"infos": [0, 1]}]}, {"id": "ham"}]}"""
        );

        var problems = new MendCheck().Run(new Content(folder)).Where(problem => problem.File == "kitchens/grill.json");

        // This compares the whole list, in order. Foods without item rows, as ham is here, are
        // also found in fixtures of other tests, which is why those pick out the field they are
        // after instead of comparing everything.
        Assert.Equal(["egg.item[0].infos", "ham"], problems.Select(problem => problem.Field));
    }

    /// <summary>
    /// Each row either gives a member of Curve a second time, and so overrides it, or adds a new
    /// one. The values fail in different ways: too small, as a tip of -2; too large, as 1e30
    /// seconds for a dish; or unusable with this kitchen, as an order for toast. In scripted.3[1]
    /// the 3 is the key and the 1 is the place of the order, counted from zero.
    /// </summary>
    [Theory]
    [InlineData("\"length\": [3, 60]", "length")]
    [InlineData("\"patience\": [30, 0]", "patience")]
    [InlineData("\"tip\": -2", "tip")]
    [InlineData("\"tip\": 1000000000", "tip")]
    [InlineData("\"length\": [100000, 100000]", "length")]
    [InlineData("\"length\": [60, 1000000000]", "length")]
    [InlineData("\"patience\": [1000000, 30]", "patience")]
    [InlineData("\"secondsPerDish\": [4, 1e30]", "secondsPerDish")]
    [InlineData("\"dishesPerOrder\": [1, 4]", "dishesPerOrder")]
    [InlineData("\"share\": [0.6, 1000]", "share")]
    [InlineData("\"keys\": {\"4\": 3}", "keys.4")]
    [InlineData("\"dishesPerOrder\": [-1, 2]", "dishesPerOrder")]
    [InlineData("\"dishesPerOrder\": [1, 0]", "dishesPerOrder")]
    [InlineData("\"scripted\": {\"3\": [[\"egg\"], [\"egg\", \"toast\"]]}", "scripted.3[1]")]
    [InlineData("\"scripted\": {\"3\": [[\"egg\"], [\"egg\", \"egg\", \"egg\", \"egg\"]]}", "scripted.3[1]")]
    [InlineData("\"scripted\": {\"3\": [null, [\"egg\"]]}", "scripted.3[0]")]
    public void ALevelCurveThatNoLevelCouldPlayIsRefused(string value, string field)
    {
        // The curve is checked against the dishes of its kitchen, so the kitchen file must be
        // there too. It sells only egg, which makes toast an unknown dish.
        Write("kitchens/grill.json", """{"name": "grill", "dishes": ["egg"]}""");
        Write(LevelCurve.FileOf("grill"), Curve.Replace("VALUE", value));

        var problems = new MendCheck()
            .Run(new Content(folder))
            .Where(problem => problem.File == LevelCurve.FileOf("grill"));

        // Exactly one problem is expected, so the values of Curve itself must stay free of faults.
        // A change to them that breaks a rule would fail all the rows of this theory.
        Assert.Equal([field], problems.Select(problem => problem.Field));
    }

    /// <summary>
    /// Each row swaps a piece of the event file's text for another. The piece must match the file
    /// to the letter: if it is not found, nothing is replaced, no problem arises and the test
    /// fails. After a change to the file's levels or pictures, these texts have to follow.
    /// </summary>
    [Theory]
    [InlineData("\"78-1\", \"81-1\"", "\"81-1\"", "the court needs 5 levels, and the lorry 15")]
    [InlineData(", \"kitchens/curry/food/tea.2\"", "", "a restaurant needs three pictures")]
    [InlineData("\"kitchens/curry/food/tea.2\"", "null", "a restaurant needs three pictures")]
    [InlineData("\"food\": \"food_curry\", ", "", "a restaurant needs a kitchen and a food")]
    public void AnEventRestaurantThatLacksWhatTheMapsShowIsRefused(string right, string wrong, string refusal)
    {
        using var broken = new ContentCopy(EventKitchen.File, text => text.Replace(right, wrong));

        var problems = new MendCheck().Run(broken.Content);

        // The problems are not filtered by file here, so the rest of the copied content must give
        // none. A new fault anywhere in it would fail this test as well.
        Assert.Equal([new(EventKitchen.File, "[1]", refusal)], problems);
    }

    /// <summary>
    /// The numbers in the messages are how many holders of that family the lesson reaches. Taking
    /// out one named holder must bring the kitchen below that number, so the test relies on these
    /// kitchens having no more than they need.
    /// </summary>
    [Theory]
    [InlineData("kitchens/grill.json", "greens", "AddOnToSpace", "the lesson of level 18 needs 5")]
    [InlineData("kitchens/masala.json", "stove", "KitchenBase", "the lesson of level 15 needs 6")]
    public void AKitchenWithFewerHoldersThanItsLessonReachesIsRefused(
        string file,
        string holder,
        string family,
        string refusal
    )
    {
        // WithoutHolder finds the holder by its name and removes the text up to its first closing
        // brace, along with a comma in front of it, so a holder that is not the first leaves a
        // well-formed list. It relies on class coming first, then name, with the file's own
        // spacing. A name that is not found leaves the text as it was.
        using var broken = new ContentCopy(file, text => WithoutHolder(text, holder));

        var problems = new MendCheck().Run(broken.Content).Where(problem => problem.File == file);

        // Contains is used because taking out a holder may lead to further problems in the same
        // kitchen, which do not matter here.
        Assert.Contains(new ContentProblem(file, family, refusal), problems);
    }

    /// <summary>
    /// The holder stays in the kitchen but has no slot, so it no longer counts for the lesson: the
    /// check asks for one that can be tapped, not merely for one that is there.
    /// </summary>
    [Theory]
    [InlineData("fryer", "KitchenFireControl")]
    [InlineData("cream", "KitchenAutoControl")]
    [InlineData("plate1", "SpaceKitchenFireToOder")]
    public void AKitchenWhoseLessonTapsAHolderWithoutASlotIsRefused(string holder, string family)
    {
        // WithoutSlots turns a list such as [[0, 0], [1, 0]] into []. Its pattern cannot pass a
        // closing brace, so it stays within the named holder, and it needs name to come before
        // slots in the file.
        using var broken = new ContentCopy("kitchens/donuts.json", text => WithoutSlots(text, holder));

        var problems = new MendCheck().Run(broken.Content).Where(problem => problem.File == "kitchens/donuts.json");

        Assert.Contains(new ContentProblem("kitchens/donuts.json", family, "the lesson of level 1 needs 1"), problems);
    }

    /// <summary>The kitchen file's text with one holder, named as it is, left with no slots.</summary>
    public static string WithoutSlots(string kitchen, string holder) =>
        Regex.Replace(kitchen, $$"""("name": "{{holder}}"[^}]*"slots": )\[(\[[^\]]*\],?\s*)*\]""", "$1[]");

    /// <summary>The kitchen file's text with one holder, named as it is, left out.</summary>
    public static string WithoutHolder(string kitchen, string holder) =>
        Regex.Replace(kitchen, $$"""(,\s*)?\{ "class": "\w+", "name": "{{holder}}"[^}]*\}""", "");

    /// <summary>
    /// There are two ways for a clip to be unusable: gone is null itself, while bare has a length
    /// but null for both its bones and its slots.
    /// </summary>
    [Fact]
    public void AFigureWhoseClipIsNothingOrHasNoTracksIsRefused()
    {
        Write(
            "figures/cook.json",
            """
            {"bones": [{"name": "body", "at": [0, 0]}], "slots": [], "skins": {},
             "clips": {"bare": {"length": 1, "bones": null, "slots": null}, "gone": null}}
            """
        );

        // Both checks are run together, as they look at the same figure file, and the result shows
        // that each bad clip is still reported only once.
        var problems = CheckCommand.ProblemsIn(new Content(folder), new FigureCheck(), new MendCheck());

        var fields = problems.Where(problem => problem.File == "figures/cook.json").Select(problem => problem.Field);
        // The order is part of the test: gone comes before bare, although bare is written first in
        // the file.
        Assert.Equal(["clips.gone", "clips.bare"], fields);
    }

    /// <summary>
    /// Makes a file's text from a short fixture. The pairs are parted by | and each is a word of
    /// the template, an equals sign and the text to put in its place. PRICES=[1, 2, 3]|QUALITY=4
    /// gives the customers file three prices and a quality of 4.
    /// </summary>
    static string Fill(string file, string fixture)
    {
        // Text without an equals sign is taken as the finished file. A whole JSON fixture must
        // therefore not contain one anywhere, or it would be treated as pairs.
        if (!fixture.Contains('='))
            return fixture;
        // RECOOK is looked for first, because those fixtures are for a kitchens file too and would
        // otherwise get Station, which has no such word. Any file outside kitchens gets Customers.
        var template =
            fixture.Contains("RECOOK=") ? Pan
            : file.StartsWith("kitchens") ? Station
            : Customers;
        // The pair is cut at its first equals sign, so a later one would stay in the value. The
        // replacing minds upper and lower case, so the word RECOOK is filled in without touching
        // the member timeRecook.
        foreach (var pair in fixture.Split('|'))
            template = template.Replace(pair[..pair.IndexOf('=')], pair[(pair.IndexOf('=') + 1)..]);
        return template;
    }

    /// <summary>
    /// The path is relative to the test's folder, and writing the same file again replaces it.
    /// </summary>
    void Write(string file, string text)
    {
        var path = Path.Combine(folder, file);
        // The temporary folder starts empty, so kitchens, rewards and the like have to be made
        // before the file can be written. Making a folder that is already there does nothing.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>
    /// xUnit calls this after each test case, a failed one too. Deleting must be recursive, because
    /// a folder with files in it cannot be deleted otherwise.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);
}
