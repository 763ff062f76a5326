namespace Brindlow.Game;

/// <summary>Says that there is no ad to watch just now.</summary>
public sealed class NoAdsControl : ScenePopup
{
    public NoAdsControl() =>
        Frame(
            new Dialog(title: "no_ads_title", onClose: Close)
            {
                new Picture("shop/ads/screen-off", 190),
                Label.Key("no_ads", 500, lines: 2),
                Button.Green("ok", Close),
            }
        );

    public void Init() => Appear();
}
