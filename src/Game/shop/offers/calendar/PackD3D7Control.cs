using static Brindlow.Game.RewardId;

namespace Brindlow.Game;

/// <summary>
/// The packs of the third and of the seventh day of play. The logins make them due, and so give the map its button and
/// greeting; the days played since the first day tell which of the two shows, if either.
/// </summary>
public sealed class PackD3D7Control : OfferPopup, ISellsProducts
{
    public static IEnumerable<string> Products => [ProductOf(3), ProductOf(7)];

    static readonly OfferItem[] thirdDay =
    [
        OfferItem.Gems(500),
        .. OfferItem.Each(3, LifeSaver, ThreeCustomers, ThirtySeconds, BurnProofer),
    ];

    static readonly OfferItem[] seventhDay =
    [
        OfferItem.Gems(1000),
        .. OfferItem.Each(3, LifeSaver, ThreeCustomers, ThirtySeconds),
        .. OfferItem.Each(6, CrazyCombo, PriceDoubler, Candy),
    ];

    int index;

    public override OfferLook Look =>
        index == 3 ? new("day-3", Hue.Green, 0xaeeaa0, "thanks") : new("day-7", Hue.Red, 0xffc080, "thanks");

    public override DateTime? EndsAt => App.Clock.UtcNow.Date.AddDays(1);
    protected override string ClickName => "right_pack_d3d7";

    string Product => ProductOf(index);
    OfferItem[] Items => index == 3 ? thirdDay : seventhDay;

    static string ProductOf(int day) => $"day{day}pack";

    // The first day of play has none played before it, so the third day is the one with two played.
    static int DayOfPlay => User.dayActive + 1;

    public override bool ShowsWhenOpened => IsForSale(DayOfPlay);

    public override void Open(bool isAuto)
    {
        index = DayOfPlay;
        if (IsForSale(index))
        {
            base.Open(isAuto);
            return;
        }
        ReportOpening(isAuto);
        // Nothing is shown, so nothing will close: the map goes on at once with whatever was waiting.
        Scene.RePushValueNext();
        GoOn();
    }

    /// <summary>The pack of the days played, unless it was bought while the logins kept the other one due.</summary>
    static bool IsForSale(int day) =>
        day switch
        {
            3 => User.infoUser.buyPackday3 == 0,
            7 => User.infoUser.buyPackday7 == 0,
            _ => false,
        };

    protected override Node Goods() => PricedCard(Product, Items, () => SellAndClose(Product, Grant));

    void Grant()
    {
        LogSale(Product, HomeMenu);
        HideIcon();
        (index == 3 ? ref User.infoUser.buyPackday3 : ref User.infoUser.buyPackday7) = 1;
        User.SaveData();
        Reward(Items, $"packday{index}", GoOn);
    }
}
