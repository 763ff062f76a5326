/*
 * Sells the cheap gem pack, whose look, contents and way of closing follow from the stored
 * countTimeShow. An automatic Open raises that count; at 2 the card is golden and closing leads to
 * ConfirmQuit9k, and above 3 the pack holds 350 gems instead of 300. Close notes the route in
 * canopenConfirm, and Closed acts on it.
 */
namespace Brindlow.Game;

public sealed class GEmPack9kControl : OfferPopup, ISellsProduct<GEmPack9kControl>
{
    public static string Product => "pack9k";

    bool canopenConfirm;

    public override OfferLook Look => new("nine-k", Hue.Purple, 0xffd36b, "lost");
    public override DateTime? EndsAt => Pack.TimeEnd;
    protected override string ClickName => "right_pack_superwondersale";

    protected override Feature_OFFER_PACK Report =>
        new() { type_pack = Feature_OFFER_PACK.TYPE_PACK._pack_9k, isSale = IsInsisting };

    static DataPack9k Pack => User.dataPack9K;
    static OfferItem[] Items => [OfferItem.Gems(Pack.IsSweetened() ? 350 : 300)];

    /// <summary>The second showing is louder, and asks before it lets the player go.</summary>
    static bool IsInsisting => Pack.countTimeShow == 2;

    /// <summary>
    /// 65 seconds read "01m 05s"; zero or less reads "00m 00s", so no negative time appears.
    /// </summary>
    public static string MinutesLeft(TimeSpan left) =>
        left > TimeSpan.Zero ? $"{left.Minutes:00}m {left.Seconds:00}s" : "00m 00s";

    /// <summary>
    /// ConfirmQuit9k calls this too: a firm refusal takes the count from 2 to 3, and the next
    /// automatic showing makes it 4, which sweetens the pack.
    /// </summary>
    public static void CountShowing()
    {
        Pack.countTimeShow++;
        User.SaveDataPack9k();
    }

    public override void Open(bool isAuto)
    {
        if (isAuto)
            CountShowing();
        canopenConfirm = false;
        base.Open(isAuto);
    }

    public override void Close()
    {
        canopenConfirm = IsInsisting;
        if (canopenConfirm)
            Close1();
        else
            base.Close();
    }

    protected override Node Goods()
    {
        var card = PricedCard(Product, Items, () => SellAndClose(Product, Grant));
        return IsInsisting
            ? card.Golden().Stuck(Languagemanager.Get("offer_hurry"))
            : card.Stuck(Languagemanager.Get("shop_sale"));
    }

    protected override string TimeLeftText(TimeSpan left) => MinutesLeft(left);

    protected override void Closed()
    {
        if (canopenConfirm)
            Scene.PopupOf<ConfirmQuit9k>().Init();
        else
            base.Closed();
    }

    void Grant()
    {
        Pack.countBuy++;
        User.SaveDataPack9k();
        HideIcon();
        Reward(Items, Product, GoOn);
        // Here isSale tells whether the pack was sweetened, while in Report it tells whether the
        // pack was insisting.
        LogBought(Report with { isSale = Pack.IsSweetened() });
        LogSale(Product, HomeMenu);
    }
}
