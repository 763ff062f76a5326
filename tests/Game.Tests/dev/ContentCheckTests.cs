/*
 * Spoils a copy of the game's content in one place and asserts which field the content checks then
 * refuse. Most theories hand a file, a text in it, its replacement and the expected field to
 * FieldsRefused, which edits the copy, runs the checks named and returns the fields of their
 * problems. Tests that need the message, the file or a larger edit build the ContentCopy and call
 * CheckCommand.ProblemsIn themselves, some with the JSON and row helpers at the end. The texts
 * quote the content files to the letter, spacing included, so a reworded file needs its rows here
 * reworded too.
 */
namespace Brindlow.Game.Tests;

/// <summary>
/// Each case is the shipped content with one slip in one file, which the check named for it must refuse at the field
/// named. The shipped content itself is refused nowhere, so any refusal comes from the slip.
/// </summary>
public class ContentCheckTests
{
    const string Customers = CustomerCatalogue.File;
    const string Male = "figures/chef-male.json";
    const string FemaleClothes = "wardrobe/female.json";
    const string MaleClothes = "wardrobe/male.json";

    /// <summary>
    /// Takes the place of the bracket that closes the list of worlds, so it opens with the comma
    /// after the last world and closes the list again itself. The new world lands at index 5, the
    /// field its refusal is expected at.
    /// </summary>
    const string SixthWorld = """
        ,{ "name": "Peru", "currency": "goldperu", "dataName": "peru",
           "restaurants": [{ "kitchen": "tacos", "ranges": [[0, 6]] }] }
        ]
        """;

    /// <summary>
    /// Keyed by type name because attributes take only constants, and nameof gives one. A check
    /// must be listed here before a test can name it: the lookup in FieldsRefused throws for a
    /// missing key. The instances are static, so the cases that name a check share one.
    /// </summary>
    static readonly Dictionary<string, IContentCheck> checks = new IContentCheck[]
    {
        new WorldCheck(),
        new RewardsCheck(),
        new ItemCheck(),
        new WardrobeCheck(),
        new EventKitchenCheck(),
        new FigureCheck(),
        new ClipNamesCheck(),
        new MendCheck(),
        new NamedTextCheck(),
        new TextCheck(),
    }.ToDictionary(check => check.GetType().Name);

    /// <summary>
    /// A dataName that is unfit in itself is refused at the dataName, but a clash with another
    /// world, or a bad currency, at the whole row. When Mexico takes the name "japan", the refusal
    /// falls on [2], the later of the two, and not on [1]. The currency "spoon" is also the idItem
    /// of a row in the item table.
    /// </summary>
    [Theory]
    [InlineData("\"dataName\": \"japan\"", "\"dataName\": \"\"", "[1].dataName")]
    [InlineData("\"dataName\": \"\"", "\"dataName\": \"seaside\"", "[0].dataName")]
    [InlineData("\"dataName\": \"japan\"", "\"dataName\": \"2japan\"", "[1].dataName")]
    [InlineData("\"currency\": \"goldjapan\"", "\"currency\": \"gold\"", "[1]")]
    [InlineData("\"dataName\": \"mexico\"", "\"dataName\": \"japan\"", "[2]")]
    [InlineData("\"currency\": \"goldjapan\"", "\"currency\": \"\"", "[1]")]
    [InlineData("\"currency\": \"goldjapan\"", "\"currency\": \"spoon\"", "[1]")]
    [InlineData("\"currency\": \"goldjapan\"", "\"currency\": \"maxlevel\"", "[1]")]
    public void AWorldWhoseKeysAreNotItsOwnIsRefused(string right, string wrong, string field) =>
        Assert.Contains(field, FieldsRefused(nameof(MendCheck), Worlds.File, right, wrong));

    /// <summary>A kitchen whose food would come back to where it was, or whose things follow each other.</summary>
    [Theory]
    [InlineData(
        "masala",
        KitchenCheckTests.MasalaRackFeed,
        KitchenCheckTests.MasalaRackFeedingItself,
        "rack: its feed"
    )]
    [InlineData(
        "masala",
        KitchenCheckTests.MasalaTrayFeed,
        KitchenCheckTests.MasalaTrayFeedingThePot,
        "paneertray: its feed to \"paneerpot\" closes a ring"
    )]
    [InlineData(
        "sushi",
        "\"id\": \"teabar\", \"nameObj\"",
        "\"id\": \"teabar\", \"follows\": \"cups\", \"nameObj\"",
        "teabar: it must follow"
    )]
    public void AKitchenWhoseFeedsOrUpgradesGoRoundIsRefused(string kitchen, string right, string wrong, string slip)
    {
        using var broken = new ContentCopy(
            $"kitchens/{kitchen}.json",
            text => ContentCopy.ReplaceFirst(text, right, wrong)
        );

        var problems = CheckCommand.ProblemsIn(broken.Content, checks[nameof(MendCheck)]);

        // Field and message are joined and compared by their beginning, so a case can stop partway
        // through the message: "rack: its feed" asks for the field rack and any problem that
        // begins with "its feed". This leaves the rest of the wording free to change.
        Assert.Contains(
            problems,
            problem => $"{problem.Field}: {problem.Problem}".StartsWith(slip, StringComparison.Ordinal)
        );
    }

    /// <summary>
    /// The first row counts on the bracket that closes the whole list being the first to stand at
    /// the start of a line, with nested ones indented. In the second row the field is the name of a
    /// level and not a path into the JSON.
    /// </summary>
    [Theory]
    [InlineData(Worlds.File, "\n]", SixthWorld, "[5]")]
    [InlineData("levels/donuts.json", "\"1\": [[\"donut_strawberry\"]", "\"1\": [[\"donut_mint\"]", "level 1")]
    public void AWorldCheckRefusesTheSlip(string file, string right, string wrong, string field) =>
        Assert.Contains(field, FieldsRefused(nameof(WorldCheck), file, right, wrong));

    /// <summary>
    /// The first level's sub-levels with one change: the second sub-level's, or the key taken off them all.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("no key", "it needs exactly one key")]
    [InlineData("a second key", "it needs exactly one key")]
    [InlineData("a delay of 2.5 s", "on a time level the delay between customers must be whole")]
    [InlineData("a customer more", "it has fewer orders than customers")]
    public void ALevelThatTheDerivingCouldNotMakeIsRefused(string change, string? problem)
    {
        // This test edits loaded levels and not a file, and asks WorldCheck.ProblemsOf directly,
        // since its slips lie in the derived sub-levels. The kitchen loaded below is the one that
        // the first world's first level is checked against.
        var content = TestGame.SharedContent;
        var shipped = Worlds.Load(content)[0].listBaseMaps[0].baseMap;
        // Taking the key off must touch every sub-level, as the key may be on any of them. The
        // other changes go to index 1 alone.
        var changed = shipped.Select((map, sub) => change == "no key" || sub == 1 ? Changed(map) : map).ToArray();

        var problems = WorldCheck.ProblemsOf(changed, Restaurant.Load(content, "donuts"));

        // The whole list is compared, so a slip must raise one message and no more: even "no key",
        // which changes every sub-level, is reported once. The row with the empty change is the
        // control and expects none.
        Assert.Equal(problem is null ? [] : [problem], problems);

        // Each arm returns a copy made by "with", so the maps in the shared content keep their
        // values for other tests. Flipping isKey on sub-level 1 breaks the rule wherever the key
        // was: it makes a second key, or removes the only one, and both give the same message. For
        // "a customer more", a sub-level with 5 orders is made to ask for 6 customers.
        BaseMap Changed(BaseMap map) =>
            change switch
            {
                "no key" => map with { isKey = false },
                "a second key" => map with { isKey = !map.isKey },
                "a delay of 2.5 s" => map with { typeLevel1 = TypeLevel1.time, timeDelaySpawn = 2.5f },
                "a customer more" => map with
                {
                    typeLevel1 = TypeLevel1.countOder,
                    valueType1 = map.listOderChars.Length + 1,
                },
                _ => map,
            };
    }

    /// <summary>The map's lessons point at the first world's fourth range, and its cupcake house stands at level 23.</summary>
    [Theory]
    [InlineData(1, "[[0, 1], [2, 7], [8, 14]]", true)]
    [InlineData(2, "[[15, 20]]", true)]
    [InlineData(2, "[[15, 22]]", false)]
    public void AFirstWorldSmallerThanItsMapPointsAtIsRefused(int restaurants, string lastRanges, bool isRefused)
    {
        // The ranges count levels from 0, so level 23 is index 22. One restaurant with three
        // ranges has no fourth and is refused. With two restaurants, [15, 20] ends at level 21 and
        // is refused too, while [15, 22] just reaches level 23 and passes.
        using var broken = new ContentCopy(Worlds.File, worlds => FirstWorldOf(worlds, restaurants, lastRanges));

        var problems = CheckCommand.ProblemsIn(broken.Content, new WorldCheck());

        // Only the field of the first world's restaurants counts here. The cut may raise other
        // problems elsewhere without changing the result, in the passing case as well.
        Assert.Equal(isRefused, problems.Any(problem => problem.Field == "[0].restaurants"));
    }

    /// <summary>
    /// A slip that sets customers against each other, such as a second "lumbrec" or a second
    /// indexAvatar 0, is refused at baseCharacters, and one within a single customer at that
    /// customer's id. The two quality rows change how many stickers of a quality tobbin has: one
    /// removes two of quality 0, the other turns a 3 into a 2. The removed text runs over a line
    /// break and eight spaces, so it depends on the file's indentation too.
    /// </summary>
    [Theory]
    [InlineData("\"id\": \"vessany\"", "\"id\": \"lumbrec\"", "baseCharacters")]
    [InlineData("\"voice\": \"high\", \"indexAvatar\": 1", "\"voice\": \"high\", \"indexAvatar\": 0", "baseCharacters")]
    [InlineData("kitchens/pasta/food/pizza-done", "kitchens/pasta/food/pizza-gone", "sprFood")]
    [InlineData("stickers/tobbin/sticker-0", "stickers/tobbin/sticker-9", "tobbin")]
    [InlineData("\"customer_name_tobbin\"", "\"customer_name_tobin\"", "tobbin")]
    [InlineData(
        "\"voice\": \"old\", \"indexAvatar\": 0",
        "\"voice\": \"old\", \"levelUnlock\": 3, \"indexAvatar\": 0",
        "lumbrec"
    )]
    [InlineData(
        "{ \"qualityItem\": 0, \"sprActiveItem\": \"stickers/tobbin/sticker-0\" },\n        { \"qualityItem\": 0, \"sprActiveItem\": \"stickers/tobbin/sticker-1\" },",
        "",
        "tobbin"
    )]
    [InlineData(
        "\"qualityItem\": 3, \"sprActiveItem\": \"stickers/tobbin",
        "\"qualityItem\": 2, \"sprActiveItem\": \"stickers/tobbin",
        "tobbin"
    )]
    [InlineData(
        "\"voice\": \"high\", \"levelUnlock\": 14",
        "\"voice\": \"high\", \"levelUnlock\": 4",
        "baseCharacters"
    )]
    public void TheCustomerCheckRefusesTheSlip(string right, string wrong, string field) =>
        Assert.Contains(field, FieldsRefused(nameof(RewardsCheck), Customers, right, wrong));

    /// <summary>The customers' reading leaves out one whom the figure cannot draw, and names it.</summary>
    [Fact]
    public void ACustomerThatTheFigureHasNoSkinForIsRefused() =>
        Assert.Contains(
            "robot",
            FieldsRefused(nameof(MendCheck), "figures/customer.json", "\"robot\": \"", "\"robat\": \"")
        );

    /// <summary>What play puts right as it reads the customers.</summary>
    [Theory]
    [InlineData("\"levelUnlock\": 9, \"indexAvatar\": 6", "\"levelUnlock\": 900, \"indexAvatar\": 6")]
    [InlineData("\"levelUnlock\": 9, \"indexAvatar\": 6", "\"levelUnlock\": -1, \"indexAvatar\": 6")]
    [InlineData("\"voice\": \"child\", \"levelUnlock\": 9", "\"voice\": \"whisper\", \"levelUnlock\": 9")]
    [InlineData(
        "\"itemList\": [{ \"value1\": 0, \"value2\": 15 }, { \"value1\": 9, \"value2\": 1 }, "
            + "{ \"value1\": 11, \"value2\": 5 }]",
        "\"itemList\": []",
        "tobbin.itemList"
    )]
    public void TheCustomerReadingRefusesTheSlip(string right, string wrong, string field = "tobbin") =>
        Assert.Contains(field, FieldsRefused(nameof(MendCheck), Customers, right, wrong));

    /// <summary>
    /// An achievement is named by its id, as in "1.value", and a mission by its position, as in
    /// "[0].value". The three goals of a row must rise and start above 0, so [5, 80, 25] and [0,
    /// 25, 80] both fail. Both checks run together, and the assertion does not tell which of them
    /// found the slip.
    /// </summary>
    [Theory]
    [InlineData(BaseArchievement.File, "{ \"id\": 2,", "{ \"id\": 4,", "id")]
    [InlineData(BaseArchievement.File, "[5, 25, 80]", "[5, 80, 25]", "1.value")]
    [InlineData(BaseArchievement.File, "[5, 25, 80]", "[0, 25, 80]", "1.value")]
    [InlineData(BaseArchievement.File, "\"achievement_sweet_tooth\"", "\"achievement_sweet_teeth\"", "1")]
    [InlineData(BaseArchievement.File, "{ \"id\": 1,", "{ \"id\": 99,", "99")]
    [InlineData(BaseDailyMission.File, "[60, 100, 150]", "[60, 150, 100]", "[0].value")]
    [InlineData(BaseDailyMission.File, "[60, 100, 150]", "[0, 100, 150]", "[0].value")]
    [InlineData(BaseDailyMission.File, "\"result\": [2, 3, 4]", "\"result\": [-2, 3, 4]", "[0].result")]
    [InlineData(BaseArchievement.File, "\"reward\": [3, 6, 12]", "\"reward\": [-3, 6, 12]", "0.reward")]
    [InlineData(BaseArchievement.File, "[15, 60, 110]", "[15, 60, 900]", "6.value")]
    [InlineData(BaseDailyMission.File, "\"mission_dishes_goal\"", "\"mission_dish_goal\"", "[0]")]
    public void TheAchievementAndMissionChecksRefuseTheSlip(string file, string right, string wrong, string field) =>
        Assert.Contains(field, FieldsRefused([nameof(RewardsCheck), nameof(MendCheck)], file, right, wrong));

    /// <summary>
    /// Items are named by their idItem and tips by their text key. When the key itself is the slip,
    /// the refusal carries the wrong key, "tip_combo", since that is what the row now says.
    /// </summary>
    [Theory]
    [InlineData(ItemInfoData.File, "\"icons/items/burn-proofer\"", "\"icons/items/burn-proof\"", "countitem0")]
    [InlineData(ItemInfoData.File, "\"nameItem\": \"item_burn_proofer\"", "\"nameItem\": \"item_burn\"", "countitem0")]
    [InlineData(
        ItemInfoData.File,
        "\"detailText\": \"item_burn_proofer_detail\"",
        "\"detailText\": \"\"",
        "countitem0"
    )]
    [InlineData(LoadingTip.File, "\"icons/goals/dish\"", "\"icons/goals/dosh\"", "tip_combos")]
    [InlineData(LoadingTip.File, "\"tip_combos\"", "\"tip_combo\"", "tip_combo")]
    public void TheItemCheckRefusesTheSlip(string file, string right, string wrong, string field) =>
        Assert.Contains(field, FieldsRefused([nameof(ItemCheck), nameof(MendCheck)], file, right, wrong));

    /// <summary>A tip left out of play for the lack of its text is still refused for the lack of a picture.</summary>
    [Fact]
    public void TheItemCheckNamesThePicturesOfATipWithoutItsText()
    {
        // The key and the picture stand side by side in the row, so a single replacement makes
        // both slips. The constant must therefore span the text between them exactly.
        const string Shipped = "\"tip_combos\", \"pictures\": [\"icons/goals/dish\"";
        const string Slips = "\"tip_combo\", \"pictures\": [\"icons/goals/dosh\"";
        using var broken = new ContentCopy(LoadingTip.File, text => ContentCopy.ReplaceFirst(text, Shipped, Slips));

        var problems = CheckCommand.ProblemsIn(broken.Content, checks[nameof(ItemCheck)], checks[nameof(MendCheck)]);

        // The messages are sorted, so it does not matter which check reports first. Comparing the
        // whole list also shows that neither slip is reported twice when the two checks run
        // together.
        Assert.Equal(
            ["there is no picture \"icons/goals/dosh\"", "there is no such text"],
            problems.Where(problem => problem.Field == "tip_combo").Select(problem => problem.Problem).Order()
        );
    }

    /// <summary>
    /// The first two rows spoil the reference, so the refusal names the wrong key. The others
    /// rename the text's own row, so the refusal names the right key, which is still asked for and
    /// no longer found: with world_name_2 renamed to world_name_9, the field is world_name_2. The
    /// closing quote in each text keeps a short key such as "mission" from matching a longer one
    /// that begins with it.
    /// </summary>
    [Theory]
    [InlineData(ReminderTexts.File, "\"reminder_noon_2\"", "\"reminder_noon_9\"", "reminder_noon_9")]
    [InlineData(ProductCatalogue.File, "\"product_50_gems\"", "\"product_5_gems\"", "product_5_gems")]
    [InlineData("text/offers.xml", "key=\"restaurant_pasta\"", "key=\"restaurant_pastaa\"", "restaurant_pasta")]
    [InlineData("text/worldmap.xml", "key=\"world_name_2\"", "key=\"world_name_9\"", "world_name_2")]
    [InlineData("text/items.xml", "key=\"item_booster\"", "key=\"item_boosters\"", "item_booster")]
    [InlineData("text/tips.xml", "key=\"tip_boosters\"", "key=\"tip_booster\"", "tip_boosters")]
    [InlineData("text/rewards.xml", "key=\"goal_reach\"", "key=\"goal_reached\"", "goal_reach")]
    [InlineData("text/rewards.xml", "key=\"mission\"", "key=\"missions\"", "mission")]
    [InlineData("text/achievements.xml", "key=\"achievement\"", "key=\"achievements\"", "achievement")]
    [InlineData("text/customers.xml", "key=\"customer\"", "key=\"customers\"", "customer")]
    [InlineData("text/products.xml", "key=\"product\"", "key=\"products\"", "product")]
    public void TheNamedTextCheckRefusesAKeyWithoutItsText(string file, string right, string wrong, string field) =>
        Assert.Contains(field, FieldsRefused([nameof(NamedTextCheck), nameof(MendCheck)], file, right, wrong));

    /// <summary>
    /// The slip is made in every cell of the row. A hole is tried with the kind of value the code gives: a number takes
    /// a number's format, and words take any.
    /// </summary>
    [Theory]
    [InlineData("text/online.xml", "guild_unlock", "{0}", "{1}")]
    [InlineData("text/online.xml", "guild_unlock", "niveau {0}.", "niveau {0}}.")]
    [InlineData("text/online.xml", "guild_unlock", "<fr>", "<fr>{0}</fr><fr>")]
    [InlineData("text/offers.xml", "offer_new_restaurant", "{0}", "{{0}")]
    [InlineData("text/online.xml", "guild_unlock", "{0}", "{0:Q}")]
    [InlineData("text/online.xml", "guild_unlock", "{0}", "{0:N0}", false)]
    [InlineData("text/online.xml", "guild_unlock", "{0}", "{0,5}", false)]
    [InlineData("text/online.xml", "guild_unlock", "{0}", "{0:D3}", false)]
    [InlineData("text/online.xml", "chat_joined", "{0}", "{0:Q}", false)]
    [InlineData(TextTable.MainFile, "play", "<fr>Jouer</fr>", "<fr>Jouer</fr><xx>Jeu</xx>")]
    [InlineData(TextTable.MainFile, "play", "<fr>Jouer</fr>", "<fr>Jouer</fr><fr>Jeu</fr>")]
    [InlineData(TextTable.MainFile, "play", "<fr>Jouer</fr>", "")]
    [InlineData(TextTable.MainFile, "KEY", "<zh>ChineseSimplified</zh>", "<zh>ChineseSimplified</zh><de>German</de>")]
    public void TheTextCheckRefusesARowWithTheSlip(
        string file,
        string key,
        string right,
        string wrong,
        bool isRefused = true
    )
    {
        // The slip is confined to the row of the key, because texts such as "{0}" or "<fr>" may
        // occur in rows above it, where a plain first replacement would land.
        using var broken = new ContentCopy(file, text => InRow(text, key, cells => cells.Replace(right, wrong)));

        var problems = CheckCommand.ProblemsIn(broken.Content, new TextCheck());

        // Problems of other rows are left out of account. The format "{0:Q}" shows both sides:
        // .NET throws for it when the value is a number, as in guild_unlock, and ignores it when
        // the value is a string, as in chat_joined.
        Assert.Equal(isRefused, problems.Any(problem => problem.Field == key));
    }

    /// <summary>With the header's languages in another order, a spoilt cell is still named by its language.</summary>
    [Theory]
    [InlineData("<vi>Chơi</vi>", "<vi> </vi>", "the Vietnamese cell is empty")]
    [InlineData("<en>Play</en>", "<en> </en>", "the English cell is empty")]
    [InlineData("<vi>Chơi</vi>", "<vi>Chơi [VALUE]</vi>", "the Vietnamese cell's placeholders differ from the English")]
    [InlineData("<en>Play</en>", "", "it has no English cell")]
    public void TheTextCheckNamesTheCellOfAReorderedHeader(string right, string wrong, string problem)
    {
        // Only the header is turned round; the cells of the row "play" keep their order. A check
        // that matched cells to languages by position would call the empty Vietnamese cell
        // English, so the expected messages hold only if it goes by the tags.
        const string Header = "<en>English</en><vi>Vietnamese</vi>";
        using var broken = new ContentCopy(
            TextTable.MainFile,
            text =>
                InRow(
                    ContentCopy.ReplaceFirst(text, Header, "<vi>Vietnamese</vi><en>English</en>"),
                    "play",
                    cells => cells.Replace(right, wrong)
                )
        );

        var problems = CheckCommand.ProblemsIn(broken.Content, new TextCheck());

        // Comparing the whole list shows that the new header order raises no problem of its own,
        // and that the spoilt cell raises just one.
        Assert.Equal([new ContentProblem(TextTable.MainFile, "play", problem)], problems);
    }

    /// <summary>
    /// One check covers four kinds of file: a chef's wardrobe, the room, the dress-up texts and a
    /// chef's rig. In a wardrobe the refusal names the category and not the item, so the four
    /// ShirtNone rows expect the same field for quite different slips: the way the first item
    /// unlocks, two unlock levels and a sheet that is not there.
    /// </summary>
    [Theory]
    [InlineData(
        "wardrobe/male.json",
        "\"id\": 0, \"levelunlock\": 0, \"typeUnlock\": \"Default\"",
        "\"id\": 0, \"levelunlock\": 0, \"typeUnlock\": \"Buy\"",
        "ShirtNone"
    )]
    [InlineData(
        "wardrobe/male.json",
        "\"levelunlock\": 118, \"typeUnlock\": \"Buy\"",
        "\"levelunlock\": 146, \"typeUnlock\": \"Buy\"",
        "ShirtNone"
    )]
    [InlineData(
        "wardrobe/male.json",
        "\"levelunlock\": 11, \"typeUnlock\": \"Buy\"",
        "\"levelunlock\": 15, \"typeUnlock\": \"Buy\"",
        "ShirtNone"
    )]
    [InlineData(
        "wardrobe/male.json",
        "\"sheet\": \"chefs/male-shirt\"",
        "\"sheet\": \"chefs/male-shirts\"",
        "ShirtNone"
    )]
    [InlineData(RoomCatalogue.File, "\"sheet\": \"room/wall\"", "\"sheet\": \"room/walls\"", "Wall")]
    [InlineData(RoomCatalogue.File, "\"level_unlock\": 44,", "\"level_unlock\": 150,", "Wall")]
    [InlineData("text/dressup.xml", "<row key=\"dressup_wall\">", "<row key=\"dressup_walls\">", "dressup_wall")]
    [InlineData("figures/chef-female.json", "{ \"name\": \"male_pantsB\"", "{ \"name\": \"pants-back\"", "slots")]
    public void TheWardrobeCheckRefusesTheSlip(string file, string right, string wrong, string field) =>
        Assert.Contains(field, FieldsRefused(nameof(WardrobeCheck), file, right, wrong));

    /// <summary>
    /// The game names these in a chef's wardrobe: a category that the dress-up screen opens, or an item that a fresh
    /// avatar wears. A wardrobe without one is refused at its name.
    /// </summary>
    [Theory]
    [InlineData(FemaleClothes, "ShirtNone", null, "ShirtNone")]
    [InlineData(FemaleClothes, "PantsNone", null, "PantsNone")]
    [InlineData(FemaleClothes, "DressNone", null, "DressNone")]
    [InlineData(FemaleClothes, "ShoesNone", null, "ShoesNone")]
    [InlineData(FemaleClothes, "HairNone", null, "HairNone")]
    [InlineData(FemaleClothes, "GlassNone", null, "GlassNone")]
    [InlineData(FemaleClothes, "EarningNone", null, "EarningNone")]
    [InlineData(FemaleClothes, "NoneBlush", null, "NoneBlush")]
    [InlineData(FemaleClothes, "NoneEyeShadow", null, "NoneEyeShadow")]
    [InlineData(FemaleClothes, "NoneLip", null, "NoneLip")]
    [InlineData(FemaleClothes, "EyeBrowNone", null, "EyeBrowNone")]
    [InlineData(FemaleClothes, "HeadNone", null, "HeadNone")]
    [InlineData(FemaleClothes, "NoneSkin", null, "NoneSkin")]
    [InlineData(FemaleClothes, "NoneHair", null, "NoneHair")]
    [InlineData(FemaleClothes, "NoneEye", null, "NoneEye")]
    [InlineData(FemaleClothes, "NoneEyeBrow", null, "NoneEyeBrow")]
    [InlineData(MaleClothes, "MustacheNone", null, "MustacheNone")]
    [InlineData(MaleClothes, "EyeBrowNone", null, "EyeBrowNone")]
    [InlineData(MaleClothes, "NoneEye", null, "NoneEye")]
    [InlineData(FemaleClothes, "NoneHair", 7, "NoneHair[7]")]
    [InlineData(MaleClothes, "NoneEye", 2, "NoneEye[2]")]
    [InlineData(MaleClothes, "NoneEyeBrow", 2, "NoneEyeBrow[2]")]
    public void AWardrobeWithoutWhatTheGameNamesInItIsRefused(string file, string category, int? kept, string field)
    {
        // A null for kept takes the whole category away, and the refusal names the category. A
        // number leaves that many items, and the refusal names the first index missing: with 7
        // kept, indexes 0 to 6 remain and the field is NoneHair[7].
        using var broken = new ContentCopy(file, WardrobeCut.Of(category, kept));

        var problems = CheckCommand.ProblemsIn(broken.Content, new MendCheck());

        // The file is compared as well, because the two wardrobes share category names such as
        // EyeBrowNone and NoneEye, and a refusal in the other one must not count.
        Assert.Contains(field, problems.Where(problem => problem.File == file).Select(problem => problem.Field));
    }

    [Theory]
    [InlineData("\"events/food-court/sign-burger\"", "\"events/food-court/sign-burgers\"", "grill.pictures")]
    [InlineData("\"food\": \"food_burger\"", "\"food\": \"food_burgers\"", "grill.food")]
    public void TheEventKitchenCheckRefusesTheSlip(string right, string wrong, string field) =>
        Assert.Contains(field, FieldsRefused(nameof(EventKitchenCheck), EventKitchen.File, right, wrong));

    [Fact]
    public void AFoodCourtOfTwoRestaurantsIsRefused()
    {
        // Cutting rows needs the parsed table, so the edit is FirstTwoRows and not a replaced
        // text.
        using var broken = new ContentCopy(EventKitchen.File, FirstTwoRows);

        var problems = CheckCommand.ProblemsIn(broken.Content, new EventKitchenCheck());

        // The field is empty because the fault lies with the table as a whole and not with one of
        // its rows.
        Assert.Contains(new ContentProblem(EventKitchen.File, "", "a food court needs three restaurants"), problems);
    }

    /// <summary>
    /// The refusal stops at the level where the name fails: an unknown bone is reported at the
    /// clip, but an unknown slot, or an unknown picture within a slot, at the clip's slots. The
    /// rows spoil the male chef's rig, at the first place where the text occurs.
    /// </summary>
    [Theory]
    [InlineData(nameof(FigureCheck), "\"template\": \"chefs/male\"", "\"template\": \"chefs/mail\"", "skins.template")]
    [InlineData(
        nameof(FigureCheck),
        "\"forearm-r\": { \"rotate\": [[0, -7]",
        "\"forearm-x\": { \"rotate\": [[0, -7]",
        "clips.idle-normal"
    )]
    [InlineData(nameof(FigureCheck), "\"mood\": [[0, null]]", "\"moody\": [[0, null]]", "clips.idle-normal.slots")]
    [InlineData(nameof(FigureCheck), "[2.2, \"eyes-shut\"]", "[2.2, \"eyes-shot\"]", "clips.idle-normal.slots")]
    public void TheFigureCheckRefusesTheSlip(string check, string right, string wrong, string field) =>
        Assert.Contains(field, FieldsRefused(check, Male, right, wrong));

    /// <summary>
    /// The brace in each text makes it match the clip's definition and not a mention of its name.
    /// The whole list is compared, so the missing clip is the one refusal, and the new name, which
    /// the game does not play, raises none.
    /// </summary>
    [Theory]
    [InlineData("figures/customer.json", "\"happy2\": {", "\"happy3\": {", "clips.happy2")]
    [InlineData("figures/chef-female.json", "\"idle-happy\": {", "\"idle-glad\": {", "clips.idle-happy")]
    [InlineData(Male, "\"idle-rank\": {", "\"idle-ranked\": {", "clips.idle-rank")]
    public void TheClipNamesCheckRefusesARigWithoutAClipThatTheGamePlays(
        string file,
        string right,
        string wrong,
        string field
    ) => Assert.Equal([field], FieldsRefused(nameof(ClipNamesCheck), file, right, wrong));

    /// <summary>A booster row shaped like the gems' own, which would take over the gems' grants.</summary>
    const string GemsShadow = """
        {"id": 14, "nameItem": "item_gems", "idItem": "countitem0", "levelUnlock": 0, "indexOnRewarded": 0, "price": 0,
         "spriteNormal": "icons/items/gems", "tutorialText": "item_gems_detail", "detailText": "item_gems_detail"},
        """;

    /// <summary>A booster row of a reward no row has, counted where the burn-proofers are.</summary>
    const string BurnProoferKeyAgain = """
        {"id": 14, "nameItem": "item_gems", "idItem": "countitem0", "levelUnlock": 0, "indexOnRewarded": 15, "price": 0,
         "spriteNormal": "icons/items/gems", "tutorialText": "item_gems_detail", "detailText": "item_gems_detail"},
        """;

    /// <summary>What play reads by name or by position, and so leaves out or puts right as it reads it.</summary>
    [Theory]
    [InlineData(
        Male,
        "{ \"name\": \"body\", \"parent\": \"root\"",
        "{ \"name\": \"body\", \"parent\": \"hips\"",
        "bones.body"
    )]
    [InlineData(
        Male,
        "{ \"name\": \"shadow\", \"bone\": \"root\"",
        "{ \"name\": \"shadow\", \"bone\": \"rot\"",
        "slots.shadow"
    )]
    [InlineData(Male, "\"next\": \"idle-normal\"", "\"next\": \"idle-norm\"", "clips.idle-equip.next")]
    [InlineData(
        Male,
        "\"torso\": { \"y\": [[0, 0], [1.6, 2]",
        "\"torso\": { \"y\": [[0], [1.6, 2]",
        "clips.idle-normal.bones.torso"
    )]
    [InlineData(Male, "\"template\": \"chefs/male\"", "\"templet\": \"chefs/male\"", "figure")]
    [InlineData(Male, "[2.2, \"eyes-shut\"]", "[2.2]", "clips.idle-normal.slots.eyes")]
    [InlineData(Male, "[2.2, \"eyes-shut\"]", "[2.2, 7]", "clips.idle-normal.slots.eyes")]
    [InlineData("wardrobe/male.json", "\"slots\": [\"sleeve-l\"", "\"slots\": [\"sleeve-x\"", "ShirtNone")]
    [InlineData(Worlds.File, "[[15, 20]", "[[17, 20]", "[0].grill")]
    [InlineData(
        Customers,
        "{ \"value1\": 9, \"value2\": 1 }",
        "{ \"value1\": 9, \"value2\": 0 }",
        "tobbin.itemList[1]"
    )]
    [InlineData(
        Customers,
        "{ \"value1\": 9, \"value2\": 1 }",
        "{ \"value1\": 90, \"value2\": 1 }",
        "tobbin.itemList[1]"
    )]
    [InlineData(Customers, "\"id\": \"vessany\"", "\"id\": \"lumbrec\"", "lumbrec")]
    [InlineData("levels/donuts.json", "\"rules\": [\"notFire\"]", "\"rules\": [\"notFire\", 9]", "rules")]
    [InlineData(ItemInfoData.File, "\"indexOnRewarded\": 5,", "\"indexOnRewarded\": 50,", "[0]")]
    [InlineData(ItemInfoData.File, "\"idItem\": \"countitem1\"", "\"idItem\": \"countitem0\"", "[1]")]
    [InlineData(ItemInfoData.File, "{\"id\": 13,", "{\"id\": 14,", "dataItemBoosts")]
    [InlineData(ItemInfoData.File, "{\"id\": 10,", "{\"id\": 15,", "dataItemBoosts")]
    [InlineData(
        ItemInfoData.File,
        "\"idItem\": \"spoon\", \"levelUnlock\": 0, \"indexOnRewarded\": 0",
        "\"idItem\": \"spoon\", \"levelUnlock\": 0, \"indexOnRewarded\": 1",
        "[13]"
    )]
    [InlineData(ItemInfoData.File, "\"idItem\": \"spoon\"", "\"idItem\": \"gems\"", "[13]")]
    [InlineData(ItemInfoData.File, "\"idItem\": \"valueTicket\"", "\"idItem\": \"tickets\"", "[12]")]
    [InlineData(ItemInfoData.File, "\"indexOnRewarded\": 13,", "\"indexOnRewarded\": 16,", "[11]")]
    [InlineData(ItemInfoData.File, "{\"id\": 13,", GemsShadow + "{\"id\": 13,", "[13]")]
    [InlineData(ItemInfoData.File, "{\"id\": 13,", BurnProoferKeyAgain + "{\"id\": 13,", "[13]")]
    [InlineData("levels/donuts.json", "\"keys\": { \"2\": 0", "\"keys\": { \"2\": 1", "keys.2")]
    [InlineData("levels/donuts.json", "\"like\": 6", "\"like\": 8", "introduces.like")]
    public void TheMendCheckRefusesWhatPlayLeavesOut(string file, string right, string wrong, string field) =>
        Assert.Contains(field, FieldsRefused(nameof(MendCheck), file, right, wrong));

    /// <summary>Every check reads past a row written as nothing, which play leaves out.</summary>
    [Theory]
    [InlineData(Worlds.File, "[", "[null, ", "$[0]")]
    [InlineData(Worlds.File, "\"restaurants\": [", "\"restaurants\": [null, ", "$[0].restaurants[0]")]
    [InlineData(Male, "\"bones\": [", "\"bones\": [null, ", "$.bones[0]")]
    public void EveryCheckRefusesARowThatIsNothing(string file, string right, string wrong, string field)
    {
        // The null goes in front of the first entry, so it takes index 0 and the real rows move up
        // by one. The list spoilt is the first one in the file that the text matches.
        using var broken = new ContentCopy(file, text => ContentCopy.ReplaceFirst(text, right, wrong));

        // No check is named here, unlike in the other tests, so that the row goes past them all.
        // ProblemsIn lets exceptions through, so a check that stumbled over the null would fail
        // this test by throwing.
        var problems = CheckCommand.ProblemsIn(broken.Content);

        Assert.Contains(new ContentProblem(file, field, "the row is nothing, and is left out"), problems);
    }

    [Fact]
    public void ADonutShopWithFewerThingsOnSaleThanItsLessonPointsAtIsRefused()
    {
        // The edit is borrowed from UpgradeTests and leaves 8 things on sale, one short of the
        // ninth that the lesson points at. The message holds both numbers, so a change to what the
        // shipped kitchen sells, or to the lesson's item, has to be followed here.
        using var broken = new ContentCopy("kitchens/donuts.json", UpgradeTests.WithThreeFoodsOffSale);

        var problems = CheckCommand.ProblemsIn(broken.Content, new MendCheck());

        Assert.Contains(
            new ContentProblem(
                "kitchens/donuts.json",
                "",
                "the upgrade lesson points at item 9 on sale, and there are 8"
            ),
            problems
        );
    }

    /// <summary>The game names the first kitchen's things and the map's gift hairstyle by id.</summary>
    [Theory]
    [InlineData("fryer renamed", "kitchens/donuts.json", "donutkitchen")]
    [InlineData("cream machine renamed", "kitchens/donuts.json", "creamkitchen")]
    [InlineData("gift hairstyle gone", "wardrobe/female.json", "HairNone[8]")]
    [InlineData("hairstyles gone", "wardrobe/female.json", "HairNone[8]")]
    public void AThingThatTheGameNamesAndTheContentLacksIsRefused(string slip, string file, string field)
    {
        // The cream machine's id is replaced wherever it occurs, so the kitchen still agrees with
        // itself and only the name that the game uses is missing. The last arm serves both
        // hairstyle slips, and also any misspelt slip name. Whether the one hairstyle goes or its
        // whole category, the refusal must still name HairNone[8].
        using var broken = new ContentCopy(
            file,
            text =>
                slip switch
                {
                    "fryer renamed" => UrgedUpgradeTests.WithTheFryerRenamed(text),
                    "cream machine renamed" => text.Replace("\"creamkitchen\"", "\"creamchurn\""),
                    _ => MapGreetingTests.WithoutGiftHair(text, withItsCategory: slip == "hairstyles gone"),
                }
        );

        var problems = CheckCommand.ProblemsIn(broken.Content, new MendCheck());

        Assert.Contains(problems, problem => (problem.File, problem.Field) == (file, field));
    }

    /// <summary>
    /// A record that fails in a way no reading foresaw is one more problem of its file, and the checks after it go on;
    /// the game's own tests still see the failure as it is.
    /// </summary>
    [Fact]
    public void ARecordThatFailsUnforeseenIsReportedByItsFileAndTheCheckGoesOn()
    {
        // A Content of its own over the same folder keeps the failing record out of the shared one
        // that other tests read.
        var content = new Content(TestGame.SharedContent.Folder);
        var fails = new FailingRecordCheck();
        var after = new ContentProblem(Worlds.File, "[0]", "found after the failure");

        // The failing check goes first on purpose: the problem of the second can be in the result
        // only if the run went on after the exception.
        var problems = CheckCommand.ProblemsReported(content, fails, new OneProblemCheck(after));

        Assert.Equal([FailingRecordCheck.File, after.File], problems.Select(problem => problem.File));
        Assert.Contains("InvalidOperationException: no such record", problems[0].Problem);
        Assert.Equal(after, problems[1]);
        // ProblemsIn runs the same check on the same content and must throw, even though the
        // failure has already been reported once above.
        Assert.Throws<InvalidOperationException>(() => CheckCommand.ProblemsIn(content, fails));
    }

    /// <summary>Reads a record of a kitchen whose deriving fails.</summary>
    sealed class FailingRecordCheck : IContentCheck
    {
        public const string File = "kitchens/sushi.json";

        /// <summary>
        /// The check makes no problem itself, so the file named in the report can come only from
        /// the one given to Derived here. The exception is thrown while the record is being made,
        /// before there is any array to return.
        /// </summary>
        public IEnumerable<ContentProblem> Run(Content content) =>
            content.Derived<ContentProblem[]>(
                nameof(FailingRecordCheck),
                File,
                _ => throw new InvalidOperationException("no such record")
            );
    }

    /// <summary>
    /// Gives back the problem it was built with, whatever the content, so the test can recognise it
    /// by value after the failure.
    /// </summary>
    sealed class OneProblemCheck(ContentProblem problem) : IContentCheck
    {
        public IEnumerable<ContentProblem> Run(Content content) => [problem];
    }

    static IEnumerable<string> FieldsRefused(string check, string file, string right, string wrong) =>
        FieldsRefused([check], file, right, wrong);

    /// <summary>
    /// Only the first place where the text occurs is changed, so a case must quote enough around
    /// its slip to be unique up to there. That is why some texts include a neighbouring property
    /// that stays the same.
    /// </summary>
    static IEnumerable<string> FieldsRefused(string[] names, string file, string right, string wrong)
    {
        using var broken = new ContentCopy(file, text => ContentCopy.ReplaceFirst(text, right, wrong));
        var problems = CheckCommand.ProblemsIn(broken.Content, [.. names.Select(name => checks[name])]);
        // The list is filled before the copy is disposed of. A lazy sequence would be run by the
        // caller, after the spoilt files were gone.
        return problems.Select(problem => problem.Field).ToList();
    }

    /// <summary>
    /// Applies a change to one row of a text table. The change receives the opening tag and the
    /// cells but not the closing tag, and the text on either side is put back as it was.
    /// </summary>
    static string InRow(string text, string key, Func<string, string> change)
    {
        // The opening tag must match exactly, with key as its one attribute. For a key that is not
        // in the table this gives -1, and the search on the next line then throws, so a stale key
        // fails the test and does not pass as an unspoilt file.
        var start = text.IndexOf($"<row key=\"{key}\">", StringComparison.Ordinal);
        var end = text.IndexOf("</row>", start, StringComparison.Ordinal);
        return string.Concat(text.AsSpan(0, start), change(text[start..end]), text.AsSpan(end));
    }

    /// <summary>The first world cut to its first restaurants, the last of them with these ranges.</summary>
    static string FirstWorldOf(string worlds, int kept, string lastRanges)
    {
        var all = System.Text.Json.Nodes.JsonNode.Parse(worlds)!.AsArray();
        var restaurants = all[0]!["restaurants"]!.AsArray();
        // Removing at index kept each time lets the later entries slide down: of three restaurants
        // with kept 1, index 1 is removed twice. The world must have at least kept restaurants to
        // begin with, or the index below is out of range.
        while (restaurants.Count > kept)
            restaurants.RemoveAt(kept);
        // The ranges are parsed afresh for each call, because a JsonNode can belong to only one
        // parent.
        restaurants[kept - 1]!["ranges"] = System.Text.Json.Nodes.JsonNode.Parse(lastRanges);
        // The JSON is written again without its original spacing, so a text quoted from the
        // shipped file may no longer be found in the result.
        return all.ToJsonString();
    }

    static string FirstTwoRows(string table)
    {
        var rows = System.Text.Json.Nodes.JsonNode.Parse(table)!.AsArray();
        // Cuts from index 2 until two rows are left, and a table that has two or fewer stays as it
        // is.
        while (rows.Count > 2)
            rows.RemoveAt(2);
        return rows.ToJsonString();
    }
}
