/*
 * Connects the game to the platform's store and carries a purchase from the tap to its grant.
 * Started begins the connection, and the service answers through OnInitialized or
 * OnInitializeFailed; until it succeeds, BuyProductID only tries to connect again. Once connected,
 * a purchase leaves its grant in a dictionary under the product's id, and ProcessPurchase or
 * OnPurchaseFailed takes it out. The waiting screen goes up for a purchase or a reconnection and
 * comes down with the answer.
 */
using Microsoft.Extensions.Logging;

namespace Brindlow.Game;

/// <summary>Every real-money purchase goes through here. It does not know what a product holds: the seller brings the grant.</summary>
public sealed partial class IapControl : Node, IPurchaseListener
{
    const int MaxAttempts = 5;
    const double InitialisationPatience = 5;

    public bool isInitializing;
    public int initializationCount;

    readonly IPurchasing service;
    /// <summary>
    /// Holds one waiting grant per product id, in memory only; buying the same product again before
    /// the answer replaces it.
    /// </summary>
    readonly Dictionary<string, Action> grants = [];
    bool isInitialized;

    public IapControl()
    {
        RegisterInstance();
        service = App.Get<IPurchasing>();
    }

    public static IapControl Instance => App.Current.Get<IapControl>();

    bool HasNetwork => App.Get<IDevice>().HasNetwork;

    public bool IsInitialized() => isInitialized;

    /// <summary>The store's price text; null until the store is ready, and for an unknown product.</summary>
    public string? getPrice(string productId) => isInitialized ? service.Find(productId)?.PriceText : null;

    public void InitializePurchasing()
    {
        // Attempts are counted as they start and the count is not reset here, so a fifth may begin
        // at a count of 4, and at 5 no more do.
        if (isInitialized || isInitializing || initializationCount >= MaxAttempts)
            return;
        // Set before the service is called, so that an answer arriving during the call clears it
        // and is not overwritten.
        isInitializing = true;
        initializationCount++;
        service.Initialise([.. ProductCatalogue.All.Select(product => product.Id)], this);
    }

    /// <param name="grant">Runs once, a frame after the store confirms this product; never after a failure.</param>
    public void BuyProductID(string productId, Action grant)
    {
        if (!isInitialized)
        {
            Reconnect(productId);
            return;
        }
        DataUserControl.instance.SwitchUserType("iap", 1);
        // Matches a product that is missing as well as one that is unavailable. It stands before
        // the waiting screen goes up, since no answer would come to take it down.
        if (service.Find(productId) is not { IsAvailable: true } product)
        {
            App.Log.LogWarning(
                "BuyProductID: FAIL. {Product} is not found or is not available for purchase",
                productId
            );
            return;
        }
        LoadingControl.instance.ActiveLoadIap();
        // The seller's grant runs first, then the user type step; for a settled user that step is
        // null and adds nothing. The new type is worked out now, from the level at the tap, but
        // stored only if the grant runs. The grant must be in place before Purchase, which may
        // answer at once.
        grants[productId] = grant + UserTypeStep(productId);
        App.Log.LogInformation("Purchasing product asychronously: '{Product}'", productId);
        service.Purchase(product);
    }

    public void RestorePurchases()
    {
        if (!isInitialized)
        {
            App.Log.LogWarning("RestorePurchases FAIL. Not initialized.");
            if (HasNetwork)
                InitializePurchasing();
        }
        else if (service.CanRestore)
        {
            App.Log.LogInformation("RestorePurchases started ...");
            service.RestoreTransactions(done =>
                App.Log.LogInformation(
                    "RestorePurchases continuing: {Done}. If no further messages, no purchases available to restore.",
                    done
                )
            );
        }
        else
            App.Log.LogInformation(
                "RestorePurchases FAIL. Not supported on this platform. Current = {Platform}",
                Environment.OSVersion.Platform
            );
    }

    public void OnInitialized()
    {
        isInitializing = false;
        isInitialized = true;
        App.Log.LogInformation("OnInitialized: PASS");
        HideWait();
    }

    public void OnInitializeFailed(InitializationFailureReason reason)
    {
        App.Log.LogWarning("OnInitializeFailed InitializationFailureReason:{Reason}", reason);
        // Clearing both flags lets a later tap start another attempt, while any remain.
        isInitializing = isInitialized = false;
        HideWait();
    }

    public void ProcessPurchase(Product product)
    {
        App.Log.LogInformation("{Product}..succeed", product.Id);
        // Remove takes the grant out as it finds it, so a repeated confirmation cannot run it
        // twice. Record runs even when no grant was waiting, which lets ProductCatalogue.RemoveAds
        // take effect without one.
        if (grants.Remove(product.Id, out var grant))
            CallBackMainThreadBack.ExecuteInUpdate(grant);
        Record(product);
        HideWait();
    }

    public void OnPurchaseFailed(Product product, PurchaseFailureReason reason)
    {
        // Dropped so that the grant of a failed purchase cannot run at some later confirmation of
        // the same product.
        grants.Remove(product.Id);
        HideWait();
        App.Log.LogInformation(
            "OnPurchaseFailed: FAIL. Product: '{Product}', PurchaseFailureReason: {Reason}",
            product.Id,
            reason
        );
        LogFailure(product.Id, reason.ToString());
    }

    protected override void Started() => InitializePurchasing();

    static void HideWait() => LoadingControl.instance.DeactiveLoadingIap();

    /// <summary>Nothing can be bought yet: tries the store again, after which the player taps once more.</summary>
    void Reconnect(string productId)
    {
        LogFailure(productId, "Not initialized");
        LogFailure(productId, HasNetwork ? "Not initialized_Internet" : "Not initialized_NoInternet");
        App.Log.LogWarning("BuyProductID FAIL. Not initialized.");
        if (HasNetwork)
            InitializePurchasing();
        // With no attempt under way, because there is no network or the attempts are used up, no
        // answer would come to lower the waiting screen, so it is not raised.
        if (!isInitializing)
            return;
        LoadingControl.instance.ActiveLoadIap();
        After(InitialisationPatience, StopWaitingForStore, Timeline.Real);
    }

    void StopWaitingForStore()
    {
        // If the store has already answered, its handler has lowered the screen, and one showing
        // now may belong to a purchase. The attempt is not cancelled: a late OnInitialized still
        // makes the store ready.
        if (isInitializing)
            HideWait();
    }
}
