using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Brindlow.Dev;

/// <summary>
/// Whether a case lands in a stored record of what was bought. A member of the server's copy may bear another name
/// than the key it writes, so the case is known by the records it lands in. Telling those reads the spoiled copy, so
/// it is told once for each field of a member: the cases within one field land alike, once they land at all, as a
/// field sent as null writes nothing. A case of a whole member lands in all that the member writes, and is told alone;
/// so is a case within a text that a member holds, as what such a text writes hangs on the value it holds.
/// </summary>
static partial class PurchaseLandings
{
    static readonly ConditionalWeakTable<PlayedSave, ConcurrentDictionary<string, bool>> known = [];

    public static bool LandsInAPurchase(PlayedSave save, SweepSource source, Spoiled spoiled)
    {
        bool IsBought(Spoiled landed) => IsAPurchase(save, landed);
        if (IsBought(spoiled) || source == SweepSource.Store)
            return IsBought(spoiled);
        if (!IsToldForItsField(spoiled))
            return source.LandedIn(save, spoiled).Any(IsBought);
        var field = $"{source} {spoiled.Key} {FieldOf(spoiled.Path)}";
        var told = known.GetOrCreateValue(save);
        if (told.TryGetValue(field, out var isAPurchase))
            return isAPurchase;
        var landings = source.LandedIn(save, spoiled).ToList();
        isAPurchase = landings.Any(IsBought);
        if (landings.Count > 0 && landings.All(landed => landed.Key != spoiled.Key))
            told[field] = isAPurchase;
        return isAPurchase;
    }

    /// <summary>
    /// A record of what was bought, or the wardrobe where it holds the clothes of an outfit pack bought, which a restore
    /// must keep as it keeps the pack.
    /// </summary>
    static bool IsAPurchase(PlayedSave save, Spoiled landed) =>
        OwnedValues.PurchaseFields.Any(purchase => landed.IsOf(purchase.Key))
        || (landed.IsOf(DataCustomize2.Key) && BoughtOnTheDevice.HoldsBoughtClothes(save.Values));

    static bool IsToldForItsField(Spoiled spoiled) =>
        spoiled.Path != Spoilers.Whole && EmbeddedTexts.InnerPath(spoiled.Path) is null;

    /// <summary>The field of a member that a path lies in.</summary>
    static string FieldOf(string path) => FirstStep().Match(path).Value;

    [GeneratedRegex(@"^\$(\.[^.\[$]+|\[\d+\])?")]
    private static partial Regex FirstStep();
}
