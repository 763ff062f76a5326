using System.Text.Json.Nodes;

namespace Brindlow.Dev;

/// <summary>
/// The values that index a table of the content, by key and field, with the length of the very table they index: one
/// past it is the first index at which nothing stands. A level of a world is held to that world's levels, a tier to its
/// own achievement's tiers, a mission's difficulty to its own kind's.
/// </summary>
/// <remarks>
/// Where the last index is a state of its own, as every tier collected, the table counts it; where the game keeps a value
/// outside its table as a state of its own, or reads it safely, the value is kept and not held to the table.
/// </remarks>
public sealed partial class IndexedTables(int currentWorld)
{
    static readonly Lazy<Content> content = new(() => TestGame.SharedContent);
    static readonly Lazy<DataWorldMap[]> worlds = new(() => Worlds.Load(content.Value));
    static readonly Lazy<BaseArchievement[]> achievements = new(() => BaseArchievement.All(content.Value));
    static readonly Lazy<BaseDailyMission[]> missions = new(() => BaseDailyMission.All(content.Value));
    static readonly Lazy<int> rooms = new(() =>
        RoomCatalogue.Load(content.Value).Categories.Max(category => category.indexRoom) + 1
    );
    static readonly Lazy<Dictionary<string, int>> pieces = new(() => PiecesOf(content.Value));
    static readonly Lazy<int> courtRows = new(() =>
        new BaseDataFoodCourt(content.Value).structBaseDataFoodCourts.Length
    );
    static readonly Lazy<BaseChillFoodLorry[]> lorries = new(() =>
        new BaseEventFoodLorry(content.Value).baseChillFoodLorries
    );

    static readonly Lazy<int> segments = new(() => SegmentsOf(content.Value));

    /// <summary>Where no save says which world is the current one, the first is.</summary>
    public static readonly IndexedTables OfFirstWorld = new(0);

    public static IndexedTables Of(PlayedSave save) =>
        new(save.Values.TryGetValue(StoreKey.IndexWorld, out var world) && world is int index ? index : 0);

    DataWorldMap Current => worlds.Value.ElementAtOrDefault(currentWorld) ?? worlds.Value[0];

    /// <param name="key">The stored key, the remote setting or the member of the server's copy.</param>
    /// <param name="member">The field that holds the value, or the list it is an element of; the key for a whole value.</param>
    /// <param name="record">The record that holds the field, whose other fields may say which table it indexes.</param>
    /// <param name="place">The place of the value in its list, where it is an element of one.</param>
    public int? LengthOf(string key, string member, JsonNode? record = null, int? place = null) =>
        WholeValue(key)
        ?? LevelProgress(key, member)
        ?? Lorry(key, member, record)
        ?? Goals(key, member, record)
        ?? Events(key, member)
        ?? Others(key, member, record)
        ?? Upgrade(key, member, record, place)
        ?? Offers(key, member, record);

    int? WholeValue(string key) =>
        key switch
        {
            StoreKey.IndexWorld or StoreKey.UnlockWorld or "unlockWorld" => worlds.Value.Length,
            StoreKey.MaxLevel => Worlds.HighestOverallLevel(content.Value) + 1,
            "level_call_next" => Current.LastLevel + 1,
            StoreKey.UserIcon or "indexAvatar" => AvatarControl.sprAvaPlayer.Count,
            StoreKey.GuildIcon => AvatarControl.sprAvaGuild.Count,
            "typeuser" or "typeUser" => UserTypes,
            StoreKey.Segment => segments.Value,
            StoreKey.CupcakeHouseLevel or "levelCupcake" => CupcakeBakery.priceUpgrade.Count + 1,
            _ => null,
        };

    /// <summary>A world's own records are named by it; the streak of wins follows the current world.</summary>
    int? LevelProgress(string key, string member)
    {
        if (key == "dataConsecutiveEvent1" && member == "curLevel")
            return Current.LastLevel + 1;
        var world = worlds.Value.FirstOrDefault(each =>
            key == DataLevelSaveString.KeyOf(each.dataName) || key == ListLevelExtra.KeyOf(each.dataName)
        );
        return (world, member) switch
        {
            (null, _) => null,
            (_, "levelUnlock" or "lastLevel" or "id" or "levelExtra") => world.LastLevel + 1,
            (_, "indexLimit") => world.structMap.limitLevels.Length,
            (_, "indexChil") => DataLevel.Done + 1,
            _ => null,
        };
    }

    /// <summary>
    /// The whole numbers of a stored value, whole or within its record, that index a table and stand outside it, with
    /// their paths; but those that the game keeps there.
    /// </summary>
    public IEnumerable<(string Path, int Value)> OutsideTheirTables(string key, object? stored)
    {
        if (stored is int whole)
        {
            if (LengthOf(key, key) is { } rows && IsOutside(whole, rows) && !IsKeptOutside(key, key, null, whole, rows))
                yield return (Spoilers.Whole, whole);
            yield break;
        }
        var numbers = Numbers(AfterTheWalk.Parse(stored)).Where(number => number.TryGetValue<int>(out _));
        foreach (var number in numbers)
        {
            var value = number.GetValue<int>();
            var (member, holder) = (MemberOf(number), HolderOf(number));
            var length = LengthOf(key, member, holder, PlaceOf(number));
            if (length is { } rows && IsOutside(value, rows) && !IsKeptOutside(key, member, holder, value, rows))
                yield return (number.GetPath(), value);
        }
    }

    static bool IsOutside(int value, int rows) => value < 0 || value >= rows;

    /// <summary>Whether the number at the path within a stored value indexes a table, and so names one of its rows.</summary>
    public bool IndexesAt(string key, string path, object? stored) => RowsAt(key, path, stored) is not null;

    /// <summary>The rows of the table that the number at the path within a stored value indexes; null where it indexes none.</summary>
    public int? RowsAt(string key, string path, object? stored) =>
        path == Spoilers.Whole
            ? LengthOf(key, key)
            : Numbers(AfterTheWalk.Parse(stored))
                .Where(number => number.GetPath() == path)
                .Select(number => LengthOf(key, MemberOf(number), HolderOf(number), PlaceOf(number)))
                .FirstOrDefault(rows => rows is not null);

    static IEnumerable<JsonValue> Numbers(JsonNode? node) =>
        node switch
        {
            JsonObject record => record.SelectMany(field => Numbers(field.Value)),
            JsonArray list => list.SelectMany(Numbers),
            JsonValue value when value.GetValueKind() == System.Text.Json.JsonValueKind.Number => [value],
            _ => [],
        };

    /// <summary>The field that holds a number, or holds the list that it is an element of.</summary>
    static string MemberOf(JsonNode number)
    {
        var field = number.Parent is JsonArray list ? list : number;
        return field.Parent is JsonObject ? field.GetPropertyName() : "";
    }

    /// <summary>The record that holds a field, or that holds the list of which it is an element.</summary>
    internal static JsonNode? HolderOf(JsonNode field) => field.Parent is JsonArray list ? list.Parent : field.Parent;

    /// <summary>The place of an element in its list, which may pair it with the element of another list.</summary>
    internal static int? PlaceOf(JsonNode field) => field.Parent is JsonArray ? field.GetElementIndex() : null;

    /// <summary>
    /// The lorry's level is one of its restaurant's, or one past the last once the route is done; so may its segment
    /// be.
    /// </summary>
    static int? Lorry(string key, string member, JsonNode? record)
    {
        if (key is not ("dataeventfoodlorry" or "dataEventFoodLorry"))
            return null;
        var restaurant = lorries.Value.ElementAtOrDefault(IntIn(record, "indexRes")) ?? lorries.Value[0];
        return member switch
        {
            "indexRes" => lorries.Value.Length,
            "levelUnlock" => restaurant.baseMaps.Length + 1,
            "indexLimit" => LorryRoute.limitLevels.Count + 1,
            _ => null,
        };
    }

    /// <summary>An achievement's tiers collected may reach its count of tiers; a mission's kind decides its difficulties.</summary>
    static int? Goals(string key, string member, JsonNode? record)
    {
        if (member is "indexOpen" or "indexIngame" or "indexSLM" && AchievementOf(key, record) is { } achievement)
            return achievement.value.Length + 1;
        if (key != StoreKey.DailyMissions)
            return null;
        return member switch
        {
            "id" => missions.Value.Length,
            "chilId" => missions.Value.ElementAtOrDefault(IntIn(record, "id"))?.value.Length,
            _ => null,
        };
    }

    /// <summary>The server's copy holds the achievements as a list in the order of their definitions.</summary>
    static BaseArchievement? AchievementOf(string key, JsonNode? record)
    {
        if (key.StartsWith("dataarchievement_") && int.TryParse(key["dataarchievement_".Length..], out var id))
            return achievements.Value.FirstOrDefault(each => each.id == id);
        if (key == "dataAchievement" && record?.Parent is JsonArray)
            return achievements.Value.ElementAtOrDefault(record.GetElementIndex());
        return null;
    }

    /// <summary>A map event and a level event are each one of a few sorts.</summary>
    static int? Events(string key, string member) =>
        (key, member) switch
        {
            ("dataEventGame", "typeEvent") => LevelEvent.Vizi + 1,
            (_, "typeEvent") => MapEvent.FoodLorry + 1,
            ("dataeventfoodcourt" or "dataEventFoodCourt", "indexRes") => courtRows.Value,
            // A gift taken or not: a number that is neither flag is no flag, and reads as not taken.
            ("dataeventfoodcourt" or "dataEventFoodCourt", "collectReward") or (DataValentinPack.Key, "collect") => 2,
            ("dataEventGameSugar1", "indexCake") => DataEventGameSugar.LastCake + 1,
            ("dataEventGameSpin", "indexSpin" or "indexJackPot") => DataEventGameSpin.TopLevel + 1,
            (StoreKey.Vizi, "index") => DataEventGameViziDelight.Longest + 1,
            _ => null,
        };

    /// <summary>
    /// The pieces of each shelf of the chefs' wardrobes and of the room, by the shelf's name in the dress-up record: a
    /// piece worn or owned is named by its place on the shelf.
    /// </summary>
    static Dictionary<string, int> PiecesOf(Content content)
    {
        var shelves = new Dictionary<string, int>();
        foreach (var (chef, file) in Wardrobe.Files.Index())
        foreach (var category in Wardrobe.Load(content, file).Categories)
            shelves.TryAdd($"{category.Name}{chef}", category.items.Length);
        foreach (var category in RoomCatalogue.Load(content).Categories)
            shelves.TryAdd($"{category.Name}{category.indexRoom}", category.All.Count);
        return shelves;
    }

    /// <summary>The free-gem ads of a cycle; the index one past the last tells that the cycle is done.</summary>
    const int GemAdSlots = 5;

    static int? Others(string key, string member, JsonNode? record) =>
        (key, member) switch
        {
            (_, "indexChar" or "IndexCharacter" or "idCharacter") => 2,
            (DataCustomize2.Key, "idRoom") => rooms.Value,
            (DataCustomize2.Key, _) when pieces.Value.TryGetValue(member, out var count) => count,
            ("dataDailyRewardNew", "indexProcress") => DataDailyRewardNew.Steps + 1,
            ("dataDailyRewardNew", "id") => RewardId.Tickets + 1,
            ("datadailydeal", "idIndex") => BaseDailyDeal.Load(content.Value).Length,
            ("dataPackDaily", "listTypePack") => DailyPackManager.Pools.Count,
            ("dataPackNewRes", "typePack") => 2,
            ("datashowadsgem", "indexShow") => GemAdSlots + 1,
            ("dataPackNewRes", "indexWorld") => worlds.Value.Length,
            ("dataPackNewRes", "indexRes") => (
                worlds.Value.ElementAtOrDefault(IntIn(record, "indexWorld")) ?? worlds.Value[0]
            )
                .baseUpgrade
                .Length,
            _ => null,
        };

    /// <summary>
    /// The segments that the served table holds, named by their ids from 1 up: one past the highest is the first that
    /// names no row.
    /// </summary>
    static int SegmentsOf(Content content)
    {
        var settings = JsonNode.Parse(File.ReadAllText(content.PathOf("remote-settings.json")));
        var table = settings?[nameof(RemoteConfigController.progression)];
        var rows = table is JsonValue text ? JsonNode.Parse(text.GetValue<string>()) : table;
        return rows!.AsArray().Max(row => IntIn(row, "id")) + 1;
    }

    /// <summary>A player is of type 1 or 2.</summary>
    const int UserTypes = 3;

    /// <summary>A thing of a restaurant is upgraded to one of its rows; the list of levels pairs by place with its ids.</summary>
    static int? Upgrade(string key, string member, JsonNode? record, int? place)
    {
        if (member != "value" || place is null || !key.StartsWith("dataupgrade", StringComparison.Ordinal))
            return null;
        var restaurant = (
            from world in worlds.Value
            from index in Enumerable.Range(0, world.baseUpgrade.Length)
            where DataUpgradeString.KeyOf(index, world.dataName) == key
            select world.baseUpgrade[index]
        ).FirstOrDefault();
        var id = record?["id"]?.AsArray().ElementAtOrDefault(place.Value)?.GetValue<string>();
        return restaurant?.All.FirstOrDefault(thing => thing.id == id)?.Rows.Count;
    }

    /// <summary>
    /// An offer's purchases when its period began, which may be no more than its purchases since; the gem sale is one
    /// of two offers.
    /// </summary>
    static int? Offers(string key, string member, JsonNode? record) =>
        (key, member) switch
        {
            (_, "currentBuy") => OnePast(IntIn(record, "countBuy")),
            (DataOfferGemInGetmoreGem.Key, "indexOffer") => 2,
            _ => null,
        };

    /// <summary>One past a count, where the largest count is its own bound rather than a wrap below zero.</summary>
    static int OnePast(int count) => count == int.MaxValue ? count : count + 1;

    internal static int IntIn(JsonNode? record, string field) =>
        record is JsonObject fields && fields[field] is JsonValue value && value.TryGetValue<int>(out var number)
            ? number
            : 0;
}
