/*
 * Shows the double gems offer with a countdown to its end and a button to the shop's gem panel.
 * Init fills and reports the popup.
 */
namespace Brindlow.Game;

/// <summary>Announces that the first gem pack pays double, and leads to the shop.</summary>
public sealed class X2GemFirstPack : MapOffer
{
    readonly Countdown txtTimer = new(170, Palette.Outlined(32, Hue.Red), TimeText.HoursMinutesSeconds);

    public X2GemFirstPack() =>
        Frame(
            new Dialog(title: "double_gems_title", onClose: Close, gap: 12) { RibbonHue = Hue.Purple }.With(
                new Row(gap: 8)
                {
                    new Picture("icons/rewards/gems-2", 140),
                    new Label("x2", 120, Palette.Outlined(76, Hue.Red)).Pulsing(),
                    new Showcase("icons/rewards/gems-6", 220),
                },
                Label.Key("double_gems_hint", 560),
                new Row(gap: 4) { new Picture("icons/goals/clock", 44), txtTimer },
                Button.Green("double_gems_go", CheckItOut, 280)
            )
        );

    public override void Open(bool isAuto) => Init(isAuto);

    public void Init(bool isAuto)
    {
        // The record must have been loaded by CheckFristx2Gem beforehand, as End is two days after
        // its start date.
        var offer = DataUserControl.instance.dataFirstx2Gem;
        Scene.RePushValueNext();
        txtTimer.Start(offer.End());
        Appear();
        this.isAuto = isAuto;
        offer.Log(Feature_OFFER_PACK.ACTION_NAME._show, isAuto: true);
        // Saved at once, so later claims return false.
        offer.ClaimFirstShow();
    }

    void CheckItOut()
    {
        // If another start popup opens, the tap ends there and the shop stays shut.
        if (Scene.OpenNextStartPopup())
            return;
        Close1();
        Scene.PopupOf<ShopControl>().OpenShop(ShopControl.GemsPanel, isAuto: true);
    }
}
