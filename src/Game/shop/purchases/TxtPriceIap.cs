namespace Brindlow.Game;

/// <summary>Keeps a label on a product's price: the store's whenever it is shown, or else the list price.</summary>
public sealed class TxtPriceIap : Node
{
    readonly Label txtPrices;

    public TxtPriceIap(Label txtPrices, string idProduct)
    {
        this.txtPrices = txtPrices;
        this.idProduct = idProduct;
        ShowPrice();
    }

    const string NotForSale = "product_not_for_sale";

    public string idProduct { get; }

    /// <summary>A green button that shows the product's price. It is named "Buy " and the product's id.</summary>
    public static TextButton BuyButton(string productId, Action onClick, float width = 200, float height = 70)
    {
        var button = new TextButton(Hue.Green, "", onClick, width, height).Named($"Buy {productId}");
        return button.With(new TxtPriceIap(button.Caption, productId));
    }

    protected override void Shown() => ShowPrice();

    /// <summary>A product that is not listed shows that it is not for sale; its button's tap is refused by the store.</summary>
    void ShowPrice() =>
        txtPrices.Text =
            IapControl.Instance.getPrice(idProduct)
            ?? ProductCatalogue.Find(idProduct)?.PriceText
            ?? Languagemanager.Get(NotForSale);
}
