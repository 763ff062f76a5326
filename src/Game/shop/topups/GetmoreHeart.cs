using static Brindlow.Game.Feature_HEARTH_SYSTEM;

namespace Brindlow.Game;

/// <summary>More hearts: all of them for gems, one for an ad, or those that friends have sent.</summary>
public sealed partial class GetmoreHeart : ScenePopup
{
    const string AdPlacement = "ad_heart";

    string sourceOpen = "";

    /// <summary>Only the world map sounds its way back; the other scenes borrow the popup and not its sounds.</summary>
    protected override Sound? CloseSound => Scene is SelectLevelControl ? Sounds.Back : null;

    /// <summary>The remote settings choose between a cheap refill with an ad beside it, and a dear one alone.</summary>
    bool IsGenerous => Store.GetInt(nameof(RemoteConfigController.AbUiGetMoreHeart), 1) != 0;

    int Price => IsGenerous ? 30 : 100;

    public void Open(string source)
    {
        sourceOpen = source;
        Log(ACTION_NAME._show);
        buyCostText.Text = $"{Price}";
        SetGift(true);
        adsHeartBt.Visible = IsGenerous;
        Appear();
        BeginVisit(nameof(GetmoreHeart));
    }

    /// <summary>Shows or hides the way to the inbox. Only the map has one; there, without the ad beside it, it always stays.</summary>
    public void SetGift(bool value) => giftHeartBt.Visible = Scene is SelectLevelControl && (value || !IsGenerous);

    void Buy()
    {
        Sounds.Button.Play();
        CountAction();
        if (Wallet.TryPayGems(Price, sourceOpen, Feature_GEM.TARGET._buy_heart))
        {
            Close();
            Gain(Hearts.Max);
        }
        else
            Scene.OpenGetmoreSpoon();
        Log(ACTION_NAME._buy_hearth);
    }

    void videoAds()
    {
        Sounds.Button.Play();
        CountAction();
        AdsControl.instance.ShowAds(
            () =>
            {
                Gain(1);
                Tracker.LogRewardedAd(AdPlacement, rewarded: true);
            },
            () => Tracker.LogRewardedAd(AdPlacement, rewarded: false)
        );
        Log(ACTION_NAME._watch_ad_hearth);
    }

    void Free()
    {
        CountAction();
        Sounds.Button.Play();
        Close();
        Scene.PopupOf<RequestAcceptUI>().Open();
    }

    void Gain(int hearts)
    {
        Hearts.Add(hearts);
        Scene.AddHeart();
    }

    void Log(ACTION_NAME action) => new Feature_HEARTH_SYSTEM { action_name = action, placement = sourceOpen }.Log();
}
