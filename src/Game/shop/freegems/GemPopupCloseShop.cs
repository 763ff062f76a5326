/*
 * Offers a single ad whose limits are kept in Record: IsDue compares them with the player's
 * segment, Open fills in the amount and shows the popup, and ShowAds pays. The limits move only in
 * the reward callback, so an ad that does not reach it uses up neither the wait nor the day's
 * count.
 */
namespace Brindlow.Game;

/// <summary>One ad for a few gems, offered as the player leaves the shop.</summary>
public sealed class GemPopupCloseShop : FreeGemsPopup
{
    readonly Label txtGems = new("", 140, Palette.Outlined(52, Hue.Purple));

    public GemPopupCloseShop() =>
        Frame(
            new Dialog(title: "free_gem", onClose: Close) { RibbonHue = Hue.Purple }.With(
                new Showcase("icons/rewards/gems-2", 200) { txtGems.At(70, -66) },
                Label.Key("free_gem_single_hint", 480, lines: 2),
                WatchButton(ShowAds, 260)
            )
        );

    /// <summary>Whether the wait since its last reward is over, and the day allows another.</summary>
    public static bool IsDue =>
        Data.CheckLevelGreaterOrEqual(Segment.rw_gem_level)
        && Record.countShow < Segment.rw_gem_pd
        && App.Current.Clock.UtcNow >= Record.LastTime.AddSeconds(Segment.rw_gem_time);

    static DataAdsGemCloseShop Record => Data.dataAdsGemCloseShop;

    public override void Open(bool isAuto)
    {
        txtGems.Text = RewardId.CountText(RewardId.Gems, Segment.rw_gem_value);
        Appear();
        // Set before LogShown, which logs it.
        this.isAuto = isAuto;
        LogShown();
        BeginVisit(nameof(GemPopupCloseShop), isAuto);
    }

    void ShowAds()
    {
        Sounds.Button.Play();
        Close1();
        AdsControl.instance.Offer(
            Placement,
            () =>
            {
                // The next wait runs from the reward: with an rw_gem_time of 300, one at 12:00 is
                // due again at 12:05.
                Record.LastTime = App.Clock.UtcNow;
                Record.Count();
                Pay(Segment.rw_gem_value);
                LogWatched();
            }
        );
    }
}
