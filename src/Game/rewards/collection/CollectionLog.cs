using static Brindlow.Game.Feature_CUSTOMERS_SHOP_NEW;

namespace Brindlow.Game;

/// <summary>What the collection and its boxes tell analytics.</summary>
static class CollectionLog
{
    public static void Shown(POPUP_NAME popup) =>
        new Feature_CUSTOMERS_SHOP_NEW { popup_name = popup, action_name = ACTION_NAME._show }.Log();

    /// <summary>The customer goes by its English name, whatever the language.</summary>
    public static void Did(ACTION_NAME action, BaseCharacter? customer = null) =>
        new Feature_CUSTOMERS_SHOP_NEW
        {
            customer_name = customer is null ? null : CustomLocalization.InEnglish(customer.nameCharacter),
            action_name = action,
        }.Log();
}
