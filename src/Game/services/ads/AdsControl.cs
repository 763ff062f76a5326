namespace Brindlow.Game;

/// <summary>The one gateway to ads: rewarded ones on request, and forced ones by the segment's rules.</summary>
public sealed class AdsControl : Node
{
    public const int LevelWon = 0;
    public const int LevelLost = 1;

    const double RewardDelay = 0.2;

    /// <summary>What the latest rewarded request is to be paid with.</summary>
    public Action? ACtionT;

    /// <summary>The credit towards a forced ad at the end of a level.</summary>
    public int countInterAds;

    /// <summary>An ad covers the game, so a pause or a resume is not the player's doing.</summary>
    public bool isShowAds;

    AdLoader? interstitial;
    AdLoader? rewarded;

    public AdsControl() => RegisterInstance();

    public static AdsControl instance => App.Current.Get<AdsControl>();

    static DataUserControl User => DataUserControl.instance;
    static FirebaseControl Analytics => FirebaseControl.instance;

    public bool CheckIsReadlyAds() => rewarded?.Unit.IsReady == true;

    public bool CheckInterAds() => interstitial?.Unit.IsReady == true || CheckIsReadlyAds();

    public void LoadInterstitial() => interstitial?.Load();

    public void LoadRewardedAd() => rewarded?.Load();

    /// <summary>What most ad buttons do: reports the outcome under the placement, and says so when there is no ad.</summary>
    public void Offer(string placement, Action reward) =>
        ShowAds(
            () =>
            {
                Tracker.LogRewardedAd(placement, rewarded: true);
                reward();
            },
            () =>
            {
                SceneController.Current.PopupOf<NoAdsControl>().Init();
                Tracker.LogRewardedAd(placement, rewarded: false);
            }
        );

    /// <summary>Shows a rewarded ad. One that is closed early runs neither action.</summary>
    /// <param name="failure">Runs at once when no ad is ready.</param>
    public void ShowAds(Action? success, Action? failure)
    {
        ACtionT = success;
        if (rewarded is not { Unit.IsReady: true })
        {
            failure?.Invoke();
            return;
        }
        isShowAds = true;
        rewarded.Unit.Show();
        ClassifyViewer();
        Analytics.LogEventFeatureSelectedShowAds(App.Store.AddInt("ads_rewared_feature", 1));
        Analytics.LogEventIAP3days(1);
    }

    /// <summary>The forced ad at the end of a level. True when one was shown.</summary>
    public bool ShowAdsInter(int position)
    {
        if (!User.GetsForcedAds)
            return false;
        var credit = position switch
        {
            LevelWon => User.progressionUser.fa_win,
            LevelLost => User.progressionUser.fa_lose,
            _ => 0,
        };
        // The segment's credits have no ceiling: kept over level ends with no ad loaded, they stop at the largest
        // count rather than wrap round below zero and forget the ad that is owed.
        countInterAds = (int)Math.Clamp((long)countInterAds + credit, int.MinValue, int.MaxValue);
        if (countInterAds < 1)
        {
            LoadInterstitial();
            return false;
        }
        if (!TryForce("end_game"))
            return false;
        countInterAds = 0;
        return true;
    }

    /// <summary>The forced ad at a place on a map, whose switch the caller has tested. True when one was shown.</summary>
    public bool ShowAdsInter()
    {
        const string Placement = "event_to_selectmap";
        if (User.OverallLevel < User.levelUnlockForceAdsPosition)
            return false;
        if (!User.OwnsRemoveAds)
            return TryForce(Placement);
        Analytics.LogEventAds(true, isForceAds: true, Placement);
        return false;
    }

    protected override void Started() =>
        App.Get<IAdMediation>().Initialise(OperatorSettings.Current.AdSdkKey, Initialised);

    void Initialised()
    {
        var mediation = App.Get<IAdMediation>();
        interstitial = Watch(mediation.Interstitial(OperatorSettings.Current.InterstitialAdUnitId));
        interstitial.Unit.Hidden += () => Analytics.LogEventAdForceSuccess(App.Store.AddInt("fs_force_ads", 1));
        rewarded = Watch(mediation.Rewarded(OperatorSettings.Current.RewardedAdUnitId));
        rewarded.Unit.RewardReceived += () => After(RewardDelay, PayReward, Timeline.Real);
    }

    AdLoader Watch(IAdUnit unit)
    {
        unit.DisplayFailed += () => isShowAds = false;
        unit.Hidden += () => isShowAds = false;
        unit.RevenuePaid += AdRevenue.Report;
        return new AdLoader(unit).In(this);
    }

    void PayReward()
    {
        isShowAds = false;
        var reward = ACtionT;
        ACtionT = null;
        reward?.Invoke();
    }

    bool TryForce(string placement)
    {
        var isReady = interstitial?.Unit.IsReady == true;
        if (isReady)
        {
            isShowAds = true;
            interstitial?.Unit.Show();
        }
        else
            LoadInterstitial();
        Analytics.LogEventAds(isReady, isForceAds: true, placement);
        return isReady;
    }

    /// <summary>Sorts players from before the classes existed into keen ad watchers (1) and the rest (2).</summary>
    void ClassifyViewer()
    {
        const string ClassKey = "type_user_ads";
        const string ViewsKey = "count_ads_type_user";
        if (App.Store.GetInt(ClassKey) != 0)
            return;
        var level = DataLevelControl.instance.levelSave.levelUnlock;
        var keenFrom = level switch
        {
            <= 11 => 4,
            <= 20 => 5,
            _ => 6,
        };
        if (User.indexWorld > 0 || level >= 26)
            App.Store.SetInt(ClassKey, 2);
        else if (level is >= 12 and <= 15)
            App.Store.SetInt(ViewsKey, 0);
        else if (App.Store.AddInt(ViewsKey, 1) >= keenFrom)
            App.Store.SetInt(ClassKey, 1);
    }
}
