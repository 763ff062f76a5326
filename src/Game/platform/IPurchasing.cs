namespace Brindlow.Game;

/// <summary>The phone's store. Every answer comes on the main thread.</summary>
public interface IPurchasing
{
    bool CanRestore { get; }

    /// <summary>Registers the products, all of them consumable.</summary>
    void Initialise(IReadOnlyList<string> productIds, IPurchaseListener listener);

    /// <summary>Null for an id that the store does not know.</summary>
    Product? Find(string productId);

    void Purchase(Product product);

    void RestoreTransactions(Action<bool> done);
}

public interface IPurchaseListener
{
    void OnInitialized();

    void OnInitializeFailed(InitializationFailureReason reason);

    /// <summary>The purchase is paid for, and counts as consumed once this returns.</summary>
    void ProcessPurchase(Product product);

    void OnPurchaseFailed(Product product, PurchaseFailureReason reason);
}

public sealed record Product(string Id, string PriceText, decimal Price, string Currency, bool IsAvailable);

public enum InitializationFailureReason
{
    PurchasingUnavailable,
    NoProductsAvailable,
    AppNotKnown,
}

public enum PurchaseFailureReason
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
    Unknown,
}
