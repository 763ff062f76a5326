using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brindlow.Dev;

/// <summary>
/// The packs that a new day draws, and what each drawn holds. A spoiled value that moves the draws on, as a reward drawn
/// afresh as the game loads, draws other packs, and so other contents; the player owns none of them until bought.
/// </summary>
public static class TheDaysPacks
{
    /// <summary>The offers that take turns, and the fields that a draw writes: the pack on offer, and those to come.</summary>
    static readonly (string Key, string[] Drawn)[] rotations =
    [
        (
            DataPackDaily.StoreName,
            [
                nameof(DataPackDaily.listTypePack),
                nameof(DataPackDaily.idPackGem),
                nameof(DataPackDaily.idPackAll),
                nameof(DataPackDaily.idPackItem),
                nameof(DataPackDaily.idPackOne),
                nameof(RotationRecord.currentPack),
            ]
        ),
        (DataPackCustomize.StoreName, [nameof(DataPackCustomize.idPack), nameof(RotationRecord.currentPack)]),
    ];

    /// <summary>Each daily pack whose contents are drawn with it, and the key that keeps them.</summary>
    static readonly (string Pack, string Key)[] contents =
    [
        .. DailyPackManager
            .Pools.SelectMany(pool => pool)
            .Where(pack => pack.Recipe is not null)
            .Select(pack => (pack.id, pack.Recipe!.Key)),
    ];

    /// <summary>
    /// Takes each offer of the store as drawn where it drew from the same packs as the one held, with all else in its
    /// record alike; and where the day's pack was drawn in another's place, the contents of every pack as the store
    /// has them, where they are as the save left them or as the start held to has them, or drawn afresh for the pack
    /// drawn. A pack drawn otherwise than from the same ones, as from a series of pools repaired first, has its
    /// contents taken so too where the held start drew anew: the offer itself is held as it stands.
    /// </summary>
    /// <remarks>
    /// A copy restored on another device keeps that device's contents of a pack where the copy holds none, which the
    /// save never held: the start held to keeps them too, so they are no change.
    /// </remarks>
    /// <param name="left">The values as the save was left, before the day turned.</param>
    public static void TakeAsDrawn(
        IReadOnlyDictionary<string, object> left,
        Dictionary<string, object> values,
        IReadOnlyDictionary<string, object> store
    )
    {
        var heldPack = CurrentPack(values);
        var drewAnew = DrewAnew(left, values);
        foreach (var (key, drawn) in rotations)
            if (values.GetValueOrDefault(key) is { } was && store.GetValueOrDefault(key) is { } now)
                if (IsRotatedAlike(AfterTheWalk.Parse(was), AfterTheWalk.Parse(now), drawn))
                    values[key] = now;
        var drawnPack = CurrentPack(store);
        if (drawnPack == heldPack || (CurrentPack(values) != drawnPack && !drewAnew))
            return;
        if (contents.All(pack => IsAsDrawn(pack, drawnPack, left, values, store)))
            foreach (var (_, key) in contents)
                TakeFrom(store, values, key);
    }

    /// <summary>
    /// The screens of the packs, of which a start that turned the day shows the one it drew: one of each group in place
    /// of another, where the unspoiled start that day drew anew.
    /// </summary>
    /// <param name="turned">What the unspoiled start that day left; a rotation it left as the save held it drew none.</param>
    public static IEnumerable<string[]> ScreensOf(PlayedSave start, IReadOnlyDictionary<string, object> turned) =>
        !start.TurnsTheDay
            ? []
            : screens
                .Where(group => !Equals(start.Values.GetValueOrDefault(group.Key), turned.GetValueOrDefault(group.Key)))
                .Select(group => group.Screens);

    static readonly (string Key, string[] Screens)[] screens =
    [
        (DataPackDaily.StoreName, [.. SpoiledStart.DailyPacks.Select(ScreenWalk.Screen)]),
        (DataPackCustomize.StoreName, [.. SpoiledStart.OutfitPacks.Select(ScreenWalk.Screen)]),
    ];

    /// <summary>
    /// Outfit packs with none left to come, or a record of before them, begin a new cycle as the day turns, as the end
    /// of every cycle does: the pack drawn and those left to come are each outfit pack not bought, once, and the rest
    /// of the record is as the unspoiled start that day wrote it. Packs to come that were null were mended instead.
    /// </summary>
    /// <param name="left">The unspoiled record as the save was left.</param>
    /// <param name="turned">The unspoiled record as the start a day later left it.</param>
    /// <param name="written">The spoiled record as the game started.</param>
    /// <param name="now">The spoiled record as its start a day later left it.</param>
    public static bool BeginsANewCycle(string key, object? left, object? turned, object? written, object? now)
    {
        if (key != DataPackCustomize.StoreName || Equals(left, turned))
            return false;
        if (AfterTheWalk.Parse(written) is not JsonObject spoiled || !HasNoneToCome(spoiled))
            return false;
        return AfterTheWalk.Parse(turned) is JsonObject turnedTo
            && AfterTheWalk.Parse(now) is JsonObject drawn
            && IsAWholeCycle(drawn)
            && JsonNode.DeepEquals(TheDaysDraws.Beside(turnedTo, cycle), TheDaysDraws.Beside(drawn, cycle));
    }

    /// <summary>The fields of the outfit packs that a new cycle writes: those to come, and the one on offer.</summary>
    static readonly string[] cycle = [nameof(DataPackCustomize.idPack), nameof(RotationRecord.currentPack)];

    static bool HasNoneToCome(JsonObject record) =>
        !record.ContainsKey(nameof(DataPackCustomize.idPack))
        || record[nameof(DataPackCustomize.idPack)] is JsonArray { Count: 0 };

    static bool IsAWholeCycle(JsonObject record)
    {
        if (record[nameof(DataPackCustomize.idPack)] is not JsonArray toCome)
            return false;
        var bought = TextsOf(record[nameof(DataPackCustomize.buyPack)]).ToHashSet();
        var chef = record[nameof(DataPackCustomize.idCharacter)]?.ToJsonString();
        var unbought = PackCustomize.packCustomize.Keys.Where(pack => !bought.Contains($"{pack}{chef}"));
        var offered = TextsOf(toCome).Append(record[nameof(RotationRecord.currentPack)]?.ToString() ?? "");
        return offered.Where(pack => pack != "").Order().SequenceEqual(unbought.Order());
    }

    static IEnumerable<string> TextsOf(JsonNode? list) =>
        list is JsonArray elements ? elements.Select(element => element?.ToString() ?? "") : [];

    /// <summary>Whether the held start drew the day's pack anew, and so the contents of the one it drew.</summary>
    static bool DrewAnew(IReadOnlyDictionary<string, object> left, IReadOnlyDictionary<string, object> held) =>
        !Equals(left.GetValueOrDefault(DataPackDaily.StoreName), held.GetValueOrDefault(DataPackDaily.StoreName));

    static string? CurrentPack(IReadOnlyDictionary<string, object> values) =>
        AfterTheWalk
            .Parse(values.GetValueOrDefault(DataPackDaily.StoreName))
            ?[nameof(RotationRecord.currentPack)]?.ToString();

    /// <summary>
    /// A pack's contents as the save left them or as the start held to has them, or, for the pack drawn, drawn afresh
    /// with no tier taken.
    /// </summary>
    /// <param name="held">The values held against, whose contents are not yet taken from the store.</param>
    static bool IsAsDrawn(
        (string Pack, string Key) pack,
        string? drawnPack,
        IReadOnlyDictionary<string, object> left,
        IReadOnlyDictionary<string, object> held,
        IReadOnlyDictionary<string, object> store
    )
    {
        var now = store.GetValueOrDefault(pack.Key);
        if (pack.Pack == drawnPack)
            return AfterTheWalk.Leaves(AfterTheWalk.Parse(now)).Values.All(leaf => leaf != "true");
        return ReadsAsIn(now, left, pack.Key) || ReadsAsIn(now, held, pack.Key);
    }

    static bool ReadsAsIn(object? now, IReadOnlyDictionary<string, object> values, string key) =>
        Equals(AsRead(now), AsRead(values.GetValueOrDefault(key)));

    /// <summary>
    /// A stored value as the store reads it: an empty text holds nothing, as where the server's copy, which sends one
    /// for each pack it holds no contents of, was written back.
    /// </summary>
    static object? AsRead(object? value) => "".Equals(value) ? null : value;

    static void TakeFrom(IReadOnlyDictionary<string, object> store, Dictionary<string, object> values, string key)
    {
        if (store.GetValueOrDefault(key) is { } now)
            values[key] = now;
        else
            values.Remove(key);
    }

    /// <summary>
    /// Two readings of an offer drawn from the same packs: the one on offer and those to come are the same packs, as
    /// many pools are left, and all else is alike.
    /// </summary>
    static bool IsRotatedAlike(JsonNode? was, JsonNode? now, string[] drawn)
    {
        if (was is not JsonObject held || now is not JsonObject record)
            return false;
        return PacksOf(held, drawn).SequenceEqual(PacksOf(record, drawn))
            && PoolsOf(held, drawn) == PoolsOf(record, drawn)
            && JsonNode.DeepEquals(TheDaysDraws.Beside(held, drawn), TheDaysDraws.Beside(record, drawn));
    }

    static IEnumerable<string> PacksOf(JsonObject record, string[] drawn) =>
        LeavesOf(record, drawn)
            .Where(leaf => leaf.GetValueKind() == JsonValueKind.String)
            .Select(leaf => leaf.ToString())
            .Order(StringComparer.Ordinal);

    static int PoolsOf(JsonObject record, string[] drawn) =>
        LeavesOf(record, drawn).Count(leaf => leaf.GetValueKind() == JsonValueKind.Number);

    static IEnumerable<JsonValue> LeavesOf(JsonObject record, string[] drawn) =>
        drawn.SelectMany(field =>
            record[field] switch
            {
                JsonArray list => list.OfType<JsonValue>(),
                JsonValue value => [value],
                _ => [],
            }
        );
}
