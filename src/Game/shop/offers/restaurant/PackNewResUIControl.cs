/*
 * Sells one pack per period from the saved DataPackNewRes record, whose typePack picks the
 * product, the colours, the contents and the report's name. These are read from the record at each
 * use and not kept here, so a change to it shows in all of them. Opening marks the record as shown
 * before the base builds the view. A tap on the price closes the popup and hands Grant to the
 * store.
 */
using static Brindlow.Game.RewardId;

namespace Brindlow.Game;

/// <summary>Sells the welcome pack, in the tier of its current period.</summary>
public sealed class PackNewResUIControl : OfferPopup, ISellsProducts
{
    public static IEnumerable<string> Products => [ProductOf(0), ProductOf(1)];

    public override OfferLook Look =>
        IsRich
            ? new("new-restaurant", Hue.Purple, 0xffd873, "opening")
            : new("new-restaurant", Hue.Red, 0x9fe0f7, "opening");

    public override DateTime? EndsAt => Pack.StartDate.AddDays(1);
    protected override string ClickName => "right_pack_newres";
    protected override bool ResumesCupcakeLesson => true;

    protected override Feature_OFFER_PACK Report =>
        new()
        {
            pack_name = $"{NameIn(CustomLocalization.InEnglish)} Welcome Pack{Tier}",
            type_pack = Feature_OFFER_PACK.TYPE_PACK._game_process_pack,
        };

    static DataPackNewRes Pack => Packs.dataPackNewRes;
    static bool IsRich => Pack.typePack == 1;
    static int Tier => IsRich ? 1 : 0;
    static string Product => ProductOf(Tier);

    static string ProductOf(int tier) => $"packnewres{tier}";

    /// <summary>
    /// Arm draws listItem to suit the tier. The rich pack already lists LifeSaver, ThreeCustomers
    /// and ThirtySeconds, so none of those is drawn for it.
    /// </summary>
    static OfferItem[] Items =>
        IsRich
            ?
            [
                OfferItem.Gems(1300),
                .. OfferItem.Each(3, LifeSaver, ThreeCustomers, ThirtySeconds),
                .. OfferItem.Each(6, Pack.listItem),
                new(Candy, 9),
                OfferItem.UnlimitedHearts(60),
            ]
            : [OfferItem.Gems(650), .. OfferItem.Each(3, [.. Pack.listItem, Candy]), OfferItem.UnlimitedHearts(60)];

    string Title => TextFormat.Fill(Look.TitleKey, NameIn(Languagemanager.Get)).Trim();

    /// <summary>The restaurant's name in a language: the player's on the screen, English in the reports.</summary>
    static string NameIn(Func<string, string> text)
    {
        // An index outside either list gives null and so an empty name, and the title and report
        // are then built without one.
        var restaurant = Packs
            .dataWorldMaps.ElementAtOrDefault(Pack.indexWorld)
            ?.baseUpgrade.ElementAtOrDefault(Pack.indexRes);
        return restaurant is null
            ? ""
            : NamedTexts.Of(NamedTexts.RestaurantKey(restaurant.name), restaurant.name, text).Trim();
    }

    public override void Open(bool isAuto)
    {
        Pack.isShow = true;
        Pack.Save();
        base.Open(isAuto);
    }

    protected override Node Goods() => PricedCard(Product, Items, () => CloseAndSell(Product, Grant));

    /// <summary>
    /// The layout has already set the plain text of the title key; this replaces it with the text
    /// that has the restaurant's name filled in.
    /// </summary>
    protected override void Dress(OfferLayout layout) => layout.Title.Text = Title;

    protected override void TimeRanOut()
    {
        HideAtOnce();
        Visit?.End();
    }

    void Grant()
    {
        // This comes first because it closes the offer: with countBuy going from 0 to 1 and
        // currentBuy staying 0, IsOpen is false before OpenWhatIsDue can run. It leaves typePack
        // and listItem alone, so Items and Tier below still describe the pack that was sold.
        Pack.RecordPurchase();
        HideIcon();
        Reward(Items, $"pack_new_res{Tier}", OpenWhatIsDue);
        ProductCatalogue.Of(Product).LogSale($"pack_new_res{Tier}", Bundle);
        LogBought(Report);
    }
}
