namespace Brindlow.Dev;

/// <summary>
/// Whether a case lands in a stored record of what was bought. A member of the server's copy may bear another name
/// than the key it writes, so the case is known by the records it lands in. Each case is told alone: cases within one
/// field of a member may land apart, as what a spoiled value writes hangs on the value.
/// </summary>
static class PurchaseLandings
{
    public static bool LandsInAPurchase(PlayedSave save, SweepSource source, Spoiled spoiled) =>
        IsAPurchase(save, spoiled)
        || (source != SweepSource.Store && source.LandedIn(save, spoiled).Any(landed => IsAPurchase(save, landed)));

    /// <summary>
    /// A record of what was bought, or the wardrobe where it holds the clothes of an outfit pack bought, which a restore
    /// must keep as it keeps the pack.
    /// </summary>
    static bool IsAPurchase(PlayedSave save, Spoiled landed) =>
        OwnedValues.PurchaseFields.Any(purchase => landed.IsOf(purchase.Key))
        || (landed.IsOf(DataCustomize2.Key) && BoughtOnTheDevice.HoldsBoughtClothes(save.Values));
}
