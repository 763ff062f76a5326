/*
 * Shows four priced cards, two options for each of two packs, and pays out the one that is bought.
 * An Option carries the product, price and items that both its card and its grant use, and
 * SellAndClose keeps the popup open until the store confirms.
 */
using static Brindlow.Game.RewardId;

namespace Brindlow.Game;

/// <summary>Two Christmas packs, with two options each.</summary>
public sealed class Pack1NoelControl : SeasonalPackPopup
{
    static readonly int[] helpers = [LifeSaver, ThreeCustomers, ThirtySeconds, BurnProofer, CrazyCombo, PriceDoubler];

    /// <summary>
    /// The dollar text is shown only when the store gives no price, but it is what Grant logs.
    /// </summary>
    static readonly Option[] options =
    [
        new(1, 1, "2.99", [OfferItem.Gems(50), new(Coins, 2020)]),
        new(1, 2, "2.99", [OfferItem.Gems(50), .. OfferItem.Each(1, helpers)]),
        new(2, 1, "4.99", [OfferItem.Gems(150), .. OfferItem.Each(1, helpers.Except([CrazyCombo]))]),
        new(2, 2, "7.99", [OfferItem.Gems(325), .. OfferItem.Each(2, helpers)]),
    ];

    public override OfferLook Look => new("christmas", Hue.Red, 0x6fcf97, "christmas");

    protected override Node Goods() => Cards(options.Select(CardOf));

    OfferCard CardOf(Option option)
    {
        var buy = PriceButton(option.Product, option.Dollars, () => Grant(option), 164);
        var card = new OfferCard(OfferCard.ShelfFor(options.Length), option.Items, buy);
        return option.Pack == 2 ? card.Golden() : card;
    }

    void Grant(Option option)
    {
        // The next due popup is asked for before the reward, which therefore gets no step to run
        // afterwards.
        OpenWhatIsDue();
        Reward(option.Items, "noel_pack", then: null);
        Store.SetInt($"buynoelpack{option.Pack}", 1);
        // Pack 1 bought at 10:00 UTC stores 18:00; buying pack 2 leaves this time alone.
        if (option.Pack == 1)
            Store.SetDate("timeOpennoelpack2", App.Clock.UtcNow.AddHours(8));
        FirebaseControl.instance.LogEventIAP(option.Product, Bundle, option.Dollars);
    }

    sealed record Option(int Pack, int Number, string Dollars, OfferItem[] Items)
    {
        public string Product => $"packnoel{Pack}_op{Number}";
    }
}
