namespace Brindlow.Desktop;

/// <summary>A store in which everything is free: a purchase is a sheet to confirm or cancel.</summary>
public sealed class PretendStore(App app) : IPurchasing
{
    IPurchaseListener? listener;
    IReadOnlyList<string> registered = [];

    /// <summary>How the initialisation goes.</summary>
    public Health Health { get; set; }

    /// <summary>While set, every purchase fails for this reason without a sheet.</summary>
    public PurchaseFailureReason? FailsWith { get; set; }

    public HashSet<string> Unavailable { get; } = [];
    public List<string> Requested { get; } = [];
    public bool CanRestore { get; set; }

    public void Initialise(IReadOnlyList<string> productIds, IPurchaseListener listener)
    {
        this.listener = listener;
        registered = productIds;
        (app.Get<IDevice>().HasNetwork ? Health : Health.Fails).Answer(
            app,
            isReady =>
            {
                if (isReady)
                    listener.OnInitialized();
                else
                    listener.OnInitializeFailed(InitializationFailureReason.PurchasingUnavailable);
            }
        );
    }

    public Product? Find(string productId) => registered.Contains(productId) ? Describe(productId) : null;

    public void Purchase(Product product)
    {
        Requested.Add(product.Id);
        if (FailsWith is { } reason)
            app.Work.Post(() => Fail(product.Id, reason));
        else
            app.Stage.Add(
                new PurchaseSheet(
                    ProductCatalogue.Of(product.Id),
                    () => Confirm(product.Id),
                    () => Fail(product.Id, PurchaseFailureReason.UserCancelled)
                )
            );
    }

    // Everything is consumable, so there is never anything to restore.
    public void RestoreTransactions(Action<bool> done) => app.Work.Post(() => done(true));

    /// <summary>Reports a purchase as paid, whether or not it was asked for.</summary>
    public void Confirm(string productId) => listener?.ProcessPurchase(Describe(productId));

    public void Fail(string productId, PurchaseFailureReason reason) =>
        listener?.OnPurchaseFailed(Describe(productId), reason);

    Product Describe(string productId)
    {
        var listed = ProductCatalogue.Of(productId);
        return new(productId, listed.PriceText, listed.Price, "USD", !Unavailable.Contains(productId));
    }
}
