/*
 * Sells a rotating pack of clothes and extras to the chef stored in the record. A subclass gives
 * the set and the Extras; Goods shows them priced, beside a model if there are clothes. Grant adds
 * the clothes to the wardrobe, notes the outfit as bought and takes the pack off offer.
 */
namespace Brindlow.Game;

/// <summary>Sells clothes for the chef of the pick, who models them, whichever chef is selected by now.</summary>
public abstract class OutfitPackPopup(OutfitSet set) : RotatingPackPopup
{
    protected override RotationRecord Schedule => Record;

    string product => set.Product;

    protected abstract OfferItem[] Extras { get; }

    /// <summary>
    /// Any stored value but 0 reads as 1, so the index stays within the two chefs.
    /// </summary>
    protected static int Chef => Record.idCharacter == 0 ? 0 : 1;

    static DataPackCustomize Record => Packs.customizePackManager.dataPackCustomize;

    OfferItem[] Items => [.. Clothes.Select(piece => new OfferItem(RewardId.Outfit, 1, IconOf(piece))), .. Extras];

    protected override Node Goods()
    {
        var card = PricedCard(product, Items, () => CloseAndSell(product, Grant));
        return Clothes.Length == 0 ? card : new Row(gap: 4) { card, Model() };
    }

    /// <summary>What the pack sells the chef of the pick.</summary>
    (string Category, int Id)[] Clothes => set.Sold(App.Current.Content, Chef);

    static string? IconOf((string Category, int Id) piece) => OutfitSet.ItemOf(Wardrobe.Of(Chef), piece)?.iconUI;

    Node Model()
    {
        var wearsDress = Clothes.Any(piece => piece.Category == Category.Dress);
        // Starts from the current selection and lays the pack's pieces over it, keyed by category
        // and chef digit.
        var look = new SelectedDressUp
        {
            IndexCharacter = Chef,
            isDress = [wearsDress, wearsDress],
            selectDress = new(BaseDataClothesSence.Current.Look.selectDress),
        };
        foreach (var (category, id) in Clothes)
            look.selectDress[category + Chef] = id;
        var model = new ChangeCharacter();
        model.LoadDataSever(look);
        model.Play(ChefClips.Happy);
        return new Node { new Picture("ui/kit/glow", 250), model.Scaled(0.74f).At(0, -176) }.Sized(230, 360);
    }

    void Grant()
    {
        HideIcon();
        foreach (var (category, id) in Clothes)
            Packs.clothesSenceData.BuyNotSelected(category, id, Chef);
        // Stored as "packsuperstar1", for example, the form that CreateNewPack looks for when it
        // leaves out outfits already bought.
        if (Clothes.Length > 0)
            Record.buyPack.Add(product + Chef);
        Reward(Items, product, OpenWhatIsDue);
        LogSale(product);
        // RotateIfDue accepts an empty id as no pack on offer, so it picks no new one until the
        // record has ended.
        Record.currentPack = "";
        Record.Extend();
    }
}
