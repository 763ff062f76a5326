/*
 * Offers to pay with the coins at hand and make up the rest in gems, when PopupUpgradeControl
 * could not complete an upgrade. It opens over that popup, and a successful payment takes both
 * away.
 */
namespace Brindlow.Game;

/// <summary>Asks before gems are spent on an upgrade's missing coins.</summary>
public sealed class PopupUpgradeNotGoldControl : ScenePopup
{
    public void OpenPopUpConfirm(ItemUpgrade item)
    {
        var gold = UpgradeControl.instance.Gold;
        panel.DestroyChildren();
        Frame(
            new Dialog(title: "not_enough_coin", onClose: Close)
            {
                new Picture("icons/rewards/coins-2", 130).Bobbing(),
                new ProgressBar(380, Hue.Blue, 34)
                {
                    Value = (float)gold / item.Row.Price,
                    Caption = { Text = $"{gold}/{item.Row.Price}" },
                },
                Label.Key("upgrade_with_gem", 480, lines: 2),
                new Row
                {
                    PopupUpgradeControl.Amount(Icons.Coin, $"{gold}"),
                    PopupUpgradeControl.Amount(Icons.Gem, $"+{item.GemCost}"),
                },
                Button.Green("upgrade", () => Click(item)),
            }
        );
        Appear();
    }

    void Click(ItemUpgrade item)
    {
        // If the payment is refused, both popups stay as they are and the player can still back
        // out.
        if (!item.UpgradeSpoon())
            return;
        Disappear();
        Scene.PopupOf<PopupUpgradeControl>().Close();
    }
}
