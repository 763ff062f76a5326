namespace Brindlow.Game;

/// <summary>A pack that is out of service: nothing opens it, and the catalogue does not list its products.</summary>
public abstract class SeasonalPackPopup : OfferPopup
{
    public override DateTime? EndsAt => null;

    public void Open() => Open(isAuto: false);

    protected TextButton PriceButton(string product, string dollars, Action grant, float width) =>
        OfferCard.Button(
            $"Buy {product}",
            IapControl.Instance.getPrice(product) ?? $"${dollars}",
            () => SellAndClose(product, grant),
            width: width
        );
}
