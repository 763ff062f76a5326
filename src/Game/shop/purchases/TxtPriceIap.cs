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

    public string idProduct { get; }

    /// <summary>A green button that shows the product's price. It is named "Buy " and the product's id.</summary>
    public static TextButton BuyButton(string productId, Action onClick, float width = 200, float height = 70)
    {
        var button = new TextButton(Hue.Green, "", onClick, width, height).Named($"Buy {productId}");
        return button.With(new TxtPriceIap(button.Caption, productId));
    }

    protected override void Shown() => ShowPrice();

    void ShowPrice() =>
        txtPrices.Text = IapControl.Instance.getPrice(idProduct) ?? ProductCatalogue.Of(idProduct).PriceText;
}
