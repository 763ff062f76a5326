/*
 * Pairs a number of boxes with a ticket price, and keeps the count of free boxes in the store.
 * StickerBoxPanel picks an offer, checks IsAffordable, draws the first box and calls Pay only if
 * that draw gave something.
 */
namespace Brindlow.Game;

/// <summary>A number of sticker boxes, and their price in tickets.</summary>
public readonly record struct StickerBoxOffer(int Boxes, int Price)
{
    public const int SinglePrice = 150;

    public const int StartingFreeBoxes = 3;

    public static readonly StickerBoxOffer Free = new(1, 0);
    /// <summary>
    /// The single box must stay first: CanAffordOne reads index 0, and the panel swaps the free
    /// offer in at that index.
    /// </summary>
    public static readonly IReadOnlyList<StickerBoxOffer> ForSale = [new(1, SinglePrice), new(3, 435), new(5, 700)];

    public static int FreeBoxesLeft => App.Current.Store.GetInt(StoreKey.FreeBoxes, StartingFreeBoxes);
    public static bool HasUsedFreeBox => FreeBoxesLeft < StartingFreeBoxes;
    public static bool CanAffordOne => ForSale[0].IsAffordable;

    public bool IsAffordable => Wallet.Tickets >= Price;

    /// <param name="target">Where the boxes were bought, for analytics.</param>
    public void Pay(string target)
    {
        var store = App.Current.Store;
        // Record equality compares both values, so one box at price 0 is the free offer. It uses
        // up a free box, and the subtraction below then takes 0 tickets.
        if (this == Free)
            store.SetInt(StoreKey.FreeBoxes, FreeBoxesLeft - 1);
        Wallet.Tickets -= Price;
        FirebaseControl.instance.LogUserProperties("soft_currency_ticket", Wallet.Tickets);
        new Feature_TICKET
        {
            type = Flow._out,
            value = Price,
            placement = "customer_shop",
            target = target,
            world_map = Wallet.WorldTag,
        }.Log();
        // Once the balance is below the 150 of a single box, a flag standing at 1 goes back to 0.
        if (!CanAffordOne && store.GetInt(StoreKey.BoxAffordableLogged) == 1)
            store.SetInt(StoreKey.BoxAffordableLogged, 0);
    }
}
