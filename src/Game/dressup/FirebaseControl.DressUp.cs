/*
 * Builds one Feature_DRESS_UP event from an item's action, name and price, and logs it at once.
 */
using static Brindlow.Game.Feature_DRESS_UP;

namespace Brindlow.Game;

public sealed partial class FirebaseControl
{
    /// <summary>
    /// The character is read from the record at the moment of the call, so switch chefs only after
    /// logging. A price type other than Ticket or Coin counts as gems.
    /// </summary>
    public void LogEventBuyDecor(ACTION_NAME action, TypePrice typePrice, string name_item, int price) =>
        new Feature_DRESS_UP
        {
            action_name = action,
            item_name = name_item,
            item_price = price,
            action_type = typePrice switch
            {
                TypePrice.Ticket => ACTION_TYPE._ticket,
                TypePrice.Coin => ACTION_TYPE._coin,
                _ => ACTION_TYPE._gem,
            },
            character = BaseDataClothesSence.Current.Chef == 0 ? CHARACTER._female : CHARACTER._male,
        }.Log();
}
