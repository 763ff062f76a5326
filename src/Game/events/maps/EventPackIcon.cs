/*
 * Keeps the pack's button on an event's map until the pack is bought, with a countdown to the
 * event's end that starts when the button is shown.
 */
namespace Brindlow.Game;

/// <summary>The pack's button on an event's map.</summary>
public abstract class EventPackIcon<TPack> : Button
    where TPack : EventPack, new()
{
    readonly TimerPill txtTime = new(EventTime.Clock, 144, 30);

    protected EventPackIcon(bool isBought)
        : base("event pack", null)
    {
        OnClick = OpenPack;
        Visible = !isBought;
        this.Sized(110, 110).At(-84, -62);
        AddAll([new Showcase("icons/map-buttons/sale", 88), txtTime.At(0, -54)]);
    }

    protected virtual void Expired() { }

    protected override void Shown() => txtTime.Countdown.Start(EventTime.End, Expired);

    void OpenPack()
    {
        var pack = SceneController.Current.PopupOf<TPack>();
        // Set before opening, so that the pack's Grant can hide this button after a sale.
        pack.icon = this;
        pack.Open();
    }
}
