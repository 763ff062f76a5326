using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brindlow.Dev;

/// <summary>
/// The records of packs that the device's save may hold bought, each by the field that the purchase sets. A copy of the
/// same save that holds one unbought is behind the device on it: a start that keeps it so takes away what was paid for,
/// and offers it again.
/// </summary>
public static class PacksKept
{
    static readonly (string Key, string Flag)[] purchases =
    [
        (StoreKey.FoodCourt, "IAPPack"),
        (StoreKey.FoodLorry, "buyPack"),
        (DataValentinPack.Key, "buyPack"),
    ];

    /// <param name="written">The keys that the spoiled copy writes otherwise than the save's own.</param>
    /// <param name="device">What the device held before the copy came back.</param>
    /// <param name="now">What the store holds once the start is over.</param>
    public static IEnumerable<string> TakenFromTheDevice(
        IEnumerable<string> written,
        IReadOnlyDictionary<string, object> device,
        IReadOnlyDictionary<string, object> now
    ) =>
        from purchase in purchases
        where written.Contains(purchase.Key)
        where IsBought(device.GetValueOrDefault(purchase.Key), purchase.Flag)
        where !IsBought(now.GetValueOrDefault(purchase.Key), purchase.Flag)
        select $"\"{purchase.Key}\" came out with {purchase.Flag} unbought, which the device's own holds bought";

    static bool IsBought(object? record, string flag) =>
        (record is string text ? Json.TryReadNode(text) : null)?[flag] is JsonValue value
        && (value.GetValueKind() == JsonValueKind.True || value.TryGetValue<decimal>(out var number) && number > 0);
}
