using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Brindlow.Dev;

/// <summary>The stored values, leaf by leaf, as what the player owns: what was lost between two stores, and what was won.</summary>
public static partial class OwnedValues
{
    /// <summary>
    /// Each leaf of the key's value before that is gone or lowered after, by its path there. A map kept as a list of
    /// keys and one of values is held by its keys, so that a pair moved to another place is still the player's.
    /// </summary>
    public static IEnumerable<string> LostFrom(string key, object? before, object? after)
    {
        var now = HeldLeavesOf(after).DistinctBy(leaf => leaf.HeldAs).ToDictionary(leaf => leaf.HeldAs);
        var ownedFields = OwnedWithin(key);
        return HeldLeavesOf(before)
            .Where(leaf =>
                IsLost(leaf.Value, now.GetValueOrDefault(leaf.HeldAs)?.Value, IsWithin(ownedFields, leaf.Path))
            )
            .Select(leaf => leaf.Path);
    }

    static IEnumerable<PairedLeaves.Leaf> HeldLeavesOf(object? value) =>
        AfterTheWalk.Parse(value) is (JsonObject or JsonArray) and var record
            ? PairedLeaves.Of(record)
            : LeavesOf(value).Select(leaf => new PairedLeaves.Leaf(leaf.Key, leaf.Key, leaf.Value, null));

    static readonly string[] Whole = [Spoilers.Whole];

    /// <summary>A customer's own record, whose flag tells that the player has collected the customer.</summary>
    static readonly string[] customerCollected = ["$.isUnlock"];

    /// <summary>
    /// What the player owns, by the key that holds it, and within a record the fields that do, with their lists'
    /// positions left out: the counts and balances, the free sticker boxes left, unlimited hearts, ads removed, outfits
    /// and room pieces, stickers and their fragments, and the customers collected, each in the record of a customer
    /// that the game has. A tally, a date or a counter kept for analytics is not owned.
    /// </summary>
    static readonly Dictionary<string, string[]> owned = new([
        .. FaultWatch.Counts.Select(key => KeyValuePair.Create(key, Whole)),
        KeyValuePair.Create(StoreKey.FreeBoxes, Whole),
        KeyValuePair.Create(StoreKey.UnlimitedHeartsEnd, Whole),
        KeyValuePair.Create(StoreKey.RemoveAds, Whole),
        KeyValuePair.Create(DataCustomize2.Key, new[] { "$.listUnlockCustomize", "$.listUnlockRoom" }),
        KeyValuePair.Create(
            StoreKey.Collection,
            new[] { "$.countJiggsaw", "$.structCharacterChills.isUnlock", "$.structCharacterChills.listUnlock" }
        ),
        .. CustomerCatalogue
            .Load(TestGame.SharedContent)
            .baseCharacters.Select(customer => KeyValuePair.Create(DataCustomer.KeyOf(customer.id), customerCollected)),
    ]);

    /// <summary>The keys whose whole value the player owns, as a count or a flag.</summary>
    public static IEnumerable<string> KeysHeldWhole =>
        owned.Where(pair => pair.Value == Whole).Select(pair => pair.Key);

    static string[] OwnedWithin(string key) => owned.GetValueOrDefault(key) ?? [];

    /// <summary>Whether the value at the path within the key is one the player owns, or progress or a purchase of theirs.</summary>
    public static bool IsOwned(string key, string path) =>
        IsWithin(OwnedWithin(key), path) || KeptAt(key, path) is not null;

    static bool IsWithin(string[] fields, string path) =>
        fields.Any(field => AfterTheWalk.IsUnder(Unlisted(path), field));

    /// <summary>The values of the keys that hold something the player owns.</summary>
    /// <remarks>Far fewer than the store's, so that a watch may keep them at every step.</remarks>
    public static Dictionary<string, object> OwnedOf(IReadOnlyDictionary<string, object> values) =>
        values.Where(pair => OwnedWithin(pair.Key).Length > 0).ToDictionary();

    /// <summary>Whether something the player owns rose, appeared or was unlocked anywhere in the store.</summary>
    public static bool Gained(IReadOnlyDictionary<string, object> before, IReadOnlyDictionary<string, object> after) =>
        after.Any(pair =>
            !Equals(before.GetValueOrDefault(pair.Key), pair.Value)
            && IsGained(pair.Key, before.GetValueOrDefault(pair.Key), pair.Value)
        );

    static bool IsGained(string key, object? before, object after)
    {
        var was = LeavesOf(before);
        return LeavesOf(after)
            .Where(leaf => IsWithin(OwnedWithin(key), leaf.Key))
            .Any(leaf =>
                (was.GetValueOrDefault(leaf.Key) ?? AsReadUnstored(key, before, leaf)) is { } old
                    ? IsRaised(old, leaf.Value)
                    : !IsNone(leaf.Value)
            );
    }

    /// <summary>
    /// What the game reads for a count not stored, as free sticker boxes read as three: a count that appears below
    /// that is one spent, not one gained. Null where the key was stored, or holds no count.
    /// </summary>
    static string? AsReadUnstored(string key, object? before, KeyValuePair<string, string> leaf) =>
        before is null && leaf.Key == Spoilers.Whole && AsNumber(leaf.Value) is not null
            ? UnstoredOf(key, leaf.Key).ToString(CultureInfo.InvariantCulture)
            : null;

    /// <summary>
    /// The counts held whole that the values before did not store, and that appear below what the game reads for
    /// them unstored: free sticker boxes written as none where they read as three are taken from the player.
    /// </summary>
    public static IEnumerable<string> AppearedBelowUnstored(
        IReadOnlyDictionary<string, object> before,
        IReadOnlyDictionary<string, object> after
    ) =>
        KeysHeldWhole.Where(key =>
            !before.ContainsKey(key)
            && after.TryGetValue(key, out var value)
            && AsNumber(LeavesOf(value).GetValueOrDefault(Spoilers.Whole) ?? "") < UnstoredOf(key, Spoilers.Whole)
        );

    /// <summary>A path with the positions within its lists left out, as "$.a[2].b" is "$.a.b".</summary>
    static string Unlisted(string path) => Position().Replace(path, "");

    static bool IsNone(string value) => value is "0" or "false" or "" or "\"\"" or "null";

    /// <summary>A number raised, a flag set, or a moment put later, as the end of unlimited hearts.</summary>
    static bool IsRaised(string before, string after)
    {
        if (before is "true" or "false")
            return before == "false" && IsSet(after);
        if (AsNumber(before) is { } was && AsNumber(after) is { } now)
            return now > was;
        if (DateOf(after) is { } end)
            return before == "" || DateOf(before) is { } earlier && end > earlier;
        return false;
    }

    /// <summary>
    /// A value gone, a number lowered, a flag cleared, or another value changed; a flag set, an empty value filled or a
    /// date that moves takes nothing away, but a moment that the player owns put earlier, as the end of unlimited
    /// hearts, is lowered as <see cref="IsRaised"/> counts its rise.
    /// </summary>
    /// <param name="isOwned">The value is one that the player owns.</param>
    static bool IsLost(string before, string? after, bool isOwned)
    {
        if (before is "false" or "" or "null")
            return false;
        if (after is null)
            return true;
        if (before == "true")
            return !IsSet(after);
        if (AsNumber(before) is { } was && AsNumber(after) is { } now)
            return now < was;
        if (isOwned && DateOf(before) is { } end && DateOf(after) is { } endNow)
            return endNow < end;
        return before != after && !(IsDate(before) && IsDate(after));
    }

    /// <summary>
    /// Whether a flag is set as the game reads it: true, or the 1 that a copy may write for it. Any other number is no
    /// flag to the game, and reads as unset, however far above none it is.
    /// </summary>
    static bool IsSet(string? flag) => flag is "true" or "1";

    /// <summary>A leaf as a number: a flag as the 1 or 0 that the game reads as it, as a copy may write it.</summary>
    static double? AsNumber(string text) =>
        text switch
        {
            "true" => 1,
            "false" => 0,
            _ => double.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null,
        };

    static bool IsDate(string text) => DateOf(text) is not null;

    static DateTime? DateOf(string text) =>
        DateTime.TryParse(text.Trim('"'), CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? date
            : null;

    /// <summary>The value at the path within a stored value, as its leaves are written; null where it holds none.</summary>
    public static string? LeafAt(object? value, string path) => LeavesOf(value).GetValueOrDefault(path);

    /// <summary>Each value within a stored value by its path; a value that is no record is a leaf of its own.</summary>
    static Dictionary<string, string> LeavesOf(object? value) =>
        value switch
        {
            null => [],
            string text when AfterTheWalk.Parse(text) is (JsonObject or JsonArray) and var record =>
                AfterTheWalk.Leaves(record),
            bool flag => new() { [Spoilers.Whole] = flag ? "true" : "false" },
            IFormattable number => new() { [Spoilers.Whole] = number.ToString(null, CultureInfo.InvariantCulture) },
            _ => new() { [Spoilers.Whole] = $"{value}" },
        };

    [GeneratedRegex(@"\[\d+\]")]
    private static partial Regex Position();
}
