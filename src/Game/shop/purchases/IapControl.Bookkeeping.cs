namespace Brindlow.Game;

public sealed partial class IapControl
{
    const string UserTypeKey = "typeuser";
    const int SettledUserType = 2;

    static void LogFailure(string productId, string reason) =>
        new Feature_IAP_FAIL
        {
            action_name = Feature_IAP_FAIL.ACTION_NAME._purchase,
            product_id = productId,
            fail_type = reason,
        }.Log();

    /// <summary>The user type that this purchase will earn, as a step to run after its grant.</summary>
    Action? UserTypeStep(string productId)
    {
        var now = App.Store.GetInt(UserTypeKey);
        if (now == SettledUserType)
            return null;
        var settles = DataUserControl.instance.OverallLevel >= 30 || (now == 1 && productId != "pack9k");
        return () => App.Store.SetInt(UserTypeKey, settles ? SettledUserType : 1);
    }

    /// <summary>
    /// The buyer's flag goes from 0 to 1 at the first purchase; a fresh game's -100, not yet decided, is left as it
    /// stands, so it is no one-time flag and is not read as one.
    /// </summary>
    void MarkTheFirstPurchase()
    {
        const string Key = "type_user_iap";
        if (App.Store.GetInt(Key) == 0)
            App.Store.SetInt(Key, 1);
    }

    void Record(Product product)
    {
        if (product.Id == ProductCatalogue.RemoveAds)
        {
            App.Store.SetInt(StoreKey.RemoveAds, 1);
            FirebaseControl.instance.LogUserProperties(USER_PROPERTIES_TYPE.durable_remove_ads, "0");
        }
        MarkTheFirstPurchase();
        App.Get<IAttribution>()
            .SendEvent(
                OperatorSettings.Current.PurchaseEventToken,
                new("revenue", (double)product.Price),
                new("currency", product.Currency)
            );
        FirebaseControl.instance.LogEventIAP3days(0);
        DataUserControl.instance.infoUser.countIAP++;
        DataUserControl.instance.SaveData();
        Tracker.LogEventIAP();
    }
}
