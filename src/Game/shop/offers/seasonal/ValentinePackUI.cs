/*
 * Shows one pack to buy above a row of daily gifts, drawn from the saved DataValentinPack record.
 * Claim and Grant each save their change to the record before they start the reward, and pass Open
 * as the step after it, so the popup is rebuilt from the new state. Gifts are taken in order, so a
 * day missed delays a gift and does not lose it.
 */
using static Brindlow.Game.RewardId;

namespace Brindlow.Game;

/// <summary>One pack to buy, and a gift on each of five days.</summary>
public sealed class ValentinePackUI : SeasonalPackPopup
{
    const string Source = "valentine_pack";
    const string Dollars = "9.99";

    static readonly OfferItem[] contents =
    [
        new(Coins, 3000),
        OfferItem.Gems(650),
        .. OfferItem.Each(3, LifeSaver, CrazyCombo, PriceDoubler, ThreeCustomers, ThirtySeconds),
        OfferItem.UnlimitedHearts(60),
    ];

    /// <summary>
    /// Indexed by the day that NextDay returns, 0 to 4, so it needs a row for each of
    /// DataValentinPack.Days.
    /// </summary>
    static readonly OfferItem[][] gifts =
    [
        [new(Coins, 100)],
        [new(CrazyCombo, 1)],
        [OfferItem.Gems(15)],
        [new(PriceDoubler, 1)],
        [new(Coins, 250), OfferItem.Gems(35)],
    ];

    public override OfferLook Look => new("valentine", Hue.Red, 0xff9fbd, "valentine");
    protected override bool ResumesCupcakeLesson => true;

    static DataValentinPack Record => Packs.dataValentinPack;

    public static bool CheckValentime() => false;

    public void Claim()
    {
        // The claim button is only coloured grey while the player must wait and still calls this,
        // so the check here is what refuses a second gift. A claim on day 45 of the year stores
        // 46, which blocks until day 46 comes.
        if (!Record.CanClaim())
            return;
        // Read before Record.Claim, after which NextDay would already give the following day.
        var day = Record.NextDay();
        Close1();
        Record.Claim(day);
        Reward(gifts[day], Source, Open);
    }

    protected override Node Goods()
    {
        var buy =
            Record.buyPack == 0
                ? PriceButton("packvalentine", Dollars, Grant, 200)
                : OfferCard.Status(Languagemanager.Get("offer_bought"));
        return new Column(gap: 10)
        {
            new OfferCard(new(756, 100), contents, buy),
            Cards(Enumerable.Range(0, gifts.Length).Select(DayCard)),
        };
    }

    OfferCard DayCard(int day)
    {
        var isNext = day == Record.NextDay();
        Node foot = isNext
            ? OfferCard.Button(
                "claim",
                Languagemanager.Get("claim"),
                Claim,
                Record.CanClaim() ? Hue.Green : Hue.Grey,
                124
            )
            : new Label(Languagemanager.Get("day") + (day + 1), 124).Sized(124, 66);
        var card = new OfferCard(new(124, 104), gifts[day], foot);
        // A day missing from the list reads as 0, not claimed.
        if (Record.collect.ElementAtOrDefault(day) == 1)
            return card.Taken();
        return isNext ? card.Golden() : card;
    }

    void Grant()
    {
        Record.buyPack = 1;
        Record.Save();
        FirebaseControl.instance.LogEventIAP(Source, Bundle, Dollars);
        Reward(contents, Source, Open);
    }
}
