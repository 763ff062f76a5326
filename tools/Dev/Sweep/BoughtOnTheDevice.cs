using System.Text.Json.Nodes;

namespace Brindlow.Dev;

/// <summary>
/// What the device bought, held across a restore: a purchase is paid once and owned for good, so a copy whose member
/// lacks it, however that member was spoiled, leaves it with the device. That covers a pack's flag or count of
/// purchases, a map event's pack, a bought pack's name in its list, and the clothes that a bought outfit pack
/// unlocked.
/// </summary>
public static class BoughtOnTheDevice
{
    /// <summary>
    /// Each purchase that the device held before the restore, and the start held to, that the store after lacks: what
    /// a start without the case loses too, as a day's turn, is play's own.
    /// </summary>
    /// <param name="device">The device's store before the copy came back.</param>
    /// <param name="started">What the start is held to, as the case left out leaves it.</param>
    /// <param name="now">The store once the start is over.</param>
    public static IEnumerable<string> LostFrom(
        IReadOnlyDictionary<string, object> device,
        IReadOnlyDictionary<string, object> started,
        IReadOnlyDictionary<string, object> now
    ) => [.. PurchasesLost(device, started, now), .. ClothesLost(device, started, now, "at the restore")];

    /// <summary>
    /// The clothes of an outfit pack bought that the device held, and the start held to, that the store after lacks,
    /// as the start put them out of the wardrobe: the record of the packs bought tells them, however the wardrobe was
    /// spoiled.
    /// </summary>
    public static IEnumerable<string> ClothesLostAtTheStart(
        IReadOnlyDictionary<string, object> device,
        IReadOnlyDictionary<string, object> started,
        IReadOnlyDictionary<string, object> now
    ) => ClothesLost(device, started, now, "at the start");

    static IEnumerable<IGrouping<string, string>> Purchases =>
        OwnedValues.PurchaseFields.Concat(OwnedValues.EventPackFields).GroupBy(each => each.Key, each => each.Field);

    static IEnumerable<string> PurchasesLost(
        IReadOnlyDictionary<string, object> device,
        IReadOnlyDictionary<string, object> started,
        IReadOnlyDictionary<string, object> now
    ) =>
        from purchase in Purchases
        let key = purchase.Key
        where device.ContainsKey(key) && !IsOfAnotherOffer(key, device, now)
        let after = now.GetValueOrDefault(key)
        from path in OwnedValues
            .LostFrom(key, device[key], after)
            .Intersect(OwnedValues.LostFrom(key, started.GetValueOrDefault(key), after))
        where purchase.Any(field => AfterTheWalk.IsUnder(path, field))
        where IsBought(OwnedValues.LeafAt(device[key], path))
        where !IsElsewhereInItsList(path, device[key], after)
        where !IsAGiftOfferedAgain(key, path, after)
        select $"\"{key}\" lost {path}, which the device bought, at the restore";

    /// <summary>
    /// Whether a flag, a count or a tier held bought: one at zero or below, as a pack never bought or a tier not
    /// taken, holds nothing to lose, though the copy may send it otherwise. A pack's name is bought.
    /// </summary>
    static bool IsBought(string? leaf) =>
        leaf is not null
        && (!double.TryParse(leaf, System.Globalization.CultureInfo.InvariantCulture, out var number) || number > 0);

    /// <summary>
    /// A day of the valentine pack that the store after holds unclaimed offers its gift again, which takes nothing
    /// that was bought; a day that it lacks is one the pack can no longer give.
    /// </summary>
    static bool IsAGiftOfferedAgain(string key, string path, object? after) =>
        key == DataValentinPack.Key
        && AfterTheWalk.IsUnder(path, "$.collect")
        && OwnedValues.LeafAt(after, path) is not null;

    /// <summary>
    /// Whether the store after holds another offer than the device did, whose purchases are none of the device's: the
    /// double gems of another start, a daily pack's tiers while another daily pack is on offer, or a map event's pack
    /// in another run of the event. The restore takes such a record as the copy sent it.
    /// </summary>
    static bool IsOfAnotherOffer(
        string key,
        IReadOnlyDictionary<string, object> device,
        IReadOnlyDictionary<string, object> now
    )
    {
        if (key == DataFirstx2Gem.Key)
            return !JsonNode.DeepEquals(RecordOf(device, key)?["startDate"], RecordOf(now, key)?["startDate"]);
        if (OwnedValues.DailyPackKeys.Contains(key))
            return !AreOfTheSameRun(RunRecord.DailyPack, device, now);
        if (OwnedValues.EventPackFields.Any(pack => pack.Key == key))
            return !AreOfTheSameRun(RunRecord.AdoptedEvent, device, now);
        return false;
    }

    static bool AreOfTheSameRun(
        RunRecord run,
        IReadOnlyDictionary<string, object> device,
        IReadOnlyDictionary<string, object> now
    )
    {
        var own = device.GetValueOrDefault(run.Key) as string;
        var after = now.GetValueOrDefault(run.Key) as string;
        return own == after || run.AreOfTheSameRun(after, own);
    }

    /// <summary>
    /// A plain element of a list of names that the store after holds at another place: a copy that lacks a pack bought
    /// has it added after its own, so that the pack is still held. In a list read by place, as a pack's tiers, the place
    /// is what was bought, so a flag at another place is another tier.
    /// </summary>
    static bool IsElsewhereInItsList(string path, object? before, object? after)
    {
        if (!path.EndsWith(']'))
            return false;
        var list = path[..path.LastIndexOf('[')];
        if (PositionalLists.IsAt(list))
            return false;
        var was = AfterTheWalk.Leaves(AfterTheWalk.Parse(before)).GetValueOrDefault(path);
        return AfterTheWalk
            .Leaves(AfterTheWalk.Parse(after))
            .Any(leaf =>
                leaf.Value == was && leaf.Key.StartsWith($"{list}[", StringComparison.Ordinal) && leaf.Key.EndsWith(']')
            );
    }

    static IEnumerable<string> ClothesLost(
        IReadOnlyDictionary<string, object> device,
        IReadOnlyDictionary<string, object> started,
        IReadOnlyDictionary<string, object> now,
        string when
    )
    {
        var owned = ClothesOwned(now);
        return from piece in ClothesBought(device).Intersect(ClothesBought(started))
            where !owned.Contains((piece.Shelf, piece.Id))
            select $"\"{DataCustomize2.Key}\" lost {piece.Shelf} {piece.Id}, which the device bought with "
                + $"{piece.Pack}, {when}";
    }

    /// <summary>Whether the store holds any of the clothes that a bought outfit pack unlocked.</summary>
    public static bool HoldsBoughtClothes(IReadOnlyDictionary<string, object> values) => ClothesBought(values).Any();

    /// <summary>
    /// The clothes that each outfit pack bought unlocked, as the store holds them: a pack is named in its list by its
    /// product and the chef's digit, and unlocks on that chef's shelves what it sells the chef.
    /// </summary>
    static IEnumerable<(string Shelf, int Id, string Pack)> ClothesBought(IReadOnlyDictionary<string, object> values)
    {
        var owned = ClothesOwned(values);
        return from pack in PacksBought(values)
            from set in OutfitSet.All
            where pack.Length == set.Product.Length + 1 && pack.StartsWith(set.Product, StringComparison.Ordinal)
            let chef = pack[^1] - '0'
            where chef is 0 or 1
            from piece in set.Sold(TestGame.SharedContent, chef)
            let shelf = $"{piece.Category}{chef}"
            where owned.Contains((shelf, piece.Id))
            select (shelf, piece.Id, pack);
    }

    static IEnumerable<string> PacksBought(IReadOnlyDictionary<string, object> values) =>
        RecordOf(values, DataPackCustomize.StoreName)?["buyPack"] is JsonArray packs
            ? packs.OfType<JsonValue>().Select(pack => pack.TryGetValue<string>(out var name) ? name : "")
            : [];

    static HashSet<(string Shelf, int Id)> ClothesOwned(IReadOnlyDictionary<string, object> values)
    {
        if (RecordOf(values, DataCustomize2.Key)?["listUnlockCustomize"] is not JsonObject shelves)
            return [];
        return
        [
            .. from shelf in shelves
            where shelf.Value is JsonArray
            from id in shelf.Value!.AsArray().OfType<JsonValue>()
            where id.TryGetValue<int>(out _)
            select (shelf.Key, id.GetValue<int>()),
        ];
    }

    static JsonNode? RecordOf(IReadOnlyDictionary<string, object> values, string key) =>
        values.GetValueOrDefault(key) is string text ? Json.TryReadNode(text) : null;
}
